using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Render.Bench;

/// <summary>
/// The benchmark's sprites: a third dots, the rest squares, over four sorting layers with random orders and depths,
/// seen by one orthographic camera. Built as scene objects for the engine and as a plain list for the bare side.
/// </summary>
internal static class SpriteScene
{
    public const int SPRITES = 2000;
    public const float ORTHO_SIZE = 12f;
    public const float SIDE = 0.4f;

    public static readonly string[] Layers = ["Background", "Default", "Stickmans", "UI"];

    public static VectorSprite Square { get; } = new VectorSprite("Square", new Vector2(SIDE)).Rect(Vector2.Zero, new Vector2(SIDE), Color.White);

    public static VectorSprite Dot { get; } = new VectorSprite("Dot", new Vector2(SIDE)).Circle(new Vector2(SIDE / 2), SIDE / 2, new Color(1f, 0.5f, 0.2f));

    /// <summary>One sprite: where, which kind, its layer and order (the bare side sorts by them as the engine does).</summary>
    public readonly record struct Item(Vector3 Position, bool IsDot, int Layer, int Order, int Group);

    public static Item[] Items(int count, bool grouped)
    {
        var random = new Random(7);
        var items = new Item[count];
        var group = -1;
        var groupOrder = 0;
        for (var i = 0; i < count; i++)
        {
            if (grouped && i % 10 == 0)
            {
                group = i / 10;
                groupOrder = random.Next(-50, 50);
            }
            var p = new Vector3(random.NextSingle() * 40f - 20f, random.NextSingle() * 24f - 12f, random.NextSingle());
            var layer = random.Next(Layers.Length);
            var order = random.Next(-20, 20);
            items[i] = new Item(p, i % 3 == 0, layer, grouped ? groupOrder : order, group);
        }
        return items;
    }

    /// <summary>Builds the sprites as scene objects (and the camera) in the current loop.</summary>
    public static void Build(int count, bool grouped)
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().OrthographicSize = ORTHO_SIZE;
        var random = new Random(7);
        Transform? group = null;
        for (var i = 0; i < count; i++)
        {
            if (grouped && i % 10 == 0)
            {
                var figure = new SceneObject("Figure " + i / 10);
                figure.AddComponent<SortingGroup>().SortingOrder = random.Next(-50, 50);
                group = figure.Transform;
            }
            var o = new SceneObject("Sprite " + i, grouped ? group : null);
            o.Transform.Position = new Vector3(random.NextSingle() * 40f - 20f, random.NextSingle() * 24f - 12f, random.NextSingle());
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = i % 3 == 0 ? Dot : Square;
            r.SortingLayerName = Layers[random.Next(Layers.Length)];
            r.SortingOrder = random.Next(-20, 20);
        }
    }
}
