/*
 * Runs the item helpers against a headless game with its real menus, popups and battles, and reads
 * the outcome from the text on screen, the open panels and the player data. Each test starts its
 * own game and disposes it at the end, because the helpers work through static entry points and
 * singletons. A test then calls DataUtility, advances the game with Tick, RunUntil or a wait where
 * the screen needs time, and asserts. Items are written as short text and parsed by the helper at
 * the end of the class.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Tests.Game.Items;

/// <summary>The item API where it meets the real widgets, popups and battle.</summary>
public sealed class ItemPopupTests
{
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    [Fact]
    public void AMissingCostIsNamedAndOnlyTheFirst()
    {
        using var game = HeadlessGame.WithMenus();
        // The zero cost comes first to show that it counts as met, so the five skull tickets are
        // the first cost to fail and the one whose name must appear.
        var costs = Items("Gem*0 Ticket:Skull*5 Coin*99999999");

        Assert.False(DataUtility.CanSpentDataShowPopup(costs));
        game.Tick(30);

        Assert.True(UIDriver.Shows(costs[1].Name));
        Assert.Empty(MenuManager.Instance.OpenPanels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APickMadeInARowOfWidgetsIsTheOneThatIsClaimed(bool isNamed)
    {
        using var game = HeadlessGame.WithMenus();
        var raw = Items("Gem*5 Coin*5 RuneSelection:Epic");
        // The row leaves out raw[0], so widget 1 shows raw[2]. Passing raw as well lets the pick
        // be stored under its place in the full list, which the claim checks below read.
        var shown = raw[1..];
        UIBaseItem[] icons = [new(), new()];
        UIBaseItemName[] names = [new(), new()];
        var heard = new List<BaseItem>();
        Layer(CanvasOrder.Panels, Make(icons[0]), Make(icons[1]), Make(names[0]), Make(names[1]));
        // The row is filled twice on purpose: a pick must still reach the callback once, as the
        // last assertion checks.
        for (var refresh = 0; refresh < 2; refresh++)
        {
            if (isNamed)
                DataUtility.SetData(names, shown, raw, "pack", heard.Add);
            else
                DataUtility.SetData(icons, shown, raw, "pack", heard.Add);
        }
        Assert.False(DataUtility.CheckCanClaimRewards(raw, "pack", show: false));
        var pick = DataUtility.GetDataSelect(raw[2])[3];

        (isNamed ? names[1].Item : icons[1]).Pick(pick);

        Assert.True(DataUtility.CheckCanClaimRewards(raw, "pack"));
        // The claim keeps the plain rewards in order and puts the pick where the selection item
        // stood.
        Assert.Equal([raw[0], raw[1], pick], DataUtility.CheckAndConvertItem(raw, "pack"));
        Assert.Equal([pick], heard);
    }

    [Fact]
    public void RandomGearIsShownAsThePiecesItMadeAndTheCloseIsHeardOnce()
    {
        using var game = HeadlessGame.WithMenus();
        var closes = 0;

        DataUtility.AddData(Items("RandomEquipment:Rare*3")[0], "test", showPopup: true, closePopup: () => closes++);
        game.Tick(60);

        var gear = Player.AccessoryRoamingData.GetEquipments(ItemType.Equipment, UnitType.All);
        // One random item with amount 3 must turn into three pieces, each shown under its own
        // name.
        Assert.Equal(3, gear.Count(piece => UIDriver.Shows(piece.Name)));
        game.Click("Close");
        game.Tick(60);
        Assert.Equal(1, closes);
    }

    [Theory]
    [InlineData(UnitType.Cedric)]
    [InlineData(UnitType.Aasmund)]
    public void HeroExperienceThatGainsLevelsAnnouncesThem(UnitType hero)
    {
        using var game = HeadlessGame.WithMenus();

        DataUtility.AddData(new BaseItem((int)hero, 100_000, ItemType.ExpHero), "test");
        game.Tick(120);

        Assert.True(MenuManager.Instance.IsShowing(PanelType.PanelLevelUp));
        // The screen shows the stored level plus one.
        Assert.True(UIDriver.Shows($"{Player.UnitRoamingData.GetUnit(hero).Level + 1}"));
    }

    [Fact]
    public void AFullInventoryOffersMoreSlotsUntilThereAreNoMore()
    {
        using var game = HeadlessGame.WithMenus();
        var gear = Player.GearRoamingData;

        Assert.False(DataUtility.CanGetItemInventory(gear.LimitItemGear + 1));
        Assert.True(MenuManager.Instance.IsShowing(PanelType.PopupExtendSlot));

        // Raising the limit to the configured maximum leaves no slots to sell, so the same request
        // now ends in a message instead of the offer.
        gear.LimitItemGear = gear.GetLocalData().LimitSlot;
        Assert.False(DataUtility.CanGetItemInventory(gear.LimitItemGear + 1));
        game.Tick(30);
        Assert.True(UIDriver.Shows(GameLocalize.GetText("gacha/quantity_reached")));
    }

    [Fact]
    public void ALockedHeroCanBeTriedWithoutBecomingThePlayers()
    {
        using var game = HeadlessGame.Booted();

        DataUtility.TryHero(UnitType.Mirianne);
        var hero = game.WaitForHero().Player!;

        Assert.Equal(UnitType.Mirianne, hero.UnitType);
        Assert.Empty(MenuManager.Instance.OpenPanels);
        game.EnterZone(0);
        game.RunUntil(() => UnitManager.Instance.GetEnemies().Count == 3);
        // The pattern also fails if the hero has no record at all. It is checked after a fight has
        // begun, so entering battle must not unlock the hero either.
        Assert.True(Player.UnitRoamingData.GetUnit(UnitType.Mirianne) is { IsUnlocked: false, Level: 0 });
    }

    [Fact]
    public void AHeroThatThisBuildCannotFieldStaysOutOfTheTeam()
    {
        // Leonard is left out of the heroes this build can field, so being granted him must leave
        // the second team place empty even once a stage starts.
        using var game = HeadlessGame.Booted(build: build => build.UnlockHeroes = [UnitType.Cedric, UnitType.Mirianne]);

        DataUtility.AddData(Items("Hero:Leonard"), "test");

        game.EnterStage(1, 1);
        Assert.Equal(UnitType.None, Player.CampaignRoamingData.SecondaryHero);
    }

    /// <summary>
    /// A single space separates items, so one item's notation cannot contain a space.
    /// </summary>
    private static List<BaseItem> Items(string text) => [.. text.Split(' ').Select(ItemNotation.Parse)];
}
