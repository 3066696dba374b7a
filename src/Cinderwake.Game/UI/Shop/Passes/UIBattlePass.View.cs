/*
 * Builds the node tree of the pass screen: a header with picture, title and profit, and below it
 * fixed track headings beside a horizontal list of milestones. View fills the fields through its
 * out arguments, so it has to run before Refresh writes to them. Refresh then calls
 * UpdateImageBGTop to match the header to the current pass.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Shop.Passes;

public sealed partial class UIBattlePass : IView
{
    private const float HeaderHeight = 168;
    private const float TracksWidth = 150;

    /// <summary>
    /// Indexed by the number of pass.Style, so the order must follow UIBattlePassItemType from
    /// account (0) to campaign_nightmare (3).
    /// </summary>
    private static readonly string[] Sceneries = ["emberwood@dawn", "emberwood", "gallowfen", "iron_hall@crypt"];
    /// <summary>
    /// Indexed by MapId, 0 to 4, and prefixed with pack_ for the atlas lookup.
    /// </summary>
    private static readonly string[] ChapterPictures = ["cedric", "mirianne", "leonard", "althea", "eleanor"];

    private SceneryView imageTop = null!;
    private Node goTopCampaignNightmare = null!;
    private Image picture = null!;
    private Label textTitle = null!;
    private Label textDecription = null!;
    private Label textProfit = null!;
    private Button buttonIAP = null!;
    private Button buttonClaimAllFree = null!, buttonClaimAllPaid = null!;
    private Node dotFree = null!;
    private Node dotPaid = null!;
    private RecyclingList<UIBattlePassItem> list = null!;

    /// <summary>
    /// The left column repeats the heights of a milestone cell, MarkHeight and FreeHeight with the
    /// rest growing, so that its headings stand level with the rewards in the list. The paid
    /// track's buy and claim-all buttons share one well because Refresh shows only one of them at a
    /// time.
    /// </summary>
    public Node View() => Card(
        Row(
            Landscape(out imageTop, Sceneries[0], dim: 0.55f),
            Solid(Palette.Blood.Fade(0.22f)).Fill().As(out goTopCampaignNightmare),
            ShopViews.Showcase(out picture, Palette.Gold, 240).Width(150),
            Column(Space.XS,
                Label(out textTitle, Styles.Title).Tint(Palette.Gold).Outlined(),
                Label(out textDecription).Outlined().MaxHeight(104)).Grow().Justify(Align.Center),
            Column(Space.None,
                Label(out textProfit, Styles.Display).Tint(Palette.Gold),
                Label("shop/value", Styles.Tag)).Width(130).Justify(Align.Center)).Height(HeaderHeight).Pad(Space.M).Clipped(),
        Row(Space.S,
            Column(Space.S,
                Stack().Height(UIBattlePassItem.MarkHeight),
                Well(
                    Label("shop/free", Styles.Heading).Centered(),
                    ClaimAllButton(out buttonClaimAllFree, out dotFree, isFree: true))
                        .Height(UIBattlePassItem.FreeHeight).Justify(Align.Center),
                Well(
                    Icon(Glyph.Crown, IconSize.Medium),
                    Label("shop/premium", Styles.Heading).Centered(),
                    PrimaryButton(out buttonIAP).Named("Buy").Compact().OnClick(Buy),
                    ClaimAllButton(out buttonClaimAllPaid, out dotPaid, isFree: false)).Grow().Justify(Align.Center))
                .Width(TracksWidth).Pad(new Insets(0, 5, 0, 12)),
            RecyclingList(out list, axis: Axis.Horizontal).Gap(Space.None)).Grow()).Pad(Space.M).Gap(Space.XS);

    private Node ClaimAllButton(out Button button, out Node dot, bool isFree) => Button(out button, "shop/claim_all")
        .Named(isFree ? "ClaimAllFree" : "ClaimAllPaid").Compact().OnClick(() => ClaimAll(isFree)).Holding(Dot().As(out dot));

    /// <summary>
    /// The IsAccount test has to guard the picture lookup, as the MapId of an account pass is no
    /// valid index into ChapterPictures.
    /// </summary>
    private void UpdateImageBGTop()
    {
        imageTop.Scenery = Scenery.Get(Sceneries[(int)pass.Style]);
        goTopCampaignNightmare.SetActive(pass.Style == UIBattlePassItemType.campaign_nightmare);
        picture.Sprite =
            pass.IsAccount ? LocalData.GetIcon() : BaseData.Instance.GetSpriteAtlas("Shop", "pack_" + ChapterPictures[pass.MapId]);
    }
}
