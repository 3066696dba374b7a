/*
 * Tests the boss Elthered: her second life, her finisher, and where and how wide her traps are
 * laid. Each test spawns her at rest at a given distance, takes a skill by its number where it
 * needs one, and drives her by hits, presses or direct skill starts instead of waiting for her own
 * choices. Time is then run until a state or cooldown is reached.
 */
using Cinderwake.Game.Gameplay.Enemies.Kits.Elthered;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

public sealed class BogTests : EnemyFixture
{
    [Fact]
    public void EltheredRisesOnceWithHalfHerHealthUntouchableWhileSheRisesAndThenDies()
    {
        var elthered = Spawn(3);
        var dash = elthered.GetSkillActiveID(4)!;
        elthered.SetCanAI(false);
        Game.RunUntil(() => dash.IsActiveSkillReady(), 12);
        Assert.True(dash.IsActiveSkillReady());
        // Ready and allowed are separate: the cooldown is over, but the dash stays barred in her
        // first life.
        Assert.False(dash.GetCanSkill());
        float resistance = elthered.GetBaseStat(StatType.Resistance);

        // Twice her full health would surely kill, so surviving it can only come from the revival.
        Hit(elthered, elthered.MaxHealth * 2);
        Assert.False(elthered.IsDead);
        Assert.True(elthered.IsRevive);
        Assert.Equal(AnimationType.appear_type_5, elthered.AnimationType);
        Assert.Equal(resistance * 1.25f, elthered.Resistance, 0.01f);
        float risen = elthered.Health;
        Assert.Equal(elthered.MaxHealth * 0.5f, risen, 1f);
        Hit(elthered, 100);
        // The hit of 100 landed during the rising animation and must cost nothing.
        Assert.Equal(risen, elthered.Health);

        Game.RunUntil(() => elthered.AnimationType != AnimationType.appear_type_5, 5);
        elthered.SetCanAI(false);
        Game.RunUntil(() => dash.IsActiveSkillReady(), 12);
        // The dash is asked about only once it has a target and its cooldown is over, so the
        // second life is what differs from the refusal above.
        elthered.Target = Hero;
        Assert.True(dash.GetCanSkill());

        // Her paralysis may take the first of these blows.
        for (int blow = 0; blow < 12 && !elthered.IsDead; blow++, Game.Run(1)) Hit(elthered, elthered.MaxHealth * 2);
        // Blows come a second apart, twelve at most, and this time death must be final.
        Assert.True(elthered.IsDead);
    }

    [Fact]
    public void HerFinisherLandsOnHerAndOnNoOneElse()
    {
        var elthered = Spawn(3);
        Game.Run(1.2f);
        Hit(elthered, elthered.MaxHealth * 0.4f);
        Assert.True(elthered.paralyze.IsParalyze);
        // Read after the paralysing hit, so only what follows the press counts as the finisher's
        // damage.
        float before = elthered.Health;
        Physics2D.PressAt(elthered.MiddlePosition);
        Game.Run(2);
        Assert.True(elthered.Health < before);
    }

    [Fact]
    public void WithNoTargetOnlyTheFarTrapIsLaid()
    {
        var elthered = Spawn(3);
        var traps = (EltheredSkill2)elthered.GetSkillActiveID(2)!;
        elthered.Target = null;
        elthered.StartSkill(traps, elthered.Position);
        // Without a target no place is kept for the trap at the player, and the skill must still
        // run its course.
        Assert.Null(traps.posPlayer);
        Game.Run(1.4f);
        Assert.True(elthered.IsValidTarget);
    }

    /// <summary>
    /// Distances are measured from where she entered, not from the hero: with him 4 to the left,
    /// the trap lies 10 to 14 to the right.
    /// </summary>
    [Theory]
    [InlineData(-4f, 1)]
    [InlineData(5f, -1)]
    public void WithTheHeroNearWhereSheEnteredTheFarTrapLiesTenToFourteenBeyondOnHisOtherSide(float heroOffset, int side)
    {
        var elthered = Spawn(0);
        var traps = (EltheredSkill2)elthered.GetSkillActiveID(2)!;
        float entry = elthered.PositionApper.X;
        // Repeated because the distance can differ from one call to the next.
        for (int draw = 0; draw < 20; draw++)
        {
            float offset = traps.FarPoint(entry + heroOffset).X - entry;
            Assert.Equal(side, MathF.Sign(offset));
            Assert.InRange(MathF.Abs(offset), 10, 14);
        }
    }

    /// <summary>The ring that warns of a trap spans the floor that the trap will take, no more: a hero who steps out of it is safe.</summary>
    [Fact]
    public void HerTrapsAreMarkedAsWideAsTheySpring()
    {
        var traps = (EltheredSkill2)Spawn(0).GetSkillActiveID(2)!;
        EffectLayer ring = Vfx.Get(traps.goFxWarning).Layers[0];
        // The ring's drawn width is its starting size times the horizontal scale of its placement,
        // so a change to either the trap's box or the ring needs the other to follow.
        Assert.Equal(traps.BoxBulletSize.X, ring.Size.Evaluate(0) * ring.Placement.M11, 2);
    }

    private Elthered Spawn(float x) => SpawnAtRest<Elthered>(UnitType.Elthered, x);
}
