/*
 * Adds up the time during which no item is active, starting again from zero whenever one is.
 */
namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>Switches its targets once all of its items are gone.</summary>
public sealed class TriggerItemList : Component
{
    private float goneFor;

    public Node[] Items { get; init; } = [];
    public Node[] Targets { get; init; } = [];
    public bool Activate { get; init; } = true;
    public float DelayTime { get; init; } = 1;

    public void ToggleObject() => Targets.SetAllActive(Activate);

    protected override void OnUpdate()
    {
        goneFor = Array.Exists(Items, static item => item.ActiveSelf) ? 0 : goneFor + Time.Delta;
        // The sum keeps growing after the switch, so the targets are set again on every later
        // update.
        if (goneFor > DelayTime) ToggleObject();
    }
}
