/*
 * AutoBackupData does nothing; GrantProduct calls it after saving the shop data.
 */
namespace Cinderwake.Game.Pending;

public partial class PlayerService : Singleton<PlayerService>
{
    public void AutoBackupData() { }
}
