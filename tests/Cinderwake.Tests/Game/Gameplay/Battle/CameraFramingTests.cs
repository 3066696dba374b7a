using Cinderwake.Game.Gameplay.Enemies.Kits.Erika;

namespace Cinderwake.Tests.Game.Gameplay.Battle;

/// <summary>What the battle's view shows of a fight: the foes that the hero fights stand clear of the buttons along its bottom edge.</summary>
public sealed class CameraFramingTests
{
    /// <summary>Ticks for some seconds, and each tick every foe in sight must stand clear of the buttons. Returns how many were seen.</summary>
    private static int WatchFoesClearOfTheButtons(HeadlessGame game, float seconds, Action? everyTick = null)
    {
        int looks = 0;
        for (int tick = 0; tick < seconds * Time.TicksPerSecond; tick++)
        {
            everyTick?.Invoke();
            game.Tick();
            Rect view = CameraController.Instance.MyCamera.View;
            float buttonsTop = view.Min.Y + ControlLayout.RowTop / Display.ReferenceSize.Y * view.Height;
            foreach (IUnit foe in UnitManager.Instance.GetEnemies())
            {
                if (foe.Position.X < view.Min.X || foe.Position.X > view.Max.X) continue;
                float feet = foe.Node.Require<BoxCollider>().Min.Y;
                Assert.True(feet >= buttonsTop, $"{foe.UnitType} at {foe.Position} stands at {feet:0.00}, under the buttons at {buttonsTop:0.00}");
                looks++;
            }
        }

        return looks;
    }

    /// <summary>The spiders that hang under a ledge of 1-13, and the goblins of a zone of 1-2 round a low ledge.</summary>
    [Theory]
    [InlineData(13, 2, 12, 5)]
    [InlineData(2, 3, 13, 2.8f)]
    public void FoesBelowTheLedgeThatTheHeroStandsOnStayInSight(int stage, int stretch, float x, float height)
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(1, stage).Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        MapStretch route = MapCatalog.Get($"1_Stage_{stage}").Route[stretch];
        hero.SetPosition(new(route.Left + 8, MapDefinition.FloorY + 0.02f));
        game.RunUntil(() => UnitManager.Instance.GetEnemies().Count >= 2);

        hero.SetPosition(new(route.Left + x, MapDefinition.FloorY + height + 0.3f));
        game.RunUntil(() => hero.IsGrounded);
        Assert.True(hero.Position.Y > MapDefinition.FloorY + height - 0.3f);
        Assert.True(WatchFoesClearOfTheButtons(game, 3) > Time.TicksPerSecond);
    }

    [Fact]
    public void FoesOnTheGroundStayInSightWhileTheHeroLeapsOverThem()
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(1, 13).Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        game.EnterZone(0);
        game.RunUntil(() => UnitManager.Instance.GetEnemies().Exists(foe => MathF.Abs(foe.Position.X - hero.Position.X) < 4));

        float highest = hero.Position.Y;
        int looks = WatchFoesClearOfTheButtons(game, 1.5f, () =>
        {
            // Jumps, and jumps again at the top of the first jump.
            bool atTop = !hero.IsGrounded && MathF.Abs(hero.MyRigid.Velocity.Y) < 0.5f;
            Input.SendKey(Key.LeftShift, down: hero.IsGrounded || atTop);
            highest = Math.Max(highest, hero.Position.Y);
        });
        Input.SendKey(Key.LeftShift, down: false);
        Assert.True(highest > MapDefinition.FloorY + 5, $"the hero rose only to {highest}");
        Assert.True(looks > Time.TicksPerSecond);
    }

    /// <summary>
    /// Alone on open ground, the hero jumps, and jumps again at the top of the first jump: the ground that he will land on stays in
    /// sight above the buttons, and he stays whole in the view.
    /// </summary>
    [Fact]
    public void WithNoFoeBelowTheGroundStaysAboveTheButtonsWhileTheHeroLeaps()
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(1, 1).Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        game.Run(2);
        Assert.Empty(UnitManager.Instance.GetEnemies());

        float highest = hero.Position.Y;
        List<string> faults = [];
        for (int tick = 0; tick < 1.5f * Time.TicksPerSecond; tick++)
        {
            bool atTop = !hero.IsGrounded && MathF.Abs(hero.MyRigid.Velocity.Y) < 0.5f;
            Input.SendKey(Key.LeftShift, down: hero.IsGrounded || atTop);
            game.Tick();
            highest = Math.Max(highest, hero.Position.Y);
            Rect view = CameraController.Instance.MyCamera.View;
            float buttonsTop = view.Min.Y + ControlLayout.RowTop / Display.ReferenceSize.Y * view.Height;
            BoxCollider body = hero.Node.Require<BoxCollider>();
            if (MapDefinition.FloorY < buttonsTop)
                faults.Add($"tick {tick}: the ground at {MapDefinition.FloorY:0.00} is under the buttons at {buttonsTop:0.00}");
            if (body.Max.Y > view.Max.Y)
                faults.Add($"tick {tick}: the hero's head at {body.Max.Y:0.00} is above the view's top at {view.Max.Y:0.00}");
        }

        Input.SendKey(Key.LeftShift, down: false);
        Assert.True(highest > MapDefinition.FloorY + 5, $"the hero rose only to {highest}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The Goblin King, Erika and Asphodel stand still while the hero walks away from them, facing away: each stays whole in the view.</summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 8)]
    [InlineData(3, 8)]
    public void ABossInTheFightStaysWholeInTheViewWhenTheHeroFacesAwayFromIt(int chapter, int stage)
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(chapter, stage).Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        BaseEnemy boss = game.MeetBoss();
        boss.SetCanAI(false);
        hero.SetPosition(new(boss.Position.X - 3, MapDefinition.FloorY + 0.02f));
        game.Run(0.5f);

        // Walking left, away from the boss, until it stands eleven units behind him.
        Input.SendKey(Key.A, down: true);
        game.RunUntil(() => boss.Position.X - hero.Position.X >= 11, seconds: 10);
        Input.SendKey(Key.A, down: false);
        Assert.True(hero.Direction.X < 0);
        for (int tick = 0; tick < 2 * Time.TicksPerSecond; tick++)
        {
            game.Tick();
            Rect view = CameraController.Instance.MyCamera.View;
            BoxCollider body = boss.Node.Require<BoxCollider>();
            Assert.True(body.Max.X <= view.Max.X && body.Min.X >= view.Min.X,
                $"{boss.UnitType}'s body spans {body.Min.X:0.0} to {body.Max.X:0.0}; the view, {view.Min.X:0.0} to {view.Max.X:0.0}");
            Assert.True(hero.Position.X >= view.Min.X + 2, $"the hero at {hero.Position.X:0.0} is at the view's edge {view.Min.X:0.0}");
        }
    }

    /// <summary>
    /// Erika hovers at her flight height and, wounded, blinks to the marks high over the ends of her arena: hanging there near the hero,
    /// she stays in the view under her bar, so that no bolt comes from behind it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void AHoveringErikaStaysWholeUnderHerBar(int mark)
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(2, 8).Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        var erika = (Erika)game.MeetBoss();
        game.RunUntil(() => erika.EndStartUp && erika.Position.Y > MapDefinition.FloorY + erika.positionAppear.Y - 0.1f, 10);
        erika.SetCanAI(false);
        erika.CancelAllSkill();
        Vector2 at = mark >= 0 ? PositionErikaSkill4.Instance.positions[mark].Position : erika.Position;
        hero.SetPosition(new(at.X - 3, MapDefinition.FloorY + 0.02f));

        // Held where she hangs, as her skills hold her, while the view settles and then for a second more.
        for (int tick = 0; tick < 3 * Time.TicksPerSecond; tick++)
        {
            erika.SetPosition(at);
            erika.MyRigid.Velocity = default;
            game.Tick();
            if (tick < 2 * Time.TicksPerSecond) continue;
            Rect view = CameraController.Instance.MyCamera.View;
            float underTheBar = view.Max.Y - CameraController.BossBarBottom / Display.ReferenceSize.Y * view.Height;
            BoxCollider body = erika.Node.Require<BoxCollider>();
            // At her hover she is whole; at the marks of her barrage, high over the arena, the view holds her down to her shoulders.
            float shown = mark < 0 ? body.Max.Y : body.Max.Y - 0.25f * (body.Max.Y - body.Min.Y);
            Assert.True(shown <= underTheBar && body.Min.X >= view.Min.X && body.Max.X <= view.Max.X,
                $"Erika's body spans {body.Min} to {body.Max}; the view {view.Min} to {view.Max}, clear of the bar below {underTheBar:0.0}");
            Assert.True(hero.Node.Require<BoxCollider>().Min.Y >= view.Min.Y, "the hero dropped out of the view");
        }

        // Held aloft, as a long flurry in the air holds him, the hero does not draw the view in: the room is measured from his ground.
        float settled = CameraController.Instance.MyCamera.OrthographicSize;
        for (int tick = 0; tick < 3 * Time.TicksPerSecond; tick++)
        {
            erika.SetPosition(at);
            erika.MyRigid.Velocity = default;
            hero.SetPosition(new(at.X - 3, MapDefinition.FloorY + 3));
            hero.MyRigid.Velocity = default;
            game.Tick();
            Assert.True(CameraController.Instance.MyCamera.OrthographicSize > settled * 0.95f,
                $"the view drew in from {settled:0.00} to {CameraController.Instance.MyCamera.OrthographicSize:0.00} with the hero aloft");
        }
    }

    /// <summary>The close shot of Erika's entrance holds her whole between its bars as she hangs at her flight height.</summary>
    [Fact]
    public void ErikasEntranceShowsHerWholeBetweenTheBars()
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(2, 8).Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        ListSpawnEnemy zone = MapController.Instance.SpawnEnemies[^1];
        hero.SetPosition(new(zone.Bounds.Min(bound => bound.Position.X) + 1, MapDefinition.FloorY + 0.02f));
        Input.SendKey(Key.D, down: true);
        game.RunUntil(() => CameraController.Instance.IsUseCameraBoss, seconds: 10);
        Input.SendKey(Key.D, down: false);

        // Once the view has glided to the shot.
        game.Run(1);
        int looks = 0;
        while (CameraController.Instance.IsUseCameraBoss)
        {
            game.Tick();
            if (zone.EnemySpawned is not [Erika { Position.Y: var y } erika, ..] || y < MapDefinition.FloorY + erika.positionAppear.Y - 0.1f) continue;
            Rect view = CameraController.Instance.MyCamera.View;
            float bar = 78 / Display.ReferenceSize.Y * view.Height;
            BoxCollider body = erika.Node.Require<BoxCollider>();
            Assert.True(body.Max.Y <= view.Max.Y - bar && body.Min.Y >= view.Min.Y + bar && body.Min.X >= view.Min.X && body.Max.X <= view.Max.X,
                $"Erika's body spans {body.Min} to {body.Max}; the view {view.Min} to {view.Max}, less bars of {bar:0.0}");
            looks++;
        }

        Assert.True(looks > 10, $"Erika was seen at her height in {looks} ticks of her entrance");
    }

    /// <summary>
    /// With the hero against the near wall of Erika's floor and Erika across it, the view does not spend its width behind the wall:
    /// she stands clear of the buttons on the right, and the hero clear of the stick on the left.
    /// </summary>
    [Theory]
    [InlineData(2, 8, 12, false)]
    [InlineData(2, 8, 15, false)]
    [InlineData(2, 8, 15, true)]
    [InlineData(5, 8, 15, false)]
    [InlineData(5, 8, 15, true)]
    [InlineData(5, 15, 15, true)]
    [InlineData(2, 12, 15, true)]
    public void AcrossAShutZoneTheBossStandsClearOfTheButtonsAndTheHeroOfTheStick(int chapter, int stage, float across, bool facingTheWall)
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(chapter, stage).Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        BaseEnemy boss = game.MeetBoss();
        game.RunUntil(() => !CameraController.Instance.IsUseCameraBoss, seconds: 10);
        boss.SetCanAI(false);
        float wall = MapController.Instance.SpawnEnemies[^1].Bounds.Where(bound => bound.boundType == MapBoundType.BlockPort).Min(bound => bound.Position.X);
        hero.SetPosition(new(wall + 1, MapDefinition.FloorY + 0.02f));
        hero.UpdateFlip(left: facingTheWall);
        boss.SetPosition(new(wall + across, MapDefinition.FloorY + 0.02f));
        for (int tick = 0; tick < 4 * Time.TicksPerSecond; tick++)
        {
            boss.Idle(force: true);
            game.Tick();
        }

        Rect view = CameraController.Instance.MyCamera.View;
        float perUnit = Display.ReferenceSize.X / view.Width;
        float bossClear = (view.Max.X - boss.Node.Require<BoxCollider>().Max.X) * perUnit;
        float heroClear = (hero.Node.Require<BoxCollider>().Min.X - view.Min.X) * perUnit;
        Assert.True(bossClear > 34 + 104, $"{boss.UnitType} stands {bossClear:0} of the interface's units from the right edge, under the strike button");
        Assert.True(heroClear > 66 + 128, $"the hero stands {heroClear:0} of the interface's units from the left edge, over the stick");
    }
}
