/*
 * Holds the badge rules for the newcomer, seasonal, loop, boss fight and hero events. EventRule
 * maps a kind to a question put to the player's event data or quest sets, and answers false for
 * kinds it does not know. Runs of related kinds are handled by subtracting the first of the run,
 * so their order in BadgeType matters. The helpers above it gather the conditions that several
 * kinds share.
 */
using static Cinderwake.Game.UI.Badges.BadgeType;

namespace Cinderwake.Game.UI.Badges;

// The badges of the live events.
public static partial class BadgeRules
{
    /// <summary>
    /// Notice ids in the order of the badge kinds that start at EventChristmasFirstLogin. The
    /// fourth kind has offset 3 and so reads notice 20. The run of kinds must not grow longer than
    /// this array, or the lookup throws.
    /// </summary>
    private static readonly int[] ChristmasNotices = [0, 10, 11, 20, 21];

    private static bool IsLoopGachaOpen => IsOpen(Events.LoopGacha);
    private static bool IsLoopUpgradeOpen => IsOpen(Events.LoopUpgrade);
    /// <summary>
    /// An open season is not enough here: the player must also have unlocked the MaxStageInMode
    /// position in Normal mode, so both boss fight badges stay dark until then.
    /// </summary>
    private static bool IsBossFightOpen =>
        IsOpen(Events.BossFight) && DataUtility.IsUnlock(0, ChapterMode.Normal, ConfigConstants.MaxStageInMode);

    /// <summary>
    /// A day's quests light only once that day has come. With a day index of 2, days 0 to 2 may
    /// light and day 3 may not, whatever its quests say.
    /// </summary>
    public static bool CanShowNotiNewComerQuestDay(int day) =>
        Quests.NewComerDailyQuest.CanShowNoti(day) && Player.NewComerRoamingData.GetIndexDay() >= day;

    /// <summary>
    /// The kinds for a first visit work the other way round from the rest: they light while a seen
    /// flag is still unset, and go dark once it is set. For the loop events the open season is
    /// tested first, so a closed event answers false without asking about its quests or gacha. A
    /// newcomer day is found by offset: EventNewComerQuestDay0 + 4 asks about day 4.
    /// </summary>
    private static bool EventRule(BadgeType type) => type switch
    {
        EvetHero4Path => PassPays(BattlePassType.Hero4),
        EvetHero4PreOrder => Events.EventHero4UserData.CanShowNoti(),
        EvetHero5Path => PassPays(BattlePassType.Hero5),

        EventNewComerLogin => Player.NewComerRoamingData.CanClaimLogin(),
        EventNewComerQuest => Quests.NewComerDailyQuest.CanShowNoti() || Player.NewComerRoamingData.CanClaimBonusQuest(),
        EventNewComerLevelUp => Player.NewComerRoamingData.CanShowNotiLevelUp(),
        EventNewComerGacha => Player.NewComerRoamingData.CanShowNotiGacha(),
        EventNewComerBundle => Player.NewComerRoamingData.CanShowNotiBundle(),
        >= EventNewComerQuestDay0 and <= EventNewComerQuestDay6 => CanShowNotiNewComerQuestDay(type - EventNewComerQuestDay0),

        EventHalloweenLogin => Player.Halloween.CanClaimLogin(),
        EventHalloweenDailyQuest => Quests.HalloweenDaily.CanClaimQuests(),
        EventHalloweenAchievementQuest => Quests.HalloweenAchievement.CanClaimQuests(),

        EventChristmasLogin => Player.Christmas.CanClaimAllLogin(),
        EventChristmasExchangeReward1 => Player.Christmas.CanShowNotiExchangeReward1(),
        EventChristmasExchangeReward2 => Player.Christmas.CanShowNotiExchangeReward2(),
        >= EventChristmasFirstLogin and <= EventChristmasFirstExchangeReward2 =>
            !Player.Christmas.GetShowFirstNoti(ChristmasNotices[type - EventChristmasFirstLogin]).Value
            && IsUnlocked(UnlockFeatureType.Christmas),

        EventLoopGachaFirst => IsLoopGachaOpen && !Player.EventLoopGacha.FirstNoti && Events.LoopGacha.IsUnlock(),
        BadgeType.EventLoopGachaQuest => IsLoopGachaOpen && Quests.LoopGachaQuest.CanShowNoti(),
        EventLoopGachaGacha => IsLoopGachaOpen && Player.EventLoopGacha.CanShowNotiGacha(),
        EventLoopUpgradeFirst => IsLoopUpgradeOpen && !Player.EventLoopUpgrade.FirstNoti && Events.LoopUpgrade.IsUnlock(),
        EventLoopUpgradeQuest1 => IsLoopUpgradeOpen && Quests.EventLoopGoldQuest.CanShowNoti(),
        EventLoopUpgradeQuest2 => IsLoopUpgradeOpen && Quests.EventLoopEnhanceQuest.CanShowNoti(),
        EventBossFight => IsBossFightOpen && !Events.BossFight.FirstNoti,
        EventBossFightReward => IsBossFightOpen && Events.BossFight.CanShowNotiReward(),
        _ => false,
    };

    /// <summary>
    /// Both must hold: the season is running, and the event itself reports that it is open.
    /// </summary>
    private static bool IsOpen(SeasonEventUserData season) => season.IsInSeason && season.IsOpen();
}
