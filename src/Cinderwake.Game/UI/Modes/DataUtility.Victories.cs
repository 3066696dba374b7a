/*
 * Pays out a won campaign stage or daily dungeon: the rewards go into the player's data through
 * AddData, and the win is reported to the quests. The campaign path books the stamina as spent,
 * then adds event coins and the ad bonus to the same list, so that one call grants and shows them
 * together.
 */
namespace Cinderwake.Game.Items;

// Wins that are granted with no battle.
public static partial class DataUtility
{
    /// <summary>Pays a stage's stamina for its repeat rewards. Its stars and its cleared mark stay as they are.</summary>
    public static void VictoryCampaign(StageData localData, int chapterId, ChapterMode chapterMode)
    {
        AddSpentData(new BaseItem(localData.Stamina, ItemType.Stamina), "popup_stage_battle");
        var rewards = localData.GetRandomReward();
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.PlayCampaign, 1);
        // A null result means there are no event coins to pay. Otherwise the quantity counts twice
        // over: as an item among the rewards and as event points.
        if (Player.Christmas.GetVictoryCoins(chapterMode) is { } eventCoins)
        {
            rewards.Add(eventCoins);
            Player.Christmas.Point += eventCoins.Quantity;
            Player.Christmas.SaveData();
        }
        if (UIUtility.CanIgnoreAds())
        {
            var factor = BaseData.Instance.AdsData.GetCampaignData(chapterId, chapterMode)?.BonusCoin ?? 1;
            // The list already holds the plain coins, so only the extra share is added: 500 coins
            // at a factor of 3 give 500 * 2 = 1000 more, 1500 in all. With no ad data the factor
            // is 1, the bonus is 0 and nothing is added.
            var bonus = (rewards.Find(item => item.ItemType == ItemType.Coin)?.Quantity ?? 0) * (factor - 1);
            if (bonus > 0)
                rewards.Add(new BaseItem(bonus, ItemType.Coin));
        }
        AddData(rewards, "campaign", saveData: true, showPopup: true);
        UpdateQuestCampaign(chapterMode);
        EventDispatcherExtension.PostEvent(null, EventID.RefreshBadge);
    }

    public static void VictoryDailyDungeon(List<BaseItem> itemRewards, DailyDungeonType dungeonType, bool showPopup)
    {
        AddData(itemRewards, "victory_daily_dungeon", saveData: true, showPopup: showPopup);
        Player.DailyDungeonRoamingData.GetOrCreateDungeons(dungeonType).UseKeyOrKeyPad();
        var quests = BaseQuestManager.Instance;
        quests.TriggerQuest(QuestTagetType.WinDailyDungeon, 1);
        // These two dungeons have a quest of their own on top of the general one; other types
        // count only towards the general one.
        if (dungeonType == DailyDungeonType.Gold)
            quests.TriggerQuest(QuestTagetType.ClearGoldDungeon, 1);
        else if (dungeonType == DailyDungeonType.EnhancementStone)
            quests.TriggerQuest(QuestTagetType.ClearEnhancementDungeon, 1);
    }
}
