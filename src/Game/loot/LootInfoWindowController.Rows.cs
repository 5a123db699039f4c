/*
 * Turns a chest's definition into the window's rows, split between a panel of sure rewards and a
 * panel of possible ones. FillRows drops the previous rows, adds currencies, then materials, then
 * items, and finally hides a panel left without rows. AddRow clones the row template and records
 * the clone in _clonedParams, the list that Count, ClearRows and RowTexts all work from. Nothing
 * is rolled here: the rows show ranges and chances, not a chest's actual contents.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.UI.Localization;
using static Varnhold.Stores.GeneralStoreController;

namespace Varnhold.Loot;

public sealed partial class LootInfoWindowController
{
    /// <summary>
    /// The step between rows; AddRow scales the first row's offset by it too, so a change moves
    /// every row.
    /// </summary>
    public const float ROW_HEIGHT = 48f;

    /// <summary>Icons of Gems, Coins and Food (authored).</summary>
    public Sprite?[] CurrencyIcons = new Sprite?[3];

    /// <summary>Item card pictures, Common to Legendary (authored).</summary>
    public Sprite?[] RarityIcons = new Sprite?[5];

    private void FillRows(LootBox box)
    {
        ClearRows();
        for (var i = 0; i < box.LootCurrencyData.Count; i++)
        {
            var c = box.LootCurrencyData[i];
            // The pictures start at enum value 1, so value 1 takes element 0; a value outside the
            // array gives no icon, and the row shows only text.
            var icon = At(CurrencyIcons, (int)c.CurrencyType - 1);
            // A sure currency shows its amount and leaves the naming to the icon; a possible one
            // shows name and chance, without the amount.
            AddRow(c.WillGetForSure, icon, c.WillGetForSure ? Range(c.MinValue, c.MaxValue) : WithChance(CurrencyName(c.CurrencyType), c.Chance));
        }
        for (var i = 0; i < box.MaterialsData.Count; i++)
        {
            var m = box.MaterialsData[i];
            // An entry that resolves to no material is shown as the common craft crystal.
            var material = m.ResolveMaterial() ?? OutfitsManager.GetCraftCrystalByRarity(ItemRarity.Common);
            AddRow(m.WillGetForSure, material?.FinalIcon, m.WillGetForSure ? Range(m.MinValue, m.MaxValue) : WithChance(MaterialName(material), m.Chance));
        }
        if (box._LootBoxType == LootBoxType.Boss)
        {
            // A boss chest lists its groups' items: all sure.
            for (var i = 0; i < box.BossItemsData.Count; i++)
            {
                var group = box.BossItemsData[i].ItemsData;
                for (var j = 0; j < group.Length; j++)
                {
                    var asset = group[j].Outfit ?? OutfitsManager.GetOutfitByID(group[j].OutfitID);
                    // Only groups for the current player's kind are listed. Without a current
                    // player the group's kind is compared with itself, so every group passes.
                    if (asset is not null && box.BossItemsData[i].ItemsKind == (Progression.PlayersManager.Current?.Kind ?? box.BossItemsData[i].ItemsKind))
                    {
                        AddRow(true, asset.FinalIcon, ItemWord(asset.RarityLevel));
                    }
                }
            }
        }
        else
        {
            for (var i = 0; i < box.LootItemData.Count; i++)
            {
                var item = box.LootItemData[i];
                var icon = At(RarityIcons, (int)item.ItemRarity - 1);
                AddRow(item.WillGetForSure, icon, item.WillGetForSure ? ItemWord(item.ItemRarity) : WithChance(ItemWord(item.ItemRarity), item.Chance));
            }
        }
        SurePanel?.SceneObject.SetActive(Count(SurePanel) > 0);
        PossiblePanel?.SceneObject.SetActive(Count(PossiblePanel) > 0);
    }

    private int Count(RectTransform? panel)
    {
        var n = 0;
        for (var i = 0; i < _clonedParams.Count; i++)
        {
            n += _clonedParams[i].Transform.Parent == panel ? 1 : 0;
        }
        return n;
    }

    private void AddRow(bool sure, Sprite? icon, string text)
    {
        var panel = sure ? SurePanel : PossiblePanel;
        if (ParameterObject is null || panel is null)
        {
            return;
        }
        var row = SceneObject.Instantiate(ParameterObject, panel);
        // Counted before the new row joins _clonedParams, so the panel's first row gets index 0.
        var index = Count(panel);
        if (row.Transform is RectTransform rect)
        {
            // Rows run down from the panel's top, under its caption.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            // Index 0 lands at -48 * 1.6 = -76.8 and index 1 at -124.8; the extra 1.6 steps leave
            // space for the caption.
            rect.AnchoredPosition = new Vector2(0f, -ROW_HEIGHT * (index + 1.6f));
        }
        row.SceneObject.SetActive(true);
        if (row.Icon is not null)
        {
            row.Icon.Sprite = icon;
            row.Icon.Enabled = icon is not null;
        }
        if (row.Label is not null)
        {
            row.Label.Value = text;
        }
        _clonedParams.Add(row);
    }

    private void ClearRows()
    {
        for (var i = 0; i < _clonedParams.Count; i++)
        {
            if (_clonedParams[i].IsAlive())
            {
                // Detaching takes the old row out of its panel at once, whenever the destruction
                // itself takes effect.
                _clonedParams[i].Transform.SetParent(null, false);
                SceneObject.Destroy(_clonedParams[i].SceneObject);
            }
        }
        _clonedParams.Clear();
    }

    /// <summary>The texts the window shows, in order (for checks and tools).</summary>
    public List<string> RowTexts()
    {
        var list = new List<string>();
        for (var i = 0; i < _clonedParams.Count; i++)
        {
            list.Add((_clonedParams[i].Transform.Parent == SurePanel ? "sure " : "maybe ") + _clonedParams[i].Label?.Value);
        }
        return list;
    }

    private static Sprite? At(Sprite?[] sprites, int index) => index >= 0 && index < sprites.Length ? sprites[index] : null;

    private static string Range(int min, int max) =>
        min == max ? min.ToString(CultureInfo.InvariantCulture) : string.Format(CultureInfo.InvariantCulture, "{0} - {1}", min, max);

    /// <summary>
    /// The chance is printed as stored, so it must already be a percentage: 12.5 gives "12.5%",
    /// while 0.125 would give "0.125%".
    /// </summary>
    private static string WithChance(string name, float chance) => string.Format(CultureInfo.InvariantCulture, "{0} - {1}%", name, chance);

    public static string CurrencyName(GoodsType type) => type switch
    {
        GoodsType.Gems => Localizations.GetTranslation("F3000315", "Crystals"),
        GoodsType.Food => Localizations.GetTranslation("F6F32292", "Food"),
        _ => Localizations.GetTranslation("F6F322B4", "Gold"),
    };

    /// <summary>
    /// Types without a translation here show their enum name; no material gives an empty name.
    /// </summary>
    private static string MaterialName(Outfit? material) => material?.Type switch
    {
        OutfitType.Powder => Localizations.GetTranslation("B9993DE3", "Powder"),
        OutfitType.Crystal or OutfitType.BigCrystal => Localizations.GetTranslation("D22690E3", "Mineral"),
        { } type => type.ToString(),
        null => "",
    };

    /// <summary>
    /// The colour tag is closed here, so a chance added by WithChance stays outside the rarity's
    /// colour.
    /// </summary>
    public static string ItemWord(ItemRarity rarity) =>
        LootBoxManager.GetColorByItemRarity(rarity) + LootBoxManager.GetTranslatedRarity(rarity) + " "
        + Localizations.GetTranslation("1F1B251E", "item") + "</color>";
}
