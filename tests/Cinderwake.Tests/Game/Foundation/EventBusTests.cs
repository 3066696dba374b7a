/*
 * Exercises the event bus while its listener list changes: a listener that throws, registers or
 * leaves in the middle of a post, one tied to its owner's enabled state, and a second dispatcher.
 * xunit builds the class anew for each test, and field initializers run in order, so the host
 * exists before the bus node is created. Posts go through the event id, and heard collects what
 * arrived.
 */
namespace Cinderwake.Tests.Game.Foundation;

public sealed class EventBusTests : IDisposable
{
    const EventID Id = EventID.RefreshBadge;

    readonly HeadlessHost host = new();
    readonly EventDispatcher bus = Node.Create("Bus").Add<EventDispatcher>();
    readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void AThrowingListenerStopsNobodyAndANewcomerWaitsForTheNextPost()
    {
        host.ExpectError("boom");
        bus.RegisterListener(Id, (_, _) => throw new InvalidOperationException("boom"));
        // The inner listener is registered while the post is under way, so "late" must not appear
        // in heard.
        bus.RegisterListener(Id, (_, _) => bus.RegisterListener(Id, (_, _) => heard.Add("late")));
        bus.RegisterListener(Id, (_, argument) => heard.Add($"{argument}"));

        Id.Post(7);

        Assert.Equal(["7"], heard);
    }

    [Fact]
    public void AListenerThatLeavesDuringAPostShiftsTheNextOutOfIt()
    {
        // Leave sits in slot 0; once it removes itself, "second" moves into slot 0 while the post
        // goes on to slot 1, now "third".
        bus.RegisterListener(Id, Leave);
        bus.RegisterListener(Id, (_, _) => heard.Add("second"));
        bus.RegisterListener(Id, (_, _) => heard.Add("third"));

        Id.Post();

        Assert.Equal(["third"], heard);

        void Leave(Component sender, object? argument) => bus.RemoveListener(Id, Leave);
    }

    [Fact]
    public void ListenHearsOnlyWhileItsOwnerIsEnabled()
    {
        var node = Node.Create("Ear").With(new Ear(heard));
        Id.Post("on");
        node.SetActive(false);
        Id.Post("off");
        node.SetActive(true);
        Id.Post("again");
        node.DestroyNow();

        Assert.Equal(["on", "again"], heard);
        Assert.Equal(0, bus.ListenerCount);
    }

    [Fact]
    public void ADuplicateSingletonGoesAndADestroyedOneReadsAsAbsent()
    {
        var duplicate = Node.Create("Second bus").Add<EventDispatcher>();
        host.Tick();
        Assert.True(duplicate.IsDestroyed);
        Assert.Same(bus, EventDispatcher.Instance);

        bus.Node.DestroyNow();
        Assert.False(EventDispatcher.IsValidInstance);
        Assert.Null(EventDispatcher.InstanceOrNull);
    }

    sealed class Ear(List<string> heard) : Component
    {
        protected override void OnCreated() => this.Listen(Id, argument => heard.Add($"{argument}"));
    }
}
