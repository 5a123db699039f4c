/*
 * Watches a swordsman's Walker pick a target, approach it, stop and attack, and follow a MoveTo
 * order. The tests send a swordsman into the fixture, step time, then read the walker's target,
 * speed and position. The hero is made unkillable where the fight must go on, since a dead hero
 * would change what there is to target. Units are told apart as hostile or friendly by the tag of
 * their scene object, which one test changes in the middle of play.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Enemies;

public class WalkerTests
{
    [Fact]
    public void A_swordsman_walks_up_stops_at_its_distance_and_swings_in_a_chain()
    {
        using var fx = new EnemyFixture();
        // The hero stands through the blows, so it stays the target.
        fx.Hero.IsUnkillable = true;
        var swordsman = fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(6f, 0f, 0f));
        var walker = swordsman.GetComponent<Walker>()!;
        var reached = 0;
        walker.OnCharacterReached += () => reached++;
        // Both attack events are stored in one list, so their order is kept along with the frame
        // numbers from which the length of a blow is worked out.
        var blows = new List<(string Event, int Frame)>();
        swordsman.Events!.OnPreAttack += _ => blows.Add(("pre", Engine.Loop.Time.FrameCount));
        swordsman.Events.OnPostAttack += _ => blows.Add(("post", Engine.Loop.Time.FrameCount));

        fx.Step(0.5f);
        Assert.True(walker.MovementSpeed > 0.5f);
        Assert.True(fx.StepUntil(() => reached > 0, 8f));
        fx.Step(3f);

        // The arrival is reported once, although three more seconds pass with the hero still in
        // reach.
        Assert.Equal(1, reached);
        Assert.Same(fx.Hero, walker.TargetUnit);
        // Here the x position stands for the distance to the hero, which holds because the hero is
        // near x 0. The walker may stop up to half a unit short of its stop distance, but not
        // beyond it.
        Assert.InRange(swordsman.Transform.Position.X, walker.StopDistance - 0.5f, walker.StopDistance);
        Assert.Equal(0f, walker.MovementSpeed);
        // Four events are two whole blows, which is what shows that the attack repeats.
        Assert.True(blows.Count >= 4, "blows: " + blows.Count);
        Assert.Equal(("pre", "post"), (blows[0].Event, blows[1].Event));
        // The blow lasts a quarter second of physics steps.
        Assert.InRange(blows[1].Frame - blows[0].Frame, 12, 14);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.5f)]
    public void A_hostile_unit_ahead_is_a_target_however_near_it_stands(float distance)
    {
        using var fx = new EnemyFixture();
        fx.Hero.IsUnkillable = true;
        var swordsman = fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(distance, 0f, 0f));
        var walker = swordsman.GetComponent<Walker>()!;
        // Both start distances, 0.2 and 1.5, lie inside the stop distance of 3. The walker
        // therefore has to take the hero as its target and attack from where it stands, neither
        // closing in nor backing away.
        walker.SetStopDistance(3f);
        walker.ContinueReach();
        fx.Step(1f);

        Assert.Same(fx.Hero, walker.TargetUnit);
        Assert.False(walker.IsMoving);
        Assert.InRange(swordsman.Transform.Position.X, distance - 0.05f, distance + 0.05f);
    }

    [Fact]
    public void A_walker_targets_the_nearest_hostile_unit_ahead_past_nearer_ones_behind_and_of_its_own_side()
    {
        using var fx = new EnemyFixture();
        fx.Hero.IsUnkillable = true;
        // The walker looks towards lower x. From 8, the unit at 8.8 is nearest but behind, the one
        // at 6.5 is ahead but friendly, the one at 4 is the right choice and the hero is farther
        // on.
        var swordsman = fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(8f, 0f, 0f));
        var walker = swordsman.GetComponent<Walker>()!;
        // Behind it and nearer than anything ahead: not a target.
        var behind = SceneObject.Instantiate(fx.Hero.SceneObject, new Vector3(8.8f, 0f, 0f), Quaternion.Identity).GetComponent<Character>()!;
        behind.IsUnkillable = true;
        // Ahead, nearer than the hero: the target.
        var ahead = SceneObject.Instantiate(fx.Hero.SceneObject, new Vector3(4f, 0f, 0f), Quaternion.Identity).GetComponent<Character>()!;
        ahead.IsUnkillable = true;
        // Nearer still, ahead, but of the walker's own side.
        fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(6.5f, 0f, 0f));
        fx.Step(1f);

        Assert.Same(ahead, walker.TargetUnit);
        // The distance starts at 4 and can only shrink as the walker closes in on the right
        // target.
        Assert.InRange(walker.CurrentDistance, 0f, 8f - 4f);

        // Gone over to the walker's side, it is passed over for the next hostile unit ahead.
        ahead.SceneObject.Tag = swordsman.SceneObject.Tag;
        // The target is still alive and in place, so only a fresh look at its tag within 0.2
        // seconds can make the walker give it up.
        fx.Step(0.2f);
        Assert.Same(fx.Hero, walker.TargetUnit);
    }

    [Fact]
    public void A_walk_to_a_point_behind_a_walker_already_walking_turns_it_and_arrives()
    {
        using var fx = new EnemyFixture();
        var swordsman = fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(6f, 0f, 0f));
        var walker = swordsman.GetComponent<Walker>()!;
        fx.Step(1f);
        Assert.True(walker.IsMoving);
        var arrived = 0;
        // Clearing comes before the test's own handler is added, so the clear cannot remove it.
        walker.ClearOnReachedEvent();
        walker.OnTargetReached += () => arrived++;

        walker.MoveTo(8f, false);

        Assert.True(fx.StepUntil(() => arrived > 0, 6f));
        // The walker has spent a second walking down from 6, so x 8 lies behind it. Arrival may
        // fall slightly short or run over by up to half a unit.
        Assert.InRange(swordsman.Transform.Position.X, 7.8f, 8.5f);
        // The animator's Speed reads -1 for this walk towards higher x, and still does at the
        // moment of arrival.
        Assert.Equal(-1f, swordsman.Animator!.GetFloat("Speed"), 2);
    }
}
