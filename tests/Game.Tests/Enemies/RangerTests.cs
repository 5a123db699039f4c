/*
 * Covers the ninja, the crossbowman and the druid: when they dodge, what health loss sets off, and
 * what their skills do to the scene. The ninja and crossbowman tests send one enemy into an
 * EnemyFixture and call the dodge or skill directly. The druid tests need a real wave, so they
 * register the druid as a resource, name it in a spawn entry and let a BattleFixture send it.
 * Results are read from animator triggers, the caster's queue, events and the objects found in the
 * scene.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Downloads;
using Varnhold.Enemies.Plants;
using Varnhold.Enemies.Stickmen;
using Varnhold.Engine.Content;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battles;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Enemies;

public class RangerTests
{
    private static T Send<T>(string id, Vector3 at) where T : Character
    {
        // Registered before the enemy is created and sent, so that templates looked up by name can
        // be found.
        BattleTemplates.Register();
        return (T)EnemyFixture.Send(RangerEnemies.Create(id)!, at);
    }

    /// <summary>
    /// The ninja ignores shots until it has reached its first position, so tests of its dodges and
    /// skills start from here.
    /// </summary>
    private static StickmanArcherNinja NinjaInPosition(EnemyFixture fx)
    {
        var ninja = Send<StickmanArcherNinja>(RangerEnemies.NINJA, new Vector3(10f, 0f, 0f));
        Assert.True(fx.StepUntil(() => ninja.InitialPositionReached, 3f));
        fx.Step(0.1f);
        return ninja;
    }

    private static float Y(Character c, BodypartType type) => c.StickmanBodyparts!.GetBodypart(type)!.Transform.Position.Y;

    /// <summary>
    /// The offset is added to the height of the named part. The last case, 0.3 above the body, lies
    /// between body and head, where neither a jump nor a duck is chosen and the ninja stays ready
    /// to shoot.
    /// </summary>
    [Theory]
    [InlineData(BodypartType.Body, 0f, "DodgeUp")]
    [InlineData(BodypartType.Body, -0.5f, "DodgeUp")]
    [InlineData(BodypartType.Head, 0f, "DodgeDown")]
    [InlineData(BodypartType.Head, 0.4f, "DodgeDown")]
    [InlineData(BodypartType.Body, 0.3f, null)]
    public void The_ninja_jumps_a_shot_at_or_below_its_body_and_ducks_one_at_or_above_its_head(BodypartType part, float above, string? trigger)
    {
        using var fx = new EnemyFixture();
        var ninja = NinjaInPosition(fx);
        var caster = ninja.CasterEnemy!;

        ninja.Dodge(1, new Vector3(ninja.Transform.Position.X, Y(ninja, part) + above, 0f));

        Assert.Equal(trigger is not null, caster.IsSkillActive);
        Assert.Equal(trigger == "DodgeUp", ninja.Animator!.IsTriggerSet("DodgeUp"));
        Assert.Equal(trigger == "DodgeDown", ninja.Animator.IsTriggerSet("DodgeDown"));
        // A dodge takes away the permission to shoot, so it remains only when no dodge was chosen.
        Assert.Equal(trigger is null, ninja.ShootEnabled);
    }

    [Theory]
    [InlineData("walking")]
    [InlineData("pulling")]
    [InlineData("casting")]
    public void The_ninja_does_not_dodge_on_its_way_in_while_it_pulls_or_while_a_cast_runs(string state)
    {
        using var fx = new EnemyFixture();
        StickmanArcherNinja ninja;
        if (state == "walking")
        {
            ninja = Send<StickmanArcherNinja>(RangerEnemies.NINJA, new Vector3(14f, 0f, 0f));
            fx.Step(0.2f);
            Assert.False(ninja.InitialPositionReached);
        }
        else
        {
            ninja = NinjaInPosition(fx);
        }
        ninja.IsPulling = state == "pulling";
        if (state == "casting")
        {
            // Casting no skill at all is enough to make the caster busy.
            ninja.CasterEnemy!.CastSkill(null);
        }
        // A running cast may already have something queued, so the check is that the dodge leaves
        // the queue as it was, not that it is empty.
        var queuedBefore = ninja.CasterEnemy!.IsSkillQueued;

        // One unit above the head would make a ready ninja duck, so only its state can hold it
        // back.
        ninja.Dodge(1, new Vector3(0f, Y(ninja, BodypartType.Head) + 1f, 0f));

        Assert.False(ninja.Animator!.IsTriggerSet("DodgeDown"));
        Assert.Equal(queuedBefore, ninja.CasterEnemy.IsSkillQueued);
    }

    [Fact]
    public void One_hit_past_both_thresholds_queues_the_vanish_first_and_the_grenade_after_it()
    {
        using var fx = new EnemyFixture();
        var ninja = NinjaInPosition(fx);
        var caster = ninja.CasterEnemy!;
        // Emptied so that whatever is queued after the hit comes from the hit.
        caster.ClearSkillQueue();

        // Sixty percent of full health, rounded up, in a single hit, so both thresholds are
        // crossed at once and the order of the two skills shows.
        ninja.TakeHealthHit(MathF.Ceiling(ninja.HP.Full * 0.6f));

        Assert.True(ninja.Animator!.IsTriggerSet("CastNinjaVanish"));
        Assert.False(ninja.Animator.IsTriggerSet("ThrowGrenade"));
        // The vanish has started and set its trigger; the grenade waits its turn in the queue,
        // which is why its own trigger is still unset.
        Assert.True(caster.IsSkillQueued);
        Assert.False(ninja.ShootEnabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_vanish_hides_the_ninja_for_its_duration_and_shows_it_on_a_far_enough_grid_point_or_does_nothing_when_the_region_is_full(
        bool full)
    {
        using var fx = new EnemyFixture();
        var ninja = NinjaInPosition(fx);
        var skill = (SkillNinjaVanish)SceneObject.Instantiate(ninja.SkillNinjaVanish!.SceneObject, ninja.Transform).GetComponent<Skill>()!;
        skill.MinX = 2f;
        skill.MaxX = 12f;
        // With equal limits the region is a single row of points at height 0, from x 2 to x 12.
        skill.MinY = skill.MaxY = 0f;
        if (full)
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(7f, 1f, 0f);
            // Centred at (7, 1) with size 14 by 4, it covers x 0 to 14 and y -1 to 3, so each
            // point of the region lies inside it.
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(14f, 4f);
        }
        var invoked = 0;
        skill.OnInvoked += () => invoked++;
        var from = ninja.Transform.Position;
        // The skill needs its owner and duration before it is invoked.
        skill.Init(ninja, skill.Duration);

        skill.InvokeSkill();

        Assert.Equal(full ? 0 : 1, invoked);
        // With no free point the ninja must stay visible; otherwise it is hidden at once, within
        // the call.
        Assert.Equal(full, ninja.SceneObject.ActiveSelf);
        if (full)
        {
            return;
        }
        fx.Step(skill.Duration - 0.1f);
        Assert.False(ninja.SceneObject.ActiveSelf);
        // 0.1 second of the duration is left, so a window of 0.2 second allows for its end and a
        // little more.
        Assert.True(fx.StepUntil(() => ninja.SceneObject.ActiveSelf, 0.2f));
        var to = ninja.Transform.Position;
        Assert.True(Vector3.Distance(from, to) >= skill.MinTeleportDistance, "moved from " + from + " to " + to);
        // A grid point; the walker may already take a step in the frame it shows.
        Assert.Equal(MathF.Round(to.X), to.X, 0.1f);
        Assert.Equal(0f, to.Y, 0.001f);
        // The skill object removes itself once the ninja is back.
        Assert.False(skill.IsAlive());
    }

    /// <summary>
    /// Exactly at head height counts as high enough, 0.2 below does not, and a shot that would
    /// otherwise be ducked is ignored while aiming.
    /// </summary>
    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(0.5f, false, true)]
    [InlineData(-0.2f, false, false)]
    [InlineData(0.5f, true, false)]
    public void The_crossbowman_ducks_only_under_shots_at_or_above_its_head_and_only_while_not_aiming(float above, bool aiming, bool ducks)
    {
        using var fx = new EnemyFixture();
        var crossbowman = Send<StickmanCrossbowman>(RangerEnemies.CROSSBOWMAN, new Vector3(6f, 0f, 0f));
        fx.Step(0.1f);
        // Aiming is allowed first and then started or ended by hand, so the state does not depend
        // on how far the crossbowman got in 0.1 second.
        crossbowman.AllowAiming = true;
        if (aiming)
        {
            crossbowman.StartAiming();
        }
        else
        {
            crossbowman.EndAim();
        }

        crossbowman.Dodge(1, new Vector3(6f, Y(crossbowman, BodypartType.Head) + above, 0f));

        Assert.Equal(ducks, crossbowman.Animator!.IsTriggerSet("DodgeDown"));
    }

    [Fact]
    public void The_crossbowman_loads_a_bolt_through_its_clip_and_shoots_it_at_the_hero()
    {
        using var fx = new EnemyFixture();
        var crossbowman = Send<StickmanCrossbowman>(RangerEnemies.CROSSBOWMAN, new Vector3(6f, 0f, 0f));
        var crossbow = (Varnhold.Weapons.CrossbowController)crossbowman.RangedWeapon!;
        fx.Step(0.7f);
        // The bolt exists on the crossbow before any shot, as loading creates it.
        Assert.NotNull(crossbow.CreatedProjectile);

        Assert.True(fx.StepUntil(() => crossbow.ShotsFired > 0, 8f));
        Assert.True(fx.StepUntil(() => crossbow.CreatedProjectile is not null, 2f), "the next bolt is wound on after the shot");
    }

    [Fact]
    public void The_druids_plants_come_once_at_its_threshold_and_the_wave_ends_with_the_druid_whatever_became_of_them()
    {
        using var fx = new BattleFixture();
        BattleTemplates.Register();
        // The spawn entry below refers to the druid by this same key, which is how the wave finds
        // it.
        Resources.Register("Tests/Druid", RangerEnemies.Create(RangerEnemies.DRUID)!);
        fx.Units.Add(new SpawnWrapperSO { ID = "Druid", Type = EnemyType.Mage, EnemyTemplate = new AssetReference { AssetGUID = "Tests/Druid" } });
        fx.Start(BattleFixture.Wave("Druid"));
        // Time for the wave to begin and bring the druid in; the next line relies on it being the
        // only living enemy.
        fx.Step(2.5f);
        var druid = (StickmanDruid)Assert.Single(fx.Living());
        var summons = 0;
        druid.Events!.OnSkillActivate += (_, skill) => summons += skill is SkillSummonEnemies ? 1 : 0;

        // Two hits of 30 percent and one of a single point: with 100 full health that leaves 39.
        // The later hits land below the threshold too, and must not summon again.
        druid.TakeHealthHit(MathF.Ceiling(druid.HP.Full * 0.3f));
        druid.TakeHealthHit(MathF.Ceiling(druid.HP.Full * 0.3f));
        druid.TakeHealthHit(1f);
        fx.Step(3f);

        Assert.Equal(1, summons);
        var plants = new List<Character>();
        foreach (var hub in CharacterEvents.AllEvents)
        {
            // Hubs can outlive their characters, so dead ones are passed over, and the id keeps
            // the druid itself out of the list.
            if (hub.IsAlive() && hub.Character is { ID: PlantEnemies.PLANT } plant)
            {
                plants.Add(plant);
            }
        }
        Assert.Equal(2, plants.Count);
        // No handler is attached for the death of their spawner, so the plants do not react to it
        // through this event.
        Assert.All(plants, p => Assert.Null(p.Events!.OnSpawnerDie));
        // The level must still be open here, so that its completion below can be put down to the
        // druid's death.
        Assert.Equal(0, fx.LevelCompleted);

        druid.Die();
        fx.Step(1f);
        Assert.Equal(1, fx.LevelCompleted);
    }
    [Fact]
    public void Each_plant_the_druid_calls_comes_up_behind_one_spray_of_leaves_and_is_out_a_quarter_second_after()
    {
        using var fx = new BattleFixture();
        BattleTemplates.Register();
        Resources.Register("Tests/Druid", RangerEnemies.Create(RangerEnemies.DRUID)!);
        fx.Units.Add(new SpawnWrapperSO { ID = "Druid", Type = EnemyType.Mage, EnemyTemplate = new AssetReference { AssetGUID = "Tests/Druid" } });
        fx.Start(BattleFixture.Wave("Druid"));
        fx.Step(2.5f);
        var druid = (StickmanDruid)Assert.Single(fx.Living());
        // Half of full health through the body part, so the damage takes the path of a real hit.
        druid.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = druid.HP.Full * 0.5f });

        // A set, because the same spray is met again in many frames and must count once.
        var sprays = new HashSet<SceneObject>();
        var summoned = new Dictionary<Plant, float>();
        var hidden = new Dictionary<Plant, float>();
        for (var t = 0f; t < 4f; t += 0.02f)
        {
            fx.Step(0.02f);
            foreach (var root in SceneManager.ActiveScene.RootObjects)
            {
                if (root.Name.StartsWith("PlantSprout", StringComparison.Ordinal))
                {
                    sprays.Add(root);
                }
            }
            // Inactive objects are included, since a plant still hidden behind its leaves would
            // otherwise be missed.
            foreach (var plant in SceneManager.FindAllOfType<Plant>(true))
            {
                // Keeps the time of the first sighting; later frames do not overwrite it.
                summoned.TryAdd(plant, t);
                if (!plant.SceneObject.ActiveInHierarchy)
                {
                    // Overwritten in each hidden frame, so the last one stands, and 0.02 is added
                    // to count that frame itself. First seen at 1.00 and last hidden at 1.24 gives
                    // 0.26.
                    hidden[plant] = t - summoned[plant] + 0.02f;
                }
            }
        }

        Assert.Equal(2, summoned.Count);
        Assert.Equal(2, sprays.Count);
        // A quarter second, with room for the steps of 0.02 in which it is measured.
        Assert.All(hidden.Values, h => Assert.InRange(h, 0.2f, 0.32f));
    }
}
