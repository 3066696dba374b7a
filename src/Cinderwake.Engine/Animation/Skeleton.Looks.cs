namespace Cinderwake.Engine.Animation;

public sealed partial class Skeleton
{
    private const float TrailLife = 0.13f;
    private const int TrailSegments = 40, FewestTrailSegments = 4;

    // Pixels of the rim's path for each segment. A chord this long strays from a blade's arc by a fraction of a pixel, while a
    // finer crescent at a small size is a heap of slivers that costs a software renderer far more than the pixels it paints.
    private const float TrailSegmentPixels = 3;
    private const int ShadowSegments = 14;
    private const float ShadowFlatness = 0.13f, OuterRing = 0.26f + 0.09f * 3;
    private const float UnseenAfter = 0.25f;
    private static readonly Color FarSide = new(0.66f, 0.64f, 0.76f);
    private static readonly Color ShadowColor = new(0.04f, 0.02f, 0.08f, 0.6f);

    // Its ellipse is 100 art units across its middle and as flat as the rings.
    private static Sprite ShadowPicture => Art.Get("fx/shapes#shadow");

    private readonly Lag lag;
    private Outfit outfit;
    private AfterImageTrail? afterImages;
    private Vector2 lastPosition;
    private float sinceDrawn = UnseenAfter;
    private float ripplePhase;

    /// <inheritdoc cref="Paint.Flash"/>
    public float Flash { get; set; }

    /// <inheritdoc cref="Paint.Dissolve"/>
    public float Dissolve { get; set; }

    public bool Grey { get; set; }

    /// <summary>While true, the figure leaves fading copies of itself behind.</summary>
    public bool AfterImages { get; set; }

    public Color AfterImageColor { get; set; } = new(0.45f, 0.6f, 1, 0.55f);

    /// <summary>How dark the patch under the feet is, from 0 to 1.</summary>
    public float ShadowOpacity { get; set; } = 1;

    /// <summary>The names last given to <see cref="SetSkin"/>.</summary>
    public IReadOnlyList<string> Skins { get; private set; } = [];

    public override Rect LocalBounds => new(-Figure.Height * 0.6f, 0, Figure.Height * 1.2f, Figure.Height);

    private Matrix3x2 PixelsToWorld => Matrix3x2.CreateScale(Figure.PixelSize) * Node.LocalToWorld;

    public bool HasSkin(string name) => Figure.Wardrobe.FindSkin(name) != null;

    /// <summary>Wears a mix of skins, later over earlier. One that the figure lacks is logged and left out.</summary>
    public void SetSkin(params string[] names)
    {
        foreach (var name in names)
        {
            if (name != "" && !HasSkin(name))
                EngineLog.Warning($"Figure '{Figure.Name}' has no skin '{name}'.");
        }

        Skins = names;
        outfit = Figure.Wardrobe.Dress(names);
        if (Node.IsActive)
            Warm();
    }

    protected override void OnCreated() => Warm();

    protected internal override void Draw(DrawList draw)
    {
        var size = Figure.Height;
        if (!draw.IsVisible(new Rect(-2 * size, -size, 4 * size, 3.5f * size).Transform(Node.LocalToWorld)))
            return;

        sinceDrawn = 0;
        UpdatePose(whole: true);
        var opacity = Maths.Clamp01(1 - pose.Values[Figure.Rig.FadeChannel]);
        var toWorld = PixelsToWorld;
        DrawShadow(draw, ShadowOpacity * opacity * (1 - Dissolve));
        afterImages?.Draw(draw, AfterImageColor);
        DrawTrails(draw, toWorld);

        var slots = Figure.Wardrobe.Slots;
        for (var i = 0; i < slots.Length; i++)
        {
            if (Figure.Together is { } together && i == together.First && HoldsTogether(together) is { } whole)
            {
                var place = PlaceOf(slots[i], toWorld);
                draw.Sprite(whole, place, new Paint(Color.White.Fade(opacity)) { Flash = Flash, Dissolve = Dissolve, Grey = Grey });
                i = together.Last;
                continue;
            }
            if (outfit.Piece(i, shown[i]) is not { } sprite)
                continue;

            var slot = slots[i];
            var paint = new Paint((slot.Far ? FarSide : Color.White).Fade(opacity)) { Flash = Flash, Dissolve = Dissolve, Grey = Grey };
            if (slot.Cloth)
                DrawCloth(draw, sprite, slot, toWorld, paint);
            else
                draw.Sprite(sprite, PlaceOf(slot, toWorld), paint);
        }
    }

    // How far a pose may place a slot held together from where the rest pose has it, in art units, before it is drawn on its own.
    private const float TogetherSlack = 1e-3f;

    // The one picture of slots held together, while each shows its plain piece where the rest pose places it in the first.
    private Sprite? HoldsTogether(Together together)
    {
        var slots = Figure.Wardrobe.Slots;
        if (!Matrix3x2.Invert(Matrix3x2.CreateScale(1, -1) * pose.Bones[slots[together.First].Bone], out var intoFirst))
            return null;
        for (var i = together.First; i <= together.Last; i++)
        {
            if (shown[i] != null && outfit.Piece(i, shown[i]) != outfit.Piece(i))
                return null;
            var place = Matrix3x2.CreateScale(1, -1) * pose.Bones[slots[i].Bone] * intoFirst;
            var rest = together.Rest[i - together.First];
            if (MathF.Abs(place.M11 - rest.M11) + MathF.Abs(place.M12 - rest.M12) + MathF.Abs(place.M21 - rest.M21)
                + MathF.Abs(place.M22 - rest.M22) > TogetherSlack || Vector2.Distance(place.Translation, rest.Translation) > TogetherSlack * 10)
                return null;
        }
        return outfit.Together(together);
    }

    // Art is drawn with y down, and bones have y up.
    private Matrix3x2 PlaceOf(Slot slot, in Matrix3x2 toWorld) => Matrix3x2.CreateScale(1, -1) * pose.Bones[slot.Bone] * toWorld;

    public override void Warm() => Warm(outfit);

    /// <summary>Warms the figure in each of its skins as well, for a foe that a map may field in any of them.</summary>
    public void WarmEverySkin()
    {
        Warm(outfit);
        foreach (var skin in Figure.Wardrobe.Skins)
        {
            if (!skin.Name.EndsWith('*'))
                Warm(Figure.Wardrobe.Dress(skin.Name));
        }
    }

    /// <summary>
    /// Warms the figure as it is dressed now for a view of the world inside the interface, which shows
    /// <paramref name="canvasPerWorldUnit"/> units of the canvas to one of the world. Its bones swell it a little as it moves.
    /// </summary>
    public void WarmInterface(float canvasPerWorldUnit)
    {
        var scale = Figure.PixelSize * canvasPerWorldUnit * MathF.Abs(Node.LocalScale.Y);
        foreach (var (slot, variant) in Figure.Variants)
        {
            if (outfit.Piece(slot, variant) is { } sprite)
                Art.WarmInterface(sprite, scale / PoseSwell, scale * PoseSwell);
        }
        if (Figure.Together is { } together && outfit.Together(together) is { } whole)
            Art.WarmInterface(whole, scale / PoseSwell, scale * PoseSwell);
    }

    private const float PoseSwell = 1.2f;

    private const float WarmedServesUpTo = 2;

    private void Warm(Outfit worn)
    {
        if (Node.GetInParent<Canvas>() != null)
            return;

        // A warmed picture serves up to twice its scale: a piece that a pose swells further is warmed at the most it swells to
        // as well, so that a foe that puffs up before it bursts is not rasterised anew as it does.
        var scale = Figure.PixelSize * Sprite.PixelsPerUnit * MathF.Max(1, MathF.Abs(Node.WorldScale.Y));
        var growth = Figure.MostGrowth;
        foreach (var (slot, variant) in Figure.Variants)
        {
            if (worn.Piece(slot, variant) is not { } sprite)
                continue;
            Art.Warm(sprite, scale, silhouette: true);
            if (growth[slot] > WarmedServesUpTo)
                Art.Warm(sprite, scale * growth[slot]);
        }
        if (Figure.Together is { } together && worn.Together(together) is { } whole)
            Art.Warm(whole, scale, silhouette: true);
        if (Display.FavorsFewerTriangles)
            Art.Warm(ShadowPicture, OuterRing * Figure.ShadowWidth * MathF.Max(1, MathF.Abs(Node.WorldScale.Y)));
    }

    private void AdvanceLooks(float seconds)
    {
        var moved = Node.Position - lastPosition;
        lastPosition = Node.Position;
        afterImages?.Advance(seconds);
        sinceDrawn += seconds;
        if (sinceDrawn > UnseenAfter)
        {
            lag.Reset();
            return;
        }

        UpdatePose(whole: true);
        var toWorld = PixelsToWorld;
        Matrix3x2.Invert(toWorld, out var toPixels);
        var velocity = Vector2.TransformNormal(moved / seconds, toPixels);
        lag.Advance(pose, float.IsFinite(velocity.X + velocity.Y) ? velocity : default, seconds);
        ripplePhase = (ripplePhase + seconds * float.Lerp(3, 20, lag.Gust)) % MathF.Tau;

        if (AfterImages && (afterImages ??= new AfterImageTrail(shown.Length)).IsDue)
        {
            var image = afterImages.Add();
            for (var slot = 0; slot < shown.Length; slot++)
                image[slot] = (outfit.Piece(slot, shown[slot]), PlaceOf(Figure.Wardrobe.Slots[slot], toWorld));
        }
    }

    private void DrawCloth(DrawList draw, Sprite sprite, Slot slot, in Matrix3x2 toWorld, in Paint paint)
    {
        // The cloth leaves its pivot at part of the bone's swing and curves through the rest, so that the hem lands where it should.
        var swing = pose.Driven[slot.Bone] * Maths.DegToRad;
        var place = Matrix3x2.CreateRotation(swing * 0.4f) * PlaceOf(slot, toWorld);
        draw.Cloth(sprite, place, -swing * 0.8f, float.Lerp(0.07f, 0.34f, lag.Gust), ripplePhase, paint);
    }

    private void DrawShadow(DrawList draw, float opacity)
    {
        if (opacity <= 0)
            return;

        if (Display.FavorsFewerTriangles)
        {
            // The rings in one picture, whose outer edge is the largest ring's.
            var matrix = Sprite.ToWorld * Matrix3x2.CreateScale(OuterRing * Figure.ShadowWidth) * Node.LocalToWorld;
            draw.Sprite(ShadowPicture, matrix, ShadowColor.WithAlpha(opacity));
            return;
        }

        Span<Vector2> points = stackalloc Vector2[ShadowSegments];
        for (var ring = 1; ring <= 3; ring++)
        {
            var radius = new Vector2(Figure.ShadowWidth, Figure.ShadowWidth * ShadowFlatness) * (0.26f + 0.09f * ring);
            for (var i = 0; i < points.Length; i++)
                points[i] = Node.ToWorld(Maths.Direction(360f * i / points.Length) * radius);
            draw.ConvexPolygon(points, ShadowColor.Fade(opacity / 3));
        }
    }

    private void DrawTrails(DrawList draw, in Matrix3x2 toWorld)
    {
        if (tracks[0] is not { Entry: { } entry, Time: var now })
            return;

        for (var i = 0; i < entry.Clip.Trails.Count; i++)
        {
            var sweep = entry.Clip.Trails[i];
            if (now <= sweep.From || now >= sweep.To + TrailLife)
                continue;

            var spent = Maths.InverseLerp(sweep.To, sweep.To + TrailLife, now);
            var head = MathF.Min(now, sweep.To);
            var tail = MathF.Max(sweep.From, head - TrailLife);
            draw.PushTransform(toWorld);
            DrawCrescent(draw, sweep, float.Lerp(tail, head, spent * spent * 0.5f), head, 1 - spent * spent);
            draw.PopTransform();
        }
    }

    // Widest at the blade and a thread at its tail: clear along the inside, the figure's colour across it, white hot on the rim.
    private void DrawCrescent(DrawList draw, Sweep sweep, float tail, float head, float strength)
    {
        Span<Vector2> before = stackalloc Vector2[4], after = stackalloc Vector2[4];
        Span<Color> from = stackalloc Color[4], to = stackalloc Color[4];
        var (color, hot) = (outfit.Trail, outfit.Trail.Lighten(0.95f));
        var segments = SegmentsOf(draw, sweep, tail, head);
        for (var segment = 0; segment <= segments; segment++)
        {
            var along = segment / (float)segments;
            var (root, tip) = sweep.At(float.Lerp(tail, head, along));
            var (inward, alpha) = ((root - tip) * (along * (0.6f + 0.4f * strength)), strength * MathF.Min(1, along * 2.5f));
            (after[0], to[0]) = (tip + inward, color.WithAlpha(0));
            (after[1], to[1]) = (tip + inward * 0.45f, color.Lighten(0.15f).Fade(alpha * 0.85f));
            (after[2], to[2]) = (tip, hot.Fade(alpha));
            (after[3], to[3]) = (tip + (tip - root).Normalized() * 3, color.WithAlpha(0));
            for (var band = 0; band < 3 && segment > 0; band++)
            {
                draw.Polygon(
                    [before[band], after[band], after[band + 1], before[band + 1]], [from[band], to[band], to[band + 1], from[band + 1]]);
            }

            after.CopyTo(before);
            to.CopyTo(from);
        }
    }

    // As many segments as the rim's path is long in pixels, so that a small figure's crescent is not a heap of slivers.
    private static int SegmentsOf(DrawList draw, Sweep sweep, float tail, float head)
    {
        const int Samples = 4;
        var (pixels, last) = (0f, Vector2.Transform(sweep.At(tail).Tip, draw.Transform));
        for (var i = 1; i <= Samples; i++)
        {
            var tip = Vector2.Transform(sweep.At(float.Lerp(tail, head, i / (float)Samples)).Tip, draw.Transform);
            (pixels, last) = (pixels + Vector2.Distance(last, tip), tip);
        }
        return Math.Clamp((int)MathF.Ceiling(pixels / TrailSegmentPixels), FewestTrailSegments, TrailSegments);
    }
}
