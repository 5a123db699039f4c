/*
 * Moves the bolt's holding point and the string in step with the owner's hand while the crossbow
 * is loaded. CreateProjectile leaves the holding point following the hand until SetProjectile
 * fixes it at LinePointEnd; Reload makes the string follow the hand until ReloadFinish parks it at
 * the same end point. InternalUpdate does the following, only for a living character who is
 * aiming, and firing or death returns the string to rest.
 */
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>
/// The crossbow: loaded by its owner's animation in four calls (create the bolt, set it on the string, start and
/// finish reloading). Aiming creates no bolt and shows no preview.
/// </summary>
public class CrossbowController : RangedWeapon
{
    public Transform? LinePoint;
    public Transform? LinePointEnd;
    public AudioEvent? ReloadSound;

    [NotCloned]
    private BowLine? _bowLine;

    [NotCloned]
    private bool _projectileSet;

    [NotCloned]
    private bool _isReloading;

    [NotCloned]
    private Action? _startChargeCall;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Shooter is not null)
        {
            _bowLine = GetComponentInChildren<BowLine>(true);
        }
    }

    public override void StartAiming()
    {
        // The base StartAiming is not called; only the aiming flag and the charge delay are set up
        // here.
        IsAiming = true;
        if (AllowCharging)
        {
            ResetChargeValues();
            // The delegate is kept so that repeated aiming doesn't allocate a new one.
            _startChargeCall ??= StartCharge;
            _chargeDelayTween = Tweens.DelayedCall(CHARGE_DELAY, _startChargeCall).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    /// <summary>
    /// This hides the base method instead of overriding it, so a call through a RangedWeapon
    /// reference runs the base version and leaves _projectileSet as it was.
    /// </summary>
    public new void CreateProjectile()
    {
        CreateProjectile(GetDefaultProjectile());
        _projectileSet = false;
    }

    public void SetProjectile()
    {
        _projectileSet = true;
        if (LinePoint is not null && LinePointEnd is not null)
        {
            LinePoint.Position = LinePointEnd.Position;
            LinePoint.EulerAngles = LinePointEnd.EulerAngles;
        }
    }

    public void Reload()
    {
        if (ReloadSound is not null)
        {
            SoundManager.PlayCustom(ReloadSound, false);
        }
        _isReloading = true;
    }

    public void ReloadFinish()
    {
        _isReloading = false;
        if (_bowLine is not null && LinePointEnd is not null)
        {
            // SetPosition expects a point in the string's local space, so the world position is
            // converted first.
            _bowLine.SetPosition(_bowLine.Transform.InverseTransformPoint(LinePointEnd.Position));
        }
    }

    public void ResetBowLine() => _bowLine?.SetPosition(System.Numerics.Vector3.Zero);

    public override void MakeFire(float fireCoef)
    {
        base.MakeFire(fireCoef);
        LaunchCreated(fireCoef);
        ResetBowLine();
    }

    public override void InternalUpdate()
    {
        base.InternalUpdate();
        if (Character is not { IsDead: false } || !IsAiming || Character.Equipment?.SecondHand is not { } hand)
        {
            return;
        }
        // The two flags are independent: the bolt can already be set while the string is still
        // being drawn by the hand.
        if (!_projectileSet && LinePoint is not null)
        {
            LinePoint.Position = hand.Position;
            LinePoint.EulerAngles = hand.EulerAngles;
        }
        if (_isReloading && _bowLine is not null)
        {
            _bowLine.SetPosition(_bowLine.Transform.InverseTransformPoint(hand.Position));
        }
    }

    public override void CharacterDieHandle(Character? character)
    {
        base.CharacterDieHandle(character);
        ResetBowLine();
    }

    public override void Drop()
    {
        base.Drop();
        LeaveInert(CreatedProjectile);
    }
}
