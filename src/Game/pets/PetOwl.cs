/*
 * Turns collision predictions into skill casts. A CollisionPredictor among the children raises
 * Evade, which filters the report and starts a cast through CasterPet; Activate then spawns and
 * invokes the skill. The _skillAvailable flag stays false from the accepted report until the
 * skill's cooldown has run out, so reports in between are dropped.
 */
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Pets;

/// <summary>
/// Watches the shots flying at its owner: when its predictor reports one that will hit, the owl casts its evasion
/// skill, then rests for the skill's cooldown.
/// </summary>
public class PetOwl : Pet
{
    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");

    public Skill? Skill;
    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;

    [NotCloned]
    private bool _skillAvailable = true;

    [NotCloned]
    private CollisionPredictor? _collisionPredictor;

    public CasterPet? CasterPet { get; private set; }

    public bool SkillAvailable => _skillAvailable;

    /// <summary>Evasions cast since the pet came.</summary>
    public int Evasions { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterPet = GetComponent<CasterPet>();
        _collisionPredictor = GetComponentInChildren<CollisionPredictor>(true);
        if (_collisionPredictor is not null)
        {
            // Attached at creation rather than on the first frame, since the predictor is the
            // pet's own child and needs no owner.
            _collisionPredictor.OnCollisionEvent += Evade;
        }
    }

    protected override void OnDestroyed()
    {
        if (_collisionPredictor is not null)
        {
            _collisionPredictor.OnCollisionEvent -= Evade;
            _collisionPredictor = null;
        }
        base.OnDestroyed();
    }

    public void Evade(Projectile? projectile)
    {
        if (projectile is null || !_skillAvailable || !CanDoSkill(projectile) || CasterPet is not { } caster)
        {
            return;
        }
        // Cleared before the cast, so a second shot reported during the animation cannot start
        // another one.
        _skillAvailable = false;
        caster.CastSkill(() => Animator?.SetTrigger(Animator_ActivateSkill)).OnActivate(Activate);
    }

    /// <summary>Only a shot still flying freely: a stuck one is kinematic.</summary>
    public static bool CanDoSkill(Projectile projectile) => projectile.RB is { IsKinematic: false };

    private void Activate()
    {
        // With no skill there is no cooldown to wait for, so the flag is restored at once;
        // otherwise the owl would stay blocked for good.
        if (Skill is null)
        {
            _skillAvailable = true;
            return;
        }
        var clone = SceneObject.Instantiate(Skill.SceneObject, Transform).GetComponent<Skill>()!;
        // Init has to come before InvokeSkill, as it gives the fresh copy its owner and duration.
        clone.Init(Owner, clone.Duration);
        Evasions++;
        clone.InvokeSkill();
        // The rest is counted from activation, not from the report: with a cooldown of 5, a cast
        // that takes 1 second blocks the owl for 6.
        Tweens.DelayedCall(clone.Cooldown, () => _skillAvailable = true).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);
}
