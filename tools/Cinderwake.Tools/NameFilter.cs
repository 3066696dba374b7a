namespace Cinderwake.Tools;

/// <summary>
/// Picks things by the words a command was given. A word that is some name to the letter (case aside) takes just that
/// name, so that "Goblin" leaves "GoblinKing" out; any other word takes every name that contains it.
/// </summary>
public static class NameFilter
{
    /// <summary>Whether <paramref name="name"/> is picked by one of <paramref name="words"/>, given all names there are.</summary>
    public static bool Picks(string name, IReadOnlyCollection<string> words, IEnumerable<string> allNames)
    {
        var exact = words.Where(word => allNames.Any(other => Same(other, word))).ToHashSet(StringComparer.OrdinalIgnoreCase);
        return words.Any(word => exact.Contains(word) ? Same(name, word) : name.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The items picked by <paramref name="words"/>, in their order.</summary>
    public static List<T> Pick<T>(IEnumerable<T> items, Func<T, string> name, IReadOnlyCollection<string> words)
    {
        var all = items.ToList();
        var names = all.ConvertAll(item => name(item));
        return [.. all.Where(item => Picks(name(item), words, names))];
    }

    static bool Same(string name, string word) => string.Equals(name, word, StringComparison.OrdinalIgnoreCase);
}
