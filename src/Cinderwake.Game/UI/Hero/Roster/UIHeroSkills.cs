/*
 * Lets the player pick one of a hero's active skills and raise its level. SetData loads the record
 * and clears the selection; clicks on the tree come back to Select, which redraws the items and
 * the info below them. Upgrade pays, raises the level, saves, and calls Select again so that text,
 * cost and button follow the new level. SetData must come first, as the rest reads record.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Game.UI.Hero.Roster;

/// <summary>A hero's active skills as a tree, in which only one skill of each pair of branches can be raised.</summary>
public sealed class UIHeroSkills : Component, IView
{
    private const int NoSelection = -1;
    private const int SealedSkill = 10;

    private readonly UIFlash effect = new("gear_equip", 48);
    private UnitUserData record = null!;
    private int indexSkillSelect = NoSelection;
    private ViewList<UIHeroSkillItem> skills = null!;
    private Node goSkillInfo = null!;
    private Label textNameSkill = null!;
    private Label textDecriptionSkill = null!;
    private Button buttonUpgrade = null!;

    /// <summary>
    /// Meaningful only while a skill is selected; Select returns before using it otherwise.
    /// </summary>
    private UnitSkillItemData Selected => record.GetActiveSkill(indexSkillSelect);
    private BaseItem Cost => record.GetLocalData().GetItemSpentUpgrades(isActive: true, Selected.Level);

    public Node View() => Card(
        Grid(3).Gap(Space.S).Listing(out skills),
        Well(
            Stack(Label(out textNameSkill, Styles.Heading)).Holding(Make(effect)),
            Label(out textDecriptionSkill),
            PrimaryButton(out buttonUpgrade).Named("Upgrade").OnClick(Upgrade)).Hidden().As(out goSkillInfo));

    public void SetData(UnitType unitType)
    {
        record = BaseRoamingData.Instance.UnitRoamingData.GetUnit(unitType);
        Select(NoSelection);
    }

    private void Select(int id)
    {
        indexSkillSelect = id;
        var design = record.GetLocalData().SkillsData;
        // The position doubles as the skill id, so the ids below FinisherId have to run from 0
        // without gaps.
        skills.Show(design.Skills.Count(skill => skill.Id < SkillData.FinisherId), (item, position) =>
        {
            item.SetData(record.UnitType, position, Select);
            item.SetInteractable(position != id);
        });
        goSkillInfo.SetActive(id != NoSelection);
        if (id == NoSelection)
            return;

        var skill = design.GetSkillData(id);
        var isMax = Selected.Level >= skill.LevelMax;
        (textNameSkill.Text, textDecriptionSkill.Text) = (skill.Name, skill.GetDecription(Selected.Level));
        buttonUpgrade.Interactable = !isMax && IsBranchOpen(id);
        buttonUpgrade.Text = buttonUpgrade.Interactable
            ? GameLocalize.GetTextFormat("hero/skill_tree_cost", Cost.Quantity)
            : GameLocalize.GetText(isMax ? "common/equipment_max_level" : "hero/requires_hero_level");
    }

    /// <summary>
    /// The pairs are 1 and 2, 4 and 5, 7 and 8: skill 4 can be raised only while 5 is at level 0,
    /// and the reverse. Skills such as 0 or 3 have no rival.
    /// </summary>
    private bool IsBranchOpen(int id) => id switch
    {
        1 or 4 or 7 => IsUntouched(id + 1),
        2 or 5 or 8 => IsUntouched(id - 1),
        _ => id != SealedSkill,
    };

    /// <summary>
    /// A skill with no record counts as untouched.
    /// </summary>
    private bool IsUntouched(int id) => !record.ActiveSkills.Exists(skill => skill.Id == id && skill.Level > 0);

    private void Upgrade()
    {
        if (!DataUtility.CanSpentData(Cost))
        {
            MenuManager.Instance.ShowNotification(GameLocalize.GetText("common/not_enough_material"));
            return;
        }
        // Paid before the level rises, because Cost is worked out from the current level: after
        // the increment it would be the price of the next step.
        DataUtility.AddSpentData(Cost, AnalyticsConstants.hero_upgrade_skill);
        Selected.Level++;
        BaseRoamingData.Instance.UnitRoamingData.SaveData();
        Select(indexSkillSelect);
        GameSound.Play(SoundType.Upgrade);
        effect.Play();
    }
}
