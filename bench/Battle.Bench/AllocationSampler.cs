using System.Diagnostics.Tracing;

namespace Varnhold.Bench.Battle;

/// <summary>
/// Counts the runtime's allocation samples (one per ~100 KB allocated) by type while it listens; set
/// BENCH_SAMPLE_ALLOCATIONS=1 to print the top types after the measured frames.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const long GC_KEYWORD = 0x1;
    private readonly Dictionary<string, int> _byType = [];
    private bool _listening;

    public void Start() => _listening = true;

    public void Stop() => _listening = false;

    public void Print(int top)
    {
        var list = _byType.ToList();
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
        if (!_listening || eventData.EventName is null || !eventData.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal))
        {
            return;
        }
        var index = eventData.PayloadNames?.IndexOf("TypeName") ?? -1;
        if (index >= 0 && eventData.Payload?[index] is string type)
        {
            lock (_byType)
            {
                _byType[type] = _byType.GetValueOrDefault(type) + 1;
            }
        }
    }
}
