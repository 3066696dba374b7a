namespace Cinderwake.Engine.Graphics;

/// <summary>The window as the game sees it. The host sets its size and obeys its settings.</summary>
public static class Display
{
    /// <summary>The size that the interface is laid out for, and the window's first size.</summary>
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    static Display() => Statics.OnReset(() =>
        (Size, WorldResolution, SparesDetail, SparesEffectLight, StretchesFast, FavorsFewerTriangles, TexelsPerTriangle, SparesVeils,
            StillLights, TargetFrameRate, FramesPerSecond, KeepScreenOn, FramesComposed) =
            (ReferenceSize, 1, false, false, false, false, MiddleTexelsPerTriangle, false, false, 60, 0, false, 0));

    /// <summary>In pixels.</summary>
    public static Vector2 Size { get; set; } = ReferenceSize;

    public static float Aspect => Size.X / Size.Y;

    /// <summary>Pixels to a unit of the interface: the largest scale at which the reference size fits.</summary>
    public static float Scale => Math.Min(Size.X / ReferenceSize.X, Size.Y / ReferenceSize.Y);

    /// <summary>The share of the window's width and height at which the world is drawn. The interface is always sharp.</summary>
    public static float WorldResolution { get; set => field = Math.Clamp(value, 0.25f, 1); } = 1;

    /// <summary>
    /// Whether the world leaves out what only softens it, as it does below the highest quality: the faint layers of its landscapes,
    /// such as drifting fog and thin cloud, and the light that they only add, such as light shafts and the halo around the sun.
    /// </summary>
    public static bool SparesDetail { get; set; }

    /// <summary>
    /// Whether effects leave out the light that they add over what they paint, such as the glow around a hit, as the middle
    /// quality does. The lowest quality, which a first start uses, draws so few pixels that it keeps them.
    /// </summary>
    public static bool SparesEffectLight { get; set; }

    /// <summary>
    /// Whether the world's smaller picture is stretched on a software renderer's faster path, which rounds a few pixels of it by
    /// one step in 255 the other way, as the middle quality does. The lowest quality, which a first start uses, keeps its pictures
    /// exactly as they were.
    /// </summary>
    public static bool StretchesFast { get; set; }

    /// <summary>
    /// Whether the world is drawn in fewer triangles where a few more pixels serve as well, as the middle and highest qualities
    /// do: a drawing is cut into the pieces that cost a software renderer least in all, the setting up of each of their triangles
    /// counted as <see cref="TexelsPerTriangle"/> pixels painted, and a figure's shadow is one picture rather than rings of
    /// polygons. The lowest quality, which a first start uses, keeps the pieces that spare the most pixels, and the rings, since
    /// other triangles round a few pixels by a step in 255 otherwise.
    /// </summary>
    public static bool FavorsFewerTriangles { get; set; }

    /// <summary>
    /// What a triangle counts as, in pixels painted, where <see cref="FavorsFewerTriangles"/>: the middle quality's count, or the
    /// highest's, whose world at the window's own size paints larger pictures, each of whose triangles cost as much to set up.
    /// </summary>
    public static float TexelsPerTriangle { get; set; } = MiddleTexelsPerTriangle;

    public const float MiddleTexelsPerTriangle = 64, HighestTexelsPerTriangle = 256;

    /// <summary>
    /// Whether the landscapes also leave out the bands that only veil the whole view in translucent colour and hide nothing, such
    /// as low mist and the shade along the foot of the picture, as the middle quality does. The lowest quality, which a first
    /// start uses, draws so few pixels that it keeps them.
    /// </summary>
    public static bool SparesVeils { get; set; }

    /// <summary>
    /// Whether a landscape's far stars and lights hold still, each as bright as it is at rest, as the middle quality has them: they
    /// are then painted into its far picture with the rest, which is laid on as one opaque piece, rather than drawn twinkling or
    /// flickering in every frame, the stars under a picture that lets them show through.
    /// </summary>
    public static bool StillLights { get; set; }

    /// <summary>Caps drawing, never the tick. Zero or less draws every tick.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Keeps the screen from dimming and the machine from sleeping while the game is open.</summary>
    public static bool KeepScreenOn { get; set; }

    /// <summary>Frames drawn in the last second.</summary>
    public static float FramesPerSecond { get; set; }

    /// <summary>How many frames have been composed; none where nothing is drawn.</summary>
    public static int FramesComposed { get; internal set; }

    /// <summary>
    /// Where frames are drawn, waits until one more has been, as a long step of loading should, so that the loading screen goes
    /// on moving. Where none are drawn, it does not wait at all.
    /// </summary>
    public static Wait NextFrame()
    {
        var seen = FramesComposed;
        return Wait.Until(() => seen == 0 || FramesComposed > seen);
    }
}
