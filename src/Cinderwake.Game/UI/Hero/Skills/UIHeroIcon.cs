/*
 * Draws one place in the skill screen's hero row and reports clicks with the hero it stands for.
 * View builds both looks, and SetData switches between them: a hero gets portrait, level and
 * badge, while UnitType.None leaves the question mark. The click is bound for None too, and the
 * skill panel answers it with a notice.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Skills;

/// <summary>A hero's head in the skill screen's row of heroes, or an empty place for one still to come.</summary>
public sealed class UIHeroIcon : Component, IView
{
    private const float Side = 66;

    private Button buttonClick = null!;
    private Image imageIcon = null!;
    private Node imageBorderSelect = null!;
    private Node goEmpty = null!;
    private Node goLevel = null!;
    private Label textLevel = null!;
    private UIBaseBadge badge = null!;

    public UnitType UnitType { get; private set; }

    public Node View() => Clickable(out buttonClick,
        Portrait(out imageIcon, Side),
        Icon(Glyph.Help, IconSize.Small).Tint(Palette.Line).Pin(Anchor.Center).As(out goEmpty),
        Picture("ui/ring").Tint(Palette.Gold).Fill(-3).As(out imageBorderSelect),
        Tag(out textLevel, Palette.Ink).Pin(Anchor.Bottom, 0, -10).As(out goLevel),
        Badge(out badge)).Size(Side).Sound(SoundType.Tab);

    public void SetData(UnitType unitType, bool isSelected, Action<UnitType>? onClick)
    {
        UnitType = unitType;
        var isHero = unitType != UnitType.None;
        buttonClick.SetClick(() => onClick?.Invoke(unitType));
        imageIcon.Node.SetActive(isHero);
        goLevel.SetActive(isHero);
        goEmpty.SetActive(!isHero);
        imageBorderSelect.SetActive(isSelected);
        // Relies on the skill badges following CedricSkill in the order of UnitType: a hero of
        // value 2 uses the badge two after it.
        badge.SetData(isHero ? [BadgeType.CedricSkill + (int)unitType] : null);
        if (!isHero)
            return;
        imageIcon.Sprite = BaseData.Instance.GetIconHeroCircel(unitType);
        // Hero levels are stored from zero, so 0 is shown as 1.
        textLevel.Text = GameLocalize.GetLevel(BaseRoamingData.Instance.UnitRoamingData.GetUnit(unitType).Level + 1);
    }
}
