namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>By grade: the weight of a random rune, the sockets of new gear and the price a rune sells for.</summary>
public sealed class RuneScriptableObject
{
    public List<RuneRateData> RuneRates { get; } = Sheet.Load("gear/rune_grades", row => new RuneRateData(row, "rarity_rate"));
    public List<RuneRateData> RuneSells { get; } = Sheet.Load("gear/rune_grades", row => new RuneRateData(row, "sell_gold"));
    public List<RuneSocketData> Sockets { get; } = Sheet.Load<RuneSocketData>("gear/sockets");

    public List<float> Rates => field ??= RuneRates.ConvertAll(row => row.Rate);

    public GradeType GetRandom() => RuneRates[UIUtility.GetRandomPoint(Rates)].GradeType;
    public int GetRandomSocket(GradeType grade) => Sockets[(int)grade].GetRandomNumberSocket();
    public int GetMaxSocket(GradeType grade) => Sockets[(int)grade].GetMaxSocket();
    public int GetSellRune(GradeType grade) => (int)(RuneSells.Find(row => row.GradeType == grade)?.Rate ?? 0);
}

/// <summary>One grade's draw weight or sell price.</summary>
public sealed class RuneRateData(SheetRow row, string column)
{
    public GradeType GradeType { get; } = row.Enum<GradeType>("rarity");
    public float Rate { get; } = row.Float(column);
}

/// <summary>One grade's weights for 0 to 3 sockets.</summary>
public sealed class RuneSocketData(SheetRow row)
{
    public GradeType GradeType { get; } = row.Enum<GradeType>("rarity");
    public List<float> RateSockets { get; } = [.. Enumerable.Range(0, 4).Select(count => row.Float($"soket_{count}"))];

    public int GetRandomNumberSocket() => UIUtility.GetRandomPoint(RateSockets);
    public int GetMaxSocket() => Math.Max(0, RateSockets.FindLastIndex(rate => rate > 0));
}
