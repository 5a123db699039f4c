/*
 * Checks the game's clock from the raw time packet up to the manager that keeps UTC time, plus the
 * queue that brings worker results to the main thread. The packet and query tests call static
 * methods directly, with a local fake server in place of the internet. The manager tests spawn a
 * ServerTimeManager inside a GameHost and step frames by hand, since an attempt finishes on a
 * worker but its result is only handled in a frame. Spawn sets the manager up, FinishAttempt
 * carries one attempt through to its reported result, and each outcome arrives as a bool from the
 * static OnServerTimeSync event.
 */
using Varnhold.Core.Clock;
using Varnhold.Engine.Platform;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

public class ServerTimeTests
{
    /// <summary>
    /// The time an accepted reply must yield. Its half second makes a parser that drops the
    /// fraction fail.
    /// </summary>
    private static readonly DateTime _answer = new(2026, 1, 1, 0, 0, 0, 500, DateTimeKind.Utc);

    [Fact]
    public void A_transmit_timestamp_reads_as_utc_milliseconds_since_1900()
    {
        // The first number is whole seconds since 1900: less the 2,208,988,800 seconds up to 1970
        // it leaves 1,704,067,200, which is 1 January 2024. The second counts 2^32nds of a second,
        // so 2^31 is 500 ms.
        var t = SntpPacket.FromTimestamp(3_913_056_000, 1u << 31);
        Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 0, 500, DateTimeKind.Utc), t);
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, t.Kind);
        var request = SntpPacket.BuildRequest(42);
        Assert.Equal(48, request.Length);
        // 27 is 00 011 011 in binary: no leap warning, version 3, mode 3 (client).
        Assert.Equal(27, request[0]);
    }

    [Theory]
    [InlineData(FakeSntpServer.Reply.Good, true)]
    [InlineData(FakeSntpServer.Reply.ClientMode, false)]
    [InlineData(FakeSntpServer.Reply.BroadcastMode, false)]
    [InlineData(FakeSntpServer.Reply.ZeroTransmit, false)]
    [InlineData(FakeSntpServer.Reply.WrongOriginate, false)]
    [InlineData(FakeSntpServer.Reply.Short, false)]
    [InlineData(FakeSntpServer.Reply.None, false)]
    [InlineData(FakeSntpServer.Reply.Garbage, false)]
    [InlineData(FakeSntpServer.Reply.KissOfDeath, false)]
    [InlineData(FakeSntpServer.Reply.Unsynchronised, false)]
    [InlineData(FakeSntpServer.Reply.LeapAlarm, false)]
    [InlineData(FakeSntpServer.Reply.TooEarly, false)]
    [InlineData(FakeSntpServer.Reply.TooLate, false)]
    [InlineData(FakeSntpServer.Reply.Flood, true)]
    [InlineData(FakeSntpServer.Reply.Oversized, true)]
    [InlineData(FakeSntpServer.Reply.VersionZero, false)]
    [InlineData(FakeSntpServer.Reply.VersionFour, true)]
    public void Only_a_proper_server_reply_to_our_request_gives_a_time(FakeSntpServer.Reply reply, bool trusted)
    {
        // Each case gets its own server, so the request count below belongs to this query alone.
        using var server = new FakeSntpServer(reply);
        // A good answer returns at once, so its wait can be long: a flood of junk packets can take a loaded machine past 300 ms.
        var time = ServerTimeManager.QueryTime(DesktopPlatformServices.Shared, "127.0.0.1", server.Port, trusted ? 3000 : 300);
        Assert.Equal(trusted ? _answer : null, time);
        // Rejected or missing replies must not make the query send again; retrying is the
        // manager's job.
        Assert.Equal(1, server.Requests);
    }

    /// <summary>
    /// Sets the manager up before the caller's first Step, which must come before PendingAttempt is
    /// used. Each host string serves as both ID and address, and the hosts share one port.
    /// </summary>
    private static ServerTimeManager Spawn(GameHost game, int port, bool useServerTime, params string[] hosts)
    {
        var manager = new SceneObject("ServerTimeManager").AddComponent<ServerTimeManager>();
        foreach (var h in hosts)
        {
            manager.Servers.Add(new ServerTimeManager.NTPServer { ServerID = h, Server = h });
        }
        manager.Port = port;
        // Short, because a silent server costs this much real time on each attempt.
        manager.AttemptTimeoutMilliseconds = 200;
        manager.UseServerTime = useServerTime;
        return manager;
    }

    // The attempt runs on a worker; wait for it off the frame loop, then let its continuation run in a frame.
    private static void FinishAttempt(GameHost game, ServerTimeManager manager, List<bool> results)
    {
        // Counting from the current total lets the same list serve several attempts in a row.
        var before = results.Count;
        Assert.True(game.WaitFor(manager.PendingAttempt, () => results.Count > before));
        // Other posted work may come first: step until the answer itself has been handled (a few frames at most).
        for (var i = 0; i < 10 && results.Count == before; i++)
        {
            game.Host.Step();
            // Waits up to 500 ms for the worker to post something, so the ten steps are not used
            // up before there is work to run.
            SpinWait.SpinUntil(() => results.Count > before || game.Loop.MainThread.Pending > 0, 500);
        }
    }

    [Fact]
    public void After_an_answer_time_follows_real_time_from_it_in_utc()
    {
        using var game = new GameHost();
        using var server = new FakeSntpServer(FakeSntpServer.Reply.Good);
        var results = new List<bool>();
        ServerTimeManager.OnServerTimeSync += results.Add;
        // The clock must already be in UTC before any answer has come.
        Assert.Equal(DateTimeKind.Utc, ServerTimeManager.TimeNow.Kind);
        var manager = Spawn(game, server.Port, true, "127.0.0.1");
        game.Host.Step();
        FinishAttempt(game, manager, results);
        Assert.Equal([true], results);
        Assert.True(ServerTimeManager.IsTimeSynced());
        var start = ServerTimeManager.TimeNow;
        game.Host.Step(600);
        // 600 steps at 60 frames a second are 10 seconds of host time, however fast the test runs;
        // the difference is compared to three decimals.
        Assert.Equal(10, (ServerTimeManager.TimeNow - start).TotalSeconds, 3);
        Assert.Equal(DateTimeKind.Utc, ServerTimeManager.TimeNow.Kind);
        // The answer lies half a second after midnight, so ten seconds later it is still the same
        // day.
        Assert.Equal(new DateTime(2026, 1, 1), ServerTimeManager.Today);
        Assert.Contains("server_time_127.0.0.1", File.ReadAllText(Path.Combine(game.DataDir, "analytics.log")));
    }

    [Fact]
    public void Failed_attempts_retry_each_server_twice_five_seconds_apart_and_fall_back_to_the_device_clock()
    {
        using var game = new GameHost();
        using var silent = new FakeSntpServer(FakeSntpServer.Reply.None);
        var results = new List<bool>();
        ServerTimeManager.OnServerTimeSync += results.Add;
        var manager = Spawn(game, silent.Port, true, "127.0.0.1", "");
        game.Host.Step();
        // Five attempts cover two tries on each of the two entries and the return to the first.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            FinishAttempt(game, manager, results);
            Assert.Equal(attempt + 1, results.Count);
            if (attempt == 4)
            {
                break;
            }
            // The next attempt waits 5 s of game time.
            var previous = manager.PendingAttempt;
            // 290 frames are about 4.83 s, just short of the wait. The 12 frames further down
            // bring it to 302, about 5.03 s, so the retry must start between the two checks.
            game.Host.Step(60 * 5 - 10);
            // A retry replaces the PendingAttempt object, so comparing references shows whether a
            // new one has begun.
            Assert.Same(previous, manager.PendingAttempt);
            game.Host.Step(12);
            Assert.NotSame(previous, manager.PendingAttempt);
        }
        Assert.All(results, r => Assert.False(r));
        // Servers 1, 1, 2, 2, 1: the silent one was asked three times.
        Assert.Equal(3, silent.Requests);
        Assert.False(ServerTimeManager.IsTimeSynced());
        Assert.Equal(DateTimeKind.Utc, ServerTimeManager.TimeNow.Kind);
    }

    [Fact]
    public void With_network_time_switched_off_nothing_is_asked_and_no_sync_is_reported_once()
    {
        using var game = new GameHost();
        var results = new List<bool>();
        ServerTimeManager.OnServerTimeSync += results.Add;
        try
        {
            // No host is passed, so the server list stays empty although useServerTime is true.
            var manager = Spawn(game, 0, true);
            // 12 seconds would span two of the 5 s retry waits, so a repeated report would show up
            // as a second false.
            game.Host.Step(60 * 12);
            Assert.Null(manager.PendingAttempt);
            Assert.Equal([false], results);
            Assert.False(ServerTimeManager.IsTimeSynced());
        }
        finally
        {
            // Delegates are equal when target and method match, so this new results.Add removes
            // the one added above.
            ServerTimeManager.OnServerTimeSync -= results.Add;
        }
    }

    [Fact]
    public async Task The_main_thread_queue_runs_at_once_on_the_main_thread_and_next_frame_from_others()
    {
        using var game = new GameHost();
        new SceneObject("Queue").AddComponent<FromAsyncThread>();
        var order = new List<string>();
        FromAsyncThread.RunInMainThread(() => order.Add("main"));
        Assert.Equal(["main"], order);
        await Task.Run(() => FromAsyncThread.RunInMainThread(() => order.Add("worker")));
        // Finishing the worker's call only queues the action; it must not have run on the worker.
        // The steps below run it.
        Assert.Equal(["main"], order);
        game.Host.Step(2);
        Assert.Equal(["main", "worker"], order);
    }
}
