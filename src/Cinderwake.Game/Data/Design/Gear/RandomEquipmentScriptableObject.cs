namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>The pools behind "a random piece of this grade".</summary>
public sealed class RandomEquipmentScriptableObject
{
    public List<EquipmentPointData> Entries { get; } = Sheet.Load<EquipmentPointData>("gear/pool_by_grade");

    public BaseEquipmentItemData? GetRandom(GradeType grade) => EquipmentPointData.Draw(Entries.FindAll(entry => entry.GradeType == grade));
}
