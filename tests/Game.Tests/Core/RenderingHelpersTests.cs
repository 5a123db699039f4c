/*
 * Checks three visual helpers against the engine's own components: ending particles that would
 * live for ever, blending two gradients, and a line that trails behind a target. The particle and
 * tail tests build their objects in code and step the host by fixed frame times, so the results
 * follow from the number of steps. The gradient test needs no stepping.
 */
using System.Numerics;
using Varnhold.Core.Components;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

public sealed class RenderingHelpersTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    private static ParticleSystem Emitter(string name, Transform? parent = null)
    {
        var ps = new SceneObject(name, parent).AddComponent<ParticleSystem>();
        // An infinite life means that particles do not die of age, so their end in the test must
        // come from EndParticles.
        ps.StartLifetime = float.PositiveInfinity;
        ps.StartSpeed = 0f;
        ps.RateOverTime = 50f;
        return ps;
    }

    [Fact]
    public void EndParticles_gives_immortal_particles_the_remaining_time_as_their_life_and_they_die_in_it()
    {
        var parent = Emitter("parent");
        var child = Emitter("child", parent.Transform);
        _host.Step(10, 0.05f);
        // Emission stops first, so that no new immortal particle joins after the lifetimes have
        // been shortened.
        parent.EmissionEnabled = false;
        child.EmissionEnabled = false;
        Assert.True(child.ParticleCount > 0);

        parent.EndParticles(0.5f, withChildren: true);
        var buffer = new Particle[child.MaxParticles];
        var count = child.GetParticles(buffer);
        // Looks at the filled part of the buffer alone, since the slots after count hold no
        // particle.
        Assert.All(buffer[..count], p => Assert.Equal(0.5f, p.StartLifetime));

        // 12 steps of 0.05 make 0.6 seconds, just beyond the 0.5 that the particles were given.
        _host.Step(12, 0.05f);
        Assert.Equal(0, parent.ParticleCount);
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void Gradient_lerp_blends_at_every_key_time_and_clamps_t()
    {
        var a = Gradient.Of(Color.Black, Color.White);
        // The blue key lies at 0.5, so the times checked below include a key inside the range as
        // well as both ends.
        var b = new Gradient([new(Color.Red, 0f), new(Color.Blue, 0.5f)], [new(0f, 0f), new(1f, 1f)]);

        // A t of -1 is clamped to 0, so the result must equal a.
        var below = TexturesExtensions.Lerp(a, b, -1f);
        var half = TexturesExtensions.Lerp(a, b, 0.5f);
        foreach (var time in new[] { 0f, 0.5f, 1f })
        {
            Assert.Equal(a.Evaluate(time), below.Evaluate(time));
            var expected = Color.Lerp(a.Evaluate(time), b.Evaluate(time), 0.5f);
            Assert.Equal(expected.R, half.Evaluate(time).R, 3);
            Assert.Equal(expected.A, half.Evaluate(time).A, 3);
        }
        Assert.Equal(a.ColorKeys.Length + b.ColorKeys.Length, TexturesExtensions.LerpNoAlpha(a, b, 0.3f).ColorKeys.Length);
    }

    [Fact]
    public void ProceduralTail_waits_three_frames_then_hangs_behind_its_target()
    {
        var target = new SceneObject("head");
        target.Transform.Position = new Vector3(2, 1, 0);
        var tail = new SceneObject("tail").AddComponent<ProceduralTail>();
        tail.LineRend = tail.SceneObject.AddComponent<LineRenderer>();
        tail.Length = 4;
        tail.TargetDir = target.Transform;
        tail.TargetDist = -0.5f;
        tail.SmoothSpeed = 0.05f;

        _host.Step(3, 0.02f);
        Assert.Equal(Vector3.Zero, tail.LineRend.GetPosition(0));
        // Another 2.4 seconds let the smoothed points settle before their positions are compared.
        _host.Step(120, 0.02f);
        for (var i = 0; i < 4; i++)
        {
            // Each point hangs 0.5 further to the left, as TargetDist is negative: x is 2, 1.5, 1
            // and 0.5.
            Assert.Equal(2f - 0.5f * i, tail.LineRend.GetPosition(i).X, 2);
            Assert.Equal(1f, tail.LineRend.GetPosition(i).Y, 2);
        }
    }
}
