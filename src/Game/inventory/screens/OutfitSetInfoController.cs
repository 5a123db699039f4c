using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory.Screens;

/// <summary>
/// The item window's side panel for a set armour: every item of its first set, worn ones first, the worn count, the
/// class the set is for, and the bonus, greyed while it is not in force for the current hero.
/// </summary>
public class OutfitSetInfoController : SceneComponent
{
    public Text? DescriptionText;
    public Text? SetItemsText;
    public Text? ClassText;

    /// <summary>Cloned for each row; kept outside <see cref="ItemsHolder"/>, which is cleared.</summary>
    public RequiredSetOutfitUI? ItemTemplate;

    public RectTransform? ItemsHolder;
    public Color NormalColor = Color.White;
    public Color GrayedColor = new(0.5f, 0.5f, 0.5f);

    public void Init(Outfit? outfit)
    {
        if (outfit is not null)
        {
            SetBonus(outfit);
        }
    }

    public void SetBonus(Outfit outfit)
    {
        if (outfit is not ArmorOutfit { SetBonuses.Count: > 0 } armor || armor.SetBonuses[0] is not { } set
            || ItemTemplate is null || ItemsHolder is null)
        {
            return;
        }
        // A show without the close in between must not stack a second list.
        ClearItems();
        var worn = 0;
        for (var i = 0; i < set.SetOutfit.Length; i++)
        {
            if (set.SetOutfit[i] is not { } item)
            {
                continue;
            }
            var row = SceneObject.Instantiate(ItemTemplate, ItemsHolder);
            row.SceneObject.SetActive(true);
            var isWorn = OutfitsManager.IsSetItemEquipped(item);
            row.Init(this, item, isWorn);
            if (isWorn)
            {
                worn++;
            }
        }
        SortItems();
        var kind = PlayersManager.Current?.Kind ?? CharacterKind.Archer;
        var inForce = set.IsSetComplete() && (set.BelongsTo == CharacterKind.None || set.BelongsTo == kind);
        SetTotalItemsText(worn, set.SetOutfit.Length);
        SetClassText(set.BelongsTo);
        ToggleColor(DescriptionText, inForce);
        var description = Localizations.GetOutfitTranslation(set.ID)?.Description;
        SetDescription(string.IsNullOrEmpty(description) ? set.Description : description);
    }

    /// <summary>Moves the rows of items not worn to the end, so both groups keep the set's order.</summary>
    public void SortItems()
    {
        if (ItemsHolder is null)
        {
            return;
        }
        var rows = new List<RequiredSetOutfitUI>(ItemsHolder.ChildCount);
        for (var i = 0; i < ItemsHolder.ChildCount; i++)
        {
            if (ItemsHolder.GetChild(i).SceneObject.GetComponent<RequiredSetOutfitUI>() is { } row)
            {
                rows.Add(row);
            }
        }
        for (var i = 0; i < rows.Count; i++)
        {
            if (!rows[i].IsEquipped)
            {
                rows[i].Transform.SetAsLastSibling();
            }
        }
    }

    public void SetTotalItemsText(int currentEquipped, int totalSetItems)
    {
        if (SetItemsText is not null)
        {
            SetItemsText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} ({1}/{2})",
                Localizations.GetTranslation("6S6RUZXC", "Set Items"), currentEquipped, totalSetItems);
        }
    }

    public void SetClassText(CharacterKind belongsTo)
    {
        if (ClassText is null)
        {
            return;
        }
        ClassText.SceneObject.SetActive(belongsTo != CharacterKind.None);
        if (belongsTo != CharacterKind.None)
        {
            ClassText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                Localizations.GetTranslation("6S6RUZXD", "{0} only"), PlayersManager.GetCharacterKindString(belongsTo));
        }
    }

    public void ToggleColor(Text? text, bool isSetEquipped)
    {
        if (text is not null)
        {
            text.Color = isSetEquipped ? NormalColor : GrayedColor;
        }
    }

    public void SetDescription(string description)
    {
        if (DescriptionText is not null)
        {
            DescriptionText.Value = description;
        }
    }

    public void ClearItems() => ItemsHolder?.Clear();

    public void OnClose() => ClearItems();
}
