/*
 * Covers two separate things: enemies linked as a group, where one death stands for all, and the
 * giant's footsteps that shake the camera. The group tests build their enemies through Group,
 * which counts the spawner and reward callbacks per member. The stomper test runs on a bare host
 * with just a camera, its controller and the stomper.
 */
using System.Numerics;
using Varnhold.Bosses;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Core.Cameras;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Enemies;

public class EnemyGroupTests
{
    private static (List<ConnectedCharacters> Links, int[] Counted, int[] Rewarded) Group(EnemyFixture fx, int size)
    {
        var links = new List<ConnectedCharacters>();
        var counted = new int[size];
        var rewarded = new int[size];
        for (var i = 0; i < size; i++)
        {
            var c = fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(6 + i, 0, 0));
            // A copy per pass: the callbacks run after the loop, when i equals size and would
            // index past the arrays.
            var k = i;
            c.Events!.OnSpawnerDie = () => counted[k]++;
            c.Events.OnDieReward = () => rewarded[k]++;
            links.Add(c.SceneObject.AddComponent<ConnectedCharacters>());
        }
        // Linked only once all members exist, with their callbacks already set.
        ConnectedCharacters.ConnectCharacters(links);
        return (links, counted, rewarded);
    }

    [Fact]
    public void In_a_group_of_three_only_the_last_death_counts_and_pays_and_each_death_is_told_to_the_living()
    {
        using var fx = new EnemyFixture();
        var (links, counted, rewarded) = Group(fx, 3);
        var told = new List<(int, Character)>();
        for (var i = 0; i < links.Count; i++)
        {
            var k = i;
            links[i].OnCharacterDeath += c => told.Add((k, c));
        }

        links[0].Character!.Die(new DamageInfo());
        links[1].Character!.Die(new DamageInfo());
        // Two of three are dead and nothing is counted yet; the third death then gives [0, 0, 1].
        Assert.Equal([0, 0, 0], counted);
        links[2].Character!.Die(new DamageInfo());

        Assert.Equal([0, 0, 1], counted);
        Assert.Equal([0, 0, 1], rewarded);
        Assert.Contains((1, links[0].Character!), told);
        Assert.Contains((2, links[0].Character!), told);
        Assert.Contains((2, links[1].Character!), told);
    }

    [Fact]
    public void A_member_that_leaves_the_scene_without_dying_leaves_the_group_silently()
    {
        using var fx = new EnemyFixture();
        var (links, counted, _) = Group(fx, 2);
        var told = 0;
        links[0].OnCharacterDeath += _ => told++;

        SceneObject.Destroy(links[1].SceneObject);
        // Lets the removal take effect before the other one dies.
        fx.Step(0.1f);
        links[0].Character!.Die(new DamageInfo());

        Assert.Equal(0, told);
        // The one left is now the last of its group, so its death counts although the other never
        // died.
        Assert.Equal(1, counted[0]);
    }

    [Fact]
    public void The_stomper_stays_silent_for_its_skipped_steps_ignores_faint_clips_and_can_keep_the_camera_still()
    {
        using var game = new Core.GameHost();
        var cam = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        new SceneObject("CameraController").AddComponent<CameraController>();
        game.Host.Step();
        var rest = cam.Transform.Position;
        var stomper = new SceneObject("Giant").AddComponent<GiantFootStomper>();
        stomper.StepSkips = 2;
        stomper.WalkShakeForce = 0.5f;
        // Compares the camera with its rest position after 3 steps, then runs 60 more so that it
        // settles; otherwise the shake of one stomp would be taken for the next one's.
        bool Shakes()
        {
            game.Host.Step(3);
            var moved = cam.Transform.Position != rest;
            game.Host.Step(60);
            return moved;
        }

        var faint = new AnimationEvent();
        // Set through reflection to give the event a clip of weight 0.4, which is too faint to
        // count as a step.
        faint.GetType().GetProperty(nameof(AnimationEvent.AnimatorClipInfo))!.SetValue(faint, new AnimatorClipInfo(null!, 0.4f));
        stomper.Stomp(faint);
        // The faint clip must not use up a skip. With 2 skips the next two stomps stay silent and
        // the third shakes.
        Assert.Equal(2, stomper.StepSkips);
        stomper.Stomp((AnimationEvent?)null);
        Assert.False(Shakes());
        stomper.Stomp((AnimationEvent?)null);
        Assert.False(Shakes());
        stomper.Stomp((AnimationEvent?)null);
        Assert.True(Shakes());

        stomper.WalkShakeForce = 0f;
        stomper.Stomp(2f, 1f);
        Assert.False(Shakes());
    }
}
