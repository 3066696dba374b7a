/*
 * Reports the start, unlock and end of a stage and the loadout taken into a battle. The first
 * three ask BattleStartData for the stage id, so it must still describe the battle in question
 * when they are called. Each of them also sends an event named after the mode. Everything leaves
 * through LogEvent, which drops it while logging is closed.
 */
using static Cinderwake.Game.Foundation.Analytics.AnalyticsConstants;

namespace Cinderwake.Game.Foundation.Analytics;

// The events that name a stage.
public sealed partial class GameAnalytics
{
    /// <summary>
    /// BattleInfo walks this table, so a new row here is all it takes to report another slot.
    /// </summary>
    static readonly (string Parameter, EquipmentType Slot)[] GearParameters =
    [
        (weapon_id, EquipmentType.Weapon), (helmet_id, EquipmentType.Helm), (armor_id, EquipmentType.Armor),
        (boost_id, EquipmentType.Boots), (amulet_id, EquipmentType.Amulet), (ring_id, EquipmentType.Rings),
    ];
    /// <summary>
    /// The position in this array is the index into the skill list, so the order matters.
    /// </summary>
    static readonly string[] SkillParameters = [skill_0_id, skill_1_id, skill_2_id, skill_3_id];

    public void LevelStart(GameMode mode, long battleId)
    {
        var id = BattleStartData.Instance.CalculateStageId();
        LogEvent(level_start, (level, $"{id:00}"), (level_mode, ModeName(mode)), (stage_id, id), (battle_id, battleId));
        // The format pads to two digits: stage 7 goes out as 07, while 1203 stays as it is.
        LogEvent($"{ModeName(mode)}_start", (stage_id, $"{id:00}"));
    }

    public void LevelUnlock(GameMode mode, int plays, long battleId)
    {
        var id = BattleStartData.Instance.CalculateStageId();
        // Other modes send only the event named after the mode.
        if (mode == GameMode.Campaign)
            LogEvent(level_unlocked, (stage_id, id), (number, plays), (battle_id, battleId));
        LogEvent($"{ModeName(mode)}_unlock", (stage_id, $"{id:00}"));
    }

    public void LevelEnd(GameMode mode, BattleResultType outcome, int stars, int kills, int lastWave, int place, long battleId)
    {
        var id = BattleStartData.Instance.CalculateStageId();
        LogEvent(level_end, (level, $"{id:00}"), (level_mode, ModeName(mode)), (success, $"{outcome == BattleResultType.Win}"),
            (stage_id, id), (result, outcome), (battle_id, battleId), (star, stars), (kill, kills), (wave, lastWave), (rank, place));
        // The outcome's number comes before the stage, so outcome 1 on stage 7 reads 1_07.
        LogEvent($"{ModeName(mode)}_end", (stage_id, $"{(int)outcome}_{id:00}"));
    }

    public void BattleInfo(long battleId, int heroId, int heroLevel, IEnumerable<BaseItem>? wornGear, IReadOnlyList<int>? skills)
    {
        List<(string, object)> parameters = [(battle_id, battleId), (hero_id, heroId), (hero_level, heroLevel)];
        // The first worn item whose branch matches the slot is reported. An empty slot, or no gear
        // list at all, gives -1, so the event carries the same parameters each time.
        foreach (var (parameter, slot) in GearParameters)
            parameters.Add((parameter, wornGear?.FirstOrDefault(item => item.BranchType == (int)slot)?.Id ?? -1));
        // Comparing with the count of a null list is false, so a missing list gives -1 throughout.
        // With two skills, the last two parameters are -1; skills past the fourth are not sent.
        foreach (var (index, parameter) in SkillParameters.Index())
            parameters.Add((parameter, index < skills?.Count ? skills[index] : -1));
        LogEvent(battle_info, [.. parameters]);
    }

    public void LogStageCurrentProperty() => LogUserProperty(stage_current, CurrentCampaignStageId());

    /// <summary>The id of the furthest stage completed in the player's current chapter.</summary>
    public static int CurrentCampaignStageId()
    {
        var chapter = BaseRoamingData.Instance.CampaignRoamingData.GetChapterCurrent();
        var progress = chapter.GetCampaignCurrent();
        // A chapter without progress counts as stage 0 on normal difficulty.
        var (difficulty, lastStage) = progress == null ? (ChapterMode.Normal, 0) : (progress.ModeType, progress.GetMaxStageComplete());
        return GamePlayUtility.CalculateStageId(GameMode.Campaign, chapter.Id, difficulty, lastStage, CampaignType.Normal);
    }

    /// <summary>
    /// Event names are built from this, so renaming a GameMode member also renames its events.
    /// </summary>
    static string ModeName(GameMode mode) => mode.ToString().ToLowerInvariant();
}
