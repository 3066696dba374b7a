/*
 * Opens a data-only game and holds the loaded units, heroes, skins and their texts against the
 * rules below, adding each breach to the shared report instead of stopping at it. Run first looks
 * for stray sheet files, then sends each unit that has data through CheckUnit, which goes on to
 * weapon, experience, text and skill rules for heroes alone. Roster heroes get a second, stricter
 * pass that counts their skills. The data is reached through singletons, so the headless game has
 * to be open before anything is read and stay open until Run ends.
 */
namespace Cinderwake.Tools.Checks;

/// <summary>Every unit that has sheets has sound ones, and every hero of the build's roster has a full set of skills.</summary>
public sealed class UnitSheetCheck : IContentCheck
{
    const int AttributeCount = 6;

    static readonly string[] SheetNames = ["unit", "skills", "passives"];

    /// <summary>
    /// Matching is case-sensitive. The stat columns are derived from the game's own list of stat
    /// types, so a new stat type is accepted here without an edit, while any other new column has
    /// to be added by hand.
    /// </summary>
    static readonly HashSet<string> KnownFields =
    [
        "weapon_type", "dangerous_type", "color", "attributes", "passive_show_in_game",
        "upgrade_stat_per_level", "upgrade_damage_per_level", "offset_stat_per_level", "offset_upgrade_damage_per_level",
        "atk_a", "atk_b", "atk_c", "hp_a", "hp_b", "hp_c", "armor_a", "armor_b", "resistance_a", "resistance_b", "exp_a", "exp_b", "exp_c",
        .. GamePlayUtility.StatTypes.Select(LevelStatsData.Column),
    ];

    public void Run(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly();
        var units = Enum.GetValues<UnitType>().Where(BaseData.Instance.HasUnitData).ToList();
        // Only units with data contribute paths, so a nested sheet left behind for a unit without
        // a unit.csv is reported. The slash count spares files directly in the folder:
        // sheets/units/skill_prices.csv has two slashes and is skipped, whereas a sheet one folder
        // deeper has three and must be expected.
        var expected = units.SelectMany(unit => SheetNames.Select(name => $"sheets/{UnitScriptableObject.SheetName(unit, name)}.csv"));
        foreach (var path in ContentFiles.List("sheets/units", ".csv").Except(expected).Where(path => path.Count('/') > 2))
            report.Error($"{path}: not one of the sheets of a unit type that has a unit.csv");

        foreach (var unit in units)
            report.Try($"unit {unit}", () => CheckUnit(report, BaseData.Instance.GetUnitData(unit)));
        foreach (var hero in GameSetup.Instance.UnlockHeroes)
            report.Try($"roster hero {hero}", () => CheckRosterHero(report, BaseData.Instance.GetUnitData(hero)));
        foreach (var skin in BaseData.Instance.SkinData.Skins)
            CheckSkin(report, skin);
        foreach (var key in Enum.GetValues<CustomStatKeyType>())
            RequireText(report, "stat/" + key);
        foreach (var tag in Enum.GetValues<UISkillType>().Where(tag => tag != UISkillType.none))
            RequireText(report, "hero/" + tag);
    }

    static void CheckUnit(CheckReport report, UnitData unit)
    {
        var name = UnitScriptableObject.SheetName(unit.UnitType, "unit");
        foreach (var field in Sheet.Columns(name)[0].Columns)
            report.Require(KnownFields.Contains(field), $"{name}: unknown field \"{field}\"");
        // Level arguments count from 0, so this asks for health at the first level. It applies to
        // enemies as well as heroes; the rules after the next test are for heroes only.
        report.Require(unit.GetStat(StatType.Health, 0).Value > 0, $"{name}: no health");
        if (!GamePlayUtility.IsHero(unit.UnitType))
            return;

        report.Require(DataUtility.GetUnit(unit.WeaponType) == unit.UnitType, $"{name}: {unit.WeaponType} is not this hero's weapon");
        report.Require(unit.Attributes.Length == AttributeCount, $"{name}: needs {AttributeCount} attributes");
        // Covers levels 0 to MaxHeroLevel - 1; a single level with zero experience fails the hero.
        report.Require(
            Enumerable.Range(0, ConfigConstants.MaxHeroLevel).All(level => unit.GetStat(StatType.Exp, level).Value > 0),
            $"{name}: every level must need some experience");
        RequireText(report, $"hero/{unit.UnitType}_class".ToLowerInvariant());
        RequireText(report, $"hero/{unit.UnitType}_info".ToLowerInvariant());
        // Active and passive skills follow the same rules but have separate price lists, so each
        // call must pair a skill list with the count of its own prices.
        CheckHeroSkills(report, unit, unit.SkillsData, unit.ItemSpentUpgradeSkills.Count);
        CheckHeroSkills(report, unit, unit.PassiveSkillsData, unit.ItemSpentUpgradePassiveSkills.Count);
    }

    static void CheckHeroSkills(CheckReport report, UnitData unit, SkillData skills, int prices)
    {
        foreach (var (position, skill) in skills.Skills.Index())
        {
            var subject = $"{unit.UnitType} {skill.NameKey}";
            report.Require(skill.Id == position, $"{subject}: a hero's skills are listed by id, from 0");
            // Prices are counted from level 0, so the count must exceed the top level: a LevelMax
            // of 5 needs at least 6 prices.
            report.Require(skill.LevelMax < prices, $"{subject}: units/skill_prices has no price for level {skill.LevelMax}");
            report.Require(skill.Stats.Count > 0, $"{subject}: no stats");
            RequireText(report, "hero/" + skill.NameKey);
            // A brace left after the description is filled in for level 0 marks a placeholder that
            // found no stat. The text's presence is tested first, so a missing description is
            // never formatted.
            report.Require(
                TextStore.Instance.Has("hero/" + skill.DescriptionKey) && !skill.GetDecription(0).Contains('{'),
                $"{subject}: its description is missing or asks for a stat that it lacks");
        }
    }

    static void CheckRosterHero(CheckReport report, UnitData hero)
    {
        var passives = hero.PassiveSkillsData.Skills.Count;
        // Both counts must match exactly, so a surplus skill fails just as a missing one does.
        report.Require(
            hero.SkillsData.Skills.Count == ConfigConstants.MaxSkillActive && passives == ConfigConstants.MaxSkillPassive,
            $"{hero.UnitType} is in the roster, so needs all its active and passive skills");
        // Comparing with the count is enough because CheckHeroSkills requires ids to run from 0
        // without gaps: with 4 passives, ids 0 to 3 pass and 4 fails.
        report.Require(hero.PassiveSkillShowInGame.All(skill => skill.Id < passives), $"{hero.UnitType}: shows a passive that it lacks");
    }

    static void CheckSkin(CheckReport report, SkinData skin)
    {
        RequireText(report, "skin/skin_title_" + skin.Id);
        report.Require(skin.Id > 0 && GamePlayUtility.IsHero(skin.UnitType), $"skin {skin.Id}: needs an id above 0 and a hero");
        // A stat key that maps to None would add nothing to the hero, so it is reported by name.
        foreach (var stat in skin.GetStat())
            report.Require(GamePlayUtility.GetStatType(stat.Key) != StatType.None, $"skin {skin.Id}: {stat.Key} feeds no stat");
    }

    static void RequireText(CheckReport report, string key) => report.Require(TextStore.Instance.Has(key), $"missing text {key}");
}
