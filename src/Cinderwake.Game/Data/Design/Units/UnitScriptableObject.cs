/*
 * Loads one unit on construction: its stat row, its active and passive skills and, for a hero, the
 * shared skill prices, all gathered into UnitData. RefreshData may later change unlock levels in
 * place on the same skill objects.
 */
namespace Cinderwake.Game.Data.Design.Units;

/// <summary>The design table of one unit, read from the unit's own folder of sheets.</summary>
public sealed class UnitScriptableObject
{
    public UnitScriptableObject(UnitType unitType)
    {
        // Row order is the price index: the first row prices a raise from skill level 0. Units
        // other than heroes get empty price lists.
        var prices = GamePlayUtility.IsHero(unitType) ? Sheet.Rows("units/skill_prices") : [];
        UnitData = new UnitData(unitType, Sheet.Columns(SheetName(unitType, "unit"))[0])
        {
            SkillsData = ReadSkills(unitType, "skills", "skill"),
            PassiveSkillsData = ReadSkills(unitType, "passives", "passive"),
            ItemSpentUpgradeSkills = prices.ConvertAll(row => new BaseItem(row.Int("active"), ItemType.Coin)),
            ItemSpentUpgradePassiveSkills = prices.ConvertAll(row => new BaseItem(row.Int("passive"), ItemType.Coin)),
        };
    }

    public UnitData UnitData { get; }

    public static string SheetName(UnitType unitType, string sheet) => $"units/{unitType}/{sheet}";

    /// <summary>Has the active skills read their unlock levels from remote configuration again.</summary>
    public void RefreshData()
    {
        foreach (var skill in UnitData.SkillsData.Skills)
            skill.RefreshData();
    }

    static SkillData ReadSkills(UnitType unitType, string sheet, string term)
    {
        var skills = new SkillData();
        var name = SheetName(unitType, sheet);
        // A unit without this sheet gets an empty skill table instead of an error.
        if (Sheet.Exists(name))
            skills.ParseSkillData(Sheet.Rows(name), $"{unitType}_{term}_".ToLowerInvariant());
        return skills;
    }
}
