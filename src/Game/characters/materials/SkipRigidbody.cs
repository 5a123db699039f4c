using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Materials;

/// <summary>A body part that is never torn off or released as a physics body.</summary>
public sealed class SkipRigidbody : SceneComponent
{
}
