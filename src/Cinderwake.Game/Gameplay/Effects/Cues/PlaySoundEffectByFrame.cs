namespace Cinderwake.Game.Gameplay.Effects.Cues;

/// <summary>Plays a unit's sounds as its animations reach their frames, whatever the skeleton's speed.</summary>
public sealed class PlaySoundEffectByFrame : Component
{
    readonly List<SoundFrameData> queue = [];
    // The clips that have started in this tick: one that starts again in it, as a unit set up twice over does, is heard once.
    readonly HashSet<string> startedThisTick = [];
    float elapsed;
    int startTick = -1;

    /// <summary>The entries, by animation name.</summary>
    public Dictionary<string, List<SoundFrameData>> SoundEffects { get; } = [];

    public void PlayAnimationEffectByName(string animation)
    {
        StopAnimationEffect();
        if (!Node.IsActive || !SoundEffects.TryGetValue(animation, out var sounds))
            return;

        if (startTick != Time.FrameCount)
            startedThisTick.Clear();
        // Within a tick the clock stands still: what the clip played on its first start is due again at the same instant.
        var isAgain = !startedThisTick.Add(animation);
        queue.AddRange(isAgain ? sounds.Where(sound => sound.Frame > 0) : sounds);
        elapsed = 0;
        startTick = Time.FrameCount;
        SetTicking(TickHook.LateUpdate, true);
        PlayDue();
    }

    public void StopAnimationEffect()
    {
        queue.Clear();
        SetTicking(TickHook.LateUpdate, false);
    }

    public void PlaySoundByPath(string path)
    {
        if (Sounds.Find(path) is not { } clip)
            return;

        if (GameSound.IsValidInstance)
            GameSound.Instance.PlaySound(clip);
        else
            Node.Create(clip.Name).With(new DestroyMe()).Add(new AudioSource { Clip = clip }).Play();
    }

    protected override void OnDisabled() => StopAnimationEffect();

    protected override void OnLateUpdate()
    {
        if (startTick == Time.FrameCount)
            return;

        elapsed += Time.Delta;
        PlayDue();
    }

    void PlayDue()
    {
        for (var i = 0; i < queue.Count; i++)
        {
            var sound = queue[i];
            if (sound.Frame / FrameData.FramesPerSecond > elapsed)
                continue;

            queue.RemoveAt(i--);
            PlaySoundByPath(sound.FileName);
        }

        // Nothing is due until the next clip starts, which counts its time from naught.
        if (queue.Count == 0)
            SetTicking(TickHook.LateUpdate, false);
    }
}
