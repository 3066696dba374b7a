namespace Cinderwake.Game.Gameplay.Effects;

/// <summary>
/// Effect types that heroes claim for themselves. The named members of <see cref="EffectType"/> keep their numbers; each hero owns the
/// block of <see cref="PerHero"/> numbers from <see cref="First"/> plus his unit type's number times that, far above them.
/// </summary>
public static class HeroEffects
{
    public const int First = 10_000;
    public const int PerHero = 100;

    public static EffectType Of(UnitType hero, int index)
    {
        if ((int)hero < 0 || (int)hero >= (int)UnitType.Dummy)
            throw new ArgumentOutOfRangeException(nameof(hero), hero, "Only a hero claims effect types.");
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, PerHero);
        return (EffectType)(First + (int)hero * PerHero + index);
    }

    /// <summary>The hero whose block holds an effect type, or None for the shared ones.</summary>
    public static UnitType OwnerOf(EffectType type) =>
        (int)type >= First ? (UnitType)(((int)type - First) / PerHero) : UnitType.None;
}
