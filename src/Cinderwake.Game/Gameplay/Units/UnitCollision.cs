namespace Cinderwake.Game.Gameplay.Units;

/// <summary>Sits on one hit box and reports the units (of any team) and obstacles that enter it.</summary>
public sealed class HitboxCollision : Component
{
    public Action<IUnit, Collider>? OnTrigger;
    public Action<Collider>? OnTriggerObstacle;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<IUnit>() is { } unit) OnTrigger?.Invoke(unit, other);
        if (other.Node.Tag == TagConstants.Obstacle) OnTriggerObstacle?.Invoke(other);
    }

    protected override void OnDisabled() => OnTrigger = null;
}

/// <summary>Gathers the reports of all of a unit's hit boxes.</summary>
public sealed class UnitCollision : Component
{
    public Action<IUnit, Collider>? OnTrigger;
    public Action<Collider>? OnTriggerObstacle;

    private readonly List<HitboxCollision> hitBoxs = [];
    private int side;

    /// <summary>Turns the boxes that the figure's clips open into hit boxes.</summary>
    public void SetReference()
    {
        foreach (Node node in Node.Subtree().Where(node => node.Name.Contains("hitbox")))
        {
            node.Layer = LayerConstants.AttackAny;
            node.GetOrAdd<HitboxCollision>();
        }
    }

    public void Init()
    {
        hitBoxs.Clear();
        foreach (HitboxCollision hitBox in Node.GetAllInChildren(into: hitBoxs))
        {
            Listeners.Hook(ref hitBox.OnTrigger, HandleOnTrigger);
            Listeners.Hook(ref hitBox.OnTriggerObstacle, HandleOnTriggerObstacle);
        }

        ApplySide();
    }

    /// <summary>
    /// Puts the unit and its hit boxes on its team's side, so that the physics never pairs a hit box with a unit of the same
    /// team: such a pair would only be dropped when reported (see <see cref="DynamicUnit"/>'s trigger handler).
    /// </summary>
    public void SetSide(TeamType team)
    {
        side = (int)team + 2;
        ApplySide();
    }

    private void ApplySide()
    {
        Node.Side = side;
        foreach (HitboxCollision hitBox in hitBoxs) hitBox.Node.Side = side;
    }

    protected override void OnDisabled() => (OnTrigger, OnTriggerObstacle) = (null, null);

    private void HandleOnTrigger(IUnit unit, Collider collider) => OnTrigger?.Invoke(unit, collider);

    private void HandleOnTriggerObstacle(Collider collider) => OnTriggerObstacle?.Invoke(collider);
}
