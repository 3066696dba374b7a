namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>A line of advice under the keys it speaks of. The keys are the text <c>TERM_keys</c>, split at blanks.</summary>
public sealed class HintSign : Renderer
{
    private const float KeyHeight = 56;
    private const float Gap = 14;
    private const float PlatePadding = 56;

    // The widest line of advice: a longer one, as some languages write it, is set in lines of even length, so that its plate stays
    // inside the view of a window of the reference shape with room to slide at both edges.
    private const float LineWidth = 1500;

    // In the world's units.
    private const float EdgeMargin = 0.25f;

    private static readonly TextStyle Advice = new() { Size = 31, Align = TextAlign.Center, Color = Palette.Parchment, Wrap = true };
    private static readonly TextStyle KeyName = new() { Size = 29, Align = TextAlign.Center, Color = Palette.Ink };

    private readonly Sprite plate = Art.Get("maps/props#hint_plate");
    private readonly Sprite keycap = Art.Get("maps/props#keycap");
    private readonly string term;
    private readonly TextLayout text = new();
    private readonly List<TextLayout> keys = [];

    // The signs standing in the battle, in the order they were switched on.
    private static readonly List<HintSign> standing = [];

    // A game dropped without its hooks, as a crash drops it, switches none off: the next starts with none standing.
    static HintSign() => Statics.OnReset(standing.Clear);

    /// <summary>
    /// Held in the view while it waits to be read, after the hero has left its reach: it slides as far as it must to stay whole inside
    /// the view, where otherwise it leaves with the place it is pinned to.
    /// </summary>
    public bool IsHeld { get; set; }

    /// <summary>Advice on a boss, which stands as high as the banner with his name, and so waits while that is up.</summary>
    public bool WaitsForTitle { get; init; }

    public HintSign(string term) => (this.term, SortingOrder) = (term, DrawOrder.Foreground + 1);

    /// <summary>The signs of the battle that are switched on; see <see cref="IsShown"/> for those a player sees.</summary>
    public static IReadOnlyList<HintSign> Standing => standing;

    public string[] TextKeys => [$"tutorial/{term}", $"tutorial/{term}_keys"];

    /// <summary>What the keycaps over the advice show, in order.</summary>
    public IEnumerable<string> KeyCaptions => keys.Select(key => key.Text);

    protected override void OnCreated()
    {
        (string advice, string keyNames) = (GameLocalize.GetText(TextKeys[0]), GameLocalize.GetText(TextKeys[1]));
        text.Set(advice, Advice, float.PositiveInfinity);
        if (text.Size.X > LineWidth)
        {
            // A little over the even share, since lines break between words.
            float lines = MathF.Ceiling(text.Size.X / LineWidth);
            text.Set(advice, Advice, Math.Min(LineWidth, text.Size.X / lines * 1.1f));
        }
        foreach (string name in keyNames.Split(' '))
        {
            keys.Add(new TextLayout());
            keys[^1].Set(GameLocalize.KeyCaption(name), KeyName, float.PositiveInfinity);
        }

        Art.Warm(advice, Advice);
        Art.Warm(string.Join(' ', KeyCaptions), KeyName);
        Art.Warm(plate);
        Art.Warm(keycap);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        standing.Add(this);
    }

    protected override void OnDisabled()
    {
        standing.Remove(this);
        base.OnDisabled();
    }

    /// <summary>
    /// Advice is for the fight. A story line's speakers stand over the field, and would cover it, so it waits for them to finish; and
    /// while a boss's entrance holds the screen, with the view away on the boss or gliding back to the hero, where the sign would stand
    /// cut at the edge, it is not shown; nor, for a sign that stands as high as the banner with the boss's name, while that banner is
    /// up or fading out. A sign read once is switched off with its trigger as the hero leaves.
    /// </summary>
    public bool IsShown =>
        IsActiveAndEnabled && Alpha > 0 && StoryDialog.Current is not { IsActive: true }
        && CameraController.InstanceOrNull is not ({ IsUseCameraBoss: true } or { IsGliding: true })
        && BattleManager.InstanceOrNull is not { CutSceneBoss.IsShowing: true }
        && !(WaitsForTitle && BattleManager.InstanceOrNull is { IsBossNamed: true });

    /// <summary>Shown, and with its plate at least partly inside the view.</summary>
    public bool IsInSight => IsShown && Camera.Main is { } camera && camera.View.Overlaps(Plate);

    private Rect Area => Rect.FromCenter(default, text.Size + new Vector2(70, PlatePadding));

    private Matrix3x2 ToWorld => Sprite.ToWorld * Node.LocalToWorld;

    /// <summary>Along, in the sign's own units, from the place it is pinned to: see <see cref="ShiftIntoView"/>.</summary>
    private float Shift => Camera.Main is { } camera
        ? ShiftIntoView(camera.View, ToWorld, Math.Max(Area.Width, keys.Sum(WidthOf) + Gap * (keys.Count - 1)) / 2, IsHeld)
        : 0;

    /// <summary>Where the plate of the advice lies in the world, as it is drawn now.</summary>
    public Rect Plate
    {
        get
        {
            Matrix3x2 toWorld = Matrix3x2.CreateTranslation(Shift, 0) * ToWorld;
            (Vector2 min, Vector2 max) = (Vector2.Transform(Area.Min, toWorld), Vector2.Transform(Area.Max, toWorld));
            return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
        }
    }

    /// <summary>The world's heights of the plate's lower edge and of the keycaps' tops.</summary>
    public (float Bottom, float Top) Heights
    {
        get
        {
            Matrix3x2 toWorld = Sprite.ToWorld * Node.LocalToWorld;
            float half = (text.Size.Y + PlatePadding) / 2;
            return (Vector2.Transform(new(0, half), toWorld).Y, Vector2.Transform(new(0, -half - KeyHeight * 0.6f), toWorld).Y);
        }
    }

    protected override void Draw(DrawList draw)
    {
        if (!IsShown) return;
        var area = Area;
        draw.PushTransform(Matrix3x2.CreateTranslation(Shift, 0) * ToWorld);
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

    /// <summary>
    /// How far the sign slides along, in its own units, so as not to be cut by the edge of the view while the place it is pinned
    /// to is in sight; beyond the edge it leaves with that place, unless it is <paramref name="held"/> whole in the view.
    /// </summary>
    public static float ShiftIntoView(Rect view, Matrix3x2 toWorld, float halfWidth, bool held = false)
    {
        if (toWorld.M11 == 0) return 0;
        float x = toWorld.Translation.X;
        float room = halfWidth * MathF.Abs(toWorld.M11) + EdgeMargin;
        if (view.Width < 2 * room) return 0;
        float shift = Math.Clamp(x, view.Min.X + room, view.Max.X - room) - x;
        if (!held) shift = Math.Clamp(shift, -room, room);
        return shift / toWorld.M11;
    }

    private static float WidthOf(TextLayout key) => Math.Max(KeyHeight, key.Size.X + 34);
}
