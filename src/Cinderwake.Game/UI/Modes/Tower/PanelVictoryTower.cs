/*
 * Settles a won tower floor and offers the next step. Settle takes the floor from the shared
 * BattleStartData, advances the player's progress, grants the rewards and reports to the quests.
 * The buttons leave for the menu or the tower, or move BattleStartData one floor up and replay.
 */
namespace Cinderwake.Game.UI.Modes.Tower;

/// <summary>A won floor: the climb moves on, the floor pays, and the way leads up, back to the tower or home.</summary>
[Panel(PanelType.PanelVictoryTower)]
public sealed partial class PanelVictoryTower : ModeVictoryPanel
{
    public const string Source = "panel_victory_tower";

    private static BattleStartData Start => BattleStartData.Instance;
    private TowerUserData UserData => Player.EventOnlineRoamingData.Tower;

    /// <summary>What the last won floor paid.</summary>
    public List<BaseItem> Granted { get; private set; } = [];

    protected override string Category => "tower";
    protected override Node Buttons => goButtons;

    protected override void OnCreated()
    {
        buttonMainMenu.Clicked += () => Leave("main_menu");
        buttonTower.Clicked += () => Leave("tower", PanelType.PanelTower);
        buttonNext.Clicked += Next;
    }

    /// <summary>The floor's progress, its rewards and its quests are saved in the same moment.</summary>
    protected override void Settle()
    {
        var floorIndex = Start.TowerStageID;
        var floor = BaseData.Instance.TowerData.GetFloorTowerData(floorIndex);
        // Without a battle manager, or without a best unit from it, the campaign's primary hero
        // stands in.
        hero.SetData(BattleManager.InstanceOrNull?.GetUnitMVP() ?? Player.CampaignRoamingData.PrimaryHero);
        textTime.Text = BattleManager.InstanceOrNull?.BattleSceneManager.GetTime() ?? "00:00";
        textFloor.Text = $"{GameLocalize.GetText("tower/floor")} {floorIndex + 1}";

        // Progress moves when the won floor was the next one to climb; winning a floor already
        // cleared leaves it as it is.
        if (UserData.FloorAvailable == floorIndex)
        {
            UserData.FloorAvailable++;
            UserData.SaveData();
        }
        Granted = DataUtility.AddData(floor.ItemRewards, Source);
        // Read after the increment: winning floor 49 of 50 makes FloorAvailable 50, so the button
        // is hidden and Next cannot step past the table.
        buttonNext.Node.SetActive(UserData.FloorAvailable < BaseData.Instance.TowerData.Floors.Count);

        var quests = BaseQuestManager.Instance;
        quests.TriggerQuest(QuestTagetType.ClearTower, 1);
        // These quests receive the total reached, not a step of one: a first win on index 4 sends
        // 5. They must therefore come after the increment.
        quests.TriggerQuest(QuestTagetType.ClearTowerUpToFloor, UserData.FloorAvailable);
        quests.TriggerQuest(QuestTagetType.ClearTowerUpToFloorNew, UserData.FloorAvailable);
        quests.TriggerQuest(QuestTagetType.TowerClearWave, UserData.FloorAvailable);
        items.SetData(Granted);
        goLockButtoNNext.SetActive(!UserData.IsInSeason);
    }

    private void Next()
    {
        // Asked again at the press, because the season may have ended since Settle drew the lock.
        if (!UserData.IsInSeason)
        {
            Menus.ShowNotification(GameLocalize.GetText("survival/server_maintain"));
            return;
        }
        Start.GameMode = GameMode.Tower;
        // The raised index is what the replayed battle and the next Settle work from.
        Start.TowerStageID++;
        Replay("next");
    }
}
