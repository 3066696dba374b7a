/*
 * Counts the tickets used on one gacha and pays the milestones between UsedTicketOld and
 * UsedTicket. AddTicket raises the count, GetItemReward reads that stretch and ClaimData closes
 * it, in that order. Saving goes through the owning GachaRoamingData, which writes all gachas
 * together.
 */
namespace Cinderwake.Game.Data.Player.Gacha;

/// <summary>The player's progress on one gacha.</summary>
public sealed class GachaUserData
{
    /// <summary>Every milestone table ends here.</summary>
    public const int MilestoneCycle = 100;

    [Saved("00")] public int UsedTicket { get; set; }

    /// <summary>The count when milestone rewards were last claimed.</summary>
    [Saved("01")] public int UsedTicketOld { get; set; }

    [Saved("02")] public EventGachaType EventGachaType { get; set; }
    [Saved("03")] public TicketType TicketType { get; set; }

    /// <summary>
    /// Built on first read from the ticket type and banner of that moment, so both must be set
    /// before then.
    /// </summary>
    [Saved("04")]
    public GachaInsuranceUserData GachaInsurances => field ??= new() { TicketType = TicketType, EventGachaType = EventGachaType };

    [Saved("05")] public GachaType GachaType { get; set; }

    public void AddTicket(int number)
    {
        UsedTicket += number;
        SaveData(canSaveCloud: true);
        EventID.ChangeCurrency.Post();
    }

    /// <summary>The milestone rewards reached since the last claim.</summary>
    public List<BaseItem> GetItemReward() =>
        BaseData.Instance.GachaData.GetNormalItemReward(TicketType, GachaType, UsedTicketOld, UsedTicket);

    /// <summary>Closes a claim. The caller saves.</summary>
    public void ClaimData()
    {
        // The surplus carries into the next cycle: a claim at 130 leaves both counts at 30.
        UsedTicket %= MilestoneCycle;
        UsedTicketOld = UsedTicket;
    }

    public void CheckAndResetProgressionEndEvent()
    {
        if (GameSetup.Clock.IsSyncedTime && HasEventClosed(EventGachaType))
            ResetProgressionEndEvent();
    }

    public void ResetProgressionEndEvent()
    {
        // Spares a save on every check while an event stays closed.
        if (UsedTicket == 0 && UsedTicketOld == 0)
            return;

        UsedTicket = 0;
        UsedTicketOld = 0;
        ResetGachaInsurances();
        SaveData();
    }

    public void ResetGachaInsurances() => GachaInsurances.Reset();

    public void SaveData(bool canSaveCloud = false, bool force = false) =>
        BaseRoamingData.Instance.GachaRoamingData.SaveData(canSaveCloud, force);

    /// <summary>
    /// A missing or unsynced event record counts as not closed, so progress is kept until the
    /// event's state is known.
    /// </summary>
    private static bool HasEventClosed(EventGachaType banner) =>
        BaseRoamingData.Instance.EventOnlineRoamingData.GetEventData(banner) is { IsSyncData: true } record && !record.IsOpen();
}
