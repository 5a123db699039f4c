using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Varnhold.Battle.Endscreens;
using Varnhold.Core.Wallet;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// A child process plays level 1 and is killed at a random moment between the level's start and the map; after
/// each kill the save holds the whole win (stars, result, frontier, coins) or none of it, and always the whole win
/// once the win screen has shown. VARNHOLD_WIN_KILLS sets the number of kills (8 by default).
/// </summary>
public sealed class WinKillTests
{
    private sealed class Child : IDisposable
    {
        private readonly Process _process;
        private readonly BlockingCollection<(string Line, long At)> _lines = [];
        private readonly Stopwatch _clock = Stopwatch.StartNew();

        public Child(string dataDir)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add(typeof(WinChildProgram).Assembly.Location);
            info.ArgumentList.Add("win-level");
            info.ArgumentList.Add(dataDir);
            _process = Process.Start(info)!;
            _process.ErrorDataReceived += (_, _) => { };
            _process.BeginErrorReadLine();
            _process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not null)
                {
                    _lines.Add((e.Data, _clock.ElapsedMilliseconds));
                }
            };
            _process.BeginOutputReadLine();
        }

        public List<string> Seen { get; } = [];

        /// <summary>Waits for the line that starts with <paramref name="word"/>; its time on the child's clock.</summary>
        public (string Line, long At) WaitFor(string word)
        {
            while (_lines.TryTake(out var line, 120_000))
            {
                Seen.Add(line.Line);
                Assert.False(line.Line.StartsWith("failed", StringComparison.Ordinal), line.Line);
                if (line.Line.StartsWith(word, StringComparison.Ordinal))
                {
                    return line;
                }
            }
            throw new TimeoutException("the child never said '" + word + "': " + string.Join("; ", Seen));
        }

        /// <summary>Kills the child; whether it had said <paramref name="word"/> before it died.</summary>
        public bool KillAndTell(string word)
        {
            _process.Kill();
            _process.WaitForExit();
            while (_lines.TryTake(out var line))
            {
                Seen.Add(line.Line);
            }
            return Seen.Exists(l => l.StartsWith(word, StringComparison.Ordinal));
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

    private sealed record Saved(int Stars, bool Result, int Frontier, int Coins);

    private static Saved ReadSave(string dataDir)
    {
        using var folder = new ManagersFixture(dataDir);
        folder.Restart();
        folder.StartManagers();
        var type = LevelsManager.GetLevelInfo(1)?.StarsType ?? "";
        return new Saved(LevelsManager.GetStars(1), LevelResults.GetResults(1, type) is not null, LevelsManager.FinalLevel, Currency.Coins.Value);
    }

    private static int Coins(string line) => int.Parse(line.AsSpan(line.IndexOf(' ', StringComparison.Ordinal) + 1), CultureInfo.InvariantCulture);

    [Fact]
    public void Killing_the_game_during_a_won_level_keeps_the_win_whole_or_not_at_all()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("VARNHOLD_WIN_KILLS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) && k > 0 ? k : 8;
        var root = Directory.CreateTempSubdirectory("varnhold-winkill").FullName;
        try
        {
            // One run to the map first: how long the level and its win screen take on this machine.
            var dir = Path.Combine(root, "whole");
            long battle, screen;
            using (var child = new Child(dir))
            {
                var level = child.WaitFor("level");
                var shown = child.WaitFor("shown");
                var back = child.WaitFor("map");
                (battle, screen) = (shown.At - level.At, back.At - shown.At);
            }
            var whole = ReadSave(dir);
            Assert.True(whole is { Stars: >= 1, Result: true, Frontier: 2 }, "the uncut run did not keep its win: " + whole);

            var random = new Random(41);
            var afterTheScreen = 0;
            for (var i = 0; i < kills; i++)
            {
                dir = Path.Combine(root, "kill" + i.ToString(CultureInfo.InvariantCulture));
                using var child = new Child(dir);
                var before = Coins(child.WaitFor("level").Line);
                // Every other kill lands while the win screen counts up or shows its buttons; the rest anywhere.
                if (i % 2 == 1)
                {
                    child.WaitFor("shown");
                    Thread.Sleep(random.Next(0, (int)Math.Max(1, screen)));
                }
                else
                {
                    Thread.Sleep(random.Next(0, (int)Math.Max(1, battle + screen)));
                }
                var winShown = child.KillAndTell("shown");
                afterTheScreen += winShown ? 1 : 0;

                var saved = ReadSave(dir);
                var what = "kill " + i + (winShown ? " after the win screen showed" : "") + ": " + saved + " (coins before " + before + "); " + string.Join("; ", child.Seen);
                if (winShown || saved.Stars > 0 || saved.Result || saved.Frontier > 1)
                {
                    Assert.True(saved is { Stars: >= 1, Result: true, Frontier: 2 } && saved.Coins > before, what);
                }
                else
                {
                    Assert.True(saved.Coins == before, what);
                }
            }
            Assert.True(afterTheScreen >= kills / 2, "too few kills landed after the win screen showed: " + afterTheScreen);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
