namespace Cinderwake.Game.UI.Shop.Gacha;

/// <summary>Names one gacha: its ticket, its banner and the part of the table that it draws from.</summary>
public readonly record struct GachaKey(TicketType Ticket, EventGachaType Banner, GachaType Pool)
{
    public GachaUserData Record => BaseRoamingData.Instance.GachaRoamingData.GetGachaUserData(Ticket, Banner, Pool);

    public List<NewComerGachaData> Milestones => BaseData.Instance.GachaData.GetPitySystemDatas(Ticket, Pool).GetData();

    /// <summary>Where the choice for the last milestone is stored.</summary>
    public string SelectionSource => DataUtility.GetSourceGacha(Ticket, Banner, Pool);
}

/// <summary>What the screens need to know of a ticket.</summary>
public static class Tickets
{
    private static readonly Color[] Lights = [Palette.Ember, Palette.Gold, Color.Hex("#ff3d55"), Color.Hex("#56e8cf")];

    extension(TicketType ticket)
    {
        public string SkinName => DataUtility.ToStringLower(ticket);

        public string Source => AnalyticsConstants.GetAnalyticsConstants(ticket);

        /// <summary>The colour of the summoning fire.</summary>
        public Color Light => Lights[(int)ticket];

        public TriggerAdsType AdsTrigger => DataUtility.GetTriggerAdsType(ticket);

        public AdsPlacementType AdsPlacement => DataUtility.GetAdsPlacementType(ticket);

        public BaseItem Item(int quantity = 1) => new((int)ticket, quantity, ItemType.Ticket);
    }
}
