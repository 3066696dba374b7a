/*
 * Holds the component's tunable values and decides which packaged JSON file supplies them. Load
 * takes the top-level file if it exists; otherwise it lists candidates under settings/ and lets
 * Pick choose one by exact name or return the packaged default. If both are missing, it returns
 * the values initialised in the class. VerifyAccountSdk.Settings keeps the loaded result, so a
 * changed file is not seen until its statics are reset.
 */
namespace Cinderwake.Game.Verify.Account;

/// <summary>How the verification component behaves; design data, read from the packaged settings.</summary>
public sealed class VerifyAccountSettings
{
    /// <summary>
    /// Accepts a leading 0 or +84, then one of 3, 5, 7, 8 or 9, then eight digits: 10 characters in
    /// the first form and 12 in the second.
    /// </summary>
    public const string DefaultPhoneRegex = @"^(0|\+84)(3|5|7|8|9)\d{8}$";

    public string termsUrl { get; set; } = "";
    public string privacyUrl { get; set; } = "";
    public string sortingLayerName { get; set; } = "Default";
    public int sortingOrder { get; set; } = 32000;
    public string phoneRegex { get; set; } = DefaultPhoneRegex;
    public int otpLength { get; set; } = 6;
    public int minAge { get; set; }
    public int otpTtlSeconds { get; set; } = 180;
    public int resendCooldownSeconds { get; set; } = 60;
    public bool showSkipButton { get; set; } = true;
    /// <summary>
    /// The 180 in this text is fixed wording, so a change to dailyPlayLimitMinutes needs a matching
    /// change here.
    /// </summary>
    public string badgeTooltipText { get; set; } = "Chơi quá\n180 phút một ngày\nsẽ ảnh hưởng xấu\nđến sức khỏe";
    /// <summary>
    /// Zero or less leaves the bubble open until a tap, a drag or the badge's disabling closes it.
    /// </summary>
    public float tooltipAutoHideSeconds { get; set; } = 4;
    public float badgeIdleAlpha { get; set; } = 0.55f;
    public float badgeFadeSeconds { get; set; } = 0.15f;
    public bool autoStartPlaytime { get; set; } = true;
    /// <summary>
    /// Zero or less turns the daily warning off, though the seconds are still counted.
    /// </summary>
    public int dailyPlayLimitMinutes { get; set; } = 180;
    public bool showBadgeTooltipOnDailyLimit { get; set; } = true;
}

/// <summary>Finds the settings among the packaged files: "VerifyAccountSettings.json" under settings/, else the component's default.</summary>
public static class SettingsLocator
{
    public const string Name = "VerifyAccountSettings";
    public const string TopLevel = "settings/" + Name + ".json";
    public const string Fallback = "settings/ZelvVerify/DefaultSettings.json";

    public static VerifyAccountSettings Load()
    {
        // This file wins outright, so no other file is read or warned about.
        if (ContentFiles.Exists(TopLevel))
            return SettingsFile.Load<VerifyAccountSettings>(TopLevel);

        var fallback = ContentFiles.Exists(Fallback) ? SettingsFile.Load<VerifyAccountSettings>(Fallback) : null;
        // Lists files named VerifyAccountSettings.json at any depth, plus other JSON files inside
        // a ZelvVerify folder, which serve just to be named in Pick's warning. The ordinal sort
        // makes the first match the same on each run, and the delegates put off reading until a
        // file is chosen.
        var candidates = Directory.Exists(ContentFiles.FullPath("settings"))
            ? Directory.EnumerateFiles(ContentFiles.FullPath("settings"), "*.json", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(ContentFiles.Root, path).Replace('\\', '/'))
                .Where(path => path != Fallback && path.Contains("/ZelvVerify/", StringComparison.Ordinal) || Path.GetFileName(path) == Name + ".json")
                .Order(StringComparer.Ordinal)
                .Select(path => (Path.GetFileNameWithoutExtension(path), (Func<VerifyAccountSettings>)(() => SettingsFile.Load<VerifyAccountSettings>(path))))
                .ToList()
            : [];
        var picked = Pick(candidates, fallback, out var warning);
        if (warning != null)
            Log.Warning("[VerifyAccount] " + warning);
        if (picked == null)
        {
            Log.Warning("[VerifyAccount] Found neither a VerifyAccountSettings asset in any Resources folder nor the SDK default. Running on"
                + " freshly constructed values. Create the asset via Create > Zelv > Verify Account Settings and put it under a Resources folder.");
            return new();
        }
        // Compares references: Pick returns the fallback object itself when no candidate has the
        // right name.
        if (picked != fallback)
            Log.Info("[VerifyAccount] Using VerifyAccountSettings found in a Resources subfolder.");
        return picked;
    }

    /// <summary>Why the settings file at a path would not be found, for the tools that place it; null when it would be.</summary>
    public static string? DescribePlacementProblem(string? assetPath)
    {
        if (string.IsNullOrEmpty(assetPath))
            return null;
        var parts = assetPath.Replace('\\', '/').Split('/');
        var name = parts[^1].EndsWith(".asset", StringComparison.OrdinalIgnoreCase) ? parts[^1][..^".asset".Length] : parts[^1];
        // Leaves out the last part, so a file that happens to be called Resources does not count
        // as a folder.
        var folders = parts[..^1];
        bool Has(string folder) => folders.Any(part => part.Equals(folder, StringComparison.OrdinalIgnoreCase));
        if (!Has("Resources"))
            return "\"" + assetPath + "\" sits outside every Resources folder, so the SDK cannot load it and will fall back to its bundled"
                + " default. Move it under a Resources folder (subfolders are fine).";
        if (Has("Editor"))
            return "\"" + assetPath + "\" is under an Editor folder, which is stripped from builds, so the SDK will not find it on device."
                + " Move it under a Resources folder outside Editor.";
        // Folder names are compared without regard to case, but this name must match exactly.
        // Assets/Resources/Sub/VerifyAccountSettings.asset gives null, while
        // Assets/Resources/Foo.asset is reported as named Foo.
        return name == Name ? null
            : "\"" + assetPath + "\" is named \"" + name + "\"; the SDK only picks up an asset named VerifyAccountSettings. Rename it.";
    }

    /// <summary>Chooses among the settings found by name; the default when none is named right.</summary>
    public static VerifyAccountSettings? Pick(IReadOnlyList<(string Name, Func<VerifyAccountSettings> Read)> candidates,
        VerifyAccountSettings? sdkDefault, out string? warning)
    {
        var named = candidates.Where(entry => entry.Name == Name).ToList();
        var others = candidates.Where(entry => entry.Name != Name).Select(entry => entry.Name).ToList();
        warning = named.Count switch
        {
            > 1 => $"Found {named.Count} assets named VerifyAccountSettings across Resources folders; using the first one. Keep a single copy.",
            1 => null,
            _ => "No VerifyAccountSettings asset found in any Resources folder; using the SDK default (ZelvVerify/DefaultSettings), whose"
                + " policy links are empty. Create > Zelv > Verify Account Settings, put the asset under a Resources folder (subfolders are"
                + " fine) and keep its name."
                + (others.Count > 0 ? " Assets of this type named " + string.Join(", ", others)
                    + " were found but ignored: rename the game copy to VerifyAccountSettings." : ""),
        };
        // Reads just the first match, even when several were found. With no match the result is
        // the default, which may be null, so the caller must check.
        return named.Count > 0 ? named[0].Read() : sdkDefault;
    }
}
