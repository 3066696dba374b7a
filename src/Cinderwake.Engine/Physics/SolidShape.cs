/*
 * Gives a collider one fixture in the physics solver, on its node's moving body when that has a
 * simulated one, otherwise on a static body created on first need. Sync is meant to be called
 * repeatedly: it moves the static body, rebuilds the fixture when the shape changes and refreshes
 * its collision filter. Release drops the fixture and the static body, leaving a moving body in
 * place.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Aether = nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Cinderwake.Engine.Physics;

/// <summary>A solid collider's counterpart in the solver, kept in step with its node's place, scale and layer.</summary>
internal sealed class SolidShape(Collider collider)
{
    private const float SmallestSide = 0.02f;

    private readonly Body? mover = collider.Node.Get<Body>();
    private Aether.Body? fixedBody;
    private Fixture? fixture;
    private Matrix3x2 builtFor;
    private int builtVersion;
    private int layer = -1;

    public void Sync()
    {
        Aether.Body body = mover?.Simulated ?? (fixedBody ??= CreateFixedBody());
        if (fixedBody != null && fixedBody.Position.ToNumerics() != collider.Position) fixedBody.Position = collider.Position.ToAether();

        // Translation is left out because the corners are relative to the position, so plain
        // movement needs no rebuild.
        Matrix3x2 linear = collider.Node.LocalToWorld with { Translation = default };
        if (fixture == null || linear != builtFor || collider.ShapeVersion != builtVersion)
        {
            Detach();
            Vector2 size = collider.Max - collider.Min;
            // A side under 0.02 leaves the collider without a fixture, and the null fixture makes
            // the next Sync try again.
            if (MathF.Min(size.X, size.Y) < SmallestSide) return;
            (builtFor, builtVersion, layer) = (linear, collider.ShapeVersion, -1);
            fixture = body.CreateFixture(BuildShape());
            (fixture.Tag, fixture.Friction) = (collider, collider.Friction);
        }

        // A rebuild resets the layer to -1, so a new fixture gets its filter here; layer 3 gives
        // category bit 8.
        if (layer == collider.Node.Layer) return;
        layer = collider.Node.Layer;
        (fixture.CollisionCategories, fixture.CollidesWith) = ((Category)(1 << layer), (Category)PhysicsSettings.Solid[layer]);
    }

    private Aether.Body CreateFixedBody()
    {
        Aether.Body body = Physics2D.CreateBody(collider.Position, BodyType.Static);
        body.IgnoreCCD = !collider.SweepsAll;
        return body;
    }

    public void Detach()
    {
        if (fixture?.Body is { World: not null } body) body.Remove(fixture);
        fixture = null;
    }

    public void Release()
    {
        Detach();
        fixedBody?.World?.Remove(fixedBody);
    }

    private Shape BuildShape()
    {
        ConvexShape shape = collider.Shape;
        var corners = new Vertices(shape.Points.Length);
        // With the collider at (4, 1), point (5, 3) becomes (1, 2).
        foreach (Vector2 point in shape.Points) corners.Add((point - collider.Position).ToAether());
        return corners.Count == 1 ? new CircleShape(shape.Radius, 1) { Position = corners[0] } : new PolygonShape(corners, 1);
    }
}

internal static class AetherVectors
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToNumerics(this AetherVector vector) => new(vector.X, vector.Y);
}
