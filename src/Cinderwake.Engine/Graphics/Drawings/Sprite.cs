using SkiaSharp;

namespace Cinderwake.Engine.Graphics;

/// <summary>
/// A drawing from content/art, in art units with y down and its pivot at the origin. Nothing is parsed until it is needed.
/// </summary>
public abstract class Sprite(string name) : Drawing
{
    /// <summary>Art units to one unit of the world.</summary>
    public const float PixelsPerUnit = 100;

    /// <summary>From art units (y down) to the local space of an object in the world (y up).</summary>
    public static readonly Matrix3x2 ToWorld = Matrix3x2.CreateScale(1 / PixelsPerUnit, -1 / PixelsPerUnit);

    /// <summary>The path by which <see cref="Art.Get"/> finds it.</summary>
    public string Name => name;

    /// <summary>The declared box, or what is painted when there is none. This is what is laid over a rectangle.</summary>
    public abstract Rect Bounds { get; }

    public Vector2 Size => Bounds.Size;

    /// <summary>The margins that nine-slicing keeps unstretched.</summary>
    public virtual SpriteBorder Border => default;

    /// <summary>This drawing with some of its colours exchanged for others.</summary>
    public abstract Sprite Recolor(ColorSwap swap);

    public override string ToString() => name;
}

/// <summary>The four margins of a nine-sliced sprite, in art units.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom);

/// <summary>Several sprites painted over each other, the first at the back, each moved into the first's art units by its matrix.</summary>
internal class PlacedSprite(string name, (Sprite Sprite, Matrix3x2 Place)[] layers) : Sprite(name)
{
    Rect? bounds;
    Rect? inkBounds;

    public override Rect Bounds => bounds ??= layers.Select(layer => Placed(layer.Sprite.Bounds, layer.Place)).Aggregate((a, b) => a.Union(b));
    public override Rect InkBounds => inkBounds ??= layers.Select(layer => Placed(layer.Sprite.InkBounds, layer.Place)).Aggregate((a, b) => a.Union(b));

    // A layer left where it is keeps its box to the last bit, as a transform's rounding would not.
    static Rect Placed(Rect box, in Matrix3x2 place) => place.IsIdentity ? box : box.Transform(place);

    public override Sprite Recolor(ColorSwap swap) => new PlacedSprite(Name, [.. layers.Select(layer => (layer.Sprite.Recolor(swap), layer.Place))]);

    internal override bool IsUnread => Array.Exists(layers, layer => layer.Sprite.IsUnread);

    internal override void Read() => Array.ForEach(layers, layer => layer.Sprite.Read());

    internal override void Paint(SKCanvas canvas)
    {
        foreach (var (sprite, m) in layers)
        {
            if (m.IsIdentity)
            {
                sprite.Paint(canvas);
                continue;
            }
            canvas.Save();
            canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            sprite.Paint(canvas);
            canvas.Restore();
        }
    }
}

/// <summary>Several sprites painted over each other with their pivots together.</summary>
sealed class StackedSprite(string name, Sprite[] layers) : PlacedSprite(name, [.. layers.Select(layer => (layer, Matrix3x2.Identity))])
{
    public override SpriteBorder Border => layers[0].Border;

    public override Sprite Recolor(ColorSwap swap) => Art.Stack([.. layers.Select(layer => layer.Recolor(swap))]);
}
