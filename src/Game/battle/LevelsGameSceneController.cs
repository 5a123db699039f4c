using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>The campaign scene's controller: lifts the entry fade once the hero has first spawned.</summary>
public sealed class LevelsGameSceneController : SceneComponent
{
    public PlayerSpawner? ConnectedToSpawner;

    private Action<Character>? _onSpawn;

    protected override void OnCreate() => _onSpawn = SceneFade.LiftOnFirstSpawn(this, ConnectedToSpawner);

    protected override void OnDestroyed() => SceneFade.Drop(ConnectedToSpawner, _onSpawn);
}
