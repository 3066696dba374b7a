namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>The pools behind "a random piece of this grade for this slot".</summary>
public sealed class RandomEquipmentTypeScriptableObject
{
    public List<EquipmentPointData> Entries { get; } = Sheet.Load<EquipmentPointData>("gear/pool_by_slot");

    /// <param name="classType">
    /// Narrows an ultimate-set draw to one hero's weapon class, if that hero is in the roster and the slot has such pieces.
    /// </param>
    public BaseEquipmentItemData? GetRandom(GradeType grade, EquipmentType type, bool onlyUltimateSet = false, int classType = -1)
    {
        var pool = Entries.FindAll(entry => entry.GradeType == grade && entry.EquipmentType == type);
        if (!onlyUltimateSet)
            return EquipmentPointData.Draw(pool);

        pool.RemoveAll(entry => !entry.IsUltimateSet);
        var weapon = (WeaponType)classType;
        var isInRoster = weapon > WeaponType.All && GameSetup.Instance.UnlockHeroes.Contains(DataUtility.GetUnit(weapon));
        var ofClass = pool.FindAll(entry => entry.ClassType == weapon);
        return EquipmentPointData.Draw(isInRoster && ofClass.Count > 0 ? ofClass : pool);
    }
}
