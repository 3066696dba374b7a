/*
 * Turns a number of seconds into a label that Tick rewrites once a second. The SetTimeRefreshIn,
 * SetTimeEndIn, SetTimeStartIn and SetTimeClaimIn families only choose a sentence and a format;
 * they all end in the first SetTimeRemain, which stores the state and schedules Tick. Tick counts
 * timeRemain down, while endTime keeps the finish on the clock so that the count can be set right
 * after a pause. Disabling cancels the ticks, so an owner has to call a setter again once the
 * label is enabled.
 */
namespace Cinderwake.Game.UI.Framework.Widgets;

/// <summary>How a countdown writes its seconds.</summary>
public enum TimeRemainFormatType
{
    Seconds = 0, MMSS = 1, HHMM = 2, HHMMSS = 3, DDHHMMSS = 4, DDHHMMSSFull = 5, Auto = 6, AutoFull = 7, HHMMSSFull = 8,
}

/// <summary>A label that counts down by itself, on game time. Disabling it stops it; its owner starts it again.</summary>
public sealed class UITimeRemain(TextStyle style) : Component, IView
{
    private const long Day = TimeSpan.SecondsPerDay;
    /// <summary>
    /// Marks the pulse as off. Tick compares with it explicitly, because a plain "timeRemain &lt;=
    /// PulseFrom" could also hold for a count started far below zero.
    /// </summary>
    private const long NoPulse = -10;

    private Label label = null!;
    private long timeRemain;
    private long endTime;
    private TimeRemainFormatType formatType;
    private string detailsFormat = "";
    private bool isRefreshOnApplicationPause;
    private Routine? pulse;

    public UITimeRemain() : this(Styles.Tag) { }

    /// <summary>The text pulses from this many seconds down, until the label is disabled.</summary>
    public long PulseFrom { get; set; } = NoPulse;

    public string Text => label.Text;

    /// <summary>
    /// Negative durations are written as zero. AutoFull is decided anew at each call, so a running
    /// label changes format when it drops below 86400 seconds. Seconds, having no arm of its own,
    /// falls to the last one: 5 gives "5s".
    /// </summary>
    public static string FormatSecondsToTimeRemainFormatType(TimeRemainFormatType type, long duration)
    {
        var (clock, seconds) = (GameSetup.Clock, Math.Max(0, duration));
        return type switch
        {
            TimeRemainFormatType.MMSS => clock.FormatSecondsToMMSS(seconds),
            TimeRemainFormatType.HHMM => clock.FormatSecondsToHHMM(seconds),
            TimeRemainFormatType.HHMMSS => clock.FormatSecondsToHHMMSS(seconds),
            TimeRemainFormatType.DDHHMMSS or TimeRemainFormatType.DDHHMMSSFull => clock.FormatSecondsToDDHHMMSS(seconds),
            TimeRemainFormatType.Auto => clock.FormtSecondsToAuto(seconds),
            TimeRemainFormatType.AutoFull when seconds >= Day => clock.FormatSecondsToDDHHMMSSFull(seconds),
            TimeRemainFormatType.AutoFull or TimeRemainFormatType.HHMMSSFull => clock.FormatSecondsToHHMMSSFull(seconds),
            _ => $"{seconds}s",
        };
    }

    public Node View() => Ui.Label(out label, style);

    /// <summary>
    /// Leaves detailsFormat alone, so the sentence from an earlier call stays in use; the restart
    /// after a pause relies on that.
    /// </summary>
    public void SetTimeRemain(long timeRemain, TimeRemainFormatType type, bool isRefreshOnApplicationPause = true)
    {
        (this.timeRemain, endTime) = (timeRemain + 1, GameSetup.Clock.NowInSeconds + timeRemain);
        (formatType, this.isRefreshOnApplicationPause) = (type, isRefreshOnApplicationPause);
        CancelInvoke();
        // Scheduled before the direct Tick, so that a time already below zero lets that Tick
        // cancel the repeat again.
        InvokeRepeating(Tick, 1, 1);
        Tick();
    }

    /// <param name="detailsFormat">A sentence that takes the duration at {0}.</param>
    public void SetTimeRemain(long timeRemain, string? detailsFormat, TimeRemainFormatType type)
    {
        this.detailsFormat = detailsFormat ?? "";
        SetTimeRemain(timeRemain, type);
    }

    /// <summary>Counts down to the season's end or, in the break, to the next season. Returns the seconds shown.</summary>
    public long SetTimeRemain(BaseEventOnlineUserData season)
    {
        var (seconds, text) = season.SeasonCountdown;
        SetTimeRemain(seconds, GameLocalize.GetText(text), TimeRemainFormatType.DDHHMMSSFull);
        return seconds;
    }

    public void SetTimeRefreshIn() => SetTimeRefreshIn(GameSetup.Clock.TimeRemainOfDaySeconds);

    public void SetTimeRefreshInWeek() => SetTimeRefreshIn(GameSetup.Clock.TimeRemainEndOfWeekSeconds);

    /// <summary>
    /// The given type counts only from a full day up: 86399 seconds use HHMMSS, 86400 use the type.
    /// </summary>
    public void SetTimeRefreshIn(long time, TimeRemainFormatType type = TimeRemainFormatType.AutoFull) =>
        SetTimeRemain(time, GameLocalize.GetText("ads/refresh_in"), time < Day ? TimeRemainFormatType.HHMMSS : type);

    public void SetTimeEndIn(long time) => SetTimeRemain(time, GameLocalize.GetText("gacha/end_in"), TimeRemainFormatType.AutoFull);

    public void SetTimeEndInUpper(long time) =>
        SetTimeRemain(time, GameLocalize.GetText("gacha/end_in", forceUpper: true), TimeRemainFormatType.AutoFull);

    public void SetTimeStartIn(long time) => SetTimeRemain(time, GameLocalize.GetText("gacha/start_in"), TimeRemainFormatType.AutoFull);

    public void SetTimeClaimIn(long time) =>
        SetTimeRemain(time, GameLocalize.GetText("event/claim_in_format"), TimeRemainFormatType.AutoFull);

    public void StopUpdateTimeRemain() => CancelInvoke();

    public void SetText(string text) => label.Text = text;

    /// <summary>
    /// Hides by alpha and keeps the node active, since switching it off would run OnDisabled and
    /// end the count.
    /// </summary>
    public void SetActiveText(bool isActive) => label.Alpha = isActive ? 1 : 0;

    protected override void OnDisabled()
    {
        CancelInvoke();
        PulseFrom = NoPulse;
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Measures what is left against the clock, since the ticks may have stood still during the
        // pause. A count that has finished or been stopped has no Tick pending and is not revived.
        if (!paused && isRefreshOnApplicationPause && IsInvoking(Tick))
            SetTimeRemain(endTime - GameSetup.Clock.NowInSeconds, TimeRemainFormatType.HHMMSS);
    }

    private void Tick()
    {
        var duration = FormatSecondsToTimeRemainFormatType(formatType, --timeRemain);
        SetText(detailsFormat == "" ? duration : GameLocalize.StringFormat(detailsFormat, duration));
        if (PulseFrom != NoPulse && timeRemain <= PulseFrom)
        {
            pulse?.Stop();
            // One dip per tick: alpha holds at 1 until 0.3 of the effect, falls to 0.7 at 0.7 and
            // is back at 1 at the end.
            pulse = this.StartEffect(1, time => label.Alpha = 1 - 0.3f * Maths.Clamp01(Math.Min((time - 0.3f) / 0.4f, (1 - time) / 0.3f)));
        }
        // Zero is still shown for a full second; the next tick reaches -1, writes zero again and
        // ends the repeat.
        if (timeRemain < 0)
            CancelInvoke();
    }
}
