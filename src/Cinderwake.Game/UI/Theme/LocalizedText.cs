namespace Cinderwake.Game.UI.Theme;

/// <summary>
/// Keeps a label that was built from a text key in the player's language, until code gives it another text: when it shows again,
/// and at once while it shows when the language changes. A text with places for values is filled with the values given, so that a
/// figure that the game's data decide, such as the day a half of an event opens, is never written into the text itself.
/// </summary>
public sealed class LocalizedText(Label label, string key, params object?[] values) : Component
{
    private static readonly HashSet<LocalizedText> shown = [];

    private string text = label.Text = Localize(key, values);

    static LocalizedText() => Statics.OnReset(shown.Clear);

    /// <summary>Writes every label that is showing in the current language.</summary>
    public static void Retranslate()
    {
        foreach (var localized in shown.ToList())
            localized.Translate();
    }

    protected override void OnEnabled()
    {
        shown.Add(this);
        Translate();
    }

    protected override void OnDisabled() => shown.Remove(this);

    private void Translate()
    {
        if (label.Text == text)
            label.Text = text = Localize(key, values);
    }

    private static string Localize(string key, object?[] values) =>
        values.Length == 0 ? GameLocalize.GetText(key) : GameLocalize.GetTextFormat(key, values);
}
