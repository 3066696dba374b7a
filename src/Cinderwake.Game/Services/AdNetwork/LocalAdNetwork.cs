namespace Cinderwake.Game.Services.AdNetwork;

/// <summary>What the network says about an ad that it has shown.</summary>
public sealed record AdInfo(string NetworkName, string AdUnitIdentifier, string Placement, double Revenue);

/// <summary>The ad network of a desktop. It reaches nobody, and its only ads are the game's own house notices.</summary>
public sealed class LocalAdNetwork : Singleton<LocalAdNetwork>
{
    public const int NoFill = 204;
    public const int WrongState = -5001;

    public event Action? Initialized;

    public FullScreenChannel Rewarded { get; } = new();
    public FullScreenChannel Interstitial { get; } = new();
    public FullScreenChannel AppOpen { get; } = new();
    public BannerChannel Banner { get; } = new();

    public string SdkKey { get; set; } = "";
    public string UserId { get; set; } = "";
    public bool IsVerbose { get; set; }
    public IReadOnlyList<string> TestDeviceIds { get; set; } = [];

    public void Initialize() => MainThread.Post(() => Initialized?.Invoke());
}
