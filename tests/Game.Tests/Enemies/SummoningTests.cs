/*
 * Exercises SkillSummonEnemies by invoking it for a caster and watching its OnSpawn and OnFinished
 * events while the fixture steps game time. Skill builds the component on an object of its own,
 * and Entry builds what it should summon, with positions and delays fixed by the caller. A test
 * sets the mode, subscribes its handlers, calls InvokeSkill and then steps time, since a summon or
 * the finish may come inside InvokeSkill itself. The cases cover a timed wave, nothing to summon,
 * a blocked place and a skill destroyed halfway.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Enemies;

public class SummoningTests
{
    /// <summary>
    /// Serves both as the entry's ID and as the full resource key: Entry uses it as it stands,
    /// while other ids get the BattleTemplates.ENEMIES prefix.
    /// </summary>
    private const string MARKED = "Test/MarkedSwordsman";

    /// <summary>
    /// The list may still grow after this returns, as the test of the empty wave does, because
    /// nothing is summoned before InvokeSkill.
    /// </summary>
    private static SkillSummonEnemies Skill(Character caster, params SkillSummonEnemies.EnemySpawner[] entries)
    {
        var skill = new SceneObject("Summon").AddComponent<SkillSummonEnemies>();
        skill.Enemies.AddRange(entries);
        skill.Init(caster, 0.5f);
        return skill;
    }

    /// <summary>
    /// The delay is both ends of its range, so the drawn delay is exact: 1f gives (1, 1) and a wait
    /// of one second. Equal min and max positions pin the place in the same way.
    /// </summary>
    private static SkillSummonEnemies.EnemySpawner Entry(string id, Vector2 min, Vector2 max, float delay = 0f) => new()
    {
        EnemyData = new SpawnWrapperSO
        {
            ID = id,
            EnemyTemplate = new AssetReference { AssetGUID = id == MARKED ? MARKED : BattleTemplates.ENEMIES + id },
        },
        SpawnPositionMin = min,
        SpawnPositionMax = max,
        SpawnDelay = new(delay, delay),
        HasSpawnEffect = false,
    };

    [Fact]
    public void A_wave_summons_one_entry_after_another_and_finishes_after_the_last_without_holding_up_the_spawner()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(8, 0, 0));
        var skill = Skill(caster,
            Entry(EnemyTemplates.SWORDSMAN, new(4, 0), new(6, 0), 1f),
            Entry(EnemyTemplates.ARCHER, new(4, 0), new(6, 0), 1f),
            Entry(EnemyTemplates.SHIELDER, new(4, 0), new(6, 0), 1f));
        skill.IsWave = true;
        var times = new List<float>();
        var summoned = new List<Character>();
        // The handlers capture this clock. It moves on only after a step returns, so an event
        // raised during a step carries the time at which that step began, up to 0.02 early; the
        // tolerances below allow for that.
        var t = 0f;
        var finishedAt = -1f;
        var placed = new List<float>();
        // The position is copied out at the moment of the event, because the summoned enemy may
        // walk out of the 4 to 6 range during the remaining steps.
        skill.OnSpawn += c => { times.Add(t); summoned.Add(c); placed.Add(c.Transform.Position.X); };
        skill.OnFinished += () => finishedAt = t;

        skill.InvokeSkill();
        for (; t < 3f; t += 0.02f)
        {
            fx.Step(0.02f);
        }

        Assert.Equal([EnemyTemplates.SWORDSMAN, EnemyTemplates.ARCHER, EnemyTemplates.SHIELDER], summoned.ConvertAll(c => c.ID));
        Assert.Equal(0f, times[0], 0.01f);
        Assert.Equal(1f, times[1], 0.05f);
        Assert.Equal(2f, times[2], 0.05f);
        // The first entry comes at 0 and the third at 2, and the finish falls together with the
        // third: no further second is waited out after the last summon.
        Assert.Equal(times[2], finishedAt, 0.01f);
        Assert.All(summoned, c =>
        {
            // With no OnSpawnerDie handler, a summon's death is not reported to the spawner, so it
            // cannot hold up the wave.
            Assert.Null(c.Events!.OnSpawnerDie);
        });
        Assert.All(placed, x => Assert.InRange(x, 4f, 6f));
    }

    /// <summary>
    /// The first case is a wave with no entries, where a count of 1 must not matter. The second has
    /// an entry to draw from, but the range (0, 0) can only draw zero.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(false, 1, 0)]
    public void An_empty_wave_or_a_drawn_count_of_zero_finishes_at_once(bool isWave, int entries, int count)
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(8, 0, 0));
        var skill = Skill(caster);
        for (var i = 0; i < entries; i++)
        {
            skill.Enemies.Add(Entry(EnemyTemplates.SWORDSMAN, new(4, 0), new(6, 0)));
        }
        skill.IsWave = isWave;
        skill.SpawnCount = new(count, count);
        var finished = 0;
        skill.OnFinished += () => finished++;

        skill.InvokeSkill();

        // No step runs after InvokeSkill, so the finish has to be raised within that call, and
        // exactly once.
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Waiting_for_space_retries_until_the_only_place_frees_up_and_only_then_finishes()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        // The factory makes a swordsman with an extra child that holds a trigger circle of radius
        // 0.4 and a TargetRadiusCollider, which the plain template is not relied on to have.
        Resources.Register(MARKED, () =>
        {
            var template = EnemyTemplates.Create(EnemyTemplates.SWORDSMAN)!;
            var marker = new SceneObject("Radius", template.Transform);
            marker.AddComponent<CircleCollider2D>().Radius = 0.4f;
            marker.GetComponent<CircleCollider2D>()!.IsTrigger = true;
            marker.AddComponent<TargetRadiusCollider>();
            return template;
        });
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(8, 0, 0));
        var blocker = new SceneObject("Blocker");
        blocker.Transform.Position = new Vector3(5, 3, 0);
        blocker.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        var skill = Skill(caster, Entry(MARKED, new(0, 0), new(0, 0)));
        skill.SpawnWhenSpaceAvailable = true;
        // Replaces the entry's own (0, 0) range. Both ends share x 5 and y 3, right at the
        // blocker's centre, so there is no other place to try. The z values 7 and -7 must not
        // reach the summon, which is expected at z 0.
        skill.ChangeSpawnPosition(new Vector3(5, 3, 7), new Vector3(5, 3, -7));
        var summoned = new List<Character>();
        var placedAt = Vector3.Zero;
        var finished = 0;
        skill.OnSpawn += c => { summoned.Add(c); placedAt = c.Transform.Position; };
        skill.OnFinished += () => finished++;

        skill.InvokeSkill();
        fx.Step(1.2f);
        Assert.Empty(summoned);
        Assert.Equal(0, finished);

        SceneObject.Destroy(blocker);
        // The skill is not invoked again: one of its own retries has to find the place free within
        // these 0.6 seconds.
        fx.Step(0.6f);

        Assert.Single(summoned);
        Assert.Equal(new Vector3(5, 3, 0), placedAt);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Destroying_the_skill_drops_the_summons_still_waiting()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(8, 0, 0));
        var skill = Skill(caster,
            Entry(EnemyTemplates.SWORDSMAN, new(4, 0), new(6, 0), 1f),
            Entry(EnemyTemplates.SWORDSMAN, new(4, 0), new(6, 0), 1f));
        skill.IsWave = true;
        var summoned = 0;
        skill.OnSpawn += _ => summoned++;

        skill.InvokeSkill();
        fx.Step(0.1f);
        // At 0.1 seconds the first entry is out and the second is due at about 1. The two seconds
        // stepped afterwards run well past that moment, so a wait that outlived the skill would
        // raise the count to 2.
        SceneObject.Destroy(skill.SceneObject);
        fx.Step(2f);

        Assert.Equal(1, summoned);
    }
}
