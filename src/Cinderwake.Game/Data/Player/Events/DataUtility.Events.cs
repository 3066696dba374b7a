/*
 * Translates between boss sets, gacha banners and live events, and asks the player before
 * Christmas coins go to waste. The lookups use two parallel lists in ConfigConstants, where one
 * position names a banner and its event, so both must keep the same order.
 */
namespace Cinderwake.Game.Items;

// Each boss set (1 to 6) has its own banner and its own live event.
public static partial class DataUtility
{
    /// <summary>None for a set without an event.</summary>
    public static EventOnlineType GetEventOnlineTypeFromSet(int set) => ConfigConstants.EventOnlineTypes.ElementAtOrDefault(set - 1);

    public static EventOnlineType GetEventOnlineType(EventGachaType banner)
    {
        // IndexOf gives -1 for an unlisted banner, and ElementAtOrDefault turns that into the
        // enum's default value instead of throwing.
        var position = ConfigConstants.EventGachaTypes.IndexOf(banner);
        if (position < 0)
            Log.Error($"[GetEventOnlineType] not found eventGachaType:{banner}");
        return ConfigConstants.EventOnlineTypes.ElementAtOrDefault(position);
    }

    public static EventGachaType GetEventGachaType(EventOnlineType liveEvent)
    {
        var position = ConfigConstants.EventOnlineTypes.IndexOf(liveEvent);
        if (position < 0)
            Log.Error($"[GetEventGachaType] not found eventOnlineType:{liveEvent}");
        return ConfigConstants.EventGachaTypes.ElementAtOrDefault(position);
    }

    /// <summary>
    /// Relies on the banner values running from 0 in the order of the sets.
    /// </summary>
    public static int GetSetId(EventGachaType banner) => (int)banner + 1;

    /// <summary>
    /// An event at position 2 belongs to set 3; an unlisted one gives -1 + 1 = 0, which means no
    /// set.
    /// </summary>
    public static int GetSetId(EventOnlineType liveEvent) => ConfigConstants.EventOnlineTypes.IndexOf(liveEvent) + 1;

    /// <summary>Asks whether to go on when more Christmas points would be wasted; otherwise answers yes at once.</summary>
    public static void CheckAndShowPopupChristmasCoin(Action<bool>? onAnswer)
    {
        var christmas = Player.Christmas;
        var isRunning = IsUnlockFeature(UnlockFeatureType.Christmas) && EventService.Instance.CheckOpenEvent(EventOnlineType.Christmas);
        if (!isRunning || !christmas.IsGetMaxPoint() || christmas.IsShowPopupNoti)
        {
            onAnswer?.Invoke(true);
            return;
        }

        // The choice not to be asked again is saved through SetShowPopupNoti, so later calls take
        // the early exit until a new run clears it.
        Screens.Current?.ShowPopupYesNoNew(
            GameLocalize.GetText("event/christmas_max_point_title"),
            GameLocalize.GetText("event/christmas_max_point_desc"),
            false,
            christmas.SetShowPopupNoti,
            () => onAnswer?.Invoke(true),
            () => onAnswer?.Invoke(false));
    }
}
