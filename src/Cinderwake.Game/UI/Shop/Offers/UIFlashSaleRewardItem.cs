using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Offers;

/// <summary>A plain reward line: an icon that tells about the item, its name and its amount.</summary>
public sealed class UIFlashSaleRewardItem : Component, IView
{
    private readonly UIClickCurrency clickCurrency = new();
    private Image icon = null!;
    private Label textName = null!;

    public Node View() => Row(Space.S, Clickable(out Button _, Icon(out icon)).With(clickCurrency), Label(out textName).Grow());

    public void SetData(BaseItem item)
    {
        (icon.Sprite, textName.Text) = (item.Icon, $"{item.Name} {UIFlashSaleReward.Quantity(item)}");
        clickCurrency.SetData(item);
    }
}
