namespace Cinderwake.Engine.Audio;

/// <summary>Sums voices into one mono stream that never clips, and in which a crowd of equal sounds is barely louder than one.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    private const int MaxEffects = 24;
    private const int MaxCopies = 3;
    private const float MergeSamples = 0.035f * SampleRate;
    private const float Ceiling = 0.9f;
    private const float LimiterRelease = 1f / (0.15f * SampleRate);

    private readonly List<Voice> voices = [];
    private float limiterGain = 1;

    public float EffectVolume { get; set; } = 1;
    public float MusicVolume { get; set; } = 1;

    public void Add(Voice voice)
    {
        if (voice.Loop || MakeRoom(voice))
            voices.Add(voice);
        else
            voice.Stop();
    }

    public void Stop(SoundGroup group)
    {
        foreach (var voice in voices)
        {
            if (voice.Group == group)
                voice.Stop();
        }
    }

    public void Render(Span<float> block)
    {
        block.Clear();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (Mix(voices[i], block))
                continue;

            voices[i].IsPlaying = false;
            voices.RemoveAt(i);
        }

        foreach (ref var sample in block)
        {
            limiterGain += (1 - limiterGain) * LimiterRelease;
            if (MathF.Abs(sample) * limiterGain > Ceiling)
                limiterGain = Ceiling / MathF.Abs(sample);
            sample *= limiterGain;
        }
    }

    /// <summary>Retires the oldest voices beyond the limits. False when the same sound has only just begun and stands for both.</summary>
    private bool MakeRoom(Voice newcomer)
    {
        int copies = 0, effects = 0;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (!voice.IsPlaying || voice.Loop)
                continue;

            var same = voice.Clip == newcomer.Clip;
            if (same && voice.Position < MergeSamples)
            {
                voice.Volume = MathF.Max(voice.Volume, newcomer.Volume);
                return false;
            }

            if (++effects >= MaxEffects || (same && ++copies >= MaxCopies))
                voice.Stop();
        }

        return true;
    }

    /// <summary>Adds a voice to the block; false when it has nothing more to say.</summary>
    private bool Mix(Voice voice, Span<float> block)
    {
        // A loop waits for its samples; a one-shot that came late would be worse than none.
        if (voice.Clip.Samples is not { } samples)
            return voice.Loop && voice.IsPlaying;

        var fadeStep = block.Length / (voice.FadeSeconds * SampleRate);
        voice.Fade = Math.Clamp(voice.Fade + (voice.IsPlaying ? fadeStep : -fadeStep), 0, 1);
        var groupVolume = voice.Group switch { SoundGroup.Effects => EffectVolume, SoundGroup.Music => MusicVolume, _ => 1 };
        var target = voice.Volume * voice.Fade * groupVolume;
        var gain = voice.LastGain < 0 ? target : voice.LastGain;
        var slope = (target - gain) / block.Length;
        var position = voice.Position;
        foreach (ref var output in block)
        {
            if (position >= samples.Length)
            {
                if (!voice.Loop)
                    return false;
                position %= samples.Length;
            }

            var index = (int)position;
            var next = samples[index + 1 < samples.Length ? index + 1 : 0];
            output += float.Lerp(samples[index], next, (float)(position - index)) * gain;
            gain += slope;
            position += voice.Pitch;
        }

        voice.Position = position;
        voice.LastGain = target;
        return voice.IsPlaying || voice.Fade > 0;
    }
}
