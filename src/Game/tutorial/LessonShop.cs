using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.UI.Localization;

namespace Varnhold.Tutorial;

/// <summary>
/// The shop lesson of a new player: the first shop bow (or spear or wand) is shown and sold for free, the hand
/// points at its tile and then at its buy button, and the lesson ends with that purchase.
/// </summary>
public static class LessonShop
{
    public const string FREE_ID = "1C5C36FB";
    public const string FREE_DEFAULT = "Free";

    // Where on the tile the fingertip rests, as a share of its height above the middle.
    private const float TILE_POINT_HEIGHT = 0.35f;

    private static RectTransform? _bowTile;
    private static Text? _keptPriceText;
    private static string _keptPrice = "";
    private static bool _buyLessonOn;
    private static Text? _tilePriceText;
    private static string _tilePrice = "";

    /// <summary>True once the first bow has been bought in the lesson.</summary>
    public static bool HasBoughtFirstBow => TutorialManager.IsFinished(TutorialManager.FIRST_BOW_KEY);

    /// <summary>The shop lesson starts in the shop itself and never points at the win screen's shop button.</summary>
    public static bool PointLevelCompleteShopButton => false;

    private static bool IsShopLesson => TutorialManager.IsNewUsersTutorial && !HasBoughtFirstBow;

    /// <summary>Whether the item goes for nothing: one of the three starter shop items while the lesson runs.</summary>
    public static bool IsFreeNow(Outfit item) => IsShopLesson && OutfitsManager.IsFirstItemFromShop(item);

    /// <summary>The price the shop asks for the item now.</summary>
    public static int PriceOf(Outfit item) => IsFreeNow(item) ? 0 : item.Price;

    /// <summary>During the lesson, marks the first starter item's tile as the one to point at and shows it free.</summary>
    public static void ModifyShopItem(SceneObject tile, Outfit item, Text? priceText)
    {
        if (!IsFreeNow(item))
        {
            return;
        }
        if (_bowTile is null || !_bowTile.SceneObject.IsAlive())
        {
            _bowTile = tile.Transform as RectTransform;
            // The tiles are made after the tab opens; the hand comes once the page stands.
            Tweens.DelayedCall(0.1f, SetPointBowLesson, true).SetTarget(tile).LinkTo(tile);
        }
        if (priceText is not null)
        {
            if (priceText.Value != Free())
            {
                (_tilePriceText, _tilePrice) = (priceText, priceText.Value);
            }
            priceText.Value = Free();
        }
    }

    /// <summary>In the details of the first starter item: shows it free and points at its buy button.</summary>
    public static void SetBuyBowLesson(Text? priceText, Outfit item)
    {
        if (!IsFreeNow(item) || priceText is null)
        {
            return;
        }
        _keptPriceText = priceText;
        _keptPrice = priceText.Value;
        priceText.Value = Free();
        _buyLessonOn = true;
        if (priceText.Transform.Parent is RectTransform button && TutorialController.Ensure().Hand is { } hand)
        {
            hand.SetPosition(button);
            hand.SetHandSortingOrder("UI", 1000);
            hand.EnableHand(false);
        }
    }

    /// <summary>After a purchase: when it was the lesson's bow, the lesson is finished and the price shown again.</summary>
    public static void SetCachedRectOptions(Text? priceField)
    {
        if (!_buyLessonOn || !IsShopLesson)
        {
            return;
        }
        _buyLessonOn = false;
        TutorialManager.Finish(TutorialManager.FIRST_BOW_KEY);
        if ((priceField ?? _keptPriceText) is { } text && _keptPrice.Length > 0)
        {
            text.Value = _keptPrice;
        }
        _keptPriceText = null;
        // The tile said "Free" only for the lesson: it shows the price again.
        if (_tilePriceText is { } tileText && tileText.SceneObject.IsAlive() && _tilePrice.Length > 0)
        {
            tileText.Value = _tilePrice;
        }
        _tilePriceText = null;
        if (TutorialManager.GetController() is { } controller)
        {
            Tweens.DelayedCall(0.1f, () => controller.DisableAll(false), true).SetTarget(controller).LinkTo(controller);
        }
    }

    /// <summary>The details were closed without buying: the kept price goes back and the hand points at the tile.</summary>
    public static void SetPointBowLesson()
    {
        if (!IsShopLesson)
        {
            return;
        }
        _buyLessonOn = false;
        if (_bowTile is { } tile && tile.SceneObject.IsAlive() && TutorialController.Ensure().Hand is { } hand)
        {
            hand.SetPosition(tile);
            // The glove hangs below its fingertip: pointing at the picture keeps the item's name and price in view.
            if (hand.Rect is { } rect)
            {
                rect.AnchoredPosition = new System.Numerics.Vector2(0f, tile.Rect.Height * TILE_POINT_HEIGHT);
            }
            hand.SetHandSortingOrder("UI", 1000);
            hand.EnableHand(false);
        }
    }

    private static string Free() => Localizations.GetTranslation(FREE_ID, FREE_DEFAULT);

    [StaticReset]
    internal static void ResetStatics()
    {
        _bowTile = null;
        _keptPriceText = null;
        _keptPrice = "";
        _buyLessonOn = false;
        _tilePriceText = null;
        _tilePrice = "";
    }
}
