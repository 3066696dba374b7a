/*
 * Pins down the order in which nodes and components receive their hooks, and how routines,
 * scheduled calls, tweens and input follow the ticks. Most tests build nodes carrying a Probe,
 * which writes its node's name and the hook to the shared list, then step the headless host and
 * compare the list. The host must exist before nodes are attached and is disposed after each test.
 * Since xUnit makes a new instance per test, host and list start fresh.
 */
namespace Cinderwake.Tests.Engine;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void ActivationRunsCreatedAndEnabledAtOnceAndStartedBeforeTheFirstUpdate()
    {
        // Switched off before it is attached, so attaching runs no hook and the list is still
        // empty.
        Node root = new Node("root", new Node("child").With(new Probe(heard))).With(new Probe(heard)).SetActive(false).Attach();
        Assert.Empty(heard);

        root.SetActive(true);
        Assert.Equal(["root created", "root enabled", "child created", "child enabled"], Take());
        host.Tick();
        Assert.Equal(["root started", "child started", "root update", "child update", "root late", "child late"], Take());

        root.SetActive(false).SetActive(true);
        root.Destroy();
        host.Tick();
        Assert.DoesNotContain("root started", heard);
        // Only the last four entries are compared, as the off-and-on before has left its own. By
        // the end of the tick the destroyed node also converts to false.
        Assert.Equal(["root disabled", "child disabled", "root destroyed", "child destroyed"], heard[^4..]);
        Assert.False(root);
    }

    [Fact]
    public void ANodeThatHidesItselfWhileBeingEnabledLeavesItsChildrenAlone()
    {
        var probe = new Probe(heard);
        Node root = new Node("root", new Node("child").With(new Probe(heard))).With(probe);
        // Set once root is assigned, since the action needs it. It runs inside root's enabling,
        // before the child is reached, so the child isn't even created, nor by the tick that
        // follows.
        probe.WhenEnabled = () => root.SetActive(false);
        root.Attach();
        host.Tick();
        Assert.Equal(["root created", "root enabled", "root disabled"], heard);
    }

    [Fact]
    public void EachActivationEnablesEachComponentOnceWhateverItsHooksDoToTheTree()
    {
        var (root, sibling) = (new Probe(heard), new Probe(heard) { Enabled = false });
        Node tree = new Node("root",
            new Node("child").With(new Probe(heard) { WhenEnabled = () => sibling.Enabled = true }),
            new Node("sibling").With(sibling)).With(root);
        root.WhenEnabled = () =>
        {
            // Cleared first, or switching the tree on again below would call this action without
            // end.
            root.WhenEnabled = null;
            // The tree is already active here, so "later" is created and enabled at once, before
            // the tree is switched off.
            tree.AddChild(new Node("later").With(new Probe(heard)));
            tree.SetActive(false).SetActive(true);
        };
        tree.Attach();

        // The inner switch-on enables the whole tree, in child order. When the outer activation
        // resumes, it adds nothing, so no component is enabled twice in a row without being
        // disabled between.
        Assert.Equal(
            [
                "root created", "root enabled", "later created", "later enabled", "root disabled", "later disabled",
                "root enabled", "child created", "child enabled", "sibling created", "sibling enabled", "later enabled",
            ],
            heard);
    }

    [Fact]
    public void PausingResumingAndQuittingReachEveryComponentAndQuittingRunsTheDisabledHooks()
    {
        Node.Create("kept").Add(new Probe(heard)).Node.KeepAcrossScenes();
        Node.Create("scene").Add(new Probe(heard));
        host.Tick();
        heard.Clear();

        GameLoop.SetPaused(true);
        GameLoop.SetPaused(false);
        GameLoop.Shutdown();
        // Quit reaches both components before either is torn down; then the scene goes first and
        // the kept node last.
        Assert.Equal(
            [
                "kept paused", "scene paused", "kept resumed", "scene resumed", "kept quit", "scene quit",
                "scene disabled", "scene destroyed", "kept disabled", "kept destroyed",
            ],
            heard);
    }

    [Fact]
    public void AComponentThatRestsFromAHookKeepsItsPlaceAndRestsOnWhileSwitchedOffAndOn()
    {
        Probe[] probes = [.. "abcde".Select(name => Node.Create(name.ToString()).Add(new Probe(heard)))];
        host.Tick();
        heard.Clear();

        // The two hooks rest separately: b skips its update but still has its late update, while d
        // skips both.
        probes[1].SetTicking(TickHook.Update, false);
        probes[3].SetTicking(TickHook.Update, false);
        probes[3].SetTicking(TickHook.LateUpdate, false);
        host.Tick();
        Assert.Equal(["a update", "c update", "e update", "a late", "b late", "c late", "e late"], Take());

        // Woken during the pass, each runs in its own place: in this pass if its turn is still to come, else from the next.
        probes[2].WhenUpdated = () =>
        {
            // Runs during c's update: d's turn is still ahead, so it updates in this pass, while
            // b's has gone by and waits for the next tick. Switching b on, off and on must leave
            // it one place, not two.
            probes[2].WhenUpdated = null;
            probes[3].SetTicking(TickHook.Update, true);
            probes[1].SetTicking(TickHook.Update, true);
            probes[1].SetTicking(TickHook.Update, false);
            probes[1].SetTicking(TickHook.Update, true);
            probes[3].SetTicking(TickHook.LateUpdate, true);
        };
        host.Tick();
        Assert.Equal(["a update", "c update", "d update", "e update", "a late", "b late", "c late", "d late", "e late"], Take());
        host.Tick();
        Assert.Equal(["a update", "b update", "c update", "d update", "e update"], Take()[..5]);

        // Switched off and on, a resting component still rests, and once woken runs where being enabled last puts it.
        probes[0].SetTicking(TickHook.Update, false);
        probes[0].Node.SetActive(false).SetActive(true);
        host.Tick();
        // Skips a's "disabled" and "enabled" entries, left by the switch above.
        Assert.Equal(["b update", "c update", "d update", "e update"], Take()[2..6]);
        probes[0].SetTicking(TickHook.Update, true);
        host.Tick();
        // Being enabled again moved a to the end, so it now updates after e.
        Assert.Equal(["b update", "c update", "d update", "e update", "a update"], Take()[..5]);

        // Places kept across others leaving, whose holes are closed up behind them.
        probes[1].Node.DestroyNow();
        probes[3].Node.DestroyNow();
        probes[4].SetTicking(TickHook.Update, false);
        host.Tick();
        probes[4].SetTicking(TickHook.Update, true);
        probes[2].SetTicking(TickHook.Update, false);
        // Drops the entries of the destroyed nodes and of the tick in between; only the order
        // after e wakes and c rests matters.
        Take();
        host.Tick();
        Assert.Equal(["e update", "a update", "c late", "e late", "a late"], Take());
    }

    [Fact]
    public void AThrowingHookIsLoggedAndTheTickGoesOn()
    {
        Node.Create("first").Add(new Probe(heard) { WhenUpdated = () => throw new InvalidOperationException("boom") });
        Node.Create("second").Add(new Probe(heard));
        // The host throws the logged errors only once the tick is through, so "second" has still
        // had its update.
        Assert.Contains("boom", Assert.Throws<GameErrorsException>(() => host.Tick()).Message);
        Assert.Contains("second update", heard);
    }

    [Fact]
    public void DeactivationKillsRoutinesButNotScheduledCalls()
    {
        // The probe writes to a list of its own, leaving the shared one to the callbacks alone.
        Probe owner = Node.Create("owner").Add(new Probe([]));
        owner.RunAfter(0.5f, () => heard.Add("routine"));
        owner.Invoke(() => heard.Add("call"), 0.5f);
        owner.Node.SetActive(false);
        Assert.Null(owner.RunAfter(0, () => heard.Add("never started")));
        // Switching on again must not revive the routine killed by the first switch-off. The owner
        // is left inactive, yet its scheduled call still comes on the 30th tick, when 0.5 seconds
        // are up.
        owner.Node.SetActive(true).SetActive(false);

        host.Tick(29);
        Assert.Empty(heard);
        host.Tick();
        Assert.Equal(["call"], heard);
    }

    [Fact]
    public void ScheduledCallsAreCancelledByMethodAndEndWithTheirOwner()
    {
        Probe owner = Node.Create("owner").Add(new Probe([]));
        owner.Invoke(First, 0.1f);
        owner.Invoke(First, 0.2f);
        owner.InvokeRepeating(Second, 0, 0.5f);
        // One cancel drops both pending calls of First, whatever their delays.
        owner.CancelInvoke(First);
        Assert.Empty(heard);
        // Second is due at 0, 0.5 and 1 second, so three times within 1.1. Even with no delay it
        // waits for the run to begin, as the empty list shows.
        host.Run(1.1f);
        owner.Node.DestroyNow();
        host.Run(1);
        Assert.Equal(["second", "second", "second"], heard);

        void First() => heard.Add("first");
        void Second() => heard.Add("second");
    }

    [Fact]
    public void AtTimeScaleZeroOnlyTickAndRealTimeWaitsGoOn()
    {
        Probe owner = Node.Create("owner").Add(new Probe([]));
        Time.Scale = 0;
        owner.RunAfter(0, () => heard.Add("next tick"));
        owner.RunAfter(0.1f, () => heard.Add("game time"));
        owner.Invoke(() => heard.Add("inline"), 0);
        owner.StartRoutine(RealWait());
        Tween.After(owner, 0.2f, () => heard.Add("real tween")).RealTime();
        host.Run(1);
        // The zero-delay Invoke comes ahead of the RunAfter queued before it. The 0.1-second
        // RunAfter counts scaled time, which stands still, so it is missing; the real-time waits
        // end at 0.2 and 0.5 seconds.
        Assert.Equal(["inline", "next tick", "real tween", "real time"], heard);

        IEnumerator RealWait()
        {
            yield return Wait.RealSeconds(0.5f);
            heard.Add("real time");
        }
    }

    [Fact]
    public void ATapShorterThanATickStillCounts()
    {
        // Both events arrive before one tick. The press is reported on that tick and the release
        // on the next, so neither swallows the other.
        Input.SendKey(Key.Space, down: true);
        Input.SendKey(Key.Space, down: false);
        host.Tick();
        Assert.True(Input.WasPressed(Key.Space));
        host.Tick();
        Assert.True(Input.WasReleased(Key.Space));
    }

    [Fact]
    public void AKilledShakeRestoresTheRestPosition()
    {
        Node node = Node.Create("shaken").At(3, 4);
        Tween shake = node.Shake(1, new(2, 2));
        host.Tick(5);
        Assert.NotEqual(new(3, 4), node.LocalPosition);
        shake.Kill();
        // Compared within a small tolerance, because adding and removing float offsets may not
        // give back exactly (3, 4).
        Assert.True(Vector2.Distance(new(3, 4), node.LocalPosition) < 1e-5f);
    }

    [Fact]
    public void BrokenContentNamesItsFileAndLine() =>
        Assert.StartsWith("a.yaml:2: unknown key 'sise'",
            Assert.Throws<ContentException>(() => Yaml.Parse("name: x\nsise: 3", "a.yaml").Only("name", "size")).Message);

    /// <summary>
    /// Copies the list, then empties it in place: the probes hold the same list, so replacing it
    /// would cut them off.
    /// </summary>
    private List<string> Take()
    {
        List<string> taken = [.. heard];
        heard.Clear();
        return taken;
    }

    /// <summary>
    /// Writes "name hook" for each hook it overrides, to the list it is given, and lets a test act
    /// from inside enabling or updating.
    /// </summary>
    private sealed class Probe(List<string> heard) : Component
    {
        public Action? WhenEnabled { get; set; }
        public Action? WhenUpdated { get; set; }

        /// <summary>
        /// Hides the base method with a public one, so that tests can rest and wake a probe from
        /// outside.
        /// </summary>
        public new void SetTicking(TickHook hook, bool ticking) => base.SetTicking(hook, ticking);

        protected override void OnCreated() => Note("created");
        protected override void OnEnabled() => Note("enabled", WhenEnabled);
        protected override void OnStarted() => Note("started");
        protected override void OnUpdate() => Note("update", WhenUpdated);
        protected override void OnLateUpdate() => Note("late");
        protected override void OnDisabled() => Note("disabled");
        protected override void OnDestroyed() => Note("destroyed");
        protected override void OnApplicationPause(bool paused) => Note(paused ? "paused" : "resumed");
        protected override void OnApplicationQuit() => Note("quit");

        private void Note(string hook, Action? then = null)
        {
            // Noted before the action runs, so hooks the action sets off are listed after the one
            // that caused them, and a throwing action still leaves its entry.
            heard.Add($"{Name} {hook}");
            then?.Invoke();
        }
    }
}
