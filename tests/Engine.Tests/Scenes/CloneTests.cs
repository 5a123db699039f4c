/*
 * Checks what SceneObject.Instantiate copies, remaps and shares, for a template and for a live
 * object. Rig has fields for the different cases, and the tests compare source and clone by
 * identity and by value. References into the cloned tree must point at the copies, outside objects
 * and assets are shared, and plain data is duplicated.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Scenes;

public class CloneTests
{
    /// <summary>
    /// Being an IAsset is what makes the clone keep this same instance, where Stats is copied.
    /// </summary>
    public sealed class SharedData : IAsset
    {
        public int Value { get; set; }
    }

    public sealed class Stats
    {
        public int Health { get; set; }
    }

    public sealed class Rig : SceneComponent
    {
        public Transform? Hand;
        public Rig? Self;
        public SceneObject? Outside;
        public SharedData? Data;
        public Stats Stats = new();
        public List<Transform> Parts = [];
        public int[] Numbers = [1, 2, 3];
        /// <summary>
        /// Subscribers stay with the source, so a clone starts with no listeners.
        /// </summary>
        public event Action? Fired;
        /// <summary>
        /// The clone ends up with an empty list of its own, not null and not the source's entries.
        /// </summary>
        [NotCloned] public List<int> Cache = [];
        public int Created;

        /// <summary>
        /// An event can be read only inside its declaring class, so the tests need this property.
        /// </summary>
        public bool HasListeners => Fired is not null;

        protected internal override void OnCreate() => Created++;
    }

    [Fact]
    public void Clone_remaps_inner_references_and_shares_assets()
    {
        using var host = new EngineHost();
        var outside = new SceneObject("World");
        var data = new SharedData { Value = 7 };
        var template = SceneObject.CreateTemplate("Archer");
        var hand = new SceneObject("Hand", template.Transform);
        hand.Transform.LocalPosition = new Vector3(1, 2, 0);
        var rig = template.AddComponent<Rig>();
        rig.Hand = hand.Transform;
        rig.Self = rig;
        rig.Outside = outside;
        rig.Data = data;
        rig.Stats.Health = 30;
        rig.Parts.Add(hand.Transform);
        rig.Cache.Add(99);
        rig.Fired += () => { };
        // Components on a template do not run OnCreate when added; cloning must not trigger it on
        // the template either.
        Assert.Equal(0, rig.Created);

        var clone = SceneObject.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var c = clone.GetComponent<Rig>()!;

        Assert.Equal("Archer(Clone)", clone.Name);
        Assert.Equal("Hand", c.Hand!.Name);
        Assert.NotSame(hand.Transform, c.Hand);
        Assert.True(c.Hand.IsChildOf(clone.Transform));
        // The hand's local (1, 2, 0) under a clone placed at (10, 0, 0) gives (11, 2, 0).
        Assert.Equal(new Vector3(11, 2, 0), c.Hand.Position);
        Assert.Same(c, c.Self);
        Assert.Same(outside, c.Outside);
        Assert.Same(data, c.Data);
        Assert.NotSame(rig.Stats, c.Stats);
        Assert.Equal(30, c.Stats.Health);
        Assert.NotSame(rig.Parts, c.Parts);
        // List entries are remapped too, to the same copy that the Hand field got.
        Assert.Same(c.Hand, c.Parts[0]);
        Assert.NotSame(rig.Numbers, c.Numbers);
        Assert.Equal(rig.Numbers, c.Numbers);
        Assert.Empty(c.Cache);
        Assert.False(c.HasListeners);
        Assert.Equal(1, c.Created);
        Assert.Equal(0, rig.Created);
    }

    [Fact]
    public void Cloning_a_live_object_copies_its_current_state()
    {
        using var host = new EngineHost();
        var live = new SceneObject("Enemy");
        var rig = live.AddComponent<Rig>();
        host.Step();
        // Set after creation, so the 5 in the copy can only come from the current state.
        rig.Stats.Health = 5;
        live.Transform.LocalScale = new Vector3(-1, 1, 1);

        var copy = SceneObject.Instantiate(rig, live.Transform.Position, Quaternion.Identity);

        Assert.Equal(5, copy.Stats.Health);
        Assert.NotSame(rig.Stats, copy.Stats);
        Assert.True(copy.SceneObject.ActiveInHierarchy);
        // The x scale of -1 is kept, although position and rotation come from the call.
        Assert.Equal(-1, copy.Transform.Facing);
    }
}
