/*
 * Lists the equipment pieces handed over as the panel's data, one recycled row for each. SetData
 * sorts them into a list of its own and Refresh binds the rows, whose info button opens the
 * details of the piece shown.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.EquipmentTrial;

/// <summary>Every piece of the set on trial, its weapons first by class.</summary>
[Panel(PanelType.PopupEquipmentTrial)]
public sealed class PopupEquipmentTrial : IBasePanel
{
    private RecyclingList<UIEquipmentTrialItem> scrollRect = null!;
    private List<BaseEquipmentItemData> datas = [];

    public IReadOnlyList<BaseEquipmentItemData> Pieces => datas;

    public override Node View() => Popup("equipment_trial/preview", PopupSize.Wide.Tall, RecyclingList(out scrollRect));

    public override void SetData(object? data)
    {
        // Sorting into a new list leaves the caller's order alone, which matters because
        // UIEquipmentTrial passes its own equipmentAll. Pieces of equal WeaponType keep their
        // order, as the sort is stable. Null or data of another type gives an empty list.
        datas = data is List<BaseEquipmentItemData> pieces ? [.. pieces.OrderByDescending(piece => piece.WeaponType)] : [];
        Refresh();
    }

    public void Refresh() => scrollRect.Show(datas, (row, piece) => row.SetData(piece));
}

/// <summary>A piece of the set: its picture, its name and how many the player owns.</summary>
public sealed class UIEquipmentTrialItem : Component, IView
{
    private UIBaseItem icon = null!;
    private Label textName = null!, textOwned = null!;
    private Button buttonInfo = null!;
    /// <summary>
    /// The info button reads this when it is clicked, so a row reused for another piece opens the
    /// piece it shows now.
    /// </summary>
    private BaseEquipmentItemData? data;

    public Node View() => ListRow(
        Make(out icon).Size(76).PassThrough(),
        Column(Space.None, Label(out textName, Styles.RowName).OneLine(), Label(out textOwned, Styles.Note)).Grow(),
        IconButton(out buttonInfo, Glyph.Info, 44).OnClick(() => MenuManager.Instance.ShowInfoItem(data)));

    public void SetData(BaseEquipmentItemData piece)
    {
        data = piece;
        icon.SetData(piece);
        textName.Text = piece.Name;
        textOwned.Text = GameLocalize.GetOwened(BaseRoamingData.Instance.CurrencyRoammingData.GetQuantityCurrency(piece));
    }
}
