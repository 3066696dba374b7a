namespace Cinderwake.Game.Gameplay.Battle.Cameras;

/// <summary>Moves its object with the camera, from the moment the hero has entered.</summary>
public sealed class ParallaxLayer : Component
{
    private Camera? camera;
    private Vector2 startCameraPos, startPos;

    /// <summary>0 stays in the world, 1 stays with the camera.</summary>
    public float Multiplier { get; init; }

    public bool HorizontalOnly { get; init; } = true;

    protected override void OnStarted() => StartRoutine(SetUp());

    protected override void OnLateUpdate()
    {
        if (!camera) return;
        Vector2 shift = (camera.Position - startCameraPos) * Multiplier;
        Position = startPos + (HorizontalOnly ? shift.WithY(0) : shift);
    }

    private IEnumerator SetUp()
    {
        yield return Wait.Until(() => BattleManager.InstanceOrNull?.Player is { } hero && !hero.IsAnimTag(AnimationTagType.appear));
        yield return null;
        camera = CameraController.Instance.MyCamera;
        (startCameraPos, startPos) = (camera.Position, Position);
    }
}
