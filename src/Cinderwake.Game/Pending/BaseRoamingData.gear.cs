/*
 * Creates the online-event data on first read and returns that same object afterwards.
 */
namespace Cinderwake.Game.Data.Player;

public sealed partial class BaseRoamingData
{
    public EventOnlineRoamingData EventOnlineRoamingData => field ??= new();
}
