using Varnhold.Loot;

namespace Varnhold.UI.Badges;

/// <summary>The badge of a free chest that is ready and not yet collected.</summary>
public class NewChestNotification : BasicNotification
{
    private bool _isEnabled;

    /// <summary>Shows the badge unless it already shows: a ready chest does not pop it again.</summary>
    public void EnableNotification()
    {
        if (_isEnabled)
        {
            return;
        }
        _isEnabled = true;
        Enable();
    }

    public new void DisableNotification()
    {
        base.DisableNotification();
        _isEnabled = false;
    }

    protected override void OnFirstFrame()
    {
        FreeChestsController.OnChestReady += EnableNotification;
        FreeChestsController.OnChestCollected += DisableNotification;
    }

    protected override void OnDestroyed()
    {
        FreeChestsController.OnChestReady -= EnableNotification;
        FreeChestsController.OnChestCollected -= DisableNotification;
    }
}
