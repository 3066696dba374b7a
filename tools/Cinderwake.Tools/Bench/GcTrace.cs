using System.Diagnostics.Tracing;

namespace Cinderwake.Tools.Bench;

/// <summary>
/// Listens to the runtime's collector: why each collection came and how deep it went, while the fight was measured and before, and
/// which types the allocation samples (one about every 100 KB) fell on while it was measured.
/// </summary>
internal sealed class GcTrace : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int GcStart = 1, GcEnd = 2, RestartEnd = 3, HeapStats = 4, SuspendStart = 9, AllocationTick = 10, MarkWithType = 202;

    private static readonly string[] reasons =
    [
        "small allocation", "induced", "low memory", "empty", "large allocation", "small heap full", "large heap full",
        "induced, not forced", "stress", "low memory, induced", "induced, compacting", "low memory from the host", "pinned heap allocation",
    ];

    private readonly Lock gate = new();
    private readonly Dictionary<string, long> sampledBytes = [];
    private readonly List<string> collections = [];
    // The collection under way: what it is, when the threads began to be stopped, when it began and ended its work.
    private string? started;
    private DateTime suspending, working, worked;
    private string? heap;
    // What the collection under way kept alive from each kind of root, in bytes: the stacks, the finalizer's queue, the handles,
    // and the older generations' references into the young (their cards).
    private readonly long[] markedFrom = new long[4];
    // The collections before the ticks were measured: the boot, the loading and its sweep, the bench's sweep of its crowd, and the
    // warm-up or the openings that warmed a fight measured from its first tick. A crowd's first collections often come there.
    private readonly List<string> beforeMeasured = [];
    private bool listening = true;

    public void Begin()
    {
        lock (gate)
        {
            beforeMeasured.AddRange(collections);
            collections.Clear();
            sampledBytes.Clear();
        }
    }

    public object End()
    {
        listening = false;
        lock (gate)
        {
            long total = Math.Max(1, sampledBytes.Values.Sum());
            return new
            {
                BeforeMeasured = beforeMeasured.ToList(),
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
            if (data.EventId == SuspendStart) suspending = data.TimeStamp;
            else if (data.EventId == GcStart)
            {
                int reason = Convert.ToInt32(Field(data, "Reason"));
                started = $"gen{Field(data, "Depth")} ({(reason < reasons.Length ? reasons[reason] : reason.ToString())}, kind {Field(data, "Type")})";
                working = data.TimeStamp;
            }
            else if (data.EventId == GcEnd) worked = data.TimeStamp;
            else if (data.EventId == MarkWithType && Convert.ToInt32(Field(data, "Type")) is var root and >= 0 and < 4)
                markedFrom[root] += Convert.ToInt64(Field(data, "Bytes"));
            else if (data.EventId == HeapStats)
            {
                heap = $"promoted {Kilobytes(data, "TotalPromotedSize0")}/{Kilobytes(data, "TotalPromotedSize1")}/{Kilobytes(data, "TotalPromotedSize2")} KB, " +
                    $"gens {Kilobytes(data, "GenerationSize0")}/{Kilobytes(data, "GenerationSize1")}/{Kilobytes(data, "GenerationSize2")} KB, pinned {Field(data, "PinnedObjectCount")}, " +
                    $"handles {Field(data, "GCHandleCount")}";
            }
            else if (data.EventId == RestartEnd && started != null)
            {
                // Stopping the threads, the collection's own work, and the whole pause.
                collections.Add($"{started}: stopping {(working - suspending).TotalMilliseconds:0.0} ms, work {(worked - working).TotalMilliseconds:0.0} ms, " +
                    $"pause {(data.TimeStamp - suspending).TotalMilliseconds:0.0} ms; {heap}; kept from stacks/finalizer/handles/older " +
                    $"{markedFrom[0] >> 10}/{markedFrom[1] >> 10}/{markedFrom[2] >> 10}/{markedFrom[3] >> 10} KB");
                (started, heap) = (null, null);
                Array.Clear(markedFrom);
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

    private static long Kilobytes(EventWrittenEventArgs data, string name) => Convert.ToInt64(Field(data, name)) >> 10;

    private static object? Field(EventWrittenEventArgs data, string name)
    {
        int index = data.PayloadNames?.IndexOf(name) ?? -1;
        return index < 0 ? null : data.Payload![index];
    }
}
