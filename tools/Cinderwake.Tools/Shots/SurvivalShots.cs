using Cinderwake.Tools.Autoplay.Modes;
using Cinderwake.Game.Gameplay.Modes.Survival;
using Cinderwake.Game.UI.Modes.Survival;

namespace Cinderwake.Tools.Shots;

/// <summary>Survival's season screen, a run under way with its soul stones, and a run's end.</summary>
public sealed class SurvivalShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        Season("", null),
        Season("-rewards", "survival/tab_rewards"),
        Season("-achievements", "survival/tab_achievements"),
        Season("-hall-of-fame", "survival/tab_hall_of_fame"),
        Season("-quests", "survival/tab_quests"),
        Season("-shop", "survival/tab_shop"),
        InRun("survival-battle", 12, _ => { }),
        InRun(PanelType.PanelSelectSoulStone.ToString(), 2, _ => MenuManager.Instance.ShowPanel(PanelType.PanelSelectSoulStone, 5)),
        InRun(PanelType.PanelSoulStoneInfo.ToString(), 2, manager =>
        {
            manager.ForceDisableShowSoulStone = true;
            for (int wave = 3; wave < 30; wave += 3) manager.SelectSoulStone(manager.GetRandomSoulStone(wave), true);
            MenuManager.Instance.ShowPanel(PanelType.PanelSoulStoneInfo);
        }),
        Result(),
        // A long text and a banner raised over the result, which keep clear of what it shows.
        Result("-toasts", () =>
        {
            NotificationManager.Instance.RequireConnect();
            NotificationManager.Instance.ShowHideChest(new BaseItem(500, ItemType.Coin));
        }),
    ];

    /// <summary>
    /// The end of a run fought by keys, a soul stone chosen whenever one is offered, until its wave <see cref="ResultWaves"/> has begun,
    /// and then let fall, so that its wave, kills, time and points are a run's own.
    /// </summary>
    private static Shot Result(string variant = "", Action? then = null) => new(ScreenShot.Prefix + PanelType.PanelVictorySurvival + variant, stage =>
    {
        var game = stage.Start(HeadlessGame.Booted());
        SamplePlayer.Load();
        var start = BattleStartData.Instance;
        (start.GameMode, start.SurvivalStageId) = (GameMode.Survival, 0);
        game.EnterBattle();
        SurvivalAutoplay.Fight(game, new Random(PlayedOut.Seed), ResultWaves);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PanelVictorySurvival, 30);
        game.Run(2.5f);
        if (then != null)
        {
            then();
            game.Run(0.6f);
        }
        stage.Capture();
        ScreenShot.Lint(ScreenShot.Prefix + PanelType.PanelVictorySurvival + variant);
    });

    public const int ResultWaves = 4;

    /// <summary>The season's screen for a signed-in player who has posted a run, on one of its tabs.</summary>
    private static Shot Season(string variant, string? tab) => ScreenShot.Of($"{PanelType.PanelSurvival}{variant}", game =>
    {
        game.SignIn();
        bool posted = false;
        SurvivalScorePost.Post(2340, 61, 12, _ => posted = true);
        game.RunUntil(() => posted, 20);
        MenuManager.Instance.CloseAllMenu();
        MenuManager.Instance.ShowPanel(PanelType.PanelSurvival);
        game.Run(1.5f);
        if (tab != null) game.Click(tab);
    });

    /// <summary>A run on the season's map, some seconds into its first wave, and then whatever <paramref name="then"/> opens.</summary>
    private static Shot InRun(string name, float seconds, Action<SurvivalManager> then) => new(ScreenShot.Prefix + name, stage =>
    {
        var game = stage.Start(HeadlessGame.Booted());
        SamplePlayer.Load();
        var start = BattleStartData.Instance;
        (start.GameMode, start.SurvivalStageId) = (GameMode.Survival, 0);
        game.EnterBattle();
        BattleManager.Instance.Player!.IsImmortal = true;
        var zone = MapController.Instance.Zones.OfType<ListSpawnEnemySurvival>().Single();
        var trigger = zone.Bounds.First(bound => bound.boundType == MapBoundType.TriggerCollider);
        BattleManager.Instance.Player!.SetPosition(new(trigger.Box!.Min.X + 2, MapDefinition.FloorY + 0.02f));
        game.Run(seconds);
        then(SurvivalManager.Instance);
        game.Run(2.5f);
        stage.Capture();
        ScreenShot.Lint(ScreenShot.Prefix + name);
    });
}
