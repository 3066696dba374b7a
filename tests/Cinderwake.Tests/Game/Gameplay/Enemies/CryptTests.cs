/*
 * Tests the special rules of the crypt's monsters: health bounds, skills used once, death blows
 * that do not kill at first, and skills that are broken off. Most units come from the Spawn helper
 * at rest, while the fliers are spawned straight from the ground and given time to climb. Several
 * tests set health or target by hand to reach a state at once, then cast, strike or slay and let
 * the game run. Where a skill takes away a monster's mind, IUnitAI.CanAI is read to see that it
 * comes back.
 */
using Cinderwake.Game.Gameplay.Enemies.Kits.Asphodel;
using Cinderwake.Game.Gameplay.Enemies.Kits.Behemoth;
using Cinderwake.Game.Gameplay.Enemies.Kits.Crypt;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class CryptTests : EnemyFixture
{
    [Fact]
    public void TheGargoylesStoneSkinIsTakenOnceBelowFortyPercentCutsBlowsToAFifthAndEndsHealed()
    {
        var gargoyle = Spawn<Gargoyle>(UnitType.Gargoyle, 2);
        var skin = (GargoyleSkill1)gargoyle.GetSkillActiveID(1)!;
        // Exactly 40 percent is still refused; 39 percent is the first value tried that allows the
        // skill.
        gargoyle.Health = gargoyle.MaxHealth * 0.4f;
        Assert.False(skin.GetCanSkill());

        gargoyle.Health = gargoyle.MaxHealth * 0.39f;
        Assert.True(skin.GetCanSkill());
        Cast(gargoyle, 1);
        Assert.True(gargoyle.Immune);
        float before = gargoyle.Health;
        gargoyle.TakeDamage(1000, DamageType.Pure, AttackType.Melee, Hero, gargoyle);
        // Immune does not stop the damage altogether here: a fifth of the 1000 still gets through,
        // so 200 is lost.
        Assert.Equal(before - 200, gargoyle.Health, 1f);

        Game.RunUntil(() => gargoyle.AnimationType == AnimationType.skill_1_1, 6);
        Game.Run(0.5f);
        Assert.True(gargoyle.Health > before);
        // Health is put below the bound again, so that a refusal can only come from the skin
        // having been used already.
        gargoyle.Health = gargoyle.MaxHealth * 0.3f;
        Assert.False(skin.GetCanSkill());
    }

    [Fact]
    public void AGargoyleKilledInStoneBurstsAndTheBurstHurts()
    {
        var gargoyle = Spawn<Gargoyle>(UnitType.Gargoyle, 1.5f);
        gargoyle.Health = gargoyle.MaxHealth * 0.3f;
        Cast(gargoyle, 1);
        Game.Run(1);
        gargoyle.Slay();
        // The burst animation is looked for one tick after the killing blow.
        Game.Tick();
        Assert.Equal(AnimationType.skill_1_2, gargoyle.AnimationType);
        Game.Run(1);
        Assert.True(gargoyle.TotalDamageHealth > 0);
    }

    [Fact]
    public void TheGargoylesLeapLandsBeyondTheHeroButNeverBeyondTheWall()
    {
        // The hero stands 2 from the wall, which leaves the leap only that much room to land
        // beyond him.
        Hero.SetPosition(new(SparringGround.HalfWidth - 2, SparringGround.FloorY));
        var gargoyle = Spawn<Gargoyle>(UnitType.Gargoyle, -2);
        Cast(gargoyle, 0);
        Game.Run(2.5f);
        Assert.InRange(gargoyle.Position.X, Hero.Position.X, SparringGround.HalfWidth);
        Assert.True(gargoyle.Node.Require<IUnitAI>().CanAI);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(-8, false)]
    [InlineData(8, true)]
    public void TheBehemothChargesOnlyAHeroAheadOfItAndFarOff(float heroX, bool charges)
    {
        var behemoth = Spawn<AncientBehemoth>(UnitType.Ancient_Behemoth, 0);
        // It faces right from 0, so 3 is ahead but too near, -8 is far but behind, and only 8
        // meets both conditions.
        behemoth.UpdateFlip(left: false);
        Hero.SetPosition(new(heroX, SparringGround.FloorY));
        Assert.Equal(charges, behemoth.CanAttack);
    }

    [Fact]
    public void ABurrowingBehemothThatLosesItsTargetSurfaces()
    {
        var behemoth = Spawn<AncientBehemoth>(UnitType.Ancient_Behemoth, -8);
        var burrow = (AncientBehemothSkill2)behemoth.GetSkillActiveID(2)!;
        Cast(behemoth, 2);
        Game.RunUntil(() => burrow.isMoving, 3);
        // The target is cleared and the hero is also switched off, so that the behemoth cannot
        // simply pick him again.
        behemoth.Target = null;
        Hero.SetActive(false);
        Game.RunUntil(() => !burrow.isMoving, 1);
        Game.Run(1.5f);
        Assert.True(behemoth.IsLayerUnit());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(22.5f, 2)]
    [InlineData(-45, 3)]
    [InlineData(60, 3)]
    public void AsphodelsCurvedBoltsHitHarderTheFartherTheHeroStands(float heroOffset, float factor)
    {
        var asphodel = Spawn<BaseEnemy>(UnitType.Asphodel, 0);
        var bolts = (AsphodelSkill1)asphodel.GetSkillActiveID(1)!;
        Cast(asphodel, 1);
        Game.RunUntil(() => asphodel.AnimationType != AnimationType.skill_1, 3);
        // The cases fit one more for each 22.5 of distance on either side, up to 3: 45 away gives
        // 1 + 2 = 3, and 60 away gives no more.
        Assert.Equal(factor, bolts.DamageFactor(asphodel.Position.X + heroOffset), 0.01f);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.499f, true)]
    public void AsphodelPutsOutTheLightOnlyBelowHalfHerHealth(float health, bool allowed)
    {
        var asphodel = Spawn<BaseEnemy>(UnitType.Asphodel, 4);
        // Half her health is itself refused; the skill opens only below it.
        asphodel.Health = asphodel.MaxHealth * health;
        Assert.Equal(allowed, asphodel.GetSkillActiveID(4)!.GetCanSkill());
    }

    [Fact]
    public void TheMaidensChargedCutWaitsForHerDashAndABlowTakenLosesIt()
    {
        var maiden = Spawn<MaskedMaiden>(UnitType.Masked_Maiden, 1.5f);
        var charge = (MaskedMaidenSkill1)maiden.GetSkillActiveID(1)!;
        Assert.False(charge.GetCanSkill());

        Cast(maiden, 2);
        Game.Run(1.5f);
        maiden.Idle(force: true);
        // The dash has moved her, so she is put back at 1.5 before the charge is asked again.
        maiden.SetPosition(new(1.5f, SparringGround.FloorY));
        Assert.True(charge.GetCanSkill());
        Cast(maiden, 1);
        Assert.Equal(charge.TotalDamage, maiden.damageSkill1);
        // The remaining wait is read just before the blow, which must empty the stored damage and
        // take half the cooldown off the wait. With a cooldown of 10 and 8 left, 3 would remain.
        float wait = charge.TimeRemain;
        Hit(maiden, 1);
        Assert.Equal((0f, wait - charge.cooldown / 2), (maiden.damageSkill1, charge.TimeRemain), new ToleranceComparer(0.05f));
    }

    [Fact]
    public void TheDemonWingFliesAndADiveBrokenOffGivesBackItsMindAndWeight()
    {
        var wing = (DemonWing)Ground.Spawn(UnitType.Demon_Wing, 6);
        Game.Run(3);
        Assert.True(wing.Position.Y > SparringGround.FloorY + 2);

        var dive = (DemonWingSkill0)wing.GetSkillActiveID(0)!;
        wing.Target = Hero;
        Cast(wing, 0);
        Game.Tick();
        Assert.True(dive.MoveToTarget);
        Assert.False(wing.CanCurrentKnock);
        // Breaking off the dive must let it be knocked again at once, while its AI and its height
        // are given up to 4 s to return.
        wing.CancelAllSkill();
        Assert.True(wing.CanCurrentKnock);
        Game.RunUntil(() => wing.Node.Require<IUnitAI>().CanAI, 4);
        Assert.True(wing.Position.Y > SparringGround.FloorY + 2);
    }

    [Fact]
    public void AFirehawkDealtADeathBlowFallsToItsAshesAndRisesOnceWithHalfItsHealth()
    {
        var hawk = (Firehawk)Ground.Spawn(UnitType.Firehawk, 4);
        Game.Run(2);
        // A known health makes the result plain: a blow of 10,000 must leave these 500 as they are
        // and start skill_1 instead of killing.
        hawk.Health = 500;
        Hit(hawk, 10_000);
        Assert.Equal((500f, AnimationType.skill_1), (hawk.Health, hawk.AnimationType));
        Hit(hawk, 10_000);
        Assert.Equal(500f, hawk.Health);

        Game.RunUntil(() => hawk.AnimationType != AnimationType.skill_1, 5);
        // It rises with half its full health and one point more: a maximum of 2000 would give
        // 1001.
        Assert.Equal(1 + hawk.MaxHealth / 2, hawk.Health, 1f);
        Game.Run(1);
        // It is put on the unit layer by hand before the last blow, which must kill because the
        // rising happens only once.
        hawk.SetLayer(LayerConstants.Unit);
        Hit(hawk, 10_000);
        Assert.True(hawk.IsDead);
    }

    [Fact]
    public void AnEvilEyeWhoseTargetIsGoneLoosesNothingAndItFlies()
    {
        var eye = (EvilEye)Ground.Spawn(UnitType.Evil_Eye, 5);
        Game.Run(3);
        Assert.True(eye.Position.Y > SparringGround.FloorY + 2);
        eye.Node.Require<IUnitAI>().CanAI = false;
        // With the AI off, this wait lets earlier shots finish before the damage dealt is noted.
        Game.Run(3);
        float dealt = eye.TotalDamageHealth;
        eye.Target = null;
        eye.Play(AnimationType.attack);
        Game.Run(2);
        // An error raised by an attack without a target fails the test here, even if no damage was
        // done.
        Game.ThrowIfErrors();
        Assert.Equal(dealt, eye.TotalDamageHealth);

        // The same attack with a target must do damage, which shows that the missing target was
        // the reason for none before.
        eye.Target = Hero;
        eye.Play(AnimationType.attack);
        Game.Run(2);
        Assert.True(eye.TotalDamageHealth > dealt);
    }

    [Fact]
    public void ACrawlerStunnedMidPounceGetsItsMindBack()
    {
        var crawler = Spawn<Crawler>(UnitType.Crawler, 4);
        var ai = crawler.Node.Require<IUnitAI>();
        Cast(crawler, 0);
        Assert.False(ai.CanAI);
        // The pounce has switched the AI off, and the stun cuts it short, so its normal end cannot
        // be relied on to switch it back on.
        crawler.DoStun(1, Hero, crawler);
        Game.Run(0.2f);
        Game.RunUntil(() => ai.CanAI, 6);
    }

    [Fact]
    public void ABansheesDeathBlowLeavesAnUntouchableGhostThatFadesAlone()
    {
        var banshee = Spawn<Banshee>(UnitType.Banshee, 3);
        Hit(banshee, banshee.MaxHealth * 5);
        // A blow of five times her health leaves her alive with full health, and a second one
        // takes nothing from her.
        Assert.Equal((false, banshee.MaxHealth), (banshee.IsDead, banshee.Health));
        Hit(banshee, banshee.MaxHealth * 5);
        Assert.Equal(banshee.MaxHealth, banshee.Health);
        // No further blow is struck, so the ghost has to die by itself within this time.
        Game.Run(3.7f);
        Assert.True(banshee.IsDead);
    }

    [Fact]
    public void AFranticSpectreGainsItsAttackSpeedOnce()
    {
        var spectre = Spawn<PetinentSpectre>(UnitType.Petinent_Spectre, 2);
        float speed = spectre.AttackAnimationSpeedPercent;
        Hit(spectre, spectre.MaxHealth * 0.7f);
        Assert.True(spectre.isCarzy);
        // The attack is played twice with an idle between, because a bonus added on each attack
        // would show as 1.0 instead of 0.5.
        spectre.Play(AnimationType.attack);
        spectre.Idle(force: true);
        spectre.Play(AnimationType.attack);
        Assert.Equal(speed + 0.5f, spectre.AttackAnimationSpeedPercent, 0.001f);
    }

    [Fact]
    public void AnAdzeKilledInItsGrabBurstsOnce()
    {
        var adze = Spawn<Adze>(UnitType.Adze, 1.2f);
        int blasts = 0;
        // Counting starts before the cast and takes in every blow by the adze, so the final 1
        // leaves room for the burst alone.
        Hero.OnTakeDamage += (_, _, _, attacker, _) => blasts += attacker == adze ? 1 : 0;
        adze.Health = adze.MaxHealth * 0.1f;
        Cast(adze, 0);
        Game.RunUntil(() => adze.AnimationType == AnimationType.skill_end, 3);
        adze.Slay();
        Game.Run(3);
        Assert.Equal((true, 1), (adze.isExplose, blasts));
    }

    /// <summary>
    /// Compares pairs whose parts may each differ by the tolerance, since a wait can shift slightly
    /// with game time.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;
        /// <summary>
        /// Pairs that are not identical can still count as equal, and equal values must share a
        /// hash, so one constant serves them all.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }

    /// <summary>The banshee blinks in at the back of a hero who stands on the ground, and rakes him there.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBansheeBlinksBehindTheHeroAndRakesHim(bool heroFacesLeft)
    {
        var banshee = SpawnAtRest<BaseEnemy>(UnitType.Banshee, 8);
        Hero.SetPosition(new(3, SparringGround.FloorY));
        Hero.UpdateFlip(left: heroFacesLeft);
        banshee.SetCanAI(false);
        Assert.Equal([AttackType.Skill_1], StrikesOfCast(banshee, 1, 1.5f));
        // Facing left, his back is to the right, so she must end at a greater x than his; facing
        // right, the other way round.
        Assert.Equal(heroFacesLeft, banshee.Position.X > Hero.Position.X);
    }

    private T Spawn<T>(UnitType type, float x) where T : BaseEnemy => SpawnAtRest<T>(type, x);
}
