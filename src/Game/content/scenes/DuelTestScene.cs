using System.Numerics;
using Varnhold.Battle;
using Varnhold.Content.Art;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The "duel" test scene: two heroes on one field, player 1 on the left with the mouse, player 2 on the right with
/// the keyboard (arrow keys pull and turn the bow, Enter shoots). The match starts at once, five lives each.
/// </summary>
public static class DuelTestScene
{
    public const string NAME = "duel";

    public static void Build(Scene scene)
    {
        _ = scene;
        LevelsGameScene.EnsureManagers();
        var camera = SceneCameras.Main(BattleArt.Sky);
        camera.OrthographicSize = 11f;
        LevelsGameScene.Backdrop(camera, 1);
        LevelsGameScene.Ground();
        var p1 = LevelsGameScene.HeroSpawner("Player1Spawner", LevelsGameScene.HeroAt);
        var p2 = LevelsGameScene.HeroSpawner("Player2Spawner", LevelsGameScene.HeroAt with { X = -LevelsGameScene.HeroAt.X });
        p2.IsPlayer2 = true;
        p2.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var holder = new SceneObject("HotseatController");
        holder.SetActive(false);
        var duel = holder.AddComponent<HotseatController>();
        duel.Player1Spawner = p1;
        duel.Player2Spawner = p2;
        duel.Camera = camera;
        holder.AddComponent<HotseatKeyboardAim>().Spawner = p2;
        holder.AddComponent<DuelTestStart>();
        holder.SetActive(true);
    }
}
