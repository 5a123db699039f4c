using Varnhold.Characters;
using Varnhold.Core.Sprites;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory.Screens;

/// <summary>What the item window and the craft comparison fill alike: the name, the description, the class and the frames.</summary>
public static class ItemInfoTexts
{
    public static string Name(Outfit item)
    {
        var texts = Localizations.GetOutfitTranslation(item.ID);
        return string.IsNullOrEmpty(texts?.Name) ? item.Name : texts!.Name;
    }

    /// <summary>The item's description; wings lead with the share they add to every parameter.</summary>
    public static string Description(Outfit item)
    {
        var texts = Localizations.GetOutfitTranslation(item.ID);
        var description = string.IsNullOrEmpty(texts?.Description) ? item.Description : texts!.Description;
        if (item.Type != OutfitType.Wings)
        {
            return description;
        }
        var modifier = item.GetParamByType(ParameterType.GlobalModifier) * 100f;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture,
            Localizations.GetTranslation("7T367IDR", "Boosts every parameter by {0}"), MathF.Round(modifier, 2))
            + "<color=green>%</color>\n\n" + description;
    }

    public static void SetBelongsTo(Text? text, Outfit item)
    {
        var shown = item.BelongsTo != CharacterKind.None;
        text?.Transform.Parent?.SceneObject.SetActive(shown);
        if (shown && text is not null)
        {
            text.Value = PlayersManager.GetCharacterKindString(item.BelongsTo);
        }
    }

    /// <summary>The icon's frame takes the frame of the cell the item was tapped in.</summary>
    public static void SetHolderSprite(Image? holder, InventorySlot slot)
    {
        if (holder is not null && slot.CurrentHolder?.Image is { } frame)
        {
            holder.Sprite = frame.Sprite;
        }
    }

    public static void SetClassImage(Image? image, InventorySlot slot)
    {
        if (image is not null && slot.Outfit is { } item)
        {
            image.Sprite = SpritesManager.GetItemClassSprite(item.Type);
            image.Enabled = image.Sprite is not null;
        }
    }

    /// <summary>The pad behind the icon, the icon's parent.</summary>
    public static void TogglePad(Image? icon, bool isOn)
    {
        if (icon?.Transform.Parent?.SceneObject.GetComponent<Image>() is { } pad)
        {
            pad.Enabled = isOn;
        }
    }
}
