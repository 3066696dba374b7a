namespace Cinderwake.Game.Data.Design.Account;

/// <summary>The login calendar: one reward for each day of the cycle.</summary>
public sealed class CheckInScriptableObject
{
    public List<BaseItem> Days { get; } = Sheet.Load("player/check_in", row => row.Item("reward"));
}
