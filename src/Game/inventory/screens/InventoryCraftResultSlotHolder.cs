/*
 * Shows what the craft cells would currently make, or a mark when they form no recipe, in a cell
 * that refuses drops. SetRecipeOutfit empties the cell, has the inventory screen build a slot for
 * the item, seats it and then animates it; SetWrongRecipeOutfit empties the cell the same way and
 * puts a mark in it. Both rely on ClearResultSlot, which also restores the refusing state, so it
 * has to run before new content or the wrong-recipe flag is set. The last shown item ID outlives
 * an ordinary clear, which lets a refreshed preview appear without replaying its pop.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Motion;

namespace Varnhold.Inventory.Screens;

/// <summary>
/// The result cell of the crafting screen: shows the previewed result (tapping it opens the craft window) or the
/// wrong-recipe mark, and takes no drops.
/// </summary>
public class InventoryCraftResultSlotHolder : InventorySlotHolder
{
    private const float POP_TIME = 0.25f;
    private static readonly Color _dragTint = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The mark shown when the craft items form no recipe.</summary>
    public SceneObject? WrongRecipeTemplate;

    private CraftController? _craftController;
    private bool _isWrongRecipieOutfitSet;
    private string _cachedItemId = "";
    private TweenHandle _contentScaleTween;
    private SceneObject? _wrongMark;

    public override bool IsCraftResultHolder => true;

    public bool IsWrongRecipeShown => _isWrongRecipieOutfitSet;

    public void Init(CraftController craftController)
    {
        _craftController = craftController;
        IsAvailable = false;
        // An empty list would accept every type, so None is listed to turn ordinary items away.
        SupportedTypes = [OutfitType.None];
        _isWrongRecipieOutfitSet = false;
        SetDefaultSlotImage();
    }

    public void SetRecipeOutfit(Outfit? item)
    {
        ClearResultSlot(false);
        if (item is null || InventoryController?.PutContentInSlot(this, item, false) is not { } slot)
        {
            return;
        }
        slot.EquipSlotInHolder(this);
        slot.ToggleClickableObject(true);
        slot.ToggleNotificationOnly(false);
        IsAvailable = false;
        if (!InventorySlot.HasDraggedItem)
        {
            InventorySlot.ToggleAllSlotsObjects(true);
        }
        AnimateContent(item);
        // Tinting comes after EquipSlotInHolder, whose SetSettings call turns the frame white
        // again.
        if (InventorySlot.HasDraggedItem && Image is { } image)
        {
            image.Color = _dragTint;
        }
    }

    /// <summary>The shown item pops in only when it is another item than the one shown last.</summary>
    public void AnimateContent(Outfit item)
    {
        if (Content?.GetContentImage() is not { } image)
        {
            return;
        }
        if (item.ID == _cachedItemId)
        {
            // ClearResultSlot has already killed any running pop, so full size is set outright.
            image.Transform.LocalScale = Vector3.One;
            return;
        }
        image.Transform.LocalScale = Vector3.Zero;
        _contentScaleTween = UiMotion.ScaleTo(this, image.Transform, Vector3.One, POP_TIME, Ease.OutBack, false);
        _cachedItemId = item.ID;
    }

    public void ClearResultSlot(bool resetCachedItem)
    {
        _contentScaleTween.Kill();
        _isWrongRecipieOutfitSet = false;
        DestroyWrongMark();
        InventoryController?.ClearAndInitSlot(this);
        // The base drop handler sets IsAvailable to true, so each clear closes the cell again.
        IsAvailable = false;
        SupportedTypes = [OutfitType.None];
        SetDefaultSlotImage();
        if (resetCachedItem)
        {
            ResetCachedItem();
        }
    }

    public void ResetCachedItem() => _cachedItemId = "";

    public void SetWrongRecipeOutfit()
    {
        IsAvailable = false;
        _contentScaleTween.Kill();
        ToggleClickableObject(false);
        // Forgetting the ID makes the next valid recipe pop in, even if it yields the item shown
        // before the mark.
        _cachedItemId = "";
        if (_isWrongRecipieOutfitSet)
        {
            return;
        }
        // This call also lowers the wrong-recipe flag, which is why the flag is raised only at the
        // end.
        ClearResultSlot(false);
        if (WrongRecipeTemplate is not null)
        {
            _wrongMark = SceneObject.Instantiate(WrongRecipeTemplate, Transform);
            _wrongMark.SetActive(true);
            _wrongMark.Transform.LocalScale = Vector3.Zero;
            UiMotion.ScaleTo(this, _wrongMark.Transform, Vector3.One, POP_TIME, Ease.OutBack, false);
        }
        SetDefaultSlotImage();
        _isWrongRecipieOutfitSet = true;
    }

    public void ToggleClickableObject(bool isOn)
    {
        if (Content is { IsDestroyed: false } slot)
        {
            slot.ToggleClickableObject(isOn);
        }
    }

    private void DestroyWrongMark()
    {
        if (_wrongMark is { IsDestroyed: false } mark)
        {
            // Detached first, so the mark leaves the cell's children even if the destruction takes
            // effect later.
            mark.Transform.SetParent(null, false);
            SceneObject.Destroy(mark);
        }
        _wrongMark = null;
    }
}
