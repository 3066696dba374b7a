namespace Cinderwake.Game.Foundation.Events;

/// <summary>The event bus. Register a listener when its component is enabled and remove the same one when it is disabled.</summary>
public sealed class EventDispatcher : SingletonMonoBehaviour<EventDispatcher>
{
    readonly Dictionary<EventID, List<Action<Component, object?>>> listenerDictionary = [];

    /// <summary>The number of events that have a listener.</summary>
    public int ListenerCount => listenerDictionary.Count;

    /// <summary>The number of listeners over all events, by which a screen that forgets to remove its own shows.</summary>
    public int TotalListenerCount => listenerDictionary.Values.Sum(listeners => listeners.Count);

    public void RegisterListener(EventID id, Action<Component, object?>? listener)
    {
        if (listener == null)
            Log.Error($"AddListener, event {id}, callback = null !!");
        else if (listenerDictionary.TryGetValue(id, out var listeners))
            listeners.Add(listener);
        else
            listenerDictionary[id] = [listener];
    }

    public void RemoveListener(EventID id, Action<Component, object?>? listener)
    {
        if (listener == null)
            Log.Error($"RemoveListener, event {id}, callback = null !!");
        else if (!listenerDictionary.TryGetValue(id, out var listeners))
            Log.Warning($"RemoveListener, event : {id}, no listener found");
        else if (listeners.Remove(listener) && listeners.Count == 0)
            listenerDictionary.Remove(id);
    }

    /// <summary>Calls the listeners in order. One that throws is logged and the rest still hear the event.</summary>
    public void PostEvent(Component? sender, EventID id, object? argument = null)
    {
        if (!listenerDictionary.TryGetValue(id, out var listeners))
        {
            if (Log.IsShowLog)
                Log.Warning($"PostEvent, event : {id}, no listener for this event");
            return;
        }

        var from = sender is { IsDestroyed: false } ? sender : this;
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            try
            {
                listeners[i](from, argument);
            }
            catch (Exception exception)
            {
                Log.Warning($"Error when PostEvent : {id}, message : {exception.Message}");
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Drops the listeners of destroyed components.</summary>
    public void RemoveRedundancies()
    {
        foreach (var (id, listeners) in listenerDictionary)
        {
            listeners.RemoveAll(listener => listener.Target is Component { IsDestroyed: true });
            if (listeners.Count == 0)
                listenerDictionary.Remove(id);
        }
    }

    public void ClearAllListener() => listenerDictionary.Clear();
}
