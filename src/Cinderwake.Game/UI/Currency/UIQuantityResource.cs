/*
 * Shows an amount beside its icon, and lets a button tell about an item. UIQuantityResource
 * colours only the owned part when it shows stock, and leaves the colour of a bare price to
 * SetLacking.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Currency;

/// <summary>What something costs, optionally beside what the player owns of it.</summary>
public sealed class UIQuantityResource : Component, IView
{
    private Image imageIcon = null!;
    private Label textQuantity = null!;

    public Node View() => Amount(out imageIcon, out textQuantity);

    public void SetData(BaseItem item, bool isFull = false)
    {
        var owned = BaseRoamingData.Instance.CurrencyRoammingData.GetQuantityCurrency(item);
        // Holding exactly the price is enough: 50 of 50 is green, 49 of 50 is red.
        var color = owned < item.Quantity ? Palette.Bad : Palette.Good;
        imageIcon.Sprite = item.WithQuantity(1).Icon;
        textQuantity.Text = isFull ? $"{DataUtility.ChangeColor($"{owned}", color)}/{item.Quantity}" : $"{item.Quantity}";
    }

    public void SetData(ItemType itemType, int quantityNeed, bool isFull = false) => SetData(new BaseItem(quantityNeed, itemType), isFull);

    public void SetData(int quantity) => textQuantity.Text = $"{quantity}";

    public void SetLacking(bool isLacking) => textQuantity.Color = isLacking ? Palette.Bad : Palette.Parchment;
}

/// <summary>Added to any button, it makes a click tell about an item.</summary>
public sealed class UIClickCurrency(BaseItem? itemTemp = null) : Component
{
    private BaseItem? data;

    public void SetData(BaseItem? data) => this.data = data;

    protected override void OnCreated() => Node.Require<Button>().Clicked += ShowInfo;

    private void ShowInfo()
    {
        // The item given through SetData wins over the constructor's. Null, None and selectable
        // kinds show nothing, except that an ultimate pro select still does.
        if ((data ?? itemTemp) is { ItemType: not ItemType.None and var type } item && (!type.IsItemSelect() || type.IsUltimateProSelect()))
            MenuManager.Instance.ShowInfoItem(item, forceShowLocal: true);
    }
}
