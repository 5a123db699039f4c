using System.Diagnostics;
using System.Globalization;
using Varnhold.Game.Tests.Progression;

namespace Varnhold.Game.Tests.Inventory;

/// <summary>
/// A child process works the menu's inventory screen with the pointer (buying a bag, equipping, unequipping, merging,
/// swapping, sorting, selling, crafting) and is killed at random moments; after each kill the restarted game holds the items and coins
/// of one moment the child went through, each change whole or not at all. VARNHOLD_INVENTORY_KILLS sets the number
/// of kills (6 by default).
/// </summary>
[Collection(InventoryKillTests.NAME)]
public sealed class InventoryScreenKillTests
{
    private const string FLUSH = "flush ";

    [Fact]
    public void Killing_the_game_while_the_inventory_screen_is_worked_keeps_each_change_whole_after_a_restart()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("VARNHOLD_INVENTORY_KILLS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) && k > 0 ? k : 6;
        var steps = InventoryScreenChildProgram.Steps;
        var root = Directory.CreateTempSubdirectory("varnhold-inventoryscreenkill").FullName;
        try
        {
            var won = WinTheStarsForCrafting(Path.Combine(root, "won"));
            // The uncut run: what the save holds after each step, and how long the script takes here.
            var clock = Stopwatch.StartNew();
            List<string> states;
            using (var child = new InventoryKillTests.Child(CopyOf(won, Path.Combine(root, "whole")), InventoryScreenChildProgram.MODE))
            {
                child.WaitFor("ready");
                clock.Restart();
                child.WaitFor("done");
                states = Flushed(child.Seen);
            }
            var length = (int)Math.Max(1, clock.ElapsedMilliseconds);
            Assert.Equal(steps + 1, states.Count);
            for (var s = 1; s <= steps; s++)
            {
                Assert.True(InventoryScreenChildProgram.Changes(s) == (states[s] != states[s - 1]), InventoryScreenChildProgram.Name(s) + ": " + states[s]);
            }
            Assert.Equal(states[^1], Restarted(Path.Combine(root, "whole")));

            var random = new Random(52);
            var midway = 0;
            for (var i = 0; i < kills; i++)
            {
                var dir = Path.Combine(root, "kill" + i.ToString(CultureInfo.InvariantCulture));
                List<string> said;
                using (var child = new InventoryKillTests.Child(CopyOf(won, dir), InventoryScreenChildProgram.MODE))
                {
                    var target = random.Next(0, steps);
                    child.WaitFor(target == 0 ? "ready" : FLUSH + target.ToString(CultureInfo.InvariantCulture) + " ", true);
                    Thread.Sleep(random.Next(0, Math.Max(2, 2 * length / steps)));
                    child.KillAndTell();
                    said = Flushed(child.Seen);
                }
                // The same script plays the same way every time.
                Assert.Equal(states.Take(said.Count), said);
                var last = said.Count - 1;
                midway += last < steps ? 1 : 0;
                // The last step it began to save, the one before it, or the next when it was saved unannounced.
                var saved = Restarted(dir);
                var found = -1;
                for (var s = Math.Max(0, last - 1); s <= Math.Min(steps, last + 1); s++)
                {
                    found = states[s] == saved ? s : found;
                }
                Assert.True(found >= 0, "kill " + i + " after flush " + last + ": the save holds " + saved + ", a moment the script never reached; expected "
                    + states[last]);
            }
            Assert.True(midway >= kills / 2, "too few kills landed while the script ran: " + midway);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    // Crafting opens at 75 stars: the first 25 levels won with three stars each from the map, then quit.
    private static string WinTheStarsForCrafting(string dir)
    {
        using var campaign = new CampaignHost(dir);
        campaign.Start();
        MapWins.Play(campaign, 25);
        Assert.Equal(75, Varnhold.Progression.LevelsManager.GetCollectedStarsCount());
        CampaignHost.Quit();
        return dir;
    }

    private static string CopyOf(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
        return to;
    }

    // The states the child announced, in step order.
    private static List<string> Flushed(List<string> lines)
    {
        var states = new List<string>();
        foreach (var line in lines)
        {
            if (line.StartsWith(FLUSH, StringComparison.Ordinal))
            {
                var rest = line[FLUSH.Length..];
                var space = rest.IndexOf(' ', StringComparison.Ordinal);
                Assert.Equal(states.Count, int.Parse(rest.AsSpan(0, space), CultureInfo.InvariantCulture));
                states.Add(rest[(space + 1)..]);
            }
        }
        return states;
    }

    // The game started again on the folder up to the main menu, as the player comes back.
    private static string Restarted(string dir)
    {
        using var campaign = new CampaignHost(dir);
        campaign.Start();
        return InventoryScreenChildProgram.Fingerprint();
    }
}
