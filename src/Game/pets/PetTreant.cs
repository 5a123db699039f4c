/*
 * Answers the owner's kills by planting a cactus at the victim's position. OnKill starts a cast
 * through CasterPet, and only its activation calls CreateCactus and starts the rest. Until that
 * rest ends _skillAvailable is false, and further kills are ignored, not saved up.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Pets;

/// <summary>Plants an exploding cactus where its owner has just killed an enemy, then rests.</summary>
public sealed class PetTreant : Pet
{
    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");

    /// <summary>Rest after a cactus, in seconds.</summary>
    public float Cooldown = 5f;

    /// <summary>Carries an <see cref="ExplodingCactus"/>.</summary>
    public SceneObject? CactusTemplate;

    [NotCloned]
    private bool _skillAvailable = true;
    /// <summary>
    /// Remembers the hub subscribed to, so that OnDestroyed unsubscribes from the same one.
    /// </summary>
    [NotCloned]
    private CharacterEvents? _killEvents;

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
            _killEvents = events;
            events.OnKill += OnKill;
        }
    }

    protected override void OnDestroyed()
    {
        if (_killEvents is not null)
        {
            _killEvents.OnKill -= OnKill;
            _killEvents = null;
        }
        base.OnDestroyed();
    }

    public void OnKill(Character? victim, DamageInfo info)
    {
        // A kill without a victim gives no place to plant, so it does not use up the skill.
        if (!_skillAvailable || victim is null || CasterPet is not { } caster)
        {
            return;
        }
        _skillAvailable = false;
        caster.CastSkill(() => Animator?.SetTrigger(Animator_ActivateSkill)).OnActivate(() =>
        {
            CreateCactus(victim);
            // The rest starts at activation, whether or not a cactus was planted.
            Tweens.DelayedCall(Cooldown, () => _skillAvailable = true).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        });
    }

    public ExplodingCactus? CreateCactus(Character victim)
    {
        // The victim may have been cleared away before the cast came up.
        if (CactusTemplate is null || !victim.IsAlive())
        {
            return null;
        }
        // The position is read now, not at the kill, so a body that has moved since gets the
        // cactus where it lies.
        var cactus = SceneObject.Instantiate(CactusTemplate, victim.Transform.Position, Quaternion.Identity).GetComponent<ExplodingCactus>();
        if (cactus is not null)
        {
            cactus.SpawnedFromCharacter = victim;
            cactus.Owner = Owner;
            // Copies the owner's damage at planting time; later changes to it do not reach this
            // cactus. Without an owner it is 0.
            cactus.Damage = Owner?.Damage ?? 0f;
        }
        return cactus;
    }
}
