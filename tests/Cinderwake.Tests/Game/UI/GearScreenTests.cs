/*
 * Plays the gear, sell, smelt, slot and blacksmith screens, mostly by clicks in a headless game,
 * and checks what is worn, what is in the bag and what the wallet holds. The base class supplies a
 * bag without gear and fixed sums of money; a test then makes its pieces, opens a screen, clicks
 * and reads the player's data. Where saving matters it calls Restart, which kills the game, so the
 * checks after it see only what had been written. Pieces must be made before the screen opens,
 * since Open first gives them time to be saved.
 */
using Cinderwake.Tools;
using static Cinderwake.Tools.SampleGear;

namespace Cinderwake.Tests.Game.UI;

public sealed class GearScreenTests : GearScreenFixture
{
    private static UIBaseItem WeaponSlot => Shown<UIGearStand>().Single().SlotOf(EquipmentType.Weapon);
    private static Button ConfirmSell => (Button)UIDriver.Find("ConfirmSell")!;

    private static List<BaseItem> Listed => [.. Shown<PopupSellAll>().Single().Items];

    [Fact]
    public void EquippingFromTheBagSwapsThePieceClosesBothDetailsAndLasts()
    {
        var (worn, better, tome) = (Piece(CommonSword, wearer: UnitType.Cedric), Piece(UniqueSword), Piece(EpicTome));
        var power = Power;
        Click("home/gear");

        // The tome is of a higher grade than the sword worn, but Cedric cannot wear it, so the
        // attempt must end in a message and change nothing.
        Pick(tome);
        Click("gear/equip");
        Assert.True(Says("gear/inadequate_equipment"));
        Assert.False(tome.HasEquiped);
        Click("Close");
        game.Run(2);

        Pick(better);
        // Clicking the worn sword while the details of the better one are open puts both side by
        // side; equipping then has to close the two together.
        Click(WeaponSlot);
        Assert.Equal(2, Shown<UIItemDetails>().Count);
        Click("gear/equip");
        Assert.Equal(PanelType.PanelGear, Top);
        Assert.True(Power > power);
        Assert.True(UIDriver.Shows($"Power: {Power}"));
        Assert.Contains(Grid.Datas, worn.IsSame);

        Restart();
        Assert.Equal(UniqueSword, Bag.GetEquipmentEquiped(UnitType.Cedric).Single().Id);
    }

    [Fact]
    public void OnlyPiecesTheHeroShownCanWearAreMarkedBetter()
    {
        var (tome, sword, armor) = (Piece(EpicTome), Piece(RareSword), Piece(RareArmor));
        Piece(CommonSword, wearer: UnitType.Cedric);
        Open(PanelType.PanelGear);
        var better = Art.Get("icons/cell#better");
        // Looks for the mark among active images only, as a hidden mark still has its sprite. The
        // armor earns it because Cedric wears none.
        bool Marked(AccessoryItem piece) => Grid.Cells.Single(cell => piece.IsSame(cell.Data)).Node.GetAllInChildren<Image>()
            .Any(image => image.Node.IsActive && image.Sprite == better);
        Assert.Equal((false, true, true), (Marked(tome), Marked(sword), Marked(armor)));
    }

    [Fact]
    public void UnequippingPutsThePieceBackInTheBag()
    {
        // Measured with nothing worn, so that equality after unequipping shows that the sword's
        // whole contribution is gone.
        var bare = Power;
        var worn = Piece(UniqueSword, wearer: UnitType.Cedric);
        Open(PanelType.PanelGear);
        Click(WeaponSlot);
        Click("gear/unequip");

        Assert.Equal(bare, Power);
        Assert.Contains(Grid.Datas, worn.IsSame);
        Restart();
        Assert.Empty(Bag.GetEquipmentEquiped(UnitType.Cedric));
    }

    [Fact]
    public void AutoEquipTakesTheBestThatFitsAndFavoursTheFirstBossSet()
    {
        // Two tempting pieces must be passed over: the levelled tome, which does not fit Cedric,
        // and the unique sword, which Mirianne is wearing.
        Piece(EpicTome, level: 39);
        Piece(CommonSword);
        var (best, armor) = (Piece(RareSword), Piece(RareArmor));
        Piece(UniqueSword, wearer: UnitType.Mirianne);
        Open(PanelType.PanelGear);
        Click("gear/auto_equip");
        Assert.Equal([best, armor], Bag.GetEquipmentEquiped(UnitType.Cedric));

        // The legendary sword has the higher main stat, as the next line makes sure, and yet the
        // boss sword must win.
        var (stronger, favoured) = (Piece(LegendarySword, level: 39), Piece(BossSword));
        Assert.True(stronger.MainStats.ValuePromote() > favoured.MainStats.ValuePromote());
        // The second press must keep the same choice and not swap back to the stronger sword.
        Click("gear/auto_equip", "gear/auto_equip");
        Assert.Equal([favoured, armor], Bag.GetEquipmentEquiped(UnitType.Cedric));
    }

    [Fact]
    public void AWornPieceClickedManyTimesIsSoldOnce()
    {
        var (worn, rune) = (Piece(RareSword, wearer: UnitType.Cedric), Rune(GradeType.Epic, RuneType.Attack));
        Open(PanelType.PanelGear);
        Click("gear/sell");
        // Repeated clicks must neither list the sword several times nor take it off the list
        // again; the same goes for the rune picked twice below.
        for (var click = 0; click < 3; click++)
            Click(WeaponSlot);
        Click("gear/tab_runes");
        Pick(rune, rune);
        Assert.True(Says("gear/cant_sell_item"));
        // Each item counts once. Hammer clicks the button twice, so a second payout would break
        // the total after the restart.
        var proceeds = worn.GetCoinSell() + rune.GetCoinSell();
        Hammer("ConfirmSell");

        Restart();
        Assert.Equal(Riches + proceeds, Wallet.Gold);
        Assert.Empty(AllGear);
        Assert.Empty(Runes);
    }

    [Fact]
    public void SmeltingAsksAboutPreciousAndRunedGearButAutoFillDoesNot()
    {
        var (runed, kept, legendary) = (PieceWithSockets(RareSword, 1), Piece(UniqueSword), PieceWithSockets(LegendarySword, 1));
        Rune(GradeType.Rare, RuneType.Armor, runed);
        Rune(GradeType.Rare, RuneType.Burn, legendary);
        Open(PanelType.PanelGear);
        // Auto-fill takes the rare sword, rune and all, without asking, and leaves the unique and
        // legendary ones alone. A second press adds nothing.
        Click("gear/smelt", "gear/auto_smelt", "gear/auto_smelt");
        Assert.True(runed.IsSame(Listed.Single()));

        // Adding the legendary sword by hand takes two confirmations, one for its grade and one
        // for the rune set in it.
        Pick(legendary);
        Assert.Equal(PanelType.PopupSellItem, Top);
        Click("common/yes");
        Assert.True(Says("gear/delete_equipment_equiped_rune"));
        Click("common/yes");
        Hammer("ConfirmSmelt");

        Restart();
        var table = BaseData.Instance.SmeltingData;
        // The wallet began without dust, so the total is exactly one rare and one legendary
        // reward. The runes in both swords are gone with them.
        Assert.Equal(table.GetSmeltReward(GradeType.Rare).Quantity + table.GetSmeltReward(GradeType.Legendary).Quantity, Wallet.MagicDust);
        Assert.True(kept.IsSame(AllGear.Single()));
        Assert.Empty(Runes);
    }

    [Fact]
    public void TakingAPieceOffTheListOrClosingItSellsNothing()
    {
        var (first, second) = (Piece(RareSword), Piece(RareArmor));
        Open(PanelType.PanelGear);
        Click("gear/sell");
        // The sell button looks idle while nothing is chosen, as it is.
        Assert.True(ConfirmSell.Grey);
        Pick(first, second);
        // A click inside the list takes the entry out again: the first grid cell lights up, while
        // the second stays dark.
        Click(Shown<PopupSellAll>().Single().Node.GetInChildren<UIInventory>()!.Cells.First());
        Assert.Equal([false, true], Grid.Cells.Take(2).Select(cell => cell.IsUIBlack));
        Assert.False(ConfirmSell.Grey);

        // Reopening must start with an empty list, so confirming right away sells nothing.
        Click("CloseSellList", "gear/sell", "ConfirmSell");
        Assert.DoesNotContain(Grid.Cells, cell => cell.IsUIBlack);
        Assert.True(ConfirmSell.Grey);
        Assert.Equal((2, Riches), (AllGear.Count, Wallet.Gold));

        // Escape closes the list first, and the gear screen only after it.
        Pick(first);
        game.Press(Key.Escape);
        game.Run(0.4f);
        Assert.Equal((PanelType.PanelGear, 0), (Top, Shown<PopupSellAll>().Count));
        Assert.DoesNotContain(Grid.Cells, cell => cell.IsUIBlack);
        game.Press(Key.Escape);
        game.Run(0.4f);
        Assert.NotEqual(PanelType.PanelGear, Top);
    }

    [Fact]
    public void SellingFromTheDetailsSavesTheLossWithTheGain()
    {
        var piece = Piece(RareSword);
        Open(PanelType.PopupItemDetails, piece);
        var details = Shown<UIItemDetails>().Single();
        // Two direct calls stand for a double click; the sword must be paid for once. After the
        // kill, the missing sword and the added gold have to agree, so both must have been saved.
        details.Sell();
        details.Sell();

        Restart();
        Assert.Empty(AllGear);
        Assert.Equal(Riches + piece.GetCoinSell(), Wallet.Gold);
    }

    /// <summary>
    /// Twenty slots go for 100 gems: 50 slots and 1000 gems become 70 and 900, and 99 gems buy
    /// nothing. From 295 only five slots remain up to 300, and those cost nothing.
    /// </summary>
    [Theory]
    [InlineData(50, 1000, 70, 900)]
    [InlineData(50, 99, 50, 99)]
    [InlineData(295, 0, 300, 0)]
    public void SlotsAreBoughtInStepsAndTheLastPartStepIsFree(int slots, int gems, int slotsAfter, int gemsAfter)
    {
        (Player.GearRoamingData.LimitItemGear, Wallet.Gem) = (slots, gems);
        Open(PanelType.PanelGear);
        // Minus and Plus cancel out, and the double click after them must buy only once.
        Click("AddSlot", "Minus", "Plus");
        Hammer("gear/extend");

        Restart();
        Assert.Equal((slotsAfter, gemsAfter), (Player.GearRoamingData.LimitItemGear, Wallet.Gem));
    }

    [Theory]
    [InlineData(PanelType.PanelGear)]
    [InlineData(PanelType.PanelEnhance)]
    [InlineData(PanelType.PanelPromote)]
    [InlineData(PanelType.PanelRefining)]
    [InlineData(PanelType.PanelReforge)]
    [InlineData(PanelType.PanelRune)]
    public void TheFilterNarrowsTheGridOnlyOnceApplied(PanelType screen)
    {
        Piece(CommonSword);
        Piece(RareSword, stars: 2);
        Piece(RareArmor);
        Piece(UniqueSword);
        Open(screen);
        // The first round leaves by "Close", so its choices must be dropped: the second round
        // begins by finding all four pieces again, and clicks the same lines from a clean state.
        foreach (var leave in new[] { "Close", "gear/filter_apply" })
        {
            Assert.Equal(4, Grid.Datas.Count(entry => entry != null));
            Click(nameof(UISortItem));
            Click(Shown<UISortRarityItem>().Single(line => line.Value == GradeType.Common));
            Click(Shown<UISortTypeItem>().Single(line => line.Value == EquipmentType.Armor));
            Click(Shown<UISortPromoteItem>().Single(line => line.Value == 2));
            Click(leave);
        }
        // The lines clicked are the ones shut out. Common removes the first sword, Armor the armor
        // and two stars the second sword, which leaves the unique one.
        Assert.Equal(UniqueSword, Grid.Cells.Single(cell => cell.Data != null).Data!.Id);
    }

    [Fact]
    public void AFullBagScrollsWithOnlyItsVisibleCellsAliveAndKeepsItsPlace()
    {
        var last = Piece(CommonSword);
        // Adds 299 better swords, so the bag holds 300 pieces with the common one sorted to the
        // very end.
        for (var count = 1; count < 300; count++)
            Piece(RareSword);
        Open(PanelType.PanelGear);
        game.Wheel(Grid.Node.GetInChildren<ScrollView>()!, -500);
        game.Run(1);
        // A refresh must not throw the grid back to the top; the last cell still has to show the
        // common sword.
        EventID.RefreshPanelGear.Post();

        Assert.True(last.IsSame(Grid.Cells.Last().Data));
        // Inactive cells are counted too, so the range proves that a few cells are reused for all
        // 300 pieces.
        Assert.InRange(Grid.Node.GetAllInChildren<UIBaseItem>(includeInactive: true).Count, 20, 31);
    }

    [Fact]
    public void DetailsOfAPieceThatTheBlacksmithUsedUpClose()
    {
        var (shown, other) = (Piece(RareSword), Piece(RareSword));
        Open(PanelType.PanelGear);
        Pick(shown);
        Click("blacksmith/promote");
        // Empties the anvil, which held the piece whose details were open. Picking the other sword
        // first makes it the one promoted, and the piece shown becomes the material.
        Click(Shown<UIAnvil>().Single().Item);
        Pick(other, shown);
        Click("blacksmith/promote", "Close");
        // Left during the suspense, the promotion still says how it went.
        Assert.Equal(PanelType.PopupPromoteNoti, Top);
        Click("blacksmith/done");

        Assert.Equal(other, AllGear.Single());
        Assert.Equal(PanelType.PanelGear, Top);
    }

    [Fact]
    public void AnotherPlayersHeroesAreShownInTheirOwnGear()
    {
        UnitType[] heroes = [UnitType.Cedric, UnitType.Mirianne];
        var gear = new[] { RareSword, UniqueSword }
            .Select(id => new AccessoryItem(BaseData.Instance.AccessoryData.GetEquipment(id)!, save: false)).ToList();
        Ui.Layer(CanvasOrder.Panels, Ui.Make(out UIGearCharacter view).Size(620, 560)).Attach();
        // Starts at -1 because 0 is the answer expected, and an event that never fired must not
        // look like it.
        var (clicked, asked) = ((BaseItem?)null, -1);
        view.OnChangeUnit += index => asked = index;
        view.SetData(heroes, gear, item => clicked = item, 5, [.. heroes.Select(hero => new UnitUserData(hero) { Level = 41 })]);
        game.Run(0.1f);

        // The stored level counts from zero, so 41 is shown as 42.
        Assert.True(UIDriver.Shows("Lv. 42"));
        // There are only two heroes, yet 5 is passed in. The view settles on the second one: there
        // is no next hero, and the previous arrow asks for index 0.
        Assert.Null(UIDriver.Find("NextHero"));
        Click(view.Node.GetInChildren<UIGearStand>()!.SlotOf(EquipmentType.Weapon));
        Click("PreviousHero");
        Assert.Equal((gear[0], 0), (clicked, asked));
    }
}
