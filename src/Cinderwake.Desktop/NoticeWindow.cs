using System.Diagnostics;
using Cinderwake.Desktop.Platform;
using Cinderwake.Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Cinderwake.Desktop;

/// <summary>Tells a player who has no console why the game does not start. It closes by itself, so that no script waits on it.</summary>
sealed class NoticeWindow(string message) : GraphicsHost(Display.ReferenceSize * 0.6f)
{
    const double CharactersReadPerSecond = 15;

    readonly Stopwatch shown = new();
    Presenter presenter = null!;

    /// <summary>Does nothing where no window can be opened.</summary>
    public static void Show(string message)
    {
        // Lets go of the save, and of whatever a game that began to start would draw.
        Statics.Reset();
        try
        {
            using var window = new NoticeWindow(message);
            window.Run();
        }
        catch (Exception exception) when (exception is NoDisplayException or NoSuitableGraphicsDeviceException or ContentException)
        {
        }
    }

    /// <summary>Rests a moment between a notice's pictures; true once it has been up long enough to be read, and may close.</summary>
    public static bool RestWhileRead(Stopwatch shown, string message)
    {
        Thread.Sleep(30);
        return shown.Elapsed.TotalSeconds > message.Length / CharactersReadPerSecond;
    }

    protected override void Initialize()
    {
        base.Initialize();
        IsMouseVisible = true;
        presenter = new Presenter(GraphicsDevice);
        shown.Start();
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        Display.Size = new Vector2(Window.ClientBounds.Width, Window.ClientBounds.Height);
        if (RestWhileRead(shown, message))
            Exit();
    }

    protected override void Draw(Xna.GameTime gameTime) => presenter.Present(underlay: draw => TitleCard.Draw(draw, message));

    protected override void EndRun() => presenter.Dispose();
}
