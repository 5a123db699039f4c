/*
 * Shoots one arrow at a hovering evader and checks that it shifts about three units up or down
 * while the arrow is still flying, and loses no health. The evader's spot and health are read
 * first, as both final checks compare against them.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Enemies;

public class EvadingTests
{
    [Fact]
    public void An_evader_hops_out_of_the_way_of_an_arrow_still_in_flight()
    {
        using var fx = new EnemyFixture();
        var evader = (CharacterFlying)fx.Send(EnemyTemplates.EVADER, new Vector3(6f, 5f, 0f));
        var evading = evader.GetComponent<Evading>()!;
        // Waiting for the cooldown after a flight gives a resting position; read in mid-flight,
        // home would already include movement of the evader's own.
        Assert.True(fx.StepUntil(() => evader.Flying!.IsOnCooldown, 6f));
        var home = evader.Transform.Position;
        var health = evader.HP.Value;

        var arrow = SceneObject.Instantiate(ProjectileTemplates.Arrow().SceneObject, home + new Vector3(-8f, 1.3f, 0f), Quaternion.Identity)
            .GetComponent<Varnhold.Weapons.Projectile>()!;
        arrow.Init(fx.Hero, null);
        arrow.Damage = 10f;
        arrow.Launch(new Vector3(30f, 3f, 0f), true);
        var dodgedInFlight = false;
        // Both states are sampled after each step, because a dodge that came once the arrow was
        // spent must not count. The limit is 80 steps of 0.02 s, or 1.6 s.
        for (var i = 0; i < 80 && !dodgedInFlight; i++)
        {
            fx.Step(0.02f);
            dodgedInFlight = evading.IsEvading && arrow.IsAlive() && arrow.IsLaunched;
        }
        fx.Step(1f);

        Assert.True(dodgedInFlight);
        Assert.InRange(MathF.Abs(evader.Transform.Position.Y - home.Y), 2.6f, 3.4f);
        Assert.Equal(health, evader.HP.Value);
    }
}
