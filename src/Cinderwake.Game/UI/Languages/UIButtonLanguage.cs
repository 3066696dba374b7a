/*
 * Offers a switch to the one language given in SetData. A click opens a yes/no popup, and
 * SwitchLanguage, passed to it as the callback, sets the language in the text store if the store
 * lists it.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Languages;

/// <summary>A button that switches to one language after asking.</summary>
public sealed class UIButtonLanguage : Component, IView
{
    private Button buttonClick = null!;
    private Action? onClick;
    private string language = "";

    private static TextStore Texts => TextStore.Instance;

    public Node View() => Button(out buttonClick, null, Glyph.Globe).OnClick(Ask);

    public void SetData(string language, Action? onClick) =>
        (this.language, this.onClick, buttonClick.Text) = (language, onClick, Texts.NameOf(language));

    /// <summary>
    /// Disables the button for the language in use. SetData does not call this, so call it
    /// afterwards and again when the language changes.
    /// </summary>
    public void Refresh() => buttonClick.Interactable = language != Texts.Language;

    private void Ask() => MenuManager.Instance.ShowPopupYesNo(
        GameLocalize.GetText("common/change_language_title", forceUpper: true),
        GameLocalize.GetText("common/change_language_content"),
        SwitchLanguage);

    private void SwitchLanguage()
    {
        if (Texts.Languages.Contains(language))
        {
            Log.Info("[Setting][Language] switch language: " + language);
            Texts.Language = language;
        }
        else
        {
            Log.Error("[Setting][Language] Can't switch language: " + language);
        }
        // Runs after a failed switch too, so the callback is no proof that the language changed.
        onClick?.Invoke();
    }
}
