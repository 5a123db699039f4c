/*
 * Builds the download screen in code and wires it to its controller. Build sets up the camera and
 * canvas, lays down the tiles, then adds the title, the bar, the percentage and finally the popup.
 * The helpers return the parts the controller needs, and Build assigns them to it; downloading and
 * progress are not handled in this class. Labels with fixed wording get their translation key
 * through Translated.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Scenes.Views;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Scene 10: fetches the season content still missing, with a bar and a percentage over a slowly scrolling
/// tiled backdrop; a failed download opens the info popup, whose OK tries again.
/// </summary>
public static class AssetLoadScene
{
    public const string NAME = "AssetLoad";

    // Tiles of 128 reference pixels over the 1920 x 1080 canvas.
    private const float TILE = 128f;

    public static void Build(Scene scene)
    {
        _ = scene;
        SceneCameras.Main(SceneCameras.Plain);
        var canvas = UIFactory.CreateCanvas("AssetLoadCanvas");
        var root = canvas.Transform;
        Backdrop(root);

        Translated(UiKit.Label(root, "Title", "Downloading new season content", new Vector2(1400, 140), new Vector2(0, 200), 64), "DLCLOAD1");
        var slider = Bar(root, new Vector2(0, 0));
        // Starts at 0% to agree with the bar's initial value of 0. The two are separate objects,
        // so whoever reports progress has to update both.
        var percent = UiKit.Label(root, "LoadingText", "0%", new Vector2(400, 80), new Vector2(0, -90), 48);

        var controller = canvas.SceneObject.AddComponent<AssetLoadSceneController>();
        controller.LoadingSlider = slider;
        controller.LoadingText = percent;
        controller.InfoPopup = Popup(root);
    }

    private static void Backdrop(Transform root)
    {
        var rect = UiKit.Stretched(root, "Tiles");
        var image = rect.SceneObject.AddComponent<RawImage>();
        image.RaycastTarget = false;
        // Repeats the texture 1920 / 128 = 15 times across and 1080 / 128 = 8.4375 times down,
        // which keeps tiles square on the reference canvas and cuts one row short.
        image.UvRect = new UIRect(0f, 0f, 1920f / TILE, 1080f / TILE);
        rect.SceneObject.AddComponent<TiledBackdrop>();
        var tiles = rect.SceneObject.AddComponent<TileController>();
        tiles.Material = new Material("Tiles");
        tiles.Speed = 0.06f;
    }

    /// <summary>
    /// The track carries the Slider, and its child image is the part that grows with the value.
    /// That image is sliced so its rounded ends keep their shape at any length.
    /// </summary>
    private static Slider Bar(Transform root, Vector2 position)
    {
        var track = UiKit.Panel(root, "LoadingSlider", new Vector2(1100, 56), UiArt.Window, position);
        var fill = UIFactory.CreateImage(track.Transform, "Fill", Vector2.Zero, UiArt.Accent, UiArt.Rounded);
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        // The bar only shows progress; the player cannot drag it.
        slider.Interactable = false;
        slider.Value = 0f;
        return slider;
    }

    /// <summary>
    /// Builds one window with two alternative contents, a connection error and a lack of space.
    /// Their headers and messages sit at the same positions, so the two must not be shown together;
    /// the popup receives both objects to switch between them.
    /// </summary>
    private static AssetLoadInfoPopup Popup(Transform root)
    {
        var layer = UiKit.Backdrop(root, "AssetLoadInfoPopup");
        var popup = layer.SceneObject.AddComponent<AssetLoadInfoPopup>();
        var window = UiKit.Panel(layer, "Window", new Vector2(1000, 560), UiArt.Window);
        popup.Window = window.SceneObject;

        var offline = UiKit.Stretched(window.Transform, "NoInternetConnection");
        Translated(UiKit.Label(offline, "Header", "No Connection", new Vector2(900, 100), new Vector2(0, 170), 60), "ZCNSEN45");
        Translated(UiKit.Label(offline, "Message", "The season content could not be downloaded. Check the connection and try again.",
            new Vector2(860, 200), new Vector2(0, 20), 40), "DLCNONET");
        popup.NoInternetConnection = offline.SceneObject;

        var space = UiKit.Stretched(window.Transform, "NoFreeSpace");
        Translated(UiKit.Label(space, "Header", "Not enough space", new Vector2(900, 100), new Vector2(0, 170), 60), "DLCSPACE");
        // Left empty and without a translation key, since its text is not fixed here; the popup
        // gets the label itself to fill in.
        popup.NoFreeSpaceText = UiKit.Label(space, "Message", "", new Vector2(860, 200), new Vector2(0, 20), 40);
        popup.NoFreeSpace = space.SceneObject;

        var ok = UiKit.Button(window.Transform, "OK", new Vector2(320, 110), UiArt.Confirm, new Vector2(0, -190));
        // The search includes inactive children. If the button has no text, the key is skipped and
        // the popup still works.
        if (ok.GetComponentInChildren<Text>(true) is { } okText)
        {
            Translated(okText, "79ACB6D0");
        }
        popup.ButtonOK = ok;
        // Hidden last, once every reference is set. The popup is returned inactive, so the
        // controller's reference is the way to reach and open it.
        popup.DisableCanvas();
        layer.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Puts the translation on the label's own object. Call it once per label, because each call
    /// adds another component.
    /// </summary>
    private static void Translated(Text text, string id)
    {
        var translation = text.SceneObject.AddComponent<TextTranslation>();
        translation.TextID = id;
        translation.PlainLabel = text;
    }
}
