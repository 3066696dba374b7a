/*
 * Checks the controls and states that heroes share: combo, charge, jumps, dash, skills, knocks,
 * revival and the finisher. A test presses buttons through Tap, Cast or the hero's own methods,
 * lets the simulated clock run, and usually waits with Rest before it looks at the outcome.
 * Attacks and Clips give the animations played in order, and Hits the damage dealt. Time passes
 * only through the Game calls, so their order and length decide which state a press meets.
 */
using Cinderwake.Tools;
using Cinderwake.Tools.Autoplay;

namespace Cinderwake.Tests.Game.Gameplay.Heroes;

public class BaseHeroTests : HeroTests
{
    /// <summary>
    /// Four presses 0.08 s apart come faster than the steps play, so they have to be remembered and
    /// played out one by one. The count stays at 4 when he rests and is gone three seconds later.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.4f)]
    public void CountedPressesPlayTheWholeComboWhateverTheSpeedBonus(float bonus)
    {
        Dummy(2);
        Hero.AttackAnimationSpeedPercent = bonus;
        Tap(4, apart: 0.08f);
        Rest();
        Assert.Equal(["attack", "attack_1", "attack_2", "attack_3"], Attacks);
        Assert.Equal([100, 100, 100, 180], Hits);
        Assert.Equal(4, Hero.ComboNumber);

        Game.Run(3);
        Assert.Equal(0, Hero.ComboNumber);
    }

    /// <summary>
    /// A press released after 0.1 s is a plain attack, while one held for a second goes on into the
    /// charge. With one tap before it, the held press first plays the second step and then charges
    /// from there.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f, "attack")]
    [InlineData(0, 1, "attack attack_charge")]
    [InlineData(1, 1, "attack attack_1 attack_charge")]
    public void AButtonHeldThroughTheCancelPointCharges(int tapsBefore, float held, string clips)
    {
        Tap(tapsBefore);
        HeroMove.PressAttack(Hero);
        Game.Run(held);
        Hero.OnControlAttackUp();
        Rest();
        Assert.Equal(clips.Split(' '), Attacks);
    }

    [Fact]
    public void TheAirComboJugglesAFoeOnceAJump()
    {
        Dummy(2);
        Hero.DoJump();
        Game.Run(0.15f);
        Tap(4);
        // The extra tap comes exactly when the last air step may be cancelled, the moment at which
        // a new attack could begin. No fifth clip may follow.
        Game.RunUntil(() => Hero is { AnimationType: AnimationType.air_attack_3, CancelAnim: true });
        Tap();
        Rest();
        Assert.Equal(["air_attack", "air_attack_1", "air_attack_2", "air_attack_3"], Attacks);
        Assert.Equal([100, 100, 100, 180], Hits);
    }

    [Fact]
    public void AJumpWaitsForTheCancelPointAndComesBeforeTheCombo()
    {
        Tap(2, apart: 0.05f);
        // False only means that the jump does not start now. It is kept, and at the cancel point
        // it goes ahead of the second tap, so jump_start follows where attack_1 would have come.
        Assert.False(Hero.DoJump());
        Game.Run(0.3f);
        Assert.Equal(["attack", "jump_start"], Clips);
    }

    [Fact]
    public void TwoJumpsReachSixUnitsAndAThirdDoesNothing()
    {
        for (var jump = 0; jump < 3; jump++)
        {
            Hero.DoJump();
            // Two ticks let the jump take effect before IsFall is read. Each further jump is made
            // as he starts to fall, so two of them add up to the greatest height, and a third that
            // worked would leave the range.
            Game.Tick(2);
            Game.RunUntil(() => Hero.IsFall);
        }
        Assert.InRange(Hero.Position.Y - SparringGround.FloorY, 5.6f, 6.2f);
        Rest();
        Assert.Equal(0, Hero.JumpCount);
    }

    [Fact]
    public void ADashCutsAnAttackAndSpendsACharge()
    {
        Hero.unitDash!.SetData(cooldown: 2);
        Tap(apart: 0.02f);
        Assert.True(Hero.DoDash());
        Assert.True(Hero.IsLayerDie());
        Rest();
        Assert.Equal(Hero.distanceDash, Hero.Position.X, tolerance: 0.4f);

        // Null tells a callback that never came from one that reported false; Assert.False fails
        // on null.
        bool? reported = null;
        Hero.DoDash(dashed => reported = dashed);
        Assert.False(reported);
        Game.Run(2);
        Assert.Equal(1, Hero.GetCurrentDashStack());
    }

    [Theory]
    [InlineData(false, "attack attack_block")]
    [InlineData(true, "attack")]
    public void TheFirstStepRecoilsFromAWallUnlessItMeetsAFoe(bool withFoe, string clips)
    {
        // He stands 2 from the wall, and the foe, when there is one, 1.4 ahead of him, so the step
        // meets the foe before the wall.
        Hero.Position = Hero.Position.WithX(SparringGround.HalfWidth - 2);
        if (withFoe)
            Dummy(SparringGround.HalfWidth - 0.6f);
        Tap();
        Rest();
        Assert.Equal(clips.Split(' '), Attacks);
    }

    [Fact]
    public void ASkillCutsAnAttackShieldsTheHeroAndRefusesEverythingElse()
    {
        var foe = Dummy(-3);
        Tap(apart: 0.05f);
        Assert.True(Cast(1));
        Game.Run(0.2f);
        Hero.TakeDamage(50, DamageType.Pure, AttackType.Melee, foe, Hero);
        Hero.DoKnockByType(foe, KnockoutType.KnockUp_Hard);
        // Each call is reached only if the one before it returned false, so when this passes all
        // three have been tried and refused.
        Assert.False(Cast(7) || Hero.DoJump() || Hero.DoDash());
        Assert.Equal((Hero.MaxHealth, AnimationType.skill_1, true), (Hero.Health, Hero.AnimationType, Hero.IsLayerDie()));

        // From the cancel point on a dash may cut the skill. The hero then stays on the protected
        // layer through the dash and returns to the unit layer only at rest.
        Game.RunUntil(() => Hero.CancelAnim);
        Assert.True(Hero.DoDash());
        Game.Run(0.1f);
        Assert.True(Hero.IsLayerDie());
        Rest();
        Assert.True(Hero.IsLayerUnit());
    }

    [Fact]
    public void AHeroKnocksAnotherHarderButCannotKeepItDown()
    {
        var rival = Ground.Spawn(UnitType.Cedric, -3, team: TeamType.Enemy);
        Hero.DoKnock(rival, KnockoutType.KnockUp_Normal, 40);
        Assert.Equal(12.1f, Hero.GetVelocity().Y, 0.01f);

        // The second knock comes as he is getting up. His immunity has to last until he is on the
        // ground again and end between 2.4 and 2.6 s after that knock.
        Game.RunUntil(() => Hero.AnimationType == AnimationType.stand_up);
        Hero.DoKnock(rival, KnockoutType.KnockUp_Normal, 40);
        Game.Run(2.4f);
        Assert.True(Hero is { Immune: true, IsGrounded: true });
        Game.Run(0.2f);
        Assert.False(Hero.Immune);
    }

    [Fact]
    public void ARevivedHeroIsSafeForAMomentAndFightsOn()
    {
        Hero.TakeDamage(1e6f, DamageType.Pure, AttackType.Melee, null, Hero);
        Game.Run(2);
        Hero.DoRevive();
        // The two checks bracket the protection: still on 1.4 s after the revival, over by 1.6 s.
        Game.Run(1.4f);
        Assert.True(Hero is { IsDead: false, IsImmortal: true, CanMove: true });
        Game.Run(0.2f);
        Assert.False(Hero.IsImmortal);
    }

    [Theory]
    [InlineData(-9)]
    [InlineData(0.5f)]
    [InlineData(9)]
    public void TheFinisherReachesWhicheverEnemyIsParalysed(float x)
    {
        var boss = Ground.Spawn(UnitType.Goblin, x);
        boss.SetCanAI(false);
        // Far more than the 1200 damage of the three hits, so the boss cannot die before the last
        // one.
        boss.SetBaseHealth(100_000);
        Game.Run(2);
        // AI is switched off again and damage allowed after the two seconds, right before the
        // paralysed clip is set, so that the boss is still in that clip when the finisher looks
        // for it.
        boss.SetCanAI(false);
        boss.SetCanTakeDamage(true);
        boss.unitAnimation.AnimationType = AnimationType.paralyze_loop;

        Hero.PlaySkillSpecial(SkillData.FinisherId, default);
        Rest();
        Assert.Equal([400, 400, 400], Hits);
    }

    [Fact]
    public void AFinisherWithoutABossEndsHarmlessly()
    {
        Hero.PlaySkillSpecial(SkillData.FinisherId, default);
        Rest();
        Game.Tick(2);
        Assert.True(Hero.IsLayerUnit());
        // The finisher is not one of the regular active skills; once it is over, the hero's skill
        // list must have its usual length.
        Assert.Equal(ConfigConstants.MaxSkillActive, Hero.UnitData.SkillsData.Skills.Count);
    }

    // A hero that comes to rest with only the edge of his box on a ledge's end used to hang there in the falling pose, striking the air.
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.45f)]
    [InlineData(2)]
    public void AHeroAtRestOnTheEndOfALedgeStandsAndStrikesFromIt(float onLedge)
    {
        const float Top = SparringGround.FloorY + 5, End = 4;
        MapShapes.Floor(-4, End, Top, depth: 0.4f, oneWay: true).Attach();
        float halfWidth = Hero.Node.Require<BoxCollider>().Size.X / 2;
        // Puts the left edge of his box at End - onLedge, so onLedge is the width that rests on
        // the ledge: with 0.3 the box reaches from 3.7 out past the end at 4. He starts 0.3 above
        // the top and drops onto it.
        Hero.SetPosition(new(End + halfWidth - onLedge, Top + 0.3f));

        Game.Run(1);
        Assert.Equal(Top, Hero.Position.Y, tolerance: 0.05f);
        Assert.True(Hero.IsGrounded);
        Tap();
        Assert.Equal(["attack"], Attacks);
    }
}
