namespace Cinderwake.Game.Foundation.Motion;

/// <summary>Slides up to four bars in from beyond the screen's edges, and out again.</summary>
public sealed class UIEffectPanelSlide(Node? top = null, Node? bottom = null, Node? left = null, Node? right = null) : Component
{
    readonly List<Tween> sequences = [];

    public float TimeSlideIn { get; set; } = 0.5f;
    public float TimeSlideOut { get; set; } = 0.2f;

    /// <summary>Whether the bars are in view or on their way in.</summary>
    public bool IsIn { get; private set; } = true;

    // Recorded at the first slide, so that wherever the bars are then is where they rest.
    Bar[] Bars => field ??=
    [
        .. Record(top, Vector2.UnitY), .. Record(bottom, -Vector2.UnitY),
        .. Record(left, -Vector2.UnitX), .. Record(right, Vector2.UnitX),
    ];

    /// <param name="force">Jumps there and calls back at once.</param>
    public void ShowIn(Action? callback = null, bool force = false)
    {
        IsIn = true;
        Slide(from: bar => bar.Rest + bar.OffScreen, to: bar => bar.Rest, TimeSlideIn, callback, force);
    }

    /// <summary>Calls back after <see cref="TimeSlideIn"/>, which leaves a beat of empty screen.</summary>
    public void ShowOut(Action? callback = null, bool force = false)
    {
        IsIn = false;
        Slide(from: bar => bar.Rest, to: bar => force ? bar.Rest + bar.OffScreen : bar.OffScreen, TimeSlideOut, callback, force);
    }

    public void SetDefaultPosition()
    {
        IsIn = true;
        foreach (var bar in Bars)
            bar.Node.LocalPosition = bar.Rest;
    }

    /// <summary>Leaves the bars where they are.</summary>
    public void StopEffect()
    {
        sequences.ForEach(tween => tween.Kill());
        sequences.Clear();
    }

    void Slide(Func<Bar, Vector2> from, Func<Bar, Vector2> to, float duration, Action? callback, bool force)
    {
        StopEffect();
        foreach (var bar in Bars)
        {
            bar.Node.LocalPosition = force ? to(bar) : from(bar);
            if (!force)
                sequences.Add(bar.Node.LocalMoveTo(to(bar), duration));
        }

        if (force)
            callback?.Invoke();
        else
            this.Delay(callback, TimeSlideIn, ignoreTimeScale: true);
    }

    static Bar[] Record(Node? node, Vector2 outward) => node is null ? [] : [new(node, node.LocalPosition, outward)];

    readonly record struct Bar(Node Node, Vector2 Rest, Vector2 Outward)
    {
        public Vector2 OffScreen => Outward * Display.Size / Display.Scale;
    }
}
