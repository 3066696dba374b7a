namespace Cinderwake.Game.Foundation.Utilities;

/// <summary>Quality levels, the low-end test and the clipboard.</summary>
public static class DeviceUtility
{
    const int LowEndBelowMegabytes = 6145;

    /// <summary>Scales the resolution of the battle world only; the window and the interface stay as they are.</summary>
    public static void SetUpQualityLevel(GraphicsLevel level)
    {
        Log.Info("[Graphic] Set quantity: " + level);
        Display.WorldResolution = level switch
        {
            GraphicsLevel.HIGH => 1,
            GraphicsLevel.MEDIUM => 0.85f,
            GraphicsLevel.LOW => 0.65f,
            _ => Display.WorldResolution,
        };
    }

    public static bool IsLowEndDevice()
    {
        var memory = Platform.Current.SystemMemoryMegabytes;
        Log.Info("RAM: " + memory);
        return memory < LowEndBelowMegabytes;
    }

    public static void CopyToClipBoard(string text) => Input.Clipboard.Text = text;
}
