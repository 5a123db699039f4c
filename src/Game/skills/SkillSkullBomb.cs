/*
 * Launches one skull from the caster to a stop point, then swells it and bursts it. Reaching the
 * target calls Swell, whose scale tween drives Rise and finally calls FinishSkill. OnFixedTick
 * lays trails at the caster's height beneath the skull and notices when it has disappeared.
 * _createdProjectile marks the skull the cast owns; it is cleared before the skull is destroyed or
 * the cast is ended, so the two cannot trigger each other again.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Sends a skull forward to a stop point, laying ground trails under it; there it swells up from the ground and
/// bursts when the cast ends.
/// </summary>
public class SkillSkullBomb : Skill
{
    public Projectile? Projectile;
    public Vector3 SpawnOffset;
    public float ProjectileSpeed = 10f;
    public float ProjectileStopDistance = 10f;
    public float ProjectileExpandSize = 1f;
    public float ProjectileExpandDuration = 1f;
    public SceneObject? Trail;

    [NotCloned] private Projectile? _createdProjectile;
    [NotCloned] private Vector3 _swellFrom;
    [NotCloned] private float _scaleFrom;
    [NotCloned] private readonly List<Collider2D> _overlaps = [];

    public Projectile? CreatedProjectile => _createdProjectile;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is not { IsDead: false } caster || Projectile is null)
        {
            return;
        }
        var at = caster.Transform.Position;
        // SpawnOffset.X is measured along the facing: an offset of 2 puts the skull at +2 for
        // facing 1 and at -2 for facing -1.
        var spawn = new Vector3(at.X + SpawnOffset.X * caster.Facing, at.Y + SpawnOffset.Y, 0f);
        // Cloned under the skill and then detached with its world pose kept, so it takes on the
        // skill's mirroring and size but flies independently.
        var skull = Instantiate(Projectile.SceneObject, Transform).GetComponent<Projectile>()!;
        skull.Transform.Position = spawn;
        skull.Transform.Rotation = Quaternion.Identity;
        skull.Transform.SetParent(null, true);
        skull.Damage = caster.Damage;
        skull.Init(caster, null);
        if (skull.RB is { } rb)
        {
            rb.Simulated = true;
        }
        _createdProjectile = skull;
        skull.OnEnd += SkullEnded;
        skull.OnTargetReach += Swell;
        // For a skull at x 3, facing -1, with Right along +X and a stop distance of 10, the target
        // is x -7.
        skull.LaunchAt(spawn + Vector3.Normalize(Transform.Right) * (ProjectileStopDistance * caster.Facing), ProjectileSpeed);
    }

    private void Swell()
    {
        if (_createdProjectile is not { } skull || !skull.IsAlive())
        {
            return;
        }
        // The swell must start only once, even if the target event is raised again.
        skull.OnTargetReach -= Swell;
        if (skull.RB is { } rb)
        {
            rb.Velocity = Vector2.Zero;
        }
        _swellFrom = skull.Transform.Position;
        var scale = skull.Transform.LocalScale;
        _scaleFrom = scale.Y;
        // A skull cloned off a mirrored caster keeps its mirror while it swells.
        var to = new Vector3(ProjectileExpandSize * MathF.Sign(scale.X), ProjectileExpandSize, scale.Z);
        // Rise follows every scale update, and the completed swell ends the cast, which bursts the
        // skull.
        skull.Transform.ScaleTo(to, ProjectileExpandDuration).SetEase(Ease.OutSine)
            .LinkTo(skull.SceneObject, LinkBehaviour.PauseWhileInactive).OnUpdate(Rise).OnComplete(FinishSkill);
    }

    // The scale already runs the eased fraction: the skull rises with it, so it grows up from the ground.
    private void Rise()
    {
        if (_createdProjectile is not { } skull)
        {
            return;
        }
        var span = ProjectileExpandSize - _scaleFrom;
        // Growing from 1 to 3, a scale of 2 gives t = 0.5. When there is almost nothing to grow, t
        // is set to 1 rather than dividing by about zero.
        var t = MathF.Abs(span) < 0.0001f ? 1f : Math.Clamp((skull.Transform.LocalScale.Y - _scaleFrom) / span, 0f, 1f);
        // The lift matches the growth: with SpawnOffset.Y at 1 and an expand size of 3, the top is
        // 2 units up and half the swell lifts it by 1.
        var top = _swellFrom + new Vector3(0f, SpawnOffset.Y * (ProjectileExpandSize - 1f), 0f);
        skull.Transform.Position = Vector3.Lerp(_swellFrom, top, t);
        if (skull.RB is { } rb)
        {
            // Cleared on each update, so motion picked up from physics does not pull the skull off
            // its path.
            rb.Velocity = Vector2.Zero;
        }
    }

    protected override void OnFixedTick()
    {
        if (_createdProjectile is { } gone && !gone.IsAlive())
        {
            // Gone without ending its flight (its lifetime ran out): the cast ends with it, or it is never cast again.
            _createdProjectile = null;
            FinishSkill();
            return;
        }
        // A dead caster lays no more trail, though its skull may still be flying.
        if (_createdProjectile is not { } skull || Character is not { IsDead: false } caster)
        {
            return;
        }
        var point = new Vector3(skull.Transform.Position.X, caster.Transform.Position.Y, 0f);
        // The overlap query runs last: it relies on Trail being set and is needed only for points
        // in view.
        if (Trail is null || CameraController.IsPointOutsideView(point, true) || OwnTrailAt(point, caster))
        {
            return;
        }
        var trail = Instantiate(Trail, point, Quaternion.Identity);
        trail.Tag = SceneObject.Tag;
        if (trail.GetComponent<GroundTrail>() is { } ground)
        {
            ground.Owner = caster;
        }
    }

    private bool OwnTrailAt(Vector3 point, Character caster)
    {
        // Uses the template's collider size, or one by one without a box, so a new trail is laid
        // only when that area is free of the caster's own.
        var size = Trail!.GetComponent<BoxCollider2D>()?.Size ?? Vector2.One;
        _overlaps.Clear();
        Physics2D.OverlapBox(new Vector2(point.X, point.Y), size, 0f, _overlaps);
        for (var i = 0; i < _overlaps.Count; i++)
        {
            // Killed trails and those of other owners do not count, so they leave no gap in this
            // caster's line.
            if (_overlaps[i].GetComponent<GroundTrail>() is { IsKilled: false } trail && trail.Owner == caster)
            {
                return true;
            }
        }
        return false;
    }

    private void SkullEnded(Projectile skull, Vector2 point)
    {
        Forget(skull);
        // A skull that is no longer the current one is only unsubscribed; its end must not finish
        // the cast in progress.
        if (_createdProjectile != skull)
        {
            return;
        }
        // Cleared first, so FinishSkill does not try to destroy a skull that is already ending.
        _createdProjectile = null;
        FinishSkill();
    }

    private void Forget(Projectile skull)
    {
        skull.OnEnd -= SkullEnded;
        skull.OnTargetReach -= Swell;
    }

    public override void FinishSkill()
    {
        if (IsFinished)
        {
            return;
        }
        base.FinishSkill();
        if (_createdProjectile is { } skull)
        {
            // Cleared and unsubscribed before the burst, so an OnEnd raised by DestroyProjectile
            // does not come back here.
            _createdProjectile = null;
            Forget(skull);
            // Forced, so a swelled skull that ignores damage still bursts.
            if (skull.IsAlive())
            {
                skull.DestroyProjectile(true, true);
            }
        }
    }

    protected override void OnDestroyed()
    {
        // Only the handlers are removed; the detached skull itself is left alone.
        if (_createdProjectile is { } skull)
        {
            Forget(skull);
        }
        base.OnDestroyed();
    }
}
