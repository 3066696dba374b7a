/*
 * Builds the texts of chapters, modes, dungeons and bosses from keys made of enum names or
 * numbers. Chapters, maps and stages counted from 0 are raised by 1 here, except in CompleteStage.
 * The names of game modes come instead from the INamedMode types that discovery finds, held in a
 * static table, and the current dungeon's texts read BattleStartData.
 */
namespace Cinderwake.Game.Foundation.Localization;

// Named texts of the campaign and the other game modes.
public static partial class GameLocalize
{
    public static string max_tower => GetText("tower/max_tower");
    public static string BossRaid => GetText("common/boss_raid");
    public static string Skill => GetText("boss_raid/skill");

    /// <summary>
    /// Null until GetGameMode first runs, then kept while the process lives; it holds keys and not
    /// texts, so it stays right when the language changes.
    /// </summary>
    private static Dictionary<GameMode, string>? modeNameKeys;

    /// <summary>The mode's name, as the mode gives it; empty for a mode that has none.</summary>
    public static string GetGameMode(GameMode mode)
    {
        // A mode's variants, such as the tutorial's battle in the campaign, share its name: the first by type name is taken.
        modeNameKeys ??= Discovery.All<INamedMode>().DistinctBy(named => named.Mode).ToDictionary(named => named.Mode, named => named.NameKey);
        // A mode missing from the table and one with an empty key both end as "", without a lookup
        // that would log an error.
        return modeNameKeys.GetValueOrDefault(mode, "") is { Length: > 0 } key ? GetText(key) : "";
    }

    /// <summary>
    /// Anything but Nightmare and Hard, an undefined value included, reads as normal.
    /// </summary>
    public static string GetChapterMode(ChapterMode mode) => mode switch
    {
        ChapterMode.Nightmare => GetText("campaign/nightmare"),
        ChapterMode.Hard => GetText("campaign/hard"),
        _ => GetText("campaign/normal"),
    };

    public static string Chapter(int chapter, ChapterMode mode) =>
        GetTextFormat("battle_pass/chapter_detail", chapter + 1, GetChapterMode(mode));
    /// <summary>
    /// Farm gives "campaign/campaign_type_farm"; the description's key adds "_des" to that.
    /// </summary>
    public static string CampaignType(CampaignType type) => GetTextTab("campaign_type_" + Lower(type), "campaign");
    public static string GetCampaignTypeDecription(CampaignType type) => GetTextTab($"campaign_type_{Lower(type)}_des", "campaign");

    /// <summary>Unlike the unlock texts, this one takes the chapter and stage as the player reads them.</summary>
    public static string CompleteStage(int chapter, ChapterMode mode, int stage) =>
        GetTextFormat("campaign/complete_stage", chapter, stage, GetChapterMode(mode));

    public static string UnlockAt(int map, ChapterMode mode, int stage) => AtStage("daily_dungeon/unlock", map, mode, stage);
    public static string UnlockAtFormat(int map, ChapterMode mode, int stage) => AtStage("survival/unlock_at_format", map, mode, stage);
    public static string UnlockShort(int map, ChapterMode mode, int stage) => AtStage("daily_dungeon/unlock_short", map, mode, stage);

    public static string GetDailyDungeonType(DailyDungeonType type) => GetTextTab(Lower(type) + "_dungeon", "daily_dungeon");
    public static string GetDungeonLevel(DailyDungeonLevel level) => GetTextTab(Lower(level), "daily_dungeon");
    /// <summary>
    /// Names whichever dungeon BattleStartData holds at the moment of the call, so the answer
    /// changes with it.
    /// </summary>
    public static string GetCurrentDailyDungeon() => GetDailyDungeonType(BattleStartData.Instance.DungeonType);
    public static string GetIntroDailyDungeon() =>
        $"{GetCurrentDailyDungeon()} ({GetDungeonLevel(BattleStartData.Instance.DungeonLevel)})";

    /// <summary>
    /// Keyed by the unit's number and not its name, so renumbering UnitType would lead to other
    /// texts.
    /// </summary>
    public static string GetNameBoss(UnitType unit) => GetTextTab($"name_enemy_{(int)unit}", "campaign");
    public static string GetEnemyDesc(UnitType unit) => GetTextTab($"enemy_{(int)unit}_desc", "boss_raid");
    public static string GetAttackType(AttackType type) => GetTextTab(Lower(type) + "_type", "boss_raid");
    public static string GetDamageType(DamageType type) => GetTextTab(Lower(type) + "_damage", "boss_raid");
    public static string GetCooldown(float seconds) =>
        GetTextFormat("boss_raid/cooldown_format", DataUtility.ChangeColorGreen(Number(seconds)));

    public static string SurvivalSeasonTitle(int id) => GetTextFormat("survival/season_number", id);
    public static string TimeAgo(string text) => GetTextFormat("arena/ago_format", text);
    public static string GetTop(string text) => GetTextFormat("arena/top_format", text);

    /// <summary>
    /// Map 0, stage 4 on Hard fills {0} with 1, {1} with 5 and {2} with the name of the difficulty.
    /// </summary>
    static string AtStage(string key, int map, ChapterMode mode, int stage) => GetTextFormat(key, map + 1, stage + 1, GetChapterMode(mode));
}
