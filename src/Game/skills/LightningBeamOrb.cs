using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>Marks an orb of the lightning beam, which area strikes leave alone.</summary>
public sealed class LightningBeamOrb : SceneComponent
{
}
