using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Skills;

namespace Varnhold.Pets;

/// <summary>
/// The lizard wizard casts its skill (a draught of mana) when its owner's mana falls to a share, and hurls one bolt
/// after every few of its owner's attacks, in every scene.
/// </summary>
public class PetLizardWizard : Pet
{
    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");

    /// <summary>The owner's mana share (0..1) at or below which the lizard casts.</summary>
    public float PercentMPToActivate = 0.3f;

    public Skill? Skill;

    /// <summary>The owner attacks that arm a volley.</summary>
    public int ShootPerOwnerAttackCount = 4;

    public AudioEvent? ShootEvent;
    public AudioEvent? SkillEvent;
    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;
    public AudioEvent? TrickEvent5;

    [Engine.Scenes.NotCloned]
    private int _ownerAttackCount;

    [Engine.Scenes.NotCloned]
    private bool _skillAvailable = true;

    [Engine.Scenes.NotCloned]
    private CharacterEvents? _ownerEvents;

    public CasterPet? CasterPet { get; private set; }

    public ShooterPet? ShooterPet { get; private set; }

    public bool SkillAvailable => _skillAvailable;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterPet = GetComponent<CasterPet>();
        ShooterPet = GetComponent<ShooterPet>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Owner?.Events is { } events)
        {
            _ownerEvents = events;
            events.OnMPChange += EventsOnOnMPChange;
            events.OnAttack += Attack;
        }
    }

    protected override void OnDestroyed()
    {
        if (_ownerEvents is not null)
        {
            _ownerEvents.OnMPChange -= EventsOnOnMPChange;
            _ownerEvents.OnAttack -= Attack;
            _ownerEvents = null;
        }
        base.OnDestroyed();
    }

    public void Attack(Character? character)
    {
        _ownerAttackCount++;
        if (_ownerAttackCount != ShootPerOwnerAttackCount || ShooterPet is not { } shooter)
        {
            return;
        }
        shooter.TriggerAttack(0f, null);
        shooter.OnPostAttack(() =>
        {
            _ownerAttackCount = 0;
            shooter.ClearOnPostAttack();
        });
    }

    public void EventsOnOnMPChange(Character? character, float value)
    {
        // The share is read from the character itself, so a rise that stays under the line casts as well.
        if (character is null || !_skillAvailable || CasterPet is not { } caster)
        {
            return;
        }
        var full = character.MP.Full;
        var share = full > 0f ? character.MP.Value / full : 0f;
        if (share > PercentMPToActivate)
        {
            return;
        }
        _skillAvailable = false;
        caster.CastSkill(() => Animator?.SetTrigger(Animator_ActivateSkill)).OnActivate(() => PetCasts.Cast(this, Skill, () => _skillAvailable = true));
    }

    public void PlayShootEvent() => ShootEvent?.Play();

    public void PlaySkillEvent() => SkillEvent?.Play();

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);

    public void PlayTrick5() => PlayTrickSound(TrickEvent5);
}
