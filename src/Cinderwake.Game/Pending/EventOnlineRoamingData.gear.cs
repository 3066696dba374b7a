/*
 * Finds no event for any gacha type and reports events as closed, so callers need a null check.
 */
namespace Cinderwake.Game.Pending;

public partial class EventOnlineRoamingData
{
    public BaseEventOnlineUserData? GetEventData(EventGachaType gachaType) => null;
}

public partial class BaseEventOnlineUserData
{
    public bool IsSyncData { get; set; }
    public bool IsOpen() => false;
}
