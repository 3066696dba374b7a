/*
 * Plays the first chapter's boss fights in a fully booted game, on the real stages instead of the
 * sparring ground. Each test boots its own game, enters a stage, and calls MeetBoss before it
 * touches the boss. From there it places the hero, presses keys or starts skills directly, then
 * reads health, clips, sounds or victory.
 */
using Cinderwake.Game.Gameplay.Enemies.Kits.Deridod;

namespace Cinderwake.Tests.Game.Gameplay.Enemies;

/// <summary>The first chapter's two bosses, on their own stages.</summary>
public sealed class FirstBossesTests
{
    [Fact]
    public void CedricsSwordGlancesOffTheKnightsShieldButCutsHisBack()
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(1, 10).Player!;
        BaseEnemy knight = game.MeetBoss();
        knight.CancelAllSkill();
        knight.PauseUnit();
        knight.StopMoveAll();
        knight.Idle(force: true);
        game.Run(2);

        // The front must be tried first: a cut is any loss from full health, so a wound in the
        // back would also count against a later swing.
        Assert.Equal((Bounced: true, Cut: false), SwingFrom(knight.Direction.X));
        Assert.Equal((Bounced: false, Cut: true), SwingFrom(-knight.Direction.X));

        (bool Bounced, bool Cut) SwingFrom(float side)
        {
            hero.SetPosition(knight.Position + new Vector2(2 * side, 0));
            hero.UpdateFlip(knight);
            game.Press(Key.Space);
            // A swing that never bounces is a valid answer here, so the wait reports false when
            // its second runs out.
            bool bounced = game.TryRunUntil(() => hero.AnimationType == AnimationType.attack_block, 1);
            game.Run(1);
            return (bounced, knight.Health < knight.MaxHealth);
        }
    }

    /// <summary>
    /// The unit type is the same on both stages; it is the stage that makes him a boss or one of
    /// the ranks.
    /// </summary>
    [Theory]
    [InlineData(10, UnitClassType.Boss)]
    [InlineData(12, UnitClassType.Normal)]
    public void TheKnightIsOneOfTheRanksOnTheStageThatHasTwoOfHim(int stage, UnitClassType expected)
    {
        using var game = HeadlessGame.Booted();
        game.EnterStage(1, stage);
        BaseEnemy knight = game.MeetBoss();
        Assert.Equal((UnitType.Knight_Of_Vengeance, expected), (knight.UnitType, knight.ClassType));
    }

    [Fact]
    public void DeridodGrabsRaisesHisSpikesIsParalysedAndIsFinished()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(1, 15);
        BaseHero hero = battle.Player!;
        hero.SetBaseHealth(1_000_000);
        var boss = (DeridodTheViciousImperator)game.MeetBoss();
        (bool wasGrabbed, bool wasSpiked) = (false, false);
        hero.OnTakeDamage += (_, _, type, _, _) => wasSpiked |= type == AttackType.Skill_6;
        // The grab is latched on each check because it may be over before the spikes strike; it
        // stands left of the && so that it is always evaluated.
        game.RunUntil(() => (wasGrabbed |= hero.IsHolding) && wasSpiked, 120);

        // By now he has driven the hero into a corner, and must not lift it over the wall.
        game.Run(30);
        game.RunUntil(() => hero.IsHolding, 60);
        Assert.InRange(hero.Position.X - DeridodBossSkill6.Instance.Position.X, -15, 15);
        // All but one point of his health must bring him to his knees and free the hero at once,
        // with no tick in between.
        boss.TakeDamage(boss.Health - 1, DamageType.Pure, AttackType.Melee, hero, boss);
        Assert.Equal((true, false), (boss.paralyze.IsParalyze, hero.IsHolding));

        game.Run(1.5f);
        // A press on the paralysed boss's middle is what finishes him.
        Physics2D.PressAt(boss.MiddlePosition);
        game.RunUntil(() => boss.IsDead, 3);
        game.RunUntil(() => battle.IsVictory, 20);
        game.ThrowIfErrors();
    }

    [Fact]
    public void TheKingsNameComesUpToTheStingOfHisComingAndTheStagesNameWithout()
    {
        using var game = HeadlessGame.Booted();
        var heard = new List<string>();
        // Listens before the stage is entered, so a sting played during the entry would be caught.
        Sounds.Started += voice => heard.Add(voice.Clip.Name);
        game.EnterStage(1, 5);
        game.Run(2);
        Assert.DoesNotContain("boss_appear", heard);
        game.MeetBoss();
        game.Run(1);
        // Other sounds may have been heard too; just the sting is held to one playing.
        Assert.Single(heard, "boss_appear");
    }

    /// <summary>The king's spike rises under the hero as its ring shuts: a dash away then escapes it, standing or dashing early does not.</summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.85f, false)]
    [InlineData(1.95f, false)]
    [InlineData(1.2f, true)]
    public void TheKingsSpikeIsEscapedByADashAsItsRingShuts(float dashAt, bool spiked)
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(1, 5).Player!;
        hero.SetBaseHealth(1_000_000);
        BaseEnemy king = game.MeetBoss();
        king.CancelAllSkill();
        king.SetCanAI(false);
        hero.SetPosition(king.Position - new Vector2(9, 0));
        game.Run(1);

        bool wasSpiked = false;
        // The spike is due 2 seconds after the cast, and earlier damage is not counted. A dash at
        // 1.85 leaves 0.15 seconds and escapes; one at 1.2 is over too soon.
        float rises = Time.Now + 2;
        hero.OnTakeDamage += (_, _, _, _, _) => wasSpiked |= Time.Now >= rises;
        king.StartSkill(king.GetSkillActiveID(0)!, hero.Position);
        if (dashAt > 0)
        {
            game.Run(dashAt);
            game.Press(Key.A, ticks: 1);
            game.Press(Key.S);
        }
        game.RunUntil(() => Time.Now > rises + 0.7f, 3);
        Assert.Equal(spiked, wasSpiked);
    }
}
