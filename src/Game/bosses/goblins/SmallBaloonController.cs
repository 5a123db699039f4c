/*
 * Ends in one of two ways: a hit pops the balloon in TakeDamage, or the death of its character
 * starts FlyAway, which lifts it off and destroys it at the end of the tween. Only a pop sets
 * _destroyed, and both paths return early once it is set. The OnDie subscription made on the first
 * frame is given up in Unsubscribe, at the latest when the balloon is destroyed.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// A small balloon holding a character up: popping it costs the character a point of health and ends its floating;
/// when the character dies first, the balloon drifts away.
/// </summary>
public class SmallBaloonController : SceneComponent, IDamagable
{
    public const float AWAY_Y = 50f;
    public const float AWAY_TIME = 3f;
    public const float NO_POP_EFFECT_FROM_Y = 30f;

    public Character? ConnectedToCharacter;
    public Collider2D? Collider;
    public SceneObject? ExplosionTemplate;

    [NotCloned]
    private bool _destroyed;

    [NotCloned]
    private Action<Character?>? _flyAway;

    [NotCloned]
    private CharacterEvents? _events;

    public bool IsPopped => _destroyed;

    public SceneObject AffectedSceneObject => SceneObject;

    protected override void OnFirstFrame()
    {
        _events = ConnectedToCharacter?.Events;
        if (_events is not null)
        {
            _flyAway = FlyAway;
            _events.OnDie += _flyAway;
        }
    }

    protected override void OnDestroyed() => Unsubscribe();

    public void FlyAway(Character? character)
    {
        if (_destroyed)
        {
            return;
        }
        if (Collider is not null)
        {
            // The drifting balloon should no longer be hit.
            Collider.Enabled = false;
        }
        // Detached before the tween, so the drift does not depend on the dead character's
        // transform.
        Transform.SetParent(null, true);
        Transform.MoveYTo(AWAY_Y, AWAY_TIME).OnComplete(() => Destroy(SceneObject)).LinkTo(SceneObject);
        Unsubscribe();
    }

    public bool TakeDamage(DamageInfo damageInfo)
    {
        if (_destroyed)
        {
            return false;
        }
        // Set before the damage below: if that kills the character, OnDie calls FlyAway, which
        // must return at once so the balloon pops and does not drift.
        _destroyed = true;
        if (ConnectedToCharacter.IsAlive() && ConnectedToCharacter is { } character)
        {
            damageInfo.Projectile?.MakeDamage(character, null);
            // The projectile may already have killed the character; the extra point is taken only
            // from a living one.
            if (!character.IsDead)
            {
                character.TakeHealthHit(1f);
            }
            character.Transform.KillTweens();
            Unsubscribe();
        }
        if (Transform.Position.Y < NO_POP_EFFECT_FROM_Y && ExplosionTemplate is not null)
        {
            Instantiate(ExplosionTemplate, Transform.Position, Quaternion.Identity);
        }
        Destroy(SceneObject);
        return true;
    }

    private void Unsubscribe()
    {
        if (_events is not null && _flyAway is not null)
        {
            _events.OnDie -= _flyAway;
        }
        // Makes a repeated call do nothing, as both TakeDamage and OnDestroyed can get here.
        _events = null;
    }
}
