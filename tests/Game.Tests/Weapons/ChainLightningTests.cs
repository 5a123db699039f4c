/*
 * Tests how chain lightning picks its targets and when it strikes them. The first test fires a
 * real bolt along a row of figures and records the step at which each one loses health. The second
 * sets off a chain directly, among figures placed so that the view and the material decide who is
 * struck.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Game.Tests.Weapons;

public class ChainLightningTests
{
    private static Character Sturdy(ProjectileFixture fx, float x)
    {
        var c = fx.Figure(x);
        // Large enough that no strike kills. The base is raised before the refill, or Struck would
        // see missing health from the start.
        c.HP.Base = 10000f;
        c.HP.RestoreToFull();
        return c;
    }

    private static bool Struck(Character c) => c.HP.Value < c.HP.Full;

    // A hit on A; B and C stand 2 and 4 units beyond it, the search reaches 3: B a quarter second later, then C from B.
    [Fact]
    public void A_hit_jumps_to_the_nearest_target_then_on_from_there_each_struck_once()
    {
        using var fx = new ProjectileFixture();
        var a = Sturdy(fx, 3f);
        var b = Sturdy(fx, 5f);
        var c = Sturdy(fx, 7f);
        var template = LightningTemplates.ChainBolt();
        // With a reach of 3, C at x = 7 is out of range from A at 3, so only the jump from B at 5
        // can get to it.
        template.GetComponent<ChainLightningHolder>()!.ChainLightning!.ExplosionRadius = 3f;
        var bolt = fx.Spawn(template, 0f, 1f);
        bolt.Damage = 10f;
        ProjectileFixture.NoGravity(bolt);
        bolt.Launch(new Vector3(60f, 0f, 0f), true);
        // -1 means not struck yet; each variable then keeps the first step at which its figure had
        // lost health.
        var hitA = -1;
        var hitB = -1;
        var hitC = -1;
        float aAfterHit = 0f;
        for (var step = 0; step < 60; step++)
        {
            fx.Step();
            if (hitA < 0 && Struck(a))
            {
                hitA = step;
                aAfterHit = a.HP.Value;
            }
            hitB = hitB < 0 && Struck(b) ? step : hitB;
            hitC = hitC < 0 && Struck(c) ? step : hitC;
        }
        Assert.True(hitA >= 0, "the shot never hit A");
        Assert.InRange(hitB - hitA, 11, 14);
        Assert.InRange(hitC - hitB, 11, 14);
        // Compared with the health noted right after the hit, so a chain that jumped back to A
        // would fail here.
        Assert.Equal(aAfterHit, a.HP.Value);
        // Two jumps of full damage: one strike each.
        Assert.Equal(b.HP.Full - b.HP.Value, c.HP.Full - c.HP.Value, 1);
    }

    [Fact]
    public void A_jump_passes_over_the_nearest_target_outside_the_view_for_a_farther_one_inside()
    {
        using var fx = new ProjectileFixture();
        // The view ends just right of the origin figure.
        var camera = new SceneObject("Camera") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        // Half the view's width is 5 × aspect, so its right edge falls at x = 1.2: the figure at
        // 1.6 is outside, the one at -2.2 inside.
        camera.Transform.Position = new Vector3(1.2f - (5f * camera.Aspect), 2.5f, -10f);
        var origin = Sturdy(fx, 0f);
        var outside = Sturdy(fx, 1.6f);
        var inside = Sturdy(fx, -2.2f);
        // Nearer than any other candidate and in view, so only its material can keep it from being
        // chosen.
        var wood = Sturdy(fx, -0.9f);
        foreach (var m in wood.GetComponentsInChildren<Varnhold.Characters.Materials.ColliderMaterial>())
        {
            m.Type = ColliderMaterialType.Wood;
        }
        fx.Step();
        var chain = SceneObject.Instantiate(LightningTemplates.Chain(), new Vector3(0f, 1f, 0f), Quaternion.Identity);
        chain.SceneObject.Tag = "Player";
        // With a single jump, a wrong choice uses it up and leaves the right target unharmed.
        chain.JumpCount = 1;
        // The origin is handed over in the list of objects already hit, and the last assertion
        // expects it to be spared.
        chain.Explode(10f, fx.Archer, origin.Transform, new Vector3(0f, 1f, 0f), [origin.SceneObject]);
        fx.Step(20);
        Assert.False(Struck(outside), "a target out of view was struck");
        Assert.False(Struck(wood), "wood does not draw lightning");
        Assert.True(Struck(inside), "the nearest target in view was not struck");
        Assert.False(Struck(origin));
    }
}
