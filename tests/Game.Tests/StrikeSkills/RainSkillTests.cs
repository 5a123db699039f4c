/*
 * Covers the skills that drop or line up projectiles: meteors, charged meteors, the asteroid, and
 * the storm, swords and daggers that share one timing test. Each test casts from the hero on its
 * own stage, steps the game, then searches the scene for what was created and reads the recorded
 * endings. The timing test takes its expected moments from Timetables and sets its templates to
 * match, so the two must be changed together.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.StrikeSkills;

public class RainSkillTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Meteors_fall_only_on_frozen_enemies_in_view_and_the_cast_ends_at_a_fiftieth_of_a_second(bool frozen, int meteors)
    {
        using var stage = new SkillStage();
        var near = stage.Send(EnemyTemplates.ARCHER, new Vector3(8f, -9f, 0f));
        var outside = stage.Send(EnemyTemplates.ARCHER, new Vector3(60f, -9f, 0f));
        near.IsFrozen = frozen;
        // This one is frozen in both rows, so a meteor for it would show up as a count one too
        // high.
        outside.IsFrozen = true;
        var cast = stage.Bind(stage.Hero, RainSkillTemplates.Meteors("SkillMeteors")).Invoke();
        stage.Step(0.1f);
        Assert.Single(cast.Endings);
        Assert.InRange(cast.Endings[0], 0.01f, 0.05f);
        Assert.Equal(meteors, SceneManager.FindAllOfType<FireballController>().Count);
    }

    [Fact]
    public void Charged_meteors_take_distinct_weak_points_first_and_with_no_charge_end_at_once()
    {
        using var stage = new SkillStage();
        var a = stage.Send(EnemyTemplates.ARCHER, new Vector3(8f, -9f, 0f));
        // GetComponentInChildren picks one marker per archer to keep; the loop below switches off
        // the rest.
        var b = stage.Send(EnemyTemplates.ARCHER, new Vector3(12f, -9f, 0f));
        // One weak point each: the others are taken off.
        var keep = new[] { a.GetComponentInChildren<CriticalPointMarker>()!, b.GetComponentInChildren<CriticalPointMarker>()! };
        // Switching a marker off takes it out of AllPoints, so the loop walks a copy.
        foreach (var marker in CriticalPointMarker.AllPoints.ToArray())
        {
            if (Array.IndexOf(keep, marker) < 0)
            {
                marker.SceneObject.SetActive(false);
            }
        }
        Assert.Equal(2, CriticalPointMarker.AllPoints.Count);
        var empty = stage.Bind(stage.Hero, RainSkillTemplates.ChargedMeteors()).Invoke();
        // The ending is at 0 with no step taken, so it comes from inside the invoke call itself.
        Assert.Equal([0f], empty.Endings);

        var cast = stage.Bind(stage.Hero, RainSkillTemplates.ChargedMeteors());
        // Three charges against two weak points: the first two must differ, and the third has to
        // reuse one of them.
        cast.Skill.SetChargeCount(3);
        cast.Invoke();
        stage.Step(0.5f);
        var aimed = cast.Skill.Aimed;
        Assert.Equal(3, aimed.Count);
        Assert.NotEqual(aimed[0], aimed[1]);
        Assert.Contains(aimed[2], aimed.GetRange(0, 2));
        Assert.Single(cast.Endings);
        Assert.InRange(cast.Endings[0], 0.29f, 0.37f);
        Assert.Equal(0, cast.Skill.Charges);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_asteroid_leaves_its_burning_trail_only_where_it_lands(bool shotDown)
    {
        using var stage = new SkillStage();
        var cast = stage.Bind(stage.Hero, RainSkillTemplates.Asteroid("SkillAsteroid")).Invoke();
        stage.Step(0.2f);
        // The cast is over while the asteroid is still in the air, so the trail checked below
        // appears after the skill has ended.
        Assert.Single(cast.Endings);
        var asteroid = SceneManager.FindFirstOfType<AsteroidLanding>()!.GetComponent<Projectile>()!;
        if (shotDown)
        {
            asteroid.DestroyProjectile(true, true);
        }
        Assert.Null(SceneManager.FindFirstOfType<GroundTrail>());
        // Four seconds are enough for the asteroid to land when nothing stops it, and for a
        // wrongly laid trail to show when it was shot down.
        stage.Step(4f);
        var trail = SceneManager.FindFirstOfType<GroundTrail>();
        Assert.Equal(!shotDown, trail is not null);
        if (trail is not null)
        {
            Assert.Equal(25f, trail.Transform.Position.X, 0.01f);
            Assert.Same(stage.Hero, trail.Owner);
        }
    }

    /// <summary>
    /// Seconds after the cast at which projectiles are due. The storm lists one time per row of
    /// arrows, and the test spreads these over its five arrows.
    /// </summary>
    public static TheoryData<string, float[]> Timetables() => new()
    {
        // Rows of the storm: 1, 2 and 2 arrows.
        { "storm", [0.1f, 0.2f, 0.3f] },
        // Five swords a third of a second apart after the wind-up, the aura stopping a second before the last.
        { "swords", [1f, 1.3f, 1.6f, 1.9f, 2.2f] },
        // Four daggers in slots 6, 7, 0 and 1.
        { "daggers", [0f, 0.1f, 0.2f, 0.3f] },
    };

    [Theory]
    [MemberData(nameof(Timetables))]
    public void Each_rain_lays_its_projectiles_on_time_and_ends_with_the_last(string kind, float[] times)
    {
        using var stage = new SkillStage();
        var seen = new HashSet<Projectile>();
        var when = new List<float>();
        Skill template;
        // Sets each template's counts and delays to fit its timetable: the swords, for example,
        // start at 1 s and follow every 0.3 s.
        switch (kind)
        {
            case "storm":
                var storm = RainSkillTemplates.ArrowStorm("Storm");
                storm.ProjectilesCount = 3;
                storm.SpawnDelay = 0.1f;
                template = storm;
                break;
            case "swords":
                var swords = RainSkillTemplates.FallingSwords("Swords");
                swords.LaunchDelay = 1f;
                swords.DelayBetweenHits = 0.3f;
                template = swords;
                break;
            default:
                var daggers = RainSkillTemplates.PoisonDaggers("Daggers");
                daggers.ProjectilesMax = 8;
                daggers.ProjectilesCount = 4;
                daggers.ProjectilesOpposite = 2;
                daggers.SpawnTimeInterval = 0.1f;
                template = daggers;
                break;
        }
        // Five places for swords: the hero stands so that x + 10 … x + 18 lie inside the view.
        var right = Varnhold.Core.Cameras.CameraController.GetCameraBounds().Right;
        // With the hero at right - 19 the farthest place, x + 18, is one unit inside the right
        // edge.
        stage.Hero.Transform.Position = new Vector3(right - 19f, -9f, 0f);
        // Projectiles already in the scene are marked as seen, so that just the ones this cast
        // creates get a time.
        foreach (var p in SceneManager.FindAllOfType<Projectile>())
        {
            seen.Add(p);
        }
        var cast = stage.Bind(stage.Hero, template).Invoke();
        if (cast.Skill is SkillFallingSwords fall)
        {
            Assert.Equal(5, fall.HitPositions.Count);
        }
        // The scan runs before each step, so a projectile laid during the invoke is noted at time
        // 0. Add returns false for a known projectile, which gives each one a single entry.
        for (var t = 0f; t < 3f; t += 0.02f)
        {
            foreach (var p in SceneManager.FindAllOfType<Projectile>())
            {
                if (seen.Add(p))
                {
                    when.Add(cast.Since);
                }
            }
            stage.Step(0.02f);
        }
        // Rows of 1, 2 and 2 arrows turn 0.1, 0.2, 0.3 into 0.1, 0.2, 0.2, 0.3, 0.3.
        var expected = kind == "storm" ? new[] { times[0], times[1], times[1], times[2], times[2] } : times;
        Assert.Equal(expected.Length, when.Count);
        // A delayed call fires in the frame after its time, and the scan sees a new projectile a frame later; each
        // placement that waits on the one before adds at most a frame.
        Assert.InRange(when[0], expected[0] - 0.01f, expected[0] + 0.07f);
        for (var i = 1; i < expected.Length; i++)
        {
            // Gaps are compared instead of absolute times, so lag from earlier placements does not
            // pile up. Two arrows of one row are due 0 apart and may be seen up to 0.03 s apart.
            Assert.InRange(when[i] - when[i - 1], expected[i] - expected[i - 1] - 0.01f, expected[i] - expected[i - 1] + 0.03f);
        }
        Assert.Single(cast.Endings);
        // The ending may come slightly before the last noted time, because the scan notices a
        // projectile later than it is laid.
        Assert.InRange(cast.Endings[0] - when[^1], -0.05f, 0.03f);
        if (cast.Skill is SkillPoisonDaggers ring)
        {
            Assert.Equal([6, 7, 0, 1], ring.Slots);
        }
    }
}
