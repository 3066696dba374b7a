namespace Cinderwake.Game.UI.Currency;

/// <summary>Gives back a point of stamina each interval. The time of the next point is saved, so a pause loses nothing.</summary>
public static class StaminaClock
{
    public const int IntervalSeconds = 90;

    private static CurrencyRoammingData Wallet => BaseRoamingData.Instance.CurrencyRoammingData;
    public static int Maximum => BaseRoamingData.Instance.AccountRoamingData.GetLocalData().GetCurrentLevel().MaximumStamina;
    private static long Overdue => GameSetup.Clock.NowInSeconds - Wallet.TimeCooldowStamina;

    /// <summary>Grants the whole intervals that have passed since the last point came due.</summary>
    public static void CatchUp()
    {
        if (Overdue >= IntervalSeconds && Wallet.Stamina < Maximum)
            Grant(Overdue / IntervalSeconds);
    }

    /// <summary>Grants what is due. Returns the seconds to wait for the next point, or 0 when there is nothing to count.</summary>
    public static long Tick()
    {
        var (overdue, isFull) = (Overdue, Wallet.Stamina >= Maximum);
        if (overdue < 0)
            return isFull ? 0 : -overdue;
        if (isFull)
            Wallet.TimeCooldowStamina = GameSetup.Clock.NowInSeconds;
        else
            Grant(overdue / IntervalSeconds + 1);
        return 0;
    }

    // The due time moves first: listeners of the change may ask again.
    private static void Grant(long points)
    {
        Wallet.TimeCooldowStamina += points * IntervalSeconds;
        Wallet.Stamina = (int)Math.Min(Wallet.Stamina + points, Maximum);
        Wallet.SaveData();
    }
}
