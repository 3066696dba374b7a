/*
 * Runs the 2D physics on a headless host and checks movement, contacts, triggers and queries.
 * xUnit builds the class anew for each case, so each starts with the floor and one settled unit
 * from the constructor. A test then adds nodes of its own, usually well away from that unit, and
 * steps time with Tick or Run. What the physics reports is read from positions, from Physics2D
 * queries, or from small components that count or list the callbacks they get.
 */
namespace Cinderwake.Tests.Engine;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// Nodes take these numbers as they are, while queries take a mask, so a layer is shifted
    /// there: 1 &lt;&lt; Ground.
    /// </summary>
    private const int Ground = 10, Unit = 12, Attack = 13, MapTrigger = 14, Dashing = 15;

    private readonly HeadlessHost host = new();
    private readonly Body body;

    public PhysicsTests()
    {
        // A box 2 high, set 1 below its node, has its top face at y = 0, so a height read in a
        // test is a height above the floor.
        new Node("floor") { Layer = Ground }.With(new BoxCollider { Size = new(200, 2), Offset = new(0, -1) }).Attach();
        // The offset of 1.2 is half the height of 2.4, which puts the node's position at the
        // unit's feet.
        body = new Node("unit") { Layer = Unit }
            .With(new Body { Mass = 2, GravityScale = 3.57f }, new BoxCollider { Size = new(1, 2.4f), Offset = new(0, 1.2f), Chamfer = 0.2f })
            .Attach().Require<Body>();
        // The unit settles on the floor first, so that no test measures its first fall.
        host.Run(0.5f);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(20, 0, 0.85f)]
    [InlineData(40, 0, 3.5f)]
    [InlineData(0, 50, 2.15f)]
    [InlineData(0, 100, 8.7f)]
    public void KnocksTravelTheDistancesThatUnitsAreTunedFor(float x, float y, float expected)
    {
        // The knock is divided by the mass before it is handed over: 20 with a mass of 2 goes in
        // as 10.
        body.AddImpulse(new Vector2(x, y) / body.Mass);
        float farthest = 0;
        for (int i = 0; i < 120; i++)
        {
            host.Tick();
            // The distance is taken from the origin, where the feet began, so a knock upwards is
            // judged by its peak and one sideways by its slide.
            farthest = MathF.Max(farthest, body.Position.Length());
        }

        Assert.InRange(farthest, expected * 0.95f, expected * 1.05f);
        // After two seconds the unit must be back on the ground: the circle's lowest point is
        // level with its feet.
        Assert.NotNull(Physics2D.OverlapCircle(body.Position + new Vector2(0, 0.4f), 0.4f, 1 << Ground));
    }

    [Fact]
    public void ASlamDoesNotTunnelAndAPlatformHoldsOnlyFromAbove()
    {
        // The offset of -0.2 is half the thickness, so the platform's top lies at y = 3.
        new Node("platform") { Layer = Ground }.At(0, 3).With(new BoxCollider { Size = new(4, 0.4f), Offset = new(0, -0.2f), OneWay = true }).Attach();
        body.Velocity = new(0, 20);
        host.Run(0.7f);
        // At 60 ticks a second this is 1.25 units a step, about three times the platform's
        // thickness of 0.4, so a test of end positions alone could miss it.
        body.Velocity = new(0, -75);
        host.Run(0.5f);
        Assert.Equal(3, body.Position.Y, 0.05f);
        Assert.Equal(3, Physics2D.Raycast(new(0, 9), -Vector2.UnitY, 20, 1 << Ground)!.Value.Point.Y, 0.001f);
        // The ray starts beneath the platform and goes up through it, and a one-way box does not
        // stop it from that side.
        Assert.Null(Physics2D.Raycast(new(0, 1), Vector2.UnitY, 20, 1 << Ground));
    }

    [Theory]
    [InlineData(true, false, 27, 0.03f)] // every body is swept against an ordinary wall and stops at its face
    [InlineData(false, true, 27, 0.03f)] // a wall that sweeps only some still stops those exactly
    [InlineData(false, false, 27, 0.03f)] // and any body flung fast enough to pass through it
    [InlineData(false, false, 12, 0.2f)] // the rest sink in by at most a step's travel, and are pushed out
    public void AWallStopsARunnerAtItsFaceOrPushesItBackOut(bool sweepsAll, bool alwaysSwept, float speed, float deepest)
    {
        // The wall is 1 wide around x = -57, so the face that the runner meets is at -57.5.
        new Node("wall") { Layer = 9 }.At(-57, 0).With(new BoxCollider { Size = new(1, 20), Offset = new(0, 10), SweepsAll = sweepsAll }).Attach();
        Body runner = new Node("runner") { Layer = Unit }.At(-60, 0.02f)
            .With(new Body { Mass = 2, GravityScale = 3.57f, AlwaysSwept = alwaysSwept }, new BoxCollider { Size = new(1, 2.4f), Offset = new(0, 1.2f) })
            .Attach().Require<Body>();
        float sunk = 0;
        for (int i = 0; i < 30; i++)
        {
            // Speed is set afresh for ten steps, so that a contact cannot end the push early; the
            // twenty steps left give the wall time to push the runner out. At 12 a step covers
            // 0.2, at 27 it covers 0.45.
            if (i < 10) runner.Velocity = runner.Velocity with { X = speed };
            host.Tick();
            // The runner's leading edge is half its width ahead of its position, so this is how
            // far it has got past the face; a negative value means it has not arrived.
            sunk = MathF.Max(sunk, runner.Position.X + 0.5f - -57.5f);
        }

        Assert.InRange(sunk, 0, deepest);
        // The last case also needs a lower bound: without it, a wall that swept every body would
        // pass too.
        if (deepest > 0.03f) Assert.True(sunk > 0.03f, "a wall that sweeps only some is not swept for the rest");
        Assert.InRange(runner.Position.X + 0.5f - -57.5f, -0.05f, 0.03f);
    }

    [Fact]
    public void ATriggerIsEnteredWhenBornSwitchedOnOrMetByALayerChange()
    {
        (Counter hit, Counter zone) = (Trigger(Attack), Trigger(MapTrigger));
        // The triggers are born over the unit, and three ticks still give one entry each.
        host.Tick(3);
        Assert.Equal((1, 1), (hit.Entries, zone.Entries));

        Collider shape = hit.Node.Require<Collider>();
        // Off and on between two ticks ends the old overlap and begins a new one, though nothing
        // has moved.
        shape.Enabled = false;
        shape.Enabled = true;
        host.Tick();
        Assert.Equal(2, hit.Entries);

        // A dashing unit still meets map triggers but not attacks. The attack therefore sees it
        // leave and come back, its second exit and third entry, while the zone's overlap runs on
        // unbroken.
        body.Node.Layer = Dashing;
        host.Tick();
        body.Node.Layer = Unit;
        host.Tick();
        Assert.Equal((3, 2), (hit.Entries, hit.Exits));
        Assert.Equal((1, 0), (zone.Entries, zone.Exits));
    }

    [Fact]
    public void ASolidContactEndsWhenTheOtherSideIsSwitchedOff()
    {
        // The counter joins after the floor contact has begun, and must still hear it end.
        Counter counter = body.Node.Add<Counter>();
        // The constructor attached the floor first, so it is the first root.
        SceneManager.Active.Roots[0].SetActive(false);
        host.Tick();
        Assert.Equal(1, counter.Exits);
    }

    [Fact]
    public void ATouchReachesHooksOverriddenAnywhereDownAComponentsClasses()
    {
        Node trigger = Trigger(Attack).Node;
        // The enter hook is overridden in the base class and the exit hook in the class itself;
        // both must be found, on a component added after its node was attached.
        Latecomer latecomer = trigger.Add<Latecomer>();
        host.Tick(2);
        trigger.Position = new Vector2(50, 50);
        host.Tick();
        Assert.Equal((1, 1), (latecomer.Entries, latecomer.Exits));
    }

    [Fact]
    public void AnOverlapStaysUntilItEndsAndRunsAfterTheStep()
    {
        Counter zone = Trigger(MapTrigger);
        body.Velocity = new(30, 0);
        host.Tick();
        // The step that finds an overlap reports only the entry; stays begin with the next step.
        Assert.Equal((1, 0), (zone.Entries, zone.Stays));
        // The place noted on entry equals the place after the tick, which shows that callbacks run
        // once bodies have moved.
        Assert.Equal(body.Position, zone.SeenAt);

        host.Tick(2);
        Assert.Equal((1, 2, 0), (zone.Entries, zone.Stays, zone.Exits));
        host.Run(0.5f);
        Assert.Equal(1, zone.Exits);
        Assert.True(body.Position.X > 2);
    }

    [Fact]
    public void DeactivatingATriggerEndsItsOverlapsAndActivatingItEntersAgain()
    {
        Counter unit = body.Node.Add<Counter>();
        Counter zone = Trigger(MapTrigger);
        host.Tick();
        zone.Node.SetActive(false);
        host.Tick();
        Assert.Equal((1, 1), (unit.Entries, unit.Exits));

        zone.Node.SetActive(true);
        host.Tick();
        // No tick sees the trigger switched off, yet both sides must be told of a third entry.
        zone.Node.SetActive(false).SetActive(true);
        host.Tick();
        Assert.Equal((3, 3), (zone.Entries, unit.Entries));
    }

    [Theory]
    [InlineData(Attack, MapTrigger, "", 0)] // their layers do not meet
    [InlineData(Unit, Attack, "", 1)] // a trigger meets a trigger
    [InlineData(Unit, Attack, "Enemy", 0)]
    [InlineData(Unit, Attack, "Hero", 1)]
    public void TriggersMeetTriggersOnLayersThatMeetAndWithTheirTag(int layer, int otherLayer, string onlyTag, int entries)
    {
        var hero = new Node("hero") { Layer = layer, Tag = "Hero" }.At(20, 1).With(new CircleCollider { IsTrigger = true }).Attach();
        // An empty tag in the case data stands for no tag filter, which the collider takes as
        // null.
        Counter blade = new Node("blade") { Layer = otherLayer }.At(20.5f, 1)
            .With(new CircleCollider { IsTrigger = true, OnlyTag = onlyTag == "" ? null : onlyTag }, new Counter()).Attach().Require<Counter>();
        host.Tick();
        Assert.Equal(entries, blade.Entries);
        Assert.True(hero);
    }

    [Theory]
    [InlineData(Unit, Attack, true)]
    [InlineData(Unit, MapTrigger, true)]
    [InlineData(Unit, Ground, true)]
    [InlineData(Dashing, Attack, false)]
    [InlineData(Dashing, MapTrigger, true)]
    [InlineData(Attack, 9, true)]
    [InlineData(Attack, Attack, false)]
    [InlineData(MapTrigger, Ground, false)]
    [InlineData(7, 9, true)]
    [InlineData(8, 9, false)]
    [InlineData(0, Ground, true)]
    [InlineData(11, Unit, false)]
    public void TheLayersMeetAsTheTableSays(int layer, int triggerLayer, bool meets)
    {
        // One solid circle and one trigger overlap, neither with a body, so the outcome hangs on
        // the pair of layers.
        new Node("side") { Layer = layer }.At(-20, 1).With(new CircleCollider()).Attach();
        Counter trigger = new Node("trigger") { Layer = triggerLayer }.At(-20, 1.2f).With(new CircleCollider { IsTrigger = true }, new Counter())
            .Attach().Require<Counter>();
        host.Tick();
        Assert.Equal(meets ? 1 : 0, trigger.Entries);
    }

    [Fact]
    public void ABladeMeetsTheOtherSidesWithinReachInTheOrderTheyCame()
    {
        // The blade covers x from 36 to 44. With a radius of 0.5, the foe at 35.6 reaches in to
        // 36.1 and is met, while the one at 46 stops at 45.5 and is not.
        var blade = new Node("blade") { Layer = Attack, Side = 1 }.At(40, 5)
            .With(new BoxCollider { IsTrigger = true, Size = new(8, 2) }, new Recorder()).Attach().Require<Recorder>();
        // Switched on out of their order along x, on both sides of the blade, one of them its own side and one out of reach.
        foreach ((string name, float x, int side) in (ReadOnlySpan<(string, float, int)>)
                 [("far", 46, 2), ("right", 43, 2), ("left", 37, 0), ("own", 40, 1), ("middle", 40.5f, 2), ("edge", 35.6f, 2)])
            new Node(name) { Layer = Unit, Side = side }.At(x, 5).With(new CircleCollider { Radius = 0.5f }).Attach();

        host.Tick();
        // The order is that in which the foes were attached, not that of their places; the one on
        // the blade's own side is left out, and the one on side 0 is met.
        Assert.Equal("right left middle edge", string.Join(' ', blade.Met));
    }

    [Fact]
    public void AWideBlowTellsEachOfAHundredFoesOnceOnEntryEachStepAfterAndOnceOnLeaving()
    {
        // The blow covers x from 70 to 130, and the foes stand from 71 to 120.5, so all hundred
        // lie within it.
        var blow = new Node("blow") { Layer = Attack, Side = 1 }.At(100, 30)
            .With(new BoxCollider { IsTrigger = true, Size = new(60, 2) }, new Counter()).Attach().Require<Counter>();
        var foes = new List<Node>();
        for (int i = 0; i < 100; i++)
            foes.Add(new Node($"foe {i}") { Layer = Unit, Side = 2 }.At(71 + i * 0.5f, 30).With(new CircleCollider { Radius = 0.2f }).Attach());

        host.Tick();
        host.Tick();
        Assert.Equal((100, 100, 0), (blow.Entries, blow.Stays, blow.Exits));
        // Every second foe is lifted clear: 50 exits, and 50 more stays from those left.
        foreach (Node foe in foes.Where((_, i) => i % 2 == 0)) foe.Position += new Vector2(0, 10);
        host.Tick();
        Assert.Equal((100, 150, 50), (blow.Entries, blow.Stays, blow.Exits));
        // The fifty come back as new entries, while the fifty that never left add their stays.
        foreach (Node foe in foes) foe.Position = new(foe.Position.X, 30);
        host.Tick();
        Assert.Equal((150, 200, 50), (blow.Entries, blow.Stays, blow.Exits));
    }

    [Fact]
    public void ABoxMovedAndThenReshapedHasTheBoundsOfItsNewShapeWhereItStands()
    {
        var box = new Node("crate") { Layer = 9 }.At(3, 4).With(new BoxCollider { Size = new(2, 2) }).Attach().Require<BoxCollider>();
        Assert.Equal((new Vector2(2, 3), new Vector2(4, 5)), (box.Min, box.Max));
        box.Node.Position = new(10, 4);
        Assert.Equal(new Vector2(9, 3), box.Min);
        (box.Size, box.Offset) = (new(4, 2), new(0, 1));
        // The box is now 4 by 2 around (10, 5), so both the earlier move and the new shape must
        // count.
        Assert.Equal((new Vector2(8, 4), new Vector2(12, 6)), (box.Min, box.Max));
        // Mirroring turns the width negative; the bounds must still run from the smaller corner to
        // the larger.
        box.Node.LocalScale = new(-1, 1);
        Assert.Equal((new Vector2(8, 4), new Vector2(12, 6)), (box.Min, box.Max));
    }

    [Fact]
    public void RaysAndProbesPassThroughTriggersAndAProbeAtTheFeetFindsTheFloor()
    {
        // The trigger lies across the ray's way down, between y = 4.5 and 5.5, so the ray has to
        // pass through it to name the floor.
        new Node("breakable") { Layer = 9 }.At(0, 5).With(new BoxCollider { IsTrigger = true, Size = new(2, 1) }).Attach();
        const int mask = 1 << 9 | 1 << Ground;
        Assert.Equal("floor", Physics2D.Raycast(new(0, 9), -Vector2.UnitY, 20, mask)?.Collider.Name);
        Assert.Null(Physics2D.OverlapBox(new(0, 5), Vector2.One, mask));
        Assert.Equal("breakable", Physics2D.OverlapBox(new(0, 5), Vector2.One, mask, triggers: true)?.Name);

        // The unit rests on a thin gap above the floor, and the probe below, which reaches down
        // just to its feet, must find the floor across that gap.
        Assert.InRange(body.Position.Y, 0.005f, 0.05f);
        Assert.Equal("floor", Physics2D.OverlapCircle(body.Position + new Vector2(0, 0.1f), 0.1f, 1 << Ground)?.Name);
    }

    /// <summary>
    /// The spot is beside the unit's middle and overlaps its box, so a trigger made here is entered
    /// on the next tick.
    /// </summary>
    private static Counter Trigger(int layer) =>
        new Node("trigger") { Layer = layer }.At(0.8f, 1.5f).With(new CircleCollider { IsTrigger = true }, new Counter()).Attach().Require<Counter>();

    /// <summary>
    /// Exits adds up ended triggers and ended solid contacts, so a counter on the unit also counts
    /// its leaving the floor. SeenAt keeps the other collider's place at the latest entry.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Entries { get; private set; }
        public int Exits { get; private set; }
        public int Stays { get; private set; }
        public Vector2 SeenAt { get; private set; }

        protected override void OnTriggerEnter(Collider other)
        {
            Entries++;
            SeenAt = other.Position;
        }

        protected override void OnTriggerStay(Collider other) => Stays++;
        protected override void OnTriggerExit(Collider other) => Exits++;
        protected override void OnCollisionExit(Collision collision) => Exits++;
    }

    private sealed class Recorder : Component
    {
        public List<string> Met { get; } = [];

        protected override void OnTriggerEnter(Collider other) => Met.Add(other.Node.Name);
    }

    private class Listener : Component
    {
        public int Entries { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Entries++;
    }

    private sealed class Latecomer : Listener
    {
        public int Exits { get; private set; }

        protected override void OnTriggerExit(Collider other) => Exits++;
    }
}
