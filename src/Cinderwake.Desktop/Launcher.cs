using Cinderwake.Desktop.Platform;
using Cinderwake.Game.DevTools;
using Microsoft.Xna.Framework.Graphics;

namespace Cinderwake.Desktop;

/// <summary>Starts the game in its window, as the program does. A tool may watch the frames as they are drawn.</summary>
public static class Launcher
{
    /// <returns>The program's exit code.</returns>
    /// <param name="map">A map of content/maps to open on its own, which a test build enters as a battle.</param>
    public static int Run(Action? afterDraw = null, string? map = null)
    {
        // The driver's settings go into the environment before any other thread runs, which might read it meanwhile.
        Sdl.LetDriverThreadCalls();
        try
        {
            // The first picture's title waits for the fonts alone. The templates are found once that picture is out, and then the
            // drawing libraries warm; the title goes on moving until both are done, and only then does the game start, which uses
            // them at once. On a machine of two processors, warming all of them at once beside the window's making held the first
            // picture back by a fifth of a second or more, with the fonts queued behind the rest; and a start that found them still
            // warming stopped the title until they were done.
            _ = Fonts.LoadInBackground();
            Cinderwake.Game.Foundation.Platform.Current = new DesktopPlatform();
            // The save opens while the window is being made and shows its title, which reads no scene; the game waits for it.
            var opening = Task.Run(() => GameEntry.Open(BuildSetup.Load()));
            OwnServer? server = null;
            try
            {
                using var window = new MainWindow(map == null ? GameEntry.Start : () => LoadGame.Open(map))
                {
                    AfterDraw = afterDraw,
                    EndsWithProcess = true,
                    Opening = opening,
                    AfterFirstPicture = () => Templates.PrepareInBackground()
                        .ContinueWith(_ => Art.WarmLibrariesInBackground(), TaskScheduler.Default).Unwrap(),
                    BeforeStart = window => server = ServerFor(opening, window),
                };
                window.Run();
            }
            finally
            {
                server?.Dispose();
            }
            return opening.IsCompletedSuccessfully ? 0 : 1;
        }
        catch (Exception exception)
            when (exception is NoDisplayException or NoSuitableGraphicsDeviceException or SaveUnusableException or ContentException)
        {
            Console.Error.WriteLine(exception.Message);
            if (exception is SaveUnusableException or ContentException)
                NoticeWindow.Show(exception.Message);
            return 1;
        }
    }

    // A save that cannot be opened, or faulty content, is shown in the window in place of the game.
    static OwnServer? ServerFor(Task opening, MainWindow window)
    {
        try
        {
            opening.GetAwaiter().GetResult();
        }
        catch (Exception exception) when (exception is SaveUnusableException or ContentException)
        {
            Console.Error.WriteLine(exception.Message);
            window.ShowNotice(exception.Message);
            return null;
        }
        var server = new OwnServer();
        if (GameSetup.Instance.ServerUrl.Length == 0)
            server.StartInBackground();
        return server;
    }
}
