/*
 * Init claims the hole for a caster, readies the child effectors, starts the growth and ties the
 * hole to the caster's death. Growth, the stay and the shrink then follow one another through
 * tween and delay callbacks, and the last one destroys the scene object. Meanwhile the overlap
 * callbacks hand colliders to ProceedHit, which destroys foreign projectiles. HasEnded lets the
 * timer and the caster's death both ask for the end, with only the first taking effect.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A swirl that grows, stays a while and shrinks away; its effectors pull projectiles and loose limbs in, and its core
/// swallows every projectile of another owner that touches it while it is in view. It never takes damage itself.
/// </summary>
public class BlackHole : SceneComponent, IDamagable
{
    public const float SPAWN_TIME = 0.5f;
    public const float DESPAWN_TIME = 0.5f;

    public AudioEvent? CollideSound;
    /// <summary>
    /// Passed on to the effectors only: when true the pull may take hold of the caster's own shots,
    /// yet ProceedHit still refuses to swallow them.
    /// </summary>
    public bool AffectOwner;

    /// <summary>
    /// Kept in a field because unsubscribing needs the same delegate instance that was added.
    /// </summary>
    [NotCloned] private Action<Character?>? _onDie;
    [NotCloned] private Character? _dieSource;

    [field: NotCloned]
    public Character? Character { get; private set; }

    [field: NotCloned]
    public float Duration { get; private set; }

    /// <summary>Set once it starts to shrink.</summary>
    [field: NotCloned]
    public bool HasEnded { get; private set; }

    /// <summary>Projectiles swallowed so far.</summary>
    [field: NotCloned]
    public int Swallowed { get; private set; }

    public SceneObject AffectedSceneObject => SceneObject;

    public bool TakeDamage(DamageInfo damageInfo) => false;

    /// <summary>
    /// A null or dead caster is accepted: the tag then stays as it was and only the timer ends the
    /// hole.
    /// </summary>
    public void Init(Character? character, float duration)
    {
        Character = character;
        Duration = duration;
        if (character.IsAlive())
        {
            SceneObject.Tag = character!.SceneObject.Tag;
        }
        var effectors = GetComponentsInChildren<BlackHoleEffector>(true);
        for (var i = 0; i < effectors.Count; i++)
        {
            effectors[i].Init(character, AffectOwner);
        }
        Spawn();
        if (character.IsAlive() && character!.Events is { } events)
        {
            _onDie ??= _ => Despawn();
            _dieSource = character;
            events.OnDie += _onDie;
        }
    }

    public void Spawn()
    {
        HasEnded = false;
        Transform.LocalScale = Vector3.Zero;
        // The stay is counted from the end of the growth, so with a Duration of 3 the hole lasts
        // 0.5 + 3 + 0.5 = 4 seconds unless the caster dies first.
        Transform.ScaleTo(Vector3.One, SPAWN_TIME).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() => this.Invoke(Duration, Despawn));
    }

    public void Despawn()
    {
        if (HasEnded || !this.IsAlive())
        {
            return;
        }
        HasEnded = true;
        Transform.ScaleTo(Vector3.Zero, DESPAWN_TIME).LinkTo(SceneObject).OnComplete(() => Destroy(SceneObject));
    }

    protected override void OnOverlapBegin(Collider2D other) => OnOverlap(other);

    /// <summary>
    /// Repeats the check during contact, so a projectile that touched the core while it was out of
    /// view is still swallowed once it comes into view.
    /// </summary>
    protected override void OnOverlapStay(Collider2D other) => OnOverlap(other);

    private void OnOverlap(Collider2D other)
    {
        if (!CameraController.IsPointOutsideView(Transform.Position, true))
        {
            ProceedHit(other);
        }
    }

    public void ProceedHit(Collider2D collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        // The destroyed check stops a second contact from counting the same projectile again.
        // Without a Character no projectile counts as the caster's own, so any of them is
        // swallowed.
        if (collider.GetComponentInParent<Projectile>(true) is not { } projectile || projectile.SceneObject.IsDestroyed
            || (Character is not null && projectile.Owner == Character))
        {
            return;
        }
        CollideSound?.Play();
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        var point = collider.ClosestPoint(centre);
        projectile.SetContactPoint(new Vector3(point.X, point.Y, 0f));
        // Projectiles that ignore damage are destroyed too, but leave the count unchanged.
        if (!projectile.IgnoreDamage)
        {
            Swallowed++;
        }
        projectile.DestroyProjectile(false, false);
    }

    /// <summary>
    /// The caster can outlive the hole, and its event would otherwise keep calling into a destroyed
    /// component.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (_dieSource.IsAlive() && _dieSource!.Events is { } events && _onDie is not null)
        {
            events.OnDie -= _onDie;
        }
        base.OnDestroyed();
    }
}
