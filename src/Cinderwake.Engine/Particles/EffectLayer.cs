namespace Cinderwake.Engine.Particles;

/// <summary>A number that each particle draws for itself between two bounds.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public float At(float share) => Min + (Max - Min) * share;
}

/// <summary>One sprite of an effect, shown once or emitted many times. Curves run over a particle's life, from 0 to 1.</summary>
public sealed record EffectLayer
{
    private const float SteadyFadeSeconds = 0.2f;

    public required Sprite Sprite { get; init; }
    public bool Additive { get; init; }

    /// <summary>Particles in all, or alive at once in a loop.</summary>
    public int Count { get; init; }

    public bool Loop { get; init; }
    public float Delay { get; init; }

    /// <summary>Seconds after the effect's start at which a loop stops by itself.</summary>
    public float StopAt { get; init; } = float.PositiveInfinity;

    /// <summary>Seconds over which the particles are born.</summary>
    public float Over { get; init; }

    public Spread Life { get; init; }

    /// <summary>Playback speed.</summary>
    public float Tempo { get; init; } = 1;

    /// <summary>From the layer's own space to the effect's.</summary>
    public Matrix3x2 Placement { get; init; } = Matrix3x2.Identity;

    public Vector2 Area { get; init; }
    public Spread Radius { get; init; }
    public Spread Direction { get; init; }
    public Spread Speed { get; init; }
    public float Drag { get; init; }
    public float Gravity { get; init; }

    /// <summary>Degrees a second round the layer's origin.</summary>
    public float Orbit { get; init; }

    /// <summary>Flattens the particles' paths, but not their sprites.</summary>
    public float Flatten { get; init; }

    /// <summary>The height at which falling particles come to rest.</summary>
    public float Floor { get; init; }

    /// <summary>Particles stay where they were born when the effect moves on.</summary>
    public bool Trail { get; init; }

    /// <summary>The sprite's width, in units.</summary>
    public required Curve Size { get; init; }

    public required Curve Wide { get; init; }
    public required Curve Tall { get; init; }

    /// <summary>The share by which a particle may be smaller than <see cref="Size"/>.</summary>
    public float Vary { get; init; }

    public Spread Angle { get; init; }
    public Spread Spin { get; init; }
    public required Curve Turn { get; init; }
    public bool Align { get; init; }
    public bool Mirror { get; init; }

    /// <summary>The sprite stands on its lower edge, and grows from there.</summary>
    public bool Stand { get; init; }

    public required Curve Alpha { get; init; }
    public required Shade[] Shades { get; init; }
    public Color Tint { get; init; } = Color.White;

    /// <summary>The layer keeps its tint whatever tint the effect is given.</summary>
    public bool KeepsTint { get; init; }

    /// <summary>Seconds after the effect's start at which the last particle is gone.</summary>
    public float End => Loop ? StopAt + Linger : Delay + (Over + Life.Max) / Tempo;

    /// <summary>One looping sprite, which fades out when stopped instead of finishing its round.</summary>
    public bool IsSteady => Loop && Count == 1;

    /// <summary>Seconds that the layer may stay visible after a stop.</summary>
    public float Linger => IsSteady ? SteadyFadeSeconds : Life.Max / Tempo;
}
