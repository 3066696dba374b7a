/*
 * Checks account verification and playtime counting against a headless game: the validators, the
 * SDK's hooks and stored mark, the daily play limit, the badge, the panel and the choice of
 * settings. The hooks, the tracker and the preferences are static, so a test sets them directly,
 * drives the game by clock, ticks or pointer input, and reads the outcome back through the same
 * statics. Errors that a test provokes in the log are announced with ExpectError before the call
 * that raises them.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Verify;

public sealed class VerifyComponentTests : IDisposable
{
    /// <summary>
    /// Fixed so that ages do not depend on the day of the run: someone born on 13/01/2009 turns 18
    /// on exactly this date.
    /// </summary>
    static readonly DateOnly Today = new(2027, 1, 13);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own game
    /// and Dispose ends it.
    /// </summary>
    readonly HeadlessGame game = HeadlessGame.DataOnly();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Ten digits starting with 09 pass, as does +84 in place of the leading 0, and blanks around
    /// the number are ignored. "0112345678" has the right length but a refused second digit, and
    /// "091234567" is one digit short.
    /// </summary>
    [Theory]
    [InlineData("0912345678", true)]
    [InlineData("+84912345678", true)]
    [InlineData("  0912345678 ", true)]
    [InlineData("0112345678", false)]
    [InlineData("091234567", false)]
    [InlineData("09١٢٣٤٥٦٧٨", false)] // digits of another script are not phone digits
    [InlineData("091234567８", false)]
    [InlineData("", false)]
    public void PhoneNumbersFollowThePattern(string phone, bool valid) =>
        Assert.Equal(valid, VerifyValidator.IsPhoneValid(phone, VerifyAccountSettings.DefaultPhoneRegex));

    [Fact]
    public void AHostilePatternTimesOutAndABrokenOneRefuses()
    {
        // Forty letters and a "!" can never match, and a backtracking engine would try
        // exponentially many ways to split the run of letters, so a prompt false needs a bound on
        // matching time.
        Assert.False(VerifyValidator.IsPhoneValid(new string('a', 40) + "!", "^(a+)+$"));
        // The Regex class throws on an unclosed group. The validator has to turn that into a
        // refusal.
        Assert.False(VerifyValidator.IsPhoneValid("0912345678", "(unclosed"));
        // An empty pattern means no check at all.
        Assert.True(VerifyValidator.IsPhoneValid("anything", ""));
    }

    /// <summary>
    /// Length counts after trimming: " Ab " holds two letters and passes, while three blanks hold
    /// none.
    /// </summary>
    [Theory]
    [InlineData("A", false)]
    [InlineData(" Ab ", true)]
    [InlineData("   ", false)]
    public void NamesNeedTwoToFiftyLetters(string name, bool valid) => Assert.Equal(valid, VerifyValidator.IsNameValid(name));

    [Fact]
    public void NameLengthBounds()
    {
        Assert.True(VerifyValidator.IsNameValid(new string('x', 50)));
        Assert.False(VerifyValidator.IsNameValid(new string('x', 51)));
        // A code needs exactly the given number of ASCII digits. Arabic-Indic digits are refused
        // although char.IsDigit accepts them, and a leading zero counts because the code stays
        // text.
        Assert.False(VerifyValidator.IsOtpValid("12a456", 6));
        Assert.False(VerifyValidator.IsOtpValid("١٢٣٤٥٦", 6));
        Assert.True(VerifyValidator.IsOtpValid("012345", 6));
    }

    /// <summary>
    /// A digit that cannot start a two-digit part is padded at once: "5" becomes "05", and in "123"
    /// the month digit 3 becomes "03". A lone "1", or the 1 in "04/1", could still grow to 10 or
    /// more and is left alone. Letters are dropped, and so are digits after the eighth.
    /// </summary>
    [Theory]
    [InlineData("5", "05")]
    [InlineData("123", "12/03")]
    [InlineData("0412", "04/12")]
    [InlineData("041220", "04/12/20")]
    [InlineData("1", "1")]
    [InlineData("04/1", "04/1")]
    [InlineData("04122001999", "04/12/2001")]
    [InlineData("ab", "")]
    public void TypedDatesAreMasked(string raw, string masked) => Assert.Equal(masked, VerifyValidator.MaskDate(raw));

    [Fact]
    public void BirthDatesAndAges()
    {
        // The birthday itself already counts as 18. Born one day later, the same person is still
        // 17 on Today.
        Assert.True(VerifyValidator.TryParseBirthDate("13/01/2009", 18, Today, out _));
        Assert.False(VerifyValidator.TryParseBirthDate("14/01/2009", 18, Today, out _));
        Assert.Equal("Bạn chưa đủ 18 tuổi để sử dụng dịch vụ.", VerifyValidator.DescribeBirthDateProblem("14/01/2009", 18, Today));
        // Tomorrow is no birth date, even with a minimum age of 0.
        Assert.Equal("Ngày sinh không hợp lệ.", VerifyValidator.DescribeBirthDateProblem("14/01/2027", 0, Today));
        // A year still being typed gives null, so the form does not complain before the date is
        // complete.
        Assert.Null(VerifyValidator.DescribeBirthDateProblem("14/01/20", 0, Today));
        Assert.Equal("Ngày sinh không hợp lệ.", VerifyValidator.DescribeBirthDateProblem("31/02/2001", 0, Today));
        // Someone born on 29 February comes of age on 1 March in a common year, not on 28
        // February.
        Assert.Equal(17, VerifyValidator.AgeOn(new(2008, 2, 29), new(2026, 2, 28)));
        Assert.Equal(18, VerifyValidator.AgeOn(new(2008, 2, 29), new(2026, 3, 1)));
        Assert.Equal("3:00", VerifyValidator.FormatCountdown(180));
        // Seconds round up, so 8.2 shows as 0:09 and the display reaches 0:00 only when no time is
        // left. Negative input stops at zero.
        Assert.Equal("0:09", VerifyValidator.FormatCountdown(8.2));
        Assert.Equal("0:00", VerifyValidator.FormatCountdown(-3));
    }

    [Fact]
    public async Task AMissingHookFailsWithAMessageAndAFaultyOneToo()
    {
        // No hook is set for this call, so the result must be a failure the player can read, not
        // an exception.
        var missing = await VerifyAccountSdk.InvokeVerifyOtp(new("0912345678", "123456"));
        Assert.Equal(SdkResult.Fail("Chức năng chưa sẵn sàng, vui lòng thử lại sau."), missing);
        // A task that faults is logged, and the player gets the connection message in place of the
        // exception's text.
        VerifyAccountSdk.OnSendOtp = _ => Task.FromException<SdkResult>(new InvalidOperationException("boom"));
        game.ExpectError("boom");
        Assert.Equal("Không kết nối được máy chủ, vui lòng thử lại.", (await VerifyAccountSdk.InvokeSendOtp(new("A b", "0912345678"))).Message);
        // A hook may also return null where a task is due. Awaiting that would throw, so it gets
        // the general failure message.
        VerifyAccountSdk.OnSubmitProfile = _ => null;
        Assert.Equal("Có lỗi xảy ra, vui lòng thử lại.", (await VerifyAccountSdk.InvokeSubmitProfile(new("A b", "0", Today))).Message);
    }

    [Fact]
    public void TheVerifiedMarkIsOnlyTheValueOne()
    {
        // Only 1 counts as verified; any other stored number reads as not verified.
        Preferences.Set(VerifyAccountSdk.PrefVerified, 2);
        Assert.False(VerifyAccountSdk.IsVerified);
        VerifyAccountSdk.MarkVerified(new("Nguyễn Văn An", "0912345678", Today));
        Assert.True(VerifyAccountSdk.IsVerified);
        Assert.Equal(Time.UtcNow, VerifyAccountSdk.VerifiedAtUtc, TimeSpan.FromSeconds(1));
        // The phone number must not reach the preferences file on disk as plain text.
        Assert.DoesNotContain("0912345678", File.ReadAllText(UserFolder.File("preferences.json")));
        VerifyAccountSdk.ClearVerified();
        Assert.False(VerifyAccountSdk.IsVerified);
        Assert.Equal(DateTime.MinValue, VerifyAccountSdk.VerifiedAtUtc);
    }

    [Fact]
    public void TheDailyLimitWarnsOnceAndPlayGoesOn()
    {
        var warnings = new List<TimeSpan>();
        // The recorder subscribes first and the next subscriber throws. The fault may only be
        // logged: counting has to go on after it.
        VerifyAccountSdk.Playtime.DailyLimitReached += warnings.Add;
        VerifyAccountSdk.Playtime.DailyLimitReached += _ => throw new InvalidOperationException("a subscriber's fault");
        game.ExpectError("a subscriber's fault");

        // One count adds at most five seconds, so a frame of 30 seconds after a stall is not taken
        // as play.
        PlaytimeTracker.Count(30);
        Assert.Equal(5, PlaytimeTracker.Today);

        // Three hours of frames at 60 a second add up without drifting.
        var frame = (double)Time.UnscaledDelta;
        var frames = 0;
        // Starting from 5 seconds, the limit of 10800 is about 647,700 frames away, enough for a
        // rounding error in the sum to show.
        while (warnings.Count == 0)
        {
            PlaytimeTracker.Count(frame);
            frames++;
        }
        Assert.Equal(5 + frames * frame, PlaytimeTracker.Today, 1e-6);
        // The warning comes in the very frame that crosses the limit, so the total exceeds three
        // hours by no more than that frame.
        Assert.InRange(PlaytimeTracker.Today, 10800, 10800 + frame);
        Assert.Equal(TimeSpan.FromSeconds(PlaytimeTracker.Today), warnings[0]);
        Assert.Equal(TimeSpan.Zero, VerifyAccountSdk.Playtime.RemainingToday);

        PlaytimeTracker.Count(1);
        // The limit still reads as reached after the statics are reset, and the count that follows
        // must not warn a second time.
        PlaytimeTracker.ResetStatics();
        Assert.True(VerifyAccountSdk.Playtime.LimitReachedToday);
        PlaytimeTracker.Count(1);
        Assert.Single(warnings);

        // Nothing is counted between this step and the reads below, so the properties themselves
        // must notice that the day has changed.
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(VerifyAccountSdk.Playtime.LimitReachedToday);
        Assert.Equal(TimeSpan.Zero, VerifyAccountSdk.Playtime.Today);

        // A frame that the next day begins with counts on that day, though frames read the calendar only now and then.
        game.Clock.Advance(TimeSpan.FromDays(1));
        PlaytimeTracker.Count(2);
        Assert.Equal(2, PlaytimeTracker.Today);
    }

    [Fact]
    public void TheFramesRightAfterMidnightCountOnTheNewDay()
    {
        // The day changes at local midnight, so the distance is taken from the local time.
        var toMidnight = TimeSpan.FromDays(1) - Time.Clock.GetLocalNow().TimeOfDay;
        game.Clock.Advance(toMidnight - TimeSpan.FromSeconds(0.3));
        PlaytimeTracker.Count(0.1);
        var yesterday = PlaytimeTracker.Today;

        // The clock now stands 0.2 seconds past midnight. The frame of 0.4 began before it but
        // goes to the new day whole, and with the next 0.2 the day holds 0.6.
        game.Clock.Advance(TimeSpan.FromSeconds(0.5));
        PlaytimeTracker.Count(0.4);
        game.Clock.Advance(TimeSpan.FromSeconds(0.2));
        PlaytimeTracker.Count(0.2);

        Assert.True(yesterday > 0);
        Assert.Equal(0.6, PlaytimeTracker.Today, 1e-9);
        Assert.Equal(PlaytimeTracker.TodayKey(), Preferences.GetString(PlaytimeTracker.PrefDay));
    }

    [Fact]
    public void TheTrackerCountsFramesOnceStarted()
    {
        VerifyAccountSdk.Playtime.Start();
        Assert.True(VerifyAccountSdk.Playtime.IsRunning);
        var before = PlaytimeTracker.Today;
        game.Run(1);
        // The upper bound lets through one count at the five-second cap.
        Assert.InRange(PlaytimeTracker.Today - before, 0.9, 5.1);
        VerifyAccountSdk.Playtime.Stop();
        Assert.False(VerifyAccountSdk.Playtime.IsRunning);
        // Stopping must leave the exact total in the preferences. The "R" format keeps every
        // digit, and the invariant culture keeps the decimal point the same on any machine.
        Assert.Equal(PlaytimeTracker.Today.ToString("R", CultureInfo.InvariantCulture), Preferences.GetString(PlaytimeTracker.PrefSeconds));
    }

    [Fact]
    public void TheBadgeDragsSnapsToTheNearerEdgeAndRemembers()
    {
        VerifyAccountSdk.FloatButton.Show();
        game.Tick(2);
        var badge = SdkRoot.Current!.Badge!;
        badge.GetBounds(out var minX, out var maxX, out var minY, out var maxY);
        // With no stored position the badge starts at the left edge, halfway between the vertical
        // bounds.
        Assert.Equal(new(minX, (minY + maxY) / 2), badge.BadgePosition);

        var scale = UISystem.Scale;
        // Widget bounds are in interface units and pointer input is in screen pixels, hence the
        // factor.
        var start = badge.Node.Get<Widget>()!.Bounds.Center * scale;
        Input.SendPointerMove(start);
        Input.SendKey(Key.Pointer, down: true);
        game.Tick();
        var end = new Vector2(UISystem.ScreenSize.X * 0.7f, UISystem.ScreenSize.Y * 0.25f) * scale;
        // The pointer moves in ten steps with a tick after each, so the badge sees a continuous
        // drag and not one jump.
        for (var step = 1; step <= 10; step++)
        {
            Input.SendPointerMove(Vector2.Lerp(start, end, step / 10f));
            game.Tick();
        }
        Assert.True(badge.IsDragging);
        Assert.False(badge.IsTooltipShown);
        Input.SendKey(Key.Pointer, down: false);
        game.Tick();

        Assert.True(badge.OnRight);
        Assert.Equal(maxX, badge.BadgePosition.X);
        // The drag ends at a quarter of the height, yet the ratio is near three quarters, since it
        // runs against the pointer's Y.
        Assert.InRange(badge.YRatio, 0.6f, 0.9f);
        // Letting go after a drag must not count as a tap, which would open the bubble.
        Assert.False(badge.IsTooltipShown);
        Assert.Equal(1, Preferences.GetInt(FloatBadge.PrefOnRight));

        // A tap opens the bubble, and a tap elsewhere closes it.
        game.Click(badge.Node.Get<Widget>()!.Bounds.Center * scale);
        Assert.True(badge.IsTooltipShown);
        game.Click(new Vector2(UISystem.ScreenSize.X / 2, UISystem.ScreenSize.Y / 2) * scale);
        Assert.False(badge.IsTooltipShown);

        badge.ResetPosition();
        Assert.False(badge.OnRight);
        // The reset removes the stored key instead of writing a default into it.
        Assert.False(Preferences.Has(FloatBadge.PrefOnRight));
    }

    [Fact]
    public void ThePanelFrameFollowsItsBodyUpToAShareOfTheScreen()
    {
        VerifyAccountSdk.ShowForced();
        game.Tick(3);
        var panel = SdkRoot.Current!.Panel!;
        var scroll = panel.scroll!;
        var frame = scroll.Node.Parent!.Get<Widget>()!;
        // Climbs from the scroll view to the widget that carries PanelAutoHeight, which is the
        // frame whose height is under test.
        while (frame.Node.Get<PanelAutoHeight>() == null)
            frame = frame.Parent!;
        var screen = frame.Parent!.Size.Y;
        var cap = screen * 0.92f;
        void Fits()
        {
            Assert.True(frame.Size.Y < cap, $"frame {frame.Size.Y} of {screen}");
            // The view must never be shorter than its body, and may be taller only by the slack
            // plus half a unit for rounding.
            Assert.InRange(scroll.Size.Y - scroll.MeasureHeight(scroll.Size.X), 0, PanelAutoHeight.ScrollSlack + 0.5f);
        }

        // A fresh form fits, and the frame is the body and what lies around it.
        Fits();
        var open = frame.Size.Y;

        // Folding the policies shrinks the frame with the body.
        panel.ToggleAgreeGroup();
        game.Tick(3);
        Fits();
        Assert.True(frame.Size.Y < open - 40, $"folded {frame.Size.Y}, open {open}");

        // Once a code is sent the form is taller than the screen allows: the frame stops at its share and the body scrolls.
        VerifyAccountSdk.OnSendOtp = _ => Task.FromResult(SdkResult.Success());
        // Unfolds the policies again, so that they and the code entry together exceed the screen's
        // share.
        panel.ToggleAgreeGroup();
        (panel.nameInput.Text, panel.phoneInput.Text) = ("Nguyễn Văn An", "0912345678");
        panel.SendOtp(false);
        game.Tick(3);
        // Standing at the cap is not enough: a scroll range above zero shows that the rest of the
        // body can still be reached.
        Assert.Equal(cap, frame.Size.Y, 0.5f);
        Assert.True(scroll.MaxPosition > 0);
    }

    [Fact]
    public void TheBadgeShowsTheAgeWithASuperscriptPlus()
    {
        // A minimum age of 0 is shown as 18.
        Assert.Equal("18<sup>+</sup>", FloatBadge.AgeMark(0));
        Assert.Equal("16<sup>+</sup>", FloatBadge.AgeMark(16));
    }

    /// <summary>
    /// A Resources folder at any depth will do, with either slash and any case of the extension,
    /// unless an Editor folder lies above it. An empty path gives no complaint.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("Assets/Game/Resources/VerifyAccountSettings.asset", null)]
    [InlineData(@"Assets\Resources\Sub\VerifyAccountSettings.ASSET", null)]
    [InlineData("Assets/Editor/Resources/VerifyAccountSettings.asset", "is under an Editor folder")]
    [InlineData("Assets/Resources/MySettings.asset", "is named \"MySettings\"")]
    [InlineData("Assets/VerifyAccountSettings.asset", "sits outside every Resources folder")]
    public void APlacedSettingsFileIsJudgedByItsFolders(string path, string? problem)
    {
        var said = SettingsLocator.DescribePlacementProblem(path);
        if (problem == null)
            Assert.Null(said);
        else
            Assert.Contains(problem, said);
    }

    [Fact]
    public void TheSettingsFoundByName()
    {
        var mine = new VerifyAccountSettings { minAge = 16 };
        var fallback = new VerifyAccountSettings();
        // With two assets of the right name the first one wins, and the message gives their
        // number.
        Assert.Same(mine, SettingsLocator.Pick([("VerifyAccountSettings", () => mine), ("VerifyAccountSettings", () => new())], fallback, out var two));
        Assert.StartsWith("Found 2 assets", two);
        // An asset of another name is never used: the fallback is returned, and the message names
        // what was ignored.
        Assert.Same(fallback, SettingsLocator.Pick([("MySettings", () => mine)], fallback, out var none));
        Assert.EndsWith("Assets of this type named MySettings were found but ignored: rename the game copy to VerifyAccountSettings.", none);
        Assert.Equal(0, VerifyAccountSdk.Settings.minAge);
    }
}
