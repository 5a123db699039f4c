using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>A walking enemy behaviour. Only its speeds are here; walking comes with the enemies.</summary>
public class Walker : SceneComponent
{
    public float WalkSpeed = 1f;
    public float RunSpeed = 2f;

    /// <summary>Current walking speed; above 0 while the walker moves.</summary>
    public float MovementSpeed { get; set; }

    /// <summary>The walker's character.</summary>
    public Characters.Character? Character => GetComponent<Characters.Character>();

    /// <summary>Sets the walking and running speeds.</summary>
    public virtual void SetSpeed(float walk, float run)
    {
        WalkSpeed = walk;
        RunSpeed = run;
    }
}
