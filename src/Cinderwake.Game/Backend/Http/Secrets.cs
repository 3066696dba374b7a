using System.Text.RegularExpressions;

namespace Cinderwake.Game.Backend.Http;

/// <summary>Keeps auth tokens out of the log.</summary>
public static partial class Secrets
{
    public const string Mask = "***";

    /// <summary>Masks the members that hold a token. A "data" that is a text is a backup, which has the token inside it.</summary>
    public static string Hide(string line, string ownToken)
    {
        line = SecretMember().Replace(line, $"$1\"{Mask}\"");
        return ownToken.Length == 0 ? line : line.Replace(ownToken, Mask);
    }

    [GeneratedRegex("""("(?:auth[-_]token|token_created|data)"\s*:\s*)"(?>[^"\\]+|\\.)+"?""")]
    private static partial Regex SecretMember();
}
