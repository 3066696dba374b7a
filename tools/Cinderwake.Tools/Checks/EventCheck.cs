/*
 * Checks the tables behind the live events and hands each broken rule to the shared CheckReport,
 * returning nothing itself. Run starts a data-only headless game and then gives one event's table
 * to each helper. CheckWheel builds on CheckOffers, and the Halloween check uses both, since that
 * event has a wheel and an exchange. The pre-order check comes last and under report.Try, as it
 * parses the remote settings file before it compares shop offers with mails.
 */
using System.Text.Json;

namespace Cinderwake.Tools.Checks;

/// <summary>The calendars, wheels, exchanges and milestones of the live events fit their records and screens.</summary>
public sealed class EventCheck : IContentCheck
{
    private const int Week = 7;
    private const int LeastPrizes = 19;
    private const int HalloweenOffers = 10;

    private static BaseData Data => BaseData.Instance;

    public void Run(CheckReport report)
    {
        // No later line names the game, but the using keeps it alive until Run returns, so it
        // covers the pre-order check as well.
        using var game = HeadlessGame.DataOnly();
        CheckWheel(report, "events/wishing_wheel/wheel", Data.EventLoopGachaData);
        CheckHalloween(report, Data.HalloweenData);
        CheckChristmas(report, Data.ChristmasData);
        CheckNewcomer(report, Data.NewComerData);
        report.Require(Data.EventUpgradeData.GoldPoint > 0, "events/upgrade/settings: gold must earn points");
        report.Try(LocalRemoteConfig.File, () => CheckPreOrders(report));
    }

    /// <summary>Only Althea's event has pre-orders to sell, and its pre-order days end the break before its run, not the run before.</summary>
    private static void CheckPreOrders(CheckReport report)
    {
        var settings = SettingsFile.Load<Dictionary<string, JsonElement>>(LocalRemoteConfig.File);
        // A settings file without the event key, or with a JSON null there, gives an empty
        // schedule; the entry rules then have nothing to test, but the mail comparison below still
        // runs.
        var schedule = settings.TryGetValue(GameRemoteConfig.event_data, out var json)
            ? SaveJson.Read<List<BaseEventOnlineUserData>>(json) ?? []
            : [];
        // Zero means that the entry has no pre-orders. A negative time passes this filter on
        // purpose of the rule below, which reports it.
        foreach (var entry in schedule.Where(entry => entry.PreOrderTime != 0))
        {
            var name = $"{LocalRemoteConfig.File}: event {(int)entry.EventType}";
            report.Require(entry.EventType == EventOnlineType.PreorderHero4, $"{name} takes no pre-orders, so needs no \"06\"");
            report.Require(entry.PreOrderTime > 0, $"{name}: its pre-order time must be above 0");
            // The run and the pre-order time must fit into one loop. With a loop of 30 and a run
            // from 10 to 24, the run takes 14 and leaves 16: a pre-order time of 16 passes, 17
            // does not. An entry with a loop time of zero or less has no earlier run to collide
            // with.
            report.Require(entry.LoopTime <= 0 || entry.PreOrderTime + entry.EndTime - entry.StartTime <= entry.LoopTime,
                $"{name}: its pre-orders would open before its last run ends");
        }

        // A pre-order that its run ended without is sent by mail, which must pay what the pre-order does.
        foreach (var (index, offer) in Data.ShopData.PreOrderHero4.Index())
        {
            // The offer's position picks the mail type, counted up from AltheaPreOrder, so moving
            // an offer in the list pairs it with another mail. Rewards are compared as text and in
            // order: the same items in another order fail.
            var mail = Data.EmailData.GetEmail(EmailType.AltheaPreOrder + index);
            report.Require(mail != null && mail.Items.Select(item => item.ToString()).SequenceEqual(offer.ItemRewards.Select(item => item.ToString())),
                $"player/mail.csv: the mail {EmailType.AltheaPreOrder + index} must pay what pre-order {index} does");
        }
    }

    private static void CheckWheel(CheckReport report, string name, PrizeWheelTable wheel)
    {
        report.Require(wheel.Gacha.Count >= LeastPrizes, $"{name} needs at least {LeastPrizes} prizes");
        report.Require(wheel.QuantityRollGacha > 0, $"{name}: a roll has no price");
        CheckOffers(report, name, wheel.Gacha);
    }

    private static void CheckOffers(CheckReport report, string name, List<ExchangeRewardData> offers)
    {
        // Positions count from 0, so ids 0, 1, 2 pass and 1, 2, 3 fail at the first line. This
        // also rules out gaps and duplicates.
        report.Require(offers.Index().All(offer => offer.Item.Id == offer.Index), $"{name}: an id must be its position");
        report.Require(offers.All(offer => offer is { Limit: > 0, ItemReward.Quantity: > 0 }), $"{name}: a line has no limit or no reward");
        ShopCheck.CheckRewards(report, name, offers.Select(offer => offer.ItemReward));
    }

    private static void CheckHalloween(CheckReport report, HalloweenScriptableObject halloween)
    {
        CheckWheel(report, "events/halloween/wheel", halloween);
        CheckOffers(report, "events/halloween/exchange", halloween.ExchangeRewards);
        report.Require(halloween.Logins.Count == Week, "events/halloween/logins must have seven days");
        report.Require(halloween.ExchangeRewards.Count == HalloweenOffers, "events/halloween/exchange must have ten offers");
        // FindIndex gives the first ad bundle, counted from 0, so it must be the sixth one; a
        // table without an ad bundle gives -1 and fails too.
        report.Require(halloween.Bundles.FindIndex(bundle => bundle.IsAds) == 5, "events/halloween/bundles: an ad pays for position 5");
        // The last exchange offer is exempt from the rule against choices: of ten offers,
        // positions 0 to 8 are tested, along with the wheel and the logins.
        var fixedPrizes = halloween.Gacha.Concat(halloween.ExchangeRewards.SkipLast(1)).Select(offer => offer.ItemReward);
        ShopCheck.RequireNoChoice(report, "events/halloween", fixedPrizes.Concat(halloween.Logins));
    }

    private static void CheckChristmas(CheckReport report, ChristmasScriptableObject christmas)
    {
        CheckOffers(report, "events/christmas/exchange", christmas.ExchangeRewards);
        report.Require(christmas.ExchangeRewards.Count > ChristmasRoamingData.FirstPhaseOffers, "events/christmas/exchange lacks a phase");
        // Days without items are not counted, so the table may hold more rows than the fourteen
        // that pay.
        report.Require(christmas.Logins.Count(day => day.Items.Count > 0) == 2 * Week, "events/christmas/logins must have fourteen days");
    }

    private static void CheckNewcomer(CheckReport report, NewComerScriptableObject newcomer)
    {
        report.Require(newcomer.Logins.Count == Week, "events/newcomer/logins must have seven days");
        report.Require(newcomer.LevelUps.Count == NewComerRoamingData.LevelUpCount, "events/newcomer/level_ups must have five milestones");
        report.Require(newcomer.Bundles.Count == 2, "events/newcomer/top_ups must have two rewards");
        report.Require(newcomer.GetTotalQuestRewared().Count >= 2, "events/newcomer/quest_points must give two kinds of reward");
        // Several quests may share a day, but the groups together must be exactly 0 to 6: a
        // missing 3 or an extra 7 fails.
        report.Require(
            newcomer.DailyQuests.Select(quest => quest.Group).Distinct().Order().SequenceEqual(Enumerable.Range(0, Week)),
            "events/newcomer/quests must fill seven days");
        foreach (var milestones in new[] { newcomer.Gachas, newcomer.QuestReward })
            report.Require(milestones.SequenceEqual(milestones.OrderBy(row => row.Point)), "events/newcomer: milestones must rise");

        // Only the first level of each quest counts towards the total. The last milestone is the
        // highest, as the loop above requires rising rows, so if it stands at 100, first levels
        // that pay 95 points in all are reported.
        var rewards = newcomer.DailyQuests.SelectMany(quest => quest.Levels[0].ItemRewards);
        var points = rewards.Where(item => item.ItemType == ItemType.NewComerPoint).Sum(item => item.Quantity);
        report.Require(points >= newcomer.QuestReward[^1].Point, "events/newcomer: too few quest points to finish");
    }
}
