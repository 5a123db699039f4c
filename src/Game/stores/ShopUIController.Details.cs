/*
 * Shows one chosen item in the shop's details panel, with its price, locks and buy button, and
 * carries out its purchase. Both ShowItemDetails overloads set the current outfit, tile and lock
 * flag; the goblin one runs the catalogue one first and then overrides price, currency and locks.
 * OnBuyPressed reads that state, leaves the outcome to ShopPurchase, and then either redraws the
 * view for goods bought in a row or goes back to the page. HideDetails clears the state, and
 * OpenShop and Close call it too, so no selection outlives its panel.
 */
using System.Globalization;
using Varnhold.Core.Wallet;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.Stores.Gretchin;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Stores;

public sealed partial class ShopUIController
{
    public Text? HeaderTF;
    public Text? ItemTypeTF;
    public Text? ItemLevelText;
    public Text? ItemClassText;
    public Text? PriceTF;
    public Text? DescriptionTF;
    public Text? TapToBuyTF;
    public Text? BuyCountTF;
    public Text? LockRequiermentsText;
    public Engine.Scenes.SceneObject? NoSlotsMessage;
    public Engine.Scenes.SceneObject? SkillBoughtObject;
    public Engine.Scenes.SceneObject? NotAvailablePanel;
    public Engine.Scenes.SceneObject? CoinIcon;
    public Engine.Scenes.SceneObject? GemIcon;
    public Image? ItemBackgroundImage;
    public Image? Icon;
    public Image? StripeImage;

    private Outfit? _currentOutfit;
    /// <summary>
    /// Null means a catalogue item is shown; only the goblin overload sets it, after the catalogue
    /// overload has cleared it.
    /// </summary>
    private GretchinShopItemSO.ItemCollection? _currentItem;
    private ShopItemController? _currentShopItemController;
    /// <summary>
    /// Stops OnBuyPressed as well as hiding the button; only IsDebugBuy gets past it.
    /// </summary>
    private bool _isItemLocked;
    /// <summary>
    /// Counts units, not presses: an arrow purchase adds 5, a material 1. HideDetails puts it back
    /// to 0.
    /// </summary>
    private int _boughtCount;

    public Outfit? CurrentOutfit => _currentOutfit;

    /// <summary>Opens the details of a catalogue item and dresses the hero in it.</summary>
    public void ShowItemDetails(Outfit item, ShopItemController? tile)
    {
        _currentShopItemController = tile;
        _currentOutfit = item;
        _currentItem = null;
        var skill = !OutfitsManager.IsNotOutfitSkillType(item.Type);
        // Only skills can count as already bought, because HasBoughtItem searches just the skill
        // slots and skill bags.
        var bought = skill && HasBoughtItem(item);
        SkillBoughtObject?.SetActive(bought);
        // An owned skill skips the lock lookup, so it shows no unlock hint; its button is hidden
        // below by the bought flag instead.
        var lockKind = bought ? null : ShopItemController.FirstLock(item);
        _isItemLocked = lockKind is not null;
        SetLockText(lockKind, item);

        ShowPicture(item, skill);
        ShopPanel?.SetActive(false);
        DetailsPanel?.SetActive(true);
        Write(HeaderTF, Outfit.GetColoredName(item));
        Write(ItemTypeTF, skill ? Strings.Skill : OutfitsManager.GetRarityName(item.RarityLevel));
        Write(PriceTF, Number(item.Price));
        // The text's parent holds the whole row, so hiding it hides more than the value. Arrows
        // and skills show no level.
        var levelRow = ItemLevelText?.Transform.Parent?.SceneObject;
        levelRow?.SetActive(item.Type != OutfitType.Arrow && !skill);
        Write(ItemLevelText, Strings.Level + " " + Number(item.ItemLevel));
        var classRow = ItemClassText?.Transform.Parent?.SceneObject;
        classRow?.SetActive(item.BelongsTo != Characters.CharacterKind.None);
        Write(ItemClassText, PlayersManager.GetCharacterKindString(item.BelongsTo));
        // A missing or empty translated description falls back to the item's own text.
        Write(DescriptionTF, Localizations.GetOutfitTranslation(item.ID)?.Description is { Length: > 0 } description ? description : item.Description);
        // Catalogue items are paid for in coins, as OnBuyPressed does; the goblin overload sets
        // both icons again by its price type.
        CoinIcon?.SetActive(true);
        GemIcon?.SetActive(false);
        NotAvailablePanel?.SetActive(false);

        var room = OutfitsManager.CheckFreeSlot(Owner, item) == OutfitsManager.FreeSlot.Available;
        NoSlotsMessage?.SetActive(!room);
        // The debug switch overrides all three conditions. Otherwise a locked item, an owned skill
        // or a lack of free slots each hides the button on its own.
        BuyButton?.SceneObject.SetActive(IsDebugBuy || (room && !_isItemLocked && !bought));
        BuyCountTF?.SceneObject.SetActive(false);
        // Must come after SetLockText, which hides this text first and, for a locked item, fills
        // it with the unlock hint.
        if (item.Type == OutfitType.Arrow && !_isItemLocked)
        {
            Show(TapToBuyTF, Strings.TapToBuy5Arrows);
        }
        OnShowItemPreview?.Invoke(item);
        if (skill)
        {
            ShieldsPreviewer.Instance?.PreviewSkillShield(item);
        }
        Tutorial.LessonShop.SetBuyBowLesson(PriceTF, item);
    }

    // The item's own picture on its rarity's ground: where no hero stands to wear it (the goblin shop), it is all there is.
    private void ShowPicture(Outfit item, bool skill)
    {
        if (StripeImage is not null)
        {
            StripeImage.Sprite = Core.Sprites.SpritesManager.GetInventoryItemStripeSprite(skill ? ItemRarity.Common : item.RarityLevel);
        }
        if (ItemBackgroundImage is not null)
        {
            // A skill has no rarity ground, so the image is switched off and its stripe above
            // takes the Common colour.
            ItemBackgroundImage.Enabled = !skill;
            ItemBackgroundImage.Sprite = Core.Sprites.SpritesManager.GetInventoryItemRaritySprite(item.RarityLevel);
        }
        if (Icon is not null)
        {
            item.SetIcon(Icon);
            OutfitsManager.SetIconUISettings(Icon, item);
            // The same Icon serves each item shown, so the full scale has to be restored after an
            // arrow's 0.75.
            Icon.Transform.LocalScale = item.Type == OutfitType.Arrow ? new System.Numerics.Vector3(0.75f, 0.75f, 1f) : System.Numerics.Vector3.One;
        }
    }

    /// <summary>The details of a goblin good: its own price and currency; the item's locks do not apply.</summary>
    public void ShowItemDetails(GretchinShopItemSO.ItemCollection good, ShopItemController? tile)
    {
        // A good without an outfit leaves the current view as it was.
        if (good.Outfit is not { } item)
        {
            return;
        }
        // Has to run first: it clears _currentItem, computes catalogue locks and writes the coin
        // price, which the lines below replace.
        ShowItemDetails(item, tile);
        _currentItem = good;
        _isItemLocked = false;
        // Also hides the tap-to-buy prompt; ShowMaterialLimit brings it back for materials that
        // can still be bought.
        SetLockText(null, item);
        CoinIcon?.SetActive(good.PriceType == GoodsType.Coins);
        GemIcon?.SetActive(good.PriceType != GoodsType.Coins);
        Write(PriceTF, Number(good.Price));
        var room = OutfitsManager.CheckFreeSlot(Owner, item) == OutfitsManager.FreeSlot.Available;
        // Room alone decides here, since the locks were dropped above.
        BuyButton?.SceneObject.SetActive(room);
        // Comes after the room check because a sold-out material must lose the button that free
        // room has just shown.
        if (GretchinShopItemSO.GetType<GretchinShopItemMaterialsSO.ItemCollectionMaterials>(good) is { } material)
        {
            ItemLevelText?.Transform.Parent?.SceneObject.SetActive(false);
            ShowMaterialLimit(material);
        }
    }

    private void ShowMaterialLimit(GretchinShopItemMaterialsSO.ItemCollectionMaterials material)
    {
        NotAvailablePanel?.SetActive(material.ReachMaxBuys);
        if (material.ReachMaxBuys)
        {
            TapToBuyTF?.SceneObject.SetActive(false);
            // A sold-out good cannot be bought again, so its button goes.
            BuyButton?.SceneObject.SetActive(false);
        }
        else
        {
            Show(TapToBuyTF, Localizations.GetTranslation("I3SKR443", "Tap to buy 1 Material"));
        }
    }

    /// <summary>
    /// A null kind leaves both texts hidden. With a lock, TapToBuyTF is reused for the hint on how
    /// to unlock the item, beside the requirement itself.
    /// </summary>
    private void SetLockText(ShopItemController.LockRequirements? kind, Outfit item)
    {
        TapToBuyTF?.SceneObject.SetActive(false);
        LockRequiermentsText?.SceneObject.SetActive(kind is not null);
        if (kind is not { } lockKind)
        {
            return;
        }
        Write(LockRequiermentsText, ShopItemController.GetRequirementByType(lockKind, item));
        // A null format marks the Battle Pass tier, whose sentence is built below. A kind not
        // named here is treated as a player level lock.
        var format = lockKind switch
        {
            ShopItemController.LockRequirements.TierLock => null,
            ShopItemController.LockRequirements.Stars => Strings.StarsToUnlock,
            ShopItemController.LockRequirements.Apples => Strings.ApplesToUnlock,
            ShopItemController.LockRequirements.Headshots => Strings.HeadshotsToUnlock,
            _ => Strings.LevelToUnlock,
        };
        // TierLock also lands on the level value here, but with a null format that number is not
        // used.
        var threshold = lockKind switch
        {
            ShopItemController.LockRequirements.Stars => item.StarsLock,
            ShopItemController.LockRequirements.Apples => item.ApplesLock,
            ShopItemController.LockRequirements.Headshots => item.HeadshotsLock,
            _ => item.PlayerLevelLock,
        };
        // A Stars lock with StarsLock 30 puts 30 into StarsToUnlock; a TierLock with tier 12 gives
        // "To unlock complete Battle Pass 12 in", then the sprite and the mode's name.
        var text = format is null
            ? "To unlock complete Battle Pass " + Number(item.BattlePassTierLock) + " in <size=30><sprite=\"endless\" index=0></size> Endless mode."
            : string.Format(CultureInfo.InvariantCulture, format, threshold);
        Show(TapToBuyTF, text);
    }

    /// <summary>Back from the details to the page; the hero wears its own items again.</summary>
    public void HideDetailsWindowAnimated()
    {
        HideDetails();
        OnHideItemPreview?.Invoke();
        // The page returns only while the shop is open.
        ShopPanel?.SetActive(IsOpened);
    }

    /// <summary>
    /// Does not raise OnHideItemPreview; HideDetailsWindowAnimated and Close raise it themselves.
    /// StopPreview needs _currentOutfit, so the fields are cleared after it.
    /// </summary>
    private void HideDetails()
    {
        _boughtCount = 0;
        // The shown shield ends before the owner's own comes back: when it is the owner's own, it comes back anew
        // rather than going with the details.
        ShieldsPreviewer.Instance?.StopPreview(_currentOutfit);
        ShieldsPreviewer.Instance?.EquipShieldSkill();
        _currentOutfit = null;
        _currentItem = null;
        _currentShopItemController = null;
        DetailsPanel?.SetActive(false);
    }

    private void OnBuyPressed()
    {
        // The lock is checked again here, so a press does not depend on the button's visibility
        // alone.
        if (_currentOutfit is not { } item || (_isItemLocked && !IsDebugBuy))
        {
            return;
        }
        // Held in a local, as is the tile below, because redrawing or hiding the details resets
        // the fields.
        var good = _currentItem;
        // The good's own price and currency count only while the goblin shop is open; otherwise
        // the item costs coins, at the price LessonShop gives for it.
        var result = good is not null && InGoblinShop
            ? ShopPurchase.Buy(Owner, good)
            : ShopPurchase.Buy(Owner, item, Currency.Coins, Tutorial.LessonShop.PriceOf(item));
        // The three refusals return with the details still open, so everything after the switch
        // runs only for a purchase that went through.
        switch (result)
        {
            case ShopPurchase.Result.NotEnough:
                // Only a goblin good not priced in coins can lack gems; the other cases were
                // charged in coins.
                if (good is { PriceType: not GoodsType.Coins } && InGoblinShop)
                {
                    PopupsManager.ShowNotEnoughGemsPopup(null, null);
                }
                else
                {
                    PopupsManager.ShowNotEnoughCoinsPopup(null, null);
                }
                return;
            case ShopPurchase.Result.NoRoom:
                // The view was drawn when a slot may still have been free, so it is brought into
                // line with the refusal.
                NoSlotsMessage?.SetActive(true);
                BuyButton?.SceneObject.SetActive(false);
                return;
            case ShopPurchase.Result.SoldOut:
                return;
        }
        if (item.Type is OutfitType.Skill or OutfitType.SkillShield)
        {
            Services.AnalyticsManager.ShopSkillBought(item.ID);
        }
        else
        {
            Services.AnalyticsManager.ShopItemBought(item.ID);
        }
        Tutorial.LessonShop.SetCachedRectOptions(PriceTF);
        Core.Sound.PlaySound.ItemBuy();
        // Arrows and craft materials can be bought again and again, so their details stay open;
        // other purchases return to the page.
        var stacked = item.Type == OutfitType.Arrow || OutfitsManager.IsCraftMaterial(item);
        var tile = _currentShopItemController;
        if (stacked)
        {
            // The redraw hides the count text, so SetBuyCount must follow it to add this purchase
            // and show the total. Two arrow purchases in one view read 5, then 10.
            var count = _boughtCount;
            if (good is not null)
            {
                ShowItemDetails(good, tile);
                tile?.UpdateMaterialsMaxBuys(good);
            }
            else
            {
                ShowItemDetails(item, tile);
            }
            _boughtCount = count;
            SetBuyCount(item.Type);
        }
        else
        {
            HideDetailsWindowAnimated();
        }
        // Raised last: after a purchase that is not stacked, the details are already closed and
        // the current outfit cleared.
        RaiseBuy();
    }

    /// <summary>The running count of repeated purchases in one details view.</summary>
    public void SetBuyCount(OutfitType type)
    {
        // Without a text to show it, the count does not advance either.
        if (BuyCountTF is null)
        {
            return;
        }
        if (type is OutfitType.Powder or OutfitType.Crystal or OutfitType.SpecialCrystal or OutfitType.BigCrystal)
        {
            _boughtCount += 1;
            Show(BuyCountTF, string.Format(CultureInfo.InvariantCulture, Localizations.GetTranslation("6S5ZAWER", "{0} material"), _boughtCount));
        }
        else if (type == OutfitType.Arrow)
        {
            // One arrow purchase is counted as five, matching the prompt shown in ShowItemDetails.
            _boughtCount += 5;
            Show(BuyCountTF, string.Format(CultureInfo.InvariantCulture, Strings.YouBought, _boughtCount, Localizations.GetTranslation("529FA819", "arrows")));
        }
    }

    /// <summary>
    /// Leaves the object's visibility alone, unlike Show, which also activates it.
    /// </summary>
    private static void Write(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private static void Show(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
            text.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// The invariant culture keeps the digits and sign the same whatever the device's language.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
