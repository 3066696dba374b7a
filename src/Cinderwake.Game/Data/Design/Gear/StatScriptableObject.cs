namespace Cinderwake.Game.Data.Design.Gear;

/// <summary>The sub stats gear can roll. An id holds its grade in the ten-thousands digit and its slot in the thousands.</summary>
public sealed class StatScriptableObject
{
    public StatScriptableObject()
    {
        foreach (var row in Sheet.Rows("gear/sub_stats"))
            GetInitSubStatType(row.Enum<GradeType>("rarity"), row.Enum<EquipmentType>("type")).Stats.Add(new CustomStatItemData(row));
        foreach (var row in Sheet.Rows("gear/sub_stat_rates"))
        {
            var rates = GetOrCreateEquipmentSubStatRate(row.Enum<EquipmentType>("equipment_type"));
            rates.GetKey(row.Enum<CustomStatKeyType>("key")).Rate = row.Float("rate");
        }
    }

    /// <summary>The rows of the former scheme, kept so that gear saved under it can be converted.</summary>
    public List<CustomStatItemData> SubStatsOld { get; } = Sheet.Load("gear/sub_stats_former", row => new CustomStatItemData(row));

    public List<SubStatItemData> SubStats { get; } = [];
    public List<EquipmentSubStatRate> EquipmentSubStatRates { get; } = [];

    public static bool IsFormerId(int id) => id is >= 1_600_000 and <= 1_699_999;
    public static GradeType GradeOf(int id) => (GradeType)(id / 10_000 % 10);
    public static EquipmentType SlotOf(int id) => (EquipmentType)(id / 1000 % 10);

    public SubStatItemData GetInitSubStatType(GradeType grade, EquipmentType type) =>
        SubStats.GetOrCreate(group => group.GradeType == grade && group.EquipmentType == type, () => new(grade, type));

    public EquipmentSubStatRate GetOrCreateEquipmentSubStatRate(EquipmentType type) =>
        EquipmentSubStatRates.GetOrCreate(rates => rates.EquipmentType == type, () => new(type));

    public CustomStatItemData? GetSubStat(int id) =>
        IsFormerId(id) ? SubStatsOld.Find(stat => stat.Id == id) : GetInitSubStatType(GradeOf(id), SlotOf(id)).GetStat(id);

    /// <summary>The distinct sub stats of a new piece, in draw order.</summary>
    public List<int> GetListIdStat(GradeType grade, EquipmentType type) =>
        GetInitSubStatType(grade, type).GetListIdStatNew(GetOrCreateEquipmentSubStatRate(type).SubStatRates);

    /// <summary>One sub stat for a reforge; it may repeat another of the piece's.</summary>
    public CustomStatItemData GetRandomSubStatNew(GradeType grade, EquipmentType type) =>
        GetInitSubStatType(grade, type).GetRandomNew(GetOrCreateEquipmentSubStatRate(type).SubStatRates);

    /// <summary>The current row with a former row's key, or a random one when the slot no longer has that key.</summary>
    public int GetIdNewStat(int formerId, EquipmentType type)
    {
        var grade = GradeOf(formerId);
        var sameKey = GetSubStat(formerId) is { } former ? GetInitSubStatType(grade, type).GetStat(former.Key) : null;
        return (sameKey ?? GetRandomSubStatNew(grade, type)).Id;
    }
}
