using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop;

/// <summary>A group in the shop's left column, which unfolds into its tabs while one of them is selected.</summary>
/// <param name="tabs">Nodes with a <see cref="UIShopButton"/>. A group of one page shows no tab.</param>
public sealed class UIShopGroup(string key, Sprite? picture, BadgeType[] badges, params Node[] tabs) : Component, IView
{
    private const float Height = 49;

    private readonly List<UIShopButton> buttonGroups = [.. tabs.Select(tab => tab.Require<UIShopButton>())];
    private TabButton buttonTab = null!;
    private Node goTabs = null!;
    private ShopTabType groupTypeCurrent = ShopTabType.None;

    public Node Head => buttonTab.Node;

    public Node View() => Column(Space.XS,
        ShopViews.PictureTab(out buttonTab, key, picture).Height(Height).OnClick(SelectFirst).Holding(Badge(badges)),
        Column(Space.XS, tabs).Pad(new Insets(Space.L, 0, 0, 0)).As(out goTabs));

    public void SetData(ShopTabType type)
    {
        groupTypeCurrent = type;
        Refresh();
    }

    public void Refresh()
    {
        buttonTab.IsSelected = buttonGroups.Exists(tab => tab.TypeLight.Contains(groupTypeCurrent));
        goTabs.SetActive(buttonTab.IsSelected && buttonGroups.Count > 1);
        buttonGroups.ForEach(tab => tab.Refresh(groupTypeCurrent));
    }

    protected override void OnCreated() => this.Listen(EventID.RefreshNotiShop, Refresh);

    private void SelectFirst() => UIShopButton.Select(buttonGroups.Find(tab => tab.IsOnSale)?.GroupType ?? ShopTabType.Currency_Gem);
}
