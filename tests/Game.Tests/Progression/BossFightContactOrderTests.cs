using System.Globalization;
using System.Reflection;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Varnhold.Engine.Physics;
using Varnhold.Game.Tests.Support;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// The broad phase reports pairs that already touch again and again; the physics turns those away before Aether's own
/// pair callback. A boss fight played by the test player must go the same way with that screen as without it: the
/// same contacts begin and end on the same steps in the same order, and the fight stands the same at the end.
/// </summary>
public sealed class BossFightContactOrderTests
{
    private const int FRAMES = 1200;

    // The screen and Aether's world are the engine's own; the test reaches them as the engine does.
    private const BindingFlags INNER = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
    private static readonly PropertyInfo ScreenOf = typeof(PhysicsSystem).GetProperty("PairScreen", INNER)!;
    private static readonly PropertyInfo WorldOf = typeof(PhysicsSystem).GetProperty("World", INNER)!;

    private static object Screen(PhysicsSystem physics) => ScreenOf.GetValue(physics)!;

    private static T Read<T>(object o, string name) => (T)o.GetType().GetProperty(name, INNER)!.GetValue(o)!;

    [Theory]
    [InlineData(480)]
    [InlineData(490)]
    public void A_boss_fight_begins_and_ends_its_contacts_in_the_same_order_with_known_pairs_screened(int level)
    {
        var screened = Fight(level, screen: true);
        var bare = Fight(level, screen: false);

        Assert.True(bare.Events.Count > 200, "the fight made only " + bare.Events.Count + " contact events");
        // The screen did its work: most reported pairs never reached Aether's callback.
        Assert.True(screened.Passed * 2 < screened.Reported, screened.Passed + " of " + screened.Reported + " pairs passed the screen");
        Assert.Equal(bare.Reported, bare.Passed);
        Assert.Equal(bare.Events.Count, screened.Events.Count);
        for (var i = 0; i < bare.Events.Count; i++)
        {
            Assert.True(bare.Events[i] == screened.Events[i], "contact event " + i + ": " + bare.Events[i] + " without the screen, " + screened.Events[i] + " with it");
        }
        Assert.Equal(bare.Hash, screened.Hash);
    }

    private static (List<string> Events, ulong Hash, long Reported, long Passed) Fight(int level, bool screen)
    {
        using var game = new CampaignHost { RealBattle = true };
        game.AfterRestart = () =>
        {
            var s = Screen(game.Host.Loop.GetSystem<PhysicsSystem>());
            s.GetType().GetProperty("Enabled", INNER)!.SetValue(s, screen);
        };
        var play = new BossLevelPlay(game);
        play.Enter(level);
        var physics = game.Host.Loop.GetSystem<PhysicsSystem>();
        var pairs = Screen(physics);
        Assert.Equal(screen, Read<bool>(pairs, "Enabled"));
        var events = new List<string>();
        var world = (World)WorldOf.GetValue(physics)!;
        var manager = world.ContactManager;
        manager.BeginContact = c =>
        {
            events.Add(Describe("begin", c, physics.StepCount));
            return true;
        };
        manager.EndContact = c => events.Add(Describe("end", c, physics.StepCount));
        var shots = new PlayerShots(game.Host) { WatchFrames = 40, Choose = BossLevelPlay.Aim, SpotRadius = 0.7f };
        var reported = Read<long>(pairs, "Reported");
        var passed = Read<long>(pairs, "Passed");
        for (var f = 0; f < FRAMES; f++)
        {
            shots.Frame(BossLevelPlay.Hero());
        }
        shots.Lift();
        manager.BeginContact = null;
        manager.EndContact = null;
        return (events, Hash(world), Read<long>(pairs, "Reported") - reported, Read<long>(pairs, "Passed") - passed);
    }

    private static string Describe(string kind, Contact c, int step) =>
        step.ToString(CultureInfo.InvariantCulture) + " " + kind + " " + Name(c.FixtureA) + " / " + Name(c.FixtureB);

    private static string Name(Fixture f) =>
        f.Tag is { } tag && Read<Collider2D>(tag, "Collider") is { } c ? c.SceneObject.Name : "-";

    private static ulong Hash(World world) => FightHash.Of(world);
}
