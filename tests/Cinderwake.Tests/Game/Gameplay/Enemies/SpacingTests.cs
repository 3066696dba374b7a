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
            List<DynamicUnit> standing = crowd.FindAll(foe => !foe.IsNormalMoving && !foe.IsDead);
            if (standing.SelectMany((one, i) => standing.Skip(i + 1).Select(other => MathF.Abs(one.Position.X - other.Position.X)))
                .Any(gap => gap < 0.4f)) stacked++;
        }
        return stacked / 100f;
    }

    [Theory]
    [InlineData(UnitType.Goblin, 5, 7)]
    [InlineData(UnitType.Goblin, 3, 1.2f)]
    [InlineData(UnitType.Deridod_Swordman, 3, 7)]
    public void FoesThatEnterOnOneSpotSpreadOutAndStillFight(UnitType type, int count, float x)
    {
        List<DynamicUnit> crowd = [.. Enumerable.Range(0, count).Select(_ => Ground.Spawn(type, x))];
        Game.Run(3);

        float share = StackedShare(crowd);
        Assert.True(share <= 0.05f, $"{type}s stood on one spot {share:P0} of the time");
        Assert.All(crowd, foe => Assert.False(foe.IsDead));
        Assert.True(Hero.MaxHealth - Hero.Health > 0, "the crowd never struck");
    }

    [Fact]
    public void ABossNeitherKeepsApartNorCountsAsAFellow()
    {
        DynamicUnit goblin = Ground.Spawn(UnitType.Goblin, 1.5f);
        DynamicUnit king = Ground.Spawn(UnitType.GoblinKing, 1.5f);
        Assert.True(goblin.KeepsApart);
        Assert.False(king.KeepsApart);
        Assert.False(goblin.IsCrowded());
        Assert.False(king.IsCrowded());
    }
}
