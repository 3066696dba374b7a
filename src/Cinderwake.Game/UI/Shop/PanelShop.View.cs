/*
 * Builds the shop's layout: scrolling tab groups on the left, and on the right a row of difficulty
 * tabs over an area that starts empty and receives pages on demand. While building, it collects
 * the groups and difficulty tabs in two lists, which Refresh later walks to mark the selection.
 * The tabs of passes are generated from PassTab's account and campaign lists, so a pass added
 * there gets its tab and badge here.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop;

public sealed partial class PanelShop
{
    private const float TabsWidth = 232;

    /// <summary>
    /// Indexed by an account pass's position in PassTab.Accounts, so that list must not grow past
    /// these four without a new entry here.
    /// </summary>
    private static readonly ClaimedAllType[] AccountTicks =
        [ClaimedAllType.Account_Level, ClaimedAllType.Account_Level_1, ClaimedAllType.Account_Level_2, ClaimedAllType.Account_Level_3];

    /// <summary>
    /// Filled in the order in which Group is called; Refresh relies on index 0 being the featured
    /// group.
    /// </summary>
    private readonly List<UIShopGroup> lefts = [];
    private readonly List<UIShopButton> difficulties = [];
    private Node goDifficulties = null!;
    private Node contentRight = null!;
    private Node goLeftFXMonthlyPack = null!;
    private Node buttonAccountPassAll = null!;

    public override Node View() => Screen("shop/title", Make<UICurrency>(),
        Row(Space.XS,
            Stack(Scroll(Groups()).Gap(6)).Width(TabsWidth),
            // A page is no taller than a screen of the reference shape gives it: in a taller window a pass's tracks, a pack or
            // a card would only stretch into empty plates, so the page keeps its measure at the top and the scenery shows below.
            Column(Space.None,
                Column(Space.XS,
                    Row(Space.None, [.. PassTab.Campaigns.Select(Difficulty)]).As(out goDifficulties),
                    Stack().Grow().As(out contentRight)).MaxHeight(ScreenBodyHeight).Grow()).Width(0).Grow()));

    /// <summary>
    /// Without badge arguments the array is empty, not null, as with the featured tabs.
    /// </summary>
    private static Node SubTab(ShopTabType tab, string key, params BadgeType[] badges) =>
        new UIShopButton(tab).On(ShopViews.SubTab(out _, key)).Holding(Badge(badges));

    private static Node AccountTab(PassTab pass, int index) =>
        SubTab(pass.Tab, $"shop/tab_account_{index}", pass.Badge).Holding(Make(new UIClaimedAll([AccountTicks[index]])));

    /// <summary>
    /// One tab stands for a whole chapter: it selects the chapter's first pass, and TypeLight lists
    /// the tabs of all its levels. The index counts from 0 and the text key from 1, so index 0
    /// reads tab_chapter_1.
    /// </summary>
    private static Node ChapterTab(IEnumerable<PassTab> levels, int index) =>
        new UIShopButton(levels.First().Tab) { TypeLight = [.. levels.Select(level => level.Tab)] }
            .On(ShopViews.SubTab(out _, $"shop/tab_chapter_{index + 1}")).Holding(Badge(BadgesOf(levels)));

    private static BadgeType[] BadgesOf(IEnumerable<PassTab> passes) => [.. passes.Select(pass => pass.Badge)];

    /// <summary>
    /// The featured, monthly and account groups are made before the array, so that lefts[^1] right
    /// after a call is the group to decorate. The list therefore runs featured, monthly, account
    /// and then the others, while the screen follows the order of the returned array, where
    /// accounts come fifth.
    /// </summary>
    private Node[] Groups()
    {
        var featured = Group("shop/tab_featured", "pack_starter", [],
            SubTab(ShopTabType.Featured_Expert_Pack, "shop/expert_pack"),
            SubTab(ShopTabType.Featured_Starter_Pack, "shop/starter_pack"));
        var monthly = Group("shop/tab_monthly", "pack_card", [BadgeType.ShopMonthlyPack],
            SubTab(ShopTabType.MonthlyPack, "shop/tab_monthly"));
        // Refresh shows this effect only while no featured pack is on offer, when the featured
        // group is hidden.
        lefts[^1].Head.Holding(Fx(Vfx.Create("twinkle").SetActive(true), 26).Pin(Anchor.Left, IconSize.Small).As(out goLeftFXMonthlyPack));
        var accounts = Group("shop/tab_account", "pack_pass", BadgesOf(PassTab.Accounts), [.. PassTab.Accounts.Select(AccountTab)]);
        // Refresh shows the crown once the first account pass is bought.
        lefts[^1].Head.Holding(Icon(Glyph.Crown, IconSize.Tiny).Pin(Anchor.Right, Space.S).As(out buttonAccountPassAll));
        return
        [
            featured,
            monthly,
            Group("shop/tab_bundles", "pack_gift", [BadgeType.ShopDailyBundle, BadgeType.ShopWeeklyBundle],
                SubTab(ShopTabType.DailyBundle, "shop/tab_daily", BadgeType.ShopDailyBundle),
                SubTab(ShopTabType.WeeklyBundle, "shop/tab_weekly", BadgeType.ShopWeeklyBundle)),
            Group("shop/tab_currency", "gem_3", [BadgeType.MenuShop],
                SubTab(ShopTabType.Currency_Gem, "shop/tab_gems", BadgeType.ShopGem),
                SubTab(ShopTabType.Currency_Coin, "shop/tab_gold", BadgeType.ShopGold),
                SubTab(ShopTabType.Currency_Stamina, "shop/tab_stamina", BadgeType.ShopKey)),
            accounts,
            Group("shop/tab_campaign", "pack_gear", BadgesOf(PassTab.Campaigns),
                [.. PassTab.Campaigns.GroupBy(pass => pass.Type).Select(ChapterTab)]),
            Group("shop/tab_hunter_coin", "pack_hoard", [], SubTab(ShopTabType.HunterCoin, "shop/tab_hunter_coin")),
        ];
    }

    /// <summary>
    /// Besides making the node it adds the group to lefts, so each call counts toward the order
    /// that Refresh and Groups depend on.
    /// </summary>
    private Node Group(string key, string picture, BadgeType[] badges, params Node[] tabs)
    {
        lefts.Add(new UIShopGroup(key, BaseData.Instance.GetSpriteAtlas("Shop", picture), badges, tabs));
        return Make(lefts[^1]);
    }

    /// <summary>
    /// Called once for every campaign pass, so the row holds the tabs of all chapters together.
    /// TypeActive lists the tabs of the pass's own chapter: with two chapters of three levels there
    /// would be six tabs, each listing three.
    /// </summary>
    private Node Difficulty(PassTab pass)
    {
        difficulties.Add(new UIShopButton(pass.Tab)
        {
            TypeActive = [.. PassTab.Campaigns.Where(level => level.Type == pass.Type).Select(level => level.Tab)],
        });
        return difficulties[^1].On(Tab(out _, $"shop/tab_difficulty_{pass.Level}")).Holding(
            Badge(pass.Badge).Pin(Anchor.Center, 72, -Space.S),
            Make(new UIClaimedAll([ClaimedAllType.Campaign], pass.MapId, pass.Level)).Pin(Anchor.Center, 72));
    }
}
