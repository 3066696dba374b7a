/*
 * Keeps one GachaUserData for each combination of ticket, banner and variant, and passes ticket
 * counts, milestone claims and grade rolls on to it. Lookups create a missing entry, so even a
 * query can lengthen the list. RefreshData moves the flat counters of early saves into entries
 * once, and has to run before new tickets are counted because it overwrites the counts. Event
 * resets reach only the skull entries.
 */
namespace Cinderwake.Game.Data.Player.Gacha;

/// <summary>For every gacha: the tickets used towards its milestones, and its guarantee counters.</summary>
public sealed class GachaRoamingData : ISaveRoamingData
{
    /// <summary>
    /// Skull tickets are counted separately for each of these, while the other tickets migrate
    /// under GachaType.All.
    /// </summary>
    private static readonly GachaType[] SkullVariants = [GachaType.Weapon, GachaType.NotWeapon];

    /// <summary>Whether the flat counters of early saves have been moved into the entries.</summary>
    [Saved("12")] private bool isInit;

    /// <summary>
    /// RefreshData reads the flat counters from here to RuneTicketOld when it migrates an early
    /// save. Their keys have to stay the same for such a save to load.
    /// </summary>
    [Saved("00")] public int NormalTicket { get; set; }
    [Saved("01")] public int PremiumTicket { get; set; }
    [Saved("02")] public int NormalTicketOld { get; set; }
    [Saved("03")] public int PremiumTicketOld { get; set; }
    [Saved("04")] public int SkullTicket { get; set; }
    [Saved("05")] public int SkullTicketOld { get; set; }
    [Saved("07")] public int SkullTicketIsembert { get; set; }
    [Saved("08")] public int SkullTicketOldIsembert { get; set; }
    [Saved("09")] public int RuneTicket { get; set; }
    [Saved("010")] public int RuneTicketOld { get; set; }
    [Saved("011")] public List<GachaUserData> GachaEventUserDatas { get; private set; } = [];

    /// <summary>
    /// The new entry must carry the same three values that the search compares, or the next lookup
    /// would miss it and add another.
    /// </summary>
    public GachaUserData GetGachaUserData(TicketType ticket, EventGachaType banner, GachaType variant) => GachaEventUserDatas.GetOrCreate(
        entry => entry.TicketType == ticket && entry.EventGachaType == banner && entry.GachaType == variant,
        () => new GachaUserData { TicketType = ticket, EventGachaType = banner, GachaType = variant });

    public void AddTicket(TicketType ticket, int number, EventGachaType banner, GachaType variant) =>
        GetGachaUserData(ticket, banner, variant).AddTicket(number);

    public int GetKeyUsed(TicketType ticket, EventGachaType banner, GachaType variant) =>
        GetGachaUserData(ticket, banner, variant).UsedTicket;

    public List<BaseItem> GetItemReward(TicketType ticket, EventGachaType banner, GachaType variant) =>
        GetGachaUserData(ticket, banner, variant).GetItemReward();

    /// <summary>
    /// Call GetItemReward first, because closing the claim leaves it an empty range to read.
    /// </summary>
    public void ClaimData(TicketType ticket, EventGachaType banner, GachaType variant) =>
        GetGachaUserData(ticket, banner, variant).ClaimData();

    /// <summary>
    /// Each call moves the guarantee counters, so call it exactly once per draw. It does not save
    /// them.
    /// </summary>
    public GradeType GetRandomGradeType(TicketType ticket, EventGachaType banner, GachaType variant, GradeType rolled) =>
        GetGachaUserData(ticket, banner, variant).GachaInsurances.GetGradeTypeItem(rolled);

    /// <summary>Resets the skull gachas whose events have closed.</summary>
    public void CheckAndResetProgressionEndEvent()
    {
        foreach (var entry in DataUtility.EnumToList<EventGachaType>().SelectMany(SkullEntries))
            entry.CheckAndResetProgressionEndEvent();
    }

    /// <summary>Starts a skull gacha afresh, for a new season of its event.</summary>
    public void ResetProgressionEndEvent(EventGachaType banner)
    {
        foreach (var entry in SkullEntries(banner))
            entry.ResetProgressionEndEvent();
    }

    public override void RefreshData()
    {
        if (isInit)
            return;

        ParseData(TicketType.Normal, EventGachaType.Deridod, GachaType.All, NormalTicket, NormalTicketOld);
        ParseData(TicketType.Premium, EventGachaType.Deridod, GachaType.All, PremiumTicket, PremiumTicketOld);
        ParseData(TicketType.Rune, EventGachaType.Deridod, GachaType.All, RuneTicket, RuneTicketOld);
        foreach (var variant in SkullVariants)
        {
            // The flat counter did not tell the variants apart, so both take the full count: 30
            // old tickets become 30 for Weapon and 30 for NotWeapon.
            ParseData(TicketType.Skull, EventGachaType.Deridod, variant, SkullTicket, SkullTicketOld);
            ParseData(TicketType.Skull, EventGachaType.Isembert, variant, SkullTicketIsembert, SkullTicketOldIsembert);
        }
        // Saved together with the moved counts. Without the flag, the next refresh would put the
        // old numbers back over newer ones.
        isInit = true;
        SaveData();
    }

    /// <summary>
    /// Both counts are needed: with the old one left at 0, GetItemReward would pay claimed
    /// milestones again.
    /// </summary>
    public void ParseData(TicketType ticket, EventGachaType banner, GachaType variant, int count, int oldCount)
    {
        var entry = GetGachaUserData(ticket, banner, variant);
        entry.UsedTicket = count;
        entry.UsedTicketOld = oldCount;
    }

    private IEnumerable<GachaUserData> SkullEntries(EventGachaType banner) =>
        SkullVariants.Select(variant => GetGachaUserData(TicketType.Skull, banner, variant));
}
