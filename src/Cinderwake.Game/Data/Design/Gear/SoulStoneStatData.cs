namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>A stat that survival's soul stones can raise.</summary>
public sealed class SoulStoneStatData(SheetRow row)
{
    public const string SheetName = "gear/soul_stones";

    public CustomStatKeyType Key { get; } = row.Enum<CustomStatKeyType>("key");

    /// <summary>What one stone adds, by its rarity from 0 to 3; in percent points for a percentage.</summary>
    public List<float> Value { get; private set; } =
        [row.Float("value_normal"), row.Float("value_rate"), row.Float("value_epic"), row.Float("value_ultimate")];

    /// <summary>The total at which the stat stops being offered.</summary>
    public float MaxStat { get; } = row.Float("value_max");

    public bool IsPercent { get; } = row.Bool("is_percent");
    public string Title { get; } = row.Text("title");

    public static List<SoulStoneStatData> LoadAll() => Sheet.Load<SoulStoneStatData>(SheetName);

    public string GetMaxValue() => IsPercent ? GameLocalize.Number(MaxStat, "0.0") + "%" : GameLocalize.Number(MaxStat, "0");
    public string GetTitle() => GameLocalize.GetTextTab(Title, "survival");

    public SoulStoneStatData Clone()
    {
        var copy = (SoulStoneStatData)MemberwiseClone();
        copy.Value = [.. Value];
        return copy;
    }

    /// <summary>An empty total of this stat, to which a run adds the stones it picks.</summary>
    public CustomStatItemData Convert() => new(Key, 0, IsPercent);
}
