/*
 * Checks what happens when a projectile meets a target: which receiver is hit, whether the shot
 * sticks, bounces or is sent back, and when a hit is critical. Most tests place walls or figures
 * in the path, launch a shot level without gravity, step the engine and read the hits that were
 * kept. A shot that sticks hangs under a holder object on the part it struck, so tests tell
 * sticking from bouncing by the parent transform. The second class repeats the head shot against a
 * complete enemy fighter instead of a plain target figure.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class ProjectileHitTests
{
    /// <summary>
    /// An impulse, not a speed: the launch speed is this value divided by the mass of the
    /// projectile.
    /// </summary>
    private static readonly Vector3 Right = new(Force.LAUNCH * 0.5f, 0f, 0f);

    [Fact]
    public void An_arrow_at_head_height_hits_the_head_and_sticks_in_it_head_behind_and_shaft_in_front()
    {
        using var fx = new ProjectileFixture();
        var figure = fx.Figure(0f);
        var head = figure.GetComponentsInChildren<Bodypart>().Find(b => b.Type == BodypartType.Head)!;
        var hits = new List<DamageInfo>();
        // The record is only lent during the call, so it is kept for the assertions that follow.
        head.OnHit += h => hits.Add(h.Keep());
        var arrow = fx.Spawn(ProjectileTemplates.Arrow(), -6f, TargetFigures.HEAD_Y);
        ProjectileFixture.NoGravity(arrow);
        var ended = 0;
        arrow.OnEnd += (_, _) => ended++;
        arrow.Launch(Right, true);
        fx.Step(30);

        var hit = Assert.Single(hits);
        Assert.Same(arrow, hit.Projectile);
        Assert.Same(fx.Archer, hit.Owner);
        Assert.Equal(1, ended);
        // The chain is head, then StackPoint, then arrow. The holder belongs to the head, so a
        // stuck arrow follows it.
        var holder = arrow.Transform.Parent!;
        Assert.Equal("StackPoint", holder.SceneObject.Name);
        Assert.Same(head.Transform, holder.Parent);
        Assert.NotNull(holder.SceneObject.GetComponent<StackedProjectileMarker>());
        // The projectile counts as destroyed once it sticks, while its transform stays in the
        // scene as part of the target.
        Assert.True(arrow.IsDestroyed);
        var headSprite = head.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        var sprites = holder.SceneObject.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>();
        // One sprite is sorted 100 below the head and another 100 above it, so the arrow seems to
        // pass through.
        Assert.Contains(sprites, s => s.SortingOrder == headSprite.SortingOrder - 100);
        Assert.Contains(sprites, s => s.SortingOrder == headSprite.SortingOrder + 100);
        // A leftover collider would let the stuck arrow go on meeting other objects.
        Assert.Empty(holder.SceneObject.GetComponentsInChildren<Collider2D>(true));
    }

    [Fact]
    public void Receivers_met_in_one_step_are_taken_smallest_z_first_and_a_stick_drops_the_rest()
    {
        using var fx = new ProjectileFixture();
        var near = fx.Wall(0.3f, 0f, ColliderMaterialType.Flesh, z: 1f).GetComponent<ProjectileFixture.Receiver>()!;
        var far = fx.Wall(0.5f, 0f, ColliderMaterialType.Flesh, z: -1f).GetComponent<ProjectileFixture.Receiver>()!;
        // The start is chosen so that both walls fall within one step. Another start, speed or
        // step length could split them over two steps, and then the wall at 0.3 would be reached
        // first whatever its z.
        var arrow = fx.Spawn(ProjectileTemplates.Arrow(), -0.9f, 0f);
        ProjectileFixture.NoGravity(arrow);
        arrow.Launch(Right, true);
        fx.Step(5);

        // Both walls lie inside the second step's cast; the nearer one along the path is further back in z.
        Assert.Single(far.Hits);
        Assert.Empty(near.Hits);
        // The arrow's parent is the holder, and the holder's parent is the wall that took the hit.
        Assert.Same(far.Transform, arrow.Transform.Parent!.Parent);
    }

    [Fact]
    public void A_fast_arrow_does_not_pass_through_a_thin_wall_and_no_launch_outruns_the_physics_cap()
    {
        using var fx = new ProjectileFixture();
        foreach (var template in ProjectileTemplates.All())
        {
            // The impulse divided by the mass is the launch speed. A template made too light would
            // be held back by the physics cap, so each one has to stay below it.
            var v = Force.LAUNCH / template.RB!.Mass;
            Assert.True(v < Physics2D.MaxSpeed, template.SceneObject.Name + " launches at " + v);
        }
        // The thrown shield has its own launch constant and is checked apart from the rest.
        Assert.True(ShieldProjectile.SPEED / ProjectileTemplates.ThrownShield().RB!.Mass < Physics2D.MaxSpeed);

        var wall = fx.Wall(3f, 0f, ColliderMaterialType.Wood, thickness: 0.02f).GetComponent<ProjectileFixture.Receiver>()!;
        var arrow = fx.Spawn(ProjectileTemplates.Arrow(), -3f, 0f);
        ProjectileFixture.NoGravity(arrow);
        arrow.Launch(new Vector3(Force.LAUNCH, 0f, 0f), true);
        // At more than 40 units a second the arrow moves over 0.8 units per step, at least forty
        // times the wall's thickness. Checking only its end positions would miss the wall.
        Assert.True(arrow.RB!.Velocity.X > 40f);
        fx.Step(20);

        Assert.Single(wall.Hits);
        Assert.InRange(arrow.Transform.Position.X, 2.5f, 3.5f);
    }

    [Fact]
    public void Iron_deflects_an_arrow_and_a_reflective_owned_surface_sends_it_back_for_its_owner()
    {
        using var fx = new ProjectileFixture();
        fx.Wall(0f, 0f, ColliderMaterialType.Iron);
        var arrow = fx.Spawn(ProjectileTemplates.Arrow(), -2f, 0f);
        ProjectileFixture.NoGravity(arrow);
        arrow.Launch(Right, true);
        fx.Step(10);
        // IsStack is also set on a deflected arrow. What tells it from a stuck one is the missing
        // marker on its parent and a body that is still simulated.
        Assert.True(arrow.IsStack);
        Assert.True(arrow.IsDestroyed);
        Assert.Null(arrow.Transform.Parent?.SceneObject.GetComponent<StackedProjectileMarker>());
        Assert.True(arrow.RB!.Simulated);

        var enemy = fx.Figure(8f);
        var mirror = fx.Wall(4f, 0f, ColliderMaterialType.Wood);
        mirror.IsReflective = true;
        // A reflective surface needs an owner here, because the returned arrow changes hands to
        // that character.
        mirror.SceneObject.AddComponent<Mirror>().Owner = enemy;
        var sent = fx.Spawn(ProjectileTemplates.Arrow(), 2f, 1f);
        ProjectileFixture.NoGravity(sent);
        var collides = 0;
        sent.OnCollide += (_, _) => collides++;
        sent.Launch(Right, true);
        // At around 25.5 units a second, six steps cover about 3 units: 2 to the mirror and 1
        // back. The arrow is read before it could reach the iron wall at x 0.
        fx.Step(6);

        // One impact, one collision: the reflection collides, the hit after it does not again.
        Assert.Equal(1, collides);
        Assert.Same(enemy, sent.Owner);
        // Owner moves to the enemy, while the archer remains on record as the one who first shot
        // it.
        Assert.Same(fx.Archer, sent.OriginalShooter);
        Assert.True(sent.IsClone);
        Assert.Equal(-1, sent.Facing);
        Assert.InRange(-sent.RB!.Velocity.X, 0.9f * 25.5f, 1.1f * 25.5f);
        Assert.False(sent.IsStack);
    }

    [Fact]
    public void The_critical_roll_follows_the_seeded_draw_and_a_critical_point_is_always_critical()
    {
        var crits = 0;
        var expected = 0;
        for (var seed = 1; seed <= 24; seed++)
        {
            using var fx = new ProjectileFixture(seed);
            fx.Archer.CritChance.Base = 30f;
            var wall = fx.Wall(0f, 0f, ColliderMaterialType.Wood).GetComponent<ProjectileFixture.Receiver>()!;
            // Without its material the wall is a plain receiver. The step after this lets the
            // removal take effect before the shot.
            Destroy(wall.GetComponent<ColliderMaterial>()!);
            fx.Step();
            var arrow = fx.Spawn(ProjectileTemplates.Arrow(), -1f, 0f);
            ProjectileFixture.NoGravity(arrow);
            // The same seed is set twice: once to look at the draw, once so that the hit gets that
            // same draw. The arrow is spawned before this, and any new random draw between Launch
            // and the hit would shift the result.
            GameRandom.Reseed(seed);
            var r = GameRandom.Range(0, 100);
            GameRandom.Reseed(seed);
            arrow.Launch(Right, true);
            fx.Step(5);
            // A chance of 30 beats draws below 30: 29 is critical, 30 is not.
            expected += 30 > r ? 1 : 0;
            crits += Assert.Single(wall.Hits).IsCritical ? 1 : 0;
        }
        Assert.Equal(expected, crits);
        // Both outcomes must occur among the 24 seeds, or a roll that gave one fixed answer could
        // pass.
        Assert.InRange(crits, 1, 23);

        using var marked = new ProjectileFixture();
        var target = marked.Wall(0f, 0f, ColliderMaterialType.Flesh);
        target.SceneObject.AddComponent<CriticalPointMarker>();
        var shot = marked.Spawn(ProjectileTemplates.Arrow(), -1f, 0f);
        ProjectileFixture.NoGravity(shot);
        shot.Launch(Right, true);
        marked.Step(5);
        Assert.True(Assert.Single(target.GetComponent<ProjectileFixture.Receiver>()!.Hits).IsCritical);
    }

    [Theory]
    [InlineData(1f, 0.02f)]
    [InlineData(0.5f, 0.01f)]
    public void An_impulse_launches_at_the_same_speed_at_any_time_scale(float timeScale, float fixedStep)
    {
        using var fx = new ProjectileFixture();
        // The time scale and the fixed step shrink together, as in slow motion. The speed is read
        // straight after Launch, with no step between, so it must equal the impulse divided by the
        // mass in both cases.
        Time.TimeScale = timeScale;
        Time.FixedDeltaTime = fixedStep;
        var arrow = fx.Spawn(ProjectileTemplates.Arrow(), 0f, 0f);
        ProjectileFixture.NoGravity(arrow);
        arrow.Launch(Right, true);
        Assert.Equal(Right.X / arrow.RB!.Mass, arrow.RB.Velocity.X, 3);
    }

    private static void Destroy(SceneComponent c) => SceneObject.Destroy(c);

    /// <summary>
    /// Gives a wall an owner, so a reflected shot has a character to pass to.
    /// </summary>
    private sealed class Mirror : SceneComponent, IOwnable
    {
        public Character? Owner { get; set; }
    }
}

public class ProjectileFighterTests
{
    [Fact]
    public void An_arrow_at_the_enemy_archers_head_hits_the_head_takes_health_and_sticks_there()
    {
        using var fx = new ProjectileFixture();
        var enemy = SceneObject.Instantiate(Varnhold.Content.Templates.Characters.FighterTemplates.EnemyArcher(), new Vector3(0f, 0f, 0f),
            Quaternion.Identity).GetComponent<Character>()!;
        // One step runs before the head is looked up and its position read, so the aim follows the
        // figure as it stands and not a constant.
        fx.Step();
        var head = enemy.StickmanBodyparts!.GetBodypart(BodypartType.Head)!;
        var hits = new List<DamageInfo>();
        head.OnHit += h => hits.Add(h.Keep());
        var before = enemy.HP.Value;
        var at = head.Transform.Position;
        var arrow = fx.Spawn(ProjectileTemplates.Arrow(), at.X - 6f, at.Y);
        arrow.Damage = 1f;
        ProjectileFixture.NoGravity(arrow);
        arrow.Launch(new Vector3(Force.LAUNCH * 0.5f, 0f, 0f), true);
        fx.Step(30);

        Assert.NotEmpty(hits);
        Assert.Same(arrow, hits[0].Projectile);
        // Either a loss of health or death proves that the hit went through to the character.
        Assert.True(enemy.HP.Value < before || enemy.IsDead);
        Assert.Same(head.Transform, arrow.Transform.Parent!.Parent);
    }
}
