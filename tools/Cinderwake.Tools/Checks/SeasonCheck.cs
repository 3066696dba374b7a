/*
 * Checks five game-mode tables for rules that a misedited row could break, such as gaps between
 * rank tiers, missing art or text, and prices of zero. Run holds one data-only game open and gives
 * each table its own named Try. The arena and survival checks share CheckSeasonShop, which passes
 * on to the CheckShop that the tower calls directly. Run asks the game for its collected errors
 * last, after the tables have been used.
 */
namespace Cinderwake.Tools.Checks;

/// <summary>The tables of the tower, arena, survival, raid and boss fight have the rows that the code counts on.</summary>
public sealed class SeasonCheck : IContentCheck
{
    private const int TowerFloors = 50;
    /// <summary>
    /// The first tiers, at indexes 0 to 2, are not compared with one another; the check for gaps
    /// starts at index 3.
    /// </summary>
    private const int TopBandTiers = 3;
    /// <summary>
    /// Skill ids below this need an icon and a text, so -1 and 0 to 4 are looked at and 5 upwards
    /// are passed over.
    /// </summary>
    private const int RaidSkillsShown = 5;

    private static BaseData Data => BaseData.Instance;

    public void Run(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly();
        report.Try("tower", () => CheckTower(report, Data.TowerData));
        report.Try("arena", () => CheckArena(report, Data.ArenalData));
        report.Try("survival", () => CheckSurvival(report, Data.SurvivalData));
        report.Try("raid", () => CheckRaid(report, Data.BossRaidData));
        report.Try("boss fight", () => CheckBossFight(report, Data.EventBossFightData));
        report.Try("season texts", game.ThrowIfErrors);
    }

    private static void CheckTower(CheckReport report, TowerScriptableObject tower)
    {
        report.Require(tower.Floors.Count == TowerFloors, $"the tower needs {TowerFloors} floors");
        report.Require(Rises(tower.Floors.Select(floor => floor.CpEnemys)), "each tower floor must ask for more power than the last");
        report.Require(tower.Floors.TrueForAll(floor => floor.ItemRewards.Count is > 0 and <= 3), "a tower floor pays one to three items");
        report.Require(
            tower.SeasonBuffs.Count > 0 && tower.SeasonBuffs.TrueForAll(row => row.UnitTypes.Count == 2),
            "a tower season favours two heroes");
        // A hero favoured in several seasons is looked up once.
        foreach (var hero in tower.SeasonBuffs.SelectMany(season => season.UnitTypes).Distinct())
            report.Require(tower.GetStatHero(hero).Count > 0 && tower.GetStat(hero).Length > 0, $"{hero} has no tower bonus");
        CheckShop(report, "tower", tower.ShopItems);
    }

    private static void CheckArena(CheckReport report, ArenaScriptableObject arena)
    {
        var tiers = arena.SeasonalRewards;
        // Names must match in number and order as well as spelling, because SequenceEqual compares
        // them position by position.
        report.Require(
            arena.DifficultyDatas.Select(row => row.Name).SequenceEqual(Enum.GetNames<ArenaServerRankType>()),
            "the arena needs an AI row for each rank");
        report.Require(
            tiers.Select(tier => tier.RankType).SequenceEqual(Enum.GetValues<ArenaRankType>()),
            "the arena needs every tier, in order");
        // Place numbers fall as the index grows: if tier 2 has RankMin 1000, tier 3 must have
        // RankMax 999, or a place would belong to no tier or to two.
        for (var i = TopBandTiers; i < tiers.Count; i++)
            report.Require(tiers[i].RankMax + 1 == tiers[i - 1].RankMin, $"arena tier {tiers[i].RankType} must end where the next begins");
        foreach (var tier in tiers)
        {
            report.Require(tier.GetIconRank() != null && tier.GetBorderRank() != null, $"arena tier {tier.RankType} is not drawn");
            report.Require(tier.GetRankName() != "" && tier.Rewards.Count > 0, $"arena tier {tier.RankType} lacks its name or rewards");
        }
        CheckSeasonShop(report, "arena", arena.ShopItems);
    }

    private static void CheckSurvival(CheckReport report, SurvivalScriptableObject survival)
    {
        // Single weights may be zero, but a row that sums to zero leaves nothing to draw.
        report.Require(
            survival.RateSoulStone3Wave.Sum() > 0 && survival.RateSoulStone5Wave.Sum() > 0,
            "soul stones need two rows of weights");
        // Survival places count from 0 and run on without a gap: a first tier of 0 to 9 makes the
        // next one begin at 10.
        var nextPlace = 0;
        foreach (var (index, tier) in survival.SeasonalRewards.Index())
        {
            report.Require(tier.RankMin == nextPlace, $"survival tier {index} must begin where the one above ends");
            // Badges are numbered from 1, so tier 0 uses the sprite "1".
            report.Require(Data.GetSpriteAtlas("Survival", $"{index + 1}") != null, $"survival tier {index} has no badge");
            nextPlace = tier.RankMax + 1;
        }
        CheckSeasonShop(report, "survival", survival.ShopItems);
    }

    private static void CheckRaid(CheckReport report, BossRaidScriptableObject raid)
    {
        // The id -1 stands for the plain attack. This holds for bosses without unit data too,
        // while CheckRaidBoss needs their skill sheet and so runs just for those that have data.
        foreach (var boss in ConfigConstants.BossRaids)
            report.Require(raid.GetSkill(boss, -1) != null, $"the raid does not describe the attack of {boss}");
        foreach (var boss in ConfigConstants.BossRaids.Where(Data.HasUnitData))
            CheckRaidBoss(report, raid, boss);
        foreach (var mode in Enum.GetValues<ChapterMode>())
        {
            report.Require(raid.BossRaidKeyDatas.Count(row => row.ChapterMode == mode) == 1, $"the raid needs one key row for {mode}");
            foreach (var clear in Enum.GetValues<ClearType>())
                report.Require(raid.GetReward(mode, clear).Count > 0, $"the raid pays nothing for {mode} {clear}");
        }
    }

    /// <summary>A boss's pictures and texts come with its kit.</summary>
    private static void CheckRaidBoss(CheckReport report, BossRaidScriptableObject raid, UnitType boss)
    {
        // Keys use the boss's enum number, not its name: number 12 with the term "desc" gives
        // "boss_raid/enemy_12_desc".
        bool HasText(string term) => TextStore.Instance.Has($"boss_raid/enemy_{(int)boss}_{term}");

        report.Require(Data.GetIconBossRaid(boss) != null && HasText("desc"), $"the raid lacks the portrait or description of {boss}");
        // The ids come straight from the boss's skill sheet, with -1 put in front so that the
        // attack passes through the same loop as the skills.
        var skills = Sheet.Rows(UnitScriptableObject.SheetName(boss, "skills")).Select(row => row.Int("skill_id")).Prepend(-1).ToList();
        foreach (var id in skills.Where(id => id < RaidSkillsShown))
        {
            report.Require(Data.GetIconSkillBossRaid(boss, id) != null, $"the raid has no icon for skill {id} of {boss}");
            report.Require(HasText(id < 0 ? "attack" : $"skill_{id}"), $"the raid has no text for skill {id} of {boss}");
        }
        // This goes the other way, from the raid's rows to the kit, and uses the whole id list, so
        // a row for skill 5 or above is accepted if the boss has it.
        foreach (var row in raid.SkillDatas.Where(row => row.UnitType == boss))
            report.Require(skills.Contains(row.Id), $"the raid describes skill {row.Id} of {boss}, who has none");
    }

    private static void CheckBossFight(CheckReport report, EventBossFightScriptableObject fight)
    {
        foreach (var boss in ConfigConstants.BossFights)
            report.Require(fight.GetBossPoint(boss).Point > 0, $"the boss fight gives no points for {boss}");
        foreach (var trait in Enum.GetValues<BossFightType>())
        {
            // Only the number of entries in EventBossFightLevel matters here; their positions
            // serve as the levels. The 0 in front makes the first level worth more than nothing:
            // 0, 10, 20, 30 passes and 0, 0, 10 fails.
            var points = ConfigConstants.EventBossFightLevel.Select((_, level) => fight.GetStat(trait, level).Point);
            report.Require(Rises(points.Prepend(0)), $"the trait {trait} needs three levels of rising worth");
        }

        // GetPoint takes no trait levels, so the third level, index 2, is chosen for the four
        // traits in the shared GameData before the total is summed.
        GameData.Instance.BossFightIndexSelect = [2, 2, 2, 2];
        // The highest total the check counts on is the sum over the bosses on Nightmare; a reward
        // that asks for more could not be claimed.
        var bestTotal = ConfigConstants.BossFights.Sum(boss => fight.GetPoint(boss, ChapterMode.Nightmare));
        foreach (var (index, reward) in fight.PointRewards.Index())
            report.Require(reward.Id == index && reward.Point <= bestTotal, $"boss-fight reward {index} is misnumbered or out of reach");
    }

    /// <summary>
    /// The order of the list matters: the daily item is known by its position, and an empty list
    /// throws at the first index.
    /// </summary>
    private static void CheckSeasonShop(CheckReport report, string mode, List<ShopTowerItemData> items)
    {
        report.Require(items[0].LimitType == LimitType.Day, $"the {mode} shop must begin with its daily item");
        report.Require(items.Skip(1).All(item => item.LimitType == LimitType.Season), $"the other {mode} shop limits last a season");
        report.Require(items.TrueForAll(item => item.QuantityLimit > 0), $"a {mode} shop item can never be bought");
        // The daily item is left out, so it may cost nothing.
        CheckShop(report, mode, items.Skip(1));
    }

    private static void CheckShop(CheckReport report, string mode, IEnumerable<ShopTowerItemData> items) =>
        report.Require(items.All(item => item.QuantitySpent > 0 && item.ItemReward.Quantity > 0), $"a {mode} shop item is free or empty");

    /// <summary>
    /// Pairs each value with its successor: 3, 5, 5 gives (3, 5) and (5, 5), and the second pair
    /// fails. A list of one value or none passes. The sequence is walked twice, so a lazy query
    /// runs twice.
    /// </summary>
    private static bool Rises(IEnumerable<int> values) => values.Zip(values.Skip(1)).All(pair => pair.First < pair.Second);
}
