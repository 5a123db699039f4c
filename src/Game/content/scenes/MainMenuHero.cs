using System.Numerics;
using Varnhold.Battle;
using Varnhold.Content.Templates.Battle;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The main menu's hero: the player spawner puts the player's class in its equipment at the menu's hero spot, and
/// the main scene controller lifts the entry fade once it stands.
/// </summary>
public static class MainMenuHero
{
    public static readonly Vector3 At = new(-5.4f, -3.6f, 0f);

    public static PlayerSpawner Build()
    {
        BattleTemplates.Register();
        var spawner = new SceneObject("PlayerSpawner");
        spawner.Transform.Position = At;
        var player = spawner.AddComponent<PlayerSpawner>();
        var hero = new AssetReference { AssetGUID = BattleTemplates.HERO_ARCHER };
        // The other classes' figures are not in the game yet: each stands in with the archer.
        player.ArcherTemplate = hero;
        player.ThrowrTemplate = hero;
        player.WizardTemplate = hero;
        player.GunnerTemplate = hero;
        player.PublishStatistics = false;
        new SceneObject("MainSceneController").AddComponent<MainSceneController>().ConnectedToSpawner = player;
        return player;
    }
}
