/*
 * Supplies names for analytics as constants, with two overloads that turn a ticket type or a
 * battle pass into the name to report. A type that neither overload lists goes through Unknown,
 * which logs the error and returns the caller's fallback, so reporting carries on under a general
 * or empty name.
 */
namespace Cinderwake.Game.Foundation.Analytics;

// The service's own standard names, and the names that depend on a value.
public static partial class AnalyticsConstants
{
    public const string level_start = "level_start";
    public const string level_end = "level_end";
    public const string tutorial_begin = "tutorial_begin";
    public const string tutorial_complete = "tutorial_complete";
    public const string login = "login";
    public const string level = "level";
    public const string level_mode = "level_mode";
    public const string success = "success";
    public const string content_type = "content_type";
    public const string virtual_currency_name = "virtual_currency_name";
    public const string value = "value";

    public static string GetAnalyticsConstants(TicketType type) => type switch
    {
        TicketType.Normal => normal_ticket,
        TicketType.Premium => premium_ticket,
        TicketType.Skull => skull_ticket,
        TicketType.Rune => rune_ticket,
        _ => Unknown($"[AnalyticsConstants] GetAnalyticsConstants not found {type}", fallback: ""),
    };

    /// <param name="level">The difficulty of a campaign pass.</param>
    public static string GetAnalyticsConstants(BattlePassType type, int level, bool isFree)
    {
        // The arms are tried in order, so Campaign1 at level 0 gets its fixed name before the
        // range can build one. The built name holds the enum's own number and the lower-cased
        // difficulty. A level that is no ChapterMode gives battle_pass without logging an error.
        var track = type switch
        {
            BattlePassType.Account => battle_pass_account,
            BattlePassType.Account1 => battle_pass_account_1,
            BattlePassType.Account2 => battle_pass_account_2,
            BattlePassType.Account3 => battle_pass_account_3,
            BattlePassType.Campaign1 when level == 0 => battle_pass_campaign_1_normal,
            >= BattlePassType.Campaign1 and <= BattlePassType.Campaign5 => Enum.IsDefined((ChapterMode)level)
                ? $"bp_campaign_{(int)type}_{(ChapterMode)level}".ToLowerInvariant()
                : battle_pass,
            _ => Unknown($"[UIBattlePassItem] not found {type}", fallback: battle_pass),
        };
        // The suffix is added to the fallback as well, so an unknown paid pass is still told apart
        // from a free one.
        return isFree ? track : track + "_paid";
    }

    static string Unknown(string error, string fallback)
    {
        Log.Error(error);
        return fallback;
    }
}
