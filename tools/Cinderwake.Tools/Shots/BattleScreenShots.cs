namespace Cinderwake.Tools.Shots;

/// <summary>The HUD and the screens of a battle, over a real stage.</summary>
public sealed class BattleScreenShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        InBattle("hud", Fight),
        // The combo counter as it swells on a hit, from a first hit to the longest fights.
        .. new[] { 1, 27, 128, 4096, 22471 }.Select(hits => InBattle($"hud-combo-{hits}", game => Combo(game, hits), settle: 0)),
        InBattle("hud-title", _ => BattleManager.Instance.BattleSceneManager.BattleTitle.SetData(GameLocalize.GetText("campaign/name_enemy_2000"))),
        InBattle("hud-boss", ShowBoss),
        // A heavy blow just landed: the pale trail still holds the health lost, under the bar's number.
        InBattle("hud-wound", Wound, settle: 0.1f),
        // A run of the gold vault as the game starts it, so that its HUD is set up for the dungeon from the first: no wave line.
        InBattle("hud-dungeon", _ => BattleManager.Instance.BattleSceneManager.SetEnemyKill(32),
            enter: game => EnterDungeon(game, DailyDungeonType.Gold, DailyDungeonLevel.Easy)),
        // Halfway through a level whose rewards are not evenly spaced: the bar stands at the middle of the reward just ticked.
        InBattle("hud-dungeon-midway",
            _ => BattleManager.Instance.BattleSceneManager.SetEnemyKill(BaseData.Instance.DailyDungeonData.GetCurrentDungeonData().Enemys[2]),
            enter: game => EnterDungeon(game, DailyDungeonType.EnhancementStone, DailyDungeonLevel.Normal)),
        InBattle("hud-survival", _ => SwitchMode(GameMode.Survival).TextSurvivalWave.Text = $"{GameLocalize.GetText("survival/wave_battle")} 12"),
        InBattle("hud-arena", _ => Arena(SwitchMode(GameMode.Arena))),
        InBattle("hud-cutscene", _ => BattleManager.Instance.CutSceneBoss.TriggerHUD(5, showButtonSkip: true, canShowHealthEnemy: false)),
        InBattle("hud-dialog", Talk),
        // The tallest speaker, whose scythe stands over her head.
        InBattle("hud-dialog-elthered", game => Talk(game, DailogStepType.Elthered, "court_1")),
        Over(PanelType.PopupPause),
        Over(PanelType.PanelEditButtonController),
        Over(PanelType.PopupRevive, BattleResultType.Lose),
        Result(PanelType.PanelDefeat, BattleResultType.Lose),
        // A first stage lost before summoning has opened.
        Result(PanelType.PanelDefeat, BattleResultType.Lose, newPlayer: true),
        Result(PanelType.PanelVictory, BattleResultType.Win),
        // A quest achieved and a hidden chest found as the stage is won: their banners stand clear of the result's card.
        Result(PanelType.PanelVictory, BattleResultType.Win, variant: "-banners", then: () =>
        {
            NotificationManager.Instance.ShowAchivement(Art.Get("ui/star"), SampleText.Say("Goblin Bane", "Khắc tinh Yêu Tinh"),
                SampleText.Say("Defeat 500 enemies", "Hạ 500 kẻ địch"));
            NotificationManager.Instance.ShowHideChest(new BaseItem(500, ItemType.Coin));
        }),
        // The hero at the arena's wall with his rival far across it, where the view zooms out: he stands clear of the stick.
        new(ScreenShot.Prefix + "arena-wall", stage =>
        {
            var game = stage.Start(HeadlessGame.Booted());
            SamplePlayer.Load();
            BaseHero far = game.EnterArena().unit!, hero = CameraController.Instance.Hero!;
            far.SetCanAI(false);
            far.Node.Get<HeroNormalAI>()!.Enabled = false;
            foreach (var (unit, x) in new[] { (hero, -30f), (far, 30f) })
            {
                unit.SetIsImmortal(true, float.MaxValue);
                unit.Position = unit.Position.WithX(x);
            }
            game.Run(8);
            stage.Capture();
        }),
    ];

    private static Shot Over(PanelType type, object? data = null) => InBattle($"{type}", game =>
    {
        MenuManager.Instance.ShowPanel(type, data);
        game.Run(1.5f);
    });

    // A win is fought by keys to its end, so that its time, stars and rewards are a fight's; a loss is the hero's fall.
    private static Shot Result(PanelType type, BattleResultType result, bool newPlayer = false, string variant = "", Action? then = null) =>
        InBattle((newPlayer ? $"{type}-new" : $"{type}") + variant, game =>
        {
            if (result == BattleResultType.Win)
                PlayedOut.Win(game, type, "stage 1-2");
            else
                BattleManager.Instance.CompleteEnd(result);
            game.Run(1.5f);
            if (then == null)
                return;
            then();
            game.Run(0.6f);
        }, newPlayer);

    private static Shot InBattle(string name, Action<HeadlessGame> setUp, bool newPlayer = false, float settle = 0.6f,
        Action<HeadlessGame>? enter = null) => new(ScreenShot.Prefix + name, stage =>
    {
        var game = stage.Start(HeadlessGame.Booted());
        if (!newPlayer)
        {
            SamplePlayer.Load();
            BaseRoamingData.Instance.UnitRoamingData.GetUnit(UnitType.Cedric).AddExp(9000);
            GameData.Instance.ClearCacheHero();
        }
        BattleStartData.Instance.ResetData();
        if (enter != null)
            enter(game);
        else
            game.EnterStage(1, newPlayer ? 1 : 2);
        game.Run(4);
        setUp(game);
        game.Run(settle);
        stage.Capture();

        // Controls that have slid away are off the screen on purpose.
        if (UIInputController.Instance.IsShowHUD)
            ScreenShot.Lint(ScreenShot.Prefix + name);
    });

    private static void Fight(HeadlessGame game)
    {
        game.EnterZone(0);
        game.Run(3);
        game.Press(Key.Q);
        var hero = BattleManager.Instance.Player!;
        hero.Health = hero.MaxHealth * 0.72f;
        UIBattleText.Instance.HandleOnDealDamage(27, hero, null);
    }

    private static void Wound(HeadlessGame game)
    {
        var hero = BattleManager.Instance.Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        game.Run(0.5f);
        var boss = UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.GoblinKing, hero.Position + new Vector2(6, 0), 5);
        game.Run(0.5f);
        hero.Health = hero.MaxHealth * 0.45f;
        BattleManager.Instance.BattleSceneManager.RefreshHeathPlayer();
        boss.Health *= 0.4f;
        BattleManager.Instance.BattleSceneManager.UpdateHealthEnemy(boss);
    }

    private static void Combo(HeadlessGame game, int hits)
    {
        var hero = BattleManager.Instance.Player!;
        UIBattleText.Instance.HandleOnDealDamage(hits, hero, null);
    }

    private static void ShowBoss(HeadlessGame game)
    {
        var hero = BattleManager.Instance.Player!;
        var boss = UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.GoblinKing, hero.Position + new Vector2(6, 0), 5);
        UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.Goblin, hero.Position + new Vector2(25, 0), 5);
        game.Run(4);
        boss.Health *= 0.6f;
        GamePlayUtility.GetAndInitEffect(Templates.Find("Effect/BlindEffect")!, boss, 5, 1, hero);
        BattleManager.Instance.BattleSceneManager.UpdateHealthEnemy(boss);
        UIBattleText.Instance.HandleOnDealDamage(128, hero, null);
    }

    // The arena's clock is set by a fight under way, which a picture does not run.
    private static void Arena(BattleSceneManager hud)
    {
        hud.BattleArena.SetEnemy(BattleManager.Instance.Player!);
        hud.BattleArena.SetTime(hud.GetTime(GameMode.Arena));
    }

    private static void EnterDungeon(HeadlessGame game, DailyDungeonType type, DailyDungeonLevel level)
    {
        var start = BattleStartData.Instance;
        (start.GameMode, start.DungeonType, start.DungeonLevel) = (GameMode.DailyDungeon, type, level);
        game.EnterBattle();
    }

    private static BattleSceneManager SwitchMode(GameMode mode)
    {
        BattleStartData.Instance.GameMode = mode;
        BattleManager.Instance.BattleSceneManager.SetUpUI(showTitle: false);
        return BattleManager.Instance.BattleSceneManager;
    }

    private static void Talk(HeadlessGame game)
    {
        var dialog = TutorialManager.Instance.Dailog;
        dialog.SetData([new DailogData(DailogStepType.NPC, false, "tut_gate_1"), new DailogData(DailogStepType.Cedric, true, "tut_gate_2")], null);
        dialog.Show();
        game.Press(Key.Space);
    }

    private static void Talk(HeadlessGame game, DailogStepType speaker, string line)
    {
        var dialog = TutorialManager.Instance.Dailog;
        dialog.SetData([new DailogData(speaker, false, line)], null);
        dialog.Show();
        game.Run(0.5f);
        game.Press(Key.Space);
    }
}
