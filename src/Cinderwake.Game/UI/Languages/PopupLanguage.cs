/*
 * Puts a UILanguage into a small popup and closes itself once that list reports a confirmed choice
 * through OnClose.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Languages;

/// <summary>The language list as a popup.</summary>
[Panel(PanelType.PopupLanguage)]
public sealed class PopupLanguage : IBasePanel
{
    private UILanguage language = null!;

    public override Node View() => Popup("setting/language", PopupSize.Small, Make(out language));

    protected override void OnCreated() => language.OnClose += () => Close();
}
