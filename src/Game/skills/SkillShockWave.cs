/*
 * Grows a circle collider by tween from nothing to Size and handles whatever it overlaps. Expand
 * sets the radius each update and winds the particles down near the end, while a separate timer
 * calls FinishSkill after Duration. OnOverlapBegin filters by tag and layer, then sends
 * projectiles to HitProjectile and deals damage to other receivers, remembering those already
 * hurt. FinishSkill detaches the object and destroys it only once the ring has had time to finish
 * growing.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Extensions;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A ring that grows from the caster to <see cref="Size"/> within the skill's duration, damages everything it reaches
/// once, and pushes hostile projectiles away or destroys the breakable ones.
/// </summary>
public class SkillShockWave : Skill
{
    public ParticleSystem? Particles;
    public CircleCollider2D? CircleCol;
    public DamageInfo DamageInfo = new();
    public float Size = 1f;
    public float PushForce;
    public bool DestroyProjectiles;
    public bool DestroyAllProjectiles;
    public SceneObject? DestroyParticle;

    [NotCloned]
    private TweenHandle _expandTween;

    [NotCloned]
    private TweenHandle _duration;

    /// <summary>
    /// Receivers that accepted damage, keyed by affected object, so a body made of several
    /// colliders is hurt once.
    /// </summary>
    [NotCloned]
    private readonly HashSet<SceneObject> _affectedObjects = [];

    [NotCloned]
    private float _elapsed;

    [NotCloned]
    private bool _particlesEnding;

    /// <summary>The ring's current radius (the local scale of its collider).</summary>
    public float Radius => CircleCol is null ? 0f : CircleCol.Transform.LocalScale.X;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        if (CircleCol is not null)
        {
            // At zero scale the ring covers nothing until the cast starts it growing.
            CircleCol.Transform.LocalScale = Vector3.Zero;
            CircleCol.SceneObject.Tag = SceneObject.Tag;
        }
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        Particles?.Play(true);
        _elapsed = 0f;
        _particlesEnding = false;
        _expandTween.Kill();
        _expandTween = Tweens.Value(0f, Size, Duration, Expand).OnComplete(ExpandComplete).LinkTo(SceneObject);
        _duration.Kill();
        _duration = Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject);
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        // After an early finish the timer has nothing left to do; the expansion tween is
        // deliberately left running.
        _duration.Kill();
        if (SceneObject.IsDestroyed)
        {
            return;
        }
        // Detached with its world position kept, so the ring does not vanish if its former parent
        // is destroyed.
        Transform.SetParent(null, true);
        // An early finish (the caster's death) still lets the ring grow to its end.
        var delay = _expandTween.IsActive ? Duration - _elapsed + 0.05f : 0.05f;
        // With a Duration of 2 and 0.5 seconds elapsed, the object stays for 1.55 seconds; a ring
        // already full goes after 0.05.
        Destroy(SceneObject, delay);
    }

    private void Expand(float r)
    {
        // The tween supplies only a radius, so time is summed here for the particle ending and for
        // the delay in FinishSkill.
        _elapsed += Engine.Loop.Time.DeltaTime;
        if (CircleCol is not null)
        {
            CircleCol.Transform.LocalScale = new Vector3(r, r, r);
        }
        var left = Duration - _elapsed;
        // Runs once per cast, on the first update with half a second or less remaining; a Duration
        // under 0.5 triggers it at the first update. The time left is converted to particle time:
        // 0.4 seconds at simulation speed 2 is passed as 0.8.
        if (!_particlesEnding && left <= 0.5f && Particles is not null)
        {
            _particlesEnding = true;
            Particles.EndParticles(MathF.Max(left, 0f) * Particles.SimulationSpeed, true);
        }
        if (DebugDraw.Enabled && CircleCol is not null)
        {
            DebugDraw.Circle(CircleCol.Transform.Position, r, Color.Red);
        }
    }

    private void ExpandComplete()
    {
        if (Particles is null)
        {
            return;
        }
        // Taken off the skill first, so destroying the skill's object does not remove particles
        // still on screen.
        Particles.Transform.SetParent(null, true);
        Particles.Stop(true);
    }

    protected override void OnOverlapBegin(Collider2D other)
    {
        // Skips the caster's own side by tag, and layers whose bit is not in the mask: layer 3
        // needs bit value 8 set.
        if (other.SceneObject.CompareTag(SceneObject.Tag) || (Settings.ExplosionMask & (1 << other.SceneObject.Layer)) == 0)
        {
            return;
        }
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        var point = Physics2D.ClosestPoint(here, other);
        var away = new Vector2(other.Transform.Position.X, other.Transform.Position.Y) - here;
        // With the centres on the same spot there is no direction to normalize; zero is used, and
        // the push then has no strength.
        var direction = away.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(away);
        // Each hit gets its own copy, so the shared DamageInfo template keeps its configured
        // values.
        var record = new DamageInfo(DamageInfo)
        {
            IsExplosion = true,
            Owner = Character,
            Damage = Character.IsAlive() ? Character!.Damage : 0f,
            Position = new Vector3(point, 0f),
            Velocity = new Vector3(direction * PushForce, 0f),
        };
        // Projectiles are handled apart and return here, so they never reach TakeDamage below.
        if (other.GetComponentInParent<Projectile>(true) is { } projectile)
        {
            HitProjectile(projectile, point, direction);
            return;
        }
        // A receiver is recorded only when TakeDamage returns true, so one that refused the hit
        // can be tried again at a later overlap.
        if (other.GetComponentInParent<IDamagable>(true) is { AffectedSceneObject: { } affected } receiver
            && !_affectedObjects.Contains(affected) && receiver.TakeDamage(record))
        {
            _affectedObjects.Add(affected);
        }
    }

    private void HitProjectile(Projectile projectile, Vector2 point, Vector2 direction)
    {
        // With this off, projectiles are not pushed either; they pass through the ring untouched.
        if (!DestroyProjectiles)
        {
            return;
        }
        // Tested before DestroyAllProjectiles, so a multilife fireball takes one hit even when
        // everything else is destroyed outright.
        if (projectile is MultilifeFireballController multilife)
        {
            multilife.TakeHit();
            return;
        }
        if (DestroyAllProjectiles || projectile is FireballController or RocketController or DynamiteController
            || projectile is SpearController { IsGiantSpear: true })
        {
            projectile.DestroyProjectile();
            if (DestroyParticle is not null)
            {
                Instantiate(DestroyParticle, new Vector3(point, 0f), Quaternion.Identity);
            }
            return;
        }
        if (projectile.RB is { } rb)
        {
            // The old motion is cancelled first, so the impulse alone sets the new course.
            rb.Velocity = Vector2.Zero;
            rb.AddForce(direction * PushForce, ForceMode2D.Impulse);
        }
        // A pushed projectile no longer belongs to whoever fired it, and in hotseat play it also
        // stops sparing friendly targets.
        projectile.Owner = null;
        if (ScenesLoader.IsHotseat)
        {
            projectile.SkipFriendlyTargets = false;
        }
    }
}
