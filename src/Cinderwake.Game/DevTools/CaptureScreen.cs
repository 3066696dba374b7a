using System.Globalization;

namespace Cinderwake.Game.DevTools;

/// <summary>Saves the screen as "Capture" and the local time, on a 12-hour clock, ".png" in the player's folder.</summary>
public class CaptureScreen : Component
{
    private const int FramesToWait = 10;

    public int width = 1920;
    public int height = 1080;

    /// <summary>The file of the last capture, once it is written.</summary>
    public string? LastFile { get; private set; }

    public static string FileNameAt(DateTime local) =>
        "Capture" + local.ToString("yyyyMMddhhmmss", CultureInfo.InvariantCulture) + ".png";

    public void CaptureScreenShot() => StartRoutine(Capture(width, height));

    protected System.Collections.IEnumerator Capture(int areaWidth, int areaHeight)
    {
        yield return Wait.EndOfFrame;
        if (ScreenPixels.Reader is not { } reader)
        {
            Log.Error("There is no screen to capture.");
            yield break;
        }

        ScreenPicture? shown = null;
        reader(picture => shown = picture);
        for (var frame = 0; shown == null && frame < FramesToWait; frame++)
            yield return Wait.EndOfFrame;
        if (shown == null)
        {
            Log.Error("The screen did not answer the capture.");
            yield break;
        }

        var path = UserFolder.File(FileNameAt(Time.UtcNow.ToLocalTime()));
        File.WriteAllBytes(path, PngFile.Encode(shown, areaWidth, areaHeight));
        LastFile = path;
        Log.Warning("Captured " + path);
        yield return Wait.EndOfFrame;
    }
}

/// <summary>Captures the whole screen at its current size.</summary>
public sealed class CaptureScreenGame : CaptureScreen
{
    public bool CanMarketing;

    public void Capture() => StartRoutine(Capture((int)Display.Size.X, (int)Display.Size.Y));
}
