using Varnhold.Core.Delays;
using Varnhold.Core.Save;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Recipes;
using Varnhold.UI.Buttons;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory.Screens;

/// <summary>
/// The crafting mode of the inventory screen: three craft cells, the result cell, the craft button with its price,
/// the help button and the description. After every change of the cells it asks for the recipe at the end of the
/// frame and previews its result.
/// </summary>
public partial class CraftController : SceneComponent
{
#pragma warning disable IDE1006 // the key's name every caller knows
    public const string InfoButtonClickedName = "CraftInfo_Opened";
#pragma warning restore IDE1006
    private const float INFO_SHAKE_DELAY = 1.5f;

    public InventoryController? InventoryController;
    public CraftInfoWindow? CraftInfoWindow;
    public Button? CraftButton;
    public Button? InfoButton;
    public Text? CraftButtonText;
    public Text? CraftButtonPriceText;
    public RectTransform? DescriptionPad;
    public Text? DescriptionText;

    /// <summary>The three craft cells; the screen's craft cells are the first three.</summary>
    public List<InventorySlotHolder> CraftSlots = [];

    public InventoryCraftResultSlotHolder? ResultCraftSlot;
    public Sprite? CraftSprite;
    public Sprite? UpgradeSprite;
    public Sprite? WrongSprite;
    public AudioEvent? CraftSuccess;

    [NotCloned] public Recipe? CurrentRecipe;

    [NotCloned] private bool _isValidRecipe;
    [NotCloned] private Outfit? _lastCraftedOutfit;
    [NotCloned] private bool _hasLostFocus;

    /// <summary>The crafting mode is open.</summary>
    public static bool IsInCraftingWindow { get; set; }

    /// <summary>The current recipe is not a powder or crystal recipe, so its preview opens the craft window.</summary>
    public static bool ShowsCraftInfo { get; set; }

    /// <summary>The help button was pressed once, ever.</summary>
    public static bool CraftInfoButtonClicked
    {
        get => Storage.GetBool(InfoButtonClickedName);
        set => Storage.SetBool(InfoButtonClickedName, value);
    }

    public bool IsValidRecipe => _isValidRecipe;

    public Outfit? LastCraftedOutfit => _lastCraftedOutfit;

    protected override void OnFirstFrame()
    {
        if (CraftButton is { } craft)
        {
            craft.OnClick.RemoveAllListeners();
            craft.OnClick.AddListener(OnCraftClickHandle);
        }
        if (InfoButton is { } info)
        {
            info.OnClick.RemoveAllListeners();
            info.OnClick.AddListener(OnInfoClickHandle);
        }
        SetDescriptionText(AddComponentsText);
    }

    protected override void OnActivated()
    {
        SetCraftButton();
        InfoButtonShakeCheck();
        // Items left in the craft cells from before get their preview once the mode is open.
        this.InvokeNextFrame(InitButtons);
    }

    protected override void OnDeactivated()
    {
        ReturnCraftItemsToInventory();
        OnCloseCraftingWindow();
        KillInfoButtonTween();
    }

    private static string AddComponentsText => Localizations.GetTranslation("2C109973", "Add Components");

    public virtual void InitSlots()
    {
        for (var i = 0; i < CraftSlots.Count; i++)
        {
            InventoryController?.ClearAndInitSlot(CraftSlots[i]);
            (CraftSlots[i] as InventoryCraftSlotHolder)?.Init(this);
        }
        if (ResultCraftSlot is { } result)
        {
            InventoryController?.ClearAndInitSlot(result);
            result.Init(this);
        }
    }

    public virtual void InitButtons()
    {
        SetCraftButton();
        if (HasItemsInCraftSlots() && IsInCraftingWindow)
        {
            CheckCurrentRecipe();
        }
    }

    public virtual void OnCloseCraftingWindow() => IsInCraftingWindow = false;

    public bool HasItemsInCraftSlots()
    {
        for (var i = 0; i < CraftSlots.Count; i++)
        {
            if (!CraftSlots[i].IsSlotEmpty())
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The items of the occupied craft cells in cell order; none when every cell is empty.</summary>
    public Outfit[]? GetInputItems()
    {
        var count = 0;
        for (var i = 0; i < CraftSlots.Count; i++)
        {
            if (InventoryController.GetSlotOutfit(CraftSlots[i]) is not null)
            {
                count++;
            }
        }
        if (count == 0)
        {
            return null;
        }
        var items = new Outfit[count];
        var k = 0;
        for (var i = 0; i < CraftSlots.Count; i++)
        {
            if (InventoryController.GetSlotOutfit(CraftSlots[i]) is { } item)
            {
                items[k++] = item;
            }
        }
        return items;
    }

    /// <summary>The recipe check runs at the end of this frame, on the cells as they are then.</summary>
    public void CheckCurrentRecipe() => this.InvokeNextFrame(RunRecipeCheck);

    public void OnItemInCraftSlot()
    {
        if (HasItemsInCraftSlots())
        {
            CheckCurrentRecipe();
        }
    }

    /// <summary>The whole check at once: the recipe, its preview and the button.</summary>
    public void RunRecipeCheck()
    {
        if (ValidateRecipe())
        {
            GetResultItem();
        }
        else
        {
            OnNonValidRecipe();
        }
        SetCraftButton();
    }

    public bool GetRecipe()
    {
        SetFailReason(CraftFailReason.None);
        var items = GetInputItems();
        CurrentRecipe = CraftRecipesManager.GetRecipe(items);
        ShowsCraftInfo = CurrentRecipe is not null && !CraftRecipesManager.IsMaterialRecipe(CurrentRecipe);
        return CurrentRecipe is not null && items is not null && CurrentRecipe.GetOutfit(items, true) is not null;
    }

    public bool ValidateRecipe() => _isValidRecipe = GetRecipe();

    public void GetResultItem()
    {
        if (CurrentRecipe is not { } recipe || GetInputItems() is not { } items)
        {
            return;
        }
        var preview = recipe.GetOutfit(items, true);
        _lastCraftedOutfit = recipe.RollChance() ? recipe.GetOutfit(items, false) ?? preview : preview;
        ResultCraftSlot?.SetRecipeOutfit(preview);
    }

    public void OnNonValidRecipe()
    {
        _isValidRecipe = false;
        CurrentRecipe = null;
        ResultCraftSlot?.ClearResultSlot(true);
    }

    /// <summary>The craft item the result is made from, for the craft window's comparison.</summary>
    public Outfit? GetCraftingOutfit()
    {
        if (CurrentRecipe is not { } recipe || GetInputItems() is not { } items)
        {
            return null;
        }
        return recipe.Type switch
        {
            Recipe.RecipeType.Improvement => items[0],
            Recipe.RecipeType.Upgrade or Recipe.RecipeType.RarityUpgrade => CraftRecipesManager.GetItemFromCraftSlots(items),
            Recipe.RecipeType.Custom or Recipe.RecipeType.SpecialCrystal =>
                CraftRecipesManager.AllAreItemsAndSpecial(items) ? CraftRecipesManager.GetItemFromCraftSlots(items) : null,
            _ => null,
        };
    }

    public bool IsReady => _isValidRecipe && FailReason == CraftFailReason.None && CurrentRecipe is not null;

    public void SetCraftButton()
    {
        var ready = IsReady;
        if (CraftButton?.GetComponent<Image>() is { } face)
        {
            var sprite = !ready ? WrongSprite : CurrentRecipe!.IsUpgrade() ? UpgradeSprite : CraftSprite;
            if (sprite is not null)
            {
                face.Sprite = sprite;
            }
        }
        if (CraftButtonText is { } caption)
        {
            caption.Value = ready && CurrentRecipe!.IsUpgrade()
                ? Localizations.GetTranslation("78DB4D86", "Upgrade")
                : Localizations.GetTranslation("Create", "Craft");
        }
        if (CraftButtonPriceText is { } price)
        {
            price.SceneObject.SetActive(ready);
            if (ready)
            {
                SetPrice();
            }
        }
        if (!HasItemsInCraftSlots())
        {
            SetDescriptionText(AddComponentsText);
        }
        else if (CurrentRecipe is not null && _isValidRecipe)
        {
            SetRecipeDescription();
        }
        else
        {
            DestroyLastCraftedOutfit();
            SetDescriptionText("");
        }
    }

    public void SetDescriptionText(string text)
    {
        if (DescriptionText is { } label)
        {
            label.Value = text;
        }
        if (DescriptionPad is { } pad)
        {
            pad.SceneObject.SetActive(!string.IsNullOrEmpty(text));
            if (!string.IsNullOrEmpty(text))
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(pad);
            }
        }
    }

    public void SetRecipeDescription()
    {
        if (CurrentRecipe is { } recipe)
        {
            SetDescriptionText(recipe.Description);
        }
    }

    public void SetPrice()
    {
        if (CraftButtonPriceText is { } label && CurrentRecipe is { } recipe)
        {
            label.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} <sprite name=\"coin\">", recipe.GetPrice());
        }
    }

    // The crafted item is a plain record, not a scene object: dropping the reference is all it takes.
    public void DestroyLastCraftedOutfit() => _lastCraftedOutfit = null;

    public void OnInfoClickHandle()
    {
        if (InventorySlot.HasDraggedItem)
        {
            return;
        }
        CraftInfoWindow?.Open();
        if (!CraftInfoButtonClicked)
        {
            KillInfoButtonTween();
        }
        CraftInfoButtonClicked = true;
    }

    public void InfoButtonShakeCheck()
    {
        if (!CraftInfoButtonClicked && InfoShaker() is { } shaker)
        {
            shaker.StartAnimationDelayed(INFO_SHAKE_DELAY, false);
        }
    }

    public void KillInfoButtonTween()
    {
        if (InfoShaker() is { } shaker)
        {
            shaker.KillTweens();
            shaker.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    private ButtonShaker? InfoShaker() => InfoButton?.SceneObject.GetComponentInChildren<ButtonShaker>(true);

    public void ClearCraftSlots()
    {
        for (var i = 0; i < CraftSlots.Count; i++)
        {
            (CraftSlots[i] as InventoryCraftSlotHolder)?.ClearSlot();
        }
    }

    public void ForceDisableRecipe() => _isValidRecipe = false;

    public void ResetStuff()
    {
        CurrentRecipe = null;
        _lastCraftedOutfit = null;
        _isValidRecipe = false;
    }

    /// <summary>True when every craft cell holds a powder.</summary>
    public bool TestRecipe()
    {
        for (var i = 0; i < CraftSlots.Count; i++)
        {
            if (InventoryController.GetSlotOutfit(CraftSlots[i])?.Type != OutfitType.Powder)
            {
                return false;
            }
        }
        return CraftSlots.Count > 0;
    }

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        IsInCraftingWindow = false;
        ShowsCraftInfo = false;
    }
}
