/*
 * Sets up the item window's action buttons for the shown slot and carries out their clicks.
 * Showing a slot first binds the listeners, for crafting or for plain inventory, and then calls
 * ToggleBottomButtons, which picks visibility, place, labels and row width. The click handlers
 * work on _currentOutfit and hand the actual move to Controller, so both must be set before a
 * click can do anything. A successful move closes the window; a refused one ends in a popup.
 */
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Core.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Inventory.Screens;

// The action buttons: which show, where they sit, and what equip and unequip do.
public partial class OutfitInfoWindowController
{
    public const float SINGLE_BUTTON_WIDTH = 200f;
    public const float BUTTONS_WIDTH = 380f;

    /// <summary>
    /// Runs from general to specific: the equipped state and item kind give a first answer,
    /// ToggleButtonsByOutfitType may override it, and a craft result slot overrides both. Without a
    /// controller, a holder with content or an item, it returns early and leaves the buttons as
    /// they were.
    /// </summary>
    public void ToggleBottomButtons(InventorySlot? slot)
    {
        if (Controller is null || slot?.CurrentHolder is not { } holder || holder.Content is null || slot.Outfit is not { } item)
        {
            return;
        }
        ToggleButtonsInteractable(true);
        var hotseat = ScenesLoader.IsHotseatScene;
        var notSkill = OutfitsManager.IsNotOutfitSkill(item);
        bool equipped;
        if (notSkill)
        {
            SetEquipmentButtonsPosition(false);
            equipped = Controller.IsContentInEquippedItemSlot(slot);
        }
        else
        {
            SetEquipmentButtonsPosition(true);
            equipped = Controller.IsContentInEquippedSkillSlot(slot);
        }
        // A pet's record stays owned whatever happens to its item, so selling or breaking it would pay without end.
        var sellable = notSkill && !hotseat && !OutfitsManager.IsPet(item);
        SellItemButton?.SceneObject.SetActive(sellable);
        EquipButton?.SceneObject.SetActive(!equipped);
        UnequipButton?.SceneObject.SetActive(equipped);
        // This hides the whole right-hand group for skills and in hotseat, whatever the state of
        // the single buttons.
        RightButtonsHLG?.SceneObject.SetActive(notSkill && !hotseat);
        ToggleButtonsByOutfitType(slot);
        // Has to follow ToggleButtonsByOutfitType, which in the crafting window can switch the
        // equip or unequip button back on.
        if (slot.IsCraftResultSlot)
        {
            SellItemButton?.SceneObject.SetActive(false);
            EquipButton?.SceneObject.SetActive(false);
            UnequipButton?.SceneObject.SetActive(false);
            DisassembleButton?.SceneObject.SetActive(false);
        }
        // Goes last because it counts the buttons still active after the steps above.
        SetSingleButton();
    }

    public void ToggleButtonsByOutfitType(InventorySlot slot)
    {
        if (slot.Outfit is not { } item)
        {
            return;
        }
        // In the crafting window the choice depends on where the slot sits, not on whether the
        // item is worn: outside a craft slot the player can add it, inside one remove it. This
        // replaces the equipped result from ToggleBottomButtons. Arrows get neither button, so
        // they return before the labels are set.
        if (CraftController.IsInCraftingWindow)
        {
            if (item.Type == OutfitType.Arrow)
            {
                EquipButton?.SceneObject.SetActive(false);
                UnequipButton?.SceneObject.SetActive(false);
                return;
            }
            var inCraftSlot = slot.CurrentHolder is { IsCraftSlotHolder: true };
            EquipButton?.SceneObject.SetActive(!inCraftSlot);
            UnequipButton?.SceneObject.SetActive(inCraftSlot);
            SetLabels(Localizations.GetTranslation("C5573507", "Add"), Localizations.GetTranslation("6F2C1806", "Remove"));
            return;
        }
        if (OutfitsManager.IsCraftMaterial(item) || OutfitsManager.IsSpecialMaterial(item))
        {
            EquipButton?.SceneObject.SetActive(false);
            UnequipButton?.SceneObject.SetActive(false);
        }
        SetLabels(Localizations.GetTranslation("DEE7A316", "Equip"), Localizations.GetTranslation("11D5810F", "Unequip"));
    }

    private void SetLabels(string equip, string unequip)
    {
        if (_equipButtonText is not null)
        {
            _equipButtonText.Value = equip;
        }
        if (_unEquipButtonText is not null)
        {
            _unEquipButtonText.Value = unequip;
        }
    }

    /// <summary>Skills centre their one button; items keep the authored place.</summary>
    public void SetEquipmentButtonsPosition(bool isSkillWindow)
    {
        // Only X moves to 0 for skills; Y stays at the place cached from the equip button. Both
        // buttons share one position, since at most one of them is shown at a time.
        var position = isSkillWindow ? new Vector2(0f, _cacheEquipPosition.Y) : _cacheEquipPosition;
        if (EquipButton?.Transform is RectTransform equip)
        {
            equip.AnchoredPosition = position;
        }
        if (UnequipButton?.Transform is RectTransform unequip)
        {
            unequip.AnchoredPosition = position;
        }
    }

    /// <summary>The button row narrows when it holds a single button.</summary>
    public void SetSingleButton()
    {
        if (ButtonsHLG?.Transform is not RectTransform row)
        {
            return;
        }
        var active = 0;
        for (var i = 0; i < row.ChildCount; i++)
        {
            // ActiveSelf reads the child's own flag, so the count holds even while a parent of the
            // row is inactive.
            if (row.GetChild(i).SceneObject.ActiveSelf)
            {
                active++;
            }
        }
        // One active child gives 200; two or more give 380, and so does none. The height is kept,
        // and the immediate rebuild places the buttons for the new width.
        row.SizeDelta = new Vector2(active == 1 ? SINGLE_BUTTON_WIDTH : BUTTONS_WIDTH, row.SizeDelta.Y);
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
    }

    /// <summary>The width of the button row.</summary>
    public float ButtonsRowWidth => ButtonsHLG?.Transform is RectTransform row ? row.SizeDelta.X : 0f;

    /// <summary>
    /// Reads _currentOutfit, not a slot, so the item must be assigned first. It runs before
    /// ToggleBottomButtons, which can still hide the button for a craft result.
    /// </summary>
    public void ToggleDisassembleButton()
    {
        if (_currentOutfit is not { } item)
        {
            return;
        }
        var shown = !ScenesLoader.IsHotseatScene && !OutfitsManager.IsCraftMaterial(item) && item.Type != OutfitType.Arrow
            && !OutfitsManager.IsPet(item);
        DisassembleButton?.SceneObject.SetActive(shown);
    }

    public void AddInventoryEquipListeners(InventorySlot slot)
    {
        // The window is pooled and these listeners capture the slot. Without the clear, one click
        // would also act on the slot shown before, or in the crafting way after a switch to plain
        // inventory.
        ClearButtonsListeners();
        EquipButton?.OnClick.AddListener(() => EquipItemButtonClick(slot));
        UnequipButton?.OnClick.AddListener(() => UnequipItemButtonClick(slot));
    }

    public void AddCraftEquipListeners(InventorySlot slot)
    {
        ClearButtonsListeners();
        EquipButton?.OnClick.AddListener(() => EquipToCraftSlotButtonClick(slot));
        UnequipButton?.OnClick.AddListener(() => UnequipFromCraftSlotButtonClick(slot));
    }

    public void ClearButtonsListeners()
    {
        EquipButton?.OnClick.RemoveAllListeners();
        UnequipButton?.OnClick.RemoveAllListeners();
    }

    public void ToggleButtonsInteractable(bool isOn)
    {
        SetInteractable(EquipButton, isOn);
        SetInteractable(UnequipButton, isOn);
        SetInteractable(SellItemButton, isOn);
        SetInteractable(DisassembleButton, isOn);
    }

    public void ToggleBottomButtonsInteractions(bool isOn)
    {
        if (EquipButton is not null)
        {
            EquipButton.Enabled = isOn;
        }
        if (UnequipButton is not null)
        {
            UnequipButton.Enabled = isOn;
        }
        if (SellItemButton is not null)
        {
            SellItemButton.Enabled = isOn;
        }
    }

    private static void SetInteractable(Button? button, bool isOn)
    {
        if (button is not null)
        {
            button.Interactable = isOn;
        }
    }

    public void EquipItemButtonClick(InventorySlot slot)
    {
        if (Controller is null || _currentOutfit is null)
        {
            return;
        }
        // True means the item was equipped and the window can go. On false the window stays open
        // with its listeners, and the player gets the class warning.
        if (Controller.EquipButtonClickHandle(_currentOutfit, slot))
        {
            Close();
            return;
        }
        // The class warning refuses to show over an open popup, so the window lets go of the flag around it.
        PopupsManager.HasOpenedPopup = false;
        SetModalOpen(false);
        InventoryController.DifferentClassItem(slot.Outfit?.BelongsTo ?? Characters.CharacterKind.None);
        SetModalOpen(true);
        PopupsManager.HasOpenedPopup = true;
    }

    public void UnequipItemButtonClick(InventorySlot slot)
    {
        if (Controller is null || _currentOutfit is null)
        {
            return;
        }
        // The free-cell check comes first and short-circuits, so the unequip handler isn't called
        // when there is no room. If either one fails, the window stays open under the popup.
        if (OutfitsManager.CheckFreeSlot(OutfitOwner.None, _currentOutfit) == OutfitsManager.FreeSlot.Available
            && Controller.UnequipButtonClickHandle(_currentOutfit, slot, IsInSkillsInventory))
        {
            Close();
            return;
        }
        ShowNoSpacePopup();
    }

    public void EquipToCraftSlotButtonClick(InventorySlot slot)
    {
        if (Controller is null)
        {
            return;
        }
        // Closing comes before the attempt, so HasOpenedPopup is already cleared when the warning
        // below has to show. The delayed call is scheduled on the inventory controller, not on the
        // window that is shrinking away.
        Close();
        var controller = Controller;
        if (controller.EquipCraftButtonClickHandle(slot))
        {
            // Only a successful move drops the sorted flag and has the recipe checked again,
            // because the contents of the craft slots have changed.
            InventoryController.IsInventorySorted = false;
            controller.CraftController?.CheckCurrentRecipe();
            return;
        }
        controller.Invoke(0.1f, static () => PopupsManager.ShowWarningPopup(
            Localizations.GetTranslation("A498BC48", "Cannot equip that item!"), Characters.CharacterKind.None, null));
    }

    public void UnequipFromCraftSlotButtonClick(InventorySlot slot)
    {
        if (Controller is null || _currentOutfit is null)
        {
            return;
        }
        Close();
        var controller = Controller;
        // Close doesn't reset _currentOutfit, so the item is still at hand here. On failure the
        // no-space popup follows 0.2 seconds later, again through the controller.
        if (controller.UnequipCraftButtonClickHandle(_currentOutfit, slot))
        {
            InventoryController.IsInventorySorted = false;
            controller.CraftController?.CheckCurrentRecipe();
            return;
        }
        controller.Invoke(0.2f, ShowNoSpacePopup);
    }
}
