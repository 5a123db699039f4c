/*
 * Checks how a ShootingTargetMovement carries its object along a straight line, a wave, an arc, a
 * circle and a list of points. Each test opens a CharacterFixture, lets Target place a mover with
 * its settings, then steps the fixture's time and compares position, flags and OnComplete calls
 * with values worked out from speed, distance and pause. State is mostly read between steps, so
 * the step lengths are chosen to end inside the phase under test or well past its end.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Movement = Varnhold.Battle.TargetHit.ShootingTargetMovement;
using Point = Varnhold.Battle.TargetHit.ShootingTargetsWaveEditor.Point;

namespace Varnhold.Game.Tests.Battle;

public class TargetMovementTests
{
    /// <summary>
    /// Info is set only after the component is added, so the fixture must not be stepped before
    /// this returns, or the mover would run without these settings.
    /// </summary>
    private static Movement Target(Movement.MovementInfo info, Vector3 at)
    {
        var o = new SceneObject("Target");
        o.Transform.Position = at;
        var movement = o.AddComponent<Movement>();
        movement.Info = info;
        return movement;
    }

    [Fact]
    public void A_looping_straight_move_goes_out_pauses_comes_back_and_goes_out_again()
    {
        using var fx = new CharacterFixture();
        var m = Target(new Movement.MovementInfo
        {
            MovePath = Movement.MovePathInfo.Direct,
            MoveMode = Movement.MoveModeInfo.Loop,
            MoveSpeed = 4f,
            MoveCooldown = 0.5f,
            MoveDistance = 4f,
            MoveDirection = new Point { x = 1f },
        }, Vector3.Zero);
        var completed = 0;
        m.OnComplete += () => completed++;
        // 4 units at speed 4 make each leg last 1 s, followed by a 0.5 s pause. The steps end at
        // 0.5 s (half way), 1.1 s (first pause), 1.6 s (on the way back), 2.7 s (second pause, at
        // the start) and 3.9 s (out again).
        fx.Step(0.5f);
        Assert.Equal(2f, m.Transform.Position.X, 1);
        fx.Step(0.6f);
        Assert.Equal(4f, m.Transform.Position.X, 3);
        Assert.True(m.IsOnCooldown);
        Assert.Equal(1, completed);
        fx.Step(0.5f);
        Assert.False(m.IsOnCooldown);
        fx.Step(1.1f);
        Assert.Equal(0f, m.Transform.Position.X, 3);
        Assert.Equal(2, completed);
        fx.Step(1.2f);
        Assert.True(m.Transform.Position.X > 1f);
    }

    // The boss wave's flier: its swing stops part-way at the end of each move, and it must still turn back at its start.
    [Fact]
    public void A_looping_wave_move_keeps_going_out_and_back_between_its_start_and_far_point()
    {
        using var fx = new CharacterFixture();
        var m = Target(new Movement.MovementInfo
        {
            MovePath = Movement.MovePathInfo.Wave,
            MoveMode = Movement.MoveModeInfo.Loop,
            MoveType = Movement.MoveTypeInfo.Smooth,
            MoveSpeed = 2f,
            MoveCooldown = 0.4f,
            MoveDistance = 6f,
            MoveDirection = new Point { x = 1f },
            Amplitude = 0.9f,
            Frequency = 1f,
        }, new Vector3(3f, 5f, 0f));
        var completed = 0;
        m.OnComplete += () => completed++;
        // The extremes begin at the opposite ends of the float range, so the first sample replaces
        // both.
        var (left, right) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < 400; i++)
        {
            fx.Step(0.1f);
            (left, right) = (MathF.Min(left, m.Transform.Position.X), MathF.Max(right, m.Transform.Position.X));
        }
        // A leg of 6 units at speed 2 takes about 3 s and the pause 0.4 s, so 40 s has room for
        // some 11 moves; asking for 6 leaves slack.
        Assert.True(completed >= 6, "only " + completed + " moves in 40 s");
        // Start x 3 plus distance 6 gives the far point 9. Both ranges are two-sided, so drifting
        // past an end fails just as falling short does.
        Assert.InRange(left, 2.9f, 3.1f);
        Assert.InRange(right, 8.9f, 9.1f);
    }

    [Fact]
    public void A_single_move_completes_once_and_the_target_stays()
    {
        using var fx = new CharacterFixture();
        var m = Target(new Movement.MovementInfo
        {
            MovePath = Movement.MovePathInfo.Arc,
            MoveSpeed = 6f,
            MoveDistance = 3f,
            MoveDirection = new Point { y = 1f },
        }, new Vector3(1f, 1f, 0f));
        var completed = 0;
        m.OnComplete += () => completed++;
        // The straight 3 units alone would take 0.5 s at speed 6, so 0.3 s falls inside the move.
        fx.Step(0.3f);
        // The arc bows to the left of the travel: up is travelled with x below the start.
        Assert.True(m.Transform.Position.X < 1f);
        fx.Step(2f);
        // The end is compared exactly: start y 1 plus distance 3 is 4, with no trace of the bow
        // left in x.
        Assert.Equal(new Vector3(1f, 4f, 0f), m.Transform.Position);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Going_round_keeps_the_radius_and_comes_back_to_the_start()
    {
        using var fx = new CharacterFixture();
        var start = new Vector3(2f, 3f, 0f);
        var m = Target(new Movement.MovementInfo
        {
            MovePath = Movement.MovePathInfo.RotateAround,
            MoveSpeed = 3f,
            MoveDistance = 2f,
            MoveDirection = new Point { x = -1f },
        }, start);
        // The centre lies MoveDistance along MoveDirection from the start, 2 - 2 = 0 in x, so the
        // distance acts as the radius here.
        var centre = new Vector3(0f, 3f, 0f);
        var completed = 0;
        m.OnComplete += () => completed++;
        for (var i = 0; i < 10; i++)
        {
            // A lap is 2π × 2, about 12.6 units or 4.2 s at speed 3. The ten samples cover the
            // first 3 s, and the 2 s step after the loop finishes the lap.
            fx.Step(0.3f);
            Assert.InRange(Vector3.Distance(m.Transform.Position, centre), 1.95f, 2.01f);
        }
        fx.Step(2f);
        Assert.Equal(1, completed);
        Assert.True(Vector3.Distance(m.Transform.Position, start) < 1e-3f);
    }

    [Fact]
    public void A_path_is_walked_forwards_then_backwards_to_the_start()
    {
        using var fx = new CharacterFixture();
        var m = Target(new Movement.MovementInfo
        {
            MovePath = Movement.MovePathInfo.Path,
            MoveMode = Movement.MoveModeInfo.Loop,
            MoveSpeed = 8f,
            Path = [new Point { x = 3f, y = 3f }, new Point { x = 6f, y = 0f }],
        }, Vector3.Zero);
        var ends = new List<Vector3>();
        // The position is taken inside the handler because one long step runs past both ends, and
        // afterwards neither could be read from the target.
        m.OnComplete += () => ends.Add(m.Transform.Position);
        // Each of the two legs is about 4.24 units, so the way out takes about 1.06 s at speed 8
        // and the way back as long.
        fx.Step(3f);
        Assert.True(ends.Count >= 2);
        Assert.Equal(new Vector3(6f, 0f, 0f), ends[0]);
        Assert.True(Vector3.Distance(ends[1], Vector3.Zero) < 1e-3f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    public void A_wave_move_swings_across_its_direction(float dx, float dy)
    {
        using var fx = new CharacterFixture();
        var m = Target(new Movement.MovementInfo
        {
            MovePath = Movement.MovePathInfo.Wave,
            MoveSpeed = 1f,
            MoveDistance = 10f,
            Amplitude = 1f,
            Frequency = 2f,
            MoveDirection = new Point { x = dx, y = dy },
        }, Vector3.Zero);
        // Half a swing takes amplitude / frequency = 0.5 s: the target then sits a full amplitude off its line.
        fx.Step(0.5f);
        var p = m.Transform.Position;
        // The dot product with the unit direction gives the distance along the line, the cross
        // product the distance off it. For direction (0, 1) a point (-1, 0.5) gives 0.5 along and
        // 1 across.
        var along = p.X * dx + p.Y * dy;
        var across = MathF.Abs(p.X * dy - p.Y * dx);
        Assert.Equal(0.5f, along, 1);
        Assert.Equal(1f, across, 1);
        if (dx > 0f)
        {
            Assert.True(p.Y > 0f);
        }
    }

    [Fact]
    public void Stopping_ends_the_move_where_the_target_is()
    {
        using var fx = new CharacterFixture();
        var m = Target(new Movement.MovementInfo { MoveSpeed = 2f, MoveDistance = 10f, MoveDirection = new Point { x = 1f } }, Vector3.Zero);
        fx.Step(1f);
        m.Stop();
        // One second covers about 2 of the 10 units, so the target is caught mid-move, and a
        // further second must leave this exact position unchanged.
        var at = m.Transform.Position;
        fx.Step(1f);
        Assert.Equal(at, m.Transform.Position);
        Assert.False(m.IsMoving);
    }
}
