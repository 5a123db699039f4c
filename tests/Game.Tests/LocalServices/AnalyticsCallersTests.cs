/*
 * Plays three player actions on the running game's screens, then reads the analytics log back from
 * the data directory to check that the action left one line under its event name. The theory picks
 * an action by word, small helpers drive it with taps and waits, and Events turns the log's JSON
 * lines into name and parameter pairs. OpenSkillsShop and BuyFirstBow both go through OpenShop, so
 * the main menu's Shop element has to be reachable when they begin.
 */
using System.Text.Json;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Game.Tests.Loot;
using Varnhold.Services;
using Varnhold.Stores;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.LocalServices;

/// <summary>What a player does on the real screens reaches the analytics log as its named event.</summary>
public sealed class AnalyticsCallersTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every row gets its own host, and
    /// Dispose ends it.
    /// </summary>
    private readonly FreeChestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Taps once and never again, so an element that swallows the tap shows up as a failure with
    /// the given text after 600 frames. Where the condition is constantly true, as for the skills
    /// tab, the half-second settle is the real wait.
    /// </summary>
    private void TapUntil(Engine.Scenes.Transform element, Func<bool> condition, string what)
    {
        _game.Tap(element);
        Assert.True(_game.Host.StepUntil(condition, 600), what);
        _game.Settle(0.5f);
    }

    private void CollectFreeChest()
    {
        _game.Tap(FreeChestHost.Find("FreeChest").Transform);
        _game.Settle();
        _game.Tap(PopupsManager.GetLootInfoController()!.CollectButton!);
        _game.Settle();
    }

    private void OpenShop() => TapUntil(FreeChestHost.Find("Shop").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.Shop_SceneIndex
        && !ScenesLoader.IsLoading && ShopUIController.Instance?.CurrentTab is not null, "the shop never opened");

    private void OpenSkillsShop()
    {
        OpenShop();
        TapUntil(ShopUIController.Instance!.Transform.Find("Skills")!, () => true, "tap");
    }

    private void BuyFirstBow()
    {
        // Savings from earlier play.
        Varnhold.Core.Wallet.Currency.Coins.Add(1000);
        _game.Restart(synced: true);
        // A second session's menu offers the packs by itself; the player closes the offer first.
        _game.ClosePacksOffer();
        OpenShop();
        // GetChild counts from zero, so this taps the second entry of the weapons page. The
        // details panel opening proves the tap landed, and its closing after Buy is the sign that
        // the purchase went through.
        TapUntil(FreeChestHost.Find("WeaponsPage").Transform.Find("Content")!.GetChild(1), () => FreeChestHost.Find("DetailsPanel").ActiveInHierarchy, "no details");
        TapUntil(FreeChestHost.Find("Buy").Transform, () => !FreeChestHost.Find("DetailsPanel").ActiveInHierarchy, "the purchase kept the details open");
    }

    private List<(string Name, string Params)> Events()
    {
        var path = Path.Combine(EngineLoop.Current.DataDirectory, AnalyticsManager.LOG_FILE);
        var events = new List<(string, string)>();
        // A log that was never written reads as no lines, so the test then fails on the missing
        // event and not on a missing file.
        foreach (var text in File.Exists(path) ? File.ReadAllLines(path) : [])
        {
            using var line = JsonDocument.Parse(text);
            var written = new List<string>();
            foreach (var p in line.RootElement.GetProperty("params").EnumerateObject())
            {
                // GetString throws on a JSON number or boolean, so reading the log also checks
                // that each parameter was written as text.
                written.Add(p.Name + "=" + p.Value.GetString());
            }
            events.Add((line.RootElement.GetProperty("event").GetString()!, string.Join(";", written)));
        }
        return events;
    }

    [Theory]
    [InlineData("chest", "free_chest_main_screen", "type=Wooden chest")]
    [InlineData("skills", "skills_shop_open", "")]
    [InlineData("bow", "item_bought", "item_id=")]
    public void A_player_action_logs_its_event_once(string action, string eventName, string parameters)
    {
        _game.Start(synced: true);
        Action play = action switch
        {
            "chest" => CollectFreeChest,
            "skills" => OpenSkillsShop,
            _ => BuyFirstBow,
        };

        play();

        var found = Events().FindAll(e => e.Name == eventName);
        var one = Assert.Single(found);
        // Only the start is compared, which leaves the bought bow's id open: "item_id=" matches
        // whichever weapon stands second in the shop.
        Assert.StartsWith(parameters, one.Params, StringComparison.Ordinal);
        if (action == "chest")
        {
            // The next chest's notice is set for when it is ready.
            Assert.True(GameNotificationManager.FreeChestAt > FreeChestHost.NetworkNow);
        }
    }
}
