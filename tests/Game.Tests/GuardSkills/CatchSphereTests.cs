/*
 * Checks on a stage how the sphere skill stops enemy projectiles, holds them and lets them go. A
 * test casts a sphere through Sphere, lets it run for 0.6 seconds, then fires across it with Shoot
 * and steps time until the static IsHeld reports a catch. From there it reads the sphere's own
 * Held entries, which keep the velocity a shot arrived with, and compares the shot after release
 * with them. The static record of held shots spans spheres and scenes, so separate tests cover two
 * spheres at once and a scene change.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.StrikeSkills;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.GuardSkills;

public class CatchSphereTests
{
    // High over the field, where nothing but the shot can stop it.
    private static readonly Vector3 Centre = new(0f, 8f, 0f);

    /// <summary>
    /// Clones the template, gives the clone its owner through Init, then launches it at the given
    /// point. Gravity is zeroed so the shot flies in a straight line, which also means that a scale
    /// of 4 seen after a release was not there at launch. WaveSkillTests fires its shots through
    /// this too.
    /// </summary>
    internal static Projectile Shoot(Character from, Projectile template, Vector3 at, Vector3 to, float speed)
    {
        var shot = SceneObject.Instantiate(template.SceneObject, at, Quaternion.Identity).GetComponent<Projectile>()!;
        shot.Init(from, null);
        shot.RB!.GravityScale = 0f;
        shot.LaunchAt(to, speed);
        return shot;
    }

    /// <summary>
    /// Casts a sphere for the caster and returns the live skill, not the template. The move comes
    /// after Invoke, on the live copy: for Centre, 12 * 0.26 = 3.12 is taken off, so the transform
    /// sits at y = 4.88 and its raised collider lies around y = 8.
    /// </summary>
    private static SkillProjectilesCatchSphere Sphere(SkillStage stage, Character caster, bool drop = false, bool reflect = false,
        Vector3? at = null)
    {
        var template = GuardSkillTemplates.Sphere("TestSphere", drop, reflect);
        // Wide enough that a fast shot, seen a few steps after it enters, still stops inside.
        template.Transform.LocalScale = new Vector3(12f, 12f, 1f);
        var cast = stage.Bind(caster, template);
        cast.Invoke();
        // The sphere's collider sits over the body; lifted, it holds the shot away from everyone.
        cast.Skill.Transform.Position = (at ?? Centre) - new Vector3(0f, 12f * 0.26f, 0f);
        return cast.Skill;
    }

    /// <summary>
    /// Pairs an arrival speed with the seconds from catch to standstill, checked to within 0.05: 5
    /// takes 0.7, 30 takes 0.4 and 80 takes 0.1.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.4f)]
    [InlineData(5f, 0.7f)]
    [InlineData(80f, 0.1f)]
    public void A_caught_shot_comes_to_rest_sooner_the_faster_it_came(float speed, float seconds)
    {
        using var stage = new SkillStage();
        var archer = stage.Send(EnemyTemplates.ARCHER, new Vector3(14f, -9f, 0f));
        Sphere(stage, stage.Hero);
        stage.Step(0.6f);
        // Starts 7 units right of the centre and aims 20 units past it to the left, so the flight
        // runs along -X through the middle of the sphere.
        var arrow = Shoot(archer, ProjectileTemplates.Arrow(), Centre + new Vector3(7f, 0f, 0f), Centre - new Vector3(20f, 0f, 0f), speed);
        Assert.True(stage.StepUntil(() => SkillProjectilesCatchSphere.IsHeld(arrow), 2f));
        // The clock starts at the catch, not at the launch, so the flight up to the sphere does
        // not count towards the stopping time.
        var caught = stage.Now;
        Assert.True(stage.StepUntil(() => arrow.RB!.Velocity.Length() < 0.001f, 2f));
        Assert.InRange(stage.Now - caught, seconds - 0.05f, seconds + 0.05f);
        // Another second shows that the shot stays at rest and that holding it has not switched
        // gravity back on.
        stage.Step(1f);
        Assert.True(arrow.RB!.Velocity.Length() < 0.001f, "the arrow drifted on");
        Assert.Equal(0f, arrow.RB.GravityScale);
    }

    /// <summary>
    /// Drop wins over reflect for an arrow, as the row with both flags shows. The fireball, rocket,
    /// dynamite and energy bolt break under the flags tried here, while a giant spear breaks
    /// without the drop flag and falls with it.
    /// </summary>
    public static TheoryData<string, bool, bool, string> Releases() => new()
    {
        // Kind of shot, drop flag, reflect flag => what happens when the sphere lets it go.
        { "arrow", false, false, "flies on" },
        { "arrow", false, true, "flies back" },
        { "arrow", true, false, "drops" },
        { "arrow", true, true, "drops" },
        { "fireball", true, false, "destroyed" },
        { "rocket", false, true, "destroyed" },
        { "dynamite", false, false, "destroyed" },
        { "energy", true, true, "destroyed" },
        { "giant spear", false, false, "destroyed" },
        { "giant spear", true, false, "drops" },
    };

    /// <summary>
    /// A name without a case of its own, "arrow" included, yields the plain arrow.
    /// </summary>
    private static Projectile Template(string kind) => kind switch
    {
        "fireball" => BlastTemplates.Fireball("TestFireball", Varnhold.Content.Art.Palette.Fire, 0.5f),
        "rocket" => ProjectileTemplates.Rocket(),
        "dynamite" => ProjectileTemplates.Dynamite(),
        "energy" => ProjectileTemplates.EnergyBolt(),
        "giant spear" => GiantSpear(),
        _ => ProjectileTemplates.Arrow(),
    };

    /// <summary>
    /// The flag goes on the template because Shoot makes the flying copy from it.
    /// </summary>
    private static SpearController GiantSpear()
    {
        var spear = ThrownTemplates.Spear();
        spear.IsGiantSpear = true;
        return spear;
    }

    [Theory]
    [MemberData(nameof(Releases))]
    public void Let_go_a_shot_drops_flies_back_flies_on_or_breaks_by_its_kind_and_the_flags(string kind, bool drop, bool reflect, string outcome)
    {
        using var stage = new SkillStage();
        var archer = stage.Send(EnemyTemplates.ARCHER, new Vector3(14f, -9f, 0f));
        var sphere = Sphere(stage, stage.Hero, drop, reflect);
        stage.Step(0.6f);
        var shot = Shoot(archer, Template(kind), Centre + new Vector3(7f, 0f, 0f), Centre - new Vector3(20f, 0f, 0f), 20f);
        Assert.True(stage.StepUntil(() => SkillProjectilesCatchSphere.IsHeld(shot), 2f));
        // Read before the release, since the shot itself is slowed to a standstill and no longer
        // tells which way it came.
        var caughtAt = sphere.Held[0].Velocity;
        // At speed 20 the stop takes less than the 0.7 seconds measured for speed 5, so after one
        // second the shot is at rest when the sphere ends.
        stage.Step(1f);
        sphere.FinishSkill();
        Assert.False(SkillProjectilesCatchSphere.IsHeld(shot));
        stage.Step(0.02f);
        switch (outcome)
        {
            case "destroyed":
                Assert.True(shot.SceneObject.IsDestroyed);
                return;
            // A dropped shot loses its collider at once, so it can no longer hit, but its object
            // stays for a while and is gone within 5.1 seconds.
            case "drops":
                Assert.False(shot.Col!.Enabled);
                Assert.Equal(4f, shot.RB!.GravityScale);
                stage.Step(5.1f);
                Assert.True(shot.SceneObject.IsDestroyed);
                return;
        }
        // Reached just by "flies on" and "flies back", as the other outcomes return above. Either
        // way the shot gets gravity back and belongs to nobody: no owner and a neutral tag.
        Assert.Equal(4f, shot.RB!.GravityScale);
        Assert.Null(shot.Owner);
        Assert.Equal("Untagged", shot.SceneObject.Tag);
        // The arrow came in along -X, so caughtAt.X is negative. "flies on" needs a negative X
        // velocity after release, and "flies back" flips the sign and needs a positive one.
        var sign = outcome == "flies back" ? -1f : 1f;
        Assert.True(MathF.Sign(shot.RB.Velocity.X) == MathF.Sign(caughtAt.X * sign), "went " + shot.RB.Velocity);
    }

    [Fact]
    public void A_shot_that_slips_out_before_it_stops_regains_its_flight()
    {
        using var stage = new SkillStage();
        var archer = stage.Send(EnemyTemplates.ARCHER, new Vector3(14f, -9f, 0f));
        var sphere = Sphere(stage, stage.Hero);
        stage.Step(0.6f);
        // Speed 5 is chosen because it takes about 0.7 seconds to stop, so the arrow is still
        // moving when the sphere leaves 0.3 seconds after the catch.
        var arrow = Shoot(archer, ProjectileTemplates.Arrow(), Centre + new Vector3(7f, 0f, 0f), Centre - new Vector3(20f, 0f, 0f), 5f);
        Assert.True(stage.StepUntil(() => SkillProjectilesCatchSphere.IsHeld(arrow), 2f));
        var before = sphere.Held[0].Velocity;
        stage.Step(0.3f);
        // Proves that braking had begun, with the speed under 3.5 of the original 5 or so;
        // otherwise the regained speed below would show nothing.
        Assert.True(arrow.RB!.Velocity.Length() < before.Length() * 0.7f);
        // The sphere leaves the arrow behind.
        sphere.Transform.Position += new Vector3(0f, 30f, 0f);
        stage.Step(0.05f);
        Assert.False(SkillProjectilesCatchSphere.IsHeld(arrow));
        stage.Step(0.5f);
        Assert.InRange(arrow.RB.Velocity.X, before.X - 0.05f, before.X + 0.05f);
    }

    [Fact]
    public void A_finishing_sphere_lets_go_only_of_its_own_catch()
    {
        using var stage = new SkillStage();
        var archer = stage.Send(EnemyTemplates.ARCHER, new Vector3(12f, -9f, 0f));
        var left = new Vector3(-10f, 8f, 0f);
        var right = new Vector3(10f, 8f, 0f);
        // The centres are 20 units apart and the spheres are scaled to 12, so neither reaches into
        // the other. The casters are on opposing sides, and each sphere is shot at by the other
        // side's character.
        var mine = Sphere(stage, stage.Hero, at: left);
        var theirs = Sphere(stage, archer, at: right);
        stage.Step(0.6f);
        var atMe = Shoot(archer, ProjectileTemplates.Arrow(), left + new Vector3(7f, 0f, 0f), left - new Vector3(20f, 0f, 0f), 20f);
        var atThem = Shoot(stage.Hero, ProjectileTemplates.Arrow(), right - new Vector3(7f, 0f, 0f), right + new Vector3(20f, 0f, 0f), 20f);
        Assert.True(stage.StepUntil(() => SkillProjectilesCatchSphere.IsHeld(atMe) && SkillProjectilesCatchSphere.IsHeld(atThem), 2f));
        Assert.Same(atMe, Assert.Single(mine.Held).Projectile);
        Assert.Same(atThem, Assert.Single(theirs.Held).Projectile);

        mine.FinishSkill();
        Assert.False(SkillProjectilesCatchSphere.IsHeld(atMe));
        Assert.True(SkillProjectilesCatchSphere.IsHeld(atThem));
        Assert.False(theirs.IsFinished);
    }

    [Fact]
    public void The_casters_next_sphere_or_shock_wave_ends_the_running_sphere()
    {
        using var stage = new SkillStage();
        var first = Sphere(stage, stage.Hero);
        stage.Step(0.6f);
        var second = Sphere(stage, stage.Hero);
        // The running sphere is finished as soon as the next cast is made, with no step between;
        // its object is checked for destruction later, after half a second.
        Assert.True(first.IsFinished);
        Assert.False(second.IsFinished);
        stage.Bind(stage.Hero, GuardSkillTemplates.ShockWave()).Invoke();
        Assert.True(second.IsFinished);
        stage.Step(0.5f);
        Assert.True(first.SceneObject.IsDestroyed && second.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Shots_held_in_an_old_scene_are_forgotten_when_a_scene_loads()
    {
        using var stage = new SkillStage();
        var archer = stage.Send(EnemyTemplates.ARCHER, new Vector3(14f, -9f, 0f));
        Sphere(stage, stage.Hero);
        stage.Step(0.6f);
        var arrow = Shoot(archer, ProjectileTemplates.Arrow(), Centre + new Vector3(7f, 0f, 0f), Centre - new Vector3(20f, 0f, 0f), 20f);
        Assert.True(stage.StepUntil(() => SkillProjectilesCatchSphere.IsHeld(arrow), 2f));

        // Registers an empty scene to load. The load is asynchronous, so the step after it is
        // needed before the held record can be checked.
        SceneManager.Register(-1, "CatchSphereNextScene", static _ => { });
        SceneManager.LoadSceneAsync("CatchSphereNextScene");
        stage.Step(0.1f);

        Assert.False(SkillProjectilesCatchSphere.IsHeld(arrow));
    }
}
