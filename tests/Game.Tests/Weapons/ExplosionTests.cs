/*
 * Tests what a blast does to receivers, loose bodies, living figures and other projectiles around
 * it. Most tests build a bare ProjectileExplosion through Blast and call Explode directly, which
 * fixes the centre and the damage; the bomb test goes through a launched projectile instead.
 * Targets are placed at distances chosen against a radius of 3, so moving one or changing the
 * radius can change what a test proves.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class ExplosionTests
{
    /// <summary>
    /// Gravity is off, so a crate's velocity stays zero until something pushes it; the far crate's
    /// exact comparison with zero depends on this.
    /// </summary>
    private static Body2D Crate(float x, float y)
    {
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(x, y, 0f);
        var rb = crate.AddComponent<Body2D>();
        rb.GravityScale = 0f;
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        rb.Mass = 1f;
        return rb;
    }

    private static ProjectileExplosion Blast(ProjectileFixture fx, float radius)
    {
        var o = new SceneObject("Barrel");
        var e = o.AddComponent<ProjectileExplosion>();
        e.ExplosionRadius = radius;
        e.EffectorTemplate = BlastTemplates.Push();
        _ = fx;
        return e;
    }

    [Fact]
    public void Every_receiver_in_the_circle_takes_the_full_damage_once_and_bodies_are_pushed_away_within_reach()
    {
        using var fx = new ProjectileFixture();
        var near = fx.Wall(1f, 0.5f, ColliderMaterialType.Iron, 0.4f, 0f, 0.4f).GetComponent<ProjectileFixture.Receiver>()!;
        // At 2.8 from the centre this wall is just inside the radius of 3, while the next one, at
        // 5, is well outside.
        var edge = fx.Wall(2.8f, 0.5f, ColliderMaterialType.Iron, 0.4f, 0f, 0.4f).GetComponent<ProjectileFixture.Receiver>()!;
        var beyond = fx.Wall(5f, 0.5f, ColliderMaterialType.Iron, 0.4f, 0f, 0.4f).GetComponent<ProjectileFixture.Receiver>()!;
        var leftCrate = Crate(-2f, 0.5f);
        // Out of the push's reach (its radius is the blast's plus one), and out of the near crate's way.
        var farCrate = Crate(-4.5f, 4f);
        fx.Step();
        var blast = Blast(fx, 3f);
        var exploded = 0;
        blast.OnExplode += () => exploded++;
        blast.Explode(12f, new Vector2(0f, 0.5f));

        Assert.Equal(1, exploded);
        // No fall-off: the edge of the circle takes what its centre takes; velocity runs from the centre to the hit.
        Assert.Single(near.Hits);
        Assert.Single(edge.Hits);
        Assert.Empty(beyond.Hits);
        Assert.Equal(12f, near.Hits[0].Damage);
        Assert.Equal(12f, edge.Hits[0].Damage);
        Assert.True(near.Hits[0].IsExplosion);
        Assert.False(near.Hits[0].SpawnBlood);
        // Both hits have the same damage, so the offset from the centre is what tells them apart:
        // the farther wall gets the larger X.
        Assert.True(edge.Hits[0].Velocity.X > near.Hits[0].Velocity.X);

        fx.Step(10);
        Assert.True(leftCrate.Velocity.X < -1f, "a body within reach is not pushed away from the centre");
        Assert.Equal(Vector2.Zero, farCrate.Velocity);
        Assert.False(blast.IsAlive(), "a blast without a projectile removes its own object");
    }

    [Fact]
    public void A_kept_blast_going_off_twice_damages_a_living_target_once_and_pushes_only_once()
    {
        using var fx = new ProjectileFixture();
        var figure = fx.Figure(1f);
        // Far more health than the two blasts of 10 can take, so an unchanged value after the
        // second one is not explained by the figure being dead.
        figure.HP.Base = 1000f;
        figure.HP.RestoreToFull();
        fx.Step();
        var blast = Blast(fx, 3f);
        // Without this the blast would remove its own object after the first explosion and could
        // not go off again.
        blast.KeepProjectile = true;
        var hp = figure.HP.Value;
        blast.Explode(10f, new Vector2(0f, 1f));
        var afterFirst = figure.HP.Value;
        Assert.True(afterFirst < hp, "the figure was not hurt");
        Assert.True(blast.PointerEffectorInUse);
        blast.Explode(10f, new Vector2(0f, 1f));
        Assert.Equal(afterFirst, figure.HP.Value);
    }

    [Theory]
    [InlineData(DamageType.Fire, false, true)]
    [InlineData(DamageType.Blackhole, true, true)]
    public void A_blast_spares_arrows_unless_it_is_a_black_hole_and_always_breaks_fireballs(DamageType type, bool arrowHit, bool fireballHit)
    {
        using var fx = new ProjectileFixture();
        // The owner stands at 30, far outside the radius of 3, so the blast concerns only its
        // projectiles.
        var enemy = fx.Figure(30f);
        var arrow = fx.Spawn(ProjectileTemplates.Arrow(), 1f, 0.5f, enemy);
        var fireball = fx.Spawn(BlastTemplates.Fireball("F", Varnhold.Content.Art.Palette.Fire, 0.5f), -1f, 0.5f, enemy);
        ProjectileFixture.NoGravity(arrow);
        ProjectileFixture.NoGravity(fireball);
        // Launched with no velocity and no gravity, both hang 1 unit from the centre, inside the
        // blast, and cannot be lost by flying into something.
        arrow.Launch(Vector3.Zero, true);
        fireball.Launch(Vector3.Zero, true);
        fx.Step();
        var blast = Blast(fx, 3f);
        blast.Type = type;
        blast.Explode(5f, new Vector2(0f, 0.5f));
        // The step gives removals time to take effect before the projectiles are checked.
        fx.Step();
        Assert.Equal(arrowHit, !arrow.IsAlive());
        Assert.Equal(fireballHit, !fireball.IsAlive());
    }

    [Fact]
    public void A_bomb_bursts_on_the_figure_it_meets_and_its_blast_reaches_the_neighbour()
    {
        using var fx = new ProjectileFixture();
        var a = fx.Figure(3f);
        // The neighbour stands 1.5 behind the first figure, so the bomb meets the first one and
        // the second is hurt by the blast.
        var b = fx.Figure(4.5f);
        foreach (var c in new[] { a, b })
        {
            c.HP.Base = 1000f;
            c.HP.RestoreToFull();
        }
        var bomb = fx.Spawn(BlastTemplates.Bomb(), 0f, 1f);
        ProjectileFixture.NoGravity(bomb);
        bomb.Damage = 20f;
        var explosion = bomb.GetComponent<ProjectileExplosion>()!;
        var withoutExplode = 0;
        explosion.OnDestroyWithoutExplode += () => withoutExplode++;
        bomb.Launch(new Vector3(40f, 0f, 0f), true);
        fx.Step(40);
        Assert.False(bomb.IsAlive());
        Assert.True(a.HP.Value < 1000f && b.HP.Value < 1000f, $"hp {a.HP.Value} {b.HP.Value}");
        // The bomb is gone by now; a count of zero shows that it ended by exploding and not by
        // plain removal.
        Assert.Equal(0, withoutExplode);
    }
}
