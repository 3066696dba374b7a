namespace Cinderwake.Tests.Engine;

/// <summary>The solver's shortcuts for crowds: a sweep that cannot stop a body is left out, and pairs that never collide are dropped.</summary>
public sealed class CrowdPhysicsTests
{
    private const int Wall = 9, Ground = 10, Unit = 12, Attack = 13, Fallen = 15;
    private const float Gravity = 3.57f;

    [Fact]
    public void LeavingOutTheSweepsThatCannotStopABodyChangesNoStep()
    {
        (List<Vector2[]> skipping, long skipped) = Play(skipsClearSweeps: true);
        (List<Vector2[]> sweepingAll, _) = Play(skipsClearSweeps: false);

        Assert.True(skipped > 600, $"only {skipped} sweeps were left out");
        for (int tick = 0; tick < sweepingAll.Count; tick++) Assert.Equal(sweepingAll[tick], skipping[tick]);
    }

    [Fact]
    public void SearchingPairsByKindOfShapeFindsWhatTheWholeTreeFinds()
    {
        (List<Vector2[]> byKind, _) = Play(skipsClearSweeps: true, changesLayers: true);
        (List<Vector2[]> wholeTree, _) = Play(skipsClearSweeps: true, changesLayers: true, byKind: false);

        for (int tick = 0; tick < wholeTree.Count; tick++) Assert.Equal(wholeTree[tick], byKind[tick]);
        Assert.True(byKind[^1][Crate].X > CrateStart + 1, "the pusher that stood up did not push the box");
    }

    [Fact]
    public void ASearchByLayerFindsTheCollidersOnItInTheOrderTheyWereSwitchedOn()
    {
        using var host = new HeadlessHost();
        Node[] posts = [.. Enumerable.Range(0, 4).Select(i => new Node($"post {i}") { Layer = i % 2 == 0 ? Ground : Wall }
            .With(new BoxCollider { Size = new(1, 1) }).Attach())];
        var found = new List<Collider>();

        Assert.Same(posts[1], Physics2D.OverlapCircle(Vector2.Zero, 0.5f, 1 << Wall)?.Node);
        Physics2D.OverlapCircle(Vector2.Zero, 0.5f, 1 << Wall | 1 << Ground, found);
        Assert.Equal(posts, found.Select(collider => collider.Node));

        // A node that moves to another layer is found on that one alone, still in its place in the order.
        posts[0].Layer = Wall;
        found.Clear();
        Physics2D.OverlapCircle(Vector2.Zero, 0.5f, 1 << Wall, found);
        Assert.Equal([posts[0], posts[1], posts[3]], found.Select(collider => collider.Node));
        Assert.Same(posts[2], Physics2D.OverlapCircle(Vector2.Zero, 0.5f, 1 << Ground)?.Node);
        Assert.Same(posts[2], Physics2D.Raycast(new(-3, 0), Vector2.UnitX, 10, 1 << Ground)?.Collider.Node);

        // One switched off and on again comes last.
        posts[0].Get<BoxCollider>()!.Enabled = false;
        posts[0].Get<BoxCollider>()!.Enabled = true;
        found.Clear();
        Physics2D.OverlapCircle(Vector2.Zero, 0.5f, 1 << Wall | 1 << Ground, found);
        Assert.Equal([posts[1], posts[2], posts[3], posts[0]], found.Select(collider => collider.Node));
    }

    [Fact]
    public void ABodyThatLandsIsStillStoppedAtTheFloorAndTheCrowdStillMeetsWhatItIsSolidAgainst()
    {
        (List<Vector2[]> ticks, _) = Play(skipsClearSweeps: true);
        Vector2[] last = ticks[^1];

        // Dropped from a height that it falls nearly a sweep's worth in a step, it never sinks into the floor on landing.
        Assert.InRange(ticks.Min(bodies => bodies[Dropped].Y), -0.001f, 0.05f);
        Assert.InRange(last[Dropped].Y, 0.005f, 0.05f);
        // Walkers of one layer pass through each other, stay on the floor, and stop at the wall's face.
        Assert.True(last[LeftWalker].X > last[RightWalker].X + 2, "the two walkers did not pass each other");
        foreach (int walker in (int[])[LeftWalker, RightWalker, Pusher]) Assert.InRange(last[walker].Y, 0.005f, 0.05f);
        Assert.InRange(last[LeftWalker].X, WallFace - 0.5f - 0.05f, WallFace - 0.5f + 0.03f);
        // A unit pushes a loose box on the layer of attacks, which is solid against units alone.
        Assert.True(last[Crate].X > CrateStart + 1, "the unit walked through the box");
        // The one off the ledge came down onto the floor below it.
        Assert.InRange(last[OffTheLedge].Y, 0.005f, 0.05f);
    }

    private const int LeftWalker = 0, RightWalker = 1, Dropped = 2, OffTheLedge = 3, Pusher = 4, Crate = 5;
    private const float WallFace = 12, CrateStart = -8;

    /// <summary>A small fight's worth of bodies over three seconds: each one's place after every tick.</summary>
    private static (List<Vector2[]> Ticks, long Skipped) Play(bool skipsClearSweeps, bool changesLayers = false, bool byKind = true)
    {
        using var host = new HeadlessHost();
        Physics2D.SkipsClearSweeps = skipsClearSweeps;
        Physics2D.SearchesPairsByKind = byKind;
        new Node("floor") { Layer = Ground }.With(new BoxCollider { Size = new(200, 2), Offset = new(0, -1) }).Attach();
        new Node("ledge") { Layer = Ground }.At(-20, 0).With(new BoxCollider { Size = new(4, 1), Offset = new(0, 0.5f) }).Attach();
        new Node("wall") { Layer = Wall }.At(WallFace + 0.5f, 0).With(new BoxCollider { Size = new(1, 20), Offset = new(0, 10) }).Attach();

        Body[] bodies =
        [
            Walker("left walker", -4, 0.02f), Walker("right walker", 4, 0.02f), Walker("dropped", 2, 3), Walker("off the ledge", -20.5f, 1.02f),
            Walker("pusher", CrateStart - 1.5f, 0.02f),
            // Solid only against units, so it floats.
            new Node("crate") { Layer = Attack }.At(CrateStart, 0.5f)
                .With(new Body { Mass = 2, GravityScale = 0 }, new BoxCollider { Size = new(1, 1), Offset = new(0, 0.5f) })
                .Attach().Require<Body>(),
        ];

        var ticks = new List<Vector2[]>();
        for (int tick = 0; tick < 180; tick++)
        {
            bodies[LeftWalker].Velocity = bodies[LeftWalker].Velocity with { X = 6 };
            bodies[RightWalker].Velocity = bodies[RightWalker].Velocity with { X = -4 };
            bodies[OffTheLedge].Velocity = bodies[OffTheLedge].Velocity with { X = tick < 60 ? 4 : 0 };
            bodies[Pusher].Velocity = bodies[Pusher].Velocity with { X = tick < 90 || changesLayers ? 3 : 0 };
            // The pusher starts on the layer of the fallen, which is not solid against the box, and stands up inside it.
            if (changesLayers && tick == 0) bodies[Pusher].Node.Layer = Fallen;
            if (changesLayers && tick == 15) bodies[Pusher].Node.Layer = Unit;
            host.Tick();
            ticks.Add([.. bodies.Select(body => body.Position)]);
        }

        return (ticks, Physics2D.SweepsSkipped);
    }

    private static Body Walker(string name, float x, float y) =>
        new Node(name) { Layer = Unit }.At(x, y)
            .With(new Body { Mass = 2, GravityScale = Gravity }, new BoxCollider { Size = new(1, 2.4f), Offset = new(0, 1.2f), Chamfer = 0.2f })
            .Attach().Require<Body>();
}
