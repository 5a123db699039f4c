using Varnhold.Characters;

namespace Varnhold.Enemies.Spiders;

/// <summary>A spider that stands and shoots; only its dead legs and jaws fall apart from the body.</summary>
public class SpiderShooter : CharacterShooter
{
    public override void SetDeadlayers() => SpiderDeadLayers.Apply(this, true);
}
