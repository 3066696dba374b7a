/*
 * Drives a FollowCamera through a headless game and checks where the camera ends up, how wide it
 * sees, and which nodes hear of visibility and clicks. Each test gets a fresh host, camera, hero
 * and shot, moves the targets or changes the shot, and lets the host tick before it looks.
 */
namespace Cinderwake.Tests.Engine.Graphics;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host stands before the nodes below are
    /// created; keep it first.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Camera camera = Node.Create("Camera").Add<Camera>();
    readonly Node hero = Node.Create("Hero");
    readonly FollowCamera shot;

    public CameraTests() => shot = Node.Create("Shot").Add(new FollowCamera { Targets = [new(hero, radius: 5)] });

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheTargetIsHeldAtItsPlaceOnScreenAndFollowedOnlyBeyondTheDeadZone()
    {
        (shot.ScreenPosition, shot.DeadZone) = (new(0.25f, 0.75f), new(0, 0.4f));
        host.Tick();
        // A quarter of 1280 is 320 and three quarters of 720 is 540, counted from the top.
        Assert.InRange(Vector2.Distance(new(320, 540), camera.WorldToScreen(hero.Position)), 0, 0.01f);
        Assert.InRange(camera.ScreenToWorld(new(320, 540)).Length(), 0, 0.001f);

        hero.Position = new(0, 1.9f);
        host.Run(3);
        // The view is 10 units high, so a target three quarters down lies 2.5 below the camera.
        // The dead zone reaches 0.4 * 10 / 2 = 2 units each way: 1.9 moves nothing, while 5 goes 3
        // beyond it and lifts the camera to 5.5.
        Assert.Equal(2.5f, camera.Position.Y, 0.01f);
        hero.Position = new(0, 5);
        host.Run(3);
        Assert.Equal(5.5f, camera.Position.Y, 0.01f);
    }

    [Fact]
    public void TheViewWidensForASecondTargetButStaysInsideItsBox()
    {
        var foe = Node.Create("Foe").At(20, 0);
        shot.Targets.Add(new(foe, radius: 5));
        host.Tick();
        // From 5 left of the hero at 0 to 5 right of the foe at 20 makes 30.
        Assert.Equal(30, camera.View.Width, 0.01f);

        foe.DestroyNow();
        shot.Confiner = new Rect(-2, 0, 100, 6);
        host.Run(4);
        Assert.Equal(5, camera.OrthographicSize, 0.01f);
        Assert.Equal(-2, camera.View.Left, 0.01f);
        // The view, 10 high, does not fit the box of 6, so it is centred on it at 3; sideways it
        // fits and is pushed in to the left edge.
        Assert.Equal(3, camera.Position.Y);
    }

    [Fact]
    public void AShakeLeavesNoTraceAndAnotherShotTakesOver()
    {
        (shot.Noise.Amplitude, shot.Noise.Frequency) = (2, 1);
        host.Tick(5);
        Assert.NotEqual(Vector2.Zero, camera.Position);
        shot.Noise.Amplitude = 0;
        host.Tick();
        // Exactly zero, so the shake is laid over the followed position and does not build up in
        // it.
        Assert.Equal(Vector2.Zero, camera.Position);

        Node.Create("Boss shot").At(30, 4).Add(new FollowCamera { OrthographicSize = 3 });
        host.Run(1);
        Assert.Equal((new Vector2(30, 4), 3), (camera.Position, camera.OrthographicSize));
    }

    [Fact]
    public void ObjectsHearOnceWhenTheyEnterAndLeaveTheView()
    {
        var watcher = Node.Create("Foe").At(40, 0).Add<Watcher>();
        // The watcher has no renderer of its own and hears of the view through its child's text.
        watcher.Node.AddChild("Name").Add(new TextRenderer { Text = "Foe" }).ReportVisibility(watcher.Node);
        foreach (var x in new[] { 0, 40, 0, 40 })
        {
            hero.Position = new(x, 0);
            host.Run(1);
        }
        // The foe is in view at this point, so the last false comes from switching its text off.
        // The first stop at 0 reports nothing, as the foe was not yet seen.
        watcher.Node.Children[0].SetActive(false);
        Assert.Equal([true, false, true, false], watcher.Heard);
    }

    [Fact]
    public void AClickReachesTheColliderUnderItUnlessTheInterfaceCoversIt()
    {
        var watcher = Node.Create("Chest").At(3, 2).With(new BoxCollider { Size = Vector2.One, IsTrigger = true }).Add<Watcher>();
        host.Click(camera.WorldToScreen(new(3, -2)));
        host.Click(camera.WorldToScreen(new(3, 2)));
        new Node("Screen", new Node().With(new Button())).With(new Canvas()).Attach();
        host.Tick();
        host.Click(camera.WorldToScreen(new(3, 2)));
        // The first click lands below the chest and the third on the button, so only the second
        // counts.
        Assert.Equal(1, watcher.Presses);
    }

    sealed class Watcher : Component
    {
        public int Presses { get; private set; }
        public List<bool> Heard { get; } = [];

        protected override void OnPointerPressed() => Presses++;

        protected override void OnBecameVisible() => Heard.Add(true);

        protected override void OnBecameInvisible() => Heard.Add(false);
    }
}
