/*
 * Gives the gear code one typed property per design table, with the type argument to Table alone
 * selecting which one. Tables also reach one another through BaseData.Instance: a stage drop asks
 * RandomEquipmentData for a piece, and that draw resolves the picked id through AccessoryData.
 * GearScriptableObject reads RewardsData in its constructor, so Instance must be usable before
 * that table is built.
 */
namespace Cinderwake.Game.Data.Design;

public sealed partial class BaseData
{
    public AccessoryScriptableObject AccessoryData => Table<AccessoryScriptableObject>();
    public GearScriptableObject GearData => Table<GearScriptableObject>();
    public StatScriptableObject StatData => Table<StatScriptableObject>();
    public RuneScriptableObject RuneData => Table<RuneScriptableObject>();
    public EnhanceScriptableObject EnhanceData => Table<EnhanceScriptableObject>();
    public RefiningScriptableObject RefiningData => Table<RefiningScriptableObject>();
    public ReforgeScriptableObject ReforgeData => Table<ReforgeScriptableObject>();
    public AwakenScriptableObject AwakenData => Table<AwakenScriptableObject>();
    public SmeltingScriptableObject SmeltingData => Table<SmeltingScriptableObject>();
    public BlacksmithScriptableObject BlacksmithData => Table<BlacksmithScriptableObject>();
    public SellItemScriptableObject SellItemData => Table<SellItemScriptableObject>();
    public RandomEquipmentScriptableObject RandomEquipmentData => Table<RandomEquipmentScriptableObject>();
    public RandomEquipmentTypeScriptableObject RandomEquipmentTypeData => Table<RandomEquipmentTypeScriptableObject>();
    public GachaScriptableObject GachaData => Table<GachaScriptableObject>();
}
