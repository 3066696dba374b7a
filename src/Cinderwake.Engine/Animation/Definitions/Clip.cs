namespace Cinderwake.Engine.Animation;

/// <summary>A named moment of a clip, with the values its listeners read.</summary>
public sealed record ClipEvent(float Time, string Name, int Int = 0, float Float = 0, string Text = "");

/// <summary>A box that is live between two times, in world units from the feet of a figure facing right.</summary>
public sealed record ClipHitbox(float From, float To, Vector2 Centre, Vector2 Size);

/// <summary>Poses at times, with the events, hit boxes and weapon trails that go with them.</summary>
public sealed class Clip
{
    public required string Name { get; init; }

    /// <summary>The file and line where the clip is written.</summary>
    public required string Place { get; init; }

    public required Motion Motion { get; init; }
    public required IReadOnlyList<ClipEvent> Events { get; init; }
    public required IReadOnlyList<ClipHitbox> Hitboxes { get; init; }
    public required IReadOnlyList<Sweep> Trails { get; init; }

    /// <summary>Seconds over which the pose before this clip blends into it.</summary>
    public required float Fade { get; init; }

    /// <summary>True when the figure has this clip from its rig, unchanged.</summary>
    public required bool FromRig { get; init; }

    public float Duration => Motion.Duration;
}
