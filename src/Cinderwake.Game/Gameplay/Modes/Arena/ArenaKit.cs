namespace Cinderwake.Game.Gameplay.Modes.Arena;

/// <summary>A fight against another player's heroes, paid for with arena stamina.</summary>
public sealed class ArenaKit : ModeKit
{
    public override GameMode Mode => GameMode.Arena;
    protected override string NameKey => "account_info/arena";
    public override QuestGoToType GoTo => QuestGoToType.Arena;

    public override QuestTagetType? PlayQuest => QuestTagetType.PlayArena;

    protected override void PayEntry(BattleManager battle)
    {
        DataUtility.AddSpentData(new BaseItem(1, ItemType.ArenaStamina), "arena_battle");
        BaseRoamingData.Instance.CurrencyRoammingData.SaveData(canSaveCloud: true, forceSave: true);
    }

    protected override void StartRules(BattleManager battle) => ArenaService.Instance.StartBattle();

    public override bool CanAuto => GameRemoteConfig.Instance.GetValue(GameRemoteConfig.can_auto, false);
    public override bool CanRevive => false;

    public override PanelType? VictoryPanel => PanelType.PanelVictoryArena;
    public override PanelType DefeatPanel => PanelType.PanelVictoryArena;
    public override bool HasOwnOpening => true;
}
