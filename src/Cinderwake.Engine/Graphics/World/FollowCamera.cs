namespace Cinderwake.Engine.Graphics;

/// <summary>
/// A shot that steers the main camera after the late updates: it follows its targets, or with none stays at its node.
/// The shot enabled last is live, and the camera glides to it from the one before.
/// </summary>
public sealed class FollowCamera : Component
{
    static readonly List<FollowCamera> enabled = [];
    static FollowCamera? live;

    bool placed;
    float groupSize;
    float blend = 1;
    (Vector2 Position, float Size) blendFrom;

    static FollowCamera() => Statics.OnReset(() =>
    {
        enabled.Clear();
        live = null;
    });

    public TargetGroup Targets { get; init; } = [];

    /// <summary>
    /// Half the view's height. The view widens beyond it to hold the targets' radii, unless <see cref="FitsTargets"/> is off.
    /// </summary>
    public float OrthographicSize { get; set; } = Camera.DefaultSize;

    public bool FitsTargets { get; set; } = true;

    /// <summary>Where the targets are held, as fractions of the view from its top left corner.</summary>
    public Vector2 ScreenPosition { get; set; } = new(0.5f);

    /// <summary>The size, as fractions of the view, of the box in which the targets move without the camera following.</summary>
    public Vector2 DeadZone { get; set; }

    /// <summary>Seconds to all but catch up, across and up.</summary>
    public Vector2 Damping { get; set; } = new(0.6f, 0.9f);

    public float ZoomDamping { get; set; } = 1.2f;

    /// <summary>Seconds to glide here from another shot.</summary>
    public float BlendTime { get; set; } = 0.6f;

    /// <summary>The part of the world that the view stays inside; where that is too small, the view is centred on it.</summary>
    public Rect? Confiner { get; set; }

    /// <summary>A height that the view does not rise clear of, for as long as the targets keep their <see cref="Headroom"/>.</summary>
    public float? Floor { get; set; }

    /// <summary>The room kept in view above the targets.</summary>
    public float Headroom { get; set; }

    /// <summary>However fast the targets climb, the view rises with them to keep their headroom, rather than lag behind.</summary>
    public bool IsHeadroomFirm { get; set; }

    /// <summary>
    /// A box held in view beside the targets, as far as the view can hold both, say a boss in the fight; the view widens for it up to
    /// <see cref="KeepWidening"/> times its size, and otherwise keeps the targets.
    /// </summary>
    public Rect? Keep { get; set; }

    public float KeepWidening { get; set; } = 1.3f;

    /// <summary>
    /// Room kept between the first target and the view's left and right edges, say for controls drawn there, however far the other
    /// targets draw the view away; only the <see cref="Confiner"/> outranks it.
    /// </summary>
    public (float Left, float Right) SideRoom { get; set; }

    /// <summary>
    /// The share of the view's height, along its top edge, that the kept box must stay under, as under a bar drawn over the picture;
    /// the view widens to hold it there as it does across.
    /// </summary>
    public float KeepUnderTop { get; set; }

    /// <summary>The height that the room above the targets is measured from, say the ground they stand on; otherwise their middle.</summary>
    public float? KeepFrom { get; set; }

    public CameraNoise Noise { get; } = new();

    /// <summary>The view is still gliding over from the shot that was live before this one.</summary>
    public bool IsBlending => blend < 1;

    /// <summary>Jumps to the targets on the next tick instead of gliding.</summary>
    public void Snap() => placed = false;

    protected override void OnEnabled() => enabled.Add(this);

    protected override void OnDisabled() => enabled.Remove(this);

    internal static void SteerMain()
    {
        if (enabled.Count == 0 || Camera.Main is not { } camera)
            return;

        var shot = enabled[^1];
        if (shot != live)
        {
            shot.blend = live && shot.BlendTime > 0 ? 0 : 1;
            shot.blendFrom = (camera.Position, camera.OrthographicSize);
            shot.Snap();
            live = shot;
        }
        shot.Steer(camera, Time.Delta);
    }

    void Steer(Camera camera, float seconds)
    {
        var size = OrthographicSize;
        if (Targets.Bounds() is { } subjects)
        {
            var needed = FitsTargets ? Math.Max(subjects.Height, subjects.Width / Display.Aspect) / 2 : 0;
            if (Keep is { } keep)
                needed = Math.Max(needed, Math.Min(KeepWidening * OrthographicSize, Math.Max(
                    subjects.Union(keep).Width / Display.Aspect / 2, HeightToHold(keep, subjects))));
            groupSize = float.Lerp(groupSize, needed, CatchUp(ZoomDamping, seconds));
            size = Math.Max(size, groupSize);
            Position = Confine(KeepSideRoom(Follow(subjects, ViewSize(size), seconds), ViewSize(size)), ViewSize(size));
            placed = true;
        }

        blend = blend < 1 ? Math.Min(1, blend + seconds / BlendTime) : 1;
        var eased = blend * blend * (3 - 2 * blend);
        camera.OrthographicSize = float.Lerp(blendFrom.Size, size, eased);
        camera.Position = Vector2.Lerp(blendFrom.Position, Confine(Position, ViewSize(size)), eased) + Noise.Advance(seconds);
    }

    Vector2 Follow(Rect subjects, Vector2 view, float seconds)
    {
        var subject = subjects.Center;
        var wanted = subject + new Vector2(0.5f - ScreenPosition.X, ScreenPosition.Y - 0.5f) * view;
        if (Keep is { } keep)
            wanted.X = Hold(wanted.X, keep, subjects, view.X / 2);
        var slack = placed ? DeadZone * view / 2 : Vector2.Zero;
        var error = wanted - Position;
        error -= Vector2.Clamp(error, -slack, slack);
        if (Floor is { } floor)
            error.Y = Math.Min(error.Y, Math.Max(floor + view.Y / 2, subject.Y + Headroom - view.Y / 2) - Position.Y);
        var next = Position + error * new Vector2(CatchUp(Damping.X, seconds), CatchUp(Damping.Y, seconds));
        if (IsHeadroomFirm)
            next.Y = Math.Max(next.Y, subject.Y + Headroom - view.Y / 2);
        return next;
    }

    Vector2 KeepSideRoom(Vector2 center, Vector2 view)
    {
        if (SideRoom.Left <= 0 && SideRoom.Right <= 0 || Targets.Count == 0 || !Targets[0].Counts)
            return center;
        var first = Targets[0].Target!.Position.X;
        var (low, high) = (first + SideRoom.Right - view.X / 2, first - SideRoom.Left + view.X / 2);
        return center.WithX(low <= high ? Math.Clamp(center.X, low, high) : (low + high) / 2);
    }

    // The targets are held at their place down the view, so the room above them is the rest of the view's height less the top band.
    // Measured from their ground, it stays the same while they leap.
    float HeightToHold(Rect keep, Rect subjects)
    {
        var room = ScreenPosition.Y - KeepUnderTop;
        return room > 0 ? (keep.Max.Y - (KeepFrom ?? subjects.Center.Y)) / (2 * room) : 0;
    }

    // Moves the middle of the view as little as it can so that the kept box is inside it, but never so far that the targets' own room is not.
    static float Hold(float x, Rect keep, Rect subjects, float half)
    {
        var (low, high) = (Math.Max(keep.Max.X, subjects.Max.X) - half, Math.Min(keep.Min.X, subjects.Min.X) + half);
        return low <= high ? Math.Clamp(x, low, high) : Math.Clamp(x, subjects.Max.X - half, Math.Max(subjects.Max.X - half, subjects.Min.X + half));
    }

    Vector2 Confine(Vector2 center, Vector2 view)
    {
        if (Confiner is not { } box)
            return center;
        var play = Vector2.Max(Vector2.Zero, (box.Size - view) / 2);
        return Vector2.Clamp(center, box.Center - play, box.Center + play);
    }

    float CatchUp(float damping, float seconds) => placed && damping > 0 ? 1 - MathF.Pow(0.01f, seconds / damping) : 1;

    static Vector2 ViewSize(float size) => new Vector2(Display.Aspect, 1) * (2 * size);
}
