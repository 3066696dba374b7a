namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>One weighted entry of a gear pool.</summary>
public sealed class EquipmentPointData(SheetRow row)
{
    public GradeType GradeType { get; } = row.Enum<GradeType>("rarity");
    public EquipmentType EquipmentType { get; } = row.Enum<EquipmentType>("type");
    public int EquipmentID { get; } = row.Int("id");
    public float Point { get; } = row.Int("rate");
    public int Set { get; } = row.Int("set");
    public WeaponType ClassType { get; } = row.Enum<WeaponType>("class");

    public bool IsUltimateSet => DataUtility.IsUltimateSet(Set);

    /// <summary>The definition of an entry picked by weight; null from an empty pool.</summary>
    internal static BaseEquipmentItemData? Draw(List<EquipmentPointData> pool) =>
        pool.Count == 0 ? null : BaseData.Instance.AccessoryData.GetEquipment(pool.PickBy(entry => entry.Point).EquipmentID);
}
