namespace Cinderwake.Game.Foundation;

/// <summary>The machine under the game. This base touches nothing outside the data folder, which suits headless runs.</summary>
public class Platform
{
    const string DeviceIdKey = "device_id";

    static Platform() => Statics.OnReset(() => Current = new());

    public static Platform Current { get; set; } = new();

    public virtual int SystemMemoryMegabytes => 8192;

    /// <summary>Whether a server on another machine could be reached.</summary>
    public virtual bool IsNetworkReachable { get; set; } = true;

    /// <summary>The display name of the machine's language, in English.</summary>
    public virtual string LanguageDisplayName => "English";

    /// <summary>The two-letter code of the machine's language ("vi"), or none where the machine names none.</summary>
    public virtual string? LanguageCode => null;

    /// <summary>What a player is called until they choose a name. It is sent to the server, so it is never the host name.</summary>
    public virtual string DeviceName => "Hunter";

    /// <summary>Every link that the game asked to open.</summary>
    public List<string> OpenedLinks { get; } = [];

    /// <summary>A random name for this installation, made on first use.</summary>
    public string DeviceUniqueIdentifier
    {
        get
        {
            if (!Preferences.Has(DeviceIdKey))
                Preferences.Set(DeviceIdKey, Guid.NewGuid().ToString("N"));
            return Preferences.GetString(DeviceIdKey);
        }
    }

    /// <summary>Gets the platform's own services ready. Start-up gives it three seconds.</summary>
    public virtual Task InitializeServicesAsync() => Task.CompletedTask;

    public virtual void OpenUrl(string url) => OpenedLinks.Add(url);
}
