using Cinderwake.Desktop.Platform;
using Microsoft.Xna.Framework.Graphics;

namespace Cinderwake.Desktop;

/// <summary>Starts the game in its window, as the program does. A tool may watch the frames as they are drawn.</summary>
public static class Launcher
{
    /// <returns>The program's exit code.</returns>
    public static int Run(Action? afterDraw = null)
    {
        try
        {
            // Both share nothing with what the main thread does until the game starts, which waits for them if need be.
            _ = Templates.PrepareInBackground();
            _ = Art.WarmLibrariesInBackground();
            Cinderwake.Game.Services.Platform.Current = new DesktopPlatform();
            GameEntry.Open(BuildSetup.Load());
            using var server = new OwnServer();
            if (GameSetup.Instance.ServerUrl.Length == 0)
                server.StartInBackground();
            using var window = new MainWindow(GameEntry.Start) { AfterDraw = afterDraw };
            window.Run();
            return 0;
        }
        catch (Exception exception)
            when (exception is NoDisplayException or NoSuitableGraphicsDeviceException or SaveInUseException or ContentException)
        {
            Console.Error.WriteLine(exception.Message);
            if (exception is SaveInUseException or ContentException)
                NoticeWindow.Show(exception.Message);
            return 1;
        }
    }
}
