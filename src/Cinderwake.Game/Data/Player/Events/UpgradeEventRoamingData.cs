/*
 * Holds what the player has done in the upgrade event: bundles, two separate quest lists, the gold
 * total and whether the first notice was shown. Each quest list is reset from its own quest set.
 */
namespace Cinderwake.Game.Data.Player.Events;

/// <summary>The player's progress in this season of the upgrade event.</summary>
public sealed class UpgradeEventRoamingData : EventProgressRoamingData
{
    [Saved("01")] public override List<FlashSaleUserData> Bundles { get; } = [];
    [Saved("02")] public List<QuestUserData> GoldQuests { get; } = [];
    [Saved("03")] public List<QuestUserData> EnhanceQuests { get; } = [];

    /// <summary>Gold spent on enhancing gear.</summary>
    [Saved("04")] public int TotalGold { get; set; }

    [Saved("05")] public bool FirstNoti { get; set; }

    public QuestUserData GetGoldQuest(int id) => GoldQuests.GetOrCreate(id);
    public QuestUserData GetEnhanceQuest(int id) => EnhanceQuests.GetOrCreate(id);
    public void ResetGoldQuest(bool save) => ResetQuests(GoldQuests, QuestSets.EventLoopGoldQuest, save);
    public void ResetEnhanceQuest(bool save) => ResetQuests(EnhanceQuests, QuestSets.EventLoopEnhanceQuest, save);

    /// <summary>
    /// The flag holds until ClearProgress sets it back to false.
    /// </summary>
    public void ShowFirstNoti()
    {
        FirstNoti = true;
        SaveData();
    }

    /// <summary>
    /// Bundles is not touched here.
    /// </summary>
    protected override void ClearProgress()
    {
        (FirstNoti, TotalGold) = (false, 0);
        // Neither quest reset saves, so no half-cleared record is written between them.
        ResetGoldQuest(save: false);
        ResetEnhanceQuest(save: false);
    }
}
