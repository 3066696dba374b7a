/*
 * Presents the fused rune that PanelRune.FinishFusing passes in, which the player already owns by
 * then, so closing the popup has no further effect.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith.Runes;

/// <summary>Shows the rune that a fusion made.</summary>
[Panel(PanelType.PopupRuneFuseComplete)]
public sealed class PopupRuneFuseComplete : IBasePanel
{
    private UIOutcome baseItem = null!;
    private Label textDesc = null!;

    public override Node View() => Popup("blacksmith/fuse_complete", PopupSize.Small,
        Make(out baseItem),
        Label(out textDesc, Styles.Heading).Tint(Palette.Parchment).Centered(),
        Actions(PrimaryButton(out Button _, "blacksmith/done").OnClick(() => Close())));

    public override void SetData(object? data)
    {
        var rune = (BaseItem)data!;
        baseItem.SetData(rune);
        // Name on the first line, stat on the second, which stays empty if the rune has no data.
        textDesc.Text = $"{rune.Name}\n{UIRuneItem.Describe(rune, DataUtility.ChangeColorGreen)}";
    }
}
