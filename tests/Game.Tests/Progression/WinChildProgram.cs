using System.Globalization;
using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// The child process of the win kill test: a new player on the folder given plays level 1 through the real scenes,
/// from the menu to the win screen and back to the map, and says on stdout where it has got to.
/// </summary>
public static class WinChildProgram
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == Inventory.InventoryChildProgram.MODE)
        {
            return Inventory.InventoryChildProgram.Run(args[1]);
        }
        if (args.Length == 2 && args[0] == Inventory.InventoryScreenChildProgram.MODE)
        {
            return Inventory.InventoryScreenChildProgram.Run(args[1]);
        }
        if (args.Length == 2 && args[0] == Pets.PetsScreenChildProgram.MODE)
        {
            return Pets.PetsScreenChildProgram.Run(args[1]);
        }
        if (args.Length == 4 && args[0] == Kill.KillChildProgram.MODE)
        {
            return Kill.KillChildProgram.Run(args[1], args[2], args[3]);
        }
        if (args.Length != 2 || args[0] != "win-level")
        {
            return 2;
        }
        try
        {
            PlayLevelOne(args[1]);
            return 0;
        }
        catch (Exception e)
        {
            Say("failed " + e.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }

    private static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }

    private static void PlayLevelOne(string dataDir)
    {
        using var campaign = new CampaignHost(dataDir) { RealBattle = true };
        campaign.Start();
        var host = campaign.Host;
        // A returning player who chose the dotted hint; how it is chosen is another test's business.
        Settings.AimType = Settings.AimTypes.Dots;
        campaign.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        host.Step(30);
        var map = LevelMapController.Instance!;
        campaign.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the info window never opened");
        campaign.TapUntil(map.InfoWindow!.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the level never started");
        // The scene load was a save point: what is on disk now is the state before the win.
        Say("level " + Currency.Coins.Value.ToString(CultureInfo.InvariantCulture));

        var shots = new PlayerShots(host);
        Assert.True(host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 }, 900), "no enemy came");
        for (var i = 0; i < 60 * 240 && !LevelsManager.LevelEnded; i++)
        {
            shots.Frame(SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter);
        }
        shots.Lift();
        Assert.True(LevelCompleteController.LevelCompletePanelShowed, "level 1 was not won");
        Say("shown " + Currency.Coins.Value.ToString(CultureInfo.InvariantCulture));

        var screen = SceneManager.FindFirstOfType<LevelCompleteController>()!;
        Assert.True(host.StepUntil(() => screen.BackButton is { } b && b.SceneObject.ActiveInHierarchy, 900), "the win screen's buttons never came");
        host.Step(600);
        campaign.TapUntil(screen.BackButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "Map never led back to the map");
        Say("map");
    }
}
