namespace Cinderwake.Game.Foundation.Localization;

/// <summary>One line of a text file.</summary>
public sealed record TextEntry(string Key, string Text, string File, int Line);

/// <summary>Reads content/text/LANGUAGE/TAB.txt (or TAB.TOPIC.txt), in which every line is "term = text".</summary>
public static class TextFiles
{
    /// <summary>The codes of the languages that have files: English first, then the others in the order of their codes.</summary>
    public static List<string> Languages() =>
    [
        .. ContentFiles.List("text", ".txt").Select(file => file.Split('/')[1]).Distinct()
            .OrderBy(code => code != TextStore.English).ThenBy(code => code, StringComparer.Ordinal),
    ];

    public static IEnumerable<TextEntry> Read(string language) =>
        ContentFiles.List($"text/{language}", ".txt").SelectMany(file => Parse(ContentFiles.ReadText(file), file));

    public static IEnumerable<TextEntry> Parse(string content, string file)
    {
        var tab = Path.GetFileName(file).Split('.')[0];
        foreach (var (index, line) in content.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } term, var text])
                throw new ContentException(file, index + 1, "expected \"term = text\"");

            // Quotes round the whole text keep its leading or trailing blanks.
            if (text is ['"', ' ', .., '"'] or ['"', .., ' ', '"'])
                text = text[1..^1];
            yield return new TextEntry($"{tab}/{term}", text.Replace("\\n", "\n"), file, index + 1);
        }
    }
}
