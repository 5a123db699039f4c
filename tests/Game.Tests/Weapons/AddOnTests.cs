/*
 * Exercises the components that extend a projectile, such as skill triggers, debuffs, scalers,
 * drops and spirals, along with lightning bolts, edge destroyers and special fireballs. Most tests
 * set up a template, spawn a copy through ProjectileFixture, launch it and step the engine before
 * checking the outcome. Template settings have to be made before the spawn, since the copy is what
 * flies. Gravity is switched off where a test needs a straight or resting shot.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class AddOnTests
{
    private sealed class CountingSkill : Skill
    {
        /// <summary>
        /// Static, so casts are counted whichever instance of the skill is invoked. The value
        /// outlives a test case, which is why each case sets it to zero first.
        /// </summary>
        public static int Casts;

        public override void InvokeSkill() => Casts++;
    }

    [Theory]
    [InlineData(ProjectileSkill.ActivationTypeInfo.OnDamage, 1)]
    [InlineData(ProjectileSkill.ActivationTypeInfo.None, 0)]
    [InlineData((ProjectileSkill.ActivationTypeInfo)3, 0)]
    public void A_skill_trigger_casts_once_at_the_first_character_its_shot_damages(ProjectileSkill.ActivationTypeInfo type, int casts)
    {
        using var fx = new ProjectileFixture();
        CountingSkill.Casts = 0;
        var a = fx.Figure(4f);
        var b = fx.Figure(6f);
        foreach (var c in new[] { a, b })
        {
            // With 1000 health against 5 damage neither figure dies, so the spear really damages
            // two characters and a second cast would show up in the count.
            c.HP.Base = 1000f;
            c.HP.RestoreToFull();
        }
        var skillTemplate = SceneObject.CreateTemplate("Skill").AddComponent<CountingSkill>();
        // A spear passes through the first to the second.
        var template = ThrownTemplates.Spear();
        // Added to the template, not to the spear, so the trigger has to survive the spawn to have
        // any effect.
        var trigger = template.SceneObject.AddComponent<ProjectileSkill>();
        trigger.Skill = skillTemplate;
        trigger.ActivationType = type;
        var spear = fx.Spawn(template, 0f, 1f);
        spear.Damage = 5f;
        ProjectileFixture.NoGravity(spear);
        spear.Launch(new Vector3(80f, 0f, 0f), true);
        fx.Step(30);
        Assert.Equal(casts, CountingSkill.Casts);
    }

    [Fact]
    public void An_edge_destroyer_aligned_to_the_view_sits_just_beyond_it_and_a_shot_leaving_counts_as_a_miss()
    {
        using var fx = new ProjectileFixture();
        var camera = new SceneObject("Camera") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var edge = new SceneObject("Edges");
        var right = edge.AddComponent<BoxCollider2D>();
        right.Size = new Vector2(4f, 20f);
        right.Offset = new Vector2(1f, 0f);
        right.IsTrigger = true;
        edge.AddComponent<ObjectTriggerDestroyer>().AlignToCamera = true;
        var misses = 0;
        // Misses are counted on the archer's events, so the arrow must report back to its owner
        // when the edge removes it.
        fx.Archer.Events!.OnMiss += _ => misses++;
        fx.Step();
        // The collider began with an offset of 1, and the step has to replace that with a place
        // derived from the camera. The edge object stays at the origin, so its offset can be
        // compared with a world position.
        Assert.Equal(CameraController.GetCameraBounds().Right + 7f, right.Offset.X, 2);
        var arrow = fx.Spawn(ProjectileTemplates.Arrow(), 0f, 0f);
        // Without gravity the arrow stays level and leaves through the right-hand collider instead
        // of dropping below it.
        ProjectileFixture.NoGravity(arrow);
        arrow.Launch(new Vector3(80f, 0f, 0f), true);
        fx.Step(60);
        Assert.False(arrow.IsAlive(), "the shot that left the field is still there");
        Assert.Equal(1, misses);
    }

    [Fact]
    public void A_bolt_whose_target_jumps_far_away_ends_on_the_next_frame_and_says_so_once()
    {
        using var fx = new ProjectileFixture();
        var from = new SceneObject("From");
        var to = new SceneObject("To");
        to.Transform.Position = new Vector3(5f, 0f, 0f);
        var bolt = SceneObject.Instantiate(LightningTemplates.Bolt("B", Color.White, Color.White, 0.1f, 0f));
        var ends = 0;
        bolt.OnEnd += () => ends++;
        bolt.Init(from.Transform, to.Transform);
        fx.Step(5);
        Assert.True(bolt.IsAlive(), "a bolt without a life time ended by itself");
        // Stretches the gap between the ends from 5 to 100 units more, while the earlier five
        // steps showed that the bolt lasts at a normal length.
        to.Transform.Position = new Vector3(105f, 0f, 0f);
        // The second step gives a repeated OnEnd the chance to show up, which the count of one
        // then rules out.
        fx.Step(2);
        Assert.False(bolt.IsAlive());
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_multi_life_fireball_survives_two_hits_and_ends_on_the_third()
    {
        using var fx = new ProjectileFixture();
        var enemy = fx.Figure(30f);
        var f = fx.Spawn(BlastTemplates.MultilifeFireball(), 0f, 1f, enemy);
        ProjectileFixture.NoGravity(f);
        // A zero launch vector and no gravity keep the fireball in place, far from the enemy at
        // 30, so that only the direct hits below can use up its lives.
        f.Launch(Vector3.Zero, true);
        fx.Step();
        var hit = new DamageInfo { Damage = 1f, Position = f.Transform.Position };
        Assert.True(f.TakeDamage(hit));
        Assert.True(f.TakeDamage(hit));
        // A step between the hits lets any destruction that is put off to the frame's end take
        // place, so the check that follows is not made too early.
        fx.Step();
        Assert.True(f.IsAlive());
        // The hit that ends the fireball is still accepted and returns true like the two before
        // it.
        Assert.True(f.TakeDamage(hit));
        fx.Step();
        Assert.False(f.IsAlive());
    }

    // Ten units to the right of a target standing still: the fireball flies along its arc in about the same time at any rate.
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void A_homing_fireball_takes_the_same_time_at_any_frame_rate(float frame)
    {
        using var fx = new ProjectileFixture();
        var target = fx.Figure(12f);
        target.HP.Base = 1000f;
        target.HP.RestoreToFull();
        target.Transform.Find("Head")!.SceneObject.AddComponent<CriticalPointMarker>();
        var f = fx.Spawn((HomingFireBall)FlightTemplates.HomingFireball(), 0f, 2f);
        f.Launch(Vector3.Zero, true);
        var t = 0f;
        // The 5 s limit makes a fireball that circles or misses fail on the assertion below
        // instead of hanging the test.
        while (f.IsAlive() && t < 5f)
        {
            fx.Host.Step(1, frame);
            // Time is summed in whole frames, so at 30 frames a second the result can be up to
            // 0.033 s late. The range below, around 12 / 60 = 0.2 s, has room for that.
            t += frame;
        }
        Assert.False(f.IsAlive(), "the fireball never arrived");
        // About 12 units at 60 a second along a gentle arc.
        Assert.InRange(t, 0.15f, 0.45f);
    }

    [Fact]
    public void A_scaler_grows_a_shot_in_hand_then_to_its_full_size_after_the_launch()
    {
        using var fx = new ProjectileFixture();
        var arrow = fx.Spawn(ProjectileTemplates.Arrow(), 0f, 0f);
        var scaler = arrow.SceneObject.AddComponent<ProjectileScaler>();
        scaler.SetScaleInHand(0.4f, 2f);
        fx.Step();
        // Growth in hand starts from almost nothing, not from the 0.4 it is heading for.
        Assert.True(arrow.Transform.LocalScale.X < 0.05f);
        fx.Step(100);
        Assert.Equal(0.4f, arrow.Transform.LocalScale.X, 2);
        // The launch scale is set while the arrow is still in hand, as the launch is what starts
        // the second growth.
        scaler.SetScaleOnLaunch(1f, 1f);
        ProjectileFixture.NoGravity(arrow);
        arrow.Launch(new Vector3(1f, 0f, 0f), true);
        fx.Step(55);
        Assert.Equal(1f, arrow.Transform.LocalScale.X, 2);
        // The scaler has to remove itself when its work is done, while the arrow lives on.
        Assert.Null(arrow.GetComponent<ProjectileScaler>());
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_debuff_carrier_offers_each_of_its_buffs_with_the_shots_owner_and_damage_unless_the_target_is_immune(bool immune, int buffs)
    {
        using var fx = new ProjectileFixture();
        var target = fx.Figure(0f);
        target.IsImmune = immune;
        var template = ProjectileTemplates.Arrow();
        var carrier = template.SceneObject.AddComponent<ProjectileDebuff>();
        carrier.Buffs.Add(new BuffSO { Type = BuffType.DamageOverTime, Duration = 5f });
        carrier.Buffs.Add(new BuffSO { Type = BuffType.DamageTaken, Duration = 5f, Amount = 0.2f });
        var arrow = fx.Spawn(template, -3f, 1f);
        arrow.Damage = 6f;
        fx.Step();
        // The damage event is raised by hand, so no collision is needed. The DamageInfo passed in
        // is empty, which means the 6 damage and the owner found on the buffs must come from the
        // arrow.
        arrow.OnDamagedCharacterInvoke(target.SceneObject, target, new DamageInfo());
        var applied = new List<Buff>(target.Buffs!.AppliedBuffs);
        Assert.Equal(buffs, applied.Count);
        // Passes on an empty list, so for the immune target the count above is the real check.
        Assert.All(applied, b =>
        {
            Assert.Equal(6f, b.DamageInfo.Damage);
            Assert.Equal(fx.Archer, b.DamageInfo.Owner);
        });
    }

    [Fact]
    public void Drops_on_the_way_land_on_a_grid_from_the_owner_along_the_ground()
    {
        using var fx = new ProjectileFixture();
        fx.Archer.Transform.Position = new Vector3(0f, 0f, 0f);
        var template = FlightTemplates.DroppingOrb();
        var drops = template.GetComponent<ProjectileSpawnOnDistance>()!;
        drops.SpawnDistance = 3f;
        var orb = fx.Spawn(template, 0f, 0f);
        ProjectileFixture.NoGravity(orb);
        orb.Launch(new Vector3(40f, 0f, 0f), true);
        fx.Step(60);
        // An orb that is already gone gives an empty list, so the test fails with the message
        // about the number of drops rather than on a missing component.
        var targets = orb.IsAlive() ? orb.GetComponent<ProjectileSpawnOnDistance>()!.Targets : [];
        Assert.True(targets.Count >= 3, $"only {targets.Count} drops");
        for (var i = 0; i < targets.Count; i++)
        {
            // With a distance of 3 the drops are expected at 3, 6, 9 and so on, each moved by the
            // same offset. They are measured from the archer, who stands at x = 0.
            Assert.Equal((3f * (i + 1)) + ProjectileSpawnOnDistance.SPAWN_X_OFFSET, targets[i].X, 2);
            Assert.Equal(ProjectileSpawnOnDistance.TARGET_Y, targets[i].Y);
        }
    }

    [Fact]
    public void Spiral_shots_come_back_to_the_end_point_and_burst_there()
    {
        using var fx = new ProjectileFixture();
        var template = FlightTemplates.SpiralBomb();
        var spiral = template.GetComponent<ProjectileSpiral>()!;
        spiral.SpiralRadius = 2f;
        spiral.ProjectileSpeed = 20f;
        var bomb = fx.Spawn(template, 0f, 5f);
        ProjectileFixture.NoGravity(bomb);
        bomb.Launch(new Vector3(1f, 0f, 0f), true);
        fx.Step(3);
        // Noted before the bomb is destroyed, because this is the point the sparks must return to.
        var end = bomb.Transform.Position;
        var bursts = new List<Vector3>();
        bomb.DestroyProjectile(false, false);
        fx.Step();
        var shots = SceneManager.FindAllOfType<FireballController>().FindAll(p => p.SceneObject.Name.StartsWith("SpiralSpark", StringComparison.Ordinal));
        Assert.Equal(3, shots.Count);
        // The sparks exist only after the step that follows the bomb's end, so this is the
        // earliest point to listen for their bursts.
        foreach (var s in shots)
        {
            s.OnCollide += (_, at) => bursts.Add(new Vector3(at, 0f));
        }
        var far = 0f;
        for (var i = 0; i < 200 && bursts.Count < 3; i++)
        {
            fx.Step();
            foreach (var s in shots)
            {
                // Keeps the greatest distance any living spark reached; a spark that has burst no
                // longer counts, but its earlier maximum stays.
                far = s.IsAlive() ? MathF.Max(far, Vector3.Distance(s.Transform.Position, end)) : far;
            }
        }
        Assert.Equal(3, bursts.Count);
        // The radius is 2. Distances are sampled once a step, so the true peak can fall between
        // samples and the lower bound is loose.
        Assert.InRange(far, 1.5f, 2.1f);
        Assert.All(bursts, b => Assert.Equal(0f, Vector2.Distance(new Vector2(b.X, b.Y), new Vector2(end.X, end.Y)), 1));
    }
}
