namespace Cinderwake.Game.Data.Design.Events;

/// <summary>The Halloween event: a calendar, quests, a wheel for the first coin and an exchange for the second.</summary>
public sealed class HalloweenScriptableObject() : PrizeWheelTable("halloween")
{
    public List<BaseItem> Logins { get; } = EventSheet.Rewards("halloween/logins");
    public List<QuestData> DailyQuests { get; } = EventSheet.Quests("halloween/daily_quests");
    public List<QuestData> AchievementQuests { get; } = EventSheet.Chains("halloween/achievements");
    public List<ExchangeRewardData> ExchangeRewards { get; } = Sheet.Load<ExchangeRewardData>("events/halloween/exchange");

    /// <summary>Second coins that come with every prize of the wheel.</summary>
    public int HalloweenCoin2Bonus { get; } = EventSheet.Settings("halloween").Int("roll_bonus");

    protected override List<int> WonPrizes => BaseRoamingData.Instance.Halloween.Gachas;

    public FlashSaleData? GetBunde(string productId) => Bundles.FindProduct(productId);

    public QuestData? GetAchievementQuest(QuestTagetType target) => AchievementQuests.Find(quest => quest.TagetType == target);
}
