/*
 * Checks the hero Aasmund against a dummy foe: his combo, his active skills and his passives,
 * including what happens when he is swapped out or revived. A test places a dummy, casts by skill
 * id and lets time pass, then reads what the fixture recorded in Hits, Attacks and Clips, or the
 * hero's own stats. Many expected values are worked out from the fields of the skill or passive,
 * so they follow its data; the plain damage figures are fixed here.
 */
using Cinderwake.Game.Gameplay.Heroes.AasmundKit;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

public class AasmundTests() : HeroTests(UnitType.Aasmund)
{
    private Aasmund Him => (Aasmund)Hero;

    /// <summary>
    /// Single fails the test if the passive is missing or present twice.
    /// </summary>
    private T Passive<T>() where T : HeroPassive => Hero.SkillsPassive.OfType<T>().Single();

    private T Skill<T>(int id) where T : ISkillActive => (T)Hero.GetSkillActiveID(id)!;

    [Fact]
    public void HisComboEndsInAHeavyCleaveAndPassive5RaisesEveryStepOnce()
    {
        // The passive holds a fraction and Hits holds percentages, so 0.1 would become a bonus of
        // 10.
        float bonus = Passive<AasmundPassiveSkill5>().damagePercent * 100;
        Assert.True(bonus > 0);
        Dummy(2.2f);
        Tap(times: 4, apart: 0.3f);
        Rest();
        Assert.Equal(["attack", "attack_1", "attack_2", "attack_3"], Attacks.Take(4));
        // The bonus is added to each step, not multiplied: with 10, the light steps give 105 and
        // the heavy cleave 200.
        Assert.Equal([95 + bonus, 95 + bonus, 95 + bonus, 190 + bonus], Hits.Take(4));

        // A second start of his passives, as at a swap back, adds nothing more.
        Hero.Init();
        Assert.Equal(bonus, Him.NormalAttackBonusPercent);
    }

    /// <summary>
    /// Each row gives the skill id, the dummy's distance, the range of hits and the damage of each.
    /// A damage of 0 means it is not checked, as for skill 7, whose hits are not all alike.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, 1, 230)]
    [InlineData(1, 2, 1, 1, 320)]
    [InlineData(2, 2.5f, 2, 2, 190)]
    [InlineData(5, 2, 3, 3, 0)]
    [InlineData(6, 1.5f, 2, 2, 0)]
    [InlineData(7, 2, 7, 7, 0)]
    public void EachSkillLandsItsHits(int id, float ahead, int fewest, int most, float each)
    {
        Dummy(ahead);
        Assert.True(Cast(id));
        Game.Run(3);
        Assert.InRange(Hits.Count, fewest, most);
        if (each > 0) Assert.All(Hits, hit => Assert.Equal(each, hit, 0.5f));
    }

    [Fact]
    public void TheFlurryDealsASixthOfItsDamageEachAndTheCleaveTheSecondShare()
    {
        Dummy(2);
        Assert.True(Cast(7));
        Game.Run(3);
        // Six hits of 540 / 6 = 90 come first, then one of 380.
        Assert.Equal([.. Enumerable.Repeat(540f / 6, 6), 380], Hits);
    }

    [Fact]
    public void FrostbiteTakesASecondStepOnlyWithinHalfASecond()
    {
        var frostbite = Skill<AasmundSkill0>(0);
        Assert.True(Cast(0));
        // At 0.35 seconds the window for the second step is still open, so the same id now plays
        // skill_0_1.
        Game.Run(0.35f);
        Assert.True(Cast(0));
        Rest();
        Assert.Equal(["skill_0", "skill_0_1"], Clips.Where(clip => clip.StartsWith("skill")));
        Assert.False(frostbite.canSkillPhrase2);

        // The cooldown is cleared by hand so that a fresh first step can be cast; this time 0.6
        // seconds pass and the window must have closed by itself.
        frostbite.cooldown = 0;
        Game.Run(frostbite.cooldownInit + 0.1f);
        Assert.True(Cast(0));
        Game.Run(0.6f);
        Assert.False(frostbite.canSkillPhrase2);
    }

    /// <summary>
    /// The hang is what the clip has beyond 0.7 seconds: 0.9 gives 0.2, while 0.5 would give -0.2
    /// and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.7f, 0)]
    [InlineData(0.9f, 0.2f)]
    public void SundersHangInTheAirIsNeverNegative(float clip, float hang) => Assert.Equal(hang, AasmundSkill1.HangSeconds(clip), 3);

    [Fact]
    public void SunderCracksTheFoesArmourForAWhile()
    {
        var foe = Dummy(2);
        // Both the base and the current armour are set to 40, so the crack and the recovery are
        // measured from the same number. With an armorPercent of 0.25 it would fall to 30.
        foe.SetBaseStat(StatType.Armor, 40);
        foe.Armor = 40;
        var sunder = Skill<AasmundSkill1>(1);
        Assert.True(Cast(1));
        Game.Run(0.8f);
        Assert.Equal(40 * (1 - sunder.armorPercent), foe.Armor, 1);
        Game.Run(sunder.time + 0.2f);
        Assert.Equal(40, foe.Armor, 1);
    }

    [Fact]
    public void TheShieldThrownHighWithNoGroundBelowStillComesBack()
    {
        var toss = Skill<AasmundSkill3>(3);
        // Without gravity he stays where he is put, and counts as being in the air.
        Hero.SetGravityScale(0);
        Hero.IsGrounded = false;
        Hero.Position = new Vector2(0, 40);
        (List<Vector2> path, float seconds) = toss.Flight();
        Assert.Equal(2, path.Count);
        Assert.Equal(toss.durationAir, seconds);
        // With no ground in reach, the path ends level with his hand, so the shield is not lost.
        Assert.Equal(Him.Hand.X + toss.handXOffset, path[1].X, 2);

        // Over ground within reach it lands below him instead of in his hand.
        Hero.Position = new Vector2(0, SparringGround.FloorY + 5);
        (path, _) = toss.Flight();
        Assert.Equal(SparringGround.FloorY + toss.handYOffsetAir, path[1].Y, 1);
    }

    [Fact]
    public void AvalancheFromHighUpIsTheLongPlungeAndHoldsHimWhileItPlays()
    {
        var avalanche = Skill<AasmundSkill6>(6);
        Assert.Equal(AnimationType.skill_6, avalanche.GetAnimationType());

        Hero.SetGravityScale(0);
        Hero.IsGrounded = false;
        // Two units more than moveDistance above the floor is high enough for the long plunge;
        // from the ground the same skill gives skill_6.
        Hero.Position = new Vector2(0, SparringGround.FloorY + avalanche.moveDistance + 2);
        Assert.Equal(AnimationType.skill_6_2, avalanche.GetAnimationType());
        Assert.True(avalanche.currentDistance > avalanche.moveDistance);

        // Gravity is back before the cast, so if he keeps his height it is the skill that holds
        // him.
        Hero.SetGravityScale(Hero.gravityScale);
        Assert.True(Cast(6));
        var height = Hero.Position.Y;
        Game.Run(0.4f);
        Assert.Equal(height, Hero.Position.Y, 1);
        Rest();
        Assert.Equal(Hero.gravityScale, Hero.MyRigid.GravityScale);
    }

    [Fact]
    public void TheThrownShieldStrikesGoingOutAndComingBack()
    {
        Dummy(4);
        Assert.True(Cast(3));
        Game.Run(2);
        // One dummy is struck twice by a single throw, once each way.
        Assert.Equal([180, 180], Hits);
    }

    [Fact]
    public void BulwarkShieldsHimRaisesHisHitsAndFollowsTheHeroWhoTakesHisPlace()
    {
        var bulwark = Skill<AasmundSkill4>(4);
        float amount = Hero.MaxHealth * bulwark.hpPercent;
        Assert.True(Cast(4));
        Rest();
        Assert.Equal(amount, Hero.Shield, 1);
        Assert.True(Hero.Immune);

        var foe = Dummy(2);
        foe.TakeDamage(100, DamageType.Pure, AttackType.ComboNormal, Hero, foe);
        // The blow is raised by the share in damePercent: with 0.2, 100 becomes 120.
        Assert.Equal(100 * (1 + bulwark.damePercent), Hits[^1], 1);

        Hero.TakeDamage(200, DamageType.Pure, AttackType.Melee, foe, Hero);
        // The 200 comes off the shield, which makes it easy to tell below whether the rest is
        // passed on or a full one is given.
        Assert.Equal(amount - 200, Hero.Shield, 1);

        var cedric = (BaseHero)Ground.Spawn(UnitType.Cedric, -3);
        Game.Run(0.1f);
        // The swap is announced through the event alone. The shield must leave Aasmund and reach
        // the new hero with what is left of it.
        BattleEventManager.OnPlayerChangeHero?.Invoke(cedric);
        Assert.Equal(0, Hero.Shield, 1);
        Assert.Equal(amount - 200, cedric.Shield, 1);
        var moved = cedric.FindEffect(EffectType.AasmundSkill4Effect);
        Assert.NotNull(moved);
        // The time left is passed on as well: about a second has been used since the cast, and the
        // duration does not start anew.
        Assert.InRange(moved.DurationRemain, bulwark.duration - 1.5f, bulwark.duration - 0.5f);
        Assert.True(cedric.Immune);

        Game.Run(bulwark.duration);
        Assert.Equal(0, cedric.Shield, 1);
        Assert.Null(cedric.FindEffect(EffectType.AasmundSkill4Effect));
    }

    [Fact]
    public void AShieldBurstsOnceAsItFadesAndTheBurstIsNotRaised()
    {
        var foe = Dummy(1.5f);
        var bulwark = Skill<AasmundSkill4>(4);
        var shatter = Passive<AasmundPassiveSkill4>();
        Assert.True(Cast(4));
        Game.Run(0.6f);
        // Hits from the cast itself are dropped, so the list can hold only the burst.
        Hits.Clear();
        Game.Run(bulwark.duration);
        // The burst is a share of his armour, and Bulwark's own bonus to his hits is not applied
        // to it. A single entry also shows that it bursts once.
        Assert.Equal([MathF.Round(Hero.Armor * shatter.ArmorPercent, 1)], Hits);
        Assert.True(foe.Health < foe.MaxHealth);
    }

    [Fact]
    public void NoShieldBurstsWhilePassive4IsLocked()
    {
        var shatter = Passive<AasmundPassiveSkill4>();
        // With the passive not ready, the shield still fades on time but deals nothing.
        shatter.IsReady = false;
        Dummy(1.5f);
        Assert.True(Cast(4));
        Game.Run(0.6f);
        Hits.Clear();
        Game.Run(Skill<AasmundSkill4>(4).duration);
        Assert.Empty(Hits);
        Assert.Equal(0, Hero.Shield, 1);
    }

    [Fact]
    public void LastWallRisesAtEachThresholdOnceAndAgainAfterARevive()
    {
        var wall = Passive<AasmundPassiveSkill6>();
        // 45 percent is under the first threshold only, so one use is counted.
        Hero.Health = 0.45f * Hero.MaxHealth;
        Game.Run(0.1f);
        Assert.NotNull(Hero.FindEffect(EffectType.AasmundPassive6Effect));
        Assert.Equal(Hero.Armor * wall.armorPercent, Hero.Shield, 1);
        Assert.Equal(1, wall.CurrentStack);

        // Crossed while the shield is up: not used yet.
        Hero.Health = 0.2f * Hero.MaxHealth;
        Game.Run(0.1f);
        Assert.Equal(1, wall.CurrentStack);

        Game.Run(wall.shieldDuration);
        Assert.Null(Hero.FindEffect(EffectType.AasmundPassive6Effect));
        // Health is already below the second threshold when the first wall ends; losing one more
        // point is enough to raise the next.
        Hero.Health -= 1;
        Game.Run(0.1f);
        Assert.Equal(2, wall.CurrentStack);
        Assert.NotNull(Hero.FindEffect(EffectType.AasmundPassive6Effect));

        Game.Run(wall.shieldDuration + 0.1f);
        Hero.DoRevive();
        // A revive gives both uses back.
        Assert.Equal(0, wall.CurrentStack);
    }

    [Fact]
    public void LastWallStunsEachStrikerOnceAndBurstsAtASwap()
    {
        var wall = Passive<AasmundPassiveSkill6>();
        var foe = Dummy(1.5f);
        Hero.Health = 0.45f * Hero.MaxHealth;
        Game.Run(0.1f);
        Hero.TakeDamage(10, DamageType.Physic, AttackType.Melee, foe, Hero);
        Assert.True(foe.IsStatus(StatusType.Stun));
        // The stun has to run out first, or the second blow could not show whether it stuns again.
        Game.Run(wall.StunDuration + 0.2f);
        Assert.False(foe.IsStatus(StatusType.Stun));
        Hero.TakeDamage(10, DamageType.Physic, AttackType.Melee, foe, Hero);
        Assert.False(foe.IsStatus(StatusType.Stun));

        float before = foe.Health;
        var cedric = (BaseHero)Ground.Spawn(UnitType.Cedric, -3);
        Game.Run(0.1f);
        BattleEventManager.OnPlayerChangeHero?.Invoke(cedric);
        Game.Run(0.2f);
        // Unlike Bulwark, this shield is not handed on: it bursts on the foe at the swap and the
        // new hero gets neither effect nor shield.
        Assert.True(foe.Health < before);
        Assert.Null(Hero.FindEffect(EffectType.AasmundPassive6Effect));
        Assert.Null(cedric.FindEffect(EffectType.AasmundPassive6Effect));
        Assert.Equal(0, cedric.Shield);
    }

    [Fact]
    public void CorneredWolfTurnsMissingHealthIntoArmourAndGivesItBack()
    {
        var wolf = Passive<AasmundPassiveSkill7>();
        Assert.True(wolf.hpPercent > 0);
        float baseArmor = Hero.GetBaseStat(StatType.Armor);
        float armor = Hero.Armor;

        // Kept clear of the thresholds of Last Wall.
        Hero.Health = 0.6f * Hero.MaxHealth;
        // With 40 percent of his health missing, each hpPercent lost adds armorPercent of his base
        // armour. With 0.1 and 0.05 that is 0.4 * 0.05 / 0.1 = 0.2 of the base.
        Assert.Equal(armor + 0.4f * wolf.armorPercent / wolf.hpPercent * baseArmor, Hero.Armor, 2);
        Hero.Health = Hero.MaxHealth;
        Assert.Equal(armor, Hero.Armor, 2);
    }

    [Fact]
    public void ARevivedHeroCannotBeHurtForASecondAndAHalf()
    {
        Hero.DoRevive();
        Game.Run(1.4f);
        Assert.True(Hero.IsImmortal);
        // The checks at 1.4 and 1.6 seconds stand on either side of the limit.
        Game.Run(0.2f);
        Assert.False(Hero.IsImmortal);
    }
}
