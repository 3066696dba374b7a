/*
 * Turns a won campaign stage into stamina spent, a reward list, stars and a saved record. Settle
 * is the only way to get an instance: it charges the stamina, lists the rewards and then records
 * the win, in that order, because the first-clear check needs the record as it was before the win.
 * The rewards are only listed here, and the caller grants them. Each call of Settle charges the
 * stamina again, so it belongs once to each win.
 */
namespace Cinderwake.Game.UI.Battle.Results;

/// <summary>Settles a won campaign stage: its stamina, its stars and the list of what it pays.</summary>
public sealed class CampaignVictory
{
    private const int ViscountSet = 13300;
    private const int ApocalypseSet = 13400;
    private const int RoyalKnightSet = 15200;

    private readonly StageData stage = BattleExit.Stage;
    /// <summary>
    /// The wearers are counted as the instance is built, so a BattleManager that knows all three
    /// set ids must still exist at that time.
    /// </summary>
    private readonly int quantityActiveSetViscount = SetOf(ViscountSet).CountHeroActiveSet();
    private readonly int quantityActiveSetApocalypse = SetOf(ApocalypseSet).CountHeroActiveSet();
    private readonly int quantityActiveSetRoyalKnight = SetOf(RoyalKnightSet).CountHeroActiveSet();

    private CampaignVictory() { }

    public bool IsFirstClear { get; private set; }

    /// <summary>This first clear opens the next difficulty.</summary>
    public bool IsUnlockHard { get; private set; }

    public int Stars { get; private set; }

    /// <summary>What is due, not yet granted.</summary>
    public List<BaseItem> Rewards { get; private set; } = [];

    /// <summary>The coins that an ad multiplies: the design quantity, before set bonuses.</summary>
    public int BaseCoins => DesignRewards.Find(IsCoin)?.Quantity ?? 0;

    public static bool IsFarm => Start.CampaignType == CampaignType.Farm;

    /// <summary>
    /// False only at the last stage of the last open chapter. With a limit of 10 chapters that is
    /// MapID 9, as chapters count from 0, with StageID at MaxStageInMode.
    /// </summary>
    public static bool HasNextStage =>
        Start.MapID < GameSetup.Instance.LimitUnlockChapter - 1 || Start.StageID < ConfigConstants.MaxStageInMode;

    /// <summary>
    /// Steps to the next stage, or from a chapter's last stage to stage 0 of the next chapter. It
    /// does not look at the chapter limit, so ask HasNextStage first.
    /// </summary>
    public static (int Chapter, int Stage) NextStage =>
        Start.StageID < ConfigConstants.MaxStageInMode ? (Start.MapID, Start.StageID + 1) : (Start.MapID + 1, 0);

    /// <summary>
    /// Depends on IsFirstClear, so it gives the right list only once ListRewards has set that.
    /// </summary>
    private List<BaseItem> DesignRewards => IsFirstClear && !IsFarm ? stage.ItemFirstRewards : stage.ItemRewards;

    private static BattleStartData Start => BattleStartData.Instance;
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public static bool IsCoin(BaseItem item) => item.ItemType == ItemType.Coin;

    public static bool IsHeroExp(BaseItem item) => item is { ItemType: ItemType.Exp, Id: (int)ExpType.ExpUnit };

    public static CampaignVictory Settle()
    {
        GameAnalytics.Instance.LogUserProperty(AnalyticsConstants.power, GameData.Instance.GetPower());
        GameAnalytics.Instance.LogStageCurrentProperty();
        var victory = new CampaignVictory();
        // Stamina is paid here, on winning, and not when the battle starts.
        DataUtility.AddSpentData(new BaseItem(victory.stage.Stamina, ItemType.Stamina), "popup_stage_battle");
        var record = Start.GetCurrentStageUserData();
        victory.ListRewards(record);
        victory.Record(record);
        return victory;
    }

    /// <summary>Whether the item carries the mark of a set's bonus.</summary>
    public bool IsRaised(BaseItem item) =>
        (IsCoin(item) && quantityActiveSetViscount > 0) || (IsHeroExp(item) && quantityActiveSetRoyalKnight > 0);

    private void ListRewards(StageUserData record)
    {
        // No stars yet means a first clear. Record adds the stars afterwards, so reading this any
        // later would miss it.
        IsFirstClear = record.Star == 0;
        if (IsFirstClear)
        {
            var plays = Player.AnalyticsRoamingData.GetNumberPlay(Start.CalculateStageId());
            GameAnalytics.Instance.LevelUnlock(Start.GameMode, plays - 1, Start.AnalyticsBattleId);
            // The next difficulty opens only on the first clear of the very last stage, outside
            // farming, and Nightmare has none after it.
            IsUnlockHard = !IsFarm && !HasNextStage && Start.ChapterMode != ChapterMode.Nightmare;
        }
        // ConvertAll makes a new list of cloned items, so the additions below do not end up in the
        // stage's design data.
        Rewards = IsFarm ? stage.GetRandomReward() : DesignRewards.ConvertAll(item => item.Clone());
        if (GameData.Instance.hideCheat is { } treasure)
        {
            Rewards.Add(treasure.Clone());
            record.RewardHideChest = true;
        }
        if (Player.Christmas.GetVictoryCoins(Start.ChapterMode) is { } coins)
        {
            Rewards.Add(coins);
            // The points grow by the coins before any set bonus, since Raise runs only afterwards.
            Player.Christmas.Point += coins.Quantity;
            Player.Christmas.SaveData();
        }
        // Runs after the treasure and the Christmas coins are added, so the bonuses reach those
        // items too when their kind matches.
        Raise(ViscountSet, quantityActiveSetViscount, IsCoin);
        Raise(ApocalypseSet, quantityActiveSetApocalypse, item => item is { ItemType: ItemType.Exp, Id: (int)ExpType.ExpAccount });
        Raise(RoyalKnightSet, quantityActiveSetRoyalKnight, IsHeroExp);
    }

    private static BaseSetEquipment SetOf(int setId) => BattleManager.Instance.SetEquipments.GetSetId(setId)!;

    private void Raise(int setId, int wearers, Func<BaseItem, bool> matches)
    {
        if (wearers == 0)
            return;
        var set = SetOf(setId);
        // Matching items are replaced by what the set returns for that number of wearers, and the
        // others are kept as they are.
        Rewards = Rewards.ConvertAll(item => matches(item) ? set.GetItemReward(item, wearers) : item);
    }

    private void Record(StageUserData record)
    {
        Stars = Start.CalculateStar(isWin: true);
        // A farm win still shows its stars, but adds none to the record.
        if (!IsFarm)
            record.AddStar(Stars);
        record.IsComplete = true;
        Player.CampaignRoamingData.SaveData();
        Player.ShopRoamingData.SaveData();
        Player.DailyDungeonRoamingData.SaveData();
        BaseQuestManager.Instance.SaveData();
    }
}
