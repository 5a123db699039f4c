/*
 * Runs the devil, cat, frog, owl and turtle from their templates and checks when each one acts and
 * what it does to enemies or incoming shots. The local Pet helper changes a template before
 * cloning it, Hostile launches an enemy projectile with a chosen velocity, and View adds the
 * camera that the cat and turtle tests need. Results are read from counters on the pets and from
 * the enemy's OnDamaged event, where hits count if their owner is the hero. Times are game seconds
 * stepped by PetFixture.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Pets;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Pets;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Pets;

/// <summary>The pets that act on their own, each driven through its template: owner events, hostile shots and a real view.</summary>
public sealed class PetFighterSpeciesTests : IDisposable
{
    private readonly PetFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    // The template tuned before it is cloned, as an authored value would be.
    private T Pet<T>(string id, Action<T> tune) where T : Pet
    {
        // Tuning comes before Instantiate, so the clone already has the values when its own
        // start-up code runs. The devil test depends on this, as a bad delay is refused in the
        // first steps. Position and tag are then set as PetFixture.Pet sets them.
        var template = PetTemplates.Build(id);
        tune(template.GetComponent<T>()!);
        var clone = SceneObject.Instantiate(template, _fx.Holder);
        clone.Transform.LocalPosition = template.Transform.LocalPosition;
        clone.Tag = _fx.Owner.SceneObject.Tag;
        return clone.GetComponent<T>()!;
    }

    private static void View()
    {
        // An orthographic size of 11 is half the height, so the view is 22 units tall.
        // CameraController is added because its static view check is used in the cat test.
        var camera = SceneCameras.Main(Color.Black);
        camera.OrthographicSize = 11f;
        camera.SceneObject.AddComponent<CameraController>();
    }

    private static Projectile Hostile(Projectile template, Character shooter, Vector3 at, Vector3 velocity)
    {
        var p = SceneObject.Instantiate(template.SceneObject, at, Quaternion.Identity).GetComponent<Projectile>()!;
        p.IsClone = true;
        p.Init(shooter, null);
        // Launch is given the velocity times the mass, so the shot leaves at the requested speed
        // whatever its weight. A projectile without a body counts as mass 1.
        var mass = p.RB?.Mass ?? 1f;
        p.Launch(velocity * mass, true);
        return p;
    }

    [Theory]
    [InlineData(0.5f, false, 2, 4)]
    [InlineData(0f, true, 4, 7)]
    [InlineData(-1f, true, 4, 7)]
    public void A_devil_salvo_after_every_second_owner_attack_ends_even_with_a_pace_of_zero_or_less(float delay, bool refused, int minShots, int maxShots)
    {
        // Capture starts before the devil is made, or the warning about its delay would be missed.
        using var log = new LogCapture();
        var enemy = PetFixture.Enemy(new Vector3(6f, 0f, 0f));
        var devil = Pet<PetDevil>("PetDevil", d =>
        {
            d.ProjectileSpawnDelay = delay;
            d.Duration = 1.2f;
            d.ShootPerOwnerAttackCount = 2;
            d.Cooldown = 1f;
        });
        var hurt = 0;
        enemy.Events!.OnDamaged += (_, info, _, _, _) => hurt += info.Owner == _fx.Owner ? 1 : 0;
        _fx.Step(0.3f);
        Assert.Equal(refused, log.Contains("ProjectileSpawnDelay", LogLevel.Warning));
        // A delay of zero or less is replaced by SAFE_SPAWN_DELAY, while 0.5 is kept. Over a salvo
        // of 1.2 seconds a shot each 0.5 gives about three, inside the allowed 2 to 4.
        Assert.Equal(refused ? PetDevil.SAFE_SPAWN_DELAY : delay, devil.ProjectileSpawnDelay);

        // The first attack alone fires nothing, because ShootPerOwnerAttackCount is 2. The second
        // one starts the salvo.
        _fx.Owner.Events!.EventOnAttackInvoke();
        _fx.Step(0.5f);
        Assert.Equal(0, devil.ShotsFired);
        _fx.Owner.Events.EventOnAttackInvoke();
        // Attacks made while the salvo plays are lost with it.
        _fx.Step(0.3f);
        _fx.Owner.Events.EventOnAttackInvoke();
        _fx.Owner.Events.EventOnAttackInvoke();
        Assert.True(_fx.StepUntil(() => devil.SalvosDone == 1, 3f), "the salvo never ended");
        Assert.InRange(devil.ShotsFired, minShots, maxShots);
        Assert.False(devil.SkillAvailable);
        _fx.Step(1.5f);
        Assert.True(hurt > 0, "no shot of the salvo hurt the enemy");
        // The two attacks made during the salvo would have been enough for another. The count
        // still being 1 after the rest shows they were not saved up.
        Assert.Equal(1, devil.SalvosDone);

        // Rested: two more attacks bring the next salvo.
        Assert.True(devil.SkillAvailable);
        _fx.Owner.Events.EventOnAttackInvoke();
        _fx.Owner.Events.EventOnAttackInvoke();
        Assert.True(_fx.StepUntil(() => devil.SalvosDone == 2, 3f), "no second salvo");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cat_rays_the_enemy_in_front_of_it_once_its_ray_is_ready_and_never_one_behind(bool inFront)
    {
        View();
        var enemy = PetFixture.Enemy(new Vector3(inFront ? 6f : -14f, 0f, 0f));
        // Both positions must be inside the view, so that for the enemy at x = -14 its place
        // behind the cat is the reason no ray comes.
        Assert.False(CameraController.IsPointOutsideView(enemy.Transform.Position, true));
        var cat = _fx.Pet<PetCat>("PetCat");
        var hurt = 0;
        enemy.Events!.OnDamaged += (_, info, _, _, _) => hurt += info.Owner == _fx.Owner ? 1 : 0;
        // Stops 0.3 seconds short of the cooldown, when no ray may have been cast. The next full
        // second passes the moment it is ready, with time for just one.
        _fx.Step(cat.Skill!.Cooldown - 0.3f);
        Assert.Equal(0, cat.RaysCast);
        _fx.Step(1f);
        Assert.Equal(inFront ? 1 : 0, cat.RaysCast);
        _fx.Step(cat.Skill.Duration + 0.5f);
        Assert.Equal(inFront, hurt > 0);
        if (inFront)
        {
            // The ray's clone goes when its sweep ends, and the next waits the ray's cooldown.
            Assert.Empty(cat.GetComponentsInChildren<SkillMagicalRay>(true));
            Assert.False(cat.SkillAvailable);
        }
    }

    [Theory]
    [InlineData("fireball", 1)]
    [InlineData("arrow", 0)]
    [InlineData("multilife", 0)]
    public void A_frog_tongues_hostile_fireballs_out_of_the_air_and_lets_other_shots_pass(string kind, int caught)
    {
        var enemy = PetFixture.Enemy(new Vector3(10f, 0f, 0f));
        var frog = Pet<PetFrog>("PetFrog", f => f.Cooldown = new RangedFloat(0.1f, 0.1f));
        _fx.Step(0.3f);
        Projectile template = kind switch
        {
            "fireball" => BlastTemplates.Fireball("TestFireball", Palette.Fire, 0.5f),
            "multilife" => BlastTemplates.MultilifeFireball(),
            _ => ProjectileTemplates.Arrow(),
        };
        // Dropped from above the frog, so that only the tongue can stop it before the ground.
        var shot = Hostile(template, enemy, frog.Transform.Position + new Vector3(-1f, 10f, 0f), new Vector3(0f, -12f, 0f));
        // At 12 units a second the shot covers the 10 units down to the frog in under a second, so
        // 1.2 seconds is enough for it to be caught or to pass.
        _fx.Step(1.2f);
        Assert.Equal(caught, frog.Caught);
        if (caught > 0)
        {
            // A caught shot may be dead, no longer launched, inactive or out of the simulation.
            // Any one of these is enough.
            Assert.False(shot.IsAlive() && shot.IsLaunched && shot.SceneObject.ActiveInHierarchy && shot.RB!.Simulated, "the fireball flies on");
            Assert.False(frog.Tongue!.SceneObject.ActiveSelf, "the tongue stayed out");
        }
    }

    [Fact]
    public void A_frog_spits_one_volley_after_every_second_catch()
    {
        var enemy = PetFixture.Enemy(new Vector3(8f, 0f, 0f));
        var frog = Pet<PetFrog>("PetFrog", f =>
        {
            f.Cooldown = new RangedFloat(0.1f, 0.1f);
            f.ProjectileCountToShoot = 2;
        });
        var volleys = 0;
        frog.ShooterPet!.OnAttack += () => volleys++;
        _fx.Step(0.3f);
        var fireball = BlastTemplates.Fireball("TestFireball", Palette.Fire, 0.5f);
        var counts = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // Shots come one at a time, each with 1.2 seconds to be caught, so the volley count
            // can be read after each catch. With two catches to a volley it runs 0, 1, 1, 2.
            Hostile(fireball, enemy, frog.Transform.Position + new Vector3(-1f, 10f, 0f), new Vector3(0f, -12f, 0f));
            _fx.Step(1.2f);
            counts.Add(volleys);
        }
        Assert.Equal(4, frog.Caught);
        Assert.Equal([0, 1, 1, 2], counts);
    }

    [Fact]
    public void An_owl_wards_its_owner_against_a_shot_predicted_to_hit_and_ignores_a_stuck_one()
    {
        var enemy = PetFixture.Enemy(new Vector3(8f, 0f, 0f));
        var owl = _fx.Pet<PetOwl>("PetOwl");
        _fx.Step(0.3f);
        var arrow = ProjectileTemplates.Arrow();

        var stuck = SceneObject.Instantiate(arrow.SceneObject, new Vector3(0f, 2f, 0f), Quaternion.Identity).GetComponent<Projectile>()!;
        // A kinematic body stands for a shot that has stuck. It is handed straight to Evade, which
        // must turn it down without spending the skill.
        stuck.RB!.IsKinematic = true;
        owl.Evade(stuck);
        _fx.Step(0.3f);
        Assert.Equal(0, owl.Evasions);

        // A shot that will miss wide is let by.
        Hostile(arrow, enemy, new Vector3(0f, 14f, 0f), new Vector3(-25f, 8f, 0f));
        _fx.Step(1f);
        Assert.Equal(0, owl.Evasions);

        var chest = _fx.Owner.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.Transform.Position;
        // Flies level at the chest from 12 units away at 40 a second, arriving in about 0.3
        // seconds. The ward has to be up within 0.6 and leaves the skill resting.
        Hostile(arrow, enemy, chest + new Vector3(12f, 0.5f, 0f), new Vector3(-40f, 0f, 0f));
        Assert.True(_fx.StepUntil(() => owl.Evasions == 1, 0.6f), "no ward against a shot at the owner");
        Assert.NotEmpty(SceneManager.FindAllOfType<SkillEnergyShield>());
        Assert.False(owl.SkillAvailable);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_turtle_winds_up_in_its_shell_rolls_at_an_enemy_bounces_off_the_edges_once_a_leg_and_rolls_back(int ricochets)
    {
        View();
        var enemy = PetFixture.Enemy(new Vector3(6f, 0f, 0f));
        var turtle = Pet<PetTurtle>("PetTurtle", t =>
        {
            t.Cooldown = 0.5f;
            t.RicochetCount = ricochets;
            t.Speed = 30f;
        });
        // Holds the bounce count at the time of each hit, which serves as the number of the leg. A
        // list of 0, 1, 2 is one hit a leg, while 0, 0 would be two hits on the same leg and fails
        // the distinct check below.
        var legsHit = new List<int>();
        enemy.Events!.OnDamaged += (_, info, _, _, _) =>
        {
            if (info.Owner == _fx.Owner && turtle.IsRotating)
            {
                legsHit.Add(turtle.RicochetsDone);
            }
        };
        _fx.Step(0.2f);
        // Taken once the turtle has settled and before it winds up, since the end of the roll is
        // measured against this place.
        var home = turtle.Transform.Position;
        Assert.True(_fx.StepUntil(() => turtle.IsInPreSpell, 1f), "no wind-up");
        _fx.Step(0.1f);
        Assert.True(turtle.Animator!.GetBool(PetTurtle.Animator_ShellActive), "not in its shell while winding up");
        Assert.True(_fx.StepUntil(() => turtle.IsRotating, 1.5f), "no roll");
        var mostBounces = 0;
        var far = 0f;
        // Small steps let the loop sample the roll as it goes. The largest values are kept because
        // the distance shrinks again on the way home, and the 12 second limit ends a roll that
        // would not stop.
        for (var t = 0f; t < 12f && turtle.IsRotating; t += 0.02f)
        {
            _fx.Step(0.02f);
            mostBounces = Math.Max(mostBounces, turtle.RicochetsDone);
            far = MathF.Max(far, Vector3.Distance(turtle.Transform.Position, home));
        }
        Assert.False(turtle.IsRotating, "the roll never ended");
        Assert.Equal(1, turtle.RollsDone);
        // Bounces must match RicochetCount exactly, so a count of 0 allows none and the turtle
        // just rolls out and back.
        Assert.Equal(ricochets, mostBounces);
        Assert.True(far > 10f, "the roll stayed near home: " + far);
        Assert.True(Vector3.Distance(turtle.Transform.Position, home) < 0.05f, "not back home");
        Assert.NotEmpty(legsHit);
        Assert.Equal(legsHit.Distinct().Count(), legsHit.Count);
        // Once home, the turtle must be able to use its ordinary melee attack again.
        Assert.True(turtle.MeleePet!.CanAttack);
    }
}
