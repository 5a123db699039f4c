using Varnhold.Core.Clock;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Loot;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Opens the gift calendar as the store opens it. Stand-in: the general store, which hosts the calendar, does not
/// exist yet; it waits for the stores issue, which then runs these calls at its own set-up.
/// </summary>
public sealed class DailyRewardsSceneDirector : SceneComponent
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public DailyRewardController? Controller;

    /// <summary>The showcase runs on a throwaway save: with no time servers it takes the device clock as network time.</summary>
    public bool DeviceClockAsNetworkTime = true;
#pragma warning restore IDE1006

    protected override void OnCreate()
    {
        if (DeviceClockAsNetworkTime && !ServerTimeManager.IsTimeSynced())
        {
            SceneManager.FindFirstOfType<ServerTimeManager>(true)?.SetNetworkTime(SystemClock.UtcNow);
        }
        if (Controller is null)
        {
            return;
        }
        Controller.CheckForReset();
        Controller.MoveToNextDay();
        Controller.Init();
    }
}
