/*
 * Tests the platform under a character: its health bar, its hide and show animation, and the
 * charge bar of a shooter. Values are changed on the spawned character through its hit points,
 * coefficient or events, and the result is read from the scale of a fill or the active state of an
 * object. Changes of hit points and charge show at once, while timed hiding and showing need
 * steps.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Platforms;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Layout;

namespace Varnhold.Game.Tests.Characters;

public class PlatformTests
{
    /// <summary>
    /// Reads the bar as the X scale of its fill, where 0 is empty and 1 is full.
    /// </summary>
    private static float Bar(Character c) =>
        c.GetComponentInChildren<SpriteSlider>(true)!.Fill!.LocalScale.X;

    [Fact]
    public void The_health_bar_follows_hit_points()
    {
        using var fx = new CharacterFixture();
        var c = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Archer));
        fx.Step(0.02f);
        Assert.Equal(1f, Bar(c));
        c.HP.Damage(50f);
        Assert.Equal(0.5f, Bar(c));
        // Half a hit point of 100 is left, a ratio of 0.005, yet the bar must read exactly 0.
        // Restoring 100 on top of that stops at a full bar.
        c.HP.Damage(49.5f);
        Assert.Equal(0f, Bar(c));
        c.HP.Restore(100f);
        Assert.Equal(1f, Bar(c));
    }

    [Fact]
    public void A_platform_without_character_loses_its_bar()
    {
        using var fx = new CharacterFixture();
        var template = SceneObject.CreateTemplate("Platform");
        template.AddComponent<CharacterPlatformHealth>();
        new SceneObject("Bar", template.Transform).AddComponent<SpriteSlider>();
        var platform = SceneObject.Instantiate(template);
        // The bar object is removed, not just hidden, so the platform ends up with no children.
        fx.Step(0.04f);
        Assert.Equal(0, platform.Transform.ChildCount);
    }

    [Fact]
    public void Hide_leaves_a_sliver_and_show_grows_back_to_the_recorded_scale()
    {
        using var fx = new CharacterFixture();
        var c = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Archer));
        var platform = c.Platform!;
        // A duration of zero takes effect inside the call, without a step.
        platform.Hide(0f);
        Assert.False(platform.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0.001f, 1f, 0f), platform.Transform.LocalScale);

        platform.Show(0.5f);
        Assert.True(platform.SceneObject.ActiveSelf);
        // Hide left the X scale at 0.001, so growing back to one shows that Show aims for the
        // recorded scale and not the current one.
        fx.Step(0.6f);
        Assert.Equal(Vector3.One, platform.Transform.LocalScale);

        platform.Hide(0.2f);
        fx.Step(0.3f);
        Assert.False(platform.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Charge_platform_fills_its_bar_and_switches_particles_while_charging_faster()
    {
        using var fx = new CharacterFixture();
        var root = SceneObject.CreateTemplate("Shooter");
        var shooter = root.AddComponent<CharacterShooter>();
        shooter.Kind = CharacterKind.Archer;
        root.AddComponent<CharacterEvents>();
        var platformObject = new SceneObject("Platform", root.Transform);
        var platform = platformObject.AddComponent<CharacterPlatformCharge>();
        platform.ChargeSlider = new SceneObject("Bar", platformObject.Transform).AddComponent<SpriteSlider>();
        platform.ChargeSlider.Fill = new SceneObject("Fill", platform.ChargeSlider.Transform).Transform;
        platform.NormalParticles = new SceneObject("Normal", platformObject.Transform).AddComponent<Engine.Rendering.ParticleSystem>();
        platform.ImprovedParticles = new SceneObject("Improved", platformObject.Transform).AddComponent<Engine.Rendering.ParticleSystem>();
        var c = (CharacterShooter)CharacterFixture.Spawn(root);
        // The asserts read the spawned copy's component; the variable platform above still belongs
        // to the template.
        var p = c.GetComponentInChildren<CharacterPlatformCharge>()!;
        fx.Step(0.02f);

        // The coefficient is set before the charge event, and the asserts follow the event
        // directly: 1.5 turns on the improved particles and 1 the normal ones, while the bar takes
        // the event's value.
        c.ChargeCoefficient = 1.5f;
        c.Events!.EventWeaponChargeInvoke(0.3f);
        Assert.Equal(0.3f, p.ChargeSlider!.Fill!.LocalScale.X);
        Assert.True(p.ImprovedParticles!.SceneObject.ActiveSelf);
        Assert.False(p.NormalParticles!.SceneObject.ActiveSelf);

        c.ChargeCoefficient = 1f;
        c.Events.EventWeaponChargeInvoke(0.5f);
        Assert.False(p.ImprovedParticles.SceneObject.ActiveSelf);
        Assert.True(p.NormalParticles.SceneObject.ActiveSelf);
    }
}
