using System.Buffers;
using System.Diagnostics;
using System.Numerics;

namespace Cinderwake.Engine.Graphics;

/// <summary>Rasterises drawings on first use at the scale they are drawn, and keeps the textures within a budget.</summary>
public sealed class Atlas(Func<int, int, ITexture> createTexture) : IDisposable
{
    const int Margin = 2;
    const int MaxSharedSide = 700;
    // A landscape is a few dozen pieces, whose nearest are large in a large window: on its page they are drawn with the rest of
    // it, where each picture of its own would cost a draw call and part the landscape's batch.
    const int MaxSharedScenery = 1500;
    const int MaxSide = AtlasPage.Side - 4 * Margin;
    // Pages that together take more than this many of the size that new pages have are all let go.
    const int MostPages = 4;
    // The world's pictures take room as the square of the scale at which it is drawn: in a large window at the highest
    // quality a fight's take more than a page. Pages of the world and of scenery then grow taller with that square, by powers
    // of two up to this many times their width, so that a draw list reads one page of each kind as in the reference window,
    // and the world's large pictures, which would each have a texture of their own there and part the batches around them,
    // share them as they do in that window. Making a page's texture stops a software renderer the longer the taller it is,
    // and pages twice as tall hold a fight of a window half as large again.
    const int MostRows = 2;
    const float MostGrowth = 2;
    const float MaxStretch = 2.1f;
    const float HalfOctave = 1.42f;
    const long MaxOwnBytes = 96 << 20;
    const float Unserved = 1000;
    // Frames for which a picture of the size before stays after its last use, as a stand-in for what is not yet replaced.
    const int RetiredFrames = 30;
    const long MaxKeptBytes = 160L << 20;
    // Frames for which, after a resize, the pictures of the size before go on serving every drawing that has one while some
    // drawing still waits for its new one; past them, each drawing shows its new picture as soon as it is placed.
    const int MostHeldFrames = 240;

    // Frames for which the textures of pages let go wait to be taken by new ones, before they are dropped.
    const int SpareFrames = 600;

    readonly Dictionary<Drawing, List<AtlasRegion>> regions = [];
    readonly List<AtlasPage> pages = [];
    // The textures of pages let go, which new pages take: making a page's texture, as large as it is, stops a software renderer
    // for longer than a frame, and a battle that lets its pages go for the next makes as many again at once.
    readonly List<(ITexture Texture, int Height)> sparePages = [];
    long sparedAt;
    readonly Rasterizer rasterizer = new();
    // Pictures painted ahead on other threads, which wait to be placed on a page.
    readonly Dictionary<(Drawing, Finish, float, int), Painting> painted = [];
    // Pictures of the new size after a resize, painted on other threads, which wait until a frame has time to place them.
    readonly Dictionary<(Drawing, Finish, float, int), Painting> replacing = [];
    // Whether what is painted in the background replaces pictures of the size before, rather than serves the warming.
    bool backgroundReplaces;
    // The placing this frame of pictures painted for the new size: where uploads are not deferred, its first one may wait for
    // the frame before to be painted, which then costs the next ones nothing.
    TimeSpan placedThisFrame;
    bool hasPlacedThisFrame;
    // The pixels of pictures painted before, kept when their pages are let go so that the next battle, which mostly shows the
    // same heroes, effects and characters, only places them again; the oldest go first once they take too much memory.
    // Drawings never change, so a drawing, finish, scale and third always paint the same pixels.
    readonly Dictionary<(Drawing, Finish, float, int), Painting> kept = [];
    readonly Queue<(Drawing, Finish, float, int)> keptOrder = new();
    long keptBytes;
    TimeSpan spentThisFrame;
    // After a resize, whether the pictures of the size before still serve every drawing that has one, though some have their new
    // ones placed already; whether a drawing drawn in this frame still waited for its new picture; the frame of the resize.
    bool holdsRetired, waitedThisFrame;
    long retiredAt;
    long ownBytes;
    long frame;
    long uploadedIn = -1;

    /// <summary>
    /// Below this share of its natural size, the interface draws a warmed picture scaled down rather than rasterise one: a size
    /// so small is only passed through, as a popup shrinks away or a toast grows in.
    /// </summary>
    public const float LeastShare = 1 / 4f;

    /// <summary>Once a frame has rasterised for this long, a drawing that exists at another scale makes do with that.</summary>
    public TimeSpan FrameBudget { get; set; } = TimeSpan.FromMilliseconds(4);

    /// <summary>
    /// How long a frame serves the warming, which it spreads over frames so that a loading screen goes on moving while a battle's
    /// drawings are rasterised. <see cref="TimeSpan.MaxValue"/> serves all of it before the frame is drawn, so that a picture
    /// shows the same pixels however busy the machine is.
    /// </summary>
    public TimeSpan WarmingBudget { get; set; } = TimeSpan.FromMilliseconds(30);

    /// <summary>
    /// Whether drawings that are warmed are painted several at a time on other threads. Off, warming takes as long as it did
    /// before, so that pictures taken a frame at a time meet the same warmed drawings.
    /// </summary>
    public bool PaintsAhead { get; set; } = true;

    /// <summary>
    /// Where frames are drawn with no picture to keep moving, as headless, each frame's warming waits for what other threads
    /// read and paint for it, so that it gets as far as a frame that paints everything itself would.
    /// </summary>
    internal bool WaitsForPainting { get; init; }

    /// <summary>On for the world, where a steady frame matters most; off for the interface, where sharpness does.</summary>
    internal bool FavorsWarmed { get; set; }

    // Whatever is drawn while the world is not being drawn belongs to the interface.
    bool ForInterface => !FavorsWarmed;

    /// <summary>Whether the interface laid an opaque picture over the whole window in the frame before, as a loading screen does.</summary>
    internal bool HidesWorld { get; set; }

    /// <summary>How many rasterisations there have been.</summary>
    public int Rasterized { get; private set; }

    /// <summary>How long all the rasterisations have taken.</summary>
    public TimeSpan RasterizingTime { get; private set; }

    /// <summary>Where the rasterising's time went, in seconds, and how often, by what it was spent on.</summary>
    public AtlasTimes Times { get; } = new();

    public long Bytes => ownBytes + PageBytes;

    /// <summary>
    /// How many times larger than in the reference window the world is drawn, as the frame last said; it sets the height of the
    /// pages made from now on and which of the world's pictures share them.
    /// </summary>
    internal float WorldScale
    {
        get => worldScale;
        set => (worldScale, rows) = (value, Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, MathF.Ceiling(value * value - 0.1f))), MostRows));
    }

    float worldScale = 1;
    // A height that is a power of two keeps a texel's coordinate exact, so that a picture placed where it would have been on a
    // square page is sampled as it was there.
    int rows = 1;

    // The interface keeps to pages as wide as they are tall, which hold it in a large window too; a landscape's pictures take
    // a third of a page in the reference window, and pages twice as tall as wide hold them in one twice as large.
    int HeightFor(PageUse use) => use switch
    {
        PageUse.Interface => AtlasPage.Side,
        PageUse.Scenery => Math.Min(rows, 2) * AtlasPage.Side,
        _ => rows * AtlasPage.Side,
    };

    long MaxPageBytes => MostPages * 4L * AtlasPage.Side * HeightFor(PageUse.World);

    // The largest side of a picture that shares a page with others; on tall pages it grows with the world's scale, so that the
    // same pictures share a page as in the reference window.
    float MaxShared(Drawing drawing, bool forInterface) => drawing.IsScenery ? MaxSharedScenery
        : !forInterface && rows > 1 ? MaxSharedSide * Math.Min(worldScale, MostGrowth) : MaxSharedSide;

    long PageBytes => pages.Sum(page => page.IsRetired ? 0 : page.Bytes);

    /// <summary>Whether pictures rasterised for the size before are still kept, to stand in until they are replaced.</summary>
    public bool HasRetired { get; private set; }

    /// <summary>Textures are only ever dropped here, when no draw list refers to them.</summary>
    public void BeginFrame()
    {
        // Whatever was placed while no frame was drawn is sent before anything of this one is placed.
        SendUploads();
        frame++;
        spentThisFrame = TimeSpan.Zero;
        // The pictures of the new size all come in at once, in the first frame after one in which none was still waited for.
        (holdsRetired, waitedThisFrame) = (holdsRetired && waitedThisFrame && frame - retiredAt <= MostHeldFrames, false);
        (placedThisFrame, hasPlacedThisFrame) = (TimeSpan.Zero, false);
        ForgetPainted();
        PaintReplacements();
        MakePageAhead();
        if (PageBytes > MaxPageBytes)
            Clear();
        if (ownBytes > MaxOwnBytes)
            DropIdleTextures();
        if (sparePages.Count > 0 && frame - sparedAt > SpareFrames)
            DropSparePages();
    }

    /// <summary>
    /// After a change of size: every picture so far stays, and serves as the world's stand-in for its drawing at any scale
    /// up to twice its own, until the drawing is drawn and one is rasterised for the new size within a frame's budget; none is
    /// added to the pages so far. Once its drawing has a picture of the new size, one that is still unused a while after
    /// <see cref="DropRetired"/> is called is dropped, and so is a page once it holds none.
    /// </summary>
    public void Retire()
    {
        ForgetReplacing();
        foreach (var page in pages)
            page.IsRetired = true;
        foreach (var region in regions.Values.SelectMany(list => list))
            region.IsRetired = true;
        HasRetired = true;
        (holdsRetired, waitedThisFrame, retiredAt) = (true, true, frame);
    }

    /// <summary>
    /// Drops the retired pictures that have gone unused for a while, of drawings that have one of the new size, and the retired
    /// pages that then hold none. The last pictures of a drawing stay, to stand in when it is next drawn.
    /// </summary>
    public void DropRetired()
    {
        var holding = new HashSet<ITexture>();
        var kept = false;
        foreach (var list in regions.Values)
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var region = list[i];
                if (region.IsRetired && region.LastUsed < frame - RetiredFrames
                    && list.Exists(each => !each.IsRetired && each.Finish == region.Finish))
                {
                    Release(region);
                    list.RemoveAt(i);
                }
                else
                {
                    holding.Add(region.Texture);
                    kept |= region.IsRetired;
                }
            }
        SendUploads();
        for (var i = pages.Count - 1; i >= 0; i--)
            if (pages[i].IsRetired && !holding.Contains(pages[i].Texture))
            {
                pages[i].Texture.Dispose();
                pages.RemoveAt(i);
            }
        HasRetired = kept || pages.Exists(page => page.IsRetired);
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
        ForgetReplacing();
        replacements.Clear();
        foreach (var region in regions.Values.SelectMany(list => list))
            Release(region);
        regions.Clear();
        foreach (var page in pages)
            sparePages.Add((page.Texture, page.Height));
        sparedAt = frame;
        pages.Clear();
        (HasRetired, holdsRetired) = (false, false);
    }

    // After a resize every page holds pictures of the size before, and the new ones need pages of their own. Making a page's
    // texture stops a software renderer for longer than a frame's placing, so each is made in a frame that places nothing else.
    // Only while new pictures are on their way: pictures of the size before may stand in for good where their drawings are
    // drawn no more, and a page made for nothing would be dropped unused and made again, a stall each time.
    void MakePageAhead()
    {
        var wantsPage = wantsPageAhead;
        wantsPageAhead = false;
        if (!HasRetired || !PaintsAhead || WaitsForPainting)
            return;
        if (replacing.Count == 0 && replacements.Count == 0 && !(background != null && backgroundReplaces) && !wantsPage)
            return;
        // Kinds may want pages of different heights, and a spare serves only a page of its own height.
        var wanted = Enum.GetValues<PageUse>()
            .Where(WantsPage)
            .GroupBy(HeightFor)
            .FirstOrDefault(kinds => sparePages.Count(spare => spare.Height == kinds.Key) < kinds.Count());
        if (wanted == null)
            return;
        var started = Stopwatch.GetTimestamp();
        var made = MakePage(wanted.First());
        sparePages.Add((made.Texture, made.Height));
        RasterizingTime += Stopwatch.GetElapsedTime(started);
        sparedAt = frame;
        (hasPlacedThisFrame, placedThisFrame) = (true, FrameBudget);
    }

    /// <summary>
    /// Whether, after a resize, a picture of the size before on a shared page that is of the very scale wanted now is placed again
    /// on a page of the new size, rather than serve from where it is: left there, it would part the batches of what lies on the
    /// new pages, a figure at a time, for as long as it is drawn. Only where frames are shown as they come; a photograph, which
    /// waits for all it serves, reads it where it lies, as its pixels are then exactly those of a picture taken before.
    /// </summary>
    bool MovesRetired => PaintsAhead && !WaitsForPainting;

    bool Moves(AtlasRegion region) => region.IsRetired && region.OwnBytes == 0 && MovesRetired;

    // Whether a picture of the drawing, of the new size, would find a page of its kind, or one made ahead to take, after a resize.
    // Pictures that wait to be placed from pixels kept, at next to no cost, wait for it: each page's texture is made as its first
    // pixels are sent, and placed at once, they would make a page of every kind in one long frame.
    bool HasPageFor(Drawing drawing)
    {
        var use = drawing.IsScenery ? PageUse.Scenery : ForInterface ? PageUse.Interface : PageUse.World;
        if (!WantsPage(use))
            return true;
        // A spare serves a page of its own height, which kinds of page may share.
        var height = HeightFor(use);
        if (sparePages.Count(spare => spare.Height == height) >= Enum.GetValues<PageUse>().Count(each => HeightFor(each) == height && WantsPage(each)))
            return true;
        wantsPageAhead = true;
        return false;
    }

    // Whether a kind of page has pages of the size before alone, which a frame makes ahead.
    bool WantsPage(PageUse use) => pages.Exists(page => page.Use == use && page.IsRetired) && !pages.Exists(page => page.Use == use && !page.IsRetired);

    bool wantsPageAhead;

    /// <summary>
    /// Forgets every picture placed and everything painted ahead, as a new atlas would have none, so that what is drawn next is
    /// placed and sampled as it would be in a new one whatever was drawn before. The pixels painted before are kept, to be placed
    /// again rather than painted, and the textures of the pages, which new pages take.
    /// </summary>
    public void StartAfresh()
    {
        TakeBackground();
        ForgetPainted();
        SendUploads();
        Clear();
        (frame, sparedAt, spentThisFrame) = (0, 0, TimeSpan.Zero);
        (placedThisFrame, hasPlacedThisFrame) = (TimeSpan.Zero, false);
    }

    void DropSparePages()
    {
        SendUploads();
        foreach (var (texture, _) in sparePages)
            texture.Dispose();
        sparePages.Clear();
    }

    public void Dispose()
    {
        foreach (var upload in uploads)
            if (upload.Lent)
                ArrayPool<byte>.Shared.Return(upload.Pixels);
        uploads.Clear();
        TakeBackground();
        ForgetPainted();
        ForgetReplacing();
        Clear();
        DropSparePages();
        keptBytes = 0;
        kept.Clear();
        keptOrder.Clear();
    }

    /// <summary>How many pictures were placed from pixels kept from before rather than painted.</summary>
    public int Reused { get; private set; }

    /// <summary>Rasterises a drawing now, with smaller copies, which then serve the world for any scale up to twice this one.</summary>
    public void Warm(Drawing drawing, Finish finish, float scale, float density)
    {
        foreach (var wanted in WarmScales(drawing, scale, density))
        {
            var region = Nearest(drawing, finish, wanted, density, 0, forInterface: false, ownPage: false);
            // One on a page of the size before is placed again, on a page of the new size.
            region = region != null && !Moves(region) && region.Scale == wanted ? region : Rasterize(drawing, finish, wanted, 0, forInterface: false);
            (region.IsWarm, region.IsRetired) = (true, false);
        }
    }

    /// <summary>
    /// Rasterises a drawing of the interface now at every step of scale from <paramref name="least"/> up to <paramref name="most"/>,
    /// as a pulse passes through them. <paramref name="byThirds"/> adds the natural size in all three thirds, as upright text
    /// rests there once a pulse or a popup's zoom is over. Text is placed by thirds only where it is drawn at its natural size,
    /// so at any other scale the thirds would never be drawn: only the first is rasterised.
    /// </summary>
    public void WarmSteps(Drawing drawing, Finish finish, float least, float most, float density, bool byThirds)
    {
        foreach (var (wanted, third) in StepScales(drawing, least, most, density, byThirds))
        {
            var region = regions.TryGetValue(drawing, out var list) ? list.Find(each => each.Matches(finish, wanted, third) && !Moves(each)) : null;
            region ??= Rasterize(drawing, finish, wanted, third, forInterface: true);
            (region.IsWarm, region.IsRetired) = (true, false);
        }
    }

    /// <summary>The scales at which <see cref="Warm"/> rasterises.</summary>
    internal static IEnumerable<float> WarmScales(Drawing drawing, float scale, float density)
    {
        for (var divisor = 1; divisor <= 4; divisor *= 2)
            yield return Quantize(drawing, scale / divisor, density);
    }

    /// <summary>The scales and thirds at which <see cref="WarmSteps"/> rasterises.</summary>
    internal static IEnumerable<(float Scale, int Third)> StepScales(Drawing drawing, float least, float most, float density, bool byThirds)
    {
        var last = Quantize(drawing, most, density);
        var natural = Quantize(drawing, density, density);
        var wanted = Quantize(drawing, least, density);
        for (var step = 0; step <= 20; step++)
        {
            for (var third = 0; third < (wanted == natural && byThirds ? 3 : 1); third++)
                yield return (wanted, third);
            if (wanted >= last)
                yield break;
            wanted = Quantize(drawing, wanted * HalfOctave, density);
        }
    }

    /// <summary>
    /// Paints, on several threads at once, those of the pictures that have none of their very scale yet, so that rasterising them
    /// next costs this thread only their placing. What is not asked for by the end of the frame is forgotten.
    /// </summary>
    internal void PaintAhead(IEnumerable<(Drawing Drawing, Finish Finish, float Scale, int Third)> wanted)
    {
        var jobs = JobsFor(wanted);
        if (jobs.Count < 2)
            return;

        var started = Stopwatch.GetTimestamp();
        var paintings = Paint(jobs);
        Times.Add(AtlasTimes.Waiting, started);
        for (var i = 0; i < jobs.Count; i++)
            painted[jobs[i].Key] = paintings[i];
        var spent = Stopwatch.GetElapsedTime(started);
        spentThisFrame += spent;
        RasterizingTime += spent;
    }

    /// <summary>
    /// Starts painting pictures on other threads, so that they are painted while this frame is shown and the game ticks. The
    /// first frame that serves the warming once they are done takes them.
    /// </summary>
    /// <returns>Whether any was started.</returns>
    /// <param name="givesWay">
    /// Whether the painting threads give way to the rest of the game, as for pictures that replace others which serve meanwhile.
    /// </param>
    internal bool PaintAheadInBackground(IEnumerable<(Drawing Drawing, Finish Finish, float Scale, int Third)> wanted, bool givesWay = false)
    {
        if (background != null)
            return false;
        var jobs = JobsFor(wanted);
        if (jobs.Count > 0)
            (background, backgroundReplaces) = ((jobs, givesWay ? YieldingThreads.For(jobs.Count, i => Paint(jobs[i])) : Task.Run(() => Paint(jobs))), false);
        return jobs.Count > 0;
    }

    /// <summary>
    /// Waits at most so long for what is being painted in the background, or until it is done when no time is given (or the atlas
    /// waits for painting); whether it is done, or nothing is.
    /// </summary>
    internal bool AwaitBackground(TimeSpan? most)
    {
        if (background is not var (_, task) || task.IsCompleted)
            return true;
        var started = Stopwatch.GetTimestamp();
        var done = WaitsForPainting || most == null ? ((IAsyncResult)task).AsyncWaitHandle.WaitOne()
            : most > TimeSpan.Zero && ((IAsyncResult)task).AsyncWaitHandle.WaitOne(most.Value);
        var spent = Stopwatch.GetElapsedTime(started);
        spentThisFrame += spent;
        RasterizingTime += spent;
        Times.Add(AtlasTimes.Waiting, started);
        return done;
    }

    /// <summary>Waits for what was being painted in the background, which then waits to be placed as if painted ahead.</summary>
    internal void TakeBackground()
    {
        if (background is not var (jobs, task))
            return;
        background = null;
        var started = Stopwatch.GetTimestamp();
        var paintings = task.GetAwaiter().GetResult();
        Times.Add(AtlasTimes.Waiting, started);
        var into = backgroundReplaces ? replacing : painted;
        for (var i = 0; i < jobs.Count; i++)
        {
            if (!into.TryAdd(jobs[i].Key, paintings[i]))
                ArrayPool<byte>.Shared.Return(paintings[i].Pixels);
        }
        var spent = Stopwatch.GetElapsedTime(started);
        spentThisFrame += spent;
        RasterizingTime += spent;
    }

    (List<((Drawing, Finish, float, int) Key, Rect Area)> Jobs, Task<Painting[]> Task)? background;

    // Those of the pictures that have none of their very scale yet, nor pixels from before.
    List<((Drawing, Finish, float, int) Key, Rect Area)> JobsFor(IEnumerable<(Drawing Drawing, Finish Finish, float Scale, int Third)> wanted)
    {
        var jobs = new List<((Drawing, Finish, float, int) Key, Rect Area)>();
        foreach (var (drawing, finish, scale, third) in wanted)
        {
            var key = (drawing, finish, scale, third);
            if (painted.ContainsKey(key) || replacing.ContainsKey(key) || kept.ContainsKey(key) || jobs.Exists(job => job.Key == key)
                || regions.TryGetValue(drawing, out var list) && list.Exists(region => region.Matches(finish, scale, third) && !Moves(region)))
                continue;
            // Its bounds are found here, which may read its markup, so that the painting threads only paint.
            jobs.Add((key, AreaOf(drawing, scale)));
        }
        return jobs;
    }

    static Painting[] Paint(List<((Drawing, Finish, float, int) Key, Rect Area)> jobs)
    {
        var paintings = new Painting[jobs.Count];
        Parallel.For(0, jobs.Count, i => paintings[i] = Paint(jobs[i]));
        return paintings;
    }

    static Painting Paint(((Drawing, Finish, float, int) Key, Rect Area) job)
    {
        var ((drawing, finish, scale, third), area) = job;
        var perTriangle = TexelsPerTriangleOf(drawing);
        var (width, height) = ((int)area.Width, (int)area.Height);
        var pixels = ArrayPool<byte>.Shared.Rent(width * height * 4);
        Rasterizer.Paint(drawing, finish, scale, area with { X = area.X - third / 3f }, pixels);
        var pieces = InkHull.Find(pixels, width, height, new Rect(Vector2.One, area.Size - new Vector2(2)), perTriangle);
        return new Painting(pixels, pieces, perTriangle, CoresOf(drawing, pixels, width, height));
    }

    // Pictures of the size before that a frame drew, whose pictures of the new size are to be painted on other threads.
    readonly HashSet<(Drawing Drawing, Finish Finish, float Scale, int Third)> replacements = [];

    // What was painted on other threads for the new size is placed by the frames that draw it; what frames drew since is
    // painted next, once those threads are free, as the warming leaves them.
    void PaintReplacements()
    {
        if (replacements.Count == 0 && background == null)
            return;
        if (background is (_, { IsCompleted: true }))
            EngineLog.Guard(TakeBackground);
        if (background == null && replacements.Count > 0)
        {
            var wanted = replacements.ToList();
            replacements.Clear();
            EngineLog.Guard(() => backgroundReplaces = PaintAheadInBackground(wanted, givesWay: true));
        }
    }

    void ForgetReplacing()
    {
        foreach (var painting in replacing.Values)
            ArrayPool<byte>.Shared.Return(painting.Pixels);
        replacing.Clear();
    }

    // Pictures painted for the new size are placed a few a frame, so that the picture goes on moving while they are: the
    // first in a frame is always placed, the next while their placing has taken less than the frame's budget.
    bool HasTimeToPlace => !hasPlacedThisFrame || placedThisFrame < FrameBudget;

    void ForgetPainted()
    {
        foreach (var painting in painted.Values)
            ArrayPool<byte>.Shared.Return(painting.Pixels);
        painted.Clear();
    }

    // The pixels that a rasterisation covers, measured from the pivot after scaling.
    static Rect AreaOf(Drawing drawing, float scale)
    {
        var ink = drawing.InkBounds;
        var (min, max) = (ink.Min * scale, ink.Max * scale);
        return Rect.FromMinMax(new(MathF.Floor(min.X), MathF.Floor(min.Y)), new(MathF.Ceiling(max.X), MathF.Ceiling(max.Y))).Inflate(Margin);
    }

    /// <param name="PerTriangle">What a triangle was counted as when the pieces were cut; see <see cref="TexelsPerTriangle"/>.</param>
    /// <param name="Cores">In texels, see <see cref="OpaqueCore"/>.</param>
    sealed record Painting(byte[] Pixels, Vector2[][]? Pieces, float PerTriangle, Rect[]? Cores);

    // Scenery is left out where a nearer layer covers it by rows instead, and the interface hides nothing that costs much.
    static Rect[]? CoresOf(Drawing drawing, byte[] pixels, int width, int height) =>
        drawing.IsScenery ? null : OpaqueCore.Find(pixels.AsSpan(0, width * height * 4), width, height);

    // What setting up and walking a triangle costs a software renderer, in texels painted, where drawings are cut into pieces
    // by what they cost in all (`Display.FavorsFewerTriangles`); none where they are cut to spare the most pixels. A drawing
    // that comes in heaps is cut as the highest quality cuts it at every level (`Drawing.FavorsFewestTriangles`).
    static float TexelsPerTriangleOf(Drawing drawing) => drawing.FavorsFewestTriangles ? Display.HighestTexelsPerTriangle
        : Display.FavorsFewerTriangles ? Display.TexelsPerTriangle : 0;

    /// <summary>
    /// <paramref name="third"/> shifts the picture right by that many thirds of a pixel. Text that is placed by thirds has all
    /// three rasterised at once, and its kin too, so that a changing number soon meets none: those that the frame's budget
    /// leaves no time for are warmed in the frames that follow. So is a picture replaced at a new scale in a frame that had no
    /// time for it while a scene warms up, so that the scene, which waits for the warming, finds it rasterised.
    /// </summary>
    /// <param name="ownPage">
    /// Whether a letter is drawn from a page of the list's own kind, where it lies on the other's alone: it is then placed again,
    /// from its kept pixels. Otherwise every picture is drawn from where it first lay.
    /// </param>
    internal AtlasRegion Get(Drawing drawing, Finish finish, float scale, float density, int third = 0, bool byThirds = false, bool ownPage = false)
    {
        var wanted = Quantize(drawing, scale, density);
        var region = Nearest(drawing, finish, wanted, density, third, ForInterface, ownPage);
        // Under a loading screen the world is drawn only so that the atlas learns what it shows, and none of it is painted: what
        // the scene that warms up there has no picture of yet joins the warming, which paints it on other threads, rather
        // than hold up this frame.
        // So is the world of a scene just built, in the frame that begins its warming, as the loading screen comes up over it.
        if (region == null && FavorsWarmed && (HidesWorld || BeginsWarmUp) && Art.CatchesMissed)
        {
            Art.WarmMissed(drawing, finish, wanted / density, byThirds, forInterface: false);
            return Unpainted(finish, wanted, third);
        }
        // In a crowded list, a letter that lies only on the other list's page is placed again on this one's, as it is, from its
        // kept pixels: a number whose digits lay on both would part the batches of every number that it overlaps, a call each.
        if (ownPage && region is { IsRetired: false } && !Suits(region, drawing, ForInterface) && kept.ContainsKey((drawing, finish, region.Scale, region.Third)))
        {
            var other = region;
            region = Rasterize(drawing, finish, other.Scale, other.Third, ForInterface);
            (region.IsWarm, region.IsPlacedAgain) = (other.IsWarm, true);
        }
        var replaced = region != null && region.Scale != wanted && !StandsIn(region, wanted, density);
        // A picture of the size before is replaced as soon as a frame has time for it, and the new one stands in as it did.
        // Where pictures are painted on other threads, it is painted there and serves meanwhile, so that a large one does
        // not hold up the frame that replaces it.
        // In a window so is one of the very scale on a page of the size before (see `MovesRetired`).
        var outdated = region is { IsRetired: true } && (region.Scale != wanted || region.Third != third || Moves(region));
        var key = (drawing, finish, wanted, third);
        // Only a picture of the size before asks whether its new one is painted already: the rest are found by their drawing alone.
        var isPainted = outdated && (painted.ContainsKey(key) || kept.ContainsKey(key) || replacing.ContainsKey(key));
        if (outdated && (!isPainted || !HasTimeToPlace || !HasPageFor(drawing)) && PaintsAhead && !WaitsForPainting)
        {
            if (!isPainted)
                replacements.Add(key);
            region!.LastUsed = frame;
            waitedThisFrame = true;
            region = StandInOnNewPage(drawing, region);
            return region;
        }
        // The picture before that stands in for it, if it is one.
        var standIn = region is { IsRetired: true } ? region : null;
        // Placing what is painted already costs little, so it waits for no frame's budget.
        if (region == null || (replaced || outdated) && (spentThisFrame < FrameBudget || outdated && isPainted))
        {
            var warm = outdated && region!.IsWarm;
            var placing = outdated && isPainted && PaintsAhead && !WaitsForPainting;
            var placingFrom = Stopwatch.GetTimestamp();
            region = Rasterize(drawing, finish, wanted, third, ForInterface);
            if (placing)
            {
                // The first placing's wait for the frame before is not counted against the next.
                if (hasPlacedThisFrame)
                    placedThisFrame += Stopwatch.GetElapsedTime(placingFrom);
                hasPlacedThisFrame = true;
            }
            region.IsWarm = warm;
            if (byThirds)
                RasterizeThirds(drawing, finish, wanted, density, ForInterface);
        }
        else if (replaced && Art.CatchesMissed)
        {
            Art.WarmMissed(drawing, finish, wanted / density, byThirds, ForInterface);
        }
        else if (region.IsRetired && !outdated)
        {
            region.IsRetired = false;
        }
        region.LastUsed = frame;
        // Where a frame had no time to rasterise it, the picture before serves until one has.
        waitedThisFrame |= outdated && region == standIn;
        // While some drawings still wait for their pictures of the new size, those that have theirs show the ones from before
        // too, so that no frame reads both kinds of page at once: drawn in turns, figures whose pictures lie on pages of two
        // sizes would part each other's batches, a draw call each.
        if (holdsRetired && PaintsAhead && !WaitsForPainting && region != standIn && (standIn ?? Nearest(drawing, finish, wanted, density, third, ForInterface, ownPage, retiredOnly: true)) is { } held)
        {
            held.LastUsed = frame;
            return held;
        }
        return region;
    }

    /// <summary>
    /// Gives a letter a picture on a page of the list's own kind wherever, at one of the scales and thirds at which that list
    /// may draw it, it would be drawn from the other kind's page: once a list is crowded it keeps its letters to pages of its own
    /// kind (see <see cref="Get"/>), and would otherwise place them again there in the middle of a fight. The copy is the picture
    /// as it lies, placed again from its kept pixels, and serves only a crowded list; below that the letter is drawn from where it
    /// lay first, as it always was.
    /// </summary>
    internal void PlaceOnOwnPages(Drawing drawing, Finish finish, IEnumerable<(float Scale, int Third)> steps, float density, bool forInterface)
    {
        if (!drawing.IsGlyph)
            return;
        // Which pictures stand in for a scale depends on the kind of list that asks.
        var favoured = FavorsWarmed;
        FavorsWarmed = !forInterface;
        try
        {
            foreach (var (scale, third) in steps)
            {
                var found = Nearest(drawing, finish, scale, density, third, forInterface, ownPage: true);
                if (found is not { IsRetired: false } || Suits(found, drawing, forInterface))
                    continue;
                var copy = Rasterize(drawing, finish, found.Scale, found.Third, forInterface);
                (copy.IsWarm, copy.IsPlacedAgain) = (found.IsWarm, true);
            }
        }
        finally
        {
            FavorsWarmed = favoured;
        }
    }

    // Once the pictures of the size before no longer serve every drawing together, a frame reads the pages of the new size, and
    // a drawing still waiting for its new picture would part their batches with its picture from a page of the size before, a
    // figure at a time: that picture is placed, as it is, on a page of the new size from its kept pixels, and stands in there.
    AtlasRegion StandInOnNewPage(Drawing drawing, AtlasRegion region)
    {
        if (holdsRetired || region.OwnBytes > 0 || !IsOnRetiredPage(region) || !kept.ContainsKey((drawing, region.Finish, region.Scale, region.Third))
            || !HasPageFor(drawing) || !regions.TryGetValue(drawing, out var list))
            return region;
        var placingFrom = Stopwatch.GetTimestamp();
        var moved = Rasterize(drawing, region.Finish, region.Scale, region.Third, ForInterface);
        if (hasPlacedThisFrame)
            placedThisFrame += Stopwatch.GetElapsedTime(placingFrom);
        hasPlacedThisFrame = true;
        (moved.IsWarm, moved.IsRetired, moved.LastUsed) = (region.IsWarm, true, frame);
        list.Remove(region);
        Release(region);
        return moved;
    }

    bool IsOnRetiredPage(AtlasRegion region) => PageOf(region.Texture) is { IsRetired: true };

    // The shared page whose texture it is; none for a texture of a picture's own.
    AtlasPage? PageOf(ITexture? texture)
    {
        foreach (var page in pages)
            if (page.Texture == texture)
                return page;
        return null;
    }

    // A photograph, which has no budget, and a frame that waits for painting draw the new scene's world as they find it.
    bool BeginsWarmUp => Art.BeginsWarmUp && PaintsAhead && !WaitsForPainting && WarmingBudget != TimeSpan.MaxValue;

    /// <summary>Whether a drawing is left out of this frame, which paints nothing of the world, until it has been read.</summary>
    internal bool LeavesOut(Drawing drawing) => FavorsWarmed && (HidesWorld || BeginsWarmUp) && PaintsAhead && !WaitsForPainting && Art.LeavesUnread(drawing);

    // A picture that paints nothing, for what is drawn but not painted.
    AtlasRegion Unpainted(Finish finish, float scale, int third)
    {
        var (texture, uv) = WhiteTexel(null);
        return new AtlasRegion(texture, new Rect(0, 0, 1e-3f, 1e-3f), new Rect(uv, new Vector2(1e-6f)), scale, finish, third) { Pieces = [] };
    }

    internal (ITexture Texture, Vector2 Uv) WhiteTexel(ITexture? preferred)
    {
        if (PageOf(preferred) is { } page)
            return (page.Texture, page.WhiteUv);
        var first = pages.Find(page => !page.IsRetired) ?? AddPage(PageUse.Interface);
        return (first.Texture, first.WhiteUv);
    }

    /// <summary>The scale at which a drawing asked for at the given one is rasterised.</summary>
    internal static float ScaleFor(Drawing drawing, float scale, float density) => Quantize(drawing, scale, density);

    // Scales climb from the natural one in half octaves, so that a growing sprite is not rasterised on every frame.
    static float Quantize(Drawing drawing, float scale, float density)
    {
        var step = Math.Clamp(MathF.Ceiling(2 * MathF.Log2(Math.Max(scale, 1e-6f) / density) - 0.15f), LeastStep, MostStep);
        var size = drawing.InkBounds.Size;
        var octaves = float.IsNaN(step) ? float.NaN : HalfOctaves[(int)step - LeastStep];
        return Math.Min(density * octaves, Math.Min(drawing.MaxScale, MaxSide / Math.Max(size.X, size.Y)));
    }

    const int LeastStep = -10, MostStep = 8;

    // Two to the power of each step's half, worked out once: every drawing of every frame asks for one.
    static readonly float[] HalfOctaves =
        [.. Enumerable.Range(LeastStep, MostStep - LeastStep + 1).Select(step => MathF.Pow(2, step / 2f))];

    bool StandsIn(AtlasRegion region, float scale, float density) => region.IsWarm
        && (FavorsWarmed ? scale <= region.Scale * MaxStretch : scale < region.Scale && scale < density * LeastShare);

    // A picture that serves as it is, at the very scale or warmed to stand in, beats a nearer one that would be replaced: a
    // leftover drawn on demand must not hide a warmed picture, or the world would rasterise again in the middle of a fight.
    /// <param name="retiredOnly">Whether only pictures of the size before are looked at.</param>
    /// <param name="ownPage">Whether, of two alike, the one on a page of the list's own kind is taken; see <see cref="Get"/>.</param>
    AtlasRegion? Nearest(Drawing drawing, Finish finish, float scale, float density, int third, bool forInterface, bool ownPage, bool retiredOnly = false)
    {
        if (!regions.TryGetValue(drawing, out var list))
            return null;

        AtlasRegion? nearest = null;
        var least = float.MaxValue;
        foreach (var region in list)
        {
            var ratio = region.Scale / scale;
            var serves = region.Scale == scale || StandsIn(region, scale, density);
            // Of two alike, the one on a page of the new size.
            var distance = (ratio >= 1 ? ratio : 1.1f / ratio) + (region.Third == third ? 0 : 0.01f) + (serves ? 0 : Unserved)
                + (region.IsRetired ? 0.001f : 0) + ((ownPage ? !Suits(region, drawing, forInterface) : region.IsPlacedAgain) ? 0.0005f : 0);
            if (region.Finish == finish && (region.Third == third || StandsIn(region, scale, density)) && distance < least
                && (!retiredOnly || region.IsRetired))
                (nearest, least) = (region, distance);
        }
        return nearest;
    }

    // Kin that the frame has no time for are warmed in the frames that follow, so that none is missing when they are wanted.
    void RasterizeThirds(Drawing drawing, Finish finish, float scale, float density, bool forInterface)
    {
        foreach (var each in drawing.Kin.Prepend(drawing))
        {
            if (each != drawing && spentThisFrame >= FrameBudget)
            {
                Art.WarmMissed(each, finish, scale / density, byThirds: true, forInterface);
                continue;
            }
            for (var third = 0; third < 3; third++)
                if (!Has(each, finish, scale, third))
                    Rasterize(each, finish, scale, third, forInterface);
        }
    }

    /// <summary>
    /// Rasterises a drawing wherever it is not there yet at the scale that <paramref name="scale"/> comes to, in the first
    /// <paramref name="thirds"/> thirds of a pixel: what a frame that had no time for it would have drawn.
    /// </summary>
    internal void Fill(Drawing drawing, Finish finish, float scale, float density, int thirds, bool forInterface)
    {
        foreach (var (wanted, third) in FillScales(drawing, scale, density, thirds))
            if (!Has(drawing, finish, wanted, third))
                Rasterize(drawing, finish, wanted, third, forInterface);
    }

    /// <summary>The scales and thirds at which <see cref="Fill"/> rasterises.</summary>
    internal static IEnumerable<(float Scale, int Third)> FillScales(Drawing drawing, float scale, float density, int thirds)
    {
        var wanted = Quantize(drawing, scale, density);
        for (var third = 0; third < thirds; third++)
            yield return (wanted, third);
    }

    bool Has(Drawing drawing, Finish finish, float scale, int third) =>
        regions.TryGetValue(drawing, out var list) && list.Exists(region => region.Matches(finish, scale, third));

    // Whether a picture lies where the world, or the interface, keeps it: a letter on a page of that list's own kind, or on a
    // texture of its own; anything else anywhere.
    static bool Suits(AtlasRegion region, Drawing drawing, bool forInterface) =>
        !drawing.IsGlyph || region.Kind is not { } kind || kind == (forInterface ? PageUse.Interface : PageUse.World);

    AtlasRegion Rasterize(Drawing drawing, Finish finish, float scale, int third, bool forInterface)
    {
        var started = Stopwatch.GetTimestamp();
        var area = AreaOf(drawing, scale);
        var (width, height) = ((int)area.Width, (int)area.Height);
        var most = MaxShared(drawing, forInterface);
        var shared = width * height <= most * most && height <= most * 2;
        var use = drawing.IsScenery ? PageUse.Scenery : forInterface ? PageUse.Interface : PageUse.World;
        var (texture, corner, textureSize) = shared
            ? Place(width, height, use)
            : (createTexture(width, height), Vector2.Zero, area.Size);
        var key = (drawing, finish, scale, third);
        var reused = kept.TryGetValue(key, out var painting);
        var ahead = !reused && (painted.Remove(key, out painting) || replacing.Remove(key, out painting));
        if (reused && replacing.Remove(key, out var twice))
            ArrayPool<byte>.Shared.Return(twice.Pixels);
        var painting0 = Stopwatch.GetTimestamp();
        var pixels = reused || ahead ? painting!.Pixels : rasterizer.Paint(drawing, finish, scale, area with { X = area.X - third / 3f });
        if (!reused && !ahead)
            Times.Add(AtlasTimes.Painting, painting0);
        // A page's pixels wait to be sent until the frame before has been painted, where the presenter says when that is; a
        // texture of a picture's own is new, and no frame reads it yet.
        var defers = shared && DefersUploads;
        if (!defers)
            Upload(texture, (int)corner.X, (int)corner.Y, width, height, pixels);

        // The outermost texel is left out of the quad, so that filtering never reaches a neighbour.
        var bounds = area.Inflate(-1).Transform(Matrix3x2.CreateScale(1 / scale));
        var uv = new Rect(corner, area.Size).Inflate(-1).Transform(Matrix3x2.CreateScale(Vector2.One / textureSize));
        // Pieces kept from before were cut for what a triangle cost then, which a change of quality may have changed.
        var perTriangle = TexelsPerTriangleOf(drawing);
        var cutting = Stopwatch.GetTimestamp();
        var pieces = (ahead || reused) && painting!.PerTriangle == perTriangle ? painting.Pieces
            : InkHull.Find(pixels, width, height, new Rect(Vector2.One, area.Size - new Vector2(2)), perTriangle);
        var cores = reused || ahead ? painting!.Cores : CoresOf(drawing, pixels, width, height);
        Times.Add(AtlasTimes.Cutting, cutting);
        if (reused)
            Reused++;
        var copy = reused ? null : Keep(key, pixels.AsSpan(0, width * height * 4), pieces, perTriangle, cores);
        if (defers)
            // Pixels painted on this thread lie in the rasteriser's own buffer, which the next painting overwrites.
            uploads.Add((texture, (int)corner.X, (int)corner.Y, width, height, reused || ahead ? pixels : copy ?? pixels[..(width * height * 4)], ahead));
        else if (ahead)
            ArrayPool<byte>.Shared.Return(pixels);
        var region = new AtlasRegion(texture, bounds, uv, scale, finish, third)
        {
            OwnBytes = shared ? 0 : width * height * 4,
            Kind = shared ? use : null,
            LastUsed = frame,
            Pieces = pieces?.Select(piece => piece.Select(texel => ((area.Position + texel) / scale, (corner + texel) / textureSize)).ToArray())
                .ToArray(),
            Cores = OpaqueCore.Within(cores, pieces)?.Select(core => core.Select(texel => (area.Position + texel) / scale).ToArray()).ToArray(),
        };
        if (!regions.TryGetValue(drawing, out var list))
            regions[drawing] = list = [];
        list.Add(region);
        ownBytes += region.OwnBytes;
        Rasterized++;
        Art.ReportFirstUse("rasterised", () => $"{drawing} at {scale:0.###}{(finish == Finish.Plain ? "" : $" {finish}")}{(third == 0 ? "" : $" +{third}/3")}");
        var spent = Stopwatch.GetElapsedTime(started);
        spentThisFrame += spent;
        RasterizingTime += spent;
        return region;
    }

    // The copy kept, if any.
    byte[]? Keep((Drawing, Finish, float, int) key, ReadOnlySpan<byte> pixels, Vector2[][]? pieces, float perTriangle, Rect[]? cores)
    {
        if (pixels.Length > MaxKeptBytes / 8)
            return null;
        var copy = pixels.ToArray();
        kept[key] = new Painting(copy, pieces, perTriangle, cores);
        keptOrder.Enqueue(key);
        keptBytes += pixels.Length;
        while (keptBytes > MaxKeptBytes && keptOrder.TryDequeue(out var oldest))
            if (kept.Remove(oldest, out var dropped))
                keptBytes -= dropped.Pixels.Length;
        return copy;
    }

    /// <summary>
    /// Whether the pixels placed on pages wait to be sent to the graphics card until <see cref="SendUploads"/>, which the
    /// presenter calls once the frame before has been painted: a software renderer that is sent pixels for a texture that a frame
    /// in flight reads waits for that frame first, and a frame that placed pictures would wait for the one before it and paint
    /// nothing meanwhile. Off, each picture is sent as it is placed.
    /// </summary>
    public bool DefersUploads { get; init; }

    // Pixels placed this frame on pages, which wait to be sent; whether each was lent by the pool.
    readonly List<(ITexture Texture, int X, int Y, int Width, int Height, byte[] Pixels, bool Lent)> uploads = [];

    /// <summary>Sends the pixels placed on pages since the last time, in the order placed. Call before the frame is drawn.</summary>
    public void SendUploads()
    {
        if (uploads.Count == 0)
            return;
        var started = Stopwatch.GetTimestamp();
        foreach (var (texture, x, y, width, height, pixels, lent) in uploads)
        {
            Upload(texture, x, y, width, height, pixels);
            if (lent)
                ArrayPool<byte>.Shared.Return(pixels);
        }
        uploads.Clear();
        var spent = Stopwatch.GetElapsedTime(started);
        RasterizingTime += spent;
    }

    void Upload(ITexture texture, int x, int y, int width, int height, byte[] pixels)
    {
        var uploading = Stopwatch.GetTimestamp();
        texture.Upload(x, y, width, height, pixels);
        Times.Add(uploadedIn == frame ? AtlasTimes.Uploading : AtlasTimes.FirstUpload, uploading);
        uploadedIn = frame;
    }

    // Scenery, the world's other pictures and the interface keep to pages of their own, so that each draw list mostly reads one
    // page and is sent in few calls.
    (ITexture, Vector2, Vector2) Place(int width, int height, PageUse use)
    {
        for (var i = 0; ; i++)
        {
            var page = i < pages.Count ? pages[i] : AddPage(use);
            if (page.Use == use && !page.IsRetired && page.TryPlace(width, height, out var corner))
                return (page.Texture, corner, page.Size);
        }
    }

    AtlasPage AddPage(PageUse use)
    {
        // The spare taken is the one let go last, of the height that the new page has.
        var height = HeightFor(use);
        var spare = sparePages.FindLastIndex(each => each.Height == height);
        if (spare >= 0)
        {
            pages.Add(new AtlasPage(sparePages[spare].Texture, use, height));
            sparePages.RemoveAt(spare);
        }
        else
        {
            pages.Add(MakePage(use));
        }
        return pages[^1];
    }

    AtlasPage MakePage(PageUse use)
    {
        var started = Stopwatch.GetTimestamp();
        var page = new AtlasPage(createTexture, use, HeightFor(use));
        var (side, white) = AtlasPage.WhiteCorner;
        // Sent with what is placed on the page in this frame: a texture that is being made may keep the card busy a while.
        if (DefersUploads)
            uploads.Add((page.Texture, 0, 0, side, side, white, false));
        else
            Upload(page.Texture, 0, 0, side, side, white);
        Times.Add(AtlasTimes.Making, started);
        return page;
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

/// <summary>What an atlas's time on the thread that draws went on, and how often.</summary>
public sealed class AtlasTimes
{
    public const string Painting = "painting", Uploading = "uploading", FirstUpload = "first_upload", Cutting = "cutting", Making = "making_pages", Waiting = "waiting";

    readonly Dictionary<string, (TimeSpan Time, int Count)> spent = [];

    internal void Add(string what, long since)
    {
        var (time, count) = spent.GetValueOrDefault(what);
        spent[what] = (time + Stopwatch.GetElapsedTime(since), count + 1);
    }

    /// <summary>A copy of what was spent so far.</summary>
    public Dictionary<string, (TimeSpan Time, int Count)> Snapshot() => new(spent);
}
