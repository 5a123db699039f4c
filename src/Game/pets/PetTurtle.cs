/*
 * Runs the turtle's repeating roll as a chain of callbacks, where one stage starts the next. The
 * first-frame cooldown leads to StartRolling, TriggerAttack finds a target and winds up, RollCast
 * casts through CasterPet, and Roll starts the legs that GoToTarget chains from edge to edge.
 * Return brings the pet home and End starts the cooldown again. Meanwhile OnFixedTick, while
 * _isRotating is set, turns new collider contacts into OnOverlapBegin calls that deal the damage.
 * A change must keep the chain running through to End.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Pets;

/// <summary>
/// Bites enemies in reach and ducks into its shell while one is there; every cooldown it winds up spinning, rolls
/// in its shell at an enemy, bounces off the view's edges, hurting whatever it rolls through once per leg, and rolls
/// back to its place.
/// </summary>
public class PetTurtle : Pet
{
    public const float WIND_UP = 1f;
    public const float RETRY = 0.5f;

    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");
    public static readonly int Animator_FinishSkill = Animator.StringToHash("FinishSkill");
    public static readonly int Animator_EnterShell = Animator.StringToHash("EnterShell");
    public static readonly int Animator_ExitShell = Animator.StringToHash("ExitShell");
    public static readonly int Animator_ShellActive = Animator.StringToHash("ShellActive");
    public static readonly int Animator_PreSkill = Animator.StringToHash("PreSkill");
    public static readonly int Animator_SpinSpeed = Animator.StringToHash("SpinSpeed");

    /// <summary>
    /// Scratch lists shared by all turtles: read them just in the call that has filled them, as
    /// another turtle reuses the same list.
    /// </summary>
    private static readonly List<Character> _candidates = [];
    private static readonly List<Collider2D> _touching = [];

    public bool TargetClosest;
    public float Cooldown = 6f;
    public float Speed = 10f;
    /// <summary>
    /// Counts bounces, not legs: with 2, the shell rolls three legs and reaches an edge three
    /// times, and the third starts the way back.
    /// </summary>
    public int RicochetCount = 2;
    public DamageInfo DamageInfo = new();
    public ParticleSystem? SpinParticle;
    public SceneObject? RicochetParticle;
    public SceneObject? HitParticle;
    public SpriteRenderer? ShadowSpot;

    /// <summary>The shell's reach while rolling.</summary>
    public CircleCollider2D? RollCollider;

    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;
    public AudioEvent? TrickEvent5;
    public AudioEvent? TrickEvent6;
    public AudioEvent? StartSkillEvent;
    public AudioEvent? HitWallEvent;
    public AudioEvent? HitBodyEvent;
    public AudioEvent? StopSkillEvent;

    [NotCloned]
    private Vector3 _targetPosition;
    [NotCloned]
    private Vector3 _direction;
    [NotCloned]
    private Vector3 _rollStart;
    [NotCloned]
    private int _ricochetsDone;
    [NotCloned]
    private bool _isInShell;
    [NotCloned]
    private bool _isRotating;
    [NotCloned]
    private bool _isInPreSpell;
    /// <summary>
    /// Objects already hurt on this leg. Emptied when a roll starts and at a bounce, but not before
    /// the way back, which shares the last leg's set.
    /// </summary>
    [NotCloned]
    private readonly HashSet<SceneObject> _affectedSceneObjects = [];
    [NotCloned]
    private readonly HashSet<Collider2D> _inContact = [];
    [NotCloned]
    private readonly HashSet<Collider2D> _stillInContact = [];

    public CasterPet? CasterPet { get; private set; }

    public MeleePet? MeleePet { get; private set; }

    public bool IsRotating => _isRotating;

    public bool IsInPreSpell => _isInPreSpell;

    public bool IsInShell => _isInShell;

    /// <summary>Bounces off the view's edges in the roll under way.</summary>
    public int RicochetsDone => _ricochetsDone;

    /// <summary>Rolls finished since the pet came.</summary>
    public int RollsDone { get; private set; }

    [Engine.Loop.StaticReset]
    internal static void ResetScratch()
    {
        _candidates.Clear();
        _touching.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterPet = GetComponent<CasterPet>();
        MeleePet = GetComponent<MeleePet>();
        DamageInfo.Owner = Owner;
        DamageInfo.Damage = Owner?.Damage ?? 0f;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        StartCoolDown(Cooldown, StartRolling);
    }

    /// <summary>
    /// Without a MeleePet, just the wind-up sets the flag.
    /// </summary>
    protected override void OnTick() =>
        Animator?.SetBool(Animator_ShellActive, _isInPreSpell || (MeleePet?.IsEnemyInRange ?? false));

    protected override void OnFixedTick()
    {
        if (!_isRotating || RollCollider is null)
        {
            // Forgetting the contacts between rolls makes whatever already overlaps the shell at
            // the next start count as new.
            _inContact.Clear();
            return;
        }
        // The shell's body is kinematic like the figures it hits, so its contacts are looked up each step.
        var centre = RollCollider.Transform.Position;
        // A mirrored pet can have a negative X scale, so the sign is dropped: radius 0.5 at scale
        // -2 gives 1.
        var radius = RollCollider.Radius * MathF.Abs(RollCollider.Transform.LossyScale.X);
        _touching.Clear();
        Physics2D.OverlapCircle(new Vector2(centre.X, centre.Y), radius, _touching);
        _stillInContact.Clear();
        for (var i = 0; i < _touching.Count; i++)
        {
            var c = _touching[i];
            if (c == RollCollider)
            {
                continue;
            }
            _stillInContact.Add(c);
            // A collider is reported when it enters the circle and not again until it has left it,
            // even across a bounce.
            if (!_inContact.Contains(c))
            {
                OnOverlapBegin(c);
            }
        }
        _inContact.Clear();
        _inContact.UnionWith(_stillInContact);
    }

    public void StartRolling()
    {
        _ricochetsDone = 0;
        _targetPosition = Vector3.Zero;
        _affectedSceneObjects.Clear();
        SpinParticle?.Play();
        TriggerAttack(RollCast);
    }

    public void TriggerAttack(Action onTrigger)
    {
        var target = GetTarget();
        if (target is null)
        {
            // With no target, looks again after RETRY seconds with the animator and the pre-spell
            // flag untouched, so no new cooldown is needed.
            Delay(RETRY, () => TriggerAttack(onTrigger));
            return;
        }
        SpinParticle?.Play();
        StartSkillEvent?.Play();
        _isInPreSpell = true;
        if (!_isInShell)
        {
            Animator?.SetTrigger(Animator_EnterShell);
        }
        Animator?.SetBool(Animator_PreSkill, true);
        // Speeding up takes 0.7 s, inside the 1 s wind-up, so the spin is at 3.5 before the roll;
        // End puts it back to 1.
        Tweens.Value(1f, 3.5f, 0.7f, v => Animator?.SetFloat(Animator_SpinSpeed, v)).SetEase(Ease.InBack)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        Delay(WIND_UP, () =>
        {
            _isInPreSpell = false;
            Animator?.SetBool(Animator_PreSkill, false);
            // Aiming after the wind-up follows a target that has moved; it may also have died by
            // now, hence the check.
            _targetPosition = GetHitPoint(target.IsAlive() ? target : null);
            onTrigger();
        });
    }

    /// <summary>An enemy in view, in front or behind: the nearest, or any.</summary>
    public Character? GetTarget()
    {
        PetTargets.Collect(Transform, SceneObject.Tag, Facing, true, _candidates);
        return PetTargets.Pick(_candidates, Transform.Position, TargetClosest);
    }

    /// <summary>A random part of the character that can be hurt, else its own position; zero for none.</summary>
    public static Vector3 GetHitPoint(Character? character)
    {
        if (character is null)
        {
            return Vector3.Zero;
        }
        if (character.StickmanBodyparts is { } parts)
        {
            var list = parts.AllBodyparts;
            var count = 0;
            for (var i = 0; i < list.Count; i++)
            {
                count += list[i].IsAlive() && list[i].Damagable ? 1 : 0;
            }
            // The first pass counts the parts that qualify, the second counts pick down on those
            // alone. With three parts and a pick of 1, the first lowers it to 0 and the second is
            // returned. With none, pick is -1, the loop is skipped and the character's own
            // position is used.
            var pick = count > 0 ? PetRandom.Range(0, count) : -1;
            for (var i = 0; i < list.Count && pick >= 0; i++)
            {
                if (list[i].IsAlive() && list[i].Damagable && pick-- == 0)
                {
                    var p = list[i].Transform.Position;
                    return new Vector3(p.X, p.Y, 0f);
                }
            }
        }
        var at = character.Transform.Position;
        return new Vector3(at.X, at.Y, 0f);
    }

    private void RollCast()
    {
        if (CasterPet is not { } caster)
        {
            return;
        }
        caster.CastSkill(() =>
        {
            if (!_isInShell)
            {
                Animator?.SetTrigger(Animator_EnterShell);
            }
            Animator?.SetTrigger(Animator_ActivateSkill);
            if (MeleePet is not null)
            {
                MeleePet.CanAttack = false;
            }
        }).OnActivate(Roll);
    }

    private void Roll()
    {
        _rollStart = Transform.Position;
        var d = _targetPosition - _rollStart;
        // Normalizing a zero vector would give NaN, so a target on the pet's own spot yields no
        // direction.
        var direction = d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        _isRotating = true;
        ShadowSpot?.SceneObject.SetActive(false);
        GoToTarget(direction, Return);
    }

    /// <summary>
    /// Rolls one leg and, at the edge, calls itself with the reflected direction while bounces
    /// remain. The same callback is handed from leg to leg and runs after the last.
    /// </summary>
    public void GoToTarget(Vector3 direction, Action callback)
    {
        _direction = direction;
        var from = Transform.Position;
        var edge = CameraController.GetScreenEdgePosition(from, direction, out var reflected, out var normal);
        if (normal == Vector3.Zero)
        {
            // No edge ahead (no view, or no direction): the roll ends where it is.
            callback();
            return;
        }
        // Stops half a unit short of the edge, measured along the path: an edge at x = 8 met
        // head-on from the left gives 7.5. The pet's own depth is kept.
        var to = edge - (0.5f * direction);
        to.Z = from.Z;
        Move(to, _ricochetsDone <= 1 ? Ease.InQuad : Ease.Linear, () =>
        {
            CameraController.ShakeCamera(0.3f, 0.1f);
            HitWallEvent?.Play();
            if (RicochetParticle is not null)
            {
                SceneObject.Instantiate(RicochetParticle, Transform.Position, UpAlong(normal));
            }
            if (DebugDraw.Enabled)
            {
                DebugDraw.Circle(Transform.Position, 0.2f, Color.Red, 2f);
                DebugDraw.Box(edge, new Vector2(0.2f, 0.2f), Color.Yellow, 2f);
                DebugDraw.Line(from, edge, Color.Green, 2f);
                DebugDraw.Line(edge, edge + (reflected * 5f), Color.Blue, 2f);
            }
            if (_ricochetsDone < RicochetCount)
            {
                _ricochetsDone++;
                _affectedSceneObjects.Clear();
                GoToTarget(reflected, callback);
            }
            else
            {
                callback();
            }
        });
    }

    /// <summary>
    /// _isRotating stays set on the way back, so the shell can still hurt what it newly touches.
    /// </summary>
    private void Return() => GoToPosition(_rollStart, End);

    public void GoToPosition(Vector3 point, Action callback) => Move(point, Ease.OutQuad, callback);

    /// <summary>
    /// The time follows from the distance: 15 units at Speed 10 take 1.5 s. A Speed of 0 or less
    /// gives 0 s instead of dividing by it.
    /// </summary>
    private void Move(Vector3 to, Ease ease, Action onArrive)
    {
        var distance = Vector3.Distance(Transform.Position, to);
        Transform.MoveTo(to, Speed > 0f ? distance / Speed : 0f).SetEase(ease).OnComplete(onArrive)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void End()
    {
        Animator?.SetFloat(Animator_SpinSpeed, 1f);
        Animator?.SetTrigger(Animator_FinishSkill);
        if (MeleePet is not null)
        {
            MeleePet.CanAttack = true;
        }
        if (SpinParticle is not null)
        {
            SpinParticle.Stop(true);
            SpinParticle.Clear(true);
        }
        _isRotating = false;
        StopSkillEvent?.Play();
        ShadowSpot?.SceneObject.SetActive(true);
        RollsDone++;
        // The wait counts from the end of the roll, so the roll's own length adds to the time
        // between starts.
        Delay(Cooldown, StartRolling);
    }

    protected override void OnOverlapBegin(Collider2D other)
    {
        // Skips the pet's own side, judged by the tag of the collider's object or of its root, and
        // whatever lies outside the view.
        if (!_isRotating || other.SceneObject.Tag == SceneObject.Tag || other.Transform.Root.SceneObject.Tag == SceneObject.Tag
            || CameraController.IsPointOutsideView(other.Transform.Position, true))
        {
            return;
        }
        if (other.GetComponentInParent<IDamagable>(true) is not { } damagable || damagable.AffectedSceneObject is not { } affected
            || _affectedSceneObjects.Contains(affected))
        {
            return;
        }
        var me = Transform.Position;
        var near = other.ClosestPoint(new Vector2(me.X, me.Y));
        // A new DamageInfo per hit keeps this contact's position and velocity out of the shared
        // one.
        var info = new DamageInfo(DamageInfo) { Position = new Vector3(near.X, near.Y, 0f), Velocity = _direction * Speed };
        // A hit that TakeDamage turns down is not recorded, so a later contact on the same leg can
        // try again; the sound and particle play either way.
        if (damagable.TakeDamage(info))
        {
            _affectedSceneObjects.Add(affected);
        }
        HitBodyEvent?.Play();
        if (HitParticle is not null)
        {
            SceneObject.Instantiate(HitParticle, info.Position, UpAlong(_direction));
        }
    }

    /// <summary>
    /// Turns an object's up side along the axis. Up lies 90 degrees from X, hence the subtraction:
    /// axis (1, 0) gives -90 degrees, axis (0, 1) gives 0. A near-zero axis has no angle and gives
    /// no turn.
    /// </summary>
    private static Quaternion UpAlong(Vector3 axis) =>
        axis.LengthSquared() < 1e-10f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(axis.Y, axis.X) - (MathF.PI / 2f));

    private void Delay(float seconds, Action action) => Tweens.DelayedCall(seconds, action).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);

    /// <summary>Animation event: the shell closes (above 0) or opens.</summary>
    public void SetShellStatus(int value) => _isInShell = value > 0;

    /// <summary>Animation event: the spin's dust.</summary>
    public void SpinParticleAnim() => SpinParticle?.Play();

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);

    public void PlayTrick5() => PlayTrickSound(TrickEvent5);

    public void PlayTrick6() => PlayTrickSound(TrickEvent6);
}
