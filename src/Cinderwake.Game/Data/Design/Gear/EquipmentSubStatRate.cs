namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>The sub-stat keys one slot can carry, with their weights.</summary>
public sealed class EquipmentSubStatRate(EquipmentType equipmentType)
{
    public EquipmentType EquipmentType => equipmentType;
    public List<SubStatRate> SubStatRates { get; } = [];

    public SubStatRate GetKey(CustomStatKeyType key) => SubStatRates.GetOrCreate(rate => rate.Key == key, () => new(key));
    public CustomStatKeyType GetRandom() => SubStatRates.PickBy(rate => rate.Rate).Key;
}

/// <summary>The weight of one sub-stat key.</summary>
public sealed class SubStatRate(CustomStatKeyType key)
{
    public CustomStatKeyType Key => key;
    public float Rate { get; set; }
}
