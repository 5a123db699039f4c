using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>The hero's spawner. Only the hero it stands for is here so far; spawning comes with the battle flow.</summary>
public class PlayerSpawner : SceneComponent
{
    /// <summary>The hero this spawner put into the scene, or none.</summary>
    public Character? CurrentCharacter;
}
