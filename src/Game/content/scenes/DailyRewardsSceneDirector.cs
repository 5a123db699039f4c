using Varnhold.Core.Clock;
using Varnhold.Engine.Scenes;
using Varnhold.Loot;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Opens the gift calendar alone, as the general store opens it over its strip.
/// </summary>
public sealed class DailyRewardsSceneDirector : SceneComponent
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public DailyRewardController? Controller;

#pragma warning restore IDE1006

    protected override void OnCreate()
    {
        ShowcaseManagers.Start();
        // The showcase runs on a throwaway save: a clock with no time servers to ask takes the device clock as
        // network time, so the calendar can be claimed offline.
        if (SceneManager.FindFirstOfType<ServerTimeManager>(true) is { UseServerTime: false } clock && !ServerTimeManager.IsTimeSynced())
        {
            clock.SetNetworkTime(ServerTimeManager.TimeNow);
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
