/*
 * Tests the identity form: when it opens, how a code is sent and confirmed, what a broken server
 * answer turns into, and how the form holds back the game beneath it. The first class works on
 * data only and uses the form in a fixed order: Fill, SendCode, then Submit, since there is no
 * code to submit until one is sent. Waiting is done by running the game until a task completes or
 * the panel is no longer busy. The later classes boot the game and watch battle time, time scale
 * and keys while the form lies over it.
 */
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Text;
using Cinderwake.Engine.Hosting;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.Verify;

public sealed class VerificationFlowTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.DataOnly();
    /// <summary>
    /// Filled from the server's callback and read by the tests, so both sides take the lock on the
    /// list.
    /// </summary>
    readonly List<string> codes = [];

    /// <summary>
    /// The line is split at its spaces and the third word kept: from "a b 123456" that is "123456".
    /// A change to the wording of that line would break the tests that need a code.
    /// </summary>
    public VerificationFlowTests() => game.Server.Verification.ReportCode = line => { lock (codes) codes.Add(line.Split(' ')[2]); };

    public void Dispose() => game.Dispose();

    static VerifyPanel Panel => SdkRoot.Current!.Panel!;

    /// <summary>
    /// The newest code is the last in the list. At least one must have been sent, or the index
    /// throws.
    /// </summary>
    string LastCode()
    {
        lock (codes)
            return codes[^1];
    }

    /// <summary>
    /// Setting the override is not enough: the config has to be reloaded to take it up. The reload
    /// is started without being awaited, and the game runs until the data counts as synced.
    /// </summary>
    void FlagOn(bool on)
    {
        LocalRemoteConfig.Instance.Overrides[GameRemoteConfig.show_verify_identity] = on ? "true" : "false";
        GameRemoteConfig.Instance.ReloadDataAsync();
        game.RunUntil(() => GameRemoteConfig.Instance.IsSyncData);
    }

    /// <summary>
    /// The game is run first, as blocking on an unfinished task would stop the very loop that may
    /// have to finish it. GetResult then rethrows a failure as the exception it was, so a failed
    /// call fails the test.
    /// </summary>
    void Await(Task task)
    {
        game.RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The texts are set directly and not typed, so Refresh is called to bring the buttons in line
    /// with them.
    /// </summary>
    void Fill(string name, string phone)
    {
        (Panel.nameInput.Text, Panel.phoneInput.Text) = (name, phone);
        Panel.Refresh();
    }

    /// <summary>
    /// The click only starts the request; the panel stays busy until the answer is in.
    /// </summary>
    void SendCode()
    {
        Panel.sendOtpButton.RaiseClick();
        game.RunUntil(() => !Panel.IsBusy);
    }

    /// <summary>
    /// Name and phone must be filled in and a code sent before this. CanSubmit is asserted before
    /// the click, so an incomplete form fails here and not later as a missing result.
    /// </summary>
    void Submit(string code)
    {
        (Panel.otpInput.Text, Panel.dobInput.Text) = (code, "04/12/2001");
        Panel.termsToggle.IsOn = Panel.privacyToggle.IsOn = true;
        Panel.Refresh();
        Assert.True(Panel.CanSubmit);
        Panel.submitButton.RaiseClick();
        game.RunUntil(() => !Panel.IsBusy);
    }

    [Fact]
    public void WithTheFlagOffNothingShows()
    {
        FlagOn(false);
        Await(new VerifyPhoneHook().Setup("device-1"));
        // With the flag off Setup builds no root at all, so there is not even a hidden panel to
        // reach through Panel.
        Assert.Null(SdkRoot.Current);
        Assert.False(VerifyAccountSdk.FloatButton.IsVisible);
    }

    [Fact]
    public void APlayerSkipsThenVerifiesAndIsNeverAskedAgain()
    {
        FlagOn(true);
        var skipped = 0;
        Await(new VerifyPhoneHook().Setup("device-1"));
        VerifyAccountSdk.Skipped += () => skipped++;
        Assert.True(VerifyAccountSdk.FloatButton.IsVisible);
        Assert.True(VerifyAccountSdk.IsPanelOpen);
        Assert.True(Panel.skipButton.Node.Parent!.ActiveSelf);

        Panel.skipButton.RaiseClick();
        Assert.Equal(1, skipped);
        Assert.False(VerifyAccountSdk.IsPanelOpen);

        // Asked again on the next start.
        Await(new VerifyPhoneHook().ShowIfNeededAsync());
        Assert.True(VerifyAccountSdk.IsPanelOpen);
        Fill("Nguyễn Văn An", "0912345678");
        Assert.True(Panel.sendOtpButton.Interactable);
        SendCode();
        Assert.True(Panel.countdownText.Node.ActiveSelf);
        // Kept so that the wrong code below surely differs from it: 000000, or 111111 if 000000 is
        // the one that was sent.
        var right = LastCode();
        Assert.Matches("^[0-9]{6}$", right);

        // Only confirm checks the code, so a wrong one comes back from the service and may be corrected.
        Submit(right == "000000" ? "111111" : "000000");
        Assert.Equal("Mã OTP không đúng.", Panel.formError.Text);
        Assert.True(VerifyAccountSdk.IsPanelOpen);
        Assert.False(VerifyAccountSdk.IsVerified);

        Submit(right);
        Assert.True(VerifyAccountSdk.IsVerified);
        Assert.False(VerifyAccountSdk.IsPanelOpen);
        // Neither the phone number nor the family name may turn up in the log.
        Assert.DoesNotContain(game.Logged, entry => entry.Text.Contains("0912345678") || entry.Text.Contains("Nguyễn"));

        Await(new VerifyPhoneHook().ShowIfNeededAsync());
        Assert.False(VerifyAccountSdk.IsPanelOpen);
    }

    [Fact]
    public void AnOldPolicyIsAcceptedAgainWithoutThePanel()
    {
        FlagOn(true);
        Await(new VerifyPhoneHook().Setup("device-2"));
        Fill("Trần Thị Bình", "+84912345678");
        SendCode();
        Submit(LastCode());
        Assert.True(VerifyAccountSdk.IsVerified);
        // Drops the verified mark left by the submit, so that the next check does not end at it
        // and the consents come into play.
        VerifyAccountSdk.ClearVerified();

        var desk = game.Server.Verification;
        // Sets one of the two consents back to v0. The check that follows must bring it up to v1
        // and keep the other at v1, all without opening the panel.
        desk.RecordConsent("device-2", "privacy_policy", "v0");
        Await(new VerifyPhoneHook().ShowIfNeededAsync());
        Assert.False(VerifyAccountSdk.IsPanelOpen);
        Assert.Equal(new Dictionary<string, string> { ["terms_of_service"] = "v1", ["privacy_policy"] = "v1" }, desk.ConsentsOf("device-2"));
    }

    [Fact]
    public async Task ASecondCodeTooSoonIsRateLimitedWithTheWaitInTheMessage()
    {
        FlagOn(true);
        Await(new VerifyPhoneHook().Setup("device-3"));
        var hook = new VerifyPhoneHook();
        // Sent through the hook and not the panel, so that the button's own countdown cannot stand
        // in the way of the second request.
        var first = hook.SendOtpAsync(new("Lê Văn Cường", "0987654321"));
        Await(first);
        Assert.True((await first).Ok);
        var second = hook.SendOtpAsync(new("Lê Văn Cường", "0987654321"));
        Await(second);
        var limited = await second;
        Assert.False(limited.Ok);
        // The seconds left depend on how long the first request took, so any whole number will do.
        Assert.Matches(@"^Bạn thao tác quá nhanh, thử lại sau [0-9]+ giây\.$", limited.Message);
    }

    /// <summary>
    /// A body that is empty or no JSON gives the general message about the connection. A readable
    /// failure passes on its own message, even with blanks and a line break before it.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "Không kết nối được máy chủ.")]
    [InlineData("", "Không kết nối được máy chủ.")]
    [InlineData("  \n{\"success\":false,\"error\":{\"code\":\"x\",\"message\":\"Hỏng\"}}", "Hỏng")]
    public async Task ABrokenGateAnswerIsAFailedGate(string body, string message)
    {
        var (listener, port) = ListenOnFreePort();
        using var _ = listener;
        // Answers a single request on another thread, as this one is taken up with running the
        // game. The status stays at the default 200, so the failure can come only from the body.
        var answered = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            var bytes = Encoding.UTF8.GetBytes(body);
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        });
        // The address has to lie under the prefix that the listener was given, "/v/" included.
        VerifyPhoneHook.Api = new() { Api = $"http://127.0.0.1:{port}/v/", ClientKey = "k" };
        var gate = VerifyPhoneHook.PostAsync<VerifyPhoneHook.GateData>("gate", "{}");
        game.RunUntil(() => gate.IsCompleted);
        // Awaited so that an exception on the answering side fails the test too.
        await answered;
        var result = await gate;
        Assert.False(result.ok);
        Assert.Equal(message, result.message);
    }

    // The system names a free port; another process may still take it before the listener does, so a few are tried.
    private static (HttpListener Listener, int Port) ListenOnFreePort()
    {
        // The loop has no end condition because it leaves by returning or throwing: failures at
        // attempts 0 to 19 are caught and tried again, while one at attempt 20, the twenty-first
        // try, goes out to the caller.
        for (var attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            // The probe has to let the port go before the listener can take it.
            probe.Stop();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/v/");
            try
            {
                listener.Start();
                return (listener, port);
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                listener.Close();
            }
        }
    }
}

public sealed class VerificationStartUpTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StartUpShowsTheBadgeAndPanelOnlyWithTheFlag(bool flag)
    {
        using var game = HeadlessGame.DataOnly();
        // Set before launch, since start-up itself decides by this flag whether to show anything.
        game.BeforeLaunch = () => LocalRemoteConfig.Instance.Overrides[GameRemoteConfig.show_verify_identity] = flag ? "true" : "false";
        game.Boot();
        Assert.True(GameSetup.Instance.IsStartedUp);
        Assert.Equal(flag, VerifyAccountSdk.FloatButton.IsVisible);
        Assert.Equal(flag, VerifyAccountSdk.IsPanelOpen);
        // Play time is counted with the flag off as well; only the badge and the panel depend on
        // it.
        Assert.True(VerifyAccountSdk.Playtime.IsRunning);
        if (!flag)
            return;

        // The limit only warns: the bubble opens and the game goes on under it.
        VerifyAccountSdk.Settings.dailyPlayLimitMinutes = 1;
        VerifyAccountSdk.Playtime.ResetToday();
        // The form stops the game's time while it is open, so it is put away before the scale is
        // checked.
        VerifyAccountSdk.Hide();
        var ticks = Time.FrameCount;
        // The limit is one minute, so 70 seconds leave ten to spare before the wait gives up.
        game.RunUntil(() => VerifyAccountSdk.Playtime.LimitReachedToday, seconds: 70);
        Assert.True(SdkRoot.Current!.Badge!.IsTooltipShown);
        game.Run(1);
        // That is 3,600 frames, a minute at sixty a second; the extra second run above takes the
        // count past it.
        Assert.True(Time.FrameCount > ticks + 60 * 60);
        Assert.Equal(1f, Time.Scale);
    }
}

public sealed class VerificationOverTheGameTests
{
    // Start-up asks once the first scene is up: a new player's is the tutorial, which waits under the form.
    [Fact]
    public void ANewPlayersTutorialWaitsUnderTheFormThatStartUpOpens()
    {
        using var game = HeadlessGame.DataOnly();
        game.BeforeLaunch = () => LocalRemoteConfig.Instance.Overrides[GameRemoteConfig.show_verify_identity] = "true";
        game.Boot(skipTutorial: false);
        var battle = BattleManager.Instance;
        Assert.True(battle.IsPlayingTutorial && VerifyAccountSdk.IsPanelOpen);
        game.Run(0.5f);
        // Read once the form has been up for half a second; after two more seconds the battle's
        // time must be exactly the same.
        var played = battle.TimePlaying;
        game.Run(2);
        Assert.Equal((0f, played), (Time.Scale, battle.TimePlaying));
        VerifyAccountSdk.Hide();
        game.Run(1);
        Assert.True(battle.TimePlaying > played);
    }

    [Fact]
    public void EscapeOverThePanelSkipsItWhereSkippingIsOfferedAndNeverReachesTheGameBelow()
    {
        using var game = HeadlessGame.Booted();
        // Gives the home screen time to bring up its popups, so that closing them leaves an empty
        // stack. The checks below count on that: a panel on top would mean that Escape got through
        // to the game.
        game.Run(3);
        Screens.Current!.CloseAllMenu();
        var skipped = 0;
        VerifyAccountSdk.Skipped += () => skipped++;

        // False withholds the skip button; the null passed further down lifts that choice, and
        // Escape then skips.
        VerifyAccountSdk.SetSkipButtonVisible(false);
        VerifyAccountSdk.ShowForced();
        game.Run(0.5f);
        game.Press(Key.Escape);
        game.Run(0.5f);
        Assert.Equal((true, 0, (PanelType?)null), (VerifyAccountSdk.IsPanelOpen, skipped, MenuManager.Instance.GetPanelTop()?.PanelType));

        VerifyAccountSdk.SetSkipButtonVisible(null);
        game.Press(Key.Escape);
        game.Run(0.5f);
        Assert.Equal((false, 1, (PanelType?)null), (VerifyAccountSdk.IsPanelOpen, skipped, MenuManager.Instance.GetPanelTop()?.PanelType));

        // With the panel gone, Escape is the game's again.
        game.Press(Key.Escape);
        game.Run(0.5f);
        Assert.Equal(PanelType.PopupYesNoTitle, MenuManager.Instance.GetPanelTop()?.PanelType);
    }

    // The form takes the whole screen and every key, so the battle waits under it; one already paused stays as its pause left it.
    [Fact]
    public void TheBattleWaitsUnderTheFormAndGoesOnOnceItIsGone()
    {
        using var game = HeadlessGame.Booted();
        var battle = game.EnterStage(1, 1);
        game.Run(2);
        // The same battle goes through both rounds: the first starts with the fight running, the
        // second with it paused.
        foreach (var pausedFirst in new[] { false, true })
        {
            if (pausedFirst)
                GameSetup.Instance.IsPause = true;
            VerifyAccountSdk.ShowForced();
            game.Run(0.5f);
            // Battle time must stand still from here on, while real time goes on by the full
            // second.
            var (played, real) = (battle.TimePlaying, Time.Real);
            game.Run(1);
            Assert.Equal((0f, played), (Time.Scale, battle.TimePlaying));
            Assert.True(Time.Real >= real + 1, "the form's own clock goes on");

            VerifyAccountSdk.Hide();
            game.Run(0.5f);
            Assert.Equal(pausedFirst ? 0 : 1, Time.Scale);
            // Ends the second round's pause, without which the battle time could not pass the
            // value noted; in the first round it was not set here.
            GameSetup.Instance.IsPause = false;
            game.Run(0.5f);
            Assert.True(battle.TimePlaying > played);
        }
    }

    // Brought back from the task bar under the form, the window opens the pause over the waiting fight: the form's going leaves
    // the fight to the pause, and it goes on once the pause is left.
    [Fact]
    public void APauseOpenedWhileTheFightWaitsKeepsItWaitingOnceTheFormIsGone()
    {
        using var game = HeadlessGame.Booted();
        var battle = game.EnterStage(1, 1);
        game.Run(2);
        VerifyAccountSdk.ShowForced();
        game.Run(0.5f);
        // Pausing the loop and letting it go again stands for the window being left and brought
        // back.
        GameLoop.SetPaused(true);
        game.Run(0.2f);
        GameLoop.SetPaused(false);
        game.Run(0.5f);
        Assert.Equal(PanelType.PopupPause, MenuManager.Instance.GetPanelTop()?.PanelType);

        VerifyAccountSdk.Hide();
        game.Run(0.5f);
        // Noted only after the form has gone, so the second that follows shows the pause alone
        // holding the fight.
        var played = battle.TimePlaying;
        game.Run(1);
        Assert.Equal((0f, played, PanelType.PopupPause), (Time.Scale, battle.TimePlaying, MenuManager.Instance.GetPanelTop()?.PanelType));

        MenuManager.Instance.GetPanelTop()!.Close();
        game.Run(1);
        Assert.Equal(1, Time.Scale);
        Assert.True(battle.TimePlaying > played);
    }

    [Fact]
    public void TheHeroTakesNoKeysWhileTheFormLiesOverTheBattle()
    {
        using var game = HeadlessGame.Booted();
        var hero = game.EnterStage(1, 1).Player!;
        game.Run(2);
        VerifyAccountSdk.ShowForced();
        game.Run(0.2f);
        // The covered round must come first: Up leaves the hero on the ground under the form, and
        // the same key lifts him once the form is hidden.
        foreach (var (open, grounded) in new[] { (true, true), (false, false) })
        {
            if (!open)
                VerifyAccountSdk.Hide();
            game.Run(1);
            game.Press(Key.Up);
            // Short enough to catch the hero still in the air after a jump.
            game.Run(0.1f);
            Assert.Equal(grounded, hero.IsGrounded);
        }
    }
}
