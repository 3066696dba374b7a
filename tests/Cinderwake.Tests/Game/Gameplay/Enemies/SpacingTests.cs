/*
 * Checks that foes do not stand on one another and that the quick answers of IsCrowded and
 * IsFreeBehind are right. One test samples a live crowd and measures how often two foes overlap;
 * another recomputes both answers by a plain search on each tick and compares. The last shows that
 * a boss is left out on both sides.
 */
namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class SpacingTests : EnemyFixture
{
    /// <summary>The share of moments, over ten seconds, at which two foes stood on one spot.</summary>
    private float StackedShare(List<DynamicUnit> crowd)
    {
        int stacked = 0;
        for (int sample = 0; sample < 100; sample++)
        {
            Game.Run(0.1f);
            // Foes on the move may pass through one another, so only those standing still and
            // alive are compared.
            List<DynamicUnit> standing = crowd.FindAll(foe => !foe.IsNormalMoving && !foe.IsDead);
            // Skip(i + 1) pairs each foe with the later ones only, so no pair is measured twice
            // and none with itself.
            if (standing.SelectMany((one, i) => standing.Skip(i + 1).Select(other => MathF.Abs(one.Position.X - other.Position.X)))
                .Any(gap => gap < 0.4f)) stacked++;
        }
        // One stacked sample of the hundred adds 0.01, so the limit of 0.05 allows five.
        return stacked / 100f;
    }

    [Theory]
    [InlineData(UnitType.Goblin, 5, 7)]
    [InlineData(UnitType.Goblin, 3, 1.2f)]
    [InlineData(UnitType.Deridod_Swordman, 3, 7)]
    public void FoesThatEnterOnOneSpotSpreadOutAndStillFight(UnitType type, int count, float x)
    {
        List<DynamicUnit> crowd = [.. Enumerable.Range(0, count).Select(_ => Ground.Spawn(type, x))];
        // They enter on the same spot, so they get three seconds to spread before the sampling
        // starts.
        Game.Run(3);

        float share = StackedShare(crowd);
        Assert.True(share <= 0.05f, $"{type}s stood on one spot {share:P0} of the time");
        Assert.All(crowd, foe => Assert.False(foe.IsDead));
        // Spreading out must not keep them from the hero, so he has to have lost some health.
        Assert.True(Hero.MaxHealth - Hero.Health > 0, "the crowd never struck");
    }

    [Fact]
    public void AFoeTellsItsSpotTakenExactlyAsASearchOfEveryFellowWould()
    {
        // A crowd that walks in, crowds the hero, is pushed about and loses a fellow, with a boss among it.
        List<DynamicUnit> crowd = [.. Enumerable.Range(0, 24).Select(i => Ground.Spawn(i % 3 == 0 ? UnitType.Hoblin : UnitType.Goblin, 1.5f + i % 6))];
        crowd.Add(Ground.Spawn(UnitType.GoblinKing, 3));
        int crowded = 0, taken = 0;
        for (int tick = 0; tick < 600; tick++)
        {
            Game.Tick();
            if (tick == 200) crowd[5].Slay();
            if (tick == 300) crowd[7].Position += new Vector2(2, 0);
            List<IUnit> foes = UnitManager.Instance.UnitsOf(TeamType.Enemy);
            foreach (DynamicUnit foe in crowd)
            {
                // Only foes earlier in the list count. Of two on one spot the later is crowded and
                // the earlier is not, so just one has to give way.
                bool searched = foe.KeepsApart && foes.TakeWhile(other => other != foe).Any(other => IsFellowAt(other, foe.Position.X));
                Assert.Equal(searched, foe.IsCrowded());
                crowded += searched ? 1 : 0;
                foreach (float back in (ReadOnlySpan<float>)[0.3f, 1, 2.5f])
                {
                    if (foe.Target is not { } target) continue;
                    // Behind means away from the target: for a foe at 5 with its target at 0, a
                    // step of 1 asks about 6.
                    float x = foe.Position.X + (foe.Position.X >= target.Position.X ? back : -back);
                    // Here every other fellow counts, whatever its place in the list.
                    bool free = !foe.KeepsApart || !foes.Any(other => other != foe && IsFellowAt(other, x));
                    Assert.Equal(free, foe.IsFreeBehind(back));
                    taken += free ? 0 : 1;
                }
            }
        }

        // Both answers must have come up often, or the comparisons would have passed on a crowd
        // that never met.
        Assert.True(crowded > 100 && taken > 100, $"the crowd hardly met: {crowded} crowded, {taken} taken");

        // A moving fellow is counted at the place it is heading for, so a spot is taken before its
        // owner arrives.
        static bool IsFellowAt(IUnit other, float x) =>
            other is DynamicUnit { IsValidTarget: true, KeepsApart: true } fellow
            && MathF.Abs((fellow.IsNormalMoving ? fellow.unitMovement.TargetPosition.X : fellow.Position.X) - x) < DynamicUnit.FoeSpacing * 0.75f;
    }

    [Fact]
    public void ABossNeitherKeepsApartNorCountsAsAFellow()
    {
        DynamicUnit goblin = Ground.Spawn(UnitType.Goblin, 1.5f);
        DynamicUnit king = Ground.Spawn(UnitType.GoblinKing, 1.5f);
        Assert.True(goblin.KeepsApart);
        Assert.False(king.KeepsApart);
        // Both stand at 1.5, yet neither is crowded, since the king is no fellow to the goblin and
        // does not keep apart himself.
        Assert.False(goblin.IsCrowded());
        Assert.False(king.IsCrowded());
    }
}
