namespace Cinderwake.Game.Gameplay.Battle.MapObjects;

/// <summary>Sends whatever enters it, if its tag is listed, to another place.</summary>
public sealed class Teleport : Component
{
    public required Node Destination { get; init; }
    public string TagList { get; init; } = "|Player|Boss|Friendly|";
    public Node? GoFx { get; init; }

    /// <summary>Seconds for which the effect stays on.</summary>
    public float TimeDelay { get; init; } = 1.5f;

    private Routine? switchOff;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TagList.Contains($"|{other.Node.Tag}|")) return;

        // A move under way would drag the unit back to where it was heading.
        other.Node.Get<DynamicUnit>()?.StopMoveAll();
        (other.Node.Position, other.Node.Rotation) = (Destination.Position, Destination.Rotation);
        if (GoFx is not { } effect) return;
        // Each arrival is seen and heard, one close behind another too: the effect starts again, and stays its time from this one.
        switchOff?.Stop();
        effect.SetActive(false);
        effect.SetActive(true);
        switchOff = this.Delay(() => effect.SetActive(false), TimeDelay);
    }
}
