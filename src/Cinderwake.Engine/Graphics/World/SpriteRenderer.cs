/*
 * Maps the sprite from art to node space with one matrix shared by bounds and drawing, so a flip
 * moves both alike; without a sprite the bounds are empty and nothing is warmed or drawn.
 */
namespace Cinderwake.Engine.Graphics;

/// <summary>Shows a sprite with its pivot on the node.</summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteRenderer() { }

    public SpriteRenderer(string path, int sortingOrder = 0) => (Sprite, SortingOrder) = (Art.Get(path), sortingOrder);

    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool Additive { get; set; }
    public bool Grey { get; set; }

    /// <inheritdoc cref="Paint.Flash"/>
    public float Flash { get; set; }

    /// <inheritdoc cref="Paint.Dissolve"/>
    public float Dissolve { get; set; }

    public override Rect LocalBounds => Sprite?.Bounds.Transform(ArtToLocal) ?? default;

    /// <summary>
    /// The mirror is applied last, so it turns about the node's origin: local x 2 becomes -2.
    /// </summary>
    Matrix3x2 ArtToLocal => FlipX ? Sprite.ToWorld * Matrix3x2.CreateScale(-1, 1) : Sprite.ToWorld;

    /// <summary>
    /// Only a sprite set by now is warmed; assigning one later needs its own call to Warm.
    /// </summary>
    protected override void OnCreated() => Warm();

    public override void Warm()
    {
        // Skipped under a canvas. The scale loses its sign and is at least 1: -2 warms at 2, 0.25
        // at 1.
        if (Sprite != null && Node.GetInParent<Canvas>() == null)
            Art.Warm(Sprite, Math.Max(1, Math.Abs(Node.WorldScale.Y)));
    }

    protected internal override void Draw(DrawList draw)
    {
        var paint = Paint.Plain with { Additive = Additive, Grey = Grey, Flash = Flash, Dissolve = Dissolve };
        if (Sprite != null)
            draw.Sprite(Sprite, ArtToLocal * Node.LocalToWorld, paint);
    }
}
