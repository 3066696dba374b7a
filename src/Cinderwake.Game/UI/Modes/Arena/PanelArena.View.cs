/*
 * Lays out the arena screen and fills the fields that the rest of the class drives: a tab bar
 * above five pages. The six tabs serve five pages because the top and band leaderboards share
 * goRanking. HidePages turns the tabs and pages off, and Refresh shows the one page that
 * GetGoIndex picks for the chosen tab.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Arena;

public sealed partial class PanelArena
{
    private TabBar tabs = null!;
    private Node tabsGo = null!, goActiveRanking = null!;
    private Node goRanking = null!, goRewards = null!, goShop = null!, goQuests = null!, goLogs = null!;
    private UIArenaSeasonalRanking seasonalRanking = null!;
    private UIArenaSeasonalRewards seasonalRewards = null!;
    private UIArenaShop shop = null!;
    private UIArenaQuestPage quests = null!;
    private UIArenaBattleLogs logs = null!;

    /// <summary>
    /// The order must match GetGoIndex: tab 3, the shop, gives 3 - 1 = 2, the place of goShop here.
    /// </summary>
    private Node[] goUIs => [goRanking, goRewards, goShop, goQuests, goLogs];

    public override Node View() => Screen("account_info/arena", Make(new UICurrency(ItemType.ArenaStamina, ItemType.ArenaCoin, ItemType.Gem)),
        Column(Space.M,
            Stack(
                Plate(Tabs(out tabs, "arena/tab_top", "arena/tab_band", "arena/tab_rewards", "arena/tab_shop", "arena/tab_quests",
                    "arena/tab_log")).Pad(Space.L, Space.XS),
                Stack().As(out goActiveRanking).Hidden()).As(out tabsGo),
            Make(out seasonalRanking).Grow().As(out goRanking),
            Make(out seasonalRewards).Grow().As(out goRewards),
            Card(Make(out shop).Grow()).Grow().As(out goShop),
            Make(out quests).Grow().As(out goQuests),
            Make(out logs).Grow().As(out goLogs)));

    protected override Node ScreenBackdrop() => Landscape(out _, "iron_hall@vigil", dim: 0.45f);
}
