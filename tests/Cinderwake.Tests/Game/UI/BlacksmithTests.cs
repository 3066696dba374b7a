/*
 * Checks the blacksmith's screens: enhancing, promoting, refining, reforging and the runes. A test
 * puts gear and materials in the bag, opens a panel, picks items and presses its buttons through
 * the inherited helpers, then compares the wallet, the gear and the message shown. Many end with
 * Restart and read the gear again from AllGear, so that they check what was saved. Objects made
 * before a restart are not used to judge the state after it.
 */
using static Cinderwake.Tools.SampleGear;

namespace Cinderwake.Tests.Game.UI;

public sealed class BlacksmithTests : GearScreenFixture
{
    /// <summary>
    /// From this level the next one is bought with experience from fed materials, while the level 0
    /// sword below rises for gold alone.
    /// </summary>
    private const int LevelThatNeedsExp = 33;

    private static EnhanceScriptableObject EnhanceTable => BaseData.Instance.EnhanceData;
    /// <summary>
    /// Reads the open enhance panel, so it can be used only while that panel exists.
    /// </summary>
    private static IReadOnlyList<BaseItem> Fed => Menus.GetPanel<PanelEnhance>()!.SpentDatas;
    /// <summary>
    /// Values the stones left in the bag by the experience they would give; a stone's id is its
    /// grade. This lets a refund be checked without knowing which stones it was paid in.
    /// </summary>
    private static int StoneExp =>
        Wallet.GetAllEnhanceChip().Sum(stone => stone.Quantity * EnhanceTable.GetEnhanceChipEXP((GradeType)stone.Id));

    /// <summary>
    /// Adds up the refinings over the sub stats, because which stat a refining lands on is not
    /// fixed.
    /// </summary>
    private static int Counts(AccessoryItem piece) => piece.SubStats.Sum(stat => stat.NumberRefining);

    [Fact]
    public void TheHubKeepsReforgingLockedAndComesBackFromItsScreens()
    {
        Open(PanelType.PanelBlacksmith);
        // Before the smithy is unlocked this press must lead nowhere, so the hub stays on top.
        Click("blacksmith/reforge");
        Assert.Equal(PanelType.PanelBlacksmith, Top);

        UnlockSmithy();
        foreach (var screen in new[] { PanelType.PanelEnhance, PanelType.PanelPromote, PanelType.PanelRefining, PanelType.PanelReforge })
        {
            Click(SmithyLinks.KeyOf(screen));
            Assert.Equal(screen, Top);
            Click("Close");
        }
    }

    [Fact]
    public void AGoldLevelCostsItsPriceAndARefusalTakesNothing()
    {
        var piece = Piece(UniqueSword, wearer: UnitType.Cedric);
        var (power, price) = (Power, EnhanceTable.GetEnhanceGradeData(GradeType.Unique).GetEnhanceLevel(0).Coin);
        // One coin over the price: the first press buys level 1 and leaves 1 coin, and the second
        // is refused without taking it.
        Wallet.Gold = price + 1;
        Open(PanelType.PanelEnhance);
        Pick(piece);
        Click("blacksmith/enhance", "blacksmith/enhance");
        Assert.Equal(PanelType.PopupMessage, Top);
        Assert.True(Power > power);

        Restart();
        Assert.Equal((1, 1, price), (AllGear.Single().Level, Wallet.Gold, Player.EventLoopUpgrade.TotalGold));
    }

    [Fact]
    public void AnOvershootAndFedLevelsComeBackOnlyWhenClaimed()
    {
        var (piece, material, stone) = (Piece(UniqueSword, LevelThatNeedsExp), Piece(CommonSword, 20), Stones(GradeType.Ultimate, 2));
        var fedExp = EnhanceTable.GetEquipExp(GradeType.Common) + EnhanceTable.GetEnhanceChipEXP(GradeType.Ultimate);
        // A fed piece gives back 60 percent of the experience once put into it, here that of
        // reaching level 20.
        var invested = (int)(0.6f * EnhanceTable.GetEnhanceGradeData(GradeType.Common).GetTotalExpEnhanceToLevel(20));
        var cheapest = EnhanceTable.GetEnhanceChipEXP(GradeType.Common);
        // Overshoot and invested experience are each rounded down to whole stones of the cheapest
        // grade before they are added. With a stone worth 10, an overshoot of 37 and 25 invested
        // give 30 + 20 = 50, where rounding the sum would give 60.
        var refund = (fedExp - piece.ExpNeedNextLevel) / cheapest * cheapest + invested / cheapest * cheapest;
        Open(PanelType.PanelEnhance, piece);
        // The material and one stone already fill the level, so the second stone is turned away
        // and Fed holds two items.
        Pick(material, stone, stone);
        Assert.True(Says("blacksmith/full_exp"));

        Click("blacksmith/enhance", "Close");
        // Closing the claim popup calls the whole step off: level, gold and fed materials are as
        // they were.
        Assert.Equal((LevelThatNeedsExp, Riches, 2), (piece.Level, Wallet.Gold, Fed.Count));
        Click("blacksmith/enhance");
        Hammer("common/claim");

        Restart();
        // Each point of experience fed costs 10 gold, the overshoot included.
        Assert.Equal((LevelThatNeedsExp + 1, Riches - 10 * fedExp), (AllGear.Single().Level, Wallet.Gold));
        // One of the two Ultimate stones was never spent, and the refund comes on top of it.
        Assert.Equal(EnhanceTable.GetEnhanceChipEXP(GradeType.Ultimate) + refund, StoneExp);
    }

    [Fact]
    public void FifteenMaterialsFitAndAPartFillOnlyGathersExperience()
    {
        var (piece, stone) = (Piece(LegendarySword, LevelThatNeedsExp), Stones(GradeType.Common, 20));
        Open(PanelType.PanelEnhance, piece);
        Click("blacksmith/enhance", "blacksmith/auto_feed");
        Pick(stone);
        Assert.True(Says("common/full_slot"));
        // Of 20 stones 15 went into the slots, so the bag shows 5.
        Assert.Equal(5, Grid.Datas[0]!.Quantity);

        Click(Shown<UIWorkSlot>()[^1].Item);
        // Makes the bag list itself again; the stones still in the slots must stay subtracted from
        // the count.
        EventID.FilterInventory.Post();
        Assert.Equal(6, Grid.Datas[0]!.Quantity);
        Click("blacksmith/enhance");
        var each = EnhanceTable.GetEnhanceChipEXP(GradeType.Common);
        // 14 stones are used up and 6 remain. Their experience is kept on the piece although it
        // does not reach the next level.
        Assert.Equal((LevelThatNeedsExp, 14 * each, 6 * each), (piece.Level, piece.Exp, StoneExp));
    }

    [Fact]
    public void AutoFillAsksAboutEachPreciousPieceOnlyWhileThereIsRoom()
    {
        var piece = Piece(BossSword, 53);
        // 13 stones leave two of the 15 slots open, so only two precious pieces can be accepted
        // before the questions must stop.
        Stones(GradeType.Common, 13);
        Piece(RareSword, level: 1);
        for (var copy = 0; copy < 5; copy++)
            Piece(LegendarySword);
        Open(PanelType.PanelEnhance, piece);
        Click("blacksmith/auto_feed", "common/no");
        Assert.Equal(13, Fed.Count);
        Hammer("common/yes");
        Click("common/yes");

        Assert.Equal(PanelType.PanelEnhance, Top);
        Assert.Equal(EnhanceFeed.MaxSpentItem, Fed.Count);
        // Counting distinct item ids shows that two separate swords went in, not one of them
        // twice.
        Assert.Equal(2, Fed.Where(item => item.Id == LegendarySword).DistinctBy(gear => gear.ItemId).Count());
    }

    [Fact]
    public void PromotionTakesOneFittingCopyAndItsGoldOnce()
    {
        var (target, copy) = (Piece(RareSword, wearer: UnitType.Cedric), Piece(RareSword));
        var (starred, other) = (Piece(RareSword, stars: 1), Piece(CommonSword));
        var power = Power;
        Open(PanelType.PanelPromote, target);
        // Neither extra piece fits the target: one already has a star and the other is of another
        // grade. The promotion therefore still lacks its material.
        Pick(target, starred, other);
        Click("blacksmith/promote");
        Assert.True(Says("common/material_null"));

        Pick(copy);
        Hammer("blacksmith/promote");
        game.Run(2);
        Assert.True(Says("blacksmith/promote_success"));
        Assert.True(Power > power);

        Restart();
        // The target gained its star, the two unfit pieces are untouched, and the copy is gone.
        Assert.Equal([1, 1, 0], AllGear.Select(piece => piece.MainStats.Promote));
        Assert.Equal(Riches - BaseData.Instance.BlacksmithData.GetPromote(0, 0)!.GetGoldByTier(GradeType.Rare), Wallet.Gold);
    }

    [Fact]
    public void APromotionLeftDuringItsSuspenseStillShowsHowItWent()
    {
        var (target, copy) = (Piece(RareSword), Piece(RareSword));
        Open(PanelType.PanelBlacksmith);
        Click(SmithyLinks.KeyOf(PanelType.PanelPromote));
        Pick(target, copy);
        Click("blacksmith/promote", "Close");
        game.Run(0.5f);
        Assert.Equal(PanelType.PopupPromoteNoti, Top);
        // Promotion can fail by chance, so the expected message is taken from the star the target
        // really has.
        Assert.True(Says(target.MainStats.Promote == 1 ? "blacksmith/promote_success" : "blacksmith/promote_fail"));

        Click("blacksmith/done");
        game.Run(3);
        Assert.Equal(PanelType.PanelBlacksmith, Top);
    }

    [Fact]
    public void APromotionMadeDuringAnothersSuspenseIsToldAfterIt()
    {
        var target = Piece(CommonSword);
        var copies = Enumerable.Range(0, 2).Select(_ => Piece(CommonSword)).ToList();
        Open(PanelType.PanelPromote, target);
        var outcomes = new List<bool>();
        foreach (var copy in copies)
        {
            // The outcome is settled at the click and only told later, so comparing the stars
            // before and after gives the truth to hold the popups against.
            var stars = target.MainStats.Promote;
            Pick(copy);
            Click("blacksmith/promote");
            outcomes.Add(target.MainStats.Promote > stars);
        }

        var told = new List<bool>();
        // Waits up to four seconds in tenths, and stops once each promotion has been told.
        for (var wait = 0; wait < 40 && told.Count < outcomes.Count; wait++)
        {
            game.Run(0.1f);
            if (Top != PanelType.PopupPromoteNoti)
                continue;
            told.Add(Says("blacksmith/promote_success"));
            Click("blacksmith/done");
        }
        game.Run(3);
        Assert.Equal(outcomes, told);
        Assert.Equal(PanelType.PanelPromote, Top);
    }

    [Fact]
    public void FailedPromotionsAddUpToTheLastStar()
    {
        var target = Piece(CommonSword, stars: 4);
        var copies = Enumerable.Range(0, 20).Select(_ => Piece(CommonSword)).ToList();
        Open(PanelType.PanelPromote, target);
        // The failure count also picks the next copy, so each try uses a fresh one. The star must
        // come within the 20 copies, or the index runs out of range.
        for (var failures = 0; target.CanPromote; failures++)
        {
            Assert.Equal(failures, target.MainStats.NumberPromote);
            Pick(copies[failures]);
            Click("blacksmith/promote");
            game.Run(2);
            Assert.True(Says(target.CanPromote ? "blacksmith/promote_fail" : "blacksmith/promote_success"));
            Click("blacksmith/done");
        }
        Assert.True(Says("blacksmith/promote_max"));
        Assert.Null(UIDriver.Find("blacksmith/promote"));
    }

    [Fact]
    public void RefiningChargesForEachCountAndStopsAtTheAwakenedStats()
    {
        var piece = Piece(LegendarySword, 19, wearer: UnitType.Cedric);
        // The sub stats are rolled at random, so the piece is rolled again until at least two of
        // them can be refined.
        while (piece.GetSubCanRefining().Count < 2)
            piece.CalculateValue(save: true);
        var (before, step) = (Counts(piece), Refinery.GetPrice(piece));
        Open(PanelType.PanelRefining);
        Pick(piece);
        Click("blacksmith/refine");
        // No dust has been given yet, so the press must change neither the counts nor the gold.
        Assert.Equal((before, Riches), (Counts(piece), Wallet.Gold));

        // Dust for 25 refinings, more than the piece can take. One single refining and 19 at once
        // make 20, which leaves dust for 5.
        Wallet.MagicDust = 25 * step[0].Quantity;
        Click("blacksmith/refine");
        Assert.Equal(before + 1, Counts(piece));
        Click("blacksmith/refine_max");
        Hammer("blacksmith/refine");
        Assert.Equal(PanelType.PopupRefiningCompelteMax, Top);
        Click("blacksmith/done");
        // A piece with nothing left to refine is taken off the anvil.
        Assert.Null(Shown<UIAnvil>().Single().Item.Data);

        Restart();
        Assert.Equal(before + 20, Counts(AllGear.Single()));
        Assert.Equal((5 * step[0].Quantity, Riches - 20 * step[1].Quantity), (Wallet.MagicDust, Wallet.Gold));
    }

    [Fact]
    public void ReforgingSparesLockedStatsAtTheLockedPrice()
    {
        var piece = Piece(BossSword, 39, wearer: UnitType.Cedric);
        piece.SubStats.ForEach(stat => stat.Refining(3));
        // The price depends on how many stats are locked; this is the one for two.
        var (before, price) = (piece.SubStats.ToList(), BaseData.Instance.ReforgeData.GetItemSpent(GradeType.Ultimate, 2)!);
        Wallet.ReforgingStone = price[0].Quantity;
        Open(PanelType.PanelReforge);
        Pick(piece);
        var locks = Shown<UIReforgeStat>().ConvertAll(row => row.ButtonLock);
        // With all four stats locked there is nothing to reforge, and the press must leave the
        // list as it was.
        locks.ForEach(Click);
        Click("blacksmith/reforge");
        Assert.Equal(before, piece.SubStats);

        Click(locks[1]);
        Click(locks[3]);
        Hammer("blacksmith/reforge");
        // The second and fourth were unlocked again, so only the first and third are still found
        // among the old stats.
        Assert.Equal([true, false, true, false], piece.SubStats.Select(before.Contains));
        // Copied as plain values because the restart loads the piece anew.
        var after = piece.SubStats.ConvertAll(stat => (stat.Id, stat.TotalValue));

        Restart();
        Assert.Equal(after, AllGear.Single().SubStats.Select(stat => (stat.Id, stat.TotalValue)));
        Assert.Equal((0, Riches - price[1].Quantity), (Wallet.ReforgingStone, Wallet.Gold));
    }

    // A sub stat that the piece's level has not woken is reforged too, but says so, as the piece's details do; its name stays the
    // stat's own.
    [Fact]
    public void ReforgingNamesTheLevelThatWakesASleepingStat()
    {
        var piece = Piece(BossSword, 29, wearer: UnitType.Cedric);
        Open(PanelType.PanelReforge);
        Pick(piece);
        var wakes = GameLocalize.GetTextFormat("common/level_sub_stat", 4 * ConfigConstants.NumberActiveSubStat);
        var rows = Shown<UIReforgeStat>().ToList();
        // At level 29 three sub stats are awake, so only the fourth row names the level it waits
        // for.
        Assert.Equal([null, null, null, wakes], rows.Select(row => row.WakesShown));
        Assert.Equal(piece.SubStats.Select(stat => stat.GetKey()), rows.Select(row => row.NameShown));
    }

    [Theory]
    [InlineData("Extract", 2, 700)]
    [InlineData("blacksmith/destroy_rune", 1, 1000)]
    public void ARuneCountsOnlyWhileItIsSocketed(string removal, int runesLeft, int gemsLeft)
    {
        var piece = PieceWithSockets(UniqueSword, 1, wearer: UnitType.Cedric);
        var (rune, spare) = (Rune(GradeType.Legendary, RuneType.Attack), Rune(GradeType.Rare, RuneType.Armor));
        var power = Power;
        Open(PanelType.PanelRune);
        Pick(piece, rune);
        Click("common/yes");
        Pick(spare);
        Click("common/yes");
        // The sword has a single socket, so the spare rune is refused and stays in the bag.
        Assert.True(Says("blacksmith/rune_cannot_equip_more"));
        Assert.True(Power > power);

        Click(Shown<UIRuneItem>()[0]);
        Hammer(removal);
        // Power must fall back to exactly its value before the rune, however the rune was removed.
        Assert.Equal(power, Power);

        Restart();
        Assert.Empty(AllGear.Single().Runes);
        // Extracting returns the rune, leaving two loose, and costs 300 gems. Destroying it leaves
        // only the spare and costs none.
        Assert.Equal((runesLeft, gemsLeft), (Runes.Count(left => !left.IsEquiped), Wallet.Gem));
    }

    [Fact]
    public void TheRuneScreenShowsTheBagsCountOnlyWhileItListsGear()
    {
        var piece = PieceWithSockets(UniqueSword, 1);
        Rune(GradeType.Rare, RuneType.Attack);
        Open(PanelType.PanelRune);
        var panel = MenuManager.Instance.GetPanel<PanelRune>()!;
        // Hides the class's method of the same name inside this test; true when the panel holds
        // exactly one bag counter.
        bool Counts() => panel.Node.GetAllInChildren<UISlotInventory>().Count == 1;
        Assert.True(Counts());
        Pick(piece);
        Assert.False(Counts());
        Click("blacksmith/tab_fuse");
        Assert.False(Counts());
        Click("blacksmith/tab_equip");
        Assert.True(Counts());
    }

    [Fact]
    public void ExtractingWithoutTheGemsLeavesTheRuneIn()
    {
        var piece = PieceWithSockets(UniqueSword, 1);
        var rune = Rune(GradeType.Rare, RuneType.Attack, piece);
        // One gem short of the price, the closest case that must still be refused.
        Wallet.Gem = ConfigConstants.GemExtractRune - 1;
        Open(PanelType.PanelRune, piece);
        Click(Shown<UIRuneItem>()[0]);
        Click("Extract");

        Assert.Equal(PanelType.PopupMessage, Top);
        Assert.True(rune.IsEquiped && piece.Runes.Count == 1);
    }

    [Fact]
    public void AFusionLocksItsSlotsAndTabsAndLeavingCallsItOff()
    {
        var three = Enumerable.Range(0, 3).Select(_ => Rune(GradeType.Legendary, RuneType.Burn)).ToArray();
        var (odd, best) = (Rune(GradeType.Legendary, RuneType.Armor), Rune(GradeType.Ultimate, RuneType.Armor));
        Open(PanelType.PanelRune);
        Click("blacksmith/tab_fuse");
        Pick(three);
        Click("ConfirmFuse", "Close");
        game.Run(2);
        // Leaving right after confirming calls the fusion off, so the three runes are still there
        // with the other two.
        Assert.Equal(5, Runes.Count);

        Open(PanelType.PanelRune);
        // Mixes in picks that must not count: the Ultimate rune, the same rune twice and one of
        // another type. Only the three Burn runes may end up in the fusion.
        Pick(best, three[0], three[0], odd, three[1], three[2]);
        Hammer("ConfirmFuse");
        // Pressed while the fusion is under way, when neither taking a rune out nor changing tab
        // may have an effect.
        Click(Shown<UIWorkSlot>()[0].Item);
        Click("blacksmith/tab_equip");
        game.Run(2);
        Assert.Equal(PanelType.PopupRuneFuseComplete, Top);

        Restart();
        // The two runes left out remain, and the three Burn runes have become a single one. They
        // are compared as text, since the restart makes new objects.
        Assert.Equal([$"{odd}", $"{best}", $"{new BaseItem(5, 1, ItemType.Rune, (int)RuneType.Burn)}"], Runes.Select(rune => $"{rune}"));
    }
}
