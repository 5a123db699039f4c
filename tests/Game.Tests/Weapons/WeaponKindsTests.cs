/*
 * Drives held weapons through whole shots inside a simulated scene and checks what ends up in the
 * hand, in flight and on the shooter. Each test opens its own WeaponFixture, whose Shooter method
 * turns a template into a shooter and weapon pair, then calls StartAiming, sets PullForce where
 * the pull matters, and calls Fire. Time moves only through fx.Step, so an assertion placed before
 * a step checks what a call did at once, and one placed after it also covers per-step work.
 * Projectiles in flight are read through the static WeaponFixture.Launched.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class WeaponKindsTests
{
    /// <summary>
    /// Yields indices into HeldWeaponTemplates.Ranged(), so three templates would give 0, 1 and 2.
    /// The theory calls Ranged() again and looks its row up by index, which requires the same order
    /// on every call.
    /// </summary>
    public static TheoryData<int> Kinds()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < HeldWeaponTemplates.Ranged().Length; i++)
        {
            data.Add(i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_weapon_fires_the_projectile_it_holds_from_the_shoot_point_and_arms_again(int kind)
    {
        using var fx = new WeaponFixture();
        var (name, make) = HeldWeaponTemplates.Ranged()[kind];
        var (shooter, weapon) = fx.Shooter(make());
        // Aiming gives a crossbow no bolt, so without these calls the check for a held projectile
        // would fail.
        if (weapon is CrossbowController crossbow)
        {
            // The crossbowman's animation loads the bolt: create, set, reload, done.
            crossbow.CreateProjectile();
            crossbow.SetProjectile();
            crossbow.Reload();
            crossbow.ReloadFinish();
        }
        weapon.StartAiming();
        weapon.PullForce = 1f;
        fx.Step();
        // Read before Fire, because afterwards the weapon may hold nothing or a newly armed
        // projectile.
        var inHand = weapon.CreatedProjectile;
        Assert.True(inHand is not null, name + " holds nothing to fire");
        var expected = inHand!.SceneObject.Name;

        weapon.Fire(1f);
        fx.Step();
        var launched = WeaponFixture.Launched();
        var shot = Assert.Single(launched);
        Assert.Equal(expected, shot.SceneObject.Name);
        Assert.Same(shooter, shot.Owner);
        Assert.True(shot.RB!.Velocity.X > 5f, name + " shot does not fly forward");
        Assert.True(Vector3.Distance(shot.Transform.Position, shooter.ShootPoint!.Position) < 2f, name + " shot left from elsewhere");
        // Both an empty hand and a fresh projectile pass; only still holding a launched one fails.
        Assert.False(weapon.CreatedProjectile?.IsLaunched ?? false);
    }

    [Fact]
    public void A_multiple_arrow_bow_shoots_its_kinds_in_turn_and_starts_over()
    {
        using var fx = new WeaponFixture();
        var (_, bow) = fx.Shooter(BowTemplates.MultipleArrowBow());
        var names = new List<string>();
        // Four shots over three kinds: the fourth has to wrap round to the arrow.
        for (var i = 0; i < 4; i++)
        {
            bow.StartAiming();
            names.Add(bow.CreatedProjectile!.SceneObject.Name);
            bow.Fire(1f);
            fx.Step();
        }
        Assert.Equal(["Arrow(Clone)", "IceShard(Clone)", "EnergyBolt(Clone)", "Arrow(Clone)"], names);
    }

    [Fact]
    public void A_dual_thrower_alternates_hands_and_gives_the_shoot_point_back_after_the_second_hand_throw()
    {
        using var fx = new WeaponFixture();
        var (shooter, dual) = fx.Shooter(HeldWeaponTemplates.ThrowableDual(), kind: CharacterKind.Throwr);
        var point = shooter.ShootPoint!.Position;
        // Kept so that the second throw can be told apart from the first among the launched
        // projectiles.
        var first = dual.CreatedProjectile!;
        dual.Fire(1f);
        fx.Step(15);
        dual.Fire(1f);
        // No step comes between Fire and this check, so the shoot point must already be back when
        // Fire returns.
        Assert.Equal(point, shooter.ShootPoint.Position);
        var second = Assert.Single(WeaponFixture.Launched(), p => p != first);
        Assert.Equal(point.Y + ThrowableWeaponDual.SECOND_HAND_OFFSET, second.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_gun_holds_the_shooters_points_while_active_and_gives_them_back()
    {
        using var fx = new WeaponFixture();
        var (shooter, gun) = fx.Shooter(GunTemplates.Gun());
        Assert.Same(gun.ProjectileHolder, shooter.ShootPoint);
        Assert.Same(gun.ProjectileHolder, shooter.TrajectoryPoint);
        // No step follows, so the points must be handed back during deactivation itself.
        gun.SceneObject.SetActive(false);
        Assert.NotSame(gun.ProjectileHolder, shooter.ShootPoint);
        // The check above would also pass on null; the name pins down which point came back.
        Assert.Equal("ShootPoint", shooter.ShootPoint!.SceneObject.Name);
        Assert.Same(shooter.ShootPoint, shooter.TrajectoryPoint);
    }

    [Fact]
    public void A_crossbow_never_makes_a_bolt_or_a_preview_by_aiming_and_a_shot_without_one_still_ends()
    {
        using var fx = new WeaponFixture();
        var (_, crossbow) = fx.Shooter(GunTemplates.Crossbow());
        crossbow.StartAiming();
        crossbow.PullForce = 1f;
        fx.Step();
        Assert.Null(crossbow.CreatedProjectile);
        Assert.Null(crossbow.TrajectoryPositions);
        // With no bolt loaded, Fire must still clear the aiming state while launching nothing.
        crossbow.Fire(1f);
        Assert.False(crossbow.IsAiming);
        Assert.Empty(WeaponFixture.Launched());
    }

    [Fact]
    public void A_dropped_bow_falls_with_its_arrow_gone_inert_and_a_dropped_wand_loses_its_spell()
    {
        using var fx = new WeaponFixture();
        var (_, bow) = fx.Shooter(BowTemplates.Bow());
        bow.Rigidbody = bow.SceneObject.AddComponent<Engine.Physics.Body2D>();
        bow.StartAiming();
        var arrow = bow.CreatedProjectile!;
        bow.Drop();
        fx.Step();
        Assert.Null(bow.Transform.Parent);
        // The arrow loses its Projectile component but its scene object stays, unlike the wand's
        // spell below, which is destroyed whole.
        Assert.Null(arrow.GetComponent<Projectile>());
        Assert.False(arrow.SceneObject.IsDestroyed);

        var (_, wand) = fx.Shooter(MagicWeaponTemplates.Wand());
        wand.Rigidbody = wand.SceneObject.AddComponent<Engine.Physics.Body2D>();
        wand.StartAiming();
        // Holds the scene object, since its destruction is what gets checked after the drop.
        var spell = wand.CreatedProjectile!.SceneObject;
        wand.Drop();
        fx.Step();
        Assert.True(spell.IsDestroyed);
    }

    [Fact]
    public void A_staff_shoots_at_full_force_whatever_the_pull_and_re_arms_after_the_shot()
    {
        using var fx = new WeaponFixture();
        var (_, staff) = fx.Shooter(MagicWeaponTemplates.Staff(), kind: CharacterKind.Wizard);
        var spell = staff.CreatedProjectile!;
        staff.Fire(0.3f);
        fx.Step();
        var speed = spell.RB!.Velocity.Length();
        // If the pull counted, speed would be about 0.3 of this value. Precision 0 compares whole
        // numbers, leaving room for small differences after the step.
        Assert.Equal(Force.NumericValue / spell.RB.Mass, speed, 0);
        Assert.Null(staff.CreatedProjectile);
        fx.Step(20);
        Assert.NotNull(staff.CreatedProjectile);
    }

    [Fact]
    public void A_weapon_set_up_without_a_shooter_neither_charges_nor_previews_and_does_not_fail()
    {
        using var fx = new WeaponFixture();
        // Instantiated directly instead of through fx.Shooter, which leaves the bow without a
        // shooter.
        var bow = Engine.Scenes.SceneObject.Instantiate(BowTemplates.Bow());
        fx.Step();
        Assert.False(bow.AllowCharging);
        Assert.Empty(bow.TrajectoryPoints);
        bow.StartAiming();
        bow.PullForce = 1f;
        fx.Step();
        bow.Fire(1f);
        fx.Step();
        Assert.False(bow.IsAiming);
    }
}
