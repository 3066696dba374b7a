namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class StageBossBarTests
{
    /// <summary>
    /// The Titanus is an ordinary giant by kind, but 4-6 brings him on as its boss: his fight has the boss's bar, which follows his
    /// health and goes when he falls.
    /// </summary>
    [Fact]
    public void AFoeBroughtOnAsAStagesBossHasTheBossBar()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(4, 6);
        battle.Player!.SetIsImmortal(true, float.MaxValue);
        BaseEnemy titanus = game.MeetBoss();
        Assert.Equal(UnitType.Hellfire_Titanus, titanus.UnitType);
        UIHPBoss bar = battle.BattleSceneManager.HpBoss;
        game.RunUntil(() => bar.Node.ActiveSelf, seconds: 10);

        titanus.SetCanAI(false);
        titanus.TakeDamage(titanus.MaxHealth * 0.4f, DamageType.Pure, AttackType.Melee, null, titanus);
        game.Run(1);
        Assert.InRange(bar.FillAmount, titanus.HealthPercent - 0.02f, titanus.HealthPercent + 0.02f);
        Assert.InRange(titanus.HealthPercent, 0.1f, 0.9f);

        titanus.Slay();
        game.Run(1);
        Assert.False(bar.Node.ActiveSelf);
    }

    /// <summary>The same giant among the foes of 4-7 keeps only the bar over his head.</summary>
    [Fact]
    public void TheSameFoeAmongOthersHasNone()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(4, 7);
        battle.Player!.SetIsImmortal(true, float.MaxValue);
        game.EnterZone(MapController.Instance.SpawnEnemies.Count - 1);
        game.RunUntil(() => UnitManager.Instance.GetEnemy(UnitType.Hellfire_Titanus) is BaseEnemy { ApperEnd: true }, seconds: 30);
        IUnit giant = UnitManager.Instance.GetEnemy(UnitType.Hellfire_Titanus)!;
        giant.TakeDamage(giant.MaxHealth * 0.3f, DamageType.Pure, AttackType.Melee, null, giant);
        game.Run(1);
        Assert.False(battle.BattleSceneManager.HpBoss.Node.ActiveSelf);
    }
}
