namespace Cinderwake.Game.UI.ItemIcons;

/// <summary>A picture on a share of its cell, so that it keeps its place at any cell size.</summary>
public sealed class CellImage(Rect share) : Image
{
    public static Node Of(out CellImage image, float x, float y, float side, Sprite? sprite = null) =>
        Ui.Of(image = new CellImage(new Rect(x, y, side, side)) { Sprite = sprite }).Fill().PassThrough();

    protected override void DrawSelf(DrawList list, Paint paint)
    {
        if (Sprite == null)
            return;
        var area = new Rect(share.X * Size.X, share.Y * Size.Y, share.Width * Size.X, share.Height * Size.Y).Fit(Sprite.Size);
        list.Sprite(Sprite, area, new Paint(Color * paint.Tint) { Grey = paint.Grey, Additive = Additive });
    }
}

/// <summary>The amount or level in a cell's lower right corner. It follows the cell's size and never spills out of it.</summary>
public sealed class CellText : Widget
{
    private const float Margin = 0.11f;

    private TextLayout? layout;
    private float laidOutFor;

    public string Text { get; set => (field, layout) = (value, null); } = "";

    protected override void DrawSelf(DrawList list, Paint paint)
    {
        if (Text == "")
            return;
        if (layout == null || laidOutFor != Size.X)
            layout = new TextLayout(Text, Styles.Tag with { Size = Math.Clamp(MathF.Round(Size.X * 0.19f), 14, 24) });
        laidOutFor = Size.X;

        var scale = Math.Min(1, Size.X * (1 - 2 * Margin) / layout.Size.X);
        var corner = Size * new Vector2(1 - Margin, 1 - Margin / 2);
        list.PushTransform(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(corner - layout.Size * scale));
        list.Text(layout, new Rect(Vector2.Zero, layout.Size), paint.Tint);
        list.PopTransform();
    }
}

/// <summary>Glints that come and go round the frame of a precious item; kept inside, none reaches out of the box.</summary>
public sealed class CellGlints(Color color, bool inside = false) : Widget
{
    private static readonly Vector2[] Places = [new(0.1f, 0.12f), new(0.9f, 0.3f), new(0.16f, 0.74f), new(0.72f, 0.08f)];

    private readonly Sprite glint = Art.Get("icons/cell#glint");

    protected override void DrawSelf(DrawList list, Paint paint)
    {
        for (var i = 0; i < Places.Length; i++)
        {
            var strength = MathF.Sin((float)(Time.Real * 2 % Math.Tau) + i * 1.9f);
            if (strength <= 0)
                continue;
            var place = Rect.FromCenter(Places[i] * Size, Size * 0.26f * strength);
            if (inside)
                place = place.Offset(Vector2.Clamp(Vector2.Zero, -place.Min, Size - place.Max));
            list.Sprite(glint, place, color * paint.Tint);
        }
    }
}
