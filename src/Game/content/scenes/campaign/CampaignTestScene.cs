using Varnhold.Core;
using Varnhold.Core.References;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;

namespace Varnhold.Content.Scenes.Campaign;

/// <summary>
/// Test scenes "campaign-map", "campaign-info" and "campaign-world": the level map of a player who has won the
/// first seven levels with one to three stars (level 8 is current), then the info window of level 5 or the world
/// map opened over it. They run on a throwaway data folder like every named scene.
/// </summary>
public static class CampaignTestScene
{
    public const string MAP = "campaign-map";
    public const string INFO = "campaign-info";
    public const string WORLD = "campaign-world";

    /// <summary>Registers the three scenes.</summary>
    public static void Register(SceneGraph graph)
    {
        graph.Register(-1, MAP, static scene => Build(scene, CampaignTestDirector.Show.Map));
        graph.Register(-1, INFO, static scene => Build(scene, CampaignTestDirector.Show.Info));
        graph.Register(-1, WORLD, static scene => Build(scene, CampaignTestDirector.Show.World));
    }

    private static void Build(Scene scene, CampaignTestDirector.Show show)
    {
        // The level list, as the start scene's managers hold it in the game.
        var managers = new SceneObject("Managers");
        var references = StartScene.AddManager<ReferencesLoader>(managers);
        references.Init();
        references.LoadAllUpToSeason(FoundationAuthoring.BUILT_IN_SEASONS);
        StartScene.AddManager<LevelsManager>(managers).Init();
        LevelsManager.FinalLevel = 8;
        int[] stars = [3, 2, 3, 1, 2, 3, 2];
        for (var level = 1; level <= stars.Length; level++)
        {
            LevelsManager.SetStars(level, stars[level - 1]);
        }
        Core.Wallet.Currency.Food.Add(120);
        LevelsMapScene.Build(scene);
        new SceneObject("CampaignTestDirector").AddComponent<CampaignTestDirector>().What = show;
    }
}
