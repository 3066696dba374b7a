namespace Cinderwake.Game.Data.Design.Events;

/// <summary>The table of an event with a wheel on which each prize is won once, the best ones last.</summary>
public abstract class PrizeWheelTable(string name)
{
    /// <summary>From which position a tier begins, and how many prizes must be won before it joins the draw.</summary>
    private static readonly (int Position, int Wins)[] LateTiers = [(12, 9), (18, 17)];

    /// <summary>The prizes; an id is its position.</summary>
    public List<ExchangeRewardData> Gacha { get; } =
        Sheet.Load($"events/{name}/wheel", row => new ExchangeRewardData(row.Int("id"), new BaseItem(), row.Item("reward"), 1));

    public List<FlashSaleData> Bundles { get; } = EventSheet.Bundles(name);

    /// <summary>Event coins for one roll.</summary>
    public float QuantityRollGacha { get; } = EventSheet.Settings(name).Float("roll_price");

    protected abstract List<int> WonPrizes { get; }

    /// <summary>Copies of the prizes that the next roll can give.</summary>
    public List<ExchangeRewardData> GetListCanGacha()
    {
        var won = WonPrizes;
        var open = LateTiers.Where(tier => won.Count < tier.Wins).Select(tier => tier.Position).Append(Gacha.Count).Min();
        return [.. Gacha.Take(open).Where(prize => !won.Contains(prize.Id)).Select(prize => prize.Clone())];
    }

    /// <summary>There must be a prize left.</summary>
    public ExchangeRewardData GetGachaRandom()
    {
        var prizes = GetListCanGacha();
        return prizes[Rng.Range(0, prizes.Count)];
    }

    public int ConvertGachaIdToIndex(int id) => Math.Max(0, Gacha.FindIndex(prize => prize.Id == id));

    public List<int> GetIndexGachaRate() => GetListCanGacha().ConvertAll(prize => ConvertGachaIdToIndex(prize.Id));

    public string GetLogIndexGachaRate() => string.Concat(GetIndexGachaRate().Order().Select(index => $"{index}, "));
}
