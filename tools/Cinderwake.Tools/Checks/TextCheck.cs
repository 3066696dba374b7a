using System.Text;
using System.Text.RegularExpressions;

namespace Cinderwake.Tools.Checks;

/// <summary>
/// Every text file is sound, every language has the keys of every other with the same placeholders, and every key that the game's
/// source names in a literal exists.
/// </summary>
public sealed partial class TextCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        foreach (var language in TextFiles.Languages())
            report.Try($"texts of {language}", () => CheckFiles(language, report));
        foreach (var language in TextFiles.Languages().Where(code => code != TextStore.English))
            report.Try($"texts of {language} against English", () =>
            {
                foreach (var fault in Compare(TextFiles.Read(TextStore.English).ToList(), TextFiles.Read(language).ToList(), language))
                    report.Error(fault);
            });

        var tabs = TextFiles.Read(TextStore.English).Select(entry => entry.Key.Split('/')[0]).ToHashSet();
        var repository = Path.GetDirectoryName(ContentFiles.Root)!;
        var source = Path.Combine(repository, "src", "Cinderwake.Game");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            foreach (var (index, line) in File.ReadLines(file).Index())
            {
                foreach (var key in KeysIn(line, tabs))
                    report.Require(TextStore.Instance.Has(key), $"{Path.GetRelativePath(repository, file)}:{index + 1}: no text \"{key}\"");
            }
        }

        foreach (var key in DerivedKeys())
            report.Require(TextStore.Instance.Has(key), $"no text \"{key}\"");
    }

    /// <summary>The keys that a line of source spells out. A literal that is only the beginning of a key is not one.</summary>
    public static IEnumerable<string> KeysIn(string line, IReadOnlySet<string> tabs)
    {
        if (line.TrimStart().StartsWith("//"))
            yield break;

        foreach (Match match in TermAndTab().Matches(line))
            yield return $"{match.Groups["tab"]}/{match.Groups["term"]}";

        foreach (Match match in FullKey().Matches(line))
        {
            var key = match.Groups["key"].Value;
            if (match.Groups["lookup"].Success || (tabs.Contains(key.Split('/')[0]) && !IsOtherContent(key)))
                yield return key;
        }
    }

    static bool IsOtherContent(string path) =>
        Art.Exists(path) || Sheet.Exists(path) || Templates.Exists(path) || Directory.Exists(ContentFiles.FullPath("art/" + path))
        || Directory.Exists(ContentFiles.FullPath("sheets/" + path));

    static void CheckFiles(string language, CheckReport report)
    {
        var seen = new Dictionary<string, TextEntry>();
        foreach (var entry in TextFiles.Read(language))
        {
            var place = $"{entry.File}:{entry.Line}: \"{entry.Key}\"";
            if (!seen.TryAdd(entry.Key, entry))
                report.Error($"{place} is already in {seen[entry.Key].File}:{seen[entry.Key].Line}");
            report.Require(IsFormat(entry.Text), $"{place} has a malformed placeholder");

            // A tone written as a mark after its letter is drawn beside it, not over it.
            report.Require(!entry.Text.Any(character => character is >= '\u0300' and <= '\u036f'),
                $"{place} has a separate accent mark: write the letter with its accent as one character");
        }
    }

    /// <summary>
    /// What a translation lacks or adds against English, by file and line: a key that one of the two has and the other does not, and
    /// a line whose placeholders differ from the English line's, which would show the wrong values or none.
    /// </summary>
    public static IEnumerable<string> Compare(IReadOnlyList<TextEntry> english, IReadOnlyList<TextEntry> translation, string language)
    {
        var original = english.DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key);
        var translated = translation.DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key);
        foreach (var entry in original.Values.Where(entry => !translated.ContainsKey(entry.Key)))
            yield return $"{entry.File}:{entry.Line}: \"{entry.Key}\" has no text in {language}";
        foreach (var entry in translated.Values.Where(entry => !original.ContainsKey(entry.Key)))
            yield return $"{entry.File}:{entry.Line}: \"{entry.Key}\" has no English text";
        foreach (var entry in translated.Values)
        {
            if (original.GetValueOrDefault(entry.Key) is not { } source)
                continue;
            var (want, have) = (Placeholders(source.Text), Placeholders(entry.Text));
            if (want != have)
                yield return $"{entry.File}:{entry.Line}: \"{entry.Key}\" has the placeholders [{have}] where English has [{want}] ({source.File}:{source.Line})";
        }
    }

    static string Placeholders(string text) =>
        string.Join(' ', Placeholder().Matches(text).Select(match => match.Groups["index"].Value).Distinct().Order(StringComparer.Ordinal));

    static bool IsFormat(string text)
    {
        try
        {
            CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    // The keys that the named texts build from an enumeration.
    static IEnumerable<string> DerivedKeys() =>
    [
        .. Keys<UnlockFeatureType>("unlock_feature/{0}"),
        .. Keys<GradeType>("common/{0}"),
        .. Keys<TicketType>("item/{0}ticket"),
        .. Keys<EquipmentType>("gear/{0}"),
        .. Keys<DailyDungeonType>("daily_dungeon/{0}_dungeon"),
        .. Keys<DailyDungeonLevel>("daily_dungeon/{0}"),
        .. Keys<CampaignType>("campaign/campaign_type_{0}"),
        .. Keys<CampaignType>("campaign/campaign_type_{0}_des"),
        .. Keys<DamageType>("boss_raid/{0}_damage"),
        .. Keys<SaveProblem>("save/{0}"),
    ];

    static IEnumerable<string> Keys<T>(string format) where T : struct, Enum =>
        Enum.GetNames<T>().Where(name => name != "None").Select(name => string.Format(format, name.ToLowerInvariant()));

    // Braces doubled to stand for themselves are no placeholder.
    [GeneratedRegex(@"(?<!\{)\{(?<index>\d+)(,[^}:]*)?(:[^}]*)?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("""GetTextTab(Format)?\("(?<term>[^"]+)", "(?<tab>\w+)"[,)]""")]
    private static partial Regex TermAndTab();

    [GeneratedRegex("""(?<lookup>GetText(Format)?\()?(?<!\$)"(?<key>[a-z_]+/\w+)"(?! \+)""")]
    private static partial Regex FullKey();
}
