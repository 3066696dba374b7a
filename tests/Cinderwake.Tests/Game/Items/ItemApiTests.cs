/*
 * Drives the granting, spending, choosing, converting and merging of items in DataUtility, then
 * reads the player's records back. Items turns a line of item notation into BaseItems, and Owned
 * asks how many of one the player has. AssertLasts runs a check at once, again after a restart,
 * and once more after the data has gone through a backup. The restore replaces the BaseRoamingData
 * instance, so checks passed to AssertLasts must look records up through Player each time instead
 * of holding on to them.
 */
namespace Cinderwake.Tests.Game.Items;

public sealed class ItemApiTests : IDisposable
{
    /// <summary>
    /// Each entry is a type, with ids after colons where it has them. Some types appear more than
    /// once with different ids, to show that their counters are kept apart.
    /// </summary>
    private const string Currencies = "Gem Coin Stamina EnhancementStones:Epic EnhancementStones:Common ReforgingStone MagicDust "
        + "AwakeningStone EnhancementCrystal Ticket:Normal Ticket:Premium Ticket:Skull Ticket:Rune DemonSeed TowerKey GloryBadge ArenaCoin "
        + "ArenaStamina ChristmasCoin BossRaidKey HalloweenCoin1 HalloweenCoin2 HunterCoin EventLoopGachaCoin "
        + "EquipmentPiece:Epic:Helm EquipmentPiece:Epic:None";

    private readonly HeadlessGame game = HeadlessGame.DataOnly();

    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryCounterIsGrantedAndTakenOnItsOwnAndSurvivesRestartAndBackup()
    {
        // The quantities run 100, 101, 102 and so on, so an amount credited to the wrong counter
        // shows up.
        var items = Items(Currencies).Select((item, index) => item.WithQuantity(100 + index)).ToList();
        // Worked out before anything is granted, because Owned reads the live balance.
        var expected = items.ConvertAll(item => Owned(item) + item.Quantity - 30);

        DataUtility.AddData(items, "test");
        // Costs alternate between 30 and -30, yet every expected balance is 30 lower: the sign of
        // a cost makes no difference.
        DataUtility.AddSpentData(items.Select((item, index) => item.WithQuantity(index % 2 == 0 ? 30 : -30)), "test");

        AssertLasts(() => Assert.Equal(expected, items.Select(Owned)));
    }

    [Fact]
    public void PossessionsAreGrantedAndSurviveRestartAndBackup()
    {
        var owned = Items("Hero:Mirianne Skin:30000 Rune:Epic:Burn*2 Equipment:121100:Helm*3");
        DataUtility.AddData(owned, "test");
        DataUtility.AddData(Items("Exp:ExpAccount*100 Exp:ExpUnit*30 ExpHero:Mirianne*40 RemoveAds UnlockOperator"), "test");
        DataUtility.AddData(Items("RandomRune:Rare*2 RandomEquipment:Rare*2 RandomEquipmentType:Unique:Boots"), "test");
        DataUtility.AddData(Items("RandomUltimateSetEquipmentType:Mirianne:Weapon"), "test");

        AssertLasts(() =>
        {
            var units = Player.UnitRoamingData;
            var gear = Player.AccessoryRoamingData.GetEquipments(ItemType.Equipment, UnitType.None);
            Assert.Equal([1, 1, 2, 3], owned.Select(Owned));
            Assert.Equal(1, Player.AccountRoamingData.Level);
            // Both units get the 30 given to all, and Mirianne, granted before it, gets her own 40
            // on top.
            Assert.Equal((30f, 30f + 40f), (units.GetUnit(UnitType.Cedric).Exp, units.GetUnit(UnitType.Mirianne).Exp));
            Assert.True(Player.AdsRoamingData.CanIgnoreAds() && Player.AnalyticsRoamingData.CanShowOperator);
            // Counts the two random runes only, as the two granted by name are Epic.
            Assert.Equal(2, Player.RuneRoamingData.Runes.Count(rune => rune.GetGradeType() == GradeType.Rare));
            // Three helms, two random Rare pieces, one pair of boots and one set weapon make
            // seven, each stored as a piece of its own.
            Assert.Equal(7, gear.DistinctBy(piece => (piece.EquipmentType, piece.ItemId)).Count(piece => piece.Quantity == 1));
            Assert.Equal(EquipmentType.Boots, gear.Single(piece => piece.GradeType == GradeType.Unique).EquipmentType);
            Assert.Equal(WeaponType.Book, gear.Single(piece => piece.LocalData.IsProSet).LocalData.WeaponType);
        });
    }

    [Fact]
    public void PointsAndProductsAreGrantedAndSurviveRestartAndBackup()
    {
        // The notation names a product by its place in the list, so the place is looked up by
        // name.
        var product = BaseData.Instance.ShopData.InAppPurchasing.Products.FindIndex(entry => entry.Name == "shop_gem_pack_2");
        var gems = Player.CurrencyRoammingData.Gem;

        DataUtility.AddData(Items($"QuestBattlePassPoint*120 NewComerPoint*40 InAppPurchase:{product} InAppPurchase:9999"), "test");
        DataUtility.AddSpentData(Items("NewComerPoint*15"), "test");

        AssertLasts(() =>
        {
            Assert.Equal(120, Player.ShopRoamingData.GetBattlePass(BattlePassType.Quests).GetCurrentLevel().Point);
            Assert.Equal(25, Owned(new BaseItem(ItemType.NewComerPoint)));
            Assert.Equal(gems + 1000, Player.CurrencyRoammingData.Gem);
            Assert.Equal(1, Player.IAPRoammingData.CountBuyIAPByProductName("shop_gem_pack_2"));
        });
    }

    [Fact]
    public void TakenGearAndRunesStayGoneAndPicksStayPicked()
    {
        var made = DataUtility.AddData(Items("Equipment:121100:Helm*2 Rune:Epic:Burn*2"), "test");
        // Takes the second option, so that falling back on the first would be noticed.
        var pick = DataUtility.GetDataSelect(Items("WeaponSelection:Epic")[0], EquipmentType.Weapon)[1];
        Player.ItemSelectRoamingData.SetItem("pack00", pick);
        game.Tick(120);

        // The grant returns one entry per piece, two helms and then two runes, so this takes the
        // first helm and the second rune and leaves the middle two.
        DataUtility.AddSpentData([made[0], made[3]], "test");

        AssertLasts(() =>
        {
            Assert.True(made[1].IsSame(Assert.Single(Player.AccessoryRoamingData.GetEquipments(made[0]))));
            Assert.True(made[2].IsSame(Assert.Single(Player.RuneRoamingData.Runes)));
            Assert.True(pick.IsSame(DataUtility.GetItemSelect("pack")));
        });
    }

    [Fact]
    public void CurrenciesCountTowardsQuestsAndAccountLevelsTowardsPasses()
    {
        var pass = new BaseEventOnlineUserData { EventType = EventOnlineType.QuestBattlePass, StartTime = -1, IsOpenEvent = true };
        Player.EventOnlineRoamingData.EventQuestBattlePass.SetData(pass);
        var quests = BaseQuestManager.Instance;
        // The pass event is opened and the quests updated before anything is granted, so that the
        // pass quests can count what follows.
        quests.UpdateCanTriggerQuest();

        DataUtility.AddData(Items("Coin*900 Gem*7 Stamina*50 EnhancementStones:Rare*3 Exp:ExpAccount*100"), "test");
        DataUtility.AddSpentData(Items("Coin*400 Gem*2 Stamina*6 EnhancementStones:Rare"), "test");

        Assert.Equal(1, Player.ShopRoamingData.GetBattlePass(BattlePassType.Account2).GetCurrentLevel().Point);
        AssertLasts(() =>
        {
            // Fetched again on each run, because a manager kept from before a restart could hold
            // old counts.
            quests = BaseQuestManager.Instance;
            // Gains and costs are counted apart: 900 obtained stays 900 although 400 is spent.
            Assert.Equal(900, Count(quests.Achievement, QuestTagetType.ObtainGold));
            Assert.Equal(400, Count(quests.Weekly, QuestTagetType.SpentGold));
            Assert.Equal(7, Count(quests.QuestBattlePassDaily, QuestTagetType.ObtainGem));
            Assert.Equal(3, Count(quests.QuestBattlePassDaily, QuestTagetType.ObtainEnhanceStone));
            Assert.Equal(6, Count(quests.QuestBattlePassWeekly, QuestTagetType.SpentStamina));
        });

        static int Count(BaseQuest set, QuestTagetType target) => set.Quests.Find(quest => quest.Taget == target)!.Count;
    }

    [Theory]
    [InlineData("AddSyncTime", 120)]
    [InlineData("NextSyncTime", ConfigConstants.TimeOfDaySeconds - 120)]
    public void StaffItemsMoveTheClockAroundMidnightAndMarkTheAccount(string item, int secondsLeftInDay)
    {
        DataUtility.AddData(Items(item), "test");

        // One item leaves two minutes of the day and the other has used two minutes of it. The
        // tolerance allows for a clock that keeps running.
        Assert.Equal(secondsLeftInDay, GameSetup.Clock.TimeRemainOfDaySeconds, tolerance: 1d);
        AssertLasts(() => Assert.True(Player.AnalyticsRoamingData.IsAccountTest));
    }

    [Theory]
    [InlineData("UnlockTest", false)]
    [InlineData("UnlockLog", false)]
    [InlineData("UnlockAll", false)]
    [InlineData("UnlockHideUI", true)]
    public void StaffSwitchesMarkTheAccountForGood(string item, bool hidesBattleUi)
    {
        // Both marks must start unset, or the check after the grant would prove nothing.
        Assert.False(Player.AnalyticsRoamingData.IsAccountTest || Player.AnalyticsRoamingData.CanHideBattleUI);

        DataUtility.AddData(Items(item), "test");

        AssertLasts(() => Assert.Equal(
            (true, hidesBattleUi),
            (Player.AnalyticsRoamingData.IsAccountTest, Player.AnalyticsRoamingData.CanHideBattleUI)));
    }

    [Fact]
    public void AListedChoiceOffersOnlyWhatIsNewAndForgetsAPickOnceItIsOwned()
    {
        var selection = Items("ItemSelect:4")[0];
        var skins = DataUtility.GetDataSelect(selection);
        Player.ItemSelectRoamingData.SetItem("pack00", skins[0]);

        // Grants every skin but the last, the picked one included. That forgets the pick and
        // leaves a single skin for the automatic choice.
        DataUtility.AddData(skins[..^1], "test");
        Assert.Null(DataUtility.GetItemSelect("pack"));
        Assert.Same(skins[^1], DataUtility.GetDataAutoSelect(selection));

        DataUtility.AddData(skins[^1], "test");
        Assert.False(DataUtility.CanBuyBundle(selection));
        // A skin already owned turns into 1,000 gems.
        Assert.Equal("Gem:0:0*1000", DataUtility.CheckAndConvertItemNonComsumable(skins[0])!.ToString());
    }

    [Fact]
    public void MergedGearStaysSeparatePiecesAndOnlyTheNamedOneIsTaken()
    {
        var helm = Items("Equipment:121100:Helm")[0];
        var first = DataUtility.AddData(helm, "test")!;
        Assert.False(DataUtility.CanUnlockPromote());
        var copy = Assert.IsType<AccessoryItem>(first.Clone());
        // The clone shares its stats object with the piece, so a change to one's main stats shows
        // in the other.
        Assert.Same(((AccessoryItem)first).MainStats, copy.MainStats);

        // Combining merges the two helms into one entry, and the grant splits them again: made
        // holds the rune and then two helms.
        var made = DataUtility.AddData(DataUtility.CombineBaseItem([.. Items("Rune:Rare:Blind"), helm, helm]), "test");
        Assert.True(DataUtility.CanUnlockPromote());
        DataUtility.AddSpentData([made[0], made[2]], "test");

        // Sorted by ItemId because the order in which the inventory lists them is not what is
        // tested.
        Assert.Equal([first, made[1]], Player.AccessoryRoamingData.GetEquipments(helm).OrderBy(piece => piece.ItemId));
        Assert.Empty(Player.RuneRoamingData.Runes);
    }

    [Theory]
    [InlineData("Pet", "Reward not implement: Pet")]
    [InlineData("SurvivalStamina", "Reward not implement: SurvivalStamina")]
    [InlineData("Skin:7", "no design data")]
    [InlineData("Hero:Goblin", "no design data")]
    [InlineData("Equipment:5", "no design data")]
    [InlineData("Rune:9", "no design data")]
    [InlineData("Ticket:5", null)]
    [InlineData("WeaponSelection:Epic", null)]
    public void AnItemThatMeansNothingChangesNothing(string item, string? error)
    {
        game.ExpectError("[Data] Reward");
        var before = Player.GetDataJson();

        DataUtility.AddData(Items(item), "test");

        Assert.Equal(before, Player.GetDataJson());
        // Nothing may be waiting to be saved either, so the item leaves no trace in the data or in
        // the save queue.
        Assert.Equal(0, AutoSaveData.Instance.PendingCount);
        // Rows with a null error must log no error at all; the others must log one containing the
        // given text.
        Assert.Equal(error != null, game.Logged.Any(entry => entry.Severity == Severity.Error && entry.Text.Contains(error ?? "")));
    }

    [Theory]
    [InlineData("Coin*100 Gem*0", "")]
    [InlineData("Coin*60 Ticket:Normal Coin*60", "Coin Coin")]
    [InlineData("Ticket:Skull Ticket:Normal*10", "Ticket")]
    [InlineData("Coin Hero:Mirianne Hero:Cedric", "Hero")]
    public void CostsOfTheSameItemCountTogether(string costs, string lacking)
    {
        DataUtility.AddData(Items("Coin*100 Ticket:Normal*10"), "test");

        // Two costs of 60 coins are each affordable but come to 120 against 100, so both are
        // reported. Tickets of different kinds are not added together.
        Assert.Equal(lacking, string.Join(' ', DataUtility.GetNotEnoughtItems(Items(costs)).Select(item => item.ItemType)));
        Assert.Equal(lacking == "", DataUtility.CanSpentDataShowPopup(Items(costs)));
        // Asking whether a cost can be paid takes nothing.
        Assert.Equal(100, Player.CurrencyRoammingData.Gold);
    }

    [Fact]
    public void SpendingIsNeverRefusedSoACounterCanFallBelowZero()
    {
        var gold = Player.CurrencyRoammingData.Gold;

        DataUtility.AddSpentData(new BaseItem(gold + 250, ItemType.Coin), "test");

        AssertLasts(() => Assert.Equal(-250, Player.CurrencyRoammingData.Gold));
    }

    [Fact]
    public void OnlyGearAndRandomItemsNeedRoom()
    {
        // Leaves room for exactly two more pieces, so two fit and three do not, however many coins
        // come along.
        DataUtility.AddData(new BaseItem(Player.GearRoamingData.LimitItemGear - 2, ItemType.RandomEquipment), "test");

        Assert.True(DataUtility.CanGetItemIntentory(Items("RandomEquipment*2 Coin*500"), show: false));
        Assert.False(DataUtility.CanGetItemIntentory(Items("Coin RandomEquipment*3"), show: false));
    }

    [Fact]
    public void AClaimNeedsItsChoicesAndConvertsWhatIsOwned()
    {
        var rewards = Items("Hero:Cedric Gem*100 RuneSelection:Unique");
        Assert.False(DataUtility.CheckCanClaimRewards(rewards, "pack", row: 1));
        // Cedric is already owned, so he can't be claimed by himself; within the list he is
        // converted instead.
        Assert.False(DataUtility.CheckCanClaimRewards(rewards[0], "pack"));
        Assert.False(DataUtility.CanBuyBundle(rewards));
        // The rune selection has no pick yet and is left out, which leaves two of the three
        // rewards.
        Assert.Equal(2, DataUtility.CheckAndConvertItem(rewards, "pack", 1).Count);

        // Stores the pick for the third reward of row 1. Option 8 comes back below as the 8 in
        // "Rune:3:8*1".
        Player.ItemSelectRoamingData.SetItem("pack10002", DataUtility.GetDataSelect(rewards[2])[8]);

        Assert.True(DataUtility.CheckCanClaimRewards(rewards, "pack", row: 1));
        var granted = DataUtility.CheckAndConvertItem(rewards, "pack", 1);
        Assert.NotEqual(ItemType.Hero, granted[0].ItemType);
        Assert.Equal("Rune:3:8*1", granted[2].ToString());
    }

    [Fact]
    public void AnUnknownSkinPassesTheClaimChecksUntouched()
    {
        var gift = Items("Skin:7");

        // The claim checks let an item without design data through unchanged; it is the grant that
        // logs an error for it.
        Assert.True(DataUtility.CheckCanClaimRewards(gift, "mail"));
        Assert.Equal(gift, DataUtility.CheckAndConvertItem(gift, "mail"));
    }

    [Fact]
    public void ABossWeaponSelectionNarrowsBySetAndClass()
    {
        var selection = ItemNotation.Parse("WeaponUltimateProSelection:3:-2");
        var options = DataUtility.GetDataSelect(selection, EquipmentType.Weapon).Cast<BaseEquipmentItemData>();

        Assert.Equal([(3, WeaponType.GreatSword), (3, WeaponType.Book)], options.Select(gear => (gear.Set, gear.WeaponType)));
        Assert.Equal(EventOnlineType.GachaAsphodel, DataUtility.GetEventOnlineTypeFromSet(3));
        Assert.Equal(EventOnlineType.None, DataUtility.GetEventOnlineTypeFromSet(7));
    }

    [Fact]
    public void ListHelpersKeepTheirOrderAndEdges()
    {
        var merged = DataUtility.CombineBaseItem(Items("RandomRune Gem*10 Coin*5 RandomRune Gem*20"));

        // The gems add up to 30 and move to the front. The random runes stay separate and keep
        // their places around the coins.
        Assert.Equal(["Gem:0:0*30", "RandomRune:0:0*1", "Coin:0:0*5", "RandomRune:0:0*1"], merged.Select(item => item.ToString()));
        // Seven numbers in threes give two full groups, and the one left over is dropped.
        Assert.Equal([3, 3], DataUtility.SplitList(Enumerable.Range(0, 7), 3, max: 4).Select(group => group.Count));
        // The results fit marks in the middle of three equal parts: 100 at 1/6 and 200 at 1/2, so
        // 150 lies at 1/3 and 50 at 1/12. The last mark fills the bar completely.
        Assert.Equal(1 / 3f, DataUtility.GetFillAmount([100, 200, 400], 150), 1e-6f);
        Assert.Equal(1 / 12f, DataUtility.GetFillAmount([100, 200, 400], 50), 1e-6f);
        Assert.Equal(1f, DataUtility.GetFillAmount([100, 200, 400], 400));
        // 90,000 seconds are 25 hours, and only the whole day is shown.
        Assert.Equal("1 d ago", DataUtility.GetTimeAgo(GameSetup.Clock.NowInSeconds - 90_000));
        Assert.Equal(15, Enum.GetValues<TriggerAdsType>().Select(DataUtility.GetAdsPlacementType).Distinct().Count());
    }

    private static List<BaseItem> Items(string text) => [.. text.Split(' ').Select(ItemNotation.Parse)];

    /// <summary>
    /// Goes through the currency record even for heroes, skins, runes and gear, which it counts as
    /// well.
    /// </summary>
    private static int Owned(BaseItem item) => Player.CurrencyRoammingData.GetQuantityCurrency(item);

    private void AssertLasts(Action assert)
    {
        assert();
        game.Restart();
        assert();

        var backup = BackupPayload.Write(Player);
        // The backup is written first and the live data cleared before it is read, so the last
        // check can't pass on values left over from the old instance.
        Player.ClearData();
        BaseRoamingData.SetInstance(BackupPayload.Read(backup));
        assert();
    }
}
