namespace Cinderwake.Game.Foundation.Sound;

/// <summary>Sets the volume of the audio sources below it from the player's music setting.</summary>
public sealed class PlayAudioSource(MusicSourceType sourceType = MusicSourceType.BGM) : Component
{
    const float AmbienceShare = 1f / 3;
    const float TimelineFadeSeconds = 1;

    public MusicSourceType SourceType => sourceType;

    List<AudioSource> AudioSources => field ??= Node.GetAllInChildren<AudioSource>(includeInactive: true);

    public void InitSource(float volume)
    {
        foreach (var source in AudioSources)
            source.Volume = source.Name.Contains(ConfigConstants.Ambience) ? volume * AmbienceShare : volume;
    }

    protected override void OnCreated()
    {
        // These sources get the player's volume from here, so the mixer must not apply it a second time.
        foreach (var source in AudioSources)
            source.Group = SoundGroup.Direct;
        InitSource(Volume());
    }

    protected override void OnStarted()
    {
        InitSource(Volume());
        if (Node.GetInChildren<Timeline>(includeInactive: true) != null)
            Tween.Progress(this, TimelineFadeSeconds, progress => InitSource(Volume() * progress)).Eased(Ease.Linear);
    }

    float Volume()
    {
        var settings = BaseRoamingData.Instance.SettingRoammingData;
        return sourceType switch
        {
            MusicSourceType.BGM => settings.MusicValue,
            MusicSourceType.Ambience => settings.MusicValue * AmbienceShare,
            _ => settings.SoundValue,
        };
    }
}
