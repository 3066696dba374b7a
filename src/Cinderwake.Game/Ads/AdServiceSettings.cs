namespace Cinderwake.Game.Ads;

/// <summary>A settings record read once from the file of its name under content/settings; without one it has its defaults.</summary>
public abstract class ServiceSettingsSingleton<T> where T : ServiceSettingsSingleton<T>, new()
{
    private static T? instance;

    static ServiceSettingsSingleton() => Statics.OnReset(() => instance = null);

    public static T Instance => instance ??= ContentFiles.Exists(File) ? SettingsFile.Load<T>(File) : new();

    private static string File => $"settings/{typeof(T).Name}.json";
}

/// <summary>The ad network's key and units. A format without a unit is not set up.</summary>
public sealed class AdServiceSettings : ServiceSettingsSingleton<AdServiceSettings>
{
    public string AndroidMaxApplovinAppKey { get; set; } = "";
    public string AndroidMaxApplovinBannerUnitId { get; set; } = "";
    public string AndroidMaxApplovinInterstitialUnitId { get; set; } = "";
    public string AndroidMaxApplovinRewardedVideoUnitId { get; set; } = "";
    public BannerSize BannerSize { get; set; } = BannerSize.Standard;
    public BannerPosition BannerPosition { get; set; } = BannerPosition.Bottom;

    /// <summary>In seconds.</summary>
    public int BaseRetryDelay { get; set; } = 1;

    public int MaxRetryAttemptRequest { get; set; } = 3;
}
