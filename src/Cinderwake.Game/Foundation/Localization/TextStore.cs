using System.Collections.Concurrent;

namespace Cinderwake.Game.Foundation.Localization;

/// <summary>The translated texts by key. A term that the current language lacks comes from English.</summary>
public sealed class TextStore : Singleton<TextStore>
{
    public const string English = "en";

    const string LanguageKey = "language";

    // Content never changes while the process runs, so this outlives a reset.
    static readonly ConcurrentDictionary<string, Dictionary<string, string>> loaded = [];
    static readonly ConcurrentDictionary<string, CultureInfo> cultures = [];
    static readonly ConcurrentDictionary<string, string> letters = [];

    /// <summary>
    /// The current language's code, which is the name of its folder. It is kept in the preferences once the player chooses one;
    /// until then it is the machine's own language where there are texts for it, so that a first start speaks as the desktop does.
    /// </summary>
    public string Language
    {
        get => field ?? (field = Use(Languages.FirstOrDefault(code => code == Preferences.GetString(LanguageKey))
            ?? Languages.FirstOrDefault(code => code == Platform.Current.LanguageCode, English)));
        set => Preferences.Set(LanguageKey, field = Use(value));
    }

    /// <summary>The languages that have texts: English first, then the others by their codes.</summary>
    public IReadOnlyList<string> Languages => field ??= TextFiles.Languages();

    /// <summary>What a language calls itself.</summary>
    public string NameOf(string language) => Texts(language).GetValueOrDefault("common/language_name", language);

    public bool Has(string key) => Find(key) != null;

    /// <summary>How the current language writes the numbers that are shown. See <see cref="CultureOf"/>.</summary>
    public CultureInfo Culture => CultureOf(Language);

    /// <summary>
    /// The invariant culture with a language's decimal mark and thousands separator ("common/decimal_mark" and
    /// "common/thousands_separator"). It is for what the player reads; what is saved, sent, parsed, logged or used as a key is
    /// written in the invariant culture whatever the language.
    /// </summary>
    public static CultureInfo CultureOf(string language) => cultures.GetOrAdd(language, static code =>
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var numbers = culture.NumberFormat;
        string Term(string term, string fallback) =>
            Texts(code).GetValueOrDefault("common/" + term) ?? Texts(English).GetValueOrDefault("common/" + term) ?? fallback;
        numbers.NumberDecimalSeparator = numbers.PercentDecimalSeparator = numbers.CurrencyDecimalSeparator =
            Term("decimal_mark", numbers.NumberDecimalSeparator);
        numbers.NumberGroupSeparator = numbers.PercentGroupSeparator = numbers.CurrencyGroupSeparator =
            Term("thousands_separator", numbers.NumberGroupSeparator);
        return CultureInfo.ReadOnly(culture);
    });

    /// <summary>The text of a key. An unknown key is an error, and stands for itself.</summary>
    public string Translate(string key)
    {
        if (Find(key) is { } text)
            return text;

        Log.Error("[Localize] Missing text: " + key);
        return key;
    }

    // The fonts lead with a family that draws every letter of the language, and of the English that stands in for what it lacks.
    // The letters are gathered once for each language, since every game that starts asks for them again.
    static string Use(string language)
    {
        Fonts.Cover(letters.GetOrAdd(language, static code => Fonts.LettersOf(Texts(code).Values.Concat(Texts(English).Values))));
        return language;
    }

    string? Find(string key) => Texts(Language).GetValueOrDefault(key) ?? Texts(English).GetValueOrDefault(key);

    static Dictionary<string, string> Texts(string language) => loaded.GetOrAdd(language,
        static code => TextFiles.Read(code).DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Text));
}
