/*
 * Keeps one list entry per rune, so a quantity is a count of matching entries, not a stored
 * number. Adding stamps the rune with the next value of a saved counter, while lookup and removal
 * match entries through the given item's IsSame.
 */
namespace Cinderwake.Game.Data.Player.Gear;

/// <summary>The player's runes, each with an instance id that is never reused. Callers save.</summary>
public sealed class RuneRoamingData : ISaveRoamingData
{
    /// <summary>
    /// Saved beside the list so that numbering continues after a load. If runes 1 and 2 exist and 2
    /// is removed, the next is still 3.
    /// </summary>
    [Saved("02")] private long maxItemId;

    [Saved("01")] public List<RuneUserData> Runes { get; private set; } = [];

    public long CalculateItemId() => ++maxItemId;

    public RuneUserData? AddRune(BaseItem item)
    {
        if (item.ItemType != ItemType.Rune)
            return null;

        var rune = new RuneUserData { BranchType = item.BranchType };
        rune.SetData(item.Id, 1, ItemType.Rune, CalculateItemId());
        Runes.Add(rune);
        return rune;
    }

    public RuneUserData? GetRune(BaseItem item) => Runes.Find(item.IsSame);
    public int GetQuantityRune(BaseItem item) => GetQuantityRune((GradeType)item.Id, (RuneType)item.BranchType);
    public int GetQuantityRune(GradeType grade, RuneType type) =>
        Runes.Count(rune => rune.Id == (int)grade && rune.BranchType == (int)type);

    public void RemoveRune(BaseItem item)
    {
        if (GetRune(item) is { } rune)
            Runes.Remove(rune);
    }

    public void RemoveRune(IEnumerable<BaseItem> items)
    {
        // Copied first because the caller may pass Runes itself, which the loop shrinks.
        foreach (var item in items.ToList())
            RemoveRune(item);
    }
}
