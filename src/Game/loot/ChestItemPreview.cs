using System.Globalization;
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Inventory;

namespace Varnhold.Loot;

/// <summary>One card of the opening: a currency amount, a stack of material or an item, popped out of the chest.</summary>
public sealed class ChestItemPreview : SceneComponent
{
    public const float FLY_TIME = 0.35f;
    public const float DOUBLE_COUNT_TIME = 0.5f;
    public const float DOUBLE_COUNT_DELAY = 0.15f;

    public Image? Frame;
    public Image? Icon;
    public Text? AmountText;

    /// <summary>Where an item card's item went: worn, a bag, another class, the mail.</summary>
    public Text? PlaceText;

    /// <summary>Frames by rarity, Common first, and the plain frame of currencies (authored).</summary>
    public Sprite?[] RarityFrames = new Sprite?[5];
    public Sprite? CurrencyFrame;

    /// <summary>Icons of Gems, Coins and Food (authored).</summary>
    public Sprite?[] CurrencyIcons = new Sprite?[3];

    /// <summary>What the card shows, for checks: "Coins 120", "Crystal x3", an item's ID and level.</summary>
    [NotCloned] public string Shown = "";
    [NotCloned] private int _amount;
    [NotCloned] private string _prefix = "";

    public void InitSupply(LootBox.CurrencyData entry)
    {
        var index = (int)entry.CurrencyType - 1;
        Set(CurrencyFrame, index >= 0 && index < CurrencyIcons.Length ? CurrencyIcons[index] : null,
            "+" + entry.savedValue.ToString(CultureInfo.InvariantCulture));
        Shown = entry.CurrencyType + " " + entry.savedValue.ToString(CultureInfo.InvariantCulture);
        _amount = entry.savedValue;
        _prefix = "+";
    }

    public void InitMaterialItem(LootBox.CraftMaterialsData entry)
    {
        var material = entry.Material!;
        Set(RarityFrame(material.RarityLevel), material.FinalIcon, "x" + entry.savedValue.ToString(CultureInfo.InvariantCulture));
        Shown = material.ID + " x" + entry.savedValue.ToString(CultureInfo.InvariantCulture);
        _amount = entry.savedValue;
        _prefix = "x";
    }

    public void InitOutfitItem(Outfit item, string landed)
    {
        Set(RarityFrame(item.RarityLevel), item.FinalIcon, "Lv " + item.ItemLevel.ToString(CultureInfo.InvariantCulture));
        Shown = item.ID + " " + item.RarityLevel + " " + item.ItemLevel.ToString(CultureInfo.InvariantCulture);
        if (PlaceText is not null)
        {
            PlaceText.Value = landed;
            PlaceText.SceneObject.SetActive(landed.Length > 0);
        }
    }

    private Sprite? RarityFrame(ItemRarity rarity)
    {
        var i = (int)rarity - 1;
        return i >= 0 && i < RarityFrames.Length ? RarityFrames[i] : CurrencyFrame;
    }

    private void Set(Sprite? frame, Sprite? icon, string amount)
    {
        if (Frame is not null)
        {
            Frame.Sprite = frame ?? Frame.Sprite;
        }
        if (Icon is not null)
        {
            Icon.Sprite = icon;
            Icon.Enabled = icon is not null;
        }
        if (AmountText is not null)
        {
            AmountText.Value = amount;
        }
    }

    /// <summary>A supply card counts its amount up to twice as much, in real time; item cards keep theirs.</summary>
    public void CountUpToDouble()
    {
        if (_amount <= 0 || AmountText is not { } text || !text.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        var prefix = _prefix;
        var from = _amount;
        _amount *= 2;
        // "Coins 57" reads "Coins 114", "Wood x5" reads "Wood x10".
        Shown = Shown[..(Shown.LastIndexOf(' ') + 1)] + (prefix == "x" ? "x" : "") + _amount.ToString(CultureInfo.InvariantCulture);
        Tweens.Value(from, _amount, DOUBLE_COUNT_TIME, v => text.Value = prefix + ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture))
            .SetDelay(DOUBLE_COUNT_DELAY).SetUpdate(true).LinkTo(SceneObject);
    }

    /// <summary>Flies from the chest to its place in the row, growing from nothing.</summary>
    public void MoveToPosition(Vector2 from, Vector2 to)
    {
        if (Transform is not RectTransform rect)
        {
            return;
        }
        rect.AnchoredPosition = from;
        rect.LocalScale = Vector3.Zero;
        rect.AnchorPosTo(to, FLY_TIME).SetEase(Ease.OutBack).SetUpdate(true).LinkTo(SceneObject);
        rect.ScaleTo(Vector3.One, FLY_TIME).SetEase(Ease.OutBack).SetUpdate(true).LinkTo(SceneObject)
            .OnComplete(() => rect.PunchScale(new Vector3(0.12f, 0.12f, 0f), 0.2f, 4).SetUpdate(true).LinkTo(SceneObject));
    }
}
