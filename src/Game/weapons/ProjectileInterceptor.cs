/*
 * Destroys projectiles handed to Intercept and cycles through ready, active and cooldown. The
 * first interception starts the active timer; its end raises OnDisabled and starts the cooldown
 * timer, whose end raises OnAvailable. Both states are read from the tween handles, not from
 * flags.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Weapons;

/// <summary>
/// A guard in a character's equipment that shoots incoming projectiles down with lightning: once set off it stays
/// active for <see cref="Duration"/>, then rests for <see cref="Cooldown"/>.
/// </summary>
public class ProjectileInterceptor : SceneComponent
{
    public float Duration;
    public float Cooldown;
    public bool ActiveOnFrozenOwner;
    public Transform? BoltStart;
    public LightningBoltController? BoltTemplate;
    public AudioEvent? BoltSounds;
    public SceneObject? CollisionParticle;
    public event Action? OnAvailable;
    public event Action? OnActive;
    public event Action? OnDisabled;
    private TweenHandle _duration;
    private TweenHandle _cooldown;

    public Character? Owner { get; private set; }

    public bool IsActive => Running(_duration, Duration);

    public bool IsOnCooldown => Running(_cooldown, Cooldown);

    /// <summary>
    /// A paused timer or a length of zero counts as not running, so a guard with zero Cooldown
    /// never reports a cooldown.
    /// </summary>
    private static bool Running(TweenHandle h, float length) => h.IsActive && h.IsPlaying && length > 0f;

    protected override void OnCreate() => Owner = GetComponentInParent<Character>(true);

    public void Intercept(Projectile projectile)
    {
        // Being active is no bar: within one active phase any number of projectiles can be shot
        // down.
        if (IsOnCooldown || (!ActiveOnFrozenOwner && Owner is { IsFrozen: true }) || projectile.Type == DamageType.Shadow
            || projectile.IgnoreDamage)
        {
            return;
        }
        if (BoltTemplate is not null)
        {
            var bolt = Instantiate(BoltTemplate, Transform);
            bolt.Init(BoltStart ?? Transform, projectile.Transform);
        }
        // Taken before the projectile is destroyed, because the particle is placed there
        // afterwards.
        var at = projectile.Transform.Position;
        projectile.DestroyProjectile(true, false);
        if (CollisionParticle is not null)
        {
            Instantiate(CollisionParticle, at, Quaternion.Identity);
        }
        BoltSounds?.Play();
        // Later interceptions do not extend the phase: with a Duration of 3, hits at 0 and 2
        // seconds still end it at 3.
        if (!IsActive)
        {
            OnActive?.Invoke();
            _duration = Tweens.DelayedCall(Duration, EndActive).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    private void EndActive()
    {
        OnDisabled?.Invoke();
        _cooldown = Tweens.DelayedCall(Cooldown, EndCooldown).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void EndCooldown() => OnAvailable?.Invoke();
}
