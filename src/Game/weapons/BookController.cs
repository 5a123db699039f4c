/*
 * Ties a spell book to the character above it in the hierarchy, taking its tag and listening for
 * its death. Use replaces the effect under the holder with a new one. On death the handler drops
 * the book after a short random delay, but a frozen character makes it wait for the unfreeze
 * event, which runs the same handler again. Drop hands the body to physics and clears Character,
 * which marks the book as no longer held.
 */
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>A spell book held in a hand: it shows a casting effect on demand and falls off when its owner dies.</summary>
public class BookController : SceneComponent, IDroppable
{
    public Transform? ParticleHolder;
    public List<SceneObject> Particles = [];
    public bool DropItemOnDeath = true;

    [NotCloned]
    public Character? Character;

    [NotCloned]
    public Body2D? Rigidbody;

    [NotCloned]
    private Action<Character?>? _onDie;

    [NotCloned]
    private Action? _drop;

    public virtual bool DropOnDeath { get => DropItemOnDeath; set => DropItemOnDeath = value; }

    protected override void OnCreate() => Init();

    public void Init()
    {
        Character = GetComponentInParent<Character>(true);
        Rigidbody = GetComponentInChildren<Body2D>(true);
        if (Character is { } character)
        {
            SceneObject.Tag = character.SceneObject.Tag;
            if (character.Events is { } events)
            {
                // One stored delegate serves both the death and the unfreeze event, so Unsubscribe
                // can remove it from either.
                _onDie ??= CharacterDieHandle;
                events.OnDie += _onDie;
            }
        }
    }

    public void Use(int variant)
    {
        if (ParticleHolder is null || Particles.Count == 0)
        {
            return;
        }
        ParticleHolder.Clear();
        // A variant outside the list picks a random effect: with 3 entries, 0 to 2 are exact and
        // -1 or 3 are random.
        var template = variant >= 0 && variant < Particles.Count ? Particles[variant] : Particles.RandomValue();
        if (template is not null)
        {
            SceneObject.Instantiate(template, ParticleHolder);
        }
    }

    public virtual void CharacterDieHandle(Character? character)
    {
        if (character?.Events is { } events)
        {
            // Removed before the frozen check, so a later unfreeze subscription is the only one
            // left and the book is not dropped twice.
            Unsubscribe(events);
            // Unlike a weapon the book waits for the thaw even when the frozen corpse broke.
            if (character.IsFrozen)
            {
                events.OnUnfreeze += _onDie;
                return;
            }
        }
        if (DropItemOnDeath)
        {
            _drop ??= Drop;
            Tweens.DelayedCall(GameRandom.Range(0.1f, 0.3f), _drop).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    public virtual void Drop()
    {
        // Checked again because the delayed call can come after the option was switched off or the
        // book has already dropped.
        if (Character is not { } character || Rigidbody is not { } rb || !DropItemOnDeath)
        {
            return;
        }
        // Must be found before SetParent, which takes the book out of the hand whose motion it
        // inherits.
        var parent = Weapon.FirstParentBodyOtherThan(Transform, rb);
        rb.IsKinematic = false;
        Transform.SetParent(character.Transform, true);
        Character = null;
        if (parent is not null)
        {
            rb.Velocity = parent.Velocity * 0.7f;
        }
    }

    protected override void OnDestroyed()
    {
        if (Character?.Events is { } events)
        {
            Unsubscribe(events);
        }
    }

    private void Unsubscribe(CharacterEvents events)
    {
        if (_onDie is not null)
        {
            events.OnDie -= _onDie;
            events.OnUnfreeze -= _onDie;
        }
    }
}
