/*
 * Takes the sixth hero's popup from its showing through the purchase to a restart, and checks that
 * the showing count and the unlocked hero both come back from the save.
 */
using Cinderwake.Game.UI.Shop.Packs;

namespace Cinderwake.Tests.Game.UI.Shop;

public sealed class SixthHeroPopupTests : ShopScreenFixture
{
    private static int Showings => Player.AnalyticsRoamingData.GetNumberShowPopup(PopupUnlockHero6.ShowingKey);

    [Fact]
    public void ThePopupCountsEachShowingAndSellsAasmundForGood()
    {
        // Were Aasmund already owned, the unlock check after paying would pass without any
        // purchase.
        Player.UnitRoamingData.GetUnit(UnitType.Aasmund).IsUnlocked = false;
        Player.SaveData();
        Assert.False(Player.UnitRoamingData.IsHeroUnlocked(UnitType.Aasmund));
        // Read before the popup opens, so the test holds for whatever count the player starts
        // with.
        var shown = Showings;
        MenuManager.Instance.ShowPanel(PanelType.PopupUnlockHero6);
        game.Run(0.4f);
        Assert.Equal(PanelType.PopupUnlockHero6, Top);
        Assert.Equal(shown + 1, Showings);
        Assert.True(UIDriver.Shows("Buy now"));

        Click("Buy");
        game.PayAtStore();
        game.Run(0.6f);
        Assert.True(Player.UnitRoamingData.IsHeroUnlocked(UnitType.Aasmund));
        Assert.NotEqual(PanelType.PopupUnlockHero6, Top);

        // The count was saved the moment it was shown, and the hero with the purchase.
        Restart();
        Assert.True(Player.UnitRoamingData.IsHeroUnlocked(UnitType.Aasmund));
        Assert.Equal(shown + 1, Showings);
    }
}
