/*
 * Tries a map's devices on a live hero or a bare body without a window, and checks where each one
 * ends up, what it suffers and what is heard. Most tests boot their own game, enter a stage, put a
 * device near the hero and step time with Run, Tick or RunUntil before asserting; the wall test
 * needs only a host, a floor and a body. Where sound matters, a handler on Sounds.Started gathers
 * clip names and has to be subscribed before the action that makes the noise.
 */
namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class MapObjectTests
{
    /// <summary>
    /// Added to a spot at floor height so that the hero starts a hair above the ground rather than
    /// level with it.
    /// </summary>
    private static readonly Vector2 Hair = new(0, 0.02f);

    [Fact]
    public void TheUpdraftCarriesTheHeroToTheChestWhichIsGoneOnceTaken()
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(1, 3, ChapterMode.Hard).Player!;
        HideChest chest = SceneManager.Find<HideChest>()!;
        hero.SetPosition(SceneManager.Find<AirStream>()!.Position + Hair);

        // The hero steers right only once he is higher than the chest, and lets go 2 short of it.
        // The half second after that lets him settle, so the height check means he stands on the
        // chest's level and is not just passing it.
        game.RunUntil(() => hero.Position.Y > chest.Position.Y, seconds: 8);
        Input.SendKey(Key.D, true);
        game.RunUntil(() => hero.Position.X > chest.Position.X - 2, seconds: 3);
        Input.SendKey(Key.D, false);
        game.Run(0.5f);
        Assert.Equal(chest.Position.Y, hero.Position.Y, tolerance: 0.1f);
        game.Press(Key.Space);
        game.RunUntil(() => GameData.Instance.hideCheat is not null, seconds: 1);

        // The reward is marked as taken by hand, so what is tested is how a fresh battle treats a
        // taken chest: it is absent, and the find of the battle before is forgotten.
        BattleStartData.Instance.GetCurrentStageUserData().RewardHideChest = true;
        game.EnterBattle();
        Assert.Null(SceneManager.Find<HideChest>());
        Assert.Null(GameData.Instance.hideCheat);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKegThrowsTheHeroBackUnlessHeDashesThrough(bool dashes)
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(1, 1).Player!;
        // The part that moves and is spent is the child with ObjectKnock, not the attached root,
        // so its node is the one to follow.
        Node keg = MapDevices.Keg(hero.Position + new Vector2(8, 0), sight: 8).Attach()
            .GetInChildren<ObjectKnock>(includeInactive: true)!.Node;
        float start = hero.Position.X;

        game.RunUntil(() => keg.Position.X < start + 3.2f);
        if (dashes) hero.DoDash();
        // TryRunUntil answers whether the knock came within 1.5 seconds, so for the dashing hero
        // the whole time must pass without one.
        Assert.Equal(!dashes, game.TryRunUntil(() => hero.isKnocking, 1.5f));
        game.Run(2);
        Assert.Equal(!dashes, hero.Position.X < start - 1);
        Assert.False(keg.IsActive);
    }

    [Fact]
    public void APortalTakesADashingHeroForGood()
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(1, 1).Player!;
        Vector2 exit = hero.Position + new Vector2(10, 0);
        MapDevices.Portal(hero.Position + new Vector2(2, 0), exit).Attach();
        var heard = new List<string>();
        Sounds.Started += voice => heard.Add(voice.Clip.Name);

        hero.DoDash();
        game.Run(2);
        // The exit is 8 beyond the entry, so a tolerance of 1.5 leaves room for the rest of the
        // dash but not for a hero sent back.
        Assert.Equal(exit.X, hero.Position.X, tolerance: 1.5f);
        Assert.True(hero.IsLayerUnit() && hero.CanMove);
        // The hero is heard arriving.
        Assert.Single(heard, "teleport");
    }

    /// <summary>One who goes through close behind another, or the same hero again, is seen and heard arriving too.</summary>
    [Fact]
    public void EachPassThroughAPortalIsHeardThoughTheyComeCloseTogether()
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(1, 1).Player!;
        Vector2 entry = hero.Position + new Vector2(2, 0), exit = hero.Position + new Vector2(10, 0);
        Node portal = MapDevices.Portal(entry, exit).Attach();
        Node arrival = portal.GetInChildren<AudioSource>(includeInactive: true)!.Node;
        var heard = new List<string>();
        Sounds.Started += voice => heard.Add(voice.Clip.Name);

        hero.SetPosition(entry + Hair);
        game.Run(0.8f);
        Assert.Equal(exit.X, hero.Position.X, tolerance: 1);
        hero.SetPosition(entry + Hair);
        game.Run(1);
        Assert.Equal(exit.X, hero.Position.X, tolerance: 1);
        Assert.Equal(["teleport", "teleport"], heard.Where(name => name == "teleport"));
        // The second arrival's effect keeps its own time rather than the first one's.
        Assert.True(arrival.IsActive);
        // The effect lasts past 1 second after the hero is placed and is gone by 1.7. The second
        // pass starts 0.8 seconds after the first, so a timer left from the first would end it 0.2
        // to 0.9 seconds in, before the check above.
        game.Run(0.7f);
        Assert.False(arrival.IsActive);
    }

    [Fact]
    public void AWinchStruckOftenEnoughDropsItsGateWithACrash()
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(1, 1).Player!;
        Node winch = MapDevices.Winch(hero.Position + new Vector2(1.5f, 0), hero.Position + new Vector2(4, 0)).Attach();
        Node gate = winch.Find("Gate")!;
        var heard = new List<string>();
        Sounds.Started += voice => heard.Add(voice.Clip.Name);

        // Twelve blows are only an upper bound; the loop stops at the blow that drops the gate, so
        // the number needed can change below that.
        for (var blows = 0; blows < 12 && gate.IsActive; blows++)
        {
            game.Press(Key.Enter);
            game.Run(0.5f);
        }
        Assert.False(gate.IsActive);
        Assert.Single(heard, "gate");
    }

    [Fact]
    public void ATrapBurnsOnlyTheOtherSideAndOnlyWhileItStaysIn()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(1, 1);
        // The health check allows for a loss of exactly one burn, so the enemies are stopped from
        // adding blows of their own.
        battle.SetCanPlayEnemy(false);
        BaseHero hero = battle.Player!;
        IUnit owner = UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.Goblin, hero.Position + new Vector2(1.5f, 0), 0);
        var trap = new BurnTrap { Atker = owner, DamePerTime = 5, Duration = 10 };
        // With no tag filter, and the goblin only 1.5 from the hero, it is the trap itself that
        // has to spare its owner.
        MapShapes.Trigger(hero.Position, 5, 2, trap, onlyTag: null).Attach();
        trap.Init();

        game.Run(0.9f);
        Assert.False(hero.HasEffect(EffectType.BurnTrapEffect));
        // At 0.9 seconds nothing burns yet; at 2.3 seconds one burn of 5 has landed and a second
        // has not.
        game.Run(1.4f);
        Assert.Equal(hero.MaxHealth - 5, hero.Health, tolerance: 0.1f);
        Assert.False(owner.HasEffect(EffectType.BurnTrapEffect));
        hero.SetPosition(hero.Position + new Vector2(6, 0));
        game.Tick(3);
        Assert.False(hero.HasEffect(EffectType.BurnTrapEffect));
    }

    [Fact]
    public void ASwapInsideATriggerFiresItAgainUpToItsLimit()
    {
        using var game = HeadlessGame.Booted();
        BaseRoamingData.Instance.CampaignRoamingData.SecondaryHero = UnitType.Mirianne;
        BattleManager battle = game.EnterStage(1, 1);
        Node lamp = Node.Create("Lamp");
        MapShapes.Curtain(battle.Player!.Position, 4, new ObjectActivatorPlus { Objects = [lamp] }).Attach();

        // The hero's own presence lights the lamp first, then two swaps do; the third swap finds
        // the limit of three spent. Each pass darkens the lamp before waiting, so a lit lamp means
        // a new firing.
        foreach (bool isLit in (bool[])[true, true, true, false])
        {
            lamp.SetActive(false);
            game.Run(0.5f);
            Assert.Equal(isLit, lamp.IsActive);
            battle.ChangeHeroUI(false);
        }
    }

    // A foe flung at the game's top knock speeds, in a fight sped up by half, from every distance short of the wall.
    [Theory]
    [InlineData(1f, 0.6f)] // a gate or a crate
    [InlineData(1.2f, 0.3f)] // a zone's barrier, and a slight foe
    [InlineData(4f, 0.6f)] // a stage's edge
    public void AFoeFlungAtAWallStaysOnItsSide(float wall, float width)
    {
        using var host = new HeadlessHost();
        MapShapes.Floor(-100, 100, 0, 2).Attach();
        MapShapes.Wall("Wall", wall).At(0, 0).Attach();
        try
        {
            for (float gap = 0.05f; gap < 1.5f; gap += 0.1f)
            {
                // The gap is measured between faces: with a wall of 1, a foe of 0.6 and a gap of
                // 0.05, the centre starts at -0.5 - 0.3 - 0.05 = -0.85.
                Body foe = new Node("Foe") { Layer = LayerConstants.Unit }.At(-wall / 2 - width / 2 - gap, 0.02f)
                    .With(new Body { Mass = 2, GravityScale = 3.57f }, new BoxCollider { Size = new(width, 2.4f), Offset = new(0, 1.2f) })
                    .Attach().Require<Body>();
                Time.Scale = 1.5f;
                foe.Velocity = new(60, 0);
                for (int i = 0; i < 40; i++) host.Tick();
                Assert.True(foe.Position.X < 0, $"a foe flung from {gap:0.00} short of a {wall} wall ends at {foe.Position.X:0.00}");
                // Removed at once, so that the next foe does not meet this one at the wall.
                foe.Node.DestroyNow();
            }
        }
        finally
        {
            // The scale is static and outlives the host, so it is put back even when an assertion
            // fails.
            Time.Scale = 1;
        }
    }
}
