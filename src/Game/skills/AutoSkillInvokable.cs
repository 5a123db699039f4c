/*
 * Joins a character's reactive skills into one group with a common member array and a single
 * enabled collider, both handed out by InitAll. A predicted hit reaches ProjectileTrigger, which
 * picks a ready member and calls its InvokeSkill. That marks the whole group unavailable and
 * schedules FinishSkill after Duration, which frees the group again.
 */
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// The reactive skills of one character act as a group behind one trigger: a predicted hit casts one random ready
/// member, and none can be chosen again until that cast finishes.
/// </summary>
public class AutoSkillInvokable : AutoSkill
{
    public const string ANIMATOR_ACTIVATE_SKILL = "ActivateSkill";

    public bool DoAnimation = true;
    [NotCloned] public bool IsInited;
    public bool IsAvailable = true;
    [NotCloned] public AutoSkillInvokable[] AllAutoSkills = [];

    [NotCloned] private readonly List<AutoSkillInvokable> _ready = [];

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        if (Character is not null && this.IsAlive())
        {
            InitAll();
        }
    }

    public void InitAll()
    {
        // The first member to get here sets up the others too, and their own later Init stops at
        // this flag.
        if (IsInited || Character is null)
        {
            return;
        }
        var members = Character.GetComponentsInChildren<AutoSkillInvokable>(false).ToArray();
        if (members.Length == 0)
        {
            members = [this];
        }
        for (var i = 0; i < members.Length; i++)
        {
            var m = members[i];
            m.AllAutoSkills = members;
            m.Collider ??= m.GetComponent<Engine.Physics.Collider2D>();
            if (m.Collider is not null)
            {
                // Each member's own trigger goes off before the shared one replaces it below; in
                // the other order it would stay on and start predictions of its own.
                m.Collider.Enabled = false;
            }
            m.Collider = members[0].Collider ?? members[0].GetComponent<Engine.Physics.Collider2D>();
            m.IsInited = true;
        }
        // Enabled only after the loop, which has switched this collider off as well.
        if (members[0].Collider is not null)
        {
            members[0].Collider!.Enabled = true;
        }
    }

    public override void ProjectileTrigger()
    {
        if (Character is null || Character.IsFrozen || Character.IsDead)
        {
            return;
        }
        _ready.Clear();
        for (var i = 0; i < AllAutoSkills.Length; i++)
        {
            // IsAvailable is cleared for the group, while IsOnCooldown belongs to one member: of
            // three members with one cooling down, the draw is between two.
            if (AllAutoSkills[i].IsAlive() && AllAutoSkills[i].IsAvailable && !AllAutoSkills[i].IsOnCooldown)
            {
                _ready.Add(AllAutoSkills[i]);
            }
        }
        if (_ready.Count > 0)
        {
            _ready[GameRandom.Range(0, _ready.Count)].InvokeSkill();
        }
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        SetAvailable(false);
        // A shooter that is aiming or shooting gets no animation, but the skill is still cast.
        if (DoAnimation && Character?.Animator is { } animator && Character is not CharacterShooter { IsAiming: true } and not CharacterShooter { IsShooting: true })
        {
            animator.SetTrigger(ANIMATOR_ACTIVATE_SKILL);
        }
        Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public override void FinishSkill()
    {
        base.FinishSkill();
        SetAvailable(true);
    }

    private void SetAvailable(bool available)
    {
        for (var i = 0; i < AllAutoSkills.Length; i++)
        {
            // The array is fixed at InitAll, so members destroyed since then are still in it.
            if (AllAutoSkills[i].IsAlive())
            {
                AllAutoSkills[i].IsAvailable = available;
            }
        }
    }
}
