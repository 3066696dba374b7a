/*
 * Finds no equipment set for any id, so callers must accept null; Init and RefreshFx do nothing.
 */
namespace Cinderwake.Game.Pending;

public partial class SetEquipments : Component
{
    public Component? GetSetId(int id) => null;
    public void Init(BaseHero hero) { }
    public void RefreshFx() { }
}

public partial class SetDivine15100 : Component
{
    public float PercentActiveSkill { get; set; }
}
