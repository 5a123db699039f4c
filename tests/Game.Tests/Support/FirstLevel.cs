using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Support;

/// <summary>Starts the game and taps Campaign, the current level and Play, then waits for the first enemy.</summary>
internal static class FirstLevel
{
    public static CharacterShooter Play(CampaignHost campaign, int reached = 1)
    {
        campaign.Start();
        // A returning player who has won the levels before it.
        LevelsManager.FinalLevel = reached;
        campaign.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        campaign.Host.Step(30);
        var map = LevelMapController.Instance!;
        campaign.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the info window never opened");
        campaign.TapUntil(map.InfoWindow!.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the level never started");
        Assert.True(campaign.Host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came");
        return (CharacterShooter)SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
    }
}
