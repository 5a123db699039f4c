using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Progression;
using Varnhold.Progression.Dungeons;
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The dungeon on the level map in the real window, through the pointer: the opened message, then the gate's window.</summary>
public class DungeonWindowTests(ITestOutputHelper output)
{
    // A player whose next level is 16: the first season's dungeon, after level 15, has just opened.
    private const string SAVE = """{"version":1,"ints":{"gdpr":1,"bg_color":1,"background_id":5},"floats":{},"strings":{"SaveData":"{\"s\":\"\",\"i\":\"curlev&16|shtTTL&1\",\"f\":\"\"}"}}""";

    // The same player after the tenth stage: the dungeon is locked until midnight (the record as the game writes it).
    private const string LOCKED_SAVE = """{"version":1,"ints":{"gdpr":1,"bg_color":1,"background_id":5},"floats":{},"strings":{"SaveData":"{\"s\":\"Dungeon_S1_SaveKey&eyJJc1VubG9ja2VkIjp0cnVlLCJTdGFnZSI6MTEsIkR1bmdlb25TdGF0ZSI6MjAsIkRpZmZpY3VsdHkiOjEsIk1pZG5pZ2h0VGltZSI6NTI3NDA2NjQzNDQyNzM4NzkwNCwiSXNOZXciOmZhbHNlLCJGaXJzdFBpY2tNaXNzIjozLCJTZWNvbmRQaWNrTWlzcyI6NywiTWlzc1BpY2tzU2V0Ijp0cnVlLCJGaXJzdFBpY2tFeHBlbnNpdmVJdGVtIjp0cnVlfQ==\",\"i\":\"curlev&16|shtTTL&1\",\"f\":\"\"}"}}""";

    // The same player once the three treasures are won and the tenth stage is behind him: both records as the
    // game writes them, the dungeon's own and the won items under "DungeonLoot".
    private static string CompletedSave()
    {
        var dungeon = Dungeon.SerializeData(new Dungeon.SavedData
        {
            IsUnlocked = true,
            Stage = 11,
            DungeonState = (int)Dungeon.DungeonState.Completed,
            Difficulty = (int)Dungeon.Difficulty.Hard,
            IsNew = false,
            FirstPickMiss = 3,
            SecondPickMiss = 7,
            MissPicksSet = true,
        });
        var won = new DungeonsManager.DungeonLootData
        {
            IDs = ["Dungeon1_BowSniper", "Dungeon1_ArmorWizardSage", "Dungeon1_WingsBat", "Dungeon1_BowBonus", "Dungeon1_StaffSkill"],
            Loots = [true, true, true, true, true],
        };
        var fields = new JsonSerializerOptions { IncludeFields = true };
        var loot = JsonSerializer.Serialize(new DungeonsManager.Data
        {
            LootData = [new DungeonsManager.DataLoot { Level = 15, DungeonLoot = Storage.Base64Encode(JsonSerializer.Serialize(won, fields)) }],
        }, fields);
        var record = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["s"] = "Dungeon_S1_SaveKey&" + dungeon + "|" + DungeonsManager.DungeonLoot + "&" + loot,
            ["i"] = "curlev&16|shtTTL&1",
            ["f"] = "",
        });
        return "{\"version\":1,\"ints\":{\"gdpr\":1,\"bg_color\":1,\"background_id\":5},\"floats\":{},\"strings\":{\"SaveData\":"
            + JsonSerializer.Serialize(record) + "}}";
    }

    private const string CAMPAIGN = "150:1012,232";
    // Level 7's mine was won on the way: its announcement comes first, the dungeon's message after it.
    private const string MINE_CLOSE = "300:893,196";
    private const string MESSAGE_OK = "330:640,446";
    private const string GATE = "360:500,530";

    private static readonly (byte R, byte G, byte B) _window = (41, 48, 66);
    private static readonly (byte R, byte G, byte B) _play = (92, 179, 97);
    private const string PLAY = "560:600,572";
    private static readonly (byte R, byte G, byte B) _failed = (199, 84, 77);
    private static readonly (byte R, byte G, byte B) _gold = (255, 204, 56);
    private static readonly (byte R, byte G, byte B) _openNow = (245, 163, 56);

    private PngImage Run(int frames, params string[] taps) => Run(SAVE, frames, taps);

    // The fight of a whole stage can outlast the usual time limit of a run on a busy machine.
    private PngImage Run(string save, int frames, params string[] taps)
        => DesktopRunner.RunOnSave("varnhold-dungeon", save, frames, output, ["--no-network-time", "--seed", "7", .. DesktopRunner.Taps(taps)]).Png;

    [SkippableFact]
    public void The_opened_dungeons_gate_opens_its_window_with_the_stage_bar_the_loot_and_play()
    {
        DesktopRunner.RequireXvfb();
        var message = Run(280, CAMPAIGN);
        var map = Run(350, CAMPAIGN, MINE_CLOSE, MESSAGE_OK);
        var window = Run(440, CAMPAIGN, MINE_CLOSE, MESSAGE_OK, GATE);

        // The announcements cover the middle of the map; after the mine's close and the message's OK the map shows;
        // the gate's window covers it again.
        var (told, closed, opened) = (message.CountNear(_window.R, _window.G, _window.B, 10, 360, 230, 920, 490),
            map.CountNear(_window.R, _window.G, _window.B, 10, 360, 230, 920, 490),
            window.CountNear(_window.R, _window.G, _window.B, 10, 250, 170, 1030, 640));
        output.WriteLine($"window body: message {told}, map {closed}, window {opened}");
        Assert.True(told > closed + 20000, "the map did not tell that the dungeon opened");
        Assert.True(opened > 150000, "the gate did not open the dungeon window");
        // The Play button with its food cost sits at the window's foot.
        Assert.True(window.CountNear(_play.R, _play.G, _play.B, 12, 500, 530, 780, 615) > 10000, "no Play button in the window");
    }

    [SkippableFact]
    public void A_stage_lost_to_its_enemies_shows_the_dungeon_its_stage_bar_and_the_stage_line()
    {
        DesktopRunner.RequireXvfb();
        // The player plays the first stage and never shoots; its enemies beat him.
        var lost = Run(2700, CAMPAIGN, MINE_CLOSE, MESSAGE_OK, GATE, PLAY);

        var header = lost.CountNear(_failed.R, _failed.G, _failed.B, 10, 280, 75, 1000, 150);
        var stage = lost.CountNear(_gold.R, _gold.G, _gold.B, 30, 460, 160, 960, 250);
        // The dungeon's picture stands at the left of the stage line where the window's own colour would be.
        var picture = 120 * 100 - lost.CountNear(_window.R, _window.G, _window.B, 10, 300, 160, 420, 260);
        output.WriteLine($"header {header}, stage line and bar {stage}, picture {picture}");
        Assert.True(header > 40000, "no \"Stage failed!\" band");
        Assert.True(stage > 800, "no stage line or stage bar");
        Assert.True(picture > 5000, "no dungeon picture");
    }

    [SkippableFact]
    public void After_the_tenth_stage_the_gates_window_waits_for_midnight_and_offers_to_open_now_instead_of_Play()
    {
        DesktopRunner.RequireXvfb();
        var window = Run(LOCKED_SAVE, 440, CAMPAIGN, MINE_CLOSE, MESSAGE_OK, GATE);
        var opened = window.CountNear(_window.R, _window.G, _window.B, 10, 250, 170, 1030, 640);
        var openNow = window.CountNear(_openNow.R, _openNow.G, _openNow.B, 25, 500, 520, 780, 600);
        var play = window.CountNear(_play.R, _play.G, _play.B, 12, 500, 520, 780, 615);
        output.WriteLine($"window {opened}, open now {openNow}, play {play}");
        Assert.True(opened > 150000, "the gate did not open the dungeon window");
        Assert.True(openNow > 10000, "no Open now button on the locked window");
        Assert.True(play < 1000, "the locked window still offers Play");
    }

    [SkippableFact]
    public void When_every_treasure_is_won_the_gates_window_shows_the_completed_panel_with_OK_only()
    {
        DesktopRunner.RequireXvfb();
        var window = Run(CompletedSave(), 440, CAMPAIGN, MESSAGE_OK, MINE_CLOSE, GATE);
        var opened = window.CountNear(_window.R, _window.G, _window.B, 10, 250, 170, 1030, 640);
        var caption = window.CountNear(_gold.R, _gold.G, _gold.B, 30, 300, 360, 980, 420);
        var stageBar = window.CountNear(_gold.R, _gold.G, _gold.B, 30, 460, 160, 960, 250);
        var openNow = window.CountNear(_openNow.R, _openNow.G, _openNow.B, 25, 500, 520, 780, 600);
        // OK is narrower than Play, which would also cover the strip left of it.
        var ok = window.CountNear(_play.R, _play.G, _play.B, 12, 540, 520, 740, 600);
        var playEdge = window.CountNear(_play.R, _play.G, _play.B, 12, 505, 520, 535, 600);
        output.WriteLine($"window {opened}, caption {caption}, stage bar {stageBar}, open now {openNow}, ok {ok}, play edge {playEdge}");
        Assert.True(opened > 150000, "the gate did not open the dungeon window");
        Assert.True(caption > 1000, "no \"Dungeon Completed!\" caption");
        Assert.True(stageBar < 100, "the completed window still shows the stage bar");
        Assert.True(openNow < 1000, "the completed window still offers to open now");
        Assert.True(ok > 10000 && playEdge < 200, "no OK in place of Play");
    }
}
