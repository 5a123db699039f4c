using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Marches the level's ground enemies in from their far spawn point until they stand a little right of the hero's
/// spot, so the waves close in while the enemies' own walking is not in the game yet.
/// </summary>
public sealed class LevelsGameDirector : SceneComponent
{
    private static readonly int _speed = Animator.StringToHash("Speed");

    public EnemySpawner? Spawner;
    public float StopX = -4f;
    public float OffScreenX = 18f;
    public float OffScreenSpeed = 8f;

    protected override void OnTick()
    {
        if (Spawner is null)
        {
            return;
        }
        var t = Spawner.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i).SceneObject.GetComponent<CharacterWalker>() is not { IsDead: false } walker || walker.Animator is not { } animator)
            {
                continue;
            }
            // Each walker stops at its own spot so a wave spreads out instead of piling up.
            var stop = StopX + (walker.SceneObject.InstanceId % 7);
            var x = walker.Transform.Position.X;
            animator.SetFloat(_speed, x > stop ? 1f : 0f);
            if (x > OffScreenX)
            {
                // Off screen the walk from the far spawn point is hurried along.
                walker.Transform.Position -= new System.Numerics.Vector3(OffScreenSpeed * Engine.Loop.Time.DeltaTime, 0f, 0f);
            }
        }
    }
}
