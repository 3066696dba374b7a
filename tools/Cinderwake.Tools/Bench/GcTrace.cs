using System.Diagnostics.Tracing;

namespace Cinderwake.Tools.Bench;

/// <summary>
/// Listens to the runtime's collector while the fight is measured: why each collection came and how deep it went, and which types
/// the allocation samples (one about every 100 KB) fell on.
/// </summary>
internal sealed class GcTrace : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int GcStart = 1, AllocationTick = 10;

    private static readonly string[] reasons =
    [
        "small allocation", "induced", "low memory", "empty", "large allocation", "small heap full", "large heap full",
        "induced, not forced", "stress", "low memory, induced", "induced, compacting", "low memory from the host", "pinned heap allocation",
    ];

    private readonly Lock gate = new();
    private readonly Dictionary<string, long> sampledBytes = [];
    private readonly List<string> collections = [];
    private bool listening;

    public void Begin() => listening = true;

    public object End()
    {
        listening = false;
        lock (gate)
        {
            long total = Math.Max(1, sampledBytes.Values.Sum());
            return new
            {
                Collections = collections.ToList(),
                // The last full collection's view of the machine: the collector goes to gen2 on its own when the memory load
                // passes the threshold, whatever the game keeps alive.
                LastFull = Describe(GC.GetGCMemoryInfo(GCKind.Background)) ?? Describe(GC.GetGCMemoryInfo(GCKind.FullBlocking)),
                Latest = Describe(GC.GetGCMemoryInfo(GCKind.Any)),
                SampledTypes = sampledBytes.OrderByDescending(entry => entry.Value).Take(25)
                    .Select(entry => $"{entry.Key}: {100.0 * entry.Value / total:0.0} %").ToList(),
            };
        }
    }

    private static string? Describe(GCMemoryInfo info) => info.Index == 0 ? null :
        $"gen{info.Generation} #{info.Index}: memory load {100.0 * info.MemoryLoadBytes / info.TotalAvailableMemoryBytes:0} % " +
        $"(high at {100.0 * info.HighMemoryLoadThresholdBytes / info.TotalAvailableMemoryBytes:0} %), promoted {info.PromotedBytes >> 10} KB, " +
        $"heap {info.HeapSizeBytes >> 20} MB";

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource) EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (!listening || data.Payload is not { } payload) return;
        lock (gate)
        {
            if (data.EventId == GcStart)
            {
                int reason = Convert.ToInt32(Field(data, "Reason"));
                collections.Add($"gen{Field(data, "Depth")} ({(reason < reasons.Length ? reasons[reason] : reason.ToString())}, kind {Field(data, "Type")})");
            }
            else if (data.EventId == AllocationTick)
            {
                string type = Field(data, "TypeName") as string ?? "?";
                bool large = Convert.ToInt32(Field(data, "AllocationKind")) == 1;
                string key = large ? type + " (large)" : type;
                sampledBytes[key] = sampledBytes.GetValueOrDefault(key) + Convert.ToInt64(Field(data, "AllocationAmount64") ?? Field(data, "AllocationAmount"));
            }
        }

        _ = payload;
    }

    private static object? Field(EventWrittenEventArgs data, string name)
    {
        int index = data.PayloadNames?.IndexOf(name) ?? -1;
        return index < 0 ? null : data.Payload![index];
    }
}
