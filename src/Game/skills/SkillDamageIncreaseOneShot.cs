/*
 * The cast only subscribes to the caster's attack events. The pre-attack event raises the damage
 * multiplier, and the post-attack event lowers it and finishes the skill, with no timer involved.
 * Finishing and destruction both unsubscribe and lower, and the _raised and _events guards make
 * repeated clean-up harmless.
 */
using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>Raises the damage of the caster's next attack only; the skill ends when that attack is released.</summary>
public class SkillDamageIncreaseOneShot : Skill
{
    public float Value;
    public Transform? Particles;

    [NotCloned] private CharacterEvents? _events;
    [NotCloned] private Action<Character?>? _onPre;
    [NotCloned] private Action<Character?>? _onPost;
    [NotCloned] private bool _raised;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        // Detached in place, so the particles outlive the skill object and FinishSkill has to
        // destroy them separately.
        Particles?.SetParent(null, true);
        if (Character?.Events is not { } events)
        {
            return;
        }
        _events = events;
        _onPre ??= PreAttack;
        _onPost ??= PostAttack;
        events.OnPreAttack += _onPre;
        events.OnPostAttack += _onPost;
    }

    private void PreAttack(Character? character)
    {
        // Several pre-attack events before a release still add Value only once.
        if (_raised || Character is null)
        {
            return;
        }
        _raised = true;
        Character.BaseDamage.MultiplierIncrease += Value;
    }

    private void PostAttack(Character? character)
    {
        // Lowered before FinishSkill, which returns early when the skill is already finished or no
        // longer alive.
        Lower();
        FinishSkill();
    }

    private void Lower()
    {
        if (!_raised || Character is null)
        {
            return;
        }
        _raised = false;
        Character.BaseDamage.MultiplierIncrease -= Value;
    }

    private void Unsubscribe()
    {
        if (_events is null)
        {
            return;
        }
        _events.OnPreAttack -= _onPre;
        _events.OnPostAttack -= _onPost;
        _events = null;
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        Unsubscribe();
        Lower();
        if (Particles.IsAlive())
        {
            Destroy(Particles!.SceneObject, 1f);
        }
        Destroy(SceneObject);
    }

    protected override void OnDestroyed()
    {
        // Covers a skill destroyed without finishing; otherwise the caster would keep the raise
        // and the events would still call this object.
        Unsubscribe();
        Lower();
        base.OnDestroyed();
    }
}
