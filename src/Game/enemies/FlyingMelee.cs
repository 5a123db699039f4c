using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Enemies;

/// <summary>
/// A flier that fights at close range: every physics step it picks the closest hostile unit ahead and flies to a
/// point a stop distance to that unit's right and a stop height above it, then stops and allows its melee blows.
/// </summary>
public class FlyingMelee : Flying
{
    private const float ARRIVAL = 0.1f;

    // A target that keeps moving shifts the attack point a little every step; a flight already heading within this
    // of the new point goes on instead of being restarted (restarting it every step never let it leave).
    public const float REAIM_DISTANCE = 0.5f;

    public float StopHeight = 1f;
    public float StopDistance = 1.5f;

    [NotCloned]
    private bool _isMoving;
    [NotCloned]
    private Vector3 _approachPoint;
    [NotCloned]
    private bool _hasApproachPoint;
    [NotCloned]
    private CharacterEvents? _meleeEvents;

    public float CurrentDistance { get; set; }
    public Unit? TargetUnit { get; set; }

    public event Action? OnCharacterReached;

    public override void Init(Character character)
    {
        base.Init(character);
        _meleeEvents = character.Events;
        if (_meleeEvents is not null)
        {
            _meleeEvents.OnFreeze += HandleFreeze;
            _meleeEvents.OnUnfreeze += HandleUnfreeze;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_meleeEvents is not null)
        {
            _meleeEvents.OnFreeze -= HandleFreeze;
            _meleeEvents.OnUnfreeze -= HandleUnfreeze;
        }
    }

    public void SetStopDistance(float distance) => StopDistance = Math.Clamp(distance, 0f, 999f);

    public void CanAttack(bool canAttack, bool canAttackMelee) => AttackPermission.Apply(Character?.Animator, canAttack, canAttackMelee);

    public void StopMovement()
    {
        _isMoving = false;
        _hasApproachPoint = false;
        Stop();
    }

    protected override void OnFixedTick()
    {
        FindTarget();
        if (TargetUnit is null || CurrentDistance > StopDistance)
        {
            Approach();
            return;
        }
        if (!_isMoving || Vector3.Distance(Transform.Position, Destination) > ARRIVAL)
        {
            return;
        }
        _isMoving = false;
        _hasApproachPoint = false;
        Stop();
        CanAttack(true, true);
        OnCharacterReached?.Invoke();
    }

    private void FindTarget()
    {
        // One pass: the nearest hostile obstacle ahead (the first of the registry among equals); with none ahead,
        // the distance along the ground to the farthest one (the last of the registry among equals). A sort of them
        // all, flier by flier, grew with the square of the field.
        var tag = SceneObject.Tag;
        var at = Transform.Position;
        var facing = Character?.Facing ?? 1;
        var all = ObstacleUnit.HostileTo(tag);
        Unit? target = null;
        var targetX = 0f;
        var nearest = float.PositiveInfinity;
        var farthest = float.NegativeInfinity;
        var farthestX = 0f;
        var any = false;
        for (var i = 0; i < all.Count; i++)
        {
            var unit = all[i];
            if (!unit.IsAlive() || unit.IsDead || unit.IsImmune || unit.SceneObject.Tag == tag)
            {
                continue;
            }
            var p = unit.Transform.Position;
            var d = Vector3.Distance(p, at);
            any = true;
            if (d >= farthest)
            {
                farthest = d;
                farthestX = MathF.Abs(p.X - at.X);
            }
            // Nearness does not disqualify a unit ahead: one inside half the stop distance used to be passed over.
            if (d < nearest && (at.X - p.X).GetSign() * facing <= 0f)
            {
                target = unit;
                nearest = d;
                targetX = MathF.Abs(p.X - at.X);
            }
        }
        TargetUnit = target;
        if (target is not null)
        {
            CurrentDistance = targetX;
        }
        else if (any)
        {
            CurrentDistance = farthestX;
        }
    }

    private void Approach()
    {
        _isMoving = true;
        CanAttack(false, false);
        if (TargetUnit is null)
        {
            return;
        }
        var point = TargetUnit.Transform.Position + new Vector3(StopDistance, StopHeight, 0f);
        if (IsFlying && Vector3.Distance(Destination, point) < 1e-5f)
        {
            return;
        }
        if (_hasApproachPoint && (IsFlying || IsFlightScheduled) && Vector3.Distance(_approachPoint, point) < REAIM_DISTANCE)
        {
            return;
        }
        Stop();
        _approachPoint = point;
        _hasApproachPoint = true;
        FlyToCustomPoint(point.X, point.Y);
    }

    private void HandleFreeze(Character? _) => PauseFlight(true);

    private void HandleUnfreeze(Character? _) => PauseFlight(false);
}
