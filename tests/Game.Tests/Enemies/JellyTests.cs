/*
 * Tests jelly zombies, which crawl along the edges of the camera's view, turn at its corners and
 * burst into drops on death. Because the view is their track, a test sets the camera's size before
 * it sends a jelly, mostly through the Jelly helper, and compares positions with the camera
 * bounds. Angles go through Turn, so that equal directions such as -90 and 270 degrees match.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Cameras;
using Varnhold.Enemies.Jelly;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Enemies;

public class JellyTests
{
    /// <summary>
    /// Sets the view to a fixed size before the jelly is sent, since the bounds it crawls along
    /// follow from the camera. Asking for the fixture means that a scene exists by then.
    /// </summary>
    private static ZombieJelly Jelly(EnemyFixture fx, string id, Vector3 at)
    {
        _ = fx;
        SceneCameras.Main(Color.Black).OrthographicSize = 5f;
        return (ZombieJelly)EnemyFixture.Send(JellyEnemies.Create(id)!, at);
    }

    /// <summary>
    /// The roll as a signed angle, so a stored 270 reads as -90.
    /// </summary>
    private static float Z(Transform t) => Turn(t.LocalEulerAngles.Z, 0f);

    // The signed difference of two angles in degrees, in (-180, 180].
    private static float Turn(float a, float b)
    {
        // The remainder keeps the sign of the difference and lies between -360 and 360, so one
        // correction is enough. For 350 and 10 it is 340, which becomes -20, and for 0 and 180 it
        // is -180, which becomes 180.
        var d = (a - b) % 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }

    /// <summary>
    /// Rotation turns the direction of facing: facing 1 at 90 degrees heads up, facing -1 at 90
    /// heads down, and facing -1 at 180 heads right. The new angle depends on the edge and the
    /// facing, not on the old angle plus a quarter turn, so the corner row goes from 45 to 90.
    /// </summary>
    [Theory]
    [InlineData("top", 90f, 1, 180f)] // up a wall into the ceiling
    [InlineData("top", 90f, -1, 90f)] // at the ceiling but heading away from it
    [InlineData("bottom", 90f, -1, 0f)] // down a wall onto the floor
    [InlineData("left", 0f, -1, -90f)] // along the floor into the left edge
    [InlineData("right", 180f, -1, 90f)] // along the ceiling into the right edge
    [InlineData("right", 0f, -1, 0f)] // at the right edge, walking away from it
    [InlineData("corner", 45f, 1, 90f)] // top right, both turns due: the last one wins
    [InlineData("middle", 180f, -1, 180f)]
    public void At_an_edge_it_faces_the_jelly_turns_to_go_along_it(string edge, float rotation, int facing, float expected)
    {
        using var fx = new EnemyFixture();
        var jelly = Jelly(fx, JellyEnemies.JELLY, Vector3.Zero);
        var b = CameraController.GetCameraBounds();
        // Each edge case stands 0.1 beyond the bound, so the jelly counts as having reached it.
        var (x, y) = edge switch
        {
            "top" => (0f, b.Top + 0.1f),
            "bottom" => (0f, b.Bottom - 0.1f),
            "left" => (b.Left - 0.1f, 0f),
            "right" => (b.Right + 0.1f, 0f),
            "corner" => (b.Right + 0.1f, b.Top + 0.1f),
            _ => (0f, 0f),
        };
        jelly.Transform.Position = new Vector3(x, y, 0f);
        jelly.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        // Facing is the sign of the horizontal scale. Taking the absolute value first keeps the
        // jelly's size.
        var s = jelly.Transform.LocalScale;
        jelly.Transform.LocalScale = new Vector3(MathF.Abs(s.X) * facing, s.Y, s.Z);

        jelly.SetAngle();

        // Compares the difference with zero instead of the raw angles, which may be stored as 270
        // for an expected -90.
        Assert.Equal(0f, Turn(jelly.Transform.LocalEulerAngles.Z, expected), 1);
    }

    [Fact]
    public void A_wall_jelly_starts_upside_down_on_the_ceiling_and_crawls_along_it()
    {
        using var fx = new EnemyFixture();
        var jelly = Jelly(fx, JellyEnemies.WALL_JELLY, new Vector3(4f, 0f, 0f));
        // The jelly was sent at height 0, and its first frames have to put it on the ceiling.
        fx.Step(0.04f);
        Assert.Equal(CameraController.GetCameraBounds().Top, jelly.Transform.Position.Y, 2);
        // Upside down may read as 180 or -180, hence the absolute value.
        Assert.Equal(180f, MathF.Abs(Z(jelly.Transform)), 1);
        var x = jelly.Transform.Position.X;
        fx.Step(0.6f);
        // Facing the hero on the left, upside down it heads right, away from it, along the ceiling.
        Assert.True(jelly.Transform.Position.X > x + 0.1f);
        Assert.Equal(CameraController.GetCameraBounds().Top, jelly.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_wall_jelly_sent_from_the_spawn_point_of_a_level_comes_down_to_the_ground_not_under_it()
    {
        using var fx = new EnemyFixture();
        // The level's view reaches 1.26 below the ground's top.
        SceneCameras.Main(Color.Black).OrthographicSize = 11f;
        fx.Hero.Transform.Position = LevelsGameScene.HeroAt;
        // Sent without the Jelly helper, which would shrink the view to 5 again.
        var jelly = (ZombieJelly)EnemyFixture.Send(JellyEnemies.Create(JellyEnemies.WALL_JELLY)!, new Vector3(40f, SpawnWrapperSO.GROUND_Y, 0f));

        // The walk from x = 40 leads in from outside the field, so the limit is a generous 60
        // seconds.
        Assert.True(fx.StepUntil(() => jelly.Transform.Position.X < 15f, 60f), "the wall jelly never came into the field: " + jelly.Transform.Position);

        // Within a frame's crawl of the ground's top.
        Assert.InRange(jelly.Transform.Position.Y, SpawnWrapperSO.GROUND_Y - 0.1f, SpawnWrapperSO.GROUND_Y + 0.1f);
        Assert.Equal(0f, Z(jelly.Transform), 1);
    }

    [Fact]
    public void The_jellys_buffs_tick_and_run_out()
    {
        using var fx = new EnemyFixture();
        var jelly = Jelly(fx, JellyEnemies.JELLY, new Vector3(4f, 0f, 0f));
        fx.Step(0.1f);
        var buff = new BuffSO { Type = BuffType.DamageIncrease, Duration = 0.5f, Amount = 0.1f }.GetBuff()!;
        jelly.Buffs!.AddBuff(buff, null);
        Assert.Equal(1, jelly.Buffs.Count);
        fx.Step(0.3f);
        // After 0.3 of its 0.5 seconds about 0.2 should be left. The upper bound of 0.3 proves
        // that it ticks.
        Assert.InRange(buff.RemainingDuration, 0.01f, 0.3f);
        // Brings the total to 0.7 seconds, past the buff's end.
        fx.Step(0.4f);
        Assert.Equal(0, jelly.Buffs.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dying_jelly_bursts_into_drops_at_every_extension_point_and_keeps_its_parts_on(bool frozen)
    {
        using var fx = new EnemyFixture();
        var jelly = Jelly(fx, JellyEnemies.JELLY, new Vector3(4f, 0f, 0f));
        fx.Step(0.1f);
        var points = 0;
        foreach (var part in jelly.StickmanBodyparts!.AllBodyparts)
        {
            // Counted before death, as the number of drop effects to expect.
            points += part.Info.PartExtensions.Count;
        }
        // Without this check a jelly with no extension points would pass by matching zero with
        // zero.
        Assert.True(points > 0);
        var head = jelly.StickmanBodyparts.GetBodypart(BodypartType.Head)!;
        var parent = head.Transform.Parent;
        if (frozen)
        {
            jelly.IsFrozen = true;
        }

        jelly.Die(new DamageInfo());

        Assert.True(jelly.IsBroken);
        Assert.False(jelly.BodySprite!.SceneObject.ActiveSelf);
        Assert.Equal(points, SceneManager.FindAllOfType<ParticleSystem>().FindAll(static p => p.SceneObject.Name == "Drops").Count);
        // The head keeps its parent and a kinematic body, so it neither comes off nor falls as a
        // loose part.
        Assert.Same(parent, head.Transform.Parent);
        Assert.Equal(BodyType2D.Kinematic, head.GetComponent<Body2D>()!.BodyType);
        Assert.Equal(0f, jelly.HP.Value);
    }
}
