/*
 * Builds the screens of the local services in code and hands their live widgets to the component
 * that drives them. Each Build overload makes a canvas under the component's transform, fills it
 * through UiKit and UIFactory, and stores the texts, buttons and root object in the component's
 * fields. AdProvider also creates its component first, while the other overloads expect one that
 * exists. The canvases share one sorting layer, so their order numbers decide what covers what:
 * frames 90, no-ads offer 1040, store dialog 1050, full-screen ad 1100.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;

namespace Varnhold.Content.Templates.UI;

/// <summary>The local services' screens: the placeholder ad with the ad frames, the local store dialog and the no-ads offer.</summary>
public static class ServiceTemplates
{
    /// <summary>Over the cover too: an ad takes the whole screen, whatever is under it.</summary>
    public const int AD_CANVAS_ORDER = 1100;

    /// <summary>Over the popups, the flying rewards and the end screens.</summary>
    public const int STORE_DIALOG_ORDER = 1050;

    /// <summary>The frames sit under the popups, as a banner does.</summary>
    public const int AD_FRAMES_ORDER = 90;

    private const string TOP_LAYER = "UI";

    private static readonly Color _adBackdrop = new(0.05f, 0.06f, 0.09f);
    /// <summary>
    /// Alpha 0.9 lets a little of the scene show through the ad frames.
    /// </summary>
    private static readonly Color _frame = new(0.3f, 0.34f, 0.42f, 0.9f);

    /// <summary>The local ad provider with its screens, on its own object.</summary>
    public static LocalAdProvider AdProvider(Transform parent)
    {
        var ads = new SceneObject(nameof(LocalAdProvider), parent).AddComponent<LocalAdProvider>();
        // The provider's widget fields are filled only here, after AddComponent has returned, so
        // code that runs during AddComponent can't rely on them.
        Build(ads);
        return ads;
    }

    /// <summary>
    /// Call once per provider: each call adds two more canvases and points the fields at the new
    /// widgets.
    /// </summary>
    public static void Build(LocalAdProvider ads)
    {
        var canvas = Canvas(ads.Transform, "RewardedAdCanvas", AD_CANVAS_ORDER);
        // The backdrop catches every press: nothing under the ad can be touched while it plays.
        UIFactory.CreateImage(canvas, "Backdrop", Vector2.Zero, _adBackdrop).RectTransform.FillParent();
        var panel = UiKit.Panel(canvas, "Placeholder", new Vector2(1100f, 620f), UiArt.Window);
        UiKit.Label(panel.Transform, "Title", "Advertisement", new Vector2(1000f, 140f), new Vector2(0f, 170f), 96f).Bold = true;
        UiKit.Label(panel.Transform, "Hint", "Watch to the end for the reward", new Vector2(1000f, 80f), new Vector2(0f, 40f), 44f);
        // Starts empty, so UiKit attaches no translation to it and the countdown can be written by
        // code.
        ads.CountdownText = UiKit.Label(panel.Transform, "Countdown", "", new Vector2(300f, 140f), new Vector2(0f, -110f), 110f);
        ads.CountdownText.Color = UiArt.Gold;
        // No click sound: an ad's close draws nothing from the shared random stream.
        ads.CloseButton = UIFactory.CreateButton(canvas, "X", new Vector2(120f, 120f), UiArt.Cancel, null, 64f, UiArt.Rounded);
        ads.CloseButton.SceneObject.Name = "Close";
        var close = (RectTransform)ads.CloseButton.Transform;
        // Anchored to the top right corner, so the button keeps its distance from both edges at
        // any screen shape.
        close.AnchorMin = close.AnchorMax = Vector2.One;
        close.AnchoredPosition = new Vector2(-90f, -90f);
        ads.RewardedPanel = canvas.SceneObject;

        // The frames need a canvas of their own: they sort far below the ad and must let presses
        // through to the game.
        var frames = Canvas(ads.Transform, "AdFramesCanvas", AD_FRAMES_ORDER, takesPresses: false);
        var banner = Frame(frames, "Banner", new Vector2(1000f, 110f), "Banner ad");
        banner.AnchorMin = banner.AnchorMax = new Vector2(0.5f, 0f);
        banner.AnchoredPosition = new Vector2(0f, 60f);
        ads.BannerFrame = banner.SceneObject;
        // 300 x 250 points at the right edge, centred in height.
        var mrec = Frame(frames, "Mrec", new Vector2(450f, 375f), "Ad");
        // The size is 1.5 units per point: 300 x 1.5 = 450 and 250 x 1.5 = 375. Half the width is
        // 225, so an offset of -235 leaves a gap of 10 at the edge.
        mrec.AnchorMin = mrec.AnchorMax = new Vector2(1f, 0.5f);
        mrec.AnchoredPosition = new Vector2(-235f, 0f);
        ads.MrecFrame = mrec.SceneObject;
        // Both frames start hidden. Each is switched on its own object, so one can show without
        // the other.
        ads.BannerFrame.SetActive(false);
        ads.MrecFrame.SetActive(false);
    }

    public static void Build(LocalStoreDialog dialog)
    {
        var canvas = Canvas(dialog.Transform, "LocalStoreCanvas", STORE_DIALOG_ORDER);
        UiKit.Backdrop(canvas, "Backdrop");
        var window = UiKit.Panel(canvas, "Window", new Vector2(900f, 560f), UiArt.Window);
        UiKit.Label(window.Transform, "Header", "Local store", new Vector2(800f, 90f), new Vector2(0f, 210f), 56f).Bold = true;
        dialog.ProductText = UiKit.Label(window.Transform, "Product", "", new Vector2(800f, 80f), new Vector2(0f, 110f), 60f);
        dialog.PriceText = UiKit.Label(window.Transform, "Price", "", new Vector2(800f, 80f), new Vector2(0f, 25f), 60f);
        dialog.PriceText.Color = UiArt.Gold;
        UiKit.Label(window.Transform, "NoPayment", "No payment is taken", new Vector2(800f, 70f), new Vector2(0f, -60f), 40f);
        dialog.BuyButton = UiKit.Button(window.Transform, "Buy", new Vector2(320f, 110f), UiArt.Confirm, new Vector2(-190f, -180f));
        dialog.CancelButton = UiKit.Button(window.Transform, "Cancel", new Vector2(320f, 110f), UiArt.Cancel, new Vector2(190f, -180f));
        // The panel is the whole canvas, so hiding it takes the backdrop away too and frees the
        // screens below.
        dialog.Panel = canvas.SceneObject;
    }

    public static void Build(NoAdsController offer)
    {
        // Ten below the store dialog, so a purchase dialog opened over the offer covers it.
        var canvas = Canvas(offer.Transform, "NoAdsCanvas", STORE_DIALOG_ORDER - 10);
        UiKit.Backdrop(canvas, "Backdrop");
        var window = UiKit.Panel(canvas, "Window", new Vector2(900f, 520f), UiArt.Window);
        UiKit.Label(window.Transform, "Title", "No ads", new Vector2(800f, 100f), new Vector2(0f, 170f), 72f).Bold = true;
        UiKit.Label(window.Transform, "Text", "No more banners between battles", new Vector2(800f, 90f), new Vector2(0f, 50f), 44f);
        // The label is empty and untranslated because the price is written into it. UiKit names a
        // button after its label, hence the rename that follows.
        offer.BuyButton = UiKit.Button(window.Transform, "", new Vector2(360f, 120f), UiArt.Confirm, new Vector2(0f, -120f), 56f, translated: false);
        offer.BuyButton.SceneObject.Name = "Buy";
        // Passing true finds the text even while it is inactive.
        offer.PriceText = offer.BuyButton.GetComponentInChildren<Text>(true);
        offer.CloseButton = UiKit.Button(window.Transform, "X", new Vector2(90f, 90f), UiArt.Cancel, new Vector2(375f, 185f), translated: false);
        offer.Panel = canvas.SceneObject;
    }

    private static RectTransform Canvas(Transform parent, string name, int order, bool takesPresses = true)
    {
        var canvas = new SceneObject(name, parent).UseTransform<RectTransform>();
        canvas.SceneObject.AddComponent<CanvasScaler>();
        // Without a raycaster nothing on the canvas receives presses.
        if (takesPresses)
        {
            canvas.SceneObject.AddComponent<GraphicRaycaster>();
        }
        // On the top layer: the end screens lift their own canvas to it.
        var c = canvas.SceneObject.AddComponent<Canvas>();
        // The layer is compared before the order, so the order constants only rank canvases within
        // this layer.
        c.SortingLayerName = TOP_LAYER;
        c.SortingOrder = order;
        return canvas;
    }

    /// <summary>
    /// Returns the rectangle unplaced; the caller sets its anchors and offset.
    /// </summary>
    private static RectTransform Frame(Transform parent, string name, Vector2 size, string label)
    {
        var frame = UiKit.Panel(parent, name, size, _frame);
        frame.RaycastTarget = false;
        UiKit.Label(frame.Transform, "Label", label, size, Vector2.Zero, 40f);
        return frame.RectTransform;
    }
}
