/*
 * Supplies the skills that heroes start with, as a whole list or slot by slot, and starts a trial
 * battle. Both lookups go through KnownSkillDefault and fall back to the even numbers when it
 * returns null.
 */
namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    /// <summary>
    /// Slot n holds 2n. The array is shared, so callers are given copies of it.
    /// </summary>
    private static readonly int[] HeroSkillDefault = [0, 2, 4, 6];

    /// <summary>The skill a hero starts with in each active slot.</summary>
    public static List<int> GetHeroSkillActiveDefault(UnitType unit) => KnownSkillDefault(unit) ?? [.. HeroSkillDefault];

    /// <summary>
    /// Mirianne's slot 1 gives 3; a unit with no case below gives 1 * 2 = 2.
    /// </summary>
    public static int GetHeroSkillActiveIndexDefault(UnitType unit, int slot) => KnownSkillDefault(unit)?[slot] ?? slot * 2;

    /// <summary>Leaves the menus for a trial battle with the hero.</summary>
    public static void TryHero(UnitType unit)
    {
        // Hero and mode are set before the battle scene is loaded.
        GameData.Instance.unitTryHero = unit;
        BattleStartData.Instance.GameMode = GameMode.TryHero;
        MenuManager.Instance.CloseAllMenu();
        PanelLoading.Instance.LoadScene(SceneNames.Battle);
    }

    private static List<int>? KnownSkillDefault(UnitType unit)
    {
        switch (unit)
        {
            case UnitType.Cedric:
                return [0, 3, 5, 6];
            case UnitType.Mirianne:
                return [1, 3, 5, 7];
            case UnitType.Leonard:
                return [0, 3, 4, 6];
            case UnitType.Althea or UnitType.Eleanor or UnitType.Aasmund:
                return [.. HeroSkillDefault];
            default:
                Log.Error("Not implement: " + unit);
                return null;
        }
    }
}
