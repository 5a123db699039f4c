/*
 * Checks a wave that drops projectiles at free spots in a rectangle, and what it does when there
 * is no room. Template builds the skill with fixed delays, and Cast sends a caster, starts the
 * skill and records finish times in seconds since the start. The first test follows the spawns and
 * launches of three entries; the others block the rectangle with a wall and either free it, at
 * once or late, or destroy the waiting skill. Step gathers launched projectiles as it goes, since
 * they may be gone by the time of a check.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Enemies;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class SpawnProjectilesTests
{
    /// <summary>
    /// Corners of the spawn rectangle, x 4 to 6 and y 6 to 8. The blocking walls are centred on it
    /// from these values, so the two stay in line.
    /// </summary>
    private static readonly Vector2 _min = new(4f, 6f);
    private static readonly Vector2 _max = new(6f, 8f);

    /// <summary>
    /// With waitForRoom false an entry that finds no room is skipped; with true the wave holds
    /// until there is some.
    /// </summary>
    private static SkillSpawnProjectiles Template(int entries, bool waitForRoom)
    {
        var skill = SceneObject.CreateTemplate("Spawn").AddComponent(new SkillSpawnProjectiles
        {
            Duration = 2f,
            IsWave = true,
            SpawnDelay = 1f,
            LaunchDelay = 0.5f,
            ScaleTime = 0.4f,
            SpawnWhenSpaceAvailable = waitForRoom,
        });
        skill.TargetRadiusCollider = ProjectileSkillTemplates.LandingRing();
        var ball = ProjectileSkillTemplates.MarkedFireball();
        for (var i = 0; i < entries; i++)
        {
            skill.SpawnList.Add(new SkillSpawnProjectiles.EnemySpawner
            {
                Data = ball,
                UseCollider = true,
                SpawnPositionMin = _min,
                SpawnPositionMax = _max,
            });
        }
        return skill;
    }

    private static (SkillSpawnProjectiles Skill, List<float> Finished) Cast(EnemyFixture fx, SkillSpawnProjectiles template)
    {
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(14f, 0f, 0f));
        fx.Step(0.1f);
        var skill = SkillCasting.Create<SkillSpawnProjectiles>(caster, template)!;
        var finished = new List<float>();
        // Taken just before InvokeSkill, so the recorded times leave out the 0.1 s the caster was
        // given first.
        var start = Varnhold.Engine.Loop.Time.GameTime;
        skill.OnFinished += () => finished.Add(Varnhold.Engine.Loop.Time.GameTime - start);
        skill.InvokeSkill();
        return (skill, finished);
    }

    // Launched projectiles may hit and go soon after, so each one seen in flight is remembered.
    private static void Step(EnemyFixture fx, float seconds, HashSet<Projectile> launched)
    {
        // Rounded, not cut off: a difference such as 3.8 - 2.5 may come out just under 1.3, and
        // cutting would lose a step.
        for (var i = (int)MathF.Round(seconds / 0.1f); i > 0; i--)
        {
            fx.Step(0.1f);
            foreach (var p in SceneManager.FindAllOfType<Projectile>())
            {
                // The caster throws its own shards meanwhile, and the fireballs split where they end.
                if (p.IsLaunched && p is not IceShardController && !p.IsClone)
                {
                    launched.Add(p);
                }
            }
        }
    }

    [Fact]
    public void A_wave_spawns_one_entry_after_another_and_launches_each_after_its_own_wait()
    {
        using var fx = new EnemyFixture();
        var template = Template(3, false);
        foreach (var entry in template.SpawnList)
        {
            // A wider rectangle than the default, so that three landing spots find room; an entry
            // without room would be skipped here and spoil the counts.
            entry.SpawnPositionMin = new Vector2(-2f, 6f);
            entry.SpawnPositionMax = new Vector2(8f, 10f);
        }
        var (skill, finished) = Cast(fx, template);
        var launched = new HashSet<Projectile>();

        // Spawns at 0, 1 and 2 s; launches at 2, 3.5 and 5 s; the cast ends 2 s after the last spawn.
        (float At, int Spawned, int Launched)[] expected = [(0.5f, 1, 0), (1.5f, 2, 0), (2.5f, 3, 1), (3.8f, 3, 2), (5.3f, 3, 3)];
        var now = 0f;
        foreach (var (at, spawned, launchedBy) in expected)
        {
            // Steps just the gap since the last check, so the times in the table count from the
            // cast.
            Step(fx, at - now, launched);
            now = at;
            Assert.Equal(spawned, skill.Spawned);
            Assert.Equal(launchedBy, launched.Count);
        }
        Assert.Single(finished);
        Assert.InRange(finished[0], 3.9f, 4.2f);
        Assert.Empty(SceneManager.FindAllOfType<LandingIndicator>());
    }

    [Theory]
    [InlineData(false, 1f, 0, 2f)]
    [InlineData(true, 1f, 1, 3f)]
    [InlineData(true, 25f, 1, 27f)]
    public void A_full_rectangle_skips_or_waits_for_room_however_long_it_takes(bool waitForRoom, float freedAfter, int spawned, float endsAt)
    {
        using var fx = new EnemyFixture();
        var wall = new SceneObject("Blocker");
        wall.Transform.Position = new Vector3((_min.X + _max.X) / 2f, (_min.Y + _max.Y) / 2f, 0f);
        // Covers x 2 to 8 and y 4 to 10, which is the whole rectangle with 2 to spare on every
        // side.
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(6f, 6f) });
        var (skill, finished) = Cast(fx, Template(1, waitForRoom));

        using var log = new LogCapture();
        var time = 0f;
        while (time < 30f && finished.Count == 0)
        {
            // IsAlive keeps the wall from being destroyed again on later rounds.
            if (freedAfter >= 0f && time >= freedAfter && wall.IsAlive())
            {
                SceneObject.Destroy(wall);
            }
            fx.Step(0.1f);
            time += 0.1f;
        }

        Assert.Single(finished);
        Assert.Equal(spawned, skill.Spawned);
        // The 2 s duration counts from when the entry is dealt with: skipped at once it ends at 2
        // s, freed after 1 s at 3 s, and freed after 25 s at 27 s.
        Assert.InRange(finished[0], endsAt - 0.6f, endsAt + 0.6f);
        // A long wait is told in the log, once.
        var told = 0;
        foreach (var (level, text) in log.Lines)
        {
            told += level == LogLevel.Warning && text.Contains("still no room", StringComparison.Ordinal) ? 1 : 0;
        }
        Assert.Equal(freedAfter > 20f ? 1 : 0, told);
    }

    [Fact]
    public void A_wait_for_room_that_never_comes_ends_only_with_the_skill_object()
    {
        using var fx = new EnemyFixture();
        var wall = new SceneObject("Blocker");
        wall.Transform.Position = new Vector3((_min.X + _max.X) / 2f, (_min.Y + _max.Y) / 2f, 0f);
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(6f, 6f) });
        var (skill, finished) = Cast(fx, Template(1, true));
        // Longer than the longest wait in the test above, to show that the wait has no time limit
        // of that order.
        fx.Step(40f);
        Assert.Empty(finished);
        // The skill goes before the wall. Room appearing first would let it spawn and finish, and
        // the test would not show that the wait ended with its object.
        SceneObject.Destroy(skill.SceneObject);
        fx.Step(0.2f);
        SceneObject.Destroy(wall);
        fx.Step(2f);
        Assert.Equal(0, skill.Spawned);
        Assert.Empty(finished);
    }
}
