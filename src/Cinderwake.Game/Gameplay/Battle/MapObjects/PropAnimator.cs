namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>Plays the named clips of a map object. A clip is a length, and a pose for each moment from 0 to 1.</summary>
public sealed class PropAnimator : Component
{
    public const string Idle = "idle";

    private readonly Dictionary<string, (float Seconds, Action<float> Pose)> clips = [];
    private bool isLooping, isRunning;
    private string? following;
    private float elapsed;

    /// <summary>Raised when a clip that does not loop has played out. It stays in its last pose.</summary>
    public event Action<string>? Completed;

    public string Current { get; private set; } = Idle;

    public PropAnimator Clip(string name, float seconds, Action<float> pose)
    {
        clips[name] = (seconds, pose);
        return this;
    }

    /// <summary>The clip named <paramref name="next"/> loops afterwards.</summary>
    public void Play(string name, bool loop = false, string? next = null)
    {
        (Current, isLooping, following, elapsed) = (name, loop, next, 0);
        isRunning = clips.TryGetValue(name, out var clip);
        if (isRunning) clip.Pose(0);
    }

    protected override void OnCreated()
    {
        if (!isRunning) Play(Idle, loop: true);
    }

    protected override void OnUpdate()
    {
        if (!isRunning) return;
        (float seconds, Action<float> pose) = clips[Current];
        elapsed += Time.Delta;
        pose(isLooping ? elapsed / seconds % 1 : Math.Min(elapsed / seconds, 1));
        if (isLooping || elapsed < seconds) return;

        string finished = Current;
        isRunning = false;
        if (following is not null) Play(following, loop: true);
        Completed?.Invoke(finished);
    }
}
