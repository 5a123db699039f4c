/*
 * Hooks into the owner's damage events and answers a low enough hit with a skill cast.
 * OnFirstFrame subscribes, EventsOnOnDamaged decides and starts the cast through CasterPet, and
 * the activation callback hands Skill to PetCasts.Cast. The _skillAvailable flag blocks further
 * casts until the callback given to PetCasts.Cast sets it again.
 */
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Skills;

namespace Varnhold.Pets;

/// <summary>When its owner's health falls to a share, the bee casts its skill (a dose of honey) on the owner.</summary>
public class PetHoneyBee : Pet
{
    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");

    /// <summary>The owner's health share (0..1) at or below which the bee casts.</summary>
    public float PercentHPToActivate = 0.4f;

    public Skill? Skill;
    public AudioEvent? SkillEvent;
    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;

    [Engine.Scenes.NotCloned]
    private bool _skillAvailable = true;

    [Engine.Scenes.NotCloned]
    private CharacterEvents? _ownerEvents;

    public CasterPet? CasterPet { get; private set; }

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
            // Kept so that OnDestroyed detaches from the very object subscribed to here, whatever
            // Owner is by then.
            _ownerEvents = events;
            events.OnDamaged += EventsOnOnDamaged;
        }
    }

    protected override void OnDestroyed()
    {
        if (_ownerEvents is not null)
        {
            _ownerEvents.OnDamaged -= EventsOnOnDamaged;
            _ownerEvents = null;
        }
        base.OnDestroyed();
    }

    public void EventsOnOnDamaged(Character? character, DamageInfo info, float amount, float before, float after)
    {
        // The threshold itself still casts: with 0.4, an after of 0.4 passes and 0.41 returns.
        // Without a CasterPet the flag stays untouched.
        if (after > PercentHPToActivate || !_skillAvailable || CasterPet is not { } caster)
        {
            return;
        }
        // Cleared before the cast starts, so more hits during the cast cannot start a second one.
        _skillAvailable = false;
        SkillEvent?.Play();
        caster.CastSkill(() => Animator?.SetTrigger(Animator_ActivateSkill)).OnActivate(() => PetCasts.Cast(this, Skill, () => _skillAvailable = true));
    }

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);
}
