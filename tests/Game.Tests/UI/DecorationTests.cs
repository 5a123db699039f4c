/*
 * Checks decorative effects: the shine on items, scrolling tiles, the sea, and particle systems
 * that are started by touch or trimmed and stopped by a component. The tests build small scenes in
 * code, set the effect's fields, run time and read public state such as progress, offsets or
 * particle counts. Timings are chosen to fall just before or after a change, so altering a
 * duration means working out the waits again.
 */
using System.Numerics;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.UI.Effects;
using Varnhold.UI.Particles;
using Varnhold.UI.Widgets;

namespace Varnhold.Game.Tests.UI;

public class DecorationTests
{
    [Fact]
    public void The_shine_waits_sweeps_left_to_right_under_a_mask_and_pauses_between_sweeps()
    {
        using var fx = new UiFixture();
        var image = UIFactory.CreateImage(fx.Canvas.Transform, "Sword", new Vector2(200, 200), Color.White);
        var shine = image.SceneObject.AddComponent<UIShiny>();
        shine.Duration = 0.5f;
        shine.InitialPlayDelay = 0.25f;
        shine.DelayBetweenLoops = 1f;
        shine.Play = true;
        Assert.NotNull(image.GetComponent<Mask>());

        fx.Seconds(0.2f);
        // A progress of -1 stands for no sweep under way, and 0.2 s is still inside the first
        // delay of 0.25 s.
        Assert.Equal(-1f, shine.Progress);
        var seen = new List<float>();
        // Sampling begins about 0.05 s before the sweep is due and goes on past its end, so the
        // resting values of -1 are filtered out afterwards.
        for (var i = 0; i < 36; i++)
        {
            fx.Host.Step(1, UiFixture.FRAME);
            seen.Add(shine.Progress);
        }
        var sweep = seen.Where(p => p >= 0f).ToList();
        Assert.InRange(sweep.Count, 28, 31); // half a second of frames
        // Equal to its own sorted copy, so the progress never steps back during the sweep.
        Assert.Equal(sweep.OrderBy(p => p), sweep);
        fx.Seconds(0.5f);
        Assert.Equal(-1f, shine.Progress); // resting between sweeps
    }

    [Theory]
    [InlineData(ItemRarity.Legendary, true)]
    [InlineData(ItemRarity.Epic, false)]
    public void Only_a_legendary_item_shines_with_timings_from_its_ranges(ItemRarity rarity, bool shines)
    {
        using var fx = new UiFixture();
        var image = UIFactory.CreateImage(fx.Canvas.Transform, "Item", new Vector2(120, 120), Color.White);
        var shine = image.SceneObject.AddComponent<ShineEffect>();
        shine.Init(new Outfit { RarityLevel = rarity });

        // For a lesser rarity it is enough that either the component or its playing is off.
        Assert.Equal(shines, shine.Enabled && shine.Play);
        if (shines)
        {
            Assert.InRange(shine.Duration, 1f, 2f);
            Assert.InRange(shine.InitialPlayDelay, 1f, 2f);
            Assert.InRange(shine.DelayBetweenLoops, 3f, 5f);
        }
    }

    [Fact]
    public void Scrolling_tiles_slide_the_texture_window_by_their_speeds()
    {
        using var fx = new UiFixture();
        var raw = new SceneObject("Clouds", fx.Canvas.Transform).AddComponent<RawImage>();
        var tiles = raw.SceneObject.AddComponent<ScrollingTiles>();
        tiles.speedX = 0.25f;
        tiles.speedY = -0.1f;
        fx.Seconds(1f);
        Assert.Equal(0.25f, raw.UvRect.X, 2);
        Assert.Equal(-0.1f, raw.UvRect.Y, 2);
        fx.Seconds(4f);
        // After five seconds at 0.25 the plain sum would be 1.25, outside the range, so this
        // passes only if the offset wraps.
        Assert.InRange(raw.UvRect.X, -1f, 1f); // wrapped, not growing
    }

    [Fact]
    public void The_sea_rolls_with_game_time_and_stands_still_while_paused()
    {
        using var fx = new UiFixture();
        var water = new SceneObject("Sea", fx.Canvas.Transform).AddComponent<WaterSurface>();
        var ocean = water.SceneObject.AddComponent<Ocean>();
        ocean.SetWaterOption = true;
        ocean.Vector4 = new Vector4(2f, 0.3f, 0f, 0f);
        fx.Seconds(0.5f);
        Assert.Equal(new Vector4(2f, 0.3f, 0f, 0f), water.UVOffset);
        // The surface at one fixed place is kept, so that a difference 0.3 s later shows the waves
        // moving.
        var crest = water.SurfaceAt(0.1f);
        Assert.True(water.Speed > 0f);
        fx.Seconds(0.3f);
        Assert.NotEqual(crest, water.SurfaceAt(0.1f));

        Engine.Loop.Time.TimeScale = 0f;
        try
        {
            // Read after time has stopped, and it must be exactly the same 0.3 s later.
            var frozen = water.Speed;
            fx.Seconds(0.3f);
            Assert.Equal(frozen, water.Speed);
        }
        finally
        {
            Engine.Loop.Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void Touching_plays_only_particle_systems_open_to_outside_forces_and_leaving_stops_them()
    {
        using var fx = new UiFixture();
        var trigger = new SceneObject("Bush");
        trigger.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2), IsTrigger = true });
        var toucher = trigger.AddComponent<ParticlePlayOnCollision>();
        // The movers start at height 3 and fall 5 units a second. With a radius of 0.3 they meet
        // the box, whose top is at 1, after about 0.34 s. After 30 steps of 0.02 s they are at
        // height 0, inside it, and 60 steps later at -6, well below. Sparks at x 1 touches the box
        // too, so just its closed setting keeps it still.
        var leaves = Mover("Leaves", new Vector2(0, 3), openToForces: true);
        var sparks = Mover("Sparks", new Vector2(1, 3), openToForces: false);

        fx.Host.Step(30, 0.02f);
        Assert.True(leaves.System.IsEmitting);
        Assert.False(sparks.System.IsPlaying);

        fx.Host.Step(60, 0.02f);
        Assert.False(leaves.System.IsEmitting); // it went through and out the other side

        Engine.Scenes.SceneObject.Destroy(toucher);
        fx.Host.Step();
    }

    [Fact]
    public void The_ender_trims_only_one_shot_systems_and_stopping_fades_everything_within_its_time()
    {
        using var fx = new UiFixture();
        var root = new SceneObject("Effect");
        // Inactive while the systems and the ender are set up, so they all start together with
        // their final values.
        root.SetActive(false);
        var looping = root.AddComponent<ParticleSystem>();
        // A life of 30 s outlasts the test, so no particle dies of age and a falling count must
        // come from the ender.
        looping.StartLifetime = 30f;
        looping.RateOverTime = 20f;
        var burst = new SceneObject("Burst", root.Transform).AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.Duration = 10f;
        burst.StartLifetime = 30f;
        burst.RateOverTime = 20f;
        var ender = root.AddComponent<ParticleEnder>();
        ender.RestartAtValue = 0.5f;
        ender.RestartTo = 0.2f;
        root.SetActive(true);

        // The trim at 0.5 s left the one-shot system only what it emitted since; the looping one keeps everything.
        fx.Seconds(0.8f);
        // Twenty a second for 0.8 s makes about 16 particles. The one-shot system has about 0.3 s
        // worth left, or 6, and twice that is still under 16.
        Assert.True(looping.ParticleCount >= 15, "looping " + looping.ParticleCount);
        Assert.True(burst.ParticleCount * 2 < looping.ParticleCount, "one-shot " + burst.ParticleCount);

        ender.StopParticles();
        fx.Seconds(2.2f);
        Assert.Equal(0, looping.ParticleCount);
        Assert.Equal(0, burst.ParticleCount);
    }

    private static (Body2D Body, ParticleSystem System) Mover(string name, Vector2 at, bool openToForces)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent(new CircleCollider2D { Radius = 0.3f });
        var body = o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        body.Velocity = new Vector2(0, -5);
        var system = o.AddComponent<ParticleSystem>();
        // Does not play by itself, so any emission seen in the test comes from the touch.
        system.PlayOnCreate = false;
        system.ExternalForcesEnabled = openToForces;
        return (body, system);
    }
}
