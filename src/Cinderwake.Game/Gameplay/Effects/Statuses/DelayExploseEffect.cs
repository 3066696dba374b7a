namespace Cinderwake.Game.Gameplay.Effects.Statuses;

/// <summary>A charge on a normal unit that goes off however the effect ends, for the record's value.</summary>
public sealed class DelayExploseEffect : DynamicEffect
{
    public Template Impact { get; init; } = PooledVfx.Get("status_bomb_blast");

    public override bool IsBuff => false;

    public override bool CheckCanApply() => base.CheckCanApply() && Unit.ClassType == UnitClassType.Normal;

    protected override void Revoke()
    {
        if (!Unit.IsDead)
            Hurt(EffectData!.Value, DamageType.Pure, AttackType.ComboAir);
        if (Unit.Node.IsActive)
        {
            ObjectPool.Spawn(Impact, Position);
            Sounds.Play("explosion");
        }

        base.Revoke();
    }
}
