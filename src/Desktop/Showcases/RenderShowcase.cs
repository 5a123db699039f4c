using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Desktop.Showcases;

/// <summary>
/// The "render" scene: a vector stick figure walking by root motion while its aim layer sweeps a bow up and down,
/// arrows with trails, a looping particle burst on a target, an aim line, a lightning bolt and world text, and a
/// picture-in-picture close-up of the walker in the top-right corner drawn through a render texture. Space shakes the
/// camera.
/// </summary>
internal static class RenderShowcase
{
    public const string NAME = "render";

    /// <summary>The inset's size in pixels; at 720p it is shown one texel per screen pixel.</summary>
    public const int INSET_WIDTH = 256;
    public const int INSET_HEIGHT = 144;

    /// <summary>The inset's top-right corner in world units (the main camera shows x ±8.9, y ±5).</summary>
    public static readonly Vector2 InsetCorner = new(8.7f, 4.7f);

    // Main camera pixels per unit at 720p (720 / 2 / 5): the inset is shown at its own resolution.
    private const float INSET_PIXELS_PER_UNIT = 72f;

    public static void Register(SceneGraph graph) => graph.Register(-1, NAME, Build);

    private static void Build(Scene scene)
    {
        _ = scene;
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = new Color(0.1f, 0.12f, 0.18f);

        Sprite("Ground", ShowcaseArt.Ground(), new Vector3(0, -2.5f, 0), "Background", 0);
        Sprite("Cloud", ShowcaseArt.Cloud(), new Vector3(-6.2f, 3.8f, 0), "Background", 2);
        Sprite("Post", ShowcaseArt.Post(), new Vector3(6.2f, -2.5f, 0), "Default", 0);
        Sprite("Target", ShowcaseArt.Target(), new Vector3(6.2f, 0.4f, 0), "Default", 1);

        var bolt = new SceneObject("Lightning").AddComponent<LightningBolt>();
        bolt.Init(new Vector3(-6.4f, 3.5f, 0), new Vector3(-5.6f, -2.5f, 0));
        bolt.Seed = 7;
        bolt.SortingOrder = 5;

        var burst = new SceneObject("Burst").AddComponent<ParticleSystem>();
        burst.Transform.Position = new Vector3(6.2f, 0.4f, 0);
        burst.Duration = 1.2f;
        burst.RateOverTime = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 40));
        burst.Shape.Kind = ParticleShapeKind.Circle;
        burst.Shape.Radius = 0.15f;
        burst.StartSpeed = MinMaxValue.Between(2f, 5f);
        burst.StartLifetime = MinMaxValue.Between(0.6f, 1.1f);
        burst.StartSize = MinMaxValue.Between(0.1f, 0.22f);
        burst.StartColor = MinMaxColor.Between(new Color(1f, 0.8f, 0.3f), new Color(1f, 0.45f, 0.15f));
        burst.GravityModifier = 0.4f;
        burst.SimulationSpace = ParticleSimulationSpace.World;
        burst.ColorOverLifetime = new Gradient([new(Color.White, 0f), new(new Color(1f, 0.3f, 0.2f), 1f)], [new(1f, 0f), new(0f, 1f)]);
        burst.SortingOrder = 20;
        burst.UseAutoRandomSeed = false;
        burst.Seed = 11;

        var line = new SceneObject("AimLine").AddComponent<LineRenderer>();
        line.StartWidth = 0.05f;
        line.EndWidth = 0.01f;
        line.StartColor = new Color(1f, 1f, 1f, 0.5f);
        line.EndColor = new Color(1f, 1f, 1f, 0f);
        line.SortingLayerName = "Stickmans";
        line.SortingOrder = 8;

        var title = new SceneObject("Title").AddComponent<WorldText>();
        title.Transform.Position = new Vector3(0, 3.9f, 0);
        title.Text = "Varnhold - rendering and animation";
        title.FontSize = 0.55f;
        title.Color = new Color(0.95f, 0.75f, 0.35f);
        var hint = new SceneObject("Hint").AddComponent<WorldText>();
        hint.Transform.Position = new Vector3(0, 3.2f, 0);
        hint.Text = "Space: camera shake";
        hint.FontSize = 0.3f;
        hint.Color = new Color(0.7f, 0.72f, 0.8f);

        var hero = StickFigureFactory.Build(new Vector3(-1.5f, -2.5f, 0));
        var director = new SceneObject("Director").AddComponent<RenderShowcaseDirector>();
        director.Hero = hero;
        director.Camera = camera;
        director.AimLine = line;
        director.ArrowSprite = ShowcaseArt.Arrow();
        director.InsetCamera = BuildInset();
        hero.SceneObject.AddComponent<StepCounter>();
    }

    // A second camera drawing a close-up of the walker into a render texture, shown in a frame over the scene. The
    // inset lives on the UI layer, which the inset camera does not see: it must not draw into its own picture.
    private static Camera BuildInset()
    {
        var uiLayer = Layers.NameToLayer("UI");
        var picture = new RenderTexture(INSET_WIDTH, INSET_HEIGHT);
        var cameraObject = new SceneObject("Inset Camera");
        cameraObject.Transform.Position = new Vector3(-1.5f, -1.2f, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 1.8f;
        camera.BackgroundColor = ShowcaseArt.InsetBackground;
        camera.TargetTexture = picture;
        camera.CullingMask = ~(1 << uiLayer);

        var sprite = new RenderTextureSprite("Inset", picture, INSET_PIXELS_PER_UNIT, new Vector2(1f, 1f));
        var frameSize = sprite.Size + new Vector2(0.16f);
        var frame = new SceneObject("Inset Frame") { Layer = uiLayer };
        frame.Transform.Position = new Vector3(InsetCorner + new Vector2(0.08f), 0);
        var frameRenderer = frame.AddComponent<SpriteRenderer>();
        frameRenderer.Sprite = new VectorSprite("InsetFrame", frameSize, new Vector2(1f, 1f))
            .RoundedRect(Vector2.Zero, frameSize, 0.06f, ShowcaseArt.Wood);
        frameRenderer.SortingLayerName = "UI";
        var view = new SceneObject("Inset") { Layer = uiLayer };
        view.Transform.Position = new Vector3(InsetCorner, 0);
        var viewRenderer = view.AddComponent<SpriteRenderer>();
        viewRenderer.Sprite = sprite;
        viewRenderer.SortingLayerName = "UI";
        viewRenderer.SortingOrder = 1;
        return camera;
    }

    private static void Sprite(string name, Sprite sprite, Vector3 position, string layer, int order)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
    }
}
