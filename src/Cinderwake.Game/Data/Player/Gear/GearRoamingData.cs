/*
 * Limits how many unworn pieces the player can hold and remembers two blacksmith unlocks. The
 * unlock methods save at once, whereas RefreshData and ExtendSlot change the limit without saving.
 */
namespace Cinderwake.Game.Data.Player.Gear;

/// <summary>The size of the gear inventory and the blacksmith's unlocks.</summary>
public sealed class GearRoamingData : ISaveRoamingData
{
    [Saved("01")] public int LimitItemGear { get; set; }
    [Saved("02")] public bool IsUnlockRefining { get; set; }
    [Saved("03")] public bool IsUnlockPromote { get; set; }

    public GearScriptableObject GetLocalData() => BaseData.Instance.GearData;

    public override void RefreshData()
    {
        // Zero means that no limit has been set yet, so this has to run before CanGetItem is
        // asked.
        if (LimitItemGear == 0)
            LimitItemGear = ConfigConstants.StartNumberSlotItemGear;
    }

    public bool CanExtendSlot() => LimitItemGear < GetLocalData().LimitSlot;

    public void ExtendSlot(int slots)
    {
        if (CanExtendSlot())
            LimitItemGear += slots;
    }

    /// <summary>Worn pieces take no room.</summary>
    public int GetItemCount() => BaseRoamingData.Instance.AccessoryRoamingData.GetEquipments(ItemType.Equipment, UnitType.None).Count;

    /// <summary>
    /// With a limit of 50 and 48 unworn pieces, two more fit but three do not.
    /// </summary>
    public bool CanGetItem(int pieces) => LimitItemGear >= GetItemCount() + pieces;

    public void UnlockPromote()
    {
        IsUnlockPromote = true;
        SaveData();
    }

    public void UnlockRefing()
    {
        IsUnlockRefining = true;
        SaveData();
    }
}
