/*
 * Joins a skill's design data with the hero's saved progress, using only a key of hero, skill id
 * and kind. Each property looks its value up again when read, so an entry kept across an upgrade
 * reports the new level and the new cost. IsActive decides which table, record, price and icon
 * apply.
 */
namespace Cinderwake.Game.UI.Hero.Skills;

/// <summary>One active or passive skill of one of the player's heroes: its design and its progress together.</summary>
public readonly record struct HeroSkillEntry(UnitType UnitType, int Id, bool IsActive)
{
    public UnitUserData Hero => BaseRoamingData.Instance.UnitRoamingData.GetUnit(UnitType);
    public SkillData Table => IsActive ? Hero.GetLocalData().SkillsData : Hero.GetLocalData().PassiveSkillsData;
    public SkillItemData Design => Table.GetSkillData(Id);
    public UnitSkillItemData Record => IsActive ? Hero.GetActiveSkill(Id) : Hero.GetPassiveSkill(Id);

    public bool IsLocked => !Hero.IsUnlocked || !Design.IsUnlock(Hero.Level);
    public bool IsMaxLevel => Record.Level >= Design.LevelMax;
    public bool IsEquiped => IsActive && Hero.IsSkillActiveSelected(Id);

    public BaseItem UpgradeCost => Hero.GetLocalData().GetItemSpentUpgrades(IsActive, Record.Level);
    public string LevelText => GameLocalize.GetLevel(Record.Level, Design.LevelMax);
    /// <summary>
    /// Shown counting from one, as hero levels are: a LevelUnlock of 4 is passed as 5.
    /// </summary>
    public string UnlockText => GameLocalize.GetUnlockLevel(Design.LevelUnlock + 1);

    public Sprite? Icon =>
        IsActive ? BaseData.Instance.GetIconSkillHero(UnitType, Id) : BaseData.Instance.GetIconSkillPassiveHero(UnitType, Id);
}
