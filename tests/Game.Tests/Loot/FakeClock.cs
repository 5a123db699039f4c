using Varnhold.Core.Clock;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Loot;

/// <summary>
/// The timed features' clock under the test's hand: a device clock it sets, and network time that arrives when
/// the test says so (and can jump, as a restart days later would see it).
/// </summary>
internal sealed class FakeClock
{
    private readonly ServerTimeManager _manager;

    /// <summary>The device clock, any time the test likes (a wrong one included).</summary>
    public DateTime Device { get; set; }

    public FakeClock(DateTime device)
    {
        Device = device;
        ServerTimeManager.DeviceClock = () => Device;
        var holder = new SceneObject("ServerTimeManager");
        SceneObject.KeepAcrossLoads(holder);
        _manager = holder.AddComponent<ServerTimeManager>();
        _manager.UseServerTime = true;
    }

    /// <summary>Network time arrives (again) and reads <paramref name="now"/>.</summary>
    public void Sync(DateTime now) => _manager.SetNetworkTime(now);
}
