namespace Cinderwake.Game.Gameplay.Effects;

/// <summary>What an effect is given: who caused it, whom it sits on, for how long, and the number its kind reads.</summary>
public class EffectData(IUnit? attacker, IUnit? victim, float duration, Vector2 position, Vector2 lookDirection = default, float value = 0)
{
    public EffectData(
        IUnit? attacker, IUnit victim, float duration, EffectPositionType positionType, Vector2 lookDirection = default, float value = 0)
        : this(attacker, victim, duration, GamePlayUtility.GetEffectPosition(victim, positionType), lookDirection, value) { }

    public IUnit? Attacker { get; } = attacker;

    /// <summary>None for a free-standing effect.</summary>
    public IUnit? Victim { get; } = victim;

    public float Value { get; set; } = value;
    public float Duration { get; set; } = duration;
    public Vector2 Position { get; } = position;

    /// <summary>Straight left or straight right.</summary>
    public Vector2 LookDirection { get; } = new(Maths.Sign(lookDirection.X), 0);
}

/// <summary>The data of damage over time.</summary>
public sealed class BurnEffectData(IUnit? attacker, IUnit victim, float duration, Vector2 position, float damage)
    : EffectData(attacker, victim, duration, position)
{
    /// <summary>Dealt on each tick.</summary>
    public float Damage { get; set; } = damage;
}

/// <summary>The data of a timed stat change.</summary>
public sealed class StatEffectData(
    IUnit? attacker, IUnit victim, float duration, Vector2 position, float statValue,
    bool isIncrease = true, bool canRestoreValueChange = true, bool canChangeBaseStat = false)
    : EffectData(attacker, victim, duration, position)
{
    public float StatValue { get; } = statValue;
    public bool IsIncrease { get; } = isIncrease;

    /// <summary>The change is undone when the effect ends.</summary>
    public bool CanRestoreValueChange { get; set; } = canRestoreValueChange;

    /// <summary>The maximum changes instead of the current value; only health has one.</summary>
    public bool CanChangeBaseStat { get; set; } = canChangeBaseStat;
}
