using EngineTime = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.Game.Verify.Account;

/// <summary>
/// Counts the seconds the game runs in the foreground on the local calendar day, and once a day, at the limit of the settings,
/// warns through the badge's bubble and <see cref="VerifyAccountSdk.Playtime.DailyLimitReached"/>. It never stops play.
/// </summary>
public sealed class PlaytimeTracker : Component
{
    public const string PrefDay = "Zelv.VerifyAccount.Playtime.Day";
    public const string PrefSeconds = "Zelv.VerifyAccount.Playtime.Seconds";
    public const string PrefWarned = "Zelv.VerifyAccount.Playtime.Warned";
    public const float MaxFrameSeconds = 5;

    static PlaytimeTracker? _instance;
    static bool _loaded;
    static string _day = "";

    // A double, so that a day's worth of small frames adds up without drifting.
    static double _seconds;
    static bool _warned;

    // When a frame last asked whether the day had turned: the local date, which takes a look at the time zone and a new string, is
    // read at most once a second of frames, and at the first frame from the next local midnight on, so that the frames of a new day
    // count on it.
    static DateTimeOffset _dayCheckedAt = DateTimeOffset.MinValue;
    static DateTimeOffset _nextMidnight = DateTimeOffset.MinValue;
    static readonly TimeSpan DayCheckEvery = TimeSpan.FromSeconds(1);

    static PlaytimeTracker() => Statics.OnReset(ResetStatics);

    public static void AutoStart()
    {
        if (VerifyAccountSdk.Settings.autoStartPlaytime)
            StartTracking();
    }

    public static void StartTracking()
    {
        EnsureLoaded();
        if (_instance)
        {
            _instance!.Enabled = true;
            return;
        }
        var node = new Node("[ZelvVerifyPlaytime]");
        _instance = node.Add<PlaytimeTracker>();
        node.KeepAcrossScenes();
    }

    public static void StopTracking()
    {
        if (_instance)
            _instance!.Enabled = false;
    }

    public static bool IsRunning => _instance is { IsActiveAndEnabled: true };

    public static double Today
    {
        get
        {
            EnsureLoaded();
            RollOverIfNeeded();
            return _seconds;
        }
    }

    public static bool WarnedToday
    {
        get
        {
            EnsureLoaded();
            RollOverIfNeeded();
            return _warned;
        }
    }

    public static void ResetToday()
    {
        EnsureLoaded();
        (_day, _seconds, _warned) = (TodayKey(), 0, false);
        Save();
    }

    public static void EnsureLoaded()
    {
        if (_loaded)
            return;
        _loaded = true;
        _day = Preferences.GetString(PrefDay);
        _seconds = double.TryParse(Preferences.GetString(PrefSeconds), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && double.IsFinite(seconds) && seconds >= 0 ? seconds : 0;
        _warned = Preferences.GetInt(PrefWarned) == 1;
        if (RollOverIfNeeded())
            Save();
    }

    public static bool RollOverIfNeeded()
    {
        var today = TodayKey();
        if (_day == today)
            return false;
        (_day, _seconds, _warned) = (today, 0, false);
        return true;
    }

    public static string TodayKey() => EngineTime.Clock.GetLocalNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static void Save()
    {
        if (!_loaded)
            return;
        Preferences.Set(PrefDay, _day);
        Preferences.Set(PrefSeconds, _seconds.ToString("R", CultureInfo.InvariantCulture));
        Preferences.Set(PrefWarned, _warned ? 1 : 0);
    }

    /// <summary>Adds a frame's real time, at most <see cref="MaxFrameSeconds"/> of it.</summary>
    public static void Count(double frameSeconds)
    {
        EnsureLoaded();
        var now = EngineTime.Clock.GetUtcNow();
        if (now < _dayCheckedAt || now - _dayCheckedAt >= DayCheckEvery || now >= _nextMidnight)
        {
            var local = EngineTime.Clock.GetLocalNow();
            (_dayCheckedAt, _nextMidnight) = (now, new DateTimeOffset(local.Date.AddDays(1), local.Offset));
            if (RollOverIfNeeded())
                Save();
        }

        _seconds += Math.Clamp(frameSeconds, 0, MaxFrameSeconds);
        CheckLimit();
    }

    public static void CheckLimit()
    {
        var limit = VerifyAccountSdk.Settings.dailyPlayLimitMinutes;
        if (_warned || limit <= 0 || _seconds < limit * 60.0)
            return;
        _warned = true;
        Save();
        VerifyAccountSdk.Playtime.RaiseDailyLimitReached(TimeSpan.FromSeconds(_seconds));
    }

    public static void ResetStatics() =>
        (_instance, _loaded, _dayCheckedAt, _nextMidnight) = (null, false, DateTimeOffset.MinValue, DateTimeOffset.MinValue);

    protected override void OnUpdate() => Count(EngineTime.RealDelta);

    protected override void OnDisabled() => Save();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Save();
        else if (RollOverIfNeeded())
            Save();
    }

    protected override void OnApplicationQuit() => Save();
}
