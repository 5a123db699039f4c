/*
 * Checks two services of the game's core. The first test hands a MemoryPlatform to the game host
 * and follows logging, saved games, time sync, the disk query and links through it, ending with
 * proof that the data folder was never made on disk. The second fills a ReferencesLoader by hand
 * and checks that its static getters join the seasons' lists in order.
 */
using System.Buffers.Binary;
using Varnhold.Core.Clock;
using Varnhold.Core.Cloud;
using Varnhold.Core.Downloads;
using Varnhold.Core.References;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Core;
using Varnhold.Services;
using Varnhold.UI.Options;

namespace Varnhold.Game.Tests.Platform;

public sealed class PlatformServicesTests
{
    /// <summary>
    /// Builds a time server's reply to the given request, for use as the platform's Answer.
    /// </summary>
    private static byte[] GoodAnswer(byte[] request)
    {
        var answer = new byte[48];
        answer[0] = 0x1C;
        answer[1] = 2;
        // The client's transmit time comes back as the originate time, which is how an SNTP reply
        // is tied to its request.
        request.AsSpan(40, 8).CopyTo(answer.AsSpan(24));
        // Network time is big-endian, whatever the byte order of the machine.
        BinaryPrimitives.WriteUInt32BigEndian(answer.AsSpan(40), FakeSntpServer.GOOD_SECONDS);
        return answer;
    }

    [Fact]
    public void The_game_runs_its_files_network_disk_query_and_links_through_the_platform_alone()
    {
        // Five times 1048576 bytes, which the free-space query below must report as 5 megabytes.
        var platform = new MemoryPlatform { Answer = GoodAnswer, FreeBytes = 5L * 1048576 };
        using var game = new GameHost(platform: platform);

        AnalyticsManager.LogEvent("probe");
        Assert.Contains("\"event\":\"probe\"", platform.Text(Path.Combine(game.DataDir, AnalyticsManager.LOG_FILE)));

        LocalSavedGames.SignIn(static (ok, _) => Assert.True(ok));
        var game1 = new SavedGame { Name = "slot", Data = [1, 2, 3], PlayedTime = TimeSpan.FromHours(1) };
        Assert.Equal(SavedGameStatus.Success, LocalSavedGames.Commit(game1));
        Assert.Equal(SavedGameStatus.Success, LocalSavedGames.Read("slot", out var back));
        Assert.Equal([1, 2, 3], back!.Data);

        var results = new List<bool>();
        // Subscribed before the component is added and the first frame runs, so the result cannot
        // be missed.
        ServerTimeManager.OnServerTimeSync += results.Add;
        var time = new SceneObject("Time").AddComponent<ServerTimeManager>();
        // Names under .invalid never resolve, so an answer can come only from the scripted socket.
        time.Servers.Add(new ServerTimeManager.NTPServer { ServerID = "fake", Server = "time.invalid" });
        time.UseServerTime = true;
        game.Host.Step();
        Assert.True(game.WaitFor(time.PendingAttempt, () => results.Count > 0));
        // Allows ten more frames for the event to reach the list before the date is read.
        Assert.True(game.Host.StepUntil(() => results.Count > 0, 10));
        Assert.Equal(new DateTime(2026, 1, 1), ServerTimeManager.Today);

        Assert.Equal(5, ContentCatalog.FreeSpaceMegabytes(game.DataDir));
        Assert.True(LinkOpener.Open("https://example.org/privacy"));
        Assert.Equal(["https://example.org/privacy"], platform.OpenedUrls);

        // Nothing reached the real disk.
        Assert.False(Directory.Exists(game.DataDir));
    }

    private sealed class Record : DataAsset;

    [Fact]
    public void The_all_seasons_lists_merge_each_kind_in_season_order()
    {
        using var game = new GameHost();
        var loader = new SceneObject("References").AddComponent<ReferencesLoader>();
        loader.InitManager();
        DataAsset A(string n) => new Record { Name = n };
        loader.Mines.Add(new ReferencesLoader.MinesData { Name = "Season_1", Mines = [A("m1"), A("m2")] });
        loader.Mines.Add(new ReferencesLoader.MinesData { Name = "Season_2", Mines = [A("m3")] });
        loader.Dungeons.Add(new ReferencesLoader.DungeonsData { Name = "Season_1", Dungeons = [A("d1")] });
        // A season with an empty list adds nothing and does not stop the merge, so b1 from the
        // second season is the whole result.
        loader.BossLoots.Add(new ReferencesLoader.BossLootData { Name = "Season_1", BossLoots = [] });
        loader.BossLoots.Add(new ReferencesLoader.BossLootData { Name = "Season_2", BossLoots = [A("b1")] });
        loader.Seasons.Add(new ReferencesLoader.SeasonsData { Name = "Season_1", EnemiesSO = [A("e1")] });
        loader.Seasons.Add(new ReferencesLoader.SeasonsData { Name = "Season_2", EnemiesSO = [A("e2"), A("e3")] });

        static string[] Names(IEnumerable<DataAsset> assets) => [.. assets.Select(a => a.Name)];
        Assert.Equal(["m1", "m2", "m3"], Names(ReferencesLoader.GetAllMines()));
        Assert.Equal(["d1"], Names(ReferencesLoader.GetAllDungeons()));
        Assert.Equal(["b1"], Names(ReferencesLoader.GetAllBossLoots()));
        Assert.Equal(["e1", "e2", "e3"], Names(ReferencesLoader.GetAllEnemies()));
        // No levels were added above, and the getter gives an empty list for that, not null.
        Assert.Empty(ReferencesLoader.GetAllLevelsAssets());
        // A new list each call: a caller that changes its copy does not change the seasons.
        ReferencesLoader.GetAllEnemies().Clear();
        Assert.Equal(3, ReferencesLoader.GetAllEnemies().Count);
    }
}
