using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Pets;

/// <summary>
/// When its owner's health falls to a share, the bat gives it a blood-drinking buff; while the owner carries it, and
/// until the bat's next cast, each kill the owner makes squeaks.
/// </summary>
public class PetBat : Pet
{
    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");
    public static readonly int Animator_FinishSkill = Animator.StringToHash("FinishSkill");

    /// <summary>The owner's health share (0..1) at or below which the bat casts.</summary>
    public float PercentHPToActivate = 0.5f;

    /// <summary>A buff-giving skill.</summary>
    public SkillGiveBuff? Skill;

    public AudioEvent? ActivationSkill;
    public AudioEvent? DeactivationSkill;
    public AudioEvent? VampirisumEffect;
    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;

    [Engine.Scenes.NotCloned]
    private bool _skillAvailable = true;

    [Engine.Scenes.NotCloned]
    private bool _hasVampirism;

    [Engine.Scenes.NotCloned]
    private CharacterEvents? _ownerEvents;

    public CasterPet? CasterPet { get; private set; }

    public bool SkillAvailable => _skillAvailable;

    /// <summary>Whether the last cast's buff took: the owner's kills squeak until the next cast.</summary>
    public bool HasVampirism => _hasVampirism;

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
            _ownerEvents = events;
            events.OnDamaged += OnDamaged;
            events.OnKill += OnKill;
        }
    }

    protected override void OnDestroyed()
    {
        if (_ownerEvents is not null)
        {
            _ownerEvents.OnDamaged -= OnDamaged;
            _ownerEvents.OnKill -= OnKill;
            _ownerEvents = null;
        }
        base.OnDestroyed();
    }

    public void OnDamaged(Character? character, DamageInfo info, float amount, float before, float after)
    {
        if (after > PercentHPToActivate || !_skillAvailable || CasterPet is not { } caster)
        {
            return;
        }
        _skillAvailable = false;
        caster.CastSkill(() => Animator?.SetTrigger(Animator_ActivateSkill)).OnActivate(Activate);
    }

    private void Activate()
    {
        if (Skill is null || Owner is not { } owner || !owner.IsAlive())
        {
            // Nothing to give: the bat rests its cooldown and may try again.
            PetDelays.After(SceneObject, Skill?.Cooldown ?? 0f, () => _skillAvailable = true);
            return;
        }
        var skill = Instantiate(Skill.SceneObject, owner.Transform).GetComponent<SkillGiveBuff>()!;
        ActivationSkill?.Play();
        var (id, duration) = BuffOf(skill.Buff);
        skill.Init(owner, skill.Duration);
        _hasVampirism = id is not null && owner.Buffs?.FindBuff(id) is not null;
        if (_hasVampirism)
        {
            PetDelays.After(SceneObject, duration, () => Disable(skill), true);
        }
        else
        {
            skill.OnFinished += () => Disable(skill);
        }
        skill.InvokeSkill();
    }

    // The identifier and length the buff will have on the owner, read without making one.
    private static (string? Id, float Duration) BuffOf(BuffSO? data)
    {
        if (data is null)
        {
            return (null, 0f);
        }
        var duration = data.Type == BuffType.Custom && !data.OverrideCustomBuffValues ? data.CustomBuff?.Duration ?? 0f : data.Duration;
        return (data.ID, duration);
    }

    /// <summary>Ends the bat's action and starts its cooldown.</summary>
    public void Disable(Skill skill)
    {
        Animator?.SetTrigger(Animator_FinishSkill);
        PetDelays.After(SceneObject, skill.Cooldown, () => _skillAvailable = true);
    }

    public void OnKill(Character? victim, DamageInfo info)
    {
        if (_hasVampirism)
        {
            VampirisumEffect?.Play();
        }
    }

    public void DeactivateSkill() => DeactivationSkill?.Play();

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);
}
