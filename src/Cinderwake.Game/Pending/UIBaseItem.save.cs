namespace Cinderwake.Game.Pending;

public partial class UIBaseItem : Component
{
    public Action? OnSelect { get; set; }

    public void SetData(BaseItem item, Action<UIBaseItem>? onClick, int index, string source, int indexSelectRow, int indexSelectColumn, object? userData) { }
}

public partial class UIBaseItemName : Component
{
    // A pick must be stored under row 0 and this column.
    public void SetData(BaseItem item, Action<UIBaseItem>? onClick, string source, int column, Action? onSelect) { }
}
