using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>
/// A weapon that shoots: it holds the projectile in hand, aims with a pull, charges (a timed charge paid in mana that
/// swaps in the charged projectile) and fires by placing the projectile at the shooter's shoot point with the
/// shooter's damage and boosters. The concrete weapons decide how the projectile is launched.
/// </summary>
public partial class RangedWeapon : Weapon
{
    public const float CHARGE_DELAY = 0.05f;

    public Transform? ProjectileHolder;
    public Projectile? DefaultProjectile;
    public AudioEvent? ShootSound;
    public Projectile? ChargedProjectile;
    public AudioEvent? ChargedShootSound;
    public Booster[] ChargedBoosters = [];
    public float ChargeSPCost;
    public float ChargeTime = 2f;
    public SceneObject? ShootTemplate;
    public SceneObject? ChargedShootTemplate;
    public SceneObject? ChargingTemplate;
    public ParticleStopBehavior ChargingParticleStopBehaviour = ParticleStopBehavior.StopEmitting;
    public SceneObject? ChargeCompleteTemplate;
    public SceneObject? ChargedTemplate;

    [NotCloned]
    public CharacterShooter? Shooter;

    /// <summary>A launch vector the AI aiming computed; zero when none.</summary>
    public Vector3 _recalculatedForce;

    /// <summary>The pull of the current aim, 0..1.</summary>
    public float PullForce;

    /// <summary>While set the preview is hidden (skills set it).</summary>
    public bool SkipCounter;

    public bool AllowCharging;

    public event Action<bool>? OnChargeStateChanged;

    public bool IsAiming { get; protected set; }

    public bool IsCharged { get; protected set; }

    /// <summary>The projectile in hand, or none.</summary>
    [NotCloned]
    private Action? _rearmWhenEmpty;

    [field: NotCloned]
    public Projectile? CreatedProjectile { get; protected set; }

    /// <summary>How many shots this weapon has fired (for test scenes and checks).</summary>
    public int ShotsFired { get; private set; }

    /// <summary>The fire coefficient of the last shot.</summary>
    public float LastFireCoefficient { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Shooter = Character as CharacterShooter;
    }

    protected override void OnMadeAhead()
    {
        base.OnMadeAhead();
        ReserveTrajectoryPoints();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // A weapon may be set up without a shooter (a loose item, a test): then it neither charges nor previews.
        var type = Character?.Type;
        AllowCharging = (type == CharacterType.Player1 || type == CharacterType.Player2)
            && (ChargedProjectile is not null || ChargeTime > 0f || ChargedBoosters.Length > 0);
        CreateTrajectoryPoints();
        HideTrajectory();
    }

    public virtual void StartAiming()
    {
        IsAiming = true;
        if (CreatedProjectile is null)
        {
            CreateProjectile(GetDefaultProjectile());
        }
        if (AllowCharging)
        {
            ResetChargeValues();
            _startCharge ??= StartCharge;
            _chargeDelayTween = Tweens.DelayedCall(CHARGE_DELAY, _startCharge).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        SetTrajectoryLength();
    }

    public void ReleaseAim()
    {
        PullForce = 0f;
        HideTrajectory();
    }

    public virtual Projectile? GetDefaultProjectile() => DefaultProjectile;

    public virtual Projectile? GetChargedProjectile() => ChargedProjectile;

    public void CreateProjectile() => CreateProjectile(GetDefaultProjectile());

    public virtual void CreateProjectile(Projectile? template)
    {
        if (template is null || ProjectileHolder is null)
        {
            return;
        }
        if (CreatedProjectile.IsAlive())
        {
            Destroy(CreatedProjectile!.SceneObject);
        }
        var clone = Battle.WarmedSpawns.Clone(template.SceneObject, ProjectileHolder).GetComponent<Projectile>()!;
        CreatedProjectile = clone;
        clone.Init(Shooter, this);
        clone.Transform.LocalPosition = Vector3.Zero;
    }

    public void SetRecalculatedForce(Vector3 force) => _recalculatedForce = force;

    public virtual void Fire(float fireCoef)
    {
        CountShot(fireCoef);
        if (CreatedProjectile.IsAlive())
        {
            PrepareFire();
            MakeFire(fireCoef);
        }
        FinishShot();
    }

    protected void CountShot(float fireCoef)
    {
        ShotsFired++;
        LastFireCoefficient = fireCoef;
    }

    /// <summary>What every shot ends with, fired or not.</summary>
    protected void FinishShot()
    {
        AfterFire();
        StopChargingParticles();
        StopChargingCompleteParticles();
        StopChargedParticles();
        ResetChargeValues();
        FinishCharge();
    }

    public virtual void PrepareFire()
    {
        var projectile = CreatedProjectile!;
        if (Shooter?.ShootPoint is { } point)
        {
            projectile.Transform.Position = point.Position;
            projectile.Transform.Rotation = point.Rotation;
        }
        projectile.Damage = Character?.Damage ?? projectile.Damage;
        if (IsCharged)
        {
            projectile.Boosters.AddRange(ChargedBoosters);
        }
        if (Shooter is { } shooter)
        {
            projectile.Boosters.AddRange(shooter.Boosters);
        }
    }

    /// <summary>The moment of the attack: effect, sound and event. Each weapon then launches as it does.</summary>
    public virtual void MakeFire(float fireCoef)
    {
        StartShootParticles();
        PlayShootSound();
        Character?.Events?.EventOnAttackInvoke();
    }

    /// <summary>Launches the projectile in hand with the launch force times the fire coefficient.</summary>
    protected void LaunchCreated(float fireCoef)
    {
        if (CreatedProjectile is { } projectile)
        {
            projectile.Launch(Force.Get(projectile.Transform) * fireCoef, true);
        }
    }

    public virtual void AfterFire()
    {
        CreatedProjectile = null;
        IsAiming = false;
    }

    public virtual void PlayShootSound()
    {
        if (IsCharged && ChargedShootSound is not null)
        {
            SoundManager.PlayCustom(ChargedShootSound, false);
        }
        else if (Shooter?.CurrentProjectile?.LaunchSound is not null)
        {
            return;
        }
        else
        {
            SoundManager.PlayCustom(ShootSound, false);
        }
        if (CreatedProjectile is { } projectile)
        {
            projectile.LaunchSound = null;
        }
    }

    public override void CharacterDieHandle(Character? character)
    {
        base.CharacterDieHandle(character);
        IsAiming = false;
        StopChargingParticles();
        StopChargingCompleteParticles();
        StopChargedParticles();
    }

    public override void Drop()
    {
        var parent = ParentRigidbody;
        var shooter = Shooter;
        base.Drop();
        if (CreatedProjectile is not { } projectile || !parent.IsAlive())
        {
            return;
        }
        if (projectile.RB is { } rb)
        {
            rb.Simulated = true;
            rb.IsKinematic = false;
            rb.Velocity = parent!.Velocity * 0.9f;
            rb.AngularVelocity = parent.AngularVelocity * 0.2f;
        }
        projectile.Transform.SetParent(shooter?.Transform, true);
    }

    /// <summary>A projectile left in a fallen weapon's hand becomes an inert object that goes after 10 s.</summary>
    protected static void LeaveInert(Projectile? projectile)
    {
        if (!projectile.IsAlive())
        {
            return;
        }
        if (projectile.GetComponentInChildren<Collider2D>(true) is { } collider)
        {
            collider.Enabled = false;
        }
        if (projectile.GetComponentInChildren<TrailRenderer>(true) is { } trail)
        {
            trail.Enabled = false;
        }
        Destroy(projectile);
        Destroy(projectile.SceneObject, 10f);
    }

    // A re-arming hand: after the delay, a fresh default projectile unless something was put in hand meanwhile.
    protected void RearmWhenEmpty(float delay)
    {
        _rearmWhenEmpty ??= RearmIfEmpty;
        Tweens.DelayedCall(delay, _rearmWhenEmpty).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void RearmIfEmpty()
    {
        if (CreatedProjectile is null)
        {
            CreateProjectile(DefaultProjectile);
        }
    }

    public virtual void ResetWeapon()
    {
        if (CreatedProjectile.IsAlive())
        {
            Destroy(CreatedProjectile!.SceneObject);
        }
        CreatedProjectile = null;
        ResetChargeValues();
        StopChargingParticles();
        StopChargingCompleteParticles();
        StopChargedParticles();
        IsAiming = false;
    }

    protected override void OnLateTick() => InternalUpdate();

    public virtual void InternalUpdate()
    {
        DrawTrajectory();
        UpdateCharge();
    }
}
