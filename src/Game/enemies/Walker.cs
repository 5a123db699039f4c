using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>A walking enemy behaviour. Only its speeds and the calls the character kinds make are here; walking comes with the enemies.</summary>
public class Walker : SceneComponent
{
    public float WalkSpeed = 1f;
    public float RunSpeed = 2f;

    /// <summary>The x range a stop-at-range walker halts in.</summary>
    public RangedFloat RangeStopDistance = new(4f, 6f);

    /// <summary>Current walking speed; above 0 while the walker moves.</summary>
    public float MovementSpeed { get; set; }

    /// <summary>Where the walker is heading, when told to walk to an x.</summary>
    public float? TargetX { get; private set; }

    /// <summary>Raised when the walker reaches its target.</summary>
    public event Action? OnTargetReached;

    /// <summary>The walker's character.</summary>
    public Characters.Character? Character => GetComponent<Characters.Character>();

    /// <summary>Sets the walking and running speeds.</summary>
    public virtual void SetSpeed(float walk, float run)
    {
        WalkSpeed = walk;
        RunSpeed = run;
    }

    /// <summary>The distance at which the walker stops before its target.</summary>
    public float StopDistance { get; private set; } = 3f;

    public void SetStopDistance(float distance) => StopDistance = distance;

    public void SetRangeStopDistance(float min, float max) => RangeStopDistance = new RangedFloat(min, max);

    public virtual void Stop() => MovementSpeed = 0f;

    public virtual void MoveTo(float x, bool run)
    {
        TargetX = x;
        MovementSpeed = run ? RunSpeed : WalkSpeed;
    }

    public virtual void ContinueReach() => MovementSpeed = WalkSpeed;

    /// <summary>Announces the arrival.</summary>
    public void TargetReached()
    {
        MovementSpeed = 0f;
        OnTargetReached?.Invoke();
    }
}
