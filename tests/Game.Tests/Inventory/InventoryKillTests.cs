using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Varnhold.Game.Tests.Inventory;

/// <summary>
/// A child process buys, moves and breaks down armours by script and is killed at random moments; after each kill
/// the saved records hold every armour exactly once and each step whole or not at all. VARNHOLD_INVENTORY_KILLS sets
/// the number of kills (6 by default).
/// </summary>
[Collection(NAME)]
public sealed class InventoryKillTests
{
    public const string NAME = "Inventory kill";

    // Its child processes start a runtime each: alone they leave the timing-sensitive tests their machine.
    [CollectionDefinition(NAME, DisableParallelization = true)]
    public sealed class Alone;

    internal sealed class Child : IDisposable
    {
        private readonly Process _process;
        private readonly BlockingCollection<string> _lines = [];

        public Child(string dataDir, string mode = InventoryChildProgram.MODE)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add(typeof(InventoryChildProgram).Assembly.Location);
            info.ArgumentList.Add(mode);
            info.ArgumentList.Add(dataDir);
            _process = Process.Start(info)!;
            _process.ErrorDataReceived += (_, _) => { };
            _process.BeginErrorReadLine();
            _process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not null)
                {
                    _lines.Add(e.Data);
                }
            };
            _process.BeginOutputReadLine();
        }

        public List<string> Seen { get; } = [];

        /// <summary>Reads the child's lines up to the one that is <paramref name="word"/> (or starts with it).</summary>
        public void WaitFor(string word, bool prefix = false)
        {
            while (_lines.TryTake(out var line, 120_000))
            {
                Seen.Add(line);
                Assert.False(line.StartsWith("failed", StringComparison.Ordinal), line);
                if (line == word || (prefix && line.StartsWith(word, StringComparison.Ordinal)))
                {
                    return;
                }
            }
            throw new TimeoutException("the child never said '" + word + "': " + string.Join("; ", Seen));
        }

        /// <summary>Kills the child; the last step it said it had done.</summary>
        public int KillAndTell()
        {
            if (!_process.HasExited)
            {
                _process.Kill();
            }
            _process.WaitForExit();
            while (_lines.TryTake(out var line))
            {
                Seen.Add(line);
            }
            var last = 0;
            foreach (var line in Seen)
            {
                Assert.False(line.StartsWith("failed", StringComparison.Ordinal), line);
                if (line.StartsWith("step ", StringComparison.Ordinal))
                {
                    last = int.Parse(line.AsSpan(5), CultureInfo.InvariantCulture);
                }
            }
            return last;
        }

        public void Dispose()
        {
            if (!_process.HasExited)
            {
                _process.Kill();
                _process.WaitForExit();
            }
            _process.Dispose();
        }
    }

    [Fact]
    public void Killing_the_game_while_items_move_keeps_every_item_once_and_every_step_whole()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("VARNHOLD_INVENTORY_KILLS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) && k > 0 ? k : 6;
        var root = Directory.CreateTempSubdirectory("varnhold-inventorykill").FullName;
        try
        {
            // One uncut run first: how long the script takes on this machine.
            var clock = Stopwatch.StartNew();
            using (var child = new Child(Path.Combine(root, "whole")))
            {
                child.WaitFor("ready");
                clock.Restart();
                child.WaitFor("done");
            }
            var length = (int)Math.Max(1, clock.ElapsedMilliseconds);
            Check(Path.Combine(root, "whole"), InventoryChildProgram.STEPS, "the uncut run");

            var random = new Random(43);
            var midway = 0;
            for (var i = 0; i < kills; i++)
            {
                var dir = Path.Combine(root, "kill" + i.ToString(CultureInfo.InvariantCulture));
                using var child = new Child(dir);
                // A random step to reach, then a random moment within the next steps.
                var target = random.Next(0, InventoryChildProgram.STEPS - 1);
                child.WaitFor(target == 0 ? "ready" : "step " + target.ToString(CultureInfo.InvariantCulture));
                Thread.Sleep(random.Next(0, Math.Max(2, 2 * length / InventoryChildProgram.STEPS)));
                var said = child.KillAndTell();
                midway += said is > 0 and < InventoryChildProgram.STEPS ? 1 : 0;
                Check(dir, said, "kill " + i + " after step " + said + ": " + string.Join("; ", child.Seen));
            }
            Assert.True(midway >= kills / 2, "too few kills landed while the script ran: " + midway);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    // The save holds the steps the child said it had done, and maybe the one it was on, each whole.
    private static void Check(string dir, int said, string what)
    {
        using var game = new OutfitsHost(dir);
        var tags = InventoryScript.Tagged().ConvertAll(t => t.Tag);
        Assert.Equal(tags.Count, new HashSet<int>(tags).Count);
        var done = InventoryScript.After(said);
        var next = InventoryScript.After(Math.Min(said + 1, InventoryChildProgram.STEPS));
        var (held, broken) = tags.SequenceEqual(done.Held) ? done : next;
        Assert.True(tags.SequenceEqual(held), what + ": holds " + string.Join(",", tags) + ", expected " + string.Join(",", done.Held));
        Assert.True(InventoryScript.Powders() == broken, what + ": " + InventoryScript.Powders() + " powders for " + broken + " broken");
    }
}
