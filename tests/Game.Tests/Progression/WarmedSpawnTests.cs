using System.Globalization;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Xunit.Abstractions;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// A level clones its waves' units while it starts and hands the clones out at each spawn. Entered the player's way,
/// with the hero standing, the fight must be the one that cloned at each spawn (the same bodies and health, the same
/// characters in the same numbering), a spawn frame must no longer pay for the clone, nor the frame after it for the
/// parts' bodies and fixtures: measured with the thread's allocation count around each engine frame, after a first
/// fight has paid the process's one-time costs.
/// </summary>
public sealed class WarmedSpawnTests(ITestOutputHelper output)
{
    private const int FRAMES = 1500;

    [Theory]
    [InlineData(449)]
    [InlineData(450)]
    public void A_warmed_level_plays_the_same_fight_and_its_spawn_frames_clone_nothing(int level)
    {
        _ = Fight(level, warm: true);
        var cold = Fight(level, warm: false);
        var warm = Fight(level, warm: true);

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}: {warm.SpawnFrames.Count} spawn frames; cold {cold.SpawnBytes / Math.Max(1, cold.SpawnFrames.Count)} B each, warm {warm.SpawnBytes / Math.Max(1, warm.SpawnFrames.Count)} B each; the frames after cold {cold.AfterBytes / Math.Max(1, cold.SpawnFrames.Count)} B, warm {warm.AfterBytes / Math.Max(1, warm.SpawnFrames.Count)} B; other frames cold {cold.OtherBytes / Math.Max(1, FRAMES - 2 * cold.SpawnFrames.Count)} B, warm {warm.OtherBytes / Math.Max(1, FRAMES - 2 * warm.SpawnFrames.Count)} B; {warm.Taken} clones handed out"));
        Assert.True(warm.SpawnFrames.Count >= 3, "only " + warm.SpawnFrames.Count + " spawn frames in " + FRAMES);
        Assert.Equal(cold.SpawnFrames, warm.SpawnFrames);
        Assert.Equal(cold.Numbered, warm.Numbered);
        Assert.Equal(cold.Hash, warm.Hash);
        Assert.Equal(0, cold.Taken);
        Assert.True(warm.Taken >= warm.SpawnFrames.Count, warm.Taken + " clones handed out for " + warm.SpawnFrames.Count + " spawns");
        // What is left in a spawn frame is the enemy coming to life (its pose bound, its parts registered): about a tenth.
        Assert.True(warm.SpawnBytes * 4 < cold.SpawnBytes, "spawn frames allocated " + warm.SpawnBytes + " B warmed against " + cold.SpawnBytes + " B cold");
        // The next frame's first sync puts its parts into the physics: their bodies and fixtures were made ahead too.
        Assert.True(warm.AfterBytes * 2 < cold.AfterBytes, "the frames after spawns allocated " + warm.AfterBytes + " B warmed against " + cold.AfterBytes + " B cold");
        // What a warmed unit still pays is its subscriptions to its own events (each one a new invocation list) and the
        // first flights' and shots' set-up: 1.4-1.6 KB a spawn frame and 0.7-1.4 KB the frame after, with room for
        // little more, so a handler or a list built at the spawn again shows.
        Assert.True(warm.SpawnBytes <= 1_800L * warm.SpawnFrames.Count, "warmed spawn frames allocated " + warm.SpawnBytes / warm.SpawnFrames.Count + " B each");
        Assert.True(warm.AfterBytes <= 1_600L * warm.SpawnFrames.Count, "the frames after warmed spawns allocated " + warm.AfterBytes / warm.SpawnFrames.Count + " B each");
    }

    private sealed record Outcome(List<int> SpawnFrames, long SpawnBytes, long AfterBytes, long OtherBytes, int Taken, string Numbered, ulong Hash);

    private static Outcome Fight(int level, bool warm)
    {
        using var game = new CampaignHost { RealBattle = true };
        new BossLevelPlay(game).Enter(level);
        if (!warm)
        {
            WarmedSpawns.Clear();
        }
        var warmed = WarmedSpawns.Count;
        var frames = new List<int>();
        long spawnBytes = 0, afterBytes = 0, otherBytes = 0;
        var spawned = false;
        var count = SceneManager.FindAllOfType<Character>().Count;
        for (var f = 0; f < FRAMES; f++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var now = SceneManager.FindAllOfType<Character>().Count;
            if (now > count)
            {
                frames.Add(f);
                spawnBytes += bytes;
            }
            else if (spawned)
            {
                afterBytes += bytes;
            }
            else
            {
                otherBytes += bytes;
            }
            spawned = now > count;
            count = now;
        }
        return new Outcome(frames, spawnBytes, afterBytes, otherBytes, warmed - WarmedSpawns.Count, Numbered(), Hash(game));
    }

    // The characters in the order of their instance numbers, which contacts and queries go by.
    private static string Numbered()
    {
        var all = SceneManager.FindAllOfType<Character>();
        all.Sort(static (a, b) => a.InstanceId.CompareTo(b.InstanceId));
        return string.Join(", ", all.ConvertAll(static c => c.Name));
    }

    // Every body's pose and velocities bit for bit, in the world's order, and every character's health.
    private static ulong Hash(CampaignHost game) => Support.FightHash.Of(Support.FightHash.WorldOf(game.Host.Loop.GetSystem<PhysicsSystem>()!));
}
