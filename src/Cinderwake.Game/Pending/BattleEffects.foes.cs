/*
 * Accepts a unit for the effect and keeps nothing of it.
 */
namespace Cinderwake.Game.Pending;

public partial class BattleEffects : DynamicEffect
{
    public void SetData(IUnit unit) { }
}
