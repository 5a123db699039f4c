using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Materials;

/// <summary>The projectile-twister skill aims at the first such part before the body.</summary>
public sealed class PriorityBodyPart : SceneComponent
{
}
