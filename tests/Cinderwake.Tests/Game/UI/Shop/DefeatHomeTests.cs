namespace Cinderwake.Tests.Game.UI.Shop;

public sealed class DefeatHomeTests : ShopScreenFixture
{
    private static ShopRoamingData Sales => Player.ShopRoamingData;

    [Fact]
    public void EachWayHomeFromADefeatPutsUpOneOfferAtMostAndTheNextInItsTurn()
    {
        Sales.StartActiveHero6Bundle();
        Sales.GetNonpayUser(0).SetActiveFeatured();
        foreach (var id in new[] { 0, 4, 7 })
            Sales.GetFlashSale(id).SetActiveFeatured();
        Player.SaveData();
        game.Run(5);

        var visits = new List<List<PanelType>>();
        for (var visit = 0; visit < 4; visit++)
        {
            MenuManager.Instance.CloseAllMenu();
            game.EnterStage(1, 3);
            game.Run(1);
            BattleManager.Instance.CompleteEnd(BattleResultType.Lose);
            game.Run(2);
            Assert.Equal(PanelType.PanelDefeat, MenuManager.Instance.GetPanelTop()?.PanelType);
            game.Click("campaign/leave");

            // Whatever stands up by itself is closed a second later, as a player who wants none of it would.
            var shown = new List<PanelType>();
            for (var tick = 0; tick < 60; tick++)
            {
                game.Run(0.25f);
                if (MenuManager.Instance.GetPanelTop() is not { } open)
                    continue;
                if (shown.Count == 0 || shown[^1] != open.PanelType)
                    shown.Add(open.PanelType);
                if (tick % 4 == 3)
                    MenuManager.Instance.CloseTopPanel();
            }
            visits.Add(shown);
        }
        Assert.All(visits, shown => Assert.True(shown.Count <= 1, $"one visit home put up {string.Join(", ", shown)}"));
        // Offers are waiting, so the way home puts them up, one on each visit and a new one each time.
        var put = visits.Where(shown => shown.Count == 1).Select(shown => shown[0]).ToList();
        Assert.True(put.Count >= 2, $"the visits home put up {put.Count} offers in all");
        Assert.Equal(put.Count, put.Distinct().Count());
    }
}
