using System.Collections;
using System.Net.Sockets;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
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
    private const int POLL_MILLISECONDS = 10;

    private static ServerTimeManager? _instance;

    private float _responseReceivedTime;
    private NTPServer? _currentServer;
    private int _retryCount;
    private int _serverInt;
    private bool _dateSynchronized;
    private DateTime _ntpDate;
    private Routine? _reSyncRoutine;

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
                return SystemClock.UtcNow;
            }
            return m._ntpDate.AddSeconds(Time.RealTime - m._responseReceivedTime);
        }
    }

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
        if (_dateSynchronized)
        {
            return;
        }
        var host = GetServer();
        var port = Port;
        var timeout = AttemptTimeoutMilliseconds;
        // The answer is handed back through the loop's queue, not through whatever context the caller had: the
        // first attempt starts from OnCreate, which may run outside a frame.
        var loop = EngineLoop.Current;
        var attempt = Task.Run(() => QueryTime(host, port, timeout));
        PendingAttempt = attempt;
        attempt.ContinueWith(t => loop.Post(() => OnAttemptFinished(t)), TaskScheduler.Default);
    }

    private void OnAttemptFinished(Task<DateTime?> attempt)
    {
        DateTime? time = null;
        if (attempt.IsFaulted)
        {
            Log.Warning(LOG_PREFIX + " attempt failed: " + attempt.Exception?.GetBaseException().Message);
        }
        else if (attempt.IsCompletedSuccessfully)
        {
            time = attempt.Result;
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
        yield return new WaitSeconds(TimeoutTime);
        _reSyncRoutine = null;
        Synchronize();
    }

    /// <summary>One attempt on a worker thread: the server's time, or null for any failure.</summary>
    internal static async Task<DateTime?> QueryTime(string host, int port, int timeoutMilliseconds)
    {
        if (string.IsNullOrEmpty(host))
        {
            return null;
        }
        try
        {
            using var udp = new UdpClient();
            udp.Connect(host, port);
            var stamp = SntpPacket.ToTimestamp(SystemClock.UtcNow);
            var request = SntpPacket.BuildRequest(stamp);
            udp.Send(request, request.Length);
            var start = SystemClock.MonotonicMilliseconds;
            while (udp.Available == 0 && SystemClock.MonotonicMilliseconds - start < timeoutMilliseconds)
            {
                await Task.Delay(POLL_MILLISECONDS).ConfigureAwait(false);
            }
            if (udp.Available == 0)
            {
                return null;
            }
            System.Net.IPEndPoint? from = null;
            var reply = udp.Receive(ref from);
            return SntpPacket.ReadTime(reply, stamp);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or ArgumentException)
        {
            return null;
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        OnServerTimeSync = null;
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
