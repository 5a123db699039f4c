/*
 * Places a copy of the template as an ally and ties its life to the skill. InvokeSkill spawns it,
 * gives it the skill's tag, listens for its death and, for a positive Duration, schedules
 * FinishSkill. FinishSkill stops listening and kills the fighter if it still stands, while
 * OnDestroyed only stops listening.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>One fighter placed ahead of the caster, on its side, for the skill's duration (0: until it falls).</summary>
public class SkillSummonCharacter : Skill
{
    public Character? CharacterTemplate;
    public float StartDistance = 5f;

    [NotCloned] private Character? _summonedCharacter;
    [NotCloned] private Action<Character?>? _onSummonedDie;

    public Character? Summoned => _summonedCharacter;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        // Moves the skill object itself first, because the fighter is then created at its
        // position.
        Transform.Position += Transform.Right * (StartDistance * (Character?.Facing ?? 1));
        if (CharacterTemplate is null)
        {
            FinishSkill();
            return;
        }
        _summonedCharacter = Instantiate(CharacterTemplate.SceneObject, Transform.Position, Quaternion.Identity).GetComponent<Character>()!;
        if (_summonedCharacter.GetComponent<IOwnable>() is { } ownable)
        {
            ownable.Owner = Character;
        }
        _summonedCharacter.SceneObject.Tag = SceneObject.Tag;
        if (_summonedCharacter.Events is { } events)
        {
            // The same delegate is kept so that Unsubscribe removes exactly what was added.
            _onSummonedDie ??= CharacterDieHandle;
            events.OnDie += _onSummonedDie;
        }
        if (Duration > 0f)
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
        // Must come before Die, otherwise the fighter's death would call back into a skill that is
        // already finishing.
        Unsubscribe();
        if (_summonedCharacter.IsAlive() && !_summonedCharacter!.IsDead)
        {
            _summonedCharacter.Die();
        }
    }

    private void Unsubscribe()
    {
        if (_summonedCharacter.IsAlive() && _summonedCharacter!.Events is { } events && _onSummonedDie is not null)
        {
            events.OnDie -= _onSummonedDie;
        }
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        base.OnDestroyed();
    }
}
