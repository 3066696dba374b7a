namespace Cinderwake.Tools.Autoplay.Campaign;

/// <summary>Plays the battle that is loading, from its first dialogue to the moment it is decided.</summary>
public sealed class BattlePlayer(HeadlessGame game, Random dice, bool careless = false, bool pressesSkills = false, float? reads = null)
{
    const float ReadingSeconds = 0.5f, LongestBattle = 900;

    readonly Keyboard keys = new();

    public BattleReport Play(string stage)
    {
        game.RunUntil(() => BattleManager.InstanceOrNull is { IsComplete: false, Player: not null } && !PanelLoading.Instance.CoversScreen);
        var (battle, fighter, watch) = (BattleManager.Instance, careless ? new CarelessFighter(keys, dice, pressesSkills) : (IFighter)new Fighter(keys, dice, reads), new BattleWatch());
        var level = BaseRoamingData.Instance.CampaignRoamingData.UnitPrimary!.Level + 1;
        var power = GameData.Instance.GetPower();
        var wounds = new WoundLedger();
        for (var ticks = 0; !IsDecided(battle); ticks++)
        {
            if (ticks > LongestBattle * Time.TicksPerSecond)
                throw new StuckException($"the battle does not end (on top: {MenuManager.Instance.GetPanelTop()?.PanelType})");
            if (TutorialManager.Instance.Dailog.Node.IsActive)
                Read();
            else if (battle.Player is { IsDead: false } hero)
                fighter.Play(hero);
            game.Tick();
            keys.Lift();
            watch.Look(battle.Player!);
            wounds.Follow(battle.Player!);
        }
        keys.Rest();
        wounds.Forget();

        var won = !battle.Player!.IsDead || battle.SubUnitData is { IsAlive: true };
        return new(stage, won, battle.TimePlaying, watch.BossSeconds, HealthLeft(battle), level, 0, Challenges(battle), battle.LoadTime.TotalMilliseconds)
        {
            BossHealth = watch.BossHealth,
            Power = power,
            Wounds = wounds.ToString(),
        };
    }

    /// <summary>
    /// The progress of the stage's challenges. The time limit is reported to them only when their list is shown, on the result screen, so
    /// read this once that screen is up; a hero's fall reports the health below nothing that the killing blow left. Only a campaign
    /// stage has challenges: the other modes keep the last stage's list, which their result screens never show, so they report none.
    /// </summary>
    public static string Challenges(BattleManager battle) => battle.IsPlayingTutorial || BattleStartData.Instance.GameMode != GameMode.Campaign ? ""
        : string.Join(", ", BattleStartData.Instance.StageRequipments.Select(challenge =>
            $"{challenge.Type} {(challenge.Type == StageRequimentType.HPNeverLower ? Math.Max(challenge.Quantity, 0) : challenge.Quantity)}/{challenge.Count}"));

    /// <summary>
    /// Whether the battle was won, as its result screen says, once the result stands: a mode whose runs all end in a fall counts
    /// the fall as its result, and an arena fight that runs out of time is lost though the hero stands. Before then, null.
    /// </summary>
    public static bool? Outcome(BattleManager battle) => battle.IsEnded ? battle.IsVictory || battle.Kit.FallIsWin : null;

    static bool IsDecided(BattleManager battle) => battle.IsComplete || IsTutorialOver(battle);

    /// <summary>
    /// Whether the battle is the tutorial's and it is over, won or lost, though the battle never completes: its closing scene plays,
    /// and stage 1-1 follows in a battle of its own, whose units the tutorial's are not.
    /// </summary>
    public static bool IsTutorialOver(BattleManager battle) =>
        battle.IsPlayingTutorial && BaseRoamingData.Instance.SettingRoammingData.CompleteTutorialMap1;

    internal static float HealthLeft(BattleManager battle)
    {
        var active = battle.Player!.IsDead ? 0 : battle.Player.HealthPercent;
        return BaseRoamingData.Instance.CampaignRoamingData.GetTeam().Count > 1 && battle.SubUnitData is { } reserve
            ? (active + BattleReport.HealthOf(reserve)) / 2
            : active;
    }

    void Read()
    {
        keys.Rest();
        game.Run(ReadingSeconds);
        keys.Tap(Key.Space);
    }
}
