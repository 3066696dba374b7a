/*
 * Loads the draw tables, ticket prices and milestones, and answers draws from them. GetRandomItem
 * gets a gear id from the ticket's table, which picks a grade and then a piece, and looks the id
 * up in the gear catalogue. Milestones are kept apart, by ticket and variant. GetNormalItemReward
 * only works out what is due, so the caller must supply both ticket counts.
 */
namespace Cinderwake.Game.Data.Design.Gacha;

/// <summary>What each ticket draws and costs, and what its milestones pay. Rune tickets draw from the rune table instead.</summary>
public sealed class GachaScriptableObject
{
    private readonly Dictionary<TicketType, int> prices =
        Sheet.Rows("gacha/prices").ToDictionary(row => row.Enum<TicketType>("ticket_type"), row => row.Int("gems"));

    public GachaScriptableObject()
    {
        GetGachaTicket(TicketType.Normal, default).ParseData(Sheet.Rows("gacha/normal"));
        GetGachaTicket(TicketType.Premium, default).ParseData(Sheet.Rows("gacha/premium"));
        // The sheet name comes from the enum name in lower case, so a new banner needs a sheet to
        // match: Deridod reads gacha/skull_deridod.
        foreach (var banner in DataUtility.EnumToList<EventGachaType>())
            GetGachaTicket(TicketType.Skull, banner).ParseData(Sheet.Rows($"gacha/skull_{banner.ToString().ToLowerInvariant()}"));

        foreach (var row in Sheet.Rows("gacha/milestones"))
        {
            var milestones = GetPitySystemDatas(row.Enum<TicketType>("ticket_type"), row.Enum<GachaType>("gacha_type"));
            milestones.PitySystems.Add(new PitySystemData(row.Int("quantity"), row.Item("reward")));
        }
    }

    public List<GachaTicketData> GachaDatas { get; } = [];
    public List<PitySystemTypeData> PitySystems { get; } = [];

    /// <summary>Normal and premium tickets have one table each, whatever the event.</summary>
    public GachaTicketData GetGachaTicket(TicketType ticket, EventGachaType banner)
    {
        // One fixed banner serves as the shared key; otherwise another banner would create a
        // second, empty table for the same ticket.
        if (ticket is TicketType.Normal or TicketType.Premium)
            banner = EventGachaType.Deridod;
        return GachaDatas.GetOrCreate(table => table.TicketType == ticket && table.EventGachaType == banner, () => new(ticket, banner));
    }

    public int GetRandomId(TicketType ticket, EventGachaType banner, GachaType variant) =>
        GetGachaTicket(ticket, banner).GetRandom(variant);

    public BaseEquipmentItemData? GetRandomItem(TicketType ticket, EventGachaType banner, GachaType variant) =>
        BaseData.Instance.AccessoryData.GetEquipment(GetRandomId(ticket, banner, variant));

    /// <summary>The price of one ticket in gems.</summary>
    public int GetPrice(TicketType ticket)
    {
        if (!prices.TryGetValue(ticket, out var price))
            Log.Error($"[GachaScriptableObject] GetPrice not found {ticket}");
        return price;
    }

    public PitySystemTypeData GetPitySystemDatas(TicketType ticket, GachaType variant) =>
        PitySystems.GetOrCreate(entry => entry.TicketType == ticket && entry.GachaType == variant, () => new(ticket, variant));

    /// <summary>The rewards of the milestones passed between two ticket counts. Milestones repeat after the last one.</summary>
    public List<BaseItem> GetNormalItemReward(TicketType ticket, GachaType variant, int oldCount, int count)
    {
        var milestones = GetPitySystemDatas(ticket, variant).PitySystems;
        // The last milestone sets the length of a lap, so the sheet must list them in ascending
        // order.
        var cycle = milestones.Count > 0 ? milestones[^1].Point : 0;
        var rewards = new List<BaseItem>();
        for (var lap = 0; lap <= (cycle > 0 ? count / cycle : 0); lap++)
        {
            var start = lap * cycle;
            // The old count is excluded and the new one included, so consecutive ranges never pay
            // a milestone twice. With milestones at 10, 30 and 50, going from 45 to 62 pays 50 in
            // lap 0 and 50 + 10 = 60 in lap 1.
            rewards.AddRange(milestones.Where(m => oldCount < start + m.Point && start + m.Point <= count).Select(m => m.ItemReward));
        }
        return rewards;
    }
}
