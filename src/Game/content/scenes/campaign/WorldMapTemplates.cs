/*
 * Builds a world map template: a sideways scrolling row of season tiles, a fixed title and a
 * download popup. Build decides which seasons the map holds, and Item makes one tile for each and
 * fills its WorldMapItem with level range, pictures and state icons. Tiles past the last playable
 * season take the coming-soon form, and playable ones after the first also get a download badge.
 * Widgets that depend on progress or download state are stored as scene objects, so the components
 * can switch them on and off.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Effects;

namespace Varnhold.Content.Scenes.Campaign;

/// <summary>
/// The two world maps: the first holds the five seasons and a sixth still being made, the second the seasons
/// after the fifth (none yet, so it shows one coming-soon item).
/// </summary>
public static class WorldMapTemplates
{
    private const float ITEM_WIDTH = 440f;
    /// <summary>
    /// Distance between tile centres; less the width of 440 it leaves a gap of 60.
    /// </summary>
    private const float ITEM_SPACING = 500f;
    private static readonly Color _sea = new(0.14f, 0.3f, 0.45f);

    public static SceneObject Build(int index)
    {
        var root = SceneObject.CreateTemplate("WorldMap_" + index);
        var rect = root.UseTransform<RectTransform>();
        rect.FillParent();
        var map = root.AddComponent<WorldMap>();
        root.AddComponent<Image>().Color = _sea;
        // The first map shows the playable seasons and one more; any other index gives a single
        // tile. With five playable seasons that is six tiles or one.
        var count = index == 0 ? SeasonsManager.MaxPlayableSeason + 1 : 1;
        var content = UIFactory.CreateRect("Content", rect);
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
        content.Pivot = new Vector2(0f, 0.5f);
        // Six tiles need 260 + 6 * 500 = 3260 units. A single tile would need just 760, so the
        // minimum of 1920 keeps the content from being narrower than a full-width screen.
        content.SizeDelta = new Vector2(Math.Max(1920f, 260f + count * ITEM_SPACING), 1080f);
        var scroll = root.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = rect;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        map.ScrollRect = scroll;
        // Beside the back button: the currency bar takes the top right.
        var title = UiKit.Label(rect, "Title", "World map", new Vector2(560, 100), Vector2.Zero, 64, TextAnchor.MiddleLeft);
        // The title is a child of the root and not of the content, so it stays in place while the
        // tiles scroll.
        title.RectTransform.AnchorMin = title.RectTransform.AnchorMax = new Vector2(0f, 1f);
        title.RectTransform.AnchoredPosition = new Vector2(620, -90);
        title.Bold = true;
        for (var i = 0; i < count; i++)
        {
            // With five playable seasons the first map numbers its tiles 1 to 6 and the other map
            // starts at 6. Season 6 is above the limit, so it is marked as coming soon on both.
            var season = index == 0 ? i + 1 : SeasonsManager.MaxPlayableSeason + 1 + i;
            map.WorldMapItems.Add(Item(content, i, season, season > SeasonsManager.MaxPlayableSeason));
        }
        map.WorldMapPopup = DownloadPopup(rect);
        return root;
    }

    private static WorldMapStatusLabel StatusLabel(RectTransform item, WorldMapItem owner)
    {
        var badge = UiKit.Panel(item, "DownloadStatus", new Vector2(110, 110), UiArt.Header, new Vector2(150, -40));
        var label = badge.SceneObject.AddComponent<WorldMapStatusLabel>();
        // The three icons lie on top of each other in the middle of the badge, so the label should
        // show one at a time.
        label.Loading = Icon(badge.RectTransform, "Loading", LoadingSprite, Vector2.Zero, 86);
        label.NoInternetConnection = Icon(badge.RectTransform, "NoInternetConnection", MiscIconsArt.Wifi, Vector2.Zero, 86);
        label.NoFreeSpace = Icon(badge.RectTransform, "NoFreeSpace", NoSpaceSprite, Vector2.Zero, 86);
        // The listener is stored as a target and a method name, not as a delegate, so it can go
        // along when the template is cloned. The method must stay callable by name; nameof keeps a
        // rename from breaking the link.
        badge.SceneObject.AddComponent<Button>().OnClick.AddPersistentListener(owner, nameof(WorldMapItem.ShowWorldMapInfoPopup));
        // The badge stays hidden until there is a download state to report.
        badge.SceneObject.SetActive(false);
        return label;
    }

    private static WorldMapPopup DownloadPopup(RectTransform map)
    {
        var root = UiKit.Stretched(map, "WorldMapPopup");
        UiKit.Backdrop(root, "Backdrop");
        var window = UiKit.Panel(root, "Window", new Vector2(1000, 560), UiArt.Window).RectTransform;
        var popup = root.SceneObject.AddComponent<WorldMapPopup>();
        popup.Window = window;
        // Each state of the download has its own panel, created inactive, and the bar and figures
        // are children of this one, so they vanish with it.
        popup.Downloading = Panel(window, "Downloading", "Downloading the season");
        popup.Slider = LevelInfoView.Bar(popup.Downloading.Transform, "Slider", new Vector2(760, 56), new Vector2(0, -10), new Color(100 / 255f, 166 / 255f, 0f));
        popup.DownloadPercentageText = UiKit.Label(popup.Downloading.Transform, "Percent", "", new Vector2(300, 60), new Vector2(0, -80), 40);
        popup.DownloadSizeText = UiKit.Label(popup.Downloading.Transform, "Size", "", new Vector2(600, 60), new Vector2(0, 60), 36);
        popup.DownloadComplete = Panel(window, "DownloadComplete", "The season is ready to play");
        popup.NoInternetConnection = Panel(window, "NoInternetConnection", "No connection. OK tries again.");
        // The empty title makes Panel skip its heading; this state has its own text below, filled
        // in at run time.
        popup.NoFreeSpace = Panel(window, "NoFreeSpace", "");
        popup.NoFreeSpaceText = UiKit.Label(popup.NoFreeSpace.Transform, "NoFreeSpaceText", "", new Vector2(900, 160), new Vector2(0, 0), 40);
        // Placed on the window and not on a panel, so the same button serves every state.
        popup.ButtonOK = UiKit.Button(window, "OK", new Vector2(260, 100), UiArt.Confirm, new Vector2(0, -190));
        root.SceneObject.SetActive(false);
        return popup;
    }

    private static SceneObject Panel(RectTransform window, string name, string title)
    {
        var panel = UiKit.Stretched(window, name);
        if (title.Length > 0)
        {
            UiKit.Label(panel, "Title", title, new Vector2(900, 90), new Vector2(0, 170), 50).Bold = true;
        }
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    private static WorldMapItem Item(RectTransform content, int i, int season, bool comingSoon)
    {
        var frame = UiKit.Panel(content, "Season_" + season.ToString(CultureInfo.InvariantCulture), new Vector2(ITEM_WIDTH, 600), UiArt.Window);
        var rect = frame.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        // Low enough that the current season's arrow above a tile clears the class level under the back button.
        rect.AnchoredPosition = new Vector2(200f + ITEM_WIDTH / 2f + i * ITEM_SPACING, -130f);
        var item = frame.SceneObject.AddComponent<WorldMapItem>();
        item.SeasonIndex = season;
        // Ranges follow on without gap or overlap: with 100 levels to a season, season 3 runs from
        // 201 to 300.
        item.MinLevel = (season - 1) * SeasonsManager.LEVELS_PER_SEASON + 1;
        item.MaxLevel = season * SeasonsManager.LEVELS_PER_SEASON;
        item.CommingSoonSeason = comingSoon;

        // A season past the end of the array borrows the last entry, which keeps the lookup in
        // range. Coming-soon tiles then use a neutral colour instead of that entry's sky.
        var look = CampaignArt.Seasons[Math.Min(season, CampaignArt.Seasons.Length) - 1];
        item.SeasonBackground = UiKit.Panel(rect, "SeasonBackground", new Vector2(ITEM_WIDTH - 40, 340), comingSoon ? UiArt.Neutral : look.Sky, new Vector2(0, 80));
        item.SeasonBackground.RaycastTarget = false;
        // A coming-soon season has no picture to look up, so the image is made without a sprite
        // but still exists for the item to refer to.
        item.SeasonIcon = UIFactory.CreateImage(rect, "SeasonIcon", new Vector2(280, 280), Color.White, comingSoon ? null : CampaignArt.Season(season));
        item.SeasonIcon.RectTransform.AnchoredPosition = new Vector2(0, 80);
        item.SeasonIcon.RaycastTarget = false;
        item.LockIcon = Icon(rect, "LockIcon", CampaignArt.Lock, new Vector2(0, 80), 150);
        item.CheckIcon = Icon(rect, "CheckIcon", MiscIconsArt.Check, new Vector2(150, 210), 110);

        // The label is created even when the name is empty, so SeasonText is set on every tile and
        // its wording can be filled in later.
        var name = comingSoon ? "" : "Season " + season.ToString(CultureInfo.InvariantCulture);
        item.SeasonText = UiKit.Label(rect, "SeasonText", name, new Vector2(ITEM_WIDTH - 20, 130), new Vector2(0, -150), 50);
        item.SeasonText.Bold = true;
        if (!comingSoon)
        {
            var range = item.MinLevel.ToString(CultureInfo.InvariantCulture) + " - " + item.MaxLevel.ToString(CultureInfo.InvariantCulture);
            UiKit.Label(rect, "Levels", range, new Vector2(ITEM_WIDTH - 20, 60), new Vector2(0, -220), 40).Color = UiArt.Ink.WithAlpha(0.75f);
        }

        var pointer = UIFactory.CreateImage(rect, "CurrentSeasonPointer", new Vector2(110, 110), Color.White, CampaignArt.Marker);
        // The tile reaches 300 above its centre and the pointer is 110 high, so at 370 its lower
        // edge is 15 clear of the tile.
        pointer.RectTransform.AnchoredPosition = new Vector2(0, 370);
        pointer.RaycastTarget = false;
        var bob = pointer.SceneObject.AddComponent<RTFloater>();
        bob.OffetY = 400f;
        bob.Duration = 0.6f;
        item.CurrentSeasonPointer = pointer.SceneObject;

        // The first season and coming-soon ones get no badge, so DownloadStatus stays unset there
        // and code that reads it has to allow for null.
        if (!comingSoon && season > 1)
        {
            item.DownloadStatus = StatusLabel(rect, item);
        }
        var hand = UIFactory.CreateImage(rect, "TutorialHand", new Vector2(100, 100), Color.White, CampaignArt.Marker);
        hand.RectTransform.AnchoredPosition = new Vector2(0, -340);
        // Uses the same marker art as the pointer above, turned by 180 degrees, so from below the
        // tile it points the opposite way, towards it.
        hand.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        hand.RaycastTarget = false;
        hand.SceneObject.SetActive(false);
        item.TutorialHand = hand.SceneObject;

        // The button is on the frame, so the whole tile reacts to a click; the pictures on it
        // ignore raycasts and don't block it.
        item.SeasonButton = frame.SceneObject.AddComponent<Button>();
        return item;
    }

    private static SceneObject Icon(RectTransform parent, string name, Sprite sprite, Vector2 at, float size)
    {
        // Shared by tile and badge icons. It returns the scene object, not the image, because
        // callers switch the whole icon and don't change its sprite.
        var image = UIFactory.CreateImage(parent, name, new Vector2(size, size), Color.White, sprite);
        image.RectTransform.AnchoredPosition = at;
        image.RaycastTarget = false;
        return image.SceneObject;
    }

    /// <summary>
    /// Both icons are made on first use and then kept in static fields, so all tiles and later
    /// builds share one sprite of each.
    /// </summary>
    private static Sprite? _loading;
    private static Sprite? _noSpace;

    private static Sprite LoadingSprite => _loading ??= IconFactory.Make("season_loading", MarkGlyphs.Hourglass);

    private static Sprite NoSpaceSprite => _noSpace ??= IconFactory.Make("season_no_space", MarkGlyphs.Stack);

}
