using Cinderwake.Tools;
using Cinderwake.Game.Gameplay.Modes.Arena;
using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tests.Tools;

public sealed class ScriptedFighterTests
{
    /// <summary>
    /// Walled into the garden's last zone, the scripted player goes for the zone's foes, not for a fighter of the ambush that he ran
    /// past on the way in and that stands nearer, on the far side of the wall: that one he could never reach, and the zone's foes,
    /// beyond their sight, would never come to him.
    /// </summary>
    [Fact]
    public void WalledInItGoesForTheZonesFoesAndLeavesAnAmbushBeyondTheWall()
    {
        using var game = HeadlessGame.Booted();
        var battle = game.EnterStage(2, 7);
        var hero = battle.Player!;
        var ambush = MapController.Instance.Zones.OfType<ListSpawnEnemyHide>().Single();
        var springer = ambush.Bounds.First(bound => bound.boundType == MapBoundType.TriggerCollider);
        hero.SetPosition(new(springer.Box!.Center.X, MapDefinition.FloorY + 0.02f));
        game.RunUntil(() => UnitManager.Instance.GetEnemies().Count == ambush.Enemies.Count, seconds: 5);
        var runPast = UnitManager.Instance.GetEnemies().OfType<DynamicUnit>().ToList();

        var zone = game.EnterZone(MapController.Instance.SpawnEnemies.Count - 1);
        game.RunUntil(() => UnitManager.Instance.GetEnemies().Count(foe => foe.IsValidTarget) >= runPast.Count + 2, seconds: 10);
        var wall = zone.Bounds.Where(bound => bound.boundType == MapBoundType.BlockPort).Min(bound => bound.Position.X);
        foreach (var (index, foe) in runPast.Index())
            foe.SetPosition(new(wall - 1.5f - index, MapDefinition.FloorY));
        hero.SetPosition(new(wall + 2, MapDefinition.FloorY));
        var foes = UnitManager.Instance.GetEnemies().OfType<DynamicUnit>().Where(foe => foe.IsValidTarget).ToList();
        Assert.Subset(foes.ToHashSet(), runPast.ToHashSet());
        Assert.All(foes.Except(runPast), foe => Assert.True(foe.Position.X - hero.Position.X > 3.5f, $"{foe.UnitType} at {foe.Position.X:0.0}"));

        var target = Fighter.ChooseTarget(hero, foes);
        Assert.NotNull(target);
        Assert.True(target.Position.X > wall, $"{target.UnitType} at {target.Position.X:0.0}, beyond the wall at {wall:0.0}");
    }

    /// <summary>
    /// In the arena the rival is a hero of the other side, with no zone to walk into: the scripted player goes for him wherever he
    /// stands, behind the hero or far ahead, and strikes him.
    /// </summary>
    [Theory]
    [InlineData(-8f)]
    [InlineData(9f)]
    public void InTheArenaItClosesOnTheRivalAndStrikesHim(float rivalAt)
    {
        using var game = HeadlessGame.Booted();
        var rival = new ServerSurvivalUserData { PlayerId = 777, Name = "Rival", Score = 1000 };
        rival.SetUnitData(new UnitUserData(UnitType.Mirianne) { Level = 5 }, null);
        GameData.Instance.ArenaEnemyData = rival;
        BattleStartData.Instance.GameMode = GameMode.Arena;
        game.EnterBattle();
        game.RunUntil(() => ArenaManager.InstanceOrNull?.unit is { } foe && foe.Node.IsActive && BattleManager.Instance.Player is not null, 10);
        var (hero, foe) = (BattleManager.Instance.Player!, ArenaManager.Instance.unit!);
        hero.SetIsImmortal(true, float.MaxValue);
        foe.SetBaseHealth(1_000_000);
        game.Run(2);
        float middle = (hero.Position.X + foe.Position.X) / 2;
        hero.Position = hero.Position.WithX(middle);
        foe.Position = foe.Position.WithX(middle + rivalAt);

        var keys = new Keyboard();
        var fighter = new Fighter(keys, new Random(1), reads: 0.9f);
        for (var tick = 0; tick < 12 * Time.TicksPerSecond && foe.Health == foe.MaxHealth; tick++)
        {
            // A rival who only stands there, though the arena hands him back to his AI, so that closing on him is the player's doing.
            foe.SetCanAI(false);
            foe.Node.Get<HeroNormalAI>()!.Enabled = false;
            fighter.Play(hero);
            game.Tick();
            keys.Lift();
        }

        keys.Rest();
        Assert.True(foe.Health < foe.MaxHealth,
            $"the hero at {hero.Position.X:0.0} never struck the rival at {foe.Position.X:0.0}, {rivalAt} from where he stood");
    }
}
