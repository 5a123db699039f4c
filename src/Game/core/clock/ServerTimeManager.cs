using System.Collections;
using System.Net.Sockets;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Platform;
using Varnhold.Engine.Scenes;
using Varnhold.Services;

namespace Varnhold.Core.Clock;

/// <summary>
/// Network time for the timed features. It asks the authored time servers over UDP, two attempts per server, and
/// after the first good answer keeps time by adding the real time elapsed since. Until then, and always while
/// <see cref="UseServerTime"/> is off, time is the device clock, in UTC either way.
/// </summary>
public sealed class ServerTimeManager : Manager
{
    /// <summary>How long one attempt waits for an answer by default.</summary>
#pragma warning disable IDE1006 // the name every caller knows
    public const int TimeoutMilliseconds = 5000;
#pragma warning restore IDE1006

    private const string LOG_PREFIX = "<b><color=#00ACCFff>Server time =></color></b>";
    // Room for a reply with extension fields; anything longer is cut and still read from its first 48 bytes.
    private const int REPLY_BUFFER = 1024;

    private static ServerTimeManager? _instance;

    private float _responseReceivedTime;
    private NTPServer? _currentServer;
    private int _retryCount;
    private int _serverInt;
    private bool _dateSynchronized;
    private DateTime _ntpDate;
    private Routine? _reSyncRoutine;

    // One socket and one pair of buffers for every attempt: a retry every few seconds while offline must not
    // allocate. Only one attempt runs at a time, so the worker owns them while it runs.
    private readonly byte[] _request = new byte[SntpPacket.SIZE];
    private readonly byte[] _reply = new byte[REPLY_BUFFER];
    private IDatagramSocket? _socket;
    private IPlatformServices? _platform;
    private EngineLoop? _loop;
    private Func<DateTime?>? _runAttempt;
    private Action? _onAttemptFinished;
    private WaitSeconds? _wait;
    private string _attemptHost = "";
    private int _attemptPort;
    private int _attemptTimeout;
    private DateTime? _attemptResult;
    private string? _attemptError;
    private volatile bool _attemptRunning;
    private volatile bool _destroyed;

    /// <summary>The time servers, tried in order (authored).</summary>
    public List<NTPServer> Servers = [];

    /// <summary>Whether <see cref="TimeNow"/> follows the network time once it has arrived (authored).</summary>
    public bool UseServerTime;

    /// <summary>Seconds of game time between a failed attempt and the next.</summary>
    public float TimeoutTime = 5f;

    /// <summary>Attempts per server before moving on.</summary>
    public int MaxRetriesOnSameServer = 2;

    /// <summary>The servers' UDP port.</summary>
    public int Port = 123;

    /// <summary>How long one attempt waits for an answer, in milliseconds.</summary>
    public int AttemptTimeoutMilliseconds = TimeoutMilliseconds;

    /// <summary>The result of every attempt: true when an answer arrived, false after a failed attempt.</summary>
    public static event Action<bool>? OnServerTimeSync;

    /// <summary>Now: the network time plus the real time since it arrived, or the device clock; always UTC.</summary>
    public static DateTime TimeNow
    {
        get
        {
            var m = _instance;
            if (m is null || !m.UseServerTime || !m._dateSynchronized)
            {
                return DeviceClock();
            }
            return m._ntpDate.AddSeconds(Time.RealTime - m._responseReceivedTime);
        }
    }

    // The device clock; tests put a clock of their own in its place to run days in a frame.
    internal static Func<DateTime> DeviceClock = static () => SystemClock.UtcNow;

    /// <summary>The date part of <see cref="TimeNow"/>.</summary>
    public static DateTime Today => TimeNow.Date;

    /// <summary>Whether an answer has been received.</summary>
    public static bool IsTimeSynced() => _instance is not null && _instance._dateSynchronized;

    /// <summary>The attempt in flight, for callers that must wait for it off the frame loop.</summary>
    internal Task<DateTime?>? PendingAttempt { get; private set; }

    protected override void OnCreate()
    {
        if (_instance is { IsDestroyed: false } && _instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        _instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
        _destroyed = true;
        if (!_attemptRunning)
        {
            CloseSocket();
        }
    }

    public override void InitManager()
    {
    }

    protected override void OnFirstFrame() => Synchronize();

    /// <summary>Waits <see cref="TimeoutTime"/> seconds of game time, then tries again.</summary>
    public void ReSyncDate()
    {
        StopSyncRoutine();
        _reSyncRoutine = StartRoutine(WaitAndRetry());
    }

    /// <summary>Takes a time as if a server had answered with it; tests set the network clock this way.</summary>
    internal void SetNetworkTime(DateTime time)
    {
        _dateSynchronized = true;
        _ntpDate = time;
        HandleSuccess();
    }

    /// <summary>Stops the pending wait before the next attempt.</summary>
    public void StopSyncRoutine()
    {
        StopRoutine(_reSyncRoutine);
        _reSyncRoutine = null;
    }

    /// <summary>Counts a failed attempt: the same server once more, then the next one.</summary>
    public void OnRetryServer()
    {
        if (_retryCount < MaxRetriesOnSameServer - 1)
        {
            _retryCount++;
        }
        else
        {
            _retryCount = 0;
            _serverInt++;
        }
    }

    /// <summary>The host of the server to ask now (wrapping to the first after the last).</summary>
    public string GetServer()
    {
        if (_serverInt >= Servers.Count)
        {
            _serverInt = 0;
        }
        _currentServer = Servers.Count > 0 ? Servers[_serverInt] : null;
        return _currentServer?.Server ?? "";
    }

    private void Synchronize()
    {
        if (_dateSynchronized || _attemptRunning)
        {
            return;
        }
        if (Servers.Count == 0)
        {
            // Network time is switched off: no sync is reported once, and the local clock stands in.
            EngineLoop.Current.Post(() =>
            {
                if (!IsDestroyed)
                {
                    OnServerTimeSync?.Invoke(false);
                }
            });
            return;
        }
        _attemptHost = GetServer();
        _attemptPort = Port;
        _attemptTimeout = AttemptTimeoutMilliseconds;
        // The answer comes back through the loop's queue, not through whatever context the caller had: the first
        // attempt starts from OnCreate, which may run outside a frame.
        _loop = EngineLoop.Current;
        _platform = _loop.Platform;
        _attemptRunning = true;
        PendingAttempt = Task.Run(_runAttempt ??= RunAttempt);
    }

    // On a worker thread.
    private DateTime? RunAttempt()
    {
        DateTime? time = null;
        try
        {
            _socket ??= _platform!.OpenDatagram();
            time = QueryTime(_socket, _attemptHost, _attemptPort, _attemptTimeout, _request, _reply);
        }
        catch (Exception e)
        {
            // Unreachable hosts and refused ports are ordinary while offline and stay quiet; anything else is
            // reported. Either way the answer is posted back, and a socket that failed is not used again.
            if (e is not (SocketException or ObjectDisposedException))
            {
                _attemptError = e.GetType().Name + ": " + e.Message;
            }
            CloseSocket();
        }
        _attemptResult = time;
        if (_destroyed)
        {
            CloseSocket();
        }
        _attemptRunning = false;
        _loop!.Post(_onAttemptFinished ??= OnAttemptFinished);
        return time;
    }

    private void OnAttemptFinished()
    {
        var time = _attemptResult;
        if (_attemptError is { } error)
        {
            _attemptError = null;
            Log.Warning(LOG_PREFIX + " attempt failed: " + error);
        }
        if (IsDestroyed)
        {
            return;
        }
        if (time is { } t)
        {
            _dateSynchronized = true;
            _ntpDate = t;
            HandleSuccess();
        }
        else
        {
            HandleFailure();
        }
    }

    private void HandleSuccess()
    {
        StopSyncRoutine();
        _responseReceivedTime = Time.RealTime;
        OnServerTimeSync?.Invoke(true);
        if (_currentServer is not null)
        {
            AnalyticsManager.ServerTimerServer(_currentServer);
        }
    }

    private void HandleFailure()
    {
        StopSyncRoutine();
        OnRetryServer();
        OnServerTimeSync?.Invoke(false);
        if (SceneObject.ActiveInHierarchy)
        {
            ReSyncDate();
        }
    }

    private IEnumerator WaitAndRetry()
    {
        if (_wait is null || _wait.Seconds != TimeoutTime)
        {
            _wait = new WaitSeconds(TimeoutTime);
        }
        yield return _wait;
        _reSyncRoutine = null;
        Synchronize();
    }

    /// <summary>
    /// One exchange with a time server on <paramref name="socket"/>, reusing the caller's buffers: the server's
    /// time, or null when it does not answer in time or answers with anything but a trustworthy reply. Blocks the
    /// calling worker thread up to the timeout. Socket errors are thrown.
    /// </summary>
    internal static DateTime? QueryTime(IDatagramSocket socket, string host, int port, int timeoutMilliseconds, byte[] request, byte[] reply)
    {
        if (string.IsNullOrEmpty(host))
        {
            return null;
        }
        socket.Connect(host, port);
        var stamp = SntpPacket.ToTimestamp(SystemClock.UtcNow);
        SntpPacket.WriteRequest(request, stamp);
        socket.Send(request.AsSpan(0, SntpPacket.SIZE));
        // Junk may come before the answer: every datagram is read until a trusted one or the timeout.
        var deadline = SystemClock.MonotonicMilliseconds + timeoutMilliseconds;
        var remaining = timeoutMilliseconds;
        while (remaining > 0)
        {
            var length = socket.Receive(reply, remaining);
            if (length < 0)
            {
                return null;
            }
            if (SntpPacket.ReadTime(reply.AsSpan(0, length), stamp) is { } time)
            {
                return time;
            }
            remaining = (int)Math.Min(int.MaxValue, deadline - SystemClock.MonotonicMilliseconds);
        }
        return null;
    }

    /// <summary>One exchange on a socket of its own; null for any failure.</summary>
    internal static DateTime? QueryTime(IPlatformServices platform, string host, int port, int timeoutMilliseconds)
    {
        using var socket = platform.OpenDatagram();
        try
        {
            return QueryTime(socket, host, port, timeoutMilliseconds, new byte[SntpPacket.SIZE], new byte[REPLY_BUFFER]);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    private void CloseSocket()
    {
        _socket?.Dispose();
        _socket = null;
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        OnServerTimeSync = null;
        DeviceClock = static () => SystemClock.UtcNow;
    }

    /// <summary>One time server: a label reported to analytics and its host name.</summary>
    public sealed class NTPServer
    {
        /// <summary>The label reported to analytics.</summary>
        public string ServerID { get; set; } = "";

        /// <summary>The host name.</summary>
        public string Server { get; set; } = "";
    }
}
