namespace Cinderwake.Game.Data.Items;

/// <summary>Some amount of some thing: a reward, a price or a stack that the player holds.</summary>
public partial class BaseItem
{
    [Saved("04")] private int branchType;

    public BaseItem()
    {
    }

    public BaseItem(ItemType type) => ItemType = type;

    public BaseItem(int quantity, ItemType type) : this(0, quantity, type)
    {
    }

    public BaseItem(int id, int quantity, ItemType type, int branchType = 0, long itemId = 0)
    {
        SetData(id, quantity, type, itemId);
        this.branchType = branchType;
    }

    public BaseItem(BaseItem other) : this(other.Id, other.Quantity, other.ItemType, other.BranchType, other.ItemId)
    {
    }

    public BaseItem(SheetRow row, string prefix) => ParseData(row, prefix);

    /// <summary>Which one of its type: a definition, a grade, a hero, a ticket kind or a skin.</summary>
    [Saved("00")] public int Id { get; set; }

    [Saved("01")] public int Quantity { get; set; }
    [Saved("02")] public ItemType ItemType { get; set; }

    /// <summary>The instance id of an owned piece of gear or rune; otherwise 0.</summary>
    [Saved("03")] public long ItemId { get; set; }

    /// <summary>The <see cref="EquipmentType"/> of gear or the <see cref="RuneType"/> of a rune; -1 is any.</summary>
    public virtual int BranchType
    {
        get => branchType;
        set => branchType = value;
    }

    /// <summary>Drawn under a dark cover in item lists.</summary>
    public bool IsBlack { get; set; }

    /// <summary>The details popup shows the design data, not the owned item.</summary>
    public bool ForceShowLocal { get; set; }

    public T GetBranchType<T>() where T : struct, Enum => (T)Enum.ToObject(typeof(T), BranchType);

    public void SetData(int id, int quantity, ItemType type, long itemId)
    {
        Id = id;
        Quantity = quantity;
        ItemType = type;
        ItemId = itemId;
    }

    public void SetData(BaseItem other)
    {
        SetData(other.Id, other.Quantity, other.ItemType, other.ItemId);
        BranchType = other.BranchType;
    }

    /// <summary>A shallow copy of the same run-time class.</summary>
    public virtual T Clone<T>() where T : BaseItem => (T)MemberwiseClone();

    public BaseItem Clone() => Clone<BaseItem>();

    public BaseItem WithQuantity(int quantity)
    {
        var copy = Clone();
        copy.Quantity = quantity;
        return copy;
    }

    public virtual void ParseData(SheetRow row, string prefix)
    {
        SetData(row.Int(prefix + "id"), row.Int(prefix + "quantity"), row.Enum<ItemType>(prefix + "type"), row.Int(prefix + "item_id"));
        branchType = row.Int(prefix + "branch_type");
    }

    public virtual void ParseData(SheetRow row)
    {
        SetData(row.Int("id"), row.Int("quantity"), DataUtility.ParseData<ItemType>(row, "type"), row.Int("item_id"));
        BranchType = row.Int("branch_type");
    }

    /// <summary>The same thing and the same owned instance, in any quantity.</summary>
    public bool IsSame(BaseItem? other) => IsSameID(other) && other!.ItemId == ItemId;

    public bool IsSameID(BaseItem? other) =>
        other != null && other.Id == Id && other.ItemType == ItemType && other.BranchType == BranchType;

    public virtual string GetLog() => $"id: {Id}, itemid: {ItemId}, type: {ItemType}, branch: {branchType}";

    public override string ToString() => $"{ItemType}:{Id}:{BranchType}*{Quantity}";
}
