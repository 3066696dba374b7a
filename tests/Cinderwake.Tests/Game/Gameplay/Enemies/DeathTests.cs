/*
 * Follows a normal enemy through its ways of dying: falling to one side, bursting, or being cut in
 * two. Each test builds its enemy through Ready with a DieType, strikes it with a blow worth its
 * whole health, and reads the animation, activity or position that follows.
 */
namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class DeathTests : EnemyFixture
{
    [Theory]
    [InlineData(true, AnimationType.die)]
    [InlineData(false, AnimationType.die_1)]
    public void AFallDependsOnTheSideOfTheBlow(bool facesHero, AnimationType expected)
    {
        NormalEnemy enemy = Ready(DieType.Type_2);
        enemy.UpdateFlip(facesHero);
        Hit(enemy, enemy.Health);
        Assert.Equal(expected, enemy.AnimationType);
    }

    [Fact]
    public void ADeathWithoutAnAttackerKeepsTheFacingSide()
    {
        NormalEnemy enemy = Ready(DieType.Type_2);
        enemy.UpdateFlip(true);
        // The blow is dealt without the Hit helper so that the attacker can be null; the side must
        // then come from the way the enemy faces.
        enemy.TakeDamage(enemy.Health, DamageType.Pure, AttackType.Melee, null, enemy);
        Assert.True(enemy is { IsDead: true, isDameLeft: true });
    }

    [Fact]
    public void KnockedEnemiesAlwaysBurstAndOnlyThreeBurstsShow()
    {
        // Four are killed although only three bursts may show, so that the limit is passed by one.
        NormalEnemy[] enemies = [.. Enumerable.Range(0, 4).Select(_ => Ready(DieType.Type_2))];
        foreach (NormalEnemy enemy in enemies)
        {
            enemy.DoKnockByType(Hero, KnockoutType.KnockUp_Normal);
            Hit(enemy, enemy.Health);
            Assert.False(enemy.Node.IsActive);
        }

        Assert.Equal(3, BattleManager.Instance.BloodExplodeCount);
    }

    [Fact]
    public void TheUpperHalfFliesAwayFromTheBlowLandsAndVanishesWithTheLegs()
    {
        NormalEnemy enemy = Ready(DieType.Type_3);
        Hit(enemy, enemy.Health);
        Game.Run(2);

        DieAnimation top = enemy.dieTop!;
        // The legs stay where the enemy stood, at 3, while the upper half must land 2 to 7 farther
        // on.
        Assert.Equal((AnimationType.die_idle_bottom, 3), (enemy.AnimationType, MathF.Round(enemy.Position.X)));
        Assert.InRange(top.Position.X, 5, 10);
        Assert.Equal(SparringGround.FloorY, top.Position.Y, 0.1f);
        Assert.Equal("die_landing_upper", top.Node.GetInChildren<Skeleton>()!.Current()!.Value.Name);
        Game.Run(3.2f);
        Assert.False(top.Node.IsActive);
    }

    [Fact]
    public void WithBleedingOffNobodyIsCutInTwo()
    {
        // The same DieType_3 enemy splits when bleeding is on; here both the body and its upper
        // half must be inactive right after the blow.
        BaseRoamingData.Instance.SettingRoammingData.EnabledBleedEffect = false;
        NormalEnemy enemy = Ready(DieType.Type_3);
        Hit(enemy, enemy.Health);
        Assert.Equal((false, false), (enemy.Node.IsActive, enemy.dieTop!.Node.ActiveSelf));
    }

    /// <summary>
    /// Builds the enemy at 3 in code, with the DieMove part and the DieAnimation child that the
    /// severed upper half relies on, and settles it before use.
    /// </summary>
    private NormalEnemy Ready(DieType type) =>
        Settle(Build(new NormalEnemy { dieType = type }, 3, parts: [new DieMove()], children: [DieAnimation.Create(Figure)]));
}
