/*
 * Checks what a purchase grants, what it marks as bought and what survives a restart or a backup,
 * on a game that starts with data only. Most tests complete a purchase directly through
 * GameSetup.HandlePurchaseCompleted by way of Buy, while those about refusal or the completion
 * callback go through GameIAP.Instance.Buy. Both start from a product name, which is looked up in
 * the shop catalogue. The results are then read back from the player's data, which the tests share
 * through static properties over singletons.
 */
namespace Cinderwake.Tests.Game.Items;

public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own game and
    /// starts without purchases. Dispose ends it before the next test uses the same singletons.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.DataOnly();

    /// <summary>
    /// These are properties and not stored values, so after a restart they read whatever instance
    /// is current then.
    /// </summary>
    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static ShopRoamingData Shop => Player.ShopRoamingData;
    private static EventOnlineRoamingData Events => Player.EventOnlineRoamingData;
    private static CurrencyRoammingData Purse => Player.CurrencyRoammingData;
    private static ShopScriptableObject Catalogue => BaseData.Instance.ShopData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyTheVeryFirstPurchaseGetsTheFirstBonusAndEachPaysHunterCoins()
    {
        var pack = Entry("shop_gem_pack_2");
        var (gems, completions) = (Purse.Gem, 0);
        // The extra text is checked before and after the purchase, because buying the pack is what
        // changes it from the first bonus to the ordinary one.
        Assert.Equal((true, " + 500"), (pack.IsFirtExtra(), pack.GetExtra()));

        Assert.True(GameIAP.Instance.Buy(pack, () => completions++));
        // The extra of 500 is part of the 1000 gems, so the pack itself is worth 500. The hunter
        // coins are compared with a plain 12, which also shows that the purse began with none.
        Assert.Equal((gems + 1000, 12, 1), (Purse.Gem, Purse.HunterCoin, completions));
        Assert.Equal((false, " + 25"), (pack.IsFirtExtra(), pack.GetExtra()));

        Buy("shop_gem_pack_2");
        Buy("shop_gem_pack_1");
        game.Tick(120);
        game.Restart(killed: true);

        // The second purchase of pack 2 gives 500 + 25 = 525 gems, and pack 1 brings the remaining
        // 100: 1000 + 525 + 100 = 1625. These totals are read after the game was killed and
        // started again, so they must have been saved.
        Assert.Equal((gems + 1625, 26), (Purse.Gem, Purse.HunterCoin));
        Assert.Equal(2, Player.IAPRoammingData.CountBuyIAPByProductName("shop_gem_pack_2"));
        // The total is a float sum of prices, hence the tolerance.
        Assert.Equal(10.97f, Shop.GetEstTotalPurchase(), 0.001f);
    }

    [Fact]
    public void AMissingChoiceOrAnOwnedHeroRefusesThePurchaseAndChangesNothing()
    {
        Buy("Hero Althea");
        // The snapshot is taken after the first purchase, so it already holds the hero. Comparing
        // the whole save as text catches a change in any saved record, not just in the purse.
        var before = Player.GetDataJson();

        Assert.False(GameIAP.Instance.Buy(Entry("Hero Althea"), () => Assert.Fail("completed")));
        // No choice has been stored for this offer, which is reason enough to refuse it. The
        // callback fails the test if the purchase completes anyway.
        Assert.False(GameIAP.Instance.Buy(Entry("flash_sale_12"), () => Assert.Fail("completed")));
        Assert.Equal(before, Player.GetDataJson());
    }

    [Fact]
    public void AChoiceIsGrantedAsPickedAndAnOwnedHeroInABundleAsGems()
    {
        // The choice must be stored before buying, under the offer, a row and the reward's place
        // in it. The amount 777 is easy to recognise, so finding it in the purse shows that the
        // pick itself was granted.
        Player.ItemSelectRoamingData.SetItem(DataUtility.GetKeyItemSelect("flash_sale_15", 0, 2), new(777, ItemType.MagicDust));
        Buy("flash_sale_15");
        Assert.Equal(777, Purse.MagicDust);

        Buy("Hero Althea");
        // The gems are read after the hero is bought, so the difference belongs to the bundle
        // alone. Owning the hero first is what turns her into 3000 gems.
        var gems = Purse.Gem;
        Buy("Hero 4 Bundle 1");
        Assert.Equal(gems + 3000, Purse.Gem);
    }

    [Fact]
    public void EachPurchaseIsMarkedOnItsOwnOffer()
    {
        (string Product, Func<bool> IsMarked)[] cases =
        [
            ("Campaign Pass 2 Hard", () => Shop.GetBattlePass(BattlePassType.Campaign2).GetLevel(1).IsBuy),
            ("Level Pass 2", () => Shop.GetBattlePass(BattlePassType.Account2).GetCurrentLevel().IsBuy),
            ("cw.hero5.path", () => Shop.GetBattlePass(BattlePassType.Hero5).GetLevel(0).IsBuy),
            ("cw.battlepass.plus.season1", () => Shop.GetBattlePass(BattlePassType.Quests).GetLevel(0) is { IsBuy: true, Point: 10000 }),
            ("flash_sale_11", () => Shop.GetFlashSale(10).IsBuy),
            ("flash_sale_13", () => Shop.GetFlashSaleSelection(1).IsBuy),
            ("Flash Sale Rune 5", () => Shop.RuneBundle.GetBunles(1).IsBuy),
            ("cw.flashsale.reforge2", () => Shop.GetReforgeBundle(1).IsBuy),
            ("ultra.bundle.1", () => Shop.GetNonpayUser(0).IsBuy),
            ("Daily Bundle 5", () => !Shop.DailyWeeklyBundleUserData.CanBuyDailyBundle(5)),
            ("Weekly Bundle 2", () => Shop.DailyWeeklyBundleUserData.NumberClaimWeeklyBundles[2] == 1),
            ("Ticket Package 3", () => Events.EventRateUpUserData.NumberClaimBundles[3] == 1),
            ("Event Leonard Weapon Bundle", () => Events.LeonardBundleUserData.GetLeonardBunles(ShopTabType.Leonard_Bundle_2).IsBuy),
            ("expert_pack", () => Shop.GetFeaturedPack(ShopTabType.Featured_Expert_Pack).IsBuy),
            ("Super Monthly Card", () => Shop.GetMonthlyPackActives(MonthlyPackType.Supper) != null),
            ("Pre Order 2 Hero 4", () => Events.EventHero4UserData.GetPreOrderBougth()?.Id == 1),
            ("Hero 4 Bundle 3", () => Events.EventHero4UserData.GetBundle(2).IsBuy),
            ("cw.hero5.bundle2", () => Events.EventHero5.GetBundle(1).IsBuy),
            ("cw.hero6.flashsale.1", () => Shop.GetHero6Bundle(0).IsBuy),
            ("cw.blackfriday.equipment", () => Events.BlackFriday.GetBundle(1).IsBuy),
            ("cw.christmas.candybar.1", () => Player.Christmas.GetBundle(4).IsBuy),
            ("cw.halloween.limited", () => Player.Halloween.NumberBuyBundle4 == 1 && Player.Halloween.GetBundle(4).IsBuy),
            ("cw.wishingorb.6", () => Player.EventLoopGacha.GetBundle(5).IsBuy),
            ("cw.event.enhancementstone.2", () => Player.EventLoopUpgrade.GetBundle(1).IsBuy),
            ("cw.removeads.1", () => Player.AdsRoamingData.CanIgnoreAds()),
        ];

        // All the purchases go into one game, one after another. Checking that an offer is
        // unmarked just before its own purchase also catches an earlier product that marked the
        // wrong offer. Many product names count from one where the index counts from zero, so
        // flash_sale_11 is index 10, but the daily, weekly and ticket bundles use the number as it
        // stands.
        foreach (var (product, isMarked) in cases)
        {
            Assert.False(isMarked(), product);
            Buy(product);
            Assert.True(isMarked(), product);
        }
        Assert.False(Player.UnitRoamingData.IsHeroUnlocked(UnitType.Althea), "a pre-order grants nothing yet");
    }

    [Fact]
    public void EverythingOnSaleCanBeBoughtAndIsTheSameAfterARestartAndABackup()
    {
        game.Boot();
        // A product without a catalogue entry cannot be granted, so it is left out here and has a
        // test of its own below.
        var onSale = Catalogue.InAppPurchasing.Products.FindAll(product => GameIAP.Instance.GetData(product) != null);
        // The fixed count keeps the loop from passing on a catalogue that has lost entries. Change
        // it when products are added or removed.
        Assert.Equal(150, onSale.Count);
        foreach (var product in onSale)
        {
            // Index runs before Where, so column is the place in the full reward list. A selection
            // that stands third gets column 2 even if it is the only one.
            foreach (var (column, reward) in Entry(product.Name).ItemRewards.Index().Where(reward => reward.Item.ItemType.IsItemSelect()))
            {
                // The first option on offer is taken, or a single gem if the selection offers
                // none, so that each selection has a stored choice before the purchase.
                var choice = DataUtility.GetDataSelect(reward, EquipmentType.Weapon).FirstOrDefault() ?? new(1, ItemType.Gem);
                Player.ItemSelectRoamingData.SetItem(DataUtility.GetKeyItemSelect(product.Source, 0, column), choice);
            }
            Buy(product.Name);
        }

        var bought = Purchases(Player);
        // The backup is written and read back while the first game is still running, so this
        // compares the payload alone, apart from the restart below.
        Assert.Equal(bought, Purchases(BackupPayload.Read(BackupPayload.Write(Player)!)!));
        game.Restart();
        Assert.Equal(bought, Purchases(Player));
    }

    [Fact]
    public void AProductWithoutAnEntryGrantsNothingAndDoesNotComplete()
    {
        // The error is announced before the call that logs it, so that the game does not treat it
        // as a failure.
        game.ExpectError("has no catalogue entry");
        var product = Catalogue.InAppPurchasing.FindByName("event_rate_up_1");

        Assert.False(GameSetup.Instance.HandlePurchaseCompleted(product, () => Assert.Fail("completed")));
        Assert.Equal((0, 0), (Shop.GetCountPurchased(), Purse.HunterCoin));
    }

    /// <summary>
    /// Turns the purchase records of one player into text, so that two players can be compared
    /// entry by entry with an ordinary array comparison. It takes the player as a parameter because
    /// one of them comes from a backup and is not the current instance. A new kind of purchase
    /// record is covered only once it is added to the list here.
    /// </summary>
    private static string[] Purchases(BaseRoamingData player)
    {
        var (shop, events) = (player.ShopRoamingData, player.EventOnlineRoamingData);

        // A level writes a flag for each milestone once anything has asked about it, as a running event's badge does.
        foreach (var level in shop.ListBattlePass.SelectMany(pass => pass.Levels))
            _ = (level.IsClaimedFree, level.IsClaimedPaid);
        object[] records =
        [
            player.IAPRoammingData, shop.ProductIdsPurchase, shop.MonthlyPackUserDatas, shop.FeaturedPacks, shop.FlashSales,
            shop.RuneBundle, shop.DailyWeeklyBundleUserData, shop.ListBattlePass, events.EventHero4UserData, events.EventRateUpUserData,
            events.LeonardBundleUserData, player.Halloween.Bundles, player.Christmas.Bundles, player.EventLoopGacha.Bundles,
            player.EventLoopUpgrade.Bundles,
        ];
        return [.. records.Select(record => SaveJson.Write(record)), player.CurrencyRoammingData.Gem.ToString()];
    }

    /// <summary>
    /// The null-forgiving marks check nothing at run time, so the name must be one that the
    /// catalogue knows and that has an entry.
    /// </summary>
    private static IShop Entry(string product) => GameIAP.Instance.GetData(Catalogue.InAppPurchasing.FindByName(product)!)!;

    /// <summary>
    /// Enters at the point where a payment has gone through, without a completion callback. The
    /// product name is the assertion's message, so a failure inside a loop says which product it
    /// was.
    /// </summary>
    private static void Buy(string product) =>
        Assert.True(GameSetup.Instance.HandlePurchaseCompleted(Catalogue.InAppPurchasing.FindByName(product)), product);
}
