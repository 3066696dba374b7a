/*
 * Puts the account-wide records, from settings and currency to mail, under the root. Each is
 * created when first read and then kept, and the number in its key sets its place in the load
 * order.
 */
namespace Cinderwake.Game.Data.Player;

public sealed partial class BaseRoamingData
{
    [Saved("01")] public SettingRoammingData SettingRoammingData => field ??= new();
    [Saved("02")] public AnalyticsRoamingData AnalyticsRoamingData => field ??= new();
    [Saved("03")] public CurrencyRoammingData CurrencyRoammingData => field ??= new();
    [Saved("06")] public AdsRoamingData AdsRoamingData => field ??= new();
    [Saved("010")] public AccountRoamingData AccountRoamingData => field ??= new();
    [Saved("013")] public CheckInRoamingData CheckInRoamingData => field ??= new();
    [Saved("017")] public EmailRoamingData EmailRoamingData => field ??= new();
}
