using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;

namespace Varnhold.Stores;

/// <summary>The store's home button is there only where leaving for the menu would not abandon a game in play.</summary>
public sealed class StoreHomeButton : SceneComponent
{
    [NotCloned] private bool _created;

    protected override void OnCreate()
    {
        _created = true;
        GeneralStoreController.OnShopOpen += ToggleButton;
        GeneralStoreController.OnShopClose += ToggleButton;
    }

    protected override void OnDestroyed()
    {
        if (_created)
        {
            GeneralStoreController.OnShopOpen -= ToggleButton;
            GeneralStoreController.OnShopClose -= ToggleButton;
        }
    }

    public void ToggleButton() => SceneObject.SetActive(!(ScenesLoader.IsEndlessScene || ScenesLoader.IsOnShootingRange
        || ScenesLoader.IsOnCampaignScene || ScenesLoader.IsHotseatScene));
}
