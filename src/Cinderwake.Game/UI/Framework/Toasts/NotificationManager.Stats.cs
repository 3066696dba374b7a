namespace Cinderwake.Game.UI.Framework.Toasts;

// Toasts that list how a change of gear moves the hero's stats. Call them before the change is applied.
public sealed partial class NotificationManager
{
    private readonly List<UINotiChangeStat> statToasts = [];

    /// <summary>Adds each change in <paramref name="more"/> to the entry for the same stat, or appends it.</summary>
    public static List<NotiChangeStatData> AddListStat(List<NotiChangeStatData> list, IEnumerable<NotiChangeStatData> more, float sign = 1)
    {
        foreach (var change in more)
        {
            var index = list.FindIndex(entry => entry.Key == change.Key && entry.IsPercent == change.IsPercent);
            if (index < 0)
                list.Add(change with { Value = sign * change.Value });
            else
                list[index] = change with { Value = list[index].Value + sign * change.Value };
        }
        return list;
    }

    /// <summary>The bonuses that some pieces of a set give: one more with every second piece.</summary>
    public static List<NotiChangeStatData> GetStatSetChangeData(int setId, int pieces) =>
        BaseData.Instance.AccessoryData.GetSet(setId) is { } set
        ? [.. Enumerable.Range(0, Math.Clamp(pieces / 2, 0, AccessorySetData.TierCount))
            .Select(set.GetStat).Select(stat => stat.GetNotiChangeStat(stat.Value))]
        : [];

    public static List<NotiChangeStatData> StatSetEquipId(int setId, AccessoryItem? takenOff, AccessoryItem? putOn)
    {
        var before = BaseRoamingData.Instance.AccessoryRoamingData.GetNumberEquipedSet(GameData.Instance.GearUnitType, setId);
        var after = before + (putOn?.LocalData.Set == setId ? 1 : 0) - (takenOff?.LocalData.Set == setId ? 1 : 0);
        return AddListStat(GetStatSetChangeData(setId, after), GetStatSetChangeData(setId, before), sign: -1);
    }

    public static List<NotiChangeStatData> StatSetEquips(AccessoryItem? takenOff, AccessoryItem? putOn)
    {
        var worn = BaseRoamingData.Instance.AccessoryRoamingData.GetEquipmentEquiped(GameData.Instance.GearUnitType);
        return AddListStat([], DataUtility.GetSetEquiped(worn).SelectMany(setId => StatSetEquipId(setId, takenOff, putOn)));
    }

    public void SetDataStat(AccessoryItem? takenOff, AccessoryItem? putOn)
    {
        var changes = AddListStat(StatSetEquips(takenOff, putOn), putOn?.GetStatChangeData() ?? []);
        SetDataStat(AddListStat(changes, takenOff?.GetStatChangeData() ?? [], sign: -1));
    }

    public void SetDataStat(NotiChangeStatData change) => SetDataStat([change]);

    public void SetDataStat(IEnumerable<NotiChangeStatData> changes)
    {
        // Sums of equal and opposite values can miss zero by a rounding error, which would read "0.00".
        foreach (var change in changes.Where(change => Math.Abs(change.Value) >= (change.IsPercent ? 0.00005f : 0.005f)))
            Take(statToasts, statColumn).SetData(change);
    }
}
