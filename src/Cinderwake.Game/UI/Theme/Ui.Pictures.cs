namespace Cinderwake.Game.UI.Theme;

public static partial class Ui
{
    public static Sprite SpriteOf(Glyph glyph) =>
        Skin("glyph/" + System.Text.Json.JsonNamingPolicy.SnakeCaseLower.ConvertName(glyph.ToString()));

    public static Node Icon(Glyph glyph, float size = IconSize.Small) => Picture(SpriteOf(glyph)).Size(size).Tint(Palette.Gold);

    /// <summary>A square picture by its path under content/art.</summary>
    public static Node Icon(string path, float size = IconSize.Medium) => Picture(path).Size(size);

    /// <summary>A square picture whose sprite code sets.</summary>
    public static Node Icon(out Image image, float size = IconSize.Medium) => Picture(out image).Size(size);

    /// <summary>A picture at its own size, or fitted to the room it is given.</summary>
    public static Node Picture(string path) => Picture(Art.Get(path));

    public static Node Picture(Sprite? sprite) => Of(new Image { Sprite = sprite });

    public static Node Picture(out Image image) => Of(image = new Image());

    /// <summary>A picture that covers its whole parent, cropped to it. List it first, so that it lies behind the rest.</summary>
    public static Node Background(out Image image, string? path = null) =>
        Of(image = new Image { Sprite = path == null ? null : Art.Get(path), Fit = ImageFit.Cover, Clips = true }).Fill();

    /// <summary>Dimmed scenery with drifting embers, over the whole screen.</summary>
    public static Node Backdrop(string path = "ui/backdrop") => Background(out _, path).Named("Backdrop").Holding(Of(new Embers()).Fill());

    /// <summary>A chapter's own scenery over the whole parent, darkened by <paramref name="dim"/> from 0 to 1.</summary>
    public static Node Landscape(out SceneryView view, string name, float dim = 0) =>
        Of(view = new SceneryView { Scenery = Scenery.Get(name), Dim = dim, Clips = true }).Fill();

    /// <summary>Skeletons or effects standing near the foot of a box that is <paramref name="worldHeight"/> world units tall.</summary>
    public static Node Stage(float worldHeight, params Node?[] objects) =>
        Of(new WorldView { WorldHeight = worldHeight, Origin = new Vector2(0.5f, 0.92f) }, objects);

    /// <summary>A figure idling, to stand on a <see cref="Stage"/>. It keeps moving while the game is paused.</summary>
    public static Node Figure(out Skeleton skeleton, string name)
    {
        var node = new Node(name);
        skeleton = Skeleton.AddTo(node, name);
        skeleton.IgnoresTimeScale = true;
        skeleton.Set(0, "idle", loop: true);
        return node;
    }

    /// <summary>A world effect played at the middle of its parent. It takes no room and no clicks.</summary>
    public static Node Fx(Node effect, float zoom = 60) => Of(new WorldView { Zoom = zoom }, effect).Pin(Anchor.Center);

    public static Node Solid(Color color) => Of(new Image { Solid = true, Color = color });

    public static Node Divider() => Solid(Palette.Line).Height(1.5f);

    /// <summary>The brass ornament under a title.</summary>
    public static Node Flourish() => Picture(Skin("flourish")).Size(280, 14);

    /// <summary>Soft light, pinned behind the middle of its parent's later children.</summary>
    public static Node Glow(Color color, float size) => Light("glow", color, size);

    /// <summary>Slowly turning rays, for a prize.</summary>
    public static Node Rays(Color color, float size) => Light("rays", color, size).With(new Spin(12));

    public static Node Spinner(float size = IconSize.Large) => Picture(Skin("spinner")).Size(size).With(new Spin(-300));

    /// <summary>The red mark of something new, on its parent's top right corner.</summary>
    public static Node Dot() => Picture(Skin("dot")).Size(22).Pin(Anchor.TopRight, -5, -5).PassThrough();

    public static Node Stars(out StarRow stars, int count, float size = IconSize.Small) =>
        Row(size / 10, [.. Enumerable.Range(0, count).Select(_ => Picture(Skin("star_empty")).Size(size))]).Centered()
            .With(stars = new StarRow());

    /// <summary>A bar whose fill code sets through <see cref="Image.FillAmount"/>. Children lie over it, centred.</summary>
    public static Node Bar(out Image fill, Color? color = null, params Node?[] children)
    {
        fill = new Image { Sprite = Skin("bar_fill"), Color = color ?? Palette.Ember };
        return Of(new Image { Sprite = Skin("bar_track") }, [Of(fill).Fill(3), .. children]).Height(22).MinWidth(80);
    }

    /// <summary>A bar that runs to its new fill, with a text over it.</summary>
    public static Node ProgressBar(out UIProgression progression, out Label text, Color? color = null) =>
        Bar(out var fill, color, Label(out text, Styles.Tag)).With(progression = new UIProgression(fill));

    public static Node Radar(out RadarChart chart, params string[] keys) => Of(
        chart = new RadarChart { Color = Palette.Ember, WebColor = Palette.Line, BackColor = Palette.Ink.WithAlpha(0.6f) },
        [.. keys.Select(key => Label(key, Styles.Note).OneLine())]).MinWidth(300).MinHeight(200);

    private static Node Light(string skin, Color color, float size) =>
        Of(new Image { Sprite = Skin(skin), Color = color, Additive = true }).Size(size).Pin(Anchor.Center).PassThrough();
}
