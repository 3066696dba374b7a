namespace Cinderwake.Game.Gameplay.Units;

/// <summary>A hit, as the damage events of a unit report it.</summary>
public delegate void EventDamage(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim);

/// <summary>Lets a listener rewrite <paramref name="damageCalculate"/>; <paramref name="damage"/> is the raw amount.</summary>
public delegate void EventCalculateDamage(
    ref float damageCalculate, float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim, bool isCrit);

/// <summary>
/// Battle events are plain delegate fields. A raise runs the listeners as they stood when it began, so a listener may
/// unhook, deal damage or kill in mid-raise.
/// </summary>
public static class Listeners
{
    /// <summary>Subscribes a handler that may already be subscribed, as on a pooled object, so that it is held once.</summary>
    public static void Hook<T>(ref T? list, T handler) where T : Delegate =>
        list = (T)Delegate.Combine(Delegate.Remove(list, handler), handler);
}
