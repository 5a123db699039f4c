/*
 * Builds two store dialogs in code under a parent the caller supplies, and returns each one's
 * component with its fields already pointing at the widgets. Both builders end by switching off
 * the object that carries the component, so the caller gets a hidden dialog and something else has
 * to switch it on. They share no state and can be called in either order.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Stores;
using Varnhold.UI.Supply;

namespace Varnhold.Content.Scenes;

/// <summary>The store's own dialogs: the exchange question and the not-enough-crystals banner.</summary>
public static class StoreDialogs
{
    /// <summary>
    /// The component sits on the stretched root, not on the panel, so switching that one object
    /// hides shade and window together.
    /// </summary>
    public static StoreConfirmBuyWindow ConfirmWindow(Transform parent)
    {
        var root = UiKit.Stretched(parent, "ConfirmBuyWindow");
        UiKit.Backdrop(root, "Shade");
        var window = UiKit.Panel(root, "Window", new Vector2(820f, 620f), UiArt.Window);
        var confirm = root.SceneObject.AddComponent<StoreConfirmBuyWindow>();
        confirm.HeaderText = UiKit.Label(window.Transform, "Header", "", new Vector2(760f, 90f), new Vector2(0f, 240f), 56f);
        confirm.ItemImage = UIFactory.CreateImage(window.Transform, "Item", new Vector2(200f, 200f), Color.White, CurrencyIcons.Coin);
        confirm.ItemImage.RectTransform.AnchoredPosition = new Vector2(-180f, 70f);
        confirm.ItemImage.RaycastTarget = false;
        confirm.CurrencyRewardText = UiKit.Label(window.Transform, "Reward", "", new Vector2(360f, 100f), new Vector2(150f, 70f), 72f);
        confirm.DescriptionText = UiKit.Label(window.Transform, "Description", "", new Vector2(760f, 90f), new Vector2(0f, -80f), 38f);
        confirm.BuyButton = UiKit.Button(window.Transform, "", new Vector2(340f, 110f), UiArt.Confirm, new Vector2(0f, -220f));
        var gem = UIFactory.CreateImage(confirm.BuyButton.Transform, "Gem", new Vector2(60f, 60f), Color.White, CurrencyIcons.Gem);
        // Both anchors sit at the button's left edge, halfway up, so the 50 below counts from that
        // edge, not from the middle.
        gem.RectTransform.AnchorMin = gem.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        gem.RectTransform.AnchoredPosition = new Vector2(50f, 0f);
        // The gem lies over the button; as a raycast target it would take the clicks meant for it.
        gem.RaycastTarget = false;
        // Takes the button's own caption, created empty above, as the price text. The search goes
        // by type, so another Text put under the button could be picked instead.
        confirm.CostText = confirm.BuyButton.GetComponentInChildren<Text>(true);
        confirm.CloseButton = UiKit.Button(window.Transform, "\u00d7", new Vector2(90f, 90f), UiArt.Danger, new Vector2(360f, 260f));
        root.SceneObject.SetActive(false);
        return confirm;
    }

    public static StoreNotEnoughUI NotEnoughBanner(Transform parent, GeneralStoreController store)
    {
        var banner = UiKit.Panel(parent, "NotEnoughBanner", new Vector2(900f, 120f), UiArt.Danger);
        banner.RaycastTarget = false;
        banner.RectTransform.AnchoredPosition = new Vector2(0f, -60f);
        UiKit.Label(banner.Transform, "Text", "Not enough crystals!", new Vector2(860f, 110f), Vector2.Zero, 52f);
        var ui = banner.SceneObject.AddComponent<StoreNotEnoughUI>();
        ui.store = store;
        ui.cg = banner.SceneObject.AddComponent<CanvasGroup>();
        banner.SceneObject.SetActive(false);
        return ui;
    }
}
