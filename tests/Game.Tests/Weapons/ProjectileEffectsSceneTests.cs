/*
 * Runs the projectile showcase scene for six simulated seconds and checks that its effects appear
 * and that no error is logged. Short-lived effects are noted while the loop runs; the ray has to
 * be still active and hitting when it ends.
 */
using Varnhold.Content.Scenes;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Weapons;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Game.Tests.Weapons;

public class ProjectileEffectsSceneTests
{
    [Fact]
    public void The_showcase_holds_its_ray_and_sends_blasts_chains_beams_and_a_linked_fan_without_an_error()
    {
        // Capturing starts before the engine is created, so errors raised while the scene is being
        // built count too.
        using var log = new LogCapture();
        using var fx = new CharacterFixture();
        fx.Host.Loop.Scenes.Register(-1, ProjectileEffectsScene.NAME, ProjectileEffectsScene.Build);
        fx.Host.LoadScene(ProjectileEffectsScene.NAME);
        var sawBlast = false;
        var sawChain = false;
        var sawBeam = false;
        var sawLink = false;
        for (var i = 0; i < 300; i++)
        {
            fx.Step(0.02f);
            // These effects may be gone again by the last step, so each flag stays set once its
            // effect has been seen.
            sawBlast |= SceneManager.FindFirstOfType<ExplosionPointEffector>() is not null;
            sawChain |= SceneManager.FindFirstOfType<ChainLightning>() is not null;
            sawBeam |= SceneManager.FindFirstOfType<OrbitalBeam>() is not null;
            // A link component can exist without a bolt, so a live bolt is required.
            sawLink |= SceneManager.FindAllOfType<TeslaLink>().Exists(l => l.Bolt.IsAlive());
        }
        Assert.True(SceneManager.FindFirstOfType<MagicalRayController>() is { IsActive: true, HitSomething: true }, "the ray is not holding on its figure");
        Assert.True(sawBlast, "no blast");
        Assert.True(sawChain, "no chain lightning");
        Assert.True(sawBeam, "no orbital beam");
        Assert.True(sawLink, "no linked fan");
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }
}
