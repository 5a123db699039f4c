/*
 * Places a totem for the caster and ties its life to the skill's. InvokeSkill moves the skill
 * forward, clones the totem there, listens for its death and, for a positive finite duration,
 * starts a timer. Both the death and the timer lead to FinishSkill, which kills the totem if it
 * still lives.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>Plants a mana totem ahead of the caster; the skill and its totem end together, whichever goes first.</summary>
public class SkillManaTotem : Skill
{
    public ManaTotem? Totem;
    public float StartDistance = 5f;

    [NotCloned] private ManaTotem? _totem;
    [NotCloned] private Action<Character?>? _onTotemDie;

    public ManaTotem? PlantedTotem => _totem;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is not { } owner || Totem is null)
        {
            return;
        }
        // Facing gives the side: a distance of 5 with facing -1 moves the skill 5 units against
        // its right axis.
        Transform.Position += Transform.Right * (StartDistance * owner.Facing);
        _totem = Instantiate(Totem.SceneObject, Transform.Position, Quaternion.Identity).GetComponent<ManaTotem>()!;
        _totem.SceneObject.Tag = owner.SceneObject.Tag;
        _totem.Owner = owner;
        if (_totem.Events is { } events)
        {
            // Kept in a field so that FinishSkill can remove the very delegate added here.
            _onTotemDie ??= TotemDied;
            events.OnDie += _onTotemDie;
        }
        if (Duration > 0f && float.IsFinite(Duration))
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    private void TotemDied(Character? totem) => FinishSkill();

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        if (_totem is { } totem && totem.IsAlive())
        {
            if (totem.Events is { } events && _onTotemDie is not null)
            {
                // Detached before Die, so the totem's death does not call back into the finish
                // already under way.
                events.OnDie -= _onTotemDie;
            }
            totem.Die();
        }
    }
}
