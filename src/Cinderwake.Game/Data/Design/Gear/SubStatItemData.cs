/*
 * Holds the sub-stat rows of one grade and slot and rolls from them. StatScriptableObject creates
 * a group on demand, fills Stats from the sheet, and passes in the slot's weights for a draw. The
 * weighted draws first filter those weights to keys with a row here, then pick a key and turn it
 * back into a row.
 */
namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>The sub-stat rows of one grade and slot.</summary>
public sealed class SubStatItemData(GradeType gradeType, EquipmentType equipmentType)
{
    /// <summary>How many sub stats a new piece gets, by grade.</summary>
    private static readonly (int Min, int Max)[] Counts = [(0, 1), (0, 2), (1, 3), (2, 3), (3, 4), (4, 4)];

    public GradeType GradeType => gradeType;
    public EquipmentType EquipmentType => equipmentType;
    public List<CustomStatItemData> Stats { get; } = [];

    public CustomStatItemData? GetStat(int id) => Stats.Find(stat => stat.Id == id);
    public CustomStatItemData? GetStat(CustomStatKeyType key) => Stats.Find(stat => stat.Key == key);
    public CustomStatItemData? GetRandomStat() => UIUtility.GetRandom(Stats);

    public int GetNumberSubStatRandom()
    {
        if (gradeType is >= GradeType.Common and <= GradeType.Ultimate)
            return UIUtility.GetRandom(Counts[(int)gradeType].Min, Counts[(int)gradeType].Max);

        Log.Error("Not found " + gradeType);
        return 0;
    }

    /// <summary>Distinct ids drawn without weights.</summary>
    public List<int> GetListIdStat() => [.. DataUtility.Shuffle(Stats).Take(GetNumberSubStatRandom()).Select(stat => stat.Id)];

    /// <summary>Distinct ids drawn by weight.</summary>
    public List<int> GetListIdStatNew(List<SubStatRate> rates)
    {
        // FindAll returns a new list, so removing drawn entries below leaves the slot's shared
        // weights intact.
        var candidates = GetCandidates(rates);
        var ids = new List<int>();
        // The cap matters when few keys qualify: a roll of 4 with 3 candidates yields 3 ids
        // instead of drawing from an empty list.
        for (var left = Math.Min(GetNumberSubStatRandom(), candidates.Count); left > 0; left--)
        {
            var drawn = candidates.PickBy(candidate => candidate.Rate);
            candidates.Remove(drawn);
            ids.Add(GetStat(drawn.Key)!.Id);
        }
        return ids;
    }

    public CustomStatItemData GetRandomNew(List<SubStatRate> rates) => GetStat(GetCandidates(rates).PickBy(rate => rate.Rate).Key)!;

    /// <summary>The rates whose key this group has a row for.</summary>
    public List<SubStatRate> GetCandidates(List<SubStatRate> rates) => rates.FindAll(rate => GetStat(rate.Key) != null);
}
