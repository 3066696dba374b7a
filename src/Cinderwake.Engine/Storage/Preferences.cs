/*
 * Keeps settings as strings in a dictionary that is filled from a JSON file on first use and
 * serves reads from then on. Numbers pass through the string form in the invariant culture, so a
 * value reads back alike under any system language. A change updates the dictionary first and then
 * saves it, so a failed save is logged while the new value still holds in memory.
 */
using System.Globalization;
using System.Text.Json;

namespace Cinderwake.Engine.Storage;

/// <summary>Small settings by key, in one plain file that is rewritten whole on every change.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    /// <summary>
    /// Null until first use and again after a reset, which makes the next access read the file
    /// anew.
    /// </summary>
    private static Dictionary<string, string>? values;

    static Preferences() => Statics.OnReset(() => values = null);

    private static Dictionary<string, string> Values => values ??= Read();

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key and text that is no whole number both give the fallback: a stored "1.5" read
    /// with fallback 3 gives 3.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out float value) ? value : fallback;

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, string value)
    {
        // An unchanged value costs no disk write; a missing key compares as null, so its first
        // value is stored.
        if (Values.GetValueOrDefault(key) == value) return;
        Values[key] = value;
        Write();
    }

    public static void Delete(string key)
    {
        if (Values.Remove(key)) Write();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Write();
    }

    private static Dictionary<string, string> Read()
    {
        try
        {
            string path = UserFolder.File(FileName);
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warning("[Preferences] Unreadable, starting afresh: " + exception.Message);
            return [];
        }
    }

    private static void Write()
    {
        try
        {
            string path = UserFolder.File(FileName);
            // Written beside and then moved, so that a write that fails midway leaves the old
            // settings in place.
            File.WriteAllText(path + ".new", JsonSerializer.Serialize(Values));
            File.Move(path + ".new", path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("[Preferences] Not saved: " + exception.Message);
        }
    }
}
