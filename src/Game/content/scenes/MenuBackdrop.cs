using System.Numerics;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Effects;
using Varnhold.UI.Widgets;

namespace Varnhold.Content.Scenes;

/// <summary>What the menu canvas lays over the player's background: clouds drifting across the sky and the sea along the bottom.</summary>
public static class MenuBackdrop
{
    // Height (from the centre), width, speed and pop delay of each cloud; apart enough that they never bunch up.
    private static readonly Vector4[] _clouds =
    [
        new(400f, 360f, 26f, 0.1f),
        new(250f, 260f, 40f, 0.35f),
        new(330f, 440f, 18f, 0.6f),
        new(170f, 300f, 33f, 0.85f),
    ];

    private static readonly float[] _startX = [-620f, -80f, 420f, 820f];

    private static VectorSprite? _cloud;

    /// <summary>A soft white cloud of overlapping puffs on a flat base.</summary>
    public static VectorSprite Cloud => _cloud ??= new VectorSprite("menu_cloud", new Vector2(2f, 1f))
        .Ellipse(new Vector2(1f, 0.3f), new Vector2(0.95f, 0.22f), new Color(1f, 1f, 1f, 0.9f))
        .Circle(new Vector2(0.55f, 0.42f), 0.3f, new Color(1f, 1f, 1f, 0.9f))
        .Circle(new Vector2(1.05f, 0.55f), 0.4f, new Color(1f, 1f, 1f, 0.9f))
        .Circle(new Vector2(1.5f, 0.4f), 0.28f, new Color(1f, 1f, 1f, 0.9f));

    public static void Build(Transform root)
    {
        Clouds(root);
        // A strip of sea along the bottom edge, rolling in front of the ground.
        var sea = UiKit.Stretched(root, "Sea");
        sea.AnchorMax = new Vector2(1f, 0.05f);
        var water = sea.SceneObject.AddComponent<WaterSurface>();
        water.RaycastTarget = false;
        sea.SceneObject.AddComponent<Ocean>();
    }

    private static void Clouds(Transform root)
    {
        var sky = UiKit.Stretched(root, "Clouds");
        var restart = Edge(sky, "RestartPoint", 0f);
        var end = Edge(sky, "EndPoint", 1f);
        for (var i = 0; i < _clouds.Length; i++)
        {
            var c = _clouds[i];
            var image = UIFactory.CreateImage(sky, "Cloud" + i, new Vector2(c.Y, c.Y * 0.5f), Color.White, Cloud);
            image.RaycastTarget = false;
            image.RectTransform.AnchoredPosition = new Vector2(_startX[i], c.X);
            var cloud = image.SceneObject.AddComponent<CloudAnimate>();
            cloud.MoveSpeed = c.Z;
            cloud.PopDelay = c.W;
            cloud.RestartPoint = restart;
            cloud.EndPoint = end;
            cloud.ScaleDuration = 2.4f + i * 0.3f;
            cloud.xScaleOffset = 0.06f;
            cloud.yScaleOffset = 0.08f;
        }
    }

    private static RectTransform Edge(Transform sky, string name, float x)
    {
        var edge = UIFactory.CreateRect(name, sky);
        edge.AnchorMin = edge.AnchorMax = new Vector2(x, 0.5f);
        edge.SizeDelta = Vector2.Zero;
        return edge;
    }
}
