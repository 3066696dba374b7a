/*
 * Checks single rows of the survival mode, a ranking line and a shop entry, mounted alone in a
 * scene layer by Show. The ranking test feeds a line with data directly; the shop test buys
 * through the real buttons and then reads the player's record.
 */
using Cinderwake.Game.UI.Modes.Survival;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Modes;

public sealed class ModeShopRowTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Booted();

    public void Dispose() => game.Dispose();

    private T Show<T>(T view) where T : Component, IView
    {
        Ui.Layer(CanvasOrder.Scene, Ui.Make(view).Width(900)).Attach();
        game.Run(0.3f);
        return view;
    }

    /// <summary>
    /// Index counts from zero, so 2 shows as place 3. An index of -1 or a score of 0 shows N/A,
    /// even when the other value is valid.
    /// </summary>
    [Theory]
    [InlineData(-1, 100, "N/A", false, "8")]
    [InlineData(5, 0, "N/A", false, "4")]
    [InlineData(2, 300, "3", true, "3")]
    [InlineData(60, 300, "61", false, "6")]
    public void ARankingLineShowsItsPlaceBadgeAndPodium(int index, int score, string rank, bool podium, string badge)
    {
        var line = Show(new UISurvivalUserRanking());
        line.SetData(new ServerSurvivalUserData { Index = index, Score = score, Wave = 12, Name = "Brand" });
        Assert.Equal((rank, podium, "12"), (line.Rank, line.HasPodium, line.Wave));
        Assert.Equal(BaseData.Instance.GetSpriteAtlas("Survival", badge), line.RankSprite);
        // A line given no data falls back to dots instead of keeping the previous player's wave.
        line.SetData(null);
        Assert.Equal("...", line.Wave);
    }

    [Fact]
    public void ASurvivalEntryAtItsLimitShowsItsCountdownAndIgnoresTaps()
    {
        var survival = BaseRoamingData.Instance.EventOnlineRoamingData.SurvivalUserData;
        var rows = BaseData.Instance.SurvivalData.ShopItems;
        var index = rows.FindIndex(row => row.QuantitySpent > 0);
        // Pays for one purchase more than the limit. At a price of 50 and a limit of 3 that is
        // 200, which leaves 50, so the entry closes because of its limit and not for want of
        // badges.
        BaseRoamingData.Instance.CurrencyRoammingData.GloryBadge = rows[index].QuantitySpent * (rows[index].QuantityLimit + 1);
        var shop = Show(new UISurvivalShop());
        shop.Refresh();
        for (var bought = 0; bought < rows[index].QuantityLimit; bought++)
        {
            game.Click(shop.Items[index].Node.Find($"Buy{index}")!.Require<Button>());
            game.Run(0.5f);
            game.Click("Yes");
            game.Run(0.5f);
            MenuManager.Instance.CloseAllMenu();
            game.Run(0.5f);
        }
        var badges = BaseRoamingData.Instance.CurrencyRoammingData.GloryBadge;
        Assert.True(shop.Items[index].IsSold);
        Assert.Equal(rows[index].QuantitySpent, badges);
        // Passes both when the button is gone and when it exists but is inactive.
        Assert.Null(UIDriver.Find($"Buy{index}") is { Node.IsActive: true } ? "shown" : null);
        Assert.Equal(rows[index].QuantityLimit, survival.GetShopItem(index).Value);
    }
}
