/*
 * Draws the rows that PopupChanceInfo prepares. UIChanceInfoItems is either a grade heading or a
 * line of items, depending on whether the row has Items, and it passes the grade on to its
 * UIChanceInfoItem cells, which need it to look up runes.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>One row of the drop rates.</summary>
public sealed class UIChanceInfoItems : Component, IView
{
    private Label title = null!;
    private Node goTitle = null!;
    private ViewList<UIChanceInfoItem> items = null!;
    private Node goItems = null!;

    public Node View() => Stack(
        Row(Label(out title, Styles.Value), Divider().Grow()).As(out goTitle),
        Grid(ChanceInfoItemData.ItemsPerRow).Gap(Space.S).Listing(out items).As(out goItems));

    public void SetData(ChanceInfoItemData data, ItemType itemType)
    {
        // Both parts are set on each call, because a recycled cell may have held the other kind of
        // row before.
        goTitle.SetActive(data.Items == null);
        goItems.SetActive(data.Items != null);
        title.Text = data.GetTitle(itemType);
        items.Show(data.Items ?? [], (cell, entry) => cell.SetData(entry, itemType, data.GradeType));
    }
}

/// <summary>An item that can be drawn, and its weight within its grade.</summary>
public sealed class UIChanceInfoItem : Component, IView
{
    private Node highlight = null!;
    private UIBaseItem item = null!;
    private Label textName = null!;
    private Label textRate = null!;

    public Node View() => ListRow(
        Make(out item).Size(IconSize.Large),
        Column(Space.None, Label(out textName, Styles.RowName), Label(out textRate, Styles.Note)).Grow(),
        Selection(out highlight).Fill().Holding(Tag(out _, Palette.Blood, "gacha/featured").Pin(Anchor.BottomRight, Space.S, Space.S)));

    public void SetData(GachaItemData data, ItemType itemType, GradeType gradeType)
    {
        var catalogue = BaseData.Instance.AccessoryData;
        // For equipment the Id names the item itself. For runes it holds only the rune type, so
        // the grade is needed to find the item.
        BaseItem? shown = itemType == ItemType.Equipment
            ? catalogue.GetEquipment(data.Id)
            : catalogue.GetRuneData(gradeType, (RuneType)data.Id);
        // A failed lookup is logged and the cell carries on with a blank name, so one bad entry
        // does not stop the list.
        if (shown == null)
            Log.Error($"{gradeType}, 1, (int)ItemType.Rune, {data.Id}");
        highlight.SetActive(data.IsHighlight);
        item.SetData(shown);
        textName.Text = shown?.Name ?? "";
        textRate.Text = GameLocalize.GetTextFormat("gacha/drop_rate", GameLocalize.Number(data.Point));
    }
}
