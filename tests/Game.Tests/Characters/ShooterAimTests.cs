/*
 * Tests how ShooterAimPlayer turns a finger drag into the shooter's pose and the force of its
 * weapon. Some tests call StartDrag, ContinueDrag and StopDrag directly and read the result
 * without running a frame; others press, move and release through the fixture's input and step
 * frames, which also covers how a touch is picked up and let go. Time.TimeScale, AimType,
 * IsHotseat and the drag events are static, so the tests touch them only after creating their
 * fixture.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;

namespace Varnhold.Game.Tests.Characters;

public class ShooterAimTests
{
    private static float Param(Character c, string name) => c.Animator!.GetFloat(name);

    /// <summary>
    /// Pull is the drag length over 6, capped at 1: 3 units back give 0.5 and 10 give 1. The aim
    /// rows fit 0.5 for a level drag plus 1/120 per degree, capped at 60 degrees either way. So
    /// (-3, -1.7320508) has length 3.4641 and angle -30 degrees: pull 0.57735, aim 0.5 - 0.25 =
    /// 0.25. Back means away from the facing side, so the sign of x flips when facing left, and a
    /// forward drag leaves pull and aim at rest.
    /// </summary>
    public static TheoryData<float, float, bool, float, float, bool> Drags => new()
    {
        // finger x, finger y (press at the origin), facing left, pull, aim, aiming
        { -3f, 0f, false, 0.5f, 0.5f, true },
        { -6f, 0f, false, 1f, 0.5f, true },
        { -10f, 0f, false, 1f, 0.5f, true },
        { -0.5f, 0f, false, 0.5f / 6f, 0.5f, true },
        { -0.4f, 0f, false, 0f, 0.5f, false },
        { 3f, 0f, false, 0f, 0.5f, false },
        { -3f, -5.196152f, false, 1f, 0f, true },
        { -3f, 5.196152f, false, 1f, 1f, true },
        { -1f, -10f, false, 1f, 0f, true },
        { -3f, -1.7320508f, false, 0.57735f, 0.25f, true },
        { 3f, 0f, true, 0.5f, 0.5f, true },
        { 3f, -5.196152f, true, 1f, 0f, true },
        { -3f, 0f, true, 0f, 0.5f, false },
    };

    /// <summary>
    /// No frame runs between the drag and the asserts, so ContinueDrag itself has to write both the
    /// animator and the weapon. The threshold is inclusive: 0.5 units back aims with a pull of 0.5
    /// / 6, while 0.4 leaves the pull at 0 rather than 0.4 / 6.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drags))]
    public void The_drag_sets_pull_and_aim_past_half_a_unit_of_pull_back(float x, float y, bool facingLeft, float pull, float aim, bool aiming)
    {
        using var fx = new AimingFixture();
        var shooter = fx.Shooter<ShooterAimPlayer>(Vector3.Zero, facingLeft: facingLeft);
        var driver = shooter.GetComponent<ShooterAimPlayer>()!;

        driver.StartDrag(Vector3.Zero);
        driver.ContinueDrag(new Vector3(x, y, 0f));

        Assert.Equal(aiming, shooter.IsAiming);
        Assert.Equal(pull, Param(shooter, "Pull"), 4);
        Assert.Equal(aim, Param(shooter, "Aim"), 4);
        Assert.Equal(pull, shooter.RangedWeapon!.PullForce, 4);
    }

    [Fact]
    public void Press_drag_release_through_the_mouse_fires_with_the_pull_and_the_pose_follows_in_the_same_frame()
    {
        using var fx = new AimingFixture();
        var shooter = fx.Shooter<ShooterAimPlayer>(new Vector3(-4f, 0f, 0f));
        var bow = shooter.RangedWeapon!;
        var (starts, ends) = (0, 0);
        ShooterAimPlayer.OnStartDrag += () => starts++;
        ShooterAimPlayer.OnEndDrag += () => ends++;
        fx.Frame();

        // The press lands well away from the shooter, because the pull is measured from the press
        // point: x going from 2 to -1 is 3 units, and 3 / 6 = 0.5.
        fx.Input.Press(fx.Screen(new Vector3(2f, 1f, 0f)));
        fx.Frame();
        fx.Input.Move(fx.Screen(new Vector3(-1f, 1f, 0f)));
        fx.Frame();
        Assert.True(shooter.IsAiming);
        Assert.Equal(0.5f, Param(shooter, "Pull"), 3);
        Assert.Equal(0.5f, bow.PullForce, 3);

        fx.Input.Move(fx.Screen(new Vector3(-1.6f, 1f, 0f)));
        fx.Frame();
        Assert.Equal(0.6f, Param(shooter, "Pull"), 3);

        // The frame that sees the release fires with the last pull, 3.6 / 6 = 0.6, and also ends
        // the aiming state.
        fx.Input.Release();
        fx.Frame();
        Assert.Equal(1, bow.ShotsFired);
        Assert.Equal(0.6f, bow.LastFireCoefficient, 3);
        Assert.False(shooter.IsAiming);
        Assert.Equal((1, 1), (starts, ends));
    }

    /// <summary>
    /// Both events are raised although the finger stays put. The pull stays under the threshold, so
    /// letting go makes no shot.
    /// </summary>
    [Fact]
    public void A_tap_without_movement_starts_and_ends_a_drag_but_fires_nothing()
    {
        using var fx = new AimingFixture();
        var shooter = fx.Shooter<ShooterAimPlayer>(Vector3.Zero);
        var (starts, ends) = (0, 0);
        ShooterAimPlayer.OnStartDrag += () => starts++;
        ShooterAimPlayer.OnEndDrag += () => ends++;
        fx.Input.Press(fx.Screen(new Vector3(1f, 1f, 0f)));
        fx.Frame();
        fx.Input.Release();
        fx.Frame();
        Assert.Equal((1, 1), (starts, ends));
        Assert.Equal(0, shooter.RangedWeapon!.ShotsFired);
    }

    /// <summary>
    /// Heights 8 and 3 start a drag and -2 does not. Bounds centred on the origin could not give
    /// this, since -2 is nearer to 0 than 8 is, so they have to move with the view.
    /// </summary>
    [Theory]
    [InlineData(8f, true)]
    [InlineData(-2f, false)]
    [InlineData(3f, true)]
    public void Drags_start_only_inside_a_view_lifted_above_the_origin(float pressY, bool starts)
    {
        using var fx = new AimingFixture(new Vector3(0f, 4f, -10f));
        var shooter = fx.Shooter<ShooterAimPlayer>(new Vector3(-4f, 0f, 0f));
        var driver = shooter.GetComponent<ShooterAimPlayer>()!;
        fx.Input.Press(fx.Screen(new Vector3(0f, pressY, 0f)));
        fx.Frame();
        Assert.Equal(starts, driver.IsDragging);
    }

    [Fact]
    public void A_non_archer_pulls_its_weapon_fully_while_the_pose_follows_the_finger()
    {
        using var fx = new AimingFixture();
        var shooter = fx.Shooter<ShooterAimPlayer>(Vector3.Zero, CharacterKind.Throwr);
        var driver = shooter.GetComponent<ShooterAimPlayer>()!;
        driver.StartDrag(Vector3.Zero);
        driver.ContinueDrag(new Vector3(-2f, 0f, 0f));
        // Two units back give the pose 2 / 6, but the weapon already has its full force of 1, so
        // the two values can't be read from one another for this kind.
        Assert.Equal(1f, shooter.RangedWeapon!.PullForce);
        Assert.Equal(2f / 6f, Param(shooter, "Pull"), 4);

        // Straight after StopDrag, before any frame has run, no shot is counted and AllowAiming is
        // already off.
        driver.StopDrag(Vector3.Zero);
        Assert.Equal(0, shooter.RangedWeapon.ShotsFired);
        Assert.False(shooter.AllowAiming);
    }

    [Fact]
    public void A_lift_unseen_while_paused_releases_on_the_first_frame_without_touches()
    {
        using var fx = new AimingFixture();
        var shooter = fx.Shooter<ShooterAimPlayer>(new Vector3(-4f, 0f, 0f));
        fx.Input.Press(fx.Screen(Vector3.Zero));
        fx.Frame();
        fx.Input.Move(fx.Screen(new Vector3(-3f, 0f, 0f)));
        fx.Frame();
        // The finger lifts in a frame with time scale 0, which must not fire. When time runs again
        // the release is past, so the driver has to take the missing finger as the end of the
        // drag. The second frame shows that the shot isn't repeated.
        Time.TimeScale = 0f;
        fx.Input.Release();
        fx.Frame();
        Assert.Equal(0, shooter.RangedWeapon!.ShotsFired);
        Time.TimeScale = 1f;
        fx.Frame();
        fx.Frame();
        Assert.Equal(1, shooter.RangedWeapon.ShotsFired);
    }

    [Fact]
    public void The_aiming_layers_follow_the_aim()
    {
        using var fx = new AimingFixture();
        var shooter = fx.Shooter<ShooterAimPlayer>(Vector3.Zero);
        var driver = shooter.GetComponent<ShooterAimPlayer>()!;
        var animator = shooter.GetComponent<Animator>()!;
        driver.StartDrag(Vector3.Zero);
        driver.ContinueDrag(new Vector3(-3f, 0f, 0f));
        // The layer weights change inside the drag calls themselves, as no frame runs in this
        // test.
        Assert.Equal(1f, animator.GetLayerWeight(driver.Animator_AimLayer));
        driver.StopDrag(Vector3.Zero);
        Assert.Equal(0f, animator.GetLayerWeight(driver.Animator_PullLayer));
    }

    [Fact]
    public void Two_players_own_the_fingers_on_their_own_halves_and_one_player_takes_the_last_finger()
    {
        using var fx = new AimingFixture();
        var left = fx.Shooter<ShooterAimPlayer>(new Vector3(-4f, 0f, 0f)).GetComponent<ShooterAimPlayer>()!;
        var right = fx.Shooter<ShooterAimPlayer>(new Vector3(4f, 0f, 0f), facingLeft: true).GetComponent<ShooterAimPlayer>()!;
        Varnhold.Core.Scenes.ScenesLoader.IsHotseat = true;
        Engine.Input.GameInput.MultiTouchEnabled = true;
        // Finger 0 lands on the right half and finger 1 on the left, the reverse of the order in
        // which the players were made, so pairing them by index would fail.
        fx.Input.Press(fx.Screen(new Vector3(2f, 0f, 0f)), 0);
        fx.Input.Press(fx.Screen(new Vector3(-2f, 0f, 0f)), 1);
        fx.Frame();
        Assert.Equal((1, 0), (left.FingerID, right.FingerID));

        Varnhold.Core.Scenes.ScenesLoader.IsHotseat = false;
        fx.Input.Release(0);
        fx.Input.Release(1);
        fx.Frame();
        fx.Frame();
        // Both fingers are now on the left half, so the side can't decide between them, and the
        // player has to end up with finger 1.
        fx.Input.Press(fx.Screen(new Vector3(-2f, 0f, 0f)), 0);
        fx.Input.Press(fx.Screen(new Vector3(-1f, 0f, 0f)), 1);
        fx.Frame();
        Assert.Equal(1, left.FingerID);
    }

    [Fact]
    public void With_the_line_aim_each_drag_replaces_the_line_whose_end_follows_the_finger_even_below_the_threshold()
    {
        using var fx = new AimingFixture();
        Varnhold.Content.Templates.TemplateTables.Author(
            new Engine.Scenes.SceneObject("TemplatesManager").AddComponent<Varnhold.Core.Templates.TemplatesManager>()).InitManager();
        Varnhold.Core.Settings.AimType = Varnhold.Core.Settings.AimTypes.Line;
        var shooter = fx.Shooter<ShooterAimPlayer>(Vector3.Zero);
        var driver = shooter.GetComponent<ShooterAimPlayer>()!;

        driver.StartDrag(new Vector3(1f, 1f, 0f));
        var first = driver.Line!;
        // A move of 0.2 units is under the 0.5 threshold, so the shooter doesn't aim, yet the end
        // of the line still moves.
        driver.ContinueDrag(new Vector3(0.8f, 1f, 0f));
        Assert.False(shooter.IsAiming);
        Assert.Equal(new Vector3(0.8f, 1f, 0f), first.EndPoint!.Position);

        driver.StartDrag(new Vector3(2f, 1f, 0f));
        Assert.NotSame(first, driver.Line);
        // The driver points to its new line at once, while the old one is checked for destruction
        // after a frame.
        fx.Frame();
        Assert.False(Engine.Scenes.Liveness.IsAlive(first));
        driver.StopDrag(Vector3.Zero);
        Assert.Null(driver.Line);
    }
}
