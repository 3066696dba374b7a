using Cinderwake.Game.Gameplay.Enemies.Kits.Isembert;
using Cinderwake.Tools.Autoplay;
using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tests.Tools;

/// <summary>What the battle lines say of the bosses is what the fight did to them.</summary>
public sealed class BattleWatchTests
{
    // A boss felled by a blow larger than what he had left is gone from the field by the next look: he has nothing left, whatever
    // the look before the blow saw. Isembert's demon, felled so, once left a won raid reported with a quarter of him standing.
    [Fact]
    public void ABossFelledAtABlowHasNothingLeftAndOneRisingInHisPlaceIsWatchedAfresh()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(2, 15);
        BaseHero hero = battle.Player!;
        hero.SetBaseHealth(1_000_000);
        var watch = new BattleWatch();
        game.Ticked = () => watch.Look(hero);
        BaseEnemy human = game.MeetBoss();
        game.Run(0.5f);
        human.TakeDamage(human.MaxHealth * 0.4f, DamageType.Pure, AttackType.Melee, hero, human);
        game.Run(0.1f);
        Assert.InRange(watch.BossHealth, 0.55f, 0.65f);

        human.TakeDamage(human.MaxHealth * 10, DamageType.Pure, AttackType.Melee, hero, human);
        var demon = (IsembertDemon)UnitManager.Instance.GetEnemys(UnitType.Isembert_Demon).Single();
        game.RunUntil(() => demon.ApperEnd && demon.IsValidTarget, 10);
        game.Run(0.1f);
        Assert.Equal(1, watch.BossHealth, 0.01f);

        demon.TakeDamage(demon.MaxHealth * 0.75f, DamageType.Pure, AttackType.Melee, hero, demon);
        game.Run(0.1f);
        Assert.InRange(watch.BossHealth, 0.2f, 0.3f);
        demon.TakeDamage(demon.MaxHealth * 10, DamageType.Pure, AttackType.Melee, hero, demon);
        game.RunUntil(() => battle.IsVictory, 20);
        game.Run(0.5f);
        Assert.Equal(0, watch.BossHealth);
        game.Ticked = null;
    }

    // The tutorial's battle stays on through its closing scene, and the hand at the window once went on watching it as the
    // scene gave way to stage 1-1, until its watch looked for the units of a battle that had none yet and failed.
    [Fact]
    public void TheHandFightsStageOneOneAfreshOnceTheTutorialIsOver()
    {
        using var game = HeadlessGame.Booted(skipTutorial: false);
        var hand = new HandPlayCommand.Hand(game, "1-1", new Random(1), 0.9f, stay: false, firstStart: false, keepsClock: false);
        Node.Create(nameof(HandPlayCommand)).Add(hand).Node.KeepAcrossScenes();
        game.RunUntil(() => hand.Fought is { IsPlayingTutorial: true }, 60);
        BattleManager tutorial = hand.Fought!;
        tutorial.Player!.SetBaseHealth(1_000_000);
        game.Run(1);
        tutorial.EndTutorialMap1();

        game.RunUntil(() => hand.Fought is { IsPlayingTutorial: false }, 120);
        BattleManager stage = hand.Fought!;
        Assert.NotSame(tutorial, stage);
        Assert.Equal((0, 0), (BattleStartData.Instance.MapID, BattleStartData.Instance.StageID));
        // The watch looks on at the stage from its start, and the hand fights it.
        var ticks = hand.Ticks;
        game.Run(5);
        Assert.Null(hand.Failure);
        Assert.False(stage.IsComplete);
        Assert.True(hand.Ticks > ticks);
    }
}
