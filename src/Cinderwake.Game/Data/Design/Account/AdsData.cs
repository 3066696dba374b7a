namespace Cinderwake.Game.Data.Design.Account;

/// <summary>One ad placement: how often it can be watched and what each ad of the day pays.</summary>
public sealed class AdsData(TriggerAdsType adsType)
{
    public TriggerAdsType AdsType => adsType;
    public int NumberLimitPerDay { get; private set; }
    public LimitType LimitType { get; private set; }
    public List<ListBaseItem> ItemRewards { get; } = [];

    /// <summary>Every row of a placement adds its rewards to those of the ad at its "index".</summary>
    public void ParseData(SheetRow row)
    {
        NumberLimitPerDay = row.Int("number_limit_per_day");
        LimitType = row.Enum<LimitType>("limit_type");
        GetReward(row.Int("index")).Items.AddRange(row.Items("rewards"));
    }

    public ListBaseItem GetReward(int index)
    {
        while (ItemRewards.Count <= index)
            ItemRewards.Add(new());
        return ItemRewards[index];
    }

    public long GetTimeRemain()
    {
        var clock = GameSetup.Clock;
        return LimitType == LimitType.Day ? clock.TimeRemainOfDaySeconds : clock.TimeRemainEndOfWeekSeconds;
    }
}
