namespace Cinderwake.Game.Data.Items.Gear;

/// <summary>The order of the gear inventory.</summary>
internal static class GearOrder
{
    private const int ProSetPoints = 1_000_000;

    /// <summary>Worn pieces as they came, then the rest by grade, slot, stars and points.</summary>
    public static List<T> ByGrade<T>(List<T> items, bool highestFirst) where T : BaseItem
    {
        var pieces = items.OfType<AccessoryItem>().ToList();
        var unworn = pieces.Where(piece => !piece.HasEquiped)
            .OrderBy(piece => highestFirst ? -(int)piece.GradeType : (int)piece.GradeType)
            .ThenBy(piece => piece.EquipmentType)
            .ThenByDescending(piece => piece.MainStats.Promote)
            .ThenByDescending(Points);
        return [.. pieces.Where(piece => piece.HasEquiped).Concat(unworn).Cast<T>()];
    }

    /// <summary>Sorts in place, keeping the order of equals so that cells do not swap between refreshes.</summary>
    public static List<T> ByLevel<T>(List<T> items, bool highestFirst) where T : BaseItem
    {
        var sorted = items.OrderBy(item => (highestFirst ? -1 : 1) * ((item as AccessoryItem)?.Level ?? 0)).ToList();
        items.Clear();
        items.AddRange(sorted);
        return items;
    }

    private static int Points(AccessoryItem piece) => piece.Level + piece.Id + (piece.LocalData.IsProSet ? ProSetPoints : 0);
}
