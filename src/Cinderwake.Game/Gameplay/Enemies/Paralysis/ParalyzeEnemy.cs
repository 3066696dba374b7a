/*
 * Watches the damage its unit takes and, when a hit carries health across a threshold, runs a
 * routine that plays the collapse, loop and recovery clips in turn. The routine and the clip
 * callbacks share IsParalyze and canHurt, and check the unit's current animation before they act,
 * because a finisher may have taken over. SetReference has to run before the component is enabled,
 * since hooking the damage event reads unit.
 */
namespace Cinderwake.Game.Gameplay.Enemies.Paralysis;

/// <summary>Brings its unit to its knees for a while, each time its health falls below one of the thresholds.</summary>
public class ParalyzeEnemy : Component
{
    public Action<bool>? onParalyze;

    protected DynamicUnit unit = null!;

    private Routine? paralysis;
    private float healthPercentOld;
    private bool canHurt;

    /// <summary>In percent of the maximum health.</summary>
    public float[] healthParalyze { get; init; } = [];

    /// <summary>Seconds spent in <c>paralyze_loop</c>.</summary>
    public float timeParalyze { get; init; }

    public bool CanParalyze { get; set; }

    public bool IsParalyze
    {
        get;
        set
        {
            field = value;
            onParalyze?.Invoke(value);
        }
    }

    private bool IsInLoop => unit.AnimationType is AnimationType.paralyze_loop or AnimationType.paralyze_loop_hurt;

    public virtual void SetReference() => unit = Node.GetInChildren<DynamicUnit>(includeInactive: true) ?? Node.GetInParent<DynamicUnit>()!;

    public virtual void ParalyzeStart()
    {
        if (IsParalyze) return;

        IsParalyze = true;
        canHurt = true;
        unit.CancelAttack(true);
        unit.CancelAllSkill();
        // A routine from an earlier paralysis may still be waiting if that one was ended from
        // outside; left running, it would cut this one short.
        StopParalyre();
        paralysis = StartRoutine(Paralysis());
        (unit as BaseEnemy)?.OnParalyzeStart?.Invoke();
    }

    public virtual void ParalyzeEnd()
    {
        IsParalyze = false;
        canHurt = false;
        unit.AttackType = unit.GetDefaultAttackType;
    }

    public void StopParalyre() => paralysis?.Stop();

    protected override void OnEnabled()
    {
        Listeners.Hook(ref unit.OnTakeDamage, HandleOnTakeDamage);
        healthPercentOld = 1;
        IsParalyze = false;
        CanParalyze = true;
    }

    protected override void OnDisabled() => StopParalyre();

    private void HandleOnTakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        // The old health is left as it was on this way out, so a threshold crossed while
        // CanParalyze is false can still count at a later hit.
        if (victim.IsDead || !CanParalyze) return;

        // HealthPercent is a fraction while the thresholds are percentages: with 50 listed, a fall
        // from 0.6 to 0.45 passes as 0.45 < 0.5 <= 0.6, and a further hit to 0.4 does not. One hit
        // across two thresholds starts a single paralysis, because ParalyzeStart returns while one
        // is running.
        foreach (float percent in healthParalyze)
            if (unit.HealthPercent < percent / 100 && percent / 100 <= healthPercentOld) ParalyzeStart();

        healthPercentOld = unit.HealthPercent;
        // Only the loop gives way to a flinch, so hits do not break off the collapse or the
        // recovery. The routine's wait runs on meanwhile, so they do not lengthen the loop either.
        if (IsParalyze && canHurt && IsInLoop && unit.IsExistAnimation(AnimationType.paralyze_loop_hurt))
            unit.PlayAndHold(AnimationType.paralyze_loop_hurt, _ => unit.PlayLoop(AnimationType.paralyze_loop));
    }

    private IEnumerator Paralysis()
    {
        unit.PlayAndHold(AnimationType.paralyze_start);
        yield return Wait.Seconds(unit.GetAnimationTime(AnimationType.paralyze_start));
        if (unit.IsDead)
        {
            if (unit.IsExistAnimation(AnimationType.paralyze_die)) unit.PlayAndHold(AnimationType.paralyze_die);
            else Die();
            yield break;
        }

        // A finisher pressed during the collapse is already playing, and ends the paralysis itself.
        if (!IsBeingFinished) unit.PlayLoop(AnimationType.paralyze_loop);
        yield return Wait.Seconds(timeParalyze);
        // Another clip, such as a finisher, may have replaced the loop by now, and the recovery
        // must not cut into it.
        if (IsInLoop)
        {
            canHurt = false;
            unit.PlayAndHold(AnimationType.paralyze_end, HandleEndComplete);
        }

        yield return Wait.Seconds(unit.GetAnimationTime(AnimationType.paralyze_end));
        while (IsParalyze && IsBeingFinished) yield return null;

        // The wait can run out a tick before the last clip reports its end.
        if (IsParalyze) ParalyzeEnd();
        if (!unit.IsDead && unit.AnimationType.IsAnimationParalyze()) unit.PlayLoop(AnimationType.idle);
    }

    private bool IsBeingFinished => unit.AnimationType
        is AnimationType.paralyze_special_hurt or AnimationType.paralyze_special_hurt_1 or AnimationType.paralyze_special_end;

    private void HandleEndComplete(AnimationType finished)
    {
        if (unit.AnimationType == AnimationType.paralyze_end) ParalyzeEnd();
        if (unit.IsDead) Die();
    }

    private void Die()
    {
        if (!unit.IsAnimTag(AnimationTagType.die)) unit.PlayAndHold(AnimationType.die);
    }
}
