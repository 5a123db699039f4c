/*
 * Carries a slot item from cell to cell by pointer and decides where it ends up. OnDragStart
 * announces the pick, empties the origin cell and lifts the slot onto the root; OnDragMove
 * highlights the cell below; OnDragEnd hands that cell to EquipSlotInHolder, which moves, swaps,
 * merges, splits or returns the item, and then announces the drop. CurrentHolder names the origin
 * until a move is accepted, so falling back to it is how a refused item returns.
 * _cachedCurrentHolder still names the origin after that, for splitting, until SetSettings
 * overwrites it.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Input;
using Varnhold.Engine.UI;
using Varnhold.UI.Popups;

namespace Varnhold.Inventory.Screens;

public partial class InventorySlot
{
    private static readonly List<RaycastResult> _hits = [];

    protected override void OnDragStart(PointerEvent e)
    {
        // Picking switches off the raycast targets of listening slots, so this test also holds
        // back a second drag while one is running.
        if (IsDefaultOutfit || _clickableObject is not { RaycastTarget: true } || PopupsManager.IsOutfitInfoOpen || IsCraftResultSlot)
        {
            return;
        }
        InventoryController.PlayInventoryPickItemSound();
        // Raised before the cell is emptied, so listeners still find the item in its origin cell.
        // This slot listens too and turns its own raycast target off, which keeps it from covering
        // the cells HolderUnder looks for.
        RaisePicked(this, CurrentHolder);
        _isPickedUp = true;
        HasDraggedItem = true;
        if ((Outfit?.GetQuantity() ?? 0) > 0)
        {
            ToggleQuantityText(false);
        }
        CurrentHolder?.InventoryController?.ToggleSortInteraction(false);
        _cachedCurrentHolder = CurrentHolder;
        // From here the origin counts as empty, which the split of a stack relies on when it puts
        // the rest back there.
        CurrentHolder?.SwitchToDefaultContent();
        if (RootHolder is { } root)
        {
            Transform.SetParent(root, true);
        }
        Transform.LocalScale = _draggedItemScale;
        // Off its cell's anchors, so that it follows the pointer at its own size.
        if (Rect is { } rect)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = CurrentHolder?.Transform is RectTransform cell ? cell.Rect.Size : rect.SizeDelta;
        }
        FollowPointer(e.Position);
    }

    protected override void OnDragMove(PointerEvent e)
    {
        if (!_isPickedUp)
        {
            return;
        }
        FollowPointer(e.Position);
        var found = HolderUnder(e.Position);
        // Over a gap between cells the last pointed cell is remembered and only loses its
        // highlight; over an unavailable cell it is forgotten. On an unchanged cell the frame is
        // reset here and set to hover again below.
        if (found is not null)
        {
            if (_lastPointedSlot is { IsDestroyed: false } last)
            {
                last.SetContentSlotDefaultColor();
            }
            _lastPointedSlot = null;
            if (found.IsAvailable)
            {
                _lastPointedSlot = found;
            }
        }
        if (found is { IsAvailable: true })
        {
            found.SetContentOverSlotColor();
        }
        else if (_lastPointedSlot is { IsDestroyed: false } last)
        {
            last.SetContentSlotDefaultColor();
        }
    }

    protected override void OnDragEnd(PointerEvent e)
    {
        if (!_isPickedUp)
        {
            return;
        }
        _isPickedUp = false;
        var target = HolderUnder(e.Position);
        // Replacing the target with CurrentHolder makes EquipSlotInHolder skip the drop rules, so
        // the slot returns without a second popup.
        if (target is { IsCraftResultHolder: true })
        {
            WrongSlotPopup();
            target = CurrentHolder;
        }
        EquipSlotInHolder(target ?? CurrentHolder);
        if (CurrentHolder is not { IsCraftResultHolder: true })
        {
            // Raised after the placement, so craft cells checking their content see the final
            // state. HasDraggedItem is still true while these handlers run.
            RaiseDropped(this, CurrentHolder);
        }
        EnableClickableObject();
        HasDraggedItem = false;
        CurrentHolder?.InventoryController?.ToggleSortInteraction(true);
        Outfit?.PlayInventoryDropSound();
    }

    private void FollowPointer(Vector2 screen)
    {
        if (RootHolder is { } root)
        {
            // A pointer at (400, 300) puts the slot at the world position of screen point (350,
            // 375).
            Transform.Position = UIUtility.ScreenToWorld(root, screen + DraggedItemFixedOffset);
        }
    }

    /// <summary>The first cell, or cell extender, under a screen point, top first.</summary>
    public static InventorySlotHolder? HolderUnder(Vector2 screen)
    {
        EventSystem.RaycastAll(screen, _hits);
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i].SceneObject;
            if (hit.GetComponent<InventoryHolderExtender>() is { InventorySlotHolder: { } extended })
            {
                return extended;
            }
            if (hit.GetComponent<InventorySlotHolder>() is { } holder)
            {
                return holder;
            }
        }
        return null;
    }

    /// <summary>Places the slot into a cell under the drop rules: move, swap, merge, split one piece, or bounce back.</summary>
    public void EquipSlotInHolder(InventorySlotHolder? target)
    {
        // A null target, the slot's own cell or a refusal by CraftQuantityChecks skips the rules;
        // the slot is then seated again in CurrentHolder below.
        if (target is not null && target != CurrentHolder && CraftQuantityChecks(target))
        {
            if (!target.IsAvailable)
            {
                var kind = CurrentHolder?.InventoryController?.CurrentCharacter?.Kind ?? CharacterKind.None;
                if (Outfit is { } item && (item.BelongsTo == CharacterKind.None || item.BelongsTo == kind))
                {
                    WrongSlotPopup();
                }
                else
                {
                    DifferentItemClassPopup(this, target);
                }
                target = CurrentHolder;
            }
            else if (target.Content is { IsDestroyed: false } other && other != this)
            {
                other.ToggleNewLabelNotification(false);
                if (other == target.DefaultContent)
                {
                    // The placeholder hides when this slot is put in.
                }
                else if (CurrentHolder is { } origin && other.Outfit is { } otherItem && IsHolderSupportType(origin, otherItem.Type))
                {
                    // Emptying the origin first lets the nested EquipSlotInHolder call treat it as
                    // a free cell, so the swap does not recurse further.
                    origin.Content = origin.DefaultContent;
                    if (IsSwitchingSameMaterials(target))
                    {
                        MergeSameMaterials(target);
                    }
                    else
                    {
                        other.EquipSlotInHolder(origin);
                        // The drop event raised later names the target cell, so the origin is told
                        // directly that it received an item; an equipped-skill cell scales its
                        // icon only when it is the cell named.
                        origin.OutfitDroppedHandle(other, origin);
                    }
                }
                else
                {
                    var kind = CurrentHolder?.InventoryController?.CurrentCharacter?.Kind ?? CharacterKind.None;
                    if (other.Outfit is { } o && o.BelongsTo != CharacterKind.None && o.BelongsTo != kind)
                    {
                        DifferentItemClassPopup(other, target);
                    }
                    else
                    {
                        WrongSlotPopup();
                    }
                    target = CurrentHolder;
                }
            }
            if (target is not null)
            {
                CurrentHolder = target;
                ToggleSkillShieldPreview(CurrentHolder, Outfit);
            }
        }
        if (CurrentHolder is { } holder)
        {
            // CurrentHolder may already be the new cell while _cachedCurrentHolder is still the
            // origin. A stack of 5 materials dragged from the inventory to an empty craft cell
            // leaves 1 there and puts 4 back into the origin. SetSettings has to come after this,
            // since it overwrites the cached origin.
            if (SpitMaterialCheck(target))
            {
                holder.SplitCraftMaterial(_cachedCurrentHolder, this, null);
            }
            else
            {
                holder.PutContentInSlot(this);
            }
        }
        SetSettings();
    }

    public void WrongSlotPopup() => InventoryController.WrongSlot();

    public void DifferentItemClassPopup(InventorySlot content, InventorySlotHolder holder)
    {
        var kind = content.Outfit?.BelongsTo ?? CharacterKind.None;
        // The general message is used when a result cell is involved or the class has no name to
        // show.
        if (CurrentHolder is { IsCraftResultHolder: true } || holder.IsCraftResultHolder
            || string.IsNullOrEmpty(Progression.PlayersManager.GetCharacterKindString(kind)))
        {
            WrongSlotPopup();
            return;
        }
        InventoryController.DifferentClassItem(kind);
    }

    /// <summary>The craft cells' rule: arrows never mix with a craft cell, and stacks are split there instead of swapped.</summary>
    public bool CraftQuantityChecks(InventorySlotHolder target)
    {
        if (CurrentHolder is not { IsCraftSlotHolder: true } && !target.IsCraftSlotHolder)
        {
            return true;
        }
        if (target.IsSlotEmpty())
        {
            return true;
        }
        var other = target.Content!.Outfit;
        if (Outfit is not { } item || other is null)
        {
            return true;
        }
        // Tested before the ID match, so even identical arrows are refused here.
        if (item.Type == OutfitType.Arrow || other.Type == OutfitType.Arrow)
        {
            return false;
        }
        if (item.Type == other.Type && item.ID == other.ID)
        {
            return true;
        }
        // Five pieces meeting one different item go through MultiSplit in the crafting window and
        // return false, so the normal rules are skipped; two single items return true and may be
        // swapped.
        if (item.GetQuantity() > 1 || other.GetQuantity() > 1)
        {
            if (CraftController.IsInCraftingWindow)
            {
                MultiSplit(target);
            }
            return false;
        }
        return true;
    }

    public static bool IsHolderSupportType(InventorySlotHolder holder, OutfitType type) =>
        holder.SupportedTypes.Count == 0 || holder.SupportedTypes.Contains(type);

    public bool IsSwitchingMaterials(InventorySlotHolder? holder) =>
        holder is not null && OutfitsManager.IsCraftMaterial(Outfit) && OutfitsManager.IsCraftMaterial(holder.Content?.Outfit);

    public bool IsSwitchingSameMaterials(InventorySlotHolder? holder) =>
        holder?.Content?.Outfit is { } other && Outfit is { } item
        && ((OutfitsManager.IsCraftMaterial(item) && OutfitsManager.IsCraftMaterial(other)) || item.Type == OutfitType.Arrow)
        && item.ID == other.ID;

    /// <summary>Joins the cell's stack into the dragged one; the cell's old slot goes.</summary>
    public void MergeSameMaterials(InventorySlotHolder holder)
    {
        if (Outfit is not { } item)
        {
            return;
        }
        // The cell's count is read before the cell is cleared: 3 dragged onto 5 becomes 8.
        item.SetQuantity(item.GetQuantity() + (holder.Content?.Outfit?.GetQuantity() ?? 0));
        if (holder.Content is not null)
        {
            holder.InventoryController?.ClearAndInitSlot(holder);
        }
    }

    /// <summary>
    /// Needs a known origin, a craft cell that is still free and more than one piece; a single
    /// piece is placed whole.
    /// </summary>
    public bool SpitMaterialCheck(InventorySlotHolder? target) =>
        _cachedCurrentHolder is not null && CurrentHolder is { IsCraftSlotHolder: true } craft
        && (target is null || target.IsSlotEmpty()) && craft.IsSlotEmpty() && OutfitsManager.IsCraftMaterial(Outfit) && CanSplitMaterial();

    public bool CanSplitMaterial() => Outfit is { } item && item.GetQuantity() > 1;

    public void MultiSplit(InventorySlotHolder holder) => CurrentHolder?.InventoryController?.EquipCraftItem(this, [holder], true);

    /// <summary>
    /// EquipSlotInHolder calls this after changing CurrentHolder, so moving a skill into a skill
    /// cell starts its preview and moving it elsewhere stops it.
    /// </summary>
    public void ToggleSkillShieldPreview(InventorySlotHolder? holder, Outfit? outfit)
    {
        if (outfit is not SkillOutfit)
        {
            return;
        }
        if (holder is not null && holder.InventoryController is { } screen && screen.SkillsContainsHolder(holder))
        {
            InventoryController.PreviewSkillShield?.Invoke(outfit);
        }
        else
        {
            HideSkillShieldPreview(outfit);
        }
    }

    public static void HideSkillShieldPreview(Outfit? outfit)
    {
        if (outfit is SkillOutfit)
        {
            InventoryController.StopSkillShieldPreview?.Invoke(outfit);
        }
    }
}
