using System.Globalization;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.UI.Localization;

namespace Varnhold.Stores;

/// <summary>The gift calendar's tile on the store's front: what the calendar offers now, and when.</summary>
public sealed class StoreDailyRewardUI : SceneComponent
{
    public Image? ItemImage;
    public Image? PlatformImage;
    public Image? BottomImage;
    public Text? BottomImageText;
    public Text? TopText;
    public Text? BottomText;

    /// <summary>Shows <paramref name="day"/>, the calendar day to be claimed next, by the calendar's state.</summary>
    public void Set(int day)
    {
        switch (DailyRewardController._DailyState)
        {
            case DailyRewardController.DailyState.NextDay:
                SetNextDay();
                break;
            case DailyRewardController.DailyState.NextDayClaimed:
                SetTomorrow(day);
                break;
            default:
                SetToday();
                break;
        }
    }

    public void SetToday() => Show(Strings.GetIt, Strings.Today);

    public void SetNextDay() => Show(Strings.GetNow, Strings.NextDay);

    public void SetTomorrow(int day) => Show(Strings.Tomorrow, string.Format(CultureInfo.InvariantCulture, "{0} {1}", Strings.Day, day));

    private void Show(string top, string bottom)
    {
        if (TopText is not null)
        {
            TopText.Value = top;
        }
        if (BottomText is not null)
        {
            BottomText.Value = bottom;
        }
    }
}
