/*
 * Runs the asset-download scene from loading to the change to the menu. The constructor loads a
 * catalogue, fixes the current season at 4 and registers both scenes, which has to happen before a
 * test loads the first one. The tests then step the host, press buttons through simulated input
 * and read the popup, the loader's records and the progress bar.
 */
using Varnhold.Content.Scenes;
using Varnhold.Core.Downloads;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Core;
using Varnhold.UI.Popups;
using Status = Varnhold.Core.Downloads.ContentLoader.DownloadData.DownloadStatus;

namespace Varnhold.Game.Tests.Content;

/// <summary>The authored asset-download scene for a player at season 4, pressed through its real buttons.</summary>
public sealed class AssetLoadSceneTests : IDisposable
{
    // Season 3 does not fit on the device at first.
    private const string CATALOG = """
        { "BytesPerSecond": 1048576, "Entries": [
          { "Key": "Season_2", "Bytes": 1048576 },
          { "Key": "Season_3", "Bytes": 1152921504606846976 },
          { "Key": "Season_4", "Bytes": 2097152 } ] }
        """;

    /// <summary>
    /// Differs from CATALOG only in season 3, now 1 MB. Loading it in the middle of a test acts as
    /// if space had been freed.
    /// </summary>
    private const string CATALOG_WITH_SPACE = """
        { "BytesPerSecond": 1048576, "Entries": [
          { "Key": "Season_2", "Bytes": 1048576 },
          { "Key": "Season_3", "Bytes": 1048576 },
          { "Key": "Season_4", "Bytes": 2097152 } ] }
        """;

    private readonly GameHost _game = new();

    public AssetLoadSceneTests()
    {
        ContentCatalog.Load(CATALOG);
        AssetLoadSceneController.CurrentSeason = static () => 4;
        _game.Loop.Scenes.Register(ScenesLoader.AssetLoad_SceneIndex, AssetLoadScene.NAME, AssetLoadScene.Build);
        _game.Loop.Scenes.Register(ScenesLoader.Main_SceneIndex, "Menu", static _ => new SceneObject("Menu"));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The press and the release each get a step of their own, so the button sees the pointer go
    /// down in one frame and up in a later one.
    /// </summary>
    private void Click(Button button)
    {
        var at = ((RectTransform)button.Transform).GetWorldRect().Center;
        _game.Host.Input.Press(at);
        _game.Host.Step();
        _game.Host.Input.Release();
        _game.Host.Step();
    }

    [Fact]
    public void One_season_without_space_opens_the_popup_once_and_OK_fetches_only_what_is_missing()
    {
        _game.Host.LoadScene(ScenesLoader.AssetLoad_SceneIndex);
        var popup = SceneManager.FindFirstOfType<AssetLoadInfoPopup>(true)!;
        var openings = 0;
        var wasOpen = false;
        // Counts changes from closed to open rather than frames spent open, so a popup that closed
        // and reopened would give 2.
        for (var i = 0; i < 300; i++)
        {
            _game.Host.Step();
            openings += popup.IsOpened && !wasOpen ? 1 : 0;
            wasOpen = popup.IsOpened;
        }
        Assert.Equal(1, openings);
        Assert.True(PopupsManager.HasOpenedPopup);
        Assert.True(popup.NoFreeSpace!.ActiveSelf);
        Assert.False(popup.NoInternetConnection!.ActiveSelf);
        // Season 3 has 2^60 bytes; divided by 2^20 that is 1099511627776 MB, a number of thirteen
        // digits.
        Assert.Matches(@"\d{13} MB", popup.NoFreeSpaceText!.Value);
        // The two seasons that fit went on downloading behind the popup.
        Assert.Equal(Status.Cached, ContentLoader.Data["Season_2"].Status);
        Assert.Equal(Status.Cached, ContentLoader.Data["Season_4"].Status);

        ContentCatalog.Load(CATALOG_WITH_SPACE);
        Click(popup.ButtonOK!);
        // The condition is evaluated as the host steps, so it also serves to record each status
        // season 2 passes through. A set holding just Cached means the retry didn't start that
        // season again.
        var statuses = new HashSet<Status>();
        Assert.True(_game.Host.StepUntil(() =>
        {
            statuses.Add(ContentLoader.Data["Season_2"].Status);
            return ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex;
        }, 400));
        Assert.Equal([Status.Cached], statuses);
        Assert.Equal(Status.Cached, ContentLoader.Data["Season_3"].Status);
        Assert.False(PopupsManager.HasOpenedPopup);
    }

    [Fact]
    public void With_everything_on_the_device_the_bar_fills_and_the_menu_follows_a_second_later()
    {
        ContentCatalog.Load(CATALOG_WITH_SPACE);
        _game.Host.LoadScene(ScenesLoader.AssetLoad_SceneIndex);
        var controller = SceneManager.FindFirstOfType<AssetLoadSceneController>()!;
        var tiles = SceneManager.FindFirstOfType<TileController>()!;
        var image = tiles.GetComponent<RawImage>()!;
        var start = image.UvRect;
        Assert.True(_game.Host.StepUntil(() => controller.LoadingText!.Value == "100%", 400));
        Assert.Equal(1f, controller.LoadingSlider!.Value);
        // The backdrop scrolls meanwhile, on the image's own copy of the authored material.
        Assert.NotEqual(start, image.UvRect);
        Assert.Same(tiles.OwnMaterial, image.Material);
        Assert.NotSame(tiles.Material, tiles.OwnMaterial);
        // The scroll speed is written to the copy, so the authored material, which other images
        // could share, is left alone.
        Assert.Equal(tiles.Speed, tiles.OwnMaterial!.GetFloat(TileController.xSpeed));
        // After 50 steps the scene must still be there, and within 30 more the menu must follow.
        // This brackets a delay of one second, or 60 steps, from the full bar.
        _game.Host.Step(50);
        Assert.Equal(ScenesLoader.AssetLoad_SceneIndex, ScenesLoader.CurrentScene);
        Assert.True(_game.Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex, 30));
    }
}
