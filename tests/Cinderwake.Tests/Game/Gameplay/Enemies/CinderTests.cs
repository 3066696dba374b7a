/*
 * Puts Tyamat through her skills on the sparring ground: when skills 1 and 2 are allowed, how the
 * fumes of skill 2 hurt, how hard skill 4 bites, and where and when skill 3 brings her up. A test
 * spawns her, places the hero, then either asks a skill whether it may be used or starts it and
 * lets game time pass. Damage is gathered through Hero.OnTakeDamage and filtered by attack type,
 * so that her other blows do not blur the result.
 */
using Cinderwake.Game.Gameplay.Enemies.Kits.Tyamat;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class CinderTests : EnemyFixture
{
    [Theory]
    [InlineData(-3, false)]
    [InlineData(3, true)]
    public void TyamatsBackhandIsOnlyForAHeroBehindHer(float heroX, bool allowed)
    {
        var tyamat = Spawn(0);
        // She stands at 0 facing left, so a hero at -3 is in front of her and the skill is
        // refused, while one at 3 is at her back.
        tyamat.UpdateFlip(left: true);
        Hero.SetPosition(new(heroX, SparringGround.FloorY));
        Assert.Equal(allowed, tyamat.GetSkillActiveID(1)!.GetCanSkill());
    }

    [Theory]
    [InlineData(0.7f, false)]
    [InlineData(0.69f, true)]
    public void TyamatBreathesFireOnlyBelowSevenTenthsOfHerHealth(float health, bool allowed)
    {
        var tyamat = Spawn(4);
        // The bound itself is shut out: exactly 0.7 of her health still refuses the skill, and
        // 0.69 allows it.
        tyamat.Health = tyamat.MaxHealth * health;
        Assert.Equal(allowed, tyamat.GetSkillActiveID(2)!.GetCanSkill());
    }

    [Fact]
    public void TheFumesHurtOnlyWhileTheHeroStandsInThemAndOnlyForTheirTime()
    {
        var tyamat = Spawn(8);
        var breath = (TyamatSkill2)tyamat.GetSkillActiveID(2)!;
        float taken = 0;
        Hero.OnTakeDamage += (damage, _, attack, _, _) => taken += attack == AttackType.Skill_2 ? damage : 0;

        // The cloud is opened directly on the hero, without a cast, so the test need not wait for
        // the breath animation.
        breath.OpenCloud(Hero.Position);
        Game.Run(0.6f);
        Assert.True(breath.onInPoision);
        Assert.True(taken > 0);

        Hero.SetPosition(new(-12, SparringGround.FloorY));
        Game.Run(0.3f);
        // The total is read only after 0.3 s outside, so that damage landing just as he steps out
        // is not held against the fumes.
        float outside = taken;
        Game.Run(0.6f);
        Assert.Equal(outside, taken);

        Hero.SetPosition(new(0, SparringGround.FloorY));
        Game.Run(0.6f);
        Assert.True(taken > outside);

        // Added to the 2.1 s already run, a full timePoision is sure to carry the clock past the
        // end of the cloud.
        Game.Run(breath.timePoision);
        Assert.False(breath.isPlayingPoisionSkill);
        float after = taken;
        Game.Run(0.6f);
        Assert.Equal(after, taken);
    }

    [Fact]
    public void TyamatsLungeBitesHalfAgainAsDeepIntoABurningHero()
    {
        // Measures the skill 4 damage of a single lunge from two paces. Both trials share one
        // hero, so each ends by dropping its own counter, slaying its Tyamat and letting 6 s pass
        // before the next begins.
        float Lunge(bool burning)
        {
            Hero.SetPosition(new(0, SparringGround.FloorY));
            var tyamat = Spawn(2);
            if (burning) Hero.DoBurning(tyamat, Hero);
            float dealt = 0;
            EventDamage count = (damage, _, attack, _, _) => dealt += attack == AttackType.Skill_4 ? damage : 0;
            Hero.OnTakeDamage += count;
            Cast(tyamat, 4);
            Game.Run(2);
            Hero.OnTakeDamage -= count;
            tyamat.Slay();
            Game.Run(6);
            return dealt;
        }

        float plain = Lunge(false);
        Assert.True(plain > 0);
        // Comparing the two totals as a ratio keeps the test independent of her actual damage: 100
        // plain and 150 burning would give 1.5.
        Assert.Equal(1.5f, Lunge(true) / plain, 0.05f);
    }

    [Fact]
    public void TyamatComesUpUnderTheHeroAndCanBeStruckAgain()
    {
        var tyamat = Spawn(-6);
        Hero.SetPosition(new(5, SparringGround.FloorY));
        Cast(tyamat, 3);
        Game.Run(1);
        // A second into the burrow she must be off the unit layer; being back on it at the end is
        // what makes her open to blows again.
        Assert.False(tyamat.IsLayerUnit());
        Game.RunUntil(() => tyamat.AnimationType != AnimationType.skill_3, 4);
        Assert.Equal(5, tyamat.Position.X, 0.5f);
        Assert.True(tyamat.IsLayerUnit());
    }

    /// <summary>Her last warning before she bursts up comes as late as a player can still answer it, as every foe's blow does.</summary>
    [Fact]
    public void TyamatsGlintBeforeSheBurstsUpComesJustBeforeTheBlow()
    {
        var tyamat = Spawn(-6);
        Hero.SetPosition(new(5, SparringGround.FloorY));
        float? struckAt = null;
        // The first skill 3 blow fixes the time. Other attacks yield null, which leaves the field
        // open for a later match.
        Hero.OnTakeDamage += (_, _, attack, _, _) => struckAt ??= attack == AttackType.Skill_3 ? Time.Now : null;
        var cues = tyamat.Node.GetInChildren<PlayEffectByFrame>(includeInactive: true)!.TotalAnim[nameof(AnimationType.skill_3)];
        // Dividing a cue's start frame by the frame rate gives seconds into the clip. Max picks
        // the last warning if there are several.
        var tell = cues.Where(cue => cue.EffectName == "foe_tell").Max(cue => cue.StartFrame / FrameData.FramesPerSecond);
        var cast = Time.Now;
        Cast(tyamat, 3);
        Game.RunUntil(() => struckAt is not null, 4);
        // With a tell at 1.4 s and a blow 2 s after the cast, the gap would be 0.6 s, which is
        // inside the range.
        Assert.InRange(struckAt!.Value - cast - tell, 0.4f, 0.8f);
    }

    /// <summary>
    /// Half a second before she comes up, the ground is marked where the hero stands; she rises there, so that a hero who steps
    /// off the mark in time is not struck, and one who stays on it is.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(6, false)]
    public void TyamatMarksWhereSheWillRiseAndRisesThere(float stepAside, bool struck)
    {
        var tyamat = Spawn(-6);
        var burrow = (TyamatSkill3)tyamat.GetSkillActiveID(3)!;
        Hero.SetPosition(new(5, SparringGround.FloorY));
        float taken = 0;
        Hero.OnTakeDamage += (damage, _, attack, _, _) => taken += attack == AttackType.Skill_3 ? damage : 0;
        Cast(tyamat, 3);
        // RiseAt stays null until the mark is laid, so the hero is moved only once her rising
        // point is known.
        Game.RunUntil(() => burrow.RiseAt is not null, 2);
        Assert.Equal(5, burrow.RiseAt!.Value, 0.01f);
        Assert.True(tyamat.AnimationType == AnimationType.skill_3);

        // A step of 6 takes him to 11 while she must still rise near 5, which shows that she keeps
        // to the mark and does not follow him.
        Hero.SetPosition(new(5 + stepAside, SparringGround.FloorY));
        Game.RunUntil(() => tyamat.AnimationType != AnimationType.skill_3, 4);
        Assert.Equal(5, tyamat.Position.X, 0.5f);
        Assert.Equal(struck, taken > 0);
        Assert.Null(burrow.RiseAt);
    }

    /// <summary>The mark she lays spans her blow from below (4.4 wide in her figure), no more: a hero who steps off it is safe.</summary>
    [Fact]
    public void HerRiseMarkIsAsWideAsHerBlowFromBelow()
    {
        var burrow = (TyamatSkill3)Spawn(0).GetSkillActiveID(3)!;
        EffectLayer ring = Vfx.Get(burrow.markFx).Layers[0];
        // The width is the layer's size at time zero times the horizontal scale in its placement
        // matrix. The final 2 is a number of decimal places, not a tolerance.
        Assert.Equal(4.4f, ring.Size.Evaluate(0) * ring.Placement.M11, 2);
    }

    private Tyamat Spawn(float x) => SpawnAtRest<Tyamat>(UnitType.Tyamat, x);
}
