/*
 * Holds the rows handed in by SetStats and folds them, with a per-level addition, into a StatsData
 * bundle that GetStats builds anew on each call.
 */
namespace Cinderwake.Game.Data.Design.Units;

/// <summary>A list of design stat rows that can be summed into a <see cref="StatsData"/> bundle.</summary>
public sealed class ListCustomStatData
{
    List<CustomStatItemData> stats = [];

    /// <summary>
    /// Keeps the caller's list itself, so later changes to that list show here.
    /// </summary>
    public void SetStats(List<CustomStatItemData> rows) => stats = rows;

    public List<CustomStatKeyType> GetKeys(bool onlyLocalized) =>
        [.. stats.Where(row => row.IsParamsLocalize || !onlyLocalized).Select(row => row.Key)];

    public List<CustomStatItemData> Clone() => stats.ConvertAll(row => row.Clone());

    public StatsData GetStats(int level, float upgradeValue)
    {
        var bundle = new StatsData();
        foreach (var key in GetKeys(onlyLocalized: false))
        {
            // Works on a clone, since adding to the stored row would build up from call to call.
            var row = stats.First(stat => stat.Key == key).Clone();
            row.Value += level * upgradeValue;
            bundle.AddStats(row.GetStatItemData(), 0);
        }

        return bundle;
    }
}
