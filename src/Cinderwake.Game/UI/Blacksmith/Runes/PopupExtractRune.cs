/*
 * Asks what to do with a socketed rune but changes nothing itself: each button closes the popup
 * and passes Close the matching callback from PanelRune.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith.Runes;

/// <summary>Offers to destroy a socketed rune for nothing, or to save it for gems.</summary>
[Panel(PanelType.PopupExtractRune)]
public sealed class PopupExtractRune : IBasePanel
{
    private Button buttonExtract = null!;
    private PopupExtractRuneData? data;

    public override Node View() => Popup("blacksmith/remove_rune",
        Message(out _, "blacksmith/remove_rune_desc"),
        Actions(
            DangerButton(out Button _, "blacksmith/destroy_rune", Glyph.Trash).OnClick(() => Close(callBack: data?.OnDelete)),
            PrimaryButton(out buttonExtract).Named("Extract").OnClick(() => Close(callBack: data?.OnExtract))
                .Holding(Picture(new BaseItem(1, ItemType.Gem).Icon).Size(IconSize.Small))));

    public override void SetData(object? data)
    {
        // Data of another type becomes null, and the buttons then only close the popup.
        this.data = data as PopupExtractRuneData;
        // Shows the same constant that PanelRune.Extract charges.
        buttonExtract.Text = GameLocalize.GetTextFormat("blacksmith/extract_format", ConfigConstants.GemExtractRune);
    }
}
