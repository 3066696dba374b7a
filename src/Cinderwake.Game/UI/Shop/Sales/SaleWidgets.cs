using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Sales;

/// <summary>A sale in the column beside a sale popup: its name and time left, lit while it is the one shown.</summary>
public sealed class UIButtonFlashSaleItem : Component, IView
{
    private Label textName = null!;
    private UITimeRemain timeRemain = null!;
    private Button buttonClick = null!;
    private Node goSelect = null!;
    private Action<int>? onClick;

    public int Id { get; private set; }
    public bool IsSelected => goSelect.ActiveSelf;

    public Node View() => Clickable(out buttonClick,
        ListRow(
            Icon(Glyph.Bolt, IconSize.Small).Tint(Palette.Gold),
            Column(Space.XS,
                Label(out textName, Styles.RowName with { Wrap = true }),
                Row(Space.XS, Icon(Glyph.Hourglass, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Tag)))).Grow())
            .Pad(Space.S, Space.XS).MinHeight(0)
            .Holding(Selection(out goSelect)))
        .OnClick(() => onClick?.Invoke(Id));

    public void SetData(int id, bool selected, FlashSaleUserData state, FlashSaleData row, Action<int> callback)
    {
        (Id, onClick) = (id, callback);
        buttonClick.Node.Named($"Sale{id}");
        goSelect.SetActive(selected);
        textName.Text = row.Title;
        timeRemain.SetTimeRemain(state.GetTimeCooldown(), "{0}", TimeRemainFormatType.AutoFull);
    }
}

/// <summary>A large cell of a starter-style sale: the item in its frame and its name below.</summary>
public sealed class UIStarterPackItem : Component, IView
{
    public const string Source = "flash_sale";

    private UIBaseItem item = null!;
    private Label textName = null!;
    private Button button = null!;

    public Node View() => Clickable(out button,
        Well(Row(Space.S,
            Stack(Glow(Palette.Gold.Fade(0.35f), 90), Make(out item).Size(IconSize.Medium).PassThrough()),
            Label(out textName, Styles.Small).Grow()).AlignChildren(Align.Center)).Pad(Space.S))
        .Width(214).OnClick(ShowInfo);

    public void SetData(BaseItem reward)
    {
        item.SetData(reward, null, 0, Source);
        textName.Text = DataUtility.CountedAfter(reward.Name, $"<color=#F7D84DFF>x{DataUtility.GetFormatCurrencyVeryShort(reward.Quantity)}</color>");
    }

    private void ShowInfo()
    {
        var shown = item.DataSelect is { Quantity: not 0 } pick ? pick : item.Data;
        if (shown != null)
            MenuManager.Instance.ShowInfoItem(shown, forceShowLocal: true);
    }
}

/// <summary>
/// A reward of a pick-one sale. It shows the stored pick, or else the one that stands for it, which it stores so that the purchase
/// grants what the player saw.
/// </summary>
public sealed class UIFlashSaleSelectionItem : Component, IView
{
    private UIBaseItem uiBaseItem = null!;
    private Label textName = null!;

    public UIBaseItem Slot => uiBaseItem;

    public Node View() => ListRow(Make(out uiBaseItem).Size(IconSize.Medium), Label(out textName, Styles.Small).Grow())
        .Pad(Space.S, Space.XS).MinHeight(0);

    public void SetData(BaseItem item, string source, int index, int row, int column)
    {
        uiBaseItem.OnSelectItem -= Show;
        uiBaseItem.OnSelectItem += Show;
        uiBaseItem.SetData(item, null, index, source, row, column);
        if (item.ItemType.IsItemSelect() && uiBaseItem.DataSelect == null && DataUtility.GetDataAutoSelect(item, SlotOf(item)) is { } standing)
            uiBaseItem.Pick(standing);
        Show(uiBaseItem.DataSelect ?? item);
    }

    /// <summary>The slot whose gear a choice of gear offers first, as its picker opens on it.</summary>
    private static EquipmentType SlotOf(BaseItem item) => item.ItemType switch
    {
        ItemType.WeaponSelection or ItemType.WeaponUltimateProSelection => EquipmentType.Weapon,
        ItemType.EquipmentsSelectionNotWeapon or ItemType.EquipmentUltimateProSelection =>
            (EquipmentType)item.BranchType is > EquipmentType.Weapon and var slot ? slot : EquipmentType.Helm,
        _ => EquipmentType.None,
    };

    private void Show(BaseItem shown) =>
        textName.Text = $"{shown.Name} {DataUtility.ChangeColorYellow("x" + DataUtility.GetFormatCurrencyVeryShort(shown.Quantity))}";
}
