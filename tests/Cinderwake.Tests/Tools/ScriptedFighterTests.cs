using Cinderwake.Tools;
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
}
