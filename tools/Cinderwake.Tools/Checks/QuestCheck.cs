/*
 * Checks the quest tables against the targets that each set hears of. Run goes through the
 * manager's sets and the four sets of survival and arena, and CheckQuest tests each quest's
 * target, kind, icon, texts and goals. CheckChests then tests whether the daily and weekly chests
 * can be earned with the Everyday targets and the completion quest alone. Broadcast, Totals and
 * TargetsOf are written by hand and must follow what the game reports, and Span makes them depend
 * on the order of QuestTagetType.
 */
using static Cinderwake.Game.Foundation.Enums.QuestTagetType;

namespace Cinderwake.Tools.Checks;

/// <summary>Every quest of every set can be shown, is reached by its target's reports and counts them the right way.</summary>
public sealed class QuestCheck : IContentCheck
{
    /// <summary>What the manager passes on to all of its sets.</summary>
    private static readonly QuestTagetType[] Broadcast =
    [
        .. Span(DefeatMonster, WinArena), .. Span(ClearCampaignChapterNormal, ClearCampaignChapterNightmare),
        .. Span(CheckInClaimReward, Reach3NormalSkill), .. Span(ObtainRankGear, ObtainRankUltimateGear),
        ObtainGold, OpenNormalTicketGacha, OpenPremiumTicketGacha, SpentGold, .. Span(OpenSkullTicketGacha, OpenAnyTicketGacha),
        .. Span(PlayCampaign, PlayTower), .. Span(CompleteDailyQuest, Reforge), .. Span(CheckInNewComer, SurvivalClearWave),
    ];

    /// <summary>Their reports repeat a total, which adding up would count again and again.</summary>
    private static readonly QuestTagetType[] Totals =
    [
        AchieveCombo, ClearTowerUpToFloor, ClearTowerUpToFloorNew, TowerClearWave, .. Span(ClearCampaignChapterNormal, ClearCampaign),
        .. Span(Has1CharacterLevel, Reach3NormalSkill), .. Span(CompleteAllDailyQuests, EnhanceEquipmentToLevel),
        EnhanceEquipmentToLevelLegendary, EnhanceEquipmentToLevelUltimate, CompleteAllWeeklyQuests, CheckInNewComer, CheckInHalloween,
        UpgradeGoldEvent, SurvivalClearWave, .. Span(SurvivalCompleteAllQuest, ArenaFirstRankChampion),
    ];

    /// <summary>What every player can do from the first day, before any other mode has opened and without an ad.</summary>
    private static readonly QuestTagetType[] Everyday =
    [
        CheckIn, PlayCampaign, ClearCampaignStage, DefeatMonster, DefeatMonsterSkill, DefeatBossMonster,
        ObtainRankGear, EnhanceEquipment, SpentGold, OpenAnyTicketGacha,
    ];

    public void Run(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly();
        var manager = BaseQuestManager.Instance;
        BaseQuest[] modeSets =
        [
            SurvivalQuestManager.Instance, SurvivalAchievementManager.Instance,
            ArenaQuestManager.Instance, ArenaAchievementManager.Instance,
        ];
        foreach (var set in manager.Sets.Concat(modeSets))
        {
            report.Require(set.LocalData.Count > 0, $"{set.GetType().Name} has no quests");
            // A list shows a title over every row or over none: a single row without one looks as if its title were lost.
            report.Require(
                set.LocalData.Select(quest => quest.HasOwnTitle).Distinct().Count() <= 1,
                $"{set.GetType().Name}: some quests have a title of their own and some do not");
            foreach (var (index, quest) in set.LocalData.Index())
            {
                var subject = $"{set.GetType().Name} quest {index} ({quest.TagetType})";
                report.Try(subject, () => CheckQuest(report, subject, set, quest));
            }
        }

        CheckChests(report, manager.Daily);
        CheckChests(report, manager.Weekly);
        var tabs = manager.Achievement.LocalData.Select(quest => quest.Group).Distinct().Order();
        // The groups must be exactly 0 up to GroupCount - 1: a gap, as in 0, 1, 3, fails, and so
        // does a number beyond the last.
        report.Require(tabs.SequenceEqual(Enumerable.Range(0, AchivementScriptableObject.GroupCount)), "achievements need four tabs");
    }

    private static void CheckQuest(CheckReport report, string subject, BaseQuest set, QuestData quest)
    {
        report.Require(TargetsOf(set).Contains(quest.TagetType), $"{subject}: nothing reports this target to the set");
        // Only the targets in Totals are bound to Max; the others may be of any kind, Max
        // included.
        report.Require(quest.DailyQuestType == QuestType.Max || !Totals.Contains(quest.TagetType), $"{subject} must be of the Max kind");
        report.Require(quest.GetSpriteIcon() != null, $"{subject} has no icon \"{quest.Icon}\"");
        foreach (var term in (string[])[quest.Title, quest.Decription])
            report.Require(TextStore.Instance.Has("quest/" + term), $"{subject} lacks the text quest/{term}");

        // Starting from 0 makes the first goal at least 1, and each later one must be larger: 10,
        // 20, 20 fails at the third.
        var goal = 0;
        foreach (var level in quest.Levels)
        {
            report.Require(level.Count > goal, $"{subject}: each goal must be above 0 and the one before");
            report.Require(level.ItemRewards.Count > 0, $"{subject} has a level that pays nothing");
            // A brace left after formatting shows a placeholder that got no value.
            var texts = quest.GetTitle(level.Count) + quest.GetDecription(level.Count);
            report.Require(!texts.Contains('{'), $"{subject}: a text does not format");
            goal = level.Count;
        }
    }

    private static void CheckChests(CheckReport report, ChestQuestSet set)
    {
        var name = set.GetType().Name;
        // Chests without items are not counted, so a chest that is present but empty fails as one
        // too few.
        report.Require(set.Table.Chests.Count(chest => chest.Items.Count > 0) == ChestQuestTable.ChestCount, $"{name} needs five chests");

        var everyday = set.LocalData.FindAll(quest => Everyday.Contains(quest.TagetType));
        var forTheRest = set.LocalData.FindAll(quest => quest.TagetType is CompleteAllDailyQuests or CompleteAllWeeklyQuests);
        // The first goal may not exceed the number of everyday quests: with seven of them, a goal
        // of 7 passes and 8 fails. A set without a completion quest passes.
        report.Require(
            forTheRest.TrueForAll(quest => quest.Levels[0].Count <= everyday.Count),
            $"{name}: the quest for completing the others needs another mode or an ad");
        // Group is summed as the quest's points here, whereas for achievements it is the number of
        // the tab.
        report.Require(
            everyday.Concat(forTheRest).Sum(quest => quest.Group) >= ChestQuestTable.FullPoints,
            $"{name}: the last chest needs another mode or an ad");
    }

    /// <summary>
    /// A set type without a case gets Broadcast alone, so a new set with targets of its own needs a
    /// case here, or its quests are reported as unreachable. The survival and arena sets get no
    /// Broadcast targets beyond those listed.
    /// </summary>
    private static QuestTagetType[] TargetsOf(BaseQuest set) => set switch
    {
        DailyQuest => [.. Broadcast, CheckIn, CompleteAllDailyQuests],
        WeeklyQuest => [.. Broadcast, CheckIn, CompleteAllWeeklyQuests],
        NewComerDailyQuest => [.. Broadcast, ClearCampaign],
        QuestBattlePassDailyQuest => [.. Broadcast, ObtainGem, ObtainEnhanceStone],
        QuestBattlePassWeeklyQuest => [.. Broadcast, SpentStamina],
        SurvivalQuestManager => Span(SurvivalClearWave, SurvivalCompleteAllQuest),
        SurvivalAchievementManager => Span(SurvivalFirstClearWave10, SurvivalFirstClearWave150),
        ArenaQuestManager => [ArenaWin],
        ArenaAchievementManager => Span(ArenaFirstRankOther, ArenaFirstRankChampion),
        _ => Broadcast,
    };

    /// <summary>
    /// Takes in both ends and everything numbered between them, so a member added in the middle of
    /// the enum joins each span around it. If first is numbered above last, the result is empty.
    /// </summary>
    private static QuestTagetType[] Span(QuestTagetType first, QuestTagetType last) =>
        [.. Enum.GetValues<QuestTagetType>().Where(target => first <= target && target <= last)];
}
