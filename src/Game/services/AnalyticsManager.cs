using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Services;

/// <summary>
/// The analytics facade. With no analytics service on the desktop, every event is written as one JSON line to
/// analytics.log in the player's data folder.
/// </summary>
public static partial class AnalyticsManager
{
    /// <summary>The file events are appended to, inside the data folder.</summary>
    public const string LOG_FILE = "analytics.log";

    private static readonly JsonWriterOptions _writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The buttons whose first click is reported once per install.</summary>
    public enum FirstClickButtons
    {
        Campaign = 0,
        EndlessMode = 1,
        TwoPlayers = 2,
        Shop = 3,
        CharacterSelect = 4,
        ItemsInventory = 5,
        SkillsInventory = 6,
        Settings = 7,
        CrystalsCounter = 8,
        CoinsCounter = 9,
        FoodCounter = 10,
    }

    /// <summary>Where the shop was opened from.</summary>
    public enum StatisticsShopOpenedFrom
    {
        MainScreenButton = 0,
        MapScreenButton = 1,
        GameOverButton = 2,
    }

    /// <summary>Reports the endless mode being opened.</summary>
    public static void EndlessModeOpened() => LogEvent("endless_mode");

    /// <summary>Reports a tap on the endless modes' bonus offer of the game-over screen.</summary>
    public static void BonusCoinsTappedGameOver() => LogEvent("ads_bonus_reward_taped_gameOver");

    /// <summary>Reports the campaign map being opened from the main menu.</summary>
    public static void CampaignMapOpenedMainMenu() => LogEvent("campaign_map");

    /// <summary>Reports an endless mode being entered; nothing for the campaign and none.</summary>
    public static void PlayNewGameModes(Battle.GameModesController.GameMode mode)
    {
        var name = mode switch
        {
            Battle.GameModesController.GameMode.Classic => "Classic_mode_played",
            Battle.GameModesController.GameMode.TargetHit => "HitTarget_mode_played",
            Battle.GameModesController.GameMode.BossFight => "Boss_mode_played",
            _ => null,
        };
        if (name is not null)
        {
            LogEvent(name);
        }
    }

    /// <summary>Reports a campaign level being started.</summary>
    public static void LevelStarted(int level) => LogEvent("level_start", ("level_id", level.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Reports the two-player mode being opened.</summary>
    public static void HotseatModeOpened() => LogEvent("two_players_mode");

    /// <summary>Reports the character selection being opened from the main menu or the shop; elsewhere nothing.</summary>
    public static void CharacterSelectSceneOpen()
    {
        var scene = SceneManager.ActiveScene.BuildIndex;
        var from = scene == 3 ? "main_screen_button" : scene == 7 ? "shop_screen_button" : null;
        if (from is not null)
        {
            LogEvent("character_select_scene_open", ("from", from));
        }
    }

    /// <summary>Reports the class chosen on the character selection; kinds that are no player class send nothing.</summary>
    public static void CharacterSelect(Characters.CharacterKind kind)
    {
        var name = kind switch
        {
            Characters.CharacterKind.Archer => "select_archer",
            Characters.CharacterKind.Throwr => "select_thrower",
            Characters.CharacterKind.Wizard => "select_wizard",
            _ => null,
        };
        if (name is not null)
        {
            LogEvent(name);
        }
    }

    /// <summary>Reports a class unlocked by a rewarded ad.</summary>
    public static void CharacterUnlockThrowerByAds() => LogEvent("ads_the_thrower_claimed");

    /// <summary>Reports the first click of a button, once per install.</summary>
    public static void FirstClick(FirstClickButtons from)
    {
        const string KEY = "Analytics_FirstClick";
        if (Storage.GetBool(KEY))
        {
            return;
        }
        LogEvent("first_click", ("from", from.ToString()));
        Storage.SetBool(KEY, true);
    }

    /// <summary>Reports a shop opening by where it came from.</summary>
    public static void ShopOpened(StatisticsShopOpenedFrom from)
    {
        var text = from switch
        {
            StatisticsShopOpenedFrom.MainScreenButton => "main_screen_button",
            StatisticsShopOpenedFrom.MapScreenButton => "map_screen_button",
            StatisticsShopOpenedFrom.GameOverButton => "game_over_button",
            _ => null,
        };
        if (text is not null)
        {
            LogEvent("shop_open", ("from", text));
        }
    }

    /// <summary>Reports a pet being unlocked.</summary>
    public static void OnQuestComplete() => LogEvent("Quest_complete");

    public static void OnUnlockPet(string petId) => LogEvent("pet_unlock", ("pet", petId));

    /// <summary>Reports a pet upgraded to its highest level.</summary>
    public static void OnMaxLevelPetUpgrade(string petId) => LogEvent("pet_max_level", ("pet", petId));

    /// <summary>Reports a mail that arrived, named after its sender, with the number of sessions played.</summary>
    public static void LetterReceived(MailData.ReceivedFrom from) =>
        LogEvent("Letter_received", (from.ToString(), Progression.StatisticsManager.TotalSessions.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Reports the time server that answered.</summary>
    public static void ServerTimerServer(Core.Clock.ServerTimeManager.NTPServer server) => LogEvent("server_time_" + server.ServerID);

#pragma warning disable IDE1006 // the name every caller knows
    /// <summary>Does nothing.</summary>
    public static void VIP_AnimationSceneSkipped_IOS()
    {
    }
#pragma warning restore IDE1006

    /// <summary>Writes one event with its parameters.</summary>
    public static void LogEvent(string name, params (string Key, string Value)[] parameters)
    {
        var loop = EngineLoop.CurrentOrNull;
        if (loop is null)
        {
            return;
        }
        try
        {
            using var ms = new MemoryStream();
            using (var w = new Utf8JsonWriter(ms, _writerOptions))
            {
                w.WriteStartObject();
                w.WriteString("event", name);
                w.WriteNumber("realTime", Math.Round(loop.Time.RealTime, 3));
                w.WriteStartObject("params");
                foreach (var (key, value) in parameters)
                {
                    w.WriteString(key, value);
                }
                w.WriteEndObject();
                w.WriteEndObject();
            }
            var files = loop.Platform.Files;
            files.CreateDirectory(loop.DataDirectory);
            files.AppendAllText(Path.Combine(loop.DataDirectory, LOG_FILE), Encoding.UTF8.GetString(ms.ToArray()) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Analytics event '" + name + "' could not be written: " + e.Message);
        }
    }
}
