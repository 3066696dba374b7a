namespace Cinderwake.Game.DevTools;

/// <summary>
/// Lists the four-digit codes of the escaped characters (a backslash, a letter and four hexadecimal digits) in a text, each once,
/// so that a font can be given the glyphs it lacks.
/// </summary>
public sealed class FindCharMissingText
{
    private const int CodeLength = 4;

    public string textInput = "";
    public string textOutput = "";

    public void Find()
    {
        textOutput = ",";
        for (var i = textInput.IndexOf('\\'); i >= 0; i = textInput.IndexOf('\\', i + 1))
        {
            // An escape cut short by the end of the text has no code to list.
            if (i + 2 + CodeLength > textInput.Length)
                continue;
            var entry = textInput.Substring(i + 2, CodeLength) + ",";
            if (!textOutput.Contains(entry, StringComparison.Ordinal))
                textOutput += entry;
        }
        textOutput = textOutput[..^1];
        textInput = "";
    }
}
