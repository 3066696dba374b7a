namespace Cinderwake.Game.Data.Player.Events;

/// <summary>The progress in an event that has a record of its own, which its schedule clears for each new run.</summary>
public abstract class EventProgressRoamingData : ISaveRoamingData
{
    public abstract List<FlashSaleUserData> Bundles { get; }

    protected static BaseRoamingData Player => BaseRoamingData.Owner;
    protected static BaseQuestManager QuestSets => BaseQuestManager.Instance;

    public FlashSaleUserData GetBundle(int id) => Bundles.GetOffer(id);

    public void BuyBundle(int id)
    {
        GetBundle(id).Buy(canSave: false);
        SaveData(canSaveCloud: true);
    }

    public void ResetData()
    {
        Bundles.ForEach(bundle => bundle.Restock());
        ClearProgress();
        SaveData();
    }

    protected abstract void ClearProgress();

    protected void ResetQuests(List<QuestUserData> records, BaseQuest set, bool save)
    {
        records.Clear();
        set.Reload();
        if (save)
            SaveData();
    }
}
