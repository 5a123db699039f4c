/*
 * Checks the time server settings, the query against real and fake servers, and the memory that
 * retries use. Settings are applied to a ServerTimeManager, which queries on a worker and reports
 * through OnServerTimeSync once the host is stepped. The fake server either answers or stays
 * silent, which makes success and timeout repeatable. The two allocation tests read a per-thread
 * counter, so the worker's cost and the main thread's cost are measured separately.
 */
using Varnhold.Core.Clock;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Platform;
using Varnhold.Engine.Scenes;
using Xunit.Abstractions;

namespace Varnhold.Game.Tests.Core;

public sealed class ServerTimeSettingsTests(ITestOutputHelper output)
{
    [Fact]
    public void The_shipped_settings_name_the_servers_port_and_timeouts()
    {
        using var game = new GameHost();
        var manager = new SceneObject("Time").AddComponent<ServerTimeManager>();
        // Opened after the manager is created, so the empty log speaks for ApplyTo alone.
        using var log = new LogCapture();
        TimeServerSettings.ApplyTo(manager);
        Assert.Empty(log.Lines);
        Assert.NotEmpty(manager.Servers);
        Assert.All(manager.Servers, s => Assert.False(string.IsNullOrEmpty(s.Server)));
        Assert.Equal(123, manager.Port);
        Assert.Equal(ServerTimeManager.TimeoutMilliseconds, manager.AttemptTimeoutMilliseconds);
        Assert.Equal(5f, manager.TimeoutTime);
    }

    /// <summary>
    /// Each row pairs a settings text with words that its error must contain. 70000 lies above
    /// 65535, the highest port, and the last row is JSON cut off in the middle.
    /// </summary>
    [Theory]
    [InlineData("[1]", "must be a JSON object")]
    [InlineData("{\"Servers\":{}}", "Servers must be a list")]
    [InlineData("{\"Servers\":[{\"Server\":3}]}", "Servers[0].Server")]
    [InlineData("{\"Servers\":[],\"Port\":70000}", "Port must be")]
    [InlineData("{\"Servers\":[],\"AttemptTimeoutMilliseconds\":\"x\"}", "AttemptTimeoutMilliseconds must be")]
    [InlineData("{\"Servers\":[],\"TimeoutTime\":-1}", "TimeoutTime must be")]
    [InlineData("{\"Servers\":[", "not valid JSON")]
    public void A_bad_settings_field_is_named_and_keeps_its_default(string json, string error)
    {
        using var game = new GameHost();
        var manager = new SceneObject("Time").AddComponent<ServerTimeManager>();
        using var log = new LogCapture();
        TimeServerSettings.Apply(manager, json);
        Assert.True(log.Contains(error, LogLevel.Error), string.Join("\n", log.Lines));
        // After an error the three values must still be the defaults, whichever field was bad.
        Assert.Equal(123, manager.Port);
        Assert.Equal(ServerTimeManager.TimeoutMilliseconds, manager.AttemptTimeoutMilliseconds);
        Assert.Equal(5f, manager.TimeoutTime);
    }

    [Fact]
    public void Settings_can_point_the_game_at_a_local_server()
    {
        using var game = new GameHost();
        using var server = new FakeSntpServer(FakeSntpServer.Reply.Good);
        var results = new List<bool>();
        ServerTimeManager.OnServerTimeSync += results.Add;
        var manager = new SceneObject("Time").AddComponent<ServerTimeManager>();
        Assert.True(TimeServerSettings.Apply(manager,
            "{\"Servers\":[{\"ServerID\":\"local\",\"Server\":\"127.0.0.1\"}],\"Port\":" + server.Port + ",\"AttemptTimeoutMilliseconds\":500}"));
        manager.UseServerTime = true;
        // A frame has to run before PendingAttempt is read, so that the manager can begin its
        // query.
        game.Host.Step();
        Assert.True(game.WaitFor(manager.PendingAttempt, () => results.Count > 0));
        // The answer arrives on a worker, and up to 10 frames are allowed for the main thread to
        // raise the event.
        Assert.True(game.Host.StepUntil(() => results.Count > 0, 10));
        Assert.Equal([true], results);
        // Today has to come from the fake server's reply and not from the device clock.
        Assert.Equal(new DateTime(2026, 1, 1), ServerTimeManager.Today);
    }

    [Fact]
    public void A_real_local_time_server_gives_a_time_close_to_the_device_clock()
    {
        var time = ServerTimeManager.QueryTime(DesktopPlatformServices.Shared, "127.0.0.1", 123, 1000);
        if (time is null)
        {
            output.WriteLine("No time server answers on 127.0.0.1:123 (install and start chrony or ntpd): this test did not run");
            return;
        }
        // Duration drops the sign, so the server may be up to 5 seconds ahead of the device or
        // behind it.
        Assert.InRange((time.Value - DateTime.UtcNow).Duration().TotalSeconds, 0, 5);
    }

    [Fact]
    public void A_retry_reuses_its_socket_and_buffers()
    {
        using var silent = new FakeSntpServer(FakeSntpServer.Reply.None);
        using var socket = DesktopPlatformServices.Shared.OpenDatagram();
        var request = new byte[SntpPacket.SIZE];
        var reply = new byte[1024];
        // Warm-up: costs that arise once, on the first calls, are paid before the measuring
        // starts.
        for (var i = 0; i < 3; i++)
        {
            Assert.Null(ServerTimeManager.QueryTime(socket, "127.0.0.1", silent.Port, 1, request, reply));
        }
        // The least of a few rounds: a busy machine can make the runtime allocate once in a round that is not ours.
        var perAttempt = long.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            // Counts the bytes allocated by this thread. QueryTime is called directly here, so its
            // own allocations on this thread are included.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                ServerTimeManager.QueryTime(socket, "127.0.0.1", silent.Port, 1, request, reply);
            }
            perAttempt = Math.Min(perAttempt, (GC.GetAllocatedBytesForCurrentThread() - before) / 20);
        }
        output.WriteLine(perAttempt + " bytes per attempt on the worker");
        // The limit is far below the 1024 bytes of the reply buffer, so allocating a new buffer
        // for each attempt would fail the test.
        Assert.True(perAttempt <= 64, perAttempt + " bytes per attempt on the worker");
    }

    [Fact]
    public void Retrying_allocates_little_on_the_main_thread()
    {
        using var game = new GameHost();
        using var silent = new FakeSntpServer(FakeSntpServer.Reply.None);
        // Room for 256 results, so that the list does not grow, and allocate, while the
        // measurement runs.
        var results = new List<bool>(256);
        ServerTimeManager.OnServerTimeSync += results.Add;
        var manager = new SceneObject("Time").AddComponent<ServerTimeManager>();
        manager.Servers.Add(new ServerTimeManager.NTPServer { ServerID = "a", Server = "127.0.0.1" });
        manager.Port = silent.Port;
        manager.AttemptTimeoutMilliseconds = 1;
        // A short timeout, together with the 1 millisecond attempts, lets many failed rounds pass
        // in little time.
        manager.TimeoutTime = 0.05f;
        game.Host.Step();

        long allocated = 0;
        const int ATTEMPTS = 40;
        // The first 5 rounds warm up and are not counted, which leaves 40 for the average.
        for (var i = 0; i < ATTEMPTS + 5; i++)
        {
            var done = results.Count + 1;
            var before = GC.GetAllocatedBytesForCurrentThread();
            // One round lasts until one more result is reported. Each pass waits for the worker
            // and then steps a frame, in which the main thread can pick up the outcome.
            while (results.Count < done)
            {
                // No lambdas here: they would be counted against the manager.
                var attempt = manager.PendingAttempt!;
                // Waits on this thread instead of awaiting, since a continuation could resume on
                // another thread, whose allocation counter is a different one.
                while (!attempt.IsCompleted)
                {
                    Thread.Yield();
                }
                game.Host.Step();
            }
            // The wait before the next attempt.
            game.Host.Step(4);
            if (i >= 5)
            {
                // Adds what this round allocated, including the frames of the wait after it, so
                // the average covers the whole retry cycle.
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        output.WriteLine(allocated / ATTEMPTS + " bytes per attempt on the main thread");
        Assert.True(allocated / ATTEMPTS <= 400, allocated / ATTEMPTS + " bytes per attempt on the main thread");
    }
}
