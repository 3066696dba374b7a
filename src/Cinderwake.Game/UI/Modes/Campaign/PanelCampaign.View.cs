/*
 * Lays out the campaign map screen and fills the fields that Init, Refresh and FitMap work with.
 * View places the controls that stay still on the screen, while ScreenBackdrop builds the
 * scrolling map under them together with its numbered stage markers. Both must have run before
 * Init, which needs the arrow buttons from one and the scroll view from the other. Texts, chest
 * states and marker positions come later, from Refresh.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Campaign;

public sealed partial class PanelCampaign
{
    /// <summary>
    /// Distance between chests along the star strip. Each is pinned at a multiple of it less half
    /// the chest's width, so the centres fall at 130, 260 and so on; the last stands on the strip's
    /// right end and reaches into the wider right padding.
    /// </summary>
    private const float ChestStep = 130;
    private const float ArrowY = 76;
    /// <summary>
    /// Least distance of the farm marker from its corner. Refresh widens X when the caption needs
    /// more room and keeps Y.
    /// </summary>
    private static readonly Vector2 FarmInset = new(22, 14);

    /// <summary>
    /// Built here with an index each, because the index sets a chest's star threshold and selects
    /// its reward.
    /// </summary>
    private readonly List<UIChestReward> chestRewards =
        [.. Enumerable.Range(0, CampaignModeUserData.ChestCount).Select(index => new UIChestReward(index))];

    private readonly ChapterMapView bg = new();

    private List<UIStage> uiStages = null!;
    private UIStage stageFarm = null!;
    private ScrollView scrollRect = null!;
    /// <summary>
    /// The scroll view's content. FitMap sets its width and height to the enlarged map's, since
    /// scaling the map node alone would not widen the range to scroll.
    /// </summary>
    private Node mapFrame = null!;
    private Label textChapter = null!, textTitle = null!, textStars = null!, textChristmasCoin = null!;
    private Button buttonChapter = null!, buttonMainMenu = null!, buttonPre = null!, buttonNext = null!, buttonChristmasCoin = null!;
    private UICampaignMode campaignMode = null!;
    private UIProgression progression = null!;
    private UIItemRewardInfo itemRewardInfo = null!;
    private Image iconChristmasCoin = null!;

    /// <summary>
    /// The difficulty switcher comes last and fills the stack, so its open list and click catcher
    /// lie over the other controls. It is 230 wide at the top right, hence the event counter's
    /// offset of 244, which leaves a gap of 14.
    /// </summary>
    public override Node View() => Screen("common/campaign", Row(Make<UICurrency>(), IconButton(out buttonMainMenu, Glyph.Home, 42)), Stack(
        ChapterPlate().Pin(Anchor.TopLeft),
        // The chapter arrows keep above the road, where no stage can pass under them as the map scrolls.
        IconButton(out buttonPre, Glyph.Back, 56).Named("PreviousChapter").Pin(Anchor.TopLeft, 0, ArrowY),
        IconButton(out buttonNext, Glyph.Next, 56).Named("NextChapter").Pin(Anchor.TopRight, 0, ArrowY),
        StarTrack().Pin(Anchor.BottomLeft),
        Make(out stageFarm).Pin(Anchor.BottomRight, FarmInset.X, FarmInset.Y),
        Make(out itemRewardInfo).Pin(Anchor.BottomLeft, 0, 104).Hidden(),
        ChristmasCounter().Pin(Anchor.TopRight, 244),
        Make(campaignMode = new UICampaignMode(this)).Fill()));

    // The map fills the backdrop to the window's edges: a list's margins would leave a strip of ink at either end of the scroll.
    // A window taller or wider than the map is drawn for sees it enlarged to cover the view (see FitMap).
    protected override Node ScreenBackdrop() => Solid(Palette.Ink).Fill().Pad(new Insets(0, HeaderHeight, 0, 0)).Holding(
        ScrollAcross(Stack(Of(bg, Make(out uiStages, ChapterMap.StageCount)).Size(ChapterMap.Size.X, ChapterMap.Size.Y)
                .Pin(Anchor.TopLeft).Set<Widget>(map => map.Pivot = Vector2.Zero))
            .Size(ChapterMap.Size.X, ChapterMap.Size.Y).As(out mapFrame)).As(out scrollRect)
            .Set<ScrollView>(scroll => scroll.BarSprite = null).Pad(0));

    private Node ChapterPlate() => Clickable(out buttonChapter, Plate(
            Icon(Glyph.Map, 36),
            Column(Space.None, Label(out textChapter, Styles.Note).OneLine(), Label(out textTitle, Styles.Heading).OneLine()),
            Icon(Glyph.Next, IconSize.Tiny)).Across().Gap(Space.M).Pad(Space.M, Space.S))
        .Named("Chapters");

    private Node StarTrack() => Plate(
            Icon("ui/star", 36),
            Label(out textStars, Styles.Value).Width(64),
            Stack([
                Bar(out var fill, Palette.Gold).Height(16).With(progression = new UIProgression(fill)),
                .. chestRewards.Select((chest, index) => Make(chest).Named($"Chest{index + 1}")
                    .Pin(Anchor.Left, ChestStep * (index + 1) - IconSize.Large / 2)),
            ]).Size(ChestStep * chestRewards.Count, 84))
        .Across().Gap(Space.S).Pad(new Insets(Space.M, Space.XS, 48, Space.XS));

    private Node ChristmasCounter() => Clickable(out buttonChristmasCoin,
        Plate(Amount(out iconChristmasCoin, out textChristmasCoin)).Pad(Space.M, 12)).Named("ChristmasCoins");
}
