using System.Globalization;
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

    [NotCloned]
    public WeaponChangeButtons? ParentController;

    /// <summary>Tells every button of that row to drop its selection.</summary>
    public static event Action<WeaponChangeButtons>? OnDeactivateOthers;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => OnDeactivateOthers = null;

    public bool IsCurrent => BlackOutline is not null && BlackOutline.Color == Color.White;

    protected override void OnCreate() => IsSelected(false);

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
        if (RarityImage is not null && RarityImage.SceneObject.ActiveSelf)
        {
            var c = RarityColor(outfit.RarityLevel);
            RarityImage.Color = c;
            if (RarityInnerImage is not null)
            {
                RarityInnerImage.Color = new Color(c.R * 0.775f, c.G * 0.775f, c.B * 0.775f, c.A + (1f - c.A) * 0.225f);
            }
        }
        if (ItemImage is not null)
        {
            ItemImage.RaycastTarget = false;
            if (outfit.FinalTemplate?.GetComponentInChildren<SpriteRenderer>(true)?.Sprite is { } icon)
            {
                ItemImage.Sprite = icon;
            }
        }
    }

    public void SetCounterValue(float value)
    {
        if (CounterTF is not null)
        {
            CounterTF.Value = value.ToString("F0", CultureInfo.InvariantCulture);
        }
    }

    public void SetCounterActive(bool isActive) => CounterHolder?.SetActive(isActive);

    // The configured colour of each rarity, Common first.
    private static Color RarityColor(ItemRarity rarity) =>
        Content.Art.Palette.Rarity[Math.Clamp((int)rarity - 1, 0, Content.Art.Palette.Rarity.Length - 1)];
}
