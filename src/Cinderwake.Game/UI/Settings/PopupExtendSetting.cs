/*
 * Builds a small popup of three buttons, each opening another panel through Menus.ShowPanel; it
 * keeps no state, and a further shortcut needs only one more row with its text key, glyph and
 * panel.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Settings;

/// <summary>A small menu of shortcuts.</summary>
[Panel(PanelType.PopupExtendSetting)]
public sealed class PopupExtendSetting : IBasePanel
{
    public override Node View() => Popup("setting/shortcuts", PopupSize.Small,
        Shortcut("setting/title", Glyph.Settings, PanelType.PopupSetting),
        Shortcut("setting/skills", Glyph.Book, PanelType.PanelUpgradeSkill),
        Shortcut("account_info/tower_of_doom", Glyph.Skull, PanelType.PanelTower));

    private static Node Shortcut(string key, Glyph glyph, PanelType target) =>
        Button(out Button _, key, glyph).OnClick(() => Menus.ShowPanel(target));
}
