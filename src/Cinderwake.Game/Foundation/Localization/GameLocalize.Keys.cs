namespace Cinderwake.Game.Foundation.Localization;

public static partial class GameLocalize
{
    /// <summary>
    /// What a keycap shows for a key named as the keyboard names it: the arrow keys as the arrows printed on them, since their
    /// names are words in one language; other keys by the name on their cap, which is the same in every language.
    /// </summary>
    public static string KeyCaption(string key) => key switch
    {
        "Up" => "\u2191",
        "Down" => "\u2193",
        "Left" => "\u2190",
        "Right" => "\u2192",
        _ => key,
    };
}
