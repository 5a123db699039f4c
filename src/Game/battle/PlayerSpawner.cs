using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>The hero's spawner. Only what the end screens use is here; spawning comes with the battle flow.</summary>
public class PlayerSpawner : SceneComponent
{
    /// <summary>The hero on the field, or none.</summary>
    public Character? CurrentCharacter;

    /// <summary>Raised when the hero dies.</summary>
#pragma warning disable CS0067 // raised by the spawning that comes with the battle flow
    public event Action<Character?>? OnDie;
#pragma warning restore CS0067

    /// <summary>Brings the hero back in the same battle.</summary>
    public void RespawnPlayer()
    {
    }
}
