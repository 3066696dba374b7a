namespace Cinderwake.Game.Data.Items.Gear;

/// <summary>The main stat of an owned piece: its roll, plus what levels and promotion have added.</summary>
public sealed class MainStatUserData : StatUserData
{
    public MainStatUserData()
    {
    }

    public MainStatUserData(int id) => Id = id;

    [Saved("10")] public int Level { get; set; }
    [Saved("11")] public float Upgrade { get; set; }
    [Saved("12")] public int Promote { get; set; }

    /// <summary>Failed promotions since the last success.</summary>
    [Saved("13")] public int NumberPromote { get; set; }

    public override float Value => base.Value + Upgrade * Level;

    public void UpgradeData(int level, float gain)
    {
        Level = level;
        Upgrade = FromPoints(gain);
    }

    /// <summary>The final value, which the stat calculation uses.</summary>
    public float ValuePromote() => ValuePromote(Promote);

    public float ValuePromote(int promote) =>
        EquipmentData.Promotes.Take(promote).Aggregate(Value, (sum, bonus) => sum + FromPoints(bonus));

    public string GetValuePromote(int promote) => Format(ValuePromote(promote));
    public override string GetValue() => DataUtility.GetFormatValue(ValuePromote(), IsPercent);

    /// <summary>The chance in percent that a material with that many stars promotes the piece; 0 when it cannot be used.</summary>
    public float GetTotalSuccessRate(int materialPromote) =>
        BaseData.Instance.BlacksmithData.GetPromote(Promote, materialPromote) is { } row
            ? Math.Min(row.SuccessPercent + row.SuccessPercentIncrease * NumberPromote, 100)
            : 0;

    private float FromPoints(float amount) => IsPercent ? amount / 100 : amount;
}
