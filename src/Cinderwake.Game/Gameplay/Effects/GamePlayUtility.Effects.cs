namespace Cinderwake.Game.Gameplay;

public static partial class GamePlayUtility
{
    /// <summary>A point of a unit; the world's origin for <see cref="EffectPositionType.None"/>.</summary>
    public static Vector2 GetEffectPosition(IUnit unit, EffectPositionType type) => type switch
    {
        EffectPositionType.Bot => unit.Position,
        EffectPositionType.Top => unit.HeadPosition,
        EffectPositionType.UpperTop => unit.HeadPosition + new Vector2(0, 0.2f),
        >= EffectPositionType.Mid and <= EffectPositionType.Head => unit.MiddlePosition,
        _ => Vector2.Zero,
    };

    public static IEffect GetAndInitEffect(Template template, EffectData data) => GetAndInitEffect<IEffect>(template, data);

    /// <summary>Starts an effect; <paramref name="prepare"/> sets it up before it gets its data.</summary>
    public static T GetAndInitEffect<T>(Template template, EffectData data, Action<T>? prepare = null) where T : IEffect
    {
        var effect = (T)EffectPool.Instance.Spawn(template);
        prepare?.Invoke(effect);
        Start(effect, data);
        return effect;
    }

    /// <summary>Starts an effect on a unit, for the template's own duration and at its own anchor.</summary>
    public static IEffect GetAndInitEffect(Template template, IUnit target, IUnit? attacker = null)
    {
        var effect = EffectPool.Instance.Spawn(template);
        return Start(effect, new EffectData(attacker, target, effect.EffectDuration, effect.EffectPositionType));
    }

    /// <inheritdoc cref="GetAndInitEffect(Template, IUnit, IUnit?)"/>
    public static IEffect GetAndInitEffect(string path, IUnit target, IUnit? attacker = null) =>
        GetAndInitEffect(Templates.Get(path), target, attacker);

    public static IEffect GetAndInitEffect(Template template, IUnit target, float duration, float value = 0, IUnit? attacker = null)
    {
        var effect = EffectPool.Instance.Spawn(template);
        return Start(effect, new EffectData(attacker, target, duration, effect.EffectPositionType, value: value));
    }

    /// <summary>Starts a free-standing effect, for the template's own duration.</summary>
    public static IEffect GetAndInitEffect(Template template, Vector2 position, Vector2 lookDirection = default)
    {
        var effect = EffectPool.Instance.Spawn(template);
        return Start(effect, new EffectData(null, null, effect.EffectDuration, position, lookDirection));
    }

    static IEffect Start(IEffect effect, EffectData data)
    {
        effect.SetData(data);
        effect.Init();
        return effect;
    }
}
