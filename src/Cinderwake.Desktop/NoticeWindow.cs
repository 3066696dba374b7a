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

    /// <summary>How long a notice stays up before it closes by itself.</summary>
    public static TimeSpan ReadingTime(string message) => TimeSpan.FromSeconds(message.Length / CharactersReadPerSecond);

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
        Thread.Sleep(30);
        if (shown.Elapsed > ReadingTime(message))
            Exit();
    }

    protected override void Draw(Xna.GameTime gameTime) => presenter.Present(underlay: draw => TitleCard.Draw(draw, message));

    protected override void EndRun() => presenter.Dispose();
}
