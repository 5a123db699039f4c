using Varnhold.Core;
using Varnhold.Core.Clock;
using Varnhold.Core.References;
using Varnhold.Engine.Scenes;
using Varnhold.Loot;
using Varnhold.Progression;

namespace Varnhold.Content.Scenes.Campaign;

/// <summary>
/// Test scene "campaign-mines": the level map of a player who has won the first 25 levels, so the gold mine of
/// level 7 and the crystal mine of level 24 have just opened, with 2000 coins saved up for an upgrade. It runs on
/// a throwaway save; with no time servers to ask, the device clock stands as network time.
/// </summary>
public static class MinesTestScene
{
    public const string NAME = "campaign-mines";

    public static void Build(Scene scene)
    {
        var managers = new SceneObject("Managers");
        var time = SceneManager.FindFirstOfType<ServerTimeManager>(true) ?? StartScene.AddManager<ServerTimeManager>(managers);
        if (!time.UseServerTime && !ServerTimeManager.IsTimeSynced())
        {
            time.SetNetworkTime(ServerTimeManager.TimeNow);
        }
        Templates.Battle.BattleTemplates.Register();
        var references = StartScene.AddManager<ReferencesLoader>(managers);
        references.Init();
        references.LoadAllUpToSeason(FoundationAuthoring.BUILT_IN_SEASONS);
        StartScene.AddManager<LevelsManager>(managers).Init();
        LevelsManager.FinalLevel = 26;
        Settings.TutorialComplete = true;
        Core.Wallet.Currency.Coins.Add(2000);
        StartScene.AddManager<MinesManager>(managers).Init();
        LevelsMapScene.Build(scene);
    }
}
