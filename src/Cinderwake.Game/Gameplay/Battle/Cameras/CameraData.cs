namespace Cinderwake.Game.Gameplay.Battle.Cameras;

/// <summary>One shot of a scripted camera sequence, and the seconds it is held.</summary>
public sealed record CameraData(float OrthoSize, Vector2 LocalPosition, float TimeDelayShowNearCamera)
{
    public void TriggerCamera(Action complete) =>
        BattleManager.Instance.CutSceneBoss.TriggerCamera(OrthoSize, LocalPosition, TimeDelayShowNearCamera, complete);
}
