/*
 * Lists the tower shop's entries with a countdown to the end of the period. Opening the panel
 * brings the player's record up to date and then draws it, and each draw sets a timer for the
 * period's end. When the timer fires, the record is updated and drawn again, which starts the next
 * countdown.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Tower;

/// <summary>What demon seeds buy. Each entry is bought once a period; the period's end brings them all back.</summary>
[Panel(PanelType.PanelShopTower)]
public sealed class PanelShopTower : IBasePanel
{
    /// <summary>
    /// The cells are built once; Refresh hides the spare ones, and table entries past this number
    /// have no cell to appear in.
    /// </summary>
    private const int Rows = 12;

    private List<UIShopTowerItem> items = null!;
    private UITimeRemain timeRemain = null!;

    private TowerUserData UserData => Player.EventOnlineRoamingData.Tower;

    public IReadOnlyList<UIShopTowerItem> Items => items;

    public override Node View() => Screen("tower/shop", Make(new UICurrency(ItemType.DemonSeed, ItemType.Gem)), Card(
        Row(Label("tower/shop_note", Styles.Note).Grow(), ShopViews.Countdown(out timeRemain)).AlignChildren(Align.Center),
        Scroll(Grid(2).Gap(Space.S).Holding(Make(out items, Rows)))));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The record is updated before the draw, so that entries and countdown belong to the
        // current period.
        UserData.RefreshData();
        Refresh();
    }

    protected override void OnDisabled()
    {
        // Drops the pending timer, so it does not fire on a closed panel; the next opening sets it
        // again through Refresh.
        CancelInvoke();
        base.OnDisabled();
    }

    public override void SetData(object? data) => Refresh();

    public void Refresh()
    {
        var rows = BaseData.Instance.TowerData.ShopItems;
        foreach (var (index, item) in items.Index())
        {
            item.Node.SetActive(index < rows.Count);
            if (index < rows.Count)
                item.SetData(rows[index], index);
        }
        var seconds = UserData.TimeRemainShop;
        timeRemain.SetTimeRemain(seconds, GameLocalize.GetText("ads/refresh_in"), TimeRemainFormatType.AutoFull);
        // Refresh can run many times in a period, so the old timer goes first to leave a single
        // one pending. With no time left none is set.
        CancelInvoke(PeriodEnded);
        if (seconds > 0)
            Invoke(PeriodEnded, seconds);
    }

    private void PeriodEnded()
    {
        UserData.RefreshData();
        Refresh();
    }
}
