/*
 * Returns the key itself as its text, and an empty name for any stat.
 */
namespace Cinderwake.Game.Pending;

public static partial class GameLocalize
{
    public static string GetText(string key) => key;
    public static string GetStatName(CustomStatKeyType key) => "";
}
