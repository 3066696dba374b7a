using System.Collections.Concurrent;

namespace Cinderwake.Game.Foundation.Localization;

/// <summary>The translated texts by key. A term that the current language lacks comes from English.</summary>
public sealed class TextStore : Singleton<TextStore>
{
    public const string English = "en";

    const string LanguageKey = "language";

    // Content never changes while the process runs, so this outlives a reset.
    static readonly ConcurrentDictionary<string, Dictionary<string, string>> loaded = [];

    /// <summary>The current language's code, which is the name of its folder.</summary>
    public string Language
    {
        get => field ??= Languages.FirstOrDefault(code => code == Preferences.GetString(LanguageKey), English);
        set => Preferences.Set(LanguageKey, field = value);
    }

    public IReadOnlyList<string> Languages => field ??= TextFiles.Languages();

    /// <summary>What a language calls itself.</summary>
    public string NameOf(string language) => Texts(language).GetValueOrDefault("common/language_name", language);

    public bool Has(string key) => Find(key) != null;

    /// <summary>The text of a key. An unknown key is an error, and stands for itself.</summary>
    public string Translate(string key)
    {
        if (Find(key) is { } text)
            return text;

        Log.Error("[Localize] Missing text: " + key);
        return key;
    }

    string? Find(string key) => Texts(Language).GetValueOrDefault(key) ?? Texts(English).GetValueOrDefault(key);

    static Dictionary<string, string> Texts(string language) => loaded.GetOrAdd(language,
        static code => TextFiles.Read(code).DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Text));
}
