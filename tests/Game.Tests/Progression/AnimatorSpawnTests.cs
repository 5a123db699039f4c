using System.Globalization;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Xunit.Abstractions;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// A wave's enemy cloned while the level starts has its animator's pose bound then, so the frame it comes to life in
/// does not bind it. Entered the player's way with the hero standing, the animators' phase of the frames an enemy
/// appears in must no longer pay the binds a level cloning at each spawn pays, and the fight must be the same.
/// </summary>
public sealed class AnimatorSpawnTests(ITestOutputHelper output)
{
    private const int FRAMES = 1500;

    // Brackets the animators' phase of each frame: the first runs before the animators, the second after.
    private sealed class Before : EngineSystem
    {
        public long At;

        public override int Order => -1_000_000;

        protected override void Animate() => At = GC.GetAllocatedBytesForCurrentThread();
    }

    private sealed class After : EngineSystem
    {
        public long Bytes;

        public override int Order => 1_000_000;

        protected override void Animate() => Bytes = GC.GetAllocatedBytesForCurrentThread() - EngineLoop.Current.GetSystem<Before>().At;
    }

    [Theory]
    [InlineData(449)]
    [InlineData(450)]
    public void A_warmed_enemy_comes_to_life_without_its_animator_binding_in_that_frame(int level)
    {
        _ = Fight(level, warm: true);
        var cold = Fight(level, warm: false);
        var warm = Fight(level, warm: true);

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}: {warm.Spawns} spawn frames; the animators' phase there cold {cold.SpawnBytes} B, warm {warm.SpawnBytes} B"));
        Assert.True(warm.Spawns >= 3, "only " + warm.Spawns + " spawn frames in " + FRAMES);
        Assert.Equal(cold.Hash, warm.Hash);
        // Cold, each new enemy's animator binds its clips in that frame.
        Assert.True(cold.SpawnBytes > 2_000L * cold.Spawns, "the cold spawns' animators allocated only " + cold.SpawnBytes + " B: the measure is blind");
        // Warm, only the physics' list of moved parts grows as the new enemy's parts are first posed.
        Assert.True(warm.SpawnBytes * 8 < cold.SpawnBytes, "the warm spawns' animators allocated " + warm.SpawnBytes + " B against " + cold.SpawnBytes + " B cold");
    }

    private sealed record Outcome(int Spawns, long SpawnBytes, ulong Hash);

    private static Outcome Fight(int level, bool warm)
    {
        using var game = new CampaignHost { RealBattle = true };
        new BossLevelPlay(game).Enter(level);
        if (!warm)
        {
            WarmedSpawns.Clear();
        }
        var loop = game.Host.Loop;
        _ = loop.GetSystem<Before>();
        var after = loop.GetSystem<After>();
        var spawns = 0;
        long bytes = 0;
        var count = SceneManager.FindAllOfType<Character>().Count;
        for (var f = 0; f < FRAMES; f++)
        {
            game.Host.Step();
            var now = SceneManager.FindAllOfType<Character>().Count;
            if (now > count)
            {
                spawns++;
                bytes += after.Bytes;
            }
            count = now;
        }
        return new Outcome(spawns, bytes, Support.FightHash.Of(Support.FightHash.WorldOf(loop.GetSystem<PhysicsSystem>()!)));
    }
}
