/*
 * Tests how computer-controlled archers choose a target, pull, miss on purpose and release. Duel
 * sets an enemy against a hero; the tests then either step time and count the shots of the bow, or
 * call the aiming methods directly and measure the result. Timing asserts rest on a shot taking a
 * little over one second from the start of its pull. Aim error is measured by Offset, which turns
 * a drag point back into a height at the target.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Core;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Characters;

public class ShooterAimAITests
{
    /// <summary>An enemy archer on the right aiming at the hero on the left, its bow loaded with a real projectile.</summary>
    private static (CharacterShooter Enemy, ShooterAimEnemy Aim, Character Hero) Duel(AimingFixture fx, int missesToBodyHit = 25)
    {
        var heroTemplate = CharacterFixture.Template<Varnhold.Characters.Gear.Equipment>(CharacterKind.Archer, CharacterType.Player1, playerHub: true);
        heroTemplate.AddComponent<StickmanBodyparts>();
        var head = new SceneObject("Head", heroTemplate.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        head.AddComponent<Bodypart>().Type = BodypartType.Head;
        var hero = CharacterFixture.Spawn(heroTemplate);
        // Both stand at the same height, 12 units apart, with the hero's head 1.5 above its
        // origin.
        hero.Transform.Position = new Vector3(-6f, -2f, 0f);

        var enemy = fx.Shooter<ShooterAimEnemy>(new Vector3(6f, -2f, 0f), facingLeft: true, configure: a => a.MissesToBodyHit = missesToBodyHit);
        enemy.Type = CharacterType.EnemyAI;
        // With these delays the first shot comes within about 1.2 s, and the test that needs more
        // starts each one by hand.
        enemy.SetShootDelays(10f, 10f, 0f);
        var arrow = SceneObject.CreateTemplate("Arrow");
        arrow.AddComponent<Projectile>();
        arrow.AddComponent<Body2D>().Mass = 1f;
        enemy.RangedWeapon!.DefaultProjectile = arrow.GetComponent<Projectile>();
        return (enemy, enemy.GetComponent<ShooterAimEnemy>()!, hero);
    }

    [Fact]
    public void An_enemy_pulls_for_half_a_second_swings_for_half_a_second_then_releases()
    {
        using var fx = new AimingFixture();
        var (enemy, aim, _) = Duel(fx);
        var bow = enemy.RangedWeapon!;

        fx.Characters.Step(0.5f);
        Assert.True(enemy.IsAiming);
        Assert.Equal(0, bow.ShotsFired);
        // No shot has left at 0.9 s and exactly one at 1.2 s. The gap leaves room for step
        // rounding around the expected 1.0 s.
        fx.Characters.Step(0.4f);
        Assert.Equal(0, bow.ShotsFired);
        fx.Characters.Step(0.3f);

        Assert.Equal(1, bow.ShotsFired);
        Assert.False(enemy.IsAiming);
        Assert.Equal(1f, bow.LastFireCoefficient, 3);
        Assert.True(aim.HasMissed);
        // The aim is at the hero's X of -6, give or take a hundredth.
        Assert.InRange(aim.Target.X, -6.01f, -5.99f);
    }

    [Fact]
    public void Accurate_ai_leaves_only_forced_misses_of_plus_two_or_minus_one_or_two()
    {
        using var fx = new AimingFixture();
        // A static setting, so the finally block puts it back; otherwise it would carry over into
        // later tests.
        Settings.AccurateAI = true;
        try
        {
            var (_, aim, _) = Duel(fx);
            // Larger than the number of draws, so each of the 40 calls is a forced miss and uses
            // up one.
            aim.ForcedMissCount = 9999;
            fx.Characters.Step(0.02f);
            aim.FindTarget();
            var exact = new Vector2(0f, 0f);
            var offsets = new HashSet<float>();
            for (var i = 0; i < 40; i++)
            {
                // Rounding removes float noise, which would otherwise turn one offset into several
                // entries of the set.
                offsets.Add(MathF.Round(Offset(aim, exact), 3));
            }
            // The subset check rules out other offsets, and the count of three proves that each
            // allowed one did occur.
            Assert.Subset(new HashSet<float> { 2f, -1f, -2f }, offsets);
            Assert.Equal(3, offsets.Count);
            Assert.Equal(9999 - 40, aim.ForcedMissCount);
        }
        finally
        {
            Settings.AccurateAI = false;
        }
    }

    [Fact]
    public void The_spread_stays_inside_its_bounds_under_a_fixed_seed_and_a_run_of_misses_forces_a_hit()
    {
        using var fx = new AimingFixture();
        var (enemy, aim, _) = Duel(fx, missesToBodyHit: 3);
        aim.ChanceToHitHead = 100f;
        fx.Characters.Step(0.02f);
        aim.FindTarget();
        var exact = new Vector2(0f, 0f);
        for (var i = 0; i < 20; i++)
        {
            var e = Offset(aim, exact);
            // The small margin covers the rounding in Offset, not a wider spread.
            Assert.InRange(e, aim.SpreadDown - 1e-3f, aim.SpreadUp + 1e-3f);
        }

        // Unanswered shots count as misses; the third in a row is fired without error and with the exact force.
        fx.Characters.Step(1.1f);
        Assert.Equal(1, enemy.RangedWeapon!.ShotsFired);
        Assert.True(aim.HasMissed);
        Assert.Equal(3, aim.MissesToBodyHitCurrent);
        for (var shot = 2; shot <= 4; shot++)
        {
            // Starts the next pull at once instead of waiting out the delay; 1.1 s then covers the
            // pull, the swing and the release.
            aim.StartAim(0f);
            fx.Characters.Step(1.1f);
        }
        Assert.Equal(4, enemy.RangedWeapon.ShotsFired);
        // A nonzero recalculated force shows that the exact shot was taken, and ShotToBody is
        // already cleared again after it.
        Assert.NotEqual(Vector3.Zero, enemy.RangedWeapon._recalculatedForce);
        Assert.False(aim.ShotToBody);
    }

    /// <summary>The vertical error the miss model put on a drag aimed exactly at the point.</summary>
    private static float Offset(ShooterAimEnemy aim, Vector2 exact)
    {
        var start = new Vector2(aim.Transform.Position.X, aim.Transform.Position.Y);
        var end = aim.AdjustEndAimPoint(exact);
        // Extends the line from the shooter through the adjusted point to the target's X and
        // compares heights there. From (6, -2) to an adjusted (2, 0) with the target at (0, 0), k
        // is -6 / -4 = 1.5, the height is -2 + 2 × 1.5 = 1, and the error is 1. The adjusted point
        // must not share the shooter's X, or k divides by zero.
        var k = (exact.X - start.X) / (end.X - start.X);
        return start.Y + (end.Y - start.Y) * k - exact.Y;
    }

    [Fact]
    public void A_frozen_shooter_resumes_its_pull_where_it_stopped()
    {
        using var fx = new AimingFixture();
        var (enemy, _, _) = Duel(fx);
        fx.Characters.Step(0.3f);
        Assert.True(enemy.IsPulling);
        enemy.IsFrozen = true;
        fx.Characters.Step(2f);
        Assert.True(enemy.IsPulling);
        Assert.Equal(0, enemy.RangedWeapon!.ShotsFired);
        enemy.IsFrozen = false;
        // 0.3 s before the freeze and 0.9 s after it make 1.2 s of aiming. A pull that began again
        // would not have fired yet, since 0.9 s alone is too short.
        fx.Characters.Step(0.9f);
        Assert.Equal(1, enemy.RangedWeapon.ShotsFired);
    }

    [Fact]
    public void Slerp_turns_the_direction_and_blends_the_length()
    {
        // Lengths 2 and 4 blend to 3 and angles 0 and 90 degrees to 45. A straight blend would
        // give (1, 2), with a length of about 2.24 and an angle of about 63 degrees.
        var mid = ShooterAimAI.Slerp(new Vector2(2f, 0f), new Vector2(0f, 4f), 0.5f);
        Assert.Equal(3f, mid.Length(), 4);
        Assert.Equal(45f, MathF.Atan2(mid.Y, mid.X) * 180f / MathF.PI, 3);
    }

    [Fact]
    public void A_friendly_shooter_picks_enemies_ahead_within_sixty_degrees_and_shoots_at_random_points_without_any()
    {
        using var fx = new AimingFixture();
        var ally = fx.Shooter<ShooterAimFriendly>(new Vector3(-6f, 0f, 0f), configure: a => a.FakeTarget = true);
        ally.Tag = "Player";
        ally.SetShootDelays(10f, 10f, 0f);
        var aim = ally.GetComponent<ShooterAimFriendly>()!;
        var template = CharacterFixture.Template<Varnhold.Characters.Gear.Equipment>(CharacterKind.Archer);
        template.Tag = "Enemy";
        var ahead = CharacterFixture.Spawn(template);
        // Seen from the ally at (-6, 0), this one lies about 7 degrees off straight ahead. The
        // next is behind, and the last, at an offset of (1, 4), is about 76 degrees up and so
        // outside the limit of sixty.
        ahead.Transform.Position = new Vector3(2f, 1f, 0f);
        var behind = CharacterFixture.Spawn(template);
        behind.Transform.Position = new Vector3(-8f, 0f, 0f);
        var steep = CharacterFixture.Spawn(template);
        steep.Transform.Position = new Vector3(-5f, 4f, 0f);
        Assert.Same(ahead, aim.GetTarget());

        ahead.IsImmune = true;
        // The immune enemy drops out and the other two still do not qualify, so there is no
        // target.
        Assert.Null(aim.GetTarget());
        // Without a target the aim goes to a random point, so only the bounds of the area can be
        // checked.
        aim.SetTargetDrag(null);
        Assert.InRange(aim.Target.X, 0f, 17f);
        Assert.InRange(aim.Target.Y, -5f, 6f);
    }
}
