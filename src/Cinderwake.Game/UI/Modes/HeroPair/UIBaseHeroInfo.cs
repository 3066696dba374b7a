/*
 * Draws a hero's figure, name, class and level from the unit type alone. SetData also turns the
 * name band back on, so a caller that wants it hidden, as UISwitchHeroItem does for a locked hero,
 * must call SetActiveText after SetData.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Modes.HeroPair;

/// <summary>A hero's figure over their name, class and level.</summary>
public sealed class UIBaseHeroInfo : Component, IView
{
    private UIHero hero = null!;
    private Label textName = null!, textLevel = null!, textInfo = null!;
    private Image heroClass = null!;
    private Node texts = null!;

    public UIHero Hero => hero;

    public Node View() => Stack(
        Stack(Make(out hero)).Pad(new Insets(0, 0, 40, 66)).PassThrough(),
        Icon(out heroClass, 40).Pin(Anchor.TopLeft, Space.S, Space.S),
        Label(out textLevel, Styles.Value).Outlined().Tint(Palette.Gold).Pin(Anchor.TopRight, Space.M, Space.M),
        Band(Column(Space.None, Label(out textName, Styles.Title).Centered(), Label(out textInfo, Styles.Note).OneLine().Centered()).Grow())
            .Pin(Anchor.Bottom).Grow().As(out texts));

    public void SetData(UnitType unitType)
    {
        hero.SetData(unitType);
        textName.Text = $"{unitType}";
        // Levels are stored from zero, so a stored 0 is shown as 1.
        textLevel.Text = GameLocalize.GetTextFormat("common/level_short", GameData.Instance.GetCalculateUnit(unitType).Level + 1);
        textInfo.Text = GameLocalize.ClassHero(unitType);
        heroClass.Sprite = BaseData.Instance.GetHeroClass(unitType);
        SetActiveText(true);
    }

    /// <summary>
    /// Hides only the band with the name and class text; the level and the class icon sit outside
    /// it and stay visible.
    /// </summary>
    public void SetActiveText(bool isActive) => texts.SetActive(isActive);
}
