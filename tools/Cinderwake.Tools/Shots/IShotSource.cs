namespace Cinderwake.Tools.Shots;

/// <summary>Lists pictures for the <c>shots</c> command; found by discovery. Listing must be cheap: all set-up goes inside each shot.</summary>
public interface IShotSource
{
    IEnumerable<Shot> Shots();
}

/// <summary>A picture by name (<c>screen-gear</c>, <c>unit-goblin</c>, <c>map-1-1</c>), and how to set it up in a fresh game.</summary>
public sealed record Shot(string Name, Action<ShotStage> SetUp);
