namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>What each level of enhancement costs, and the experience that materials give.</summary>
public sealed class EnhanceScriptableObject
{
    private readonly List<(int Stone, int Gear)> materialExps =
        Sheet.Load("gear/enhance_materials", row => (row.Int("stone_exp"), row.Int("gear_exp")));

    public EnhanceScriptableObject()
    {
        foreach (var row in Sheet.Rows("gear/enhance"))
            GetEnhanceGradeData(row.Enum<GradeType>("grade_type")).EnhanceLevels.Add(row.As<EnhanceLevelData>());
    }

    public List<EnhanceGradeData> EnhanceGrades { get; } = [];

    public int GetEnhanceChipEXP(GradeType grade) => materialExps[(int)grade].Stone;
    public int GetEquipExp(GradeType grade) => materialExps[(int)grade].Gear;

    public EnhanceGradeData GetEnhanceGradeData(GradeType grade) =>
        EnhanceGrades.GetOrCreate(steps => steps.GradeType == grade, () => new(grade));
}

/// <summary>One grade's steps: the row at position L leads from level L to L + 1.</summary>
public sealed class EnhanceGradeData(GradeType gradeType)
{
    public GradeType GradeType => gradeType;
    public List<EnhanceLevelData> EnhanceLevels { get; } = [];

    public EnhanceLevelData GetEnhanceLevel(int level) => EnhanceLevels[level];
    public int GetTotalExpEnhanceToLevel(int level) => EnhanceLevels.Take(level).Sum(step => step.Exp);
}

/// <summary>One step: it needs <paramref name="Exp"/> from materials or, when that is 0, <paramref name="Coin"/> gold alone.</summary>
public sealed record EnhanceLevelData(int Coin, int Exp)
{
    public List<BaseItem> GetItemRefund() => DataUtility.ConvertExpRefundToEnhanceStone(Exp);
}
