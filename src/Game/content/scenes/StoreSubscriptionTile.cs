/*
 * Builds the store's subscription offer as two separate halves. The tile is a card in the
 * section's row whose button calls the StoreSubscription component on its holder; the window is a
 * dialog with one panel for each plan name, driven by a SubscriptionController. Neither method
 * refers to what the other made, so a caller has to run both to get both. In the window a plan is
 * known only by its index, which links its name, its texts, its price and the number its button
 * sends.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Passes;
using Varnhold.Stores;

namespace Varnhold.Content.Scenes;

/// <summary>The store's subscription tile and the window of plans it opens over the store.</summary>
public static class StoreSubscriptionTile
{
    private static readonly Color _card = new(0.36f, 0.27f, 0.16f);
    /// <summary>
    /// The position is the plan number passed to SubscriptionController.Buy, so reordering the
    /// names changes what a button buys. The window's spacing is centred for three names.
    /// </summary>
    private static readonly string[] _planNames = ["Week", "Month", "Season"];

    /// <summary>
    /// The tile: a holder of a tile's size, so the section's row gives it a tile's room, that shows and hides with the
    /// plan and the settings. The section around it waits for the first shot, as the other shops do.
    /// </summary>
    public static RectTransform Tile(RectTransform tiles, float x, bool atStart)
    {
        var holder = UIFactory.CreateRect("SubscriptionTile", tiles);
        // Anchored and pivoted at the left middle, so x is the tile's left edge, just as
        // StoreTiles.Card places its cards.
        holder.AnchorMin = holder.AnchorMax = holder.Pivot = new Vector2(0f, 0.5f);
        holder.SizeDelta = new Vector2(StoreSections.TILE_WIDTH, StoreSections.TILE_HEIGHT);
        holder.AnchoredPosition = new Vector2(x, 0f);
        // The card has the holder's own size and stands at 0 inside it, so it covers the holder
        // exactly.
        var card = StoreTiles.Card(holder, "Subscription", 0f, _card);
        StoreTiles.Caption(card, "Top", "Subscription", 220f, 44f).Color = UiArt.Gold;
        StoreTiles.Picture(card, MailArt.Crown, 60f, 190f);
        StoreTiles.Caption(card, "Boosts", "More coins and food", -80f, 32f);
        StoreTiles.Caption(card, "Daily", "Crystals every day", -130f, 32f);
        var open = StoreTiles.PriceButton(card, "Open", "Plans");
        var tile = holder.SceneObject.AddComponent<StoreSubscription>();
        tile.IsStartPosition = atStart;
        tile.Button = open;
        open.OnClick.AddPersistentListener(tile, nameof(SubscriptionsButton.Press));
        return holder;
    }

    /// <summary>
    /// Builds the plans window hidden. The controller sits on the outer root, which stays active,
    /// while only the inner "Shown" object is switched off.
    /// </summary>
    public static void Window(Transform dialogs)
    {
        var root = UiKit.Stretched(dialogs, "SubscriptionWindow");
        var controller = root.SceneObject.AddComponent<SubscriptionController>();
        var shown = UiKit.Stretched(root, "Shown");
        UiKit.Backdrop(shown, "Shade");
        var window = UiKit.Panel(shown, "Window", new Vector2(1560f, 860f), UiArt.Window).RectTransform;
        PopIn.Add(window.SceneObject, 0f, UI.Dialogs.DialogPopup.OPEN_TIME, UI.Dialogs.DialogPopup.OPEN_DELAY);
        var header = UiKit.Label(window, "Header", "Subscription", new Vector2(1200f, 90f), new Vector2(0f, 360f), 64f);
        header.Color = UiArt.Gold;
        header.Bold = true;
        controller.StatusText = UiKit.Label(window, "Status", "", new Vector2(1200f, 60f), new Vector2(0f, 280f), 40f);
        var texts = new Text?[_planNames.Length];
        var prices = new Text?[_planNames.Length];
        for (var i = 0; i < _planNames.Length; i++)
        {
            // Offsets for indexes 0, 1 and 2 are -500, 0 and 500; panels 460 wide leave gaps of
            // 40.
            var plan = UiKit.Panel(window, "Plan " + i, new Vector2(460f, 560f), UiArt.Header, new Vector2((i - 1) * 500f, -70f)).RectTransform;
            UiKit.Label(plan, "Name", _planNames[i], new Vector2(420f, 70f), new Vector2(0f, 220f), 52f).Color = UiArt.Gold;
            // The crown grows with the plan: 120 by 100, then 150 by 125, then 180 by 150.
            UIFactory.CreateImage(plan, "Crown", new Vector2(120f + i * 30f, 100f + i * 25f), Color.White, MailArt.Crown)
                .RectTransform.AnchoredPosition = new Vector2(0f, 110f);
            texts[i] = UiKit.Label(plan, "Gives", "", new Vector2(420f, 200f), new Vector2(0f, -60f), 36f);
            // The button starts blank and untranslated because its label is handed to the
            // controller below as the plan's price text.
            var buy = UiKit.Button(plan, "", new Vector2(360f, 100f), UiArt.Confirm, new Vector2(0f, -210f), 44f, translated: false);
            buy.OnClick.AddPersistentListener(controller, nameof(SubscriptionController.Buy), i);
            prices[i] = buy.GetComponentInChildren<Text>(true);
        }
        controller.PlanTexts = texts;
        controller.PriceTexts = prices;
        var close = UiKit.Button(window, "\u00d7", new Vector2(90f, 90f), UiArt.Danger, new Vector2(720f, 370f));
        close.OnClick.AddPersistentListener(controller, nameof(SubscriptionController.Close));
        // The controller gets the inner object as its window, not its own root, so hiding the
        // window leaves the controller's object active.
        controller.Window = shown.SceneObject;
        shown.SceneObject.SetActive(false);
    }
}
