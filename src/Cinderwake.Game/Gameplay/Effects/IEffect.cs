namespace Cinderwake.Game.Gameplay.Effects;

/// <summary>Base of every pooled status and battle visual: taken inactive, given its data, started, and returned after it ends.</summary>
public abstract class IEffect : Component, IPoolItem
{
    const float ShortenedShare = 0.5f;

    float timeEnd;

    // Made once: a method passed as a delegate is a new object each time, and every hit starts and ends effects.
    Action? dispose, pushToPool;

    public EffectType EffectType { get; set; }
    public EffectPositionType EffectPositionType { get; set; }
    public SourceEffectType SourceEffectType { get; set; }

    /// <summary>The template's own duration, for callers that give none.</summary>
    public float EffectDuration { get; set; } = 2;

    public float DelayPushToPool { get; init; } = 1;
    public AudioClip? Clip { get; set; }
    public ParticleSystem? EffectParticle { get; set; }

    /// <summary>The effect was admitted. While it is being checked, any listener may clear this to refuse it.</summary>
    public bool CanApply { get; set; }

    /// <summary>None once the effect has ended.</summary>
    public EffectData? EffectData { get; private set; }

    public bool IsDispose { get; private set; }
    public bool IsPushToPool { get; set; }
    public float LastTimeDisable { get; set; }

    public IUnit? Victim => EffectData?.Victim;
    public IUnit? Attacker => EffectData?.Attacker;
    public float Duration => EffectData?.Duration ?? 0;
    public float DurationRemain => MathF.Max(timeEnd - Time.Now, 0);

    public virtual bool IsBuff => true;
    public virtual bool IsHardControl => false;
    public virtual bool ApplyOnArena => false;

    protected bool CanUpdate { get; private set; }

    /// <summary>Stores the record, and shortens its duration in place for debuffs on bosses and for some effects in the arena.</summary>
    public virtual void SetData(EffectData data)
    {
        EffectData = data;
        if (!IsBuff && data.Victim is { IsBoss: true } or { IsMiniBoss: true })
            data.Duration *= ShortenedShare;
        if (ApplyOnArena && BattleStartData.Instance.GameMode == GameMode.Arena)
            data.Duration *= ShortenedShare;
    }

    public void Init()
    {
        IsDispose = false;
        Begin();
    }

    public virtual void ResetDuration() => RestartTimer();

    public virtual void UpdatePosition()
    {
        if (EffectData is { } data)
            Position = data.Victim is null ? data.Position : GamePlayUtility.GetEffectPosition(data.Victim, EffectPositionType);
    }

    public void UpdatePosition(Vector2 position) => Position = position;

    /// <summary>Ends the effect; a second call does nothing.</summary>
    public void Dispose()
    {
        if (IsDispose)
            return;

        CanUpdate = false;
        IsDispose = true;
        CancelInvoke(dispose ??= Dispose);
        if (CanApply)
            Revoke();
        EffectData = null;
        timeEnd = 0;
        Node.SetActive(false);
        Invoke(pushToPool ??= PushToPool, DelayPushToPool);
    }

    public virtual void PushToPool()
    {
        CancelInvoke(pushToPool ??= PushToPool);
        EffectParticle?.Stop();
        if (EffectPool.Instance is { } pool)
            pool.Despawn(this);
    }

    /// <summary>What starting means for this kind; a plain effect simply applies.</summary>
    protected virtual void Begin()
    {
        EffectParticle ??= Node.GetInChildren<ParticleSystem>(includeInactive: true);
        Apply();
    }

    protected virtual void Apply()
    {
        Node.LocalScale = Node.LocalScale.WithX(MathF.Abs(Node.LocalScale.X) * EffectData!.LookDirection.X);
        Node.SetActive(true);
        RestartTimer();
        UpdatePosition();
        EffectParticle?.Play();
        CanUpdate = true;
        if (Duration <= 0)
            Log.Error("[Effect] Duration: " + Duration);
        GameSound.InstanceOrNull?.PlaySound(Clip);
    }

    /// <summary>Undoes <see cref="Apply"/>. Only admitted statuses get here, and their data is still in place.</summary>
    protected virtual void Revoke() => SourceEffectType = SourceEffectType.None;

    // Never inline, or an effect without a duration would end before its kind had finished applying it.
    void RestartTimer()
    {
        timeEnd = Time.Now + Duration;
        CancelInvoke(dispose ??= Dispose);
        Invoke(dispose, MathF.Max(Duration, Time.UnscaledDelta));
    }
}

/// <summary>A plain timed visual: an impact, an explosion, a marker.</summary>
public class BaseEffect : IEffect;
