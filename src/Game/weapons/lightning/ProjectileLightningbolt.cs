/*
 * Answers each hit of its projectile with a bolt from the top edge of the view straight down to
 * the hit point, and with a second strike on the target for the projectile's damage.
 * SpawnLightning works out the points and deals the damage, while CreateLightning handles the
 * sound, effect and bolt.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons.Lightning;

/// <summary>Every hit of its projectile is struck again by a bolt from the top of the view.</summary>
public class ProjectileLightningbolt : SceneComponent
{
    public SceneObject? Effect;
    public AudioEvent? SoundEvent;
    public LightningBoltController? Lightning;
    public DamageInfo DamageInfo = new() { Type = DamageType.Lightning };

    [NotCloned]
    private Projectile? _projectile;

    protected override void OnCreate()
    {
        _projectile = GetComponent<Projectile>();
        if (_projectile is not null)
        {
            _projectile.OnHit += SpawnLightning;
        }
    }

    protected override void OnDestroyed()
    {
        if (_projectile is not null)
        {
            _projectile.OnHit -= SpawnLightning;
        }
    }

    public void SpawnLightning(Projectile projectile, SceneObject target, Vector2 hitPoint)
    {
        var top = CameraController.GetCameraBounds().Top;
        var origin = new Vector3(hitPoint.X, top, 0f);
        var point = new Vector3(hitPoint, 0f);
        CreateLightning(origin, point);
        // The bolt is drawn in any case; the damage needs a living target with a receiver above
        // it.
        if (target.IsAlive() && target.GetComponentInParent<IDamagable>(true) is { AffectedSceneObject: not null } receiver)
        {
            // Works on a copy, so the configured DamageInfo stays unchanged. With the hit at
            // height 2 and the view's top at 10, the velocity is (0, -8, 0), pointing down.
            receiver.TakeDamage(new DamageInfo(DamageInfo)
            {
                Position = point,
                Velocity = new Vector3(0f, hitPoint.Y - top, 0f),
                Damage = projectile.Damage,
            });
        }
    }

    public void CreateLightning(Vector3 originPoint, Vector3 targetPoint)
    {
        // Without a parent the holders stay where the hit happened, even if the target moves on.
        var from = new SceneObject("Origin_Holder");
        from.Transform.Position = originPoint;
        var to = new SceneObject("Target_Holder");
        to.Transform.Position = targetPoint;
        SoundEvent?.Play();
        if (Effect is not null)
        {
            Instantiate(Effect, targetPoint, Quaternion.Identity);
        }
        // With no bolt there is no OnEnd to remove the holders, so they go at once.
        if (Lightning is null)
        {
            Destroy(from);
            Destroy(to);
            return;
        }
        var bolt = Instantiate(Lightning);
        bolt.DelayToDestroy = 0.3f;
        bolt.Init(from.Transform, to.Transform);
        bolt.OnEnd += () =>
        {
            Destroy(from);
            Destroy(to);
        };
    }
}
