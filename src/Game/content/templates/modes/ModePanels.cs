/*
 * Builds the menu panel for a single game mode and wires it so that the runtime components can
 * drive it. Build takes the texts, colour, icon and crystal price from Look, creates the
 * background with the GameModePanelUI on it, then fills four stretched pages that lie on top of
 * each other and are told apart only by which one is active. The season picker and the panel hold
 * references to each other, so the picker exists before SeasonButtons hands it to the tiles. The
 * page array is assigned last, once its pages are made, and a loop then leaves a single page
 * active.
 */
using System.Numerics;
using Varnhold.Battle.Modes;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Content.Templates.Modes;

/// <summary>One mode's panel of the game-modes menu with its four pages: locked, play, seasons and information.</summary>
public static class ModePanels
{
    /// <summary>
    /// Positions and sizes inside the panel are fixed numbers chosen for this size, such as labels
    /// 520 wide in a panel of 560, so changing it means going over the offsets in Build and its
    /// helpers too.
    /// </summary>
    public static readonly Vector2 PanelSize = new(560f, 760f);

    /// <summary>The panel of <paramref name="mode"/> at x in the scroll content.</summary>
    public static GameModePanelUI Build(Transform content, GameMode mode, float x)
    {
        var (title, info, color, icon, crystals) = Look(mode);
        var back = UIFactory.CreateImage(content, mode + "Panel", PanelSize, color, UiArt.Rounded);
        back.RectTransform.AnchoredPosition = new Vector2(x, 0f);
        var panel = back.SceneObject.AddComponent<GameModePanelUI>();
        panel.GameMode = mode;
        panel.RectTransform = back.RectTransform;
        panel.BackgroundEffect = back;
        panel.Button = back.SceneObject.AddComponent<Button>();
        // Both overlays take their shade from the mode's own colour, so a new colour in Look
        // carries through to them.
        panel.SeasonBGImage = Overlay(back.Transform, "SeasonBG", Palette.Light(color, 0.15f));
        panel.InfoBGImage = Overlay(back.Transform, "InfoBG", Palette.Light(color, 0.25f));

        HudKit.Icon(back.Transform, "Icon", icon, 220f, new Vector2(0f, 220f));
        var name = UiKit.Label(back.Transform, "Title", title, new Vector2(520f, 80f), new Vector2(0f, 70f), 56);
        name.Bold = true;

        var locked = Page(back.Transform, "Locked");
        HudKit.Icon(locked, "Lock", ModeMenuArt.Lock, 130f, new Vector2(0f, -60f));
        // The star texts start empty because the player's stars are not known here; they are
        // handed to the panel to be filled later.
        panel.StarsText = UiKit.Label(locked, "Stars", "", new Vector2(500f, 70f), new Vector2(0f, -170f), 50);
        panel.StarsText.Bold = true;
        panel.StarsToUnlockText = UiKit.OneLine(UiKit.Label(locked, "StarsToUnlock", "", new Vector2(500f, 90f), new Vector2(0f, -250f), 32), 20);
        panel.LockedModeButton = UiKit.Button(locked, "Locked", new Vector2(300f, 90f), UiArt.Neutral, new Vector2(0f, -330f), 38);

        var play = Page(back.Transform, "Play");
        // Only the crystal price travels from Look to the button. The food price is authored apart
        // from it, as FoodToPlay in ModeSettings.Settings.
        PlayButton(play, mode, crystals);

        var seasons = Page(back.Transform, "Seasons");
        // The picker sits on the panel's own object and not on the seasons page, so switching that
        // page off does not deactivate the object that carries it.
        var picker = back.SceneObject.AddComponent<GameModesSeasonController>();
        picker._panelUI = panel;
        picker.SeasonItems = SeasonButtons(seasons, picker);
        panel.SeasonController = picker;

        var infoPage = Page(back.Transform, "Info");
        UiKit.Label(infoPage, "About", info, new Vector2(500f, 300f), new Vector2(0f, -200f), 34);

        // The inner panel holds the season badge and the information toggle. It is left out of
        // Panels, so the loop that picks a page does not touch it, and the toggle stays reachable
        // next to whichever page is shown.
        var inner = UiKit.Stretched(back.Transform, "InnerPanel");
        panel.InnerPanel = inner.SceneObject;
        var badge = HudKit.Box(inner, "CurrentSeason", new Vector2(0f, 1f), new Vector2(120f, 120f), new Vector2(20f, -20f));
        picker.CurrentBadgeParent = badge;
        panel.InfoButton = InfoToggle(inner, panel).SceneObject;
        // The position in this array is the page's GameModeState value: the loop below casts
        // PlayMode to an index to find the play page. Reordering the pages or the enum alone would
        // bring up the wrong page.
        panel.Panels = [locked.SceneObject, play.SceneObject, seasons.SceneObject, infoPage.SceneObject];
        // The play page is the one shown until the panel learns its lock: an open mode never shows the lock page,
        // also while it is not the panel in the middle.
        for (var i = 0; i < panel.Panels.Length; i++)
        {
            panel.Panels[i]!.SetActive(i == (int)GameModePanelUI.GameModeState.PlayMode);
        }
        return panel;
    }

    /// <summary>
    /// Modes other than Classic and BossFight fall through to the target-hit look, so a new mode
    /// would compile and run but appear as "Target hit" until it gets its own arm. Crystals is the
    /// price given to the play button, 20 for the boss fight and 0 otherwise.
    /// </summary>
    private static (string Title, string Info, Color Color, Sprite Icon, int Crystals) Look(GameMode mode) => mode switch
    {
        GameMode.Classic => ("Classic", "Waves without end. How many can you take down?", new Color(0.22f, 0.36f, 0.56f), ModeIconsArt.Icons[0], 0),
        GameMode.BossFight => ("Boss fight", "Fill the bar with kills to call the next boss. How many bosses can you beat?", new Color(0.5f, 0.18f, 0.18f), ModeIconsArt.Icons[2], 20),
        _ => ("Target hit", "Hit the targets of each wave before the time runs out; spare the friendly ones.", new Color(0.2f, 0.45f, 0.3f), ModeIconsArt.Icons[1], 0),
    };

    /// <summary>
    /// Makes a hidden tint over the whole panel. The zero size does not matter, as FillParent
    /// stretches the image afterwards, and raycasts are off so that a shown overlay does not take
    /// the clicks meant for the panel's button.
    /// </summary>
    private static Image Overlay(Transform parent, string name, Color color)
    {
        var image = UIFactory.CreateImage(parent, name, Vector2.Zero, color, UiArt.Rounded);
        image.RectTransform.FillParent();
        image.RaycastTarget = false;
        image.SceneObject.SetActive(false);
        return image;
    }

    private static RectTransform Page(Transform parent, string name) => UiKit.Stretched(parent, name);

    /// <summary>
    /// Builds the play button in two bands split at 0.4 of its height: of the 150 units the caption
    /// gets the upper 90 and the price row the lower 60, which leaves room for the 50 high cost
    /// labels. The requirement component receives the button, the caption's rectangle, the price
    /// row and both price texts, so it can change them at run time.
    /// </summary>
    private static void PlayButton(Transform page, GameMode mode, int crystals)
    {
        var button = UiKit.Button(page, "Play", new Vector2(360f, 150f), UiArt.Confirm, new Vector2(0f, -240f), 56);
        var requirement = button.SceneObject.AddComponent<GameModesPlayRequirement>();
        requirement.Mode = mode;
        requirement.CrystalsNeeded = crystals;
        requirement._button = button;
        // This search has to run before the cost texts are added further down, while the button's
        // own caption is the text to be found. The caption is required: without one the next line
        // would throw.
        var label = button.GetComponentInChildren<Text>(true)!;
        label.Bold = true;
        requirement.PlayTextRect = (RectTransform)label.Transform;
        label.RectTransform.AnchorMin = new Vector2(0f, 0.4f);
        label.RectTransform.AnchorMax = Vector2.One;
        // Zero offsets make the caption end exactly at its anchors, so it follows the split and
        // not the size it was created with.
        label.RectTransform.OffsetMin = Vector2.Zero;
        label.RectTransform.OffsetMax = Vector2.Zero;

        var costs = UIFactory.CreateRect("Requirements", button.Transform);
        costs.AnchorMin = Vector2.Zero;
        costs.AnchorMax = new Vector2(1f, 0.4f);
        costs.OffsetMin = costs.OffsetMax = Vector2.Zero;
        var layout = costs.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = 8f;
        requirement.RequirementsPanel = costs.SceneObject;
        // The icons are picked by position, so these two indexes must keep matching the order of
        // CurrencyArt.Icons.
        requirement.FoodText = Cost(costs, CurrencyArt.Icons[2]);
        requirement.CrystalText = Cost(costs, CurrencyArt.Icons[1]);
    }

    /// <summary>
    /// The icon is a child of the number, so the two move and hide as one when the row lays itself
    /// out or the text is switched off. The 40 wide icon centred at 80 starts at 60, right where
    /// the 120 wide, right-aligned text box ends.
    /// </summary>
    private static Text Cost(Transform row, Sprite icon)
    {
        var text = UiKit.Label(row, "Cost", "0", new Vector2(120f, 50f), Vector2.Zero, 36, TextAnchor.MiddleRight);
        text.Bold = true;
        HudKit.Icon(text.Transform, "Icon", icon, 40f, new Vector2(80f, 0f));
        return text;
    }

    /// <summary>
    /// Lays the season tiles out in rows of three, filled from the left. Index 0 lands at (-150,
    /// -100) and index 2 at (150, -100); index 3 starts the second row at (-150, -260) and index 4
    /// follows at (0, -260), since the integer division i / 3 steps the row. The returned array is
    /// in season order, with season n at index n - 1.
    /// </summary>
    private static GameModeSeasonItemData[] SeasonButtons(Transform page, GameModesSeasonController picker)
    {
        var items = new GameModeSeasonItemData[ModeSettings.SEASONS];
        for (var i = 0; i < items.Length; i++)
        {
            var season = i + 1;
            // The tiles start under the hint, which sits between them and the mode's title.
            var position = new Vector2((i % 3 - 1) * 150f, -100f - i / 3 * 160f);
            var frame = UIFactory.CreateImage(page, "Season" + season, new Vector2(130f, 130f), Palette.Light(SeasonColor(i), 0.2f), UiArt.Rounded);
            frame.RectTransform.AnchoredPosition = position;
            var item = frame.SceneObject.AddComponent<GameModeSeasonItemData>();
            item.Season = season;
            // The first season gets 0, so it asks for no campaign level; the second gets 100 and
            // the fifth 400.
            item.UnlockLevel = (season - 1) * ModeSettings.LEVELS_PER_SEASON;
            item.Controller = picker;
            item.FrameImage = frame;
            item.CloneBadgeFrameSprite = UiArt.RoundedMarked;
            item.Button = frame.SceneObject.AddComponent<Button>();
            // The campaign's season emblem: a locked season tints it black, and it still reads as that season's silhouette.
            item.Image = UIFactory.CreateImage(frame.Transform, "Image", new Vector2(100f, 100f), Color.White, CampaignArt.Season(season));
            // The emblem covers most of the 130 wide frame, so it must let clicks through to the
            // frame, which carries the button.
            item.Image.RaycastTarget = false;
            var caption = UiKit.Label(frame.Transform, "Caption", season.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(100f, 60f), Vector2.Zero, 48);
            caption.Bold = true;
            // The caption and the lock both sit in the middle of the tile, and nothing here
            // chooses between them. They are passed on as scene objects so that each can be
            // switched as a whole.
            item.Text = caption.SceneObject;
            item.Lock = HudKit.Icon(frame.Transform, "Lock", ModeMenuArt.Lock, 70f, Vector2.Zero).SceneObject;
            items[i] = item;
        }
        UiKit.OneLine(UiKit.Label(page, "Hint", "Choose a season", new Vector2(500f, 44f), new Vector2(0f, 10f), 32), 20);
        return items;
    }

    /// <summary>
    /// Takes the zero-based index, not the season number. Index 4 and anything above share the last
    /// colour, so a sixth season would look like the fifth until it gets an arm of its own.
    /// </summary>
    private static Color SeasonColor(int index) => index switch
    {
        0 => new Color(0.45f, 0.7f, 0.35f),
        1 => new Color(0.85f, 0.7f, 0.35f),
        2 => new Color(0.45f, 0.6f, 0.85f),
        3 => new Color(0.75f, 0.4f, 0.8f),
        _ => new Color(0.85f, 0.35f, 0.3f),
    };

    private static Toggle InfoToggle(Transform inner, GameModePanelUI panel)
    {
        var back = UIFactory.CreateImage(inner, "InfoButton", new Vector2(90f, 90f), UiArt.Header, UiArt.Rounded);
        // Anchors and pivot share the top right corner, so the offset below is a plain inset of 20
        // from both edges, mirroring the season badge on the left.
        back.RectTransform.AnchorMin = back.RectTransform.AnchorMax = back.RectTransform.Pivot = new Vector2(1f, 1f);
        back.RectTransform.AnchoredPosition = new Vector2(-20f, -20f);
        var sign = UiKit.Label(back.Transform, "Sign", "?", new Vector2(90f, 90f), Vector2.Zero, 56);
        sign.Bold = true;
        var toggle = back.SceneObject.AddComponent<Toggle>();
        // A plain toggle, not a game button: it clicks on its own, either way it is switched.
        back.SceneObject.AddComponent<UIClickSound>();
        // The listener is registered as a target and a method name. Using nameof keeps that name
        // in step when ToggleInfo is renamed, but the method must also keep a signature that the
        // toggle's event can call.
        toggle.OnValueChanged.AddPersistentListener(panel, nameof(GameModePanelUI.ToggleInfo));
        return toggle;
    }
}
