/*
 * Drives a repeating ranged attack in steps. The delayed TriggerAttack waits in _pending, then the
 * immediate one picks a target and sets the animator trigger. PrepareAttack, ChargeAttack and
 * ReleaseAttack follow in that order: the effect, the held projectiles in CreatedProjectiles, then
 * their launch. ReleaseAttack runs the post-attack handlers, and the one added in the first frame
 * schedules the next attack. Whenever shooting is not possible yet, the step is tried again after
 * RETRY_DELAY.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Enemies;

/// <summary>
/// The ranged attack of enemies: it waits for its moment, picks a target and plays the attack animation, whose events
/// create the projectiles at the shoot points, aim each by the hit chance and launch it on an arc or at a speed.
/// </summary>
public partial class Shooter : SceneComponent, ICharacterComponent
{
    /// <summary>
    /// The wait before another try when shooting is disabled, the shooter is out of view, or no
    /// usable target exists.
    /// </summary>
    public const float RETRY_DELAY = 0.5f;

    private static readonly int _fireHash = Animator.StringToHash("Fire");

    public bool TriggerAttackAtStart;
    public bool CreateProjectileAtStart;
    /// <summary>
    /// Takes effect before DestroyProjectileOnDeath and empties the list, so with both set the held
    /// projectiles are discarded.
    /// </summary>
    public bool ClearProjectileOnDeath = true;
    public bool DestroyProjectileOnDeath;
    public bool CanDestroyProjectile;
    public bool TargetClosest;
    public bool CanShootBackwards;
    public List<Projectile> Projectiles = [];
    /// <summary>
    /// Matched with Projectiles by position: attack n uses entry n - 1 of each.
    /// </summary>
    public List<Transform> ShootPoints = [];
    public List<SceneObject> ChargeParticles = [];
    public float HitChance = 1f;
    public Vector2 ProjectileArc = new(30f, 60f);
    public float ProjectileSpeed;
    public SceneObject? ShootParticle;
    public AudioEvent? ProjectileLaunchSound;
    public int ProjectileLaunchCount = 1;
    public bool HasRandomProjectileLaunchCount;
    /// <summary>
    /// X is the lowest and Y the highest count, both included; used only with
    /// HasRandomProjectileLaunchCount.
    /// </summary>
    public Vector2 ProjectileLaunchCountRandom;
    public string CustomAnimatorFire = "";

    /// <summary>Its shots fly through its own body: for a shooter whose shoot point sits inside it.</summary>
    public bool PassesOwnBody;

    /// <summary>
    /// Projectiles made but not yet launched. ChargeAttack makes no more while a living one is in
    /// here.
    /// </summary>
    [NotCloned]
    public List<Projectile> CreatedProjectiles = [];

    [NotCloned]
    private readonly List<Action> _preAttack = [];
    [NotCloned]
    private readonly List<Action> _postAttack = [];
    [NotCloned]
    private Character? _target;
    /// <summary>
    /// Tells whether _target belongs to the attack under way. ReleaseAttack clears this flag but
    /// leaves _target set.
    /// </summary>
    [NotCloned]
    private bool _targetFound;
    [NotCloned]
    private Vector3 _lastTargetPosition;
    /// <summary>
    /// The point where PrepareAttack showed its effect, kept for CreateProjectile until the
    /// release.
    /// </summary>
    [NotCloned]
    private Transform? _attackShootPoint;
    [NotCloned]
    private AudioEvent? _launchSound;
    /// <summary>
    /// The single wait of this shooter, for an attack delay or a retry.
    /// </summary>
    [NotCloned]
    private TweenHandle _pending;
    [NotCloned]
    private CharacterEvents? _events;
    [NotCloned]
    private Action? _fireStep;
    [NotCloned]
    private Action? _fireStepTrigger;
    [NotCloned]
    private Action? _delayedStep;
    [NotCloned]
    private float _delayedStepDelay;
    [NotCloned]
    private Action? _delayedStepTrigger;

    public CharacterShooter? CharacterShooter { get; set; }

    public event Action<Projectile>? OnProjectileCreated;

    /// <summary>The target of the attack under way, or none.</summary>
    public Character? Target => _target;

    public Vector3 LastTargetPosition
    {
        get => _lastTargetPosition;
        protected set => _lastTargetPosition = value;
    }

    /// <summary>An attack delay or a retry is waiting.</summary>
    public bool IsAttackPending => _pending.IsActive;

    /// <summary>
    /// A missing CharacterShooter counts as dead, which is why the attack methods may use it
    /// without a null test once they have passed this check.
    /// </summary>
    protected bool IsDead => CharacterShooter is null || CharacterShooter.IsDead;

    // The event handlers, made with a clone ahead of its spawn (or at its first subscription).
    private Action<Character?>? _handleDie;

    protected override void OnMadeAhead()
    {
        base.OnMadeAhead();
        _handleDie ??= HandleDie;
        // Room for the attack handlers a shooter's character adds at its first frame.
        _preAttack.EnsureCapacity(2);
        _postAttack.EnsureCapacity(2);
    }

    public virtual void Init(Character character)
    {
        // A character of another type leaves this null, so IsDead holds and no attack takes place.
        CharacterShooter = character as CharacterShooter;
        _events = character.Events;
        if (_events is not null)
        {
            _events.OnDie += _handleDie ??= HandleDie;
        }
    }

    protected override void OnDestroyed()
    {
        // Removes the delegate kept from Init and stops the wait, so that no attack step runs on a
        // destroyed shooter.
        if (_events is not null)
        {
            _events.OnDie -= _handleDie;
        }
        _pending.Kill();
    }

    protected override void OnFirstFrame()
    {
        if (TriggerAttackAtStart && CharacterShooter is { } shooter)
        {
            // The first attack uses the start delay; each release then runs the handler below,
            // which schedules the next one with a newly drawn delay.
            TriggerAttack(shooter.StartShootDelay, null);
            OnPostAttack(() => TriggerAttack(shooter.GetRandomShootDelay(), null));
        }
        // The 0 asks for a random template. The first ChargeAttack finds this projectile held and
        // creates no other.
        if (CreateProjectileAtStart && CreateProjectile(0) is { } projectile)
        {
            CreatedProjectiles.Add(projectile);
        }
    }

    public void TriggerAttack(float delay, Action? onTrigger)
    {
        // Any earlier wait is dropped, so calling this again restarts the delay rather than adding
        // a second attack.
        _pending.Kill();
        // The delay does not run down while the shooter is disabled or out of view. With a delay
        // of 2 and a shooter that comes into view after 0.3, the retry at 0.5 starts the delay and
        // the attack comes at 2.5.
        if (CharacterShooter is { ShootEnabled: false } || CameraController.IsPointOutsideView(Transform.Position, true))
        {
            _pending = Later(RETRY_DELAY, DelayedStep(delay, onTrigger));
            return;
        }
        _pending = Later(delay, FireStep(onTrigger));
    }

    // A shooter waits for every attack and retries while it may not shoot: the last step made is kept while it is
    // asked for with the same arguments.
    private Action FireStep(Action? onTrigger)
    {
        // Callbacks are compared by reference: null matches null, but a newly made lambda means a
        // new step.
        if (_fireStep is null || !ReferenceEquals(onTrigger, _fireStepTrigger))
        {
            _fireStepTrigger = onTrigger;
            _fireStep = NewFireStep(onTrigger);
        }
        return _fireStep;
    }

    // Apart, so that a step kept from last time does not make the closure's frame.
    private Action NewFireStep(Action? onTrigger) => () => TriggerAttack(onTrigger);

    private Action NewDelayedStep(float delay, Action? onTrigger) => () => TriggerAttack(delay, onTrigger);

    private Action DelayedStep(float delay, Action? onTrigger)
    {
        // A retry passes on the same delay and callback, so a long wait out of view keeps using
        // one step.
        if (_delayedStep is null || delay != _delayedStepDelay || !ReferenceEquals(onTrigger, _delayedStepTrigger))
        {
            (_delayedStepDelay, _delayedStepTrigger) = (delay, onTrigger);
            _delayedStep = NewDelayedStep(delay, onTrigger);
        }
        return _delayedStep;
    }

    public void TriggerAttack(Action? onTrigger)
    {
        if (IsDead)
        {
            return;
        }
        var target = GetTarget();
        // A frozen target is treated like none. The retry picks again, so it may find another
        // character or the same one thawed.
        if (target is null || target.IsFrozen)
        {
            _pending = Later(RETRY_DELAY, FireStep(onTrigger));
            return;
        }
        _target = target;
        _targetFound = true;
        // Fallback aim for a target that dies before the release.
        _lastTargetPosition = target.Transform.Position;
        // Null stands for the default Fire trigger. The callback runs only here, once the attack
        // has begun, and not on retries.
        SetTrigger(string.IsNullOrEmpty(CustomAnimatorFire) ? null : CustomAnimatorFire);
        onTrigger?.Invoke();
    }

    /// <summary>
    /// Handlers stay registered and run at every attack, not just the next.
    /// </summary>
    public void OnPreAttack(Action handler) => _preAttack.Add(handler);

    public void OnPostAttack(Action handler) => _postAttack.Add(handler);

    /// <summary>
    /// Also removes the handler that OnFirstFrame added to schedule the next attack, so the
    /// automatic cycle ends until something triggers it again.
    /// </summary>
    public void ClearOnPostAttack() => _postAttack.Clear();

    /// <summary>
    /// Stops the wait and takes back the Fire trigger; projectiles already held stay for a later
    /// release.
    /// </summary>
    public virtual void CancelAttack()
    {
        _pending.Kill();
        CharacterShooter?.Animator?.ResetTrigger(_fireHash);
    }

    public virtual Character? GetTarget()
    {
        Candidates(_candidates);
        if (_candidates.Count == 0)
        {
            return null;
        }
        Character? chosen;
        // On equal distances the earlier candidate stays. Without TargetClosest each candidate has
        // the same chance, as the upper bound of the integer Range is excluded.
        if (TargetClosest)
        {
            chosen = _candidates[0];
            var best = Vector3.Distance(Transform.Position, chosen.Transform.Position);
            for (var i = 1; i < _candidates.Count; i++)
            {
                var d = Vector3.Distance(Transform.Position, _candidates[i].Transform.Position);
                if (d < best)
                {
                    (chosen, best) = (_candidates[i], d);
                }
            }
        }
        else
        {
            chosen = _candidates[GameRandom.Range(0, _candidates.Count)];
        }
        _candidates.Clear();
        return chosen;
    }

    /// <summary>
    /// Scratch list shared by all shooters, filled and emptied within one GetTarget call.
    /// </summary>
    private static readonly List<Character> _candidates = [];

    /// <summary>Living, hostile, visible characters, and only those ahead unless it may shoot backwards.</summary>
    protected void Candidates(List<Character> into)
    {
        into.Clear();
        var all = CharacterEvents.AllEvents;
        var tag = SceneObject.Tag;
        var x = Transform.Position.X;
        var facing = CharacterShooter?.Facing ?? 1;
        for (var i = 0; i < all.Count; i++)
        {
            // Hostile simply means a different tag on the scene object; immune characters are left
            // out as well.
            if (all[i].Character is not { } c || !c.IsAlive() || c.IsDead || c.IsImmune || c.SceneObject.Tag == tag)
            {
                continue;
            }
            var p = c.Transform.Position;
            if (CameraController.IsPointOutsideView(p, true))
            {
                continue;
            }
            // Facing right at x = 10, a character at 8 is skipped, while one at exactly 10 still
            // counts as ahead.
            if (!CanShootBackwards && (facing > 0 ? p.X < x : p.X > x))
            {
                continue;
            }
            into.Add(c);
        }
    }

    public void PrepareAttack(int n)
    {
        if (IsDead || ChargeParticles.Count == 0)
        {
            return;
        }
        // A number outside the list falls back to the first effect. The point is random among the
        // active ones and is remembered, so that a projectile created with n below 1 starts at the
        // same place.
        var effect = n >= 1 && n <= ChargeParticles.Count ? ChargeParticles[n - 1] : ChargeParticles[0];
        var point = RandomActiveShootPoint() ?? CharacterShooter?.ShootPoint ?? Transform;
        SceneObject.Instantiate(effect, point);
        _attackShootPoint = point;
    }

    public virtual void ChargeAttack(int n)
    {
        if (IsDead)
        {
            return;
        }
        // Stays set until ReleaseAttack ends the shot.
        CharacterShooter!.IsShooting = true;
        _events?.EventOnPreAttackInvoke();
        RunHandlers(_preAttack);
        // Destroyed projectiles must go before the count is tested, or a shot lost while held
        // would block new ones. The event and handlers above run even if a projectile is already
        // held.
        DropDestroyed(CreatedProjectiles);
        if (CreatedProjectiles.Count > 0)
        {
            return;
        }
        var count = GetCustomProjectileLaunchCount();
        for (var i = 0; i < count; i++)
        {
            if (CreateProjectile(n) is { } projectile)
            {
                CreatedProjectiles.Add(projectile);
            }
        }
    }

    public void ReleaseAttack()
    {
        if (IsDead)
        {
            return;
        }
        // Handlers and events run even when nothing is left to launch, so losing the held
        // projectile does not break the cycle.
        _events?.EventOnAttackInvoke();
        DropDestroyed(CreatedProjectiles);
        if (CreatedProjectiles.Count > 0)
        {
            for (var i = 0; i < CreatedProjectiles.Count; i++)
            {
                // Each projectile makes its own roll against HitChance, so one volley can both hit
                // and miss.
                LaunchProjectile(CreatedProjectiles[i], GetHitPoint(HitChance));
            }
            CreatedProjectiles.Clear();
            _launchSound?.Play();
            SpawnShootParticle();
        }
        _events?.EventOnPostAttackInvoke();
        RunHandlers(_postAttack);
        // These resets follow the handlers, so a handler should start the next attack through the
        // delayed TriggerAttack; a target set at once would lose its _targetFound mark here.
        CharacterShooter!.IsShooting = false;
        _targetFound = false;
        _attackShootPoint = null;
    }

    public void SetProjectileLaunchCount(int count)
    {
        // Counts below 1 are ignored and the old value stays.
        if (count >= 1)
        {
            ProjectileLaunchCount = count;
        }
    }

    public void SetProjectile(int index, Projectile template)
    {
        if (index >= 0 && index < Projectiles.Count)
        {
            Projectiles[index] = template;
        }
    }

    /// <summary>
    /// One is added because the upper bound is excluded: 2 and 4 give 2, 3 or 4. Fractions are cut
    /// off by the casts.
    /// </summary>
    public int GetCustomProjectileLaunchCount() => HasRandomProjectileLaunchCount
        ? GameRandom.Range((int)ProjectileLaunchCountRandom.X, (int)ProjectileLaunchCountRandom.Y + 1)
        : ProjectileLaunchCount;

    public void ClearProjectiles() => ClearProjectiles(CreatedProjectiles);

    public void DestroyProjectiles() => DestroyProjectiles(CreatedProjectiles);

    /// <summary>
    /// Takes the list as a parameter so that MultiShooter can use it for each variant. Projectiles
    /// already gone are skipped, and the list always ends empty.
    /// </summary>
    protected static void ClearProjectiles(List<Projectile> held)
    {
        for (var i = 0; i < held.Count; i++)
        {
            if (held[i].IsAlive())
            {
                held[i].Discard();
            }
        }
        held.Clear();
    }

    protected static void DestroyProjectiles(List<Projectile> held)
    {
        for (var i = 0; i < held.Count; i++)
        {
            if (held[i].IsAlive())
            {
                held[i].DestroyProjectile();
            }
        }
        held.Clear();
    }

    protected virtual void HandleDie(Character? _)
    {
        if (ClearProjectileOnDeath)
        {
            ClearProjectiles();
        }
        if (DestroyProjectileOnDeath)
        {
            DestroyProjectiles();
        }
    }

    protected void SpawnShootParticle()
    {
        if (ShootParticle is not null)
        {
            SceneObject.Instantiate(ShootParticle, CharacterShooter?.ShootPoint ?? Transform);
        }
    }

    protected void SetTrigger(string? name)
    {
        if (CharacterShooter?.Animator is not { } animator)
        {
            return;
        }
        if (name is null)
        {
            animator.SetTrigger(_fireHash);
        }
        else
        {
            animator.SetTrigger(name);
        }
    }

    /// <summary>
    /// Links the wait to the scene object with PauseWhileInactive, so its time does not run on
    /// while the object is inactive.
    /// </summary>
    protected TweenHandle Later(float delay, Action action) =>
        Tweens.DelayedCall(delay, action).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);

    protected static void RunHandlers(List<Action> handlers)
    {
        // The count is taken first, so a handler added during the run waits for the next attack.
        // The second test covers handlers that shorten the list: if the first of two calls
        // ClearOnPostAttack, the loop stops after it.
        var count = handlers.Count;
        for (var i = 0; i < count && i < handlers.Count; i++)
        {
            handlers[i]();
        }
    }

    protected static void DropDestroyed(List<Projectile> held)
    {
        // Runs from the end so that removing an entry does not shift those still to be checked.
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (!held[i].IsAlive() || held[i].SceneObject.IsDestroying)
            {
                held.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Counts the usable points, then walks to the drawn one without building a list. With three
    /// points, the second inactive, the count is 2; a pick of 1 drops to 0 at the first point,
    /// passes the second untouched and returns the third. Null means that none is active.
    /// </summary>
    protected Transform? RandomActiveShootPoint()
    {
        var count = 0;
        for (var i = 0; i < ShootPoints.Count; i++)
        {
            if (ShootPoints[i].IsAlive() && ShootPoints[i].SceneObject.ActiveInHierarchy)
            {
                count++;
            }
        }
        if (count == 0)
        {
            return null;
        }
        var pick = GameRandom.Range(0, count);
        for (var i = 0; i < ShootPoints.Count; i++)
        {
            if (ShootPoints[i].IsAlive() && ShootPoints[i].SceneObject.ActiveInHierarchy && pick-- == 0)
            {
                return ShootPoints[i];
            }
        }
        return null;
    }

    /// <summary>
    /// Covers both static lists of this class, including the body-part list used for aiming.
    /// </summary>
    [StaticReset]
    internal static void ResetScratch()
    {
        _candidates.Clear();
        _visibleParts.Clear();
    }
}
