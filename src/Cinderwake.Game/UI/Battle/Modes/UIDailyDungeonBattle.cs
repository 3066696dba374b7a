using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Modes;

/// <summary>
/// The rewards of a daily dungeon along a bar of kills. The bar runs from the first reward's middle to the last's, and each
/// reward stands where the bar is when its kills are reached, so a reward is ticked just as the bar comes to it.
/// </summary>
public sealed class UIDailyDungeonBattle : Component, IView
{
    private const int Steps = 5;
    private const int KillsBeforeBar = 10;
    internal const float MarkWidth = 52;
    // The fill's inset inside its track.
    private const float FillInset = 3;

    /// <summary>The length of the bar's fill, from the first reward's middle to the last's, when the rewards are evenly spaced.</summary>
    public const float Span = (Steps - 1) * (MarkWidth + Space.XL);

    private Image dungeonBar = null!;
    private List<UIDailyDungeonBattleItem> dungeonBattleItems = null!;
    private readonly Widget[] leads = new Widget[Steps];

    public float FillAmount => dungeonBar.FillAmount;

    public IReadOnlyList<UIDailyDungeonBattleItem> Items => dungeonBattleItems;

    /// <summary>The bar's fill, which reaches over the whole of its parent's width.</summary>
    public Image BarFill => dungeonBar;

    public Node View()
    {
        var marks = Make(out dungeonBattleItems, Steps);
        var row = new List<Node> { Bar(out dungeonBar).Height(14).Pin(Anchor.Top, MarkWidth / 2 - FillInset, 15).Grow() };
        for (var i = 0; i < Steps; i++)
        {
            var lead = Stack().Named("Lead").Width(i == 0 ? 0 : Space.XL);
            leads[i] = lead.Require<Widget>();
            row.Add(lead);
            row.Add(marks[i]);
        }
        return Row(Space.None, [.. row]).Width(Span + MarkWidth);
    }

    /// <summary>How far the bar is filled at so many kills: nothing before the first ten, full at the last reward's kills.</summary>
    public static float Fill(DailyDungeonData dungeon, int enemyKilled) =>
        enemyKilled < KillsBeforeBar ? 0 : Maths.Clamp01((float)(enemyKilled - KillsBeforeBar) / (dungeon.Enemys[^1] - dungeon.Enemys[0]));

    public void SetData(int enemyKilled)
    {
        var dungeon = BaseData.Instance.DailyDungeonData.GetCurrentDungeonData();
        dungeonBar.FillAmount = Fill(dungeon, enemyKilled);
        var end = 0f;
        foreach (var (index, item) in dungeonBattleItems.Index())
        {
            var left = Fill(dungeon, dungeon.Enemys[index]) * Span;
            leads[index].Width = Math.Max(0, left - end);
            end = Math.Max(left, end) + MarkWidth;
            item.SetData(dungeon.ItemRewards[index], enemyKilled >= dungeon.Enemys[index]);
        }
    }
}

/// <summary>One reward of the dungeon's track.</summary>
public sealed class UIDailyDungeonBattleItem : Component, IView
{
    private Image icon = null!;
    private Label textQuantity = null!;
    private Node goClaim = null!;

    /// <summary>Whether the reward is ticked as reached.</summary>
    public bool IsClaimed => goClaim.ActiveSelf;

    public Node View() => Column(Space.None,
        Picture("ui/button_round").Size(IconSize.Medium).Holding(
            Icon(out icon, 32).Pin(Anchor.Center),
            Icon(Glyph.Check, 22).Tint(Palette.Good).Pin(Anchor.TopRight, -6, -4).As(out goClaim)),
        Label(out textQuantity, Styles.Tag)).Width(UIDailyDungeonBattle.MarkWidth);

    public void SetData(BaseItem item, bool isClaim)
    {
        textQuantity.Text = DataUtility.GetFormatCurrencyShort(item.Quantity);
        goClaim.SetActive(isClaim);
        icon.Sprite = item.Icon;
    }
}
