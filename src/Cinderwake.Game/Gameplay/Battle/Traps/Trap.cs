namespace Cinderwake.Game.Gameplay.Battle.Traps;

/// <summary>A field left by a skill. A second in it afflicts a unit of the other side, for as long as it stays.</summary>
public abstract class Trap(EffectType affliction) : Component
{
    private const float GraceSeconds = 1;

    private readonly Dictionary<IUnit, Routine?> victimDic = [];

    public IUnit Atker { get; set; } = null!;

    /// <summary>Seconds for which the field is live, and for which its affliction lasts.</summary>
    public float Duration { get; set; } = 3;

    protected abstract Template Effect { get; }

    /// <summary>Arms the trap; its owner must be set.</summary>
    public void Init()
    {
        Node.Require<BoxCollider>().Enabled = true;
        CancelInvoke(DeactiveBoxCollider);
        Invoke(DeactiveBoxCollider, Duration);
        victimDic.Clear();
    }

    public void DeactiveBoxCollider() => Node.Require<BoxCollider>().Enabled = false;

    protected abstract float GetTickDamage(IUnit victim);

    protected virtual void OnCaught(IUnit victim) { }

    protected virtual void Afflict(IUnit victim) =>
        GamePlayUtility.GetAndInitEffect(Effect, new BurnEffectData(Atker, victim, Duration, victim.MiddlePosition, GetTickDamage(victim)));

    protected override void OnTriggerEnter(Collider other)
    {
        if (GetFoe(other) is not { } victim) return;
        victimDic.TryAdd(victim, RunAfter(GraceSeconds, () =>
        {
            if (victim.IsValidTarget) Afflict(victim);
        }));
        OnCaught(victim);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (GetFoe(other) is not { } victim) return;
        if (victimDic.Remove(victim, out Routine? pending)) pending?.Stop();
        victim.FindEffect(affliction)?.Dispose();
    }

    private IUnit? GetFoe(Collider other) =>
        other.Node.Get<IUnit>() is { IsActiveAndEnabled: true } unit && Atker is not null && unit.TeamType != Atker.TeamType ? unit : null;
}
