/*
 * Hands out the reward, account, ad, login calendar and mail tables through Table, which builds
 * each on first access and keeps it until the cache is cleared.
 */
namespace Cinderwake.Game.Data.Design;

public sealed partial class BaseData
{
    public RewardsScriptableObject RewardsData => Table<RewardsScriptableObject>();
    public AccountScriptableObject AccountData => Table<AccountScriptableObject>();
    public AdsScriptableObject AdsData => Table<AdsScriptableObject>();
    public CheckInScriptableObject CheckInData => Table<CheckInScriptableObject>();
    public EmailScriptableObject EmailData => Table<EmailScriptableObject>();
}
