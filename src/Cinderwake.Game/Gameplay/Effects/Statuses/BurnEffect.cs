namespace Cinderwake.Game.Gameplay.Effects.Statuses;

/// <summary>Damage over time, from a <see cref="BurnEffectData"/>; poison is a burn with another look.</summary>
public class BurnEffect : DynamicEffect
{
    const float LeastDamage = 2;

    // Lets the last tick of a whole number of seconds fall inside the effect.
    const float Grace = 0.1f;

    float damage;

    public AttackType AttackType { get; init; } = AttackType.Burn;
    public DamageType DamageType { get; init; } = DamageType.Pure;
    public float TimePerDamage { get; init; } = 1;

    public override bool IsBuff => false;

    public override void SetData(EffectData data)
    {
        base.SetData(data);
        damage = ((BurnEffectData)data).Damage;
        data.Duration += Grace;
    }

    /// <summary>The flames do not give away the two foes that turn invisible.</summary>
    public override void UpdatePosition()
    {
        base.UpdatePosition();
        var canHide = Victim?.UnitData.UnitType is UnitType.Petinent_Spectre or UnitType.Elthered;
        EffectParticle?.Node.SetActive(!canHide || Unit.IsLayerUnit());
    }

    protected override void Apply()
    {
        base.Apply();
        InvokeRepeating(Tick, TimePerDamage, TimePerDamage);
    }

    protected override void Revoke()
    {
        base.Revoke();
        CancelInvoke(Tick);
    }

    void Tick() => Hurt(MathF.Max(damage, LeastDamage), DamageType, AttackType);
}

/// <summary>A gear set's poison: a burn that gains a stack each time it is renewed, and ends when its caster is switched out.</summary>
public sealed class SetPosionEffect : BurnEffect
{
    public int MaxStack { get; set => field = Math.Max(value, 0); }
    public int CurrenStack { get; set => field = Math.Clamp(value, 0, MaxStack); }
    public Action<IUnit, SetPosionEffect>? OnRevoke { get; set; }

    public void AddStack() => CurrenStack++;

    public bool CanBonusDamage() => CurrenStack == MaxStack;

    public override void ResetDuration()
    {
        base.ResetDuration();
        AddStack();
    }

    protected override void Apply()
    {
        base.Apply();
        CurrenStack = 1;
        EndOnHeroChange(Attacker?.TeamType);
    }

    protected override void Revoke()
    {
        base.Revoke();
        CurrenStack = 0;
        OnRevoke?.Invoke(Unit, this);
    }
}
