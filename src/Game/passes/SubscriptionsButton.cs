using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Stores;

namespace Varnhold.Passes;

/// <summary>A button that opens the subscription window; it knows whether a plan is running and follows the store's openings.</summary>
public class SubscriptionsButton : SceneComponent
{
    public Button? Button;

    /// <summary>A plan was running when the button last looked.</summary>
    protected bool IsSubscriptionActive { get; private set; }

    protected override void OnCreate()
    {
        IsSubscriptionActive = SubscriptionsManager.IsEnabled();
        GeneralStoreController.OnShopOpen += OnShopOpen;
    }

    protected override void OnDestroyed() => GeneralStoreController.OnShopOpen -= OnShopOpen;

    private void OnShopOpen()
    {
        IsSubscriptionActive = SubscriptionsManager.IsEnabled();
        Refresh();
    }

    /// <summary>Shows what the button's flag says; the store's tile hides while a plan runs.</summary>
    protected virtual void Refresh()
    {
    }

    public void Press() => SubscriptionController.Open(SubscriptionController.OpenFromType.Store);
}
