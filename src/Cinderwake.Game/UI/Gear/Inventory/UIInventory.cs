/*
 * Shows a list of items in a recycling grid, padded with empty cells. The SetData overloads either
 * build the list from inventory kinds or adopt the owner's list; both end in Refresh, which orders
 * Datas, shows it and sets the empty note. Cells are filled by index from Datas, so a change to
 * one entry must reach both the entry and its cell. A filter event rebuilds the list from its
 * kinds, and View must have run before any of this.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Gear.Inventory;

/// <summary>
/// The scrolling grid of the player's items. Gear that is not greyed is shown as shallow copies, so look a piece up in the record
/// before changing it. A null entry is an empty cell.
/// </summary>
public sealed partial class UIInventory(float cellSize, float gap) : Component, IView
{
    public const int Columns = 5;

    /// <summary>The fewest cells that the screens show.</summary>
    public const int Page = 25;

    private RecyclingList<UIBaseItem> scrollRect = null!;
    private Node goEmpty = null!;
    private Label textEmpty = null!;
    private Action<UIBaseItem>? onClick;
    private IReadOnlyList<BaseItem> itemBlacks = [];
    private IReadOnlyList<InventoryType> inventoryTypes = [];
    private SortType sortType;
    /// <summary>
    /// Consulted only when Fill draws a cell; entries keep their IsBlack mark either way. The
    /// overloads that take kinds leave it unchanged.
    /// </summary>
    private bool canShowBlack = true;
    private bool isGoToTop;
    /// <summary>
    /// The least number of cells, kept so that Filter can pad the rebuilt list in the same way.
    /// </summary>
    private int showBackground;

    public UIInventory() : this(IconSize.Slot, Space.M) { }

    public List<BaseItem?> Datas { get; private set; } = [];

    /// <summary>What the owner has set aside from the list; it stays set aside when the filter changes.</summary>
    public IReadOnlyList<BaseItem> Reserved { get; set; } = [];

    /// <summary>The cells in sight.</summary>
    public IEnumerable<UIBaseItem> Cells => scrollRect.Cells;

    public Node View()
    {
        var list = RecyclingGrid(out scrollRect, Columns, createCell: CreateCell).Gap(gap);
        var note = Band(Label(out textEmpty).Tint(Palette.Muted).Centered()).Pad(Space.XL, Space.M);
        return Column(list, note.Pin(Anchor.Center).Grow().PassThrough().Hidden().As(out goEmpty)).Grow();
    }

    public void SetData(IReadOnlyList<InventoryType> types, Action<UIBaseItem>? onClick, SortType sortType, int showBackground,
        IReadOnlyList<BaseItem>? itemBlacks = null, bool isGoToTop = false)
    {
        (inventoryTypes, this.onClick, this.sortType) = (types, onClick, sortType);
        (this.itemBlacks, this.isGoToTop) = (itemBlacks ?? [], isGoToTop);
        // The spread makes a new list, so padding and ordering do not touch the list that GetData
        // returned.
        SetData([.. types.SelectMany(GetData)], showBackground);
    }

    public void SetData(InventoryType type, Action<UIBaseItem>? onClick, SortType sortType, int showBackground,
        IReadOnlyList<BaseItem>? itemBlacks = null, bool isGoToTop = false) =>
        SetData([type], onClick, sortType, showBackground, itemBlacks, isGoToTop);

    /// <summary>
    /// Clearing the kinds makes Filter skip this list and selects the general empty note.
    /// </summary>
    public void SetData(List<BaseItem?> items, Action<UIBaseItem>? onClick, int showBackground, bool canShowBlack)
    {
        (inventoryTypes, this.onClick, this.canShowBlack) = ([], onClick, canShowBlack);
        SetData(items, showBackground);
    }

    /// <summary>Adopts the list itself, and pads and reorders it in place.</summary>
    public void SetData(List<BaseItem?> items, int showBackground)
    {
        (Datas, this.showBackground) = (items, showBackground);
        // With showBackground at 25, a list of 7 gains 18 nulls and a list of 30 gains none.
        while (items.Count < showBackground)
            items.Add(null);
        Refresh();
    }

    public void Refresh()
    {
        // Must come before Show, because Fill looks entries up by their final index.
        Order();
        scrollRect.Show(Datas.Count, Fill);
        // The flag persists, so later refreshes, including those from Filter, return to the top as
        // well.
        if (isGoToTop)
            scrollRect.ScrollPosition = 0;
        textEmpty.Text = GameLocalize.GetText(EmptyKey());
        // Also true for a list with no cells at all.
        goEmpty.SetActive(Datas.TrueForAll(entry => entry == null));
    }

    public void Filter()
    {
        // A list that the owner made has no kinds to be rebuilt from.
        if (inventoryTypes.Count == 0)
            return;
        var entries = inventoryTypes.SelectMany(GetData).ToList();
        // Takes reserved amounts off the rebuilt stacks: 3 reserved out of 10 leaves 7. A stack
        // that reaches 0 keeps its cell.
        foreach (var stack in Reserved.Where(item => item.ItemType != ItemType.Equipment))
            entries.Find(stack.IsSame)?.Quantity -= stack.Quantity;
        SetData([.. entries], showBackground);
        // Gear is marked only after SetData, because Order resets IsBlack and swaps gear for
        // clones. Marked this way, a piece keeps its sorted place instead of moving to the end
        // with the greyed entries.
        foreach (var piece in Reserved.Where(item => item.ItemType == ItemType.Equipment))
            SetBlackColor(piece, true);
    }

    /// <summary>
    /// Returns -1 when nothing matches, which the methods by index treat as no entry. IsSame also
    /// receives the nulls of empty cells, so it has to accept them.
    /// </summary>
    public int GetItemIndex(BaseItem item) => Datas.FindIndex(item.IsSame);

    public void SetBlackColor(BaseItem item, bool isBlack) => SetBlackColor(GetItemIndex(item), isBlack);

    public void SetBlackColor(int index, bool isBlack)
    {
        // For a cloned piece this marks the clone in the grid and not the player's record.
        Datas.ElementAtOrDefault(index)?.IsBlack = isBlack;
        // Where no cell shows this index, the mark on the entry is enough: Fill reads it when the
        // cell is drawn.
        scrollRect.CellAt(index)?.SetAndUpdateBlackColor(isBlack);
    }

    public void AddQuantityItem(BaseItem item, int amount) => AddQuantityItem(GetItemIndex(item), amount);

    /// <summary>
    /// A negative amount takes away. A missing entry counts as 0 here, and SetQuantityItem then
    /// does nothing.
    /// </summary>
    public void AddQuantityItem(int index, int amount) => SetQuantityItem(index, (Datas.ElementAtOrDefault(index)?.Quantity ?? 0) + amount);

    public void SetQuantityItem(int index, int quantity)
    {
        if (Datas.ElementAtOrDefault(index) is not { } entry)
            return;
        entry.Quantity = quantity;
        scrollRect.CellAt(index)?.SetSetQuantity(quantity);
    }

    public void RefreshItem() => scrollRect.Refresh();

    public void RefreshUI()
    {
        foreach (var cell in Cells)
            cell.RefreshUI();
    }

    protected override void OnCreated() => this.Listen(EventID.FilterInventory, Filter);

    private UIBaseItem CreateCell() => Make(new UIBaseItem { CanShowInfo = false }).Size(cellSize).Require<UIBaseItem>();

    private void Fill(UIBaseItem cell, int index)
    {
        cell.SetData(Datas[index], onClick, index);
        cell.UpdateColorBackground();
        // An empty cell is never drawn greyed, and it clears any mark left on a reused cell.
        cell.SetBlackColor(canShowBlack && Datas[index] is { IsBlack: true });
    }
}
