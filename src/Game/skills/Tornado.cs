/*
 * Expand grows the damage box during the charge, Move releases the tornado, and End runs on
 * arrival or when called from outside. The box is a child collider whose height SetSize controls.
 * While it overlaps something, OnOverlapStay either deals damage or passes a projectile to Handle.
 * Hit targets are held in two lists with their expiry times, and OnFixedTick clears them out.
 * Owner has to be set before the first frame, when damage and tag are taken from it.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A tornado that grows at its caster while the skill charges, then travels across the field: it hits each thing of
/// the other side at most once per <see cref="HitResetTime"/>, knocks light shots away and destroys heavy ones.
/// </summary>
public class Tornado : SceneComponent, IOwnable
{
    /// <summary>
    /// The world x where the travel ends, whichever way the caster faces.
    /// </summary>
    public const float GOAL_X = 50f;
    public const float SOUND_FADE = 0.2f;
    public const string TRIGGERS_LAYER = "ProjectilesTriggers";

    public float Speed = 8f;
    public float StartSize = 1f;
    public float MaxSize = 4f;
    public DamageInfo DamageInfo = new();
    public float HitResetTime = 1f;
    public AudioEvent? LaunchEvent;
    public AudioEvent? FlyEvent;
    /// <summary>
    /// Seconds between the launch and the start of the travel sound.
    /// </summary>
    public float delay = 1f;

    [NotCloned] private BoxCollider2D? _collider;
    [NotCloned] private ParticleSystem? _particle;
    [NotCloned] private TweenHandle _expandTween;
    [NotCloned] private TweenHandle _moveTween;
    [NotCloned] private TweenHandle _soundDelay;
    [NotCloned] private AudioSource? _flyAS;
    /// <summary>
    /// Runs parallel to _affectedUntil: the same index is the same target, so entries must be added
    /// and removed in both together.
    /// </summary>
    [NotCloned] private readonly List<SceneObject> _affectedObjects = [];
    [NotCloned] private readonly List<float> _affectedUntil = [];
    [NotCloned] private Action<float>? _grow;
    [NotCloned] private Action? _end;
    [NotCloned] private Action? _startSound;
    [NotCloned] private Action? _drawBox;
    /// <summary>
    /// -1 means the layer has not been looked up yet.
    /// </summary>
    [NotCloned] private int _triggersLayer = -1;
    [NotCloned] private bool _ended;

    public Character? Owner { get; set; }

    /// <summary>The height of the damage box now.</summary>
    public float Size => _collider?.Transform.LocalScale.Y ?? 0f;

    public bool IsMoving => _moveTween.IsActive;

    /// <summary>The travel sound once it has started.</summary>
    public AudioSource? FlySource => _flyAS;

    /// <summary>Things hit within the last <see cref="HitResetTime"/>.</summary>
    public int AffectedCount => _affectedObjects.Count;

    protected override void OnCreate()
    {
        _particle = GetComponentInChildren<ParticleSystem>(true);
        _collider = GetComponentInChildren<BoxCollider2D>(true);
        SetSize(StartSize);
    }

    protected override void OnFirstFrame()
    {
        if (Owner.IsAlive())
        {
            // Read once, so later changes to the owner's base damage do not reach a tornado that
            // already exists.
            DamageInfo.Damage = Owner!.BaseDamage.Value;
            SceneObject.Tag = Owner.SceneObject.Tag;
            if (_collider is not null)
            {
                _collider.SceneObject.Tag = Owner.SceneObject.Tag;
            }
        }
    }

    private void SetSize(float size)
    {
        if (_collider is null)
        {
            return;
        }
        var t = _collider.Transform;
        var scale = t.LocalScale;
        t.LocalScale = new Vector3(scale.X, size, scale.Z);
        var at = t.LocalPosition;
        // The centre is raised by half the height so that the box grows upwards from the ground.
        // For a box one unit high without offset, size 4 puts the centre at 2 and spans 0 to 4.
        t.LocalPosition = new Vector3(at.X, size * 0.5f, at.Z);
    }

    /// <summary>Grows the damage box from <see cref="StartSize"/> to <see cref="MaxSize"/> over the charge.</summary>
    public void Expand(float duration)
    {
        if (_collider is null)
        {
            return;
        }
        _grow ??= SetSize;
        _expandTween.Kill();
        // A negative duration is treated as zero.
        _expandTween = Tweens.Value(StartSize, MaxSize, MathF.Max(duration, 0f), _grow).SetEase(Ease.Linear)
            .LinkTo(_collider.SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    /// <summary>Lets go: the tornado travels to the far side and dies down there.</summary>
    public void Move()
    {
        // The box keeps the height it has reached, so an early release sends out a smaller
        // tornado.
        _expandTween.Kill();
        LaunchEvent?.Play();
        _startSound ??= StartSound;
        _soundDelay = Tweens.DelayedCall(delay, _startSound, true).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        _end ??= End;
        _drawBox ??= DrawBox;
        // Speed-based, so Speed is units per second and not a duration: from x = -10 at speed 8
        // the 60 units take 7.5 seconds. It runs on the fixed update, in step with the physics
        // that reports the overlaps.
        _moveTween = Transform.MoveXTo(GOAL_X, Speed).SetSpeedBased().SetUpdate(UpdateKind.Fixed).SetEase(Ease.Linear)
            .OnUpdate(_drawBox).OnComplete(_end).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        // Emitters that have nothing alive now were only for the wind-up.
        if (_particle is not null)
        {
            StopIdle(_particle.Transform);
        }
    }

    private static void StopIdle(Transform t)
    {
        // Each system is judged and stopped on its own, since the recursion visits the children;
        // an idle parent must not silence a child that is still emitting.
        if (t.SceneObject.GetComponent<ParticleSystem>() is { } system && !system.IsAlive(false))
        {
            system.Stop(false);
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            StopIdle(t.GetChild(i));
        }
    }

    private void StartSound()
    {
        if (FlyEvent is not null && !_ended)
        {
            // The source is kept so that End can fade it out.
            _flyAS = FlyEvent.Play(true);
        }
    }

    private void DrawBox()
    {
        if (DebugDraw.Enabled && _collider is not null)
        {
            var t = _collider.Transform;
            DebugDraw.Box(t.Position + new Vector3(_collider.Offset, 0f), _collider.Size * new Vector2(MathF.Abs(t.LossyScale.X), t.LossyScale.Y), Color.Red);
        }
    }

    /// <summary>Dies down: the swirl plays out on its own, the sound fades and the tornado goes.</summary>
    public void End()
    {
        if (_ended)
        {
            return;
        }
        // Set before the clean-up, so a second call returns at once and the sound cannot start any
        // more.
        _ended = true;
        _moveTween.Kill();
        _soundDelay.Kill();
        if (_particle is { IsDestroyed: false })
        {
            // The swirl leaves the hierarchy before the object is destroyed; as a child it would
            // vanish with it.
            _particle.Transform.SetParent(null, true);
            _particle.Stop(true);
        }
        if (_flyAS.IsAlive())
        {
            SoundManager.FadeOutSource(_flyAS, SOUND_FADE);
        }
        Destroy(SceneObject);
    }

    protected override void OnFixedTick()
    {
        var now = Time.GameTime;
        // Walks backwards because RemoveAt shifts the later entries down. With HitResetTime 1, a
        // target hit at 10.0 is released by the first fixed tick at 11.0 or later.
        for (var i = _affectedUntil.Count - 1; i >= 0; i--)
        {
            if (_affectedUntil[i] <= now)
            {
                _affectedUntil.RemoveAt(i);
                _affectedObjects.RemoveAt(i);
            }
        }
    }

    protected override void OnOverlapStay(Collider2D other)
    {
        if (other.SceneObject.CompareTag(SceneObject.Tag) || CameraController.IsPointOutsideView(other.Transform.Position, true))
        {
            return;
        }
        var damagable = other.GetComponentInParent<IDamagable>();
        // The affected object is the key, not the collider, so several colliders that lead to the
        // same object share one waiting time.
        if (damagable is null || damagable.AffectedSceneObject is not { } affected || !affected.IsAlive() || _affectedObjects.Contains(affected))
        {
            return;
        }
        if (_triggersLayer < 0)
        {
            _triggersLayer = Layers.NameToLayer(TRIGGERS_LAYER);
        }
        if (other.SceneObject.Layer == _triggersLayer)
        {
            return;
        }
        // Projectiles take no damage and never enter the lists; Handle decides what happens to
        // them.
        if (other.GetComponentInParent<Projectile>() is { } projectile)
        {
            Handle(projectile);
            return;
        }
        var info = new DamageInfo(DamageInfo);
        var at = Transform.Position;
        var point = other.ClosestPoint(new Vector2(at.X, at.Y));
        info.Position = new Vector3(point, 0f);
        var to = info.Position - new Vector3(at.X, at.Y, 0f);
        // A unit direction from the tornado to the hit point: an offset of (3, 4) gives (0.6,
        // 0.8). When the two points coincide it stays zero, as normalising a zero vector would
        // give NaN.
        info.Velocity = to.LengthSquared() > 0f ? Vector3.Normalize(to) : Vector3.Zero;
        // Only an accepted hit starts the waiting time; a refused one is tried again on the next
        // overlap.
        if (damagable.TakeDamage(info))
        {
            _affectedObjects.Add(affected);
            _affectedUntil.Add(Time.GameTime + HitResetTime);
        }
    }

    private static void Handle(Projectile projectile)
    {
        // Shadow fireballs pass through untouched. This has to come before the next check, which
        // destroys every other fireball.
        if (projectile is FireballController && projectile.Type == DamageType.Shadow)
        {
            return;
        }
        if (projectile is FireballController or RocketController or RockController or DynamiteController or EnergyProjectileController
            || projectile is SpearController { IsGiantSpear: true })
        {
            projectile.DestroyProjectile();
            return;
        }
        // IsStack is set below when a shot is thrown, so it also keeps the same shot from being
        // thrown again on the next overlap.
        if (projectile.IsStack || projectile.RB is not { } rb)
        {
            return;
        }
        // The old speed is cleared first, so the throw depends on the random impulse alone. That
        // impulse points up and towards negative x.
        rb.Velocity = Vector2.Zero;
        rb.AddForce(new Vector2(GameRandom.Range(-40f, -10f), GameRandom.Range(30f, 50f)), ForceMode2D.Impulse);
        var torque = GameRandom.Range(250f, 500f);
        rb.AddTorque(GameRandom.Value < 0.5f ? -torque : torque);
        projectile.IsStack = true;
        projectile.Owner = null;
    }

    protected override void OnDestroyed()
    {
        // Covers destruction that did not go through End.
        _expandTween.Kill();
        _moveTween.Kill();
        _soundDelay.Kill();
    }
}
