using System.Collections.Concurrent;

namespace Cinderwake.Game.Foundation.Localization;

/// <summary>The translated texts by key. A term that the current language lacks comes from English.</summary>
public sealed class TextStore : Singleton<TextStore>
{
    public const string English = "en";

    const string LanguageKey = "language";

    // Content never changes while the process runs, so this outlives a reset.
    static readonly ConcurrentDictionary<string, Dictionary<string, string>> loaded = [];

    /// <summary>The current language's code, which is the name of its folder. It is kept in the preferences.</summary>
    public string Language
    {
        get => field ?? (field = Use(Languages.FirstOrDefault(code => code == Preferences.GetString(LanguageKey), English)));
        set => Preferences.Set(LanguageKey, field = Use(value));
    }

    /// <summary>The languages that have texts: English first, then the others by their codes.</summary>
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

    // The fonts lead with a family that draws every letter of the language, and of the English that stands in for what it lacks.
    static string Use(string language)
    {
        Fonts.Cover(Texts(language).Values.Concat(Texts(English).Values));
        return language;
    }

    string? Find(string key) => Texts(Language).GetValueOrDefault(key) ?? Texts(English).GetValueOrDefault(key);

    static Dictionary<string, string> Texts(string language) => loaded.GetOrAdd(language,
        static code => TextFiles.Read(code).DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Text));
}
