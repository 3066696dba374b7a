/*
 * Creates summon slots on demand with no boss in them, and notes a difficulty when a slot's
 * Victory reports it. RefreshData tops up the keys once a day.
 */
namespace Cinderwake.Game.Data.Player.Seasons;

/// <summary>The raid's summon slots, the difficulties beaten and the daily keys.</summary>
public sealed class BossRaidRoamingData : ISaveRoamingData
{
    public const int SlotCount = 3;

    [Saved("04")] private long timeGetKey;

    [Saved("00")] public List<BossRaidUserData> BossRaids { get; } = [];
    [Saved("01")] public List<ChapterMode> ChapterComplete { get; } = [];

    private static int Keys => BaseRoamingData.Instance.CurrencyRoammingData.BossRaidKey;

    public BossRaidUserData GetBossRaid(int id) => BossRaids.GetOrCreate(slot => slot.Id == id, () => new(id, UnitType.None));

    public void OnCompleteChapterMode(ChapterMode mode)
    {
        if (!IsCompleteChapterMode(mode))
            ChapterComplete.Add(mode);
    }

    public bool IsCompleteChapterMode(ChapterMode mode) => ChapterComplete.Contains(mode);
    /// <summary>
    /// GetUnitType empties a slot whose time is up, so this question can change and save data.
    /// </summary>
    public bool HadBossRaid() => Enumerable.Range(0, SlotCount).Any(id => GetBossRaid(id).GetUnitType() != UnitType.None);
    public bool CanShowNoti() => Keys > 0 || HadBossRaid();

    public override void RefreshData()
    {
        // Keys are topped up, not added: with a daily number of 3 and 1 key held, 2 are granted,
        // and with 3 or more none.
        var missing = ConfigConstants.NumberKeyRaidBossGetPerDay - Keys;
        if (Clock.RollOver(ref timeGetKey) && missing > 0)
            DataUtility.AddData(new BaseItem(missing, ItemType.BossRaidKey), AnalyticsConstants.boss_raid_key_per_day);
    }
}
