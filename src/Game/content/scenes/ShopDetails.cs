/*
 * Builds the shop's details window as a tree of labels, pictures and buttons and hands the parts
 * to the ShopUIController that runs it. The item's own texts start empty and its pictures plain
 * white; the controller's fields are the link through which the content arrives later. Several
 * parts share one spot because they stand for different states of the item, such as for sale,
 * bought and sold out. The window is hidden once it is complete.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Stores;

namespace Varnhold.Content.Scenes;

/// <summary>The shop's details panel: what the item is, what it costs or what keeps it locked, and the buy button.</summary>
public static class ShopDetails
{
    /// <summary>
    /// The vertical offsets are fixed distances from the top or bottom edge, so they rely on the
    /// height. At 820, top is 410: the description ends at -90 and the buy count starts at -95, so
    /// a panel more than 5 units shorter would make the two overlap.
    /// </summary>
    public static void Build(Transform parent, ShopUIController controller, Vector2 centre, Vector2 size)
    {
        var panel = UiKit.Panel(parent, "DetailsPanel", size, UiArt.Window, centre);
        controller.DetailsPanel = panel.SceneObject;
        var p = panel.Transform;
        var top = size.Y / 2f;
        controller.HeaderTF = UiKit.Label(p, "Header", "", new Vector2(size.X - 80f, 90f), new Vector2(0f, top - 70f), 58);
        controller.HeaderTF.Bold = true;
        controller.ItemTypeTF = UiKit.Label(p, "ItemType", "", new Vector2(size.X - 80f, 50f), new Vector2(0f, top - 140f), 36);
        // The row carries the place in the panel and its label sits at zero inside it, so to move
        // the line, move the row.
        var levelRow = UIFactory.CreateRect("LevelRow", p);
        levelRow.SizeDelta = new Vector2(size.X - 80f, 50f);
        levelRow.AnchoredPosition = new Vector2(0f, top - 195f);
        controller.ItemLevelText = UiKit.Label(levelRow, "ItemLevel", "", new Vector2(size.X - 80f, 50f), Vector2.Zero, 34);
        var classRow = UIFactory.CreateRect("ClassRow", p);
        classRow.SizeDelta = new Vector2(size.X - 80f, 50f);
        classRow.AnchoredPosition = new Vector2(0f, top - 250f);
        controller.ItemClassText = UiKit.Label(classRow, "ItemClass", "", new Vector2(size.X - 80f, 50f), Vector2.Zero, 34);
        controller.DescriptionTF = UiKit.Label(p, "Description", "", new Vector2(size.X - 120f, 200f), new Vector2(0f, top - 400f), 32);
        controller.TapToBuyTF = UiKit.Label(p, "TapToBuy", "", new Vector2(size.X - 120f, 60f), new Vector2(0f, -top + 230f), 32);
        controller.TapToBuyTF.Color = UiArt.Gold;
        controller.LockRequiermentsText = UiKit.Label(p, "LockRequirements", "", new Vector2(400f, 60f), new Vector2(0f, -top + 170f), 36);
        controller.LockRequiermentsText.Color = UiArt.Danger;
        controller.BuyCountTF = UiKit.Label(p, "BuyCount", "", new Vector2(size.X - 120f, 50f), new Vector2(0f, -top + 290f), 32);
        // The item's picture on its rarity's ground, left of the texts, under the stripe of its rarity.
        var at = new Vector2(-size.X / 2f + 190f, 20f);
        controller.ItemBackgroundImage = UIFactory.CreateImage(p, "ItemBackground", new Vector2(250f, 250f), Engine.Rendering.Color.White);
        controller.ItemBackgroundImage.RectTransform.AnchoredPosition = at;
        controller.ItemBackgroundImage.RaycastTarget = false;
        controller.StripeImage = UIFactory.CreateImage(p, "Stripe", new Vector2(250f, 24f), Engine.Rendering.Color.White);
        // The ground is 250 high and the stripe 24, so 125 + 12 = 137 sets the stripe flush
        // against the ground's lower edge.
        controller.StripeImage.RectTransform.AnchoredPosition = at + new Vector2(0f, -137f);
        controller.StripeImage.RaycastTarget = false;
        // Inside its ground, as a tile's icon sits in its cell: the icon's own placement is about that centre.
        controller.Icon = UIFactory.CreateImage(controller.ItemBackgroundImage.Transform, "Icon", new Vector2(200f, 200f), Engine.Rendering.Color.White);
        controller.Icon.PreserveAspect = true;
        controller.Icon.RaycastTarget = false;
        // Takes the same spot as the lock requirements, so showing both at once would print one
        // over the other.
        var noSlots = UiKit.Label(p, "NoSlots", "No free slots in the inventory", new Vector2(size.X - 120f, 60f), new Vector2(0f, -top + 170f), 34);
        noSlots.Color = UiArt.Danger;
        controller.NoSlotsMessage = noSlots.SceneObject;

        var buy = UiKit.Button(p, "Buy", new Vector2(360f, 110f), UiArt.Confirm, new Vector2(160f, -top + 80f), 48);
        controller.BuyButton = buy;
        // Relative to the button's centre: 160 - 370 = -210 in the panel, which is left of the
        // button and not on it. As the button's child it still moves and hides with it.
        var price = UiKit.Label(buy.Transform, "Price", "", new Vector2(160f, 60f), new Vector2(-170f - 200f, 0f), 44);
        controller.PriceTF = price;
        var coin = UIFactory.CreateImage(buy.Transform, "Coin", new Vector2(56f, 56f), Engine.Rendering.Color.White, UiArt.Coin);
        coin.RectTransform.AnchoredPosition = new Vector2(-260f - 200f, 0f);
        coin.RaycastTarget = false;
        controller.CoinIcon = coin.SceneObject;
        // On the same spot as the coin, so the currency that does not apply has to be switched off
        // through its field.
        var gem = UIFactory.CreateImage(buy.Transform, "Gem", new Vector2(56f, 56f), Engine.Rendering.Color.White, UiArt.Gem);
        gem.RectTransform.AnchoredPosition = new Vector2(-260f - 200f, 0f);
        gem.RaycastTarget = false;
        controller.GemIcon = gem.SceneObject;
        // The buy button, this label and the sold-out label cover the same 360 by 110 area; move
        // them together.
        var bought = UiKit.Label(p, "Bought", "Bought", new Vector2(360f, 110f), new Vector2(160f, -top + 80f), 44);
        bought.Color = UiArt.Confirm;
        controller.SkillBoughtObject = bought.SceneObject;
        var soldOut = UiKit.Label(p, "NotAvailable", "Sold out", new Vector2(360f, 110f), new Vector2(160f, -top + 80f), 44);
        controller.NotAvailablePanel = soldOut.SceneObject;

        var close = UiKit.Button(p, "Close", new Vector2(220f, 90f), UiArt.Neutral, new Vector2(-size.X / 2f + 140f, top - 70f), 38);
        // Bound by method name; nameof turns a rename of the method into a build error instead of
        // a dead button.
        close.OnClick.AddPersistentListener(controller, nameof(ShopUIController.HideDetailsWindowAnimated));
        panel.SceneObject.SetActive(false);
    }
}
