/*
 * Checks where the cannon's mortar is aimed, whether its shell reaches the hero, and how far the
 * recoil pushes the cannon. The aiming tests call UpdatePos themselves and read pos, while the
 * others cast skill 1 with the AI switched off, so that the cannon does not act on its own.
 */
using Cinderwake.Game.Gameplay.Enemies.Kits.Covenant;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class CovenantTests : EnemyFixture
{
    [Theory]
    [InlineData(-6, 2)]
    [InlineData(-12, 2.5f)]
    [InlineData(-18, 3)]
    public void TheShellLandsFartherTheFartherTheHeroStands(float heroX, float factor)
    {
        var cannon = Spawn(0);
        Hero.SetPosition(new(heroX, SparringGround.FloorY));
        var mortar = (CannonCovenantSkill1)cannon.GetSkillActiveID(1)!;
        mortar.UpdatePos();
        // With the cannon at 0, heroX is also the offset: a hero at -12 with factor 2.5 puts the
        // landing point 30 to the left of BulletPosition.
        Assert.Equal(cannon.BulletPosition.X + factor * heroX, mortar.pos!.Value.X, 0.01f);
    }

    [Fact]
    public void AFirstShellAtAHeroTooCloseLandsAtTheLeastRangeAndALaterOneKeepsTheLastPoint()
    {
        var cannon = Spawn(0);
        var mortar = (CannonCovenantSkill1)cannon.GetSkillActiveID(1)!;
        // No earlier point exists yet, so a hero this close makes the aim fall back on RangeMin.
        Hero.SetPosition(new(cannon.Position.X - 0.2f, SparringGround.FloorY + 4));
        mortar.UpdatePos();
        Assert.Equal(mortar.RangeMin, MathF.Abs(mortar.pos!.Value.X - cannon.BulletPosition.X), 0.01f);

        Hero.SetPosition(new(-6, SparringGround.FloorY));
        mortar.UpdatePos();
        // This valid point is kept for comparison: the next call, with the hero too close again,
        // must leave it untouched.
        Vector2 far = mortar.pos!.Value;
        Hero.SetPosition(new(cannon.Position.X - 0.2f, SparringGround.FloorY + 4));
        mortar.UpdatePos();
        Assert.Equal(far, mortar.pos);
    }

    /// <summary>However far past him the shell is aimed, it comes down on a hero who stands anywhere within the mortar's reach.</summary>
    [Theory]
    [InlineData(4.5f)]
    [InlineData(7)]
    [InlineData(9.5f)]
    [InlineData(11)]
    [InlineData(13.5f)]
    public void TheShellComesDownOnAHeroStandingWithinReach(float distance)
    {
        var cannon = Spawn(4);
        Hero.SetPosition(new(4 - distance, SparringGround.FloorY));
        cannon.SetCanAI(false);
        cannon.UpdateFlip();
        // Comparing the whole list demands exactly one blow, so a shell that misses and one that
        // strikes twice both fail.
        Assert.Equal([AttackType.Skill_1], StrikesOfCast(cannon, 1, 4));
    }

    [Fact]
    public void TheShotsRecoilCarriesHimAStepBackNotAcrossTheField()
    {
        Hero.SetPosition(new(-12, SparringGround.FloorY));
        var cannon = Spawn(4);
        cannon.SetCanAI(false);
        Cast(cannon, 1);
        Game.Run(3);
        // He starts at 4 and the hero is to his left, so a positive value is movement away from
        // the hero.
        float back = cannon.Position.X - 4;
        Assert.InRange(back, 0.5f, 3);
    }

    private CannonCovenant Spawn(float x) => SpawnAtRest<CannonCovenant>(UnitType.Cannon_Covenant, x);
}
