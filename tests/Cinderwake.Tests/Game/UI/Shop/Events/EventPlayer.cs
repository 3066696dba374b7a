namespace Cinderwake.Tests.Game.UI.Shop.Events;

/// <summary>What a player needs to take part in the events.</summary>
internal static class EventPlayer
{
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    /// <summary>Clears the first chapters, which opens every event.</summary>
    public static void WinStages(int chapters = 1)
    {
        foreach (var chapter in Enumerable.Range(0, chapters))
            foreach (var id in Enumerable.Range(0, 15))
                Player.CampaignRoamingData.GetMode(chapter, ChapterMode.Normal).GetStage(id).IsComplete = true;
        Player.CampaignRoamingData.SaveData();
    }
}
