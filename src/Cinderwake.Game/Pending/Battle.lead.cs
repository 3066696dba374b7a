/*
 * Supplies the battle state that units read: the current hero, blood counters, camera, map bounds
 * and spawn data. Blood effects and camera shake do nothing, and the tutorial and steering flags
 * stay false.
 */
namespace Cinderwake.Game.Pending;

public partial class BattleManager : SingletonMonoBehaviour<BattleManager>
{
    /// <summary>
    /// Null until a hero is assigned, so readers must check it.
    /// </summary>
    public BaseHero? Player { get; set; }
    public bool IsPlayingTutorial => false;

    /// <summary>The joystick vector (cachedInput of the input controller) is not zero.</summary>
    public bool IsSteering => false;
    public int PlayerBloodCount { get; set; }
    public int PlayerBloodGroundCount { get; set; }
    public void ShowBloodEffect(IUnit? attacker, IUnit victim, Vector2 direction) { }
    public void ShowBloodGroundEffect(IUnit? attacker, IUnit victim, Vector2 direction) { }
}

public partial class CameraController : SingletonMonoBehaviour<CameraController>
{
    public void Shake(int index) { }
}

public enum MapBoundType { Pivod = 0, BlockPort = 6 }

public partial class MapBound : Component
{
    public MapBoundType boundType { get; init; }
}

public partial record SpawnUnitData
{
    public AppearType AppearType { get; init; }
    public bool IsNeutral { get; init; }
    public bool IsLeft { get; init; }
}

public partial class SpawnEnemyPoint : Component
{
    /// <summary>
    /// Ignores the index and makes a new record per call, neither neutral nor left.
    /// </summary>
    public SpawnUnitData GetSpawmData(int index) => new();
}
