/*
 * Turns a scheduled step into a running flight. FlyToFreeSpot and FlyToPoint run once the pending
 * delay is over, put themselves off while the flier is blocked, and otherwise hand a target to
 * StartFlight. That runs the start handlers, then replaces the old tweens with new ones. The
 * flight tween reports its progress to the update handlers, and its completion runs the end
 * handlers, the cooldown and the cooldown handlers, in that order.
 */
using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Tweens;

namespace Varnhold.Enemies;

public partial class Flying
{
    /// <summary>
    /// Keeps the divisor of the durations above zero: a speed of 0 or less counts as 0.01, so 5
    /// units take 500 seconds.
    /// </summary>
    private const float MIN_SPEED = 0.01f;

    // Per thread: each engine runs on its own.
    [ThreadStatic]
    private static Stack<List<Action>>? _taken;

    [StaticReset]
    internal static void ResetStatics() => _taken = null;

    private void FlyToFreeSpot(bool column)
    {
        // Nothing is rescheduled for a dead flier, so a chain of retries ends here.
        if (Character is { IsDead: true })
        {
            return;
        }
        if (IsBlocked)
        {
            Schedule(FreeSpotStep(column), RETRY_DELAY);
            return;
        }
        var p = Transform.Position;
        // Equal X bounds hold the search to the flier's present column, leaving only Y free.
        var minX = column ? p.X : MinX;
        var maxX = column ? p.X : MaxX;
        // Outside its region a flier may come back from any distance.
        var maxDistance = IsInFlyRegion ? FlyMaxDistance : 0f;
        if (!ExtensionMethods.GetFreePosition(new Vector2(p.X, p.Y), _flyRadius, new Vector2(_flyOffset.X, _flyOffset.Y), out var spot,
                minX, maxX, MinY, MaxY, FlyMinDistance, maxDistance, Transform, true))
        {
            Schedule(FreeSpotStep(column), NO_SPOT_RETRY_DELAY);
            return;
        }
        StartFlight(new Vector3(spot.X, spot.Y, 0f), FlySpeed, FlyPath, FlyType);
    }

    private void FlyToPoint(float x, float y, float speed, FlyingPath path, FlyingType type)
    {
        if (Character is { IsDead: true })
        {
            return;
        }
        if (IsBlocked)
        {
            // The retry captures these arguments, so a later change of FlySpeed does not reach it.
            Schedule(() => FlyToPoint(x, y, speed, path, type), RETRY_DELAY);
            return;
        }
        StartFlight(new Vector3(x, y, 0f), speed, path, type);
    }

    private void StartFlight(Vector3 target, float speed, FlyingPath path, FlyingType type)
    {
        // Runs before the destination changes, so a start handler still reads the previous
        // Destination.
        RunAndEmpty(_start);
        _destination = target;
        if (FlyCollider is not null)
        {
            FlyCollider.Transform.Position = target + _flyOffset;
        }
        speed = MathF.Max(speed, MIN_SPEED);
        var from = Transform.Position;
        // Must come before the handles are overwritten: an endless bob without a handle could no
        // longer be stopped.
        KillFlight();
        switch (path)
        {
            case FlyingPath.Arc:
                var mid = ExtensionMethods.GetArcMidpoint(from, target, Distance2D(from, target) / 6f);
                // The two straight legs stand in for the curve's length: legs of 3 and 3 at speed
                // 5 give 1.2 seconds.
                var length = Distance2D(from, mid) + Distance2D(mid, target);
                _arc[0] = mid;
                _arc[1] = target;
                _flight = Transform.PathTo(_arc, length / speed, PathType.CatmullRom);
                Smooth(type);
                break;
            case FlyingPath.Wave:
                _flight = Transform.MoveXTo(target.X, MathF.Abs(target.X - from.X) / speed);
                // Swings between the starting height and the target's without end, so
                // FlightComplete has to kill it.
                _bob = Transform.MoveYTo(target.Y, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
                    .LinkTo(SceneObject, LinkBehaviour.KillOnDisable);
                break;
            case FlyingPath.Path:
                // No flight hands waypoints in: an empty path has no length and ends at once.
                _flight = Transform.MoveTo(from, 0f);
                break;
            default:
                _flight = Transform.MoveTo(target, Distance2D(from, target) / speed);
                Smooth(type);
                break;
        }
        _flight.OnUpdate(_runUpdate ??= RunUpdate).OnComplete(_flightComplete ??= FlightComplete).LinkTo(SceneObject, LinkBehaviour.KillOnDisable);
    }

    private void Smooth(FlyingType type)
    {
        if (type != FlyingType.Smooth)
        {
            _flight.SetEase(Ease.Linear);
            return;
        }
        _flight.SetEase(Ease.OutQuad);
        // The time scale climbs from 0 to 1 over a second, which makes a flight last longer than
        // distance / speed.
        _flight.TimeScale = 0f;
        // The flight it eases in is killed with it, so it always eases the current one.
        _timeScale = Tweens.Value(0f, 1f, 1f, _easeIn ??= v => _flight.TimeScale = v).SetEase(Ease.InSine)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void RunUpdate()
    {
        var fraction = _flight.ElapsedPercentage();
        // Update handlers stay attached from flight to flight, unlike those in the one-shot slots.
        for (var i = 0; i < _update.Count; i++)
        {
            _update[i](fraction);
        }
    }

    private void FlightComplete()
    {
        _bob.Kill();
        _timeScale.Kill();
        // A flight asked for by an end handler meets the cooldown: with 1 second it is tried at
        // about 0.02, 0.52 and 1.02 seconds, and leaves on the third try.
        TakeAndRun(_end);
        StartCooldown();
    }

    private void StartCooldown()
    {
        if (FlyCooldown <= 0f)
        {
            TakeAndRun(_cooldownComplete);
            return;
        }
        _cooldown.Kill();
        IsOnCooldown = true;
        _cooldown = Tweens.DelayedCall(FlyCooldown, _cooldownDone ??= CooldownDone).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void CooldownDone()
    {
        // Cleared first, so that the handlers find the flier off cooldown.
        IsOnCooldown = false;
        TakeAndRun(_cooldownComplete);
    }

    // The start slot runs, then empties.
    private static void RunAndEmpty(List<Action> slot)
    {
        // The count is fixed beforehand: a start handler added during the run is not called, and
        // Clear drops it.
        var count = slot.Count;
        for (var i = 0; i < count && i < slot.Count; i++)
        {
            slot[i]();
        }
        slot.Clear();
    }

    // End and cooldown slots are emptied before they run, so a handler may attach handlers for the next flight.
    private static void TakeAndRun(List<Action> slot)
    {
        if (slot.Count == 0)
        {
            return;
        }
        // A handler may run another slot: each run takes its own list.
        var lists = _taken ??= new Stack<List<Action>>();
        var taken = lists.Count > 0 ? lists.Pop() : [];
        taken.AddRange(slot);
        slot.Clear();
        for (var i = 0; i < taken.Count; i++)
        {
            taken[i]();
        }
        // Emptied before it goes back, so the next run to pop it starts with no old handlers.
        taken.Clear();
        lists.Push(taken);
    }

    /// <summary>
    /// Leaves Z out, so a flier's depth does not lengthen its flight: (0, 0, 9) to (3, 4, 0) is 5.
    /// </summary>
    private static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
