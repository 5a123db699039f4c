using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.Skills;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The "skills" test scene: the level's layout with the hero on the left and its skill buttons, two enemy archers
/// shooting at it (the second carries a shield generator) and an enemy wizard. Left and Right pick a skill (named in the current language, marked hero or
/// enemy); Space casts it through the first skill button, or has the wizard cast it; R starts again; F2 draws hit
/// areas. The keys 1 to 3 press the skill buttons, as in any battle.
/// </summary>
public static class SkillsScene
{
    public const string NAME = "skills";

    public static readonly Vector3 WizardAt = new(2f, LevelsGameScene.GROUND_TOP, 0f);
    public static readonly Vector3[] ArchersAt = [new(9f, LevelsGameScene.GROUND_TOP, 0f), new(14f, LevelsGameScene.GROUND_TOP, 0f)];

    public static void Build(Scene scene)
    {
        _ = scene;
        LevelsGameScene.EnsureManagers();
        BattleLayers.Apply();
        HeroSkillTemplates.Register();

        var camera = SceneCameras.Main(BattleArt.Sky);
        camera.OrthographicSize = 11f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.SceneObject.AddComponent<CameraController>();
        LevelsGameScene.Backdrop(camera, 1);
        LevelsGameScene.Ground();
        LevelsGameScene.EdgeDestroyers();

        var player = LevelsGameScene.HeroSpawner("PlayerSpawner", LevelsGameScene.HeroAt);
        var canvas = UIFactory.CreateCanvas("SkillsCanvas");
        BattleHud.Build(canvas, player, false);

        var director = new SceneObject("SkillsDirector").AddComponent<SkillsSceneDirector>();
        director.Spawner = player;
        director.Wizard = EnemyTemplates.Create(EnemyTemplates.CASTER);
        director.Archer = EnemyTemplates.Create(EnemyTemplates.ARCHER);
        director.Generator = TotemTemplates.Generator();
        var label = new SceneObject("SkillLabel");
        label.Transform.Position = new Vector3(0f, 9.2f, 0f);
        director.Label = label.AddComponent<WorldText>();
        director.Label.FontSize = 0.8f;
        director.Label.SortingLayerName = "Stickmans";
        director.Label.SortingOrder = 100;
    }
}
