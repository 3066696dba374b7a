using System.Diagnostics;
using System.Runtime.InteropServices;
using Cinderwake.Desktop.Platform;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Game.DevTools;
using Xna = Microsoft.Xna.Framework;

namespace Cinderwake.Desktop;

/// <summary>The game's window. It shows a first picture, runs <paramref name="start"/>, then ticks and draws until it is closed.</summary>
public class MainWindow(Action start) : GraphicsHost(Display.ReferenceSize)
{
    readonly Stopwatch clock = new();
    readonly FramePacer pacer = new();
    // What a frame's ticks may take under the loading screen before the rest wait for the next frame.
    const double CoveredTicksBudgetMs = 1000.0 / 60;
    WindowEvents events = null!;
    SoundOutput? sound;
    PosixSignalRegistration[] signals = [];
    readonly Stopwatch noticeShown = new(), titleShown = new();
    readonly List<Action<ScreenPicture>> captures = [];
    string? notice;
    int framesDrawn;
    bool paused;
    bool keepsScreenOn;
    bool isStarting;
    bool firstPictureShown;
    // A frame of the game drawn and sent on to be painted, which goes out once the next has been ticked and composed, or
    // before the window rests; and the size of the window that it was drawn for.
    bool holdsDrawn;
    Xna.Point drawnSize;

    public Presenter Presenter { get; private set; } = null!;

    /// <summary>Draws as often as it can instead of once a tick, for measuring.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Called after each frame is drawn, for measuring.</summary>
    public Action? AfterDraw { get; init; }

    /// <summary>Called once the window and its graphics are made, before the first picture. It may close the window at once.</summary>
    public Action<MainWindow>? BeforeFirstPicture { get; init; }

    /// <summary>
    /// Work on other threads that the game waits for, such as opening the save. Until it is done only the title is drawn, which
    /// reads no scene, so the first picture need not wait for it.
    /// </summary>
    public Task? Opening { get; init; }

    /// <summary>
    /// Begins, once the first picture has gone out, work that it need not wait for but the game's start does, such as warming
    /// what the first scenes use. The title goes on moving until it is done, as while the save opens.
    /// </summary>
    public Func<Task>? AfterFirstPicture { get; init; }

    // The work that the first picture began.
    Task? warming;

    /// <summary>
    /// Called once <see cref="Opening"/> and the work begun after the first picture are done, before the game starts. It may show
    /// a notice in its place.
    /// </summary>
    public Action<MainWindow>? BeforeStart { get; init; }

    bool IsOpen => (Opening is null or { IsCompleted: true }) && (AfterFirstPicture is null || warming is { IsCompleted: true });

    /// <summary>
    /// The process ends once this window has closed, so what is left of closing after the save is bounded until the process's
    /// very end. Otherwise, for a tool that works on after its window, the bound lasts until the window is disposed of.
    /// </summary>
    public bool EndsWithProcess { get; init; }

    /// <summary>
    /// How the process ends should closing overrun its bound, given the exit code it would have had: by default at once. A tool
    /// that has still to report on what its window did reports first.
    /// </summary>
    public Action<int>? PastExitDeadline { get; init; }

    ExitDeadline.Watch? exitDeadline;


    /// <summary>Drawn in pixels between the world and the interface.</summary>
    public Action<DrawList>? Underlay { get; set; } = TitleCard.Draw;

    protected override void Initialize()
    {
        base.Initialize();
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Sdl.SetWindowMinimumSize(Window.Handle, 640, 360);
        events = new WindowEvents();
        signals = [CloseOn(PosixSignal.SIGTERM), CloseOn(PosixSignal.SIGINT)];
        // A world drawn ahead into its own picture before the frame goes out must leave the frame as it was when the window's
        // picture is chosen again, which would otherwise be cleared.
        GraphicsDevice.PresentationParameters.RenderTargetUsage = Microsoft.Xna.Framework.Graphics.RenderTargetUsage.PreserveContents;
        Presenter = new Presenter(GraphicsDevice) { DrawsWorldAhead = true };
        BeforeFirstPicture?.Invoke(this);
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        Display.Size = Vector2.Max(Vector2.One, new Vector2(Window.ClientBounds.Width, Window.ClientBounds.Height));
        if (notice != null)
        {
            if (NoticeWindow.RestWhileRead(noticeShown, notice))
                Exit();
            return;
        }
        // The window is made at another size and then resized, and the first picture may still go out at the old one.
        if (framesDrawn < 2)
            return;
        // The start takes a while, so the title is drawn again before the first tick.
        if (!clock.IsRunning)
        {
            if (!IsOpen)
            {
                ShowTitleWhileOpening();
            }
            else if (!isStarting)
            {
                isStarting = true;
                BeforeStart?.Invoke(this);
            }
            else
            {
                StartGame();
            }
            return;
        }

        if (paused != events.IsMinimized)
            GameLoop.SetPaused(paused = events.IsMinimized);

        var now = clock.Elapsed.TotalSeconds;
        var ticks = pacer.TakeTicks(now);
        Presenter.Parts.Begin();
        ticks = RunTicks(ticks);
        Presenter.Parts.End(FrameParts.Part.Ticks);

        // The title stays up while the boot scene, which shows nothing of its own, loads the player's data.
        if (Underlay == TitleCard.Draw && SceneManager.Active.Name != SceneNames.Start)
            Underlay = null;

        if (!paused)
            sound?.Feed();
        ObeyScreenSaver();

        if (GameLoop.QuitRequested)
            Exit();
        else if (paused || !Uncapped && !pacer.TakeFrame(ticks, Display.TargetFrameRate))
        {
            ShowDrawn();
            Rest();
        }
    }

    // Under the loading screen nothing a player sees moves with the ticks but the screen itself, and a tick may build a scene
    // or the next part of a map: once a frame's ticks there have taken longer than a frame should, the rest are left to the
    // next frame, so that the picture goes on moving rather than stop for a scene's building and its first hooks together.
    // Ticks are fixed steps, so where they run changes nothing of what they do. Returns how many ran.
    int RunTicks(int due)
    {
        var started = Stopwatch.GetTimestamp();
        var ran = 0;
        for (; ran < due && !paused && !GameLoop.QuitRequested; ran++)
        {
            if (ran > 0 && Loading.Current is { CoversScreen: true }
                && Stopwatch.GetElapsedTime(started).TotalMilliseconds > CoveredTicksBudgetMs)
            {
                pacer.GiveBack(due - ran);
                return ran;
            }
            GameLoop.Tick();
        }
        return ran;
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        titleShown.Restart();
        Presenter.Present(underlay: Underlay, composesScenes: IsOpen, composed: ShowDrawn);
        if (captures.Count > 0)
            HandCaptures();
        Display.FramesPerSecond = pacer.CountFrame(clock.Elapsed.TotalSeconds);
        framesDrawn = Math.Min(framesDrawn + 1, 2);
        AfterDraw?.Invoke();
    }

    /// <summary>
    /// A software renderer paints what it is sent on threads of its own, and the swap waits for all of it. So while the game runs,
    /// a frame is sent on to be painted and goes out only once the next has been ticked and composed, which the renderer's
    /// threads paint beside; a world drawn ahead is sent before it goes out, and painted then too. The window shows each
    /// picture a tick's work later, as it was drawn. Before the game starts, each picture goes out at once.
    /// </summary>
    protected override void EndDraw()
    {
        Presenter.Parts.Begin();
        if (clock.IsRunning && notice == null)
        {
            Sdl.FlushGraphics();
            (holdsDrawn, drawnSize) = (true, BackBufferSize);
        }
        else
        {
            base.EndDraw();
            if (!firstPictureShown)
            {
                firstPictureShown = true;
                warming = AfterFirstPicture?.Invoke();
            }
        }
        Presenter.Parts.End(FrameParts.Part.Swap);
        Presenter.DrawWorldAhead();
        Presenter.Parts.End(FrameParts.Part.Ahead);
    }

    // The frame drawn last goes out, unless the window has been resized since, when the picture before stays until the next.
    void ShowDrawn()
    {
        if (!holdsDrawn)
            return;
        holdsDrawn = false;
        if (drawnSize == BackBufferSize)
            base.EndDraw();
    }

    Xna.Point BackBufferSize =>
        new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void EndRun()
    {
        // A window closed while the save was still opening lets it finish before the game shuts down.
        Opening?.ContinueWith(_ => { }).Wait();
        warming?.ContinueWith(_ => { }).Wait();
        events.Dispose();
        Array.ForEach(signals, signal => signal.Dispose());
        GameEntry.Shutdown();
        // The save is written: nothing from here on may keep a closed game alive.
        exitDeadline = ExitDeadline.Arm(ExitDeadline.Bound, Opening is null or { IsCompletedSuccessfully: true } ? 0 : 1, PastExitDeadline);
        sound?.Dispose();
        Presenter.Dispose();
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing && !EndsWithProcess)
            exitDeadline?.Dispose();
    }

    // Logging out or Ctrl+C closes the game as its window would, so that it saves. A second signal kills it.
    static PosixSignalRegistration CloseOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !GameLoop.QuitRequested;
        GameLoop.RequestQuit();
    });

    /// <summary>Shows why the game cannot start, in place of starting it, and closes once the player has had time to read it.</summary>
    public void ShowNotice(string message)
    {
        notice = message;
        Underlay = draw => TitleCard.Draw(draw, message);
        noticeShown.Start();
    }

    void StartGame()
    {
        Input.Clipboard = new SystemClipboard();
        sound = SoundOutput.Open();
        start();
        ScreenPixels.Reader = captures.Add;
        clock.Start();
    }

    // The picture just drawn, before it goes out, for the developer tools' captures.
    void HandCaptures()
    {
        var (width, height) = (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        var rgba = new byte[width * height * 4];
        GraphicsDevice.GetBackBufferData(rgba);
        var picture = new ScreenPicture(width, height, rgba);
        foreach (var done in captures.ToList())
            done(picture);
        captures.Clear();
    }

    void ObeyScreenSaver()
    {
        if (keepsScreenOn == Display.KeepScreenOn)
            return;

        keepsScreenOn = Display.KeepScreenOn;
        if (Display.KeepScreenOn)
            Sdl.DisableScreenSaver();
        else
            Sdl.EnableScreenSaver();
    }

    // The title's glint moves at the display's pace while the save opens.
    void ShowTitleWhileOpening()
    {
        if (titleShown.Elapsed.TotalSeconds < 1.0 / Display.TargetFrameRate)
            Rest();
    }

    // Sleeping in short naps keeps the tick on time and the window's events flowing.
    void Rest()
    {
        SuppressDraw();
        Thread.Sleep(paused ? 50 : 1);
    }
}
