/*
 * Replaces the unlocked sub stats of a chosen piece with random ones, for a price that depends on
 * its grade and the number of locks. Choose sets the piece and clears the locks and the remembered
 * old stats; FlipLock and Reforge then change that state and call Refresh. RefreshWorkbench draws
 * everything from this state, so a change to it needs a refresh to be seen. PopupReforgeConfirm
 * shares DrawSubStat and reads IndexSelect from here.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Blacksmith.Reforging;

/// <summary>Draws new sub stats for a piece, except those that the player locks.</summary>
[Panel(PanelType.PanelReforge)]
public sealed class PanelReforge : SmithyPanel
{
    /// <summary>
    /// Locked positions in the piece's SubStats. Like the keys of substatOlds, they mean something
    /// for the current piece only, so Choose clears both.
    /// </summary>
    private readonly HashSet<int> statLocks = [];
    private readonly Dictionary<int, SubStatUserData> substatOlds = [];
    private UIAnvil anvil = null!;
    private Node goEmpty = null!;
    private Node goNoSubStats = null!;
    private ViewList<UIReforgeStat> reforgeStats = null!;
    private UIPriceList price = null!;
    private Button buttonChange = null!;
    private AccessoryItem? itemSelect;

    /// <summary>The position that <see cref="PopupReforgeConfirm"/> draws again.</summary>
    public int IndexSelect { get; set; }

    /// <summary>
    /// Needs one unlocked sub stat. A piece with none fails as well, since 0 &lt; 0 is false.
    /// </summary>
    private bool CanReforge => itemSelect != null && statLocks.Count < itemSelect.SubStats.Count;

    /// <summary>
    /// Falls back to two zero amounts, so that the price list still has its rows when no reforge is
    /// possible.
    /// </summary>
    private List<BaseItem> Price => (CanReforge ? BaseData.Instance.ReforgeData.GetItemSpent(itemSelect!.GradeType, statLocks.Count) : null)
        ?? [new(0, ItemType.ReforgingStone), new(0, ItemType.Coin)];

    public static SubStatUserData DrawSubStat(AccessoryItem piece) =>
        new(BaseData.Instance.StatData.GetRandomSubStatNew(piece.GradeType, piece.EquipmentType).Id);

    public override Node View() => Smithy("blacksmith/reforge", [ItemType.ReforgingStone, ItemType.Coin, ItemType.Gem],
        Make(out anvil),
        Card(
            Stack(
                EmptyNote("blacksmith/reforge_desc", Glyph.Refresh).As(out goEmpty),
                EmptyNote("blacksmith/no_sub_stats", Glyph.Refresh).As(out goNoSubStats),
                Column(Space.S).Listing(out reforgeStats)).Grow(),
            Row(Make(out price).Grow(), PrimaryButton(out buttonChange, "blacksmith/reforge").MinWidth(200).OnClick(Reforge))).Grow());

    public override void SetData(object? data)
    {
        Choose(data as BaseItem);
        FillGrid(goToTop: true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // PopupReforgeConfirm posts this event when it closes, after it may have replaced a stat.
        this.Listen(EventID.RefreshPanelReforge, Refresh);
    }

    protected override void FillGrid(bool goToTop) =>
        inventory.SetData(InventoryType.AllEquipment, HandleOnClickItem, SortType.RarityDown, UIInventory.Page, null, goToTop);

    protected override void RefreshWorkbench()
    {
        anvil.SetData(itemSelect, () => HandleOnClickItem(null));
        goEmpty.SetActive(itemSelect == null);
        goNoSubStats.SetActive(itemSelect is { SubStats.Count: 0 });
        // The waking level grows with the position: index 0 wakes at NumberActiveSubStat, index 1
        // at twice that. An active stat gets null.
        reforgeStats.Show(itemSelect?.SubStats.Count ?? 0, (row, index) => row.SetData(
            itemSelect!.SubStats[index], substatOlds.GetValueOrDefault(index), statLocks.Contains(index), () => FlipLock(index),
            itemSelect.IsActiveSubStat(index) ? null : (index + 1) * ConfigConstants.NumberActiveSubStat));
        price.SetData(Price);
        buttonChange.ShowLocked(!CanReforge);
    }

    private void HandleOnClickItem(UIBaseItem? cell)
    {
        Highlight(cell);
        Choose(cell?.Data);
    }

    private void Choose(BaseItem? item)
    {
        itemSelect = GearActions.Owned(item);
        statLocks.Clear();
        substatOlds.Clear();
        Refresh();
    }

    private void FlipLock(int index)
    {
        // Remove returns false when the index was not locked, and only then is it added.
        if (!statLocks.Remove(index))
            statLocks.Add(index);
        Refresh();
    }

    private void Reforge()
    {
        if (!CanReforge || !DataUtility.CanSpentDataShowPopup(Price))
            return;
        var piece = itemSelect!;
        // The right side is read first, so the old stat reaches substatOlds before the new one
        // takes its place. A locked position keeps its entry from an earlier reforge, which its
        // row hides while locked.
        foreach (var index in Enumerable.Range(0, piece.SubStats.Count).Except(statLocks))
            (substatOlds[index], piece.SubStats[index]) = (piece.SubStats[index], DrawSubStat(piece));
        // Saving is held back here because the two calls below save the currency and the gear
        // together, once both have changed.
        DataUtility.AddSpentData(Price, AnalyticsConstants.blacksmith_reforging, saveData: false);
        Player.CurrencyRoammingData.SaveData(canSaveCloud: true, forceSave: true);
        Player.AccessoryRoamingData.SaveData(canSaveCloud: true, forceSave: true);
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.Reforge, 1);
        GearActions.RefreshWearer(piece);
        piece.Report(AnalyticsActionType.Reforg, AnalyticsConstants.reforge);
        GameSound.Play(SoundType.Enhance);
        Refresh();
        anvil.Strike(isTriumph: true);
    }
}
