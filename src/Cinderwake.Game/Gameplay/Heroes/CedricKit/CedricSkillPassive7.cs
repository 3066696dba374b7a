/*
 * Turns damage taken by the unit into a timed rage. Init hooks the handler; the handler starts the
 * cooldown, four effects and one end timer that share the same duration, and EndBerserk closes the
 * state when that timer fires. SetBerserk is the one place that changes isBerserk, so the flag,
 * the eye effect and the reported value move together.
 */
namespace Cinderwake.Game.Gameplay.Heroes.CedricKit;

/// <summary>Last Ember: a hit that leaves him low enrages him for a while.</summary>
public sealed class CedricSkillPassive7 : HeroPassive
{
    private static readonly Vector2 ChestHeight = new(0, 1.5f);

    private Routine? berserkEnd;
    private Node EyeFx = null!;

    public required Template StartFX { get; init; }
    public required Template EndFx { get; init; }
    public required Template damageEffect { get; init; }
    public required Template criticalEffect { get; init; }
    public required Template antiKnockoutEffect { get; init; }
    public required Template berserkEffect { get; init; }

    public bool isBerserk { get; private set; }

    public override void Init()
    {
        base.Init();
        EyeFx ??= unit.topPosition!.AddChild(Vfx.Create("cedric_berserk_eye"));
        // A timer left from an earlier run would end a later rage too soon. EyeFx has to exist by
        // now, because SetBerserk touches it.
        berserkEnd?.Stop();
        SetBerserk(false);
        if (IsReady) Listeners.Hook(ref unit.OnTakeDamage, HandleOnTakeDamage);
    }

    private void HandleOnTakeDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim)
    {
        // Health equal to the threshold does not trigger: with 0.3, 30% is ignored and 29% starts
        // the rage.
        if (IsSilenced || !IsReady || isBerserk || unit.HealthPercent >= Value(CustomStatKeyType.health_percent)) return;

        float time = Value(CustomStatKeyType.time);
        SetCooldown(cooldown);
        berserkEnd = RunAfter(time, EndBerserk);
        ObjectPool.Spawn(StartFX, unit.Position + ChestHeight);
        GamePlayUtility.GetAndInitEffect(damageEffect, unit, time, Value(CustomStatKeyType.damage_percent) * unit.BaseDamage);
        GamePlayUtility.GetAndInitEffect(criticalEffect, unit, time, Value(CustomStatKeyType.crit_damage_percent));
        GamePlayUtility.GetAndInitEffect(antiKnockoutEffect, unit, time);
        GamePlayUtility.GetAndInitEffect(berserkEffect, new EffectData(attacker, unit, time, unit.MiddlePosition));
        SetBerserk(true);
    }

    private void EndBerserk()
    {
        ObjectPool.Spawn(EndFx, unit.Position + ChestHeight);
        SetBerserk(false);
    }

    private void SetBerserk(bool value)
    {
        // Reports only a change, so Init reports nothing unless it cuts a rage short.
        if (value != isBerserk) Report(value ? 1 : 0);
        isBerserk = value;
        EyeFx.SetActive(value);
    }
}
