using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Physics;

/// <summary>A 2D collider attached to an object; the shapes derive from it.</summary>
public abstract class Collider2D : SceneComponent
{
}
