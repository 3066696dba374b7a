/*
 * Checks the shop from both ends: CheckProducts goes from each product to its entry, and
 * CheckEntry from each entry to its product and back. Run sends the lists from Lists through the
 * common rules on ids, rewards, texts and pictures, then applies the rules that belong to one kind
 * of offer. Battle passes are not in Lists; CheckPass sends their levels through CheckEntry
 * itself. CheckRewards and RequireNoChoice are internal, so other checks in the assembly can apply
 * the same reward rules.
 */
namespace Cinderwake.Tools.Checks;

/// <summary>Every product leads to its catalogue entry and back, and each list fits its records and screens.</summary>
public sealed class ShopCheck : IContentCheck
{
    /// <summary>
    /// Serves as the least count in Lists and as the exact count in CheckPeriodBundles.
    /// </summary>
    private const int PeriodBundleCount = 6;

    /// <summary>Buying one of these would grant nothing, or fail.</summary>
    private static readonly string[] NotForSale =
    [
        "Flash Sale Rune 1", "Flash Sale Rune 2", "Flash Sale Rune 3", "event_rate_up_deridod_set_5",
        "event_rate_up_1", "event_rate_up_2", "event_rate_up_3", "event_rate_up_4",
    ];

    private static BaseData Data => BaseData.Instance;
    private static ShopScriptableObject Shop => Data.ShopData;

    public void Run(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly();
        CheckProducts(report);
        foreach (var (name, entries, least) in Lists())
        {
            report.Require(entries.Count >= least, $"{name} needs at least {least} entries");
            foreach (var (position, entry) in entries.Index())
            {
                // Ids count from 0 in list order, so the third entry must have the id 2; inserting
                // a row means renumbering those after it.
                report.Require(entry.Id == position, $"{name}: the id {entry.Id} is at position {position}");
                report.Require(entry.ItemRewards.Count > 0, $"{name} {position} gives nothing");
                CheckEntry(report, $"{name} {position}", entry);
            }
        }

        CheckPeriodBundles(report, "shop/daily", Shop.DailyBundles, LimitType.Day);
        CheckPeriodBundles(report, "shop/weekly", Shop.WeeklyBundles, LimitType.Week);
        CheckTimedOffers(report);
        CheckConversions(report);
        foreach (var type in Enum.GetValues<BattlePassType>())
            CheckPass(report, Shop.GetBattlePassData(type));

        // An empty product name marks an entry that is not bought through the store, and
        // CheckEntry asks no price of it.
        report.Require(Shop.EventRateUps[0].ProductNameId.Length == 0, "shop/rate_up: the first entry must be free");
        // Reads as (limit is Day) == (id is below the daily count), so it fails both for an early
        // entry without a daily limit and for a later one that has it.
        report.Require(
            Shop.EventRateUps.All(pack => pack.LimitType == LimitType.Day == pack.Id < EventRateUpUserData.DailyBundleCount),
            "shop/rate_up: exactly the first three entries return daily");
        // The pattern fixes number and order: exactly two instant rewards, gems first and gold
        // second.
        report.Require(
            Shop.MonthlyPacks.All(card =>
                card is { ItemRewards: [{ ItemType: ItemType.Gem }, { ItemType: ItemType.Coin }], RewardDaily.Count: > 0 }),
            "shop/monthly: a card gives gems and gold at once, and something every day");
        report.Require(Shop.ItemSelects.Index().All(list => list.Item.Id == list.Index), "shop/selections: an id must be its position");
        report.Require(
            Shop.HunterCoin.All(row => row is { QuantitySpent: > 0, QuantityLimit: > 0 }),
            "shop/hunter_coin: every line needs a price and a limit");
        // Comes last, so that errors the game collected during the checks above are raised as
        // well.
        report.Try("shop", game.ThrowIfErrors);
    }

    /// <summary>
    /// Pairs each list with the name used in messages and the fewest entries it may have; longer
    /// lists pass. AdsIgnore is a single entry wrapped as a list of one, which makes 0 its only
    /// valid id.
    /// </summary>
    private static (string Name, IReadOnlyList<IShop> Entries, int Least)[] Lists() =>
    [
        ("shop/gems", Shop.Gems, 6), ("shop/gold", Shop.Golds, 6), ("shop/stamina", Shop.Energys, 1),
        ("shop/featured", Shop.FeaturedDatas, 2), ("shop/monthly", Shop.MonthlyPacks, 2), ("shop/quest_pass", Shop.ListQuestBattlePass, 2),
        ("shop/daily", Shop.DailyBundles, PeriodBundleCount), ("shop/weekly", Shop.WeeklyBundles, PeriodBundleCount),
        ("shop/rate_up", Shop.EventRateUps, 6), ("shop/heroes", Shop.Heros, 1), ("shop/skins", Shop.Skins, 1),
        ("shop/remove_ads", [Shop.AdsIgnore], 1),
        ("shop/offers/flash_sales", Shop.FlashSales, 1), ("shop/offers/flash_sales_select", Shop.FlashSaleSelection, 1),
        ("shop/offers/runes", Shop.FlashSaleRunes, 2), ("shop/offers/reforge", Shop.FlashSaleReforge, 2),
        ("shop/offers/non_payer", Shop.NonpayUser, 2), ("shop/offers/leonard", Shop.LeonardBundles, 2),
        ("shop/offers/althea_pre_order", Shop.PreOrderHero4, 2), ("shop/offers/althea", Shop.Hero4Bunder, 3),
        ("shop/offers/eleanor", Shop.Hero5Bunder, 2), ("shop/offers/aasmund", Shop.Hero6Bundle, 2),
        ("shop/offers/black_friday", Shop.BlackFridayBundle, 2),
        ("events/halloween/bundles", Data.HalloweenData.Bundles, 9), ("events/christmas/bundles", Data.ChristmasData.Bundles, 8),
        ("events/wishing_wheel/bundles", Data.EventLoopGachaData.Bundles, 1), ("events/upgrade/bundles", Data.EventUpgradeData.Bundles, 1),
    ];

    private static void CheckProducts(CheckReport report)
    {
        var products = Shop.InAppPurchasing.Products;
        var names = products.ConvertAll(product => product.Name);
        report.Require(products.DistinctBy(product => product.Id).Count() == products.Count, "shop/products: an id is used twice");
        // Counting to exactly 1 catches a missing name and a repeated one alike.
        foreach (var name in ProductRules.Names)
            report.Require(names.Count(listed => listed == name) == 1, $"shop/products must list \"{name}\" once");
        // A product that finds no entry gives null here, which differs from its name and is
        // reported like a wrong match.
        foreach (var product in products.Where(product => !NotForSale.Contains(product.Name)))
            report.Require(GameIAP.Instance.GetData(product)?.ProductNameId == product.Name, $"\"{product.Name}\" has no entry of its own");
    }

    /// <summary>
    /// Applies to list entries and to battle-pass levels. An entry without a product name stops
    /// after its rewards, since price and product do not concern it.
    /// </summary>
    private static void CheckEntry(CheckReport report, string subject, IShop entry)
    {
        var texts = TextStore.Instance;
        report.Require(texts.Has("shop/" + entry.TitleKey), $"{subject} lacks its title");
        // An empty description key is allowed, but one that is filled in must exist; the title has
        // no such exception.
        report.Require(entry.DecriptionKey.Length == 0 || texts.Has("shop/" + entry.DecriptionKey), $"{subject} lacks its description");
        report.Require(entry.GetIcon() != null, $"{subject} has no picture \"{entry.Icon}\"");
        CheckRewards(report, subject, entry.ItemRewards);
        if (entry.ProductNameId.Length == 0)
            return;

        report.Require(!NotForSale.Contains(entry.ProductNameId), $"{subject}: \"{entry.ProductNameId}\" must not be on sale");
        report.Require(entry.PriceValue > 0 || entry.IsAds, $"{subject} has no price");
        // The lookup must return this same entry. Two entries that share a product name cannot
        // both pass, although CheckProducts, which compares names, would accept them.
        report.Require(
            entry.GetProduct() is { } product && GameIAP.Instance.GetData(product) == entry,
            $"{subject}: \"{entry.ProductNameId}\" does not lead back to it");
    }

    /// <summary>
    /// Equipment, runes and choices must come one to a reward item. A choice must also offer
    /// something for its slot, or the player would have nothing to pick.
    /// </summary>
    internal static void CheckRewards(CheckReport report, string subject, IEnumerable<BaseItem> rewards)
    {
        foreach (var item in rewards)
        {
            var isChoice = item.ItemType.IsItemSelect();
            if (isChoice || item.ItemType is ItemType.Equipment or ItemType.Rune)
                report.Require(item.Quantity == 1, $"{subject}: {item} must have the quantity 1");
            if (isChoice)
                report.Require(DataUtility.GetDataSelect(item, SlotOf(item)).Count > 0, $"{subject}: {item} offers no choice");
        }
    }

    internal static void RequireNoChoice(CheckReport report, string subject, IEnumerable<BaseItem> rewards) =>
        report.Require(!rewards.Any(item => item.ItemType.IsItemSelect()), $"{subject}: its screen cannot offer a choice of reward");

    /// <summary>
    /// A choice of the weapon-ultimate kind has its slot fixed by its type; others carry the slot
    /// in their branch.
    /// </summary>
    private static EquipmentType SlotOf(BaseItem choice) =>
        choice.ItemType.IsWeaponUltimateProSelect() ? EquipmentType.Weapon : choice.GetBranchType<EquipmentType>();

    private static void CheckPeriodBundles(CheckReport report, string name, List<EventRateUpData> bundles, LimitType period)
    {
        report.Require(bundles.Count == PeriodBundleCount, $"{name} must have {PeriodBundleCount} entries");
        // Compares two truths, so it fails if entry 0 has no ad and also if a later entry has one.
        report.Require(bundles.All(bundle => bundle.IsAds == (bundle.Id == 0)), $"{name}: an ad pays for the first entry and no other");
        report.Require(bundles.All(bundle => bundle.LimitType == period && bundle.Limit > 0), $"{name}: every limit must be per {period}");
        RequireNoChoice(report, name, bundles.SelectMany(bundle => bundle.ItemRewards));
    }

    private static void CheckTimedOffers(CheckReport report)
    {
        // Offers whose screens cannot show a choice. FlashSaleSelection stays out of this list and
        // joins only for the check of the duration.
        List<FlashSaleData> plain =
            [.. Shop.FeaturedDatas, .. Shop.FlashSales, .. Shop.FlashSaleRunes, .. Shop.FlashSaleReforge, .. Shop.NonpayUser];
        foreach (var offer in plain)
            RequireNoChoice(report, offer.ProductNameId, offer.ItemRewards);
        foreach (var offer in plain.Concat(Shop.FlashSaleSelection))
            report.Require(offer.Time > 0, $"\"{offer.ProductNameId}\" has no duration, so it never shows");
        // Sale ids count from 0 and their texts from 1: sale 0 needs "shop/flash_sale_title_1".
        foreach (var number in Shop.FlashSales.Select(sale => sale.Id + 1))
        {
            foreach (var key in (string[])[$"shop/flash_sale_title_{number}", $"shop/flash_sale_decripton_{number}"])
                report.Require(TextStore.Instance.Has(key), $"the text {key} is missing");
        }
    }

    /// <summary>
    /// Each unlockable hero and each skin is made into an item of quantity 1 and must match some
    /// conversion row by IsSame.
    /// </summary>
    private static void CheckConversions(CheckReport report)
    {
        var heroes = GameSetup.Instance.UnlockHeroes.Select(hero => new BaseItem((int)hero, 1, ItemType.Hero));
        foreach (var item in heroes.Concat(Data.SkinData.Skins.Select(skin => new BaseItem(skin.Id, 1, ItemType.Skin))))
            report.Require(Shop.ConvertItemRaw.Exists(row => row.Item.IsSame(item)), $"shop/conversions lacks {item}");
    }

    /// <summary>
    /// Derives from the pass type how many levels it has and the highest point a player can reach,
    /// then holds each level and milestone to them.
    /// </summary>
    private static void CheckPass(CheckReport report, BattlePassData pass)
    {
        var type = pass.BattlePassType;
        var levelCount = type is >= BattlePassType.Campaign1 and <= BattlePassType.Campaign5 ? 3 : 1;
        // The order of the arms counts: the unbounded types are taken out first, then the
        // three-level campaign passes, which end at the last stage. What remains follows account
        // levels, numbered from 0, so 60 rows give 59 as the last point.
        var lastPoint = type switch
        {
            BattlePassType.Hero4 or BattlePassType.Hero5 or BattlePassType.Quests => int.MaxValue,
            _ when levelCount > 1 => ConfigConstants.MaxStageInMode,
            _ => Data.AccountData.Levels.Count - 1,
        };
        report.Require(
            pass.Levels.Select(level => level.Level).SequenceEqual(Enumerable.Range(0, levelCount)),
            $"shop/passes/{type} must have {levelCount} levels, from 0");

        foreach (var level in pass.Levels)
        {
            var subject = $"shop/passes/{type} level {level.Level}";
            var points = level.Items.ConvertAll(milestone => milestone.Point);
            // Free and paid rewards are judged together, since both must obey the same rules on
            // quantity and choice.
            var rewards = level.Items.SelectMany(milestone => milestone.ItemRewardFrees.Concat(milestone.ItemRewardPaids)).ToList();
            CheckEntry(report, subject, level);
            CheckRewards(report, subject, rewards);
            report.Require(points.Count > 0 && points.SequenceEqual(points.Order()), $"{subject}: its milestones must rise");
            report.Require(points.All(point => point <= lastPoint), $"{subject}: a milestone cannot be reached");
            report.Require(
                level.Items.All(milestone => milestone is { ItemRewardFrees.Count: 1, ItemRewardPaids.Count: > 0 }),
                $"{subject}: a milestone has one free reward and at least one paid");
            // Passes without an upper bound are exempt, so their rewards may include a choice.
            if (lastPoint != int.MaxValue)
                RequireNoChoice(report, subject, rewards);
            if (type == BattlePassType.Quests)
            {
                // Points must be exact multiples from 0 upwards: with 100 experience per level
                // they would be 0, 100, 200, and a skipped or doubled one breaks the match.
                var isEven = points.Index().All(row => row.Item == row.Index * ConfigConstants.QuestBattlePassExpPerLevel);
                report.Require(isEven, $"{subject}: there must be one milestone for each pass level");
            }
        }
    }
}
