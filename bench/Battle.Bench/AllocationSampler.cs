using System.Diagnostics.Tracing;

namespace Varnhold.Bench.Battle;

/// <summary>
/// Counts the runtime's allocation samples (one per ~100 KB allocated) by type while it listens; set
/// BENCH_SAMPLE_ALLOCATIONS=1 to print the top types after the measured frames.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const long GC_KEYWORD = 0x1;
    private readonly List<(DateTime At, string Type)> _samples = [];
    // The runtime hands its events over late, on a thread of its own: a sample counts by the time it was taken.
    private readonly List<(DateTime From, DateTime To)> _windows = [];
    private DateTime _from;
    private bool _listening;

    public void Start()
    {
        _from = DateTime.UtcNow;
        _listening = true;
    }

    public void Stop()
    {
        if (_listening)
        {
            _windows.Add((_from, DateTime.UtcNow));
        }
        _listening = false;
    }

    public void Print(int top)
    {
        // Let the last events arrive.
        Thread.Sleep(500);
        var byType = new Dictionary<string, int>();
        lock (_samples)
        {
            foreach (var (at, type) in _samples)
            {
                if (_windows.Exists(w => w.From <= at && at <= w.To))
                {
                    byType[type] = byType.GetValueOrDefault(type) + 1;
                }
            }
        }
        var list = byType.ToList();
        list.Sort((a, b) => b.Value.CompareTo(a.Value));
        Console.WriteLine();
        Console.WriteLine("Allocation samples by type:");
        foreach (var (type, count) in list.Take(top))
        {
            Console.WriteLine($"  {count,5}  {type}");
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)GC_KEYWORD);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName is null || !eventData.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal))
        {
            return;
        }
        var index = eventData.PayloadNames?.IndexOf("TypeName") ?? -1;
        if (index >= 0 && eventData.Payload?[index] is string type)
        {
            lock (_samples)
            {
                _samples.Add((eventData.TimeStamp.ToUniversalTime(), type));
            }
        }
    }
}
