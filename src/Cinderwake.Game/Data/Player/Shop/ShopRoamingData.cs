namespace Cinderwake.Game.Data.Player.Shop;

/// <summary>What the player has bought, the monthly cards, the passes and the counters of the limited shops.</summary>
public sealed partial class ShopRoamingData : ISaveRoamingData
{
    [Saved("015")] private readonly List<ClaimUserData2> hunterCoins = [];
    private float estTotalPurchaseCache;

    /// <summary>One product id for each purchase, in order.</summary>
    [Saved("03")] public List<string> ProductIdsPurchase { get; } = [];

    [Saved("08")] public List<BattlePassUserData> ListBattlePass { get; } = [];
    [Saved("09")] public List<MonthlyPackUserData> MonthlyPackUserDatas { get; } = [];
    [Saved("010")] public DailyWeeklyBundleUserData DailyWeeklyBundleUserData => field ??= new();
    [Saved("016")] public long TimeResetHunterCoin { get; set; }

    private static ShopScriptableObject Catalogue => BaseData.Instance.ShopData;

    public override void RefreshData()
    {
        // What an ended card still owed for days left unclaimed reaches the mail box before the card is dropped.
        var mail = BaseRoamingData.Owner.EmailRoamingData;
        if (mail.PostMissedStipends(MonthlyPackUserDatas.FindAll(pack => pack.IsEndTime()), Clock.EndTimeOfDaySeconds) > 0)
            mail.SaveData();
        MonthlyPackUserDatas.RemoveAll(pack => pack.IsEndTime());
        DailyWeeklyBundleUserData.RefreshData();
        if (TimeResetHunterCoin >= Clock.NowInSeconds)
            return;

        TimeResetHunterCoin = Clock.NowInSeconds + Catalogue.NumberDayResetHunterCoin * ConfigConstants.TimeOfDaySeconds;
        ResetHunterCoin();
    }

    public int GetCountPurchased() => ProductIdsPurchase.Count;

    public bool IsPurchased(string productId) => ProductIdsPurchase.Contains(productId);

    public void AddProductPurchased(string productId)
    {
        ProductIdsPurchase.Add(productId);
        estTotalPurchaseCache = 0;
    }

    /// <summary>The catalogue prices of all purchases, summed.</summary>
    public float GetEstTotalPurchase()
    {
        if (estTotalPurchaseCache == 0)
        {
            var products = ProductIdsPurchase.Select(Catalogue.InAppPurchasing.FindById).OfType<IAPProduct>();
            estTotalPurchaseCache = products.Sum(product => GameIAP.Instance.GetData(product)?.PriceValue ?? 0);
        }
        return estTotalPurchaseCache;
    }

    public BattlePassUserData GetBattlePass(BattlePassType type) =>
        ListBattlePass.GetOrCreate(pass => pass.BattlePassType == type, () => new() { BattlePassType = type });

    /// <summary>Sets the four account passes' points to the account level. Does not save.</summary>
    public void UpdateAccountPasses()
    {
        BattlePassType[] passes = [BattlePassType.Account, BattlePassType.Account1, BattlePassType.Account2, BattlePassType.Account3];
        foreach (var pass in passes)
            GetBattlePass(pass).GetCurrentLevel().Point = BaseRoamingData.Instance.AccountRoamingData.Level;
    }

    /// <summary>A second card of a type runs beside the first.</summary>
    public void BuyMonthlyPack(MonthlyPackType type)
    {
        var pack = new MonthlyPackUserData();
        pack.Init(type);
        MonthlyPackUserDatas.Add(pack);
    }

    public MonthlyPackUserData? GetMonthlyPackActives(MonthlyPackType type) =>
        MonthlyPackUserDatas.Find(pack => pack.MonthlyType == type && !pack.IsEndTime());

    public bool CanShowNotiMonthlyPack() => MonthlyPackUserDatas.Exists(pack => !pack.IsEndTime() && pack.CanClaim());

    public bool CanClaimMonthlyPack() => MonthlyPackUserDatas.Exists(pack => pack.CanClaim());

    public List<BaseItem> GetRewardMonthlyPack() =>
        [.. MonthlyPackUserDatas.Where(pack => pack.CanClaim()).SelectMany(pack => pack.LocalData.RewardDaily)];

    /// <summary>How often the item at this position of the hunter-coin shop was bought in the current period.</summary>
    public ClaimUserData2 GetOrCreateHunterCoin(int id) => hunterCoins.GetOrCreate(id);

    public void ClaimHunterCoin(int id)
    {
        GetOrCreateHunterCoin(id).Value++;
        SaveData();
    }

    public void ResetHunterCoin()
    {
        hunterCoins.ForEach(counter => counter.Value = 0);
        SaveData();
    }

    public bool CanShowNotiGemFree() => CanWatch(TriggerAdsType.ShopGem);
    public bool CanShowNotiGoldFree() => CanWatch(TriggerAdsType.ShopGold);
    public bool CanShowNotiStaminaFree() => CanWatch(TriggerAdsType.ShopStamina);
    public bool CanShowNoti() => CanShowNotiGemFree() || CanShowNotiGoldFree() || CanShowNotiStaminaFree();

    public void CheatNextDay()
    {
        var day = GameSetup.Instance.TimeSecondsInDay;
        FeaturedPacks.ForEach(pack => pack.TimeStart -= day);
        FlashSales.ForEach(sale => sale.TimeStart -= day);
    }

    private static bool CanWatch(TriggerAdsType ad) => BaseRoamingData.Instance.AdsRoamingData.GetOrCreateAdsType(ad).CanShowAds();
}
