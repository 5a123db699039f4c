using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>Carried by the ice overlay sprites, so copies of a character can strip them.</summary>
public sealed class FrozenSpriteMarker : SceneComponent
{
}
