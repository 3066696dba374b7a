/*
 * Connects the verification component to the service. Setup stores the account, installs the three
 * server calls, waits a short time for the remote config and, if that turns the feature on, shows
 * the float button and asks the gate whether the panel is needed. The panel then drives the calls
 * in order: SendOtpAsync obtains a request id, VerifyOtpAsync keeps the typed code, and
 * SubmitProfileAsync sends both with the profile. The id and code live in static fields between
 * those calls.
 */
using EngineTime = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.Game.Verify;

/// <summary>
/// Start-up's hook into account verification: supplies the component's server calls, logs its events, and decides whether the
/// player sees the age badge and the verification panel in this process.
/// </summary>
public sealed partial class VerifyPhoneHook
{
    public const float RemoteConfigPatienceSeconds = 5;

    static string _accountId = "";
    static string _requestId = "";
    static string _code = "";

    /// <summary>
    /// Static fields outlive any one hook, so the reset clears the account, request id and code
    /// together.
    /// </summary>
    static VerifyPhoneHook() => Statics.OnReset(() => (_accountId, _requestId, _code) = ("", "", ""));

    /// <summary>Finishes once the gate has been asked, not when the player is done with the panel.</summary>
    public async Task Setup(string accountId)
    {
        // This and the next line come before any call, as Me reads the account id and Address
        // reads Api.
        _accountId = accountId;
        Api = VerifyApiSettings.Load();
        VerifyAccountSdk.OnSendOtp = SendOtpAsync;
        VerifyAccountSdk.OnVerifyOtp = VerifyOtpAsync;
        VerifyAccountSdk.OnSubmitProfile = SubmitProfileAsync;
        VerifyAccountSdk.Verified += _ => Log.Info("xong: verified at " + VerifyAccountSdk.VerifiedAtUtc.ToString("O"));
        VerifyAccountSdk.Skipped += () => Log.Info("người chơi bỏ qua");
        VerifyAccountSdk.Playtime.DailyLimitReached += total =>
            Log.Info(string.Format(CultureInfo.InvariantCulture, "đã chơi {0:0} phút hôm nay", total.TotalMinutes));

        // Polls once a tick for up to five seconds. If the config has not come by then, the code
        // goes on to GetValue, with false as the default.
        var deadline = EngineTime.NowExact + RemoteConfigPatienceSeconds;
        while (!GameRemoteConfig.Instance.IsSyncData && EngineTime.NowExact < deadline)
            await MainThreadTasks.NextTick();

        if (!GameRemoteConfig.Instance.GetValue(GameRemoteConfig.show_verify_identity, false))
            return;
        VerifyAccountSdk.FloatButton.Show();
        await ShowIfNeededAsync();
    }

    public async Task ShowIfNeededAsync()
    {
        var gate = await PostAsync<GateData>("gate", Serialize(new SubjectBody { subject = Me() }));
        // A failed gate is logged and not shown, so start-up goes on without a message to the
        // player.
        if (!gate.ok)
        {
            Log.Info("verification gate: " + gate.message);
            return;
        }

        Log.Info("[VerifyAccount] gate " + Serialize(gate));
        // States not listed here, or an answer without data, open nothing.
        switch (gate.data?.state)
        {
            case "required" or "optional":
                VerifyAccountSdk.Show();
                break;
            case "reconsent_required":
                await PostAsync<GateData>("consent", Serialize(new ConsentBody { subject = Me(), consents = Consents() }));
                break;
        }
    }

    public async Task<SdkResult> SendOtpAsync(SendOtpRequest req)
    {
        // The value is 31 seconds, one more than the request's deadline, so that the spinner
        // outlasts the call; finally hides it on success and failure alike.
        Loading.Current?.ShowSpinner((float)TimeOut.TotalSeconds + 1);
        try
        {
            var result = await PostAsync<RequestData>("request", Serialize(new RequestBody { subject = Me(), phone = req.PhoneNumber }));
            if (!result.ok)
                return Fail(result);
            (_requestId, _code) = (result.data?.request_id ?? "", "");
            return SdkResult.Success();
        }
        finally
        {
            Loading.Current?.HideSpinner();
        }
    }

    /// <summary>Only keeps the code: the service checks it when the profile is confirmed.</summary>
    public Task<SdkResult> VerifyOtpAsync(VerifyOtpRequest req)
    {
        // An empty id means there is no open request to confirm, for instance after a profile was
        // accepted.
        if (_requestId.Length == 0)
            return Task.FromResult(SdkResult.Fail("Vui lòng gửi lại mã OTP."));
        // The length is fixed here, so the form's otpLength has to be 6 as well for a code to
        // pass.
        if (req.Otp is not { Length: 6 })
            return Task.FromResult(SdkResult.Fail("Mã OTP gồm 6 chữ số."));
        _code = req.Otp;
        return Task.FromResult(SdkResult.Success());
    }

    public async Task<SdkResult> SubmitProfileAsync(VerifiedProfile profile)
    {
        Loading.Current?.ShowSpinner((float)TimeOut.TotalSeconds + 1);
        try
        {
            var body = new ConfirmBody
            {
                subject = Me(),
                request_id = _requestId,
                code = _code,
                full_name = profile.FullName,
                dob = profile.BirthDate.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
                consents = Consents(),
            };
            var result = await PostAsync<ConfirmData>("confirm", Serialize(body));
            // On failure the id and code are kept for another try; success clears both so that
            // they are not sent again.
            if (!result.ok)
                return Fail(result);
            (_requestId, _code) = ("", "");
            return SdkResult.Success();
        }
        finally
        {
            Loading.Current?.HideSpinner();
        }
    }
}
