namespace Cinderwake.Game.Data.Design.Events;

/// <summary>The event that rewards work at the forge, every other week.</summary>
public sealed class UpgradeEventScriptableObject
{
    public List<FlashSaleData> Bundles { get; } = EventSheet.Bundles("upgrade");
    public List<QuestData> GoldQuest { get; } = EventSheet.Quests("upgrade/gold_quests");
    public List<QuestData> EnhanceQuests { get; } = EventSheet.QuestsByGoal("upgrade/enhance_quests");

    /// <summary>The gold that makes one point of the gold quests.</summary>
    public int GoldPoint { get; } = EventSheet.Settings("upgrade").Int("gold_point");

    public int GetPoints(int goldSpent) => GoldPoint == 0 ? 0 : goldSpent / GoldPoint;

    public FlashSaleData? GetBundle(string productId) => Bundles.FindProduct(productId);

    public QuestData? GetUpgradeGoldQuest(QuestTagetType target) => GoldQuest.Find(quest => quest.TagetType == target);

    public QuestData? GetEnhanceQuest(QuestTagetType target) => EnhanceQuests.Find(quest => quest.TagetType == target);
}
