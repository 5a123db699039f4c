/*
 * Checks how the game copes with damaged level and season files. The constructor copies the assets
 * to a temporary folder and points the static Resources.AssetsRoot at it; each test then damages
 * one file there before the game reads it, and Dispose puts the real root back. The level file is
 * tried both by loading the battle scene directly and by playing from the map through
 * CampaignHost. A fault has to end in a message to the player, or in a battle with the waves that
 * remain, and the log must say why.
 */
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;
using Varnhold.UI.Dialogs;

namespace Varnhold.Game.Tests.Progression;

/// <summary>Level 1 played alone from a copy of the game's files in which its level file is damaged.</summary>
public sealed class DamagedLevelTests : IDisposable
{
    private readonly string _assets = Directory.CreateTempSubdirectory("varnhold-assets").FullName;
    /// <summary>
    /// Field initializers run before the constructor body, so this still holds the real root when
    /// the constructor replaces it.
    /// </summary>
    private readonly string _realAssets = Resources.AssetsRoot;
    private readonly ManagersFixture _folder = new();

    public DamagedLevelTests()
    {
        Copy(_realAssets, _assets);
        Support.ReturningPlayer.WriteSave(_folder.PrefsFile);
        Resources.AssetsRoot = _assets;
    }

    public void Dispose()
    {
        _folder.Dispose();
        // The root is static and outlives this test, so it is put back before the copy is deleted;
        // otherwise later tests would look for their assets in a folder that is gone.
        Resources.AssetsRoot = _realAssets;
        Directory.Delete(_assets, true);
    }

    /// <summary>
    /// Copies the tree recursively. File.Copy throws when the target exists, so the destination
    /// must not already hold files of the same names.
    /// </summary>
    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
        foreach (var dir in Directory.GetDirectories(from))
        {
            Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
        }
    }

    /// <summary>
    /// The delays shared by the waves below. The text ends in a comma, so another property has to
    /// follow it in the same object.
    /// </summary>
    private const string WAVE = "\"FirstGroundDelayMin\": 1, \"FirstGroundDelayMax\": 2, \"NextGroundDelayMin\": 1, \"NextGroundDelayMax\": 2, ";

    // Each damaged file either sends the player back to the map with a logged reason, or plays what is left of it.
    [Theory]
    [InlineData("", false)]
    [InlineData("null", false)]
    [InlineData("{ \"Waves\": [", false)]
    [InlineData("{ \"Waves\": null }", false)]
    [InlineData("{ \"Waves\": [] }", false)]
    [InlineData("{ \"Waves\": [ { \"Units\": [] } ] }", false)]
    [InlineData("{ \"Waves\": [ { \"Units\": null } ] }", false)]
    [InlineData("{ \"Waves\": [ { " + WAVE + "\"Units\": [\"Nobody\"] } ] }", false)]
    [InlineData("MISSING", false)]
    [InlineData("DIRECTORY", false)]
    [InlineData("{ \"Waves\": [ { \"FirstGroundDelayMin\": 1e9, \"FirstGroundDelayMax\": 1e9, \"Units\": [\"Swordsman\"] } ] }", true)]
    [InlineData("{ \"Waves\": [ { " + WAVE + "\"Units\": [\"Nobody\"] }, { " + WAVE + "\"Units\": [\"Swordsman\"] } ] }", true)]
    [InlineData("{ \"Waves\": [ null, { " + WAVE + "\"Units\": [\"Swordsman\"] } ] }", true)]
    public void A_damaged_level_file_ends_the_battle_or_plays_what_is_left(string text, bool plays)
    {
        var file = Path.Combine(_assets, "Levels", "Season_1", "Level_1.json");
        // Removed in every case: MISSING leaves it so, and DIRECTORY puts a folder under the
        // file's name, a path that exists but cannot be read as a file.
        File.Delete(file);
        if (text == "DIRECTORY")
        {
            Directory.CreateDirectory(file);
        }
        else if (text != "MISSING")
        {
            File.WriteAllText(file, text);
        }
        // Opened before the engine starts, so that whatever is logged during loading is caught
        // too.
        using var log = new LogCapture();
        var host = _folder.Restart().Host;
        // The battle is loaded without passing through the map, so its level is chosen by hand.
        LevelsManager.Level = 1;
        GameScenes.RegisterAll(host.Loop.Scenes);
        host.LoadScene(LevelsManager.LEVEL_GAME_SCENE);

        if (plays)
        {
            // The limit is 2400 frames, 40 seconds at 60 a second. The case with a delay of 1e9
            // can pass only if that number is not waited out.
            Assert.True(host.StepUntil(EnemyOnField, 60 * 40), "no enemy came from what was left of the level");
            // Either prefix will do, because some cases break the file's structure while others
            // only name a unit that does not exist.
            Assert.Contains(log.Lines, l => l.Text.StartsWith("Level_1: ", StringComparison.Ordinal) || l.Text.StartsWith("Wave unit 'Nobody'", StringComparison.Ordinal));
        }
        else
        {
            Assert.True(host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, 600), "the battle did not end");
            host.Step(30);
            Assert.True(SceneManager.FindFirstOfType<InfoPopup>() is { SceneObject.ActiveInHierarchy: true }, "the map shows no message");
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Level 1: nothing to play", StringComparison.Ordinal));
            Assert.Contains(log.Lines, l => l.Text.StartsWith("Level_1: ", StringComparison.Ordinal) || l.Text.StartsWith("Wave unit 'Nobody'", StringComparison.Ordinal));
        }
        // Lines of a .NET stack trace begin this way, so a fault has to be logged as a plain
        // message and not as a dumped exception.
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("   at ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_with_nothing_to_play_started_from_the_map_tells_the_player_and_goes_back_to_the_map()
    {
        File.WriteAllText(Path.Combine(_assets, "Levels", "Season_1", "Level_1.json"), "{ \"Waves\": [] }");
        // Closed first, because the campaign starts its own engine on the same data folder.
        _folder.Dispose();
        using var campaign = new CampaignHost(Path.GetDirectoryName(_folder.PrefsFile)) { RealBattle = true };
        campaign.Start();
        campaign.TapUntil(CampaignHost.Find("Campaign").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        campaign.Host.Step(30);
        var map = LevelMapController.Instance!;
        campaign.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the info window never opened");
        campaign.TapUntil(map.InfoWindow!.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE, "the level never started");

        Assert.True(campaign.Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, 60 * 20), "the battle did not end");
        campaign.Host.Step(30);
        var told = SceneManager.FindFirstOfType<InfoPopup>();
        Assert.True(told is { SceneObject.ActiveInHierarchy: true }, "the map shows no message");
        Assert.Equal(Varnhold.Battle.LevelEnemySpawner.UNPLAYABLE_DEFAULT, told!.TextUI!.Value);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"Levels\": [ { \"Level\": 1 }, ")]
    public void A_damaged_season_map_record_still_opens_the_level_windows_of_its_season(string text)
    {
        File.WriteAllText(Path.Combine(_assets, "SeasonMaps", "Season_1", "SeasonData.json"), text);
        using var log = new LogCapture();
        // With the final level at 5, level 3 is already reached and its window can be opened by a
        // tap.
        using var map = new MapFixture().Open(() => LevelsManager.FinalLevel = 5);
        map.Tap(map.Node(3).Transform);
        Assert.True(map.Map.InfoWindow!.SceneObject.ActiveSelf, "the window of level 3 did not open");
        Assert.Equal("Level 3", map.Map.InfoWindow.HeaderTF!.Value);
        // The record's fault is told where it is read, not once per level node.
        Assert.All(log.Lines, l => Assert.True(l.Level != LogLevel.Error || l.Text.Contains("SeasonData: ", StringComparison.Ordinal), l.Text));
    }

    /// <summary>
    /// The hero is a Character too, so only living ones of the enemy type count.
    /// </summary>
    private static bool EnemyOnField()
    {
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (c.Type == CharacterType.EnemyAI && !c.IsDead)
            {
                return true;
            }
        }
        return false;
    }
}
