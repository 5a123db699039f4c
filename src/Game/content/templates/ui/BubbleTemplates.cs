using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Dialogue;
using Varnhold.UI.Screen;

namespace Varnhold.Content.Templates.UI;

/// <summary>The speech bubble templates: a white bubble with dark text, and its mirror for the flipped screen.</summary>
public static class BubbleTemplates
{
    public const int BUBBLE_ORDER = 80;

    public static void Build(DialogueManager manager)
    {
        manager.PopupTemplate = Bubble("DialogueBubble", false);
        manager.PopupTemplateFlipped = Bubble("DialogueBubbleFlipped", true);
    }

    private static DialoguePopupController Bubble(string name, bool flipped)
    {
        var root = SceneObject.CreateTemplate(name);
        var body = new SceneObject("Body", root.Transform).Transform;
        var art = new SceneObject("Bubble", body).AddComponent<SpriteRenderer>();
        art.Sprite = UiArt.Bubble;
        art.Size = UiArt.Bubble.Size;
        art.FlipX = flipped;
        art.SortingOrder = BUBBLE_ORDER;
        var text = new SceneObject("Text", body).AddComponent<WorldText>();
        text.Transform.LocalPosition = new Vector3(flipped ? -1.9f : 1.9f, 1.0f, 0);
        text.Color = new Color(0.12f, 0.12f, 0.16f);
        text.SortingOrder = BUBBLE_ORDER + 1;
        var bubble = root.AddComponent<DialoguePopupController>();
        // The whole bubble, art and text, reads the right way round through the turned camera of a flipped battle.
        root.AddComponent<FlipScreenItemHandle>();
        bubble.Textfield = text;
        bubble.Body = body;
        return bubble;
    }
}
