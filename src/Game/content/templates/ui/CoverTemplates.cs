using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Buttons;
using Varnhold.UI.Effects;

namespace Varnhold.Content.Templates.UI;

/// <summary>The scene-change cover: a loading picture over the whole screen, a caption and the timeout button.</summary>
public static class CoverTemplates
{
    /// <summary>Above the popups and the flying rewards: nothing shows or takes a press through the cover.</summary>
    public const int COVER_CANVAS_ORDER = 1000;

    public const string LOADING_KEY = "LOADING0";
    public const string CONTINUE_KEY = "UI_CONTINUE";

    public static void Build(FadeManager fade)
    {
        var canvas = new SceneObject("FadeCanvas", fade.Transform).UseTransform<RectTransform>();
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.SceneObject.AddComponent<Canvas>().SortingOrder = COVER_CANVAS_ORDER;
        canvas.SceneObject.AddComponent<CanvasGroup>();
        var group = canvas.SceneObject.AddComponent<ToggleCanvasGroup>();

        // The backdrop is what catches presses: a full-screen raycast target under everything else of the cover.
        var backdrop = UIFactory.CreateImage(canvas, "Backdrop", Vector2.Zero, new Color(0.06f, 0.07f, 0.1f));
        backdrop.RectTransform.FillParent();
        var picture = UIFactory.CreateImage(canvas, "LoadingImage", Vector2.Zero, Color.White);
        picture.RectTransform.FillParent();
        picture.PreserveAspect = false;
        picture.RaycastTarget = false;
        UiKit.BottomShade(canvas, "CaptionShade", 150f);
        // Empty at authoring, so no label translation competes: the animation writes the translated word and its dots.
        var caption = UiKit.Label(canvas, "Loading", "", new Vector2(900f, 110f), new Vector2(0f, -465f), 64f);
        caption.SceneObject.AddComponent<LoadingAnimation>();

        var button = UiKit.Button(canvas, "Continue", new Vector2(420f, 120f), UiArt.Accent, new Vector2(0f, -200f), 52f);
        if (button.GetComponentInChildren<Text>(true) is { } label)
        {
            UiKit.Translate(label, CONTINUE_KEY);
        }
        button.SceneObject.SetActive(false);

        fade.Canvas = canvas.SceneObject;
        fade.CanvasGroup = group;
        fade.LoadingImage = picture;
        fade.LoadingSprites = SceneryArt.Loading;
        fade.NextSceneButton = button;
    }
}
