using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.Tower;

/// <summary>A hero whom the season favours in the tower, and what the favour gives.</summary>
public sealed class UISeasonHeroBuff : Component, IView
{
    private Image imageIcon = null!;
    private Label textName = null!, textStat = null!;
    private Button buttonClick = null!;

    public UnitType UnitType { get; private set; } = UnitType.None;

    public Node View() => Clickable(out buttonClick, ListRow(
            Picture("ui/button_round").Size(IconSize.Large).Holding(Icon(out imageIcon, 52).Pin(Anchor.Center)),
            Column(Space.None, Label(out textName, Styles.RowName).OneLine(), Label(out textStat, Styles.Note).OneLine()).Grow()))
        .Grow().OnClick(() => MenuManager.Instance.ShowPanel(PanelType.PopupTowerGetHero, UnitType));

    /// <summary>The hero's portrait; a hero who has none drawn yet shows a plain silhouette rather than an empty frame.</summary>
    public static Sprite PortraitOf(UnitType unitType) => BaseData.Instance.GetIconSkinHero2(unitType) ?? SpriteOf(Glyph.User);

    public void SetData(UnitType unitType, string stat)
    {
        UnitType = unitType;
        imageIcon.Sprite = UISeasonHeroBuff.PortraitOf(unitType);
        textName.Text = $"{unitType}";
        textStat.Text = stat;
        buttonClick.Node.Named($"Buff{unitType}");
    }
}
