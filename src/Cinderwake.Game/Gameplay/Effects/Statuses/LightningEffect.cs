namespace Cinderwake.Game.Gameplay.Effects.Statuses;

/// <summary>Whatever sets off lightning marks: the lightning gear set.</summary>
public interface ILightningSource
{
    event Action<DamageType, AttackType, IUnit>? OnTriggerLightning;
}

/// <summary>A gear set's mark, which gathers stacks until its source sets it off.</summary>
public sealed class LightningEffect : DynamicEffect
{
    public int MaxStack { get; set; }
    public int CurrenStack { get; set; }

    /// <summary>Damage for each stack, in percent of the attacker's.</summary>
    public float SDamagePercent { get; set; }

    public ILightningSource? SetEquipmentLingtning { get; set; }
    public Action<IUnit, LightningEffect>? OnRevoke { get; set; }

    public float DamagePercent => SDamagePercent / 100;

    public override bool IsBuff => false;

    public void AddStack() => CurrenStack++;

    public override void ResetDuration()
    {
        base.ResetDuration();
        if (CurrenStack < MaxStack)
            AddStack();
    }

    public void TakeDamage(DamageType damageType, AttackType attackType, IUnit attacker, int stack)
    {
        var unit = Unit;
        PooledVfx.Play("bolt", unit.Position, sound: "thunder");
        unit.TakeDamage(attacker.Damage * DamagePercent * stack, damageType, AttackType.Bonus, attacker, unit);
        if (IsDispose)
            return;

        if (unit is FlyableEnemy)
            unit.DoKnock(attacker, KnockoutType.KnockUp_Normal, 1, 1);
        else
            unit.DoKnock(attacker, KnockoutType.Hit, 0, 0);
        Dispose();
    }

    protected override void Apply()
    {
        base.Apply();
        AddStack();
        SetEquipmentLingtning?.OnTriggerLightning += Trigger;
        EndOnHeroChange(Attacker?.TeamType);
    }

    protected override void Revoke()
    {
        base.Revoke();
        SetEquipmentLingtning?.OnTriggerLightning -= Trigger;
        CurrenStack = 0;
        OnRevoke?.Invoke(Unit, this);
    }

    // An earlier mark's strike may have ended this one while the event is still being raised.
    void Trigger(DamageType damageType, AttackType attackType, IUnit attacker)
    {
        if (!IsDispose)
            TakeDamage(damageType, attackType, attacker, CurrenStack);
    }
}
