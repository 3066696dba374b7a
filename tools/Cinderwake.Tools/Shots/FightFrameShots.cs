using Cinderwake.Game.Gameplay.Enemies.Kits.Wighard;

namespace Cinderwake.Tools.Shots;

/// <summary>
/// Runs of consecutive frames from real fights, a few ticks apart, to step through what the eye would catch in motion: feet that
/// slide or float, blows that land short, flashes and numbers that go missing.
/// </summary>
public sealed class FightFrameShots : IShotSource
{
    const int Frames = 12, TicksApart = 4;

    public IEnumerable<Shot> Shots() =>
    [
        new("fight-goblins", stage => Watch(stage, 1, 1, boss: false)),
        new("fight-king", stage => Watch(stage, 1, 5, boss: true)),
        new("fight-ambush", stage => Cross(stage, 1, 13, 2)),
        new("fight-firehawks", stage => Cross(stage, 3, 9, 1)),
        new("fight-likeness", Likeness),
        new("fight-king-entrance", stage => Entrance(stage, 1, 5, 15)),
        new("fight-captain-entrance", stage => Entrance(stage, 2, 12, 3)),
        new("fight-isembert-advice", stage => Advice(stage, 2, 15)),
        new("fight-mire-advice", stage => Advice(stage, 5, 8)),
        new("fight-empress-mire", Mire),
        new("fight-empress-drop", Drop),
        new("fight-high-jump", HighJump),
    ];

    /// <summary>The Bog Empress sows her mire-traps: the warning under the hero, and the trap that springs where it stood.</summary>
    static void Mire(ShotStage stage) => EmpressSkill(stage, 2, atHero: true);

    /// <summary>The Bog Empress crosses to the far wall and falls on the hero: the mark on the floor where she will come down.</summary>
    static void Drop(ShotStage stage) => EmpressSkill(stage, 0, atHero: false);

    // The hero faces the Empress five units off, she casts the skill, aimed at him or at herself, and its frames are taken.
    static void EmpressSkill(ShotStage stage, int skill, bool atHero)
    {
        var game = stage.Start(HeadlessGame.Booted(skipTutorial: true));
        var hero = game.EnterStage(5, 15).Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        var empress = game.MeetBoss();
        game.RunUntil(() => !CameraController.Instance.IsUseCameraBoss, seconds: 10);
        hero.SetPosition(empress.Position - new Vector2(5, 0));
        hero.UpdateFlip(empress.Position);
        game.Run(0.5f);

        empress.Idle(force: true);
        empress.StartSkill(empress.GetSkillActiveID(skill)!, atHero ? hero.Position : empress.Position);
        for (var frame = 0; frame < Frames; frame++)
        {
            stage.Capture($"{frame + 1:00}");
            game.Tick(TicksApart * 2);
        }
    }

    /// <summary>Alone on open ground, the hero jumps and jumps again at the top: the view at the height of the second jump.</summary>
    static void HighJump(ShotStage stage)
    {
        var game = stage.Start(HeadlessGame.Booted(skipTutorial: true));
        var hero = game.EnterStage(1, 1).Player!;
        game.Run(2);
        var highest = (Y: float.MinValue, Falling: false);
        for (var tick = 0; tick < 2 * Time.TicksPerSecond && !highest.Falling; tick++)
        {
            bool atTop = !hero.IsGrounded && MathF.Abs(hero.MyRigid.Velocity.Y) < 0.5f;
            Input.SendKey(Key.LeftShift, down: hero.IsGrounded || atTop);
            game.Tick();
            highest = (Math.Max(highest.Y, hero.Position.Y), hero.Position.Y < highest.Y - 0.01f && hero.JumpCount == 2);
        }

        Input.SendKey(Key.LeftShift, down: false);
        stage.Capture();
    }

    /// <summary>
    /// A boss's advice as his fight begins, and the same place once the hero has stepped out of its reach and back: Isembert's, and the
    /// Swamp Monger's, which is long enough to take two lines.
    /// </summary>
    static void Advice(ShotStage stage, int chapter, int number)
    {
        var game = stage.Start(HeadlessGame.Booted(skipTutorial: true));
        var hero = game.EnterStage(chapter, number).Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        game.MeetBoss();
        game.RunUntil(() => !CameraController.Instance.IsUseCameraBoss, seconds: 10);
        var sign = SceneManager.Find<HintSign>()!;
        var foot = new Vector2(sign.Node.Position.X, MapDefinition.FloorY + 0.02f);
        hero.SetPosition(foot);
        game.Run(1);
        stage.Capture("01");
        hero.SetPosition(foot + new Vector2(8, 0));
        game.Run(1);
        hero.SetPosition(foot);
        game.Run(1);
        stage.Capture("02");
    }

    /// <summary>A boss's entrance, some ticks apart: his name comes up, and gives way to his bar as it arrives.</summary>
    static void Entrance(ShotStage stage, int chapter, int number, int ticksApart)
    {
        var game = stage.Start(HeadlessGame.Booted(skipTutorial: true));
        var battle = game.EnterStage(chapter, number);
        battle.Player!.SetIsImmortal(true, float.MaxValue);
        var title = SceneManager.Find<TriggerBattleTitle>()!;
        battle.Player.SetPosition(new(title.Node.Position.X - 1, MapDefinition.FloorY + 0.02f));
        for (var frame = 0; frame < 2 * Frames * 15 / ticksApart; frame++)
        {
            game.Tick(ticksApart);
            stage.Capture($"{frame + 1:000}");
        }
    }

    /// <summary>The Crusader King calls his likeness beside the hero: the portal opens, and the likeness steps out of it with its bar.</summary>
    static void Likeness(ShotStage stage)
    {
        var game = stage.Start(HeadlessGame.Booted(skipTutorial: true));
        var battle = game.EnterStage(4, 15);
        var hero = battle.Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        var king = (Wighard)game.MeetBoss();
        hero.SetPosition(king.Position - new Vector2(4, 0));
        hero.UpdateFlip(king.Position);
        game.Run(0.5f);

        var call = (WighardSkill3)king.GetSkillActiveID(3)!;
        king.Idle(force: true);
        king.StartSkill(call, king.Position);
        game.RunUntil(() => call.unitClone is not null, seconds: 5);
        for (var frame = 0; frame < Frames; frame++)
        {
            stage.Capture($"{frame + 1:00}");
            game.Tick(TicksApart);
        }
    }

    /// <summary>A fair player, who cannot fall, crosses a stretch of the route: how the view frames what he meets on the way.</summary>
    static void Cross(ShotStage stage, int chapter, int number, int stretch)
    {
        var game = stage.Start(HeadlessGame.Booted(skipTutorial: true));
        var battle = game.EnterStage(chapter, number);
        var hero = battle.Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        var route = MapCatalog.Get(MapPaths.CampaignName(chapter - 1, number - 1, CampaignType.Normal)).Route[stretch];
        var (left, right) = (route.Left, route.Right);
        hero.SetPosition(new(left - 2, MapDefinition.FloorY + 0.02f));
        var keys = new Autoplay.Campaign.Keyboard();
        var fighter = new Autoplay.Campaign.Fighter(keys, new Random(1));
        for (var (tick, frame) = (0, 1); hero.Position.X < right && frame <= 2 * Frames; tick++)
        {
            fighter.Play(hero);
            game.Tick();
            keys.Lift();
            if (tick % (TicksApart * 8) == 0) stage.Capture($"{frame++:00}");
        }
        keys.Rest();
    }

    /// <summary>The hero, who cannot fall, stands still and strikes at a steady beat while the zone's foes come at him.</summary>
    static void Watch(ShotStage stage, int chapter, int number, bool boss)
    {
        var game = stage.Start(HeadlessGame.Booted(skipTutorial: true));
        var battle = game.EnterStage(chapter, number);
        var hero = battle.Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        for (var zone = 0; zone < MapController.Instance.SpawnEnemies.Count - 1 && boss; zone++)
            game.WinZone(zone);

        if (boss)
        {
            var king = game.MeetBoss();
            hero.SetPosition(king.Position - new Vector2(3.4f, 0));
            hero.UpdateFlip(king.Position);
        }
        else
        {
            game.EnterZone(0);
        }

        game.Run(boss ? 2 : 1.2f);
        for (var frame = 0; frame < Frames; frame++)
        {
            if (frame % 3 == 0) hero.Play(AnimationType.attack);
            game.Tick(TicksApart);
            stage.Capture($"{frame + 1:00}");
        }
    }
}
