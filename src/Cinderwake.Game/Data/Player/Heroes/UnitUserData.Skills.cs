/*
 * Holds a hero's skill levels and the active skill chosen for each battle slot. Slots are created
 * empty on first read, then filled from the hero's defaults as its level unlocks them; the Level
 * setter runs the same filling again. Filling touches only empty slots, so the player's choices
 * survive it.
 */
namespace Cinderwake.Game.Data.Player.Heroes;

public sealed partial class UnitUserData
{
    public const int EmptySlot = -1;

    /// <summary>
    /// Null until SkillSelects is first read. Loading writes this field directly, so a stored
    /// choice is kept and defaults are built only when there is none.
    /// </summary>
    [Saved("05")] List<int>? skillSelects;

    [Saved("03")] public List<UnitSkillItemData> ActiveSkills { get; } = [];
    [Saved("06")] public List<UnitSkillItemData> PassiveSkills { get; } = [];

    /// <summary>The active skill in each battle slot.</summary>
    public List<int> SkillSelects
    {
        get
        {
            if (skillSelects == null)
            {
                // Must be assigned before the next call, which reads SkillSelects and would
                // otherwise enter this branch again without end.
                skillSelects = [.. Enumerable.Repeat(EmptySlot, ConfigConstants.MaxSkillActiveSelected)];
                CheckAndSetSlotSkills();
            }

            return skillSelects;
        }
        set => skillSelects = value;
    }

    public UnitSkillItemData GetActiveSkill(int id) => GetSkill(ActiveSkills, id);

    public UnitSkillItemData GetPassiveSkill(int id) => GetSkill(PassiveSkills, id);

    public bool IsSkillActiveSelected(int id) => SkillSelects.Contains(id);

    public int GetIndexSlotSkill(int id) => SkillSelects.IndexOf(id);

    public bool IsSkillActiveUnlocked(int id) => GetLocalData().SkillsData.GetSkillData(id).IsUnlock(level);

    public bool IsSkillPassiveUnlocked(int id) => GetLocalData().PassiveSkillsData.GetSkillData(id).IsUnlock(level);

    /// <summary>Fills each empty slot with the hero's default skill for it, once that is unlocked.</summary>
    public void CheckAndSetSlotSkills()
    {
        // Units that are not heroes keep their slots empty.
        if (!IsHero)
            return;

        for (var slot = 0; slot < SkillSelects.Count; slot++)
        {
            if (SkillSelects[slot] != EmptySlot)
                continue;

            var id = DataUtility.GetHeroSkillActiveIndexDefault(UnitType, slot);
            if (!IsSkillActiveUnlocked(id))
                continue;

            // Also calls SaveData on the UnitRoamingData record.
            SetActiveNotiNewSkill(true);
            CheckAndSetSlotSkill(slot, id);
        }
    }

    /// <summary>
    /// Does nothing if the slot is taken or the skill already sits in another, so a skill never
    /// fills two slots this way.
    /// </summary>
    public void CheckAndSetSlotSkill(int slot, int id)
    {
        if (SkillSelects[slot] == EmptySlot && !IsSkillActiveSelected(id))
            SkillSelects[slot] = id;
    }

    /// <summary>Puts a skill into a slot; if it sat in another, the two slots swap. The caller saves.</summary>
    public void SetSkillSlot(int slot, int id)
    {
        // With slots 0, 2, 4, 6, putting skill 4 into slot 0 finds it in slot 2, moves 0 there and
        // gives 4, 2, 0, 6. A skill found in no slot simply replaces the one in the target.
        var previous = GetIndexSlotSkill(id);
        // The old occupant must be moved before the next assignment overwrites it.
        if (previous >= 0)
            SkillSelects[previous] = SkillSelects[slot];
        SkillSelects[slot] = id;
    }

    /// <summary>
    /// Asking for a skill not yet listed creates its entry at level 0.
    /// </summary>
    static UnitSkillItemData GetSkill(List<UnitSkillItemData> skills, int id) =>
        skills.GetOrCreate(skill => skill.Id == id, () => new UnitSkillItemData { Id = id });
}
