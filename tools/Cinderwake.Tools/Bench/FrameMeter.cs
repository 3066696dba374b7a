using System.Diagnostics;
using System.Runtime;
using Cinderwake.Desktop.Platform;
using Cinderwake.Desktop;
using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tools.Bench;

/// <summary>Counts the frames of the running fight in the real window, then those of a bare picture in the same window.</summary>
public sealed class FrameMeter(MainWindow window, SteppedClock gameClock, Vector2? resizeTo, MeshCensus? census) : Component
{
    private const float SettleSeconds = 5, MeasuredSeconds = 8;

    // The battle is warm once nothing new has been rasterised for this long; a fight that never gets there is measured anyway.
    private const float QuietSeconds = 2, MostWarmingSeconds = 90;
    private const int BareLayers = 4, BareSprites = 1000;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int frames;
    private int mostDrawCalls;
    private long triangles, foes;
    private TimeSpan? gameThreadTime;
    private double screens, farScreens;
    private readonly List<double> farParts = [];
    private TimeSpan processorTime;
    private (int Threads, double Seconds)? painterTime, driverTime;
    private int farPaints;

    /// <summary>The window's size while the fight was measured.</summary>
    public string Size { get; private set; } = "";

    public double Fps { get; private set; }
    public double BareFps { get; private set; }

    /// <summary>How many times over a frame paints the window, on average: in the fight, then in the bare picture.</summary>
    public double Screens { get; private set; }

    public double BareScreens { get; private set; }

    /// <summary>
    /// Processor time that the whole process, the software renderer's threads included, spent on a frame. It swings less than the
    /// frame rate on a busy machine.
    /// </summary>
    public double CpuMs { get; private set; }

    public double BareCpuMs { get; private set; }

    /// <summary>The most that any frame of the fight took.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The triangles that a frame of the fight sent, world and interface, on average.</summary>
    public int Triangles { get; private set; }

    /// <summary>The living foes while the fight was measured, on average over its frames.</summary>
    public double Foes { get; private set; }

    /// <summary>
    /// Processor time that the game thread spent on a frame of the fight, ticks included: what the painting threads cannot take
    /// over, however many of them there are.
    /// </summary>
    public double? GameThreadCpuMs { get; private set; }

    /// <summary>
    /// Where the game thread's wall clock went in a frame of the fight, in milliseconds: ticking, composing, sending the world and
    /// the interface to the renderer, the swap, and the world drawn ahead after it; what is left of the frame is the window's own.
    /// </summary>
    public Dictionary<string, double> FrameMs { get; private set; } = [];

    /// <summary>
    /// The game thread's processor time in each part of <see cref="FrameMs"/>, in milliseconds a frame: the work alone, without
    /// the waits for a busy machine's processors or for the renderer.
    /// </summary>
    public Dictionary<string, double> FrameCpuMs { get; private set; } = [];

    /// <summary>
    /// The share of the measured time that the software renderer's painting threads spent painting the fight, each thread
    /// counted whole; the rest they sat idle, waiting for something to paint. Null where the renderer lists no such threads.
    /// </summary>
    public double? PaintersBusy { get; private set; }

    /// <summary>
    /// The processor time in a frame of the fight of the thread on which the graphics driver takes the drawing calls, in
    /// milliseconds, counted in hundredths of a second; null where the driver has no such thread. Where it takes little, the
    /// driver sets the triangles up on the game thread.
    /// </summary>
    public double? DriverThreadCpuMs { get; private set; }

    /// <summary>The software renderer's painting threads.</summary>
    public int? Painters { get; private set; }

    /// <summary>The share of the fight's frames that painted the far picture of the landscape anew.</summary>
    public double FarPainted { get; private set; }

    /// <summary>How many times over a frame of the fight painted the window in repainting the far picture, on average.</summary>
    public double FarScreens { get; private set; }

    /// <summary>
    /// Of <see cref="FarScreens"/>: the still layers under the rest laid on, the same painted anew, then each far layer in the
    /// order drawn.
    /// </summary>
    public IReadOnlyList<double> FarParts { get; private set; } = [];

    /// <summary>Drawings rasterised in the middle of the fight.</summary>
    public int Rasterized { get; private set; }

    /// <summary>
    /// Whether the fight had rasterised everything that it shows before it was measured, as the game has when a battle starts.
    /// When not, the figures count the rasterising too.
    /// </summary>
    public bool Warmed { get; private set; }

    /// <summary>How long the window took to rasterise what the fight shows, before the measuring began.</summary>
    public double WarmingSeconds { get; private set; }

    /// <summary>Drawings rasterised while warming.</summary>
    public int WarmingRasterized { get; private set; }

    /// <summary>What was parsed or rasterised for the first time while the fight was measured, each with its key and size.</summary>
    public IReadOnlyList<string> FirstUses { get; private set; } = [];

    /// <summary>After a resize of the fight's window: how long until nothing new was rasterised for a while, and meanwhile.</summary>
    public ResizeCost? Resize { get; private set; }

    /// <summary>Whether every step was measured; false when the window closed, or the measuring stopped, before the end.</summary>
    public bool Finished { get; private set; }

    /// <param name="size">The window's size, which is the reference size when none is given.</param>
    /// <param name="resizeTo">A size to which the window is resized once the rest is measured, mid-fight, to measure that.</param>
    public static FrameMeter Measure(HeadlessGame game, Vector2? size = null, Vector2? resizeTo = null, MeshCensus? census = null)
    {
        using var window = new MainWindow(() => { })
        {
            Uncapped = true,
            BeforeFirstPicture = opened =>
            {
                opened.Presenter.MeasuresFar = true;
                opened.Presenter.Parts.TimesProcessor = true;
                if (size is { } given) opened.Resize((int)given.X, (int)given.Y);
            },
        };
        FrameMeter meter = Node.Create(nameof(FrameMeter)).Add(new FrameMeter(window, game.Clock, resizeTo, census));
        meter.StartRoutine(meter.Steps());
        window.Run();
        return meter;
    }

    protected override void OnUpdate() => gameClock.Advance(TimeSpan.FromSeconds(Time.UnscaledDelta));

    private static void DrawBare(DrawList draw)
    {
        Sprite sprite = Art.Get("fx/bars#fill");
        for (int i = 0; i < BareLayers; i++) draw.Sprite(sprite, new Rect(default, draw.Size), Paint.Plain);
        for (int i = 0; i < BareSprites; i++) draw.Sprite(sprite, new Rect(new Vector2(i % 40 * 31, i / 40 * 27), new Vector2(40)), Paint.Plain);
    }

    private IEnumerator Steps()
    {
        yield return null;
        window.Underlay = CountFrame;
        yield return Warm();
        Rasterized = window.Presenter.Atlas.Rasterized;
        int firstUses = MidFightFirstUses.Seen.Count;
        MeshCensus.World = census;
        yield return Pass(MeasuredSeconds);
        MeshCensus.World = null;
        FarPainted = Math.Round((window.Presenter.FarPaints - farPaints) / (double)Math.Max(1, frames), 2);
        FarScreens = Math.Round(farScreens / Math.Max(1, frames), 3);
        FarParts = farParts.Select(part => Math.Round(part / Math.Max(1, frames), 3)).ToList();
        FirstUses = MidFightFirstUses.Seen.Skip(firstUses).ToList();
        FrameMs = Enum.GetValues<FrameParts.Part>().ToDictionary(
            part => part.ToString().ToLowerInvariant(), part => Math.Round(window.Presenter.Parts[part] / Math.Max(1, frames), 2));
        FrameMs["frame"] = Math.Round(clock.Elapsed.TotalMilliseconds / Math.Max(1, frames), 2);
        FrameCpuMs = Enum.GetValues<FrameParts.Part>().ToDictionary(
            part => part.ToString().ToLowerInvariant(), part => Math.Round(window.Presenter.Parts.OnProcessor(part) / Math.Max(1, frames), 2));
        if (PainterClock.Now() is { } painted && painterTime is { } before && painted.Threads == before.Threads)
            (Painters, PaintersBusy) = (painted.Threads, Math.Round((painted.Seconds - before.Seconds) / painted.Threads / clock.Elapsed.TotalSeconds, 2));
        if (PainterClock.DriverNow() is { } driven && driverTime is { } started && driven.Threads == started.Threads)
            DriverThreadCpuMs = Math.Round((driven.Seconds - started.Seconds) * 1000 / Math.Max(1, frames), 2);
        Size = $"{Display.Size.X}x{Display.Size.Y}";
        (Fps, DrawCalls, Rasterized, Screens, CpuMs) =
            (FramesPerSecond, mostDrawCalls, window.Presenter.Atlas.Rasterized - Rasterized, ScreensPerFrame, CpuMsPerFrame);
        (Triangles, Foes) = ((int)(triangles / Math.Max(1, frames)), Math.Round(foes / (double)Math.Max(1, frames), 1));
        GameThreadCpuMs = ThreadClock.Now() - gameThreadTime is { } spent ? Math.Round(spent.TotalMilliseconds / Math.Max(1, frames), 2) : null;

        // The resize is measured on the fight as it stands: a unit whose node is let go returns to its pool, so a fight laid
        // aside for the bare picture comes back without its hero and foes. The bare picture is then drawn at the size measured.
        if (resizeTo is { } size)
        {
            Vector2 measured = Display.Size;
            yield return MeasureResize(size);
            window.Resize((int)measured.X, (int)measured.Y);
            // Until what the size back needs is rasterised, so that the bare picture's frames share the machine with nothing.
            var (since, quiet, lastSeen) = (Stopwatch.StartNew(), Stopwatch.StartNew(), window.Presenter.Atlas.Rasterized);
            while (since.Elapsed.TotalSeconds < MostWarmingSeconds && quiet.Elapsed.TotalSeconds < QuietSeconds)
            {
                yield return null;
                if (window.Presenter.Atlas.Rasterized == lastSeen)
                    continue;
                lastSeen = window.Presenter.Atlas.Rasterized;
                quiet.Restart();
            }
        }

        List<Node> fight = SceneManager.Active.Roots.Where(root => root != Node && root.IsActive).ToList();
        fight.ForEach(root => root.SetActive(false));
        window.Underlay += DrawBare;
        yield return Pass(1);
        yield return Pass(MeasuredSeconds);
        (BareFps, BareScreens, BareCpuMs) = (FramesPerSecond, ScreensPerFrame, CpuMsPerFrame);
        Finished = true;
        GameLoop.RequestQuit();
    }

    /// <summary>What a resize in the middle of the fight costs: the drawings rasterised anew, and the longest wait for a picture.</summary>
    private IEnumerator MeasureResize(Vector2 size)
    {
        Atlas atlas = window.Presenter.Atlas;
        (int rasterized, TimeSpan rasterizing) = (atlas.Rasterized, atlas.RasterizingTime);
        var timesBefore = atlas.Times.Snapshot();
        var since = Stopwatch.StartNew();
        window.Resize((int)size.X, (int)size.Y);
        int lastSeen = atlas.Rasterized;
        var quiet = Stopwatch.StartNew();
        var parts = Enum.GetValues<FrameParts.Part>();
        double[] before = [.. parts.Select(part => window.Presenter.Parts[part])];
        TimeSpan rasterizingBefore = atlas.RasterizingTime;
        (double last, double lastTick, double longestTick) = (0, 0, 0);
        // Each picture composed after the resize, as the wait since the one before and where the game thread's time went.
        var pictures = new List<(double At, double Gap, string Parts)>();
        // The draw calls of each frame since the resize: the presenter's figure is that of the frame before.
        (int mostCalls, int framesOver) = (0, 0);
        window.Underlay += Picture;
        while (since.Elapsed.TotalSeconds < MostWarmingSeconds && quiet.Elapsed.TotalSeconds < QuietSeconds)
        {
            yield return null;
            double tick = since.Elapsed.TotalMilliseconds;
            (longestTick, lastTick) = (Math.Max(longestTick, tick - lastTick), tick);
            if (atlas.Rasterized != lastSeen)
            {
                lastSeen = atlas.Rasterized;
                quiet.Restart();
            }
        }
        window.Underlay -= Picture;
        double settledFrom = since.Elapsed.TotalMilliseconds - quiet.Elapsed.TotalMilliseconds;
        // A frame at the new size takes longer than one at the old, however warm: the settled frames tell what is steady there.
        List<double> settled = [.. pictures.Where(each => each.At > settledFrom).Select(each => each.Gap).Order()];
        double steady = settled.Count == 0 ? 0 : settled[settled.Count / 2];
        double longest = pictures.Count == 0 ? 0 : pictures.Max(each => each.Gap);

        void Picture(DrawList draw)
        {
            double now = since.Elapsed.TotalMilliseconds;
            double[] spent = [.. parts.Select(part => window.Presenter.Parts[part])];
            string where = string.Join(" ", parts.Select((part, i) => $"{part.ToString().ToLowerInvariant()} {spent[i] - before[i]:0}"))
                + $" rasterising {(atlas.RasterizingTime - rasterizingBefore).TotalMilliseconds:0}";
            (before, rasterizingBefore) = (spent, atlas.RasterizingTime);
            pictures.Add((now, now - last, where));
            last = now;
            int calls = window.Presenter.DrawCalls;
            (mostCalls, framesOver) = (Math.Max(mostCalls, calls), framesOver + (calls > Presenter.MostDrawCalls ? 1 : 0));
        }

        Resize = new ResizeCost(
            $"{Display.Size.X}x{Display.Size.Y}",
            Math.Round((since.Elapsed.TotalSeconds - quiet.Elapsed.TotalSeconds), 2),
            Math.Round((atlas.RasterizingTime - rasterizing).TotalSeconds, 2),
            atlas.Rasterized - rasterized,
            Math.Round(longest, 1),
            Math.Round(steady, 1),
            [.. pictures.OrderByDescending(each => each.Gap).Take(6).OrderBy(each => each.At).Select(each => $"{each.Gap:0} at {each.At:0} ({each.Parts})")],
            quiet.Elapsed.TotalSeconds >= QuietSeconds,
            Math.Round(longestTick, 1),
            mostCalls,
            framesOver,
            atlas.Times.Snapshot().ToDictionary(each => each.Key, each =>
            {
                var (time, count) = timesBefore.GetValueOrDefault(each.Key);
                return $"{(each.Value.Time - time).TotalSeconds:0.000} s in {each.Value.Count - count}";
            }));
    }

    /// <param name="Seconds">From the resize to the last drawing that it rasterised.</param>
    /// <param name="RasterizingSeconds">The time spent rasterising in that span.</param>
    /// <param name="LongestFrameMs">The longest wait for a picture in that span.</param>
    /// <param name="SteadyFrameMs">The median wait once nothing more was rasterised: a frame's own length at the new size.</param>
    /// <param name="LongFrames">
    /// The longest waits, as "LENGTH at TIME" from the resize, with where the game thread's time went in them (ticks, composing,
    /// sending the world and the interface, the swap, the world drawn ahead) and the rasterising inside those.
    /// </param>
    /// <param name="Settled">Whether the rasterising came to an end.</param>
    /// <param name="LongestTickGapMs">The longest wait between two ticks of the fight in that span, which the bench gave before.</param>
    /// <param name="MostDrawCalls">The most draw calls that any frame in that span sent.</param>
    /// <param name="FramesOverDrawCalls">How many frames in that span sent more draw calls than a frame keeps within.</param>
    /// <param name="Spent">
    /// Where the drawing thread's rasterising went in that span, and how often: painting there, the first upload of a frame and
    /// the others, cutting pieces, making pages, and waiting for other threads.
    /// </param>
    public sealed record ResizeCost(string Size, double Seconds, double RasterizingSeconds, int Rasterized, double LongestFrameMs,
        double SteadyFrameMs, IReadOnlyList<string> LongFrames, bool Settled, double LongestTickGapMs, int MostDrawCalls,
        int FramesOverDrawCalls, IReadOnlyDictionary<string, string> Spent);

    /// <summary>Lets the fight run until it has rasterised what it shows, and some seconds at the least.</summary>
    private IEnumerator Warm()
    {
        var warming = Stopwatch.StartNew();
        var atlas = window.Presenter.Atlas;
        var (before, lastSeen) = (atlas.Rasterized, atlas.Rasterized);
        var quiet = Stopwatch.StartNew();
        // The code that draws runs hot only now, and is recompiled meanwhile as the fight's was before its ticks were measured.
        long compiled = JitInfo.GetCompiledMethodCount();
        while (warming.Elapsed.TotalSeconds < MostWarmingSeconds)
        {
            if (atlas.Rasterized != lastSeen || JitInfo.GetCompiledMethodCount() != compiled)
            {
                (lastSeen, compiled) = (atlas.Rasterized, JitInfo.GetCompiledMethodCount());
                quiet.Restart();
            }
            else if (warming.Elapsed.TotalSeconds >= SettleSeconds && quiet.Elapsed.TotalSeconds >= QuietSeconds)
                break;
            yield return null;
        }

        Warmed = quiet.Elapsed.TotalSeconds >= QuietSeconds;
        (WarmingSeconds, WarmingRasterized) = (Math.Round(warming.Elapsed.TotalSeconds, 1), atlas.Rasterized - before);
    }

    private double FramesPerSecond => Math.Round(frames / clock.Elapsed.TotalSeconds, 1);

    private double ScreensPerFrame => Math.Round(screens / Math.Max(1, frames), 2);

    private double CpuMsPerFrame => Math.Round((Process.GetCurrentProcess().TotalProcessorTime - processorTime).TotalMilliseconds / Math.Max(1, frames), 1);

    private Wait Pass(float seconds)
    {
        (frames, mostDrawCalls, screens, farScreens, triangles, foes) = (0, 0, 0, 0, 0, 0);
        farParts.Clear();
        window.Presenter.Parts.Reset();
        (processorTime, gameThreadTime, farPaints) = (Process.GetCurrentProcess().TotalProcessorTime, ThreadClock.Now(), window.Presenter.FarPaints);
        (painterTime, driverTime) = (PainterClock.Now(), PainterClock.DriverNow());
        clock.Restart();
        return Wait.Until(() => clock.Elapsed.TotalSeconds >= seconds);
    }

    // The presenter's figures are those of the frame before, which is the one just counted.
    private void CountFrame(DrawList draw)
    {
        if (MeshCensus.World != null && MeshCensus.World == census) census.EndFrame();
        (frames, mostDrawCalls, screens, farScreens, triangles, foes) =
            (frames + 1, Math.Max(mostDrawCalls, window.Presenter.DrawCalls), screens + window.Presenter.Screens,
                farScreens + window.Presenter.FarScreens,
                triangles + window.Presenter.Triangles, foes + SteadyFight.CountEnemies());
        var parts = window.Presenter.FarParts;
        for (int i = 0; i < parts.Count; i++)
        {
            if (i == farParts.Count) farParts.Add(0);
            farParts[i] += parts[i];
        }
    }
}
