/*
 * Adds a player id and a time to a history entry, both 0 until set.
 */
namespace Cinderwake.Game.Pending;

public partial class ArenaBattleHistory
{
    public long PlayerId { get; set; }
    public long Time { get; set; }
}
