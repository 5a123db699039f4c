using System.Diagnostics;
using System.Globalization;
using Varnhold.Core.Wallet;
using Varnhold.Game.Tests.Inventory;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory;
using Varnhold.Pets;
using Varnhold.Pets.Screens;

namespace Varnhold.Game.Tests.Pets;

/// <summary>
/// A child process works the menu's pets screen with the pointer (buying for gems and coins, upgrading, watching
/// ads, equipping) and is killed at random moments; after each kill the restarted game holds the pet records, the
/// worn pet of every hero and the balances of one moment the child went through, and no pet is paid twice or given
/// free. VARNHOLD_INVENTORY_KILLS sets the number of kills (6 by default).
/// </summary>
[Collection(InventoryKillTests.NAME)]
public sealed class PetsScreenKillTests
{
    private const string FLUSH = "flush ";

    [Fact]
    public void Killing_the_game_while_the_pets_screen_is_worked_keeps_each_purchase_and_upgrade_whole_after_a_restart()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("VARNHOLD_INVENTORY_KILLS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) && k > 0 ? k : 6;
        var steps = PetsScreenChildProgram.Steps;
        var root = Directory.CreateTempSubdirectory("varnhold-petskill").FullName;
        try
        {
            var clock = Stopwatch.StartNew();
            List<string> states;
            using (var child = new InventoryKillTests.Child(Path.Combine(root, "whole"), PetsScreenChildProgram.MODE))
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
                Assert.True(PetsScreenChildProgram.Changes(s) == (states[s] != states[s - 1]), PetsScreenChildProgram.Name(s) + ": " + states[s]);
            }
            Assert.Equal(states[^1], Restarted(Path.Combine(root, "whole")));

            var random = new Random(53);
            var midway = 0;
            for (var i = 0; i < kills; i++)
            {
                var dir = Path.Combine(root, "kill" + i.ToString(CultureInfo.InvariantCulture));
                List<string> said;
                using (var child = new InventoryKillTests.Child(dir, PetsScreenChildProgram.MODE))
                {
                    var target = random.Next(0, steps);
                    child.WaitFor(target == 0 ? "ready" : FLUSH + target.ToString(CultureInfo.InvariantCulture) + " ", true);
                    Thread.Sleep(random.Next(0, Math.Max(2, 2 * length / steps)));
                    child.KillAndTell();
                    said = Flushed(child.Seen);
                }
                Assert.Equal(states.Take(said.Count), said);
                var last = said.Count - 1;
                midway += last < steps ? 1 : 0;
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

    // The game started again on the folder up to the main menu; what it holds must add up on its own as well.
    private static string Restarted(string dir)
    {
        using var campaign = new CampaignHost(dir);
        campaign.Start();
        PaidFor();
        return PetsScreenChildProgram.Fingerprint();
    }

    // Every bought pet and every level above the first was paid once, nothing else; the worn pet is owned by all heroes.
    private static void PaidFor()
    {
        var gems = PetsScreenChildProgram.GEMS;
        var coins = PetsScreenChildProgram.COINS;
        foreach (var record in PetsManager.GetPetsData())
        {
            var pet = record.Pet!;
            if (record.IsUnlocked && pet.LockedBy == PetsManager.LockedBy.Gems)
            {
                gems -= pet.Price;
            }
            if (record.IsUnlocked && pet.LockedBy == PetsManager.LockedBy.Coins)
            {
                coins -= pet.Price;
            }
            for (var level = 1; level < pet.ItemLevel; level++)
            {
                gems -= PetsUpgradePanel.GetUpgradeCost(level);
            }
        }
        Assert.Equal((gems, coins), (Currency.Gems.Value, Currency.Coins.Value));
        var worn = OutfitsManager.GetInventory(OutfitOwner.ArcherP1).Pet?.ID;
        for (var owner = OutfitOwner.ArcherP1; owner <= OutfitOwner.GunnerP2; owner++)
        {
            Assert.Equal(worn, OutfitsManager.GetInventory(owner).Pet?.ID);
        }
        Assert.True(PetsManager.GetPetData(OutfitsManager.GetCurrentPet()) is { IsUnlocked: true }, "the worn pet " + worn + " is not owned");
    }
}
