namespace Cinderwake.Game.Gameplay.Heroes;

/// <summary>The finisher, cast only on a paralysed boss: a hero whose kit rushes runs in and strikes, any other strikes from afar.</summary>
public sealed class HeroSkillSpecial : HeroSkill
{
    private const float StandOff = 2;
    private const float RushSpeed = 100;

    /// <summary>The paralysed boss that offered the finisher, while it lives; with no such boss, none, and the finisher deals nothing.</summary>
    public BaseEnemy? Victim { get; private set; }

    /// <summary>The boss whose button was pressed.</summary>
    public BaseEnemy? Offered { get; set; }

    private bool IsRush => HeroKit.Of(Hero.UnitType)?.Finisher == FinisherKind.Rush;

    public override void PlaySkill(Vector2 target)
    {
        (Victim, Offered) = (FindVictim(), null);
        if (Victim is not null) unit.UpdateFlip(Victim);
        base.PlaySkill(target);
    }

    protected override void OnTriggerEvent(AnimationEventType eventType)
    {
        base.OnTriggerEvent(eventType);
        if (Victim is not { IsValidTarget: true } boss) return;
        if (eventType == AnimationEventType.move && IsRush) RushTo(boss);
        else if (eventType == AnimationEventType.attack_special && !IsRush) Finish(boss);
    }

    protected override void OnHitBox(DynamicUnit attacker, IUnit victim)
    {
        base.OnHitBox(attacker, victim);
        if (IsRush && victim == Victim && !victim.IsDead) Finish(victim);
    }

    // The boss whose button was pressed; a cast without one takes whichever enemy lies paralysed.
    private BaseEnemy? FindVictim() => Offered is { IsDead: false } offered
        ? offered
        : UnitManager.Instance.GetEnemies().OfType<BaseEnemy>().FirstOrDefault(enemy => !enemy.IsDead && enemy.AnimationType.IsAnimationParalyze());

    // The hero goes on facing the boss: one that stands too close steps back, and must not strike away from it.
    private void RushTo(BaseEnemy boss) => unit.DoMoveSkill(unit.Position.WithX(boss.HeadPosition.X - unit.Direction.X * StandOff), RushSpeed);

    private void Finish(IUnit victim) => victim.TakeDamage(totalDamage, DamageType.Pure, AttackType.Skill_0, unit, victim);
}
