/*
 * Shows the looping upgrade event: two quest lists, a count of points from gold, and a page of
 * bundles. Opening it chooses the page and renews the season's data before Refresh redraws the
 * page, texts and cards and restarts the watch for the season's end. The quest lists fetch their
 * own sets through functions given to them on creation.
 */
using Cinderwake.Game.UI.LiveEvents.Cards;
using Cinderwake.Game.UI.LiveEvents.Quests;
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.LiveEvents.Loop;

/// <summary>The forge festival's screen: quests for refining, quests for the gold spent on enhancing, and its bundles.</summary>
[Panel(PanelType.PanelEventUpgrade)]
public sealed class PanelEventUpgrade : LiveEventPanel
{
    /// <summary>
    /// These are positions in View's tab and page lists, and callers may pass one as the screen's
    /// data.
    /// </summary>
    public const int Enhance = 0, Gold = 1, Bundles = 2;
    private const float SeasonEndGrace = 1;

    private UIEventQuestList enhanceQuests = null!, goldQuests = null!;
    private Label leftDesTxt = null!, leftCurrentTxt = null!;
    private List<UIEnhancePack> flashSales = null!;

    private static EventLoopUpgradeUserData Season => BaseRoamingData.Instance.EventOnlineRoamingData.LoopUpgrade;
    private static UpgradeEventRoamingData Progress => BaseRoamingData.Instance.EventLoopUpgrade;
    private static UpgradeEventScriptableObject Table => BaseData.Instance.EventUpgradeData;

    public string PointsText => leftCurrentTxt.Text;
    public IReadOnlyList<UIEnhancePack> Cards => flashSales;

    public override Node View() => Screen("event/upgrade_title", Make<UICurrency>(),
        EventBody([("event/tab_refining", Glyph.Anvil), ("event/tab_gold", Glyph.Star), ("event/tab_bundles", Glyph.Gift)], null,
            Card(Label("event/upgrade_refine_des", Styles.Note), Make(out enhanceQuests).Grow()),
            Card(
                Well(Row(Label(out leftDesTxt, Styles.Note).Grow(), Label(out leftCurrentTxt, Styles.Value).OneLine())),
                Make(out goldQuests).Grow()),
            Scroll(Column(Space.S, Make(out flashSales, BaseData.Instance.EventUpgradeData.Bundles.Count)))));

    protected override void OnCreated()
    {
        base.OnCreated();
        // The lists show nothing until Set is given, and they call it at each refresh, so they
        // follow whichever set the manager then holds.
        enhanceQuests.Set = () => BaseQuestManager.Instance.EventLoopEnhanceQuest;
        goldQuests.Set = () => BaseQuestManager.Instance.EventLoopGoldQuest;
        EventID.RefreshBadge.Post();
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        if (data is int page)
            indexSelect = page;
        // The season is renewed before Refresh, which reads its remaining time and may close the
        // screen at once if that is zero or less.
        Season.RefreshData();
        Progress.ShowFirstNoti();
        EventID.RefreshBadge.Post();
        Refresh();
    }

    public override void Refresh()
    {
        ShowPage();
        SetText();
        // Cards were made from the same table's count, so the index fits. Refresh itself is the
        // purchase callback, so buying redraws the whole screen and not just the card.
        foreach (var (index, card) in flashSales.Index())
            card.SetData(Table.Bundles[index], Progress.GetBundle(index), Refresh, Table.Bundles[index].ProductNameId);
        CloseAtEnd(() => Season.TimeRemainSeason, SeasonEndGrace, ResetDailyPanel);
    }

    private void SetText()
    {
        leftDesTxt.Text = GameLocalize.GetTextFormat("event/upgrade_weapon_des", Table.GoldPoint);
        // The points are worked out from the total gold by the table at each redraw, not stored
        // here.
        leftCurrentTxt.Text = GameLocalize.GetTextFormat("event/upgrade_current_point", Table.GetPoints(Progress.TotalGold));
    }
}
