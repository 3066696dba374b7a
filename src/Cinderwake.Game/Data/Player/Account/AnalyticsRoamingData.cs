/*
 * Counts days and seconds played, plays per map, ads and popups. RefreshData advances the day
 * count and the flags, while AddTimePLaying adds the time since its previous call. Popups have two
 * separate tables, one saved and one for the current run, each with its own test that holds until
 * the first count.
 */
namespace Cinderwake.Game.Data.Player.Account;

/// <summary>Counters and first-seen times for analytics, once-only popups and the support view.</summary>
public sealed class AnalyticsRoamingData : ISaveRoamingData
{
    [Saved("02")] private long nextTimeDayPlaying;
    /// <summary>
    /// Not saved and 0 in a new run, so the first AddTimePLaying adds the whole clock reading.
    /// </summary>
    private long timeSetPlayingPrev;

    [Saved("00")] public bool IsAccountTest { get; set; }
    [Saved("01")] public int DayPlaying { get; set; }

    /// <summary>Seconds of game time.</summary>
    [Saved("03")] public long TimePlaying { get; set; }

    [Saved("04")] public bool IsFirstOpen { get; set; }
    [Saved("05")] public Dictionary<int, int> NumberPlay { get; } = [];
    [Saved("06")] public Dictionary<string, int> NumberShowPopup { get; } = [];
    [Saved("07")] public bool IsOperator { get; set; }
    [Saved("08")] public long TimeFirstOpen { get; set; }
    [Saved("09")] public int NumberShowAds { get; set; }
    [Saved("CanShowOperator")] public bool CanShowOperator { get; set; }
    [Saved("CanHideBattleUI")] public bool CanHideBattleUI { get; set; }

    /// <summary>Popups shown since the game was started.</summary>
    public Dictionary<string, int> NumberShowPopupNotSave { get; } = [];

    /// <summary>The time played, in days.</summary>
    public float TimePlayingToDay => TimePlaying / (float)ConfigConstants.TimeOfDaySeconds;

    public override void RefreshData()
    {
        // Counts a day once, as the stamp then moves to the day's end. A week away adds one day,
        // not seven, and a new record with stamp 0 counts at once.
        if (nextTimeDayPlaying < Clock.NowInSeconds)
        {
            DayPlaying++;
            nextTimeDayPlaying = Clock.EndTimeOfDaySeconds;
        }
        // Or-ing keeps a flag set even after its source has turned false.
        CanShowOperator |= IsOperator;
        IsAccountTest |= GameSetup.Instance.IsTest;
        if (TimeFirstOpen == 0)
            TimeFirstOpen = Clock.NowInSeconds;
    }

    public void AddTimePLaying()
    {
        // Cutting to whole seconds loses nothing over time: readings of 10.7 and 20.9 add 10 and
        // 10, which is 20 in total.
        var now = (long)Time.NowExact;
        TimePlaying += now - timeSetPlayingPrev;
        timeSetPlayingPrev = now;
    }

    public void AddNumberPlay(int mapKey) => NumberPlay[mapKey] = GetNumberPlay(mapKey) + 1;
    public int GetNumberPlay(int mapKey) => NumberPlay.GetValueOrDefault(mapKey);

    public void AddNumberShowPopup(string key, bool canSave = true)
    {
        NumberShowPopup[key] = GetNumberShowPopup(key) + 1;
        // With canSave false the new count stays in memory until something else saves the record.
        if (canSave)
            SaveData();
    }

    public int GetNumberShowPopup(string key) => NumberShowPopup.GetValueOrDefault(key);
    public bool CanShowPopup(string key) => GetNumberShowPopup(key) == 0;

    public void AddNumberShowPopupNotSave(string key) => NumberShowPopupNotSave[key] = GetNumberShowPopupNotSave(key) + 1;
    public int GetNumberShowPopupNotSave(string key) => NumberShowPopupNotSave.GetValueOrDefault(key);
    public bool CanShowPopupNotSave(string key) => GetNumberShowPopupNotSave(key) == 0;

    public void ShowAds()
    {
        NumberShowAds++;
        SaveData();
    }
}
