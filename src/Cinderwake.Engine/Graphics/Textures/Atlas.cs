using System.Diagnostics;

namespace Cinderwake.Engine.Graphics;

/// <summary>Rasterises drawings on first use at the scale they are drawn, and keeps the textures within a budget.</summary>
public sealed class Atlas(Func<int, int, ITexture> createTexture) : IDisposable
{
    const int Margin = 2;
    const int MaxSharedSide = 700;
    const int MaxSide = AtlasPage.Side - 4 * Margin;
    const long MaxPageBytes = 4 * 4L * AtlasPage.Side * AtlasPage.Side;
    const float MaxStretch = 2.1f;
    const float HalfOctave = 1.42f;
    const long MaxOwnBytes = 96 << 20;
    const float Unserved = 1000;

    readonly Dictionary<Drawing, List<AtlasRegion>> regions = [];
    readonly List<AtlasPage> pages = [];
    readonly Rasterizer rasterizer = new();
    TimeSpan spentThisFrame;
    long ownBytes;
    long frame;

    /// <summary>
    /// Below this share of its natural size, the interface draws a warmed picture scaled down rather than rasterise one: a size
    /// so small is only passed through, as a popup shrinks away or a toast grows in.
    /// </summary>
    public const float LeastShare = 1 / 4f;

    /// <summary>Once a frame has rasterised for this long, a drawing that exists at another scale makes do with that.</summary>
    public TimeSpan FrameBudget { get; set; } = TimeSpan.FromMilliseconds(4);

    /// <summary>On for the world, where a steady frame matters most; off for the interface, where sharpness does.</summary>
    internal bool FavorsWarmed { get; set; }

    // Whatever is drawn while the world is not being drawn belongs to the interface.
    bool ForInterface => !FavorsWarmed;

    /// <summary>How many rasterisations there have been.</summary>
    public int Rasterized { get; private set; }

    public long Bytes => ownBytes + PageBytes;

    long PageBytes => pages.Sum(page => page.Bytes);

    /// <summary>Textures are only ever dropped here, when no draw list refers to them.</summary>
    public void BeginFrame()
    {
        frame++;
        spentThisFrame = TimeSpan.Zero;
        if (PageBytes > MaxPageBytes)
            Clear();
        if (ownBytes > MaxOwnBytes)
            DropIdleTextures();
    }

    /// <summary>Forgets what was warmed, and makes sure that what is warmed next can share one page.</summary>
    public void MakeRoom()
    {
        if (pages.Exists(page => page.Fullness > 0.4f))
            Clear();
        foreach (var region in regions.Values.SelectMany(list => list))
            region.IsWarm = false;
    }

    public void Clear()
    {
        foreach (var region in regions.Values.SelectMany(list => list))
            Release(region);
        regions.Clear();
        pages.ForEach(page => page.Texture.Dispose());
        pages.Clear();
    }

    public void Dispose() => Clear();

    /// <summary>Rasterises a drawing now, with smaller copies, which then serve the world for any scale up to twice this one.</summary>
    public void Warm(Drawing drawing, Finish finish, float scale, float density)
    {
        for (var divisor = 1; divisor <= 4; divisor *= 2)
        {
            var wanted = Quantize(drawing, scale / divisor, density);
            var region = Nearest(drawing, finish, wanted, density, 0);
            (region?.Scale == wanted ? region : Rasterize(drawing, finish, wanted, 0, forInterface: false)).IsWarm = true;
        }
    }

    /// <summary>
    /// Rasterises a drawing of the interface now at every step of scale from <paramref name="least"/> up to <paramref name="most"/>,
    /// as a pulse passes through them. <paramref name="byThirds"/> adds, in all three thirds as upright text is placed, the least
    /// and the natural size, where text rests: a pulse at its least, a popup that zooms in at its own size.
    /// </summary>
    public void WarmSteps(Drawing drawing, Finish finish, float least, float most, float density, bool byThirds)
    {
        var last = Quantize(drawing, most, density);
        var natural = Quantize(drawing, density, density);
        var wanted = Quantize(drawing, least, density);
        for (var step = 0; step <= 20; step++)
        {
            var rests = step == 0 || wanted == natural;
            for (var third = 0; third < (rests && byThirds ? 3 : 1); third++)
            {
                var region = regions.TryGetValue(drawing, out var list) ? list.Find(each => each.Matches(finish, wanted, third)) : null;
                (region ?? Rasterize(drawing, finish, wanted, third, forInterface: true)).IsWarm = true;
            }
            if (wanted >= last)
                return;
            wanted = Quantize(drawing, wanted * HalfOctave, density);
        }
    }

    /// <summary>
    /// <paramref name="third"/> shifts the picture right by that many thirds of a pixel. Text that is placed by thirds has all
    /// three rasterised at once, and its kin too while the frame's budget lasts, so that a changing number soon meets none.
    /// </summary>
    internal AtlasRegion Get(Drawing drawing, Finish finish, float scale, float density, int third = 0, bool byThirds = false)
    {
        var wanted = Quantize(drawing, scale, density);
        var region = Nearest(drawing, finish, wanted, density, third);
        if (region == null || region.Scale != wanted && !StandsIn(region, wanted, density) && spentThisFrame < FrameBudget)
        {
            region = Rasterize(drawing, finish, wanted, third, ForInterface);
            if (byThirds)
                RasterizeThirds(drawing, finish, wanted, ForInterface);
        }
        region.LastUsed = frame;
        return region;
    }

    internal (ITexture Texture, Vector2 Uv) WhiteTexel(ITexture? preferred)
    {
        foreach (var page in pages)
            if (page.Texture == preferred)
                return (preferred, page.WhiteUv);
        var first = pages.Count > 0 ? pages[0] : AddPage(PageUse.Interface);
        return (first.Texture, first.WhiteUv);
    }

    // Scales climb from the natural one in half octaves, so that a growing sprite is not rasterised on every frame.
    static float Quantize(Drawing drawing, float scale, float density)
    {
        var step = Math.Clamp(MathF.Ceiling(2 * MathF.Log2(Math.Max(scale, 1e-6f) / density) - 0.15f), -10, 8);
        var size = drawing.InkBounds.Size;
        return Math.Min(density * MathF.Pow(2, step / 2), Math.Min(drawing.MaxScale, MaxSide / Math.Max(size.X, size.Y)));
    }

    bool StandsIn(AtlasRegion region, float scale, float density) => region.IsWarm
        && (FavorsWarmed ? scale <= region.Scale * MaxStretch : scale < region.Scale && scale < density * LeastShare);

    // A picture that serves as it is, at the very scale or warmed to stand in, beats a nearer one that would be replaced: a
    // leftover drawn on demand must not hide a warmed picture, or the world would rasterise again in the middle of a fight.
    AtlasRegion? Nearest(Drawing drawing, Finish finish, float scale, float density, int third)
    {
        if (!regions.TryGetValue(drawing, out var list))
            return null;

        AtlasRegion? nearest = null;
        var least = float.MaxValue;
        foreach (var region in list)
        {
            var ratio = region.Scale / scale;
            var serves = region.Scale == scale || StandsIn(region, scale, density);
            var distance = (ratio >= 1 ? ratio : 1.1f / ratio) + (region.Third == third ? 0 : 0.01f) + (serves ? 0 : Unserved);
            if (region.Finish == finish && (region.Third == third || StandsIn(region, scale, density)) && distance < least)
                (nearest, least) = (region, distance);
        }
        return nearest;
    }

    void RasterizeThirds(Drawing drawing, Finish finish, float scale, bool forInterface)
    {
        foreach (var each in drawing.Kin.Prepend(drawing))
        {
            if (each != drawing && spentThisFrame >= FrameBudget)
                return;
            for (var third = 0; third < 3; third++)
                if (!regions.TryGetValue(each, out var list) || !list.Exists(region => region.Matches(finish, scale, third)))
                    Rasterize(each, finish, scale, third, forInterface);
        }
    }

    AtlasRegion Rasterize(Drawing drawing, Finish finish, float scale, int third, bool forInterface)
    {
        var started = Stopwatch.GetTimestamp();
        var ink = drawing.InkBounds;
        var (min, max) = (ink.Min * scale, ink.Max * scale);
        var area =
            Rect.FromMinMax(new(MathF.Floor(min.X), MathF.Floor(min.Y)), new(MathF.Ceiling(max.X), MathF.Ceiling(max.Y))).Inflate(Margin);
        var (width, height) = ((int)area.Width, (int)area.Height);
        var shared = width * height <= MaxSharedSide * MaxSharedSide && height <= MaxSharedSide * 2;
        var (texture, corner, textureSize) = shared
            ? Place(width, height, drawing.IsScenery ? PageUse.Scenery : forInterface ? PageUse.Interface : PageUse.World)
            : (createTexture(width, height), Vector2.Zero, area.Size);
        var pixels = rasterizer.Paint(drawing, finish, scale, area with { X = area.X - third / 3f });
        texture.Upload((int)corner.X, (int)corner.Y, width, height, pixels);

        // The outermost texel is left out of the quad, so that filtering never reaches a neighbour.
        var bounds = area.Inflate(-1).Transform(Matrix3x2.CreateScale(1 / scale));
        var uv = new Rect(corner, area.Size).Inflate(-1).Transform(Matrix3x2.CreateScale(Vector2.One / textureSize));
        var pieces = InkHull.Find(pixels, width, height, new Rect(Vector2.One, area.Size - new Vector2(2)));
        var region = new AtlasRegion(texture, bounds, uv, scale, finish, third)
        {
            OwnBytes = shared ? 0 : width * height * 4,
            LastUsed = frame,
            Pieces = pieces?.Select(piece => piece.Select(texel => ((area.Position + texel) / scale, (corner + texel) / textureSize)).ToArray())
                .ToArray(),
        };
        if (!regions.TryGetValue(drawing, out var list))
            regions[drawing] = list = [];
        list.Add(region);
        ownBytes += region.OwnBytes;
        Rasterized++;
        Art.ReportFirstUse("rasterised", $"{drawing} at {scale:0.###}{(finish == Finish.Plain ? "" : $" {finish}")}{(third == 0 ? "" : $" +{third}/3")}");
        spentThisFrame += Stopwatch.GetElapsedTime(started);
        return region;
    }

    // Scenery, the world's other pictures and the interface keep to pages of their own, so that each draw list mostly reads one
    // page and is sent in few calls.
    (ITexture, Vector2, Vector2) Place(int width, int height, PageUse use)
    {
        for (var i = 0; ; i++)
        {
            var page = i < pages.Count ? pages[i] : AddPage(use);
            if (page.Use == use && page.TryPlace(width, height, out var corner))
                return (page.Texture, corner, page.Size);
        }
    }

    AtlasPage AddPage(PageUse use)
    {
        pages.Add(new AtlasPage(createTexture, use));
        return pages[^1];
    }

    void DropIdleTextures()
    {
        foreach (var list in regions.Values)
            for (var i = list.Count - 1; i >= 0; i--)
                if (list[i] is { OwnBytes: > 0, IsWarm: false } region && region.LastUsed < frame - 1)
                {
                    Release(region);
                    list.RemoveAt(i);
                }
    }

    void Release(AtlasRegion region)
    {
        if (region.OwnBytes > 0)
            region.Texture.Dispose();
        ownBytes -= region.OwnBytes;
    }
}
