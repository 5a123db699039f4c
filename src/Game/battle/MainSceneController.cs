using Varnhold.Characters;
using Varnhold.Core.References;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>
/// The main menu's controller: lifts the entry fade once the hero shown on the menu has spawned, and sends a player
/// whose unlocked season is missing its content to the download scene.
/// </summary>
public sealed class MainSceneController : SceneComponent
{
    public PlayerSpawner? ConnectedToSpawner;

    private Action<Character>? _onSpawn;

    protected override void OnCreate() => _onSpawn = SceneFade.LiftOnFirstSpawn(this, ConnectedToSpawner);

    // A season unlocked without its content on the device is fetched before the menu is used.
    protected override void OnFirstFrame() => ReferencesLoader.LoadEnemiesBySeason();

    protected override void OnDestroyed() => SceneFade.Drop(ConnectedToSpawner, _onSpawn);
}
