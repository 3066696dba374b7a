/*
 * Reads the campaign, link and dungeon tables from a data-only game and reports each entry that
 * breaks their expected shape. Run goes through the chapters mode by mode, then CheckCurve walks
 * the same stages again in order of difficulty to compare neighbours, and links and dungeons
 * follow. Stage, chest and dungeon rewards all pass through CheckRewards. Nothing here opens a try
 * of its own, so an exception ends the whole check and CheckCommand records it as a single error,
 * while a failed requirement only adds an error and goes on.
 */
namespace Cinderwake.Tools.Checks;

/// <summary>The campaign, link and dungeon tables have the shape that the rules and the screens take for granted.</summary>
public sealed class CampaignSheetCheck : IContentCheck
{
    const int HiddenChests = 4;
    const int LinkSteps = 5;
    const int DungeonTiers = 5;

    public void Run(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly();
        var chapters = BaseData.Instance.CampaignData.Chapters;
        report.Require(chapters.Count >= GameSetup.Instance.LimitUnlockChapter, "campaign: fewer chapters than the build offers");
        foreach (var (index, chapter) in chapters.Index())
        {
            // Ids count from zero without gaps. CheckMode compares this Id with the chapter after
            // which the second hero joins, while its messages print Id + 1.
            report.Require(chapter.Id == index, $"campaign: chapter {chapter.Id} is out of order");
            RequireText(report, "campaign/chapter_name_" + chapter.Id);
            foreach (var mode in Enum.GetValues<ChapterMode>())
                CheckMode(report, chapter.Id, chapter.GetOrCreateMode(mode));
        }

        CheckCurve(report, chapters);
        // The whole key is lowered, so ChangeHero looks for campaign/changehero.
        foreach (var type in Enum.GetValues<StageRequimentType>())
            RequireText(report, $"campaign/{type}".ToLowerInvariant());
        CheckLinks(report);
        foreach (var type in Enum.GetValues<DailyDungeonType>())
        {
            foreach (var level in Enum.GetValues<DailyDungeonLevel>())
                CheckDungeon(report, $"dungeon {type} {level}", BaseData.Instance.DailyDungeonData.GetDungeonData(type, level));
        }
    }

    static void CheckMode(CheckReport report, int chapter, ChapterModeData mode)
    {
        var name = $"chapter {chapter + 1} {mode.Type}";
        var chestStars = Enumerable.Range(1, CampaignModeUserData.ChestCount).Select(n => n * CampaignModeUserData.StarsPerChest);
        // MaxStageInMode serves as the last index counted from zero, so the count is one more.
        report.Require(mode.Stages.Count == ConfigConstants.MaxStageInMode + 1, $"{name}: has {mode.Stages.Count} stages");
        report.Require(mode.Stages.Count(stage => stage.HideCheat != null) == HiddenChests, $"{name}: needs {HiddenChests} hidden chests");
        report.Require(mode.StageFarm is { Stamina: > 0, ItemRewards.Count: > 0 }, $"{name}: no farm stage");
        report.Require(
            mode.FirstClearRewards.Select(chest => chest.NumberStar).SequenceEqual(chestStars),
            $"{name}: star chests must be at {string.Join(", ", chestStars)} stars");
        CheckRewards(report, $"{name} star chests", mode.FirstClearRewards.Select(chest => chest.ItemReward));

        var reserveJoins = BaseData.Instance.FeatureData.GetOrCreateUnlockFeatureData(UnlockFeatureType.Mirrianne);
        foreach (var (index, stage) in mode.Stages.Index())
        {
            var subject = $"{name} stage {index + 1}";
            var joinsAfter = (reserveJoins.ChapterMode, reserveJoins.ChapterId, reserveJoins.StageId);
            // Tuples compare mode first, then chapter, then stage index. The comparison is strict
            // because the hero joins after the named stage: if that is index 4 of chapter 0, index
            // 4 compares equal and has no reserve, while index 5 has one, as has each stage of a
            // later chapter or mode.
            var hasReserve = (mode.Type, chapter, index).CompareTo(joinsAfter) > 0;
            report.Require(stage is { Stamina: > 0, RecPower: > 0, EnemyLevel: > 0 }, $"{subject}: needs stamina, power and a level");
            report.Require(stage is { ItemFirstRewards.Count: > 0, ItemRewards.Count: > 0 }, $"{subject}: pays nothing");
            // The list pattern takes exactly two challenges, so one, three or a pair of the same
            // type fails.
            report.Require(
                stage.Requiment is [{ Count: > 0 } first, { Count: > 0 } second] && first.Type != second.Type,
                $"{subject}: needs two different challenges");
            report.Require(
                hasReserve || stage.Requiment.TrueForAll(challenge => challenge.Type != StageRequimentType.ChangeHero),
                $"{subject}: asks for a swap before there is a second hero");
            CheckRewards(report, subject, [.. stage.ItemFirstRewards, .. stage.ItemRewards]);
            // A stage without a hidden chest gives an empty list here.
            CheckRewards(report, subject, stage.HideCheat?.ItemDrops.ItemDrops.Select(drop => drop.Item) ?? []);
        }
    }

    /// <summary>
    /// From the first Normal stage to the last Nightmare one, enemies never get weaker and the advice never asks for less; nor from one
    /// chapter's hunting ground to the next.
    /// </summary>
    static void CheckCurve(CheckReport report, List<ChapterData> chapters)
    {
        // These carry over from chapter to chapter and from mode to mode without a reset, so a
        // chapter's first stage is held against the last stage of the chapter before. Equal values
        // pass.
        var last = (Level: 0, Power: 0);
        var lastFarm = (Level: 0, Power: 0);
        foreach (var mode in Enum.GetValues<ChapterMode>())
        {
            foreach (var chapter in chapters)
            {
                var farm = chapter.GetOrCreateMode(mode).StageFarm;
                report.Require(
                    farm.EnemyLevel >= lastFarm.Level && farm.RecPower >= lastFarm.Power,
                    $"chapter {chapter.Id + 1} {mode} hunting ground: its enemy level or power falls below the one before");
                lastFarm = (farm.EnemyLevel, farm.RecPower);
                foreach (var (index, stage) in chapter.GetOrCreateMode(mode).Stages.Index())
                {
                    report.Require(
                        stage.EnemyLevel >= last.Level && stage.RecPower >= last.Power,
                        $"chapter {chapter.Id + 1} {mode} stage {index + 1}: its enemy level or power falls below the stage before");
                    // Kept even after a failure, so one dip gives one error: with powers 500, 300,
                    // 400 only the 300 is reported, since 400 is compared with 300.
                    last = (stage.EnemyLevel, stage.RecPower);
                }
            }
        }
    }

    static void CheckLinks(CheckReport report)
    {
        foreach (var pair in BaseData.Instance.LinkingData.Linkings)
        {
            report.Require(pair.Stats.Count == LinkSteps, $"link {pair.Id}: needs {LinkSteps} steps");
            report.Require(
                BaseData.Instance.HasUnitData(pair.UnitPrimary) && BaseData.Instance.HasUnitData(pair.UnitSecondary),
                $"link {pair.Id}: names a hero without sheets");
            foreach (var step in pair.Stats)
                RequireText(report, $"stat/{step.StatType}".ToLowerInvariant());
        }
    }

    static void CheckDungeon(CheckReport report, string name, DailyDungeonData dungeon)
    {
        report.Require(dungeon is { TimeLimitation: > 0, EnemyLevel: > 0 }, $"{name}: needs a time limit and a level");
        // Distinct and Order together demand a strict rise: 10, 20, 20, 30, 40 loses a value to
        // Distinct and 10, 30, 20, 40, 50 is rearranged by Order, so neither equals the list it
        // came from.
        report.Require(
            dungeon.Enemys.Count == DungeonTiers && dungeon.Enemys.SequenceEqual(dungeon.Enemys.Distinct().Order()),
            $"{name}: needs {DungeonTiers} rising kill counts");
        CheckRewards(report, name, dungeon.ItemRewards);
    }

    static void CheckRewards(CheckReport report, string subject, IEnumerable<BaseItem> rewards)
    {
        foreach (var item in rewards)
        {
            // Equipment and runes come one to an entry, so a quantity of 2 fails for them; other
            // items may have any quantity above zero.
            var isPiece = item.ItemType is ItemType.Equipment or ItemType.Rune;
            report.Require(isPiece ? item.Quantity == 1 : item.Quantity > 0, $"{subject}: wrong quantity in {item}");
        }
    }

    static void RequireText(CheckReport report, string key) => report.Require(TextStore.Instance.Has(key), $"missing text {key}");
}
