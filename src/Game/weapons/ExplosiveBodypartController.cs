/*
 * Turns a trigger on a body part into explosions and the death of its character. OnFirstFrame
 * subscribes to one trigger, chosen by the flags, and collects the ProjectileExplosion components
 * beside it. Every trigger ends in Explode, which runs once, sets off the blasts, kills the
 * character and then may remove its object or head.
 */
using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A body part that blows up: its explosions go off with the character's damage and the character dies broken.</summary>
public class ExplosiveBodypartController : SceneComponent
{
    public bool ExplodeInOneHit = true;
    public bool ExplodeOnDeathFromPart;
    public bool RemoveAll;
    public bool RemoveHead = true;

    [NotCloned]
    private Bodypart? _bodypart;

    [NotCloned]
    private List<ProjectileExplosion> _explosions = [];

    [NotCloned]
    private bool _isExploded;

    [NotCloned]
    private CharacterEvents? _events;

    public bool IsExploded => _isExploded;

    protected override void OnFirstFrame()
    {
        _bodypart = GetComponent<Bodypart>();
        if (_bodypart is not null)
        {
            // ExplodeInOneHit wins over ExplodeOnDeathFromPart; with both off, the character's
            // death from any cause is the trigger.
            if (ExplodeInOneHit)
            {
                _bodypart.OnDamaged += Explode;
            }
            else if (ExplodeOnDeathFromPart)
            {
                _bodypart.OnDamaged += ExplodeIfDead;
            }
            else if (_bodypart.Character?.Events is { } events)
            {
                _events = events;
                // Removing the handler before adding it leaves a single subscription.
                events.OnDie -= ExplodeOnDie;
                events.OnDie += ExplodeOnDie;
            }
        }
        _explosions = GetComponents<ProjectileExplosion>();
    }

    private void ExplodeIfDead(DamageInfo info)
    {
        if (_bodypart?.Character is { IsDead: true })
        {
            Explode(info);
        }
    }

    private void ExplodeOnDie(Character? character) => Explode(null);

    public void Explode(DamageInfo? damageInfo)
    {
        if (_isExploded)
        {
            return;
        }
        // Set before the blasts and Die, so that an event they raise which leads back here returns
        // at once instead of exploding again.
        _isExploded = true;
        var character = _bodypart?.Character;
        var point = Transform.Position;
        for (var i = 0; i < _explosions.Count; i++)
        {
            // Without a character the blasts still go off, with a damage of 0.
            _explosions[i].Explode(character?.Damage ?? 0f, point);
        }
        if (_bodypart is not null)
        {
            _bodypart.OnDamaged -= Explode;
        }
        if (_events is not null)
        {
            _events.OnDie -= ExplodeOnDie;
        }
        if (character is null)
        {
            return;
        }
        character.HP.Base = 0f;
        // Zeroing the base alone could leave health from bonuses, so these are cleared too before
        // Die.
        character.HP.ClearIncreasers();
        character.InstantBreak = true;
        character.BreakFrozen();
        character.Die();
        // RemoveAll takes precedence; the head is removed separately only when the whole character
        // stays.
        if (RemoveAll)
        {
            Destroy(character.SceneObject);
        }
        else if (RemoveHead && character.StickmanBodyparts?.GetBodypart(BodypartType.Head) is { } head)
        {
            Destroy(head.SceneObject);
        }
    }

    protected override void OnDestroyed()
    {
        if (_bodypart is not null)
        {
            _bodypart.OnDamaged -= Explode;
            _bodypart.OnDamaged -= ExplodeIfDead;
        }
        if (_events is not null)
        {
            _events.OnDie -= ExplodeOnDie;
        }
    }
}
