namespace Cinderwake.Engine.Audio;

/// <summary>Which of the player's two volumes governs a voice; a direct voice obeys only its own.</summary>
public enum SoundGroup { Effects, Music, Direct }

/// <summary>One playing of a clip.</summary>
public sealed class Voice(AudioClip clip, SoundGroup group, bool loop)
{
    public AudioClip Clip { get; } = clip;
    public SoundGroup Group { get; } = group;
    public bool Loop { get; } = loop;
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>False once stopped, or once the output has played it to the end.</summary>
    public bool IsPlaying { get; internal set; } = true;

    internal double Position { get; set; }
    internal float Fade { get; set; } = 1;
    internal float FadeSeconds { get; set; } = 0.02f;

    /// <summary>The gain at the end of the last block, from which the next one ramps; negative before the first.</summary>
    internal float LastGain { get; set; } = -1;

    public void Stop(float fadeSeconds = 0.02f)
    {
        if (!IsPlaying)
            return;

        IsPlaying = false;
        FadeSeconds = MathF.Max(fadeSeconds, 0.001f);
    }
}
