/*
 * Shows one item of the weapon row and its selected state. The row sets ParentController, then
 * fills the button through SetImage and the counter methods. SetCurrent records the slot in its
 * row and raises a static event that all active slots hear; Hide lets only those of the same row
 * react, so two rows can be on screen without disturbing each other.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;

namespace Varnhold.Battle.Hud;

/// <summary>One weapon switch button: the item's icon, its rarity frame, the arrows left and the selection outline.</summary>
public sealed class WeaponSlotController : SceneComponent
{
    private static readonly Color _disabledColor = new(48 / 255f, 48 / 255f, 48 / 255f, 1f);

    public Button? Button;
    public Image? ItemImage;
    public Image? RarityImage;
    public Image? RarityInnerImage;
    public Image? BlackOutline;
    public SceneObject? CounterHolder;
    public Text? CounterTF;

    /// <summary>
    /// Set by the row when it is created; without it SetCurrent only lights this button and tells
    /// no other.
    /// </summary>
    [NotCloned]
    public WeaponChangeButtons? ParentController;

    /// <summary>Tells every button of that row to drop its selection.</summary>
    public static event Action<WeaponChangeButtons>? OnDeactivateOthers;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => OnDeactivateOthers = null;

    /// <summary>
    /// The outline's colour is the only record of the selection, so a button without an outline is
    /// never current.
    /// </summary>
    public bool IsCurrent => BlackOutline is not null && BlackOutline.Color == Color.White;

    protected override void OnCreate() => IsSelected(false);

    /// <summary>
    /// Only an active button listens, so one that is hidden keeps its outline colour until it is
    /// set again.
    /// </summary>
    protected override void OnActivated() => OnDeactivateOthers += Hide;

    protected override void OnDeactivated() => OnDeactivateOthers -= Hide;

    public void IsSelected(bool isSelected)
    {
        if (BlackOutline is not null)
        {
            BlackOutline.Color = isSelected ? Color.White : _disabledColor;
        }
    }

    public void SetCurrent()
    {
        if (ParentController is not null)
        {
            ParentController.CurrentSlot = this;
            // This button hears the event too and drops its own highlight, so it must be lit after
            // the call.
            OnDeactivateOthers?.Invoke(ParentController);
        }
        IsSelected(true);
    }

    public void Hide(WeaponChangeButtons row)
    {
        if (row == ParentController)
        {
            IsSelected(false);
        }
    }

    public void SetImage(Outfit outfit)
    {
        SetItemImageRect(outfit);
        // A rarity frame that is switched off is left uncoloured, and so is its inner part.
        if (RarityImage is not null && RarityImage.SceneObject.ActiveSelf)
        {
            var c = RarityColor(outfit.RarityLevel);
            RarityImage.Color = c;
            if (RarityInnerImage is not null)
            {
                // The inner part is darker and less transparent: colours drop to 77.5 percent, and
                // alpha moves 22.5 percent of the way to 1, so 0.6 becomes 0.69.
                RarityInnerImage.Color = new Color(c.R * 0.775f, c.G * 0.775f, c.B * 0.775f, c.A + (1f - c.A) * 0.225f);
            }
        }
        if (ItemImage is null)
        {
            return;
        }
        // The icon must not catch the pointer, or it could take presses meant for the button.
        ItemImage.RaycastTarget = false;
        if (outfit is ExpendableOutfit arrows)
        {
            arrows.SetGUIIcon(ItemImage);
        }
        else
        {
            outfit.SetIcon(ItemImage);
        }
    }

    /// <summary>Places the icon inside the button by the item's kind.</summary>
    public void SetItemImageRect(Outfit outfit)
    {
        if (ItemImage?.RectTransform is not { } rect)
        {
            return;
        }
        switch (outfit.Type)
        {
            case OutfitType.Spear:
                Place(rect, Vector2.Zero, 0f, 45f);
                break;
            case OutfitType.Shuriken:
                var ui = outfit as ItemUI;
                // The position and angle come from the item where it provides them; otherwise it
                // sits centred and upright.
                Place(rect, ui?.ItemOffsetPosition ?? Vector2.Zero, ui?.ItemRotation ?? 0f, 40f);
                break;
            case OutfitType.Axe:
                Place(rect, new Vector2(-3.5f, -6f), -30f, 45f);
                break;
            case OutfitType.Arrow:
                rect.FillParent();
                break;
            case OutfitType.Orb:
                Place(rect, Vector2.Zero, 0f, 35f);
                break;
            case OutfitType.Wand or OutfitType.Staff or OutfitType.Rod:
                Place(rect, new Vector2(-10f, -20f), -30f, 80f);
                break;
            default:
                // A hammer and the rest: tilted like the axe, the other swung weapon.
                Place(rect, new Vector2(-3.5f, -6f), -30f, 45f);
                break;
        }
    }

    private static void Place(RectTransform rect, Vector2 position, float rotation, float size)
    {
        // With both anchors at the centre, the position is an offset from the parent's middle and
        // SizeDelta is the icon's real size; stretched anchors would make it relative to the
        // parent's size.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        rect.SizeDelta = new Vector2(size, size);
    }

    public void SetCounterValue(float value)
    {
        if (CounterTF is not null)
        {
            // Quantities are floats, so the format drops the decimals.
            CounterTF.Value = value.ToString("F0", CultureInfo.InvariantCulture);
        }
    }

    public void SetCounterActive(bool isActive) => CounterHolder?.SetActive(isActive);

    // The configured colour of each rarity, Common first.
    private static Color RarityColor(ItemRarity rarity) =>
        Content.Art.Palette.Rarity[Math.Clamp((int)rarity - 1, 0, Content.Art.Palette.Rarity.Length - 1)];
}
