namespace Cinderwake.Game.Gameplay.Modes.Arena;

/// <summary>A fight against another player's heroes, paid for with arena stamina.</summary>
public sealed class ArenaKit : ModeKit
{
    public override GameMode Mode => GameMode.Arena;
    public override string NameKey => "account_info/arena";
    public override QuestGoToType GoTo => QuestGoToType.Arena;

    public override QuestTagetType? PlayQuest => QuestTagetType.PlayArena;

    protected override void PayEntry(BattleManager battle)
    {
        DataUtility.AddSpentData(new BaseItem(1, ItemType.ArenaStamina), "arena_battle");
        BaseRoamingData.Instance.CurrencyRoammingData.SaveData(canSaveCloud: true, forceSave: true);
    }

    protected override void StartRules(BattleManager battle) => ArenaService.Instance.StartBattle();

    public override float ImmuneSeconds => ConfigConstants.timeBattleArena;
    public override float AutoDelay => 6;

    /// <summary>The clock counts down the arena battle's time, never showing more than its shown limit.</summary>
    public override int ClockSeconds(BattleStartData battle, float timePlaying, float? modeTimePlaying) => modeTimePlaying is { } arenaTime
        ? Math.Min(ConfigConstants.timeBattleArena - (int)arenaTime, ConfigConstants.TimeBattleArenaFake)
        : (int)timePlaying;

    /// <summary>The arena's battle runs under a manager of its own, which is not built yet.</summary>
    public override bool StartModeManager()
    {
        Unbuilt.Feature("arena");
        return true;
    }

    public override BattleHud Hud => BattleHud.Arena;
    public override bool HasControls => false;
    public override bool CanPause => false;
    public override bool CanAuto => GameRemoteConfig.Instance.GetValue(GameRemoteConfig.can_auto, false);
    public override bool CanRevive => false;

    public override PanelType? VictoryPanel => PanelType.PanelVictoryArena;
    public override PanelType DefeatPanel => PanelType.PanelVictoryArena;
    public override bool HasOwnOpening => true;
}
