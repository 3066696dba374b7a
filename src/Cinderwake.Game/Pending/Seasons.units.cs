/*
 * Fixes the tower's current season index at 0.
 */
namespace Cinderwake.Game.Pending;

public partial class TowerUserData
{
    public int IndexCurrentSeason => 0;
}
