namespace Cinderwake.Game.Data.Player.Shop;

/// <summary>A monthly card that the player holds.</summary>
public sealed class MonthlyPackUserData : ShopState
{
    /// <summary>The last whole day since the purchase on which the card still pays.</summary>
    public const int LastClaimDay = 30;

    [Saved("00")] public MonthlyPackType MonthlyType { get; set; }
    [Saved("01")] public long TimeStart { get; set; }

    /// <summary>The end of the day whose reward was last claimed.</summary>
    [Saved("02")] public long TimeReward { get; set; }

    public MonthlyPackData LocalData => Catalogue.GetMonthlyPackData(MonthlyType);

    public void Init(MonthlyPackType type) => (MonthlyType, TimeStart) = (type, Clock.NowInSeconds);

    /// <summary>Whole days since the purchase.</summary>
    public int GetDay() => (int)((Clock.NowInSeconds - TimeStart) / ConfigConstants.TimeOfDaySeconds);

    public bool IsEndTime() => LocalData.TimeLimitDayEnd < GetDay();

    public bool CanClaim() => TimeReward < Clock.EndTimeOfDaySeconds && GetDay() <= LastClaimDay;

    /// <summary>Marks today's reward as taken. The caller grants it.</summary>
    public void Claim()
    {
        if (!CanClaim())
            return;

        // Once today is marked, the days before it that passed unclaimed look claimed: their stipends go to the mail box first.
        var mail = BaseRoamingData.Instance.EmailRoamingData;
        if (mail.PostMissedStipends([this], Clock.EndTimeOfDaySeconds) > 0)
            mail.SaveData();
        TimeReward = Clock.EndTimeOfDaySeconds;
        Shop.SaveData();
    }

    public void CheatNextDay()
    {
        TimeStart -= GameSetup.Instance.TimeSecondsInDay;
        TimeReward -= GameSetup.Instance.TimeSecondsInDay;
    }
}
