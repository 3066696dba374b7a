namespace Cinderwake.Game.Foundation.Sound;

/// <summary>Plays the game's effects and music, and sets the two volumes.</summary>
public sealed class GameSound : SingletonMonoBehaviour<GameSound>
{
    const float ResultFadeSeconds = 0.25f;

    readonly List<(Voice Voice, double EndsAt)> sounds = [];
    readonly Dictionary<string, AudioClip?> mapClip = [];
    // The tick whose clock the effects were last looked through by; a crowd struck at once starts hundreds in one tick.
    int droppedOnFrame = -1;
    bool isHoldingMusic;
    string? heldPlaylist;

    public IReadOnlyList<UIListAudioClip> Clips => field ??= Sheet.Load<UIListAudioClip>("sound/interface");

    /// <summary>The effects that may still be sounding.</summary>
    public int PlayingCount
    {
        get
        {
            DropFinished();
            return sounds.Count;
        }
    }

    /// <summary>Reads the player's setting; writing changes only what is heard.</summary>
    public float SoundVolume
    {
        get => BaseRoamingData.Instance.SettingRoammingData.SoundValue;
        set => Sounds.EffectVolume = value;
    }

    /// <inheritdoc cref="SoundVolume"/>
    public float MusicVolume
    {
        get => BaseRoamingData.Instance.SettingRoammingData.MusicValue;
        set => Sounds.MusicVolume = value;
    }

    /// <summary>Plays an interface sound, if there is a sound manager.</summary>
    public static void Play(SoundType type) => InstanceOrNull?.PlaySound(type);

    public AudioClip? GetClip(SoundType type) => type == SoundType.None ? null : Clips[(int)type].GetClip();

    public void PlaySound(SoundType type)
    {
        // A result's fanfare is heard alone: under it the fight's music, in a key of its own, would grate. The next scene
        // starts its own music.
        if (type is SoundType.Victory or SoundType.Defeat)
            Sounds.StopMusic(ResultFadeSeconds);
        PlaySound(GetClip(type));
    }

    public void PlaySound(AudioClip? clip, float volume = 1)
    {
        if (clip == null)
            return;

        // Within a tick the clock stands still, so one look drops what has ended by it; one stopped since is dropped when read.
        if (droppedOnFrame != Time.FrameCount)
        {
            droppedOnFrame = Time.FrameCount;
            DropFinished();
        }

        var voice = Sounds.Play(clip, volume);
        sounds.Add((voice, Time.Real + clip.Length / voice.Pitch));
    }

    /// <summary>A clip that is missing stays silent and is not looked for again.</summary>
    public void PlaySoundByPath(string path, string fileName)
    {
        if (!mapClip.TryGetValue(fileName, out var clip))
            mapClip[fileName] = clip = Sounds.Find(path);
        PlaySound(clip);
    }

    public void StopAllSound(SoundType type)
    {
        var name = GetClip(type)?.Name;
        DropFinished();
        foreach (var (voice, _) in sounds)
        {
            if (voice.Clip.Name == name)
                voice.Stop();
        }
    }

    /// <summary>Starts a loop, or, while the music is held, keeps it for when it is let go.</summary>
    public void PlayMusic(string playlist)
    {
        if (isHoldingMusic)
            heldPlaylist = playlist;
        else
            Sounds.PlayMusic(playlist);
    }

    /// <summary>
    /// Plays a loop of its own while a scene is readied behind a screen that waits for the player, such as the title in front of
    /// the first battle: what the scene asks for meanwhile starts only when <see cref="ReleaseMusic"/> lets the player in.
    /// </summary>
    public void HoldMusic(string playlistMeanwhile)
    {
        Sounds.PlayMusic(playlistMeanwhile);
        (isHoldingMusic, heldPlaylist) = (true, null);
    }

    /// <summary>Starts the music that the scene asked for while it was held, or, where that scene is left unseen, forgets it.</summary>
    public void ReleaseMusic(bool playsHeld = true)
    {
        if (!isHoldingMusic)
            return;
        isHoldingMusic = false;
        if (playsHeld && heldPlaylist is { } playlist)
            Sounds.PlayMusic(playlist);
        heldPlaylist = null;
    }

    public void StopMusic() => Sounds.StopMusic();

    public void StopSFX() => Sounds.StopEffects();

    // With no sound device nothing plays a voice to its end, so its length counts too.
    void DropFinished() => sounds.RemoveAll(static sound => !sound.Voice.IsPlaying || Time.Real > sound.EndsAt);
}
