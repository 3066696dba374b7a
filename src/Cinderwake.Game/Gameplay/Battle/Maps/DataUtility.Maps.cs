namespace Cinderwake.Game.Items;

// The stage under way, and the layouts of stages to preview.
public static partial class DataUtility
{
    public static bool IsMap_1_12() => BattleStartData.Instance is { MapID: 0, StageID: 11 };

    /// <summary>The layout of a tower floor, for its preview. A floor past the last reads as the last.</summary>
    public static MapController GetMapControllerTower(int indexTower)
    {
        var floor = Math.Min(indexTower, BaseData.Instance.TowerData.Floors.Count - 1);
        return Templates.Build(MapPaths.Layout(MapPaths.TowerName(floor))).Require<MapController>();
    }
}
