using System.Numerics;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Animation;

/// <summary>
/// A clone made ahead of its spawn binds its animator's pose then. Whatever the game does to it between placing it and
/// its first update (an item put in its hand, a joint moved, a component added), it must animate exactly as a clone
/// made and bound then, and when nothing changed its first update and its events must allocate nothing.
/// </summary>
public sealed class AnimatorBoundAheadTests
{
    private sealed class Striker : SceneComponent
    {
        public int Strikes { get; private set; }

        private void Strike(int hand) => Strikes += hand;
    }

    private sealed class SecondStriker : SceneComponent
    {
        public int Strikes { get; private set; }

        private void Strike(int hand) => Strikes += hand;
    }

    private sealed class Glow : SceneComponent;

    public enum Change
    {
        Nothing,
        ItemInHand,
        RestPoseMoved,
        ComponentAdded,
        ReceiverAdded,
    }

    private static readonly Vector3 PlacedAt = new(2, 0.5f, 0);

    // A figure whose swing drives a sword its hand does not hold yet and a glow it does not have yet; the kick drives
    // the leg, so while it swings the leg rests where it stood when bound.
    private static SceneObject Figure()
    {
        var swing = new ClipBuilder("Swing", 0.5f)
            .Pose(0f, ("Body/ArmR", 10f), ("Body/ArmR/Hand/Sword", 45f))
            .Pose(0.25f, ("Body/ArmR", 80f), ("Body/ArmR/Hand/Sword", 45f))
            .EnabledKey<Glow>("Body", 0f, false)
            .EnabledKey<Glow>("Body", 0.3f, true)
            .Event(0.2f, "Strike", intArg: 1)
            .Build();
        var kick = new ClipBuilder("Kick", 0.5f).Pose(0f, ("LegL", -40f)).Build();
        var controller = new AnimatorController("Fighter").Trigger("Kick");
        var sm = controller.AddLayer("Base Layer").StateMachine;
        sm.AddState("Swing", swing).AddTransition(sm.AddState("Kick", kick)).If("Kick").Fade(0f);

        var template = SceneObject.CreateTemplate("Fighter");
        var body = new SceneObject("Body", template.Transform);
        var arm = new SceneObject("ArmR", body.Transform);
        _ = new SceneObject("Hand", arm.Transform);
        var leg = new SceneObject("LegL", template.Transform);
        leg.Transform.LocalEulerAngles = new Vector3(0, 0, -12f);
        template.AddComponent<Striker>();
        template.AddComponent<Animator>().Controller = controller;
        return template;
    }

    private static void Apply(SceneObject figure, Change change)
    {
        var t = figure.Transform;
        switch (change)
        {
            case Change.ItemInHand:
                _ = new SceneObject("Sword", t.Find("Body/ArmR/Hand"));
                break;
            case Change.RestPoseMoved:
                t.Find("LegL")!.LocalEulerAngles = new Vector3(0, 0, 30f);
                break;
            case Change.ComponentAdded:
                t.Find("Body")!.SceneObject.AddComponent<Glow>().Enabled = false;
                break;
            case Change.ReceiverAdded:
                figure.AddComponent<SecondStriker>();
                break;
        }
    }

    // Every joint's angle, the glow and the strikes heard: what the animator wrote and called.
    private static string Pose(SceneObject figure)
    {
        var parts = new List<string>();
        void Walk(Transform t)
        {
            parts.Add(t.SceneObject.Name + "=" + BitConverter.SingleToUInt32Bits(t.LocalEulerAngles.Z));
            foreach (var c in t.ChildList)
            {
                Walk(c);
            }
        }
        Walk(figure.Transform);
        parts.Add("glow=" + (figure.Transform.Find("Body")!.SceneObject.GetComponent<Glow>()?.Enabled.ToString() ?? "-"));
        parts.Add("strikes=" + figure.GetComponent<Striker>()!.Strikes + "/" + (figure.GetComponent<SecondStriker>()?.Strikes ?? -1));
        return string.Join(" ", parts);
    }

    [Theory]
    [InlineData(Change.Nothing)]
    [InlineData(Change.ItemInHand)]
    [InlineData(Change.RestPoseMoved)]
    [InlineData(Change.ComponentAdded)]
    [InlineData(Change.ReceiverAdded)]
    public void A_clone_bound_ahead_animates_what_it_was_given_after_placement_as_a_clone_bound_then(Change change)
    {
        using var host = new EngineHost();
        var template = Figure();
        var ahead = SceneObject.CloneAhead(template);
        host.Step(2);
        var fresh = SceneObject.Instantiate(template, PlacedAt, Quaternion.Identity);
        var warmed = ahead.Place(PlacedAt, Quaternion.Identity);
        Apply(fresh, change);
        Apply(warmed, change);

        var poses = new List<(string Fresh, string Warmed)>();
        var sword = 0f;
        var leg = 0f;
        for (var f = 0; f < 40; f++)
        {
            host.Step();
            poses.Add((Pose(fresh), Pose(warmed)));
            if (f == 10)
            {
                sword = warmed.Transform.Find("Body/ArmR/Hand/Sword")?.LocalEulerAngles.Z ?? float.NaN;
                leg = warmed.Transform.Find("LegL")!.LocalEulerAngles.Z;
            }
            if (f == 20)
            {
                fresh.GetComponent<Animator>()!.SetTrigger("Kick");
                warmed.GetComponent<Animator>()!.SetTrigger("Kick");
            }
        }

        for (var f = 0; f < poses.Count; f++)
        {
            Assert.True(poses[f].Fresh == poses[f].Warmed, "frame " + f + ": made then " + poses[f].Fresh + ", made ahead " + poses[f].Warmed);
        }
        // While it swings: the sword it was given swings with the arm, the leg rests where the game put it.
        switch (change)
        {
            case Change.ItemInHand:
                Assert.Equal(45f, sword, 2);
                break;
            case Change.RestPoseMoved:
                Assert.Equal(30f, leg, 2);
                break;
            case Change.ComponentAdded:
                Assert.Contains(poses, p => p.Warmed.Contains("glow=True", StringComparison.Ordinal));
                break;
            case Change.ReceiverAdded:
                Assert.True(warmed.GetComponent<SecondStriker>()!.Strikes > 0, "the receiver added after placement heard no strike");
                break;
            default:
                Assert.Equal(348f, leg, 2);
                break;
        }
    }

    [Fact]
    public void A_clone_bound_ahead_comes_to_life_and_strikes_without_allocating()
    {
        using var host = new EngineHost();
        var template = Figure();
        var ahead = SceneObject.CloneAhead(template);
        // The process's first figure pays the look-ups once.
        _ = SceneObject.Instantiate(template, PlacedAt, Quaternion.Identity);
        host.Step(2);
        var fresh = SceneObject.Instantiate(template, PlacedAt, Quaternion.Identity).GetComponent<Animator>()!;
        var warmed = ahead.Place(PlacedAt, Quaternion.Identity).GetComponent<Animator>()!;

        long Bytes(Animator a, int updates)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < updates; i++)
            {
                a.Update(0.02f);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var freshFirst = Bytes(fresh, 1);
        var warmedFirst = Bytes(warmed, 1);
        // On past the strike at 0.2 s, to the top of the swing.
        var warmedLife = Bytes(warmed, 12);

        Assert.True(freshFirst > 0, "a clone bound at its first update allocated nothing: the measure is blind");
        Assert.Equal(0, warmedFirst);
        Assert.Equal(0, warmedLife);
        Assert.Equal(1, warmed.SceneObject.GetComponent<Striker>()!.Strikes);
        Assert.InRange(warmed.Transform.Find("Body/ArmR")!.LocalEulerAngles.Z, 60f, 90f);
    }
}
