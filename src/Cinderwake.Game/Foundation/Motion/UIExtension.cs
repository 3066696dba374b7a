namespace Cinderwake.Game.Foundation.Motion;

/// <summary>Delayed calls and timed effects. Each is a routine of its sender, so it stops when the sender is deactivated.</summary>
public static partial class UIExtension
{
    /// <summary>Does nothing, and gives null, for a negative duration or an inactive sender.</summary>
    public static Routine? Delay(this Component sender, Action? callback, float duration, bool ignoreTimeScale = false)
    {
        return duration >= 0 ? sender.StartRoutine(Steps()) : null;

        IEnumerator Steps()
        {
            yield return ignoreTimeScale ? Wait.RealSeconds(duration) : WaitUtils.Wait(duration);
            callback?.Invoke();
        }
    }

    /// <summary>Reports eased progress every tick, the first time at once, then 1 and the finish.</summary>
    public static Routine? StartEffect(
        this Component sender, float duration, Action<float>? onValue, Action? onFinish = null, EaseType ease = EaseType.None) =>
        sender.StartRoutine(Effect(duration, onValue, onFinish, ease, fixedStep: false));

    /// <summary>The same effect, advancing a whole step every tick whatever the time scale.</summary>
    public static Routine? StartEffectFixed(
        this Component sender, float duration, Action<float>? onValue, Action? onFinish = null, EaseType ease = EaseType.None) =>
        sender.StartRoutine(Effect(duration, onValue, onFinish, ease, fixedStep: true));

    public static void StopCurrentCorotine(this Component sender, Routine? routine) => routine?.Stop();

    public static void StopCurrentCoroutines(this Component sender, IEnumerable<Routine?>? routines)
    {
        foreach (var routine in routines ?? [])
            routine?.Stop();
    }

    /// <summary>Rich-text markup from a hex colour.</summary>
    public static string ChangeColor(string color, object? value) =>
        string.Create(GameLocalize.Culture, $"<color=#{color}>{value}</color>");

    /// <summary>Rich-text markup from a colour; its alpha is left out.</summary>
    public static string ChangeColor(Color color, object? value) => ChangeColor(color.WithAlpha(1).ToHex()[1..].ToUpperInvariant(), value);

    public static Color ChangeAnphaColor(Color color, float alpha) => color.WithAlpha(alpha);

    public static void SetSizeX(this Component sender, float size) =>
        sender.Node.LocalScale = sender.Node.LocalScale.WithX(MathF.Min(size, 1));

    public static Tween DoMove(this Node node, Vector2 start, Vector2 end, float duration, Action? onComplete = null,
        Ease ease = Ease.OutQuad, bool ignoreTimeScale = false)
    {
        node.Position = start;
        return node.MoveTo(end, duration).Eased(ease).RealTime(ignoreTimeScale).OnComplete(onComplete);
    }

    static IEnumerator Effect(float duration, Action<float>? onValue, Action? onFinish, EaseType ease, bool fixedStep)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            onValue?.Invoke(EaseUI.Instance.GetResult(elapsed / duration, ease));
            elapsed += fixedStep ? Time.UnscaledDelta : Time.Delta;
            yield return null;
        }

        onValue?.Invoke(1);
        onFinish?.Invoke();
    }
}
