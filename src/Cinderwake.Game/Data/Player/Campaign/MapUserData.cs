/*
 * Keeps one progress record for each difficulty of a chapter, created on first request, and finds
 * the hardest one begun.
 */
namespace Cinderwake.Game.Data.Player.Campaign;

/// <summary>The player's progress in one chapter.</summary>
public sealed class MapUserData(int id)
{
    [Saved("00")] public int Id { get; } = id;
    [Saved("01")] public List<CampaignModeUserData> Modes { get; } = [];

    public CampaignModeUserData GetOrCreateChapterMode(ChapterMode type) =>
        Modes.GetOrCreate(mode => mode.ModeType == type, () => new CampaignModeUserData(type));

    /// <summary>The hardest difficulty with a cleared stage, or null.</summary>
    public CampaignModeUserData? GetCampaignCurrent()
    {
        // Walks down so that the hardest wins, which relies on the enum's order. With only Normal
        // begun, the harder ones give -1 and Normal is returned; their empty records stay in the
        // list.
        for (var type = ChapterMode.Nightmare; type >= ChapterMode.Normal; type--)
        {
            var mode = GetOrCreateChapterMode(type);
            if (mode.GetMaxStageComplete() >= 0)
                return mode;
        }

        return null;
    }
}
