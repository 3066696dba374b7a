/*
 * Starts a clip through Sounds and keeps the Voice it gets back, so that Stop, IsPlaying and later
 * volume changes act on that one; Play stops the last voice before starting another.
 */
namespace Cinderwake.Engine.Audio;

/// <summary>A sound that belongs to an object, and falls silent when the object is switched off.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public SoundGroup Group { get; set; } = SoundGroup.Effects;
    public bool IsPlaying => voice is { IsPlaying: true };

    public float Volume
    {
        get;
        set
        {
            field = value;
            // Loop and Group are read only when Play runs, but a new volume reaches a sounding
            // voice.
            voice?.Volume = value;
        }
    } = 1;

    public void Play()
    {
        Stop();
        if (Clip is not null)
            voice = Sounds.Play(Clip, Volume, loop: Loop, group: Group);
    }

    public void Stop() => voice?.Stop();

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();
}
