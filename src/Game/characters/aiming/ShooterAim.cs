using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Aiming;

/// <summary>
/// Turns a virtual finger drag into the shooter's aiming pose, its weapon's pull and finally the shot. The one
/// drag rule of the game lives here; the player's touch and the AI's tweens both feed it.
/// </summary>
public abstract class ShooterAim : SceneComponent, ICharacterComponent
{
    /// <summary>Least pull-back along the facing, in world units, that counts as aiming.</summary>
    public const float PULL_MIN_X_DISTANCE = 0.5f;

    /// <summary>Drag length of a full pull.</summary>
    public const float PULL_MAX_DISTANCE = 6.0f;

    public static readonly int Animator_Aim = Animator.StringToHash("Aim");
    public static readonly int Animator_AimStart = Animator.StringToHash("AimStart");
    public static readonly int Animator_AimEnd = Animator.StringToHash("AimEnd");
    public static readonly int Animator_Pull = Animator.StringToHash("Pull");

    public CharacterShooter? Shooter;

    protected Vector3 _startAimPoint;
    protected float _currentPullLerp;

    public int Animator_PullLayer = -1;
    public int Animator_AimLayer = -1;

    /// <summary>The pull the last qualifying move computed.</summary>
    public float CurrentPull => _currentPullLerp;

    public virtual void Init(Character character)
    {
        Shooter = character as CharacterShooter;
        var animator = character.Animator;
        Animator_PullLayer = animator?.GetLayerIndex("Pull Layer") ?? -1;
        Animator_AimLayer = animator?.GetLayerIndex("Aim Layer") ?? -1;
        if (character.Events is { } events)
        {
            events.OnAiming += IsAiming;
        }
        SetFloat(animator, Animator_Pull, 0f);
        SetFloat(animator, Animator_Aim, 0.5f);
    }

    /// <summary>The hub's aiming handler: the aim layers, the weapon's aiming and the start and end triggers.</summary>
    public virtual void IsAiming(Character? character, bool isAiming)
    {
        var animator = character?.Animator;
        var weapon = Shooter?.RangedWeapon;
        if (isAiming)
        {
            SetFloat(animator, Animator_Pull, 0f);
            SetAimLayers(animator, 1f);
            weapon?.StartAiming();
            SetTrigger(animator, Animator_AimStart);
        }
        else
        {
            SetAimLayers(animator, 0f);
            weapon?.ReleaseAim();
            SetTrigger(animator, Animator_AimEnd);
        }
    }

    public virtual void StartDrag(Vector3 position)
    {
        _startAimPoint = position;
        _currentPullLerp = 0f;
    }

    /// <summary>
    /// The drag rule: once pulled back at least half a unit against the facing the shooter aims; the pull grows with
    /// the drag's length and the aim follows its angle, ±60° about the facing.
    /// </summary>
    public virtual void ContinueDrag(Vector3 position)
    {
        var shooter = Shooter;
        if (shooter is null || shooter.IsFrozen)
        {
            return;
        }
        var facing = shooter.Facing;
        if ((_startAimPoint.X - position.X) * facing < PULL_MIN_X_DISTANCE)
        {
            return;
        }
        shooter.StartAiming();
        var d = _startAimPoint - position;
        var r = Transform.Right * facing;
        var theta = SignedAngle(r, d);
        var aim = Math.Clamp((60f - theta * facing) / 120f, 0f, 1f);
        var pull = MathF.Min(d.Length() / PULL_MAX_DISTANCE, 1f);
        _currentPullLerp = pull;
        Aim(pull, aim);
    }

    public virtual void StopDrag(Vector3 position) => Shooter?.Release(_currentPullLerp);

    /// <summary>Applies a computed pose; non-archers always pull their weapon fully.</summary>
    public void Aim(float pull, float aim)
    {
        var shooter = Shooter;
        if (shooter is null || shooter.IsDead)
        {
            return;
        }
        SetFloat(shooter.Animator, Animator_Pull, pull);
        SetFloat(shooter.Animator, Animator_Aim, aim);
        if (shooter.RangedWeapon is { } weapon)
        {
            weapon.PullForce = shooter.Kind == CharacterKind.Archer ? pull : 1f;
        }
    }

    /// <summary>Signed angle in degrees from a to b about +z; 0 for degenerate vectors.</summary>
    public static float SignedAngle(Vector3 a, Vector3 b)
    {
        var denominator = a.Length() * b.Length();
        if (denominator < 1e-15f)
        {
            return 0f;
        }
        var unsigned = MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / denominator, -1f, 1f)) * (180f / MathF.PI);
        return Vector3.Cross(a, b).Z >= 0f ? unsigned : -unsigned;
    }

    protected void SetAimLayers(Animator? animator, float weight)
    {
        if (animator is null)
        {
            return;
        }
        if (Animator_PullLayer != -1)
        {
            animator.SetLayerWeight(Animator_PullLayer, weight);
        }
        if (Animator_AimLayer != -1)
        {
            animator.SetLayerWeight(Animator_AimLayer, weight);
        }
    }

    protected static void SetFloat(Animator? animator, int hash, float value)
    {
        if (animator is not null && animator.ContainsParam(hash))
        {
            animator.SetFloat(hash, value);
        }
    }

    protected static void SetTrigger(Animator? animator, int hash)
    {
        if (animator is not null && animator.ContainsParam(hash))
        {
            animator.SetTrigger(hash);
        }
    }
}
