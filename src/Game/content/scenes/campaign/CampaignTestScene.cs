using Varnhold.Core;
using Varnhold.Core.References;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Loot;
using Varnhold.Progression;

namespace Varnhold.Content.Scenes.Campaign;

/// <summary>
/// Test scenes "campaign-map", "campaign-info" and "campaign-world": the level map of a player who has won the
/// first seven levels with one to three stars (level 8 is current), then the info window of level 5 or the world
/// map opened over it; "campaign-boss-info" is level 10's window after its first boss was beaten once. They run on a
/// throwaway data folder like every named scene.
/// </summary>
public static class CampaignTestScene
{
    public const string MAP = "campaign-map";
    public const string INFO = "campaign-info";
    public const string WORLD = "campaign-world";
    public const string BOSS_INFO = "campaign-boss-info";

    /// <summary>Registers the three scenes.</summary>
    public static void Register(SceneGraph graph)
    {
        graph.Register(-1, MAP, static scene => Build(scene, CampaignTestDirector.Show.Map));
        graph.Register(-1, INFO, static scene => Build(scene, CampaignTestDirector.Show.Info));
        graph.Register(-1, WORLD, static scene => Build(scene, CampaignTestDirector.Show.World));
        graph.Register(-1, BOSS_INFO, static scene => Build(scene, CampaignTestDirector.Show.BossInfo));
    }

    private static void Build(Scene scene, CampaignTestDirector.Show show)
    {
        if (show == CampaignTestDirector.Show.BossInfo)
        {
            // The items and boss tables the boss window shows.
            Templates.Battle.BattleTemplates.Register();
        }
        // The level list, as the start scene's managers hold it in the game.
        var managers = new SceneObject("Managers");
        var references = StartScene.AddManager<ReferencesLoader>(managers);
        references.Init();
        references.LoadAllUpToSeason(FoundationAuthoring.BUILT_IN_SEASONS);
        StartScene.AddManager<LevelsManager>(managers).Init();
        var boss = show == CampaignTestDirector.Show.BossInfo;
        LevelsManager.FinalLevel = boss ? 11 : 8;
        int[] stars = boss ? [3, 2, 3, 1, 2, 3, 2, 3, 3, 2] : [3, 2, 3, 1, 2, 3, 2];
        for (var level = 1; level <= stars.Length; level++)
        {
            LevelsManager.SetStars(level, stars[level - 1]);
        }
        if (boss)
        {
            // The first boss beaten once: its first expensive card is won, the rest are still to win.
            StartScene.AddManager<OutfitsManager>(managers).Init();
            StartScene.AddManager<BossLootManager>(managers).Init();
            BossLootManager.GetBossLoot(10)!.ExpensiveItems[0].IsRewardPicked = true;
        }
        Core.Wallet.Currency.Food.Add(120);
        LevelsMapScene.Build(scene);
        new SceneObject("CampaignTestDirector").AddComponent<CampaignTestDirector>().What = show;
    }
}
