/*
 * Checks how status effects start, stack, replace one another, pause, expire and return to their
 * pool, and what each does to the unit that bears it. A test fetches a template by name, starts it
 * on the foe or the hero, moves the clock forward by seconds or ticks, and then reads health lost,
 * floating texts, animation or the unit's effect list. Order matters throughout: a unit's class,
 * the game mode and the settings are set before the effect starts, and time must pass before an
 * expired effect is expected back in its pool.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Gameplay.Effects;

public class StatusTests : SparringTests
{
    /// <summary>
    /// Each case asks for 4 seconds, so the last argument shows the cut: the arena halves a freeze
    /// on a normal foe to 2, a boss there keeps only 1, and armor on a campaign boss runs its full
    /// 4.
    /// </summary>
    [Theory]
    [InlineData("SilentEffect", UnitClassType.Normal, GameMode.Campaign, 4)]
    [InlineData("SilentEffect", UnitClassType.MiniBoss, GameMode.Arena, 2)]
    [InlineData("FreezeEffect", UnitClassType.Normal, GameMode.Arena, 2)]
    [InlineData("FreezeEffect", UnitClassType.Boss, GameMode.Arena, 1)]
    [InlineData("ArmorEffect", UnitClassType.Boss, GameMode.Campaign, 4)]
    public void BossesAndTheArenaShortenDebuffs(string effect, UnitClassType unitClass, GameMode mode, float seconds)
    {
        Foe.ClassType = unitClass;
        BattleStartData.Instance.GameMode = mode;
        Assert.Equal(seconds, Start(effect, Foe, 4).DurationRemain, 0.001f);
    }

    /// <summary>
    /// The first copy lasts 3 seconds and has 2 left when the second arrives. A copy of 1.9 would
    /// end sooner and is turned away, while a tie at 2 already replaces.
    /// </summary>
    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void ACopyReplacesTheRunningOneUnlessItWouldEndSooner(float seconds, bool replaces)
    {
        var first = Start("SilentEffect", Foe, 3);
        Game.Run(1);
        var second = Start("SilentEffect", Foe, seconds);
        Assert.Same(replaces ? second : first, Assert.Single(Foe.Effects, effect => effect.EffectType == EffectType.Silent));
        Assert.True(Foe.IsStatus(StatusType.Silent));
    }

    [Fact]
    public void AStunnedUnitRefusesHardControlAndEachRefusedCopyReturnsToThePool()
    {
        // The 5 second stun holds while the 9 second copies are refused. After about 5.2 seconds
        // in all the foe must be free, which would fail if a refused copy had prolonged the stun.
        Start("StunEffect", Foe, 5);
        var refused = Start("StunEffect", Foe, 9);
        Game.Run(1.1f);
        // Getting the very same object back proves that the refused copy had reached the pool
        // within 1.1 seconds and was reused.
        Assert.Same(refused, Start("StunEffect", Foe, 9));
        Game.Run(1.1f);
        Assert.True(refused.IsPushToPool);
        Assert.Equal(AnimationType.stun, Foe.AnimationType);

        Game.Run(3);
        Assert.False(Foe.IsStatus(StatusType.Stun));
        Assert.Equal(AnimationType.idle, Foe.AnimationType);
    }

    [Theory]
    [InlineData(UnitClassType.Normal, 90)]
    [InlineData(UnitClassType.Boss, 30)]
    public void ABurnTicksEachSecondAndStandsStillWhilePaused(UnitClassType unitClass, float total)
    {
        Foe.ClassType = unitClass;
        Foe.DoBurning(Hero, Foe);
        // With the scale at zero, five seconds of running must cost no health; the scale has to go
        // back to 1 before the burn can be measured.
        Time.Scale = 0;
        Game.Run(5);
        Assert.Equal(0, Lost(Foe));
        Time.Scale = 1;
        Game.Run(6);
        Assert.Equal(total, Lost(Foe), 0.01f);
    }

    /// <summary>
    /// Half of 300 is 150, under the cap. Half of 500 would be 250, but a fifth of the foe's 1000
    /// health limits it to 200.
    /// </summary>
    [Theory]
    [InlineData(300, 150)]
    [InlineData(500, 200)]
    [InlineData(0, 0)]
    public void TheStoringFreezeReleasesHalfUpToAFifthOfHealth(float taken, float released)
    {
        Start("FreezeAsphodelEffect", Foe, 1);
        Strike(Foe, taken, Hero);
        // Burn damage counts as lost health but is not stored: were it stored, the first case
        // would release 155 instead of 150, and the last case 5 instead of nothing.
        Strike(Foe, 10, Hero, AttackType.Burn);
        Game.Run(1.1f);
        Assert.Equal(taken + 10 + released, Lost(Foe), 0.01f);
        Assert.Single(Showing("shards"));
    }

    [Theory]
    [InlineData("FreezeEffect")]
    [InlineData("RootedEffect")]
    public void OnlyGroundedUnitsAreHeld(string effect)
    {
        Assert.True(Start(effect, Hero, 1).CanApply);
        Foe.Position += new Vector2(0, 5);
        // These ticks let the game take in the lift off the floor before the effect is tried.
        Game.Tick(2);
        Assert.False(Start(effect, Foe, 1).CanApply);
    }

    [Fact]
    public void ABlindUnitMissesWithNormalAttacksOnly()
    {
        Start("BlindEffect", Hero, 1);
        Strike(Foe, 50, Hero);
        Strike(Foe, 7, Hero, AttackType.Skill_1);
        Assert.Equal(["miss", "7"], Texts);
        Game.Run(1.1f);
        Strike(Foe, 50, Hero);
        // Only the skill's 7 and the 50 struck after the blindness ended count; the first 50
        // missed.
        Assert.Equal(57, Lost(Foe));
    }

    [Fact]
    public void AStatEffectUndoesOnlyWhatItChanged()
    {
        Foe.MoveSpeed = 5;
        GamePlayUtility.GetAndInitEffect(Effect("SlowEffect"), new StatEffectData(null, Foe, 1, default, 30, isIncrease: false));
        // A slow of 30 on a speed of 5 stops at zero, so only 5 was really taken.
        Assert.Equal(0, Foe.MoveSpeed);
        Foe.MoveSpeed += 2;
        Game.Run(1.1f);
        // The 2 gained meanwhile survives and the 5 taken comes back, making 7. Giving back the
        // nominal 30 would make 32, and restoring a remembered speed would lose the 2.
        Assert.Equal(7, Foe.MoveSpeed);
    }

    [Fact]
    public void AWoundWeakensAHealWhichIsNeverUndone()
    {
        Foe.Health = 500;
        Foe.DoWounded(Hero, Foe);
        Foe.DoHeal(100);
        // The wound lets through 30 of the 100 healed, and health stays at 530 afterwards.
        Assert.Equal(["+30"], Texts);
        Game.Run(0.3f);
        Assert.Equal(530, Foe.Health);
        Assert.Single(Showing("heal"));
    }

    /// <summary>
    /// The poison sits on the foe but has the hero as its source, so the switch ends it along with
    /// his buff, while the debuff on the hero himself stays.
    /// </summary>
    [Fact]
    public void AHeroSwitchEndsBuffsAndTheHerosMarksButNotDebuffs()
    {
        var buff = Start("ImmortalEffect", Hero, 9);
        var debuff = Start("BlindEffect", Hero, 9);
        var poison = GamePlayUtility.GetAndInitEffect<SetPosionEffect>(
            Effect("SetPosionEffect"), new BurnEffectData(Hero, Foe, 9, default, 5), effect => effect.MaxStack = 2);
        // The bonus is not ready on a fresh mark; renewing it up to its maximum of 2 stacks makes
        // it so.
        Assert.False(poison.CanBonusDamage());
        poison.ResetDuration();
        poison.ResetDuration();
        Assert.True(poison.CanBonusDamage());

        BattleEventManager.InvokeOnPlayerChangeHero((BaseHero)Hero);
        Assert.Equal((true, false, true), (buff.IsDispose, debuff.IsDispose, poison.IsDispose));
        Assert.False(Hero.IsImmortal);
        Assert.Equal(0, poison.CurrenStack);
    }

    [Fact]
    public void ALightningMarkStrikesOnceForEachStack()
    {
        var source = new LightningSource();
        var mark = GamePlayUtility.GetAndInitEffect<LightningEffect>(Effect("LightningEffect"), new EffectData(Hero, Foe, 9, Vector2.Zero),
            effect => (effect.MaxStack, effect.SDamagePercent, effect.SetEquipmentLingtning) = (3, 20, source));
        // Five renewals overshoot the maximum of 3, so the strike is worth 3 times 20, or 60. The
        // second trigger must add nothing, because the first one used up the mark.
        for (var i = 0; i < 5; i++)
            mark.ResetDuration();
        source.Trigger(Hero);
        source.Trigger(Hero);
        Assert.Equal(60, Lost(Foe), 0.01f);
        Assert.True(mark.IsDispose);
    }

    /// <summary>
    /// Starting the second charge sets off the first at once, and the second follows when its own
    /// second is up: 100, then 200. With 1000 the first blast already kills, so the total stays
    /// there, yet the second charge must still leave the foe and reach its pool.
    /// </summary>
    [Theory]
    [InlineData(100, 200)]
    [InlineData(1000, 1000)]
    public void AReplacedChargeExplodesAtOnceEvenIfThatKills(float damage, float total)
    {
        Start("DelayExploseEffect", Foe, 1, damage);
        var second = Start("DelayExploseEffect", Foe, 1, damage);
        Assert.Equal(damage, Lost(Foe));
        Game.Run(2.2f);
        Assert.Equal(total, Lost(Foe));
        Assert.True(second.IsPushToPool);
        Assert.DoesNotContain(second, Foe.Effects);
    }

    /// <summary>
    /// A chance of 1 makes the block certain, so the physical 50 is stopped whole and only the
    /// magic 9 costs health.
    /// </summary>
    [Fact]
    public void TheBlockChanceAppliesToPhysicalHitsOnly()
    {
        ((PhysicalDamageImmortalEffect)Start("PhysicalDamageImmortalEffect", Hero, 9)).SetPercentActive(1);
        Strike(Hero, 50, Foe);
        Hero.TakeDamage(9, DamageType.Magic, AttackType.Melee, Foe, Hero);
        Assert.Equal(9, Lost(Hero));
        Assert.Equal(["block", "9"], Texts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryStatusEndsWithItsVictimsDeathOrDespawn(bool dies)
    {
        // Picks out the templates by building each and looking for a dynamic effect, so a newly
        // added status is covered without touching this test.
        foreach (var template in Templates.All.Where(template => template.Build().Get<DynamicEffect>() is not null))
        {
            var unit = SparringDummy.Spawn(8);
            // The health bar is itself one of the unit's effects and would spoil the check for an
            // empty list.
            unit.RemoveHealthBar();
            Game.Tick(3);
            // Thirty seconds is far longer than the run below, so an effect that is gone by then
            // was ended by the death or despawn and not by its own clock.
            var effect = GamePlayUtility.GetAndInitEffect(template, new BurnEffectData(Hero, unit, 30, default, 5));
            Assert.True(effect.CanApply, template.Path);
            if (dies)
                unit.DoDead(0, DamageType.Pure, AttackType.Melee, Hero, unit);
            else
                unit.SetActive(false);
            Game.Run(1.1f);
            Assert.Empty(unit.Effects);
            Assert.True(effect.IsPushToPool, template.Path);
            unit.Node.Destroy();
        }
    }

    [Fact]
    public void EveryStatusStandsStillWhilePausedAndEndsOnTimeAfterwards()
    {
        var statuses = Templates.All.Where(template => template.Build().Get<DynamicEffect>() is not null).ToList();
        // Guards against the filter matching little or nothing, which would let the loop pass
        // without testing anything.
        Assert.True(statuses.Count > 20);
        foreach (var template in statuses)
        {
            var unit = SparringDummy.Spawn(8);
            unit.RemoveHealthBar();
            Game.Tick(3);
            var effect = GamePlayUtility.GetAndInitEffect(template, new BurnEffectData(Hero, unit, 2, default, 5));
            Assert.True(effect.CanApply, template.Path);
            // Read from the effect instead of assuming the 2 seconds asked for, since the effect
            // may settle on another duration.
            float remaining = effect.DurationRemain;

            Time.Scale = 0;
            Game.Run(10);
            Time.Scale = 1;
            Assert.True(!effect.IsDispose && unit.Effects.Contains(effect), template.Path);
            Assert.Equal(remaining, effect.DurationRemain, 0.001f);

            Game.Run(remaining + 0.2f);
            Assert.True(effect.IsDispose && !unit.Effects.Contains(effect), template.Path);
            unit.Node.Destroy();
        }
    }

    /// <summary>
    /// The blow takes 600 of 1000, so both bars head from 1 to 0.4 and 0.7 is halfway. The front is
    /// there after 0.15 seconds; the back still stands full at 0.5 and is halfway at 0.75.
    /// </summary>
    [Fact]
    public void TheHealthBarSlidesTrailsAndHides()
    {
        var bar = (HealthBarEffect)Foe.FindEffect(EffectType.HealthBar)!;
        Assert.False(bar.GoAll.IsActive);
        Strike(Foe, 600);
        Game.Run(0.15f);
        Assert.True(bar.GoAll.IsActive);
        Assert.Equal(0.7f, bar.ForeGround.Size, 0.01f);
        Game.Run(0.35f);
        Assert.Equal(1, bar.BackGround.Size, 0.01f);
        Game.Run(0.25f);
        Assert.Equal(0.7f, bar.BackGround.Size, 0.01f);
        Game.Run(2.3f);
        Assert.False(bar.GoAll.IsActive);
    }

    [Fact]
    public void AWaitingHealthBarStandsWhereItsLateUpdatePutItThoughItsFoeMovesOnAfterwards()
    {
        var bar = (HealthBarEffect)Foe.FindEffect(EffectType.HealthBar)!;
        var (moved, checks) = (0, 0);
        for (var tick = 0; tick < 150; tick++)
        {
            if (tick % 40 == 0)
                Strike(Foe, 50);
            if (tick == 100)
                Foe.canShowUnit = false;
            Game.Tick();
            // Skipped ticks leave the bar unread for a while. Multiples of 3 are checked with the
            // foe displaced, and the other multiples of 7 with it left in place.
            if (tick % 3 != 0 && tick % 7 != 0)
                continue;

            // Moving and turning the foe after the tick must not move a bar that has not yet been drawn or read.
            var (place, scale) = (Foe.Node.LocalPosition, Foe.Node.LocalScale);
            if (tick % 3 == 0)
                (Foe.Node.LocalPosition, Foe.Node.LocalScale) = (place + new Vector2(2, 1), scale * new Vector2(-1, 1));
            var (shown, at) = (bar.GoAll.IsActive, bar.Position);
            (Foe.Node.LocalPosition, Foe.Node.LocalScale) = (place, scale);

            // Recomputes the place with the foe back where the tick left it; what was read while
            // it was displaced must match exactly.
            bar.UpdatePosition();
            Assert.True(at == bar.Position, $"tick {tick}: {at} against {bar.Position}");
            Assert.Equal(bar.GoAll.IsActive, shown);
            moved += tick % 3 == 0 && shown ? 1 : 0;
            checks++;
        }

        // Shows that the displaced checks really met a visible bar, as a hidden one would prove
        // little.
        Assert.True(moved > 10, $"{moved} moved checks with the bar shown of {checks}");
        Assert.False(bar.GoAll.IsActive);
    }

    [Fact]
    public void TheShieldBarEndsWithTheShield()
    {
        Hero.AddShield(50);
        var bar = (ShieldBarEffect)Start("ShieldBarEffect", Hero, 9999);
        bar.SetBG(200);
        // A shield of 50 against a full width of 200 fills a quarter.
        Assert.Equal(0.25f, bar.ShieldGround.Size);
        Strike(Hero, 49);
        Assert.True(bar.IsDispose);
    }

    [Fact]
    public void BloodFollowsThePlayersSetting()
    {
        BaseRoamingData.Instance.SettingRoammingData.EnabledBleedEffect = false;
        var blood = GamePlayUtility.GetAndInitEffect(Effect("BloodEffect"), Vector2.Zero);
        Assert.False(blood.EffectParticle!.Enabled);
        // Gives the effect time to return to the pool, so that the same object comes back below
        // and shows that the setting is read at each start, not just once when it is built.
        Game.Run(2);
        BaseRoamingData.Instance.SettingRoammingData.EnabledBleedEffect = true;
        Assert.Same(blood, GamePlayUtility.GetAndInitEffect(Effect("BloodEffect"), Vector2.Zero));
        Assert.True(blood.EffectParticle.Enabled);
    }

    static Template Effect(string name) => Templates.Get("Effect/" + name);

    /// <summary>
    /// The hero is passed as the source even when he is also the victim.
    /// </summary>
    IEffect Start(string name, IUnit victim, float seconds, float value = 0) =>
        GamePlayUtility.GetAndInitEffect(Effect(name), victim, seconds, value, Hero);

    sealed class LightningSource : ILightningSource
    {
        public event Action<DamageType, AttackType, IUnit>? OnTriggerLightning;

        /// <summary>
        /// Does nothing when no mark is subscribed.
        /// </summary>
        public void Trigger(IUnit attacker) => OnTriggerLightning?.Invoke(DamageType.Pure, AttackType.Melee, attacker);
    }
}
