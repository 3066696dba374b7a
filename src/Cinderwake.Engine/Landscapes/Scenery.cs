namespace Cinderwake.Engine.Landscapes;

/// <summary>A landscape from content/scenery at one of its hours. It stands on y = 0 and goes on for ever to both sides.</summary>
public sealed class Scenery
{
    /// <summary>The height of the camera at which the layers are where their file puts them.</summary>
    public const float EyeLevel = 2.8f;

    static readonly Dictionary<string, Scenery> loaded = [];

    readonly Yaml file;
    readonly SceneryLayer[] behind;
    readonly SceneryLayer[] inFront;
    readonly Dictionary<string, GroundStyle> grounds;
    readonly Dictionary<string, Motif> props;

    Scenery(Yaml file, string? hour)
    {
        this.file = file.Only("art", "music", "hours", "layers", "front", "grounds", "props");
        var palette = new SceneryPalette(file, hour);
        behind = [.. file.Require("layers").Items.Select((layer, index) => SceneryLayer.Read(layer, palette, index))];
        inFront = [.. file["front"]?.Items.Select((layer, index) => SceneryLayer.Read(layer, palette, ~index)) ?? []];
        grounds = file.Require("grounds").Entries.ToDictionary(entry => entry.Key.Text(), entry => new GroundStyle(entry.Value, palette));
        props =
            file["props"]?.Entries.ToDictionary(entry => entry.Key.Text(), entry => new Motif(entry.Value.Only(Motif.Keys), palette)) ?? [];
        FighterLight = palette.Find("fighters") ?? Color.White;
    }

    /// <summary>The music of a battle here, from content/sound; null where the landscape leaves it to the battle.</summary>
    public string? Music => file["music"]?.Text();

    /// <summary>A tint that sets figures in the hour's light.</summary>
    public Color FighterLight { get; }

    public IEnumerable<string> Hours => file.Require("hours").Entries.Select(entry => entry.Key.Text());
    public IEnumerable<string> Grounds => grounds.Keys;
    public IEnumerable<string> Props => props.Keys;

    public static IEnumerable<string> Names => ContentFiles.List("scenery", ".yaml").Select(Path.GetFileNameWithoutExtension)!;

    /// <summary><c>emberwood</c> is that scenery at its first hour, <c>emberwood@night</c> at another.</summary>
    public static Scenery Get(string name)
    {
        if (loaded.TryGetValue(name, out var scenery))
            return scenery;
        var parts = name.Split('@');
        return loaded[name] = new Scenery(Yaml.Load($"scenery/{parts[0]}.yaml"), parts.ElementAtOrDefault(1));
    }

    /// <summary>The sky and the layers, behind and in front of the fighters. A seed rearranges what is scattered.</summary>
    public Node Backdrop(int seed = 0) => new Node("Scenery").With(
        new LayerRenderer(behind, seed) { SortingOrder = DrawOrder.Backdrop },
        new LayerRenderer(inFront, seed) { SortingOrder = DrawOrder.Foreground });

    /// <summary>Solid ground whose surface runs between two points at a height; with no style, the file's first.</summary>
    public Node Ground(float left, float right, float y = 0, string? style = null) =>
        new Node("Ground").At(left, y).With(new GroundRenderer(GroundOf(style), right - left, floating: false));

    /// <summary>A floating ledge whose surface runs between two points at a height.</summary>
    public Node Platform(float left, float right, float y, string? style = null) =>
        new Node("Platform").At(left, y).With(new GroundRenderer(GroundOf(style), right - left, floating: true));

    /// <summary>One of the file's props, standing behind the fighters.</summary>
    public Node Prop(string name, float x, float y = 0) =>
        new Node(name).At(x, y).With(new PropRenderer(props.GetValueOrDefault(name) ?? throw file.Error($"there is no prop '{name}'")));

    /// <summary>Paints the whole landscape into a rectangle of the interface, as a camera at <paramref name="x"/> would see it.</summary>
    public void Paint(DrawList draw, Rect area, float x = 0, bool withGround = true)
    {
        if (area.IsEmpty)
            return;

        var scale = area.Height / (2 * Camera.DefaultSize);
        var view = new SceneryView(Rect.FromCenter(new Vector2(x, EyeLevel), area.Size / scale), (float)Time.Real, 0);
        var density = draw.Density;
        draw.PushClip(area);
        draw.PushTransform(Matrix3x2.CreateTranslation(-view.Area.Center) * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(area.Center));
        draw.Density = draw.Size.Y / (2 * Camera.DefaultSize * Sprite.PixelsPerUnit);
        foreach (var layer in behind)
            layer.Draw(draw, view);
        if (withGround)
            GroundOf(null).DrawGround(draw, view.Area.Left - 1, view.Area.Right + 1, view.Time);
        foreach (var layer in inFront)
            layer.Draw(draw, view);
        draw.Density = density;
        draw.PopTransform();
        draw.PopClip();
    }

    GroundStyle GroundOf(string? style) =>
        (style == null ? grounds.Values.FirstOrDefault() : grounds.GetValueOrDefault(style))
            ?? throw file.Error($"there is no ground '{style}'");
}
