/*
 * Kills a wizard while its tower is animating and watches its body parts for three seconds of
 * simulated time. The case runs with the tower as built and with its X scale negated, because
 * mirroring changes the transforms the ragdoll starts from. Each frame checks that the parts are
 * finite, near the body and not spinning wildly.
 */
using System.Numerics;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Characters;

/// <summary>A wizard that dies on its tower, mid-animation, falls as one ragdoll.</summary>
public class MirroredRagdollTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tower_wizard_killed_mid_animation_falls_as_one_finite_ragdoll(bool mirrored)
    {
        using var fx = new CharacterFixture();
        var tower = SceneObject.Instantiate(WizardsTowerTemplates.Tower(), Vector3.Zero, Quaternion.Identity);
        tower.Transform.LocalScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
        // Three seconds of play put the wizard in the middle of its animation before the kill.
        fx.Step(3f);
        var wizard = tower.GetComponent<WizardsTower>()!.Wizards[0];
        var registry = wizard.StickmanBodyparts!;

        registry.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = 5000f, ReactOnDamage = false });
        Assert.True(wizard.IsDead);

        for (var frame = 0; frame < 150; frame++)
        {
            fx.Step(0.02f);
            // Read anew each frame because the body falls too; distance is measured against it,
            // not against a fixed point.
            var centre = registry.GetBodypart(BodypartType.Body)!.Transform.Position;
            foreach (var part in registry.AllBodyparts)
            {
                var p = part.Transform.Position;
                // Checked first, since a NaN would also fail the distance test and be reported
                // wrongly as a part that flew off.
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), part.Name + " went non-finite at frame " + frame);
                Assert.True(Vector3.Distance(p, centre) < 3f, part.Name + " flew off at frame " + frame);
                // A torn ragdoll spins its limbs at the engine's cap (thousands of degrees a second).
                Assert.True(MathF.Abs(part.GetComponent<Body2D>()!.AngularVelocity) < 2000f, part.Name + " spins at frame " + frame);
            }
        }
    }
}
