using System.Text.Json;

namespace Cinderwake.Game.Foundation.Remote;

/// <summary>The remote-configuration service, answered from a file. Fetched values count only once they are activated.</summary>
public sealed class LocalRemoteConfig : Singleton<LocalRemoteConfig>
{
    public const string File = "settings/remote.json";

    Dictionary<string, JsonElement> active = [];

    /// <summary>JSON values by key that later fetches deliver in place of the file's.</summary>
    public Dictionary<string, string> Overrides { get; } = [];

    /// <summary>Reads the file anew; the task fails when it is missing or malformed.</summary>
    public Task<Dictionary<string, JsonElement>> FetchAsync()
    {
        var overrides = Overrides.ToArray();
        return Task.Run(() =>
        {
            var values = SettingsFile.Load<Dictionary<string, JsonElement>>(File);
            foreach (var (key, json) in overrides)
                values[key] = JsonSerializer.Deserialize<JsonElement>(json);
            return values;
        });
    }

    public void Activate(Dictionary<string, JsonElement> fetched) => active = fetched;

    /// <summary>The value of a key; undefined when there is none.</summary>
    public JsonElement GetValue(string key) => active.GetValueOrDefault(key);
}
