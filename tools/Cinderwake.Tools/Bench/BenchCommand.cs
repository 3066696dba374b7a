using System.Diagnostics;
using System.Runtime;
using Cinderwake.Desktop.Platform;

namespace Cinderwake.Tools.Bench;

/// <summary>Measures a steady fight: its ticks, and with a window its frames. Use a Release build on a quiet machine.</summary>
public sealed class BenchCommand : ICommand
{
    private const int MeasuredTicks = 3600;

    // The fresh fights played before one is measured from its first tick.
    private const int WarmingOpenings = 2;

    // Fights of each size measured in turns when two sizes are compared.
    private const int Rounds = 3;

    // Long enough for the runtime to have recompiled the hot code; on a busy machine its compiler thread lags, so the warm-up
    // also lasts until it has compiled nothing for a while, within a limit. The first fight in a process on one busy core may
    // compile for half a minute: the tools improve every method as soon as it is hot, those of the start-up too.
    private static readonly TimeSpan warmUp = TimeSpan.FromSeconds(4), jitQuiet = TimeSpan.FromSeconds(1.5), longestWarmUp = TimeSpan.FromSeconds(60);

    // How long the compiler must have been idle before a fight is timed from its first tick, and the longest wait for it.
    private static readonly TimeSpan compilerQuiet = TimeSpan.FromSeconds(0.5), longestCompilerWait = TimeSpan.FromSeconds(20);

    // The frame that chapter one's fight keeps within, which every fight's ticks are held to.
    private const double FrameMs = 1000 / 60.0;

    public string Usage =>
        $"bench [--enemies N [--stage S] | --fight {string.Join("|", HeavyFights.Names)}|raid:EYES] [--from-start | --against M | --window [--level LOW|MEDIUM|HIGH] [--size WxH] [--resize WxH] [--census] | --digest TICKS] [--gc]";

    public CommandResult Run(Arguments arguments)
    {
        int enemies = arguments.Option("enemies", 40);
        // Chapter one's stage of the steady fight, whose landscape and hour it is fought in.
        int stage = arguments.Option("stage", SteadyFight.Stage);
        bool inWindow = arguments.Flag("window");
        int digestTicks = arguments.Option("digest", 0);
        int against = arguments.Option("against", 0);
        Vector2? size = arguments.Size("size"), resizeTo = arguments.Size("resize");
        if ((size ?? resizeTo) != null && !inWindow) throw new UsageException("--size and --resize need --window");
        string? fight = arguments.Option("fight");
        using GcTrace? trace = arguments.Flag("gc") ? new() : null;
        GraphicsLevel? level = arguments.Option("level") is not { } name ? null
            : Enum.TryParse<GraphicsLevel>(name, ignoreCase: true, out var parsed) && Enum.IsDefined(parsed) ? parsed
            : throw new UsageException("--level takes LOW, MEDIUM or HIGH");
        if (level != null && !inWindow) throw new UsageException("--level needs --window");
        if (against > 0)
            return inWindow || digestTicks > 0 || fight != null ? throw new UsageException("--against compares ticks alone") : Compare(enemies, against);
        // A fight's first minute, while its foes still stand where they were brought on (packed, as survival's waves come), is
        // measured on a fresh fight once a first one has warmed the code.
        bool fromStart = arguments.Flag("from-start");
        if (fromStart && (inWindow || digestTicks > 0)) throw new UsageException("--from-start measures ticks alone");
        TimeSpan? warmedBefore = fromStart ? WarmOnAFightOfItsOwn(fight, enemies, stage) : null;

        using var game = HeadlessGame.Booted();
        // The fight is built at the level its frames are drawn at, as a player's is: what a figure warms depends on it (above the
        // lowest, its shadow is one picture), and a figure built at another would have that rasterised while the frames are
        // measured, at each new scale it is drawn at.
        if (inWindow && level is { } chosen)
            DeviceUtility.SetUpQualityLevel(chosen);
        string? fought = fight is null ? null : HeavyFights.Begin(game, fight);
        if (fight is null) SteadyFight.Begin(game, enemies, stage: stage);
        if (digestTicks > 0)
        {
            (ulong digest, int damage) = FightDigest.Play(game, digestTicks);
            return new(true, new { Enemies = enemies, Ticks = digestTicks, Digest = digest.ToString("x16"), HeroDamageDealt = damage });
        }

        if (fromStart) AwaitCompilerQuiet();
        var ticks = Ticks.Measure(game, trace, warm: !fromStart, warmedBefore);
        int fighting = UnitManager.Instance.GetEnemies().Count;
        bool wasSteady = fight is null ? WasSteady(enemies) : BattleManager.Instance.Player is { IsDead: false };
        if (inWindow) HeavyFights.BeforeFrames(game, fight);
        // The world's triangles counted by kind of drawing while the frames are measured, which costs the frames a little.
        MeshCensus? census = arguments.Flag("census") ? new() : null;
        FrameMeter? frames = inWindow ? FrameMeter.Measure(game, size, resizeTo, census) : null;
        if (census != null && frames != null)
            Console.Error.WriteLine(census.Report(frames.Size.Split('x') is [var w, var h] ? double.Parse(w) * double.Parse(h) : 1));
        // A window that closed before its figures were taken measured nothing, whatever the ticks were.
        if (frames is { Finished: false })
            Console.Error.WriteLine("The window closed before the frames were measured.");
        double p99 = ticks.Milliseconds[MeasuredTicks * 99 / 100];
        return new(wasSteady && frames is not { Finished: false }, new
        {
            Fight = fought,
            Enemies = fighting,
            ticks.MostEnemies,
            TickMsMean = Math.Round(ticks.Milliseconds.Average(), 3),
            TickMsP99 = Math.Round(p99, 3),
            TickMsMax = Math.Round(ticks.Milliseconds[^1], 3),
            // Whether a tick, at its 99th percentile, leaves the frame's time over for drawing it.
            WithinFrame = p99 < FrameMs,
            // The game thread's own processor time, which other work on the machine swells far less than the wall clock.
            TickCpuMs = ticks.Busy is { } spent ? Math.Round(spent.TotalMilliseconds / MeasuredTicks, 3) : (double?)null,
            AllocBytesPerTick = ticks.Allocated / MeasuredTicks,
            Gen0 = ticks.Young,
            Gen2 = ticks.Collections,
            GcPauseMs = Math.Round(ticks.Paused.TotalMilliseconds, 1),
            ticks.Collector,
            // How long the fight ran before the compiler fell quiet; null if it was still compiling when the measure began.
            TicksWarmedSeconds = ticks.WarmedIn is { } warmedIn ? Math.Round(warmedIn.TotalSeconds, 1) : (double?)null,
            // What the runtime compiled while the ticks were measured, on threads of its own that share the processors with the
            // game's: a fight measured from its first tick still improves some of its opening's code.
            ticks.CompiledWhileMeasured,
            JitMsWhileMeasured = Math.Round(ticks.JitWhileMeasured.TotalMilliseconds, 1),
            WindowSize = frames?.Size,
            frames?.Fps,
            frames?.BareFps,
            frames?.DrawCalls,
            frames?.Triangles,
            frames?.Foes,
            frames?.GameThreadCpuMs,
            frames?.FrameMs,
            frames?.FrameCpuMs,
            frames?.Painters,
            frames?.PaintersBusy,
            frames?.DriverThreadCpuMs,
            frames?.Screens,
            frames?.BareScreens,
            frames?.CpuMs,
            frames?.BareCpuMs,
            frames?.FarPainted,
            frames?.FarScreens,
            frames?.FarParts,
            frames?.Rasterized,
            frames?.Warmed,
            frames?.WarmingSeconds,
            frames?.WarmingRasterized,
            frames?.FirstUses,
            frames?.Resize,
            PeakMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
        });
    }

    /// <summary>
    /// Plays fights like the one to be measured, each until the compiler falls quiet, and lets them go; returns how long the
    /// first took to warm. One is not enough: a fight's opening runs code that the rest of it never calls again, and the
    /// runtime finishes improving much of that code only in the next opening, where, on one processor, its compiling took
    /// some 4 of the first 10 seconds of 640 packed foes. A second opening leaves the fight measured next to nothing to
    /// compile.
    /// </summary>
    private static TimeSpan? WarmOnAFightOfItsOwn(string? fight, int enemies, int stage)
    {
        TimeSpan? first = null;
        for (int opening = 0; opening < WarmingOpenings; opening++)
        {
            using var game = HeadlessGame.Booted();
            if (fight is null) SteadyFight.Begin(game, enemies, stage: stage);
            else HeavyFights.Begin(game, fight);
            TimeSpan? warmed = Ticks.WarmUp(game);
            if (opening == 0) first = warmed;
        }

        return first;
    }

    /// <summary>
    /// Waits, without ticking, until the runtime has compiled nothing for a while, within a limit. Booting the game and loading
    /// its battle call much of their code often enough for the runtime to improve it, on a thread of its own; on one processor
    /// that work, some 400 methods and half a second of it for a third fight in a process, went on while the fight's first
    /// ticks were timed and took the processor from them. A player's loading screen gives it that time.
    /// </summary>
    private static void AwaitCompilerQuiet()
    {
        var clock = Stopwatch.StartNew();
        (long compiled, TimeSpan lastCompiled) = (JitInfo.GetCompiledMethodCount(), TimeSpan.Zero);
        while (clock.Elapsed - lastCompiled < compilerQuiet && clock.Elapsed < longestCompilerWait)
        {
            Thread.Sleep(20);
            if (JitInfo.GetCompiledMethodCount() is var now && now != compiled) (compiled, lastCompiled) = (now, clock.Elapsed);
        }
    }

    private static bool WasSteady(int enemies) =>
        UnitManager.Instance.GetEnemies().Count >= enemies && BattleManager.Instance.Player is { IsDead: false, TotalDamageHealth: > 0 };

    /// <summary>
    /// What a fight of the second size costs against one of the first. Fresh fights of each size are measured in turns in this
    /// process, so that the machine's own swings, which last for seconds and may come with the process, fall on both alike.
    /// </summary>
    private static CommandResult Compare(int enemies, int against)
    {
        var (means, againstMeans) = (new List<double>(), new List<double>());
        var (busy, againstBusy) = (new List<double>(), new List<double>());
        var (warmed, againstWarmed) = (new List<double?>(), new List<double?>());
        bool wasSteady = true;
        for (int round = 0; round < Rounds; round++)
            foreach ((int count, List<double> into, List<double> busyInto, List<double?> warmedInto) in
                     new[] { (enemies, means, busy, warmed), (against, againstMeans, againstBusy, againstWarmed) })
            {
                using var game = HeadlessGame.Booted();
                SteadyFight.Begin(game, count);
                var ticks = Ticks.Measure(game, null);
                into.Add(ticks.Milliseconds.Average());
                if (ticks.Busy is { } spent) busyInto.Add(spent.TotalMilliseconds / MeasuredTicks);
                warmedInto.Add(ticks.WarmedIn is { } warmedIn ? Math.Round(warmedIn.TotalSeconds, 1) : null);
                wasSteady &= WasSteady(count);
            }

        return new(wasSteady, new
        {
            Enemies = enemies,
            TickMsMeans = means.Select(mean => Math.Round(mean, 3)),
            Against = against,
            AgainstTickMsMeans = againstMeans.Select(mean => Math.Round(mean, 3)),
            CostRatio = MiddleRatio(means, againstMeans),
            // The same from the game thread's processor time, which a busy machine swells far less than the wall clock.
            TickCpuMs = busy.Select(mean => Math.Round(mean, 3)),
            AgainstTickCpuMs = againstBusy.Select(mean => Math.Round(mean, 3)),
            CpuCostRatio = busy.Count == Rounds && againstBusy.Count == Rounds ? MiddleRatio(busy, againstBusy) : (double?)null,
            // How long each fight ran before the compiler fell quiet; null where it was still compiling when the measure began.
            TicksWarmedSeconds = warmed,
            AgainstTicksWarmedSeconds = againstWarmed,
        });
    }

    /// <summary>The middle of the rounds' ratios: one round that the machine slowed half-way through moves it least.</summary>
    private static double MiddleRatio(List<double> means, List<double> againstMeans)
    {
        List<double> ratios = [.. means.Zip(againstMeans, (mean, againstMean) => againstMean / mean).Order()];
        return Math.Round(ratios[Rounds / 2], 2);
    }

    /// <summary>
    /// The ticks measured after the warm-up: each one's time, sorted, and what they allocated, collected and spent; with a trace,
    /// what the collector told of them.
    /// </summary>
    private sealed record Ticks(
        double[] Milliseconds, long Allocated, int Collections, int Young, TimeSpan Paused, TimeSpan? Busy, object? Collector,
        int MostEnemies, TimeSpan? WarmedIn, long CompiledWhileMeasured, TimeSpan JitWhileMeasured)
    {
        /// <summary>Ticks until the compiler has fallen quiet, and returns how long that took, or null if it had not by the limit.</summary>
        public static TimeSpan? WarmUp(HeadlessGame game)
        {
            var clock = Stopwatch.StartNew();
            (long compiled, TimeSpan lastCompiled) = (JitInfo.GetCompiledMethodCount(), TimeSpan.Zero);
            while (clock.Elapsed < warmUp || (clock.Elapsed - lastCompiled < jitQuiet && clock.Elapsed < longestWarmUp))
            {
                game.Tick();
                if (JitInfo.GetCompiledMethodCount() is var now && now != compiled) (compiled, lastCompiled) = (now, clock.Elapsed);
            }

            return clock.Elapsed - lastCompiled >= jitQuiet ? clock.Elapsed : null;
        }

        public static Ticks Measure(HeadlessGame game, GcTrace? trace, bool warm = true, TimeSpan? warmedBefore = null)
        {
            TimeSpan? warmedIn = warm ? WarmUp(game) : warmedBefore;

            var milliseconds = new double[MeasuredTicks];
            (long allocated, int collections, int young) =
                (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2), GC.CollectionCount(0));
            (TimeSpan paused, TimeSpan? busy) = (GC.GetTotalPauseDuration(), ThreadClock.Now());
            (long compiled, TimeSpan compiling) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
            trace?.Begin();
            int most = 0;
            for (int i = 0; i < MeasuredTicks; i++)
            {
                long started = Stopwatch.GetTimestamp();
                game.Tick();
                milliseconds[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                most = Math.Max(most, SteadyFight.CountEnemies());
            }

            (allocated, collections, young) =
                (GC.GetAllocatedBytesForCurrentThread() - allocated, GC.CollectionCount(2) - collections, GC.CollectionCount(0) - young);
            (paused, busy) = (GC.GetTotalPauseDuration() - paused, ThreadClock.Now() - busy);
            (compiled, compiling) = (JitInfo.GetCompiledMethodCount() - compiled, JitInfo.GetCompilationTime() - compiling);
            object? collector = trace?.End();
            Array.Sort(milliseconds);
            return new(milliseconds, allocated, collections, young, paused, busy, collector, most, warmedIn, compiled, compiling);
        }
    }
}
