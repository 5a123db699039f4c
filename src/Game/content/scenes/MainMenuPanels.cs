using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Dialogs;
using Varnhold.UI.Localization;
using Varnhold.UI.Menu;
using Varnhold.UI.Navigation;
using Varnhold.UI.Options;

namespace Varnhold.Content.Scenes;

/// <summary>The main menu's settings, language, information and exit panels.</summary>
public static class MainMenuPanels
{
    /// <summary>A full-screen menu panel: its window grows in as it opens, and the menu hero hides behind it.</summary>
    public static void MenuWindow(Transform node, Transform window)
    {
        // As the dialogs' windows do (same time, delay and overshoot), so every window of the game opens alike.
        PopIn.Add(window.SceneObject, 0f, DialogPopup.OPEN_TIME, DialogPopup.OPEN_DELAY);
        node.SceneObject.AddComponent<MenuHeroCover>();
    }

    // The settings window, and the language window that opens over it and hides it whole.
    private static readonly Vector2 _settingsSize = new(1100, 900);

    internal static RectTransform Window(Transform node, string title, Vector2 size)
    {
        UiKit.Backdrop(node, "Backdrop");
        var window = UiKit.Panel(node, "Window", size, UiArt.Window).RectTransform;
        var header = UiKit.Panel(window, "HeaderRow", new Vector2(size.X - 40, 110), UiArt.Header, new Vector2(0, size.Y / 2 - 75));
        UiKit.Label(header.Transform, "Header", title, new Vector2(size.X - 80, 100), Vector2.Zero, 60);
        MenuWindow(node, window);
        return window;
    }

    public static void Settings(Transform mini)
    {
        var node = MainMenuScene.Node(mini, "SettingsMenu", NodeType.SettingsMenu, false);
        var window = Window(node, "Settings", _settingsSize);

        var music = UiKit.Button(window, "Music", new Vector2(480, 110), UiArt.Header, new Vector2(-260, 170), translated: false);
        var musicButton = music.SceneObject.AddComponent<SettingsButtonMusic>();
        (musicButton.SpriteON, musicButton.SpriteOFF) = OnOff(music.Transform);
        musicButton.Text = music.GetComponentInChildren<Text>(true);

        var sound = UiKit.Button(window, "Sound", new Vector2(480, 110), UiArt.Header, new Vector2(260, 170), translated: false);
        var soundButton = sound.SceneObject.AddComponent<SettingsButtonSound>();
        (soundButton.SpriteON, soundButton.SpriteOFF) = OnOff(sound.Transform);
        soundButton.Text = sound.GetComponentInChildren<Text>(true);

        var notify = UiKit.Button(window, "Notifications", new Vector2(480, 110), UiArt.Header, new Vector2(-260, 30), 38);
        var notifications = notify.SceneObject.AddComponent<NotificationsSettings>();
        notifications.ButtonToggle = notify;
        (notifications.ImageOn, notifications.ImageOff) = OnOff(notify.Transform);

        var flip = UiKit.Button(window, "Left / right hand", new Vector2(480, 110), UiArt.Header, new Vector2(260, 30), 38);
        var flipButton = flip.SceneObject.AddComponent<SettingsButtonFlipScreen>();
        (flipButton.Right, flipButton.Left) = OnOff(flip.Transform);

        var aim = UiKit.Button(window, "Aiming hint", new Vector2(480, 110), UiArt.Header, new Vector2(-260, -110), 38);
        var aimButton = aim.SceneObject.AddComponent<SettingsButtonAiming>();
        // Dots and line are two kinds of on; none is off.
        aimButton.DotsObject = MenuSwitch.On(aim.Transform, "Dots", UiArt.Confirm);
        aimButton.LineObject = MenuSwitch.On(aim.Transform, "Line", UiArt.Accent);
        aimButton.NoObject = MenuSwitch.Off(aim.Transform, "None");

        var language = MainMenuScene.OpenButton(window, "Language", NodeType.LanguageMenu, new Vector2(480, 110), UiArt.Accent, new Vector2(260, -110));
        language.SceneObject.AddComponent<LanguageButtonController>();
        // Under the title: the menu hero is the cover photo of a cloud save.
        CloudSavePanel.Build(window, new Vector2(0, 272));
        Background(window);
        MainMenuScene.BackButton(window, NodeType.SettingsMenu, new Vector2(0, -380));

        Language(node);
    }

    // The battle background: a colour swatch and a picture thumbnail at each button's left end.
    private static void Background(Transform window)
    {
        var color = UiKit.Button(window, "Background colour", new Vector2(480, 110), UiArt.Header, new Vector2(-260, -250), 38);
        var colorButton = color.SceneObject.AddComponent<SettingsButtonBGColor>();
        colorButton.Textfield = Caption(color);
        var swatch = UIFactory.CreateImage(color.Transform, "Swatch", new Vector2(70, 70), Color.White, UiArt.Rounded);
        Pin(swatch, new Vector2(50, 0));
        colorButton.BGImage = swatch;

        var picture = UiKit.Button(window, "Background picture", new Vector2(480, 110), UiArt.Header, new Vector2(260, -250), 38);
        var pictureButton = picture.SceneObject.AddComponent<SettingsButtonBGImage>();
        pictureButton.Textfield = Caption(picture);
        var thumb = UIFactory.CreateImage(picture.Transform, "Thumbnail", new Vector2(128, 72), Color.White);
        Pin(thumb, new Vector2(78, 0));
        pictureButton.SpriteImage = thumb;
    }

    // The label moves right of the swatch or thumbnail.
    private static Text? Caption(Button button)
    {
        var text = button.GetComponentInChildren<Text>(true);
        if (text is not null)
        {
            text.RectTransform.OffsetMin = new Vector2(150, 0);
        }
        return text;
    }

    private static void Pin(Image image, Vector2 fromLeft)
    {
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        image.RectTransform.AnchoredPosition = fromLeft;
        image.RaycastTarget = false;
    }

    // Opened from the settings panel, so it lives inside it and leaves with it.
    private static void Language(Transform settings)
    {
        var node = MainMenuScene.Node(settings, "LanguageMenu", NodeType.LanguageMenu, false);
        // As large as the settings window it opens over, so nothing of that one shows around it.
        var window = Window(node, "Language", _settingsSize);
        var languages = node.SceneObject.AddComponent<LanguageWindowController>();
        languages.RegularColor = UiArt.Rounded;
        languages.CurrentColor = UiArt.RoundedMarked;
        // Each language is named in itself, so a player who cannot read the current one still finds theirs.
        languages.Buttons =
        [
            new() { Code = LanguageCode.en_US, Button = UiKit.Button(window, "English", new Vector2(420, 100), UiArt.Header, new Vector2(0, 90), translated: false) },
            new() { Code = LanguageCode.ru_RU, Button = UiKit.Button(window, "Русский", new Vector2(420, 100), UiArt.Header, new Vector2(0, -30), translated: false) },
        ];
        MainMenuScene.BackButton(window, NodeType.LanguageMenu, new Vector2(0, -380));
    }

    public static void Info(Transform mini)
    {
        var node = MainMenuScene.Node(mini, "Info", NodeType.Info, false);
        var window = Window(node, "Information", new Vector2(1100, 760));
        var info = node.SceneObject.AddComponent<InfoWindowController>();
        info.VersionTF = UiKit.Label(window, "Version", "", new Vector2(1000, 60), new Vector2(0, 220), 40);
        info.BundleCodeTF = UiKit.Label(window, "VersionCode", "", new Vector2(1000, 60), new Vector2(0, 165), 34);
        Link(window, "Our games", info, nameof(InfoWindowController.OurGames), new Vector2(-260, 70));
        Link(window, "Rate the game", info, nameof(InfoWindowController.RateGame), new Vector2(260, 70));
        Link(window, "Privacy policy", info, nameof(InfoWindowController.OpenPrivacePolicy), new Vector2(-260, -45));
        Link(window, "Terms of service", info, nameof(InfoWindowController.OpenTermsOfService), new Vector2(260, -45));
        Link(window, "Game page", info, nameof(InfoWindowController.OpenFacebook), new Vector2(-260, -160));
        Link(window, "Studio page", info, nameof(InfoWindowController.OpenVkontakte), new Vector2(260, -160));
        MainMenuScene.BackButton(window, NodeType.Info, new Vector2(0, -310));
    }

    public static void ExitConfirm(Transform node, MainMenuController controller)
    {
        var window = Window(node, "Exit", new Vector2(900, 480));
        UiKit.Label(window, "Question", "Leave the game?", new Vector2(800, 120), new Vector2(0, 20), 56);
        var yes = UiKit.Button(window, "Yes", new Vector2(260, 96), UiArt.Confirm, new Vector2(-180, -150));
        yes.OnClick.AddPersistentListener(controller, nameof(MainMenuController.Quit));
        MainMenuScene.BackButton(window, NodeType.ExitConfirm, new Vector2(180, -150), "No");
    }

    private static void Link(Transform window, string label, InfoWindowController info, string method, Vector2 position) =>
        UiKit.Button(window, label, new Vector2(480, 100), UiArt.Header, position, 38).OnClick.AddPersistentListener(info, method);

    // A switch at the button's right end: a green track with the knob right while on, a dark one with it left while off.
    private static (SceneObject On, SceneObject Off) OnOff(Transform button) =>
        (MenuSwitch.On(button, "On", UiArt.Confirm), MenuSwitch.Off(button, "Off"));
}
