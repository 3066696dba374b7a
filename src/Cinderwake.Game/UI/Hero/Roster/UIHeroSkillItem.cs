/*
 * Shows one skill's icon and its progress, and reports clicks with the skill's id; the owner first
 * calls SetData and then SetInteractable to mark the skill that is selected.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Roster;

/// <summary>One skill of the skill tree.</summary>
public sealed class UIHeroSkillItem : Component, IView
{
    private Button buttonOnClick = null!;
    private Image imageIcon = null!;
    private Label text = null!;
    private Node goSelect = null!;
    private bool isInteractable = true;

    public int SkillId { get; private set; }

    public Node View() =>
        Clickable(out buttonOnClick, Plate(Icon(out imageIcon, IconSize.Large), Label(out text, Styles.Tag)), Selection(out goSelect));

    public void SetData(UnitType unitType, int skillId, Action<int>? onClick)
    {
        SkillId = skillId;
        // The flag is read at the click, so SetInteractable takes effect without wiring the button
        // again.
        buttonOnClick.SetClick(() =>
        {
            if (isInteractable)
                onClick?.Invoke(skillId);
        });
        var hero = BaseRoamingData.Instance.UnitRoamingData.GetUnit(unitType);
        var (skill, level) = (hero.GetLocalData().SkillsData.GetSkillData(skillId), hero.GetActiveSkill(skillId).Level);
        imageIcon.Sprite = BaseData.Instance.GetIconSkillHero(unitType, skillId);
        // The lock is tested first, so a skill the hero's level has not reached shows the level it
        // needs, whatever its own. Otherwise a skill at level 5 of 5 reads as maxed, and one at 2
        // of 5 shows both numbers.
        text.Text = !skill.IsUnlock(hero.Level) ? GameLocalize.GetTextFormat("hero/skill_tree_locked", skill.LevelUnlock)
            : level >= skill.LevelMax ? GameLocalize.GetText("hero/skill_tree_max")
            : GameLocalize.GetTextFormat("hero/skill_tree_level", level, skill.LevelMax);
    }

    /// <summary>The skill that is shown below the tree takes no click, and wears the selection frame instead of going grey.</summary>
    public void SetInteractable(bool isInteractable)
    {
        this.isInteractable = isInteractable;
        goSelect.SetActive(!isInteractable);
    }
}
