/*
 * Turns requests for states and clips into calls on unitAnimation, and turns the events that clips
 * send back into unit state. SetAnimation clears CancelAnim, and the clip's cancel_anim event sets
 * it again through PassCancelPoint; between the two, the gates see the clip as live. Clips started
 * through AddAnimation or SetMixAnimation do not touch that flag here. Other clip events leave
 * their numbers in the index properties or shake the camera, and are passed on to subscribers.
 */
namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class DynamicUnit
{
    /// <summary>The clip has sent <c>cancel_anim</c>, handing control back.</summary>
    public bool CancelAnim { get; set; } = true;

    // The int values of the last events of these names. They pick a knock or a push; the clip itself opens the boxes.
    public int indexHitBox { get; set; }
    public int indexEndHitBox { get; set; }
    public int indexMove { get; set; }
    public int indexHitstop { get; set; }

    public AnimationType AnimationType => unitAnimation.AnimationType;
    public bool IsAnimationMove => AnimationType.IsAnimationMove();
    public bool IsAnimTagRun => unitAnimation.IsTagRun();
    /// <summary>
    /// Measures the clip that is current at the moment of the read, so code that times a clip must
    /// start it first, as TimeAttack does.
    /// </summary>
    public float AnimationTimeCurrent => GetAnimationTime(AnimationType);
    public float AnimationSpeed { get => unitAnimation.AnimationSpeed; set => unitAnimation.AnimationSpeed = value; }

    public float GetAnimationTime(AnimationType type) => unitAnimation.GetLength(type);

    public bool IsAnimTag(AnimationTagType tag, int track = 0) => unitAnimation.IsTag(tag, track);

    public bool IsAnimName(AnimationType type, int track = 0) => unitAnimation.IsName(type, track);

    public bool IsName(string name, int track = 0) => unitAnimation.IsName(name, track);

    public bool IsExistAnimation(AnimationType type) => unitAnimation.ExistAnimation(type);

    /// <param name="canIdle">A one-shot clip is followed by idle, or by the falling clip in the air.</param>
    public virtual void SetAnimation(
        int track, AnimationType type, bool loop = false, bool canIdle = true, float speed = 1, Action<AnimationType>? callback = null)
    {
        (CancelAnim, indexHitstop) = (false, -1);
        // A unit without a stun clip keeps the clip it has, and the callback is not passed on.
        if (type == AnimationType.stun && !IsExistAnimation(type)) return;
        unitAnimation.SetAnimation(track, type, loop, canIdle, speed, callback);
        // Sleep ends by itself. The random factor spreads the delay between 1.4 and 2.6, so that
        // units put to sleep together do not rise together.
        if (type == AnimationType.sleep) RunAfter(2 * Rng.Range(0.7f, 1.3f), AutoStandup);
    }

    /// <summary>Plays a one-shot clip on the body, then idles.</summary>
    public void Play(AnimationType type, Action<AnimationType>? callback = null) => SetAnimation(0, type, callback: callback);

    /// <summary>Plays a one-shot clip on the body and stays in its last pose.</summary>
    public void PlayAndHold(AnimationType type, Action<AnimationType>? callback = null) =>
        SetAnimation(0, type, canIdle: false, callback: callback);

    public void PlayLoop(AnimationType type) => SetAnimation(0, type, loop: true, canIdle: false);

    public virtual void AddAnimation(int track, AnimationType type, bool loop, float delay = 0, bool canIdle = false) =>
        unitAnimation.AddAnimation(track, type, loop, delay, canIdle);

    public virtual void SetMixAnimation(AnimationType type, bool loop, int track) =>
        unitAnimation.SetMixAnimation(type.GetToString(), loop, track);

    /// <summary>
    /// A state with no case here leaves the clip as it is. Attack, skill and appear clips give way
    /// to idle when they end, while die holds its last pose.
    /// </summary>
    public virtual void SetAnimationState(StateType state)
    {
        switch (state)
        {
            case StateType.Idle: PlayLoop(AnimationType.idle); break;
            // The guard keeps a walk that is already playing from starting again at its first
            // frame when Move is requested repeatedly.
            case StateType.Move when !IsAnimationMove: PlayLoop(AnimationType.move); break;
            case StateType.Attack: Play(AnimationType.attack); break;
            case StateType.Skill: Play(AnimationType.skill); break;
            case StateType.Die: PlayAndHold(AnimationType.die); break;
            case StateType.Appear:
                // Clears what earlier play left on the tracks, so that it does not mix with the
                // entrance.
                unitAnimation.ClearTracks();
                Play(AnimationType.appear);
                break;
        }
    }

    public virtual bool DoIdle(bool force = false)
    {
        // The result says whether idling was allowed, not whether the idle clip started: without
        // force, a unit in the middle of an attack clip gets true and keeps that clip.
        if (CanIdle) Idle(force);
        return CanIdle;
    }

    /// <summary>Without force, only a walk gives way to idle.</summary>
    public void Idle(bool force)
    {
        if (IsAnimationMove || force) SetAnimationState(StateType.Idle);
    }

    public void StopIEIdle() => unitAnimation.StopIEIdle();

    protected virtual void HandleOnAnimationEvent(AnimationType animType, AnimationEventType eventType)
    {
        // The shake strength is the distance from vibranium_easy, which itself gives 0, so the
        // enum members of that range must stay consecutive and in order. Subscribers are told last
        // and find a cancel point already passed.
        if (eventType == AnimationEventType.cancel_anim) PassCancelPoint();
        else if (eventType is >= AnimationEventType.vibranium_easy and <= AnimationEventType.vibranium_hard)
            CameraController.InstanceOrNull?.Shake(eventType - AnimationEventType.vibranium_easy);
        OnTriggerAnimation?.Invoke(this, eventType);
    }

    protected virtual void HandleOnAnimationEventData(AnimationEventType eventType, ClipEvent eventData)
    {
        // Subscribers run before the number is stored, so one that reads indexMove here still sees
        // the previous event's value and finds the new one in eventData.
        OnAnimationEventData?.Invoke(this, eventType, eventData);
        switch (eventType)
        {
            case AnimationEventType.move: indexMove = eventData.Int; break;
            case AnimationEventType.hitbox: indexHitBox = eventData.Int; break;
            case AnimationEventType.end_hitbox: indexEndHitBox = eventData.Int; break;
            case AnimationEventType.hitstop: indexHitstop = eventData.Int; break;
        }
    }

    private void PassCancelPoint()
    {
        indexHitBox = -1;
        SetCanGravityScale(true);
        CancelAnim = true;
        // Other attacks are ended by the timer from TimeAttack. Here that timer is stopped before
        // EndAttack, or OnEndAttack would be raised twice for one attack.
        if (!AnimationType.IsAnimationComboAttack() && !AnimationType.IsAnimationChargeDashAttack()) return;
        coroutineEndNormalAtk?.Stop();
        EndAttack();
    }
}
