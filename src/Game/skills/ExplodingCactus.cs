using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>A cactus that later explodes into spines. Only what the death effect sets is here so far.</summary>
public class ExplodingCactus : SceneComponent
{
    public Character? Owner;
    public Character? SpawnedFromCharacter;
    public float Damage;
}
