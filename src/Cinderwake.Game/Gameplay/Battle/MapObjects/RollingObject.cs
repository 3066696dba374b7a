namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>Rolls a knock object to the left, and bursts it on the hero or at the end of its run.</summary>
public sealed class RollingObject(Node wheel, float radius, float distance) : Component
{
    private const float Speed = 7;

    private float startX;

    protected override void OnEnabled()
    {
        startX = Position.X;
        Node.Require<Body>().Velocity = new(-Speed, 0);
    }

    protected override void OnUpdate()
    {
        float rolled = startX - Position.X;
        wheel.LocalRotation = rolled / radius * Maths.RadToDeg;
        if (rolled < distance && Node.Require<ObjectKnock>().IsArmed) return;
        PooledVfx.Play("prop_splinters", Position, sound: "break_wood");
        Node.SetActive(false);
    }
}
