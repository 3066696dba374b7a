/*
 * Turns keys into the general, shop and event texts, looking each one up again on every call, so
 * that a change of language shows at once. Fixed lines go through GetText, lines with a value
 * through GetTextFormat, and lines named by an enum through GetTextTab. A key that neither the
 * current language nor English has is logged and shown as the key itself.
 */
namespace Cinderwake.Game.Foundation.Localization;

// Named texts of general use, the shop and events.
public static partial class GameLocalize
{
    public static string Skip => GetText("common/skip");
    public static string CommingSoon => GetText("common/comming_soon");
    public static string GetDefault => GetText("common/default");
    public static string UnlockNextDay => GetText("common/unlock_next_day");
    public static string ServerMaintain => GetText("survival/server_maintain");
    public static string OnlyOwnedInEvent => GetText("event/only_owned_in_event");
    public static string UnlockPreviousReward => GetText("event/unlock_previous_reward");
    public static string EventEnded => GetText("event/event_ended");
    public static string RequireSelectItem => GetText("shop/require_select_before");
    public static string PurchasedBundle => GetText("shop/purchased_noti");
    public static string Purchased => GetText("shop/purchased");
    public static string RemoveAds => GetTextFormat("ads/remove_ads");

    public static string RemoveAdsIn(string text) => GetTextFormat("ads/remove_ads_in_day", text);
    public static string WatchAds(string suffix = "") => GetText("common/watch_ads") + suffix;
    public static string OpenIn(long seconds) => GetTextFormat("common/open_in_format", Duration(seconds));
    /// <summary>
    /// Formats twice: the duration fills "gacha/start_in", and that finished phrase then fills the
    /// event's text.
    /// </summary>
    public static string EventNotStarted(long seconds) =>
        GetTextFormat("event/event_not_started", GetTextFormat("gacha/start_in", Duration(seconds)));
    public static string GetDay(int day, string? color = null) => GetTextFormat("common/day_format", Tinted(day, color));
    public static string GetPoint(long points) => GetTextFormat("event/point_format", points);
    /// <summary>
    /// Takes the percentage itself, not a fraction: 12.5 becomes " 12.5%", written with the
    /// player's decimal mark.
    /// </summary>
    public static string GetSale(float percent) => GetTextFormat("common/sale_format", $" {Number(percent)}%");
    public static string Profit(float percent) => GetTextFormat("shop/profit", percent);
    public static string Refresh(string text) => GetTextFormat("common/refresh", text);
    public static string FeatureReady(string feature) => GetTextFormat("common/feature_ready", feature);
    /// <summary>
    /// The term is the enum name in lower case, so renaming a member means renaming its term too.
    /// </summary>
    public static string GetUnlockFeatureType(UnlockFeatureType type) => GetTextTab(Lower(type), "unlock_feature");
    public static string Limit(string text) => $"{GetText("shop/limit")} {text}";

    /// <summary>
    /// None and Week give an empty string without a lookup, so nothing is logged for them.
    /// </summary>
    public static string GetLimit(LimitType type, int limit) => type switch
    {
        LimitType.Day => GetTextFormat("shop/limit_day", limit),
        LimitType.Event => GetTextFormat("shop/limit_event", limit),
        LimitType.Season => GetTextFormat("shop/limit_season", limit),
        _ => "",
    };

    static string Duration(long seconds) => GameSetup.Clock.FormtSecondsToAutoFull(seconds);
}
