using Cinderwake.Game.UI.Shop.Bundles;

namespace Cinderwake.Tests.Game.UI.Shop;

public sealed class BundlePopupTests : ShopScreenFixture
{
    private static ShopRoamingData Sales => Player.ShopRoamingData;

    [Fact]
    public void BuyingTheFirstBundleRedrawsBothCardsAndTheSecondStaysForSale()
    {
        Sales.RuneBundle.SetActive();
        MenuManager.Instance.ShowPanel(PanelType.PopupRuneBundle);
        game.Run(0.6f);
        Assert.False(Player.AnalyticsRoamingData.CanShowPopupNotSave("first_show_rune_flash_sale"));
        var popup = MenuManager.Instance.GetPanel<PopupRuneBundle>()!;
        var dust = Purse.GetQuantityCurrency(new BaseItem(0, ItemType.MagicDust));

        Click(popup.Card1, "Buy");
        game.PayAtStore();
        TakeRewards();
        Assert.Equal(PanelType.PopupRuneBundle, Top);
        Assert.True(popup.Card1.IsLocked && popup.Card1.UserData.IsBuy);
        Assert.False(popup.Card2.IsLocked);
        Assert.True(UIDriver.Shows("Limit 0/1") && UIDriver.Shows("Limit 1/1"));

        Restart();
        Assert.Equal((true, false), (Sales.RuneBundle.GetBunles(0).IsBuy, Sales.RuneBundle.GetBunles(1).IsBuy));
        Assert.Equal(dust + 300, Purse.GetQuantityCurrency(new BaseItem(0, ItemType.MagicDust)));
    }

    [Fact]
    public void LeonardBoughtCannotBeBoughtAgainAndHisSwordOfChoiceStandsBesideHisBundles()
    {
        Assert.False(Player.UnitRoamingData.IsHeroUnlocked(UnitType.Leonard));
        MenuManager.Instance.ShowPanel(PanelType.PopupLeonardBundle);
        game.Run(0.6f);
        var popup = MenuManager.Instance.GetPanel<PopupLeonardBundle>()!;
        Assert.False(popup.IsHeroLocked);
        Click("BuyHero");
        game.PayAtStore();
        TakeRewards();
        Assert.True(Player.UnitRoamingData.IsHeroUnlocked(UnitType.Leonard));
        Assert.True(popup.IsHeroLocked);
        var shown = popup.Preview;
        Assert.Equal(ItemType.Equipment, shown?.ItemType);
        Assert.Equal(shown, DataUtility.GetItemSelect(LeonardBundleUserData.WeaponBundle));

        var gems = Purse.Gem;
        Click(popup.Card2, "Buy");
        game.PayAtStore();
        TakeRewards();
        Assert.Equal(gems + 1000, Purse.Gem);
        Assert.True(Player.EventOnlineRoamingData.LeonardBundleUserData.GetLeonardBunles(ShopTabType.Leonard_Bundle_2).IsBuy);
        Assert.True(popup.Card2.IsLocked);
        Assert.False(popup.Card1.IsLocked);
    }
}
