namespace Cinderwake.Engine.Core;

/// <summary>The one reset behind which all static state lives, so that a process can run many fresh games.</summary>
public static class Statics
{
    private static readonly List<Action> resets = [];

    /// <summary>Registers, once (from a static constructor), how a type forgets its state.</summary>
    public static void OnReset(Action reset)
    {
        lock (resets) resets.Add(reset);
    }

    /// <summary>Drops the running game without calling any hook, as if the process had been killed.</summary>
    public static void Reset()
    {
        for (int i = 0; i < resets.Count; i++) resets[i]();
    }
}
