using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Dialogue;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The "ui-popups" test scene: floating value texts, battle texts, damage numbers and speech bubbles play by
/// themselves, and buttons open each message dialog and the reward popup.
/// </summary>
public static class PopupsTestScene
{
    public const string NAME = "ui-popups";

    public static void Build(Scene scene)
    {
        _ = scene;
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = MainMenuScene.Sky;

        // Run alone, the scene brings its own popup and bubble managers (in the game they live in the start scene).
        var managers = ShowcaseManagers.Build();
        var dialogue = new SceneObject("DialogueManager", managers.Transform).AddComponent<DialogueManager>();
        BubbleTemplates.Build(dialogue);

        var canvas = UIFactory.CreateCanvas("TestCanvas");
        var counter = UiKit.Panel(canvas.Transform, "CoinsCounter", new Vector2(260, 90), UiArt.Window).RectTransform;
        counter.AnchorMin = counter.AnchorMax = new Vector2(0f, 1f);
        counter.AnchoredPosition = new Vector2(200, -80);
        UIFactory.CreateImage(counter, "Coin", new Vector2(60, 60), Color.White, UiArt.Coin).RectTransform.AnchoredPosition = new Vector2(-80, 0);
        UiKit.Label(counter, "Amount", "120", new Vector2(150, 80), new Vector2(40, 0), 44);

        var director = canvas.SceneObject.AddComponent<PopupsTestDirector>();
        director.Counter = counter;
        director.Speaker = cameraObject.Transform;
        var labels = PopupsTestDirector.BUTTONS;
        for (var i = 0; i < labels.Length; i++)
        {
            var button = UiKit.Button(canvas.Transform, labels[i], new Vector2(300, 90), UiArt.Header, Vector2.Zero, 36);
            var rect = (RectTransform)button.Transform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 1f);
            rect.AnchoredPosition = new Vector2(-180, -80 - i * 105);
            button.OnClick.AddPersistentListener(director, nameof(PopupsTestDirector.Open), labels[i]);
        }
    }
}
