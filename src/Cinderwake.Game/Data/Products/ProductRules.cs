/*
 * Maps product names to the rules that find their catalogue entry, give their rewards and record
 * the purchase. The static constructor fills one dictionary through the Add methods; afterwards it
 * is only read, through Find and Names. The rules hold lambdas, so tables and player data are not
 * read until a caller runs a rule. ProductRule.Take then works out the rewards first and calls
 * Mark second. A name can be registered only once: a repeat throws inside the constructor and
 * leaves the whole class unusable.
 */
namespace Cinderwake.Game.Data.Products;

/// <summary>The rule of every product, by name.</summary>
public static class ProductRules
{
    /// <summary>
    /// Levels' worth of points that come with the plus pass: SeasonPass adds 10 times
    /// QuestBattlePassExpPerLevel, and 0 for the plain pass.
    /// </summary>
    private const int PlusPassLevels = 10;

    private static readonly Dictionary<string, ProductRule> Rules = [];

    static ProductRules()
    {
        AddPasses();
        AddShop();
        AddSales();
        AddHeroesAndSkins();
        AddHeroEvents();
        AddSeasonalEvents();
    }

    public static IEnumerable<string> Names => Rules.Keys;

    /// <summary>
    /// Looked up on each use instead of being stored, so the rules can be built before the data is
    /// loaded.
    /// </summary>
    private static BaseData Tables => BaseData.Instance;
    private static ShopScriptableObject Catalogue => Tables.ShopData;
    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static ShopRoamingData Shop => Player.ShopRoamingData;
    private static EventOnlineRoamingData Events => Player.EventOnlineRoamingData;

    /// <summary>
    /// An unknown name gives null, which the caller has to handle; a null name throws.
    /// </summary>
    public static ProductRule? Find(string name) => Rules.GetValueOrDefault(name);

    private static void AddPasses()
    {
        // The pass type is counted up from Campaign1 and the mode's number is the level index:
        // "Campaign Pass 3 Hard" is type Campaign1 + 2 at index (int)Hard. This needs consecutive
        // pass types, and renaming a mode would rename its products.
        foreach (var mode in new[] { ChapterMode.Normal, ChapterMode.Hard, ChapterMode.Nightmare })
            AddEach("Campaign Pass {0} " + mode, 5, chapter => Pass(BattlePassType.Campaign1 + chapter - 1, (int)mode));
        Add(AccountPass(BattlePassType.Account), "Level Pass");
        AddEach("Level Pass {0}", 3, number => AccountPass(BattlePassType.Account1 + number - 1));
        Add(Pass(BattlePassType.Hero4, 0), "Hero 4 Path");
        Add(Pass(BattlePassType.Hero5, 0), "cw.hero5.path");
        Add(SeasonPass(0), "cw.battlepass.season1");
        Add(SeasonPass(PlusPassLevels), "cw.battlepass.plus.season1");
    }

    private static void AddShop()
    {
        Add(new(p => Catalogue.GetGem(p)) { Pack = GemsWithBonus }, Numbered("shop_gem_pack_{0}", 1, 6));
        Add(Featured(ShopTabType.Featured_Starter_Pack), "starter_pack");
        Add(Featured(ShopTabType.Featured_Expert_Pack), "expert_pack");
        Add(Monthly(MonthlyPackType.Normal), "Monthly Card");
        Add(Monthly(MonthlyPackType.Supper), "Super Monthly Card");
        Add(new(_ => Catalogue.AdsIgnore), "cw.removeads.1");
        // The number is itself the position, counted from 0, so "Daily Bundle 1" is the element at
        // index 1. A position past the end gives a null entry, on which Take throws.
        AddEach("Daily Bundle {0}", 5, n =>
            new(_ => Catalogue.DailyBundles.ElementAtOrDefault(n), e => Shop.DailyWeeklyBundleUserData.BuyDailyBundle(e.Id)));
        AddEach("Weekly Bundle {0}", 5, n =>
            new(_ => Catalogue.WeeklyBundles.ElementAtOrDefault(n), e => Shop.DailyWeeklyBundleUserData.BuyWeeklyBundle(e.Id)));

        // Take looks the entry up only when a rule has no Pack or has a Mark. The ticket packages
        // therefore need their rate-up entry, while event_rate_up_1 to 4 take their rewards from
        // the Leonard bundles and record nothing.
        ProductRule rateUp = new(p => Catalogue.GetEventRateUp(p.Id));
        AddEach("Ticket Package {0}", 5, n => rateUp with { Mark = _ => Events.EventRateUpUserData.ClaimBundle(n) });
        Add(rateUp with { Pack = LeonardRewards }, Numbered("event_rate_up_{0}", 1, 4));
        Add(rateUp with { Pack = NotImplemented, ShowsPopup = false }, "event_rate_up_deridod_set_5");
    }

    private static void AddSales()
    {
        // One name pattern is split over two tables, 1 to 11 here and 12 to 26 below, each with
        // its own purchase record. The ranges must not overlap, or Rules.Add throws.
        Add(new(p => Catalogue.GetFlashSaleData(p.Id), e => Shop.BuyFlashSale(e.ProductID)), Numbered("flash_sale_{0}", 1, 11));
        Add(
            new(p => Catalogue.GetFlashSaleDataSelection(p.Id), e => Shop.BuyFlashSaleSelection(e.ProductID)),
            Numbered("flash_sale_{0}", 12, 26));
        Add(
            new(p => Catalogue.GetFlashSaleReforgeData(p.Id), e => Shop.BuyReforgeBundle(e.ProductID)),
            Numbered("cw.flashsale.reforge{0}", 1, 2));
        Add(new(p => Catalogue.GetNonpayUserData(p.Id), e => Shop.BuyNonpayUser(e.ProductID)), Numbered("ultra.bundle.{0}", 1, 2));

        ProductRule runes = new(p => Catalogue.GetFlashSaleRuneData(p.Id));
        // Numbers 1 to 3 have neither rewards nor a Mark, so Take returns an empty list and
        // records nothing; 4 to 6 give the entry's rewards and are recorded.
        Add(runes.WithoutPack(), Numbered("Flash Sale Rune {0}", 1, 3));
        Add(runes with { Mark = e => Shop.RuneBundle.Buy(e.Id) }, Numbered("Flash Sale Rune {0}", 4, 6));
    }

    private static void AddHeroesAndSkins()
    {
        Add(new(_ => Catalogue.GetHeroData(UnitType.Leonard)), "Hunter Leonard Bundle");
        Add(new(_ => Catalogue.GetHeroData(UnitType.Althea)), "Hero Althea");
        Add(new(_ => Catalogue.GetHeroData(UnitType.Eleanor)), "cw.hero5");
        Add(new(_ => Catalogue.GetHeroData(UnitType.Aasmund)), "cw.hero6");

        ProductRule skin = new(p => Catalogue.GetSkinData(p.Id));
        Add(skin, "Skin Athea Weapon", "Skin Athea Armor");
        (string Hero, int Number)[] outfits =
        [
            ("althea", 2), ("cedric", 1), ("cedric", 2), ("mirianne", 1), ("leonard", 1),
            ("hero2", 2), ("hero3", 2), ("hero4", 3), ("hero5", 1), ("hero5", 2),
        ];
        // One rule serves both pieces because it finds the entry by product id: ("hero4", 3) adds
        // cw.skin.hero4.weapon3 and cw.skin.hero4.armor3.
        foreach (var (hero, number) in outfits)
            Add(skin, $"cw.skin.{hero}.weapon{number}", $"cw.skin.{hero}.armor{number}");
    }

    private static void AddHeroEvents()
    {
        Add(Leonard(ShopTabType.Leonard_Bundle_1), "Event Leonard Exp Bundle");
        Add(Leonard(ShopTabType.Leonard_Bundle_2), LeonardBundleUserData.WeaponBundle);

        // A pre-order's rewards are claimed when the event starts.
        ProductRule preOrder = new(p => Catalogue.GetPreOrderHero4(p.Id), e => Events.EventHero4UserData.BuyPreOrder(e.Id));
        // WithoutPack keeps the Mark, so the pre-order is recorded although Take returns no items.
        Add(preOrder.WithoutPack(), Numbered("Pre Order {0} Hero 4", 1, 2));
        Add(new(p => Catalogue.GetHero4Bundle(p.Id), e => Events.EventHero4UserData.BuyBundle(e.Id)), Numbered("Hero 4 Bundle {0}", 1, 3));
        Add(new(p => Catalogue.GetHero5Bundle(p.Id), e => Events.EventHero5.BuyBundle(e.Id)), Numbered("cw.hero5.bundle{0}", 1, 2));
        Add(new(p => Catalogue.GetHero6Bundle(p.Id), e => Shop.BuyHero6Bundle(e.Id)), Numbered("cw.hero6.flashsale.{0}", 1, 2));
    }

    private static void AddSeasonalEvents()
    {
        Add(
            new(p => Catalogue.GetBlackFridayBundle(p.Id), e => Events.BlackFriday.BuyBundle(e.Id)),
            "cw.blackfriday.hero", "cw.blackfriday.equipment");
        Add(
            new(p => Tables.ChristmasData.GetBunde(p.Id), e => Player.Christmas.BuyBundle(e.Id)),
            [.. Numbered("cw.skin.christmas.{0}", 1, 4), .. Numbered("cw.christmas.candybar.{0}", 1, 4)]);
        Add(
            new(p => Tables.EventLoopGachaData.GetBundle(p.Id), e => Player.EventLoopGacha.BuyBundle(e.Id)),
            Numbered("cw.wishingorb.{0}", 1, 6));
        Add(
            new(p => Tables.EventUpgradeData.GetBundle(p.Id), e => Player.EventLoopUpgrade.BuyBundle(e.Id)),
            Numbered("cw.event.enhancementstone.{0}", 1, 6));

        ProductRule halloween = new(p => Tables.HalloweenData.GetBunde(p.Id), e => Player.Halloween.BuyBundle(e.Id));
        // Joined delegates run from left to right, so BuyBundle4Limit comes before the shared
        // BuyBundle, and an exception in the first stops the second. The copy leaves the rule of
        // the other Halloween products unchanged.
        Add(halloween with { Mark = (_ => Player.Halloween.BuyBundle4Limit()) + halloween.Mark }, "cw.halloween.limited");
        Add(halloween, "cw.halloween.ad");
        Add(halloween, Numbered("cw.halloween.bloodygem.raw.{0}", 1, 3));
        Add(halloween, Numbered("cw.halloween.skinbundle.{0}", 1, 2));
        Add(halloween, Numbered("cw.halloween.daily.bundle.{0}", 1, 2));
    }

    /// <summary>
    /// The same index picks the catalogue level and the player's record of it. An index past the
    /// end gives a null entry, so Take throws before Buy is reached.
    /// </summary>
    private static ProductRule Pass(BattlePassType type, int level) =>
        new(_ => Catalogue.GetBattlePassData(type).Levels.ElementAtOrDefault(level), _ => Shop.GetBattlePass(type).GetLevel(level).Buy());

    /// <summary>
    /// The rewards are those of the level the player is on, while level 0 stays the catalogue
    /// entry, which must exist for Take to call Mark. Since Take runs Pack before Mark, the rewards
    /// are read before Buy can change the record.
    /// </summary>
    private static ProductRule AccountPass(BattlePassType type) => Pass(type, 0) with
    {
        Pack = _ => Shop.GetBattlePass(type).GetCurrentLevel().GetLocalData().ItemRewards,
        Mark = _ => Shop.GetBattlePass(type).GetCurrentLevel().Buy(),
    };

    private static ProductRule SeasonPass(int levelsGiven) => new(p => Catalogue.GetQuestBattlePass(p.Id), _ =>
    {
        // Fetched once, so that the points and the purchase go to the same record even if the
        // points change which level is current.
        var pass = Shop.GetBattlePass(BattlePassType.Quests).GetCurrentLevel();
        pass.AddPoint(levelsGiven * ConfigConstants.QuestBattlePassExpPerLevel, canSave: true);
        pass.Buy();
    });

    private static ProductRule Featured(ShopTabType tab) => new(_ => Catalogue.GetFeaturedData(tab), _ => Shop.BuyFeaturedPack(tab));

    private static ProductRule Monthly(MonthlyPackType type) =>
        new(_ => Catalogue.GetMonthlyPackData(type), _ => Shop.BuyMonthlyPack(type));

    /// <summary>
    /// The entry is found by product id but the purchase is recorded by tab, so a name must be
    /// registered with its own tab.
    /// </summary>
    private static ProductRule Leonard(ShopTabType tab) =>
        new(p => Catalogue.GetLeonardBundleData(p.Id), _ => Events.LeonardBundleUserData.BuyLeonardBunles(tab));

    private static List<BaseItem> LeonardRewards(IAPProduct product) =>
        ProductRule.Require(Catalogue.GetLeonardBundleData(product.Id), product).ItemRewards;

    private static List<BaseItem> GemsWithBonus(IAPProduct product)
    {
        var pack = ProductRule.Require(Catalogue.GetGem(product), product);
        // Builds a new list, rewards first and extras after them, so the catalogue's own list is
        // not added to.
        return [.. pack.ItemRewards, .. pack.GetExtras()];
    }

    internal static List<BaseItem> NotImplemented(IAPProduct product)
    {
        Log.Error("Not implement: " + product.Name);
        return [];
    }

    /// <summary>
    /// The names share one rule object, so a rule for several products must tell them apart by the
    /// product or entry handed to it.
    /// </summary>
    private static void Add(ProductRule rule, params IEnumerable<string> names)
    {
        foreach (var name in names)
            Rules.Add(name, rule);
    }

    /// <summary>
    /// Counts from 1 and builds a separate rule for each number, so that its lambdas can hold that
    /// number.
    /// </summary>
    private static void AddEach(string pattern, int count, Func<int, ProductRule> rule)
    {
        for (var number = 1; number <= count; number++)
            Add(rule(number), Numbered(pattern, number, number));
    }

    /// <summary>
    /// Both ends are included: 12 to 26 gives 26 - 12 + 1 = 15 names.
    /// </summary>
    private static IEnumerable<string> Numbered(string pattern, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => string.Format(CultureInfo.InvariantCulture, pattern, number));
}
