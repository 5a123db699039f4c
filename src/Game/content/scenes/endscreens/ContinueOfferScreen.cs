/*
 * Lays out two windows under one shaded root: the offer to continue, with a timer bar, a gem
 * button and a video button, and the one that sells crystals. Build puts the ContinueGameOnDeath
 * component on the given parent rather than on the root, so hiding the root does not switch the
 * component off. It fills the component's fields and returns it; costs, price and time are left
 * for running code to write.
 */
using System.Numerics;
using Varnhold.Battle.Endscreens;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using static Varnhold.Content.Scenes.Endscreens.EndScreenKit;

namespace Varnhold.Content.Scenes.Endscreens;

/// <summary>The continue offer after the hero's death, with its countdown, and the window shown when gems are short.</summary>
public static class ContinueOfferScreen
{
    public const string NAME = "ContinueOffer";

    public static ContinueGameOnDeath Build(Transform parent, GameOverController controller)
    {
        // The offer lives on the defeat screen, which stays active; only its root shows and hides.
        var root = UiKit.Stretched(parent, NAME);
        var offer = parent.SceneObject.AddComponent<ContinueGameOnDeath>();
        offer.Controller = controller;
        offer.ContinueSceneObject = root.SceneObject;
        var backdrop = Shade(root);

        var panel = UiKit.Panel(root, "ContinueWindow", new Vector2(960, 700), UiArt.Window);
        // The shade leaves out the offer's middle; while the crystals window shows instead, it is whole.
        backdrop.Window = panel;
        var window = panel.RectTransform;
        offer.ContinueWindow = window.SceneObject;
        Title(window, "Continue?", 260);
        UiKit.Label(window, "Message", "Get back up and finish the battle!", new Vector2(860, 70), new Vector2(0, 150), 42);
        offer.TimerSlider = Bar(window, "Timer", new Vector2(760, 44), new Vector2(0, 60), UiArt.Accent);
        var gems = UiKit.Button(window, "Continue", new Vector2(460, 140), UiArt.Confirm, new Vector2(0, -80), 50);
        // Must run before the cost label is added: at this point the button's own caption is the
        // one Text to be found. It moves 60 to the left to make room for the gem, from 95 to 155,
        // and the cost, from 165 on.
        if (gems.GetComponentInChildren<Text>(true) is { } label)
        {
            label.RectTransform.AnchoredPosition = new Vector2(-60, 0);
        }
        Icon(gems.Transform, "GemIcon", UiArt.Gem, 60, new Vector2(125, 0));
        offer.GemsCostText = UiKit.Label(gems.Transform, "Cost", "", new Vector2(80, 70), new Vector2(205, 0), 46, TextAnchor.MiddleLeft);
        offer.SpendGemsToContinueButton = gems;
        offer.WatchAdToContinueButton = UiKit.Button(window, "Watch video", new Vector2(460, 110), UiArt.Accent, new Vector2(0, -235), 44);
        // Inside the title row's right end, as on the other windows.
        offer.CloseContinueButton = UiKit.Button(window, "X", new Vector2(90, 90), UiArt.Cancel, new Vector2(395, 260), 46, translated: false);

        // A sibling of the continue window, not its child, so either can show without the other.
        var noGems = UiKit.Panel(root, "NoGemsWindow", new Vector2(960, 640), UiArt.Window).RectTransform;
        offer.NoGemsWindow = noGems.SceneObject;
        Title(noGems, "Not enough crystals", 230);
        Icon(noGems, "GemIcon", UiArt.Gem, 120, new Vector2(0, 90));
        UiKit.Label(noGems, "Message", "Buy 80 crystals and keep fighting.", new Vector2(860, 70), new Vector2(0, -20), 42);
        offer.BuyGemsButton = UiKit.Button(noGems, "", new Vector2(420, 120), UiArt.Confirm, new Vector2(0, -140), 48, translated: false);
        // The price is written into the button's own caption, which is why that starts empty and
        // untranslated.
        offer.PriceText = offer.BuyGemsButton.GetComponentInChildren<Text>(true);
        offer.CloseBuyGemsButton = UiKit.Button(noGems, "Back", new Vector2(300, 100), UiArt.Neutral, new Vector2(0, -260), 44);
        return offer;
    }

    private static void Title(RectTransform window, string text, float y)
    {
        // Sized from the window, whose size must be set by now: a width of 960 gives a band of 900
        // and a text box of 860.
        var band = UiKit.Panel(window, "HeaderRow", new Vector2(window.SizeDelta.X - 60, 110), UiArt.Header, new Vector2(0, y));
        UiKit.Label(band.Transform, "Header", text, new Vector2(window.SizeDelta.X - 100, 100), Vector2.Zero, 60).Bold = true;
    }
}
