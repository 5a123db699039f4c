namespace Varnhold.Bench.Battle;

/// <summary>
/// Switches `perf record --control fifo:CTL,ACK -D -1` on and off around the measured rounds, so a profile holds the
/// battle's frames and none of the set-up, the warm-up or the arrows' relaunches.
/// </summary>
internal sealed class PerfControl : IDisposable
{
    private readonly StreamWriter _control;
    private readonly StreamReader? _ack;

    private PerfControl(string control, string? ack)
    {
        _control = new StreamWriter(new FileStream(control, FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        _ack = ack is null ? null : new StreamReader(new FileStream(ack, FileMode.Open, FileAccess.Read));
    }

    /// <summary>"CTL" or "CTL,ACK" (the fifos' paths), or null for no profiler.</summary>
    public static PerfControl? Open(string? fifos)
    {
        if (string.IsNullOrEmpty(fifos))
        {
            return null;
        }
        var parts = fifos.Split(',');
        return new PerfControl(parts[0], parts.Length > 1 ? parts[1] : null);
    }

    public void Enable() => Say("enable");

    public void Disable() => Say("disable");

    // perf answers each command on the ack fifo once it is carried out.
    private void Say(string command)
    {
        _control.WriteLine(command);
        _ack?.ReadLine();
    }

    public void Dispose()
    {
        _control.Dispose();
        _ack?.Dispose();
    }
}
