using System.Globalization;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Support;
using Varnhold.Weapons;
using Xunit.Abstractions;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// A level clones what its enemies will throw (shots, the skill cast for each throw) and what the hero shoots while it
/// starts, and a throw takes one of those clones. Entered the player's way, such a shot must hurt whom and when the
/// shot cloned at the throw did, for the one who threw it, and the frames that make a shot must no longer pay for the
/// clone: measured with the thread's allocation count around each engine frame, after a first fight has paid the
/// process's one-time costs.
/// </summary>
public sealed class WarmedShotTests(ITestOutputHelper output)
{
    private const int FRAMES = 1500;

    [Theory]
    // The hero standing: evaders' shurikens (they hit their own side), a brute's spears in the hero, a maw zombie's axe.
    [InlineData(449, false, "Shuriken", "Evader")]
    [InlineData(450, false, "Spear", "MultiShooter")]
    [InlineData(450, false, "Axe", "ZombieMawAxe")]
    // The hero's arrows, the win tests' player shooting.
    [InlineData(449, true, "Arrow", "HeroArcher")]
    public void A_shot_cloned_ahead_hurts_for_its_thrower_as_one_cloned_at_the_throw(int level, bool shooting, string shot, string thrower)
    {
        _ = Fight(level, shooting, shot, thrower, warm: true);
        var cold = Fight(level, shooting, shot, thrower, warm: false);
        var warm = Fight(level, shooting, shot, thrower, warm: true);

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level} {shot}: {warm.Made.Count} made, {warm.Hits.Count} hits; the frames that made them cold {cold.MadeBytes} B, warm {warm.MadeBytes} B"));
        Assert.NotEmpty(warm.Made);
        Assert.NotEmpty(warm.Hits);
        Assert.Equal(cold.Made, warm.Made);
        Assert.Equal(cold.Hits, warm.Hits);
        Assert.Empty(warm.NotTheirs);
        Assert.Equal(cold.Hash, warm.Hash);
        // What is left in such a frame is the throw itself (its flight and sound), not the clone.
        Assert.True(warm.MadeBytes * 2 < cold.MadeBytes, "the frames that made " + shot + " allocated " + warm.MadeBytes + " B warmed against " + cold.MadeBytes + " B cold");
    }

    private sealed record Outcome(List<int> Made, long MadeBytes, List<string> Hits, List<string> NotTheirs, ulong Hash);

    private static Outcome Fight(int level, bool shooting, string shot, string thrower, bool warm)
    {
        using var game = new CampaignHost { RealBattle = true };
        new BossLevelPlay(game).Enter(level);
        if (!warm)
        {
            WarmedSpawns.Clear();
        }
        var shots = shooting
            ? new PlayerShots(game.Host) { WatchFrames = 40, TrueFlight = true, ShootsDown = true, KeepsOn = BossLevelPlay.KeepsOn, Choose = BossLevelPlay.Aim, SpotRadius = 0.7f }
            : null;
        var name = shot + "(Clone)";
        var hits = new List<string>();
        var notTheirs = new List<string>();
        var frame = 0;
        void OnHurt(Character? target, DamageInfo info, float amount, float before, float after)
        {
            if (info.Projectile is not { } p || p.Name != name)
            {
                return;
            }
            hits.Add(string.Create(CultureInfo.InvariantCulture, $"{frame}: {target?.Name} -{amount:R} by {info.Owner?.Name}"));
            // It fights for whoever threw it, under that one's colours.
            if (p.Owner != info.Owner || p.OriginalShooter != info.Owner || info.Owner?.Name != thrower + "(Clone)" || p.SceneObject.Tag != info.Owner.SceneObject.Tag)
            {
                notTheirs.Add(frame + ": " + p.Name + " of " + p.Owner?.Name + " tagged " + p.SceneObject.Tag + ", hit for " + info.Owner?.Name);
            }
        }
        var heard = new HashSet<Character>();
        var made = new List<int>();
        long madeBytes = 0;
        var characters = SceneManager.FindAllOfType<Character>().Count;
        var live = Count(name);
        var spawnedBefore = false;
        for (; frame < FRAMES; frame++)
        {
            foreach (var c in SceneManager.FindAllOfType<Character>())
            {
                if (heard.Add(c) && c.Events is { } events)
                {
                    events.OnDamaged += OnHurt;
                }
            }
            long bytes;
            if (shots is null)
            {
                var start = GC.GetAllocatedBytesForCurrentThread();
                game.Host.Step();
                bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            }
            else
            {
                var start = shots.StepBytes;
                shots.Frame(BossLevelPlay.Hero());
                bytes = shots.StepBytes - start;
            }
            var now = Count(name);
            var spawned = SceneManager.FindAllOfType<Character>().Count > characters;
            characters = SceneManager.FindAllOfType<Character>().Count;
            // A spawn's own clones and its parts' first sync in the next frame are another test's.
            if (now > live && !spawned && !spawnedBefore)
            {
                made.Add(frame);
                madeBytes += bytes;
            }
            live = now;
            spawnedBefore = spawned;
        }
        shots?.Lift();
        return new Outcome(made, madeBytes, hits, notTheirs, FightHash.Of(FightHash.WorldOf(game.Host.Loop.GetSystem<PhysicsSystem>()!)));
    }

    private static int Count(string name)
    {
        var n = 0;
        foreach (var p in SceneManager.FindAllOfType<Projectile>(true))
        {
            if (p.Name == name)
            {
                n++;
            }
        }
        return n;
    }
}
