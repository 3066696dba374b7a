/*
 * Takes a hero's starting skills from its HeroRules entry. A unit without one is logged as an
 * error and gets 0, 2, 4, 6.
 */
namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    private static readonly int[] HeroSkillDefault = [0, 2, 4, 6];

    /// <summary>The skill a hero starts with in each active slot.</summary>
    public static List<int> GetHeroSkillActiveDefault(UnitType unit) => [.. KnownSkillDefault(unit) ?? HeroSkillDefault];

    /// <summary>
    /// The fallback formula must agree with HeroSkillDefault: slot 3 gives 6.
    /// </summary>
    public static int GetHeroSkillActiveIndexDefault(UnitType unit, int slot) => KnownSkillDefault(unit)?[slot] ?? slot * 2;

    private static IReadOnlyList<int>? KnownSkillDefault(UnitType unit)
    {
        if (HeroRules.Of(unit) is { } kit)
            return kit.DefaultSkills;
        Log.Error("Not implement: " + unit);
        return null;
    }
}
