/*
 * Drives the verification form from typed input to a stored profile. OnCreated wires the controls,
 * and Open resets whatever an earlier showing left behind. SendOtp awaits the send hook and starts
 * the expiry and resend times; Submit awaits the code check, then the profile save, before it
 * marks the player verified and hides the panel. Handlers change the state and call Refresh, which
 * derives what can be pressed, while OnUpdate covers changes that come from time passing alone.
 */
using EngineTime = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.Game.Verify.Account;

/// <summary>
/// The verification form: name and phone, a one-time code, a birth date and both policies. Every field is checked locally; the
/// game's hooks do the rest, and their messages are shown under the fields. Times run on the real clock, so a pause does not stop them.
/// </summary>
public sealed class VerifyPanel : Component
{
    /// <summary>
    /// The non-nullable controls must be assigned before OnCreated, which subscribes to them
    /// without a check; agreeArrow and scroll may stay null.
    /// </summary>
    public TextInput nameInput = null!, phoneInput = null!, otpInput = null!, dobInput = null!;
    public Button skipButton = null!, sendOtpButton = null!, resendButton = null!, submitButton = null!;
    public Toggle termsToggle = null!, privacyToggle = null!;
    public Button termsLinkButton = null!, privacyLinkButton = null!, agreeHeaderButton = null!;
    public Node agreeGroup = null!;
    public Widget? agreeArrow;
    public ScrollView? scroll;
    public Label countdownText = null!;
    public Label nameError = null!, phoneError = null!, otpError = null!, dobError = null!, formError = null!;

    VerifyAccountSettings _settings = new();
    /// <summary>
    /// _busy covers a hook call in flight and blocks a second one. _otpSent stays true until Open,
    /// even after the code expires, so the form then offers a resend and not a first send.
    /// </summary>
    bool _busy, _otpSent, _maskingDate;
    /// <summary>
    /// Both are points on the Now clock in seconds, not durations.
    /// </summary>
    double _otpExpiresAt, _resendReadyAt;
    int _scrollToTopIn;

    static double Now => EngineTime.Real;

    public bool IsBusy => _busy;

    protected override void OnCreated()
    {
        _settings = VerifyAccountSdk.Settings;
        otpInput.MaxLength = _settings.otpLength;
        nameInput.Changed += _ => { Clear(nameError); Refresh(); };
        phoneInput.Changed += _ => { Clear(phoneError); Refresh(); };
        otpInput.Changed += _ => { Clear(otpError); Refresh(); };
        dobInput.Changed += OnDobChanged;
        sendOtpButton.Clicked += () => SendOtp(false);
        resendButton.Clicked += () => SendOtp(true);
        submitButton.Clicked += () => Submit();
        skipButton.Clicked += OnSkip;
        termsToggle.Changed += _ => Refresh();
        privacyToggle.Changed += _ => Refresh();
        termsLinkButton.Clicked += () => OpenUrl(_settings.termsUrl, "Điều khoản sử dụng");
        privacyLinkButton.Clicked += () => OpenUrl(_settings.privacyUrl, "Chính sách bảo vệ dữ liệu");
        agreeHeaderButton.Clicked += ToggleAgreeGroup;
    }

    public void Open()
    {
        (_busy, _otpSent, _otpExpiresAt, _resendReadyAt) = (false, false, 0, 0);
        foreach (var input in new[] { nameInput, phoneInput, otpInput, dobInput })
            input.Text = "";
        termsToggle.IsOn = privacyToggle.IsOn = false;
        foreach (var text in new[] { nameError, phoneError, otpError, dobError, formError })
            Clear(text);
        countdownText.Node.SetActive(false);
        SetAgreeGroupOpen(true);
        ApplySkipButtonVisibility();
        Refresh();
        // OnLateUpdate counts this down: its first pass leaves 1, its second reaches 0 and scrolls
        // to the top.
        _scrollToTopIn = 2;
    }

    public void ApplySkipButtonVisibility() => SetRowVisible(skipButton.Node, VerifyAccountSdk.SkipButtonVisible);

    public bool NameOk => VerifyValidator.IsNameValid(nameInput.Text);
    public bool PhoneOk => VerifyValidator.IsPhoneValid(phoneInput.Text, _settings.phoneRegex);
    public bool OtpOk => _otpSent && VerifyValidator.IsOtpValid(otpInput.Text, _settings.otpLength);
    public bool DobOk => VerifyValidator.TryParseBirthDate(dobInput.Text, _settings.minAge, out _);
    public bool AgreedOk => termsToggle.IsOn && privacyToggle.IsOn;
    /// <summary>
    /// Expiry is part of this, so the answer can turn false without any input; OnUpdate calls
    /// Refresh at that moment so that submitButton follows.
    /// </summary>
    public bool CanSubmit => !_busy && NameOk && PhoneOk && OtpOk && DobOk && AgreedOk && Now < _otpExpiresAt;

    /// <summary>
    /// Recomputes the buttons from the state, so it must run after a change to _busy, _otpSent or
    /// the times. The first send needs a valid name and phone; the resend button waits for the
    /// cooldown and not for those fields, which SendOtp checks again.
    /// </summary>
    public void Refresh()
    {
        sendOtpButton.Interactable = !_busy && !_otpSent && NameOk && PhoneOk;
        SetRowVisible(sendOtpButton.Node, !_otpSent);
        SetRowVisible(resendButton.Node, _otpSent);
        resendButton.Interactable = !_busy && Now >= _resendReadyAt;
        otpInput.Interactable = _otpSent && !_busy;
        submitButton.Interactable = CanSubmit;
    }

    protected override void OnUpdate()
    {
        if (_otpSent)
        {
            if (Now < _otpExpiresAt)
                countdownText.Text = "OTP hết hạn sau " + VerifyValidator.FormatCountdown(_otpExpiresAt - Now);
            else if (countdownText.Node.ActiveSelf)
            {
                // The active label doubles as a one-time flag: once it is hidden this branch is
                // not entered again, so the expiry message does not overwrite later ones. A new
                // send shows the label again.
                countdownText.Node.SetActive(false);
                Show(otpError, "Mã OTP đã hết hạn, vui lòng gửi lại.");
                Refresh();
            }
            // No event marks the end of the cooldown, so the button is compared with its due state
            // and Refresh runs when they differ.
            if (resendButton.Interactable != (Now >= _resendReadyAt && !_busy))
                Refresh();
        }
    }

    protected override void OnLateUpdate()
    {
        if (_scrollToTopIn > 0 && --_scrollToTopIn == 0 && scroll != null)
            scroll.ScrollPosition = 0;
    }

    public async void SendOtp(bool resend)
    {
        if (_busy)
            return;
        if (!NameOk)
        {
            Show(nameError, "Vui lòng nhập họ và tên.");
            return;
        }
        if (!PhoneOk)
        {
            Show(phoneError, "Số điện thoại không hợp lệ.");
            return;
        }

        SetBusy(true);
        Clear(formError);
        var result = await VerifyAccountSdk.InvokeSendOtp(new(nameInput.Text.Trim(), phoneInput.Text.Trim()));
        // The panel can go away during the await, and then its controls must not be touched.
        if (!this)
            return;
        SetBusy(false);
        if (result.Ok)
        {
            _otpSent = true;
            // Both times count from the hook's answer, not from the press. With an answer at 1000,
            // a lifetime of 120 and a cooldown of 60, the code ends at 1120 and a resend opens at
            // 1060.
            _otpExpiresAt = Now + _settings.otpTtlSeconds;
            _resendReadyAt = Now + _settings.resendCooldownSeconds;
            if (resend)
                otpInput.Text = "";
            Clear(otpError);
            countdownText.Node.SetActive(true);
            countdownText.Text = "OTP hết hạn sau " + VerifyValidator.FormatCountdown(_settings.otpTtlSeconds);
            // SetBusy(false) refreshed before _otpSent and the times were set, so the rows and the
            // code field need another pass.
            Refresh();
        }
        else
            Show(phoneError, Fallback(result.Message, "Không gửi được mã OTP, vui lòng thử lại."));
    }

    public async void Submit()
    {
        if (!CanSubmit)
            return;
        // CanSubmit has already accepted this text through DobOk, which discards the date; parsing
        // again yields birth for the profile.
        if (!VerifyValidator.TryParseBirthDate(dobInput.Text, _settings.minAge, out var birth))
        {
            Show(dobError, _settings.minAge <= 0 ? "Ngày sinh không hợp lệ (dd/mm/yyyy)."
                : "Ngày sinh không hợp lệ hoặc chưa đủ " + _settings.minAge + " tuổi.");
            return;
        }

        SetBusy(true);
        Clear(formError);
        // Read once before the awaits, so that the code check and the profile carry the same
        // number.
        var phone = phoneInput.Text.Trim();
        var accepted = await VerifyAccountSdk.InvokeVerifyOtp(new(phone, otpInput.Text.Trim()));
        if (!this)
            return;
        // A rejected code leaves _otpSent and the expiry as they are, so the player can correct it
        // while it lasts.
        if (!accepted.Ok)
        {
            SetBusy(false);
            Show(otpError, Fallback(accepted.Message, "Mã OTP không đúng."));
            return;
        }

        var profile = new VerifiedProfile(nameInput.Text.Trim(), phone, birth);
        var saved = await VerifyAccountSdk.InvokeSubmitProfile(profile);
        if (!this)
            return;
        SetBusy(false);
        if (saved.Ok)
        {
            VerifyAccountSdk.MarkVerified(profile);
            SdkRoot.Current?.HidePanel();
        }
        else
            Show(formError, Fallback(saved.Message, "Lưu thông tin thất bại, vui lòng thử lại."));
    }

    public void OnSkip()
    {
        if (_busy)
            return;
        VerifyAccountSdk.RaiseSkipped();
        SdkRoot.Current?.HidePanel();
    }

    /// <summary>The back key: the skip button, where the form offers one. Over the form it never reaches the game below.</summary>
    public void OnBack()
    {
        if (VerifyAccountSdk.SkipButtonVisible)
            OnSkip();
    }

    /// <summary>
    /// Typing "4" becomes "04", and "04121990" becomes "04/12/1990". Writing the masked text back
    /// can raise Changed again, which _maskingDate stops, so the check below runs once, on the
    /// masked text.
    /// </summary>
    public void OnDobChanged(string raw)
    {
        if (_maskingDate)
            return;
        var masked = VerifyValidator.MaskDate(raw);
        if (masked != raw)
        {
            _maskingDate = true;
            dobInput.Text = masked;
            _maskingDate = false;
        }
        Show(dobError, VerifyValidator.DescribeBirthDateProblem(dobInput.Text, _settings.minAge));
        Refresh();
    }

    /// <summary>
    /// A null or empty message hides the label, which is how Clear and a birth date without a
    /// problem leave no line behind.
    /// </summary>
    public static void Show(Label text, string? message)
    {
        text.Text = message ?? "";
        text.Node.SetActive(!string.IsNullOrEmpty(message));
    }

    public static void Clear(Label text) => Show(text, null);

    public void SetBusy(bool busy)
    {
        _busy = busy;
        Refresh();
    }

    // A control's row is its parent.
    public static void SetRowVisible(Node control, bool visible)
    {
        // A control without a parent serves as its own row.
        var row = control.Parent ?? control;
        if (row.ActiveSelf != visible)
            row.SetActive(visible);
    }

    public void SetAgreeGroupOpen(bool open)
    {
        agreeGroup.SetActive(open);
        if (agreeArrow != null)
            agreeArrow.Node.LocalRotation = open ? 0 : 180;
    }

    public void ToggleAgreeGroup() => SetAgreeGroupOpen(!agreeGroup.ActiveSelf);

    public static void OpenUrl(string url, string label)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Warning("[VerifyAccount] No URL configured for \"" + label + "\" in VerifyAccountSettings.");
            return;
        }
        Platform.Current.OpenUrl(url);
    }

    public static string Fallback(string? message, string standIn) => string.IsNullOrWhiteSpace(message) ? standIn : message;
}
