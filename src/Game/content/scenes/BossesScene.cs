using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Core.Cameras;
using Varnhold.Core.References;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The "bosses" test scene: the level scene's battlefield and camera with the hero on the left; ← and → pick a boss
/// (named with its season and level), Enter sends it in as a wave of the real enemy spawner, H switches the hero's
/// health between a hardy one that outlasts every boss and its normal health. --boss ID sends one at start.
/// </summary>
public static class BossesScene
{
    public const string NAME = "bosses";

    /// <summary>The boss the scene sends at start (the command line's --boss).</summary>
    public static string? FirstBoss { get; set; }

    [StaticReset]
    internal static void ResetStatics() => FirstBoss = null;

    // Every boss on the list can be sent, whichever seasons the player has opened.
    private static void LoadBossSeasons()
    {
        if (ReferencesLoader.Instance is not { } references)
        {
            return;
        }
        var last = 1;
        for (var i = 0; i < BossTemplates.Bosses.Length; i++)
        {
            last = Math.Max(last, BossTemplates.Bosses[i].Season);
        }
        for (var s = references.Seasons.Count + 1; s <= last; s++)
        {
            references.AddSeason(s);
        }
    }

    public static void Build(Scene scene)
    {
        _ = scene;
        LevelsGameScene.EnsureManagers();
        LoadBossSeasons();
        BattleLayers.Apply();

        var camera = SceneCameras.Main(BattleArt.Sky);
        camera.OrthographicSize = 11f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.SceneObject.AddComponent<CameraController>();
        LevelsGameScene.Backdrop(camera, 1);
        LevelsGameScene.Ground();
        LevelsGameScene.EdgeDestroyers();

        var player = LevelsGameScene.HeroSpawner("PlayerSpawner", LevelsGameScene.HeroAt);
        player.ShowHeadshots = true;
        var enemies = new SceneObject("BossesSpawner").AddComponent<BossesSpawner>();
        enemies.PlayerSpawner = player;

        var director = new SceneObject("BossesDirector").AddComponent<BossesDirector>();
        director.Player = player;
        director.Spawner = enemies;
        director.FirstBoss = FirstBoss;
        director.Label = Label("BossLabel", new Vector3(6f, 8.6f, 0f), 0.6f);
        director.Hint = Label("HintLabel", new Vector3(-9f, 9.6f, 0f), 0.45f);
    }

    private static WorldText Label(string name, Vector3 at, float size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var text = o.AddComponent<WorldText>();
        text.FontSize = size;
        // Over every figure: the tentacle master's eyes hang down across the top of the view.
        text.SortingLayerName = "UI";
        return text;
    }
}
