/*
 * Two sliders set the music and sound volume. Each movement goes through Apply, which changes
 * GameSound and the audio sources found in the scene, while the settings are written only by
 * Store, on disabling or quitting.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Settings;

/// <summary>The two volume sliders. They are heard at once and saved when they leave the screen.</summary>
public sealed class UISound : Component, IView
{
    private Slider music = null!, sound = null!;
    /// <summary>
    /// Collected on each enabling; a source created later is not in the list until the next one.
    /// </summary>
    private List<PlayAudioSource> audioSources = [];
    private bool isMoved;

    private static SettingRoammingData Settings => BaseRoamingData.Instance.SettingRoammingData;

    public Node View() => Column(Space.S,
        SettingRows.Line(Glyph.Music, "setting/music", Slider(out music).Named("Music").Grow()),
        SettingRows.Line(Glyph.Sound, "setting/sound", Slider(out sound).Named("Sound").Grow()));

    public void SetVolumeAudioSource()
    {
        foreach (var source in audioSources.Where(source => !source.IsDestroyed))
            source.InitSource(source.SourceType == MusicSourceType.SFX ? sound.Value : music.Value);
    }

    protected override void OnCreated()
    {
        music.Changed += _ => Apply();
        sound.Changed += _ => Apply();
    }

    /// <summary>
    /// The tuple assigns from left to right, so isMoved is cleared last, even if setting a slider
    /// raises Changed and Apply marks it as moved.
    /// </summary>
    protected override void OnEnabled()
    {
        audioSources = SceneManager.FindAll<PlayAudioSource>();
        (music.Value, sound.Value, isMoved) = (Settings.MusicValue, Settings.SoundValue, false);
    }

    protected override void OnDisabled() => Store();

    protected override void OnApplicationQuit() => Store();

    private void Apply()
    {
        isMoved = true;
        (GameSound.Instance.MusicVolume, GameSound.Instance.SoundVolume) = (music.Value, sound.Value);
        SetVolumeAudioSource();
    }

    /// <summary>
    /// A slider taken from 0.5 to 0.8 and back to 0.5 saves nothing, because the values again equal
    /// the stored ones.
    /// </summary>
    private void Store()
    {
        if (!isMoved || (music.Value, sound.Value) == (Settings.MusicValue, Settings.SoundValue))
            return;
        (Settings.MusicValue, Settings.SoundValue) = (music.Value, sound.Value);
        Settings.SaveData(forceSave: true);
        Apply();
    }
}
