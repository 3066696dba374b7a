/*
 * Holds the blood explosion count and the equipment sets, which are null until assigned. GetSetId
 * finds nothing for any id.
 */
namespace Cinderwake.Game.Pending;

public partial class BattleManager
{
    public int BloodExplodeCount { get; set; }
    public SetEquipments? SetEquipments { get; set; }
}

public partial class SetEquipments : Component
{
    public Component? GetSetId(int id) => null;
}

public partial class SetDivine15100 : Component
{
    public float PercentActiveSkill { get; set; }
}
