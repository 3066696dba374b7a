/*
 * Shows what arena tiers pay, in a list of the season's rewards and in a popup for claims already
 * paid. Whenever it is enabled, the list takes the table afresh from BaseData and binds a cell to
 * a row by index. The cell then asks ArenaService for the player's record and marks itself if the
 * answer names its tier. The popup works apart from the list: it is handed claims, looks up their
 * tiers by score and index, and merges the rewards.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Arena;

/// <summary>The season's rewards for each tier, the player's own tier marked.</summary>
public sealed class UIArenaSeasonalRewards : Component, IView
{
    private RecyclingList<UIArenaSeasonalRewardItem> list = null!;

    public List<ArenaSeasonalRewardData> Datas { get; private set; } = [];
    public IEnumerable<UIArenaSeasonalRewardItem> Rows => list.Cells;

    public Node View() => Card(RecyclingList(out list)).Grow();

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        // The cells read their rows through this property, so it must be set before the list is
        // shown, with the count taken from the same table.
        Datas = BaseData.Instance.ArenalData.SeasonalRewards;
        list.Show(Datas.Count, (cell, row) => cell.SetData(row, Datas[row]));
    }
}

/// <summary>A tier of the season's rewards: its badge, name and ratings, and what it pays.</summary>
public sealed class UIArenaSeasonalRewardItem : Component, IView
{
    /// <summary>
    /// Rows 0 to 2 have no text over the badge; from row 3 on, RankSub is drawn there. The test is
    /// on the row's place in the table, not on its tier, so reordering the table moves the
    /// boundary.
    /// </summary>
    private const int PlacedTiers = 3;

    private Image icon = null!;
    private Label textRankTitle = null!, textRankName = null!, textElo = null!;
    private UIBaseItems items = null!;
    private Node goMe = null!;
    /// <summary>
    /// The tier the cell is bound to now, against which a late answer from the service is checked.
    /// </summary>
    private ArenaRankType shown;

    public string NameShown => textRankName.Text;
    public string EloShown => textElo.Text;
    public bool IsMe => goMe.ActiveSelf;

    public Node View() => ListRow(
            Stack(Icon(out icon, 64), Label(out textRankTitle, Styles.Value).Outlined().Pin(Anchor.Bottom)).Size(72),
            Column(Space.XS, Label(out textRankName, Styles.RowName).OneLine(), Label(out textElo, Styles.Note).OneLine()).Width(260),
            Make(items = new UIBaseItems(IconSize.Large)).Grow())
        .Height(96).Holding(Selection(out goMe));

    public void SetData(int index, ArenaSeasonalRewardData row)
    {
        shown = row.RankType;
        icon.Sprite = row.GetIconRank();
        textRankTitle.Node.SetActive(index >= PlacedTiers);
        // The places 1 and 2 - 10 are written here and not read from RankMin and RankMax, so a
        // change of those bounds in the table does not reach the names.
        textRankName.Text = row.RankType switch
        {
            ArenaRankType.Champion => $"{row.GetRankName()} ({GameLocalize.GetTextTabFormat("top_format", "arena", "1")})",
            ArenaRankType.Grand_Master => $"{row.GetRankName()} ({GameLocalize.GetTextTabFormat("top_format", "arena", "2 - 10")})",
            _ => row.GetRankName(),
        };
        if (index >= PlacedTiers)
            textRankTitle.Text = row.RankSub;
        // Equal bounds give one number: 0 and 0 make "1". A range has both ends raised by one: 1
        // and 9 make "2 - 10". A maximum of 0 under a positive minimum means no upper end: 100 and
        // 0 make ">100".
        textElo.Text = EloText(row);
        items.SetData(row.Rewards);
        // Put out before the request, because a recycled cell may still carry the mark of another
        // row, and a failed answer never reaches the line that sets it.
        goMe.SetActive(false);
        ArenaService.Instance.GetData((code, own) =>
        {
            // The cell may have been bound to another row while the request ran. The captured row
            // is the one asked for and the field the one bound now; if their tiers differ, the
            // answer is dropped and the newer binding's own request decides.
            if (code.IsSuccess() && own != null && shown == row.RankType)
                goMe.SetActive(own.GetArenaLocalData().RankType == row.RankType);
        });
    }

    /// <summary>The ratings of a tier, whose bounds are kept one below them.</summary>
    public static string EloText(ArenaSeasonalRewardData row) =>
        row.RankMin == row.RankMax ? $"{row.RankMin + 1}"
        : row.RankMin <= 0 || row.RankMax != 0 ? $"{row.RankMin + 1} - {row.RankMax + 1}"
        : $">{row.RankMin}";
}

/// <summary>The popup that shows what a past season's standing paid.</summary>
[Panel(PanelType.PopupSeasonalReward)]
public sealed class PopupSeasonalReward : IBasePanel
{
    private Label textDecription = null!;
    private Image border = null!, rank = null!, rankReward = null!;
    private UIBaseItems baseItems = null!;
    private Button buttonOk = null!;

    public string DescriptionShown => textDecription.Text;
    public IEnumerable<BaseItem?> ItemsShown => baseItems.Items.Select(view => view.Data);

    public override Node View() => Popup("arena/seasonal_reward", PopupSize.Medium,
        Row(Space.L,
            Stack(Picture(out border).Size(120), Picture(out rank).Size(74).Pin(Anchor.Center)).Size(120),
            Picture(out rankReward).Size(36).Hidden()).Centered(),
        Label(out textDecription, Styles.Body).Centered(),
        Make(baseItems = new UIBaseItems()).Centered(),
        Actions(PrimaryButton(out buttonOk, "gacha/ok").Named("Ok")));

    protected override void OnCreated() => buttonOk.Clicked += () => Close();

    /// <param name="data">A claim, or the claims paid at once: the last names the tier, and the rewards of all are shown together.</param>
    public override void SetData(object? data)
    {
        base.SetData(data);
        // Anything but a claim or a sequence of claims, null included, becomes an empty list, and
        // the popup's contents are then left as they are.
        List<SurvivalRewardClaim> claims = data switch
        {
            SurvivalRewardClaim one => [one],
            IEnumerable<SurvivalRewardClaim> many => [.. many],
            _ => [],
        };
        if (claims.Count == 0)
            return;
        var table = BaseData.Instance.ArenalData;
        // Last means last in the caller's order; nothing is sorted here.
        var last = table.GetArenaRank(claims[^1].Score, claims[^1].Index);
        // The tier is looked up claim by claim, so claims of different tiers each bring their own
        // rewards to the merge.
        baseItems.SetData(DataUtility.CombineBaseItem(claims.SelectMany(claim => table.GetArenaRank(claim.Score, claim.Index).Rewards)));
        textDecription.Text = GameLocalize.GetTextTabFormat("seasonal_reward_decription", "arena", last.GetRankName());
        (border.Sprite, rankReward.Sprite, rank.Sprite) = (last.GetBorderRank(), last.GetBorderRank(), last.GetIconRank());
    }
}
