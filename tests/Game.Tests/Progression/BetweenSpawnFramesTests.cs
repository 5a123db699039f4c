using System.Globalization;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Support;
using Xunit.Abstractions;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// The fight between spawns (hits, deaths, shots, destroys, drawing, tweens) of a late level and a boss level,
/// entered the player's way, with the hero standing and with the win tests' player shooting: what its frames
/// allocate, measured with the thread's allocation count around each engine frame after a first fight has paid the
/// process's one-time costs, must stay at what it came down to, so a change that makes them allocate again shows.
/// </summary>
public sealed class BetweenSpawnFramesTests(ITestOutputHelper output)
{
    private const int FRAMES = 1500;

    [Theory]
    // Bytes a frame between spawns at most, on average over the fight: about a tenth over what these fights allocate
    // now, so a shard's order or a kill more cannot tip them while a pool gone or a list growing again shows.
    [InlineData(449, false, 120)]
    [InlineData(450, false, 117)]
    [InlineData(449, true, 470)]
    [InlineData(450, true, 220)]
    public void The_frames_between_spawns_allocate_no_more_than_they_came_down_to(int level, bool shooting, int most)
    {
        _ = Fight(level, shooting);
        var fight = Fight(level, shooting);

        var perFrame = (double)fight.OtherBytes / fight.OtherFrames;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level} {(shooting ? "shooting" : "standing")}: {fight.AllBytes / (double)FRAMES:F1} B a frame; {fight.Spawns} spawn frames {fight.SpawnBytes / Math.Max(1, fight.Spawns)} B each, the frames after {fight.AfterBytes / Math.Max(1, fight.Spawns)} B; {fight.OtherFrames} other frames {perFrame:F1} B each, {fight.Zero} at 0 B; {fight.Shots} shots"));
        Assert.True(fight.Spawns >= 3, "only " + fight.Spawns + " spawn frames in " + FRAMES);
        if (shooting)
        {
            Assert.True(fight.Shots >= 10, "the player shot only " + fight.Shots + " times");
        }
        Assert.True(perFrame <= most, string.Create(CultureInfo.InvariantCulture, $"the frames between spawns allocated {perFrame:F1} B each, more than {most} B"));
    }

    private sealed record Outcome(long AllBytes, int Spawns, long SpawnBytes, long AfterBytes, int OtherFrames, long OtherBytes, int Zero, int Shots);

    private static Outcome Fight(int level, bool shooting)
    {
        using var game = new CampaignHost { RealBattle = true };
        new BossLevelPlay(game).Enter(level);
        // The player's own look-ups stay out of the count: only the game's frames are measured.
        var shots = shooting
            ? new PlayerShots(game.Host) { WatchFrames = 40, TrueFlight = true, ShootsDown = true, KeepsOn = BossLevelPlay.KeepsOn, Choose = BossLevelPlay.Aim, SpotRadius = 0.7f }
            : null;
        long all = 0, spawnBytes = 0, afterBytes = 0, otherBytes = 0;
        int spawns = 0, others = 0, zero = 0;
        var count = SceneManager.FindAllOfType<Character>().Count;
        var spawned = false;
        for (var f = 0; f < FRAMES; f++)
        {
            long bytes;
            if (shots is null)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                game.Host.Step();
                bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            else
            {
                var before = shots.StepBytes;
                shots.Frame(BossLevelPlay.Hero());
                bytes = shots.StepBytes - before;
            }
            all += bytes;
            var now = SceneManager.FindAllOfType<Character>().Count;
            // A spawn and the frame after it belong to the units coming to life.
            if (now > count)
            {
                spawns++;
                spawnBytes += bytes;
            }
            else if (spawned)
            {
                afterBytes += bytes;
            }
            else
            {
                others++;
                otherBytes += bytes;
                zero += bytes == 0 ? 1 : 0;
            }
            spawned = now > count;
            count = now;
        }
        shots?.Lift();
        return new Outcome(all, spawns, spawnBytes, afterBytes, others, otherBytes, zero, shots?.Shots ?? 0);
    }
}
