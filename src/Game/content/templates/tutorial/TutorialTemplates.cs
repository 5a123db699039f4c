using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Tutorial;

namespace Varnhold.Content.Templates.Tutorial;

/// <summary>The tutorial's pointing hand and the first battle's tutorial.</summary>
public static class TutorialTemplates
{
    public static readonly Vector2 HandSize = new(150f, 150f);

    /// <summary>Gives the tutorial controllers their hand, once per start.</summary>
    public static void Author() => TutorialController.HandTemplate ??= Hand();

    public static TutorialHand Hand()
    {
        var root = SceneObject.CreateTemplate("TutorialHand");
        var rect = root.UseTransform<RectTransform>();
        rect.SizeDelta = HandSize;
        var hand = root.AddComponent<TutorialHand>();
        var glove = UIFactory.CreateImage(rect, "Glove", HandSize, Color.White, TutorialArt.Hand);
        // The fingertip is the hand's point; the glove hangs below it.
        glove.RectTransform.Pivot = TutorialArt.FingerTip;
        glove.RectTransform.AnchoredPosition = Vector2.Zero;
        glove.RaycastTarget = false;
        hand.Glove = glove.RectTransform;
        return hand;
    }

    public static SceneObject FirstBattle()
    {
        var root = SceneObject.CreateTemplate("Tutorial");
        root.AddComponent<Varnhold.Tutorial.Tutorial>();
        return root;
    }
}
