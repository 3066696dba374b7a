using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Cinderwake.Game.Services;

/// <summary>The real machine.</summary>
public class DesktopPlatform : Platform
{
    public override int SystemMemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public override bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Opens web links in the browser. A desktop has no apps for the other kinds, which have web fallbacks.</summary>
    public override void OpenUrl(string url)
    {
        base.OpenUrl(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("https" or "http"))
            return;

        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"[Platform] Could not open {link}: {exception.Message}");
        }
    }
}
