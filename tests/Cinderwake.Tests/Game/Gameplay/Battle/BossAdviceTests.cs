namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class BossAdviceTests
{
    /// <summary>Isembert's advice is read as his fight begins; stepping back into its reach mid-fight does not bring it over him again.</summary>
    [Fact]
    public void ABossAdviceShowsOnceAndStaysGoneAfterTheHeroLeavesIt()
    {
        using var game = HeadlessGame.Booted();
        var (battle, advice, foot, _) = StandUnderTheAdvice(game, 2, 15);

        battle.Player!.SetPosition(foot + new Vector2(8, 0));
        game.Run(TriggerTutorial.ReadingSeconds);
        Assert.False(advice.IsShown);

        battle.Player.SetPosition(foot);
        game.Run(2);
        Assert.False(advice.IsShown);
    }

    /// <summary>
    /// A hero who walks on through Wighard's advice into his entrance, and on toward him after it, leaves its reach within a second
    /// or two; the advice stays in sight for the time it takes to read, whole inside the view as the view moves on, and then goes.
    /// </summary>
    [Fact]
    public void ABossAdviceWalkedThroughStaysInSightLongEnoughToRead()
    {
        using var game = HeadlessGame.Booted();
        var (battle, advice, foot) = Enter(game, 4, 15);
        battle.Player!.SetPosition(foot - new Vector2(3, 0));

        Input.SendKey(Key.D, down: true);
        int inSight = 0;
        for (int tick = 0; tick < Time.TicksPerSecond * 14; tick++)
        {
            game.Tick();
            if (!advice.IsShown) continue;
            if (advice.IsInSight) inSight++;
            Rect view = CameraController.Instance.MyCamera.View, plate = advice.Plate;
            Assert.True(plate.Min.X >= view.Min.X && plate.Max.X <= view.Max.X, $"tick {tick}: the plate {plate} is cut by the view {view}");
        }
        Input.SendKey(Key.D, down: false);

        Assert.True(inSight >= TriggerTutorial.ReadingSeconds * Time.TicksPerSecond - 1,
            $"in sight for {inSight / (float)Time.TicksPerSecond:0.00} s");
        Assert.False(advice.IsShown);
    }

    /// <summary>
    /// Numbers struck under a boss's advice, right below its plate and further down, stop short of it and never cover its words; one
    /// struck beside it rises past it as ever.
    /// </summary>
    [Fact]
    public void NumbersStruckUnderABossAdviceStopBelowItsPlate()
    {
        using var game = HeadlessGame.Booted();
        var (_, advice, _, _) = StandUnderTheAdvice(game, 2, 15);

        var plate = advice.Plate;
        var texts = HUDTextManager.Instance.Texts;
        foreach (var (along, below) in new[] { (-0.4f, 0.3f), (-0.15f, 1f), (0.1f, 2f) })
            HUDTextManager.Instance.ShowText("1,284", new Vector2(plate.Center.X + along * plate.Width, plate.Min.Y - below), "PhysicCrit");
        HUDTextManager.Instance.ShowText("412", new Vector2(plate.Center.X + plate.Width * 0.35f, plate.Min.Y - 0.5f), "Physic");
        var aside = new Vector2(plate.Max.X + 1.5f, plate.Min.Y - 0.5f);
        HUDTextManager.Instance.ShowText("96", aside, "Physic");

        var highest = float.MinValue;
        for (var tick = 0; tick < Time.TicksPerSecond; tick++)
        {
            game.Tick();
            Assert.True(advice.IsShown);
            // The fight goes on meanwhile, and the hero's blocks show too.
            var boxes = texts.Boxes.ToList();
            var over = boxes.Where(box => box.Overlaps(advice.Plate)).ToList();
            Assert.True(over.Count == 0, $"after {tick + 1} ticks, {string.Join(", ", over)} over the advice at {advice.Plate}");
            foreach (var box in boxes.Where(box => MathF.Abs(box.Center.X - aside.X) < 0.01f))
                highest = MathF.Max(highest, box.Max.Y);
        }

        Assert.True(highest > plate.Min.Y, $"the number beside the advice stopped at {highest}, under {plate.Min.Y}");
    }

    /// <summary>
    /// A game dropped while a boss's advice shows, as a crash drops it, leaves no sign standing in the next one: numbers struck there
    /// where the plate stood rise as ever.
    /// </summary>
    [Fact]
    public void AGameDroppedWhileAnAdviceShowsLeavesNoSignInTheNext()
    {
        using var game = HeadlessGame.Booted();
        var (_, advice, _, _) = StandUnderTheAdvice(game, 2, 15);

        game.Restart(killed: true);
        Assert.Empty(HintSign.Standing);
    }

    /// <summary>
    /// Walking through Tyamat's advice while her entrance holds the view does not use it up: it is there after the entrance and her
    /// name, though the hero has left its reach, until it has been in sight for the time it takes to read.
    /// </summary>
    [Fact]
    public void ABossAdviceLeftUnreadDuringTheEntranceShowsAfterIt()
    {
        using var game = HeadlessGame.Booted();
        var (battle, advice, foot) = Enter(game, 4, 8);
        WalkIntoTheEntrance(game, battle, foot + new Vector2(3, 0));

        battle.Player!.SetPosition(foot + new Vector2(9, 0));
        game.RunUntil(() => !CameraController.Instance.IsUseCameraBoss && !battle.IsBossNamed, seconds: 8);
        game.Run(1);
        Assert.True(advice.IsShown);

        // The fight is on by now: the hero is kept out of the advice's reach, where the boss's blows would throw him back into it.
        for (int tick = 0; tick < (TriggerTutorial.ReadingSeconds + 0.2f) * Time.TicksPerSecond; tick++)
        {
            battle.Player.SetPosition(foot + new Vector2(9, 0));
            game.Tick();
        }
        Assert.False(advice.IsShown);
    }

    /// <summary>
    /// As the fight opens the boss is on or beside the hero, where his advice stood across his body and the first blows; it stands
    /// over his head, and under his name and bar.
    /// </summary>
    [Theory]
    [InlineData(2, 8)]
    [InlineData(4, 15)]
    [InlineData(5, 8)]
    [InlineData(5, 15)]
    public void ABossAdviceStandsOverTheBossAndUnderHisBar(int chapter, int stage)
    {
        using var game = HeadlessGame.Booted();
        var (_, advice, _, boss) = StandUnderTheAdvice(game, chapter, stage);

        (float bottom, float top) = advice.Heights;
        BoxCollider body = boss.Node.Get<BoxCollider>()!;
        float head = MapDefinition.FloorY + body.Max.Y - body.Min.Y;
        Assert.True(bottom > head, $"the advice's foot at {bottom} is below the head of a boss on the floor, at {head}");
        Camera camera = CameraController.Instance.MyCamera;
        float bar = 1 - 150 * Display.Scale / Display.Size.Y;
        Assert.True(camera.WorldToViewport(new(advice.Node.Position.X, top)).Y < bar, "the advice runs up into the boss's bar");
    }

    /// <summary>
    /// Tyamat's advice stands where her fight begins. While the view glides back from her entrance to the hero, it is not drawn cut
    /// at the edge of the picture; it comes once the hero's view is back, wholly in sight, and once the banner with her name, which
    /// stands where the advice does, has faded out.
    /// </summary>
    [Fact]
    public void TheAdviceAtABossFightsStartIsNeverDrawnCutByTheViewsEdge()
    {
        using var game = HeadlessGame.Booted();
        var (battle, advice, foot) = Enter(game, 4, 8);
        WalkIntoTheEntrance(game, battle, foot - new Vector2(3, 0));

        int shown = 0, titled = 0;
        for (int tick = 0; tick < 60 * 8; tick++)
        {
            game.Tick();
            bool title = battle.IsBossNamed;
            if (title) titled++;
            if (!advice.IsShown) continue;
            shown++;
            Assert.False(title, $"tick {tick}: the advice is drawn under the boss's name");
            Rect view = CameraController.Instance.MyCamera.View, plate = advice.Plate;
            Assert.True(plate.Min.X >= view.Min.X && plate.Max.X <= view.Max.X, $"tick {tick}: the plate {plate} is cut by the view {view}");
        }
        Assert.True(titled > 0, "the boss's name never came");
        Assert.True(shown > 60, $"shown {shown} ticks");
    }

    /// <summary>
    /// A boss's advice, on one line or, when long, on lines of even length, fits whole in the view of a window of the reference size,
    /// in every language: a plate wider than the view would be drawn cut at both sides.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void EveryBossAdviceFitsTheViewInEveryLanguage(string language)
    {
        HeadlessGame.Language = language;
        try
        {
            using var game = HeadlessGame.Booted();
            List<string> cut = [];
            foreach (var (chapter, stage) in new[] { (1, 15), (2, 8), (2, 15), (3, 8), (3, 15), (4, 8), (4, 15), (5, 8), (5, 15) })
            {
                var (_, advice, _) = Enter(game, chapter, stage);
                float view = CameraController.Instance.MyCamera.View.Width, plate = advice.Plate.Width;
                if (plate > view - 1)
                    cut.Add($"{chapter}-{stage}: {plate:0.00} of {view:0.00}");
            }
            Assert.Empty(cut);
        }
        finally
        {
            HeadlessGame.Language = null;
            TextStore.Instance.Language = TextStore.English;
        }
    }

    // A stage entered with a hero who cannot fall, its one boss advice, and the floor at the advice's foot.
    // Enters the stage, meets its boss, waits out his entrance and stands the hero at the foot of his advice, which shows.
    private static (BattleManager Battle, HintSign Advice, Vector2 Foot, BaseEnemy Boss) StandUnderTheAdvice(HeadlessGame game, int chapter, int stage)
    {
        var (battle, advice, foot) = Enter(game, chapter, stage);
        BaseEnemy boss = MeetBossAndWaitForTheView(game);
        battle.Player!.SetPosition(foot);
        game.Run(1);
        Assert.True(advice.IsShown);
        return (battle, advice, foot, boss);
    }

    private static (BattleManager Battle, HintSign Advice, Vector2 Foot) Enter(HeadlessGame game, int chapter, int stage)
    {
        BattleManager battle = game.EnterStage(chapter, stage);
        battle.Player!.SetIsImmortal(true, float.MaxValue);
        HintSign advice = SceneManager.FindAll<HintSign>().Single();
        return (battle, advice, new Vector2(advice.Node.Position.X, MapDefinition.FloorY + 0.02f));
    }

    private static BaseEnemy MeetBossAndWaitForTheView(HeadlessGame game)
    {
        BaseEnemy boss = game.MeetBoss();
        game.RunUntil(() => !CameraController.Instance.IsUseCameraBoss, seconds: 10);
        return boss;
    }

    // The hero walks on from a place until the boss's entrance takes the view.
    private static void WalkIntoTheEntrance(HeadlessGame game, BattleManager battle, Vector2 from)
    {
        battle.Player!.SetPosition(from);
        Input.SendKey(Key.D, down: true);
        game.RunUntil(() => CameraController.Instance.IsUseCameraBoss, seconds: 10);
        Input.SendKey(Key.D, down: false);
    }
}
