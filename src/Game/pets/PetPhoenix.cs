using Varnhold.Characters;
using Varnhold.Characters.Buffs.Debuffs;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Pets;

/// <summary>
/// The hit that would kill its owner wakes the phoenix: it clears the owner's buffs, gives back full health and mana,
/// shelters it for a while, and flies off two seconds later. Once per pet; a hero brought back after dying has none.
/// </summary>
public class PetPhoenix : Pet
{
    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");

    /// <summary>The time a revival lasts in real seconds before the phoenix leaves.</summary>
    public const float LEAVE_AFTER = 2f;

    /// <summary>A skill that works once bound (a buff-giving one); it is never cast.</summary>
    public Skill? Skill;

    public ImmuneParticle? ImmuneParticleParticleTemplate;
    public AudioEvent? RespawnSound;
    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;

    [NotCloned]
    private bool _skillAvailable = true;

    [NotCloned]
    private CharacterEvents? _ownerEvents;

    public CasterPet? CasterPet { get; private set; }

    public bool SkillAvailable => _skillAvailable;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterPet = GetComponent<CasterPet>();
        if (Owner is { IsRespawned: true })
        {
            _skillAvailable = false;
            Destroy(SceneObject);
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Owner?.Events is { } events)
        {
            _ownerEvents = events;
            events.OnDamaged += OnDamaged;
        }
    }

    protected override void OnDestroyed()
    {
        LeaveDamageEvent();
        base.OnDestroyed();
    }

    private void LeaveDamageEvent()
    {
        if (_ownerEvents is not null)
        {
            _ownerEvents.OnDamaged -= OnDamaged;
            _ownerEvents = null;
        }
    }

    public void OnDamaged(Character? character, DamageInfo info, float amount, float before, float after)
    {
        // The owner dies of any hit that leaves it under one point, so that is the hit the phoenix answers.
        if (!_skillAvailable || character is null || character.IsDead || character.HP.Value >= 1f)
        {
            return;
        }
        RemoveDebuffs(character);
        character.HP.RestoreToFull();
        character.MP.RestoreToFull();
        SpawnImmune();
        RespawnSound?.Play();
        PetDelays.After(SceneObject, LEAVE_AFTER, Leave, true);
        _skillAvailable = false;
        CasterPet?.CastSkill(() => Animator?.SetTrigger(Animator_ActivateSkill)).OnActivate(static () => { });
    }

    private void Leave()
    {
        if (!this.IsAlive())
        {
            return;
        }
        Unsubscirbe();
        if (DespawnParticle is not null)
        {
            var body = Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
            SetParticle(DespawnParticle, body.Position, 1f);
        }
        Destroy(SceneObject);
    }

    /// <summary>Removes every buff the character carries.</summary>
    public void RemoveDebuffs(Character character) => character.Buffs?.RemoveAllBuffs();

    /// <summary>The owner's shelter: the immune glow under it and the skill bound for its length.</summary>
    public void SpawnImmune()
    {
        if (Owner is not { } owner)
        {
            return;
        }
        var effect = ImmuneParticleParticleTemplate is null ? null
            : Instantiate(ImmuneParticleParticleTemplate.SceneObject).GetComponent<ImmuneParticle>();
        var duration = 0f;
        if (Skill is not null)
        {
            var skill = Instantiate(Skill.SceneObject, owner.Transform).GetComponent<Skill>()!;
            duration = skill.Duration;
            skill.Init(owner, duration);
        }
        effect?.SetImmuneParticle(owner, duration);
    }

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);
}
