namespace Cinderwake.Game.Gameplay.Units;

/// <summary>
/// The units of one side's list in order of where they mean to stand, so that asking whether a fellow has a spot looks only at
/// those near it rather than at the whole crowd. A unit whose walk or place changes says so, and is put right before the next
/// question, so each answer is what a search of the whole list would give.
/// </summary>
internal static class FoeSpots
{
    // Wider than the reach asked about, so that no rounding of the bounds leaves out a unit that the exact test takes.
    private const float Margin = 0.01f;

    private static readonly List<DynamicUnit> moved = [];
    private static DynamicUnit[] units = [];
    private static float[] spots = [];
    private static int count;
    private static List<IUnit>? indexed;
    private static int indexedVersion, indexedCount, stamp;

    static FoeSpots() => Statics.OnReset(() =>
    {
        moved.Clear();
        (units, spots, count, indexed, indexedVersion, indexedCount) = ([], [], 0, null, 0, 0);
    });

    public static void MayHaveMoved(DynamicUnit unit)
    {
        if (unit.SpotStamp != stamp || unit.SpotMoved) return;
        unit.SpotMoved = true;
        moved.Add(unit);
    }

    /// <summary>
    /// Whether a fellow of <paramref name="asking"/> in <paramref name="side"/> that keeps apart, and with
    /// <paramref name="before"/> is listed before it, means to stand within <paramref name="within"/> of <paramref name="x"/>.
    /// </summary>
    public static bool AnyFellowAt(UnitManager manager, List<IUnit> side, DynamicUnit asking, float x, float within, bool before)
    {
        Refresh(manager, side);
        int order = before && asking.SpotStamp == stamp ? asking.SpotOrder : int.MaxValue;
        for (int i = FirstFrom(x - within - Margin); i < count && spots[i] <= x + within + Margin; i++)
        {
            DynamicUnit fellow = units[i];
            if (fellow == asking || fellow.SpotOrder >= order || !(MathF.Abs(fellow.Spot - x) < within)) continue;
            if (fellow.IsValidTarget && fellow.KeepsApart) return true;
        }

        return false;
    }

    /// <summary>The first place whose spot is not below <paramref name="spot"/>.</summary>
    private static int FirstFrom(float spot)
    {
        (int low, int high) = (0, count);
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (spots[middle] < spot) low = middle + 1;
            else high = middle;
        }

        return low;
    }

    private static void Refresh(UnitManager manager, List<IUnit> side)
    {
        if (side != indexed || manager.SidesVersion != indexedVersion || side.Count != indexedCount) Rebuild(manager, side);
        if (moved.Count == 0) return;
        // After a step of the world nearly every unit has moved, and all are placed anew; between, a few are moved to their places.
        bool many = moved.Count > count / 8;
        foreach (DynamicUnit unit in moved)
        {
            unit.SpotMoved = false;
            if (!many && unit.SpotStamp == stamp) Resettle(unit.SpotSlot, KeyOf(unit));
        }

        moved.Clear();
        if (!many) return;
        for (int i = 0; i < count; i++) spots[i] = KeyOf(units[i]);
        Sort();
    }

    private static void Rebuild(UnitManager manager, List<IUnit> side)
    {
        stamp++;
        foreach (DynamicUnit unit in moved) unit.SpotMoved = false;
        moved.Clear();
        (indexed, indexedVersion, indexedCount, count) = (side, manager.SidesVersion, side.Count, 0);
        if (units.Length < side.Count) (units, spots) = (new DynamicUnit[side.Count * 2], new float[side.Count * 2]);
        for (int i = 0; i < side.Count; i++)
        {
            if (side[i] is not DynamicUnit unit) continue;
            (unit.SpotStamp, unit.SpotOrder) = (stamp, i);
            (units[count], spots[count]) = (unit, KeyOf(unit));
            count++;
        }

        Array.Sort(spots, units, 0, count);
        for (int i = 0; i < count; i++) units[i].SpotSlot = i;
    }

    // A spot that is not a number meets nothing, and is filed last so that the order holds.
    private static float KeyOf(DynamicUnit unit) => unit.Spot is var spot && float.IsNaN(spot) ? float.PositiveInfinity : spot;

    // Spots move little from one step to the next, so the order is mended by insertion, which costs little when it is nearly right.
    private static void Sort()
    {
        for (int i = 1; i < count; i++)
        {
            (float spot, DynamicUnit unit) = (spots[i], units[i]);
            int j = i - 1;
            while (j >= 0 && spots[j] > spot) j--;
            if (j == i - 1) continue;
            Shift(j + 1, j + 2, i - 1 - j);
            (spots[j + 1], units[j + 1]) = (spot, unit);
        }

        for (int i = 0; i < count; i++) units[i].SpotSlot = i;
    }

    /// <summary>
    /// Moves the unit in <paramref name="slot"/> past the neighbours that its new spot has passed, one way or the other, as
    /// swapping it along would, but shifts the ones it passes in a block: when a packed crowd sets out, each unit may pass
    /// hundreds.
    /// </summary>
    private static void Resettle(int slot, float spot)
    {
        spots[slot] = spot;
        int to = slot;
        while (to > 0 && spots[to - 1] > spot) to--;
        if (to == slot)
        {
            while (to < count - 1 && spots[to + 1] < spot) to++;
            if (to == slot) return;
        }

        DynamicUnit unit = units[slot];
        (int from, int into, int length) = to < slot ? (to, to + 1, slot - to) : (slot + 1, slot, to - slot);
        Shift(from, into, length);
        (spots[to], units[to]) = (spot, unit);
        for (int i = Math.Min(slot, to), last = Math.Max(slot, to); i <= last; i++) units[i].SpotSlot = i;
    }

    // Below about a dozen, moving them one by one costs less than a copy's setting up.
    private const int ShortShift = 12;

    /// <summary>Moves <paramref name="length"/> spots and their units from <paramref name="from"/> to a place one away.</summary>
    private static void Shift(int from, int into, int length)
    {
        if (length >= ShortShift)
        {
            Array.Copy(spots, from, spots, into, length);
            Array.Copy(units, from, units, into, length);
        }
        else if (into > from)
        {
            for (int i = from + length - 1; i >= from; i--) (spots[i + 1], units[i + 1]) = (spots[i], units[i]);
        }
        else
        {
            for (int i = from; i < from + length; i++) (spots[i - 1], units[i - 1]) = (spots[i], units[i]);
        }
    }
}
