/*
 * Checks projectile add-ons and neighbours that act on a timer or on contact: two emitters, a
 * lifetime, an interceptor and a barrier. Most of the checks count steps of 0.02 s and look
 * shortly before and after a limit, so a change to a duration or to the step length moves the step
 * counts with it. Emitters are assembled from an empty template, while the other shots come from
 * the ready-made rock. Events are subscribed to before the launch, so nothing raised in flight is
 * missed.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class ProjectileComponentTests
{
    [Fact]
    public void An_emitter_fires_while_mana_lasts_then_says_so_at_most_every_four_seconds()
    {
        using var fx = new ProjectileFixture();
        // With no regeneration, 12 mana pays for two shots and not for a third, so the expected
        // count holds while a shot costs more than 4 and at most 6.
        fx.Archer.MP.Base = 12f;
        fx.Archer.MPRegen.Base = 0f;
        var attacks = 0;
        fx.Archer.Events!.OnAttack += _ => attacks++;
        var template = SceneObject.CreateTemplate("Emitter");
        template.AddComponent<Engine.Physics.CircleCollider2D>();
        var emitter = template.AddComponent<ProjectileAutoEmitter>();
        emitter.ProjectileTemplate = ProjectileTemplates.Bullet();
        var held = fx.Spawn(emitter, 0f, 0f);
        // Tries every 0.5 s: shots at 0.5 and 1 s, short of mana from 1.5 s on.
        fx.Step(80);
        Assert.Equal(2, held.ShotsFired);
        // Two shots raise the attack event only once.
        Assert.Equal(1, attacks);
        Assert.Equal(1, held.OutOfManaShown);
        // The first message came at 1.5 s, so the next is due from 5.5 s. This wait ends at 4.6 s,
        // still quiet; the following one ends at 6.6 s, after the second message and before a
        // third could come.
        fx.Step(150);
        Assert.Equal(1, held.OutOfManaShown);
        fx.Step(100);
        Assert.Equal(2, held.OutOfManaShown);
    }

    [Fact]
    public void A_cumulative_emitter_gathers_a_fan_and_fires_it_oldest_first_when_released()
    {
        using var fx = new ProjectileFixture();
        fx.Archer.MP.Base = 100f;
        var template = SceneObject.CreateTemplate("Cumulative");
        template.AddComponent<Engine.Physics.CircleCollider2D>();
        var emitter = template.AddComponent<ProjectileAutoEmitterCumulative>();
        emitter.ProjectileTemplate = ProjectileTemplates.Arrow();
        var held = fx.Spawn(emitter, 0f, 0f);
        fx.Step(100);

        Assert.Equal(5, held.Gathered.Count);
        var angles = new List<float>();
        foreach (var p in held.Gathered)
        {
            var r = p.Transform.Right;
            angles.Add(MathF.Round(MathF.Atan2(r.Y, r.X) * 180f / MathF.PI));
        }
        // Shot k is turned by 3k degrees, on alternating sides. Which side comes first is not
        // fixed, so the second shot decides the sign for the rest.
        var sign = angles[1] > 0 ? 1f : -1f;
        Assert.Equal([0f, 3f * sign, -6f * sign, 9f * sign, -12f * sign], angles);
        // Launching takes the oldest shot out of the list, so it has to be held here to be checked
        // afterwards.
        var oldest = held.Gathered[0];
        held.Launch(Vector3.Zero, true);
        Assert.True(oldest.IsLaunched);
        Assert.Equal(4, held.Gathered.Count);
        // Three more seconds are enough for the emitter to finish and remove itself.
        fx.Step(150);
        Assert.True(held.IsDestroyed);
    }

    [Fact]
    public void A_lifetime_ends_even_a_projectile_that_ignores_damage_with_its_effects_and_no_sound()
    {
        using var fx = new ProjectileFixture();
        var template = ProjectileTemplates.Rock();
        template.IgnoreDamage = true;
        template.SceneObject.AddComponent<ProjectileLifetime>().Lifetime = 2f;
        var rock = fx.Spawn(template, 0f, 0f);
        var collides = 0;
        rock.OnCollide += (_, _) => collides++;
        rock.Launch(Vector3.UnitX, true);
        // The limit of 2 s is 100 steps: at 98 (1.96 s) the rock must still exist, at 102 (2.04 s)
        // it must be gone.
        fx.Step(98);
        Assert.False(rock.SceneObject.IsDestroyed);
        fx.Step(4);
        Assert.True(rock.SceneObject.IsDestroyed);
        Assert.Null(rock.CollisionSound);
        // Nothing in the scene can be struck, so the one collision event comes from the lifetime
        // running out.
        Assert.Equal(1, collides);
    }

    [Fact]
    public void An_interceptor_shoots_down_for_its_duration_then_rests_and_spares_shadows()
    {
        using var fx = new ProjectileFixture();
        var guard = new SceneObject("Guard").AddComponent<ProjectileInterceptor>();
        guard.Duration = 3f;
        guard.Cooldown = 5f;
        // Each shot is handed to the guard directly, so no collider or flight path decides whether
        // it is seen.
        Projectile Incoming(DamageType type = DamageType.Physical)
        {
            var p = fx.Spawn(ProjectileTemplates.Rock(), 5f, 0f);
            p.Type = type;
            p.Launch(Vector3.UnitX, true);
            return p;
        }

        var shadow = Incoming(DamageType.Shadow);
        guard.Intercept(shadow);
        Assert.False(shadow.IsStack);
        var first = Incoming();
        guard.Intercept(first);
        Assert.True(first.IsStack);
        // Time runs from the first shot stopped. At 2.8 s the guard still works, and at 3.2 s it
        // rests, so the shot stopped in between did not extend the 3 s. At 8.4 s the 5 s of rest,
        // due to end at 8, are over.
        fx.Step(140);
        var during = Incoming();
        guard.Intercept(during);
        Assert.True(during.IsStack);
        fx.Step(20);
        Assert.True(guard.IsOnCooldown);
        var resting = Incoming();
        guard.Intercept(resting);
        Assert.False(resting.IsStack);
        fx.Step(260);
        Assert.False(guard.IsOnCooldown);
    }

    [Fact]
    public void A_projectile_barrier_swallows_a_shot_without_its_effects_and_takes_no_damage()
    {
        using var fx = new ProjectileFixture();
        var barrier = new SceneObject("Barrier");
        barrier.AddComponent<Engine.Physics.BoxCollider2D>().Size = new Vector2(0.2f, 4f);
        barrier.AddComponent<ProjectileDestroyer>();
        var rock = fx.Spawn(ProjectileTemplates.Rock(), -2f, 0f);
        ProjectileFixture.NoGravity(rock);
        var collides = 0;
        rock.OnCollide += (_, _) => collides++;
        rock.Launch(new Vector3(Force.LAUNCH * 0.5f, 0f, 0f), true);
        fx.Step(10);
        Assert.True(rock.SceneObject.IsDestroyed);
        // The rock is gone yet raised no collision event, unlike one whose lifetime runs out.
        Assert.Equal(0, collides);
    }
}
