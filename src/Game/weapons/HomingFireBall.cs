/*
 * Moves a fireball by writing its position directly, first around its parent and then to a target.
 * Init starts a chain of short tweens that RandomMove renews until Launch kills it. Launch picks a
 * target, or a dummy point when no enemy qualifies, and sets _flying, after which OnLateTick calls
 * Homing on each frame. Within one unit of the target, Arrive takes over: it glides onto the
 * point, enables the collider for a moment and destroys the projectile. _flying and
 * _positionReached decide which phase runs.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>
/// A fireball that circles its holder's hand before launch, then moves along an arc to an enemy's critical point
/// with its collider off, switching it on only on arrival.
/// </summary>
public class HomingFireBall : FireballController
{
    public enum TargetSelectionInfo
    {
        Random = 0,
        Closest = 1,
        Furthest = 2,
    }

    // The step is authored per frame of the nominal rate; other rates move the same distance per second.
    private const float NOMINAL_FRAME = 1f / 60f;
    private const float ARC = 0.15f;

    public TargetSelectionInfo TargetSelection = TargetSelectionInfo.Random;

    [NotCloned] private Transform? _currentCriticalTransform;
    [NotCloned] private SceneObject? _dummy;
    [NotCloned] private TweenHandle _randomMoveTween;
    [NotCloned] private float _randomAngle;
    [NotCloned] private bool _flying;
    [NotCloned] private bool _upArc;
    [NotCloned] private float _traveled;

    /// <summary>
    /// Shared start angle, so that fireballs made one after another do not circle in step.
    /// </summary>
    private static float _initAngle;

    /// <summary>
    /// May be the dummy's transform rather than an enemy's point.
    /// </summary>
    public Transform? Target => _currentCriticalTransform;

    [StaticReset]
    internal static void ResetAngle() => _initAngle = 0f;

    /// <summary>
    /// Each call moves the shared angle on by 33 degrees: after a reset, three new fireballs start
    /// from 0, 33 and 66.
    /// </summary>
    public override void Init(Character? owner, RangedWeapon? weapon)
    {
        base.Init(owner, weapon);
        _randomAngle += _initAngle;
        _initAngle += 33f;
        RandomMove();
    }

    /// <summary>
    /// Each hop goes to a point one unit from the parent, 200 degrees further round, and its
    /// completion starts the next: from 0 the hops aim at 200, 40 and 240 degrees. Without a parent
    /// no tween starts and the chain ends.
    /// </summary>
    private void RandomMove()
    {
        if (Transform.Parent is not { } parent)
        {
            return;
        }
        _randomAngle += 200f;
        var a = _randomAngle * MathF.PI / 180f;
        _randomMoveTween = Transform.MoveTo(parent.Position + new Vector3(MathF.Cos(a), MathF.Sin(a), 0f), 0.3f).SetEase(Ease.InOutSine)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(RandomMove);
    }

    public override void Launch(Vector3 force, bool isImpulse)
    {
        base.Launch(force, false);
        // The circling has to stop here, or its tween would go on writing the position that Homing
        // now drives.
        _randomMoveTween.Kill();
        GetRandomTarget();
        _upArc = GameRandom.Value > 0.5f;
        _traveled = 0f;
        _positionReached = false;
        _flying = true;
    }

    /// <summary>
    /// The body is made kinematic and still so that physics does not add to the scripted movement,
    /// and the collider stays off so that nothing is hit on the way.
    /// </summary>
    protected override void AfterLaunch(Vector3 shootForce)
    {
        base.AfterLaunch(shootForce);
        if (RB is { } rb)
        {
            rb.BodyType = Engine.Physics.BodyType2D.Kinematic;
            rb.Velocity = Vector2.Zero;
        }
        if (Col is not null)
        {
            Col.Enabled = false;
        }
    }

    /// <summary>
    /// Replaces the velocity after the base has filled the info: an owner whose right is (1, 0, 0),
    /// or no living owner, gives (30, 100, 0).
    /// </summary>
    protected override void WriteDamageInfo(DamageInfo info)
    {
        base.WriteDamageInfo(info);
        var right = Owner.IsAlive() ? Owner!.Transform.Right : Vector3.UnitX;
        info.Velocity = new Vector3(0f, 100f, 0f) + (right * 30f);
    }

    private void GetRandomTarget()
    {
        var picks = new List<CriticalPointMarker>();
        var all = CriticalPointMarker.AllPoints;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsAlive() && all[i].GetComponentInParent<Character>(true) is { IsImmune: false } c && !c.SceneObject.CompareTag(SceneObject.Tag)
                && !Core.Cameras.CameraController.IsPointOutsideView(c.Transform.Position, true))
            {
                picks.Add(all[i]);
            }
        }
        // With no enemy to aim at, the ball flies to a point at x = 50 or -50 in world space, on
        // the side the owner's scale points to. The object is kept in _dummy so that it can be
        // destroyed on arrival.
        if (picks.Count == 0)
        {
            var sign = Owner.IsAlive() && Owner!.Transform.LossyScale.X > 0f ? 1f : -1f;
            _dummy = new SceneObject("DummyTarget");
            _dummy.Transform.Position = new Vector3(sign * 50f, GameRandom.Range(-20, 20), 0f);
            _currentCriticalTransform = _dummy.Transform;
            return;
        }
        var best = picks[GameRandom.Range(0, picks.Count)];
        if (TargetSelection != TargetSelectionInfo.Random)
        {
            best = picks[0];
            for (var i = 1; i < picks.Count; i++)
            {
                var d = Vector3.Distance(Transform.Position, picks[i].Transform.Position);
                var b = Vector3.Distance(Transform.Position, best.Transform.Position);
                // The comparison is strict, so of two equally distant points the earlier one
                // stays.
                best = (TargetSelection == TargetSelectionInfo.Closest ? d < b : d > b) ? picks[i] : best;
            }
        }
        _currentCriticalTransform = best.Transform;
    }

    /// <summary>
    /// Left empty to keep the base class's physics step out; movement happens in OnLateTick.
    /// </summary>
    protected override void OnFixedTick() { }

    protected override void OnLateTick()
    {
        if (_flying && !_positionReached)
        {
            Homing();
        }
    }

    private void Homing()
    {
        if (!_currentCriticalTransform.IsAlive())
        {
            _flying = false;
            DestroyProjectile(true, false);
            return;
        }
        var target = _currentCriticalTransform!.Position;
        var d = Vector3.Distance(Transform.Position, target);
        if (d < 1f)
        {
            Arrive();
            return;
        }
        var frames = Time.DeltaTime / NOMINAL_FRAME;
        // One unit forward per nominal frame plus a sideways sine that fades within 10 units, so
        // the ball settles onto its target. At 30 frames per second, frames is 2 and both parts
        // double.
        Transform.Position += (Transform.Right * frames) + (Transform.Up * (MathF.Min(d, 10f) / 10f) * MathF.Sin(_traveled) * frames);
        // The sign chooses the side of the first swing; a negative _traveled pushes against
        // Transform.Up first.
        _traveled += (_upArc ? -ARC : ARC) * frames;
        var to = target - Transform.Position;
        if (to.LengthSquared() > 0f)
        {
            Transform.Right = Vector3.Normalize(new Vector3(to.X, to.Y, 0f));
        }
    }

    /// <summary>
    /// _positionReached stops Homing, and older tweens are killed before the new one is made so
    /// that it is not killed with them. The target can vanish during the 0.1 second glide, so it is
    /// tested again on completion.
    /// </summary>
    private void Arrive()
    {
        _positionReached = true;
        Transform.KillTweens();
        var target = _currentCriticalTransform!;
        Transform.MoveTo(target.Position, 0.1f).SetEase(Ease.Linear).LinkTo(SceneObject).OnComplete(() =>
        {
            if (target.IsAlive())
            {
                Transform.Position = target.Position + (target.Up * 0.5f);
                if (Col is not null)
                {
                    Col.Enabled = true;
                }
                // One physics step with the collider on, so the hit lands, then it goes quietly.
                this.InvokeAfterFrames(2, () =>
                {
                    DestroyProjectile(false, false);
                    DestroyDummy();
                });
                return;
            }
            DestroyProjectile(true, false);
            DestroyDummy();
        });
    }

    private void DestroyDummy()
    {
        if (_dummy.IsAlive())
        {
            Destroy(_dummy!);
        }
    }
}
