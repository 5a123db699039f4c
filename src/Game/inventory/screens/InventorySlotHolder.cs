using System.Numerics;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Inventory.Screens;

/// <summary>
/// One cell of the inventory screen: holds at most one slot item, may own a placeholder (its default item), says
/// which item types it takes, and draws its frame: plain, hovered, the item's rarity, or dimmed while a dragged item
/// does not fit.
/// </summary>
public class InventorySlotHolder : SceneComponent
{
    /// <summary>The scale of a skill icon sitting in an equipped-skill cell.</summary>
    public const float EQUIPPED_SKILL_SCALE = 1.5f;

    private static readonly Color _dimmed = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The slot item in the cell, or none; while a drag starts here it is the placeholder (or none).</summary>
    public InventorySlot? Content;

    public InventoryController? InventoryController;

    /// <summary>Item types the cell takes; empty takes every type.</summary>
    public List<OutfitType> SupportedTypes = [];

    /// <summary>The cell's frame image.</summary>
    public Image? Image;

    /// <summary>The placeholder slot item, or none.</summary>
    public InventorySlot? DefaultContent;

    /// <summary>The cell takes the item being dragged; true whenever nothing is dragged.</summary>
    public bool IsAvailable { get; protected set; } = true;

    /// <summary>A craft cell of the crafting screen.</summary>
    public virtual bool IsCraftSlotHolder => false;

    /// <summary>The crafting screen's result preview cell.</summary>
    public virtual bool IsCraftResultHolder => false;

    /// <summary>A craft cell's slot item was destroyed: the crafting screen re-reads its cells.</summary>
    public virtual void OnCraftContentDestroyed()
    {
    }

    public void Init(InventoryController controller) => InventoryController = controller;

    protected override void OnActivated()
    {
        IsAvailable = true;
        InventorySlot.OnPicked += OutfitPickedHandle;
        InventorySlot.OnDropped += OutfitDroppedHandle;
    }

    protected override void OnDeactivated()
    {
        InventorySlot.OnPicked -= OutfitPickedHandle;
        InventorySlot.OnDropped -= OutfitDroppedHandle;
    }

    public void OutfitPickedHandle(InventorySlot content, InventorySlotHolder? holder)
    {
        if (SupportedTypes.Count == 0 || content.Outfit is not { } item)
        {
            return;
        }
        IsAvailable = SupportedTypes.Contains(item.Type);
        SetColor(IsAvailable ? Color.White : _dimmed);
        if (InventoryController is { } screen && screen.IsInventorySkillSlotHolder(this))
        {
            if (Content is not null && Content != content)
            {
                TogglePad(false);
            }
            else
            {
                TogglePad(true);
                ResetScale();
            }
        }
    }

    public void OutfitDroppedHandle(InventorySlot? content, InventorySlotHolder? holder)
    {
        SetColor(Color.White);
        IsAvailable = true;
        SetContentSlotDefaultColor();
        if (InventoryController is { } screen && screen.IsInventorySkillSlotHolder(this))
        {
            if (IsSlotEmpty())
            {
                TogglePad(true);
                ResetScale();
            }
            else
            {
                TogglePad(false);
                if (holder == this)
                {
                    SetEquippedSkillScale();
                }
            }
        }
        if (DefaultContent is not null && IsSlotEmpty())
        {
            SetDefaultEquipmentSlot();
        }
    }

    public void TogglePad(bool isOn)
    {
        if (Image is { } image)
        {
            var c = image.Color;
            image.Color = new Color(c.R, c.G, c.B, isOn ? 1f : 0f);
        }
    }

    public void ResetScale() => Transform.LocalScale = Vector3.One;

    public void SetEquippedSkillScale()
    {
        if (Content is { } slot && !slot.IsDestroyed)
        {
            slot.Transform.LocalScale = new Vector3(EQUIPPED_SKILL_SCALE, EQUIPPED_SKILL_SCALE, EQUIPPED_SKILL_SCALE);
        }
    }

    public void SetContentSlotDefaultColor()
    {
        if (IsSlotEmpty())
        {
            if (DefaultContent is not null)
            {
                SetDefaultEquipmentSlot();
            }
            else
            {
                SetDefaultSlotImage();
            }
        }
        else
        {
            SetItemRarityImage(Content);
        }
    }

    public void SetContentOverSlotColor() => SetFrame(InventoryController?.GetHoverSlotSprite());

    public void SetDefaultSlotImage() => SetFrame(InventoryController?.GetDefaultSlotSprite());

    public void SetDefaultEquipmentSlot() => SetFrame(SpritesManager.GetInventoryItemRaritySprite(0));

    public void SetItemRarityImage(Sprite? sprite) => SetFrame(sprite);

    public void SetItemRarityImage(InventorySlot? content)
    {
        if (content?.Outfit is { } item)
        {
            SetFrame(SpritesManager.GetInventoryItemRaritySprite(item.RarityLevel));
        }
    }

    /// <summary>No slot item, or only the placeholder.</summary>
    public bool IsSlotEmpty() => Content is null || Content.IsDestroyed || Content == DefaultContent;

    public void FlagAsSeen()
    {
        if (!IsSlotEmpty() && Content!.Outfit is { } item)
        {
            item.IsNew = false;
        }
    }

    public void PutContentInSlot(InventorySlot? content)
    {
        if (content is null)
        {
            return;
        }
        if (content.IsDefaultOutfit)
        {
            DefaultContent = content;
            if (content.GetComponent<Image>() is { } own)
            {
                own.RaycastTarget = false;
            }
            content.Transform.LocalScale = Vector3.One;
            return;
        }
        if (DefaultContent is { IsDestroyed: false } placeholder && placeholder != content)
        {
            placeholder.Transform.LocalScale = Vector3.Zero;
        }
        Content = content;
    }

    public void SwitchToDefaultContent()
    {
        Content = DefaultContent;
        if (DefaultContent is { IsDestroyed: false } placeholder)
        {
            placeholder.Transform.LocalScale = Vector3.One;
        }
        SetDefaultSlotImage();
    }

    /// <summary>The frame after the cell's item left it (sold, unequipped, cleared).</summary>
    public void SetUnequippedHolderBackground(InventorySlot? slot)
    {
        if (slot is not null && InventoryController is { } screen && screen.IsContentInEquippedItemSlot(slot)
            && DefaultContent is { IsDestroyed: false } placeholder)
        {
            placeholder.Transform.LocalScale = Vector3.One;
        }
        if (DefaultContent is not null)
        {
            SetDefaultEquipmentSlot();
        }
        else
        {
            SetDefaultSlotImage();
        }
    }

    public void ResetAll()
    {
        Transform.LocalScale = Vector3.One;
        TogglePad(true);
        SetDefaultSlotImage();
        Content = null;
    }

    /// <summary>Moves exactly one piece of a plain craft material into this craft cell; the rest stays behind.</summary>
    public void SplitCraftMaterial(InventorySlotHolder? fromHolder, InventorySlot content, InventorySlotHolder? toHolder)
    {
        if (!OutfitsManager.IsCraftMaterial(content.Outfit) || content.Outfit is not { } item || InventoryController is not { } screen)
        {
            return;
        }
        if (toHolder is null)
        {
            if (fromHolder is not null && !fromHolder.IsSlotEmpty() && OutfitsManager.IsCraftMaterial(fromHolder.Content!.Outfit))
            {
                return;
            }
            if (item.GetQuantity() > 1 && fromHolder is not null)
            {
                item.SetQuantity(item.GetQuantity() - 1);
                screen.PutContentInSlot(fromHolder, Outfit.CloneWithParameters(item), false);
            }
            content.Outfit = OnePiece(item);
            PutContentInSlot(content);
            return;
        }
        InventorySlot? remainder = null;
        if (item.GetQuantity() > 1 && fromHolder is not null)
        {
            var rest = Outfit.CloneWithParameters(item)!;
            rest.SetQuantity(item.GetQuantity() - 1);
            remainder = screen.PutContentInSlot(fromHolder, rest, false);
        }
        content.Outfit = OnePiece(item);
        PutContentInSlot(content);
        content.EquipSlotInHolder(toHolder);
        if (fromHolder is not null)
        {
            fromHolder.Content = remainder;
        }
    }

    private static Outfit OnePiece(Outfit item)
    {
        var piece = Outfit.CloneWithParameters(item)!;
        piece.SetQuantity(1);
        return piece;
    }

    private void SetFrame(Sprite? sprite)
    {
        if (Image is { } image && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }

    private void SetColor(Color color)
    {
        if (Image is { } image)
        {
            // The pad's alpha belongs to the skill cells' own rule.
            image.Color = new Color(color.R, color.G, color.B, image.Color.A);
        }
    }
}
