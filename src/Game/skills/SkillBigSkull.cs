/*
 * A cast creates the skull at once, works out its launch force, and lets it go only after Duration
 * has passed. From then on the fixed tick follows the skull, dropping trails beneath it and moving
 * EndPos along. The skull's OnEnd leads through SkullEnded to FinishSkill, while a FinishSkill
 * from elsewhere destroys a skull still alive. The field _createdProjectile ties these paths
 * together: it is set in the cast and cleared before either ending goes on, so an ending is
 * handled once.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Throws one big skull at the player that lays ground trails along the ground line under it, and keeps the stretch
/// it covered (<see cref="StartPos"/> to <see cref="EndPos"/>) for the caster to read when it finishes.
/// </summary>
public class SkillBigSkull : Skill
{
    /// <summary>Ahead of the caster, by its facing, where the skull appears and its stretch begins.</summary>
    public const float START_AHEAD = 6f;
    public const float START_UP = 3f;

    /// <summary>No trail is laid this close to the hero's own spot.</summary>
    public const float PLAYER_CLEARANCE = 4f;

    public Projectile? Projectile;
    public float ProjectileSpeed = 10f;
    public SceneObject? Trail;

    [NotCloned]
    public PlayerSpawner? PlayerSpawner;

    [NotCloned]
    private Projectile? _createdProjectile;

    [NotCloned]
    private readonly List<Collider2D> _overlaps = [];

    public Vector3 StartPos { get; set; }
    public Vector3 EndPos { get; set; }
    public Projectile? CreatedProjectile => _createdProjectile;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        PlayerSpawner = SceneManager.FindFirstOfType<PlayerSpawner>();
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is not { IsDead: false } caster || Projectile is null)
        {
            return;
        }
        var at = caster.Transform.Position;
        // Both ends start equal, so a cast that lays no trail leaves a stretch of zero length. A
        // caster at X 10 with Facing -1 starts it at 10 + 6 * -1 = 4.
        StartPos = EndPos = new Vector3(at.X + START_AHEAD * caster.Facing, at.Y, 0f);
        var skull = Instantiate(Projectile.SceneObject, Transform).GetComponent<Projectile>()!;
        skull.Transform.Position = new Vector3(StartPos.X, at.Y + START_UP, 0f);
        skull.Transform.Rotation = Quaternion.Identity;
        // Detached with its world position kept, so the skull neither moves with the skill object
        // nor goes away as its child.
        skull.Transform.SetParent(null, true);
        skull.Damage = caster.Damage;
        skull.Init(caster, null);
        if (skull.RB is { } rb)
        {
            rb.Simulated = true;
        }
        // Aims 3 units above the living hero, else above the spawner, else above the world origin.
        var aim = (PlayerSpawner?.CurrentCharacter is { } hero && hero.IsAlive() ? hero.Transform.Position
            : PlayerSpawner?.Transform.Position ?? Vector3.Zero) + new Vector3(0f, 3f, 0f);
        // The force is fixed here, before the wait, so a hero who moves during Duration is not
        // tracked.
        var force = ExtensionMethods.HitTargetBySpeed(skull.Transform.Position, aim, skull.RB?.GravityScale ?? 1f, skull.RB?.Mass ?? 1f,
            ProjectileSpeed, out _);
        skull.OnEnd += SkullEnded;
        _createdProjectile = skull;
        // The delay is started on the skull, and the check inside covers a skull that ended before
        // its launch.
        skull.Invoke(Duration, () =>
        {
            if (skull.IsAlive())
            {
                skull.Launch(force, true);
            }
        });
    }

    protected override void OnFixedTick()
    {
        // Once the caster is dead, trails stop and EndPos stays where it was, even if the skull
        // flies on.
        if (_createdProjectile is not { } skull || !skull.IsAlive() || Character is not { IsDead: false } caster)
        {
            return;
        }
        var ground = PlayerSpawner?.Transform.Position ?? Vector3.Zero;
        var point = new Vector3(skull.Transform.Position.X, ground.Y, 0f);
        // Skipping here also leaves EndPos alone. With the spawner at X 0, a skull at X 3 is too
        // close (3 < 4), while one at X 5 counts if it is in view.
        if (CameraController.IsPointOutsideView(point, true) || Vector3.Distance(point, ground) < PLAYER_CLEARANCE)
        {
            return;
        }
        if (Trail is not null && !OwnTrailAt(point, caster))
        {
            var trail = Instantiate(Trail, point, Quaternion.Identity);
            trail.Tag = SceneObject.Tag;
            if (trail.GetComponent<GroundTrail>() is { } ground2)
            {
                ground2.Owner = caster;
            }
        }
        // Reached even when an own trail already covers the point, so the stretch keeps growing
        // without stacking trails.
        EndPos = point;
    }

    private bool OwnTrailAt(Vector3 point, Character caster)
    {
        // Needs Trail to be set, which the caller checks first. A trail without a box collider is
        // tested as 1 by 1.
        var size = Trail!.GetComponent<BoxCollider2D>()?.Size ?? Vector2.One;
        _overlaps.Clear();
        Physics2D.OverlapBox(new Vector2(point.X, point.Y), size, 0f, _overlaps);
        for (var i = 0; i < _overlaps.Count; i++)
        {
            // Killed trails and those of other casters do not block a new one.
            if (_overlaps[i].GetComponent<GroundTrail>() is { IsKilled: false } trail && trail.Owner == caster)
            {
                return true;
            }
        }
        return false;
    }

    private void SkullEnded(Projectile skull, Vector2 point)
    {
        skull.OnEnd -= SkullEnded;
        if (_createdProjectile != skull)
        {
            return;
        }
        // Cleared first so that FinishSkill does not destroy a skull that is already ending.
        _createdProjectile = null;
        FinishSkill();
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
            _createdProjectile = null;
            // Unsubscribed before the skull is destroyed, so an OnEnd raised by that cannot lead
            // back into SkullEnded.
            skull.OnEnd -= SkullEnded;
            if (skull.IsAlive())
            {
                skull.DestroyProjectile();
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (_createdProjectile is { } skull)
        {
            skull.OnEnd -= SkullEnded;
        }
        base.OnDestroyed();
    }
}
