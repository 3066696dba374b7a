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
    /// <summary>The room left of the text, as a share of the cell.</summary>
    private const float Margin = 0.11f;

    /// <summary>
    /// The corner of the ink, outline and all: on the inner line of the frame's cut corner (x + y = 170.5 of 96), halfway along it, so
    /// that neither a flat foot nor a square shoulder rides on the bright rim, which runs at 45° across the corner.
    /// </summary>
    public const float InkCorner = 170.5f / 96 / 2;

    private TextLayout? layout;
    private float laidOutFor;

    public string Text { get; set => (field, layout) = (value, null); } = "";

    /// <summary>Where the ink of the text falls, as a share of the cell; empty when there is no text.</summary>
    public Rect InkShare
    {
        get
        {
            if (Text == "" || Size.X <= 0)
                return default;
            var (scale, offset) = Placing();
            var ink = layout!.InkBounds;
            return new Rect((ink.Position * scale + offset) / Size, ink.Size * scale / Size);
        }
    }

    protected override void DrawSelf(DrawList list, Paint paint)
    {
        if (Text == "")
            return;
        var (scale, offset) = Placing();
        list.PushTransform(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset));
        list.Text(layout!, new Rect(Vector2.Zero, layout!.Size), paint.Tint);
        list.PopTransform();
    }

    // The ink, not the advances, is set in the corner: a lone "1" or "5" reaches as far right and down as its ink does, and its
    // outline past that. Too wide a number shrinks to the room between the margin and the corner.
    private (float Scale, Vector2 Offset) Placing()
    {
        if (layout == null || laidOutFor != Size.X)
            layout = new TextLayout(Text, Styles.Tag with { Size = Math.Clamp(MathF.Round(Size.X * 0.19f), 14, 24) });
        laidOutFor = Size.X;

        var ink = layout.InkBounds;
        var scale = ink.Width > 0 ? Math.Min(1, Size.X * (InkCorner - Margin) / ink.Width) : 1;
        return (scale, Size * InkCorner - ink.Max * scale);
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
