/*
 * Tests the spider season: cocoons that grow and hatch, the queen that throws them, the digger,
 * the flower spider, and how dead spiders come apart. Most tests create a template, adjust it,
 * send it through EnemyFixture and step the clock to just before and just after an expected
 * moment. The last test uses BattleFixture instead, because it needs a real wave to see when the
 * level completes. Templates are registered before anything is sent, and hatched enemies are found
 * by their ID through the character event hubs.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Downloads;
using Varnhold.Enemies.Spiders;
using Varnhold.Engine.Content;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battles;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Enemies;

public class SpiderTests
{
    /// <summary>
    /// The same id names the definition and completes the template's address, so a hatched enemy
    /// can be found again with Living(id).
    /// </summary>
    private static SpawnWrapperSO Regular(string id) => new()
    {
        ID = id,
        Type = EnemyType.Swordsman,
        EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + id },
    };

    /// <summary>
    /// What hatches is set on the template before sending, so the cocoon has it from its first
    /// frame; null stands for a cocoon with nothing inside.
    /// </summary>
    private static SpiderCocoon Cocoon(SpawnWrapperSO? hatches, Vector3 at)
    {
        BattleTemplates.Register();
        var template = SpiderEnemies.Create(SpiderEnemies.COCOON)!;
        template.GetComponent<SpiderCocoon>()!.EnemyData = hatches;
        return (SpiderCocoon)EnemyFixture.Send(template, at);
    }

    /// <summary>
    /// Being alive here has two meanings: hub.IsAlive() asks whether the object still exists,
    /// IsDead whether the character was killed. With withDead set, bodies that have not been
    /// removed yet are listed too.
    /// </summary>
    private static List<Character> Living(string id, bool withDead = false)
    {
        var list = new List<Character>();
        foreach (var hub in CharacterEvents.AllEvents)
        {
            if (hub.IsAlive() && hub.Character is { } c && (withDead || !c.IsDead) && c.ID == id)
            {
                list.Add(c);
            }
        }
        return list;
    }

    [Fact]
    public void A_cocoon_grows_for_three_and_a_half_seconds_and_hatches_its_enemy_in_its_place_as_hurt_as_it_was()
    {
        using var fx = new EnemyFixture();
        var cocoon = Cocoon(Regular(EnemyTemplates.SWORDSMAN), new Vector3(6f, 0f, 0f));
        fx.Step(0.6f);
        // Leaves a wound of 5 that the hatchling is expected to take over.
        cocoon.TakeHealthHit(5f);

        // Brackets the growth time: 0.6 + 2.8 = 3.4 seconds is still a cocoon, and 0.3 more makes
        // 3.7, past the three and a half.
        fx.Step(2.8f);
        Assert.True(cocoon.IsAlive());
        Assert.Empty(Living(EnemyTemplates.SWORDSMAN));
        fx.Step(0.3f);

        Assert.False(cocoon.IsAlive());
        var hatchling = Assert.Single(Living(EnemyTemplates.SWORDSMAN));
        Assert.Equal(6f, hatchling.Transform.Position.X, 0.2f);
        fx.Step(0.1f);
        Assert.Equal(5f, hatchling.HP.Full - hatchling.HP.Value, 0.01f);
        // A cocoon sent outside a wave has no spawner callback to hand on.
        Assert.Null(hatchling.Events!.OnSpawnerDie);
    }

    [Fact]
    public void A_frozen_cocoon_stops_growing_until_it_thaws()
    {
        using var fx = new EnemyFixture();
        var cocoon = Cocoon(Regular(EnemyTemplates.SWORDSMAN), new Vector3(6f, 0f, 0f));
        fx.Step(1f);
        cocoon.IsFrozen = true;
        // Longer than the whole growth time, so a timer that ignored the frost would have hatched
        // it by now.
        fx.Step(5f);
        Assert.True(cocoon.IsAlive());

        cocoon.IsFrozen = false;
        // Only unfrozen time counts: 1 + 2.4 = 3.4 seconds is not enough, and the next 0.3 takes
        // it over the limit.
        fx.Step(2.4f);
        Assert.True(cocoon.IsAlive());
        fx.Step(0.3f);
        Assert.False(cocoon.IsAlive());
        Assert.Single(Living(EnemyTemplates.SWORDSMAN));
    }

    /// <summary>
    /// Torn silk appears only for the unfrozen physical death. The remains go after 1 second, or
    /// after 7 when the cocoon died frozen.
    /// </summary>
    [Theory]
    [InlineData(false, DamageType.Physical, true, 1f)]
    [InlineData(false, DamageType.Blackhole, false, 1f)]
    [InlineData(true, DamageType.Physical, false, 7f)]
    public void A_killed_cocoon_shows_its_torn_silk_unless_frozen_or_swallowed_and_goes_after_its_time(bool frozen, DamageType type,
        bool effect, float removedAfter)
    {
        using var fx = new EnemyFixture();
        var cocoon = Cocoon(Regular(EnemyTemplates.SWORDSMAN), new Vector3(6f, 0f, 0f));
        // Stands in for the silk effect; its copy carries the (Clone) suffix, so finding that name
        // proves the effect was created and does not match the template.
        var probe = SceneObject.CreateTemplate("TornProbe");
        cocoon.DestroyParticle = probe;
        var deaths = 0;
        cocoon.Events!.OnDie += _ => deaths++;
        fx.Step(0.5f);
        cocoon.IsFrozen = frozen;

        cocoon.Die(new DamageInfo { Type = type });
        fx.Step(0.1f);

        Assert.Equal(1, deaths);
        Assert.Equal(effect, SceneObject.Find("TornProbe(Clone)") is not null);
        // With the 0.1 already stepped, a removal time of 1 is checked at 0.85 and 1.15 seconds,
        // and a time of 7 at 6.85 and 7.15.
        fx.Step(removedAfter - 0.25f);
        Assert.True(cocoon.IsAlive());
        fx.Step(0.3f);
        Assert.False(cocoon.IsAlive());
        // Outlasts a full growth, to show that a killed cocoon does not hatch late.
        fx.Step(4f);
        Assert.Empty(Living(EnemyTemplates.SWORDSMAN));
    }

    [Fact]
    public void The_queens_cast_throws_cocoons_onto_free_ground_and_neither_they_nor_their_hatchlings_hold_up_a_wave()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var queen = (SpiderQueen)EnemyFixture.Send(SpiderEnemies.Create(SpiderEnemies.QUEEN)!, new Vector3(10f, 0f, 0f));
        fx.Step(0.1f);
        // Her own spit would hit the hatchlings on the way to the hero.
        queen.StopShooting();
        // The test drives its own instance of the skill, so the cast does not wait for the queen's
        // health to fall.
        var skill = (SkillSpawnCocoons)SceneObject.Instantiate(queen.SkillSpawnCocoons!.SceneObject).GetComponent<Skill>()!;
        foreach (var entry in skill.Enemies)
        {
            // Both entries land between x 3 and 7, a known stretch that the position check below
            // can rely on.
            entry.SpawnPositionMin = new Vector2(3f, 0f);
            entry.SpawnPositionMax = new Vector2(7f, 0f);
        }
        skill.Init(queen, skill.Duration);
        skill.InvokeSkill();

        Assert.True(fx.StepUntil(() => Living(SpiderEnemies.COCOON).Count == 2, 4f));
        var cocoons = Living(SpiderEnemies.COCOON);
        foreach (var cocoon in cocoons)
        {
            var egg = (SpiderCocoon)cocoon;
            Assert.Contains(egg.EnemyData!.ID, (string[])[SpiderEnemies.SHOOTER, SpiderEnemies.FLOWER]);
            // The health coefficient of the enemy inside is applied to the cocoon's own equipment
            // as well.
            Assert.Equal(egg.EnemyData.HealthCoef, ((EquipmentEnemy)cocoon.Equipment!).CoefficientHealth);
            Assert.InRange(cocoon.Transform.Position.X, 3f, 7f);
            // This collider is the ground marker that the next test counts to see whether a spot
            // was reserved.
            Assert.NotNull(cocoon.GetComponentInChildren<TargetRadiusCollider>(true));
            Assert.Null(cocoon.Events!.OnSpawnerDie);
        }
        // Two cocoons of one cast may not share a spot.
        Assert.NotEqual(cocoons[0].Transform.Position.X, cocoons[1].Transform.Position.X);

        fx.Step(4f);
        Assert.Empty(Living(SpiderEnemies.COCOON));
        // Enemies' shots hit each other too, so one hatchling may already have shot the other.
        var hatched = Living(SpiderEnemies.SHOOTER, true);
        hatched.AddRange(Living(SpiderEnemies.FLOWER, true));
        Assert.Equal(2, hatched.Count);
        Assert.All(hatched, h => Assert.Null(h.Events!.OnSpawnerDie));
    }

    [Fact]
    public void A_cocoon_with_no_free_ground_after_its_tries_is_not_thrown_and_reserves_nothing()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var queen = (SpiderQueen)EnemyFixture.Send(SpiderEnemies.Create(SpiderEnemies.QUEEN)!, new Vector3(10f, 0f, 0f));
        fx.Step(0.1f);
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(5f, 0f, 0f);
        // Centred on x 5 and 8 wide, the wall covers x 1 to 9, which is more than the whole
        // landing range of 3 to 7.
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(8f, 4f);
        var skill = (SkillSpawnCocoons)SceneObject.Instantiate(queen.SkillSpawnCocoons!.SceneObject).GetComponent<Skill>()!;
        foreach (var entry in skill.Enemies)
        {
            entry.SpawnPositionMin = new Vector2(3f, 0f);
            entry.SpawnPositionMax = new Vector2(7f, 0f);
        }
        // Counted before the cast, as other objects may carry such colliders already; only a
        // change would mean a leftover reservation.
        var markers = SceneManager.FindAllOfType<TargetRadiusCollider>().Count;
        skill.Init(queen, skill.Duration);

        skill.InvokeSkill();
        fx.Step(3f);

        Assert.Empty(Living(SpiderEnemies.COCOON, true));
        Assert.Equal(markers, SceneManager.FindAllOfType<TargetRadiusCollider>().Count);
        // The skill has to remove itself even when it threw nothing.
        Assert.False(skill.IsAlive());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_queen_starts_one_cocoon_cycle_per_crossing_of_its_threshold(int crossings)
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var queen = (SpiderQueen)EnemyFixture.Send(SpiderEnemies.Create(SpiderEnemies.QUEEN)!, new Vector3(10f, 0f, 0f));
        var casts = 0;
        // Counts cocoon casts only, so other skills of the queen do not disturb the total.
        queen.Events!.OnSkillActivate += (_, skill) => casts += skill is SkillSpawnCocoons ? 1 : 0;
        fx.Step(0.2f);
        var full = queen.HP.Full;
        // A hit that stays above the threshold starts nothing.
        queen.TakeHealthHit(MathF.Floor(full * 0.1f));
        for (var i = 0; i < crossings; i++)
        {
            // Refilling first makes every hit a new crossing from above. The hit is rounded up, so
            // with 100 health it takes 30 and leaves 70.
            queen.HP.RestoreToFull();
            queen.TakeHealthHit(MathF.Ceiling(full * 0.3f));
            fx.Step(0.1f);
        }

        // Gives the started cycles time to reach their casts before counting.
        fx.Step(4f);

        Assert.Equal(crossings, casts);
    }

    [Fact]
    public void The_digger_cannot_be_hurt_while_it_digs_out_and_walks_only_once_it_is_out()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var digger = (SpiderDigger)EnemyFixture.Send(SpiderEnemies.Create(SpiderEnemies.DIGGER)!, new Vector3(8f, 0f, 0f));
        // The digger is tested at 0.4 seconds, still digging and immune, and again at 0.8, when
        // the same hit of 3 must count in full.
        fx.Step(0.4f);
        var full = digger.HP.Value;
        digger.TakeHealthHit(3f);
        Assert.Equal(full, digger.HP.Value);
        Assert.True(digger.Mask!.ActiveSelf);
        var x = digger.Transform.Position.X;

        fx.Step(0.4f);
        digger.TakeHealthHit(3f);
        Assert.Equal(full - 3f, digger.HP.Value);
        Assert.False(digger.Mask.ActiveSelf);
        // Being vulnerable does not yet mean walking: at 1.1 seconds it has not moved, and a
        // second later it must be over 0.3 closer to the hero.
        fx.Step(0.3f);
        Assert.Equal(x, digger.Transform.Position.X, 0.01f);
        fx.Step(1f);
        Assert.True(digger.Transform.Position.X < x - 0.3f, "it set off: " + digger.Transform.Position.X);
    }

    [Fact]
    public void A_flower_spider_hemmed_in_by_its_range_still_moves_to_the_last_x_it_drew()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var template = SpiderEnemies.Create(SpiderEnemies.FLOWER)!;
        // The spider starts at x 7, nearer to the hero than this range of 9 to 11 allows, so it
        // has to back away.
        template.GetComponent<Varnhold.Enemies.Walker>()!.RangeStopDistance = new Varnhold.Core.Extensions.RangedFloat(9f, 11f);
        var flower = EnemyFixture.Send(template, new Vector3(7f, 0f, 0f));

        fx.Step(3f);

        // The range it draws from, with 0.2 of slack at either end.
        Assert.InRange(flower.Transform.Position.X, 8.8f, 11.2f);
    }

    [Theory]
    [InlineData(SpiderEnemies.SHOOTER, true)]
    [InlineData(SpiderEnemies.FLOWER, true)]
    [InlineData(SpiderEnemies.DIGGER, false)]
    public void A_dead_spider_drops_its_legs_with_the_dead_hands_and_keeps_its_arms_with_the_body(string id, bool jaws)
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var template = SpiderEnemies.Create(id)!;
        // Adds a jaw under the head before sending, so that all three spiders have one to check.
        var jaw = new SceneObject("Jaw", template.Transform.Find("Body/Head")!) { Layer = Layers.NameToLayer("Characters") };
        jaw.AddComponent<CircleCollider2D>().Radius = 0.1f;
        jaw.AddComponent<Bodypart>().Type = BodypartType.Jaw;
        // Emptied so that the sent spider's list is gathered afresh and includes the added jaw.
        template.GetComponent<StickmanBodyparts>()!.AllBodyparts.Clear();
        var spider = EnemyFixture.Send(template, new Vector3(6f, 0f, 0f));
        fx.Step(1.5f);

        spider.Die();

        var hands = Layers.NameToLayer("DeadmanHands");
        var bodies = Layers.NameToLayer("Deadbodies");
        var parts = spider.StickmanBodyparts!;
        Assert.Equal(hands, parts.GetBodypart(BodypartType.LLegFoot)!.SceneObject.Layer);
        Assert.Equal(hands, parts.GetBodypart(BodypartType.RLeg)!.SceneObject.Layer);
        Assert.Equal(bodies, parts.GetBodypart(BodypartType.LArm)!.SceneObject.Layer);
        Assert.Equal(bodies, parts.GetBodypart(BodypartType.Head)!.SceneObject.Layer);
        // The jaw falls with the legs for the shooter and the flower, but stays with the body for
        // the digger.
        Assert.Equal(jaws ? hands : bodies, parts.GetBodypart(BodypartType.Jaw)!.SceneObject.Layer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_egg_sent_in_by_a_wave_leaves_the_wave_to_its_hatchling_or_ends_it_when_nothing_hatched(bool hatches)
    {
        using var fx = new BattleFixture();
        var hatchling = fx.Unit("Hatchling", EnemyType.Swordsman);
        // Creating the unit also lists it for the spawner; taken out again, it can enter the
        // battle only by hatching.
        fx.Units.Remove(hatchling);
        BattleTemplates.Register();
        var egg = SpiderEnemies.Create(SpiderEnemies.COCOON)!;
        egg.GetComponent<SpiderCocoon>()!.EnemyData = hatches ? hatchling : null;
        // Registered under the same address that the egg's definition refers to, or the wave could
        // not find it.
        Resources.Register("Tests/Egg", egg);
        fx.Units.Add(new SpawnWrapperSO { ID = "Egg", Type = EnemyType.Infantry, EnemyTemplate = new AssetReference { AssetGUID = "Tests/Egg" } });
        fx.Start(BattleFixture.Wave("Egg"));

        fx.Step(1.2f);
        Assert.Single(fx.Living());
        // Makes 4.8 seconds in all, enough for the egg to arrive and finish growing.
        fx.Step(3.6f);

        var living = fx.Living();
        Assert.DoesNotContain(living, c => c is SpiderCocoon);
        if (hatches)
        {
            var hatched = Assert.Single(Living("Hatchling"));
            fx.Step(1f);
            // The egg is gone, yet the level must stay open while its hatchling lives.
            Assert.Equal(0, fx.LevelCompleted);
            hatched.Die();
        }
        // Reached by both cases: the wave ends after the hatchling's death, or without further
        // help when nothing hatched.
        fx.Step(1f);
        Assert.Equal(1, fx.LevelCompleted);
    }
}
