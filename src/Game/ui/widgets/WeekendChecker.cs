using Varnhold.Core.Clock;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Widgets;

/// <summary>Keeps its object only at weekends (the player's local date), decided once on the first frame.</summary>
public class WeekendChecker : SceneComponent
{
    protected override void OnFirstFrame() => WeekendCheck();

    public void WeekendCheck() => SceneObject.SetActive(IsWeekend(ServerTimeManager.TimeNow.ToLocalTime()));

    public static bool IsWeekend(DateTime local) => local.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
}
