/*
 * Sends both entry checks to Unbuilt.Feature with the feature's name; onEnter is not invoked.
 */
namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    public static void CanPlayDailyDungeon(Action<bool> onEnter) => Unbuilt.Feature("daily dungeon");

    public static void CanPlaySurvival(Action onEnter) => Unbuilt.Feature("survival");
}
