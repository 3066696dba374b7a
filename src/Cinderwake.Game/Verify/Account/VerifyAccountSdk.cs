/*
 * Gives the game one static entry point and forwards to SdkRoot for the panel and badge and to
 * PlaytimeTracker for play time. The InvokeSendOtp, InvokeVerifyOtp and InvokeSubmitProfile calls
 * run the game's hooks through Invoke, which turns a missing hook, an exception or a null task
 * into a failed SdkResult. Settings are loaded on first use and kept until ResetStatics, which
 * also drops hooks and subscribers. The verified mark lives in Preferences and so outlasts that
 * reset.
 */
namespace Cinderwake.Game.Verify.Account;

/// <summary>
/// The default value of this struct counts as a failure and has a null Message, so build results
/// through Success or Fail.
/// </summary>
public readonly record struct SdkResult(bool Ok, string Message)
{
    public static SdkResult Success(string message = "") => new(true, message);
    public static SdkResult Fail(string message) => new(false, message);
}

public sealed record SendOtpRequest(string FullName, string PhoneNumber);

public sealed record VerifyOtpRequest(string PhoneNumber, string Otp);

public sealed record VerifiedProfile(string FullName, string PhoneNumber, DateOnly BirthDate);

/// <summary>
/// The face of the account and age verification component. It knows no server: the game installs the three hooks. The profile
/// the player enters is never stored here; only the mark that this device is verified, and when.
/// </summary>
public static class VerifyAccountSdk
{
    public const string PrefVerified = "Zelv.VerifyAccount.Verified";
    public const string PrefVerifiedAt = "Zelv.VerifyAccount.VerifiedAt";

    static VerifyAccountSettings? _settings;
    /// <summary>
    /// Null follows the settings, while true or false overrules them until the value is set again
    /// or the statics are reset.
    /// </summary>
    static bool? _skipVisibleOverride;

    static VerifyAccountSdk() => Statics.OnReset(ResetStatics);

    /// <summary>
    /// A hook may be unset or return null; Invoke handles both, so callers need no check of their
    /// own.
    /// </summary>
    public static Func<SendOtpRequest, Task<SdkResult>?>? OnSendOtp { get; set; }
    public static Func<VerifyOtpRequest, Task<SdkResult>?>? OnVerifyOtp { get; set; }
    public static Func<VerifiedProfile, Task<SdkResult>?>? OnSubmitProfile { get; set; }

    public static event Action<VerifiedProfile>? Verified;
    public static event Action? Skipped;
    public static event Action? Closed;

    public static VerifyAccountSettings Settings => _settings ??= SettingsLocator.Load();

    public static bool IsVerified => Preferences.GetInt(PrefVerified) == 1;

    /// <summary>
    /// A missing or unreadable stamp gives DateTime.MinValue. The styles keep the result in UTC
    /// instead of converting it to local time, matching the Z that MarkVerified writes.
    /// </summary>
    public static DateTime VerifiedAtUtc =>
        DateTime.TryParse(Preferences.GetString(PrefVerifiedAt), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal
            | DateTimeStyles.AssumeUniversal, out var at) ? at : DateTime.MinValue;

    public static void ClearVerified()
    {
        Preferences.Delete(PrefVerified);
        Preferences.Delete(PrefVerifiedAt);
    }

    /// <summary>
    /// Does nothing on a verified device; ShowForced skips that check.
    /// </summary>
    public static void Show()
    {
        if (!IsVerified)
            ShowForced();
    }

    public static void ShowForced() => SdkRoot.Ensure().ShowPanel();

    public static void Hide() => SdkRoot.Current?.HidePanel();

    public static bool IsPanelOpen => SdkRoot.Current?.IsPanelOpen ?? false;

    public static void SetSkipButtonVisible(bool? visible)
    {
        _skipVisibleOverride = visible;
        SdkRoot.Current?.RefreshPanelSkipButton();
    }

    public static bool SkipButtonVisible => _skipVisibleOverride ?? Settings.showSkipButton;

    public static Task<SdkResult> InvokeSendOtp(SendOtpRequest request) => Invoke(OnSendOtp, request, nameof(OnSendOtp));
    public static Task<SdkResult> InvokeVerifyOtp(VerifyOtpRequest request) => Invoke(OnVerifyOtp, request, nameof(OnVerifyOtp));
    public static Task<SdkResult> InvokeSubmitProfile(VerifiedProfile profile) => Invoke(OnSubmitProfile, profile, nameof(OnSubmitProfile));

    /// <summary>
    /// Callers get an SdkResult for each way a hook can fail, with details going to the log and a
    /// message for the player in the result.
    /// </summary>
    static async Task<SdkResult> Invoke<T>(Func<T, Task<SdkResult>?>? hook, T argument, string hookName)
    {
        if (hook == null)
        {
            Log.Warning("[VerifyAccount] VerifyAccountSdk." + hookName + " has not been assigned.");
            return SdkResult.Fail("Chức năng chưa sẵn sàng, vui lòng thử lại sau.");
        }

        Task<SdkResult>? task;
        // A hook can throw before it hands back a task, so the call needs its own guard besides
        // the one around the await.
        try
        {
            task = hook(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return SdkResult.Fail("Không kết nối được máy chủ, vui lòng thử lại.");
        }
        // Awaiting a null task would throw, so it is caught here and logged under the hook's name.
        if (task == null)
        {
            Log.Warning("[VerifyAccount] " + hookName + " returned a null Task.");
            return SdkResult.Fail("Có lỗi xảy ra, vui lòng thử lại.");
        }

        // Covers a task that faults later, and also a cancelled one, since awaiting it throws as
        // well.
        try
        {
            return await task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return SdkResult.Fail("Không kết nối được máy chủ, vui lòng thử lại.");
        }
    }

    public static void MarkVerified(VerifiedProfile profile)
    {
        // The mark is written before the event, so a handler that reads IsVerified already sees
        // true. The profile is handed to the handlers and not saved.
        Preferences.Set(PrefVerified, 1);
        Preferences.Set(PrefVerifiedAt, Cinderwake.Engine.Timing.Time.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", CultureInfo.InvariantCulture));
        Verified?.Invoke(profile);
    }

    public static void RaiseSkipped() => Skipped?.Invoke();

    public static void RaiseClosed() => Closed?.Invoke();

    /// <summary>
    /// Handlers and hooks are gone afterwards, so the game must install them again; the next use of
    /// Settings reads the files anew.
    /// </summary>
    public static void ResetStatics()
    {
        (OnSendOtp, OnVerifyOtp, OnSubmitProfile) = (null, null, null);
        (Verified, Skipped, Closed) = (null, null, null);
        (_settings, _skipVisibleOverride) = (null, null);
        Playtime.ResetStatics();
        PlaytimeTracker.ResetStatics();
    }

    public static class FloatButton
    {
        public static void Show() => SdkRoot.Ensure().ShowBadge();
        public static void Hide() => SdkRoot.Current?.HideBadge();
        public static void ResetPosition() => SdkRoot.Current?.ResetBadgePosition();
        public static bool IsVisible => SdkRoot.Current?.IsBadgeVisible ?? false;
    }

    /// <summary>Today's play time, which counts by itself from the start of the process.</summary>
    public static class Playtime
    {
        public static event Action<TimeSpan>? DailyLimitReached;

        public static void Start() => PlaytimeTracker.StartTracking();
        public static void Stop() => PlaytimeTracker.StopTracking();
        public static bool IsRunning => PlaytimeTracker.IsRunning;
        public static TimeSpan Today => TimeSpan.FromSeconds(PlaytimeTracker.Today);
        /// <summary>
        /// Reports that the warning was given, not a fresh comparison with the limit. ResetToday
        /// clears it, so the limit can be announced again on the same day.
        /// </summary>
        public static bool LimitReachedToday => PlaytimeTracker.WarnedToday;

        public static TimeSpan RemainingToday
        {
            get
            {
                var limit = Settings.dailyPlayLimitMinutes;
                var left = TimeSpan.FromMinutes(limit) - Today;
                // Zero stands both for a used-up day and for no limit: 200 minutes played of 180
                // leaves -20 and gives zero, and so does a limit of 0.
                return limit > 0 && left > TimeSpan.Zero ? left : TimeSpan.Zero;
            }
        }

        public static void ResetToday() => PlaytimeTracker.ResetToday();

        internal static void RaiseDailyLimitReached(TimeSpan total)
        {
            // The bubble appears only if the badge is visible at that moment, and it comes before
            // the handlers, so their failures cannot prevent it.
            if (Settings.showBadgeTooltipOnDailyLimit)
                SdkRoot.Current?.ShowBadgeTooltip();
            if (DailyLimitReached is not { } handlers)
                return;
            // Calls the handlers one by one, because a plain invocation would stop at the first
            // that throws and skip the rest.
            foreach (var handler in handlers.GetInvocationList().Cast<Action<TimeSpan>>())
            {
                try
                {
                    handler(total);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }

        internal static void ResetStatics() => DailyLimitReached = null;
    }
}
