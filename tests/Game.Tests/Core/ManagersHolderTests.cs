/*
 * Checks how a managers holder starts the Manager components on its child objects: one per physics
 * step, or all during creation when stepped loading is off. The tests build a template with
 * BuildHolder, bring a copy to life inside a GameHost, step the host and read the holder's static
 * counters. Recorder reports the start order through a static list that outlives a test, so a test
 * that reads the list must clear it before spawning.
 */
using Varnhold.Core;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

public class ManagersHolderTests
{
    private sealed class Recorder : Manager
    {
        /// <summary>
        /// Static, so that records made by the instantiated copies reach the test, which holds no
        /// reference to those copies.
        /// </summary>
        public static readonly List<string> Started = [];
        public bool Throw;

        public override void InitManager()
        {
            // Recorded before the throw, so a manager that fails still appears in the start order.
            Started.Add(Name);
            if (Throw)
            {
                throw new InvalidOperationException("boom");
            }
        }
    }

    private static SceneObject BuildHolder(params string[] names)
    {
        var holder = SceneObject.CreateTemplate("Managers");
        holder.AddComponent<ManagersHolderSingleton>();
        foreach (var n in names)
        {
            new SceneObject(n, holder.Transform).AddComponent<Recorder>();
        }
        return holder;
    }

    /// <summary>
    /// Gives the copy the template's name, whatever name Instantiate chose for it.
    /// </summary>
    private static void Spawn(SceneObject template) => SceneObject.Instantiate(template).Name = template.Name;

    [Fact]
    public void Stepped_load_starts_one_manager_per_physics_step_in_hierarchy_order()
    {
        using var game = new GameHost();
        Recorder.Started.Clear();
        Spawn(BuildHolder("A", "B", "C"));
        Assert.Equal(3, ManagersHolderSingleton.TotalManagers);
        // A zero-length frame comes first. The count of 1 after the next physics step shows that
        // this frame started no manager.
        game.Host.Step(1, 0f);
        var loaded = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            Assert.False(ManagersHolderSingleton.IsLoadComplete);
            game.FixedSteps(1);
            loaded.Add(ManagersHolderSingleton.ManagersLoaded);
        }
        Assert.Equal([1, 2, 3], loaded);
        Assert.True(ManagersHolderSingleton.IsLoadComplete);
        Assert.Equal(["A", "B", "C"], Recorder.Started);
    }

    [Fact]
    public void A_failing_manager_is_logged_counted_and_does_not_stop_the_next()
    {
        using var game = new GameHost();
        using var log = new LogCapture();
        Recorder.Started.Clear();
        var template = BuildHolder("Good", "Bad", "Next");
        // Set on the template before Spawn, because the flag has to be in place on the copy when
        // its turn comes.
        template.Transform.FindDeepChild("Bad")!.SceneObject.GetComponent<Recorder>()!.Throw = true;
        Spawn(template);
        game.FixedSteps(4);
        var errors = log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        var line = Assert.Single(errors).Text;
        Assert.StartsWith("Bad failed to load, Reason: System.InvalidOperationException: boom", line);
        Assert.Equal(["Good", "Bad", "Next"], Recorder.Started);
        Assert.True(ManagersHolderSingleton.IsLoadComplete);
        // A failed manager counts as loaded: Good, Bad and Next make 3. Otherwise start-up would
        // stay at 2 of 3.
        Assert.Equal(3, ManagersHolderSingleton.ManagersLoaded);
    }

    [Fact]
    public void A_second_holder_destroys_itself_and_the_first_keeps_its_counters()
    {
        using var game = new GameHost();
        Spawn(BuildHolder("A", "B"));
        game.FixedSteps(3);
        var first = ManagersHolderSingleton.Instance;
        var second = SceneObject.Instantiate(BuildHolder("X", "Y", "Z"));
        game.FixedSteps(2);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, ManagersHolderSingleton.Instance);
        // The second holder has three children, so a total of 3 here would mean that it had
        // overwritten the first one's counters.
        Assert.Equal(2, ManagersHolderSingleton.TotalManagers);
        Assert.Equal(2, ManagersHolderSingleton.ManagersLoaded);
    }

    [Fact]
    public void Without_stepped_load_every_manager_starts_during_creation_in_order()
    {
        using var game = new GameHost();
        Recorder.Started.Clear();
        ManagersHolderSingleton.SteppedLoad = false;
        Spawn(BuildHolder("A", "B", "C"));
        Assert.Equal(["A", "B", "C"], Recorder.Started);
        Assert.True(ManagersHolderSingleton.IsLoadComplete);
    }

    [Fact]
    public void A_last_manager_destroyed_before_its_turn_still_ends_start_up()
    {
        using var game = new GameHost();
        Spawn(BuildHolder("A", "Gone"));
        // No physics step has run yet, so this manager is destroyed before its turn. Completion
        // must then come with one manager loaded instead of waiting for a second.
        SceneObject.Destroy(SceneObject.Find("Gone"));
        game.FixedSteps(3);
        Assert.True(ManagersHolderSingleton.IsLoadComplete);
        Assert.Equal(1, ManagersHolderSingleton.ManagersLoaded);
    }
}
