/*
 * Lays out the cloud-save row and the objects a save needs for its cover photo, then hands back
 * the panel component with its references filled in. Build creates the row and its buttons, makes
 * a plain fallback cover, and assembles a hidden overlay canvas and a disabled camera. Nothing
 * here reacts to a click or takes a picture: the components added to these objects do that. The
 * overlay reaches the panel through a field, while the camera is left in the scene with no
 * reference kept here.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.Cameras;
using Varnhold.Core.Cloud;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The cloud-save row of the settings window (sign in or out, save, load), the camera that photographs the menu hero
/// for the save's cover, and the flash and photo shown while a save goes up.
/// </summary>
public static class CloudSavePanel
{
    private const int HUD_ORDER = 400;
    private static readonly Vector2 _buttonSize = new(300, 70);

    /// <summary>Builds the row at <paramref name="position"/> of the window.</summary>
    public static GooglePlaySaveLoad Build(Transform window, Vector2 position)
    {
        var row = UIFactory.CreateRect("CloudSave", window);
        row.AnchoredPosition = position;
        // Button centres 330 apart with a width of 300 leave gaps of 30, and the three slots span
        // 960 of the row's 1000.
        row.SizeDelta = new Vector2(1000, _buttonSize.Y);
        var panel = row.SceneObject.AddComponent<GooglePlaySaveLoad>();
        // Sign-in and sign-out occupy the same slot at x = -330, so they overlap exactly whenever
        // both are active. Moving one means moving the other.
        panel.SingInGoogleButton = UiKit.Button(row, "Cloud: sign in", _buttonSize, UiArt.Header, new Vector2(-330, 0), 34);
        panel.SingOutGoogleButton = UiKit.Button(row, "Cloud: sign out", _buttonSize, UiArt.Neutral, new Vector2(-330, 0), 34);
        panel.SaveButton = UiKit.Button(row, "Save to cloud", _buttonSize, UiArt.Header, new Vector2(0, 0), 34);
        panel.LoadButton = UiKit.Button(row, "Load from cloud", _buttonSize, UiArt.Header, new Vector2(330, 0), 34);
        panel.DummyImage = DummyCover();
        panel.ScreenShotCameraUI = Hud();
        Camera();
        return panel;
    }

    // Renders only when a save asks for the hero's photo.
    private static void Camera()
    {
        var obj = new SceneObject("ScreenShotCamera");
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 9f;
        camera.Enabled = false;
        obj.AddComponent<ScreenShotCamera>();
    }

    private static ScreenShotCameraUI Hud()
    {
        var canvas = UIFactory.CreateCanvas("ScreenShotHUD", HUD_ORDER);
        var ui = canvas.SceneObject.AddComponent<ScreenShotCameraUI>();
        ui.CanvasHUD = canvas.SceneObject;
        var window = UiKit.Stretched(canvas.Transform, "Window");
        ui.Window = window;
        // The frame is 24 larger than the photo both ways, which leaves a 12-unit border around
        // the 936 by 468 picture.
        var frame = UIFactory.CreateImage(window, "Holder", new Vector2(960, 492), UiArt.Ink, UiArt.Rounded);
        frame.RaycastTarget = false;
        ui.Holder = frame.Transform;
        var photo = UIFactory.CreateImage(frame.Transform, "Photo", new Vector2(936, 468), Color.White);
        photo.RaycastTarget = false;
        ui.Image = photo;
        var tick = UIFactory.CreateImage(frame.Transform, "CheckMark", new Vector2(120, 120), UiArt.Confirm, UiArt.Rounded);
        tick.RectTransform.AnchoredPosition = new Vector2(400, -190);
        tick.RaycastTarget = false;
        ui.CheckMarkImage = tick.Transform;
        ui.SaveText = UiKit.Label(frame.Transform, "SaveText", "Saved to the cloud", new Vector2(900, 80), new Vector2(0, -290), 48);
        // The flash hangs from the canvas rather than the window, so it can show while the window
        // is hidden. Being added last, it lies over the window.
        var blink = UIFactory.CreateImage(canvas.Transform, "Blink", Vector2.Zero, Color.White);
        blink.RectTransform.FillParent();
        blink.RaycastTarget = false;
        ui.BlinkImage = blink;
        ui.CameraShutterSound = GameSounds.Click;
        // Each part is switched off on its own as well as the canvas, so enabling the canvas alone
        // shows nothing; the window, tick, text and flash must each be turned on.
        window.SceneObject.SetActive(false);
        tick.SceneObject.SetActive(false);
        ui.SaveText.SceneObject.SetActive(false);
        blink.SceneObject.SetActive(false);
        canvas.SceneObject.SetActive(false);
        return ui;
    }

    // The cover when there is no photo: the menu's window colour with a lighter band.
    private static CoverPicture DummyCover()
    {
        var cover = new CoverPicture(CoverPicture.COVER_WIDTH, CoverPicture.COVER_HEIGHT);
        for (var y = 0; y < cover.Height; y++)
        {
            // Both bounds are strict and use integer division: for a height of 300 the band covers
            // rows 101 to 199.
            var band = y > cover.Height / 3 && y < cover.Height * 2 / 3;
            for (var x = 0; x < cover.Width; x++)
            {
                cover.SetPixel(x, y, band ? (byte)69 : (byte)41, band ? (byte)84 : (byte)48, band ? (byte)115 : (byte)66);
            }
        }
        return cover;
    }
}
