/*
 * Builds the pass reward UI in code and wires its elements into the components that drive it.
 * Build makes the popup under the canvas and hands it to the popups manager; Popup lays out the
 * window and calls Face to turn a plain panel into the reward card. Face and TokenCounter add to
 * whatever parent they are given, so other screens can use them too. The amounts, icons and
 * captions set here are only starting values, kept in component fields for later code to change.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Loot;
using Varnhold.Passes;
using Varnhold.UI.Back;
using Varnhold.UI.Popups;

namespace Varnhold.Content.Templates.Passes;

/// <summary>The pass reward card face and the pooled reward popup that shows one card with its claim button.</summary>
public static class PassTemplates
{
    /// <summary>
    /// Each call builds another popup and replaces the manager's reference, so call it once per
    /// manager.
    /// </summary>
    public static void Build(PopupsManager manager, Transform canvas) => manager.RewardItemPopup = Popup(canvas);

    /// <summary>A reward card of a side: rarity frame, the currency or item picture, the amount, the claimed and locked marks.</summary>
    public static LootCardUI Face(Transform parent, float side)
    {
        // The component goes on the parent's own object, so the parent is the card. It should be a
        // square of the given side, because nothing here resizes it while all sizes and offsets
        // scale from that number: for 300 the frame is 284 and the currency icon 150.
        var face = parent.SceneObject.AddComponent<LootCardUI>();
        face.RarityFrame = UiKit.Panel(parent, "Rarity", new Vector2(side - 16), UiArt.Window, new Vector2(0, 6));
        face.RarityFrame.RaycastTarget = false;
        face.CurrencyObject = UiKit.Stretched(parent, "Currency").SceneObject;
        face.Icon = HudKit.Icon(face.CurrencyObject.Transform, "Icon", UiArt.Coin, side * 0.5f, new Vector2(0, side * 0.08f));
        face.OutfitObject = UiKit.Stretched(parent, "Outfit").SceneObject;
        face.OutfitIcon = HudKit.Icon(face.OutfitObject.Transform, "Icon", UiArt.Coin, side * 0.6f, new Vector2(0, side * 0.06f));
        face.CurrencyAmountText = UiKit.Label(parent, "Amount", "0", new Vector2(side, side * 0.3f), new Vector2(0, -side * 0.33f), side * 0.22f);
        face.CurrencyAmountText.Bold = true;
        // Claimed and locked marks share one size and one spot, up and right of the centre, so
        // they would cover each other if both were shown. Both start hidden.
        face.LootedGO = HudKit.Icon(parent, "Claimed", PetsArt.Equipped, side * 0.34f, new Vector2(side * 0.34f, side * 0.34f)).SceneObject;
        face.LootedGO.SetActive(false);
        face.LockedGO = HudKit.Icon(parent, "Locked", ModeMenuArt.Lock, side * 0.34f, new Vector2(side * 0.34f, side * 0.34f)).SceneObject;
        face.LockedGO.SetActive(false);
        return face;
    }

    /// <summary>The token counter: the level in a token, the bar toward the next level and its numbers.</summary>
    public static TokenUI TokenCounter(Transform parent, Vector2 position, float width)
    {
        var box = UiKit.Stretched(parent, "TokenUI");
        // Anchors are collapsed to the centre first, so that SizeDelta is the box's real size and
        // not an amount added to the parent's.
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f, 0.5f);
        box.SizeDelta = new Vector2(width, 90);
        box.AnchoredPosition = position;
        var counter = box.SceneObject.AddComponent<TokenUI>();
        // The bar gives up 80 units on the left for the token. With a width of 400 it is 320 wide
        // and centred at 40, so it runs from -120 to 200, while the 84-wide icon runs from -200 to
        // -116 and overlaps its start slightly.
        counter.Slider = HudKit.Bar(box, "Bar", new Vector2(width - 80, 44), new Vector2(40, 0), new Color(0.7f, 0.45f, 1f), out counter.AmountText);
        counter.TokenIcon = HudKit.Icon(box, "TokenIcon", UiArt.Token, 84f, new Vector2(-width / 2 + 42, 0)).RectTransform;
        counter.LevelText = UiKit.Label(counter.TokenIcon, "Level", "1", new Vector2(80, 60), Vector2.Zero, 34);
        counter.LevelText.Bold = true;
        counter.FlyingToken = HudKit.Icon(box, "FlyingToken", UiArt.Token, 60f, Vector2.Zero).RectTransform;
        counter.FlyingToken.SceneObject.SetActive(false);
        return counter;
    }

    private static RewardItemPopup Popup(Transform canvas)
    {
        var root = UiKit.Stretched(canvas, "RewardItemPopup");
        UiKit.Backdrop(root, "Backdrop");
        var window = UiKit.Panel(root, "Window", new Vector2(720, 700), UiArt.Window).RectTransform;
        // The popup component sits on the full-canvas root, beside the backdrop, while UIWindow
        // points at the inner panel.
        var popup = root.SceneObject.AddComponent<RewardItemPopup>();
        popup.UIWindow = window;
        var header = UiKit.Panel(window, "HeaderRow", new Vector2(680, 110), UiArt.Header, new Vector2(0, 275));
        popup.HeaderRow = header.SceneObject;
        popup.HeaderText = UiKit.OneLine(UiKit.Label(header.Transform, "Header", "", new Vector2(540, 100), Vector2.Zero, 52), 30);
        var card = UiKit.Panel(window, "Card", new Vector2(300, 300), UiArt.Header, new Vector2(0, 40));
        // The side passed here must match the panel size above, or the face no longer fits its
        // card.
        popup.Card = Face(card.Transform, 300);
        var counter = UiKit.Panel(card.Transform, "ChestsCounter", new Vector2(90, 70), UiArt.Accent, new Vector2(120, -120));
        popup.ChestsCounter = counter.SceneObject;
        popup.ChestsCounterText = UiKit.Label(counter.Transform, "Count", "0", new Vector2(90, 70), Vector2.Zero, 44);
        // Hidden until something has a count to show; the fields keep their references meanwhile.
        counter.SceneObject.SetActive(false);
        popup.ClaimButton = UiKit.Button(window, "Claim", new Vector2(320, 100), UiArt.Confirm, new Vector2(0, -250), 48);
        popup.CloseButton = UiKit.Button(window, "X", new Vector2(90, 90), UiArt.Cancel, new Vector2(300, 275), translated: false);
        // The device's back button closes this very popup instance, so the popup must exist before
        // this line.
        root.SceneObject.AddComponent<UIPopupButtonBackRegister>().OnPhysicalButtonBackCallback = popup.Close;
        return popup;
    }
}
