using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Opens a portal ahead of the caster and shoots a set of weaving skulls out of it; the cast ends with the shot and the
/// portal closes a second later.
/// </summary>
public class SkillBurningSkulls : Skill
{
    public const float PORTAL_CLOSE_DELAY = 1f;

    public Projectile[] Projectiles = [];
    public float PortalSpawnTime = 0.15f;
    public float LaunchDelay = 0.15f;
    public float LaunchDistance = 5f;
    public SceneObject? SpawnParticle;

    [NotCloned] protected CharacterShooter? _shooter;
    [NotCloned] protected Vector3 _shootPoint;
    [NotCloned] protected Vector3 _shootDirection;
    [NotCloned] private readonly List<Projectile> _createdProjectiles = [];
    [NotCloned] private SceneObject? _portal;
    [NotCloned] private Vector3 _portalScale;
    [NotCloned] private bool _closing;

    /// <summary>The skulls this skill object has shot.</summary>
    public IReadOnlyList<Projectile> CreatedProjectiles => _createdProjectiles;

    public SceneObject? Portal => _portal;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _shooter = character as CharacterShooter;
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (_shooter is not { IsDead: false })
        {
            FinishSkill();
            return;
        }
        SetShootPoint();
        if (SpawnParticle is null)
        {
            Tweens.DelayedCall(LaunchDelay, Shoot).LinkTo(SceneObject);
            return;
        }
        _portal = Instantiate(SpawnParticle, _shootPoint, Quaternion.Identity);
        if (_shootDirection.LengthSquared() > 0f)
        {
            _portal.Transform.Right = _shootDirection;
        }
        _portalScale = _portal.Transform.LocalScale;
        _portal.Transform.LocalScale = Vector3.Zero;
        var open = _portalScale with { X = _portalScale.X * _shooter.Facing };
        _portal.Transform.ScaleTo(open, PortalSpawnTime).LinkTo(_portal).OnComplete(Opened);
    }

    private void Opened() => Tweens.DelayedCall(LaunchDelay, Shoot).LinkTo(SceneObject);

    private void Shoot()
    {
        if (_shooter is { IsDead: false } caster)
        {
            Projectile? first = null;
            for (var i = 0; i < Projectiles.Length; i++)
            {
                // Placed in the portal's own frame, so a mirrored portal mirrors the skulls and they fly back along its axis.
                var p = Instantiate(Projectiles[i].SceneObject, _portal?.Transform).GetComponent<Projectile>()!;
                p.Transform.Position = _shootPoint;
                p.Damage = caster.Damage;
                p.IsClone = true;
                p.Init(caster, null);
                if (_shootDirection.LengthSquared() > 0f)
                {
                    p.Transform.Right = _shootDirection;
                }
                if (p.GetComponent<HelixProjectile>() is { } helix)
                {
                    helix.Index = i + 1;
                }
                _createdProjectiles.Add(p);
                if (first is null)
                {
                    first = p;
                }
                else
                {
                    p.MakeCloneOf(first, false);
                }
                p.Launch(Vector3.Zero, true);
            }
        }
        FinishSkill();
    }

    public override void FinishSkill()
    {
        base.FinishSkill();
        // Also when the caster's death ends the cast before the shot: the portal never stays open.
        if (_portal.IsAlive() && !_closing)
        {
            _closing = true;
            var portal = _portal!;
            portal.Transform.KillTweens();
            portal.Transform.ScaleTo(Vector3.Zero, PortalSpawnTime).SetDelay(PORTAL_CLOSE_DELAY).LinkTo(portal).OnComplete(() => ClosePortal(portal));
        }
    }

    private static void ClosePortal(SceneObject portal)
    {
        if (portal.GetComponentInChildren<ParticleSystem>() is { } particles)
        {
            particles.Stop();
        }
        Destroy(portal, PORTAL_CLOSE_DELAY);
    }

    /// <summary>The portal stands ahead of the shoot point and the skulls fly straight ahead out of it.</summary>
    protected virtual void SetShootPoint()
    {
        // A hero's hand points wherever it last aimed, often at the ground: the portal opens level with it instead.
        var point = _shooter!.ShootPoint ?? _shooter.Transform;
        var ahead = _shooter.Transform.Right;
        _shootPoint = point.Position + (LaunchDistance * ahead * _shooter.Facing);
        _shootDirection = ahead;
    }
}
