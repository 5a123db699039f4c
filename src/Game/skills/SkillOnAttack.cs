/*
 * Casting subscribes to the caster's attack event; from then on each attack clones the configured
 * skill, initialises it and invokes it, until Undo unsubscribes.
 */
using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>While it runs, every attack of the caster casts another skill as well.</summary>
public class SkillOnAttack : TimedFromInit
{
    public Skill? SkillToCastOnAttack;

    /// <summary>
    /// The hub subscribed to, kept so that Undo leaves that same one; being set also stops a
    /// repeated cast from subscribing twice.
    /// </summary>
    [NotCloned] private CharacterEvents? _events;
    [NotCloned] private Action<Character?>? _onAttack;

    /// <summary>
    /// Empty because the effect starts with InvokeSkill, not with Init.
    /// </summary>
    protected override void Apply()
    {
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (_events is null && Character?.Events is { } events)
        {
            _events = events;
            _onAttack ??= Attacked;
            events.OnAttack += _onAttack;
        }
    }

    private void Attacked(Character? character)
    {
        if (SkillToCastOnAttack is null || character is null)
        {
            return;
        }
        var holder = character.Equipment?.SkillsHolder?.Transform ?? character.Transform;
        var clone = Instantiate(SkillToCastOnAttack.SceneObject, holder).GetComponent<Skill>();
        if (clone is not null)
        {
            // Init comes before the cast, with the clone's own configured duration.
            clone.Init(character, clone.Duration);
            clone.InvokeSkill();
        }
    }

    protected override void Undo()
    {
        if (_events is not null)
        {
            _events.OnAttack -= _onAttack;
            _events = null;
        }
    }
}
