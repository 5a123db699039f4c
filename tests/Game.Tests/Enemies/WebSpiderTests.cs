/*
 * Covers how a web spider enters: down a strand above its stop point, or on foot when that point
 * is far out. Send fixes the stop point, which decides the way in. The animator's IsChanneling
 * flag shows whether the spider is still on its strand, and WebCuts counts how often the strand
 * was cut, so the tests can follow landing, freezing and death.
 */
using System.Numerics;
using Varnhold.Bosses.Skeletons;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Enemies;

public class WebSpiderTests
{
    /// <summary>
    /// Both ends of the range are equal, so the stop point is exact. One from WALK_IN_X on is sent
    /// from 45 and has ground to cover, as with 42; a nearer one, such as 10, is sent from 20.
    /// </summary>
    private static Spider Send(float stopX)
    {
        var template = SpiderEnemies.Create(SpiderEnemies.WEB)!;
        template.GetComponent<Walker>()!.RangeStopDistance = new RangedFloat(stopX, stopX);
        return (Spider)EnemyFixture.Send(template, new Vector3(stopX >= Spider.WALK_IN_X ? 45f : 20f, 0f, 0f));
    }

    [Fact]
    public void It_comes_down_its_strand_to_its_stop_point_lands_on_its_pad_and_walks_on_and_the_strand_is_cut_once()
    {
        using var fx = new EnemyFixture();
        var spider = Send(10f);
        fx.Step(0.05f);
        Assert.True(spider.CameOnRope);
        // Sent at x 20, the spider is already at 10 after 0.05 seconds: it is moved over its stop
        // point and does not walk there. Only the body holder hangs high up, which is why its
        // height is the one checked below.
        Assert.Equal(10f, spider.Transform.Position.X, 2);
        Assert.True(spider.WebRopeStart!.ActiveSelf);
        Assert.False(spider.Platform!.SceneObject.ActiveSelf);
        Assert.True(spider.Animator!.GetBool("IsChanneling"));
        var body = spider.BodyHolder!.Transform;
        Assert.True(body.Position.Y > CameraController.GetCameraBounds().Top, "it starts above the view: " + body.Position.Y);

        Assert.True(fx.StepUntil(() => !spider.Animator.GetBool("IsChanneling"), 6f), "it never let go of its strand");
        Assert.True(spider.Platform.SceneObject.ActiveSelf);
        // The cut belongs to the landing. The death further down must not add a second one, but
        // the strand has to be gone 2.5 seconds after it.
        Assert.Equal(1, spider.WebCuts);
        Assert.True(fx.StepUntil(() => spider.Transform.Position.X < 9f, 6f), "it never walked on after landing");

        spider.Die();
        fx.Step(2.5f);
        Assert.Equal(1, spider.WebCuts);
        Assert.False(spider.WebRopeStart.IsAlive());
    }

    [Fact]
    public void One_that_stops_at_x_40_or_beyond_walks_in_without_a_strand()
    {
        using var fx = new EnemyFixture();
        var spider = Send(42f);
        fx.Step(0.2f);
        Assert.False(spider.CameOnRope);
        Assert.False(spider.WebRopeStart!.ActiveSelf);
        Assert.False(spider.Animator!.GetBool("IsChanneling"));
    }

    [Fact]
    public void Frozen_on_its_strand_it_hangs_where_it_is_and_dying_frozen_leaves_the_strand_uncut()
    {
        using var fx = new EnemyFixture();
        var spider = Send(10f);
        fx.Step(0.05f);
        spider.IsFrozen = true;
        // The height is taken after freezing, so the second that follows must not move the body,
        // nor end the channeling.
        var y = spider.BodyHolder!.Transform.Position.Y;
        fx.Step(1f);
        Assert.True(Math.Abs(y - spider.BodyHolder.Transform.Position.Y) < 0.001f, y + " -> " + spider.BodyHolder.Transform.Position.Y);
        Assert.True(spider.Animator!.GetBool("IsChanneling"));

        spider.Die();
        fx.Step(0.1f);
        Assert.Equal(0, spider.WebCuts);
        // Compare the death after landing: here the strand was never cut, and its start still
        // exists shortly after the spider dies.
        Assert.True(spider.WebRopeStart.IsAlive());
    }
}
