/*
 * Makes the duck's gun and bat take turns through their CanAttack flags. OnFirstFrame wires the
 * callbacks and starts the first shot; from then on the end of each shot schedules the next. A
 * swing switches the gun off until it ends, and a shot at a valid target switches the bat off
 * until the shot is over. FoundTarget stores the distance that AttackTrigger later uses to choose
 * the shotgun.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;

namespace Varnhold.Pets;

/// <summary>
/// The duck fights all the time: an aimed pistol, a shotgun when its target is close, and a bat for whoever comes
/// within reach; a swing holds the gun back, and a shot holds the bat back.
/// </summary>
public class PetDuck : Pet
{
    public static readonly int Animator_SecondaryFire = Animator.StringToHash("SecondaryFire");
    public static readonly int Animator_BatActive = Animator.StringToHash("BatActive");

    /// <summary>The distance up to which the duck uses the shotgun.</summary>
    public float ShotgunRange = 6f;

    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;
    public AudioEvent? TrickEvent5;
    public AudioEvent? TrickEvent6;

    /// <summary>
    /// Starts far beyond the default ShotgunRange, so no shotgun is chosen before a target has been
    /// measured.
    /// </summary>
    [Engine.Scenes.NotCloned]
    private float _distance = 100000f;

    /// <summary>
    /// Keeps the very delegate that was subscribed, since a lambda written again in OnDestroyed
    /// would not match it for removal.
    /// </summary>
    [Engine.Scenes.NotCloned]
    private Action? _onMeleeTrigger;

    public ShooterAimPet? ShooterAimPet { get; private set; }

    public MeleePet? MeleePet { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterAimPet = GetComponent<ShooterAimPet>();
        MeleePet = GetComponent<MeleePet>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Without a gun there is nothing to alternate with, so the bat is left unwired too.
        if (ShooterAimPet is not { } gun)
        {
            return;
        }
        gun.OnFoundTarget.Add(FoundTarget);
        gun.OnAttackTrigger.Add(AttackTrigger);
        // Gives the bat back and keeps the firing loop going: each finished shot triggers the next
        // with the gun's cooldown.
        gun.OnPostAttack(() =>
        {
            if (MeleePet is { } bat)
            {
                bat.CanAttack = true;
            }
            gun.TriggerAttack(gun.Cooldown, null);
        });
        // Starts the loop; the callback above only continues it after a shot has ended.
        gun.TriggerAttack(gun.Cooldown, null);
        if (MeleePet is { } melee)
        {
            _onMeleeTrigger = () => gun.CanAttack = false;
            melee.OnAttackTrigger += _onMeleeTrigger;
            melee.OnPostAttack(() =>
            {
                gun.CanAttack = true;
                gun.RewindAttack(0.5f);
            });
        }
    }

    protected override void OnDestroyed()
    {
        if (MeleePet is { } melee && _onMeleeTrigger is not null)
        {
            melee.OnAttackTrigger -= _onMeleeTrigger;
            _onMeleeTrigger = null;
        }
        if (ShooterAimPet is { } gun)
        {
            gun.OnFoundTarget.Remove(FoundTarget);
            gun.OnAttackTrigger.Remove(AttackTrigger);
        }
        base.OnDestroyed();
    }

    protected override void OnTick()
    {
        if (Animator is { } a && MeleePet is { } melee)
        {
            a.SetBool(Animator_BatActive, melee.IsEnemyInRange);
        }
    }

    /// <summary>
    /// A dead or immune target counts as out of range, which also wipes the distance of an earlier
    /// one.
    /// </summary>
    private void FoundTarget(Character target) =>
        _distance = target.IsDead || target.IsImmune ? 100000f : Vector3.Distance(Transform.Position, target.Transform.Position);

    private void AttackTrigger(Character target)
    {
        // Returns before the bat is switched off, so a shot at a dead or immune target does not
        // hold it back.
        if (target.IsDead || target.IsImmune)
        {
            return;
        }
        if (MeleePet is { } melee)
        {
            melee.CanAttack = false;
        }
        // Uses the distance from the last FoundTarget, not a fresh one. With a range of 6, a
        // target at 4 or exactly 6 gets the shotgun and one at 9 does not.
        if (ShotgunRange >= _distance)
        {
            Animator?.SetTrigger(Animator_SecondaryFire);
        }
    }

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);

    public void PlayTrick5() => PlayTrickSound(TrickEvent5);

    public void PlayTrick6() => PlayTrickSound(TrickEvent6);
}
