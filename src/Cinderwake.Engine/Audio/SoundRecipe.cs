namespace Cinderwake.Engine.Audio;

public enum Wave { Sine, Triangle, Square, Saw, Noise, Crackle, Bell, Metal, Pluck, Strings }

public enum FilterKind { Low, Band, High }

/// <summary>A sound as it is written in content/sound: a few layers, mixed and brought to one peak level.</summary>
public sealed class SoundRecipe
{
    /// <summary>Another recipe whose layers sound under this one's.</summary>
    public string? Like { get; set; }

    /// <summary>Multiplies every frequency.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>The peak level, 0 to 1.</summary>
    public float Gain { get; set; } = 0.5f;

    /// <summary>How far each play may stray in pitch, as a share.</summary>
    public float Vary { get; set; }

    /// <summary>The share of reverberation.</summary>
    public float Room { get; set; }

    /// <summary>Seconds after which the sound repeats; tails wrap round, so the seam is silent.</summary>
    public float Loop { get; set; }

    public List<SoundLayer> Layers { get; set; } = [];
}

/// <summary>One voice of a recipe: a single gliding tone or noise, or a line of notes.</summary>
public sealed class SoundLayer
{
    public Wave Wave { get; set; }
    public float At { get; set; }
    public float Length { get; set; } = 0.2f;
    public float Attack { get; set; } = 0.003f;

    /// <summary>The power of the fade after the attack: 1 is linear, higher is more percussive.</summary>
    public float Decay { get; set; } = 2.5f;

    public float Gain { get; set; } = 1;

    /// <summary>Hertz, gliding through the listed values.</summary>
    public float[] Hz { get; set; } = [440];

    public FilterKind Filter { get; set; }

    /// <summary>Hertz, sweeping through the listed values; none leaves the layer unfiltered.</summary>
    public float[] Cutoff { get; set; } = [];

    public float Resonance { get; set; } = 0.8f;

    /// <summary>Rate in hertz and depth as a share of the pitch.</summary>
    public float[] Vibrato { get; set; } = [];

    /// <summary>Overdrive; 0 is clean.</summary>
    public float Drive { get; set; }

    /// <summary>One token a step: "A4", a chord "A3+E4", "x" for the layer's own hertz, "-" to hold, "." to rest.</summary>
    public string? Notes { get; set; }

    public float Step { get; set; } = 0.1f;
    public int Repeat { get; set; } = 1;
}
