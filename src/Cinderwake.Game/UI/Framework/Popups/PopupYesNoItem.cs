/*
 * Puts a row with the item above the plain question. The inherited View calls Subject, which
 * creates the controls that SetData then fills.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Framework.Popups;

/// <summary>Asks a question about an item.</summary>
[Panel(PanelType.PopupYesNoItem)]
public sealed class PopupYesNoItem : PopupYesNo
{
    private UIBaseItem item = null!;
    private Label textDecription2 = null!;

    public override void SetData(object? data)
    {
        base.SetData(data);
        item.SetData(Question?.Item);
        // Only a rune with ShowInfoItem set is described; a rune without data or a stat gives an
        // empty text too, which hides the label below.
        textDecription2.Text = Question is { ShowInfoItem: true, Item: { ItemType: ItemType.Rune } rune } ? Describe(rune) : "";
        textDecription2.Node.SetActive(textDecription2.Text != "");
    }

    protected override Node Subject() => Row(Make(out item), Label(out textDecription2)).Centered();

    private static string Describe(BaseItem rune) => BaseData.Instance.AccessoryData.GetRuneData(rune)?.Stat is { } stat
        ? $"{GameLocalize.GetItemName(rune)}\n{stat.GetKey()}: {DataUtility.ChangeColorGreen(stat.GetValue())}"
        : "";
}
