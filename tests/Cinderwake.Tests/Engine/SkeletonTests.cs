/*
 * Checks how a Skeleton plays clips, raises events, opens hit boxes, places follower nodes and
 * draws, and how faults in a figure's text are reported. The constructor builds one skeleton from
 * TestFigure and subscribes listeners that write to a shared list: "+name" for a start, "-name"
 * for a completion and the bare name for an event. Heard returns that list and empties it, so each
 * check sees only what is new. Expected tick counts follow from clip times at 60 ticks a second.
 * Tests that compare two skeletons or measure memory call Advance themselves instead of ticking
 * the host.
 */
namespace Cinderwake.Tests.Engine;

public sealed class SkeletonTests : IDisposable
{
    /// <summary>
    /// Times are chosen to fall on known ticks: "a" lasts 12 ticks with an event at its start,
    /// middle and end, and "b" lasts 6. The second box of "twice" is open for 0.005 seconds, less
    /// than a tick, and "slow_swing" is made from "swing" with its timing changed.
    /// </summary>
    private const string TestFigure = """
        from: figures/goblin
        clips:
          a: { keys: { 0: guard }, length: 0.2, events: { 0: first, 0.1: [middle, 3], 0.2: last } }
          b: { keys: { 0: guard }, length: 0.1, events: { 0: [{ name: go, float: 1.5, text: now }] } }
          twice:
            keys: { 0: guard }
            length: 0.5
            hitboxes: [{ from: 0.1, to: 0.2, box: [1, 0, 1, 1] }, { from: 0.3, to: 0.305, box: [1, 0, 1, 1] }]
          swing: { motion: slash_down, events: { 0.07: early, 0.21: landed }, hitboxes: blade }
          slow_swing: { motion: swing, strike: [0.5, 0.6], length: 1 }
          nod: { keys: { 0: { head: 40, posture: false } }, length: 1, fade: 0 }
        """;

    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];
    private readonly Skeleton skeleton;

    public SkeletonTests()
    {
        skeleton = Skeleton.AddTo(Node.Create("art"), Read(TestFigure));
        // These listeners are added before any a test adds, so they hear each thing first.
        skeleton.ClipStarted += entry => heard.Add($"+{entry.Name}");
        skeleton.ClipCompleted += entry => heard.Add($"-{entry.Name}");
        skeleton.EventRaised += (_, raised) => heard.Add(raised.Name);
    }

    public void Dispose() => host.Dispose();

    private static Figure Read(string text) => Figures.Read("test", Yaml.Parse(text, "test.yaml"));

    /// <summary>
    /// Emptying the list is part of the result: a call whose value is dropped serves to forget what
    /// was heard so far.
    /// </summary>
    private string Heard()
    {
        var all = string.Join(' ', heard);
        heard.Clear();
        return all;
    }

    private string HeardIn(int ticks)
    {
        host.Tick(ticks);
        return Heard();
    }

    // A warmed picture serves up to twice its scale, so a piece that a pose swells further is warmed larger as well: what a bone
    // grows reaches every piece that hangs from it, a pose that fades the figure out counts (it swells on as it fades), and a leg
    // that nothing swells keeps its size.
    [Fact]
    public void APieceSwellsWithTheBonesItHangsFromInAnyPose()
    {
        var figure = Read("""
            from: figures/goblin
            clips:
              burst:
                keys: { 0: guard, 0.5: { from: guard, scale: { torso: [1.6, 1.4] } }, 1: { from: guard, opacity: 0, scale: { torso: [2.5, 2.5] } } }
                length: 1
            """);
        // The growths run parallel to the wardrobe's slots, so a slot's index finds its growth; an
        // unknown name gives -1 and throws.
        float GrowthOf(string slot) => figure.MostGrowth[Array.FindIndex(figure.Wardrobe.Slots, each => each.Name == slot)];
        Assert.Equal(2.5f, GrowthOf("torso"), 3);
        Assert.Equal(2.5f, GrowthOf("head"), 3);
        Assert.Equal(2.5f, GrowthOf("hand"), 3);
        Assert.True(GrowthOf("thigh") < 2);
        Assert.All(Read(TestFigure).MostGrowth, growth => Assert.InRange(growth, 1, 2));
    }

    [Fact]
    public void EventsFireOnceOnTheTickThatCrossesThemAndAFinishedClipStaysCurrent()
    {
        skeleton.Set(0, "a");
        // Set raises the start at once, while the event at time 0 waits for a tick.
        Assert.Equal("+a", Heard());
        Assert.Equal("first", HeardIn(5));
        // The event at 0.1 seconds falls on the sixth tick and the one at 0.2 on the twelfth,
        // where the clip also completes. The sixty ticks after that must stay silent.
        Assert.Equal("middle", HeardIn(1));
        Assert.Equal("", HeardIn(5));
        Assert.Equal("last -a", HeardIn(1));
        Assert.Equal("", HeardIn(60));
        Assert.Equal("a", skeleton.Current()?.Name);
        // An event written as a list gives its number in second place; one written as a map names
        // its values, and those left out stay 0.
        Assert.Equal(3, skeleton.Figure.FindClip("a")!.Events[1].Int);
        Assert.Equal(new ClipEvent(0, "go", 0, 1.5f, "now"), skeleton.Figure.FindClip("b")!.Events[0]);
    }

    [Fact]
    public void TimeScalesMultiplyAndAFastLoopMissesNothing()
    {
        (skeleton.TimeScale, skeleton.Speed) = (5, 5);
        skeleton.Set(0, "a", loop: true);
        // The two rates multiply to 25, so one tick covers about 0.417 seconds: two whole loops of
        // 0.2 and the start of a third. That is why "first" is heard three times.
        Assert.Equal("+a first middle last -a first middle last -a first", HeardIn(1));
        Time.Scale = 0;
        Assert.Equal("", HeardIn(30));
    }

    /// <summary>
    /// Clip "a" lasts 12 ticks. After 3 ticks a one-shot has 9 left; after 14 the loop is 2 ticks
    /// into its second round and has 10 left. A delay of 0.5 is 30 ticks from the start of "a",
    /// which leaves 27 after 3 ticks and 10 after 20.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 0f, 9)] // behind a one-shot
    [InlineData(true, 14, 0f, 10)] // behind the loop under way
    [InlineData(true, 3, 0.5f, 27)] // a delay counts from the start of the clip before
    [InlineData(false, 3, 0.1f, 3)] // and may cut it short
    [InlineData(false, 20, 0.5f, 10)]
    [InlineData(false, 20, 0f, 0)] // at once behind a finished clip
    public void AQueuedClipStartsWhenItsTurnComes(bool loop, int ticksBefore, float delay, int expectedTicks)
    {
        skeleton.Set(0, "a", loop);
        host.Tick(ticksBefore);
        skeleton.Queue(0, "b", delay: delay);
        var ticks = 0;
        // The limit of 100 makes a clip that never starts fail the test and not hang it.
        for (; skeleton.Current()?.Name != "b" && ticks < 100; ticks++)
            host.Tick();
        Assert.Equal(expectedTicks, ticks);
    }

    [Fact]
    public void TheQueueRunsInOrderAndSetDropsItWithoutCompleting()
    {
        // On an empty track the first queued clip starts at once.
        skeleton.Queue(0, "a");
        skeleton.Queue(0, "b");
        skeleton.Queue(0, "a");
        skeleton.Queue(0, "b");
        // Twelve ticks of "a" and six of "b" make 18, so the nineteenth is already in the second
        // "a".
        Assert.Equal("+a first middle last -a +b go -b +a first", HeardIn(19));
        skeleton.Set(0, "b");
        // No "-a" is heard, because the clip was replaced and did not finish, and "b" plays once,
        // because the queued one was dropped.
        Assert.Equal("+b go -b", HeardIn(60));
    }

    [Fact]
    public void AListenerMayReplaceTheClipAndLaterListenersStillHearThingsInOrder()
    {
        List<string> late = [];
        // This listener stands between the recording one and a later one. The clip it sets starts
        // in the midst of raising "middle", and the later listener must still hear "middle" before
        // "+b".
        skeleton.EventRaised += (_, raised) =>
        {
            if (raised.Name == "middle")
                skeleton.Set(0, "b");
        };
        skeleton.EventRaised += (_, raised) => late.Add(raised.Name);
        skeleton.ClipStarted += entry => late.Add($"+{entry.Name}");
        // One tick now covers half a second, more than the whole of "a", so "last" and the
        // completion would follow in the same tick if the replaced clip were not dropped.
        skeleton.Speed = 30;
        skeleton.Set(0, "a");
        Assert.Equal("+a first middle +b go -b", HeardIn(2));
        Assert.Equal(["+a", "first", "middle", "+b", "go"], late);
    }

    [Fact]
    public void MissingClipsAndSkinsAreLoggedAndChangeNothing()
    {
        skeleton.Set(0, "a");
        // An unknown clip gives null and a log entry that quotes its name, not an exception.
        Assert.Null(skeleton.Set(0, "absent"));
        skeleton.SetSkin("unworn");
        Assert.Equal("a", skeleton.Current()?.Name);
        Assert.Contains(host.Logged, entry => entry.Text.Contains("'absent'"));
        Assert.Contains(host.Logged, entry => entry.Text.Contains("'unworn'"));
    }

    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(1, 9, 2)] // both boxes pass within a tick each
    [InlineData(-1, 1, 0)]
    public void EachHitBoxHitsOnceAndMirrorsWithTheArt(int facing, float speed, int expectedHits)
    {
        var target = new Node("target") { Layer = 12 }.At(1.5f, 0.5f).With(new BoxCollider { Size = Vector2.One })
            .Attach().Add<HitCounter>();
        // Layer 13 is set by hand because it meets the target's layer 12; the boxes must be on it
        // before the clip opens them.
        foreach (var hitbox in skeleton.Hitboxes)
            hitbox.Node.Layer = 13;
        // A facing of -1 mirrors the boxes to the other side of the skeleton, away from the
        // target, so nothing is hit.
        skeleton.Node.LocalScale = new Vector2(facing, 1);
        skeleton.Speed = speed;
        skeleton.Set(0, "twice");
        host.Run(1);
        Assert.Equal(expectedHits, target.Hits);
        Assert.DoesNotContain(skeleton.Hitboxes, hitbox => hitbox.Enabled);
    }

    [Fact]
    public void AnotherClipClosesTheHitBox()
    {
        skeleton.Set(0, "twice");
        // Seven ticks are about 0.117 seconds, inside the first box's time of 0.1 to 0.2.
        host.Tick(7);
        Assert.True(skeleton.Hitboxes[0].Enabled);
        skeleton.Set(0, "b");
        // No tick comes between, so Set itself has to close the box.
        Assert.False(skeleton.Hitboxes[0].Enabled);
    }

    [Fact]
    public void OnlyAClipOpensAHitBoxAndOnlyItsShapeIsSwitched()
    {
        var unit = Node.Create("unit");
        // The skeleton is hung under a unit to show where the hit boxes sit: two levels below it,
        // beneath a child of the unit.
        skeleton.Node.SetParent(unit);
        Assert.All(skeleton.Hitboxes, hitbox =>
        {
            Assert.Contains("hitbox", hitbox.Node.Name);
            Assert.Same(unit, hitbox.Node.Parent?.Parent);
            Assert.False(hitbox.Enabled);
        });

        skeleton.Set(0, "a", loop: true);
        host.Run(1);
        Assert.DoesNotContain(skeleton.Hitboxes, hitbox => hitbox.Enabled);

        skeleton.Set(0, "twice");
        // Five ticks are 0.083 seconds, just short of the opening at 0.1, which the sixth reaches.
        host.Tick(5);
        Assert.False(skeleton.Hitboxes[0].Enabled);
        host.Tick();
        Assert.True(skeleton.Hitboxes[0].Enabled);
        Assert.True(skeleton.Hitboxes[0].Node.IsActive);
        // The delay counts from the start of "twice", so "b" comes in on its ninth tick, while the
        // box is still open, and the change has to close it.
        skeleton.Queue(0, "b", delay: 0.15f);
        host.Tick(3);
        Assert.Equal("b", skeleton.Current()?.Name);
        Assert.False(skeleton.Hitboxes[0].Enabled);
        // Only the collider is switched; the node stays active throughout.
        Assert.True(skeleton.Hitboxes[0].Node.IsActive);
    }

    [Fact]
    public void AClearedTrackStopsWithoutCompletingAndForgetsItsQueue()
    {
        skeleton.Set(0, "a");
        skeleton.Queue(0, "b");
        host.Tick(3);
        Heard();
        skeleton.ClearTrack(0);
        Assert.Null(skeleton.Current());
        // Neither "-a" nor anything of the queued "b" is heard, so clearing is not a completion.
        Assert.Equal("", HeardIn(60));
        skeleton.Queue(0, "b");
        Assert.Equal("+b", Heard());
    }

    [Fact]
    public void AReusedClipStretchesItsEventsAndBoxesWithItsStrike()
    {
        var clip = skeleton.Figure.FindClip("slow_swing")!;
        // Time is stretched piece by piece, not by one factor: 0.07 becomes 0.25, about 3.6 times
        // as late, while 0.21 becomes 0.6, the end of the new strike, under 2.9 times. The hit box
        // opens at 0.5, where the strike begins.
        Assert.Equal(0.25f, clip.Events[0].Time, 3);
        Assert.Equal(0.6f, clip.Events[1].Time, 3);
        Assert.Equal(0.5f, clip.Hitboxes[0].From, 3);
        Assert.Equal(skeleton.Figure.FindClip("swing")!.Hitboxes[0].Size.X, clip.Hitboxes[0].Size.X, 0.05f);
    }

    [Fact]
    public void FeetStayPlantedAndTheSecondHandStaysOnTheGrip()
    {
        var cedric = Skeleton.AddTo(Node.Create("cedric"), "cedric");
        cedric.Set(0, "idle", loop: true);
        // The foot's place is read once, before the loop, so that a slow drift over many ticks
        // adds up and is caught.
        var foot = cedric.BonePosition("foot");
        for (var tick = 0; tick < 110; tick++)
        {
            host.Tick();
            Assert.InRange(Vector2.Distance(foot, cedric.BonePosition("foot")), 0, 0.001f);
            Assert.InRange(Vector2.Distance(cedric.BonePosition("grip"), cedric.BonePosition("far_hand")), 0, 0.001f);
        }
    }

    [Fact]
    public void FollowersKeepToTheirBonesUnderADriverOrAHigherTrack()
    {
        // A followed node is moved to its bone; a driven one works the other way, and its rotation
        // turns the bone.
        var (head, middle) = (skeleton.Follow("head"), skeleton.Drive("rotate"));
        skeleton.Set(0, "a");
        host.Tick();
        var (upright, foot) = (head.Position - middle.Position, skeleton.BonePosition("foot"));
        middle.Rotation = 90;
        host.Tick();
        // Turning the driver by 90 degrees must swing the head's offset from it by the same angle.
        Assert.InRange(Vector2.Distance(upright.Rotated(90), head.Position - middle.Position), 0, 0.001f);

        middle.Rotation = 0;
        // Track 1 is laid over track 0. "nod" moves the head back along x, while the foot, which
        // it does not name, stays where track 0 put it.
        skeleton.Set(1, "nod");
        host.Tick();
        Assert.True(head.Position.X < middle.Position.X + upright.X - 0.1f);
        Assert.InRange(Vector2.Distance(foot, skeleton.BonePosition("foot")), 0, 0.001f);
    }

    [Fact]
    public void FollowersReadNowAndThenStandWhereFollowersPlacedEachTickDo()
    {
        // A follower's place waits until it is read; read in a listener, or after clips change, fade, loop and end, it must be
        // just where it would have been placed at once.
        var (eager, waiting) = (Skeleton.AddTo(Node.Create("eager"), Read(TestFigure)), Skeleton.AddTo(Node.Create("waiting"), Read(TestFigure)));
        var clips = eager.Figure.Clips.Select(clip => clip.Name).ToArray();
        var heardPlaces = new List<Vector2>[] { [], [] };
        var followers = new (Node Head, Node Middle)[2];
        foreach (var (index, one) in ((Skeleton[])[eager, waiting]).Index())
        {
            followers[index] = (one.Follow("head"), one.Drive("rotate"));
            // Reading a follower inside a listener makes the waiting one find its place in the
            // middle of an advance.
            one.EventRaised += (_, _) => heardPlaces[index].Add(followers[index].Head.Position);
            one.ClipStarted += _ => heardPlaces[index].Add(followers[index].Middle.LocalPosition);
        }

        try
        {
            for (var tick = 0; tick < 240; tick++)
            {
                foreach (var (index, one) in ((Skeleton[])[eager, waiting]).Index())
                {
                    // The steps of 17, 23, 29 and 13 ticks share no factor, so sets, fades, clears
                    // and turns of the driver meet in many combinations. Both skeletons go through
                    // the same script.
                    if (tick % 17 == 0)
                        one.Set(0, clips[tick / 17 % clips.Length], loop: tick % 34 == 0);
                    if (tick % 23 == 5)
                        one.Set(1, clips[tick % clips.Length]);
                    if (tick % 29 == 11)
                        one.ClearTrack(1);
                    if (tick % 13 == 0)
                        followers[index].Middle.LocalRotation = tick;
                    // The switch is static and so holds for both skeletons; it is set just before
                    // each Advance to make the first place its followers at once and the second
                    // wait.
                    Skeleton.FollowersWait = index == 1;
                    one.Advance(Time.UnscaledDelta);
                }

                // Places are left unread for up to four ticks at a time, so that waiting followers
                // have something to catch up on. The second condition reads on the tick before a
                // new clip is set.
                if (tick % 5 == 0 || tick % 17 == 16)
                {
                    // The comparison is exact, with no tolerance, since both ways must come to the
                    // same numbers.
                    Assert.True(followers[1].Head.Position == followers[0].Head.Position, $"head, tick {tick}");
                    Assert.True(followers[1].Middle.Position == followers[0].Middle.Position, $"middle, tick {tick}");
                }
            }
        }
        finally
        {
            // The static switch is put back even when a check fails, or it would carry over into
            // other tests.
            Skeleton.FollowersWait = true;
        }

        // Two empty lists would be equal too, so the listeners must have heard something.
        Assert.NotEmpty(heardPlaces[0]);
        Assert.Equal(heardPlaces[0], heardPlaces[1]);
        Assert.True(waiting.BonePosition("foot") == eager.BonePosition("foot"));
    }

    [Fact]
    public void AFollowerGivenAChildWhileItWaitsIsPlacedEachTickFromThen()
    {
        // A waiting follower that is neither read nor changed is not looked at again; one that gains a child must stop waiting.
        var (eager, waiting) = (Skeleton.AddTo(Node.Create("eager"), Read(TestFigure)), Skeleton.AddTo(Node.Create("waiting"), Read(TestFigure)));
        var clip = eager.Figure.Clips[0].Name;
        var heads = new[] { eager.Follow("head"), waiting.Follow("head") };
        var children = new Node?[2];
        try
        {
            for (var tick = 0; tick < 60; tick++)
            {
                foreach (var (index, one) in ((Skeleton[])[eager, waiting]).Index())
                {
                    if (tick % 20 == 0)
                        one.Set(0, clip, loop: true);
                    // The child arrives between two sets of the clip, at a tick when the second
                    // follower is already waiting.
                    if (tick == 25)
                        children[index] = heads[index].AddChild("hat").At(0.5f, 0.25f);
                    Skeleton.FollowersWait = index == 1;
                    one.Advance(Time.UnscaledDelta);
                }

                // The hat is read through its parent, whose own place is never asked for.
                if (children[1] is { } hat)
                    Assert.True(hat.Position == children[0]!.Position, $"hat, tick {tick}");
            }
        }
        finally
        {
            Skeleton.FollowersWait = true;
        }

        Assert.True(heads[1].Position == heads[0].Position);
    }

    [Fact]
    public void ACostumeLeavesTheWeaponToItsOwnSkin()
    {
        var wardrobe = Figures.Get("cedric").Wardrobe;
        var (weapon, torso) = (SlotOf("weapon"), SlotOf("torso"));
        // Two skins are worn at once: the weapon must come from the first and the torso from the
        // second.
        var mixed = wardrobe.Dress("weapon_costume/weapon_21000", "costume/skin_20000");
        Assert.Same(wardrobe.Dress("weapon_costume/weapon_21000").Piece(weapon), mixed.Piece(weapon));
        Assert.Same(wardrobe.Dress("costume/skin_20000").Piece(torso), mixed.Piece(torso));
        // The costume's torso has to differ from the bare one, or the check before this would
        // prove nothing.
        Assert.NotSame(wardrobe.Dress().Piece(torso), mixed.Piece(torso));

        int SlotOf(string name) => Array.FindIndex(wardrobe.Slots, slot => slot.Name == name);
    }

    [Fact]
    public void PlayingAllocatesNothing()
    {
        var cedric = Skeleton.AddTo(Node.Create("cedric"), "cedric");
        cedric.Follow("head");
        // The first run takes the cost of growing buffers and compiling; the second, with the same
        // clips, must be free of allocation.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play()
        {
            cedric.Set(0, "get_hurt");
            // Queueing behind a one-shot puts the change of clips and the looping into the
            // measured run as well.
            cedric.Queue(0, "move", loop: true);
            for (var tick = 0; tick < 120; tick++)
                cedric.Advance(Time.UnscaledDelta);
        }
    }

    [Fact]
    public void ABoneThatIsFollowedStandsWhereTheWholePosePutsIt()
    {
        // Followers alone place only the bones they need, and must find each exactly where drawing the figure would.
        foreach (var name in Figures.Names)
        {
            var figure = Figures.Get(name);
            for (var bone = 0; bone < figure.Rig.Bones.Length; bone++)
            {
                var follower = Skeleton.AddTo(Node.Create("art"), figure);
                var boneName = figure.Rig.Bones[bone].Name;
                var node = follower.Follow(boneName);
                // The bone driven is counted from the other end: with 10 bones, following bone 0
                // drives bone 9. This way drivers fall above, below and beside the followed bone.
                follower.Drive(figure.Rig.Bones[figure.Rig.Bones.Length - 1 - bone].Name).LocalRotation = 20;
                follower.Set(0, figure.Clips[bone % figure.Clips.Count].Name, loop: true);
                for (var tick = 0; tick < 7; tick++)
                {
                    follower.Advance(Time.UnscaledDelta);
                    // The follower is read first, so that it has to find its bone before
                    // BonePosition is asked for it.
                    var followed = node.LocalPosition;
                    Assert.True(followed == follower.BonePosition(boneName), $"{name}, {boneName}, tick {tick}");
                }
            }
        }
    }

    [Fact]
    public void AFigurePlacedInPartFadesAndStandsAsOneDrawnEachTick()
    {
        // Undrawn, only the followed bones' channels are sampled; a fade that starts then, and the whole pose asked for later,
        // must still give what a figure drawn every tick has.
        foreach (var name in Figures.Names)
        {
            var figure = Figures.Get(name);
            var (unseen, drawn) = (Skeleton.AddTo(Node.Create("unseen"), figure), Skeleton.AddTo(Node.Create("drawn"), figure));
            var bone = figure.Rig.Bones[figure.Rig.Bones.Length / 2].Name;
            var (unseenNode, drawnNode) = (unseen.Follow(bone), drawn.Follow(bone));
            for (var step = 0; step < 6; step++)
            {
                // The stride of 7 spreads the six picks over the list: with 10 clips they are 3,
                // 0, 7, 4, 1 and 8.
                var clip = figure.Clips[(step * 7 + 3) % figure.Clips.Count].Name;
                foreach (var skeleton in (Skeleton[])[unseen, drawn])
                {
                    // Steps 2 and 5 play on track 1 and the rest on track 0, and even steps loop.
                    // A single Advance follows each, so clips are replaced soon after they start.
                    skeleton.Set(step % 3 == 2 ? 1 : 0, clip, loop: step % 2 == 0);
                    skeleton.Advance(Time.UnscaledDelta);
                }

                // Called for its effect, not its value: it brings the whole pose of the drawn
                // skeleton up to date, which the unseen one goes without until the end.
                drawn.BonePosition(bone);
                Assert.True(unseenNode.LocalPosition == drawnNode.LocalPosition, $"{name}, step {step}");
            }

            // Now the unseen skeleton is asked for its whole pose, and bones that nothing followed
            // must agree as well.
            foreach (var other in figure.Rig.Bones)
                Assert.True(unseen.BonePosition(other.Name) == drawn.BonePosition(other.Name), $"{name}, {other.Name}");
        }
    }

    // The shadow is three rings of polygons; at the middle quality it is one picture of them, over the same ground.
    [Fact]
    public void AtTheMiddleQualityAShadowIsOnePictureWhereItsRingsLie()
    {
        var atlas = new Atlas((width, height) => new Graphics.MemoryTexture(width, height)) { FrameBudget = TimeSpan.MaxValue };
        var frame = new Frame(atlas);
        Node.Create("Camera").Add<Camera>();
        var shadows = new List<(int Triangles, Rect Bounds)>();
        foreach (var onePicture in (bool[])[false, true])
        {
            Display.FavorsFewerTriangles = onePicture;
            skeleton.Warm();
            var drawn = new List<(int Indices, Vertex[] Vertices)>();
            // Drawing the same figure without and then with its shadow lets the shadow be told
            // apart as the difference between the two meshes.
            foreach (var opacity in (float[])[0, 1])
            {
                skeleton.ShadowOpacity = opacity;
                // Frames are composed until no art is warming, so that the mesh kept is one drawn
                // with its pictures ready.
                do
                    frame.Compose();
                while (Art.IsWarming);
                var mesh = frame.World.Mesh;
                // The range copies the vertices, which is needed because the next frame writes
                // into the same mesh.
                drawn.Add((mesh.IndexCount, mesh.Vertices[..mesh.VertexCount]));
            }

            // What the shadow adds comes first, under the figure.
            var added = drawn[1].Vertices[..(drawn[1].Vertices.Length - drawn[0].Vertices.Length)];
            var bounds = Rect.FromMinMax(added.Select(vertex => vertex.Position).Aggregate(Vector2.Min),
                added.Select(vertex => vertex.Position).Aggregate(Vector2.Max));
            shadows.Add(((drawn[1].Indices - drawn[0].Indices) / 3, bounds));
        }

        var (rings, picture) = (shadows[0], shadows[1]);
        // Three rings of 12 triangles make 36, against the two triangles of a single picture.
        Assert.Equal((3 * 12, 2), (rings.Triangles, picture.Triangles));
        Assert.True(picture.Bounds.Inflate(0.01f).Contains(rings.Bounds.Min) && picture.Bounds.Inflate(0.01f).Contains(rings.Bounds.Max), $"{picture.Bounds} {rings.Bounds}");
        // The picture may reach a little beyond the rings, but not so far that it covers much more
        // ground.
        Assert.InRange(picture.Bounds.Width, rings.Bounds.Width, rings.Bounds.Width * 1.1f);
        Assert.InRange(picture.Bounds.Height, rings.Bounds.Height, rings.Bounds.Height * 1.3f + 2);
    }

    // The eye's knot, eye, pupil and lids keep to each other as it floats: then they are one picture, which covers the same
    // ground as its pieces in fewer triangles and paints where they lie over each other once; a pose that moves its pupil draws
    // the pieces, exactly as a figure that holds none together does.
    [Fact]
    public void SlotsHeldTogetherAreOnePictureWhileTheyRestAsTheyStand()
    {
        var atlas = new Atlas((width, height) => new Graphics.MemoryTexture(width, height)) { FrameBudget = TimeSpan.MaxValue };
        var frame = new Frame(atlas);
        Node.Create("Camera").Add<Camera>();
        // The skeleton from the constructor is switched off, so that the mesh holds nothing but
        // the eye.
        skeleton.Node.SetActive(false);
        var drawn = new Dictionary<(bool Together, string Clip), (int Indices, double Area, Rect Bounds)>();
        foreach (var together in (bool[])[true, false])
        {
            // The second figure is the same eye with its grouping taken away, which gives the
            // pieces to compare with.
            var eye = Skeleton.AddTo(Node.Create("eye"), Read("from: figures/evil_eye" + (together ? "" : "\ntogether: none")));
            eye.ShadowOpacity = 0;
            foreach (var (clip, time) in (ReadOnlySpan<(string, float)>)[("idle", 0), ("attack", 0.55f)])
            {
                eye.Set(0, clip);
                eye.Advance(time);
                do
                    frame.Compose();
                while (Art.IsWarming);
                var mesh = frame.World.Mesh;
                var vertices = mesh.Vertices[..mesh.VertexCount];
                drawn[(together, clip)] = (mesh.IndexCount, mesh.Area, Rect.FromMinMax(
                    vertices.Select(vertex => vertex.Position).Aggregate(Vector2.Min), vertices.Select(vertex => vertex.Position).Aggregate(Vector2.Max)));
            }
            // The eye is destroyed at once, or it would be drawn again in the frames of the next
            // one.
            eye.Node.DestroyNow();
        }

        var (whole, pieces) = (drawn[(true, "idle")], drawn[(false, "idle")]);
        Assert.True(whole.Indices < pieces.Indices && whole.Area < pieces.Area, $"{whole} against {pieces}");
        Assert.True(whole.Bounds.Inflate(1).Contains(pieces.Bounds.Min) && whole.Bounds.Inflate(1).Contains(pieces.Bounds.Max), $"{whole.Bounds} {pieces.Bounds}");
        // In the attack the grouped figure must fall back to its pieces, so indices, area and
        // bounds are equal to the last digit.
        Assert.Equal(drawn[(false, "attack")], drawn[(true, "attack")]);
    }

    /// <summary>
    /// Each fault is found while the figure is read, before anything plays: slots out of drawing
    /// order, slots that may not be joined, a name that does not exist, and a slot without size at
    /// rest.
    /// </summary>
    [Theory]
    [InlineData("together: [body, lid]", "one after another")]
    [InlineData("together: [tendril_3, tendril_2]", "neither far nor cloth")]
    [InlineData("together: [body, iris]", "no slot 'iris'")]
    [InlineData("clips: { idle: { cycle: true, keys: { 0: { from: float, scale: { body: [0, 0] } }, 1: float } } }", "'body' has no size in the rest pose")]
    public void SlotsHeldTogetherAreNamedInTheOrderTheyAreDrawn(string line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Read($"from: figures/evil_eye\n{line}"));
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("clips: { x: { keys: { 0: gaurd, 1: guard } } }", "no pose 'gaurd'")]
    [InlineData("clips: { x: { motion: slash_down, events: { 2: late } } }", "after the end")]
    [InlineData("clips: { x: { keys: { 0: { elbow: 3 }, 1: guard } } }", "neither a bone nor a limb")]
    [InlineData("clips: { x: y, y: x }", "made from itself")]
    [InlineData("poses: { hold: hold }", "made from itself")]
    [InlineData("bones: { wing: { parent: back } }", "no bone 'back'")]
    public void AFaultIsReportedWithItsFileAndLine(string line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Read($"from: figures/goblin\n{line}"));
        Assert.Contains(problem, error.Message);
        Assert.Equal(("test.yaml", 2), (error.File, error.Line));
    }

    /// <summary>
    /// Only entries are counted, so a box that stays over the target for several steps is still one
    /// hit.
    /// </summary>
    private sealed class HitCounter : Component
    {
        public int Hits { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Hits++;
    }
}
