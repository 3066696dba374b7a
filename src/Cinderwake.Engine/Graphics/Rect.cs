namespace Cinderwake.Engine.Graphics;

/// <summary>An upright rectangle. Top and bottom are named for the screen, where y is down; in the world use Min and Max.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public float Left => X;
    public float Top => Y;
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Bottom);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return FromMinMax(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Offset(Vector2 by) => new(Position + by, Size);

    public Rect Inflate(float by) => Inflate(by, by);

    public Rect Inflate(float x, float y) => new(X - x, Y - y, Width + 2 * x, Height + 2 * y);

    /// <summary>The point at a fraction of the width and height.</summary>
    public Vector2 At(Vector2 fraction) => Position + Size * fraction;

    /// <summary>The largest centred rectangle of the given proportions that lies inside this one.</summary>
    public Rect Fit(Vector2 proportions) => FromCenter(Center, proportions * Math.Min(Width / proportions.X, Height / proportions.Y));

    /// <summary>The smallest centred rectangle of the given proportions that covers this one.</summary>
    public Rect Cover(Vector2 proportions) => FromCenter(Center, proportions * Math.Max(Width / proportions.X, Height / proportions.Y));

    /// <summary>The upright rectangle around this one once it is transformed.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return FromCenter(Vector2.Transform(Center, matrix), size);
    }

    /// <summary>The transform that lays this rectangle over another.</summary>
    public Matrix3x2 MapTo(Rect target)
    {
        var scale = target.Size / Size;
        return new Matrix3x2(scale.X, 0, 0, scale.Y, target.X - X * scale.X, target.Y - Y * scale.Y);
    }

    public override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width} x {Height})");
}
