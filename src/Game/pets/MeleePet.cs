/*
 * Runs a pet's melee swing as a small state machine shared between the frame tick, the fixed tick,
 * the animator and tweens. CheckForTargets scans the range and starts the animation; the
 * animation's hit frame calls MeleeAttack, which opens the hit window; OnFixedTick turns the pet
 * and deals damage while it is open; EndWindow closes it, starts the cooldown and runs the
 * post-attack callbacks. _attackTriggered spans trigger to window end, AttackInProgress only the
 * window, and _attackOnCooldown lasts until the cooldown is over.
 */
using System.Numerics;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Animation;
using Varnhold.Weapons;

namespace Varnhold.Pets;

/// <summary>
/// Lets a pet bite or strike enemies that come close: an enemy inside the range starts the melee animation, and
/// during its short hit window the melee collider damages what it touches, each character once per swing.
/// </summary>
public class MeleePet : SceneComponent
{
    public static readonly int Animator_MeleeAttack = Animator.StringToHash("MeleeAttack");

    private const float HIT_WINDOW = 0.1f;

    public float Cooldown;
    public float MeleeRange;
    public DamageInfo DamageInfo = new();
    public AudioEvent? MeleeSound;
    public Collider2D? MeleeCollider;
    public bool CanFlip = true;

    [NotCloned]
    private int _collideLayers;
    /// <summary>
    /// Refilled only by a scan in CheckForTargets, which is skipped during a swing and its
    /// cooldown, so until then it still holds what was in range when the swing began.
    /// </summary>
    [NotCloned]
    public List<Collider2D> _rangeResults = [];
    [NotCloned]
    private readonly List<RaycastHit2D> _hitResults = [];
    /// <summary>
    /// Objects that have taken damage in the current swing; Attack empties it when a new window
    /// opens.
    /// </summary>
    [NotCloned]
    private readonly HashSet<SceneObject> _affectedObjects = [];
    [NotCloned]
    private bool _attackTriggered;
    [NotCloned]
    private bool _attackOnCooldown;
    [NotCloned]
    private readonly List<Action> _onPostAttack = [];
    /// <summary>
    /// Set once the melee animation has played out and cleared when a swing starts. It begins
    /// false, so IdleTurn does nothing before the first swing has ended.
    /// </summary>
    [NotCloned]
    public bool _isAnimationEnded;
    [NotCloned]
    private TweenHandle _animEndTween;
    [NotCloned]
    private TweenHandle _windowTween;
    [NotCloned]
    private OnAnimatorStateAnimationFinishedEvent? _stateMachine;

    public Pet? Pet { get; private set; }

    public bool CanAttack { get; set; } = true;

    public bool AttackInProgress { get; private set; }

    public Vector3 ContactPoint { get; private set; }

    public event Action? OnAttackTrigger;

    /// <summary>An enemy is inside the range and no barrel is: a pet does not swing at a barrel's side.</summary>
    public bool IsEnemyInRange => _rangeResults.Count > 0 && GetBarrelController() is null;

    /// <summary>The first barrel among the range's hits that is not of the pet's side, or none.</summary>
    public BarrelController? GetBarrelController()
    {
        for (var i = 0; i < _rangeResults.Count; i++)
        {
            var c = _rangeResults[i];
            if (c.SceneObject.Tag != SceneObject.Tag && c.GetComponentInParent<BarrelController>(true) is { } barrel)
            {
                return barrel;
            }
        }
        return null;
    }

    protected override void OnCreate() => Pet = GetComponent<Pet>();

    protected override void OnFirstFrame()
    {
        _collideLayers = Layers.GetMask("Characters");
        _stateMachine = Pet?.Animator?.GetBehaviour<OnAnimatorStateAnimationFinishedEvent>();
        if (_stateMachine is not null)
        {
            _stateMachine.OnExitStateMachine += OnExitState;
        }
    }

    protected override void OnDestroyed()
    {
        if (_stateMachine is not null)
        {
            _stateMachine.OnExitStateMachine -= OnExitState;
        }
        _animEndTween.Kill();
        _windowTween.Kill();
    }

    protected override void OnTick()
    {
        IdleTurn();
        if (CanAttack)
        {
            CheckForTargets();
        }
    }

    /// <summary>
    /// Hits are checked here only between the trigger and the end of the window. The target comes
    /// from the list of the swing's start, so the pet can turn after it as it moves.
    /// </summary>
    protected override void OnFixedTick()
    {
        if (!_attackTriggered)
        {
            return;
        }
        if (_rangeResults.Count > 0 && FindTarget() is { } target)
        {
            // Returning here also skips HitCheck, so while the first target is immune the swing
            // damages nobody in this step.
            if (target.IsImmune || target.IsDead || target.SceneObject.Tag == SceneObject.Tag)
            {
                return;
            }
            // A target at x 3 and a pet at x 5 give side -1; with Facing 1 the product is -1 and
            // the pet flips. An equal x counts as left.
            var side = target.Transform.Position.X - Transform.Position.X > 0f ? 1 : -1;
            if (CanFlip && side * (Pet?.Facing ?? 1) < 0)
            {
                Flip();
            }
        }
        if (AttackInProgress)
        {
            HitCheck();
        }
    }

    /// <summary>
    /// Asks for a swing outside the tick, under the same conditions: a running swing or cooldown
    /// still blocks it.
    /// </summary>
    public void TriggerAttack()
    {
        if (CanAttack)
        {
            CheckForTargets();
        }
    }

    /// <summary>
    /// Drops the cooldown too, so the next tick may start a new swing at once; a caller that wants
    /// the pet to stay quiet sets CanAttack to false as well. The trigger is reset because one not
    /// yet consumed could still start the animation.
    /// </summary>
    public void CancelAttack()
    {
        Pet?.Animator?.ResetTrigger(Animator_MeleeAttack);
        _rangeResults.Clear();
        AttackInProgress = false;
        _attackTriggered = false;
        _attackOnCooldown = false;
    }

    public void OnPostAttack(Action callback) => _onPostAttack.Add(callback);

    public void ClearOnPostAttack() => _onPostAttack.Clear();

    private void Flip()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = -s.X };
    }

    /// <summary>
    /// The resting direction is the positive one. As the range list is kept through the cooldown, a
    /// pet that can attack turns back only after a later scan finds the range empty.
    /// </summary>
    private void IdleTurn()
    {
        if ((_rangeResults.Count == 0 || !CanAttack) && !_attackTriggered && _isAnimationEnded && CanFlip && (Pet?.Facing ?? 1) < 0)
        {
            Flip();
        }
    }

    private void CheckForTargets()
    {
        if (_attackTriggered || _attackOnCooldown)
        {
            return;
        }
        _rangeResults.Clear();
        var p = Transform.Position;
        Physics2D.OverlapCircle(new Vector2(p.X, p.Y), MeleeRange, _rangeResults, _collideLayers);
        // Walks backwards so that RemoveAt does not shift entries still to be checked. The root's
        // tag is compared too, since a child collider may carry another tag than its owner.
        for (var i = _rangeResults.Count - 1; i >= 0; i--)
        {
            var c = _rangeResults[i];
            if (c.SceneObject.Tag == SceneObject.Tag || c.Transform.Root.SceneObject.Tag == SceneObject.Tag)
            {
                _rangeResults.RemoveAt(i);
            }
        }
        // A barrel in range blocks the swing even when an enemy stands beside it, and only the
        // first target found is asked for immunity.
        if (GetBarrelController() is not null || FindTarget() is not { } target || target.IsImmune)
        {
            return;
        }
        Pet?.Animator?.SetTrigger(Animator_MeleeAttack);
        _isAnimationEnded = false;
        _animEndTween.Kill();
        // From here the swing ends only through EndWindow or CancelAttack, so the attack animation
        // must raise MeleeAttack or no further swing can start.
        _attackTriggered = true;
        _attackOnCooldown = true;
        OnAttackTrigger?.Invoke();
    }

    private Character? FindTarget()
    {
        for (var i = 0; i < _rangeResults.Count; i++)
        {
            if (_rangeResults[i].GetComponentInParent<Character>(true) is { } c && c.IsAlive() && !c.IsDead && c.SceneObject.Tag != SceneObject.Tag)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Animation event: the hit frame opens the hit window.</summary>
    public void MeleeAttack() => Attack();

    private void Attack()
    {
        _affectedObjects.Clear();
        AttackInProgress = true;
        MeleeSound?.Play();
        _windowTween.Kill();
        // The window runs on the fixed update, as HitCheck does, so the number of checks in it
        // does not hang on the frame rate.
        _windowTween = Tweens.DelayedCall(HIT_WINDOW, EndWindow).SetUpdate(UpdateKind.Fixed).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void EndWindow()
    {
        AttackInProgress = false;
        _attackTriggered = false;
        // The cooldown counts from the end of the window, not from the trigger.
        Tweens.DelayedCall(Cooldown, () => _attackOnCooldown = false).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        // Iterating over a copy lets a callback add or clear callbacks. They stay registered for
        // later swings until ClearOnPostAttack.
        var callbacks = _onPostAttack.ToArray();
        for (var i = 0; i < callbacks.Length; i++)
        {
            callbacks[i]();
        }
    }

    private void HitCheck()
    {
        ContactPoint = Transform.Position;
        if (MeleeCollider is null)
        {
            return;
        }
        // With zero distance the cast finds what the collider touches where it stands.
        MeleeCollider.Cast(Vector2.Zero, 0f, _hitResults, _collideLayers, true, true);
        for (var i = 0; i < _hitResults.Count; i++)
        {
            var hit = _hitResults[i];
            if (hit.Collider.SceneObject.Tag == SceneObject.Tag)
            {
                continue;
            }
            // A collider attached to a body is looked up from the body's object, so the search for
            // the damageable part starts there.
            var from = hit.Collider.AttachedBody is { } body ? body.SceneObject : hit.Collider.SceneObject;
            if (from.GetComponentInParent<IDamagable>(true) is not { } damagable || damagable is not (Bodypart or IMeleeDamagable))
            {
                continue;
            }
            var affected = damagable.AffectedSceneObject;
            if (affected is null || _affectedObjects.Contains(affected))
            {
                continue;
            }
            // Must be set before GetDamageInfo, which reads it for the position and the push
            // direction.
            ContactPoint = new Vector3(hit.Point.X, hit.Point.Y, 0f);
            if (damagable.TakeDamage(GetDamageInfo()))
            {
                // Only a hit that was accepted is remembered; a refused one is tried again at the
                // next fixed tick while the window is open.
                _affectedObjects.Add(affected);
            }
        }
    }

    /// <summary>
    /// Copies the authored DamageInfo, then overrides its damage with the owner's, or 0 without an
    /// owner. The velocity points from pet to contact with length 10: an offset of (3, 4, 0) gives
    /// (6, 8, 0). A contact at the pet's own position gives zero, as normalizing it would yield
    /// NaN.
    /// </summary>
    public DamageInfo GetDamageInfo()
    {
        var info = new DamageInfo(DamageInfo)
        {
            Owner = Pet?.Owner,
            Damage = Pet?.Owner?.Damage ?? 0f,
            Position = ContactPoint,
        };
        var d = ContactPoint - Transform.Position;
        info.Velocity = d.Length() > 0.00001f ? Vector3.Normalize(d) * 10f : Vector3.Zero;
        return info;
    }

    /// <summary>The melee animation has left its state machine: once it has played out, the pet may turn back.</summary>
    public void OnExitState(float duration)
    {
        // Only the latest exit counts. CheckForTargets kills this tween as well, so the tail of an
        // earlier animation cannot mark a new swing as ended.
        _animEndTween.Kill();
        _animEndTween = Tweens.DelayedCall(duration + 0.15f, () => _isAnimationEnded = true, true).LinkTo(SceneObject);
    }
}
