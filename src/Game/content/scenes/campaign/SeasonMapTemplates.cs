/*
 * Builds the template of a season's map and the marker for the current level. Build reads the
 * season's JSON, takes the strip's width from the number of nodes, then adds backdrop, path, level
 * plates, next-season sign, mines, dungeon gate and shop to one scrolling rect. NodeX, NodeY and
 * Width are the shared layout rule: plates and path dots both use them, so a change there moves
 * both together. Everything that has to be reached at run time is stored in the
 * SeasonMapController on the root.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.References;
using Varnhold.Engine.Content;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Effects;

namespace Varnhold.Content.Scenes.Campaign;

/// <summary>
/// The five season maps: a long strip of sky and hills with a hundred level plates on a winding path and the
/// next-season sign at the right end. Built as templates; the level map clones the one it shows.
/// </summary>
public static class SeasonMapTemplates
{
    /// <summary>
    /// Space left of the first node. With 100 nodes the first stands at x 300 and the last at 300 +
    /// 99 * 230 = 23070.
    /// </summary>
    public const float MARGIN = 300f;
    /// <summary>
    /// Horizontal step between nodes; it must stay above the width of a boss plate, 171.6, or
    /// neighbouring plates could touch.
    /// </summary>
    public const float SPACING = 230f;
    /// <summary>
    /// Node heights count from the middle, so the map reaches 540 up and down. NodeY stays within
    /// -310 to 190, which leaves room for stars and marker above a plate.
    /// </summary>
    public const float HEIGHT = 1080f;
    private const float PLATE = 132f;

    /// <summary>The x of node i from the map's left edge.</summary>
    public static float NodeX(int i) => MARGIN + i * SPACING;

    /// <summary>The y of node i from the map's middle: a winding path, boss plates a little higher.</summary>
    public static float NodeY(int i) => -60f + MathF.Sin(i * 0.62f) * 190f + MathF.Sin(i * 0.21f) * 60f;

    /// <summary>The width of a season's map.</summary>
    public static float Width(int nodes) => MARGIN * 2f + (nodes - 1) * SPACING + 260f;

    /// <summary>The current-level marker template.</summary>
    public static SceneObject Marker()
    {
        var marker = SceneObject.CreateTemplate("CurrentLevelIndicator");
        // The object needs a RectTransform before its size and anchored position can be set.
        var rect = marker.UseTransform<RectTransform>();
        rect.SizeDelta = new Vector2(70, 70);
        rect.AnchoredPosition = Vector2.Zero;
        var image = marker.AddComponent<Image>();
        image.Sprite = CampaignArt.Marker;
        image.RaycastTarget = false;
        var bob = marker.AddComponent<RTFloater>();
        bob.OffetY = 22f;
        bob.Duration = 0.6f;
        return marker;
    }

    /// <summary>The template of a season's map.</summary>
    public static SceneObject Build(int season)
    {
        // Seasons count from 1 and the array from 0, so season must lie between 1 and the array's
        // length; anything else throws here, before a template is made.
        var look = CampaignArt.Seasons[season - 1];
        var text = Resources.LoadText("SeasonMaps/Season_" + season.ToString(CultureInfo.InvariantCulture) + "/SeasonData.json");
        var data = LevelMapController.RootLevelData.Parse(text, "Season_" + season + " SeasonData");
        var root = SceneObject.CreateTemplate("SeasonMap_" + season);
        var rootRect = root.UseTransform<RectTransform>();
        rootRect.FillParent();
        var controller = root.AddComponent<SeasonMapController>();
        // The raw text is kept beside the parsed data, with an empty string standing in for a
        // missing file so that the asset never holds null.
        controller.SeasonData = new TextAsset("SeasonData", text ?? "");
        // The strip has at least a full season of nodes, even if the data lists fewer levels; a
        // longer list makes it longer.
        var count = Math.Max(data.Levels.Count, SeasonsManager.LEVELS_PER_SEASON);
        var width = Width(count);

        var map = UIFactory.CreateRect("MapObject", rootRect);
        // Anchor and pivot at the left middle put the map's origin where NodeX and NodeY count
        // from, and let the strip run out of the viewport to the right.
        map.AnchorMin = map.AnchorMax = new Vector2(0f, 0.5f);
        map.Pivot = new Vector2(0f, 0.5f);
        map.SizeDelta = new Vector2(width, HEIGHT);
        map.AnchoredPosition = Vector2.Zero;
        controller.MapObject = map;

        var scroll = root.AddComponent<ScrollRect>();
        scroll.Content = map;
        scroll.Viewport = rootRect;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        controller.ScrollRect = scroll;
        // The scroll view takes drags anywhere on the map.
        var catcher = root.AddComponent<Image>();
        // The drag catcher doubles as the sky. It sits on the root and not on the scrolled map, so
        // the colour stays put while hills and plates move.
        catcher.Color = look.Sky;

        // Backdrop, path and plates become children of the map in this order, from back to front;
        // creating them in another order could put hills or dots over the plates.
        controller.BackgroundsHolder = Backdrop(map, width, look);
        Path(map, count);
        for (var i = 0; i < count; i++)
        {
            var level = SeasonsManager.GetSeasonLevel(i, season);
            // A level missing from the data counts as an ordinary one, so a gap gives a plain
            // plate and not a failure.
            var boss = data.Find(level)?.IsBossLevel ?? false;
            // Plates are added in node order, so an index into Levels is also the node index i.
            controller.Levels.Add(Node(map, i, level, boss));
        }
        NextSeason(map, controller, width, season);
        MineMapTemplates.Place(map, season);
        DungeonViews.PlaceGate(map, season);
        GretchinShopMapTemplate.Place(map, season);
        // Capped at the last picture, so the final season shows its own image instead of reading
        // past the array.
        controller.NextSeasonSprite = CampaignArt.Season(Math.Min(season + 1, CampaignArt.Seasons.Length));
        return root;
    }

    private static RectTransform Backdrop(RectTransform map, float width, (Color Sky, Color Ground, Color Hill, Color Mark) look)
    {
        var holder = UiKit.Stretched(map, "Backgrounds");
        var ground = UIFactory.CreateImage(holder, "Ground", Vector2.Zero, look.Ground);
        // With the anchors spanning the full width and the lowest 42 percent, a zero size delta
        // makes the ground fill exactly that area.
        ground.RectTransform.AnchorMin = Vector2.Zero;
        ground.RectTransform.AnchorMax = new Vector2(1f, 0.42f);
        ground.RectTransform.SizeDelta = Vector2.Zero;
        ground.RaycastTarget = false;
        // Hills along the horizon, two rows for depth.
        for (var x = -200f; x < width; x += 520f)
        {
            // Hills are 760 wide and 520 apart, so neighbours overlap by 240 and the row has no
            // gaps. Their feet stand at 0.42, the top edge of the ground.
            Hill(holder, new Vector2(x + 260f, 0.42f), new Vector2(760, 300), look.Hill);
        }
        for (var x = 0f; x < width; x += 680f)
        {
            // The nearer row stands lower, at 0.36, and is darker than the ground so it stands out
            // against it. At 900 wide and 680 apart these hills overlap by 220.
            Hill(holder, new Vector2(x, 0.36f), new Vector2(900, 260), Palette.Dark(look.Ground, 0.12f));
        }
        return holder;
    }

    private static void Hill(RectTransform holder, Vector2 at, Vector2 size, Color color)
    {
        var hill = UIFactory.CreateImage(holder, "Hill", size, color, CampaignArt.Hill);
        // The two parts of at have different units: Y is a fraction of the holder's height, used
        // as an anchor, while X is a distance from the left edge.
        hill.RectTransform.AnchorMin = hill.RectTransform.AnchorMax = new Vector2(0f, at.Y);
        hill.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // The pivot is at the foot, so the hill grows upwards from here; sinking it by 2 units
        // keeps a seam from showing at the base.
        hill.RectTransform.AnchoredPosition = new Vector2(at.X, -2f);
        hill.RaycastTarget = false;
    }

    private static void Path(RectTransform map, int count)
    {
        var dots = UiKit.Stretched(map, "Path");
        for (var i = 0; i + 1 < count; i++)
        {
            var a = new Vector2(NodeX(i), NodeY(i));
            var b = new Vector2(NodeX(i + 1), NodeY(i + 1));
            for (var k = 1; k <= 4; k++)
            {
                // Four dots stand at 0.2, 0.4, 0.6 and 0.8 of the way, so none falls on a plate's
                // centre. With nodes 230 apart, that is one dot every 46 units across.
                var p = Vector2.Lerp(a, b, k / 5f);
                var dot = UIFactory.CreateImage(dots, "Dot", new Vector2(16, 16), Palette.Paper.WithAlpha(0.85f), CampaignArt.Dot);
                dot.RectTransform.AnchorMin = dot.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
                dot.RectTransform.AnchoredPosition = p;
                dot.RaycastTarget = false;
            }
        }
    }

    private static LevelMapItem Node(RectTransform map, int i, int level, bool boss)
    {
        // Boss plates are 171.6 wide instead of 132. The offsets of lock, stars and marker below
        // are taken from this size, so they follow the plate.
        var size = boss ? PLATE * 1.3f : PLATE;
        var node = UIFactory.CreateRect("Level_" + level.ToString(CultureInfo.InvariantCulture), map);
        node.AnchorMin = node.AnchorMax = new Vector2(0f, 0.5f);
        node.SizeDelta = new Vector2(size, size);
        node.AnchoredPosition = new Vector2(NodeX(i), NodeY(i));
        var item = node.SceneObject.AddComponent<LevelMapItem>();

        var plate = node.SceneObject.AddComponent<Image>();
        plate.Sprite = boss ? CampaignArt.BossPlate : CampaignArt.Plate;
        item.Plate = plate;
        // Kept next to the locked sprite so the item can change the plate back after it has shown
        // it as locked.
        item.NormalSprite = plate.Sprite;
        item.LockedSprite = boss ? CampaignArt.BossPlateLocked : CampaignArt.PlateLocked;
        item.Button = node.SceneObject.AddComponent<Button>();

        if (!boss)
        {
            // Numbers from 100 up use the smaller font so three digits fit on the plate. Boss
            // plates have no number, so their Textfield stays unset, just as BossChest stays unset
            // on ordinary plates.
            var number = UiKit.Label(node, "Number", level.ToString(CultureInfo.InvariantCulture), new Vector2(size, size * 0.6f), Vector2.Zero, level >= 100 ? 40 : 48);
            number.Color = Palette.Outline;
            number.Bold = true;
            item.Textfield = number;
        }
        else
        {
            var chest = UIFactory.CreateImage(node, "BossChest", new Vector2(64, 64), Color.White, CampaignArt.Chest);
            chest.RectTransform.AnchoredPosition = new Vector2(size * 0.42f, -size * 0.36f);
            chest.RaycastTarget = false;
            // Only the image component is off, not its object, so the chest appears as soon as the
            // component is enabled.
            chest.Enabled = false;
            item.BossChest = chest;
        }

        var lockImage = UIFactory.CreateImage(node, "Lock", new Vector2(70, 70), Color.White, CampaignArt.Lock);
        lockImage.RectTransform.AnchoredPosition = new Vector2(0, -size * 0.42f);
        lockImage.RaycastTarget = false;
        item.Lock = lockImage;

        var stars = new Image[3];
        for (var s = 0; s < 3; s++)
        {
            var star = UIFactory.CreateImage(node, "Star" + s, new Vector2(46, 46), Color.White, CampaignArt.Star);
            // The stars stand at x -44, 0 and 44, the middle one 10 units higher. On an ordinary
            // plate that gives y 72, 82 and 72.
            star.RectTransform.AnchoredPosition = new Vector2((s - 1) * 44f, size * 0.5f + (s == 1 ? 16f : 6f));
            star.RaycastTarget = false;
            stars[s] = star;
        }
        item.Stars = stars;
        // An empty rect that only marks a place, 90 units above the plate's top edge and clear of
        // the stars: y 156 on an ordinary plate.
        var indicator = UIFactory.CreateRect("IndicatorPosition", node);
        indicator.AnchoredPosition = new Vector2(0, size * 0.5f + 90f);
        item.IndicatorPosition = indicator;
        return item;
    }

    private static void NextSeason(RectTransform map, SeasonMapController controller, float width, int season)
    {
        var sign = UiKit.Button(map, "NextSeason", new Vector2(220, 220), UiArt.Header, Vector2.Zero, 40, translated: false);
        var rect = (RectTransform)sign.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        // Width leaves 560 units after the last node's centre. The sign's centre lies 170 from the
        // right edge, so it is 390 past that node.
        rect.AnchoredPosition = new Vector2(width - 170f, 40f);
        // The button's own label is switched off because the two labels below replace it. This
        // runs before they are added, so the search can't pick one of them.
        sign.GetComponentInChildren<Text>(true)?.SceneObject.SetActive(false);
        var picture = UIFactory.CreateImage(sign.Transform, "Picture", new Vector2(120, 120), Color.White, CampaignArt.Season(Math.Min(season + 1, CampaignArt.Seasons.Length)));
        picture.RectTransform.AnchoredPosition = new Vector2(0, 10);
        picture.RaycastTarget = false;
        controller.TopText = UiKit.Label(sign.Transform, "TopText", "", new Vector2(220, 50), new Vector2(0, 82), 34);
        controller.SeasonText = UiKit.Label(sign.Transform, "SeasonText", "", new Vector2(220, 50), new Vector2(0, -78), 40);
        controller.NextSeasonButton = sign;
    }
}
