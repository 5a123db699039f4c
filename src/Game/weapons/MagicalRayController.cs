/*
 * Holds the beam's settings, its lifetime, its sounds and its drawing. Init detaches the ray from
 * the weapon, starts the swaying and runs a first update; after that OnLateTick follows the
 * weapon, updates the beam, breaks projectiles and redraws, in that order. StopBeam switches the
 * beam off without destroying the ray, so it can start again when UpdateBeam allows it. Delayed
 * calls reset the flags that pace damage and attack events.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Dialogue;
using Varnhold.UI.Localization;

namespace Varnhold.Weapons;

/// <summary>
/// A beam from the weapon's tip for as long as its shooter aims: it grows, sweeps up and down, stops at the first
/// solid target and blasts round that point a few times per second, paid for with mana; firing ends it.
/// </summary>
public partial class MagicalRayController : Projectile
{
    public const float LENGTH = 75f;
    public const float GROWTH = 200f;
    private const float DEFAULT_HITS_PER_SECOND = 4f;

    public float HitsPerSecond = DEFAULT_HITS_PER_SECOND;
    public float ManaCostPerSecond = 10f;
    public float ExplosionRadius = 4f;
    public DamageInfo DamageInfo = new();
    public Transform? RayTransform;
    /// <summary>
    /// The sway goes from plus to minus this angle, so the default of 10 covers 20 degrees.
    /// </summary>
    public float RayRotateAngles = 10f;
    public Transform? PointStart;
    public Transform? PointEnd;
    public List<LineRenderer> BeamLines = [];
    public List<ParticleSystem> Particles = [];
    public AudioEvent? RaySound;
    public float AccuracyCheckTime = 3f;
    public SceneObject? ProjectileDestroyParticle;
    public AudioEvent? ProjectileDestroySound;

    [NotCloned] private bool _isActive;
    [NotCloned] private bool _hitSomething;
    /// <summary>
    /// True from a blast until DamageTickDone; no new blast happens meanwhile.
    /// </summary>
    [NotCloned] private bool _damaged;
    /// <summary>
    /// Says that a new window is due, while _accuracyCheckHit says that the current window may
    /// still report a hit.
    /// </summary>
    [NotCloned] private bool _accuracyCheck;
    [NotCloned] private bool _accuracyCheckHit;
    [NotCloned] private Character? _lastHittedCharacter;
    [NotCloned] private AudioSource? _soundSource;
    [NotCloned] private AudioSource? _impactSoundSource;
    [NotCloned] private Transform? _follow;

    public bool IsActive => _isActive;

    public bool HitSomething => _hitSomething;

    public Vector3 BeamDirection
    {
        // Zero when the beam has no length, since normalizing a zero vector would give NaN, which
        // would spread into the damage velocity and the sweep.
        get
        {
            if (PointStart is null || PointEnd is null)
            {
                return Vector3.Zero;
            }
            var d = PointEnd.Position - PointStart.Position;
            return d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        }
    }

    // A tick rate of zero or less would divide by zero; the usual rate stands in.
    private float TickRate => HitsPerSecond > 0f ? HitsPerSecond : DEFAULT_HITS_PER_SECOND;

    public override void Init(Character? owner, RangedWeapon? weapon)
    {
        base.Init(owner, weapon);
        // It follows the weapon without being its child.
        _follow = weapon?.Transform;
        // Keeps the world placement while leaving the parent; from here on only Follow ties the
        // ray to the weapon.
        Transform.SetParent(null, true);
        Follow();
        if (owner.IsAlive() && owner!.MP.Value < ManaCostPerSecond)
        {
            ShowOutOfManaPopup();
        }
        StartRotatingAnimation(new Vector3(0f, 0f, RayRotateAngles));
        UpdateBeam();
        UpdateParticles();
        // Set after the first UpdateBeam, so the first attack event waits for the first late tick
        // that has an active beam.
        _accuracyCheck = true;
    }

    public override void Launch(Vector3 force, bool isImpulse) => Destroy(SceneObject);

    protected override void WriteDamageInfo(DamageInfo info)
    {
        // The copy comes first because it would overwrite the fields set below it. A living
        // owner's damage replaces the ray's own, and the velocity is 20 along the beam, or zero
        // for a beam without length.
        info.CopyFrom(DamageInfo);
        info.Owner = Owner;
        info.Damage = Owner.IsAlive() ? Owner!.Damage : Damage;
        info.Velocity = BeamDirection * 20f;
        info.Projectile = this;
    }

    public void ShowOutOfManaPopup()
    {
        if (Owner.IsAlive())
        {
            DialogueManager.ShowMessage(Owner!.Transform.Position + new Vector3(0f, 3f, 0f), Owner.Transform, Strings.NotEnoughMP);
        }
    }

    protected override void OnLateTick()
    {
        // A ray created without a weapon lives on; only a weapon that was there and is gone ends
        // it.
        if ((ThisWeapon is not null && !ThisWeapon.IsAlive()) || !Owner.IsAlive() || Owner!.IsDead)
        {
            Destroy(SceneObject);
            return;
        }
        // The placement is taken before the beam is worked out, and the drawing comes last, so
        // that the lines show this frame's cut and not the previous one.
        Follow();
        UpdateBeam();
        DestroyProjectiles();
        UpdateParticles();
    }

    private void Follow()
    {
        if (_follow.IsAlive())
        {
            Transform.Position = _follow!.Position;
            Transform.Rotation = _follow.Rotation;
        }
    }

    public void StartRotatingAnimation(Vector3 angles)
    {
        if (RayTransform is null)
        {
            return;
        }
        // Each turn takes one second and starts the next with the opposite angle, so the sway has
        // no end of its own; the link ties it to the ray's object.
        RayTransform.LocalRotateTo(angles, 1f).SetEase(Ease.InOutSine).LinkTo(SceneObject)
            .OnComplete(() => StartRotatingAnimation(-angles));
    }

    /// <summary>
    /// Called on every active frame, so a source already held is kept instead of starting the sound
    /// again.
    /// </summary>
    public void PlaySound() => _soundSource ??= RaySound?.Play(true);

    public void StopSound()
    {
        _soundSource?.Stop();
        // Forgetting the source is what lets PlaySound start a new one.
        _soundSource = null;
    }

    public void PlayImpactSound() => _impactSoundSource ??= CollisionSound?.Play(true);

    public void StopImpactSound()
    {
        _impactSoundSource?.Stop();
        _impactSoundSource = null;
    }

    private void StopBeam()
    {
        if (PointEnd is not null && PointStart is not null)
        {
            // Pulling the end back to the start makes the next beam grow from nothing.
            PointEnd.Position = PointStart.Position;
        }
        _isActive = false;
        StopSound();
        StopImpactSound();
    }

    /// <summary>
    /// Opens the next blast and forgets who was hit, so the same target can be damaged again.
    /// </summary>
    private void DamageTickDone()
    {
        _damaged = false;
        _affectedObjects.Clear();
    }

    /// <summary>
    /// At 4 hits per second the next blast may come after 0.25 s.
    /// </summary>
    private void ScheduleTick() => this.Invoke(1f / TickRate, DamageTickDone);

    private void ScheduleAccuracyCheck() => this.Invoke(AccuracyCheckTime, () => _accuracyCheck = true);

    public void UpdateParticles()
    {
        if (PointStart is null || PointEnd is null)
        {
            return;
        }
        PointEnd.SceneObject.SetActive(_isActive);
        var a = PointStart.Position;
        var b = PointEnd.Position;
        for (var i = 0; i < BeamLines.Count; i++)
        {
            BeamLines[i].PositionCount = 2;
            BeamLines[i].SetPosition(0, a);
            BeamLines[i].SetPosition(1, b);
        }
        var length = Vector3.Distance(a, b);
        for (var i = 0; i < Particles.Count; i++)
        {
            // The shape is stretched to the beam and centred on its middle: a beam of 30 gets a
            // scale of 30 and an offset of 15.
            Particles[i].Shape.Scale = new Vector2(length, 1f);
            Particles[i].Shape.Position = new Vector2(length / 2f, 0f);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // No UpdateBeam follows destruction, so sources still held have to be stopped here.
        StopSound();
        StopImpactSound();
    }
}
