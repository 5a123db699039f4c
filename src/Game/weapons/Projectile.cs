using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Effects;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>
/// Everything that is shot, thrown or cast and then flies and hits. After every physics step it casts its collider
/// along the next nominal step of its path and turns what it meets into damage records; by the material it hit it
/// flies on, sticks, bounces off, is sent back or breaks. Kinds override the virtual operations.
/// </summary>
public partial class Projectile : SceneComponent, IDamagable, IOwnable
{
    /// <summary>The nominal physics step that launch scaling, flight checks and predictions use.</summary>
    public const float STEP = 0.02f;

    /// <summary>A launched projectile's object is gone after this long whatever happens to it.</summary>
    public const float LIFETIME = 15f;

    public const float TARGET_REACH_DISTANCE = 1f;
    public const float SLOW_SPEED = 0.01f;
    public const float SLOW_SUBSTITUTE_SPEED = 20f;

    public DamageType Type = DamageType.Physical;
    public float DamageCoefficient = 1f;
    public float EffectCoefficient;
    public float EffectDuration;
    public DamageEffect? EffectTemplate;
    public int ResistBreak = 1;
    public float PushCoefficient = 1f;

    /// <summary>Multiplier of this projectile's damage against shields.</summary>
    public float ShldsDamageCoef = 1f;

    public bool CanDoCritical = true;
    public bool SkipFriendlyTargets;
    public bool IgnoreDamage;
    public List<Booster> Boosters = [];
    public List<SceneObject> PreviewedBoosterProjectiles = [];
    public AudioEvent? LaunchSound;
    public SceneObject? CollisionTemplate;
    public AudioEvent? CollisionSound;
    public SceneObject? DestructionTemplate;
    public SceneObject[] DisableBeforeLaunch = [];
    public SceneObject[] DisableAfterLaunch = [];
    public List<ParticleSystem> LeaveAfterDestroy = [];
    public float Damage;
    public Collider2D? Col;
    public float DirectionLerp = 1f;

    public Projectile? MainProjectile;
    public List<Projectile> CloneList = [];
    public bool IsClone;
    public bool IsGrouped;
    public bool IsStack = true;
    public Vector3? ContactPoint;
    public RangedWeapon? ThisWeapon;
    protected internal bool _isDamageDone;
    protected bool _positionReached = true;
    protected bool _isDestroyed;
    protected bool _isComponentRemoved;
    protected bool _isColliderSwitched;
    protected TrailRenderer[] _trails = [];
    protected Vector3 _targetPosition;

    public event Action<Projectile>? OnLaunch;
    public event Action<Projectile, Vector2>? OnCollide;
    public event Action<Projectile, Vector2>? OnEnd;
    public event Action<Projectile, SceneObject, Vector2>? OnHit;
    public event Action<Projectile, SceneObject, Character, DamageInfo>? OnDamagedCharacter;
    public event Action<Projectile, Character>? OnHitCharacter;
    public event Action? OnTargetReach;

    /// <summary>The shared holder of launched projectiles; made again after a scene change destroyed it.</summary>
    public static Transform? ProjectilesHolder { get; private set; }

    protected HashSet<SceneObject> _affectedObjects = [];
    protected HashSet<Collider2D> _affectedColliders = [];
    protected HashSet<SceneObject> _affectedByShadow = [];
    private Body2D? _rb;
    private Character? _owner;

    public Character? OriginalShooter;
    public bool IsLaunched;

    [StaticReset]
    public static void ResetStatics()
    {
        ProjectilesHolder = null;
        _hits.Clear();
        _preHits.Clear();
        Array.Clear(_ordered);
        _trailsScratch.Clear();
    }

    /// <summary>The character the projectile fights for.</summary>
    public virtual Character? Owner { get => _owner; set => _owner = value; }

    public virtual SceneObject AffectedSceneObject => SceneObject;

    /// <summary>The projectile's rigid body, looked up once.</summary>
    public Body2D? RB => _rb.IsAlive() ? _rb : _rb = GetComponentInChildren<Body2D>(true);

    /// <summary>+1 when the projectile flies to the right, -1 when mirrored.</summary>
    public int Facing => Transform.LossyScale.X > 0 ? 1 : -1;

    /// <summary>The objects this projectile (or its group) has hit.</summary>
    public HashSet<SceneObject> AffectedTargets => _affectedObjects;

    /// <summary>The force of the last launch, after step scaling.</summary>
    public Vector3 LaunchForce { get; private set; }

    public HashSet<SceneObject> GetAffectedTargets() => _affectedObjects;

    public HashSet<Collider2D> GetAffectedColliders() => _affectedColliders;

    public void OnCollideInvoke(Vector2 point) => OnCollide?.Invoke(this, point);

    public void OnEndInvoke(Vector2 point) => OnEnd?.Invoke(this, point);

    public void OnHitInvoke(SceneObject target, Vector2 point) => OnHit?.Invoke(this, target, point);

    public void OnHitCharacterInvoke(Character character) => OnHitCharacter?.Invoke(this, character);

    public void OnDamagedCharacterInvoke(SceneObject target, Character character, DamageInfo damageInfo) =>
        OnDamagedCharacter?.Invoke(this, target, character, damageInfo);

    public virtual void ToggleTrail(bool on)
    {
        for (var i = 0; i < _trails.Length; i++)
        {
            if (_trails[i].IsAlive())
            {
                _trails[i].Emitting = on;
            }
        }
    }

    public virtual void PlayLaunchSound() => LaunchSound?.Play();

    public virtual void PlayCollisionSound() => CollisionSound?.Play();

    public void SetContactPoint(Vector3 point) => ContactPoint = point;

    public virtual void SwitchCollider() => _isColliderSwitched = true;

    protected static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Transform Holder()
    {
        if (!ProjectilesHolder.IsAlive())
        {
            ProjectilesHolder = new SceneObject("[PROJECTILES]").Transform;
        }
        return ProjectilesHolder!;
    }
}
