/*
 * Counts gear fragments in one stack per grade and slot, creating an empty stack when one is first
 * asked for. GetBaseItem turns a stack back into an item that AddItem would file under the same
 * key.
 */
namespace Cinderwake.Game.Data.Player.Gear;

/// <summary>The player's stacks of gear fragments, by grade and slot. Callers save.</summary>
public sealed class EquipmentPieceRoamingData : ISaveRoamingData
{
    [Saved("00")] public Dictionary<int, EquipmentPieceUserData> Items { get; private set; } = [];

    /// <summary>
    /// Grade 3 with slot 2 gives 3002. Slots must stay below 1000 to keep keys distinct, and saved
    /// stacks depend on this formula.
    /// </summary>
    public static int GetKey(GradeType grade, EquipmentType type) => (int)type + (int)grade * 1000;

    public EquipmentPieceUserData GetItem(GradeType grade, EquipmentType type)
    {
        var key = GetKey(grade, type);
        if (!Items.TryGetValue(key, out var stack))
            Items[key] = stack = new EquipmentPieceUserData { GradeType = grade, EquipmentType = type };
        return stack;
    }

    /// <summary>
    /// A fragment item carries its grade in Id and its slot in BranchType.
    /// </summary>
    public EquipmentPieceUserData GetItem(BaseItem item) => GetItem((GradeType)item.Id, (EquipmentType)item.BranchType);
    public void AddItem(BaseItem item) => GetItem(item).Quantity += item.Quantity;
    /// <summary>
    /// Includes stacks whose quantity is 0.
    /// </summary>
    public List<BaseItem> GetAllItem() => [.. Items.Values.Select(stack => stack.GetBaseItem())];
}

/// <summary>One stack of fragments. A slot of <see cref="EquipmentType.None"/> stands for any slot.</summary>
public sealed class EquipmentPieceUserData
{
    [Saved("00")] public GradeType GradeType { get; set; }
    [Saved("01")] public EquipmentType EquipmentType { get; set; }
    [Saved("02")] public int Quantity { get; set; }

    public BaseItem GetBaseItem() => new((int)GradeType, Quantity, ItemType.EquipmentPiece, (int)EquipmentType);
}
