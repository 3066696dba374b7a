using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Cinderwake.Desktop.Platform;

/// <summary>There is no screen, or none with the graphics that the game needs.</summary>
public sealed class NoDisplayException(string problem) : Exception(problem);

/// <summary>A MonoGame window that does no pacing of its own.</summary>
public abstract class GraphicsHost : Xna.Game
{
    static GraphicsHost() => Sdl.LetDriverThreadCalls();

    // An initialiser, because those run before MonoGame's constructor looks for the display.
    readonly string title =
        Sdl.HasDisplay() ? "Cinderwake" : throw new NoDisplayException("Cinderwake needs a display, and none could be opened.");

    readonly Xna.GraphicsDeviceManager graphics;

    protected GraphicsHost(Vector2 size)
    {
        graphics = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = (int)size.X,
            PreferredBackBufferHeight = (int)size.Y,
            PreferredDepthStencilFormat = DepthFormat.Depth24,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    /// <summary>Sets the size of the window's drawing area, as dragging its edge would.</summary>
    public void Resize(int width, int height)
    {
        // Applying the size makes the device's presentation anew, which would drop the window's picture whenever another target is
        // chosen: a world drawn ahead would leave the frame black.
        var usage = GraphicsDevice.PresentationParameters.RenderTargetUsage;
        (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = (width, height);
        graphics.ApplyChanges();
        GraphicsDevice.PresentationParameters.RenderTargetUsage = usage;
    }

    protected override void Initialize()
    {
        Window.Title = title;
        base.Initialize();
    }
}
