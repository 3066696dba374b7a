namespace Cinderwake.Game.Verify;

/// <summary>
/// Where the verification service is and the key that the build presents to it, from content/settings/verification.json. An empty
/// address means the stand-in on the game's own server. The key is never logged or shown.
/// </summary>
public sealed class VerifyApiSettings
{
    public const string File = "settings/verification.json";
    public const string OwnServerPath = "api/v1/verification/";

    public string Api { get; set; } = "";
    public string ClientKey { get; set; } = "";

    public static VerifyApiSettings Load() => ContentFiles.Exists(File) ? SettingsFile.Load<VerifyApiSettings>(File) : new();
}
