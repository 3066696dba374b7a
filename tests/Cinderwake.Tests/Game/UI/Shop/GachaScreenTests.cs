/*
 * Plays the summoning screen through its buttons and checks that tickets, prizes and guarantee
 * counters agree with what is shown. A draw spends the tickets and grants the prizes at once; the
 * cards only reveal what is already owned, and milestone rewards follow when the result is
 * dismissed. Most checks therefore read a balance first, act, and compare the difference. Other
 * tests cover buying missing tickets, a locked tab, a full bag, the displayed rates and the key
 * offers, and Restart shows what the save kept.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Shop;

public sealed class GachaScreenTests : ShopScreenFixture
{
    /// <summary>
    /// The key is built and its record looked up on each use, so checks made after Restart see the
    /// reloaded counters.
    /// </summary>
    private static GachaUserData Skulls => new GachaKey(TicketType.Skull, EventGachaType.Deridod, GachaType.Weapon).Record;

    private static int Gear => Player.GearRoamingData.GetItemCount();

    [Fact]
    public void TenTicketsGiveElevenCardsAndTheirMilestonePaysOnce()
    {
        var gear = Gear;
        Click("home/gacha", "gacha/tab_normal", "OpenTen");
        Assert.Null(UIDriver.Find("OpenTen"));
        game.Run(3);
        var cards = Shown<UIGachaItem>();
        // Ten tickets give eleven cards, leaving 2 of the 12 held at the start. The gear has grown
        // by 11 although no card is open yet.
        Assert.Equal((11, gear + 11, 2), (cards.Count, Gear, Held(TicketType.Normal)));
        game.Click(cards[3]);
        game.Run(0.3f);
        Assert.Equal([cards[3]], cards.Where(card => card.IsRevealed));
        Assert.Null(UIDriver.Find("gacha/ok"));

        Click("gacha/open_all");
        game.Run(2);
        Assert.All(cards, card => Assert.True(UIDriver.Shows(card.Item.Name)));
        var prize = BaseData.Instance.GachaData.GetPitySystemDatas(TicketType.Normal, GachaType.All).PitySystems[0].ItemReward;
        var owned = Purse.GetQuantityCurrency(prize);
        Click("gacha/ok");
        TakeRewards();
        Assert.True(UIDriver.Shows("10/100"));

        // Coming back must land on the panel itself with the prize counted once; a second payment
        // would show in the quantity.
        Restart();
        Click("home/gacha", "gacha/tab_normal");
        Assert.Equal((PanelType.PanelGacha, owned + prize.Quantity), (Top, Purse.GetQuantityCurrency(prize)));
    }

    [Fact]
    public void EscapeAndTheWayBackFinishASummoningBeforeItLeaves()
    {
        Click("home/gacha", "gacha/tab_normal", "OpenTen");
        // Pressed while the cards are still being dealt, it must not leave. After that, Close
        // opens the cards, the next Escape dismisses them, and only the last one leaves the panel.
        Escape();
        game.Run(3);
        var cards = Shown<UIGachaItem>();
        Assert.Equal((PanelType.PanelGacha, 11), (Top, cards.Count));

        Click("Close");
        game.Run(2);
        Assert.All(cards, card => Assert.True(card.IsRevealed));
        Escape();
        TakeRewards();
        Assert.Equal(PanelType.PanelGacha, Top);
        Assert.NotNull(UIDriver.Find("OpenTen"));
        Escape();
        Assert.NotEqual(PanelType.PanelGacha, Top);

        void Escape()
        {
            game.Press(Key.Escape);
            game.Run(0.4f);
        }
    }

    [Fact]
    public void TheGuaranteesCountDownAndAKilledRevealKeepsItsPrizes()
    {
        Give(TicketType.Skull.Item(11));
        var gear = Gear;
        // With no points on the higher grades, ordinary draws stay in the first one, which makes
        // the guarantee counters predictable.
        BaseData.Instance.GachaData.GetGachaTicket(TicketType.Skull, EventGachaType.Deridod).GachaGrades[1..]
            .ForEach(grade => grade.PointGrade = 0);
        Click("home/gacha", "OpenOne");
        game.Run(1);
        Click(nameof(UIGachaItem), "gacha/ok");
        Assert.Contains(Shown<Label>(), label => label.Text == GameLocalize.GetTextFormat("gacha/event_gacha_decs", 9, 99));

        Click("OpenTen");
        Restart();
        Assert.Equal((0, gear + 12, 11), (Held(TicketType.Skull), Gear, Skulls.UsedTicket));
        // One card and then eleven make twelve. The shorter guarantee falls on the tenth and
        // restarts its counter, leaving 12 - 10 = 2, while the longer one has counted all 12.
        Assert.Equal((2, 12), (Skulls.GachaInsurances.NumberRandomNotUnipue, Skulls.GachaInsurances.NumberRandomNotLegendary));
    }

    [Fact]
    public void TheLastSkullMilestonePaysTheChosenSetPieceAndStartsANewLap()
    {
        (Skulls.UsedTicket, Skulls.UsedTicketOld) = (105, 95);
        var gear = Gear;
        // The count stands at 105 with 95 as the old value, so the mark at 100 lies between them.
        // Opening the screen is enough to pay it, and the new lap starts at 105 - 100 = 5.
        Click("home/gacha");
        var paid = Assert.Single(Shown<UIItemName>()).Item.Data!;
        Assert.Equal((1, gear + 1, 5), (BaseData.Instance.AccessoryData.GetEquipment(paid)!.Set, Gear, Skulls.UsedTicket));
    }

    [Fact]
    public void MissingTicketsAreBoughtForNoMoreGemsThanThePlayerHas()
    {
        var (gems, price) = (Purse.Gem, BaseData.Instance.GachaData.GetPrice(TicketType.Premium));
        Click("home/gacha", "gacha/tab_premium", "OpenOne");
        var field = Assert.Single(Shown<TextInput>());
        // The first entry has twenty digits, more than a long can hold, and must still end at what
        // the gems can buy. Zero and a lone minus sign become 1.
        foreach (var (typed, shown) in new[] { ("99999999999999999999", gems / price), ("0", 1), ("-", 1) })
        {
            game.Fill(field, typed);
            Assert.Equal($"{shown}", field.Text);
        }
        // OneMore is clicked at the maximum and must not pass it. With 1000 gems at a price of
        // 300, say, 3 tickets would be bought and 100 gems left.
        Click("gacha/max", "OneMore", "shop/buy");
        TakeRewards();
        Assert.Equal((gems % price, gems / price), (Purse.Gem, Held(TicketType.Premium)));

        Click("OpenTen");
        Assert.Equal((PanelType.PopupMessage, gems % price, gems / price), (Top, Purse.Gem, Held(TicketType.Premium)));
    }

    [Fact]
    public void RuneTicketsWaitForTheirFeatureAndThenDrawRunes()
    {
        Give(TicketType.Rune.Item(10));
        Click("home/gacha", "gacha/tab_rune");
        Assert.Equal(TicketType.Skull, MenuManager.Instance.GetPanel<PanelGacha>()!.Key.Ticket);
        // Completes three chapters of 15 stages in both modes; stage 44, the last, is chapter 2,
        // stage 14, both counted from zero.
        foreach (var mode in new[] { ChapterMode.Normal, ChapterMode.Hard })
        {
            for (var stage = 0; stage < 3 * 15; stage++)
                Player.CampaignRoamingData.GetMode(stage / 15, mode).GetStage(stage % 15).IsComplete = true;
        }
        Click("gacha/tab_rune", "OpenTen");
        game.Run(3);
        Assert.Equal(Enumerable.Repeat(ItemType.Rune, 11), Shown<UIGachaItem>().Select(card => card.Item.ItemType));
    }

    [Fact]
    public void AFullBagTakesNothing()
    {
        // Stops once eleven items no longer fit, so a few slots may be free: the draw must be
        // refused whole, not granted in part.
        while (Player.GearRoamingData.CanGetItem(11))
            Give(BaseData.Instance.AccessoryData.GetEquipment(100001)!.WithQuantity(1));
        var gear = Gear;
        Click("home/gacha", "gacha/tab_normal", "OpenTen");
        Assert.Equal((12, gear), (Held(TicketType.Normal), Gear));
        Assert.Equal(PanelType.PopupExtendSlot, Top);
        // The popup says what fills the bag, so that the player sees why he was sent there.
        Assert.True(UIDriver.Shows(GameLocalize.GetTextFormat("gear/extend_slot_held", gear)));
    }

    [Fact]
    public void TheRatesShownAreThoseOfTheChosenPool()
    {
        Click("home/gacha", "gacha/equipment", "Rates");
        var rows = MenuManager.Instance.GetPanel<PopupChanceInfo>()!.Datas;
        var table = BaseData.Instance.GachaData.GetGachaTicket(TicketType.Skull, EventGachaType.Deridod);
        // Rows without items carry a grade's total rate, and the popup lists the grades in the
        // reverse of the table's order.
        Assert.Equal(table.Points.Select(point => point / table.TotalPoint()).Reverse(),
            rows.Where(row => row.Items == null).Select(row => row.Rate));
        Assert.Equal(
            table.GachaGrades.SelectMany(grade => grade.GachaItems).Where(item => item.EquipmentType != EquipmentType.Weapon).ToHashSet(),
            [.. rows.SelectMany(row => row.Items ?? [])]);
    }

    [Fact]
    public void TheFreeKeyAndItsAdClearTheBadgeAndLeavingReturnsToTheBanner()
    {
        game.LoadAds();
        Click("home/gacha", "gacha/key_offers", "shop/free");
        TakeRewards();
        game.Click(Shown<UIBaseButtonAds>()[0]);
        game.WatchAd();
        TakeRewards();
        var pack = Shown<UIEventRateUpItem>()[1];
        Click(pack, "Buy");
        game.PayAtStore();
        TakeRewards();
        Assert.Null(UIDriver.ReachablePoint(ButtonOf(pack, "Buy")));
        // The free key, the ad and the bought pack add up to 4 tickets, and the badge is out once
        // all three are taken.
        Assert.Equal((4, false), (Held(TicketType.Skull), IsLit(BadgeType.GachaFlashSale)));
        Click("Close");
        Assert.NotNull(UIDriver.Find("OpenTen"));
    }

    private static long Held(TicketType ticket) => Purse.GetQuantityCurrency(ticket.Item());
}
