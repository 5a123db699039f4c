/*
 * Carries a catch through a chain of callbacks. CatchProjectile accepts a fireball and starts the
 * cast, Catch shoots the tongue out, Reached destroys the fireball and pulls the tongue in, and
 * Back hides it and starts the rest. _skillAvailable stays false along the whole chain and is set
 * again only by Rest, so one catch runs at a time. Each catch also counts towards a volley from
 * ShooterPet.
 */
using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Pets;

/// <summary>
/// Snaps hostile fireballs out of the air with its tongue, and after a few catches spits a volley back. Its template
/// routes the hostile projectiles near it to <see cref="CatchProjectile"/>.
/// </summary>
public class PetFrog : Pet
{
    /// <summary>
    /// Durations of the two strokes: with 0.15 out and 0.3 back, the tongue shows for about 0.45
    /// seconds per catch.
    /// </summary>
    public const float TONGUE_OUT = 0.15f;
    public const float TONGUE_BACK = 0.3f;

    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");
    public static readonly int Animator_FinishSkill = Animator.StringToHash("FinishSkill");

    /// <summary>The rest after each catch, drawn evenly from the range.</summary>
    public RangedFloat Cooldown = new(1f, 20f);

    /// <summary>Two points in world space; its object's position is the tongue's root.</summary>
    public LineRenderer? Tongue;

    public int ProjectileCountToShoot = 3;
    public AudioEvent? SkillHitEvent;
    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;
    public AudioEvent? TrickEvent5;

    /// <summary>
    /// True from the start, so the first fireball can be caught without a rest before it.
    /// </summary>
    [NotCloned]
    private bool _skillAvailable = true;

    /// <summary>
    /// Catches since the last volley; unlike Caught it returns to 0 when a volley is triggered.
    /// </summary>
    [NotCloned]
    private int _projectileDestroyed;

    public CasterPet? CasterPet { get; private set; }

    public ShooterPet? ShooterPet { get; private set; }

    public bool SkillAvailable => _skillAvailable;

    /// <summary>Fireballs the tongue has destroyed since the pet came.</summary>
    public int Caught { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterPet = GetComponent<CasterPet>();
        ShooterPet = GetComponent<ShooterPet>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Tongue?.SceneObject.SetActive(false);
    }

    public void CatchProjectile(Projectile? projectile)
    {
        // A null projectile fails the first test, and a MultilifeFireballController is turned away
        // although other fireballs are accepted. Every refusal comes before the flag is cleared,
        // so it costs no rest.
        if (projectile is not FireballController || projectile is MultilifeFireballController || !_skillAvailable || CasterPet is not { } caster)
        {
            return;
        }
        _skillAvailable = false;
        caster.CastSkill(() => Animator?.SetTrigger(Animator_ActivateSkill)).OnActivate(() => Catch(projectile));
    }

    private void Catch(Projectile projectile)
    {
        // The fireball may be gone by the time the cast activates. The animation is still finished
        // and the rest still taken, as nothing else would make the frog ready again.
        if (!projectile.IsAlive() || Tongue is null)
        {
            Animator?.SetTrigger(Animator_FinishSkill);
            Rest();
            return;
        }
        Tongue.SceneObject.SetActive(true);
        var root = Tongue.Transform.Position;
        // Root and starting tip are the same point, so the tongue grows from zero length.
        MoveTongue(projectile.Transform, () => Reached(projectile), root, root, projectile.Transform.Position, TONGUE_OUT);
    }

    private void Reached(Projectile projectile)
    {
        // The fireball can vanish while the tongue is on its way; that catch does not count, but
        // the tongue still has to come back.
        if (projectile.IsAlive())
        {
            projectile.DestroyProjectile();
            SkillHitEvent?.Play();
            Caught++;
            _projectileDestroyed++;
            // With the default of 3, the third catch resets the count to 0 and triggers the
            // shooter with no delay, and the sixth does so again.
            if (_projectileDestroyed == ProjectileCountToShoot)
            {
                _projectileDestroyed = 0;
                ShooterPet?.TriggerAttack(0f, null);
            }
        }
        if (Tongue is null)
        {
            return;
        }
        // Read again because the frog may have moved during the outward stroke.
        var root = Tongue.Transform.Position;
        // Starts from the tip's present position, so the tongue does not jump, and has no target
        // to follow on the way back.
        MoveTongue(null, Back, root, Tongue.GetPosition(1), root, TONGUE_BACK);
    }

    private void Back()
    {
        Animator?.SetTrigger(Animator_FinishSkill);
        Tongue?.SceneObject.SetActive(false);
        Rest();
    }

    private void Rest() =>
        Tweens.DelayedCall(PetRandom.Range(Cooldown.MinValue, Cooldown.MaxValue), () => _skillAvailable = true)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);

    /// <summary>Stretches the tongue's tip from one point to another; a living target drags the end along.</summary>
    public void MoveTongue(Transform? target, Action callback, Vector3 startPosition, Vector3 fromPosition, Vector3 toPosition, float duration)
    {
        // Holds the last known end point: if the target dies mid-stroke, the tip carries on to
        // where it was last seen.
        var to = toPosition;
        Tweens.Value(0f, 1f, duration, v =>
        {
            if (Tongue is null)
            {
                return;
            }
            if (target.IsAlive())
            {
                to = target.Position;
            }
            Tongue.SetPosition(0, startPosition);
            // Interpolates from the fixed start to the current end. From x = 2 to x = 10, v = 0.25
            // puts the tip at 4; if the target has moved to 14 by v = 0.5, the tip is at 8. The
            // clamp keeps the tip between both ends.
            Tongue.SetPosition(1, fromPosition + ((to - fromPosition) * Math.Clamp(v, 0f, 1f)));
        }).OnComplete(callback).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);

    public void PlayTrick5() => PlayTrickSound(TrickEvent5);
}
