using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>Puts the hero into the scene. Only the archer's spawn and its announcement are here; classes, respawns and statistics come with the battle flow.</summary>
public class PlayerSpawner : SceneComponent
{
    public SceneObject? ArcherTemplate;

    /// <summary>The hero spawned last.</summary>
    public Character? CurrentCharacter { get; set; }

    /// <summary>Raised when the hero dies.</summary>
#pragma warning disable CS0067 // raised by the spawning that comes with the battle flow
    public event Action<Character?>? OnDie;
#pragma warning restore CS0067

    /// <summary>Brings the hero back in the same battle.</summary>
    public void RespawnPlayer() => SpawnPlayer(CharacterKind.Archer, false, true);

    /// <summary>Raised with the hero each time this spawner spawns it.</summary>
    public event Action<Character>? OnSpawn;

    /// <summary>Raised with the hero each time any spawner spawns one.</summary>
    public static event Action<Character>? OnSpawnGlobal;

    [StaticReset]
    internal static void ResetStatics() => OnSpawnGlobal = null;

    protected override void OnFirstFrame() => SpawnPlayer(CharacterKind.Archer, true, false);

    public void SpawnPlayer(CharacterKind kind, bool clear, bool isRespawn)
    {
        _ = kind;
        _ = clear;
        _ = isRespawn;
        if (ArcherTemplate is null)
        {
            return;
        }
        var clone = SceneObject.Instantiate(ArcherTemplate, Transform.Position, Transform.Rotation, Transform);
        CurrentCharacter = clone.GetComponent<Character>();
        if (CurrentCharacter is null)
        {
            return;
        }
        OnSpawn?.Invoke(CurrentCharacter);
        OnSpawnGlobal?.Invoke(CurrentCharacter);
    }
}
