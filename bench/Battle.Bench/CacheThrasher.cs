namespace Varnhold.Bench.Battle;

/// <summary>
/// A thread that keeps writing over a buffer larger than the shared cache, line by line, for as long as the bench
/// runs (<c>BENCH_THRASH=MB</c>): what the battle kept in the shared cache between its reads is pushed out, at every
/// scale alike. If a scale's frame costs more per item only because its data outgrows the cache, the 1× battle loses
/// that advantage with the thrasher running and the ratios fall; work that grows faster than the field does not.
/// </summary>
internal sealed class CacheThrasher : IDisposable
{
    private readonly Thread _thread;
    private readonly byte[] _buffer;
    private volatile bool _stop;

    private CacheThrasher(int megabytes)
    {
        _buffer = GC.AllocateUninitializedArray<byte>(megabytes << 20, pinned: true);
        _thread = new Thread(Run) { IsBackground = true, Name = "cache thrasher" };
        _thread.Start();
    }

    public static CacheThrasher? FromEnvironment() =>
        Environment.GetEnvironmentVariable("BENCH_THRASH") is { } mb ? new CacheThrasher(int.Parse(mb, System.Globalization.CultureInfo.InvariantCulture)) : null;

    private void Run()
    {
        var b = _buffer;
        byte v = 0;
        while (!_stop)
        {
            v++;
            for (var i = 0; i < b.Length; i += 64)
            {
                b[i] = v;
            }
        }
    }

    public void Dispose()
    {
        _stop = true;
        _thread.Join();
    }
}
