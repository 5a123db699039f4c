/*
 * Adds a bowstring to the ranged weapon's aiming and firing cycle. While a living character aims,
 * InternalUpdate moves LinePoint to the main hand and bends the string to it. Firing, resetting,
 * dropping and the owner's death each run the base step and then straighten the string, so it is
 * not left drawn.
 */
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>
/// The bow: it shoots the arrow in hand with the pulled launch force, and while aiming the middle of its string
/// follows the drawing hand.
/// </summary>
public class BowController : RangedWeapon
{
    /// <summary>The point that the string's middle follows.</summary>
    public Transform? LinePoint;

    /// <summary>Played when an arrow is drawn.</summary>
    public AudioEvent? ReloadSound;

    [NotCloned]
    protected BowLine? _bowLine;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _bowLine = GetComponentInChildren<BowLine>(true);
    }

    /// <summary>
    /// The shooter's current projectile wins, and the bow's own default serves only when there is
    /// no shooter or it has none.
    /// </summary>
    public override Projectile? GetDefaultProjectile() => Shooter?.CurrentProjectile ?? DefaultProjectile;

    public override void StartAiming()
    {
        base.StartAiming();
        if (ReloadSound is not null)
        {
            SoundManager.PlayCustom(ReloadSound, false);
        }
    }

    public override void MakeFire(float fireCoef)
    {
        base.MakeFire(fireCoef);
        LaunchCreated(fireCoef);
    }

    public override void AfterFire()
    {
        base.AfterFire();
        ResetBowLine();
    }

    public override void ResetWeapon()
    {
        base.ResetWeapon();
        ResetBowLine();
    }

    public override void CharacterDieHandle(Character? character)
    {
        base.CharacterDieHandle(character);
        ResetBowLine();
    }

    public override void InternalUpdate()
    {
        base.InternalUpdate();
        if (Character is not { IsDead: false } || !IsAiming || LinePoint is null || _bowLine?.MidPoint is null)
        {
            return;
        }
        // Without a main hand LinePoint stays where it was, and the string still follows it.
        if (Character.Equipment?.MainHand is { } hand)
        {
            LinePoint.Position = hand.Position;
        }
        // SetPosition is fed coordinates local to the midpoint's parent, so the world position is
        // converted first; a midpoint without a parent uses the line's own transform.
        var parent = _bowLine.MidPoint.Parent ?? _bowLine.Transform;
        _bowLine.SetPosition(parent.InverseTransformPoint(LinePoint.Position));
    }

    public override void Drop()
    {
        base.Drop();
        // An arrow still on the string is made inert, as the bow will no longer launch it.
        LeaveInert(CreatedProjectile);
        ResetBowLine();
    }

    public override Transform? GetParticlesParent() => Transform;

    /// <summary>
    /// Zero is the string's rest position in the same local space that InternalUpdate uses.
    /// </summary>
    public void ResetBowLine() => _bowLine?.SetPosition(System.Numerics.Vector3.Zero);
}
