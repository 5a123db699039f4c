/*
 * Ties the life of a spawned character to a cast. InvokeSkill moves the skill object forward,
 * spawns the character there, passes on the caster's tag and ownership, and listens for its death.
 * The death of either character, or the timer, leads to FinishSkill, which in turn puts the
 * spawned one down.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>Places a fighting character of the caster's side just ahead of it; the cast and that character end together.</summary>
public class SkillBallista : Skill
{
    public Character? SpawnTemplate;
    public float StartDistance = 0.75f;

    [NotCloned] protected Character? _spawnedCharacter;
    [NotCloned] private Action<Character?>? _onSpawnedDie;

    public Character? SpawnedCharacter => _spawnedCharacter;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        var facing = Character?.Facing ?? 1;
        // Facing is used as a sign: with the default 0.75, a facing of -1 moves the spot 0.75
        // against Transform.Right.
        Transform.Position += Transform.Right * (StartDistance * facing);
        if (SpawnTemplate is null)
        {
            FinishSkill();
            return;
        }
        _spawnedCharacter = SceneObject.Instantiate(SpawnTemplate, Transform.Position, Quaternion.Identity);
        if (Character is { } caster)
        {
            _spawnedCharacter.SceneObject.Tag = caster.SceneObject.Tag;
        }
        if (_spawnedCharacter.GetComponent<IOwnable>() is { } ownable)
        {
            ownable.Owner = Character;
        }
        if (_spawnedCharacter.Events is { } events)
        {
            // The inherited handler ignores which character died, so the spawned one's death ends
            // the cast just as the caster's does.
            _onSpawnedDie ??= CharacterDieHandle;
            events.OnDie += _onSpawnedDie;
        }
        // Zero, negative or infinite durations set no timer; the cast then lasts until a death or
        // an outside finish.
        if (Duration > 0f && float.IsFinite(Duration))
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        if (_spawnedCharacter is { } spawned && spawned.IsAlive())
        {
            if (spawned.Events is { } events && _onSpawnedDie is not null)
            {
                // Unsubscribed first, so the Die call below does not come back into this skill.
                events.OnDie -= _onSpawnedDie;
            }
            spawned.Die();
        }
    }

    protected override void OnDestroyed()
    {
        // Destroying the skill without finishing it leaves the spawned character standing, so its
        // later death must not call into a destroyed object.
        if (_spawnedCharacter.IsAlive() && _spawnedCharacter!.Events is { } events && _onSpawnedDie is not null)
        {
            events.OnDie -= _onSpawnedDie;
        }
        base.OnDestroyed();
    }
}
