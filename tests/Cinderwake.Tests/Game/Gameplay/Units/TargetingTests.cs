/*
 * Checks FindNearestEnemy and FindNearestAlly among units at fixed places, then moves one unit to
 * the other side and deactivates another to see that the answers and UnitManager's lists per side
 * follow.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Gameplay.Units;

/// <summary>Whom a unit takes for its nearest foe or friend, among units that stand still on a sparring ground.</summary>
public sealed class TargetingTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.DataOnly();
    private readonly SparringGround ground;

    public TargetingTests() => ground = new SparringGround(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void OfEqualFoesTheFirstSpawnedIsTakenAndASideChangeMovesTheUnitAcross()
    {
        DynamicUnit hero = ground.Spawn(UnitType.Cedric, 0);
        // Right and left both stand 3 from the hero and twin shares right's place, so only the
        // spawn order can decide between them.
        DynamicUnit right = Stand(3, TeamType.Enemy), left = Stand(-3, TeamType.Enemy);
        DynamicUnit friend = Stand(1, TeamType.Ally), twin = Stand(3, TeamType.Enemy);
        game.Run(0.5f);

        Assert.Same(right, hero.FindNearestEnemy(10));
        Assert.Null(hero.FindNearestEnemy(2));
        Assert.Same(friend, right.FindNearestEnemy(10));
        Assert.Same(friend, hero.FindNearestAlly(10));

        right.TeamType = TeamType.Ally;
        Assert.Same(left, hero.FindNearestEnemy(10));
        Assert.Same(twin, right.FindNearestEnemy(10));
        // Right is now a foe at distance 0, which beats friend, 2 away.
        Assert.Same(right, twin.FindNearestEnemy(10));
        AssertSidesMatchTheRegistry();

        left.SetActive(false);
        Assert.Same(twin, hero.FindNearestEnemy(10));
        AssertSidesMatchTheRegistry();
    }

    private DynamicUnit Stand(float x, TeamType team)
    {
        DynamicUnit unit = ground.Spawn(UnitType.Goblin, x, team: team);
        unit.SetCanAI(false);
        return unit;
    }

    private static void AssertSidesMatchTheRegistry()
    {
        // Sequence equality also checks the order within a side, which matters because ties go to
        // the first spawned.
        foreach (TeamType side in (TeamType[])[TeamType.Ally, TeamType.Enemy])
            Assert.Equal(UnitManager.Instance.Units.Where(unit => unit.TeamType == side), UnitManager.Instance.UnitsOf(side));
    }
}
