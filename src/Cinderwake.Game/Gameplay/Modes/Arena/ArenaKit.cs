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

    /// <summary>
    /// The arena's battle runs under its manager, which the arena map places. A map without one cannot be fought: the battle is
    /// given up and the player taken back to the menu, the stamina staying spent.
    /// </summary>
    public override bool StartModeManager()
    {
        if (ArenaManager.InstanceOrNull is not { } manager)
        {
            Log.Error("[Arena] The arena map has no arena manager");
            Loading.Current?.LoadScene(SceneNames.Menu, () => Notices.Current?.SetData(GameLocalize.GetText("arena/map_missing")));
            return true;
        }

        CameraController.Instance.SetTarget(manager.positionAI, 1);
        CameraController.Instance.KeepHeroClearOfTheSides();
        manager.Init();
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

/// <summary>The arena map's manager, which its layout places as a map object.</summary>
public sealed class ArenaTemplates : ITemplateSource
{
    public void Register(TemplateRegistry templates) => templates.Add(ArenaManager.Path, () => new ArenaManager().Build());
}
