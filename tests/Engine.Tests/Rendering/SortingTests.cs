/*
 * Checks which sprites are drawn and in what order: by layer, order and depth, inside sorting
 * groups, between clip planes, and with renderers switched off or layers masked. Host starts an
 * engine with a RecordingBackend and a camera, Sprite adds a square, and after a step ColorOrder
 * gives the sequence to compare. Sprites in one test need different colours, as ColorOrder merges
 * equal ones.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Rendering;

public class SortingTests
{
    private static readonly VectorSprite _square = new VectorSprite("Square", Vector2.One).Rect(Vector2.Zero, Vector2.One, Color.White);

    /// <summary>
    /// The squares share x and y, so only layer, order and z can separate them. The z is local,
    /// hence relative to the parent if there is one.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Color color, string layer, int order, Transform? parent = null, float z = 0f)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(0, 0, z);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = _square;
        r.Color = color;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// The caller owns the host and has to dispose it; the tests bind it to a using variable, since
    /// the tuple itself is not disposed.
    /// </summary>
    private static (EngineHost, RecordingBackend) Host()
    {
        var backend = new RecordingBackend();
        var host = new EngineHost(new EngineOptions { Renderer = backend });
        new SceneObject("Camera").AddComponent<Camera>();
        return (host, backend);
    }

    [Fact]
    public void Layer_then_order_then_depth_decide_the_draw_order()
    {
        var (host, backend) = Host();
        using var _ = host;
        var a = new Color(1, 0, 0);
        var b = new Color(0, 1, 0);
        var c = new Color(0, 0, 1);
        var d = new Color(1, 1, 0);
        var e = new Color(0, 1, 1);
        Sprite("ui", a, "UI", -50);
        Sprite("front", b, "Stickmans", 5);
        Sprite("back", c, "Stickmans", -5);
        Sprite("bg", d, "Background", 100);
        Sprite("far", e, "Stickmans", 5, z: 3f);
        host.Step();
        // Background is first despite its order of 100, and UI last despite -50. Within Stickmans,
        // -5 comes before 5, and of the two at 5 the one at z = 3 is drawn before the one at z =
        // 0, although it was added later.
        Assert.Equal([d, c, e, b, a], backend.ColorOrder());
    }

    [Fact]
    public void Clip_planes_cut_what_lies_behind_or_too_far_and_by_default_cut_nothing()
    {
        var (host, backend) = Host();
        using var _ = host;
        var behind = new Color(1, 0, 0);
        var near = new Color(0, 1, 0);
        var far = new Color(0, 0, 1);
        Sprite("behind", behind, "Default", 0, z: -1000f);
        Sprite("near", near, "Default", 0, z: 5f);
        Sprite("far", far, "Default", 0, z: 5000f);
        host.Step();
        // Without planes set, even z = -1000 and z = 5000 are drawn.
        Assert.Equal(3, backend.ColorOrder().Count);

        var camera = EngineLoop.Current.Scenes.FindAllOfType<Camera>()[0];
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 1000f;
        host.Step();
        // Seen from the camera at z = 0, depth 5 lies between 0.3 and 1000, while -1000 is behind
        // and 5000 too far.
        Assert.Equal([near], backend.ColorOrder());
    }

    [Fact]
    public void A_sorting_group_keeps_its_members_together_at_the_groups_place()
    {
        var (host, backend) = Host();
        using var _ = host;
        var inside1 = new Color(1, 0, 0);
        var inside2 = new Color(0, 1, 0);
        var between = new Color(0, 0, 1);
        var top = new Color(1, 1, 0);
        var group = new SceneObject("Group").AddComponent<SortingGroup>();
        group.SortingLayerName = "Stickmans";
        group.SortingOrder = 10;
        // Inside the group the members' own orders matter only against each other.
        Sprite("g2", inside2, "Default", 1000, group.Transform);
        Sprite("g1", inside1, "Default", -1000, group.Transform);
        Sprite("between", between, "Stickmans", 5);
        Sprite("top", top, "Stickmans", 20);
        host.Step();
        // The group's 10 falls between 5 and 20. Inside it, -1000 comes before 1000, although g2
        // was added first.
        Assert.Equal([between, inside1, inside2, top], backend.ColorOrder());

        // Groups added at run time take effect on the next frame.
        group.SortingOrder = 30;
        host.Step();
        // At 30 the group passes top as a whole, and its members keep their order.
        Assert.Equal([between, top, inside1, inside2], backend.ColorOrder());
    }

    [Fact]
    public void Hidden_renderers_and_culled_layers_are_not_drawn()
    {
        var (host, backend) = Host();
        using var _ = host;
        var shown = Sprite("shown", Color.Red, "Default", 0);
        var off = Sprite("off", Color.Green, "Default", 0);
        off.Enabled = false;
        var culled = Sprite("culled", Color.Blue, "Default", 0);
        culled.SceneObject.Layer = 5;
        // Clears bit 5 and leaves the other bits set, so layer 5 alone is hidden from this camera.
        Camera.Main!.CullingMask = ~(1 << 5);
        host.Step();
        Assert.Equal([shown.Color], backend.ColorOrder());
    }
}
