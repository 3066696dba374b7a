/*
 * Accepts an enemy's health update and changes nothing.
 */
namespace Cinderwake.Game.Pending;

public partial class BattleSceneManager : Component
{
    public void UpdateHealthEnemy(IUnit unit) { }
}
