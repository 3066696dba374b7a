namespace Cinderwake.Engine.Animation;

/// <summary>A stretch of a clip, in seconds.</summary>
internal readonly record struct Interval(float From, float To);

/// <summary>A motion or clip as written, before its poses are worked out for a figure.</summary>
internal sealed record ClipDraft((float Time, Yaml Pose)[] Keys, float Length)
{
    public Yaml[] Overlays { get; init; } = [];
    public Interval? Strike { get; init; }

    /// <summary>Null leaves the trail to the strike.</summary>
    public Interval[]? Trails { get; init; }

    public ClipEvent[] Events { get; init; } = [];
    public (Interval Live, Yaml Shape)[] Hitboxes { get; init; } = [];
    public bool Cycle { get; init; }
    public float Fade { get; init; } = 0.07f;

    /// <summary>Stretches the wind-up, the strike and the recovery each to its new span, and all that happens in them.</summary>
    public ClipDraft Retimed(Interval? strike, float length)
    {
        return this with
        {
            Length = length,
            Strike = strike ?? (Strike is { } kept ? MoveBoth(kept) : null),
            Keys = [.. Keys.Select(key => (Move(key.Time), key.Pose))],
            Trails = Trails?.Select(MoveBoth).ToArray(),
            Events = [.. Events.Select(raised => raised with { Time = Move(raised.Time) })],
            Hitboxes = [.. Hitboxes.Select(box => (MoveBoth(box.Live), box.Shape))],
        };

        Interval MoveBoth(Interval interval) => new(Move(interval.From), Move(interval.To));

        float Move(float time)
        {
            if (strike is not { } now || Strike is not { } was)
                return time / Length * length;
            if (time <= was.From)
                return Maths.Lerp(0, now.From, Maths.InverseLerp(0, was.From, time));
            return time <= was.To
                ? Maths.Lerp(now.From, now.To, Maths.InverseLerp(was.From, was.To, time))
                : Maths.Lerp(now.To, length, Maths.InverseLerp(was.To, Length, time));
        }
    }
}
