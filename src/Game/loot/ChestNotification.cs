/*
 * Shows a badge when a chest is added and takes it away when the player enters the chest tab.
 * OnCreate reads the icon's rest position and subscribes to both events, and OnFirstFrame covers a
 * chest that was already waiting before then. BadgeMotion does the moving, always given the same
 * rest position, and OnDestroyed ends the subscriptions.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;
using Varnhold.UI.Badges;

namespace Varnhold.Loot;

/// <summary>The chest tab's badge: a chest arrived that the player has not looked at yet.</summary>
public sealed class ChestNotification : SceneComponent
{
    private const float BOB_HEIGHT = 10f;
    private const float BOB_TIME = 0.8f;

#pragma warning disable IDE1006 // authored names as the scene sets them
    public RectTransform? ChestIconTransform;
    public Vector3 cachedPosition;
#pragma warning restore IDE1006

    /// <summary>
    /// Held in a field so that the very same delegate is added and later removed.
    /// </summary>
    [NotCloned] private Action<LootBox>? _onAdd;
    [NotCloned] private Action? _bob;
    [NotCloned] private bool _subscribed;

    /// <summary>Whether the badge shows.</summary>
    public bool IsShown => ChestIconTransform is { SceneObject.ActiveSelf: true };

    protected override void OnCreate()
    {
        if (ChestIconTransform is not null)
        {
            // Taken before the badge first moves; read in the middle of a bob, the raised point
            // would become its resting place.
            cachedPosition = BadgeMotion.TakeRest(ChestIconTransform);
        }
        _onAdd = OnAddChest;
        _bob = Bob;
        LootBoxManager.OnAddChest += _onAdd;
        InventoryController.OnEnterChestTab += Hide;
        _subscribed = true;
    }

    protected override void OnFirstFrame()
    {
        if (LootBoxManager.HasNewChest())
        {
            Show();
        }
    }

    protected override void OnDestroyed()
    {
        // The events are static and outlive this component, so a handler left on them would go on
        // being called after it is destroyed.
        if (_subscribed)
        {
            _subscribed = false;
            LootBoxManager.OnAddChest -= _onAdd;
            InventoryController.OnEnterChestTab -= Hide;
        }
    }

    private void OnAddChest(LootBox box) => Show();

    /// <summary>Pops the badge in and lets it bob.</summary>
    public void Show()
    {
        if (ChestIconTransform is not null && _bob is not null)
        {
            BadgeMotion.Show(ChestIconTransform, cachedPosition, _bob);
        }
    }

    /// <summary>Takes the badge away; the chests have been seen.</summary>
    public void Hide()
    {
        if (ChestIconTransform is not null)
        {
            BadgeMotion.Hide(ChestIconTransform, cachedPosition);
        }
        // Runs even without an icon, because entering the tab counts as having seen the chests.
        LootBoxManager.SaveNewChestState(false);
    }

    private void Bob()
    {
        if (ChestIconTransform is not null)
        {
            BadgeMotion.Bob(ChestIconTransform, BOB_HEIGHT, BOB_TIME);
        }
    }
}
