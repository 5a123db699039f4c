/*
 * Sends two beams towards the point of a critical hit, one from each side. Burst runs on each
 * damage event of the projectile, ignores ordinary hits and calls CreateProjectile twice; a tween
 * then carries each beam to the point and destroys it there.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>Answers its projectile's critical hit with two beams that sweep in from both sides to the hit point.</summary>
public class ProjectileOrbitalBeam : SceneComponent
{
    public SceneObject? Beam;
    public float SpawnDistance = 10f;
    public float Speed = 10f;
    public Ease Easing = Ease.Linear;
    public SceneObject? BeamEndParticle;
    public AudioEvent? SpawnSound;

    [NotCloned]
    private Projectile? _projectile;

    protected override void OnCreate() => _projectile = GetComponent<Projectile>();

    protected override void OnFirstFrame()
    {
        if (_projectile is not null)
        {
            _projectile.OnDamagedCharacter += Burst;
        }
    }

    protected override void OnDestroyed()
    {
        if (_projectile is not null)
        {
            _projectile.OnDamagedCharacter -= Burst;
        }
    }

    public void Burst(Projectile projectile, SceneObject target, Character character, DamageInfo record)
    {
        if (!record.IsCritical)
        {
            return;
        }
        var p = new Vector2(record.Position.X, record.Position.Y);
        var at = record.Position;
        // With a SpawnDistance of 10 and a hit at x = 4, the beams start at 14 and -6. Only the
        // second gets a callback, so the end particle appears once although two beams arrive.
        CreateProjectile(p + new Vector2(SpawnDistance, 0f), p, null);
        CreateProjectile(p - new Vector2(SpawnDistance, 0f), p, () =>
        {
            if (BeamEndParticle is not null)
            {
                Instantiate(BeamEndParticle, at, Quaternion.Identity);
            }
        });
        SpawnSound?.Play();
    }

    /// <summary>
    /// Returns null when no Beam is set, and the callback is then not called.
    /// </summary>
    public SceneObject? CreateProjectile(Vector2 point, Vector2 endpoint, Action? callback)
    {
        if (Beam is null)
        {
            return null;
        }
        var beam = Instantiate(Beam, new Vector3(point, 0f), Quaternion.Identity);
        // Owner and tag are handed over together, and only to a beam that can have an owner;
        // others keep the template's tag.
        if (beam.GetComponent<IOwnable>() is { } ownable && _projectile is not null)
        {
            ownable.Owner = _projectile.Owner;
            beam.Tag = _projectile.SceneObject.Tag;
        }
        // Speed is in units per second here, not a duration: 10 units at speed 10 take one second.
        beam.Transform.MoveTo(new Vector3(endpoint, 0f), Speed).SetSpeedBased().SetEase(Easing).LinkTo(beam, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() =>
            {
                Destroy(beam);
                callback?.Invoke();
            });
        return beam;
    }
}
