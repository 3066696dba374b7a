namespace Cinderwake.Desktop;

/// <summary>The window's first picture. It uses no drawings, since the first SVG takes half a second to load.</summary>
static class TitleCard
{
    static readonly Color Ink = Color.Hex("#14101f");
    static readonly Color Dusk = Color.Hex("#5a2447");
    static readonly TextStyle Title = new() { Size = 84, Align = TextAlign.Center, Color = Color.Hex("#f2c14e"), Outline = 5 };

    static readonly TextStyle Message = new() { Size = 34, Align = TextAlign.Center, Wrap = true, Rich = false };

    public static void Draw(DrawList draw) => Draw(draw, "");

    /// <summary>The title, moved up to make room for a message if there is one.</summary>
    public static void Draw(DrawList draw, string message)
    {
        draw.Gradient(new Rect(Vector2.Zero, draw.Size), Ink, Dusk);
        draw.PushTransform(Matrix3x2.CreateScale(Display.Scale) * Matrix3x2.CreateTranslation(draw.Size / 2));
        draw.Text("Cinderwake", new Vector2(0, message == "" ? 0 : -120), Title);
        draw.Text(new TextLayout(message, Message, 1000), new Vector2(0, 70));
        draw.PopTransform();
    }
}
