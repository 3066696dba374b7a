/*
 * Takes a slot from empty to filled with Summon, and back to empty with Victory, DisCard or an
 * expiry found by Refresh. Expiry is noticed only when asked for: GetUnitType refreshes first,
 * while the UnitType property may still name a boss whose time is up. Saving goes through the raid
 * record.
 */
namespace Cinderwake.Game.Data.Player.Seasons;

/// <summary>A summon slot. It holds a boss until that is beaten, discarded or out of time.</summary>
public sealed class BossRaidUserData(int id, UnitType unitType)
{
    [Saved("00")] public int Id { get; set; } = id;
    [Saved("01")] public UnitType UnitType { get; set; } = unitType;
    [Saved("02")] public long TimeEnd { get; set; }
    [Saved("03")] public ChapterMode ChapterMode { get; set; }

    public long TimeRemain => TimeEnd - GameSetup.Clock.NowInSeconds;

    private static BossRaidRoamingData Raid => BaseRoamingData.Instance.BossRaidRoamingData;

    public void Summon(UnitType boss, ChapterMode mode)
    {
        UnitType = boss;
        ChapterMode = mode;
        TimeEnd = GameSetup.Clock.NowInSeconds + ConfigConstants.TimeEndBossRaid;
        SaveData();
    }

    public void Refresh()
    {
        if (TimeRemain < 0 && UnitType != UnitType.None)
            DisCard();
    }

    public UnitType GetUnitType()
    {
        Refresh();
        return UnitType;
    }

    public void DisCard()
    {
        UnitType = UnitType.None;
        SaveData();
    }

    public void Victory()
    {
        // Recorded before DisCard, whose save then covers the difficulty as well.
        Raid.OnCompleteChapterMode(ChapterMode);
        DisCard();
    }

    public void SaveData() => Raid.SaveData();
}
