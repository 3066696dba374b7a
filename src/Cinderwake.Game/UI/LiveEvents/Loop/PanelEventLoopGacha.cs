/*
 * Shows the looping wheel event as three tabbed pages and closes itself when the season runs out.
 * Opening it picks the page, brings the season's data up to date, marks the first notice and then
 * refreshes, which shows the page and restarts the end watch inherited from LiveEventPanel. The
 * bundle page redraws itself when enabled and after a purchase.
 */
using Cinderwake.Game.UI.LiveEvents.Cards;
using Cinderwake.Game.UI.LiveEvents.Quests;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Loop;

/// <summary>The wishing wheel's screen: the wheel, the quests that earn its orbs, and its bundles.</summary>
[Panel(PanelType.PanelEventLoopGacha)]
public sealed class PanelEventLoopGacha : LiveEventPanel
{
    /// <summary>
    /// The order matches the tabs and pages in View. The wheel opens this screen at Bundles when it
    /// sends the player for coins.
    /// </summary>
    public const int Wheel = 0, Quests = 1, Bundles = 2;
    /// <summary>
    /// With one second of grace the repeating check keeps the screen open at 0 seconds left and
    /// closes it at -1.
    /// </summary>
    private const float SeasonEndGrace = 1;

    private UIEventLoopGachaRoll roll = null!;
    private UIEventQuestList quests = null!;
    private UIEventLoopGachaBundle bundles = null!;

    private static EventLoopGachaUserData Season => BaseRoamingData.Instance.EventOnlineRoamingData.LoopGacha;

    public UIEventLoopGachaRoll Roll => roll;

    public override Node View() => Screen("event/loop_gacha_title", Make(new UICurrency(ItemType.EventLoopGachaCoin, ItemType.Gem)),
        EventBody([("event/tab_wheel", Glyph.Sparkle), ("event/tab_quests", Glyph.Scroll), ("event/tab_bundles", Glyph.Gift)], null,
            Card(Label("event/loop_gacha_hint", Styles.Note).Centered(), Make(out roll).Grow()),
            Card(Make(out quests).Grow()),
            Make(out bundles)));

    protected override void OnCreated()
    {
        base.OnCreated();
        // A function is given rather than the quest set itself, so the list asks for the current
        // set at each refresh.
        quests.Set = () => BaseQuestManager.Instance.LoopGachaQuest;
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        // The page must be set before Refresh reads it; without an int the page already chosen
        // stays.
        if (data is int page)
            indexSelect = page;
        Season.RefreshData();
        BaseRoamingData.Instance.EventLoopGacha.ShowFirstNoti();
        EventID.RefreshBadge.Post();
        Refresh();
    }

    public override void Refresh()
    {
        ShowPage();
        CloseAtEnd(() => Season.TimeRemainSeason, SeasonEndGrace, ResetDailyPanel);
    }
}

/// <summary>The wishing wheel's bundles, once a season each.</summary>
public sealed class UIEventLoopGachaBundle : Component, IView
{
    private List<UIHalloweenPackSmall> flashSales = null!;

    private static EventLoopGachaRoamingData Progress => BaseRoamingData.Instance.EventLoopGacha;

    public IReadOnlyList<UIHalloweenPackSmall> Cards => flashSales;

    /// <summary>
    /// The number of cards is fixed when the view is built, and Refresh pairs each card with the
    /// bundle at the same index.
    /// </summary>
    public Node View() => Scroll(Column(Space.S, Make(out flashSales, BaseData.Instance.EventLoopGachaData.Bundles.Count)));

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        var table = BaseData.Instance.EventLoopGachaData.Bundles;
        foreach (var (index, card) in flashSales.Index())
            card.SetData(table[index], Progress.GetBundle(index), HandleOnPurchareComplete, table[index].ProductNameId);
    }

    private void HandleOnPurchareComplete()
    {
        Refresh();
        EventID.RefreshBadge.Post();
    }
}
