namespace Cinderwake.Game.Gameplay.Battle.Maps;

/// <summary>Beckons at the right edge of the view until the hero has left the cleared zone.</summary>
public sealed class OnwardArrow(float zoneEnd) : Component
{
    public static Node Build(float zoneEnd) =>
        MapProps.Piece("onward", DrawOrder.Labels).Node.With(new OnwardArrow(zoneEnd)).SetActive(false);

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera) return;
        Position = new(camera.View.Right - 1.7f + 0.25f * MathF.Sin(Time.Now * 6), camera.Position.Y + 1);
        if (BattleManager.InstanceOrNull?.Player?.Position.X > zoneEnd + 1) Node.SetActive(false);
    }
}
