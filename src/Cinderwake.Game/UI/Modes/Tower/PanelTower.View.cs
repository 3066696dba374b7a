/*
 * Builds the tower screen: the floor list on the left, and on the right the countdown, the chosen
 * floor's details and the season's heroes, with the tower drawn as the backdrop. The other half of
 * the class fills these fields and decides which buttons and covers are visible.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Tower;

public sealed partial class PanelTower
{
    private const float RewardSize = 76;
    /// <summary>
    /// The number of hero widgets built; Refresh hides those the season has no hero for.
    /// </summary>
    private const int BuffWidgets = 2;

    /// <summary>
    /// Its cells are reused for different floors, so a cell's floor must be read from the cell and
    /// not from its position.
    /// </summary>
    private RecyclingList<UIFloor> floors = null!;
    private List<UISeasonHeroBuff> seasonHeroBuffs = null!;
    private Label textTitle = null!, textCPPlayer = null!, textCPFloor = null!;
    private UIBaseItems itemRewards = null!;
    /// <summary>
    /// Both covers lie over the details card alone, so the floor list and the shop button stay
    /// clear of them. One marks the time between seasons, the other a tower climbed to its end.
    /// </summary>
    private Node textLowerFloor = null!, goLock = null!, goLockMaxTower = null!;
    /// <summary>
    /// The team and go-to buttons share a row, and Refresh shows one of them at a time. Both grow,
    /// so the visible one can take the row.
    /// </summary>
    private Button buttonShop = null!, buttonSelectTeam = null!, buttonGoToAvaiableFloor = null!;
    private UITimeRemain timeRemain = null!;
    /// <summary>
    /// Assigned in ScreenBackdrop, not in View, and OnCreated subscribes to its list, so both must
    /// have been built by then.
    /// </summary>
    private UITowerBackground towerBackground = null!;

    public override Node View() => Screen("account_info/tower_of_doom", Make(new UICurrency(ItemType.DemonSeed, ItemType.Gem)), Row(Space.L,
        Card(RecyclingList(out floors)).Width(300),
        Column(Space.M,
            Row(Space.M,
                Plate(Icon(Glyph.Clock, IconSize.Tiny), Make(timeRemain = new UITimeRemain(Styles.Value))).Across().Gap(Space.S)
                    .Pad(Space.M, Space.S),
                Spacer(),
                Button(out buttonShop, "tower/shop", Glyph.Shop).Named("TowerShop")),
            Card(
                Row(Space.S, Icon(Glyph.Flag), Label(out textTitle, Styles.Title).Grow()),
                Row(Space.L,
                    Row(Space.S, Label("tower/recommended", Styles.Note), Label(out textCPFloor, Styles.Value)),
                    Label(out textCPPlayer, Styles.Value)),
                Heading("tower/floor_rewards"),
                Make(itemRewards = new UIBaseItems(RewardSize)),
                Label("tower/lower_floor", Styles.Note).As(out textLowerFloor),
                Spacer(),
                Row(
                    Button(out buttonGoToAvaiableFloor, "tower/go_to_floor", Glyph.ArrowUp).Named("GoToFloor").Grow(),
                    PrimaryButton(out buttonSelectTeam, "tower/challenge", Glyph.Swords).Named("Challenge").Grow())).Grow()
                .Holding(
                    Cover(out goLock, Well(Icon(Glyph.Lock, IconSize.Large), Label("tower/out_of_season", Styles.Heading).Centered())
                        .Centered()),
                    Cover(out goLockMaxTower, Well(Icon(Glyph.Crown, IconSize.Large), Label("tower/max_tower", Styles.Heading).Centered())
                        .Centered())),
            // On a card of its own, so that the tower's candles and windows behind it do not cross the heading.
            Card(
                Heading("tower/season_heroes"),
                Row(Space.M, Make(out seasonHeroBuffs, BuffWidgets))).Gap(Space.S).Pad(Space.M, Space.S)).Grow()));

    // The tower climbs behind the screen, a storey for each floor.
    protected override Node ScreenBackdrop() => Make(towerBackground = new UITowerBackground()).Fill();
}
