/*
 * Turns a unit's effect changes into a list of icon kinds for the show callback. Follow moves both
 * handlers from the old unit to the new one and empties the display, and a null unit leaves it
 * empty. After that a change of a shown kind rebuilds the list, and death empties it.
 */
namespace Cinderwake.Game.Gameplay.Effects.Bars;

/// <summary>Follows a unit's statuses and reports the kinds that earn an icon, each once.</summary>
public sealed class EffectWatch(Action<IReadOnlyList<EffectType>> show)
{
    public const int MostIcons = 5;

    private readonly List<EffectType> shown = [];
    private IUnit? unit;

    public static bool IsShowEffect(EffectType type) =>
        type is EffectType.Blind or EffectType.GrievousWounds or EffectType.DelayExplose or EffectType.Lingtning or EffectType.Posion;

    public void Follow(IUnit? next)
    {
        if (next != unit)
        {
            unit?.OnEffectChange -= HandleOnEffectChange;
            unit?.OnDead -= HandleOnDead;
            unit = next;
            Clear();
        }
        if (next == null)
            return;
        Listeners.Hook(ref next.OnEffectChange, HandleOnEffectChange);
        Listeners.Hook(ref next.OnDead, HandleOnDead);
    }

    private void HandleOnEffectChange(IUnit owner, IEffect changed)
    {
        if (!IsShowEffect(changed.EffectType))
            return;
        shown.Clear();
        // Two Blind effects and then one Posion give Blind, Posion: kinds stand in the order first
        // met.
        foreach (var effect in owner.Effects)
        {
            if (IsShowEffect(effect.EffectType) && !shown.Contains(effect.EffectType))
                shown.Add(effect.EffectType);
        }
        // The callback gets this very list, which the next change clears, so a receiver that keeps
        // it must copy it.
        show(shown);
    }

    private void HandleOnDead(float damage, DamageType damageType, AttackType attackType, IUnit? attacker, IUnit victim) => Clear();

    private void Clear()
    {
        shown.Clear();
        show(shown);
    }
}
