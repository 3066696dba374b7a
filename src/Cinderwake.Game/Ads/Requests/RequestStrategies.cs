namespace Cinderwake.Game.Ads.Requests;

/// <summary>Decides when the next load may start after one has failed.</summary>
public interface IRequestStrategy
{
    event Action? OnRequest;

    void Request();
    void MarkSuccess();
    void Cancel();
}

/// <summary>Grants a request after a wait in game time. Requests made during the wait are part of it.</summary>
public abstract class Cooldown : IRequestStrategy
{
    private Routine? wait;

    public event Action? OnRequest;

    public void Request() => wait ??= GameSetup.Instance.RunAfter(NextWaitSeconds(), OnNextRequest);

    public virtual void MarkSuccess() { }

    /// <summary>Drops the running wait. A later request starts a new one.</summary>
    public void Cancel()
    {
        wait?.Stop();
        wait = null;
    }

    protected abstract float NextWaitSeconds();

    private void OnNextRequest()
    {
        wait = null;
        OnRequest?.Invoke();
    }
}

/// <summary>Waits the base to the power of the attempts since the last success, up to a cap.</summary>
public sealed class ExponentialCooldown(int maxRetryAttempt, int baseValue) : Cooldown
{
    private int retryAttempt;

    public void SetBaseValue(int value) => baseValue = value;
    public void SetMaxRetryAttempt(int value) => maxRetryAttempt = value;

    public override void MarkSuccess() => retryAttempt = 0;

    protected override float NextWaitSeconds() => (int)Math.Pow(baseValue, Math.Min(maxRetryAttempt, ++retryAttempt));
}

/// <summary>Always waits the same.</summary>
public sealed class FixedCooldown(float interval) : Cooldown
{
    public void SetInterval(float seconds) => interval = seconds;

    protected override float NextWaitSeconds() => interval;
}
