namespace Cinderwake.Game.Items;

// Which stages of a chapter end in a boss.
public static partial class DataUtility
{
    public static bool IsStageMiniBoss(int stage, int chapter) => stage == (chapter == 0 ? 9 : 7);
    public static bool IsStageBoss(int stage, int chapter) => stage == 14;
    public static bool IsMeleBoss(UnitType unitType) => unitType is not (UnitType.Erika or UnitType.Asphodel);
}
