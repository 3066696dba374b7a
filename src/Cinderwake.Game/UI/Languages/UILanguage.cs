/*
 * Keeps a highlighted language apart from the active one until the player confirms. Enabling the
 * view copies the active language into LanguageSelect, a click on a row moves it, and Confirm
 * writes it to the text store. The owner listens to OnClose to put the list away.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Languages;

/// <summary>The list of languages and the button that confirms the highlighted one.</summary>
public sealed class UILanguage : Component, IView
{
    private const int MostVisibleRows = 4;
    private const float RowPitch = UILanguageItem.Height + Space.S;

    private RecyclingList<UILanguageItem> list = null!;
    private Button buttonOk = null!;

    /// <summary>
    /// The selection is static, so instances share it and it outlives them; the reset hook empties
    /// it.
    /// </summary>
    static UILanguage() => Statics.OnReset(() => LanguageSelect = "");

    /// <summary>A choice was confirmed, whether or not it changed the language.</summary>
    public event Action? OnClose;

    public static string LanguageSelect { get; private set; } = "";

    private static TextStore Texts => TextStore.Instance;

    /// <summary>
    /// The list is as high as its rows up to four: two languages give 2 row pitches, seven give 4,
    /// and the rest scroll.
    /// </summary>
    public Node View() => Column(
        RecyclingList(out list).MinHeight(0).Height(Math.Min(Texts.Languages.Count, MostVisibleRows) * RowPitch + Space.XS),
        Actions(PrimaryButton(out buttonOk, "setting/confirm")));

    public void Refresh() => list.Show(Texts.Languages, Fill);

    public void HandleOnClick(string language)
    {
        LanguageSelect = language;
        // Refills the rows, so that the old one loses its mark as the new one gains it.
        list.Refresh();
    }

    protected override void OnCreated() => buttonOk.Clicked += Confirm;

    protected override void OnEnabled()
    {
        LanguageSelect = Texts.Language;
        Refresh();
    }

    private void Fill(UILanguageItem cell, string language) => cell.SetData(language, language == LanguageSelect, HandleOnClick);

    private void Confirm()
    {
        // A selection that the store doesn't list ends here, without OnClose, so the view stays
        // open.
        if (!Texts.Languages.Contains(LanguageSelect))
            return;
        if (LanguageSelect != Texts.Language)
        {
            // Set before the event and the settings refresh, so that both find the new language in
            // place.
            Texts.Language = LanguageSelect;
            this.PostEvent(EventID.OnChangeLanguage, LanguageSelect);
            if (MenuManager.InstanceOrNull?.GetPanel<PopupSetting>() is { } settings)
            {
                settings.Refresh();
                settings.CanReloadGame = true;
            }
        }
        OnClose?.Invoke();
    }
}
