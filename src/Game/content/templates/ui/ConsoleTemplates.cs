/*
 * Builds the developer console's object tree and wires its parts into the DeveloperConsole
 * component. Build makes a separate canvas under the given parent, hangs one Panel on it and fills
 * that from back to front: shade, box, title row, log, input line. The component sits on the
 * canvas, above the panel it is given, so it does not go inactive with the panel. TopStrip and
 * Corner place rectangles, Plain and PopupsSwitch make the raw text and the switch; no state is
 * kept here.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Debug;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Content.Templates.UI;

/// <summary>The developer console: a dark strip over the top of the screen with its log, its input line and the popups switch.</summary>
public static class ConsoleTemplates
{
    // Above every game canvas, the flying rewards included.
    public const int CONSOLE_CANVAS_ORDER = 2000;

    /// <summary>
    /// The log's area and its line count both depend on this height; the title row and the input
    /// line hang from the top and bottom edges and follow it.
    /// </summary>
    private const float BOX_HEIGHT = 640f;
    /// <summary>
    /// Height allowed for one log line, set by hand beside the log's font size of 26: a larger font
    /// needs a larger value, or VisibleLines counts more lines than fit.
    /// </summary>
    private const float LINE_HEIGHT = 34f;

    public static DeveloperConsole Build(Transform parent)
    {
        var canvas = new SceneObject("DeveloperConsole", parent).UseTransform<RectTransform>();
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.SceneObject.AddComponent<Canvas>().SortingOrder = CONSOLE_CANVAS_ORDER;
        var console = canvas.SceneObject.AddComponent<DeveloperConsole>();

        var panel = UiKit.Stretched(canvas, "Panel");
        console.Panel = panel.SceneObject;
        // The whole screen takes the pointer while the console is open: no aim, no button below.
        var shade = UIFactory.CreateImage(panel, "Backdrop", Vector2.Zero, new Color(0f, 0f, 0f, 0.35f));
        shade.RectTransform.FillParent();

        // The width of 0 is added to the parent's width once TopStrip stretches the anchors, so
        // the box spans the panel.
        var box = UIFactory.CreateImage(panel, "Box", new Vector2(0f, BOX_HEIGHT), UiArt.Window with { A = 0.96f });
        TopStrip(box.RectTransform, BOX_HEIGHT, 0f);
        var title = UiKit.Label(box.Transform, "Title", "Developer console", new Vector2(600, 50), Vector2.Zero, 32, TextAnchor.MiddleLeft);
        title.Bold = true;
        title.Color = UiArt.Accent;
        Corner(title.RectTransform, new Vector2(0f, 1f), new Vector2(30, -14));
        var hint = UiKit.Label(box.Transform, "Hint", "Enter runs a line, Esc closes, PgUp and PgDn scroll, help lists the commands",
            new Vector2(1100, 50), Vector2.Zero, 24, TextAnchor.MiddleLeft);
        hint.Color = UiArt.Ink with { A = 0.7f };
        Corner(hint.RectTransform, new Vector2(0f, 1f), new Vector2(430, -14));

        var popups = PopupsSwitch(box.Transform);
        Corner((RectTransform)popups.Transform, new Vector2(1f, 1f), new Vector2(-30, -10));
        // On the canvas, which is always active: the stored choice is applied at start, not when the console first opens.
        canvas.SceneObject.AddComponent<PopupsToggle>().Toggle = popups;

        var log = UIFactory.CreateRect("Log", box.Transform);
        log.AnchorMin = new Vector2(0f, 0f);
        log.AnchorMax = new Vector2(1f, 1f);
        // The bottom inset of 90 clears the input strip, which ends at 16 + 64 = 80; the top inset
        // of 80 clears the popups switch, which ends at 10 + 56 = 66.
        log.OffsetMin = new Vector2(30, 90);
        log.OffsetMax = new Vector2(-30, -80);
        console.LogText = Plain(log, 26, TextAnchor.LowerLeft);
        // 170 is the log's two insets, 90 + 80: (640 - 170) / 34 = 13.8, cut to 13 whole lines.
        // Change an inset and this number must change too.
        console.VisibleLines = (int)((BOX_HEIGHT - 170f) / LINE_HEIGHT);

        var strip = UIFactory.CreateImage(box.Transform, "InputLine", new Vector2(0f, 64f), new Color(0f, 0f, 0f, 0.45f));
        strip.RectTransform.AnchorMin = new Vector2(0f, 0f);
        strip.RectTransform.AnchorMax = new Vector2(1f, 0f);
        strip.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // With stretched anchors, -40 means 40 narrower than the box: 20 free on each side.
        strip.RectTransform.SizeDelta = new Vector2(-40f, 64f);
        strip.RectTransform.AnchoredPosition = new Vector2(0f, 16f);
        strip.RaycastTarget = false;
        var input = UIFactory.CreateRect("Text", strip.Transform);
        input.FillParent();
        input.OffsetMin = new Vector2(16, 0);
        console.InputText = Plain(input, 30, TextAnchor.MiddleLeft);
        console.InputText.Color = UiArt.Gold;
        return console;
    }

    // Typed text and answers are shown as they are: no markup, no translation.
    private static Text Plain(RectTransform rect, float size, TextAnchor alignment)
    {
        var text = rect.SceneObject.AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = alignment;
        text.RichText = false;
        // VisibleLines counts one row per line, so a wrapped line would take room meant for
        // another.
        text.Wrap = false;
        text.RaycastTarget = false;
        text.Color = UiArt.Ink;
        return text;
    }

    private static Toggle PopupsSwitch(Transform parent)
    {
        var box = UiKit.Panel(parent, "PopupsToggle", new Vector2(230, 56), UiArt.Header);
        var toggle = box.SceneObject.AddComponent<Toggle>();
        var frame = UIFactory.CreateImage(box.Transform, "Box", new Vector2(40, 40), UiArt.SwitchOff, UiArt.Rounded);
        Corner(frame.RectTransform, new Vector2(0f, 0.5f), new Vector2(10, 0));
        frame.RaycastTarget = false;
        var check = UIFactory.CreateImage(box.Transform, "Check", new Vector2(34, 34), UiArt.Confirm, UiArt.Rounded);
        // Centres the 34-wide check in the 40-wide frame: 10 + (40 - 34) / 2 = 13.
        Corner(check.RectTransform, new Vector2(0f, 0.5f), new Vector2(13, 0));
        check.RaycastTarget = false;
        toggle.Graphic = check;
        var label = UiKit.OneLine(UiKit.Label(box.Transform, "Label", "Popups", new Vector2(160, 50), Vector2.Zero, 26, TextAnchor.MiddleLeft), 18);
        Corner(label.RectTransform, new Vector2(0f, 0.5f), new Vector2(62, 0));
        return toggle;
    }

    private static void TopStrip(RectTransform rect, float height, float y)
    {
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = new Vector2(0f, y);
    }

    // Anchored and pivoted at the same corner, set in from it by the offset.
    private static void Corner(RectTransform rect, Vector2 corner, Vector2 offset)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = corner;
        rect.AnchoredPosition = offset;
    }
}
