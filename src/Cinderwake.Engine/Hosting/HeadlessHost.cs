using System.Collections.Concurrent;

namespace Cinderwake.Engine.Hosting;

/// <summary>
/// Runs a fresh engine without a window, on a stepped clock with injected input. Any error or exception that is logged
/// without having been expected fails the run.
/// </summary>
public class HeadlessHost : IDisposable
{
    /// <summary>A Wednesday noon, far from any day or week boundary.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2027, 1, 13, 12, 0, 0, TimeSpan.Zero);

    // Rounded up, so that sixty ticks are never less than a second.
    private static readonly TimeSpan TickLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Time.TicksPerSecond + 1);

    private readonly ConcurrentQueue<LogEntry> log = [];
    private readonly ConcurrentQueue<string> unexpected = [];
    private readonly ConcurrentBag<string> expected = [];
    private readonly bool ownsFolder;
    private (Atlas Atlas, Frame Frame)? drawing;

    /// <param name="folder">The data folder; with none, a temporary one that goes with the host.</param>
    public HeadlessHost(int seed = 1, string? folder = null, SteppedClock? clock = null)
    {
        ownsFolder = folder == null;
        Folder = folder ?? Directory.CreateTempSubdirectory("cinderwake-").FullName;
        Clock = clock ?? new SteppedClock(DefaultStart);
        ResetEngine(seed);
    }

    public string Folder { get; }

    public SteppedClock Clock { get; }

    public IReadOnlyCollection<LogEntry> Logged => log;

    /// <summary>Lets errors that contain this text pass from now on.</summary>
    public void ExpectError(string fragment) => expected.Add(fragment);

    /// <summary>Runs after every tick, to watch what the game shows as it goes.</summary>
    public Action? Ticked { get; set; }

    public void Tick(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            // Stepped time outruns real work; waiting for it keeps runs repeatable.
            if (MainThread.Outstanding > 0) SpinWait.SpinUntil(static () => MainThread.Outstanding == 0, BackgroundPatience);
            Clock.Advance(TickLength);
            GameLoop.Tick();
            if (drawing is var (_, frame)) Compose(frame);
            Trail = unchecked((Trail ^ (ulong)Rng.Draws) * 0x100000001B3 + (ulong)Time.FrameCount);
            Ticked?.Invoke();
            ThrowIfErrors();
        }
    }

    /// <summary>
    /// Whether a frame is composed after every tick, as a window would, into textures that keep no pixels. Drawings are then
    /// parsed and rasterised when a window would do it, which costs real time; the warming, though, ends within its tick.
    /// </summary>
    public bool DrawsFrames
    {
        get => drawing != null;
        set
        {
            if (value == DrawsFrames) return;
            drawing?.Atlas.Dispose();
            var atlas = value ? new Atlas((_, _) => new BlankTexture()) { WaitsForPainting = true } : null;
            drawing = atlas == null ? null : (atlas, new Frame(atlas));
        }
    }

    /// <summary>
    /// A digest of the run so far, over every tick of every host in the process: the tick count and how many rolls the game had
    /// made by each tick. Two runs of the same seed and input must end with the same trail.
    /// </summary>
    public static ulong Trail { get; private set; } = 0xCBF29CE484222325;

    // A window spreads the warming over frames by the wall clock. Here it ends within the tick, so that the tick on which a
    // warmed scene is shown, and with it everything after, depends on the seed and the input alone.
    private static void Compose(Frame frame)
    {
        const int mostPasses = 1000;
        frame.Compose();
        for (int pass = 1; Art.IsWarming; pass++)
        {
            if (pass == mostPasses) throw new InvalidOperationException($"The warming does not end after {mostPasses} frames");
            frame.Compose();
        }
    }

    /// <summary>How many rasterisations the frames drawn by <see cref="DrawsFrames"/> have made.</summary>
    public int Rasterized => drawing?.Atlas.Rasterized ?? 0;

    /// <summary>How long a tick waits for background work; zero to test that the game goes on without it.</summary>
    public TimeSpan BackgroundPatience { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Ticks for that many real seconds.</summary>
    public void Run(float seconds) => Tick(Maths.RoundToInt(seconds * Time.TicksPerSecond));

    /// <summary>Ticks until the condition holds, and fails if it does not in time.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, seconds)) throw new TimeoutException($"Not true after {seconds} s: {what}");
    }

    public bool TryRunUntil(Func<bool> condition, float seconds)
    {
        for (int ticks = 0; !condition(); ticks++)
        {
            if (ticks >= seconds * Time.TicksPerSecond) return false;
            Tick();
        }

        return true;
    }

    /// <summary>Presses a key, holds it for some ticks and lets go.</summary>
    public void Press(Key key, int ticks = 1)
    {
        Input.SendKey(key, down: true);
        Tick(ticks);
        Input.SendKey(key, down: false);
        Tick();
    }

    /// <summary>Clicks at a point given in window pixels.</summary>
    public void Click(Vector2 position)
    {
        Input.SendPointerMove(position);
        Press(Key.Pointer);
    }

    public void Type(string text)
    {
        Input.SendText(text);
        Tick();
    }

    public void ThrowIfErrors()
    {
        if (unexpected.IsEmpty) return;
        var errors = unexpected.Distinct().Take(5).ToList();
        unexpected.Clear();
        throw new GameErrorsException(errors);
    }

    public virtual void Dispose()
    {
        DrawsFrames = false;
        GameLoop.Shutdown();
        Statics.Reset();
        if (ownsFolder) Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        ThrowIfErrors();
    }

    /// <summary>Drops whatever is running, without hooks, and leaves an empty engine on the same folder and clock.</summary>
    protected void ResetEngine(int seed)
    {
        Statics.Reset();
        Rng.Seed(seed);
        Time.Clock = Clock;
        UserFolder.Path = Folder;
        EngineLog.Sink = Record;
    }

    private void Record(LogEntry entry)
    {
        const int keptLines = 2000;
        log.Enqueue(entry);
        if (log.Count > keptLines) log.TryDequeue(out _);
        if (entry.Severity >= Severity.Error && !expected.Any(entry.Text.Contains)) unexpected.Enqueue(entry.Text);
    }
}

/// <summary>Takes the pixels of a headless frame and keeps none of them.</summary>
file sealed class BlankTexture : ITexture
{
    public void Upload(int x, int y, int width, int height, byte[] pixels) { }

    public void Dispose() { }
}

/// <summary>The game logged errors that nothing expected; <see cref="Errors"/> holds the first few, as they were logged.</summary>
public sealed class GameErrorsException(IReadOnlyList<string> errors)
    : InvalidOperationException("The game logged errors:\n" + string.Join("\n", errors))
{
    public IReadOnlyList<string> Errors { get; } = errors;
}
