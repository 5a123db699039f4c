/*
 * Lays out a demonstration screen of interface widgets in code, from sprites it generates itself.
 * Build makes the sprites, registers the icons that rich text refers to, creates the canvas and
 * then calls one method per section, passing the canvas root and the sprites each needs. Panel
 * gives the controls, list and grid sections their titled frame, and each section positions its
 * children inside the returned rectangle. After building, behaviour lives in the listeners, tweens
 * and components attached here, and the listeners keep their state in captured locals.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Desktop.Showcases;

/// <summary>
/// The UI toolkit on one screen: a panel of pulsing buttons, a toggle and a slider; a scroll list of 50 rows; a grid
/// whose items drag and drop between cells; and rich text with colours and inline icons.
/// </summary>
internal static class UiShowcase
{
    public const string NAME = "ui";

    private static readonly Color _ink = new(0.93f, 0.92f, 0.88f);
    private static readonly Color _accent = new(0.98f, 0.7f, 0.25f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var panel = ShowcaseShapes.RoundedRect("panel", 0.24f, new Color(0.2f, 0.23f, 0.3f), new Color(0.14f, 0.16f, 0.21f));
        var button = ShowcaseShapes.RoundedRect("button", 0.2f, new Color(0.98f, 0.72f, 0.3f), new Color(0.86f, 0.5f, 0.16f));
        var plain = ShowcaseShapes.RoundedRect("plain", 0.12f, Color.White, new Color(0.86f, 0.86f, 0.86f));
        var coin = ShowcaseShapes.Disc("coin", new Color(1f, 0.82f, 0.25f), new Color(0.8f, 0.55f, 0.1f));
        var gem = ShowcaseShapes.Gem("gem", new Color(0.55f, 0.9f, 1f), new Color(0.15f, 0.45f, 0.85f));
        var heart = ShowcaseShapes.Disc("heart", new Color(1f, 0.35f, 0.4f), new Color(0.7f, 0.1f, 0.2f));
        // The order matters as well as the names: BuildRichText picks the heart by index 2,
        // counting the coin as 0, while the other icon tags go by name. The assignment replaces
        // the shared default table, so it comes before the sections that create text with icons.
        TextSpriteTable.Default = new TextSpriteTable().Add(coin).Add(gem).Add(heart);

        var canvas = UIFactory.CreateCanvas("Showcase Canvas");
        var root = canvas.RectTransform;
        var background = UIFactory.CreateImage(root, "Background", Vector2.Zero, new Color(0.09f, 0.1f, 0.13f));
        background.RectTransform.FillParent();
        // Keeps the full-screen backdrop out of pointer raycasts, so it is not reported as a hit
        // beneath the widgets.
        background.RaycastTarget = false;

        var title = UIFactory.CreateText(root, "<b>Varnhold</b> <color=#9AA4B5>UI toolkit</color>", 56, TextAnchor.UpperCenter);
        title.RectTransform.OffsetMax = new Vector2(0, -30);

        BuildControls(root, panel, button, plain);
        BuildList(root, panel, plain, coin);
        BuildGrid(root, panel, plain, gem, coin, heart);
        BuildRichText(root, panel);
    }

    /// <summary>
    /// Creates a framed section and uses its name both for the object and for the visible title.
    /// The title is 34 high and starts 18 below the top edge, so callers begin their content 80 or
    /// 90 down to clear it.
    /// </summary>
    private static RectTransform Panel(RectTransform root, Sprite sprite, string name, Vector2 pos, Vector2 size)
    {
        var image = UIFactory.CreateImage(root, name, size, Color.White, sprite);
        image.Type = ImageType.Sliced;
        image.RectTransform.AnchoredPosition = pos;
        var label = UIFactory.CreateText(image.Transform, name, 34, TextAnchor.UpperCenter, "Title");
        label.Color = _ink;
        label.RectTransform.OffsetMax = new Vector2(0, -18);
        return image.RectTransform;
    }

    private static void BuildControls(RectTransform root, Sprite panel, Sprite buttonSprite, Sprite plain)
    {
        var box = Panel(root, panel, "Controls", new Vector2(-620, 10), new Vector2(520, 720));
        var column = UIFactory.CreateRect("Buttons", box);
        // Anchored across the panel's top edge with the pivot on top, so the width is 520 - 60 =
        // 460 and the -90 below is the gap from that edge. The height of 320 holds three buttons
        // of 84 with two gaps of 24, which need 300.
        column.AnchorMin = new Vector2(0, 1);
        column.AnchorMax = new Vector2(1, 1);
        column.Pivot = new Vector2(0.5f, 1);
        column.SizeDelta = new Vector2(-60, 320);
        column.AnchoredPosition = new Vector2(0, -90);
        var layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildAlignment = TextAnchor.UpperCenter;

        var status = UIFactory.CreateText(box, "Press a button", 30, TextAnchor.LowerCenter, "Status");
        status.Color = new Color(0.7f, 0.75f, 0.82f);
        status.RectTransform.OffsetMin = new Vector2(0, 30);

        // One counter captured by all the button callbacks: pressing Play twice and then Shop
        // shows Shop with 3.
        var clicks = 0;
        string[] names = ["Play", "Shop", "Settings"];
        for (var i = 0; i < names.Length; i++)
        {
            // Declared inside the loop so that each callback captures its own copy. Reading
            // names[i] in the callback would use the shared loop variable, which is 3, past the
            // end of the array, by the time a button is pressed.
            var name = names[i];
            var b = UIFactory.CreateButton(column, name, new Vector2(380, 84), Color.White, () =>
            {
                clicks++;
                status.Value = "Clicked <color=#FFC14D>" + name + "</color> (" + clicks.ToString(CultureInfo.InvariantCulture) + ")";
            }, 40, buttonSprite);
            b.GetComponentInChildren<Text>(true)!.Color = new Color(0.2f, 0.12f, 0.05f);
            // Pulses without end, to 1.06 and back. The delays of 0, 0.23 and 0.46 seconds keep
            // the three buttons out of step, and the endless tween is linked to its button's
            // lifetime.
            b.Transform.ScaleTo(1.06f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(i * 0.23f).LinkTo(b);
        }

        // Toggle: a box with a checkmark and a label.
        var toggleBox = UIFactory.CreateImage(box, "Toggle", new Vector2(56, 56), new Color(0.85f, 0.87f, 0.9f), plain);
        toggleBox.Type = ImageType.Sliced;
        toggleBox.RectTransform.AnchoredPosition = new Vector2(-170, -110);
        var check = UIFactory.CreateImage(toggleBox.Transform, "Checkmark", new Vector2(34, 34), new Color(0.2f, 0.7f, 0.4f), plain);
        check.Type = ImageType.Sliced;
        var toggle = toggleBox.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        // Set before the listener is added below, so the initial state cannot replace the "Press a
        // button" prompt.
        toggle.IsOn = true;
        var toggleLabel = UIFactory.CreateText(toggleBox.Transform, "Sound effects", 32, TextAnchor.MiddleLeft);
        // Hangs the label off the box's right edge: both anchors sit at x = 1 and the pivot is on
        // the label's left, giving a gap of 20 and a width of 300. The height follows the box
        // because the anchors span it and the size delta is 0.
        toggleLabel.RectTransform.AnchorMin = new Vector2(1, 0);
        toggleLabel.RectTransform.AnchorMax = new Vector2(1, 1);
        toggleLabel.RectTransform.Pivot = new Vector2(0, 0.5f);
        toggleLabel.RectTransform.SizeDelta = new Vector2(300, 0);
        toggleLabel.RectTransform.AnchoredPosition = new Vector2(20, 0);
        toggleLabel.Color = _ink;
        toggle.OnValueChanged.AddListener(on => status.Value = on ? "Sound <color=#6BE58F>on</color>" : "Sound <color=#FF6B6B>off</color>");

        // Slider: a track, a fill and a handle.
        var track = UIFactory.CreateImage(box, "Slider", new Vector2(380, 22), new Color(0.1f, 0.11f, 0.15f), plain);
        track.Type = ImageType.Sliced;
        track.RectTransform.AnchoredPosition = new Vector2(0, -210);
        var fill = UIFactory.CreateImage(track.Transform, "Fill", Vector2.Zero, _accent, plain);
        fill.Type = ImageType.Sliced;
        // Lets a press on the filled part reach the track behind it, which is the object that
        // carries the slider.
        fill.RaycastTarget = false;
        var handle = UIFactory.CreateImage(track.Transform, "Handle", new Vector2(40, 40), Color.White, plain);
        handle.Type = ImageType.Sliced;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        // Assigned before the listener exists, so the label does not update from it. The literal
        // "Volume 65" below has to be changed along with this value.
        slider.Value = 0.65f;
        var volume = UIFactory.CreateText(track.Transform, "Volume 65", 28, TextAnchor.LowerCenter);
        volume.RectTransform.OffsetMax = new Vector2(0, 60);
        volume.RectTransform.OffsetMin = new Vector2(0, 30);
        volume.Color = _ink;
        // Rounds before the cast, which alone would cut the fraction off: 0.656 gives 66 rather
        // than 65.
        slider.OnValueChanged.AddListener(v => volume.Value = "Volume " + ((int)MathF.Round(v * 100)).ToString(CultureInfo.InvariantCulture));
    }

    private static void BuildList(RectTransform root, Sprite panel, Sprite plain, Sprite coin)
    {
        var box = Panel(root, panel, "Rewards", new Vector2(0, 10), new Vector2(560, 720));
        var view = UIFactory.CreateImage(box, "Viewport", Vector2.Zero, new Color(0.1f, 0.11f, 0.15f), plain);
        view.Type = ImageType.Sliced;
        view.RectTransform.FillParent();
        view.RectTransform.OffsetMin = new Vector2(24, 24);
        view.RectTransform.OffsetMax = new Vector2(-24, -80);
        view.SceneObject.AddComponent<Mask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        // The content hangs from the viewport's top edge and grows downwards, its height set by
        // the fitter from the rows: 50 * 64 + 49 * 8 + 24 of padding = 3616. The viewport shows
        // 720 - 24 - 80 = 616 of that, and its mask cuts off the rest.
        var content = UIFactory.CreateRect("Content", view.Transform);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(12, 12, 12, 12);
        layout.Spacing = 8;
        // Rows are created with a width of 0 and get their real one from the layout, so without
        // this they would have no width.
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;

        for (var i = 1; i <= 50; i++)
        {
            var shade = i % 2 == 0 ? new Color(0.2f, 0.22f, 0.28f) : new Color(0.24f, 0.27f, 0.34f);
            var row = UIFactory.CreateImage(content, "Row " + i, new Vector2(0, 64), shade, plain);
            row.Type = ImageType.Sliced;
            // Both texts of a row share its area; opposite alignment and an inset of 20 on either
            // side keep them apart.
            var label = UIFactory.CreateText(row.Transform, "Day " + i.ToString(CultureInfo.InvariantCulture), 30, TextAnchor.MiddleLeft);
            label.RectTransform.OffsetMin = new Vector2(20, 0);
            label.Color = _ink;
            var amount = UIFactory.CreateText(row.Transform,
                "<color=#FFD54A>" + (i * 25).ToString(CultureInfo.InvariantCulture) + "</color> <sprite name=\"coin\">", 30,
                TextAnchor.MiddleRight);
            amount.RectTransform.OffsetMax = new Vector2(-20, 0);
            _ = coin;
        }
    }

    private static void BuildGrid(RectTransform root, Sprite panel, Sprite plain, Sprite gem, Sprite coin, Sprite heart)
    {
        var box = Panel(root, panel, "Inventory", new Vector2(620, 130), new Vector2(520, 480));
        var gridRect = UIFactory.CreateRect("Grid", box);
        gridRect.FillParent();
        gridRect.OffsetMin = new Vector2(24, 24);
        gridRect.OffsetMax = new Vector2(-24, -80);
        var grid = gridRect.SceneObject.AddComponent<GridLayoutGroup>();
        // Four columns take 4 * 104 + 3 * 12 = 452 of the 472 available, and the twelve cells'
        // three rows take 336 of 376. Larger cells or more rows need a larger panel.
        grid.CellSize = new Vector2(104, 104);
        grid.Spacing = new Vector2(12, 12);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        Sprite[] icons = [gem, coin, heart, gem, coin];
        for (var i = 0; i < 12; i++)
        {
            // The size is left at zero because the grid layout sets it. The colour equals the idle
            // colour in ShowcaseDropCell, which is restored when the pointer leaves; if they
            // differed, a cell would change for good after its first hover.
            var cell = UIFactory.CreateImage(gridRect, "Cell " + i, Vector2.Zero, new Color(0.22f, 0.25f, 0.32f), plain);
            cell.Type = ImageType.Sliced;
            cell.SceneObject.AddComponent<ShowcaseDropCell>();
            // Only the first five cells get an item, leaving empty ones to drop into. The item
            // must be a child of its cell, since the cell finds its item among its children and
            // the item takes its parent as the place to return to.
            if (i < icons.Length)
            {
                var item = UIFactory.CreateImage(cell.Transform, "Item " + i, new Vector2(76, 76), Color.White, icons[i]);
                item.PreserveAspect = true;
                item.SceneObject.AddComponent<ShowcaseDragItem>().DragRoot = root;
            }
        }

        var meter = UIFactory.CreateImage(root, "Cooldown", new Vector2(120, 120), new Color(0.4f, 0.85f, 1f), ShowcaseShapes.Disc("ring",
            Color.White, new Color(0.8f, 0.8f, 0.8f)));
        meter.Type = ImageType.Filled;
        meter.FillMethod = FillMethod.Radial360;
        meter.FillOrigin = 2;
        meter.RectTransform.AnchoredPosition = new Vector2(460, -230);
        // From makes 0 the starting value, so the ring fills up over 3 seconds at an even rate and
        // then restarts from empty.
        meter.FillTo(0f, 3f).From().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).LinkTo(meter);
        var bar = UIFactory.CreateImage(root, "Charge", new Vector2(260, 36), _accent);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.7f;
        bar.RectTransform.AnchoredPosition = new Vector2(720, -230);
    }

    private static void BuildRichText(RectTransform root, Sprite panel)
    {
        var image = UIFactory.CreateImage(root, "Rich text", new Vector2(1760, 150), Color.White, panel);
        image.Type = ImageType.Sliced;
        // Anchor and pivot both sit at the bottom centre, so the position below is a gap of 24
        // from the canvas's lower edge.
        image.RectTransform.AnchorMin = new Vector2(0.5f, 0);
        image.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        image.RectTransform.Pivot = new Vector2(0.5f, 0);
        image.RectTransform.AnchoredPosition = new Vector2(0, 24);
        var text = UIFactory.CreateText(image.Transform,
            "Quest done! You earn <color=#FFD54A><b>250</b></color> <sprite name=\"coin\"> and <color=#7FDBFF>12</color> " +
            "<sprite name=\"gem\">, plus <size=130%><color=#FF6B7A>+1</color></size> <sprite index=2> life. " +
            "<color=#9AA4B5><size=80%>Rich text wraps at the panel's width and keeps each word's colour.</size></color> <oops>",
            40, TextAnchor.MiddleCenter);
        // These insets leave 1760 - 80 = 1680 by 150 - 20 = 130 for the text, and that width
        // decides where it wraps.
        text.RectTransform.OffsetMin = new Vector2(40, 10);
        text.RectTransform.OffsetMax = new Vector2(-40, -10);
        text.Color = _ink;
    }
}
