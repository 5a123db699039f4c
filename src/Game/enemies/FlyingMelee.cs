using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>The flying melee behaviour. Only the stop distance the spawn definitions set is here; attacking comes with the enemies.</summary>
public class FlyingMelee : SceneComponent
{
    public float StopDistance { get; private set; } = 3f;

    public void SetStopDistance(float distance) => StopDistance = distance;
}
