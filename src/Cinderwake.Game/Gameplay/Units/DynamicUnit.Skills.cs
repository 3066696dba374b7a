/*
 * Starts the unit's active skills and looks them up in the lists held by unitSkill. DoSkill tests
 * both the unit and the skill, StartSkill stops the walk and dash, and PlaySkill records the
 * skill, runs it and raises OnSkill. Entering at StartSkill or PlaySkill skips the earlier steps,
 * so the caller must have settled them.
 */
namespace Cinderwake.Game.Gameplay.Units;

public abstract partial class DynamicUnit
{
    /// <summary>Only this skill hears the unit's animation events and hit boxes.</summary>
    public ISkillActive? SkillActiveLast { get; set; }

    public List<ISkill> Skills => unitSkill.Skills;
    public List<ISkillActive> SkillsActive => unitSkill.SkillsActive;
    public List<ISkillPassive> SkillsPassive => unitSkill.SkillsPassive;

    public virtual bool DoSkill(ISkillActive? skill, Vector2 position)
    {
        if (skill is null || !CanSkill || !skill.GetCanSkill()) return false;
        StartSkill(skill, position);
        return true;
    }

    public void StartSkill(ISkillActive skill, Vector2 position)
    {
        // A jump is not stopped, so a skill started in the air leaves the jump movement running.
        StopMoveDash();
        StopMoveNormal();
        PlaySkill(skill, position);
    }

    public void PlaySkill(ISkillActive skill, Vector2 position)
    {
        (SkillActiveLast, AttackType) = (skill, AttackType.Skill_0);
        // SkillActiveLast is already set, so animation events raised while the skill starts reach
        // the new skill.
        skill.PlaySkill(position);
        OnSkill?.Invoke(this, skill, position);
    }

    public void CancelAllSkill()
    {
        foreach (ISkillActive skill in SkillsActive) skill.CancelSkill();
    }

    public override void CalculateCooldown()
    {
        foreach (ISkill skill in Skills) skill.CalculateCooldown(this);
    }

    public ISkillActive? GetSkillActive(int index) => index >= 0 && index < SkillsActive.Count ? SkillsActive[index] : null;

    public virtual ISkillActive? GetSkillActiveReady() => unitSkill.SkillActiveReady();

    /// <summary>
    /// Null covers both an index out of range and a skill that is not ready.
    /// </summary>
    public ISkillActive? GetSkillActiveReady(int index) => GetSkillActive(index) is { } skill && skill.GetCanSkill() ? skill : null;

    public ISkillActive? GetSkillActiveID(int id)
    {
        foreach (ISkillActive skill in SkillsActive)
            if (skill.Id == id) return skill;
        return null;
    }

    public int GetSkillActiveIndex(ISkillActive skill) => SkillsActive.IndexOf(skill);

    /// <summary>
    /// The count test guards the read of the last element, which would throw on an empty list.
    /// </summary>
    public bool IsFinalAbilities(ISkillActive skill) => SkillsActive.Count > 0 && SkillsActive[^1] == skill;

    public ISkill? FindSkill(int id) => unitSkill.FindSkill(id);

    public void RefreshCoolDownSkillActive() => unitSkill.RefreshCoolDownSkillActive();

    public void SetDisableAllSkillActive() => unitSkill.SetDisableAllSkillActive();

    public void SetEnableAllSkillActive() => unitSkill.SetEnableAllSkillActive();

    protected virtual void OnSkillHandle(DynamicUnit unit, ISkillActive skill, Vector2 position) { }

    protected virtual void OnEndSkillHandle(DynamicUnit unit, ISkillActive skill) { }
}
