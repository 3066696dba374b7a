namespace Cinderwake.Game.Data.Design.Gacha;

/// <summary>The milestones of one gacha variant.</summary>
public sealed class PitySystemTypeData(TicketType ticketType, GachaType gachaType)
{
    public TicketType TicketType => ticketType;
    public GachaType GachaType => gachaType;
    public List<PitySystemData> PitySystems { get; } = [];

    /// <summary>Copies of the milestones, in the form the progress bar takes.</summary>
    public List<NewComerGachaData> GetData() => PitySystems.ConvertAll(m => new NewComerGachaData(m.Point, m.ItemReward.Clone()));
}

/// <summary>A reward paid when the count of used tickets reaches <paramref name="Point"/>.</summary>
public sealed record PitySystemData(int Point, BaseItem ItemReward);
