/*
 * Assembles the consent screen: a camera, a full-screen backdrop, and a window with a title, a
 * text and an accept button. The controller receives the button, and the view receives the
 * controller and the canvas object it presents as the notice. Both components sit on the root
 * above the canvas, so hiding the notice does not deactivate them.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Scenes.Views;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;

namespace Varnhold.Content.Scenes;

/// <summary>Scene 0: the consent notice.</summary>
public static class ConsentScene
{
    public const string NAME = "Consent";

    /// <summary>
    /// Translation keys attached to the labels below, each of which is first built with English
    /// text.
    /// </summary>
    public const string TITLE_KEY = "CONSENT_TITLE";
    public const string TEXT_KEY = "CONSENT_TEXT";
    public const string ACCEPT_KEY = "CONSENT_ACCEPT";

    public static void Build(Scene scene)
    {
        _ = scene;
        SceneCameras.Main(SceneCameras.Plain);
        var root = new SceneObject("Consent");
        var canvas = UIFactory.CreateCanvas("ConsentCanvas");
        canvas.Transform.SetParent(root.Transform, false);
        var backdrop = UIFactory.CreateImage(canvas.Transform, "Backdrop", Vector2.Zero, new Engine.Rendering.Color(0.1f, 0.11f, 0.14f));
        // Stretching to the parent replaces the zero size given above.
        backdrop.RectTransform.FillParent();
        var window = UiKit.Panel(canvas.Transform, "Window", new Vector2(1150f, 700f), UiArt.Window).RectTransform;
        UiKit.Translate(UiKit.Label(window, "Title", "Your privacy", new Vector2(1000f, 110f), new Vector2(0f, 230f), 80f), TITLE_KEY).Color = UiArt.Accent;
        UiKit.Translate(UiKit.Label(window, "Text",
            "Varnhold stores your progress on this device and keeps anonymous play statistics to improve the game. Accept to continue.",
            new Vector2(980f, 260f), new Vector2(0f, 30f), 44f), TEXT_KEY);
        var button = UiKit.Button(window, "Accept", new Vector2(420f, 120f), UiArt.Accent, new Vector2(0f, -230f), 54f);
        // The search includes inactive children; if the button has no label, it simply keeps its
        // built-in caption.
        if (button.GetComponentInChildren<Text>(true) is { } label)
        {
            UiKit.Translate(label, ACCEPT_KEY);
        }
        var controller = root.AddComponent<ConsentController>();
        controller.AcceptButton = button;
        var view = root.AddComponent<ConsentView>();
        view.Controller = controller;
        view.Notice = canvas.SceneObject;
    }
}
