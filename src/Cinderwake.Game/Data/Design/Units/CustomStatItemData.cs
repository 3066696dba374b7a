namespace Cinderwake.Game.Data.Design.Units;

/// <summary>One keyed stat value of a design row. A percentage is stored times 100 and read as a fraction.</summary>
public class CustomStatItemData
{
    private float maxValue;

    public CustomStatItemData()
    {
    }

    public CustomStatItemData(SheetRow row) => ParseData(row);

    public CustomStatItemData(CustomStatKeyType key, float value, bool isPercent = false)
    {
        Key = key;
        RawValue = value;
        IsPercent = isPercent;
    }

    public int Id { get; set; }
    public CustomStatKeyType Key { get; set; }
    public bool IsPercent { get; set; }

    /// <summary>The value is a parameter of its owner's description text.</summary>
    public bool IsParamsLocalize { get; set; }

    public float RawValue { get; private set; }

    /// <summary>Reads a percentage as a fraction; the setter takes the stored form.</summary>
    public float Value
    {
        get => IsPercent ? RawValue / 100f : RawValue;
        set => RawValue = value;
    }

    /// <summary>The upper end of a rolled range, read and written like <see cref="Value"/>.</summary>
    public float MaxValue
    {
        get => IsPercent ? maxValue / 100f : maxValue;
        set => maxValue = value;
    }

    /// <summary>Reads the one-cell form: "armor=40", "crit_percent=5%" or "damage=10..20".</summary>
    public static CustomStatItemData Parse(string text)
    {
        if (text.Split('=') is not [var key, var amount])
            throw new FormatException($"\"{text}\" is not key=value.");

        var range = Array.ConvertAll(amount.TrimEnd('%').Split(".."), n => float.Parse(n, CultureInfo.InvariantCulture));
        var statKey = (CustomStatKeyType)SheetCell.ParseEnum(key, typeof(CustomStatKeyType));
        return new(statKey, range[0], amount.EndsWith('%')) { MaxValue = range.ElementAtOrDefault(1) };
    }

    public virtual void ParseData(SheetRow row)
    {
        Id = row.Int("id");
        Key = row.Enum<CustomStatKeyType>("key");
        RawValue = row.Float("value");
        IsPercent = row.Bool("is_percent");
        IsParamsLocalize = row.Bool("is_param_localize");
        maxValue = row.Float("max");
    }

    public string GetValue() => Display(RawValue);
    public string GetMaxValue() => Display(maxValue);
    public string GetKey() => GameLocalize.GetStatName(Key);
    public void SetValue(float value) => RawValue = value;
    public CustomStatItemData Clone() => (CustomStatItemData)MemberwiseClone();

    public StatItemData GetStatItemData() => new(Value, GamePlayUtility.GetStatType(Key), IsPercent, 0, 0);

    /// <summary>What this row adds to a stat. A percentage of a stat that is not itself a fraction is a share of its base value.</summary>
    public float GetCalculatorValue(float baseStatValue, bool perHundred)
    {
        var statType = GamePlayUtility.GetStatType(Key);
        if (statType == StatType.None || !IsPercent)
            return RawValue;

        var divisor = perHundred ? 100f : 1f;
        return GamePlayUtility.IsFractionStat(statType) ? RawValue / divisor : baseStatValue / divisor * RawValue;
    }

    public NotiChangeStatData GetNotiChangeStat(float value) => new(Key, value, IsPercent);

    private string Display(float stored) => GameLocalize.Number(stored) + (IsPercent ? "%" : "");
}
