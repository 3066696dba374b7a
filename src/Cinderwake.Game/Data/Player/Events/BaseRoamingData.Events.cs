/*
 * Adds the live-event records to the player's save. Each property creates its record on the first
 * read and hands out that same instance afterwards, so callers change shared progress in place.
 */
namespace Cinderwake.Game.Data.Player;

public sealed partial class BaseRoamingData
{
    [Saved("022")] public EventOnlineRoamingData EventOnlineRoamingData => field ??= new();
    [Saved("030")] public NewComerRoamingData NewComerRoamingData => field ??= new();
    [Saved("033")] public HalloweenRoamingData Halloween => field ??= new();
    [Saved("034")] public ChristmasRoamingData Christmas => field ??= new();
    [Saved("035")] public EventLoopGachaRoamingData EventLoopGacha => field ??= new();
    [Saved("036")] public UpgradeEventRoamingData EventLoopUpgrade => field ??= new();
}
