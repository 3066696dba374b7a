namespace Cinderwake.Game.Gameplay.Effects.Visuals;

/// <summary>Tints renderers from a gradient of evenly spaced colours.</summary>
public sealed class MaterialColorSetter(Color[] gradient, params Renderer[] renderers) : Component
{
    readonly Shade[] shades = [.. gradient.Select(color => new Shade(ShadeKind.Fixed, color))];

    public void SetColor(float t)
    {
        foreach (var renderer in renderers)
            renderer.Tint = Shade.Blend(shades, Color.White, Maths.Clamp01(t));
    }
}

/// <summary>Hands its object's world position to a look on every tick.</summary>
public sealed class MaterialVectorSetter(Action<Vector2> set) : Component
{
    protected override void OnUpdate() => set(Position);
}

/// <summary>Drives a look with a value that climbs by <paramref name="speed"/> a tick, and starts again from 0 once past 1.</summary>
public sealed class GlobalFloatShader(float speed, Action<float> setDistortion) : Component
{
    float value;

    protected override void OnUpdate()
    {
        value = value + speed > 1 ? 0 : value + speed;
        setDistortion(value);
    }
}

/// <summary>Draws a line through some objects, wherever they go.</summary>
public sealed class LineController : Renderer
{
    IReadOnlyList<Node> points = [];

    public LineController() => SortingOrder = DrawOrder.Effects;

    public float Width { get; init; } = 0.08f;

    public void SetupLine(IReadOnlyList<Node> through) => points = through;

    protected override void Draw(DrawList draw)
    {
        for (var i = 1; i < points.Count; i++)
            draw.Line(points[i - 1].Position, points[i].Position, Width, Paint.Plain);
    }
}

/// <summary>Lets its object's trailing smoke puff for a moment at a time.</summary>
public sealed class SetProperties(float activeTime = 0.5f) : Component
{
    ParticleSystem Smoke => Node.Require<ParticleSystem>();

    public void ShowSmokeVfx()
    {
        if (!Node.IsActive)
            return;

        Smoke.Play();
        StopAllRoutines();
        RunAfter(activeTime, HideSmokeVfx);
    }

    public void HideSmokeVfx() => Smoke.Stop();

    protected override void OnCreated()
    {
        Smoke.PlayOnEnable = false;
        Smoke.Clear();
    }
}
