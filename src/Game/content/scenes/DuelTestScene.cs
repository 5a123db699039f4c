using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The "duel" test scene: the two-player game (scene 8) with its menu skipped. Player 1 on the left with the mouse,
/// player 2 on the right with the keyboard (arrow keys pull and turn the bow, Enter shoots); five lives each.
/// </summary>
public static class DuelTestScene
{
    public const string NAME = "duel";

    public static void Build(Scene scene) => HotseatScene.BuildWith(scene).SceneObject.AddComponent<DuelTestStart>();
}
