/*
 * Tests the row of dots that previews a shot while a bow is drawn. The tests start aiming, set the
 * pull and step the engine, which fills TrajectoryPositions and shows a sprite for each position.
 * They compare the dots with a real flight, with the dot template's size and with walls of either
 * side. The others check that redrawing allocates nothing and when no preview is shown.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class TrajectoryPreviewTests
{
    [Theory]
    [InlineData(0.25f, 4)]
    [InlineData(0.6f, 2)]
    [InlineData(0.9f, 1)]
    public void The_dots_are_the_positions_the_arrow_flies_through(float pull, int skipped)
    {
        using var fx = new WeaponFixture();
        var (_, bow) = fx.Shooter(BowTemplates.Bow());
        bow.StartAiming();
        bow.PullForce = pull;
        fx.Step();
        // Copied before the shot, so later changes to the preview cannot alter what the flight is
        // compared with.
        var dots = bow.TrajectoryPositions!.ToArray();
        Assert.Equal(12, dots.Length);
        Assert.False(bow.WillCollideWithTarget);

        var arrow = bow.CreatedProjectile!;
        bow.Fire(pull);
        var flight = new List<Vector3>();
        for (var step = 0; step < 2 * skipped + 2 * dots.Length; step++)
        {
            fx.Step();
            flight.Add(arrow.Transform.Position);
        }
        for (var k = 0; k < dots.Length; k++)
        {
            // Dot k shows the flight (2 × skipped + 2 × k) steps after the launch.
            var at = 2 * skipped + 2 * k;
            // flight[0] is the position after one step, hence the minus one. At pull 0.6 two dots
            // are skipped, so dot 0 is compared with step 4, which is flight[3].
            var flown = at == 0 ? Vector3.Zero : flight[at - 1];
            Assert.True(Vector3.Distance(dots[k], flown) < 1e-3f, $"dot {k} at {dots[k]}, arrow at {flown}");
        }
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.4f, -1f)]
    public void A_dot_is_as_large_in_the_world_as_its_template_however_the_weapon_is_scaled(float weaponScale, float facing)
    {
        using var fx = new WeaponFixture();
        var (_, bow) = fx.Shooter(BowTemplates.Bow(), facing: facing);
        bow.Transform.LocalScale = new Vector3(weaponScale, weaponScale, 1f);
        bow.StartAiming();
        bow.PullForce = 0.6f;
        fx.Step();

        // The template's scale is the expected world size. The pixel check below needs it to be
        // about 0.3 or more, as 0.3 * 0.72 * 720 / 22 is just over 7.
        var size = Varnhold.Core.Templates.TemplatesManager.TrajectoryPointTemplate!.Transform.LocalScale;
        var shown = bow.TrajectoryHolder.SceneObject.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>();
        Assert.NotEmpty(shown);
        foreach (var dot in shown)
        {
            // Lossy scale includes the weapon and the shooter: at weapon scale 0.25 a dot needs
            // four times its local scale. A shooter facing left makes X negative, hence the
            // absolute value.
            Assert.Equal(size.X, MathF.Abs(dot.Transform.LossyScale.X), 3);
            Assert.Equal(size.Y, MathF.Abs(dot.Transform.LossyScale.Y), 3);
        }
        // Big enough to read: at the battle camera's 22 units over 720 px, a dot is several pixels across.
        Assert.True(size.X * 0.72f * 720f / 22f >= 7f, "a dot is " + size.X * 0.72f * 720f / 22f + " px across");
    }

    [Fact]
    public void The_preview_passes_its_own_sides_wall_and_ends_on_the_first_enemy_obstacle()
    {
        using var fx = new WeaponFixture();
        var (_, bow) = fx.Shooter(BowTemplates.Bow());
        WeaponFixture.Wall(3f, "Player");
        WeaponFixture.Wall(6f, "Enemy");
        bow.StartAiming();
        bow.PullForce = 1f;
        fx.Step();

        Assert.True(bow.WillCollideWithTarget);
        var last = bow.TrajectoryPositions![^1];
        // The wall is 0.2 thick, so its near face is at 5.9; getting there means the wall of the
        // shooter's own side at 3 was passed.
        Assert.Equal(6f - 0.1f, last.X, 3);
        Assert.Equal(0f, last.Z);
        var shown = bow.TrajectoryHolder.SceneObject.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>();
        Assert.Equal(bow.TrajectoryPositions.Length, shown.Count);
        // The stock of dots holds 80 however many are shown.
        Assert.Equal(80, bow.TrajectoryPoints.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Drawing_the_bow_rebuilds_the_preview_every_frame_without_allocating(bool wall)
    {
        using var fx = new WeaponFixture();
        var (_, bow) = fx.Shooter(BowTemplates.Bow());
        if (wall)
        {
            WeaponFixture.Wall(6f, "Enemy");
        }
        bow.StartAiming();
        bow.PullForce = 0.9f;
        fx.Step();
        // These steps draw the preview before measuring, so that first-time allocations do not
        // count.
        fx.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
        {
            // The pull changes on each pass, 0.95, 0.967 and 0.983, so each draw has a new curve
            // to work out.
            bow.PullForce = 0.95f + (0.05f * i / 3f);
            bow.DrawTrajectory();
        }
        // Taken before the asserts, whose own allocations would otherwise be counted.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(wall, bow.WillCollideWithTarget);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Enemy_shooters_never_preview_and_a_released_aim_hides_the_dots()
    {
        using var fx = new WeaponFixture();
        var (_, enemyBow) = fx.Shooter(BowTemplates.Bow(), CharacterType.EnemyAI);
        var (_, bow) = fx.Shooter(BowTemplates.Bow());
        enemyBow.StartAiming();
        enemyBow.PullForce = 1f;
        bow.StartAiming();
        bow.PullForce = 1f;
        fx.Step();
        // Both shooters get the same pull and the same aim bonus from the fixture, so the missing
        // preview comes from the shooter's type.
        Assert.Null(enemyBow.TrajectoryPositions);
        Assert.NotNull(bow.TrajectoryPositions);

        bow.ReleaseAim();
        fx.Step();
        Assert.Null(bow.TrajectoryPositions);
        Assert.Empty(bow.TrajectoryHolder.SceneObject.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>());
    }
}
