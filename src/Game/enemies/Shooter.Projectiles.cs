/*
 * Creates the shooter's projectiles and works out where and how hard they are thrown.
 * CreateProjectile finds a template and a point, or takes the projectile of a ranged weapon, and
 * Prepare binds it to the shooter; it also picks the launch sound that ReleaseAttack plays later.
 * At release a GetHitPoint overload turns target and hit chance into a point, and LaunchProjectile
 * turns that point into a force.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Enemies;

public partial class Shooter
{
    /// <summary>
    /// Scratch list for one GetHitPoint call, shared by all shooters and emptied before the call
    /// returns.
    /// </summary>
    private static readonly List<Bodypart> _visibleParts = [];

    /// <summary>One projectile from a template (or from the ranged weapon), held at its point and bound to the character.</summary>
    public virtual Projectile? CreateProjectile(int n)
    {
        // An n below 1 takes a random template and point; from 1 up, n picks the nth of each, and
        // past the end the weapon's default projectile or the character's ShootPoint steps in.
        // With two Projectiles and three ShootPoints, n = 3 gives the weapon's default projectile
        // at the third point.
        Projectile? template = null;
        Transform? point;
        Projectile? projectile = null;
        var weapon = CharacterShooter?.RangedWeapon;
        if (n < 1)
        {
            if (Projectiles.Count > 0)
            {
                template = Projectiles[GameRandom.Range(0, Projectiles.Count)];
                // The point chosen by PrepareAttack comes first, so the projectile appears where
                // the charge effect was shown.
                point = _attackShootPoint ?? RandomActiveShootPoint() ?? CharacterShooter?.ShootPoint ?? Transform;
                _launchSound = template.LaunchSound ?? ProjectileLaunchSound;
            }
            else if (weapon is not null)
            {
                return Prepare(FromWeapon(weapon));
            }
            else
            {
                // With neither templates nor a weapon, a projectile already placed under the
                // ShootPoint is used as it stands. It skips Prepare, so neither its damage nor its
                // owner is set here and OnProjectileCreated is not raised.
                return CharacterShooter?.ShootPoint?.SceneObject.GetComponentInChildren<Projectile>(true);
            }
        }
        else if (Projectiles.Count > 0)
        {
            template = n <= Projectiles.Count ? Projectiles[n - 1] : weapon?.DefaultProjectile;
            point = n <= ShootPoints.Count ? ShootPoints[n - 1] : CharacterShooter?.ShootPoint ?? Transform;
            // Here a weapon's sound goes before the template's, while the random case above does
            // not ask the weapon at all.
            _launchSound = weapon is not null ? weapon.ShootSound : template?.LaunchSound ?? ProjectileLaunchSound;
        }
        else
        {
            // Without templates, a weapon placed under the nth shoot point goes before the
            // character's own ranged weapon.
            var under = n <= ShootPoints.Count ? ShootPoints[n - 1].SceneObject.GetComponentInChildren<RangedWeapon>(true) : null;
            if ((under ?? weapon) is not { } source)
            {
                return null;
            }
            return Prepare(FromWeapon(source));
        }
        if (template is null)
        {
            return null;
        }
        projectile = ProjectilePool.Take(template, point);
        projectile.Transform.ResetScaleToTemplate();
        return Prepare(projectile);
    }

    private Projectile? FromWeapon(RangedWeapon weapon)
    {
        // A projectile the weapon already holds is reused instead of making a second one.
        if (weapon.CreatedProjectile is null)
        {
            weapon.CreateProjectile();
        }
        _launchSound = weapon.ShootSound;
        return weapon.CreatedProjectile;
    }

    private Projectile? Prepare(Projectile? projectile)
    {
        if (projectile is null)
        {
            return null;
        }
        projectile.Damage = CharacterShooter?.Damage ?? 0f;
        projectile.Init(CharacterShooter, null);
        // The shooter plays the launch sound itself.
        projectile.LaunchSound = null;
        // A Kinematic body takes part in the simulation while held but is not moved by gravity or
        // forces.
        if (CanDestroyProjectile && projectile.RB is { } body)
        {
            body.Simulated = true;
            body.BodyType = BodyType2D.Kinematic;
            projectile.IsStack = false;
        }
        // Raised last, so that listeners receive a projectile with its damage, owner and body
        // already set.
        OnProjectileCreated?.Invoke(projectile);
        return projectile;
    }

    /// <summary>Launches on a ballistic arc, or at the fixed speed (always for a body without gravity).</summary>
    public void LaunchProjectile(Projectile projectile, Vector3 point)
    {
        // The fixed speed is used only without gravity or with a zero ProjectileArc. With the
        // default arc of 30 and 60, a ProjectileSpeed of 20 has no effect on a body with gravity.
        // A projectile without a body counts as gravity 1 and mass 1.
        var position = projectile.Transform.Position;
        var g = projectile.RB?.GravityScale ?? 1f;
        var m = projectile.RB?.Mass ?? 1f;
        Vector3 force;
        if (g == 0f || (ProjectileSpeed > 0f && ProjectileArc == Vector2.Zero))
        {
            force = ExtensionMethods.HitTargetBySpeed(position, point, g, m, ProjectileSpeed, out _);
        }
        else
        {
            var f = ExtensionMethods.HitTargetByArc(position, point, g, m, ProjectileArc.X, ProjectileArc.Y);
            force = new Vector3(f.X, f.Y, 0f);
        }
        if (PassesOwnBody)
        {
            projectile.PassOwnerBody();
        }
        projectile.Launch(force, true);
    }

    /// <summary>A hit aims 0 to 4 above the point; a miss 7 to 9 above or 3 to 5 below.</summary>
    public static Vector3 GetHitPoint(Vector3 point, float hitChance)
    {
        // A hitChance of 0 can only miss; the overload for characters passes it to force one after
        // its own roll has failed.
        if (GameRandom.Value < hitChance)
        {
            return point + new Vector3(0f, GameRandom.Range(0f, 4f), 0f);
        }
        return point + new Vector3(0f, GameRandom.Value < 0.5f ? GameRandom.Range(7f, 9f) : -GameRandom.Range(3f, 5f), 0f);
    }

    public static Vector3 GetHitPoint(Character character, float hitChance)
    {
        if (GameRandom.Value >= hitChance)
        {
            return GetHitPoint(character.Transform.Position, 0f);
        }
        if (character.StickmanBodyparts is not { } registry)
        {
            return character.Transform.Position;
        }
        // A hit aims at a random living body part inside the view, so a half-hidden target is shot
        // where it shows. With no such part, it aims at the character's own position.
        _visibleParts.Clear();
        for (var i = 0; i < registry.AllBodyparts.Count; i++)
        {
            var part = registry.AllBodyparts[i];
            if (part.IsAlive() && !CameraController.IsPointOutsideView(part.Transform.Position, true))
            {
                _visibleParts.Add(part);
            }
        }
        var aim = _visibleParts.Count == 0 ? character.Transform.Position : _visibleParts[GameRandom.Range(0, _visibleParts.Count)].Transform.Position;
        _visibleParts.Clear();
        return aim;
    }

    public Vector3 GetHitPoint(float hitChance)
    {
        // While _targetFound is set, the shot goes at the target chosen at the trigger; otherwise
        // a new one is picked. If there is none, or it has died, the last known position is used.
        var target = _targetFound ? _target : _target = GetTarget();
        return target is not null && target.IsAlive() ? GetHitPoint(target, hitChance) : GetHitPoint(_lastTargetPosition, hitChance);
    }

    public Vector3 GetHitPoint(Projectile projectile, float hitChance)
    {
        if (_target is not { } target || !target.IsAlive())
        {
            return GetHitPoint(_lastTargetPosition, hitChance);
        }
        if (target.GetComponent<Walker>() is not { } walker)
        {
            return GetHitPoint(target, hitChance);
        }
        var predicted = PredictPosition(projectile, walker);
        // A prediction can land behind the shooter when the target walks past it. Unless shooting
        // backwards is allowed, the stored position is used instead.
        return GetHitPoint(IsBehind(predicted) && !CanShootBackwards ? _lastTargetPosition : predicted, hitChance);
    }

    /// <summary>Where a walking target will be when the projectile gets there.</summary>
    public Vector3 PredictPosition(Projectile projectile, Walker walker)
    {
        // Estimates the flight time as straight distance divided by launch speed, which is force
        // over mass, and moves the target on by that time. With a distance of 20, a force of 40
        // and a mass of 2, the speed is 20 and the time 1; a walker at speed 3 with facing -1 is
        // then expected 3 further left.
        var at = walker.Transform.Position;
        if (walker.MovementSpeed <= 0f)
        {
            return at;
        }
        var from = projectile.Transform.Position;
        var g = projectile.RB?.GravityScale ?? 1f;
        var m = projectile.RB?.Mass ?? 1f;
        var force = ExtensionMethods.HitTargetByArc(from, at, g, m, ProjectileArc.X, ProjectileArc.Y);
        // The lower bound on the mass prevents a division by zero.
        var speed = force.Length() / MathF.Max(m, 0.0001f);
        var time = speed > 0f ? Vector3.Distance(from, at) / speed : 0f;
        var facing = walker.Character?.Facing ?? 1;
        return at + new Vector3(time * walker.MovementSpeed * facing, 0f, 0f);
    }

    /// <summary>
    /// A point at exactly the shooter's x is not behind it. Without a CharacterShooter the facing
    /// counts as right.
    /// </summary>
    protected bool IsBehind(Vector3 point)
    {
        var facing = CharacterShooter?.Facing ?? 1;
        return facing > 0 ? point.X < Transform.Position.X : point.X > Transform.Position.X;
    }
}
