/*
 * Checks how projectiles that belong together share their hits, and how single ones end, bounce or
 * heal. MakeCloneOf ties a clone to its main shot, and its second argument decides whether they
 * form a group with a shared hit record. Clones are tied before launch, and the order of the calls
 * decides which is first in line to take over. The remaining tests cover event order, material
 * reactions and the choice of a heal target.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class ProjectileGroupTests
{
    /// <summary>
    /// A launch value is an impulse, so the speed it gives is this value divided by the mass of the
    /// projectile.
    /// </summary>
    private static readonly Vector3 Right = new(Force.LAUNCH * 0.5f, 0f, 0f);

    [Fact]
    public void A_grouped_clone_records_its_hit_for_the_whole_group_and_the_group_reports_once()
    {
        using var fx = new ProjectileFixture();
        var reports = 0;
        fx.Archer.Events!.OnHitSomethingStatistic += (_, _) => reports++;
        var wall = fx.Wall(0f, 0f, ColliderMaterialType.Transparent).GetComponent<ProjectileFixture.Receiver>()!;
        // The wall covers y -2 to 2, so both flight lines, at 1 and -1, cross it. The clone starts
        // 1.5 units closer and arrives first.
        var main = fx.Spawn(ProjectileTemplates.Arrow(), -3f, 1f);
        var clone = fx.Spawn(ProjectileTemplates.Arrow(), -1.5f, -1f);
        clone.MakeCloneOf(main, true);
        foreach (var p in new[] { main, clone })
        {
            ProjectileFixture.NoGravity(p);
            p.Launch(Right, true);
        }
        fx.Step(20);

        // The clone reaches the wall first; the main projectile then finds it in the shared record.
        var hit = Assert.Single(wall.Hits);
        Assert.Same(clone, hit.Projectile);
        Assert.Contains(wall.SceneObject, main.AffectedTargets);
        // Both projectiles claim the damage on the same wall, the clone first, and the archer's
        // statistic must still count one hit.
        hit.Projectile!.MakeDamage(null, wall.SceneObject);
        main.MakeDamage(null, wall.SceneObject);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void Losing_the_main_projectile_promotes_its_first_clone_with_the_report_already_made()
    {
        using var fx = new ProjectileFixture();
        var main = fx.Spawn(ProjectileTemplates.Arrow(), 0f, 0f);
        var a = fx.Spawn(ProjectileTemplates.Arrow(), 0f, 2f);
        var b = fx.Spawn(ProjectileTemplates.Arrow(), 0f, 4f);
        a.MakeCloneOf(main, false);
        b.MakeCloneOf(main, false);
        // Becoming a clone removes the launch sound, so a volley is not heard once per shot.
        Assert.Null(a.LaunchSound);
        // The main shot makes its report before it is lost. The promoted clone must take over that
        // state, or the same volley would be reported twice.
        main.MakeDamage(null, null);
        main.DestroyProjectile();
        fx.Step();

        Assert.False(a.IsClone);
        Assert.True(a._isDamageDone);
        // The remaining clone has to follow the new main shot, and appear in its list, or the
        // group would point at a destroyed projectile.
        Assert.Same(a, b.MainProjectile);
        Assert.Equal([b], a.CloneList);
    }

    [Theory]
    [InlineData(DamageType.Physical, "end collide")]
    [InlineData(DamageType.Shadow, "end")]
    public void A_destroyed_projectile_ends_before_it_collides_and_a_shadow_one_only_ends(DamageType type, string expected)
    {
        using var fx = new ProjectileFixture();
        var p = fx.Spawn(ProjectileTemplates.Rock(), 0f, 0f);
        p.Type = type;
        var order = new List<string>();
        // Both handlers write to one list, so the joined text shows the order as well as which
        // events came.
        p.OnEnd += (_, _) => order.Add("end");
        p.OnCollide += (_, _) => order.Add("collide");
        p.Launch(Vector3.UnitX, true);
        p.DestroyProjectile();
        Assert.Equal(expected, string.Join(' ', order));
    }

    [Fact]
    public void A_hammer_never_sticks_and_a_bullet_flies_back_off_iron()
    {
        using var fx = new ProjectileFixture();
        var flesh = fx.Wall(0f, 0f, ColliderMaterialType.Flesh).GetComponent<ProjectileFixture.Receiver>()!;
        var hammer = fx.Spawn(ThrownTemplates.Hammer(), -2f, 0f);
        ProjectileFixture.NoGravity(hammer);
        hammer.Launch(Right, true);
        fx.Step(10);
        Assert.Single(flesh.Hits);
        // This holds both for a hammer with no parent and for one whose parent is not a stack
        // point.
        Assert.Null(hammer.Transform.Parent?.SceneObject.GetComponent<StackedProjectileMarker>());
        // The hammer flew level without gravity, so any upward speed comes from the bounce.
        Assert.True(hammer.RB!.Velocity.Y > 0f);

        fx.Wall(10f, 0f, ColliderMaterialType.Iron);
        var bullet = fx.Spawn(ProjectileTemplates.Bullet(), 8f, 0f);
        ProjectileFixture.NoGravity(bullet);
        bullet.Launch(Right, true);
        // Stops at the first step in which the bullet has struck, so the speed is read right after
        // the bounce. The limit of 10 steps ends the loop if it never hits.
        for (var i = 0; i < 10 && !bullet.IsStack; i++)
        {
            fx.Step();
        }
        Assert.True(bullet.IsStack);
        // The sign is turned round: a positive value here means flying back to the left.
        Assert.InRange(-bullet.RB!.Velocity.X, 4f, 6f);
    }

    [Fact]
    public void The_heal_goes_to_a_walker_of_the_casters_own_side_not_to_the_first_one_found()
    {
        using var fx = new ProjectileFixture();
        // The enemy is created first and stands closer, so taking the first or the nearest walker
        // would heal the wrong one.
        var enemy = fx.Figure(3f, "Enemy");
        enemy.SceneObject.AddComponent<Varnhold.Enemies.Walker>();
        var friend = fx.Figure(6f, "Player");
        friend.SceneObject.AddComponent<Varnhold.Enemies.Walker>();
        foreach (var c in new[] { enemy, friend })
        {
            c.HP.Base = 100f;
            c.HP.Damage(50f);
        }
        fx.Archer.SceneObject.Tag = "Player";
        var heal = fx.Spawn(ProjectileTemplates.Heal(), 0f, 0f);
        heal.Launch(Vector3.Zero, true);

        // No step runs after the launch, so the heal must be complete when Launch returns: the
        // friend goes from 50 to 100 and the enemy stays at 50.
        Assert.Equal(50f, enemy.HP.Value);
        Assert.Equal(100f, friend.HP.Value);
    }
}
