namespace Cinderwake.Server.Http;

/// <summary>
/// Reads a body of the form "key=value&amp;…". A key runs to the next '=' and its value to the next '&amp;', so text with no '=' left
/// in it ends the form; '+' is a blank, and a percent escape that is not one stays as it is. Keys are told apart without regard to
/// case, and a key given more than once has its values joined by commas.
/// </summary>
internal static class FormBody
{
    public const int MaxKeyLength = 2 << 10;
    public const int MaxValueLength = 4 << 20;
    public const int MaxValues = 1024;

    /// <exception cref="InvalidDataException">A key or value is too long, or there are too many values.</exception>
    public static Dictionary<string, string> Read(string text)
    {
        var form = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var (at, values) = (0, 0);
        while (at < text.Length)
        {
            var equals = text.IndexOf('=', at);
            if ((equals < 0 ? text.Length : equals) - at > MaxKeyLength)
                throw new InvalidDataException($"A form key is longer than {MaxKeyLength}.");
            if (equals < 0)
                break;
            var ampersand = text.IndexOf('&', equals + 1);
            var end = ampersand < 0 ? text.Length : ampersand;
            if (end - equals - 1 > MaxValueLength)
                throw new InvalidDataException($"A form value is longer than {MaxValueLength}.");
            if (++values > MaxValues)
                throw new InvalidDataException($"A form has more than {MaxValues} values.");

            var (key, value) = (Decode(text[at..equals]), Decode(text[(equals + 1)..end]));
            form[key] = form.TryGetValue(key, out var before) ? before + "," + value : value;
            at = end + 1;
        }
        return form;
    }

    private static string Decode(string word) => Uri.UnescapeDataString(word.Replace('+', ' '));
}
