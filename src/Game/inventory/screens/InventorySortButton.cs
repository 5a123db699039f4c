/*
 * Decides when the sort button is shown and when it can be pressed. Two static events drive it: a
 * focus change alters only whether it responds, a tab change only whether its object is active,
 * while ToggleButton sets both and rereads the lock flag. Between those reads CheckTab works from
 * the cached flag.
 */
using Varnhold.Core.App;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Inventory.Screens;

/// <summary>The Sort button: only in the one-player items and crafting modes, and only once bag 2 is bought.</summary>
public sealed class InventorySortButton : SceneComponent
{
    public Button? Button;

    private bool _isSortButtonLocked;

    protected override void OnCreate()
    {
        _isSortButtonLocked = ReadLock();
        FocusManager.OnFocusChanged += ToggleSortButtonInteraction;
        BagTabController.OnTabChanged += CheckTab;
    }

    protected override void OnDestroyed()
    {
        FocusManager.OnFocusChanged -= ToggleSortButtonInteraction;
        BagTabController.OnTabChanged -= CheckTab;
    }

    // The flag before the last one: bag 2 of four.
    private static bool ReadLock()
    {
        var locks = OutfitsManager.LockedBags;
        var index = locks.Count - 2;
        // With four flags the index is 2; with fewer than two it goes negative, which counts as
        // locked instead of reading outside the list.
        return index < 0 || locks[index];
    }

    public void ToggleButton(bool isInItemsInventory)
    {
        _isSortButtonLocked = ReadLock();
        if (_isSortButtonLocked || InventoryController.IsInSkills)
        {
            SceneObject.SetActive(false);
            return;
        }
        ToggleSortButtonInteraction(isInItemsInventory);
        SceneObject.SetActive(isInItemsInventory);
    }

    public void ToggleSortButtonInteraction(bool isOn)
    {
        if (Button is { } button)
        {
            button.Interactable = isOn && !InventorySlot.HasDraggedItem && !InventorySlot.ItemClicked;
        }
    }

    public void CheckTab(BagTabController tab)
    {
        if (ScenesLoader.IsHotseatScene || InventoryController.IsInSkills)
        {
            SceneObject.SetActive(false);
            return;
        }
        // While the cached flag says locked, the object's active state is left as ToggleButton set
        // it.
        if (!_isSortButtonLocked)
        {
            SceneObject.SetActive(!tab.IsBagLocked);
        }
    }
}
