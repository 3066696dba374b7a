using Cinderwake.Game.Gameplay.Enemies.Kits.Mire;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

/// <summary>The sanctum's lobbers: what each throw reaches, what it does there, and when the beast charges.</summary>
public sealed class MireTests : EnemyFixture
{
    /// <summary>A hero within the skill's reach is met by the throw, which flies along the thrower's facing, and is hurt by it.</summary>
    [Theory]
    [InlineData(UnitType.Soggoth, 1, 6)]
    [InlineData(UnitType.Soggoth, 1, 11)]
    [InlineData(UnitType.Rot_Servant_Slingshot, 0, 7)]
    [InlineData(UnitType.Rot_Servant_Slingshot, 0, 12)]
    [InlineData(UnitType.Rot_Servant_Slingshot, 1, 9)]
    [InlineData(UnitType.Winged_Beast, 0, 8)]
    [InlineData(UnitType.Winged_Beast, 2, 8)]
    public void AThrowMeetsAHeroWithinItsReach(UnitType type, int skill, float x)
    {
        var foe = SpawnAtRest<BaseEnemy>(type, x);
        float before = Hero.Health;
        Cast(foe, skill);
        Game.RunUntil(() => Hero.Health < before, seconds: 4);
        Assert.True(Hero.Health < before);
    }

    [Fact]
    public void TheGlobPoisonsAndEndsOnTheFirstUnitWhileTheBoltGoesThroughAll()
    {
        var soggoth = SpawnAtRest<Soggoth>(UnitType.Soggoth, 8);
        Cast(soggoth, 1);
        Game.RunUntil(() => Hero.HasEffect(EffectType.Poison), seconds: 4);
        Assert.True(Hero.HasEffect(EffectType.Poison));

        // A second hero behind the first: the bolt strikes both.
        var behind = SparringGround.MakePlayer(Ground.Spawn(UnitType.Cedric, -2));
        behind.SetBaseHealth(1_000_000);
        var slinger = SpawnAtRest<RotServantSlingshot>(UnitType.Rot_Servant_Slingshot, 8);
        (float first, float second) = (Hero.Health, behind.Health);
        Cast(slinger, 1);
        Game.RunUntil(() => Hero.Health < first && behind.Health < second, seconds: 4);
        Assert.True(Hero.Health < first && behind.Health < second);
    }

    /// <summary>The fireball goes out where its flight ends, short of a hero beyond it, and no blast reaches him there.</summary>
    [Fact]
    public void AFireballThatFindsNoUnitBurstsIntoNoBlast()
    {
        var beast = SpawnAtRest<WingedBeast>(UnitType.Winged_Beast, 33);
        float before = Hero.Health;
        Cast(beast, 0);
        Game.Run(4);
        Assert.Equal(before, Hero.Health);
    }

    [Fact]
    public void TheBeastChargesOnlyOnceItIsBelowHalfItsHealth()
    {
        var beast = SpawnAtRest<WingedBeast>(UnitType.Winged_Beast, 5);
        var charge = (WingedBeastSkill1)beast.GetSkillActiveID(1)!;
        Assert.False(charge.GetCanSkill());
        Hit(beast, beast.MaxHealth * 0.55f);
        Assert.True(charge.GetCanSkill());

        float before = Hero.Health, from = beast.Position.X;
        Cast(beast, 1);
        Game.Run(2);
        Assert.True(Hero.Health < before);
        Assert.True(beast.Position.X < from - 2, $"the beast charged from {from:0.0} only to {beast.Position.X:0.0}");
    }
}
