namespace Cinderwake.Game.Data.Player.Seasons;

/// <summary>The player's climb in the current tower season, and the purchases of the tower shop's longer period.</summary>
public sealed class TowerUserData() : SeasonEventUserData(ConfigConstants.TowerTimeSeason, ConfigConstants.TowerTimeMaintenanceSeason),
    ISeasonNotice
{
    private const long ShopPeriod = ConfigConstants.TowerNumberDayRefreshShop * ConfigConstants.TimeOfDaySeconds;

    [Saved("13")] private readonly List<ClaimUserData> shopClaimed = [];

    /// <summary>The index of the next floor, which is also the number cleared.</summary>
    [Saved("10")] public int FloorAvailable { get; set; }

    [Saved("11")] public override int IndexCurrentSeason { get; set; }
    [Saved("12")] public long TimeRefreshShop { get; set; }
    [Saved("14")] public int IndexSeasonShowNoti { get; set; }

    public long TimeRemainShop => TimeRefreshShop - Clock.NowInSeconds;

    public override void RefreshData()
    {
        base.RefreshData();
        if (!Clock.IsSyncedTime || TimeRemainShop >= 0)
            return;

        TimeRefreshShop = StartTime + ((Clock.NowInSeconds - StartTime) / ShopPeriod + 1) * ShopPeriod;
        shopClaimed.Clear();
    }

    public ClaimUserData GetClaimShop(int index) => shopClaimed.GetOrCreate(index);
    public bool IsClaimShop(int index) => GetClaimShop(index).Value;

    public void ClaimShop(int index)
    {
        GetClaimShop(index).Value = true;
        SaveData();
    }

    public bool CanShowNotiShop() => BaseData.Instance.TowerData.ShopItems.Index()
        .Any(row => row.Item.QuantitySpent <= Player.CurrencyRoammingData.DemonSeed && !IsClaimShop(row.Index));

    /// <summary>Starts the achievement for the highest floor over, since it counted a tower that this record knows nothing of.</summary>
    public void ResetQuestTowerAchievement()
    {
        var index = BaseData.Instance.AchivementData.Quests
            .FindIndex(quest => quest.TagetType is QuestTagetType.ClearTowerUpToFloor or QuestTagetType.ClearTowerUpToFloorNew);
        if (Player.AchivementRoamingData.Quests.Find(quest => quest.Id == index) is not { } progress)
            return;

        progress.Reset();
        Player.AchivementRoamingData.SaveData();
    }

    protected override void ClearProgress() => FloorAvailable = 0;
}
