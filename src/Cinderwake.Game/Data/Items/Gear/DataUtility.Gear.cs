namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    public static bool IsUltimateSet(int set) => set != 0 && set < ConfigConstants.LimitNumberSetPro;

    /// <summary>The sets among the pieces, in order of first appearance.</summary>
    public static List<int> GetSetEquiped(IEnumerable<AccessoryItem>? pieces) =>
        pieces == null ? [] : [.. pieces.Select(piece => piece.LocalData.Set).Where(set => set != 0).Distinct()];

    public static int GetNumberEquipedSet(IEnumerable<AccessoryItem>? pieces, int set) =>
        pieces?.Count(piece => piece.LocalData.Set == set) ?? 0;

    /// <summary>Whether the hero wears enough of the set for its skill.</summary>
    public static bool IsUnitEquipedActiveSet(UnitType unit, int set) =>
        BaseData.Instance.AccessoryData.GetSet(set) is { } bonuses
        && BaseRoamingData.Instance.AccessoryRoamingData.GetNumberEquipedSet(unit, set) >= bonuses.GetNumberActiveSkill();

    public static bool CanEquip(WeaponType gear, WeaponType hero) => gear == WeaponType.All || gear == hero;

    public static bool CanEquip(WeaponType gear, UnitType unit) => gear == WeaponType.All || GetUnit(gear) == unit;

    /// <summary>The hero who wields the weapon class.</summary>
    public static UnitType GetUnit(WeaponType weapon) => weapon switch
    {
        WeaponType.None => UnitType.None,
        WeaponType.All => UnitType.All,
        _ => (UnitType)(weapon - 1),
    };

    public static int GetMaxLevelEquipment(BaseItem item) => BaseData.Instance.AccessoryData.GetEquipment(item) switch
    {
        { GradeType: GradeType.Ultimate, IsProSet: true } => ConfigConstants.MaxLevelEquipmentUltimatePro,
        { GradeType: GradeType.Ultimate } => ConfigConstants.MaxLevelEquipmentUltimateNormal,
        _ => ConfigConstants.MaxLevelEquipmentNormal,
    };

    /// <summary>The grade of an enhancement material; anything else ranks highest.</summary>
    public static GradeType GetGradeType(BaseItem item) => item switch
    {
        { ItemType: ItemType.EnhancementStones } => (GradeType)item.Id,
        AccessoryItem { ItemType: ItemType.Equipment } piece => piece.GradeType,
        _ => GradeType.Ultimate,
    };

    /// <summary>The fewest stones that pay the experience back, best first. What is left below the smallest stone is lost.</summary>
    public static List<BaseItem> ConvertExpRefundToEnhanceStone(int exp)
    {
        var stones = new List<BaseItem>();
        for (var grade = GradeType.Ultimate; grade >= GradeType.Common; grade--)
        {
            var worth = BaseData.Instance.EnhanceData.GetEnhanceChipEXP(grade);
            if (exp < worth)
                continue;

            var quantity = worth > 0 ? exp / worth : 0;
            stones.Add(new BaseItem((int)grade, quantity, ItemType.EnhancementStones));
            exp -= quantity * worth;
        }
        return stones;
    }

    /// <summary>The grade orders give a new list; the level orders sort the given one.</summary>
    public static List<T> SortEquipment<T>(List<T> items, SortType order) where T : BaseItem => order switch
    {
        SortType.RarityUp or SortType.RarityDown => GearOrder.ByGrade(items, order == SortType.RarityDown),
        SortType.EnhanceLeveUp or SortType.EnhanceLeveDown => GearOrder.ByLevel(items, order == SortType.EnhanceLeveUp),
        _ => items,
    };

    /// <summary>Whether the inventory marks a piece as stronger than the one worn in its slot.</summary>
    public static bool CanShowUpStrength(AccessoryItem? worn, AccessoryItem? other)
    {
        if (other == null || worn == null)
            return other != null;
        if (worn.GradeType != other.GradeType)
            return worn.GradeType < other.GradeType;
        return worn.LocalData.Set == 0 && worn.MainStats.Value < other.MainStats.Value;
    }
}
