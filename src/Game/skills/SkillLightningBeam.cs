/*
 * Draws a beam from the origin given by SetTarget to a movable holder object, _target, and damages
 * what it meets. Init fixes the start of the sweep, SetTarget must come before InvokeSkill, and
 * InvokeSkill creates the bolt and schedules the orbs; once the last orb's flight ends, Sweep
 * starts moving _currentPos. Each tick UpdateBeam puts _target at the sweep point or at an
 * obstacle before it, and DestroyProjectiles then clears projectiles along that length.
 * OrbDestroyed counts the lost orbs and calls FinishSkill at the third.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Props;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Skills;

/// <summary>
/// An enemy's bolt from its shoot point to the left edge of the view that sweeps down towards the line through the
/// player, burning down projectiles that cross it, while three orbs come out of the caster; it ends only when the
/// player has destroyed all three orbs.
/// </summary>
public class SkillLightningBeam : Skill
{
    /// <summary>
    /// The orbs start 1, 1.75 and 2.5 seconds after the cast and fly 18, 12 and 6 units at
    /// ORB_SPEED, so the last arrives, and the sweep starts, after about 2.9 seconds.
    /// </summary>
    public const int PARTS_COUNT = 3;
    public const float PARTS_DISTANCE = 6f;
    public const float PARTS_DELAY_START = 1f;
    public const float PARTS_DELAY_BETWEEN = 0.75f;
    public const float ORB_SPEED = 15f;

    /// <summary>
    /// Scratch list shared by all beams; UpdateBeam and DestroyProjectiles both clear it before
    /// casting, so no hit carries over.
    /// </summary>
    private static readonly List<RaycastHit2D> _hits = [];

    public float HitsPerSecond = 4f;
    public DamageInfo DamageInfo = new() { Type = DamageType.Lightning };
    public LightningBoltController? Lightning;
    public DamageableItemController? Item;
    public AudioEvent? FinishSound;
    public AudioEvent? ProjectileDestroySound;
    public SceneObject? HitParticle;
    public SceneObject? ProjectileDestroyParticle;

    [NotCloned] private Transform? _origin;
    [NotCloned] private Vector3 _targetPos;
    [NotCloned] private Vector3 _targetStartPos;
    [NotCloned] private Vector3 _bottomLeft;
    [NotCloned] private Vector3 _currentPos;
    [NotCloned] private Transform? _target;
    [NotCloned] private ParticleSystem? _hitParticle;
    [NotCloned] private bool _isInvoked;
    /// <summary>
    /// True during the pause after a hit. It is one flag for the whole beam, so a hit on one target
    /// also delays damage to the next.
    /// </summary>
    [NotCloned] private bool _damaged;
    [NotCloned] private int _orbsDestroyed;
    [NotCloned] private readonly List<DamageableItemController> _orbs = [];

    /// <summary>Raised every frame while the beam runs, after its own update.</summary>
    public event Action? OnUpdate;

    /// <summary>The sweep point (not the hit point); casters turn their arm to it.</summary>
    public Vector3 CurrentTarget => _currentPos;

    /// <summary>Where the bolt ends now: the first thing of another side it meets, or the sweep point.</summary>
    public Vector3 HitPosition => _target.IsAlive() ? _target!.Position : _currentPos;

    public bool IsInvoked => _isInvoked;

    /// <summary>
    /// Unit vector from the origin to the beam's end, or zero when either is missing or they nearly
    /// coincide; callers must allow for zero.
    /// </summary>
    public Vector3 BeamDirection
    {
        get
        {
            if (_origin is null || !_target.IsAlive())
            {
                return Vector3.Zero;
            }
            var d = _target!.Position - _origin.Position;
            return d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        }
    }

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        var bounds = CameraController.GetCameraBounds();
        // The bounds are read once, so the sweep's path does not follow a camera that moves later.
        _targetStartPos = new Vector3(bounds.Left, 7f, 0f);
        _bottomLeft = new Vector3(bounds.Left, bounds.Bottom, 0f);
        _currentPos = _targetStartPos;
    }

    public void SetTarget(Transform origin, Vector3 targetPos)
    {
        _origin = origin;
        _targetPos = targetPos;
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (_origin is null)
        {
            FinishSkill();
            return;
        }
        // The sweep ends where the line from the origin through the target position meets the left
        // edge. With the edge at x -10, the origin at (8, 2) and the target at (-1, 0.5), that is
        // (-10, -1).
        var edge = _bottomLeft - _targetStartPos;
        var aim = _targetPos - _origin.Position;
        if (!ExtensionMethods.LineLineIntersection(out var crossing, _targetStartPos, Normalized(edge), _origin.Position, Normalized(aim)))
        {
            // When no crossing is found, the sweep ends at the world origin.
            crossing = Vector3.Zero;
        }
        CreateLightning(_origin, _targetStartPos);
        _isInvoked = true;
        AddDamagableParts(() => Sweep(crossing));
    }

    public override void FinishSkill()
    {
        if (IsFinished || !this.IsAlive())
        {
            return;
        }
        // Cleared before the orbs are destroyed: that can kill the last orb's move, whose callback
        // leads to Sweep, and Sweep does nothing once this is false.
        _isInvoked = false;
        var target = _target;
        _target = null;
        base.FinishSkill();
        if (target.IsAlive())
        {
            Destroy(target!.SceneObject);
        }
        // The orbs go with the beam, also when the caster's death ends it.
        for (var i = 0; i < _orbs.Count; i++)
        {
            if (_orbs[i].IsAlive())
            {
                Destroy(_orbs[i].SceneObject);
            }
        }
        _orbs.Clear();
        FinishSound?.Play();
    }

    /// <summary>
    /// Makes the holder that serves as the bolt's end point, with the hit effect as its child. With
    /// no Lightning template the holder still exists, so the beam goes on hitting things.
    /// </summary>
    public void CreateLightning(Transform origin, Vector3 point)
    {
        var holder = new SceneObject("Target_Holder");
        holder.Transform.Position = point;
        _target = holder.Transform;
        TurnAlongBeam();
        if (HitParticle is not null)
        {
            _hitParticle = Instantiate(HitParticle, holder.Transform).GetComponentInChildren<ParticleSystem>();
        }
        if (Lightning is null)
        {
            return;
        }
        var bolt = Instantiate(Lightning, Transform);
        bolt.DestroyWhenTargetGone = true;
        bolt.DelayToDestroy = 0f;
        bolt.Init(origin, holder.Transform);
    }

    /// <summary>The three orbs, one after another; the step runs when the last has arrived or gone.</summary>
    public void AddDamagableParts(Action callback)
    {
        if (Item is null || _origin is null)
        {
            callback();
            return;
        }
        for (var i = 0; i < PARTS_COUNT; i++)
        {
            // A copy for each pass: the loop variable itself would be 3 by the time the delayed
            // calls run.
            var index = i;
            Tweens.DelayedCall(PARTS_DELAY_START + i * PARTS_DELAY_BETWEEN, () => AddPart(index, callback))
                .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    private void AddPart(int index, Action callback)
    {
        if (_origin is null || Item is null)
        {
            return;
        }
        // In the hand: the orbs follow the casting arm as it turns with the sweep.
        var orb = SceneObject.Instantiate(Item, _origin);
        orb.Transform.LocalPosition = Vector3.Zero;
        // The colliders sit below the orb's root: they take the side too, or the beam would burn its own orbs.
        orb.SceneObject.Tag = SceneObject.Tag;
        foreach (var collider in orb.SceneObject.GetComponentsInChildren<Collider2D>(true))
        {
            collider.SceneObject.Tag = SceneObject.Tag;
        }
        _orbs.Add(orb);
        var facing = Character?.Facing ?? 1;
        // Later orbs stop nearer: with facing -1 the local targets are x -18, -12 and -6.
        var to = new Vector3(facing * (PARTS_COUNT - index) * PARTS_DISTANCE, 0f, 0f);
        var move = orb.Transform.LocalMoveTo(to, ORB_SPEED).SetSpeedBased().LinkTo(orb.SceneObject);
        if (index == PARTS_COUNT - 1)
        {
            // Hooked to the kill as well, as the move is linked to the orb: if the last orb is
            // destroyed in flight, the sweep still starts.
            move.OnComplete(callback).OnKill(callback);
        }
        orb.OnDestroyedEvent.AddListener(() => OrbDestroyed(orb));
    }

    private void OrbDestroyed(DamageableItemController orb)
    {
        if (orb.IsAlive())
        {
            Destroy(orb.SceneObject);
        }
        _orbsDestroyed++;
        if (_orbsDestroyed >= PARTS_COUNT)
        {
            FinishSkill();
        }
    }

    private void Sweep(Vector3 crossing)
    {
        if (!this.IsAlive() || !_isInvoked)
        {
            return;
        }
        var start = _targetStartPos;
        // The easing is slow at both ends: for a sweep from y 7 to y -1, a quarter of Duration
        // gives y 6.5 and half of it y 3. Afterwards the point rests at the crossing while the
        // beam goes on.
        Tweens.Value(0f, 1f, Duration, t => _currentPos = start + (crossing - start) * Math.Clamp(t, 0f, 1f))
            .SetEase(Ease.InOutCubic).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    protected override void OnTick()
    {
        if (!_isInvoked)
        {
            return;
        }
        // The order matters: DestroyProjectiles takes its length and direction from the beam end
        // UpdateBeam has just set, and listeners see the result of both.
        UpdateBeam();
        DestroyProjectiles();
        OnUpdate?.Invoke();
    }

    private void UpdateBeam()
    {
        if (_origin is null || !_target.IsAlive())
        {
            return;
        }
        // Put back to the full length every tick, so the beam reaches on again once an obstacle is
        // gone.
        _target!.Position = _currentPos;
        TurnAlongBeam();
        var from = _origin.Position;
        _hits.Clear();
        Physics2D.Linecast(new Vector2(from.X, from.Y), new Vector2(_currentPos.X, _currentPos.Y), _hits, Settings.TrajectoryLayers);
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            var point = new Vector3(hit.Point.X, hit.Point.Y, 0f);
            if (CameraController.IsPointOutsideView(point, true) || hit.Collider.SceneObject.CompareTag(SceneObject.Tag))
            {
                continue;
            }
            _target.Position = point;
            TurnAlongBeam();
            _hitParticle?.Play();
            if (!_damaged && hit.Collider.GetComponentInParent<IDamagable>(true) is { } damagable)
            {
                var info = new DamageInfo(DamageInfo)
                {
                    Owner = Character,
                    Damage = Character?.Damage ?? 0f,
                    Position = point,
                    Velocity = BeamDirection * 20f,
                };
                damagable.TakeDamage(info);
                _damaged = true;
                Tweens.DelayedCall(1f / HitsPerSecond, () => _damaged = false).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
            }
            // The first accepted hit stops the beam, whether or not it can be damaged; the hits
            // after it in the list are left alone.
            return;
        }
        _hitParticle?.Stop();
    }

    private void DestroyProjectiles()
    {
        if (_origin is null || !_target.IsAlive())
        {
            return;
        }
        var from = _origin.Position;
        var distance = Vector3.Distance(from, _target!.Position);
        var d = BeamDirection;
        _hits.Clear();
        Physics2D.CircleCast(new Vector2(from.X, from.Y), 0.4f, new Vector2(d.X, d.Y), distance, _hits, Settings.HitCheckMask);
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            var point = new Vector3(hit.Point.X, hit.Point.Y, 0f);
            // The beam burns only projectiles in view, tagged unlike the skill, whose body is
            // simulated; stacks, shadow projectiles and those already destroyed are passed over.
            if (CameraController.IsPointOutsideView(point, true) || hit.Collider.SceneObject.CompareTag(SceneObject.Tag) ||
                hit.Collider.GetComponentInParent<Projectile>(true) is not { } projectile ||
                projectile.RB is not { Simulated: true } || projectile.IsStack || projectile.Type == DamageType.Shadow || projectile.IsDestroyed)
            {
                continue;
            }
            var rotation = projectile.Transform.Rotation;
            projectile.DestroyProjectile();
            if (ProjectileDestroyParticle is not null)
            {
                Instantiate(ProjectileDestroyParticle, point, rotation);
            }
            ProjectileDestroySound?.Play();
        }
    }

    private void TurnAlongBeam()
    {
        if (!_target.IsAlive())
        {
            return;
        }
        var d = BeamDirection;
        if (d != Vector3.Zero)
        {
            // Angle of the beam in the XY plane: straight up gives half pi, straight down minus
            // half pi. With a zero direction the last rotation is kept.
            _target!.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
        }
    }

    /// <summary>
    /// Vector3.Normalize on a zero vector gives NaN components, so very short vectors become zero
    /// instead.
    /// </summary>
    private static Vector3 Normalized(Vector3 v) => v.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(v);

    [StaticReset]
    internal static void ResetScratch() => _hits.Clear();
}
