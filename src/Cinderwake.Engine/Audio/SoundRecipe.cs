namespace Cinderwake.Engine.Audio;

public enum Wave { Sine, Triangle, Square, Saw, Noise, Crackle, Bell, Metal, Pluck, Strings }

public enum FilterKind { Low, Band, High }

/// <summary>A sound as it is written in content/sound: a few layers, mixed and brought to one peak level.</summary>
public sealed class SoundRecipe
{
    /// <summary>Multiplies every frequency.</summary>
    public float Pitch { get; init; } = 1;

    /// <summary>The peak level, 0 to 1.</summary>
    public float Gain { get; init; } = 0.5f;

    /// <summary>How far each play may stray in pitch, as a share.</summary>
    public float Vary { get; init; }

    /// <summary>The share of reverberation.</summary>
    public float Room { get; init; }

    /// <summary>Seconds after which the sound repeats; tails wrap round, so the seam is silent.</summary>
    public float Loop { get; init; }

    public List<SoundLayer> Layers { get; init; } = [];
}

/// <summary>One voice of a recipe: a single gliding tone or noise, or a line of notes.</summary>
public sealed class SoundLayer
{
    public Wave Wave { get; init; }
    public float At { get; init; }
    public float Length { get; init; }
    public float Attack { get; init; }

    /// <summary>The power of the fade after the attack: 1 is linear, higher is more percussive.</summary>
    public float Decay { get; init; }

    public float Gain { get; init; }

    /// <summary>Hertz, gliding through the listed values.</summary>
    public float[] Hz { get; init; } = [];

    public FilterKind Filter { get; init; }

    /// <summary>Hertz, sweeping through the listed values; none leaves the layer unfiltered.</summary>
    public float[] Cutoff { get; init; } = [];

    public float Resonance { get; init; }

    /// <summary>Rate in hertz and depth as a share of the pitch.</summary>
    public float[] Vibrato { get; init; } = [];

    /// <summary>Overdrive; 0 is clean.</summary>
    public float Drive { get; init; }

    /// <summary>One token a step: "A4", a chord "A3+E4", "x" for the layer's own hertz, "-" to hold, "." to rest.</summary>
    public string? Notes { get; init; }

    public float Step { get; init; }
    public int Repeat { get; init; }
}
