using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>The endless-game scene's controller: lifts the entry fade at the hero's first spawn and creates the spawner of the chosen mode.</summary>
public sealed class EndlessGameSceneController : SceneComponent
{
    public PlayerSpawner? ConnectedToSpawner;
    public SceneObject?[] GameModes = [];

    [NotCloned]
    public SceneObject? CurrentSpawner;

    private Action<Character>? _onSpawn;

    protected override void OnCreate() => _onSpawn = SceneFade.LiftOnFirstSpawn(this, ConnectedToSpawner);

    // Chosen on the first frame: a clone made while the scene is still being built would not land in it.
    protected override void OnFirstFrame() => ChooseMode();

    protected override void OnDestroyed() => SceneFade.Drop(ConnectedToSpawner, _onSpawn);

    public void ChooseMode()
    {
        var mode = GameModesController.CurrentGameMode;
        var index = mode switch
        {
            GameModesController.GameMode.Classic => 0,
            GameModesController.GameMode.TargetHit => 1,
            GameModesController.GameMode.BossFight => 2,
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "the endless game needs one of its three modes"),
        };
        if (index < GameModes.Length && GameModes[index] is { } template)
        {
            GetGameMode(template);
        }
    }

    public void GetGameMode(SceneObject template)
    {
        var clone = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        clone.Name = "[CURRENT MODE - " + GameModesController.CurrentGameMode + "]";
        CurrentSpawner = clone;
    }
}
