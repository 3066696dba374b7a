namespace Cinderwake.Game.Data.Design.Campaign;

/// <summary>A point in the campaign that the player must have reached. Its JSON form is what remote configuration sends.</summary>
public sealed class MapUnlockRequirement
{
    public MapUnlockRequirement()
    {
    }

    public MapUnlockRequirement(int chapter, ChapterMode mode, int stage) =>
        (UnlockMapId, UnlockMapType, UnlockStage) = (chapter, mode, stage);

    public MapUnlockRequirement(SheetRow row) => ParseData(row);

    [Saved("map")] public int UnlockMapId { get; set; }
    [Saved("mode")] public ChapterMode UnlockMapType { get; set; }
    [Saved("stage")] public int UnlockStage { get; set; }

    /// <summary>When above 0, replaces the duration of the flash sale that this requirement was sent for.</summary>
    [Saved("time")] public long Time { get; set; }

    /// <summary>Progress is ordered by difficulty first, then chapter, then stage.</summary>
    public bool CanActiveRequirment(int chapter, ChapterMode mode, int stage) =>
        (mode, chapter, stage).CompareTo((UnlockMapType, UnlockMapId, UnlockStage)) >= 0;

    public void ParseData(SheetRow row)
    {
        UnlockMapId = row.Int("unlock_map_id");
        UnlockMapType = row.Enum<ChapterMode>("unlock_campaign_type");
        UnlockStage = row.Int("unlock_stage");
    }

    public string GetUnlockShort() => GameLocalize.UnlockShort(UnlockMapId, UnlockMapType, UnlockStage);

    public string GetUnlockAt() => GameLocalize.UnlockAt(UnlockMapId, UnlockMapType, UnlockStage);
}
