/*
 * Opens, fills and closes the popup that previews a craft result. ShowCraftInfoPanel starts the
 * opening motion, stores the result and the input item found through the slot's controllers, and
 * then fills the texts and images; ShowCraftStats relies on those stored items. MarkOpen runs when
 * the growth ends and raises the open marks that Close later takes back. Close shrinks the window
 * and FinishClose then returns the popup to its stack and drops the items, while ForceClose does
 * its own clearing without that motion.
 */
using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Effects;
using Varnhold.UI.Motion;
using Varnhold.UI.Popups;

namespace Varnhold.Inventory.Screens;

/// <summary>
/// The pooled popup over the craft result: the previewed item beside the craft item it is made from, with the
/// level, improvement and parameters each recipe changes. Picking up any inventory item closes it.
/// </summary>
public partial class CraftInfoWindowController : PopupController
{
    public const float OPEN_TIME = 0.25f;

    public Text? Header;
    public Text? Description;
    public Text? RarityItemText;
    public Text? ItemClassText;
    public Text? ItemLevelText;
    public Text? ItemImprovementText;
    public Image? Image;
    public Image? ImageHolder;
    public Image? ItemClassImage;
    public Image? StripeImage;
    public ShineEffect? ShineEffect;
    public SceneObject? InfoWindow;
    public ShowUIOutfitParameters? UIOutfitParameters;
    public ShowUIOutfitParameters? UIAddOutfitParameters;
    public Transform? ParametersHolder;
    public Transform? NewParametersHolder;

    /// <summary>
    /// Looked up again from the slot at each showing, like CraftController below; null when the
    /// slot lies in no holder.
    /// </summary>
    [NotCloned] public InventoryController? Controller;
    [NotCloned] public CraftController? CraftController;
    [NotCloned] private Outfit? _currentOutfit;
    [NotCloned] private Outfit? _craftingOutfit;

    /// <summary>The previewed result shown.</summary>
    public Outfit? CurrentOutfit => _currentOutfit;

    /// <summary>The craft item the result is compared with.</summary>
    public Outfit? CraftingOutfit => _craftingOutfit;

    /// <summary>
    /// The event belongs to the InventorySlot type and not to one slot, so a pick anywhere reaches
    /// this handler. Removing it on deactivation keeps a popup resting in the pool from reacting
    /// and from being held by the event.
    /// </summary>
    protected override void OnActivated() => InventorySlot.OnPicked += InventorySlotOnPicked;

    protected override void OnDeactivated() => InventorySlot.OnPicked -= InventorySlotOnPicked;

    protected override void OnTick()
    {
        if (IsUIPopupOpen && UI.Back.BackKey.WentDown)
        {
            UI.Back.BackKey.Consume();
            Close();
        }
    }

    public override void ShowCraftInfoPanel(InventorySlot slot)
    {
        // A popup already open keeps its item, and a slot without an outfit has nothing to
        // preview, so both leave the popup untouched.
        if (IsUIPopupOpen || slot.Outfit is not { } result)
        {
            return;
        }
        SceneObject.SetActive(true);
        OpenInfoPanel();
        _currentOutfit = result;
        Controller = slot.CurrentHolder?.InventoryController;
        CraftController = Controller?.GetCraftController();
        // A null at any step of this lookup leaves no input item, and ShowCraftStats then shows
        // the description instead of the comparison.
        _craftingOutfit = CraftController?.GetCraftingOutfit();
        if (Image is not null)
        {
            // A pooled popup must not keep the last item's picture for an item that has none.
            Image.Sprite = null;
            OutfitsManager.SetIconUISettings(Image, _craftingOutfit);
            result.SetIcon(Image);
            // Whether there is a picture is judged after SetIcon has run; an image left without a
            // sprite is disabled so that no blank rectangle is drawn.
            Image.Enabled = Image.Sprite is not null;
        }
        ToggleItemPadImage(true);
        if (Header is not null)
        {
            Header.Value = ItemInfoTexts.Name(result);
        }
        // Must follow the assignments of the result, the craft controller and the input item
        // above, since the comparison reads them from the fields.
        ShowCraftStats();
        if (Description is not null)
        {
            Description.Value = ItemInfoTexts.Description(result);
        }
        if (RarityItemText is not null)
        {
            RarityItemText.Value = OutfitsManager.GetRarityName(result.RarityLevel);
        }
        if (StripeImage is not null)
        {
            StripeImage.Sprite = SpritesManager.GetInventoryItemStripeSprite(result.RarityLevel);
        }
        SetItemBelongsToText(result);
        SetImageHolderSprite(slot);
        SetItemClassImage(slot);
        // Comes after ShowCraftStats on purpose: that call judges the improvement row by the input
        // item, and this one can still hide the row when the result is a material. It does not
        // switch the row on.
        DisableImprovementPad(result);
        ShineEffect?.Init(result);
    }

    public void OpenInfoPanel()
    {
        AddToScene();
        if (InfoWindow?.Transform is not { } window)
        {
            // Without a window there is no motion whose end could call MarkOpen, so the popup is
            // marked open at once.
            MarkOpen();
            return;
        }
        UiMotion.Kill(window);
        window.LocalScale = Vector3.Zero;
        UiMotion.ScaleTo(this, window, Vector3.One, OPEN_TIME, Ease.OutBack, false, 0f, MarkOpen);
    }

    private void MarkOpen()
    {
        SetModalOpen(true);
        PopupsManager.HasOpenedPopup = true;
    }

    public void Close()
    {
        if (!IsUIPopupOpen)
        {
            return;
        }
        // The open marks are taken back before the shrink starts, but the items and parameter rows
        // stay until FinishClose, so the window does not empty while it is still visible.
        PopupsManager.HasOpenedPopup = false;
        SetModalOpen(false);
        PlaySound.CloseWindow();
        ShrinkAway(InfoWindow?.Transform, OPEN_TIME, FinishClose);
    }

    private void FinishClose()
    {
        ReturnToStack();
        if (InfoWindow is not null)
        {
            // The shrink leaves the window tiny; a popup going back to the pool is given its full
            // size again.
            InfoWindow.Transform.LocalScale = Vector3.One;
        }
        UIOutfitParameters?.ClearParamsObjects();
        UIAddOutfitParameters?.ClearParamsObjects();
        _currentOutfit = null;
        _craftingOutfit = null;
    }

    protected override void ForceClose()
    {
        base.ForceClose();
        PopupsManager.HasOpenedPopup = false;
        // No shrink is started here and FinishClose is not called, so the parameter rows and both
        // items are released directly.
        UIOutfitParameters?.ClearParamsObjects();
        UIAddOutfitParameters?.ClearParamsObjects();
        _currentOutfit = null;
        _craftingOutfit = null;
    }

    /// <summary>
    /// Which slot was picked does not matter. While the popup is not open, the guard in Close turns
    /// the pick into a no-op.
    /// </summary>
    public void InventorySlotOnPicked(InventorySlot slot, InventorySlotHolder? holder) => Close();

    public void SetItemBelongsToText(Outfit item) => ItemInfoTexts.SetBelongsTo(ItemClassText, item);

    public void SetImageHolderSprite(InventorySlot slot) => ItemInfoTexts.SetHolderSprite(ImageHolder, slot);

    public void SetItemClassImage(InventorySlot slot) => ItemInfoTexts.SetClassImage(ItemClassImage, slot);

    public void DisableImprovementPad(Outfit item)
    {
        if (OutfitsManager.IsCraftMaterial(item) || OutfitsManager.IsSpecialMaterial(item))
        {
            ItemImprovementText?.Transform.Parent?.SceneObject.SetActive(false);
        }
    }

    public void ToggleItemPadImage(bool isActive) => ItemInfoTexts.TogglePad(Image, isActive);
}
