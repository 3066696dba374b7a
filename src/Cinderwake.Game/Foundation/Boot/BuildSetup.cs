/*
 * Holds the settings of a build in one object that stays changeable while the game runs. Load
 * reads the file and hands its text to Parse, which refuses lists that do not fit the provider
 * types. GameSetup then reads the values through its own properties, and its setters change this
 * object, not the file.
 */
using System.Text.Json;

namespace Cinderwake.Game.Foundation.Boot;

/// <summary>Everything that differs between builds, read from content/settings/build.json, which explains each entry.</summary>
public sealed class BuildSetup
{
    public const string File = "settings/build.json";

    /// <summary>
    /// GameSetup can switch this during a run, but it picks the server list by the value it saw at
    /// start.
    /// </summary>
    public bool IsTest { get; set; }
    public bool ShowLog { get; set; }
    public bool SkipTutorial { get; set; }
    public bool IgnoreWatchAds { get; set; }
    public GameProviderType GameProviderType { get; set; }
    /// <summary>
    /// GameSetup treats the build as premium when this contains "premium", and puts it into the
    /// store link.
    /// </summary>
    public string ApplicationIdentifier { get; set; } = "";
    public int VersionCode { get; set; }
    public string VersionName { get; set; } = "";
    public string SavePassword { get; set; } = "";

    // One entry for each provider type, in the order of their numbers.
    public List<string> ServerUrlProductions { get; set; } = [];
    public List<string> ServerUrlSandboxs { get; set; } = [];
    public List<string> ServerUrlLocals { get; set; } = [];
    public List<string> ClientKeys { get; set; } = [];
    public List<string> WebClientIds { get; set; } = [];

    /// <summary>
    /// A {0} in the link is replaced by ApplicationIdentifier. An empty link makes HasStore false.
    /// </summary>
    public string StoreLink { get; set; } = "";
    public string FanpageId { get; set; } = "";
    public string GroupId { get; set; } = "";
    public string DiscordId { get; set; } = "";
    public string TwitterId { get; set; } = "";

    public long TimeSecondsInDay { get; set; } = ConfigConstants.TimeOfDaySeconds;
    public int LimitUnlockChapter { get; set; }
    public List<UnitType> UnlockHeroes { get; set; } = [];
    public List<int> EquipmentsNotSelect { get; set; } = [];

    public int MapSurvivalTest { get; set; } = -1;
    public int IdBossRaidTest { get; set; } = -1;
    public bool IsTestServerLocal { get; set; }
    public bool CanRemoteConfigEditor { get; set; }
    public Dictionary<string, JsonElement> RemoteConfig { get; set; } = [];

    public static BuildSetup Load() => Parse(ContentFiles.ReadText(File));

    public static BuildSetup Parse(string json)
    {
        var build = SettingsFile.Parse<BuildSetup>(json, File);
        var providers = Enum.GetValues<GameProviderType>().Length;
        List<string>[] lists =
            [build.ServerUrlProductions, build.ServerUrlSandboxs, build.ServerUrlLocals, build.ClientKeys, build.WebClientIds];
        // GameSetup uses the provider's number as an index into these lists, so a short one would
        // fail only when that provider is looked up. With three providers, two entries are refused
        // here at once. An entry may be an empty text, but it must be there.
        if (lists.Any(list => list.Count != providers))
            throw new ContentException(File, 0, $"every list of server addresses, keys and client ids needs {providers} entries");
        return build;
    }
}
