/*
 * Passes a ranged weapon's charge changes on to the animator of the same object, through an event
 * it joins on creation and leaves on destruction, so nothing is polled.
 */
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>Mirrors the weapon's charged state into the weapon's own animator.</summary>
public class WeaponAnimator : SceneComponent
{
    [NotCloned]
    public RangedWeapon? Weapon;

    [NotCloned]
    public Animator? Animator;

    [NotCloned]
    private Action<bool>? _setCharged;

    protected override void OnCreate()
    {
        Weapon = GetComponent<RangedWeapon>();
        Animator = GetComponent<Animator>();
        if (Weapon is not null)
        {
            // Set just when a weapon was found, so OnDestroyed removes the handler added here or
            // nothing.
            _setCharged ??= SetChargedState;
            Weapon.OnChargeStateChanged += _setCharged;
        }
    }

    protected override void OnDestroyed()
    {
        if (Weapon is not null && _setCharged is not null)
        {
            Weapon.OnChargeStateChanged -= _setCharged;
        }
    }

    public void SetChargedState(bool isCharged) => Animator?.SetBool("IsCharged", isCharged);
}
