namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>The cost of a reforge, by grade and by how many sub stats are locked.</summary>
public sealed class ReforgeScriptableObject
{
    private readonly Dictionary<(GradeType Grade, int Locks), List<BaseItem>> costs = [];

    public ReforgeScriptableObject()
    {
        foreach (var row in Sheet.Rows("gear/reforge"))
        {
            costs[(row.Enum<GradeType>("grade_type"), row.Int("sub_stat_lock"))] =
                [new(row.Int("reforging_stone"), ItemType.ReforgingStone), new(row.Int("gold"), ItemType.Coin)];
        }
    }

    /// <summary>Reforging stones, then gold; null for a number of locks that is not offered.</summary>
    public List<BaseItem>? GetItemSpent(GradeType grade, int locks) => costs.GetValueOrDefault((grade, locks));
}
