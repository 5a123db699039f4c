using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>The circle that tells placement code how much room a character needs.</summary>
public class TargetRadiusCollider : SceneComponent
{
    public CircleCollider2D? Collider => GetComponent<CircleCollider2D>();
}
