namespace Cinderwake.Game.Gameplay.Units.Animation;

/// <summary>
/// Where a skeleton's clip and event names meet the game's enumerations. It adds completion callbacks by clip, and the
/// return to idle after a one-shot.
/// </summary>
public class IAnimation : Component
{
    private const float IdleFallbackShare = 0.75f;

    public Action<AnimationType, AnimationEventType>? OnAnimationEvent;
    public Action<AnimationEventType, ClipEvent>? OnAnimationEventData;
    public Action<AnimationType>? OnAnimationTypeChange;

    protected DynamicUnit dynamicUnit = null!;

    private readonly Dictionary<AnimationType, Action<AnimationType>> callBackDatas = [];
    private Routine? idleCoroutine;

    // The track that the pending return to idle is for, and that return, made once: each one-shot of every unit starts one,
    // and only the latest is ever pending.
    private int idleTrack;
    private Action? fallBackToIdle;

    // The gates ask for the body's tag many times a tick, so the answer for the last clip asked about is kept.
    private (Clip? Clip, AnimationType Type, AnimationTagType Tag) known;

    public Skeleton Animator { get; private set; } = null!;
    public TrackEntry? CurrentTrackEntry { get; private set; }
    public float AnimationSpeed { get => Animator.Speed; set => Animator.Speed = value; }

    /// <summary>The type last started, on any track.</summary>
    public AnimationType AnimationType
    {
        get;
        set
        {
            field = value;
            OnAnimationTypeChange?.Invoke(value);
        }
    }

    /// <summary>The type of the clip on the body's track.</summary>
    public AnimationType TrackType => Animator.Current() is { } entry ? Describe(entry.Clip).Type : AnimationType.none;

    public virtual void SetReference()
    {
        dynamicUnit = Node.Require<DynamicUnit>();
        Animator = Node.GetInChildren<Skeleton>(includeInactive: true)!;
        Animator.ClipStarted += HandleOnStart;
        Animator.ClipCompleted += HandleOnComplete;
        Animator.EventRaised += HandleOnEvent;
    }

    /// <summary>Starts the skeleton afresh, idling.</summary>
    public virtual void Init()
    {
        Animator.Restart();
        callBackDatas.Clear();
        Animator.TimeScale = 1;
        (Animator.Flash, Animator.Dissolve) = (0, 0);
        SetAnimation(0, nameof(AnimationType.idle), loop: true, canIdle: false, speed: 1);
    }

    /// <summary>A running idle or walk is not restarted. A callback stays registered until its type completes.</summary>
    public void SetAnimation(int track, AnimationType type, bool loop, bool canIdle, float speed, Action<AnimationType>? callback)
    {
        if (IsAlreadyLooping(type)) return;
        AnimationType = type;
        if (callback != null) callBackDatas[type] = callback;
        SetAnimation(track, type.GetToString(), loop, canIdle, speed);
    }

    public void SetAnimation(int track, string name, bool loop, bool canIdle, float speed)
    {
        AnimationSpeed = speed;
        CurrentTrackEntry = Animator.Set(track, name, loop);
        StopIEIdle();
        if (canIdle && !loop) StartIdleFallback(track);
    }

    public void AddAnimation(int track, AnimationType type, bool loop, float delay, bool canIdle)
    {
        if (IsAlreadyLooping(type)) return;
        AddAnimation(track, type.GetToString(), loop, delay);
        if (canIdle && !loop) StartIdleFallback(track);
    }

    public virtual void AddAnimation(int track, string name, bool loop, float delay) => Animator.Queue(track, name, loop, delay);

    public void SetMixAnimation(string name, bool loop, int track) => Animator.Queue(track, name, loop);

    public void ClearTracks()
    {
        Animator.ClearTracks();
        callBackDatas.Clear();
    }

    public void StopIEIdle() => idleCoroutine?.Stop();

    public bool IsTag(AnimationTagType tag, int track = 0) => Animator.Current(track) is { } entry && Describe(entry.Clip).Tag == tag;

    public bool IsTagRun() => IsTag(AnimationTagType.move) || IsTag(AnimationTagType.walk);

    public bool IsName(string name, int track = 0) => Animator.Current(track)?.Name == name;

    public bool IsName(AnimationType type, int track = 0) => IsName(type.GetToString(), track);

    /// <summary>0 for a clip that the figure lacks.</summary>
    public float GetLength(AnimationType type) => GamePlayUtility.GetTimeAnimation(Animator, type.GetToString());

    public bool ExistAnimation(AnimationType type) => Animator.HasClip(type.GetToString());

    /// <summary>The skeleton's own rate, which multiplies with <see cref="AnimationSpeed"/>.</summary>
    public void SetSpeed(float value) => Animator.TimeScale = value;

    public void SetSkin(string name) => Animator.SetSkin(name);

    public void SetSkin(string costume, string weapon) => Animator.SetSkin(weapon, costume);

    public virtual Node? PlayFX(string type, string effectName) => null;

    protected virtual void HandleOnStart(TrackEntry entry) => AnimationType = Describe(entry.Clip).Type;

    protected virtual void HandleOnEvent(TrackEntry entry, ClipEvent clipEvent)
    {
        AnimationEventType type = AnimationNames.GetEvent(clipEvent.Name);
        OnAnimationEventData?.Invoke(type, clipEvent);
        OnAnimationEvent?.Invoke(AnimationType, type);
    }

    protected override void OnDisabled() => (OnAnimationEvent, OnAnimationEventData, OnAnimationTypeChange) = (null, null, null);

    private void HandleOnComplete(TrackEntry entry)
    {
        AnimationType type = Describe(entry.Clip).Type;
        callBackDatas.GetValueOrDefault(type)?.Invoke(type);
        callBackDatas.Remove(type);
    }

    private bool IsAlreadyLooping(AnimationType type) =>
        type == AnimationType && Animator.Current() is not null && (type.IsAnimationMove() || type.IsAnimationIdle());

    private (AnimationType Type, AnimationTagType Tag) Describe(Clip clip)
    {
        if (known.Clip != clip) (known.Clip, (known.Type, known.Tag)) = (clip, AnimationNames.Describe(clip.Name));
        return (known.Type, known.Tag);
    }

    private void StartIdleFallback(int track)
    {
        StopIEIdle();
        idleTrack = track;
        idleCoroutine = RunAfter(IdleFallbackShare * (CurrentTrackEntry?.Duration ?? 0), fallBackToIdle ??= FallBackToIdle);
    }

    private void FallBackToIdle()
    {
        if (dynamicUnit.IsDead || IsTag(AnimationTagType.idle)) return;
        if (dynamicUnit.IsGrounded || dynamicUnit.IsFlyable) AddAnimation(idleTrack, nameof(AnimationType.idle), loop: true, 0);
        else if (ExistAnimation(AnimationType.jump_middle)) AddAnimation(idleTrack, nameof(AnimationType.jump_middle), loop: true, 0);
    }
}
