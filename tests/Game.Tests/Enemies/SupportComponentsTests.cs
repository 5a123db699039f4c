/*
 * Checks two helper components on hand-built templates: JellyMaker, which ties a root body to its
 * lobes with springs, and NecromancerAdditionalLogics, which reacts to a skill and to death. Blob
 * and AssertOneSpringPerTarget belong together, since the numbers one sets up are those the other
 * expects. The necromancer test adds the wand body, eyes and helmet to an archer template before
 * sending it, then raises the events on the live copy and reads the results.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Enemies;

public class SupportComponentsTests
{
    private static SceneObject Blob()
    {
        var root = SceneObject.CreateTemplate("Blob");
        root.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        // This disabled spring is the pattern: its frequency 3 and damping 0.4 are expected on the
        // springs that SetupSpring builds. It stays on the root, so it counts as one spring more
        // than there are targets.
        root.AddComponent(new SpringJoint2D { Frequency = 3f, DampingRatio = 0.4f }).Enabled = false;
        var maker = root.AddComponent<JellyMaker>();
        for (var i = 0; i < 2; i++)
        {
            var lobe = new SceneObject("Lobe" + i, root.Transform);
            // The lobes stand 1 and 2 units from the root, which gives the spring lengths checked
            // as 1f + i.
            lobe.Transform.LocalPosition = new Vector3(1f + i, 0f, 0f);
            maker.Targets.Add(lobe.AddComponent(new Body2D { GravityScale = 0f }));
        }
        return root;
    }

    private static void AssertOneSpringPerTarget(JellyMaker maker)
    {
        // Springs already marked as destroyed are left out, since they may still be listed on the
        // object. For two targets this leaves three: the pattern and one per lobe.
        var springs = maker.SceneObject.GetComponents<SpringJoint2D>().FindAll(static s => !s.IsDestroyed);
        Assert.Equal(maker.Targets.Count + 1, springs.Count);
        Assert.Equal(maker.Targets.Count, maker.Joints.Count);
        for (var i = 0; i < maker.Targets.Count; i++)
        {
            var spring = maker.Joints[i];
            Assert.Same(maker.Targets[i], spring.ConnectedBody);
            Assert.Equal((3f, 0.4f), (spring.Frequency, spring.DampingRatio));
            Assert.Equal(1f + i, spring.Distance, 3);
            Assert.False(spring.AutoConfigureDistance);
        }
    }

    [Fact]
    public void Setting_up_the_springs_twice_leaves_one_spring_per_target_on_the_template_and_in_play()
    {
        using var fx = new EnemyFixture();
        var template = Blob();
        var maker = template.GetComponent<JellyMaker>()!;
        maker.SetupSpring();
        maker.SetupSpring();
        AssertOneSpringPerTarget(maker);

        // The live object is made from a template whose springs are already set up, so two more
        // setups must replace or reuse what is there rather than add to it.
        var live = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<JellyMaker>()!;
        live.SetupSpring();
        live.SetupSpring();
        fx.Step(0.04f);
        AssertOneSpringPerTarget(live);
    }

    [Fact]
    public void A_necromancer_drops_its_weapon_and_helmet_and_its_parts_vanish_soon_after_its_death_and_a_skill_lights_its_wand_eyes()
    {
        using var fx = new EnemyFixture();
        var template = FighterTemplates.EnemyArcher();
        template.AddComponent<NecromancerAdditionalLogics>();
        var weaponTemplate = template.GetComponentInChildren<Weapon>(true)!;
        // A wand that can fall: it has a body of its own.
        weaponTemplate.SceneObject.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        var eyes = new SceneObject(NecromancerAdditionalLogics.EYES_NAME, weaponTemplate.Transform);
        // With PlayOnCreate off, the eyes do not start by themselves, so their playing later on is
        // owed to the skill event.
        eyes.AddComponent<ParticleSystem>().PlayOnCreate = false;
        SceneObject.Instantiate(HelmetTemplates.IronCap(10f), template.Transform.Find(StickmanFigure.HEAD)!);
        var necromancer = EnemyFixture.Send(template, new Vector3(4f, 0f, 0f));
        fx.Step(0.1f);
        // Weapon, helmet and eyes are looked up while the necromancer still lives, because the
        // weapon leaves its hierarchy at death and a search from the root would then miss it.
        var weapon = necromancer.GetComponentInChildren<Weapon>(true)!;
        var helmet = necromancer.GetComponentInChildren<HelmetController>(true)!;
        var eyePS = weapon.SceneObject.GetComponentInChildren<ParticleSystem>(true)!;

        necromancer.Events!.EventOnSkillInvoke(null);
        Assert.True(eyePS.IsPlaying);

        necromancer.Die(new DamageInfo());
        Assert.False(weapon.Transform.IsChildOf(necromancer.Transform));
        Assert.True(helmet.IsFallen);
        // No step runs between Die and these checks, so the parts must turn static and lose their
        // colliders within the call itself. Being switched off comes later, within the 0.22
        // seconds that follow.
        var parts = necromancer.StickmanBodyparts!.AllBodyparts;
        foreach (var part in parts)
        {
            Assert.Equal(BodyType2D.Static, part.Info.RigidBody!.BodyType);
            Assert.False(part.Info.Collider!.Enabled);
        }
        fx.Step(0.22f);
        foreach (var part in parts)
        {
            Assert.False(part.SceneObject.ActiveSelf, part.SceneObject.Name + " is still there");
        }
    }
}
