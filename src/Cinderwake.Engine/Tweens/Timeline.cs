namespace Cinderwake.Engine.Tweens;

/// <summary>Cues at set times, played on game time: the backbone of a cut-scene.</summary>
public sealed class Timeline : Component
{
    private readonly List<(float Time, Action Cue)> cues = [];
    private int next;

    /// <summary>Raised after the last cue, or when stopped early.</summary>
    public event Action? Stopped;

    public bool IsPlaying { get; private set; }

    public float Elapsed { get; private set; }

    public float Duration => cues.Count > 0 ? cues[^1].Time : 0;

    public Timeline At(float seconds, Action cue)
    {
        cues.Insert(cues.FindLastIndex(other => other.Time <= seconds) + 1, (seconds, cue));
        return this;
    }

    public void Play() => (next, Elapsed, IsPlaying) = (0, 0, true);

    /// <summary>Runs every cue still to come, at once.</summary>
    public void Skip() => AdvanceTo(Duration);

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Stopped?.Invoke();
    }

    protected override void OnUpdate() => AdvanceTo(Elapsed + Time.Delta);

    private void AdvanceTo(float time)
    {
        if (!IsPlaying) return;
        Elapsed = time;
        while (IsPlaying && next < cues.Count && cues[next].Time <= Elapsed) cues[next++].Cue();
        if (next >= cues.Count) Stop();
    }
}
