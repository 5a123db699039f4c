/*
 * Follows one ally through its character's events: PostAttack counts attacks and kills the ally at
 * the limit, while Died detaches the handlers and reports to the skill through Left. Subscribe
 * must run for either to happen, and Reactivate is the separate wake-up call.
 */
using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>One summoned ally in its hovering slot: it wakes after the skill's duration and leaves after its attacks.</summary>
public sealed class SummonHelperAlly
{
    private readonly SkillSummonHelper _skill;
    private readonly Action<Character?> _onPostAttack;
    private readonly Action<Character?> _onDie;
    /// <summary>
    /// Remembers the events object that was subscribed to, so Unsubscribe detaches from that same
    /// one; null means nothing is attached.
    /// </summary>
    private CharacterEvents? _events;

    public SummonHelperAlly(SkillSummonHelper skill, Character character, int slot)
    {
        _skill = skill;
        Character = character;
        Slot = slot;
        _onPostAttack = PostAttack;
        _onDie = Died;
    }

    public Character Character { get; }

    public int Slot { get; }

    public int Attacks { get; private set; }

    internal void Subscribe()
    {
        if (Character.Events is { } events)
        {
            _events = events;
            events.OnPostAttack += _onPostAttack;
            events.OnDie += _onDie;
        }
    }

    internal void Unsubscribe()
    {
        if (_events.IsAlive())
        {
            _events!.OnPostAttack -= _onPostAttack;
            _events.OnDie -= _onDie;
        }
        _events = null;
    }

    // The wake-up is linked to nothing, so the ally, the skill or the caster may be gone by then.
    internal void Reactivate()
    {
        if (!Character.IsAlive() || Character.IsDead || !_skill.IsAlive())
        {
            return;
        }
        Character.SceneObject.SetActive(true);
        // An ally that does not fly, or whose caster is gone, is still woken but gets no order to
        // move to its slot.
        if (Character is CharacterFlying { Flying: { } flying } && _skill.Caster is { } caster && caster.IsAlive())
        {
            var point = SkillSummonHelper.SlotPoint(caster.Transform.Position, Slot, caster.Facing);
            flying.FlyToCustomPoint(point.X, point.Y);
        }
    }

    private void PostAttack(Character? character)
    {
        Attacks++;
        // The cast drops the fraction, so 2.9 means two attacks. Attacks is at least 1 here, so a
        // limit of 0 never matches and attacking does not send the ally away.
        if (Attacks == (int)_skill.DestroyOnAttackCount && !Character.IsDead)
        {
            Character.Die();
        }
    }

    private void Died(Character? character)
    {
        Unsubscribe();
        if (_skill.IsAlive())
        {
            _skill.Left(this);
        }
    }
}
