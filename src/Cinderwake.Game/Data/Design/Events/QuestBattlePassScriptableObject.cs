namespace Cinderwake.Game.Data.Design.Events;

/// <summary>The offers of the season pass and the quests that earn its points. Its track is in the shop catalogue.</summary>
public sealed class QuestBattlePassScriptableObject
{
    public List<FlashSaleData> FlashSale { get; } = ShopSheet.Load<FlashSaleData>("shop/quest_pass");
    public List<QuestData> DailyQuests { get; } = EventSheet.Quests("season_pass/daily_quests");
    public List<QuestData> WeeklyQuests { get; } = EventSheet.Quests("season_pass/weekly_quests");
}
