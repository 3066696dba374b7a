/*
 * Hands the unit's data to the skills found under it, and picks the one to cast. SetReference must
 * come first, since GetSkills splits the active and passive lists out of Skills. SetData then sets
 * each skill's level and readiness, and Init follows, because the skills derive their cooldown and
 * charges from that data.
 */
namespace Cinderwake.Game.Gameplay.Units.Skills;

/// <summary>A unit's skills: gathered once, then configured and bound in every life.</summary>
public sealed class UnitSkill : Component
{
    private bool firstGetSkill;

    public List<ISkill> Skills { get; private set; } = [];

    /// <summary>In order of preference: the template's for a hero, and a shuffle of its own for each enemy.</summary>
    public List<ISkillActive> SkillsActive { get; set; } = [];

    public List<ISkillPassive> SkillsPassive { get; set; } = [];

    public void SetReference()
    {
        Skills = Node.GetAllInChildren<ISkill>(includeInactive: true);
        foreach (ISkill skill in Skills) skill.SetReference();
    }

    /// <param name="isForceLevel">Makes every active skill ready, selected and unlocked or not.</param>
    public void SetData(CalculateUnitData data, bool isForceLevel)
    {
        GetSkills(data);
        foreach (ISkillActive skill in SkillsActive)
        {
            bool isFinisher = skill.Id == SkillData.FinisherId;
            // The finisher is set up at level 0 without asking for a saved level, and is left not
            // ready even under isForceLevel.
            skill.SetData(data.SkillsData.GetSkillData(skill.Id), isFinisher ? 0 : data.GetSkill(skill.Id).Level);
            // Comes after the skill's own SetData, which writes IsReady too and would overwrite
            // this.
            skill.IsReady = !isFinisher && (isForceLevel || data.CanSkillActive(skill.Id));
        }

        foreach (ISkillPassive skill in SkillsPassive)
        {
            skill.SetData(data.PassiveSkillsData.GetSkillData(skill.Id), data.GetPassiveSkill(skill.Id).Level);
            skill.IsReady = data.CanSkillPassive(skill.Id);
        }
    }

    public void Init(CalculateUnitData data)
    {
        GetSkills(data);
        foreach (ISkill skill in Skills) skill.Init();
    }

    public ISkillActive? SkillActiveReady() => SkillsActive.Find(static skill => skill.GetCanSkill());

    public ISkill? FindSkill(int id) => Skills.Find(skill => skill.Id == id);

    public void RefreshCoolDownSkillActive()
    {
        // Starts from cooldownInit each time, so repeated calls do not add up: 10 seconds at a
        // reduction of 0.2 stay 8.
        foreach (ISkillActive skill in SkillsActive) skill.CalculateCooldown(skill.Unit);
    }

    public void SetDisableAllSkillActive() => AllowCasting(false);

    public void SetEnableAllSkillActive() => AllowCasting(true);

    private void AllowCasting(bool allowed)
    {
        foreach (ISkillActive skill in Node.GetAllInChildren<ISkillActive>()) skill.CurrentCanSkill = allowed;
    }

    private void GetSkills(CalculateUnitData data)
    {
        // Splitting once keeps an enemy's shuffled order the same through all its lives.
        if (firstGetSkill) return;
        firstGetSkill = true;
        (SkillsActive, SkillsPassive) = ([.. Skills.OfType<ISkillActive>()], [.. Skills.OfType<ISkillPassive>()]);
        if (data.UnitType.IsEnemy()) SkillsActive = [.. DataUtility.Shuffle(SkillsActive)];
    }
}
