using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Cinderwake.Game.Services;

/// <summary>The real machine.</summary>
public class DesktopPlatform : Platform
{
    /// <summary>Four digits that stay with this installation tell unnamed players apart in the rankings.</summary>
    public override string DeviceName =>
        $"{base.DeviceName} {1000 + DeviceUniqueIdentifier.Aggregate(0, (sum, c) => (sum * 31 + c) % 9000)}";

    public override int SystemMemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public override bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>From the locale in the environment ("fr_FR.UTF-8"), where the system sets one.</summary>
    public override string LanguageDisplayName =>
        BaseData.Instance.LanguageData.Languages.Find(row => row.LanguageCode == LanguageCode)?.DisplayName ?? base.LanguageDisplayName;

    /// <summary>The language of the messages that the system shows, as its locale variables name it, the first that is set winning.</summary>
    public override string? LanguageCode =>
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value))
            ?.Split('_', '.', '@')[0].ToLowerInvariant();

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
