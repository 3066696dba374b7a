/*
 * Answers that blood is shown and that there is no scene manager, so readers of BattleSceneManager
 * must handle null. Camera zoom and map effects do nothing.
 */
namespace Cinderwake.Game.Pending;

public partial class BattleManager
{
    public bool HideBlood => false;
    public BattleSceneManager? BattleSceneManager => null;
}

public partial class CameraController
{
    public void ZoomCamera(float size, float seconds) { }
}

public partial class EnviromentMapManager : SingletonMonoBehaviour<EnviromentMapManager>
{
    public void SetActiveVFXMap1(bool active) { }

    public void SetActiveVFXMap2(bool active) { }
}
