using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>
/// A weapon held in a character's hand. It takes its character's side, is carried rather than simulated, and falls
/// to the ground a moment after the character dies (or when a frozen corpse thaws).
/// </summary>
public class Weapon : SceneComponent, IDroppable
{
    public bool DropWeapon = true;

    [NotCloned]
    public Body2D? ParentRigidbody;

    [NotCloned]
    public Character? Character;

    [NotCloned]
    public Body2D? Rigidbody;

    public event Action? OnDrop;

    [NotCloned]
    private Action<Character?>? _onDie;

    [NotCloned]
    private readonly List<Collider2D> _colliders = [];

    [NotCloned]
    private Action<Character?>? _onUnfreeze;

    [NotCloned]
    private Action? _drop;

    public virtual bool DropOnDeath { get => DropWeapon; set => DropWeapon = value; }

    protected override void OnCreate()
    {
        Character = GetComponentInParent<Character>(true);
        Rigidbody = GetComponentInChildren<Body2D>(true);
    }

    // Made with a clone ahead of its spawn: the death handler, and room to find the colliders.
    protected override void OnMadeAhead()
    {
        _onDie ??= CharacterDieHandle;
        SceneObject.GetComponentsInChildren(_colliders, true);
        _colliders.Clear();
    }

    protected override void OnFirstFrame()
    {
        ParentRigidbody = FirstParentBodyOtherThan(Transform, Rigidbody);
        if (Character is { } character)
        {
            SceneObject.Tag = character.SceneObject.Tag;
            if (character.Events is { } events)
            {
                _onDie ??= CharacterDieHandle;
                events.OnDie += _onDie;
            }
        }
        _colliders.Clear();
        SceneObject.GetComponentsInChildren(_colliders, true);
        for (var i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].SceneObject.Tag = SceneObject.Tag;
        }
        _colliders.Clear();
        if (Rigidbody is { } rb)
        {
            rb.Simulated = false;
        }
    }

    /// <summary>The first rigid body up the hierarchy from <paramref name="from"/> that is not <paramref name="own"/>.</summary>
    internal static Body2D? FirstParentBodyOtherThan(Transform from, Body2D? own)
    {
        // One list for the whole walk: a new one per ancestor was most of a weapon's first frame.
        var bodies = _bodies;
        for (var t = from; t is not null; t = t.Parent)
        {
            bodies.Clear();
            t.SceneObject.GetComponents(bodies);
            for (var i = 0; i < bodies.Count; i++)
            {
                if (bodies[i] != own)
                {
                    var found = bodies[i];
                    bodies.Clear();
                    return found;
                }
            }
        }
        bodies.Clear();
        return null;
    }

    private static readonly List<Body2D> _bodies = [];

    public virtual void CharacterDieHandle(Character? character)
    {
        if (Character is null)
        {
            return;
        }
        Unsubscribe();
        if (character is { IsFrozen: true, IsBroken: false } && character.Events is { } events)
        {
            _onUnfreeze ??= CharacterDieHandle;
            events.OnUnfreeze += _onUnfreeze;
            return;
        }
        _drop ??= DropIfAllowed;
        Tweens.DelayedCall(GameRandom.Range(0.1f, 0.3f), _drop).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void DropIfAllowed()
    {
        if (DropWeapon)
        {
            Drop();
        }
    }

    public virtual void Drop()
    {
        if (Character is null || Rigidbody is not { } rb)
        {
            return;
        }
        rb.Simulated = true;
        rb.IsKinematic = false;
        Transform.SetParent(null, true);
        if (ParentRigidbody.IsAlive())
        {
            rb.Velocity = ParentRigidbody!.Velocity * 0.7f;
        }
        Unsubscribe();
        Character = null;
        OnDrop?.Invoke();
    }

    protected override void OnDestroyed()
    {
        if (Character is not null)
        {
            Unsubscribe();
        }
    }

    private void Unsubscribe()
    {
        if (Character?.Events is not { } events)
        {
            return;
        }
        if (_onDie is not null)
        {
            events.OnDie -= _onDie;
        }
        if (_onUnfreeze is not null)
        {
            events.OnUnfreeze -= _onUnfreeze;
        }
    }
}
