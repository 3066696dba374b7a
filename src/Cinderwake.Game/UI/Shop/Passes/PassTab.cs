/*
 * Lists the shop tabs that show a pass and ties each to its pass type, level and badge. Find turns
 * a tab into one of these entries, and the entry then leads to the saved record, the colour style
 * and the analytics source. The campaign list is built by enum arithmetic, so it depends on the
 * order of the enum members.
 */
namespace Cinderwake.Game.UI.Shop.Passes;

/// <summary>A tab of the shop that shows one level of a pass. A campaign pass has a level for each difficulty.</summary>
public sealed record PassTab(ShopTabType Tab, BattlePassType Type, int Level, BadgeType Badge)
{
    private const int Difficulties = 3;
    private const int EarlyCampaignTabs = 9;

    public static readonly PassTab[] Accounts =
    [
        new(ShopTabType.AccountBattlePass, BattlePassType.Account, 0, BadgeType.ShopBattleAccount),
        new(ShopTabType.Account1BattlePass, BattlePassType.Account1, 0, BadgeType.ShopBattleAccount1),
        new(ShopTabType.Account2BattlePass, BattlePassType.Account2, 0, BadgeType.ShopBattleAccount2),
        new(ShopTabType.Account3BattlePass, BattlePassType.Account3, 0, BadgeType.ShopBattleAccount3),
    ];

    /// <summary>
    /// Fifteen tabs, three for each chapter. The sums need consecutive enum values, with the tabs
    /// in two runs: nine from Campaign1NormalBattlePass and six from Campaign4NormalBattlePass. For
    /// i = 10 the tab is Campaign4NormalBattlePass + 1, the type Campaign1 + 3 and the level 1.
    /// </summary>
    public static readonly PassTab[] Campaigns =
    [
        .. Enumerable.Range(0, 5 * Difficulties).Select(i => new PassTab(
            i < EarlyCampaignTabs
                ? ShopTabType.Campaign1NormalBattlePass + i
                : ShopTabType.Campaign4NormalBattlePass + i - EarlyCampaignTabs,
            BattlePassType.Campaign1 + i / Difficulties, i % Difficulties, BadgeType.ShopBattleCampaign1Normal + i)),
    ];

    public bool IsAccount => Type is < BattlePassType.Campaign1 or > BattlePassType.Campaign5;

    /// <summary>
    /// Zero-based chapter, 0 to 4 for a campaign pass. It has no meaning for an account pass, so
    /// test IsAccount first.
    /// </summary>
    public int MapId => Type - BattlePassType.Campaign1;

    public BattlePassLevelUserData Record => BaseRoamingData.Instance.ShopRoamingData.GetBattlePass(Type).GetLevel(Level);

    /// <summary>Decides the colours of the pass.</summary>
    public UIBattlePassItemType Style => (Type, Level) switch
    {
        (BattlePassType.Account or BattlePassType.Account1, _) => UIBattlePassItemType.account,
        (BattlePassType.Account2, _) or (_, 1) => UIBattlePassItemType.campaign_hard,
        (BattlePassType.Account3, _) or (_, 2) => UIBattlePassItemType.campaign_nightmare,
        _ => UIBattlePassItemType.campaign_normal,
    };

    public static PassTab? Find(ShopTabType tab) => Accounts.Concat(Campaigns).FirstOrDefault(pass => pass.Tab == tab);

    public string GetSource(bool isFree) => AnalyticsConstants.GetAnalyticsConstants(Type, Level, isFree);
}

/// <summary>The looks of a pass.</summary>
public enum UIBattlePassItemType { none = -1, account = 0, campaign_normal = 1, campaign_hard = 2, campaign_nightmare = 3 }
