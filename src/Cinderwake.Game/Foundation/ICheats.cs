namespace Cinderwake.Game.Foundation;

/// <summary>The testers' overlay, as the game's rules see it: the switches they set, and the unlocks that staff rewards grant.</summary>
public interface ICheats
{
    /// <summary>Whether the overlay is open over the game, which the back key then closes first.</summary>
    bool IsOpen { get; }

    bool IsHeroCooldownOff { get; }
    bool IsEnemyStatsOn { get; }
    void Close();
    void HideAll();
    void UnlockCheat();
    void UnlockLog();
    void UnlockAll();
}

/// <summary>The testers' overlay where a build has one; null elsewhere.</summary>
public static class Cheats
{
    private static Func<ICheats?> find = static () => null;

    public static ICheats? Current => find();

    /// <summary>Whether the overlay is open, so that the keys are its own and not the battle's beneath it.</summary>
    public static bool IsOpen => Current is { IsOpen: true };

    /// <summary>Called by the overlay, before its first instance exists.</summary>
    public static void Serve(Func<ICheats?> finder) => find = finder;
}
