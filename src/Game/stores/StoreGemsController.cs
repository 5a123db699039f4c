/*
 * Refreshes the gems section on its first frame and at each shop opening, switching the badge by
 * the weekend alone and the animated mark by the weekend and the seen flag together.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Badges;

namespace Varnhold.Stores;

/// <summary>The gems section's weekend badge, and its animated mark until the weekend sale has been seen.</summary>
public sealed class StoreGemsController : SceneComponent
{
    public Image? TopPromoBadgeImage;
    public SimpleNotificationAnimation? SimpleNotification;

    [NotCloned] private bool _started;

    protected override void OnFirstFrame()
    {
        _started = true;
        GeneralStoreController.OnShopOpen += ToggleSelf;
        // Run once by hand, because a shop opening raised before the subscription would have been
        // missed.
        ToggleSelf();
    }

    protected override void OnDestroyed()
    {
        // A component destroyed before its first frame has not subscribed.
        if (_started)
        {
            GeneralStoreController.OnShopOpen -= ToggleSelf;
        }
    }

    public void ToggleSelf()
    {
        var weekend = GeneralStoreController.WeekendCheck();
        TopPromoBadgeImage?.SceneObject.SetActive(weekend);
        if (SimpleNotification is null)
        {
            return;
        }
        if (weekend && !OpenSupplyShopUI.HasSeenWeekendSale)
        {
            SimpleNotification.EnableNotification();
        }
        else
        {
            SimpleNotification.DisableNotification();
        }
    }
}
