namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>A line of advice under the keys it speaks of. The keys are the text <c>TERM_keys</c>, split at blanks.</summary>
public sealed class HintSign : Renderer
{
    private const float KeyHeight = 56;
    private const float Gap = 14;

    private static readonly TextStyle Advice = new() { Size = 31, Align = TextAlign.Center, Color = Palette.Parchment };
    private static readonly TextStyle KeyName = new() { Size = 29, Align = TextAlign.Center, Color = Palette.Ink };

    private readonly Sprite plate = Art.Get("maps/props#hint_plate");
    private readonly Sprite keycap = Art.Get("maps/props#keycap");
    private readonly string term;
    private readonly TextLayout text = new();
    private readonly List<TextLayout> keys = [];

    public HintSign(string term) => (this.term, SortingOrder) = (term, DrawOrder.Foreground + 1);

    public string[] TextKeys => [$"tutorial/{term}", $"tutorial/{term}_keys"];

    protected override void OnCreated()
    {
        (string advice, string keyNames) = (GameLocalize.GetText(TextKeys[0]), GameLocalize.GetText(TextKeys[1]));
        text.Set(advice, Advice, float.PositiveInfinity);
        foreach (string name in keyNames.Split(' '))
        {
            keys.Add(new TextLayout());
            keys[^1].Set(name, KeyName, float.PositiveInfinity);
        }

        Art.Warm(advice, Advice);
        Art.Warm(keyNames, KeyName);
        Art.Warm(plate);
        Art.Warm(keycap);
    }

    protected override void Draw(DrawList draw)
    {
        if (Alpha <= 0) return;
        draw.PushTransform(Sprite.ToWorld * Node.LocalToWorld);
        var area = Rect.FromCenter(default, text.Size + new Vector2(70, 56));
        draw.NineSlice(plate, area, Color.White);
        draw.Text(text, new Vector2(0, 8));

        float x = Gap / 2;
        foreach (TextLayout key in keys) x -= (WidthOf(key) + Gap) / 2;
        foreach (TextLayout key in keys)
        {
            var cap = new Rect(x, area.Top - KeyHeight * 0.6f, WidthOf(key), KeyHeight);
            draw.NineSlice(keycap, cap, Color.White);
            draw.Text(key, cap.Center - new Vector2(0, 4));
            x = cap.Right + Gap;
        }

        draw.PopTransform();
    }

    private static float WidthOf(TextLayout key) => Math.Max(KeyHeight, key.Size.X + 34);
}
