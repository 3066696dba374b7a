namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>The chances and prices of promotion.</summary>
public sealed class BlacksmithScriptableObject
{
    public List<PromoteSuccessRateData> Promotes { get; } = Sheet.Load<PromoteSuccessRateData>("gear/promote");

    public PromoteSuccessRateData? GetPromote(int starTarget, int starMaterial) =>
        Promotes.Find(row => row.StarTarget == starTarget && row.StarMaterial == starMaterial);
}

/// <summary>An attempt to promote a piece with so many stars by sacrificing one with so many.</summary>
public sealed class PromoteSuccessRateData(SheetRow row)
{
    private readonly int[] goldByGrade = [.. DataUtility.EnumToListInt<GradeType>().Select(grade => row.Int($"gold_tier_{grade}"))];

    public int StarTarget { get; } = row.Int("star_target");
    public int StarMaterial { get; } = row.Int("star_material");
    public float SuccessPercent { get; } = row.Float("success_percent");

    /// <summary>Added to the chance for every failure since the last success.</summary>
    public float SuccessPercentIncrease { get; } = row.Float("success_percent_increase");

    public int GetGoldByTier(GradeType grade) => goldByGrade[grade is > GradeType.Common and <= GradeType.Ultimate ? (int)grade : 0];
}
