/*
 * Turns trigger overlaps into damage. OnFirstFrame prepares a private damage record from the
 * authored one, and OnOverlapBegin ignores everything until that is done. Each overlap is then
 * filtered by tag, view and kind of target, and _affectedObjects remembers those already damaged.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A beam sweeping in towards a critical hit, damaging each character and breakable shot it passes once.</summary>
public class OrbitalBeam : SceneComponent, IOwnable
{
    public DamageInfo DamageInfo = new();

    [NotCloned] private DamageInfo? _damageInfo;
    [NotCloned] private bool _isInitialized;
    [NotCloned] private HashSet<SceneObject> _affectedObjects = [];
    [NotCloned] private Character? _owner;

    public Character? Owner { get => _owner; set => _owner = value; }

    protected override void OnFirstFrame()
    {
        _affectedObjects = [];
        // Working on a copy leaves the authored DamageInfo unchanged. Without a living owner the
        // copy keeps the authored damage.
        _damageInfo = new DamageInfo(DamageInfo);
        if (Owner.IsAlive())
        {
            _damageInfo.Damage = Owner!.Damage;
            _damageInfo.Owner = Owner;
        }
        _isInitialized = true;
    }

    protected override void OnOverlapBegin(Collider2D other)
    {
        if (!_isInitialized || _damageInfo is null || other.SceneObject.CompareTag(SceneObject.Tag)
            || CameraController.IsPointOutsideView(other.Transform.Position, true)
            || other.GetComponentInParent<IDamagable>(true) is not { AffectedSceneObject: { } affected } receiver
            || affected == SceneObject || _affectedObjects.Contains(affected))
        {
            return;
        }
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        var point = Physics2D.ClosestPoint(here, other);
        if (affected.GetComponent<Projectile>() is { } projectile)
        {
            // Projectiles are hit only if they are of a breakable kind; other objects must carry a
            // Character.
            if (!Projectile.IsBreakable(projectile))
            {
                return;
            }
        }
        else if (affected.GetComponent<Character>() is null)
        {
            return;
        }
        // Velocity points from the beam's position to the contact: from (0, 0) to (3, 0) it is (3,
        // 0, 0).
        var record = new DamageInfo(_damageInfo) { Position = new Vector3(point, 0f), Velocity = new Vector3(point - here, 0f) };
        // A refused hit is not remembered, so a later overlap can try the same target again.
        if (receiver.TakeDamage(record))
        {
            _affectedObjects.Add(affected);
        }
    }
}
