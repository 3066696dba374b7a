/*
 * Returns the same reduction, 0.2, for either side of an arena fight.
 */
namespace Cinderwake.Game.Pending;

public partial class ArenaService
{
    public float GetReduceDamagePercent(TeamType teamType) => 0.2f;
}
