namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The skull gachas, one per boss set: the set number minus one.</summary>
public enum EventGachaType
{
    None = -1,
    Deridod = 0,
    Isembert = 1,
    Asphodel = 2,
    Wighard = 3,
    Lightning = 4,
    Ethered = 5,
}
