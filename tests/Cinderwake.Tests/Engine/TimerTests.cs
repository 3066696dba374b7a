/*
 * Drives a headless host tick by tick and compares what was logged with the expected lines. The
 * constructor attaches one owner node, and a test starts routines, scheduled calls, tweens or
 * background requests, most often on that owner. Their callbacks add text to the shared list, as
 * does the recorder component, which also logs lifecycle events. Tests that look only at timers
 * filter out the lines beginning with the owner's name. A tick is a sixtieth of a second, so half
 * a second of game time at normal scale is 30 ticks.
 */
namespace Cinderwake.Tests.Engine;

/// <summary>The frame's order, the two kinds of timer and the clocks.</summary>
public sealed class TimerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];
    private readonly Recorder owner;

    public TimerTests()
    {
        // The tick and the clear get the owner's start over with, so a test begins with an empty
        // list and an owner that is already running.
        owner = Node.Create("owner").Add(new Recorder(heard));
        host.Tick();
        heard.Clear();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATickRunsItsPhasesInTheirOrder()
    {
        // Only this recorder is made with ticking on, so the phase lines in the list come from one
        // node.
        var ticker = Node.Create("ticker").Add(new Recorder(heard, ticking: true));
        host.Tick();
        // A delay of exactly one tick makes the call due on the tick under test, together with
        // everything set up below.
        ticker.Invoke(() => heard.Add("scheduled call"), 1f / Time.TicksPerSecond);
        ticker.StartRoutine(After(null, "routine"));
        ticker.StartRoutine(After(Wait.EndOfFrame, "end of frame"));
        Tween.After(ticker, 0, () => heard.Add("tween"));
        new Node("zone") { Layer = 14 }.With(new CircleCollider { IsTrigger = true }).Attach();
        new Node("visitor") { Layer = 12 }.With(new CircleCollider(), new Recorder(heard)).Attach();
        // Destroying right after attaching leaves the node to be taken down by the next tick,
        // which is why its two lines close the expected list.
        new Node("doomed").With(new Recorder(heard)).Attach().Destroy();
        // Drops what the setup itself logged, so that the list holds one tick only.
        heard.Clear();

        host.Tick();
        // Start lines are filtered out: the zone, visitor and other late nodes may log them, and
        // their place is not part of the order checked here.
        Assert.Equal(
            [
                "ticker update", "scheduled call", "routine", "tween", "ticker animate", "ticker fixed", "visitor enters zone",
                "ticker late", "end of frame", "doomed disabled", "doomed destroyed",
            ],
            heard.Where(line => !line.EndsWith(" started", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The row text is both the test's title and the key of the switch, so the two must match to
    /// the letter; a row without a case throws. A text may return with other tick counts to pin
    /// down a moment: 29 ticks give nothing, 30 give one run, and 90 show that it does not run
    /// again.
    /// </summary>
    [Theory]
    [InlineData("a routine runs at once up to its first wait", "before the wait", 0)]
    [InlineData("a routine does not start on an inactive owner", "", 60)]
    [InlineData("a routine dies with its owner's deactivation and stays dead", "", 60)]
    [InlineData("a routine ends with its owner", "", 60)]
    [InlineData("a routine with no delay runs on the next tick, also at time scale 0", "routine", 1)]
    [InlineData("a routine after some seconds runs once, on the tick it falls due", "", 29)]
    [InlineData("a routine after some seconds runs once, on the tick it falls due", "routine", 30)]
    [InlineData("a routine after some seconds runs once, on the tick it falls due", "routine", 90)]
    [InlineData("routines that wait as long as each other keep their own times", "first", 15)]
    [InlineData("routines that wait as long as each other keep their own times", "first second", 30)]
    [InlineData("a scheduled call may be made on an inactive owner", "call", 60)]
    [InlineData("a scheduled call outlives its owner's deactivation", "call", 60)]
    [InlineData("a scheduled call ends with its owner", "", 60)]
    [InlineData("a scheduled call with no delay runs inline", "call", 0)]
    [InlineData("a repeating call with no delay starts on the next tick", "", 0)]
    [InlineData("a repeating call with no delay starts on the next tick", "call", 1)]
    [InlineData("a scheduled call runs on game time", "", 120)]
    [InlineData("several calls of one method are cancelled together", "other", 60)]
    [InlineData("an owner stops all its routines and calls at once", "", 60)]
    public void EachTimerKeepsToItsRow(string row, string expected, int ticks)
    {
        var node = owner.Node;
        switch (row)
        {
            case "a routine runs at once up to its first wait":
                owner.StartRoutine(Steps("before the wait", Wait.Seconds(1), "after the wait"));
                break;
            case "a routine does not start on an inactive owner":
                node.SetActive(false);
                // Not even the part before the first wait runs, and switching the node on again
                // afterwards does not bring the routine back.
                Assert.Null(owner.StartRoutine(Steps("started", null, "resumed")));
                node.SetActive(true);
                break;
            case "a routine dies with its owner's deactivation and stays dead":
                var routine = owner.RunAfter(0.5f, () => heard.Add("routine"))!;
                // Off and on again within one tick is enough to end the routine, though the owner
                // is active when the delay would have run out.
                node.SetActive(false).SetActive(true);
                Assert.False(routine.IsRunning);
                break;
            case "a routine ends with its owner":
                owner.RunAfter(0.5f, () => heard.Add("routine"));
                node.Destroy();
                break;
            case "a routine with no delay runs on the next tick, also at time scale 0":
                Time.Scale = 0;
                owner.RunAfter(0, () => heard.Add("routine"));
                // Even a zero delay does not run inline, unlike a scheduled call with no delay.
                Assert.Empty(heard);
                break;
            case "a routine after some seconds runs once, on the tick it falls due":
                Assert.True(owner.RunAfter(0.5f, () => heard.Add("routine"))!.IsRunning);
                break;
            case "routines that wait as long as each other keep their own times":
                owner.RunAfter(0.5f, () => heard.Add("first"));
                // These 15 ticks count towards the first routine only. It falls due at 30 and the
                // second at 15 + 30 = 45, so the row's further 15 ticks reach the first and its 30
                // reach both.
                host.Tick(15);
                owner.RunAfter(0.5f, () => heard.Add("second"));
                break;
            case "a scheduled call may be made on an inactive owner":
                node.SetActive(false);
                owner.Invoke(Call, 0.5f);
                break;
            case "a scheduled call outlives its owner's deactivation":
                owner.Invoke(Call, 0.5f);
                node.SetActive(false);
                break;
            case "a scheduled call ends with its owner":
                owner.Invoke(Call, 0.5f);
                node.Destroy();
                break;
            case "a scheduled call with no delay runs inline":
                owner.Invoke(Call, 0);
                break;
            case "a repeating call with no delay starts on the next tick":
                // The interval of 10 seconds keeps the second run far away from the single tick
                // the row allows.
                owner.InvokeRepeating(Call, 0, 10);
                break;
            case "a scheduled call runs on game time":
                Time.Scale = 0;
                // The row runs 120 ticks, four times the delay, yet with the scale at 0 no game
                // time passes and the call never falls due.
                owner.Invoke(Call, 0.5f);
                break;
            case "several calls of one method are cancelled together":
                // The calls would fall on ticks 12 and 24, either side of the other one on tick
                // 18. Delegates made from the same method and target compare equal, so one cancel
                // can find both.
                owner.Invoke(Call, 0.2f);
                owner.Invoke(Call, 0.4f);
                owner.Invoke(() => heard.Add("other"), 0.3f);
                Assert.True(owner.IsInvoking(Call));
                owner.CancelInvoke(Call);
                Assert.False(owner.IsInvoking(Call));
                break;
            case "an owner stops all its routines and calls at once":
                // Left alone, all four would have logged something well within the row's 60 ticks.
                owner.Invoke(Call, 0.2f);
                owner.InvokeRepeating(Call, 0.1f, 0.1f);
                owner.RunAfter(0.2f, Call);
                owner.StartRoutine(Steps("", null, "routine"));
                owner.StopAllRoutines();
                owner.CancelInvoke();
                break;
            default:
                throw new ArgumentException(row);
        }

        host.Tick(ticks);
        // Deactivating or destroying the owner logs lines of its own, which are dropped here. What
        // remains is joined with spaces, so an empty expectation means that nothing ran.
        Assert.Equal(expected, string.Join(' ', heard.Where(line => !line.StartsWith("owner ", StringComparison.Ordinal))));

        void Call() => heard.Add("call");
    }

    [Fact]
    public void CallsDueOnOneTickRunInTheOrderTheyWereMadeAndACancelledCallStaysCancelledWhenItsPlaceIsReused()
    {
        float tick = 1f / Time.TicksPerSecond;
        // Delays of 2.9 and 2.1 ticks both round up to the third tick. There the repeating call
        // goes first because it was made first, although the other was due a little sooner. Its
        // next run, at 2.9 + 3 = 5.9 ticks, lands on the sixth.
        owner.InvokeRepeating(() => heard.Add("every"), 2.9f * tick, 3 * tick);
        owner.Invoke(() => heard.Add("sooner"), 2.1f * tick);
        owner.Invoke(Dropped, tick);
        owner.CancelInvoke(Dropped);
        // Made straight after the cancel, so it can take over the place of the dropped call. It
        // must neither revive that call nor inherit its delay of one tick.
        owner.Invoke(() => heard.Add("reused"), 5 * tick);

        host.Tick(2);
        Assert.Empty(Calls());
        host.Tick();
        Assert.Equal(["every", "sooner"], Calls());
        host.Tick(3);
        Assert.Equal(["every", "sooner", "reused", "every"], Calls());

        void Dropped() => heard.Add("dropped");
        List<string> Calls() => [.. heard.Where(line => !line.StartsWith("owner ", StringComparison.Ordinal))];
    }

    [Fact]
    public void RoutinesWaitForSecondsRealSecondsConditionsAndOtherRoutines()
    {
        var open = false;
        // At half speed, half a second of game time takes 60 ticks, just as long as the real
        // second below. The routine waiting for this one goes on in the same tick in which it
        // ends.
        var first = owner.StartRoutine(Steps("", Wait.Seconds(0.5f), "half a second"))!;
        owner.StartRoutine(Steps("", first, "after the first"));
        owner.StartRoutine(Steps("", Wait.Until(() => open), "opened"));
        owner.StartRoutine(Steps("", Wait.RealSeconds(1), "a real second"));
        Time.Scale = 0.5f;
        host.Tick(59);
        Assert.Empty(Others());
        host.Tick();
        Assert.Equal(["half a second", "after the first", "a real second"], Others());
        open = true;
        host.Tick();
        Assert.Equal(["half a second", "after the first", "a real second", "opened"], Others());
    }

    [Fact]
    public void BackgroundResultsArriveOnALaterTickThanTheirRequest()
    {
        owner.Hooked = () =>
        {
            // Clears itself first so that the requests are made once, although the hook is looked
            // at on every update.
            owner.Hooked = null;
            MainThread.Post(() => heard.Add($"posted on {Time.FrameCount}"));
            // The task is already complete, yet its callback still waits for the next tick instead
            // of running inline.
            MainThread.Await(Task.CompletedTask, _ =>
            {
                heard.Add($"awaited on {Time.FrameCount}");
                MainThread.Post(() => heard.Add($"posted again on {Time.FrameCount}"));
            });
            heard.Add($"asked on {Time.FrameCount}");
        };
        // The count goes up before updates run, so the hook sees the number of the coming tick.
        var asked = Time.FrameCount + 1;
        host.Tick(3);
        Assert.Equal([$"asked on {asked}", $"posted on {asked + 1}", $"awaited on {asked + 1}", $"posted again on {asked + 2}"], heard);
    }

    // Two requests made in one tick come back in the order they were made, whichever the server answered first.
    [Fact]
    public void BackgroundResultsOfOneTickRunInTheOrderTheyWereBegun()
    {
        var (first, second) = (new TaskCompletionSource(), new TaskCompletionSource());
        MainThread.Await(first.Task, _ => heard.Add("first"));
        MainThread.Post(() => heard.Add("posted"));
        MainThread.Await(second.Task, _ => heard.Add("second"));

        second.SetResult();
        // The second answer may be taken in on another thread. Waiting until one request is
        // outstanding makes sure that it really came in before the first is answered.
        Assert.True(SpinWait.SpinUntil(() => MainThread.Outstanding == 1, TimeSpan.FromSeconds(10)));
        first.SetResult();
        host.Tick();

        Assert.Equal(["first", "posted", "second"], Others());
    }

    [Fact]
    public void GameTimeOutlivesASceneLoadAndRealTimeCountsASleep()
    {
        var kept = Node.Create("kept").Add(new Recorder(heard));
        kept.Node.KeepAcrossScenes();
        host.Run(2);
        var (game, real) = (Time.NowExact, Time.Real);

        heard.Clear();
        SceneManager.LoadNow(SceneNames.Start);
        // The load takes the owner down before it returns, while the kept node, which logs to the
        // same list, adds nothing.
        Assert.Equal(["owner disabled", "owner destroyed"], heard);
        Assert.True(kept);

        // Eight hours are 28,800 seconds. Real time takes in the whole jump in one tick, whereas
        // game time moves on by a single tick's length.
        host.Clock.Advance(TimeSpan.FromHours(8));
        host.Tick();
        Assert.Equal(game + 1.0 / Time.TicksPerSecond, Time.NowExact, 9);
        Assert.InRange(Time.Real - real, 8 * 3600, 8 * 3600 + 0.1);
        Assert.InRange(Time.RealDelta, 8 * 3600 - 1, 8 * 3600 + 1);
    }

    [Fact]
    public void GameTimeIsSummedWithoutDrift()
    {
        var start = Time.NowExact;
        host.Tick(108 * Time.TicksPerSecond);
        // Six decimals are finer than a float can hold near 108, where its steps are about
        // 0.000008, so the sum has to be kept in a double.
        Assert.Equal(start + 108, Time.NowExact, 6);
    }

    [Fact]
    public void TheMachineClockCountsInSeconds()
    {
        var clock = MachineClock.Instance;
        var start = clock.GetTimestamp();
        Thread.Sleep(30);
        // The lower bound forgives a sleep that ends a millisecond early, and the wide upper one a
        // busy machine. A count in milliseconds or raw ticks would still fall outside.
        Assert.InRange(clock.GetElapsedTime(start).TotalSeconds, 0.029, 5);
        Assert.InRange((clock.GetUtcNow() - DateTimeOffset.UtcNow).Duration().TotalSeconds, 0, 1);
    }

    private List<string> Others() => [.. heard.Where(line => !line.StartsWith("owner ", StringComparison.Ordinal))];

    /// <summary>
    /// The text before the wait is added as soon as the routine is started, and an empty one is
    /// skipped. A null wait resumes on the next tick.
    /// </summary>
    private IEnumerator Steps(string before, object? wait, string after)
    {
        if (before != "") heard.Add(before);
        yield return wait;
        heard.Add(after);
    }

    private IEnumerator After(object? wait, string what)
    {
        yield return wait;
        heard.Add(what);
    }

    /// <summary>
    /// Lifecycle and trigger lines are logged for every recorder, but the four phase lines only
    /// when ticking is set. Each line starts with the node's name and a space, which the tests'
    /// filters rely on.
    /// </summary>
    private sealed class Recorder(List<string> heard, bool ticking = false) : Component
    {
        protected override void OnStarted() => heard.Add($"{Name} started");
        public Action? Hooked { get; set; }

        protected override void OnUpdate()
        {
            Hooked?.Invoke();
            Tick("update");
        }
        protected override void OnAnimate() => Tick("animate");
        protected override void OnFixedUpdate() => Tick("fixed");
        protected override void OnLateUpdate() => Tick("late");
        protected override void OnDisabled() => heard.Add($"{Name} disabled");
        protected override void OnDestroyed() => heard.Add($"{Name} destroyed");
        protected override void OnTriggerEnter(Collider other) => heard.Add($"{Name} enters {other.Name}");

        private void Tick(string hook)
        {
            if (ticking) heard.Add($"{Name} {hook}");
        }
    }
}
