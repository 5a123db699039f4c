/*
 * Runs the free chest against a fake time server whose time differs from the pinned device clock.
 * Both tests start the game on that server, collect one chest through the interface and then
 * disturb something, either the device clock or the saved due time. The loot box count and the
 * readiness of the next chest show whether that gained anything.
 */
using Varnhold.Core.Clock;
using Varnhold.Engine.Loop;
using Varnhold.Game.Tests.Core;
using Varnhold.Loot;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Loot;

/// <summary>The timed rewards once a time server has answered: a device clock that disagrees gains nothing.</summary>
public sealed class NetworkClockTests : IDisposable
{
    private static readonly DateTime _network = new(2031, 3, 1, 12, 5, 0, DateTimeKind.Utc);
    private static readonly DateTime _device = new(2031, 3, 1, 14, 30, 0, DateTimeKind.Utc);

    private readonly FreeChestHost _game = new();
    /// <summary>
    /// The server answers in whole seconds counted from 1900, as SNTP does. The cast to uint holds
    /// for this 2031 date, since the 32-bit count only wraps in 2036.
    /// </summary>
    private readonly FakeSntpServer _server = new(FakeSntpServer.Reply.Good, (uint)(_network - new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalSeconds, 0);

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_device_clock_moved_forward_does_not_ready_the_next_free_chest()
    {
        _game.StartOnTimeServer(_server.Port, _device);
        // A range and not an exact match, because time runs on after the answer.
        Assert.InRange(ServerTimeManager.TimeNow, _network, _network.AddMinutes(1));

        _game.Tap(FreeChestHost.Find("FreeChest").Transform);
        _game.Settle();
        _game.Tap(PopupsManager.GetLootInfoController()!.CollectButton!);
        _game.Settle();
        Assert.Equal(1, LootBoxManager.LootBoxesCount());

        // The next chest waits an hour of network time, whatever the device says.
        SystemClock.Pin(_device.AddMinutes(70));
        // The device now reads 15:40, seventy minutes on, which would be past the hour if the
        // device clock counted.
        _game.Settle(2);
        Assert.False(FreeChestsController.IsChestReady());
        Assert.StartsWith("00:59:", FreeChestsController.Instance!.FreeGiftText!.Value);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("garbage")]
    [InlineData("")]
    public void A_removed_or_damaged_free_chest_time_reads_as_not_due_and_is_told(string? damaged)
    {
        _game.StartOnTimeServer(_server.Port, _device);
        _game.Tap(FreeChestHost.Find("FreeChest").Transform);
        _game.Settle();
        _game.Tap(PopupsManager.GetLootInfoController()!.CollectButton!);
        _game.Settle();
        // Quit comes before the damage, so the running game cannot write its good value back over
        // the edited file.
        Progression.ManagersFixture.Quit();
        _game.Host.Step();
        Support.DamagedSave.Text(Path.Combine(_game.DataDir, "prefs.json"), FreeChestsController.NEXT_TIME_KEY, _ => damaged);

        using var log = new Engine.Diagnostics.LogCapture();
        _game.StartOnTimeServer(_server.Port, _device.AddDays(1));
        Assert.False(FreeChestsController.IsChestReady());
        Assert.True(log.Contains(FreeChestsController.NEXT_TIME_KEY, Engine.Diagnostics.LogLevel.Error));
        // Still the one box collected before the damage, although the device has moved on a day.
        Assert.Equal(1, LootBoxManager.LootBoxesCount());
    }
}
