namespace Cinderwake.Game.Gameplay.Effects;

/// <summary>What a value of a <see cref="PropertiesElement"/> means.</summary>
public enum PropertiesType { StatId, Value, EffectType, Duration, Chance }

/// <summary>The numbers of an attack's side effect.</summary>
public sealed class PropertiesElement
{
    public Dictionary<PropertiesType, float> Stat { get; } = [];

    /// <summary>0 for a key that is not there.</summary>
    public float GetValueProperties(PropertiesType key) => Stat.GetValueOrDefault(key);
}
