using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Battle.Modes;

/// <summary>The rewards of a daily dungeon along a bar of kills.</summary>
public sealed class UIDailyDungeonBattle : Component, IView
{
    private const int Steps = 5;
    private const int KillsBeforeBar = 10;

    private Image dungeonBar = null!;
    private List<UIDailyDungeonBattleItem> dungeonBattleItems = null!;

    public float FillAmount => dungeonBar.FillAmount;

    public Node View() => Row(Space.XL,
        [Bar(out dungeonBar).Height(14).Pin(Anchor.Top, Space.L, 15).Grow(), .. Make(out dungeonBattleItems, Steps)]);

    public void SetData(int enemyKilled)
    {
        var dungeon = BaseData.Instance.DailyDungeonData.GetCurrentDungeonData();
        dungeonBar.FillAmount = (float)(enemyKilled - KillsBeforeBar) / (dungeon.Enemys[^1] - dungeon.Enemys[0]);
        foreach (var (index, item) in dungeonBattleItems.Index())
            item.SetData(dungeon.ItemRewards[index], enemyKilled >= dungeon.Enemys[index]);
    }
}

/// <summary>One reward of the dungeon's track.</summary>
public sealed class UIDailyDungeonBattleItem : Component, IView
{
    private Image icon = null!;
    private Label textQuantity = null!;
    private Node goClaim = null!;

    public Node View() => Column(Space.None,
        Picture("ui/button_round").Size(IconSize.Medium).Holding(
            Icon(out icon, 32).Pin(Anchor.Center),
            Icon(Glyph.Check, 22).Tint(Palette.Good).Pin(Anchor.TopRight, -6, -4).As(out goClaim)),
        Label(out textQuantity, Styles.Tag)).Width(52);

    public void SetData(BaseItem item, bool isClaim)
    {
        textQuantity.Text = DataUtility.GetFormatCurrencyShort(item.Quantity);
        goClaim.SetActive(isClaim);
        icon.Sprite = item.Icon;
    }
}
