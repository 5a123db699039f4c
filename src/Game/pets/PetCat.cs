/*
 * Runs the cat's ray as a cycle around one flag, _skillAvailable. The first cooldown sets it,
 * OnTick then looks for a target each tick, and CastBeam clears it and hands over to CasterPet.
 * When the cast activates, Activate spawns a clone of the ray, and the clone's end leads to
 * Finish, which waits out the cooldown and sets the flag again. Scratching is left to MeleePet,
 * which OnTick only asks whether an attack is under way.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Pets;

/// <summary>
/// Whenever its ray is ready and an enemy stands in front of it, the cat casts a magical ray at that enemy; between
/// rays it scratches those that come close.
/// </summary>
public class PetCat : Pet
{
    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");
    public static readonly int Animator_FinishSkill = Animator.StringToHash("FinishSkill");

    /// <summary>
    /// One list serves every cat: GetTarget fills and reads it within a single call, so nothing may
    /// rely on its contents afterwards.
    /// </summary>
    private static readonly List<Character> _candidates = [];

    public SkillMagicalRay? Skill;
    public Transform? ShootPoint;
    public bool TargetClosest;
    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;
    public AudioEvent? TrickEvent5;
    public AudioEvent? TrickEvent6;
    public AudioEvent? TrickEvent7;

    /// <summary>
    /// False from the start of a cast until the cooldown after it has run out, so a cat has at most
    /// one ray under way through OnTick.
    /// </summary>
    [NotCloned]
    private bool _skillAvailable;

    public CasterPet? CasterPet { get; private set; }

    public MeleePet? MeleePet { get; private set; }

    public bool SkillAvailable => _skillAvailable;

    /// <summary>Rays cast since the pet came.</summary>
    public int RaysCast { get; private set; }

    [Engine.Loop.StaticReset]
    internal static void ResetScratch() => _candidates.Clear();

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterPet = GetComponent<CasterPet>();
        MeleePet = GetComponent<MeleePet>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Without a Skill the flag is never set here, so OnTick never gets as far as seeking a
        // target.
        if (Skill is not null)
        {
            StartCoolDown(Skill.Cooldown, () => _skillAvailable = true);
        }
    }

    protected override void OnTick()
    {
        if (!_skillAvailable || (MeleePet?.AttackInProgress ?? false))
        {
            return;
        }
        if (GetTarget() is { IsDead: false } target)
        {
            CastBeam(target);
        }
    }

    /// <summary>An enemy in front of the cat and in view: the nearest, or any.</summary>
    public Character? GetTarget()
    {
        PetTargets.Collect(Transform, SceneObject.Tag, Facing, false, _candidates);
        return PetTargets.Pick(_candidates, Transform.Position, TargetClosest);
    }

    public void CastBeam(Character targetCharacter)
    {
        // Leaves before the flag is cleared, because without a caster no activation would follow
        // to set it again.
        if (CasterPet is not { } caster)
        {
            return;
        }
        _skillAvailable = false;
        // Taken when the cast starts, so the ray still has a position to aim from if the target
        // moves before activation.
        var remembered = targetCharacter.Transform.Position;
        caster.CastSkill(() => Animator?.SetTrigger(Animator_ActivateSkill)).OnActivate(() => Activate(targetCharacter, remembered));
    }

    private void Activate(Character target, Vector3 remembered)
    {
        // The target can die or vanish during the cast; Finish still runs then, otherwise the cat
        // would never be ready again.
        if (Skill is null || !target.IsAlive() || target.IsDead)
        {
            Finish(Skill?.Cooldown ?? 0f);
            return;
        }
        var clone = SceneObject.Instantiate(Skill.SceneObject, ShootPoint ?? Transform).GetComponent<SkillMagicalRay>()!;
        clone.Init(Owner, clone.Duration);
        clone.TargetCharacter = target;
        clone.LastTargetPosition = remembered;
        // Read now so that the callback needs only the number, and subscribed before InvokeSkill
        // so that an early end is not missed.
        var cooldown = clone.Cooldown;
        // The clone is the cat's own child and goes with it, so the callback needs no undoing.
        clone.OnFinished += () => Finish(cooldown);
        RaysCast++;
        clone.InvokeSkill();
    }

    private void Finish(float cooldown)
    {
        Animator?.SetTrigger(Animator_FinishSkill);
        // The wait starts when the ray ends: a 2 second ray with a cooldown of 4 gives 6 seconds
        // from its start to the next readiness.
        Tweens.DelayedCall(cooldown, () => _skillAvailable = true).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);

    public void PlayTrick5() => PlayTrickSound(TrickEvent5);

    public void PlayTrick6() => PlayTrickSound(TrickEvent6);

    public void PlayTrick7() => PlayTrickSound(TrickEvent7);
}
