/*
 * Pictures the quest screen's tabs after part of a day's play, and a sheet of single rows from the
 * other quest modes. PlayHalfADay raises the quest counts through the quest manager before the
 * panel opens, and the clicks then choose the tab. ShowModeRows opens no panel: it sets counts
 * straight on the records and puts the rows in a list of its own.
 */
using static Cinderwake.Game.Foundation.Enums.QuestTagetType;

namespace Cinderwake.Tools.Shots;

/// <summary>The quest screen's tabs, halfway through a day's play.</summary>
public sealed class QuestShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelQuest, PlayHalfADay),
        ScreenShot.Of(PanelType.PanelQuest, PlayHalfADay, "weekly", game => game.Click("quest/weekly")),
        ScreenShot.Of(PanelType.PanelQuest, PlayHalfADay, "achievements", game => game.Click("quest/achievements")),
        ScreenShot.Of(PanelType.PanelQuest, PlayHalfADay, "resources", game =>
        {
            game.Click("quest/achievements");
            game.Click("quest/group_resource");
        }),
        ScreenShot.Of(PanelType.PanelQuest, PlayHalfADay, "chest", game =>
        {
            var tab = MenuManager.Instance.Node.GetInChildren<UIDailyQuests>()!;
            // Scrolls the tab before the click, since the chest wanted is the last one in the
            // list.
            game.Wheel(tab.Node.GetInChildren<ScrollView>()!, -30);
            game.Click(tab.Chests[^1].Button);
        }),
        ScreenShot.Of("quest-mode-rows", _ => ShowModeRows()),
    ];

    private static void ShowModeRows()
    {
        var survival = SurvivalQuestManager.Instance.Quests;
        var campaign = BaseQuestManager.Instance.NewComerDailyQuest.Quests.First(quest => quest.Taget == ClearCampaign);
        survival[0].UserData.Count = 7;
        survival[1].UserData.Count = 140;
        survival[2].UserData.Count = 2;
        var arena = ArenaAchievementManager.Instance.Quests;
        // The count is raised before the claim, so the first arena row shows a quest already
        // claimed; addData: false asks for the claim without its items.
        arena[0].UserData.Count = 1150;
        arena[0].Claim(addData: false);

        // The list must exist before Show can fill it; each row then carries its quest and a
        // level, where only the second survival quest gets one other than -1.
        Ui.Layer(CanvasOrder.Panels, Ui.Card(Ui.RecyclingList<UISurvivalQuestItem>(out var list)).Fill(Space.L)).Attach();
        (IQuest Quest, int Level)[] rows =
            [(survival[0], -1), (survival[1], 2), (survival[2], -1), (campaign, -1), (arena[0], -1), (arena[^2], -1)];
        list.Show(rows, (cell, row) => cell.SetData(row.Quest, null, row.Level));
    }

    private static object? PlayHalfADay()
    {
        var quests = BaseQuestManager.Instance;
        // Comes first, so that the progress below is counted on the refreshed day.
        BaseRoamingData.Instance.RefreshNewDayData();
        quests.TriggerQuest(PlayCampaign, 6);
        quests.TriggerQuest(EnhanceEquipment, 3);
        // The place of this call matters: quests finished by the two triggers above are claimed,
        // while those finished by the triggers below stay open to claim. The tab therefore shows
        // both states.
        quests.Daily.ClaimAll(addData: false);
        quests.Daily.Record.ClaimChest(0);

        quests.TriggerQuest(DefeatMonster, 74);
        quests.TriggerQuest(DefeatMonsterSkill, 13);
        quests.TriggerQuest(DefeatBossMonster, 1);
        quests.TriggerQuest(AchieveCombo, 17);
        quests.TriggerQuest(ClearCampaignStage, 11);
        return null;
    }
}
