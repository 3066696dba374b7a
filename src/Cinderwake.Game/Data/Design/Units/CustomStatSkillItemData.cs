namespace Cinderwake.Game.Data.Design.Units;

/// <summary>One number of a skill, with its growth per skill level.</summary>
public sealed class CustomStatSkillItemData : CustomStatItemData
{
    /// <summary>In the unit of <see cref="CustomStatItemData.Value"/>: a fraction for a percent row.</summary>
    public float Upgrade { get; set; }

    /// <summary>Reads "cooldown=8", "cooldown=8/-0.2" or "damage_percent=150%/12"; after the slash comes the growth per level.</summary>
    public static new CustomStatSkillItemData Parse(string text)
    {
        var parts = text.Split('/', 2);
        var stat = CustomStatItemData.Parse(parts[0]);
        var growth = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 0;
        return new CustomStatSkillItemData
        {
            Key = stat.Key,
            Value = stat.RawValue,
            IsPercent = stat.IsPercent,
            IsParamsLocalize = true,
            Upgrade = stat.IsPercent ? growth / 100 : growth,
        };
    }

    public override void ParseData(SheetRow row)
    {
        base.ParseData(row);
        Upgrade = row.Float("upgrade");
    }

    /// <summary>The figure that a player reads at a skill level: percent points for a percent row, without the sign.</summary>
    public string GetValue(int level) =>
        GameLocalize.Number(RawValue + (IsPercent ? Upgrade * 100 : Upgrade) * level, "0.##");
}
