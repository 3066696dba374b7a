using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Cinderwake.Engine.Physics;

/// <summary>Moves its node under velocity and gravity, upright. Moving the node by hand moves the body with it.</summary>
public sealed class Body : Component
{
    private Aether.Body? simulated;
    private Vector2 syncedPosition;
    private Vector2 force;

    /// <summary>Moves at its velocity alone: no gravity, and nothing stops it.</summary>
    public bool IsKinematic { get; set; }

    public float Mass { get; set; } = 1;

    /// <summary>Swept against every static shape, even one that does not sweep all; see <see cref="Collider.SweepsAll"/>.</summary>
    public bool AlwaysSwept { get; init; }

    /// <summary>
    /// A step's travel beyond which any body is swept as an <see cref="AlwaysSwept"/> one is, for that step: a body flung that far
    /// could pass through a thin wall that does not sweep all, while one that walks or is pushed never comes near it.
    /// </summary>
    public const float SweptTravel = 0.25f;

    public float GravityScale { get; set; } = 1;

    /// <summary>The share of speed lost per second, roughly.</summary>
    public float Drag { get; set; }

    /// <summary>Zeroed when the body is switched off.</summary>
    public Vector2 Velocity { get; set; }

    internal Aether.Body Simulated => simulated ??= CreateSimulated();

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    /// <summary>Pushes for the length of the next step.</summary>
    public void AddForce(Vector2 push) => force += push;

    private Aether.Body CreateSimulated()
    {
        Aether.Body body = Physics2D.CreateBody(syncedPosition = Position, Aether.BodyType.Dynamic);
        body.IsBullet = AlwaysSwept;
        return body;
    }

    internal void BeforeStep(float step)
    {
        Aether.Body body = Simulated;
        if (Position != syncedPosition) body.Position = Position.ToAether();
        body.Enabled = true;
        body.BodyType = IsKinematic ? Aether.BodyType.Kinematic : Aether.BodyType.Dynamic;
        if (!IsKinematic)
        {
            if (body.Mass != Mass) body.Mass = Mass;
            Velocity += (new Vector2(0, PhysicsSettings.Gravity * GravityScale) + force / Mass) * step;
            Velocity /= 1 + Drag * step;
        }

        force = default;
        body.LinearVelocity = Velocity.ToAether();
        body.IsBullet = AlwaysSwept || Velocity.LengthSquared() * step * step > SweptTravel * SweptTravel;
    }

    internal void AfterStep()
    {
        Velocity = Simulated.LinearVelocity.ToNumerics();
        Position = Simulated.Position.ToNumerics();
        syncedPosition = Position;
    }

    protected override void OnEnabled() => Physics2D.Add(this);

    protected override void OnDisabled()
    {
        Physics2D.Remove(this);
        simulated?.Enabled = false;
        (Velocity, force) = (default, default);
    }

    protected override void OnDestroyed() => simulated?.World?.Remove(simulated);
}
