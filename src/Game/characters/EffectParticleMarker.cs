using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>Where floating buff particles attach below a character.</summary>
public sealed class EffectParticleMarker : SceneComponent
{
}
