/*
 * Runs the newcomer programme: it decides who takes part, counts the days, and keeps the points
 * and claims for logins, levels, gacha, top-ups and daily quests. RefreshData drives it, first
 * fixing whether the player qualifies, then starting the clock once the feature unlocks, then
 * advancing the day. The Can methods compare progress with a threshold and the stored claim. The
 * claim methods set the flag and save without testing whether the reward is due, so a caller has
 * to ask first.
 */
namespace Cinderwake.Game.Data.Player.Events;

/// <summary>The player's progress in the programme of the first eight days. Claims only mark: the caller grants the reward.</summary>
public sealed class NewComerRoamingData : ISaveRoamingData, ILoginCalendar
{
    public const int LevelUpCount = 5;

    /// <summary>A player with this many days of play is no longer new.</summary>
    private const int VeteranDays = 2;

    [Saved("02")] private readonly List<ClaimUserData> levelUps = [];
    [Saved("04")] private readonly List<ClaimUserData> gachas = [];
    [Saved("05")] private readonly List<ClaimUserData> bundles = [];
    [Saved("07")] private long timeResetDaily;
    [Saved("08")] private readonly List<ClaimUserData> questRewards = [];
    [Saved("014")] private bool isQualified;

    /// <summary>
    /// LoginCalendar.ClaimAllLogin raises this to IndexDay. With three days reached and one
    /// claimed, two are due and a single claim takes both.
    /// </summary>
    [Saved("01")] public int IndexLoginClaim { get; set; }
    [Saved("03")] public float PointGacha { get; set; }
    [Saved("06")] public List<QuestUserData> DailyQuests { get; } = [];
    [Saved("09")] public float PointQuest { get; set; }
    [Saved("012")] public int IndexDay { get; set; }

    /// <summary>0 until the feature unlocks.</summary>
    [Saved("013")] public long TimeStart { get; set; }

    private static BaseRoamingData Player => BaseRoamingData.Owner;
    private static NewComerScriptableObject Table => BaseData.Instance.NewComerData;

    public override void RefreshData()
    {
        // The veteran test applies only until isQualified is saved. Someone who qualified on an
        // early day therefore stays in as DayPlaying grows, and nothing is decided on an unsynced
        // clock.
        if (!Clock.IsSyncedTime || (!isQualified && Player.AnalyticsRoamingData.DayPlaying >= VeteranDays))
            return;

        // This snapshot lets a refresh that changes nothing skip the save.
        var before = (isQualified, TimeStart, IndexDay);
        // Set before the unlock test, so a player who unlocks the feature late still counts as
        // new.
        isQualified = true;
        if (DataUtility.IsUnlockFeature(UnlockFeatureType.NewComer))
        {
            if (TimeStart <= 0)
                TimeStart = Clock.NowInSeconds;
            // Adds at most one day per refresh, however long the player was away.
            if (Clock.RollOver(ref timeResetDaily))
                IndexDay++;
        }
        if (before != (isQualified, TimeStart, IndexDay))
            SaveData();
    }

    /// <summary>
    /// A start of 0 has to be tested by itself: the programme is then waiting for its unlock, while
    /// GetTimeRemain would count from 0 and give a large negative number.
    /// </summary>
    public bool IsOpen() => isQualified && (TimeStart == 0 || GetTimeRemain() > 0);

    public long GetTimeRemain() => TimeStart + ConfigConstants.NumberDayNewComer * ConfigConstants.TimeOfDaySeconds - Clock.NowInSeconds;

    /// <summary>Today in the programme, from 0.</summary>
    public int GetIndexDay() => IndexDay - 1;

    public ClaimUserData GetLevelUp(int index) => levelUps.GetOrCreate(index);
    public bool IsClaimLevelUp(int index) => GetLevelUp(index).Value;
    public void ClaimLevelUp(int index) => Claim(GetLevelUp(index));
    public bool CanShowNotiLevelUp() => Enumerable.Range(0, LevelUpCount).Any(CanClaimLevelUp);

    /// <summary>
    /// The + 1 lowers the stored level needed by one. With a step of 5, index 0 is due from a
    /// stored Level of 4 and index 1 from 9.
    /// </summary>
    public bool CanClaimLevelUp(int index) =>
        !IsClaimLevelUp(index) && Player.AccountRoamingData.Level + 1 >= ConfigConstants.NewComerLevelUp * (index + 1);

    public ClaimUserData GetGacha(int index) => gachas.GetOrCreate(index);
    public void ClaimGacha(int index) => Claim(GetGacha(index));
    public bool CanShowNotiGacha() => HasUnclaimed(Table.Gachas, PointGacha, gachas);

    public void AddPointGacha(float points)
    {
        PointGacha += points;
        SaveData();
    }

    public ClaimUserData GetBundle(int index) => bundles.GetOrCreate(index);
    public bool IsClaimedBunlde(int index) => GetBundle(index).Value;
    public void BuyBundle(int index) => Claim(GetBundle(index));
    public bool CanShowNotiBundle() => CanClaimBundle(0) || CanClaimBundle(1);

    public bool CanClaimBundle(int index) =>
        !IsClaimedBunlde(index) && GetValueCanClaimNewComer(index) <= Player.ShopRoamingData.GetEstTotalPurchase();

    /// <summary>The total of catalogue prices that earns a top-up reward.</summary>
    public float GetValueCanClaimNewComer(int index) => index == 0
        ? ConfigConstants.DefaultTopUpFirstValue
        : GameRemoteConfig.Instance.GetValue(GameRemoteConfig.new_comer_top_up, ConfigConstants.DefaultTopUpSecondsValue);

    /// <summary>A copy of a top-up reward. The second one scales with its remote threshold.</summary>
    public BaseItem GetBundleReward(int index)
    {
        var (reward, threshold) = (Table.Bundles[index], GetValueCanClaimNewComer(index));
        // Index 0 has exactly the first threshold, so it keeps scale 1, as does a remote value at
        // or below it. A remote value of twice the second default doubles the reward.
        var scale = threshold > ConfigConstants.DefaultTopUpFirstValue ? (double)threshold / ConfigConstants.DefaultTopUpSecondsValue : 1;
        // The cast drops the fraction, so a quantity of 10 at scale 1.25 gives 12.
        return reward.WithQuantity((int)(reward.Quantity * scale));
    }

    public QuestUserData GetDailyQuest(int id) => DailyQuests.GetOrCreate(id);
    public ClaimUserData GetQuestReward(int index) => questRewards.GetOrCreate(index);
    public void ClaimQuestReward(int index) => Claim(GetQuestReward(index));
    public bool CanClaimBonusQuest() => HasUnclaimed(Table.QuestReward, PointQuest, questRewards);

    public void AddPointQuest(float points)
    {
        PointQuest += points;
        SaveData();
    }

    /// <summary>
    /// A claim is tied to its milestone by position in the table, so reordering the table would
    /// attach saved claims to other milestones. Claim entries are looked up, and created if
    /// missing, only for milestones whose points are reached.
    /// </summary>
    private static bool HasUnclaimed(List<NewComerGachaData> milestones, float points, List<ClaimUserData> claims) =>
        milestones.Where((milestone, index) => milestone.Point <= points && !claims.GetOrCreate(index).Value).Any();

    private void Claim(ClaimUserData claim)
    {
        claim.Value = true;
        SaveData();
    }
}
