namespace Cinderwake.Game.Data.Items;

/// <summary>An item as the server sends it.</summary>
public sealed class BaseItemParse
{
    [Saved("id")] public int Id { get; set; }
    [Saved("quantity")] public int Quantity { get; set; }
    [Saved("type")] public int Type { get; set; }
    [Saved("item_id")] public int ItemId { get; set; }
    [Saved("branch_type")] public int BranchType { get; set; }

    /// <summary>The instance id is dropped: a gift is never a piece that the player already owns.</summary>
    public BaseItem GetBaseItem() => new(Id, Quantity, (ItemType)Type, BranchType);
}
