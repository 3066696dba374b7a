using System.Diagnostics;
using Cinderwake.Desktop;

namespace Cinderwake.Tools.StartUp;

/// <summary>
/// Starts the game in its real window on an empty data folder, as a new player would, and measures how soon the first picture
/// comes and the longest wait between two pictures: while the game starts up, and until a little after the first scene is ready
/// to be played, its loading included. Each long wait is a line on the error stream.
/// </summary>
public sealed class StartUpCommand : ICommand
{
    private const double AfterReadyMs = 3000, PatienceMs = 60000, ReportedGapMs = 100;

    public string Usage => "startup";

    public CommandResult Run(Arguments arguments)
    {
        var folder = Directory.CreateTempSubdirectory("cinderwake-").FullName;
        UserFolder.Path = folder;
        var watch = new Watch();
        var exitCode = Launcher.Run(watch.FrameDrawn);
        Directory.Delete(folder, recursive: true);
        return new(exitCode == 0 && watch.ReadyMs > 0, new
        {
            watch.FirstPictureMs,
            watch.ReadyMs,
            watch.LongestStartUpGapMs,
            watch.LongestGapMs,
            watch.LongestGapEndedMs,
            watch.Frames,
        });
    }

    private sealed class Watch
    {
        private readonly DateTime started = Process.GetCurrentProcess().StartTime;
        private double last;
        private bool isStartingUp = true;

        public int FirstPictureMs { get; private set; }

        /// <summary>When the loading screen first asked for a click, or the first scene showed.</summary>
        public int ReadyMs { get; private set; }

        /// <summary>Before start-up's last wait, after which the first scene loads.</summary>
        public int LongestStartUpGapMs { get; private set; }

        public int LongestGapMs { get; private set; }
        public int LongestGapEndedMs { get; private set; }
        public int Frames { get; private set; }

        public void FrameDrawn()
        {
            var now = (DateTime.Now - started).TotalMilliseconds;
            Frames++;
            if (Frames == 1)
                FirstPictureMs = (int)now;
            else if (now - last > LongestGapMs)
                (LongestGapMs, LongestGapEndedMs) = ((int)(now - last), (int)now);
            if (Frames > 1 && now - last > ReportedGapMs)
                Console.Error.WriteLine($"{now:0} ms: {now - last:0} ms since the last picture, start-up at "
                    + $"{GameSetup.InstanceOrNull?.StartUpProgress:0.00}, in {SceneManager.Active.Name}");
            if (Frames > 1 && isStartingUp)
                LongestStartUpGapMs = Math.Max(LongestStartUpGapMs, (int)(now - last));
            isStartingUp = GameSetup.InstanceOrNull is { StartUpProgress: < 0.8f };
            last = now;

            if (ReadyMs == 0 && PanelLoading.InstanceOrNull is { } loading
                && (loading.CanClick && loading.CoversScreen || loading.CurrentScene != "" && !loading.CoversScreen))
                ReadyMs = (int)now;
            if (ReadyMs > 0 && now > ReadyMs + AfterReadyMs || now > PatienceMs)
                GameLoop.RequestQuit();
        }
    }
}
