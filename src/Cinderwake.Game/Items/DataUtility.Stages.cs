namespace Cinderwake.Game.Items;

// Which stages of a chapter end in a boss.
public static partial class DataUtility
{
    public static bool IsStageMiniBoss(int stage, int chapter) => stage == (chapter == 0 ? 9 : 7);
    public static bool IsStageBoss(int stage, int chapter) => stage == 14;
    public static bool IsMap_1_12() => BattleStartData.Instance is { MapID: 0, StageID: 11 };
    public static bool IsMeleBoss(UnitType unitType) => unitType is not (UnitType.Erika or UnitType.Asphodel);

    /// <summary>The layout of a tower floor, for its preview. A floor past the last reads as the last.</summary>
    public static MapController GetMapControllerTower(int indexTower)
    {
        var floor = Math.Min(indexTower, BaseData.Instance.TowerData.Floors.Count - 1);
        return Templates.Build(MapPaths.Layout(MapPaths.TowerName(floor))).Require<MapController>();
    }
}
