namespace Cinderwake.Game.Data.Items;

/// <summary>A numbered list of items: a chest, a calendar day or a cost.</summary>
public sealed class ListBaseItem
{
    [Saved("00")] public List<BaseItem> Items { get; set; } = [];
    [Saved("01")] public int Id { get; set; }
}
