namespace Cinderwake.Game.Gameplay.Units;

/// <summary>One flag for each status. Statuses do not stack: the first effect to end clears the flag.</summary>
public sealed class UnitState
{
    private readonly bool[] status = new bool[Enum.GetValues<StatusType>().Length];

    public void Init() => Array.Clear(status);

    public bool IsStatus(StatusType type) => status[(int)type];

    public void SetStatus(StatusType type, bool value) => status[(int)type] = value;
}
