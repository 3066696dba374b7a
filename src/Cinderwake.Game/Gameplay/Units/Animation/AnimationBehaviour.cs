namespace Cinderwake.Game.Gameplay.Units.Animation;

/// <summary>A state that lasts while the component is enabled: it throws up a copy of a template, and removes it on leaving.</summary>
public sealed class AnimationBehaviour(Template particle, float power) : Component
{
    private Node? clone;

    protected override void OnEnabled()
    {
        clone = particle.Build().At(Position.X, Position.Y).Attach();
        clone.Get<Body>()?.AddForce(Vector2.UnitY * power);
    }

    protected override void OnUpdate() => Log.Info("On Attack Update ");

    protected override void OnDisabled() => clone?.Destroy();
}
