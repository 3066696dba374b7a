namespace Cinderwake.Game.Gameplay.Modes;

/// <summary>Finds every <see cref="ModeKit"/>, so that adding a mode edits no shared file.</summary>
public static class ModeKits
{
    private static Dictionary<GameMode, ModeKit>? kits;
    private static ModeKit? tutorial;

    private static Dictionary<GameMode, ModeKit> Kits => kits ??= Discover();

    /// <summary>The rules of the campaign's first battle, which teaches the game.</summary>
    public static ModeKit Tutorial => tutorial ??= Discovery.All<ModeKit>().Single(kit => kit is ITutorialKit);

    public static bool Has(GameMode mode) => Kits.ContainsKey(mode);

    public static ModeKit Get(GameMode mode) =>
        Kits.TryGetValue(mode, out var kit) ? kit : throw new InvalidOperationException($"The mode {mode} has no kit.");

    /// <summary>The kit that rules a battle: the tutorial's while it plays.</summary>
    public static ModeKit Of(GameMode mode, bool isTutorial) => isTutorial ? Tutorial : Get(mode);

    public static IEnumerable<ModeKit> All => Kits.Values;

    private static Dictionary<GameMode, ModeKit> Discover()
    {
        Dictionary<GameMode, ModeKit> found = [];
        foreach (var kit in Discovery.All<ModeKit>().Where(kit => kit is not ITutorialKit))
        {
            if (!found.TryAdd(kit.Mode, kit))
                throw new InvalidOperationException($"The mode {kit.Mode} has two kits: {found[kit.Mode].GetType().Name} and {kit.GetType().Name}.");
        }

        return found;
    }
}

/// <summary>Marks the kit of the tutorial's battle, which plays in place of its mode's own.</summary>
public interface ITutorialKit;
