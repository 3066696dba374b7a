namespace Cinderwake.Game.Foundation.Localization;

/// <summary>Turns a key ("tab/term") into the player's language. Nothing here throws.</summary>
public static partial class GameLocalize
{
    public static string GetText(string key, bool forceUpper = false)
    {
        try
        {
            var text = TextStore.Instance.Translate(key);
            return forceUpper ? text.ToUpperInvariant() : text;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return "";
        }
    }

    /// <summary>The given text, or the key's when it is empty.</summary>
    public static string OrText(string? text, string key, bool forceUpper = false) =>
        string.IsNullOrEmpty(text) ? GetText(key, forceUpper) : text;

    public static string GetTextTab(string term, string tab) => GetText(tab + "/" + term);

    public static string GetTextFormat(string key, params object?[] values) => Format(GetText(key), values, key);

    public static string GetTextTabFormat(string term, string tab, params object?[] values) => Format(GetTextTab(term, tab), values, term);

    public static string StringFormat(string format, params object?[] values) => Format(format, values, name: null);

    /// <summary>
    /// The player's language's way of writing numbers, for every number that is shown: <c>string.Create(Culture, $"...")</c>. The
    /// formats above use it. Saved, sent, logged and keyed numbers stay invariant.
    /// </summary>
    public static CultureInfo Culture => TextStore.Instance.Culture;

    /// <summary>A number as the player reads it, in the given pattern ("0.0", "N0" ...) or else its shortest form.</summary>
    public static string Number<T>(T value, string? format = null) where T : IFormattable => value.ToString(format, Culture);

    static string Format(string text, object?[] values, string? name)
    {
        try
        {
            return string.Format(Culture, text, values);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentNullException)
        {
            if (name != null)
                Log.Error("[Localize] Text format error: " + name);
            Log.Exception(exception);
            return text;
        }
    }

    static string Lower(Enum value) => value.ToString().ToLowerInvariant();

    static string Tinted(object value, string? color) =>
        string.IsNullOrEmpty(color) ? string.Create(Culture, $"{value}") : UIExtension.ChangeColor(color, value);
}
