namespace Cinderwake.Game.Foundation.Analytics;

/// <summary>An analytics event. A parameter's value is a text, a 64-bit whole number or a double.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<(string Name, object Value)> Parameters)
{
    public override string ToString() => $"{Name}({string.Join(", ", Parameters.Select(p => $"{p.Name}={p.Value}"))})";
}

/// <summary>The analytics service. It keeps the latest events in memory and sends nothing off the machine.</summary>
public sealed class LocalAnalytics : Singleton<LocalAnalytics>
{
    public const string ApplicationName = "Cinderwake (local)";
    const int KeptEvents = 200;

    /// <summary>What the dependency check answers.</summary>
    public bool IsAvailable { get; set; } = true;

    public bool IsCollectionEnabled { get; set; }
    public string? UserId { get; set; }
    public Dictionary<string, string> UserProperties { get; } = [];
    public Queue<AnalyticsEvent> Events { get; } = [];

    public Task<bool> CheckDependenciesAsync() => Task.FromResult(IsAvailable);

    public void Record(AnalyticsEvent analyticsEvent)
    {
        if (!IsCollectionEnabled)
            return;

        Events.Enqueue(analyticsEvent);
        if (Events.Count > KeptEvents)
            Events.Dequeue();
    }
}
