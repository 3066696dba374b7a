namespace Cinderwake.Engine.Graphics;

public sealed partial class DrawList
{
    const int ClothStrips = 10;
    const float ClothWaves = 1.1f;

    /// <summary>Draws a sprite that hangs down from its pivot, curved along its length.</summary>
    /// <param name="bend">Radians, clockwise in the drawing, through which it has turned by its lower edge.</param>
    /// <param name="ripple">Radians by which a wave running down it turns the lower edge.</param>
    public void Cloth(Sprite sprite, in Matrix3x2 matrix, float bend, float ripple, float phase, in Paint paint)
    {
        if (paint.Dissolve > 0 || sprite.InkBounds.Bottom <= 0)
        {
            Sprite(sprite, matrix, paint);
            return;
        }

        var toPixels = matrix * transform;
        var scale = ScaleOf(toPixels);
        wash = Math.Clamp(paint.Flash, 0, 1);
        StampCloth(atlas.Get(sprite, FinishOf(paint), scale, Density), toPixels, bend, ripple, phase, Pack(paint.Tint, paint.Additive));
        wash = 0;
    }

    void StampCloth(AtlasRegion region, in Matrix3x2 toPixels, float bend, float ripple, float phase, uint color)
    {
        var box = region.Bounds;
        var spine = new Vector2(0, box.Top);
        Vertex lastLeft = default, lastRight = default;
        for (var row = 0; row <= ClothStrips; row++)
        {
            var along = row / (float)ClothStrips;
            var hanging = MathF.Max(0, (box.Top + box.Height * along) / box.Bottom);
            var wave = ripple * MathF.Sin(hanging * ClothWaves * MathF.Tau - phase);
            var (sin, cos) = MathF.SinCos(hanging * (bend + wave));
            if (row > 0)
                spine += new Vector2(-sin, cos) * (box.Height / ClothStrips);

            // Rows follow the bend and not the wave, or a wide cloth would fold over itself.
            var across = Maths.Direction(hanging * bend * Maths.RadToDeg);
            var left = new Vertex(Vector2.Transform(spine + across * box.Left, toPixels), color, region.Uv.At(new Vector2(0, along)));
            var right = new Vertex(Vector2.Transform(spine + across * box.Right, toPixels), color, region.Uv.At(new Vector2(1, along)));
            if (row > 0)
                Emit(region.Texture, [lastLeft, lastRight, right, left]);
            (lastLeft, lastRight) = (left, right);
        }
    }
}
