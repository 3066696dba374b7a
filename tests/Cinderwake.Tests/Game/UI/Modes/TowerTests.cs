/*
 * Plays the tower mode in a headless game: winning floors, choosing them in the column, the
 * season's heroes, the shop and the floor maps. Tests that touch the player's record first call
 * RefreshData and then set the climb or currency they need. From there they open panels or end a
 * battle by hand, let simulated time run, and read the outcome back from the singletons. Floor
 * indexes count from zero, while control names such as Floor2 and the map names count from one.
 * The last test reads only tables and maps.
 */
using Cinderwake.Game.UI.Modes.HeroPair;
using Cinderwake.Game.UI.Modes.Tower;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Modes;

public sealed class TowerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a restart returns another game, which must be stored here for the
    /// helpers and Dispose to act on it.
    /// </summary>
    private HeadlessGame game = HeadlessGame.Booted();

    /// <summary>
    /// These shortcuts look their singleton up at each use, so after a restart they read the state
    /// of that moment and not a kept reference.
    /// </summary>
    private static MenuManager Menus => MenuManager.Instance;
    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static TowerUserData Tower => Player.EventOnlineRoamingData.Tower;
    private static TowerScriptableObject Table => BaseData.Instance.TowerData;
    private static int Seeds => Player.CurrencyRoammingData.DemonSeed;
    private static PanelType? Top => Menus.GetPanelTop()?.PanelType;

    public void Dispose() => game.Dispose();

    private void Click(string control)
    {
        game.Click(control);
        game.Run(0.5f);
    }

    /// <summary>
    /// Wins a floor without fighting it. Mode and floor must be set before EnterBattle, and the run
    /// afterwards gives the result screen time to come up. The final check lets callers rely on the
    /// victory panel being on top.
    /// </summary>
    private void WinFloor(int floor)
    {
        (BattleStartData.Instance.GameMode, BattleStartData.Instance.TowerStageID) = (GameMode.Tower, floor);
        game.EnterBattle();
        BattleManager.Instance.CompleteEnd(BattleResultType.Win);
        game.Run(2.5f);
        Assert.Equal(PanelType.PanelVictoryTower, Top);
    }

    /// <summary>
    /// Adds up the seed entries of a floor's rewards: entries of 3 and 5 would give 8, and a floor
    /// without seeds gives 0.
    /// </summary>
    private static int SeedsOf(int floor) => Table.Floors[floor].ItemRewards.Where(item => item.ItemType == ItemType.DemonSeed).Sum(item => item.Quantity);

    [Fact]
    public void AWonFloorClimbsAndPaysOnceThoughAFullScreenCoversItAndAKillKeepsBothOrNeither()
    {
        Tower.RefreshData();
        Tower.FloorAvailable = 4;
        WinFloor(4);
        // The climb moves from 4 to 5. The seeds are compared with floor 4's reward alone, so the
        // booted player must start with none.
        Assert.Equal((5, SeedsOf(4)), (Tower.FloorAvailable, Seeds));

        // A full screen above the result hides it and shows it again as it leaves.
        Menus.ShowPanel(PanelType.PanelHero);
        game.Run(1);
        Menus.CloseTopPanel();
        game.Run(1);
        Assert.Equal((PanelType.PanelVictoryTower, 5, SeedsOf(4)), (Top, Tower.FloorAvailable, Seeds));

        // Climb and seeds must both come back after the kill: the new floor without its seeds, or
        // the seeds without the floor, would fail here.
        game = game.Restart(killed: true);
        Assert.Equal((5, SeedsOf(4)), (Tower.FloorAvailable, Seeds));

        // A lower floor pays again and leaves the climb where it was.
        WinFloor(2);
        Assert.Equal((5, SeedsOf(4) + SeedsOf(2)), (Tower.FloorAvailable, Seeds));
    }

    [Fact]
    public void TheNextButtonClimbsOnAndIsGoneAtTheTop()
    {
        Tower.RefreshData();
        Tower.FloorAvailable = 0;
        WinFloor(0);
        Click("NextFloor");
        game.WaitForHero();
        Assert.Equal((GameMode.Tower, 1), (BattleStartData.Instance.GameMode, BattleStartData.Instance.TowerStageID));

        // Turns the battle now running into one on the top floor. With 50 floors both values
        // become 49, and the win moves the climb to 50, one past the last index, so there is no
        // floor left to offer.
        Tower.FloorAvailable = BattleStartData.Instance.TowerStageID = Table.Floors.Count - 1;
        BattleManager.Instance.CompleteEnd(BattleResultType.Win);
        game.Run(2.5f);
        Assert.Equal(Table.Floors.Count, Tower.FloorAvailable);
        // The pattern fails for a missing button as well as for an inactive one, so either counts
        // as gone.
        Assert.False(UIDriver.Find("NextFloor") is { Node.IsActive: true });
    }

    [Fact]
    public void TheColumnSelectsTheNextFloorAndACleardFloorOnlyLeadsBackUp()
    {
        Tower.RefreshData();
        Tower.FloorAvailable = 3;
        Menus.ShowPanel(PanelType.PanelTower);
        game.Run(1);
        var panel = Menus.GetPanel<PanelTower>()!;
        Assert.Equal(3, panel.IndexFloor);
        Assert.Single(panel.Floors, floor => floor.IsSelected && floor.IsAvailable);
        Assert.True(UIDriver.Find("Challenge") is { Node.IsActive: true });

        // The control counts from one, so Floor2 selects index 1, which is below the open floor 3
        // and therefore offers no challenge.
        Click("Floor2");
        Assert.Equal(1, panel.IndexFloor);
        Assert.False(UIDriver.Find("Challenge") is { Node.IsActive: true });
        Assert.True(UIDriver.Shows(GameLocalize.GetText("tower/lower_floor")));
        Click("GoToFloor");
        Assert.Equal(3, panel.IndexFloor);

        Click("Challenge");
        Assert.Equal((PanelType.PanelFloorTower, 3), (Top, Menus.GetPanel<PanelFloorTower>()!.IndexFloor));
        // The expected enemies come from the first spawn of the floor's own map, and the screen
        // must list the same kinds and quantities in the same order.
        var firstZone = DataUtility.GetMapControllerTower(3).SpawnEnemies[0].GetEnemyFloorData();
        Assert.Equal(firstZone.Select(kind => (kind.UnitType, kind.Quantity)),
            Menus.GetPanel<PanelFloorTower>()!.Enemies.Select(enemy => (enemy.UnitType, enemy.Quantity)));
        Click("Battle");
        game.WaitForHero();
        Assert.Equal((GameMode.Tower, 3), (BattleStartData.Instance.GameMode, BattleStartData.Instance.TowerStageID));
    }

    [Fact]
    public void AClimbOfLastSeasonIsForgottenBeforeTheColumnChoosesItsFloor()
    {
        Tower.RefreshData();
        // A stored season one behind the present one makes the climb of 20 stale. Had the column
        // chosen before the reset, the index would be 20 and not 0.
        Tower.IndexCurrentSeason = Tower.IndexSeason - 1;
        Tower.FloorAvailable = 20;
        Menus.ShowPanel(PanelType.PanelTower);
        game.Run(1);
        var panel = Menus.GetPanel<PanelTower>()!;
        Assert.Equal((0, 0), (Tower.FloorAvailable, panel.IndexFloor));
        Assert.Single(panel.Floors, floor => floor.IsSelected && floor.IsAvailable);
        Assert.True(UIDriver.Find("Challenge") is { Node.IsActive: true });
    }

    [Fact]
    public void TheTowerBehindShowsEachStoreysStateAndScrollsWithTheColumnBothWays()
    {
        Tower.RefreshData();
        Tower.FloorAvailable = 3;
        Menus.ShowPanel(PanelType.PanelTower);
        game.Run(1);
        var panel = Menus.GetPanel<PanelTower>()!;
        var background = panel.Background;
        // Without this check the loop below would pass on an empty background.
        Assert.NotEmpty(background.Cells);
        // Exactly one flag may hold for each cell: with floor 3 open, index 2 is cleared, 3 is
        // available and 4 is not yet available.
        foreach (var cell in background.Cells)
            Assert.Equal((cell.IndexFloor < 3, cell.IndexFloor == 3, cell.IndexFloor > 3), (cell.IsCleared, cell.IsAvailable, cell.IsCannotAvailable));
        Assert.Contains(background.Cells, cell => cell.IsAvailable);

        var floors = panel.FloorList;
        Assert.Equal(floors.Progress, background.List.Progress, 3);
        // No time runs between setting one list and reading the other, so the two must follow each
        // other at once. The 3 is the number of decimals compared.
        floors.Progress = 0.25f;
        Assert.Equal(0.25f, background.List.Progress, 3);
        background.List.Progress = 0.8f;
        Assert.Equal(0.8f, floors.Progress, 3);
        // Scrolling from either side must leave the selected floor alone.
        Assert.Equal(3, panel.IndexFloor);
    }

    [Fact]
    public void EveryHerosNameOnTheFloorScreenIsDrawnAtItsFullSize()
    {
        Tower.RefreshData();
        var heroes = Enum.GetValues<UnitType>().Where(type => type.IsHero()).ToList();
        // Guards the loop against a filter that finds no heroes, which would let the test pass
        // without checking a name.
        Assert.Contains(UnitType.Mirianne, heroes);
        foreach (var hero in heroes)
        {
            Player.UnitRoamingData.UnlockUnit(hero);
            Player.CampaignRoamingData.PrimaryHero = hero;
            Menus.ShowPanel(PanelType.PanelFloorTower, 0);
            game.Run(1);
            // Nodes without the component are dropped by OfType, and the first hero found in the
            // subtree is the one measured.
            var name = Menus.GetPanelTop()!.Node.Subtree().Select(node => node.Get<UIStageHero>()).OfType<UIStageHero>().First().NameLabel;
            // A label shrunk to fit a long name would have a font size below the title style's.
            Assert.Equal(($"{hero}", Styles.Title.Size), (name.Text, name.Layout.FontSize));
            Menus.HidePanel(PanelType.PanelFloorTower, force: true);
            game.Run(0.5f);
        }
    }

    [Fact]
    public void TheSeasonsHeroesOutsideThePairAreGreyAndTheirBonusIsKeptAcrossARestart()
    {
        Tower.RefreshData();
        var season = Table.GetSeasonBuff(Tower.IndexCurrentSeason);
        // Just the first of the season's heroes is made primary, so the second stays outside the
        // pair and must be drawn in grey.
        Player.UnitRoamingData.UnlockUnit(season[0]);
        Player.CampaignRoamingData.PrimaryHero = season[0];
        Player.CampaignRoamingData.SaveData();
        Menus.ShowPanel(PanelType.PanelFloorTower, 0);
        game.Run(1);
        Assert.True(UIDriver.Shows($"{season[0]}: "));
        Assert.True(UIDriver.Shows($"<color=#717070>{season[1]}: </color>"));

        var bonus = ModeKits.Get(GameMode.Tower).StatBonuses(GameData.Instance.GetCalculateUnit(season[0]));
        // An empty bonus before the restart would equal an empty one after it and prove nothing.
        Assert.NotEmpty(bonus);
        game = game.Restart(killed: true);
        Assert.Equal(season, Table.GetSeasonBuff(Tower.IndexCurrentSeason));
        Assert.Equal(bonus.Select(stat => (stat.Key, stat.Value)),
            ModeKits.Get(GameMode.Tower).StatBonuses(GameData.Instance.GetCalculateUnit(season[0])).Select(stat => (stat.Key, stat.Value)));
    }

    [Fact]
    public void AShopEntryIsBoughtOnceAPeriodAndThePurchaseSurvivesAKill()
    {
        Tower.RefreshData();
        var entry = Table.ShopItems[0];
        // Five seeds more than the price, so exactly five are left after the purchase.
        Player.CurrencyRoammingData.DemonSeed = entry.QuantitySpent + 5;
        var coins = Player.CurrencyRoammingData.Gold;
        Menus.ShowPanel(PanelType.PanelShopTower);
        game.Run(1);
        Click("Buy0");
        Click("Yes");
        Assert.Equal((5, coins + entry.ItemReward.Quantity, true), (Seeds, Player.CurrencyRoammingData.Gold, Tower.IsClaimShop(0)));

        game = game.Restart(killed: true);
        Assert.Equal((5, coins + entry.ItemReward.Quantity, true), (Seeds, Player.CurrencyRoammingData.Gold, Tower.IsClaimShop(0)));

        // With plenty of seeds a refusal cannot come from a lack of them, only from the entry
        // having been bought already.
        Player.CurrencyRoammingData.DemonSeed = 10_000;
        Menus.CloseAllMenu();
        Menus.ShowPanel(PanelType.PanelShopTower);
        game.Run(1);
        Click("Buy0");
        Assert.Equal(10_000, Seeds);
        Assert.True(UIDriver.Shows(GameLocalize.GetText("shop/bought_package")));

        // One second past the time remaining crosses into the next period. The panel is opened
        // again so that its entries are built from the renewed record.
        game.Skip(TimeSpan.FromSeconds(Tower.TimeRemainShop + 1));
        Menus.CloseAllMenu();
        Menus.ShowPanel(PanelType.PanelShopTower);
        game.Run(1);
        Assert.False(Tower.IsClaimShop(0));
        Assert.False(Menus.GetPanel<PanelShopTower>()!.Items[0].IsBought);
    }

    [Fact]
    public void EveryFloorHasTwoLayoutsThatClimbInLevelWithABossEveryFifthFloor()
    {
        var levels = new List<int>();
        for (var floor = 1; floor <= Table.Floors.Count; floor++)
            foreach (var variant in new[] { 1, 2 })
            {
                var map = MapCatalog.Get($"Tower_{floor}_{variant}");
                Assert.Equal("Tower", map.Source["like"]?.Text());
                // The maps with a boss stretch must be exactly floors 5, 10, 15 and so on, in both
                // variants.
                Assert.Equal(floor % 5 == 0, map.Route.Any(stretch => stretch.Boss.Length > 0));
                if (variant == 1)
                    levels.Add(map.GetLevels()[0]);
            }
        Assert.Equal(50, Table.Floors.Count);
        // The list must equal its own sorted copy, so levels may repeat from floor to floor but
        // never drop. They are taken from the first variant alone.
        Assert.Equal(levels.Order(), levels);
        // With a first level of 3, for example, the last would have to be at least 31.
        Assert.True(levels[^1] > levels[0] * 10);
    }
}
