/*
 * Draws a language row with flag, name and tick, and passes a click back with the language's code.
 * UILanguage refills rows through SetData, which therefore sets both the marked and the unmarked
 * state.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Languages;

/// <summary>One language in the list, under the name that it gives itself.</summary>
public sealed class UILanguageItem : Component, IView
{
    /// <summary>
    /// UILanguage derives its row pitch from this, so a change also alters the height of the list.
    /// </summary>
    public const float Height = 65;

    private Button buttonClick = null!;
    private Image flag = null!;
    private Label textLanguage = null!;
    private Node goSelect = null!, tick = null!;

    public Node View() => Clickable(out buttonClick,
        ListRow(Picture(out flag).Size(48, 32), Label(out textLanguage, Styles.Value).Grow(), Icon(Glyph.Check).As(out tick)),
        Selection(out goSelect).Fill()).Height(Height);

    public void SetData(string language, bool isSelect, Action<string> onClick)
    {
        textLanguage.Text = TextStore.Instance.NameOf(language);
        // The flag is found in two steps: language to country code, then country code to sprite.
        flag.Sprite = BaseData.Instance.GetCountry(BaseData.Instance.LanguageData.GetCountryCode(language));
        goSelect.SetActive(isSelect);
        tick.SetActive(isSelect);
        buttonClick.SetClick(() => onClick(language));
    }
}
