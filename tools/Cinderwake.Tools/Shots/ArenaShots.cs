using Cinderwake.Game.Gameplay.Modes.Arena;
using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Shots;

/// <summary>The arena's screens, and the end of a fight won and lost, against the game's own server.</summary>
public sealed class ArenaShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        Signed(PanelType.PanelArena),
        Tab("-top", "arena/tab_top"),
        Tab("-rewards", "arena/tab_rewards"),
        Tab("-shop", "arena/tab_shop"),
        Tab("-quests", "arena/tab_quests"),
        Tab("-log", "arena/tab_log"),
        Signed(PanelType.PopupArenaOptionSelect),
        Signed(PanelType.PopupRankHeroInfo),
        Signed(PanelType.PopupSeasonalReward),
        Intro(),
        Result(BattleResultType.Win, ""),
        Result(BattleResultType.Lose, "-lost"),
        Result(BattleResultType.Win, "-posted", ToastSeconds),
    ];

    private static Shot Signed(PanelType screen) => new(ScreenShot.Prefix + screen, stage =>
    {
        var game = stage.Start(HeadlessGame.Booted());
        SamplePlayer.Load();
        game.SignIn();
        BaseRoamingData.Instance.CurrencyRoammingData.ArenaStamina = 5;
        MenuManager.Instance.ShowPanel(PanelType.PanelArena);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is Game.UI.Modes.Arena.PanelArena { Own: not null }, seconds: 20);
        if (screen == PanelType.PopupRankHeroInfo)
            MenuManager.Instance.ShowPanel(screen, AnyRival(game));
        else if (screen == PanelType.PopupSeasonalReward)
            MenuManager.Instance.ShowPanel(screen, new List<SurvivalRewardClaim> { new() { Score = 1550, Index = 40 }, new() { Score = 2200, Index = 12 } });
        else if (screen != PanelType.PanelArena)
            MenuManager.Instance.ShowPanel(screen);
        game.Run(2.5f);
        stage.Capture();
        ScreenShot.Lint(ScreenShot.Prefix + screen);
    });

    /// <summary>The arena after a fight won and one lost, on one of its tabs.</summary>
    private static Shot Tab(string variant, string tab) => ScreenShot.Of($"{PanelType.PanelArena}{variant}", game =>
    {
        game.SignIn();
        BaseRoamingData.Instance.CurrencyRoammingData.ArenaCoin = 640;
        PrefsRoamingData.Instance.ArenaPrefsData.RefreshData();
        foreach (var won in new[] { true, false })
        {
            var rival = AnyRival(game);
            var fight = ArenaBattleHistory.Clone(rival);
            (fight.IsWin, fight.Time) = (won, GameSetup.Clock.NowInSeconds - (won ? 5400 : 600));
            game.Ask<ArenaUpdateScoreResult>(reply => ArenaService.Instance.UpdateScore(fight, reply));
            if (won)
                PrefsRoamingData.Instance.ArenaPrefsData.AddEnemyAttack(fight);
        }
        MenuManager.Instance.CloseAllMenu();
        MenuManager.Instance.ShowPanel(PanelType.PanelArena);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is Game.UI.Modes.Arena.PanelArena { Own: not null }, seconds: 20);
        game.Run(2);
        game.Click(tab);
    });

    /// <summary>The versus intro, as an arena fight opens.</summary>
    private static Shot Intro() => InFight(PanelType.PanelBattleStatArena.ToString(), game => game.Run(1), waitForHero: false);

    /// <summary>
    /// The result of a fight played by keys from the end of the versus intro, so that the screen reports a fight's length and the
    /// damage of both sides: a loss played to its end, and a win over the weakest rival on offer, whose heroes fall in turn once
    /// they have traded blows for a while.
    /// </summary>
    private static Shot Result(BattleResultType result, string variant, float settle = 2.5f) => InFight(PanelType.PanelVictoryArena + variant, game =>
    {
        if (result == BattleResultType.Lose)
            new BattlePlayer(game, new Random(FightSeed)).Play("arena");
        else
        {
            var fight = new KeyFight(game);
            fight.Play(WinFirstSeconds);
            SlayRivalUntil(game, () => ArenaManager.Instance.ActiveSlot == 1);
            fight.Play(WinSecondSeconds);
            SlayRivalUntil(game, () => BattleManager.Instance.IsComplete);
        }
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is Game.UI.Modes.Arena.PanelVictoryArena { IsPostTaken: true }, seconds: 20);
        game.Run(settle);
    }, rival: result == BattleResultType.Win ? WeakestRival : AnyRival);

    // A moment after the score is posted, while its toast is still up over the result.
    private const float ToastSeconds = 0.5f;

    private const int FightSeed = 1;
    private const float WinFirstSeconds = 12, WinSecondSeconds = 4, WinHealthLeft = 0.4f;

    // A hero just called in shrugs off blows for a moment, so the blow is dealt again until it lands.
    private static void SlayRivalUntil(HeadlessGame game, Func<bool> done) => game.RunUntil(() =>
    {
        if (ArenaManager.Instance.unit is { IsDead: false } rival)
            HeadlessBattle.Slay(rival);
        return done();
    }, seconds: 10);

    /// <summary>
    /// The player's side of a fight, by keys, for a while: past the versus intro, then as the autoplay fighter plays it, until the
    /// time is up or the hero is low enough that a win must come now.
    /// </summary>
    private sealed class KeyFight
    {
        private readonly HeadlessGame game;
        private readonly Keyboard keys = new();
        private readonly Fighter fighter;

        public KeyFight(HeadlessGame game) => (this.game, fighter) = (game, new Fighter(keys, new Random(FightSeed)));

        public void Play(float seconds)
        {
            game.RunUntil(() => MenuManager.Instance.GetPanelTop() is not Game.UI.Modes.Arena.PanelBattleStatArena, seconds: 20);
            var battle = BattleManager.Instance;
            for (var ticks = 0; ticks < seconds * Time.TicksPerSecond && !battle.IsComplete; ticks++)
            {
                if (battle.Player is not { IsDead: false } hero || hero.Health < hero.MaxHealth * WinHealthLeft)
                    break;
                fighter.Play(hero);
                game.Tick();
                keys.Lift();
            }
            keys.Rest();
        }
    }

    /// <summary>A fight against a rival of the game's own server, and then whatever <paramref name="then"/> brings on.</summary>
    private static Shot InFight(string name, Action<HeadlessGame> then, bool waitForHero = true,
        Func<HeadlessGame, ServerSurvivalUserData>? rival = null) => new(ScreenShot.Prefix + name, stage =>
    {
        var game = stage.Start(HeadlessGame.Booted());
        SamplePlayer.Load();
        game.SignIn();
        GameData.Instance.ArenaEnemyData = (rival ?? AnyRival)(game);
        BaseRoamingData.Instance.CurrencyRoammingData.ArenaStamina = 5;
        BattleStartData.Instance.GameMode = GameMode.Arena;
        if (waitForHero)
            game.EnterBattle();
        else
        {
            PanelLoading.Instance.LoadScene(SceneNames.Battle);
            game.RunUntil(() => MenuManager.Instance.GetPanelTop() is Game.UI.Modes.Arena.PanelBattleStatArena, seconds: 20);
        }
        then(game);
        stage.Capture();
        ScreenShot.Lint(ScreenShot.Prefix + name);
    });

    /// <summary>A rival from the server's own, as the opponent choice would fetch it.</summary>
    public static ServerSurvivalUserData AnyRival(HeadlessGame game) => Rival(game, found => found[0]);

    /// <summary>The rival of least power among those the opponent choice offers.</summary>
    private static ServerSurvivalUserData WeakestRival(HeadlessGame game) => Rival(game, found => found.MinBy(rival => rival.Power)!);

    private static ServerSurvivalUserData Rival(HeadlessGame game, Func<List<ServerSurvivalUserData>, ServerSurvivalUserData> choose)
    {
        var (_, found) = game.Ask<List<ServerSurvivalUserData>>(reply => ArenaService.Instance.BattleFind(true, reply));
        var (_, full) = game.Ask<ServerSurvivalUserData>(reply => ArenaService.Instance.GetDataPlayerBattle(choose(found!).PlayerId, reply));
        return full!;
    }
}
