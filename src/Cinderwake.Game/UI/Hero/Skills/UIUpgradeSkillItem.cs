/*
 * Shows one skill as a row: icon, name, level or unlock terms, and marks for locked, equipped and
 * selected. View builds the parts once; SetData reads a fresh HeroSkillEntry and switches them on
 * or off. The skill panel fills its list with these rows, and the slot chooser uses one without a
 * click action as its lit copy.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Skills;

/// <summary>A row of the skill list.</summary>
public sealed class UIUpgradeSkillItem : Component, IView
{
    private Button buttonClick = null!;
    private Image icon = null!;
    private Image imageBackgroundPassive = null!;
    private Label textName = null!;
    private Label textRank = null!;
    private Node goLock = null!;
    private Node goEquiped = null!;
    private Node goSelect = null!;

    public int SkillID { get; private set; }

    public Node View() => Clickable(out buttonClick,
        ListRow(
            Stack(
                Icon(out imageBackgroundPassive, 58),
                Icon(out icon, 58),
                Icon(Glyph.Lock, IconSize.Tiny).Pin(Anchor.BottomRight).As(out goLock)),
            // The equipped mark keeps to the level's line, which leaves the whole width to a long name.
            Column(Space.None, Label(out textName).OneLine(),
                Row(Space.S, Label(out textRank, Styles.Note).OneLine().Grow(),
                    Row(Space.XS, Icon(Glyph.Swords, IconSize.Tiny), Label("hero/skill_equiped", Styles.Note).OneLine().Tint(Palette.Gold))
                        .As(out goEquiped))).Grow()),
        Selection(out goSelect).Fill()).Sound(SoundType.Tab);

    public void SetData(UnitType unitType, int skillId, bool isSelected, Action<int>? onClick, bool isActiveSkill)
    {
        SkillID = skillId;
        var skill = new HeroSkillEntry(unitType, skillId, isActiveSkill);
        // Only active skills take the grey icon and the padlock. A locked passive keeps its own
        // icon, faded, and gets the backdrop for UnitType.None instead.
        var isGrey = isActiveSkill && skill.IsLocked;
        buttonClick.SetClick(() => onClick?.Invoke(skillId));
        icon.Sprite = isGrey ? BaseData.Instance.GetIconSkillHeroBW(unitType, skillId) : skill.Icon;
        icon.Alpha = skill.IsLocked ? 0.55f : 1;
        goLock.SetActive(isGrey);
        textName.Text = skill.Design.Name + (GameSetup.Instance.ShowLog ? $" ({skillId})" : "");
        // An open skill shows its level, a closed one of an unlocked hero its unlock level, and a
        // skill of a locked hero the need to unlock that hero first.
        textRank.Text = !skill.IsLocked ? skill.LevelText : skill.Hero.IsUnlocked ? skill.UnlockText : GameLocalize.ShowRequireUnlockHero;
        // IsEquiped looks only at the slots, so the hero's own lock is tested here.
        goEquiped.SetActive(skill.IsEquiped && skill.Hero.IsUnlocked);
        imageBackgroundPassive.Sprite = BaseData.Instance.GetBackgroundPassiveHero(skill.IsLocked ? UnitType.None : unitType);
        imageBackgroundPassive.Node.SetActive(!isActiveSkill);
        goSelect.SetActive(isSelected);
    }
}
