namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>
/// The gear a stage drops: weights for the grade ("EquipmentCommon" and so on) and for 1, 2, 3... pieces ("EquipmentQuantity0"...).
/// </summary>
public sealed class EquipmentDropData(SheetRow row, int count)
{
    private readonly List<float> quantityWeights = [.. Enumerable.Range(0, count).Select(index => row.Float($"EquipmentQuantity{index}"))];

    public List<GachaRateGradeData> RateGrades { get; } =
        [.. DataUtility.EnumToList<GradeType>().Select(grade => new GachaRateGradeData(grade, row.Float($"Equipment{grade}")))];

    public float GetTotalPoint() => RateGrades.Sum(grade => grade.Rate);
    public bool HasGradeType(GradeType grade) => RateGrades.Exists(rate => rate.GradeType == grade && rate.Rate > 0);
    public GradeType GetRandomGradeType() => RateGrades.PickBy(grade => grade.Rate).GradeType;

    public List<BaseEquipmentItemData> GetRandomEquipment() =>
    [
        .. Enumerable.Range(0, UIUtility.GetRandomPoint(quantityWeights) + 1)
            .Select(_ => BaseData.Instance.RandomEquipmentData.GetRandom(GetRandomGradeType()))
            .OfType<BaseEquipmentItemData>(),
    ];
}

/// <summary>The weight of one grade.</summary>
public sealed record GachaRateGradeData(GradeType GradeType, float Rate);
