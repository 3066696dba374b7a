namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    /// <summary>Whether the player has cleared a campaign stage.</summary>
    public static bool IsUnlock(int chapter, ChapterMode mode, int stage) =>
        BaseRoamingData.Instance.CampaignRoamingData.GetMode(chapter, mode).GetStage(stage).IsComplete;

    public static bool IsUnlockAndShowNoti(int chapter, ChapterMode mode, int stage, bool showNoti)
    {
        var isUnlocked = IsUnlock(chapter, mode, stage);
        if (!isUnlocked && showNoti)
            NotificationManager.InstanceOrNull?.SetData(GameLocalize.UnlockAt(chapter, mode, stage));
        return isUnlocked;
    }
}
