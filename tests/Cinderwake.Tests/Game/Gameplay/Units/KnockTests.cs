/*
 * Checks how a unit answers a knock: which kinds use the caller's strength, how blindness, mass
 * and lying down change the result, and how gravity and position affect velocity and searches.
 * Hero is the source of the knocks and Foe the unit measured, both taken, like Game, from the
 * SparringTests base class.
 */
namespace Cinderwake.Tests.Game.Gameplay.Units;

public sealed class KnockTests : SparringTests
{
    [Theory]
    [InlineData(KnockoutType.KnockBack_Normal, true)]
    [InlineData(KnockoutType.KnockUp_Normal, true)]
    [InlineData(KnockoutType.Knock_Curve_Normal, true)]
    [InlineData(KnockoutType.KnockBack_Hard, false)]
    [InlineData(KnockoutType.KnockUp_Hard, false)]
    [InlineData(KnockoutType.Knock_Curve_Hard, false)]
    [InlineData(KnockoutType.Knock_Curve_Medium, false)]
    public void TheCallersStrengthKnocksOnlyTheNormalKinds(KnockoutType type, bool knocks)
    {
        Foe.DoKnock(Hero, type, 30, 30);
        Assert.Equal(knocks, Foe.GetVelocity() != default);
        if (!knocks) Assert.Equal(AnimationType.idle, Foe.AnimationType);
    }

    [Fact]
    public void ABlindUnitKnocksNobody()
    {
        Hero.knockData = [KnockData.Up(50)];
        Hero.DoBlind(Foe, Hero);
        // The same call is made twice: blindness must stop the first, and the second shows that
        // the knock data does work.
        Hero.DoKnockByData(Foe, 0);
        Assert.False(Foe.isKnocking);

        Hero.RemoveEffects(EffectType.Blind);
        Hero.DoKnockByData(Foe, 0);
        Assert.True(Foe.isKnocking);
    }

    [Fact]
    public void AKnockGivesAVelocityOfItsStrengthOverTheMassSquared()
    {
        Foe.DoKnockByType(Hero, KnockoutType.KnockBack_Normal);
        float mass = Foe.MyRigid.Mass;
        // A mass of 2 would give 20 / 4 = 5.
        Assert.Equal(20 / (mass * mass), Foe.GetVelocity().Length(), 0.001f);
        Assert.True(Foe.GetVelocity().X > 0);
    }

    [Fact]
    public void ALyingUnitSlidesFromAKnockBackWithoutGettingUp()
    {
        Foe.DoKnockByType(Hero, KnockoutType.KnockUp_Normal);
        Game.RunUntil(() => Foe.AnimationType == AnimationType.sleep, 4);
        int completed = 0;
        // Attached only once the foe lies still, so the count covers the second knock alone.
        Foe.OnKnockComplete += () => completed++;
        Foe.DoKnockByType(Hero, KnockoutType.KnockBack_Hard);
        Assert.Equal((AnimationType.sleep, 0), (Foe.AnimationType, completed));
        Assert.True(Foe.GetVelocity().X > 0);
    }

    [Fact]
    public void LoweringGravitySlowsTheUnitInProportionAndRaisingItDoesNot()
    {
        Foe.MyRigid.GravityScale = 2;
        Foe.SetVelocity(new(4, 10));
        Foe.SetGravityScale(1);
        // Going from scale 2 to 1 halves (4, 10) to (2, 5); going up to 3 leaves it there.
        Assert.Equal((new Vector2(2, 5), 1f), (Foe.GetVelocity(), Foe.MyRigid.GravityScale));
        Foe.SetGravityScale(3);
        Assert.Equal(new Vector2(2, 5), Foe.GetVelocity());
    }

    [Fact]
    public void ASearchByTeamSeesOnlyTheMiddleOfTheMap()
    {
        var units = UnitManager.Instance;
        BattleEventManager.InvokeOnUnitSpawn(Foe);
        Assert.Contains(Foe, units.FindUnits(TeamType.Enemy));
        Foe.Teleport(Foe.Position.WithX(20.5f));
        Assert.DoesNotContain(Foe, units.FindUnits(TeamType.Enemy));
        // The foe at X 20.5 is 2.5 from 18, within the reach of 5, even though the centre's Y is
        // 100.
        Assert.Contains(Foe, units.FindUnits(new Vector2(18, 100), 5));
    }
}
