/*
 * Casts a skill after a set number of owner attacks. Attack counts the owner's attack events and
 * starts a cast through CasterPet; when it activates, Cast clones the skill under ShootPoint and
 * runs it. The clone's finish event resets the count and starts the cooldown, so _skillAvailable
 * stays false from the start of the cast until that cooldown ends.
 */
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Pets;

/// <summary>Counts its owner's attacks in battle and, at its count, casts its skill from its eyes.</summary>
public sealed class PetSnail : Pet
{
    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");
    public static readonly int Animator_FinishSkill = Animator.StringToHash("FinishSkill");

    /// <summary>Owner attacks needed for a cast; 0 or less casts on every attack while the skill is ready.</summary>
    public int OwnerAttackCount = 4;

    public Skill? Skill;

    /// <summary>The skill's clone is made a child of it.</summary>
    public Transform? ShootPoint;

    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;
    public AudioEvent? TrickEvent5;
    public AudioEvent? TrickEvent6;
    public AudioEvent? TrickEvent7;
    public AudioEvent? EyesSkillStartEvent;

    [NotCloned]
    private int _ownerAttackCount;
    [NotCloned]
    private bool _skillAvailable = true;
    [NotCloned]
    private CharacterEvents? _attackEvents;

    public CasterPet? CasterPet { get; private set; }

    public int CountedAttacks => _ownerAttackCount;

    public bool SkillAvailable => _skillAvailable;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterPet = GetComponent<CasterPet>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Owner?.Events is { } events)
        {
            _attackEvents = events;
            events.OnAttack += Attack;
        }
    }

    protected override void OnDestroyed()
    {
        if (_attackEvents is not null)
        {
            _attackEvents.OnAttack -= Attack;
            _attackEvents = null;
        }
        base.OnDestroyed();
    }

    public void Attack(Character? character)
    {
        if (!ScenesLoader.InOnGameScene)
        {
            return;
        }
        _ownerAttackCount++;
        // The count keeps rising while the skill rests. With a count of 4, four attacks during the
        // cooldown cast nothing, but the first one after it is the fifth and casts at once.
        if (_ownerAttackCount < OwnerAttackCount || !_skillAvailable || CasterPet is not { } caster)
        {
            return;
        }
        _skillAvailable = false;
        caster.CastSkill(() => Animator?.SetTrigger(Animator_ActivateSkill)).OnActivate(Cast);
    }

    private void Cast()
    {
        if (Skill is null || ShootPoint is null)
        {
            // The count is left as it is, so the next attack in a game scene tries again.
            _skillAvailable = true;
            return;
        }
        var clone = SceneObject.Instantiate(Skill.SceneObject, ShootPoint).GetComponent<Skill>()!;
        clone.Init(Owner, clone.Duration);
        EyesSkillStartEvent?.Play();
        // Subscribed before InvokeSkill, so that a skill finishing within that call is still
        // noticed.
        clone.OnFinished += () =>
        {
            Animator?.SetTrigger(Animator_FinishSkill);
            // Attacks made while the skill was running are dropped here; those made during the
            // cooldown count towards the next cast.
            _ownerAttackCount = 0;
            // The rest length comes from the clone's own Cooldown, counts from the skill's finish
            // and is held while the pet is inactive.
            Tweens.DelayedCall(clone.Cooldown, () => _skillAvailable = true).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        };
        clone.InvokeSkill();
    }

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);

    public void PlayTrick5() => PlayTrickSound(TrickEvent5);

    public void PlayTrick6() => PlayTrickSound(TrickEvent6);

    public void PlayTrick7() => PlayTrickSound(TrickEvent7);
}
