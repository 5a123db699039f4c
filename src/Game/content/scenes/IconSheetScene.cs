using System.Globalization;
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The icon sheet: "icons" shows every sprite table at 32 px, one row per table, with a 256 px row of samples;
/// "icons-1", "icons-2", … page through every picture at 256 px. The camera maps one world unit to one pixel of a
/// 720 px high window, so sizes here are pixels.
/// </summary>
public static class IconSheetScene
{
    public const string NAME = "icons";
    private const int SMALL = 32;
    private const int LARGE = 256;
    private const int PER_PAGE = 8;
    private static readonly Color _background = new(0.2f, 0.22f, 0.27f);
    private static readonly Color _label = new(0.75f, 0.77f, 0.82f);

    /// <summary>
    /// The number of 256 px pages after the overview. Kept as a number because counting means drawing every icon,
    /// which held back the game's first frame when the scenes were registered; a test keeps it equal to the count.
    /// </summary>
    public const int LARGE_PAGES = 12;

    /// <summary>The pages the icons fill now (draws every icon).</summary>
    internal static int CountLargePages() => (AllSprites().Count + PER_PAGE - 1) / PER_PAGE;

    /// <summary>Registers the overview and its pages as test scenes.</summary>
    public static void Register(SceneGraph graph)
    {
        graph.Register(-1, NAME, Build);
        for (var page = 1; page <= LARGE_PAGES; page++)
        {
            var index = page;
            graph.Register(-1, NAME + "-" + index.ToString(CultureInfo.InvariantCulture), _ => BuildLarge(index));
        }
    }

    /// <summary>Builds the overview.</summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        Camera();
        var tables = SpriteTables.All;
        // Tables flow left to right in labelled groups, a new line when the next one does not fit.
        var x = -630f;
        var y = 340f;
        for (var t = 0; t < tables.Count; t++)
        {
            var sprites = tables[t].Sprites;
            var width = 0f;
            for (var i = 0; i < sprites.Length; i++)
            {
                width += sprites[i].Size.X / sprites[i].Size.Y * SMALL + 3f;
            }
            if (x > -630f && x + width > 630f)
            {
                x = -630f;
                y -= 48f;
            }
            Label(tables[t].Table, new Vector3(x, y - 2f, 0), 11f);
            var cx = x;
            for (var i = 0; i < sprites.Length; i++)
            {
                cx += Place(sprites[i], new Vector2(cx, y - 34f), SMALL) + 3f;
            }
            x = MathF.Max(cx, x + 150f) + 24f;
        }
        ReadOnlySpan<Sprite> samples = [ClassIconsArt.Icons[0], CurrencyArt.Icons[0], CurrencyArt.Icons[1], RarityArt.Slots[4], QuestIconsArt.Icons[9]];
        var sx = -640f + 2f;
        for (var i = 0; i < samples.Length; i++)
        {
            sx += Place(samples[i], new Vector2(sx, -358f), LARGE) + 2f;
        }
    }

    private static void BuildLarge(int page)
    {
        Camera();
        var all = AllSprites();
        for (var i = 0; i < PER_PAGE; i++)
        {
            var index = (page - 1) * PER_PAGE + i;
            if (index >= all.Count)
            {
                break;
            }
            var x = -630f + i % 4 * 316f;
            var y = i < 4 ? 60f : -300f;
            Place(all[index], new Vector2(x, y), LARGE, true);
            Label(all[index].Name, new Vector3(x, y + LARGE + 14f, 0), 14f);
        }
    }

    private static List<Sprite> AllSprites()
    {
        var all = new List<Sprite>();
        foreach (var (_, sprites) in SpriteTables.All)
        {
            all.AddRange(sprites);
        }
        return all;
    }

    // A sprite scaled to the given height (wide sprites keep their shape; with fit, to the box's longer side),
    // lower-left at the point; returns the width used.
    private static float Place(Sprite sprite, Vector2 lowerLeft, float height, bool fit = false)
    {
        var scale = height / (fit ? MathF.Max(sprite.Size.X, sprite.Size.Y) : sprite.Size.Y);
        var size = sprite.Size * scale;
        var o = new SceneObject(sprite.Name);
        o.Transform.Position = new Vector3(lowerLeft + size * sprite.Pivot, 0);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        o.AddComponent<SpriteRenderer>().Sprite = sprite;
        return size.X;
    }

    private static void Label(string text, Vector3 position, float size)
    {
        var label = new SceneObject("Label").AddComponent<WorldText>();
        label.Transform.Position = position + new Vector3(0, size * 0.5f, 0);
        label.Text = text;
        label.FontSize = size;
        label.Color = _label;
        label.Alignment = TextAlignment.Left;
    }

    private static void Camera()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 360f;
        camera.BackgroundColor = _background;
    }
}
