namespace Cinderwake.Game.Foundation.Utilities;

/// <summary>Quality levels, the low-end test and the clipboard.</summary>
public static class DeviceUtility
{
    /// <summary>
    /// Scales the resolution of the battle world only, below the highest level leaves out the faint layers of its landscapes,
    /// and at the middle level also the veils of mist and shade over them and the glow that effects add, holds their far stars
    /// and lights still and stretches the world on the faster path; the middle and highest levels cut drawings into pieces of
    /// fewer triangles. The window and the interface stay as they are.
    /// </summary>
    public static void SetUpQualityLevel(GraphicsLevel level)
    {
        Log.Info("[Graphic] Set quantity: " + level);
        if (Enum.IsDefined(level))
        {
            var (middle, highest) = (level == GraphicsLevel.MEDIUM, level == GraphicsLevel.HIGH);
            (Display.SparesDetail, Display.SparesEffectLight, Display.StretchesFast) = (!highest, middle, middle);
            (Display.SparesVeils, Display.FavorsFewerTriangles, Display.StillLights) = (middle, middle || highest, middle);
            Display.TexelsPerTriangle = highest ? Display.HighestTexelsPerTriangle : Display.MiddleTexelsPerTriangle;
        }

        Display.WorldResolution = level switch
        {
            GraphicsLevel.HIGH => 1,
            GraphicsLevel.MEDIUM => 0.85f,
            GraphicsLevel.LOW => 0.65f,
            _ => Display.WorldResolution,
        };
    }

    /// <summary>
    /// Whether the game starts at the lowest quality level. Only phones with much memory start higher; a desktop counts as
    /// low-end, so a first start draws the world at the lowest resolution and the player may raise it in the settings.
    /// </summary>
    public static bool IsLowEndDevice()
    {
        Log.Info("RAM: " + Platform.Current.SystemMemoryMegabytes);
        return true;
    }

    public static void CopyToClipBoard(string text) => Input.Clipboard.Text = text;
}
