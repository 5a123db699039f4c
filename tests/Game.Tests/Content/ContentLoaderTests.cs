/*
 * Tests ContentLoader with ContentCatalog as its simulated source. A download runs as a routine on
 * an owner component and writes its state to a DownloadData record, which the tests hold on to and
 * read while stepping the host. They cover the ways a download can end, then the parts built on
 * top: loading assets by reference, sprites that wait for their season, and the progress overlay.
 */
using Varnhold.Core.Downloads;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Storage;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Core;
using Status = Varnhold.Core.Downloads.ContentLoader.DownloadData.DownloadStatus;

namespace Varnhold.Game.Tests.Content;

/// <summary>The download routine of a key against a small catalogue: one megabyte a second, stepped at 60 frames.</summary>
public sealed class ContentLoaderTests : IDisposable
{
    /// <summary>
    /// At 1 MB a second season 2 takes about 120 frames and season 3 about 180. Season 0 has no
    /// bytes and so counts as already on the device, and season 9, with 2^60 bytes, exceeds the
    /// free space.
    /// </summary>
    public const string CATALOG = """
        { "BytesPerSecond": 1048576, "Entries": [
          { "Key": "Season_2", "Bytes": 2097152 },
          { "Key": "Season_3", "Bytes": 3145728 },
          { "Key": "Season_0", "Bytes": 0 },
          { "Key": "Season_9", "Bytes": 1152921504606846976 } ] }
        """;

    private readonly GameHost _game = new();
    private readonly TestOwner _owner;
    /// <summary>
    /// Counts finished attempts, whether they succeed or fail. A key missing from the catalogue or
    /// a destroyed owner leaves it unchanged.
    /// </summary>
    private int _callbacks;

    public ContentLoaderTests()
    {
        ContentCatalog.Load(CATALOG);
        _owner = TestOwner.Create();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Starts the routine on the shared owner and returns the record for the key at once, before
    /// the download has finished. Asking again for the same key gives the same record.
    /// </summary>
    private ContentLoader.DownloadData Download(string key) => ContentLoader.LoadBundleFromComponent(_owner, key, () => _callbacks++);

    [Fact]
    public void A_download_reports_rising_progress_then_is_on_the_device_for_good()
    {
        Assert.False(ContentLoader.AssetIsCached("Season_2"));
        var data = Download("Season_2");
        var percents = new List<float>();
        Assert.True(_game.Host.StepUntil(() =>
        {
            percents.Add(data.Percent);
            return data.Status == Status.Cached;
        }, 200));
        Assert.Equal(1, _callbacks);
        Assert.Equal(1f, data.Percent);
        Assert.Equal(2097152f, data.TotalBytes);
        Assert.Equal(data.TotalBytes, data.DownloadedBytes);
        // About two seconds of frames, the record climbing on the way.
        Assert.InRange(percents.Count, 110, 140);
        Assert.Contains(percents, static p => p is > 0.4f and < 0.6f);
        // Comparing the samples with a sorted copy of themselves proves that progress never falls
        // between frames.
        Assert.Equal(percents.Order().ToList(), percents);
        Assert.True(ContentLoader.AssetIsCached("Season_2"));
        // The finished state is also written to the preferences under the key's name.
        Assert.Equal(1, Preferences.GetInt(ContentCatalog.CACHED_PREFIX + "Season_2"));
        Assert.Same(data, ContentLoader.Data["Season_2"]);
    }

    [Fact]
    public void A_key_already_on_the_device_is_complete_at_once_without_downloading()
    {
        var data = Download("Season_0");
        _game.Host.Step(2);
        // Percent is 1 although TotalBytes is 0, so a finished record can't be recognised by its
        // byte counts. The callback still runs once.
        Assert.Equal((Status.Cached, 1f, 0f, 1), (data.Status, data.Percent, data.TotalBytes, _callbacks));
    }

    [Fact]
    public void A_key_larger_than_the_free_space_is_refused_and_a_new_attempt_starts_from_none()
    {
        var data = Download("Season_9");
        _game.Host.Step(2);
        Assert.Equal((Status.NoFreeSpace, 0f, 0f, 1), (data.Status, data.TotalBytes, data.DownloadedBytes, _callbacks));
        // The second call reuses the record and resets its status to None immediately. The refusal
        // comes only with the next steps, and brings a second callback.
        Assert.Same(data, Download("Season_9"));
        Assert.Equal(Status.None, data.Status);
        _game.Host.Step(2);
        Assert.Equal((Status.NoFreeSpace, 2), (data.Status, _callbacks));
    }

    [Fact]
    public void A_lost_connection_fails_the_download_and_zeroes_the_record()
    {
        var data = Download("Season_3");
        // Sixty frames fetch about 1 MB of 3, a share near 0.33, so there is real progress for the
        // failure to wipe out.
        _game.Host.Step(60);
        Assert.Equal(Status.Downloading, data.Status);
        Assert.True(data.Percent > 0.2f);
        ContentCatalog.Offline = true;
        _game.Host.Step(2);
        Assert.Equal((Status.NoInternetConnection, 0f, 0f, 0f, 1), (data.Status, data.DownloadedBytes, data.TotalBytes, data.Percent, _callbacks));
        Assert.False(ContentLoader.AssetIsCached("Season_3"));
        // The plain form keeps a failed record as it is for its callers to see.
        Assert.Equal(Status.NoInternetConnection, ContentLoader.LoadBundle("Season_3", null).Status);
    }

    [Fact]
    public void A_key_without_locations_is_silent_and_a_routine_ends_with_its_owner()
    {
        var missing = Download("Season_7");
        _game.Host.Step(3);
        Assert.Equal((Status.None, 0), (missing.Status, _callbacks));

        // The owner dies after 30 of about 120 frames. The 200 frames that follow would be enough
        // to finish, so a record still at Downloading shows that the routine stopped with its
        // owner and made no callback.
        var data = Download("Season_2");
        _game.Host.Step(30);
        Engine.Scenes.SceneObject.Destroy(_owner.SceneObject);
        _game.Host.Step(200);
        Assert.Equal((Status.Downloading, 0), (data.Status, _callbacks));
    }

    [Fact]
    public void Catalogue_entries_with_bad_fields_are_named_and_skipped()
    {
        using var log = new LogCapture();
        // The speed is negative, the first key is empty and the second size is text. Each gives an
        // error that starts with the name passed in, "cat", and the index of its entry, while the
        // valid season 5 entry is still loaded.
        ContentCatalog.Load("""{ "BytesPerSecond": -1, "Entries": [ { "Key": "", "Bytes": 5 }, { "Key": "Season_4", "Bytes": "big" }, { "Key": "Season_5", "Bytes": 10 } ] }""", "cat");
        Assert.True(log.Contains("cat: BytesPerSecond", LogLevel.Error));
        Assert.True(log.Contains("cat: Entries[0].Key", LogLevel.Error));
        Assert.True(log.Contains("cat: Entries[1].Bytes", LogLevel.Error));
        Assert.False(ContentLoader.AssetExists("Season_4"));
        Assert.Equal(10, ContentCatalog.GetDownloadSize("Season_5"));
        // A path inside a season gives the size of the whole season, so an asset's own path can be
        // used as a key.
        Assert.Equal(10, ContentCatalog.GetDownloadSize("Season_5/Icons/bow"));
    }

    [Fact]
    public void Assets_by_reference_load_once_and_are_released_when_the_scene_starts_to_change()
    {
        Assert.Null(ContentLoader.LoadAsset<Sprite>(new AssetReference()));
        var sprite = new VectorSprite("dlc-test-icon", new System.Numerics.Vector2(1, 1));
        Resources.Register("Tests/dlc-test-icon", sprite);
        var reference = new AssetReference { AssetGUID = "Tests/dlc-test-icon" };
        Assert.Same(sprite, ContentLoader.LoadAsset<Sprite>(reference));
        Assert.Same(sprite, reference.Asset);
        // The reference already holds a sprite, so asking for another type throws instead of
        // returning null.
        Assert.Throws<InvalidCastException>(() => ContentLoader.LoadAsset<Material>(reference));
        _game.Loop.Scenes.Register(ScenesLoader.Main_SceneIndex, "Menu", static _ => { });
        // The release is checked with no step in between, so it has to happen inside this call.
        // The reference stays usable and can load the same sprite again.
        ScenesLoader.ContinueLoadScene(false);
        Assert.Null(reference.Asset);
        Assert.Same(sprite, ContentLoader.LoadAsset<Sprite>(reference));
    }

    [Fact]
    public void A_content_sprite_shows_only_once_its_season_is_on_the_device_and_never_downloads_it()
    {
        var sprite = new VectorSprite("dlc-bow", new System.Numerics.Vector2(1, 1));
        Resources.Register("Season_2/Icons/bow", sprite);
        ContentSpriteLoader Spawn()
        {
            var obj = new Engine.Scenes.SceneObject("Icon");
            // The object is inactive while it is put together, so the loader already has its
            // reference when it first becomes active.
            obj.SetActive(false);
            var renderer = obj.AddComponent<SpriteRenderer>();
            var loader = obj.AddComponent<ContentSpriteLoader>();
            loader.Sprite = new AssetReference { AssetGUID = "Season_2/Icons/bow" };
            obj.SetActive(true);
            return loader;
        }

        var early = Spawn();
        _game.Host.Step(5);
        Assert.Null(early.spriteRenderer!.Sprite);
        Assert.Null(early.Handle);
        // No record for the season means the loader didn't even ask for a download; it just found
        // the season missing.
        Assert.False(ContentLoader.Data.ContainsKey("Season_2"));

        var data = Download("Season_2");
        Assert.True(_game.Host.StepUntil(() => data.Status == Status.Cached, 200));
        var late = Spawn();
        _game.Host.Step(3);
        Assert.Same(sprite, late.spriteRenderer!.Sprite);
        // The early icon stays empty although its season has arrived: an icon that started too
        // soon doesn't pick up its sprite later.
        Assert.Null(early.spriteRenderer.Sprite);

        // Without a running loader manager the handle is let go at once.
        var handle = late.Handle!;
        Engine.Scenes.SceneObject.Destroy(late.SceneObject);
        _game.Host.Step();
        Assert.False(handle.IsValid);
    }

    [Fact]
    public void The_progress_overlay_follows_a_download_and_hides_a_second_after_it_is_full()
    {
        var canvas = UIFactory.CreateCanvas("ContentCanvas");
        var track = UIFactory.CreateImage(canvas.Transform, "Track", new System.Numerics.Vector2(600, 40), Color.Black);
        var fill = UIFactory.CreateImage(track.Transform, "Fill", System.Numerics.Vector2.Zero, Color.White);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        var overlay = canvas.SceneObject.AddComponent<ContentCanvas>();
        // The overlay sits on the parent canvas but is given the track as the object to hide, so
        // hiding it doesn't deactivate the overlay's own object.
        overlay.Canvas = track.SceneObject;
        overlay.Slider = slider;
        overlay.DownloadPercentageText = UIFactory.CreateText(canvas.Transform, "", 30);
        overlay.DownloadSizeText = UIFactory.CreateText(canvas.Transform, "", 30);

        var data = Download("Season_2");
        overlay.EnableCanvas(data);
        Assert.Equal(("0%", new Color(1f, 0xC9 / 255f, 0f)), (overlay.DownloadPercentageText.Value, fill.Color));
        // Sixty frames are about 1 MB of 2, hence a slider near the middle and a text such as
        // "1.00mb / 2.00mb".
        _game.Host.Step(60);
        Assert.Matches(@"^\d\.\d\dmb / 2\.00mb$", overlay.DownloadSizeText.Value);
        Assert.InRange(slider.Value, 0.3f, 0.6f);
        Assert.True(_game.Host.StepUntil(() => overlay.DownloadPercentageText.Value == "100%", 200));
        Assert.Equal(new Color(0x64 / 255f, 0xA6 / 255f, 0f), fill.Color);
        // The track is still shown 50 frames after the bar is full and gone by frame 65, which
        // brackets the one-second delay of 60 frames.
        _game.Host.Step(50);
        Assert.True(track.SceneObject.ActiveSelf);
        _game.Host.Step(15);
        Assert.False(track.SceneObject.ActiveSelf);
    }
}
