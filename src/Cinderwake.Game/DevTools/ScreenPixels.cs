namespace Cinderwake.Game.DevTools;

/// <summary>A picture as the screen showed it: RGBA, four bytes a pixel, rows from the top.</summary>
public sealed record ScreenPicture(int Width, int Height, byte[] Rgba);

/// <summary>Where the capture tools read the screen. The window serves it with what it shows; a tool may serve it headless.</summary>
public static class ScreenPixels
{
    static ScreenPixels() => Statics.OnReset(() => Reader = null);

    /// <summary>Asks for the next picture shown, which is handed on the game's thread once it is on the screen.</summary>
    public static Action<Action<ScreenPicture>>? Reader { get; set; }

    public static bool IsAvailable => Reader != null;
}
