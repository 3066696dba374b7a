/*
 * Checks behaviour that is not tied to one foe: a beam, a poison cloud, a rain of drops, and a
 * flyer's fall and climb. For the skills, Caster builds an enemy with the skill, gives it data and
 * aims it at the hero; the test then starts the skill and counts what reaches him or where it
 * falls.
 */
namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class SharedSkillTests : EnemyFixture
{
    [Fact]
    public void ABeamTicksOnAHeroInFrontUntilItsTimeIsUp()
    {
        var beam = new SkillActiveLaser { type = AnimationType.skill_1, BoxBulletSize = new(8, 2) };
        BaseEnemy caster = Caster(beam);
        // Facing away from the hero, the beam is not ready; turned towards him, it can be cast.
        caster.UpdateFlip(false);
        Assert.False(beam.GetCanSkill());

        caster.UpdateFlip(true);
        Assert.True(caster.DoSkill(beam, default));
        int ticks = 0;
        Hero.OnTakeDamage += (_, _, _, _, _) => ticks++;
        Game.Run(3);
        // Three seconds outlast the time=2 set in Caster, so the count is complete: 7 or 8 ticks
        // are about four a second.
        Assert.InRange(ticks, 7, 8);
    }

    [Fact]
    public void ACloudStopsHurtingWhenTheHeroLeavesOrItsCasterDies()
    {
        var cloud = new SkillActivePoisionBox { BoxBulletSize = new(3, 3) };
        BaseEnemy caster = Caster(cloud);
        cloud.TriggerPoisionSkill(Hero.Position);
        Game.Run(0.2f);
        // The hero leaves 0.2 seconds after the cloud is laid, before it has hurt him, so the
        // total must stay at zero.
        Hero.SetPosition(Hero.Position.WithX(-6));
        Game.Run(0.5f);
        Assert.Equal(0, caster.TotalDamageHealth);

        Hero.SetPosition(Hero.Position.WithX(0));
        Game.Run(0.3f);
        float dealt = caster.TotalDamageHealth;
        Hit(caster, caster.Health);
        Game.Run(1);
        // The check for damage above zero keeps the equality from passing on a cloud that never
        // hurt him.
        Assert.True(dealt > 0 && caster.TotalDamageHealth == dealt);
    }

    [Fact]
    public void ARainFallsRoundTheHero()
    {
        var rain = new CountedRain { type = AnimationType.skill_1, mBullet = BulletTemplates.Get("ArrowRain"), ofset = 2 };
        Caster(rain).DoSkill(rain, default);
        Game.Run(3);
        Assert.InRange(rain.Drops.Count, 8, 11);
        // The hero is at x = 0, so an ofset of 2 allows drops from -2 to 2.
        Assert.All(rain.Drops, x => Assert.InRange(x, -2, 2));
    }

    [Fact]
    public void AFlyerIsKnockedThroughItsEnduranceAndClimbsBack()
    {
        FlyableEnemy flyer = Settle(Build(new FlyableEnemy { IsFlyable = true, positionAppear = new(0, 4) }, 3));
        flyer.MoveSky();
        Game.Run(1);
        flyer.Endurance = 100;
        flyer.DoKnockByType(Hero, KnockoutType.KnockUp_Normal);
        Game.RunUntil(() => flyer.IsGrounded);
        Game.Run(4);
        // Four units above the floor is the height given by positionAppear, so he has climbed all
        // the way back.
        Assert.Equal(SparringGround.FloorY + 4, flyer.Position.Y, 0.1f);
    }

    private BaseEnemy Caster(ISkillActive skill)
    {
        BaseEnemy caster = Settle(Build(new NormalEnemy { dieType = DieType.Type_2 }, 5, skills: [skill], sheets: UnitType.Hoblin));
        var row = new SkillItemData(0);
        // The skill reads its numbers from a row as a data sheet would hold it; the tests rely on
        // time=2.
        row.ParseSkillData(new SheetRow(new Dictionary<string, string> { ["stats"] = "damage_percent=100% time=2 cooldown=9" }), "");
        skill.SetData(row, 0);
        caster.Target = Hero;
        return caster;
    }

    private sealed class CountedRain : BaseRainSkill
    {
        public List<float> Drops { get; } = [];

        protected override void SpawnBulletCallBack(IBullet drop) => Drops.Add(drop.Position.X);
    }
}
