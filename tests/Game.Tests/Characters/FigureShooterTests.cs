/*
 * Checks how a shooter turns a released aim into a shot. An archer shoots inside Release with the
 * strength of its pull, while another kind waits for an event in its fire clip and shoots at full
 * force. Each test builds a shooter with the Archer helper, aims and releases, then reads the
 * ranged weapon's shot count and last coefficient and whether aiming is allowed again. For the
 * clip-driven kind the scene has to be stepped between release and result.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Characters;

public class FigureShooterTests
{
    private static CharacterShooter Archer(CharacterFixture fx, CharacterKind kind = CharacterKind.Archer)
    {
        var template = FighterTemplates.EnemyArcher();
        // The kind is set on the template before it is instantiated, so the spawned shooter has it
        // from the start.
        template.GetComponent<CharacterShooter>()!.Kind = kind;
        var archer = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<CharacterShooter>()!;
        fx.Step(0.04f);
        return archer;
    }

    [Theory]
    [InlineData(0.1f, 0.2f)]
    [InlineData(0.65f, 0.65f)]
    [InlineData(1.4f, 1f)]
    public void An_archer_shoots_at_release_with_its_pull_clamped_and_may_aim_again_at_once(float pull, float coefficient)
    {
        using var fx = new CharacterFixture();
        var archer = Archer(fx);
        var order = new List<string>();
        archer.Events!.OnPreAttack += _ => order.Add("PreAttack");
        archer.Events.OnAiming += (_, aiming) => order.Add("Aiming " + aiming);
        archer.Events.OnPostAttack += _ => order.Add("PostAttack");
        archer.StartAiming();
        // Clearing here drops what StartAiming raised, leaving only the events of the release.
        order.Clear();

        archer.Release(pull);

        // The pull is held between 0.2 and 1: 0.1 is raised to 0.2, 1.4 is cut to 1, and 0.65
        // passes unchanged.
        Assert.Equal(coefficient, archer.RangedWeapon!.LastFireCoefficient, 5);
        Assert.Equal(1, archer.RangedWeapon.ShotsFired);
        Assert.Equal(["PreAttack", "Aiming False", "PostAttack"], order);
        Assert.True(archer.AllowAiming);
    }

    [Fact]
    public void A_frozen_archer_keeps_aiming_and_does_not_shoot()
    {
        using var fx = new CharacterFixture();
        var archer = Archer(fx);
        archer.StartAiming();
        // Freezing in mid-aim makes Release do nothing: the aim is kept and the shot is not spent.
        archer.IsFrozen = true;
        archer.Release(1f);
        Assert.True(archer.IsAiming);
        Assert.Equal(0, archer.RangedWeapon!.ShotsFired);
    }

    [Fact]
    public void Other_kinds_fire_from_their_clip_at_full_force_and_get_their_aim_back_even_when_the_clip_never_fires()
    {
        using var fx = new CharacterFixture();
        var thrower = Archer(fx, CharacterKind.Throwr);
        thrower.StartAiming();
        thrower.Release(0.3f);
        Assert.False(thrower.AllowAiming);
        fx.Step(0.5f);
        // The fire clip's event shot at full force; aiming comes back half a second after the shot.
        Assert.Equal(1, thrower.RangedWeapon!.ShotsFired);
        Assert.Equal(1f, thrower.RangedWeapon.LastFireCoefficient);
        // This makes 0.8 seconds since the release. With the half-second wait after the shot, the
        // clip's event must have come within the first 0.3 seconds.
        fx.Step(0.3f);
        Assert.True(thrower.AllowAiming);

        // A clip without the fire event: nothing is shot, and aiming is given back after the time-out.
        thrower.Animator!.Enabled = false;
        thrower.StartAiming();
        thrower.Release(1f);
        // The two steps stop 0.1 seconds before and 0.1 seconds after the time-out, which pins the
        // moment between them.
        fx.Step(CharacterShooter.FIRE_EVENT_TIMEOUT - 0.1f);
        Assert.False(thrower.AllowAiming);
        fx.Step(0.2f);
        Assert.True(thrower.AllowAiming);
        Assert.Equal(1, thrower.RangedWeapon.ShotsFired);
    }

    [Theory]
    [InlineData(3f, 2f, 0.5f, 1f, 2f)]
    [InlineData(-1f, 2f, 0.5f, 0f, 2f)]
    [InlineData(1f, -5f, 0f, 1f, -5f)]
    public void Shoot_delays_are_sanitised(float min, float max, float start, float expectedMin, float expectedMax)
    {
        using var fx = new CharacterFixture();
        var archer = Archer(fx);
        // Only the minimum is changed in these rows. A minimum of 3 over a maximum of 2 becomes 1,
        // and -1 becomes 0, but 1 stays as it is beside a maximum of -5. The maximum and the start
        // delay come back as given.
        archer.SetShootDelays(min, max, start);
        Assert.Equal((expectedMin, expectedMax, start), (archer.MinShootDelay, archer.MaxShootDelay, archer.StartShootDelay));
    }
}
