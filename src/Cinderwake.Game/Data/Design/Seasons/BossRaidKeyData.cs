/*
 * Decides how many raid keys a campaign stage drops. Parse reads a chance and a number for each of
 * three stage kinds from one row, GetBossRaidKeyData picks the pair for a stage, and that pair's
 * GetBossRaidKey makes the roll. A difficulty built from its mode alone has zero numbers, so it
 * drops nothing.
 */
namespace Cinderwake.Game.Data.Design.Seasons;

/// <summary>The chance, in percent, that a stage drops raid keys, and how many.</summary>
public readonly record struct BossRaidCampaignKeyData(float Rate, int Number)
{
    /// <summary>
    /// All or nothing: a Number of 3 yields 3 keys or 0, never 1 or 2.
    /// </summary>
    public int GetBossRaidKey() => UIUtility.GetRandom(Rate) ? Number : 0;
}

/// <summary>The raid keys that the campaign drops at one difficulty.</summary>
public sealed record BossRaidKeyData(
    ChapterMode ChapterMode,
    BossRaidCampaignKeyData NormalStage = default,
    BossRaidCampaignKeyData BossStage = default,
    BossRaidCampaignKeyData FarmStage = default)
{
    public static BossRaidKeyData Parse(SheetRow row) =>
        new(row.Enum<ChapterMode>("chapter_mode"), Drop(row, "normal"), Drop(row, "boss"), Drop(row, "farm"));

    public BossRaidCampaignKeyData GetBossRaidKeyData(int chapterId, int stageIndex, CampaignType campaignType)
    {
        // Tested before the boss check, so farming a boss stage still uses the farm pair.
        if (campaignType == CampaignType.Farm)
            return FarmStage;
        var hasBoss = DataUtility.IsStageMiniBoss(stageIndex, chapterId) || DataUtility.IsStageBoss(stageIndex, chapterId);
        return hasBoss ? BossStage : NormalStage;
    }

    public int GetBossRaidKey(int chapterId, int stageIndex, CampaignType campaignType) =>
        GetBossRaidKeyData(chapterId, stageIndex, campaignType).GetBossRaidKey();

    private static BossRaidCampaignKeyData Drop(SheetRow row, string stage) => new(row.Float(stage + "_rate"), row.Int(stage + "_number"));
}
