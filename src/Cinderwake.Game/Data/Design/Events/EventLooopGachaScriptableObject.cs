/*
 * Adds quests and the player's own wins to the shared wheel: the base class loads the sheets under
 * the name passed here and leaves the WonPrizes out of each draw.
 */
namespace Cinderwake.Game.Data.Design.Events;

/// <summary>The wishing wheel, which turns every other week.</summary>
public sealed class EventLooopGachaScriptableObject() : PrizeWheelTable("wishing_wheel")
{
    public List<QuestData> Quests { get; } = EventSheet.Chains("wishing_wheel/quests");

    protected override List<int> WonPrizes => BaseRoamingData.Instance.EventLoopGacha.Gachas;

    public FlashSaleData? GetBundle(string productId) => Bundles.FindProduct(productId);

    public QuestData? GetQuest(QuestTagetType target) => Quests.Find(quest => quest.TagetType == target);
}
