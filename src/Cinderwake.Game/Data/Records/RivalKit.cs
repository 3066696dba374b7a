namespace Cinderwake.Game.Data.Records;

/// <summary>
/// A computer rival's outfit: the plainest piece of one grade in every slot, at one level, and the skills raised as a player who
/// spends his gold on them has raised his by that hero level.
/// </summary>
public sealed class RivalKit
{
    /// <summary>Hero levels to a skill level: a player who raises his skills as he goes has them at 2 by level 12 and at 7 by 42.</summary>
    public const int HeroLevelsPerSkillLevel = 6;

    [Saved("grade")] public GradeType Grade { get; set; }
    [Saved("level")] public int Level { get; set; }

    /// <summary>Slots and raises the skills that the hero's level allows and makes its gear, the same each time.</summary>
    public List<AccessoryItem> Equip(UnitUserData hero)
    {
        for (var slot = 0; slot < hero.SkillSelects.Count; slot++)
        {
            var skill = DataUtility.GetHeroSkillActiveIndexDefault(hero.UnitType, slot);
            if (hero.IsSkillActiveUnlocked(skill))
                hero.CheckAndSetSlotSkill(slot, skill);
        }
        foreach (var skill in hero.GetLocalData().SkillsData.Skills.Where(skill => skill.IsUnlock(hero.Level) && skill.LevelMax > 0))
            hero.GetActiveSkill(skill.Id).Level = Math.Min(skill.LevelMax, hero.Level / HeroLevelsPerSkillLevel);

        return
        [
            .. BaseData.Instance.AccessoryData.Equipments
                .Where(row => row.GradeType == Grade)
                .Where(row => row.EquipmentType != EquipmentType.Weapon || DataUtility.GetUnit(row.WeaponType) == hero.UnitType)
                .DistinctBy(row => row.EquipmentType)
                .Select(Piece),
        ];
    }

    private AccessoryItem Piece(BaseEquipmentItemData row)
    {
        var piece = new AccessoryItem { MainStats = new MainStatUserData(row.Id) };
        piece.SetData(row);
        piece.Level = Math.Clamp(Level, 0, DataUtility.GetMaxLevelEquipment(piece));
        piece.MainStats.SetLowest();
        piece.MainStats.UpgradeData(piece.Level, row.Upgrade);
        return piece;
    }
}
