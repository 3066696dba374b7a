namespace Cinderwake.Engine.Audio;

/// <summary>Plays sounds and music by name. Until an output is attached nothing is synthesised or mixed.</summary>
public static class Sounds
{
    private const float MusicFadeSeconds = 0.8f;

    private static Mixer? output;
    private static Voice? music;

    static Sounds() => Statics.OnReset(() =>
    {
        StopEffects();
        StopMusic();
        EffectVolume = MusicVolume = 1;
        Started = null;
    });

    public static event Action<Voice>? Started;

    /// <summary>
    /// Whether every sound and loop that starts, and every loop that stops, is written to the log with the real time of the tick, to
    /// hear a session over afterwards. Off unless CINDERWAKE_SOUND_LOG is 1.
    /// </summary>
    public static bool Logs { get; set; } = Environment.GetEnvironmentVariable("CINDERWAKE_SOUND_LOG") == "1";

    public static float EffectVolume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            output?.EffectVolume = field;
        }
    } = 1;

    public static float MusicVolume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            output?.MusicVolume = field;
        }
    } = 1;

    /// <summary>The name of the music that is playing.</summary>
    public static string? Music => music is { IsPlaying: true } ? music.Clip.Name : null;

    /// <summary>The clip of a name, or of a path's last part; null when there is none.</summary>
    public static AudioClip? Find(string nameOrPath) => SoundLibrary.Find(nameOrPath);

    public static Voice? Play(string name, float volume = 1, float pitch = 1) =>
        Find(name) is { } clip ? Play(clip, volume, pitch) : null;

    public static Voice Play(AudioClip clip, float volume = 1, float pitch = 1, bool loop = false, SoundGroup group = SoundGroup.Effects)
    {
        var stray = 1 + Rng.Cosmetic.Between(-clip.Recipe.Vary, clip.Recipe.Vary);
        var voice = new Voice(clip, group, loop) { Volume = volume, Pitch = pitch * stray };
        output?.Add(voice);
        if (Logs)
            Log(group == SoundGroup.Music ? "music" : "sound", clip.Name);
        Started?.Invoke(voice);
        return voice;
    }

    /// <summary>Fades over to a loop; asking for the one that is playing changes nothing.</summary>
    public static void PlayMusic(string name)
    {
        var clip = Find(name);
        if (music is { IsPlaying: true } && music.Clip == clip)
            return;

        StopMusic();
        if (clip is null)
            return;

        music = Play(clip, loop: true, group: SoundGroup.Music);
        music.Fade = 0;
        music.FadeSeconds = MusicFadeSeconds;
    }

    public static void StopMusic(float fadeSeconds = MusicFadeSeconds)
    {
        if (Logs && music is { IsPlaying: true })
            Log("music stops", $"{music.Clip.Name} over {fadeSeconds:0.##} s");
        music?.Stop(fadeSeconds);
        music = null;
    }

    public static void StopEffects() => output?.Stop(SoundGroup.Effects);

    /// <summary>Starts mixing for a sound device, and synthesises every clip in the background, shortest first.</summary>
    public static Mixer AttachOutput()
    {
        output = new Mixer { EffectVolume = EffectVolume, MusicVolume = MusicVolume };
        if (music is not null)
            output.Add(music);
        new Thread(SynthesiseAll) { Name = "Sound synthesis", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
        return output;
    }

    private static void Log(string what, string name) =>
        EngineLog.Info($"[{Time.Real,9:0.000} s, tick {Time.FrameCount}] {what} {name}");

    private static void SynthesiseAll()
    {
        try
        {
            foreach (var clip in SoundLibrary.All.OrderBy(clip => clip.Length))
            {
                music?.Clip.Synthesise();
                clip.Synthesise();
            }
        }
        catch (ContentException error)
        {
            MainThread.Post(() => EngineLog.Error(error.Message));
        }
    }
}
