namespace Cinderwake.Engine.Graphics;

/// <summary>An orthographic view of the world, centred on its node.</summary>
public sealed class Camera : Component
{
    public const float DefaultSize = 5;
    public static readonly Color DefaultBackground = Color.Hex("#14101f");

    static readonly List<Camera> enabled = [];

    static Camera() => Statics.OnReset(enabled.Clear);

    /// <summary>The camera that was enabled last; the one that draws.</summary>
    public static Camera? Main => enabled.Count > 0 ? enabled[^1] : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = DefaultSize;

    public Color Background { get; set; } = DefaultBackground;

    /// <summary>The part of the world in sight.</summary>
    public Rect View => Rect.FromCenter(Position, new Vector2(Display.Aspect, 1) * (2 * OrthographicSize));

    /// <summary>To window pixels from the top left corner.</summary>
    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToPixels(Display.Size));

    public Vector2 ScreenToWorld(Vector2 screen) =>
        Matrix3x2.Invert(WorldToPixels(Display.Size), out var inverse) ? Vector2.Transform(screen, inverse) : Position;

    /// <summary>To fractions of the view from its bottom left corner.</summary>
    public Vector2 WorldToViewport(Vector2 world) => (world - View.Min) / View.Size;

    public Vector2 ViewportToWorld(Vector2 viewport) => View.At(viewport);

    internal Matrix3x2 WorldToPixels(Vector2 pixels) => Project(Position, Node.Rotation, OrthographicSize, pixels);

    internal static Matrix3x2 Project(Vector2 center, float rotation, float size, Vector2 pixels) =>
        Matrix3x2.CreateTranslation(-center)
        * Matrix3x2.CreateRotation(-rotation * Maths.DegToRad)
        * Matrix3x2.CreateScale(new Vector2(1, -1) * (pixels.Y / (2 * size)))
        * Matrix3x2.CreateTranslation(pixels / 2);

    protected override void OnEnabled() => enabled.Add(this);

    protected override void OnUpdate()
    {
        if (Main == this && Input.WasPressed(Key.Pointer) && !Input.IsPointerOverUI)
            Physics2D.PressAt(ScreenToWorld(Input.PointerPosition));
    }

    protected override void OnDisabled() => enabled.Remove(this);
}
