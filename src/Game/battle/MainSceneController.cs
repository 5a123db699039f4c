using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>The main menu's controller: lifts the entry fade once the hero shown on the menu has spawned.</summary>
public sealed class MainSceneController : SceneComponent
{
    public PlayerSpawner? ConnectedToSpawner;

    private Action<Character>? _onSpawn;

    protected override void OnCreate() => _onSpawn = SceneFade.LiftOnFirstSpawn(this, ConnectedToSpawner);

    protected override void OnFirstFrame()
    {
    }

    protected override void OnDestroyed() => SceneFade.Drop(ConnectedToSpawner, _onSpawn);
}
