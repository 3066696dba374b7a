namespace Cinderwake.Game.Gameplay.Battle.Traps;

/// <summary>Burns for a fixed amount a second.</summary>
public sealed class BurnTrap() : Trap(EffectType.BurnTrapEffect)
{
    public float DamePerTime { get; set; }

    protected override Template Effect { get; } = Templates.Get("Effect/BurnTrapEffect");

    protected override float GetTickDamage(IUnit victim) => DamePerTime;
}

/// <summary>Poisons for a share of the victim's full health a second, unless its owner is blind.</summary>
public class PoisonTrap() : Trap(EffectType.Poison)
{
    public float HpPercentPerSec { get; set; }

    protected override Template Effect { get; } = Templates.Get("Effect/PoisonEffect");

    protected override float GetTickDamage(IUnit victim) => victim.MaxHealth * HpPercentPerSec;

    protected override void Afflict(IUnit victim)
    {
        if (!Atker.HasEffect(EffectType.Blind)) base.Afflict(victim);
    }
}

/// <summary>A poison field that also stuns whoever steps in.</summary>
public sealed class PoisonStunTrap : PoisonTrap
{
    private readonly Template stunEffect = Templates.Get("Effect/StunEffect");

    public float DamePerTime { get => HpPercentPerSec; set => HpPercentPerSec = value; }
    public float StunTime { get; set; }

    public void DoStun(IUnit victim) =>
        GamePlayUtility.GetAndInitEffect(stunEffect, new EffectData(Atker, victim, StunTime, victim.HeadPosition));

    protected override void OnCaught(IUnit victim) => DoStun(victim);
}
