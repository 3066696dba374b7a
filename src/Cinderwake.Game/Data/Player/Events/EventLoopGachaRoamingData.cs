/*
 * Records the quests, prizes and bundles of one wheel season. ClaimGacha appends each prize and
 * saves, and the number of prizes tells when the wheel is empty. The inherited ResetData restocks
 * the bundles, calls ClearProgress and saves.
 */
namespace Cinderwake.Game.Data.Player.Events;

/// <summary>The player's progress in this season of the wishing wheel. Its coins carry over to the next.</summary>
public sealed class EventLoopGachaRoamingData : EventProgressRoamingData
{
    [Saved("01")] public List<QuestUserData> Quests { get; } = [];

    /// <summary>The prizes won, in order.</summary>
    [Saved("02")] public List<int> Gachas { get; } = [];

    [Saved("03")] public override List<FlashSaleUserData> Bundles { get; } = [];
    [Saved("04")] public bool FirstNoti { get; set; }

    private static EventLooopGachaScriptableObject Table => BaseData.Instance.EventLoopGachaData;

    /// <summary>
    /// Compares counts, not ids, so it relies on each prize being added only once.
    /// </summary>
    public bool IsGachaAll() => Gachas.Count >= Table.Gacha.Count;

    public bool CanShowNotiGacha() => Player.CurrencyRoammingData.EventLoopGachaCoin >= Table.QuantityRollGacha && !IsGachaAll();

    public void ClaimGacha(int prizeId)
    {
        Gachas.Add(prizeId);
        SaveData();
    }

    public QuestUserData GetQuest(int id) => Quests.GetOrCreate(id);

    public void ResetQuest(bool save) => ResetQuests(Quests, QuestSets.LoopGachaQuest, save);

    public void ShowFirstNoti()
    {
        FirstNoti = true;
        SaveData();
    }

    protected override void ClearProgress()
    {
        // No save here, because ResetData saves once after all the progress is cleared.
        ResetQuest(save: false);
        Gachas.Clear();
        FirstNoti = false;
    }
}
