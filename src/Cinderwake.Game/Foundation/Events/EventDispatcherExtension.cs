namespace Cinderwake.Game.Foundation.Events;

/// <summary>Short ways to use the event bus, all of which do nothing when there is no bus.</summary>
public static class EventDispatcherExtension
{
    public static void PostEvent(this Component? sender, EventID id, object? argument = null) =>
        EventDispatcher.InstanceOrNull?.PostEvent(sender, id, argument);

    /// <summary>Posts for a sender that is not a component, such as a saved record.</summary>
    public static void Post(this EventID id, object? argument = null) => PostEvent(null, id, argument);

    /// <summary>Listens while the component is enabled. Call it once, from <c>OnCreated</c>; there is nothing to remove.</summary>
    public static void Listen(this Component owner, EventID id, Action<object?> handler) =>
        owner.Node.Add(new EventSubscription(owner, id, handler));

    /// <inheritdoc cref="Listen(Component, EventID, Action{object})"/>
    public static void Listen(this Component owner, EventID id, Action handler) => owner.Listen(id, _ => handler());

    sealed class EventSubscription(Component owner, EventID id, Action<object?> handler) : Component
    {
        protected override void OnEnabled() => EventDispatcher.InstanceOrNull?.RegisterListener(id, Hear);

        protected override void OnDisabled() => EventDispatcher.InstanceOrNull?.RemoveListener(id, Hear);

        void Hear(Component sender, object? argument)
        {
            if (owner.IsActiveAndEnabled)
                handler(argument);
        }
    }
}
