/*
 * Checks that renderers can leave and rejoin the RenderSystem's registry in any order while the
 * others keep working. One test reads the outcome from the colours a RecordingBackend saw, the
 * other from the clocks of particle systems, and both compare the registry's own counts.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Rendering;

// Renderers leave the registry by swapping with the last one; these check that the swapped ones stay known.
public sealed class RendererRegistryTests
{
    private static readonly VectorSprite _square = new VectorSprite("Square", Vector2.One).Rect(Vector2.Zero, Vector2.One, Color.White);

    /// <summary>
    /// Red rises and blue falls with i, so each sprite has its own colour: Shade(1) is (0.1, 0.5,
    /// 0.9).
    /// </summary>
    private static Color Shade(int i) => new(i / 10f, 0.5f, 1f - i / 10f);

    [Fact]
    public void Renderers_switched_off_and_on_in_any_order_leave_the_others_drawn_in_their_order()
    {
        var backend = new RecordingBackend();
        using var host = new EngineHost(new EngineOptions { Renderer = backend });
        new SceneObject("Camera").AddComponent<Camera>();
        var sprites = new SpriteRenderer[6];
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i] = new SceneObject("s" + i).AddComponent<SpriteRenderer>();
            sprites[i].Sprite = _square;
            sprites[i].Color = Shade(i);
            // Order equals index, so the expected sequence is index order however the slots were
            // shuffled.
            sprites[i].SortingOrder = i;
        }

        // First, middle, last, then one back and one destroyed: each removal moves another renderer's slot.
        sprites[0].Enabled = false;
        sprites[3].SceneObject.SetActive(false);
        sprites[5].Enabled = false;
        sprites[0].Enabled = true;
        SceneObject.Destroy(sprites[2].SceneObject);
        host.Step();
        // Destroy waits for the end of a frame, so this second frame is the first to start without
        // sprite 2.
        host.Step();

        // Sprite 0 came back, 1 and 4 were never touched, and 2, 3 and 5 are gone.
        Assert.Equal([Shade(0), Shade(1), Shade(4)], backend.ColorOrder());
        Assert.Equal(3, host.Loop.GetSystem<RenderSystem>().Registered.All);
    }

    [Fact]
    public void Removing_an_animated_renderer_keeps_the_others_advancing()
    {
        using var host = new EngineHost();
        var systems = new ParticleSystem[3];
        for (var i = 0; i < systems.Length; i++)
        {
            systems[i] = new SceneObject("p" + i).AddComponent<ParticleSystem>();
            systems[i].RateOverTime = 50f;
        }
        host.Step(5);

        systems[0].Enabled = false;
        // Read after switching off, so ten more frames must leave it unchanged.
        var stopped = systems[0].Time;
        host.Step(10);

        Assert.Equal(stopped, systems[0].Time);
        Assert.Equal(2, host.Loop.GetSystem<RenderSystem>().Registered.Animated);
        // Covers both the system moved into the freed slot and the one that stayed in place.
        Assert.All(systems[1..], ps => Assert.True(ps.Time > 0.1f && ps.ParticleCount > 0));
    }
}
