/*
 * Tests the maw zombies: a walker that throws poison balls, an axe thrower that changes to melee
 * and brings out minions, and a shaman with skulls, fireballs, a bone wall and spirits. Their
 * skills hang on health thresholds, so a test tunes the thresholds and counts through Send, waits
 * for the enemy to reach its stop, and crosses them with HitTo. CastsOf then gives the names of
 * activated skills in order. Skills passed too early are expected to wait, so the tests check both
 * that nothing happens before the right moment and what follows it. The hero cannot die in these
 * scenes.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Reactions;
using Varnhold.Characters.Shields;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Enemies.Maw;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Enemies;

public class MawTests
{
    /// <summary>A maw zombie of the template, tuned before it is placed, facing the hero at the origin.</summary>
    private static T Send<T>(SceneObject template, float x, Action<T>? tune = null) where T : Character
    {
        // Runs before the enemy enters the scene, so thresholds and stop distances are set by the
        // time its first frame uses them.
        tune?.Invoke(template.GetComponent<T>()!);
        return (T)EnemyFixture.Send(template, new Vector3(x, 0f, 0f));
    }

    // The hero stands through every blow, so the enemies always have it to walk to and aim at.
    private static EnemyFixture Fixture()
    {
        var fx = new EnemyFixture();
        fx.Hero.IsUnkillable = true;
        return fx;
    }

    // Takes health down to the fraction of full health in one hit.
    private static void HitTo(Character c, float fraction) => c.TakeHealthHit(c.HP.Value - fraction * c.HP.Full);

    /// <summary>
    /// Returns a live list that goes on growing as skills are activated. Earlier casts are missing
    /// from it, so the call has to come before the hit under test. The clone suffix is cut, so
    /// "SkillPoisonball(Clone)" is stored as "SkillPoisonball".
    /// </summary>
    private static List<string> CastsOf(Character c)
    {
        var names = new List<string>();
        c.Events!.OnSkillActivate += (_, skill) => names.Add(skill!.SceneObject.Name.Replace("(Clone)", "", StringComparison.Ordinal));
        return names;
    }

    /// <summary>
    /// The template argument is a resource path that is resolved when the enemy is created, so it
    /// must be registered unless the caller sets FinalTemplate.
    /// </summary>
    private static SpawnWrapperSO Definition(string id, string template, params DamageResistance[] resistances) => new()
    {
        ID = id,
        Type = EnemyType.Swordsman,
        EnemyTemplate = new AssetReference { AssetGUID = template },
        DamageResistances = resistances,
    };

    [Fact]
    public void The_walker_throws_a_volley_at_each_of_its_two_stops_without_stopping_and_ends_in_melee()
    {
        using var fx = Fixture();
        var walker = Send<ZombieMawWalker>(MawTemplates.Walker(), 14f, w =>
        {
            // A range with equal ends takes the chance out of the count: two balls at each of two
            // stops make the four expected below.
            w.SpawnPoisonballsCount = new RangedInt(2, 2);
            // Fixes the first stop at 8 units from the hero, on the way in from 14.
            w.GetComponent<Walker>()!.RangeStopDistance = new RangedFloat(8f, 8f);
        });
        var thrownAt = new List<float>();
        walker.Events!.OnSkillActivate += (_, _) => thrownAt.Add(walker.Transform.Position.X);
        var melee = walker.GetComponent<MeleeEnemy>()!;

        Assert.True(fx.StepUntil(() => melee.IsAttackEnabled, 30f));
        // Runs on into the melee, so that a surplus volley would raise the count above four.
        fx.Step(2f);

        Assert.Equal(4, thrownAt.Count);
        // The first volley flies on the way from the first stop to x = 2, the second on the way to the hero.
        Assert.All(thrownAt.GetRange(0, 2), x => Assert.InRange(x, ZombieMawWalker.STOP_DISTANCE, 8f));
        Assert.All(thrownAt.GetRange(2, 2), x => Assert.InRange(x, 0.5f, ZombieMawWalker.STOP_DISTANCE));
        Assert.True(thrownAt[1] < thrownAt[0] - 0.5f, "the walk goes on while the maw throws");
        // The walker still stands to the right of the hero at the origin and has not walked
        // through it.
        Assert.True(walker.Transform.Position.X > 0.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_maw_closes_half_a_second_after_its_last_ball_and_a_volley_of_none_throws_nothing(int count)
    {
        using var fx = Fixture();
        var walker = Send<ZombieMawWalker>(MawTemplates.Walker(), 30f, w => w.SpawnPoisonballsCount = new RangedInt(count, count));
        fx.Step(0.1f);
        // The walker would throw volleys of its own on reaching its stops. Dropping that handler
        // and standing still leaves the one volley the test asks for.
        walker.Walker!.ClearOnReachedEvent();
        walker.Walker.Stop();
        var balls = CastsOf(walker);
        var caster = walker.CasterEnemy!;
        var upper = walker.UpperMawParticle!;

        walker.SpawnPoisonballs();
        // The jaw's particles show that the maw is open, and they must start even for a volley of
        // none.
        Assert.True(fx.StepUntil(() => upper.IsPlaying, 2f));
        // Timing starts when the opening cast has ended, so its length is not counted.
        Assert.True(fx.StepUntil(() => !caster.IsSkillActive, 2f));
        var open = 0f;
        // Adds up the time in steps of 0.02 until the jaw stops emitting, with 5 seconds as a
        // limit against a maw that stays open.
        for (; open < 5f && upper.IsEmitting; open += 0.02f)
        {
            fx.Step(0.02f);
        }

        Assert.Equal(count, balls.Count);
        // With a count of 0 just the closing delay is left. With 2, the durations of two ball
        // casts come on top of it.
        Assert.Equal(count * walker.SkillPoisonball!.Duration + MawZombies.CLOSE_DELAY, open, 0.1f);
    }

    [Fact]
    public void Maw_skills_passed_before_the_axes_first_throw_wait_for_it_and_the_first_to_wait_goes_first()
    {
        using var fx = Fixture();
        var axe = Send<ZombieMawAxe>(MawTemplates.Axe(), 14f, a =>
        {
            // A living enemy stays above zero health, so a threshold of 0 keeps the minions out of
            // this test.
            a.SpawnMinionsHPThreshold = 0f;
            a.SpawnPoisonballsCount = new RangedInt(1, 1);
            a.GetComponent<Walker>()!.RangeStopDistance = new RangedFloat(8f, 8f);
        });
        fx.Step(0.1f);
        var casts = CastsOf(axe);
        // Takes 45 percent off full health while the axe is still walking in. The next hit takes
        // another 15, so the two skills come due at separate times.
        HitTo(axe, 0.55f);
        fx.Step(0.3f);
        HitTo(axe, 0.4f);
        var castsAtFirstThrow = -1;
        // The handler runs after each attack but keeps the number of casts seen at the first one,
        // with -1 for no attack yet.
        axe.Shooter!.OnPostAttack(() => castsAtFirstThrow = castsAtFirstThrow < 0 ? casts.Count : castsAtFirstThrow);

        Assert.True(fx.StepUntil(() => casts.Count >= 2, 30f));

        // Zero casts at the first throw proves that the skills waited for it, and the list below
        // proves their order.
        Assert.Equal(0, castsAtFirstThrow);
        Assert.Equal(["SkillMegaPoisonball", "SkillPoisonball"], casts.GetRange(0, 2));
    }

    [Fact]
    public void The_axe_held_from_the_start_is_thrown_with_the_damage_of_the_zombies_level()
    {
        using var fx = Fixture();
        var template = MawTemplates.Axe();
        // Set on the template before it is sent, so the level is known when the first axe is
        // created in the hand.
        template.GetComponent<EquipmentEnemy>()!.Level = 20;
        var axe = Send<ZombieMawAxe>(template, 12f, a => a.GetComponent<Walker>()!.RangeStopDistance = new RangedFloat(8f, 8f));
        fx.Step(0.1f);
        // The axe is created with the zombie, before an attack, so its damage could have been
        // taken before the level was applied.
        var held = Assert.Single(axe.Shooter!.CreatedProjectiles);
        var thrownWith = -1f;
        // Reads the damage as the throw happens, not when the axe was made, and ignores later
        // throws.
        axe.Shooter.OnPostAttack(() => thrownWith = thrownWith < 0f ? held.Damage : thrownWith);

        Assert.True(fx.StepUntil(() => thrownWith >= 0f, 20f), "the axe was never thrown");

        // Makes sure that the level changes the damage at all. Otherwise the comparison below
        // could pass with the template's value.
        Assert.True(axe.Damage > 100f, "the level should raise the damage well above the template's");
        Assert.Equal(axe.Damage, thrownWith, 1f);
    }

    [Fact]
    public void The_walk_in_waits_for_the_running_cast_then_walks_two_legs_of_five_takes_shield_and_axe_and_fights()
    {
        using var fx = Fixture();
        using var log = new LogCapture();
        var axe = Send<ZombieMawAxe>(MawTemplates.Axe(), 30f, a =>
        {
            // The minions and the mega ball are shut out with a threshold of 0, while the volley
            // and the bone shield share 0.5, so that one hit brings both due.
            a.SpawnMinionsHPThreshold = 0f;
            a.MegaPoisonballHPThreshold = 0f;
            a.PoisonBallsHPThreshold = 0.5f;
            a.BoneShieldHPThreshold = 0.5f;
            a.SpawnPoisonballsCount = new RangedInt(1, 1);
            a.GetComponent<Walker>()!.RangeStopDistance = new RangedFloat(20f, 20f);
        });
        var walker = axe.Walker!;
        // Skills wait for the first attack, so the hit comes after it and the waiting seen later
        // is caused by the running cast.
        Assert.True(fx.StepUntil(() => axe.FirstAttackFinished, 30f));
        var casts = CastsOf(axe);
        var startX = axe.Transform.Position.X;

        // One hit passes the volley and the walk-in: the walk waits until the volley's cast has been activated.
        HitTo(axe, 0.45f);
        Assert.True(fx.StepUntil(() => walker.IsMoving, 5f));
        Assert.NotEmpty(casts);
        var stops = new List<float>();
        var moving = true;
        // The condition also records: at each change from moving to standing it stores the
        // position, and it ends once a shield is in the second hand. The earlier value of moving
        // has to be compared before it is overwritten.
        Assert.True(fx.StepUntil(() =>
        {
            if (moving && !walker.IsMoving)
            {
                stops.Add(axe.Transform.Position.X);
            }
            moving = walker.IsMoving;
            return axe.Equipment!.SecondHand!.SceneObject.GetComponentInChildren<ShieldController>() is not null;
        }, 20f));

        Assert.Equal(2, stops.Count);
        // With legs of 5 units and a start near x = 20, the stops come near 15 and 10.
        Assert.Equal(startX - ZombieMawAxe.WALK_IN_STEP, stops[0], 0.5f);
        Assert.Equal(startX - 2f * ZombieMawAxe.WALK_IN_STEP, stops[1], 0.5f);
        // The volley's ball and one more cast have been activated by the time the shield is held.
        Assert.Equal(2, casts.Count);
        Assert.True(fx.StepUntil(() => axe.MeleeEnemy!.IsAttackEnabled, 20f));
        // The thrown weapon has been replaced by one for melee.
        Assert.IsType<MeleeWeapon>(axe.Weapon);
        // The bone shield has formed by now and can be broken.
        var shield = axe.Equipment!.SecondHand!.SceneObject.GetComponentInChildren<ShieldController>()!;
        Assert.False(shield.IsIndestructible);
        // Its animator knows the shield's parameters, taken and broken.
        shield.BreakShield();
        fx.Step(0.5f);
        Assert.False(log.Contains("does not exist", LogLevel.Warning), "the axe's animator lacks a shield parameter");
    }

    /// <summary>
    /// The last two numbers are the ice hits left after settling and the seconds between two
    /// minions. The swordsman has no resistance of its own and ends with 2, while the archer's
    /// immunity has to survive the temporary one.
    /// </summary>
    [Theory]
    [InlineData(EnemyTemplates.SWORDSMAN, 0, 2, 1.75f)]
    [InlineData(EnemyTemplates.ARCHER, DamageResistance.IMMUNE, DamageResistance.IMMUNE, 1f)]
    public void A_minion_climbs_out_of_the_maw_unfreezable_and_fights_for_itself_keeping_its_own_ice_immunity(string id, int ownIce,
        int settledIce, float interval)
    {
        using var fx = Fixture();
        var axe = Send<ZombieMawAxe>(MawTemplates.Axe(), 30f);
        fx.Step(0.1f);
        var definition = Definition(id, "unused", ownIce > 0 ? [new DamageResistance { Type = DamageType.Ice, HitsCount = ownIce }] : []);
        // Given directly, so the path in the definition is not needed.
        definition.FinalTemplate = EnemyTemplates.Create(id);
        axe.Enemies = [definition];
        var done = 0;
        // The nth living minion, or null while there are fewer. The axe itself has another ID and
        // is not counted.
        Character? Minion(int n)
        {
            var found = SceneManager.FindAllOfType<Character>().FindAll(c => c.ID == id && !c.IsDead);
            return found.Count > n ? found[n] : null;
        }

        // Asks for two minions. The callback belongs to the whole batch and is counted to show
        // that it comes once, at the end.
        axe.CreateEnemy(2, () => done++);
        var minion = Minion(0)!;
        // While it climbs out, the minion hangs on the axe and is drawn in a sorting group of its
        // own. Both are taken away when it is let go.
        Assert.Same(axe.Transform, minion.Transform.Parent);
        Assert.Equal(ZombieMawAxe.MINION_SORTING_ORDER, minion.GetComponent<SortingGroup>()!.SortingOrder);
        Assert.Equal(MawZombies.EMERGING_ICE_HITS, minion.GetDamageResistance(DamageType.Ice)!.HitsCount);
        // Without this handler the minion does not follow the axe into death.
        Assert.Null(minion.Events!.OnSpawnerDie);

        fx.Step(0.4f);
        Assert.Null(minion.Transform.Parent);
        Assert.Null(minion.GetComponent<SortingGroup>());
        // The resistance settles later than the release from the parent, within 0.8 seconds of the
        // start.
        fx.Step(0.4f);
        Assert.Equal(settledIce, minion.GetDamageResistance(DamageType.Ice)!.HitsCount);
        Assert.Equal(axe.Transform.Position.Y, minion.Transform.Position.Y, 0.05f);

        // Stops 0.1 seconds short of the interval, as 0.8 have passed already. For 1.75 the checks
        // fall at 1.65, with no second minion, at 1.85, with one, and at 3.6, when the batch is
        // done.
        fx.Step(interval - 0.9f);
        Assert.Null(Minion(1));
        fx.Step(0.2f);
        Assert.NotNull(Minion(1));
        Assert.Equal(0, done);
        fx.Step(interval);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_shamans_thresholds_wait_for_its_first_position_fire_in_order_and_a_repeat_pass_starts_no_second_cycle()
    {
        using var fx = Fixture();
        var shaman = Send<ZombieMawShaman>(MawTemplates.Shaman(), 30f, s =>
        {
            s.GetComponent<Walker>()!.RangeStopDistance = new RangedFloat(20f, 20f);
            s.GhostSkullCount = 1;
            // A cooldown far longer than the test leaves one skull to follow.
            s.GhostSkullCooldown = 100f;
            s.SpawnGhostSkullHPThreshold = 0.9f;
            s.SpawnMinionsHPThreshold = 0f;
            s.PurpleFireballsHPThreshold = 0.8f;
            s.BigPurpleFireballHPThreshold = 0f;
            s.WallOfBonesHPThreshold = 0.7f;
        });
        fx.Step(0.1f);
        var casts = CastsOf(shaman);

        // Falling to 65 percent passes 0.9, 0.8 and 0.7 in one hit, for the skull, the fireballs
        // and the wall. The two thresholds of 0 stay out of reach.
        HitTo(shaman, 0.65f);
        fx.Step(1f);
        // The shaman is still on its way from 30 to 20, so the three skills have to wait.
        Assert.False(shaman.InitialPositionReached);
        Assert.Empty(casts);
        Assert.False(shaman.GhostSkulls[0].IsAlive());

        Assert.True(fx.StepUntil(() => casts.Count >= 2, 30f));
        Assert.Equal(["SkillPurpleFireballs", "SkillWallOfBones"], casts);
        fx.Step(1f);
        // Its own fireballs fly through it.
        var wall = SceneManager.FindAllOfType<Varnhold.Characters.Props.DamageableItem>().Find(d => d.SceneObject.Name == "Bones")!;
        Assert.Equal(shaman.Transform.Position.X - 5f, wall.Transform.Position.X, 0.1f);
        Assert.Equal(shaman.Transform.Position.Y, wall.Transform.Position.Y, 0.1f);
        var skull = shaman.GhostSkulls[0]!;
        Assert.True(skull.IsAlive());
        // The first skull has a fixed place in the sky, and its height may swing by the bob above
        // the base height.
        Assert.Equal(ZombieMawShaman.GHOST_SKULL_FIRST_X, skull.Transform.Position.X, 0.01f);
        Assert.InRange(skull.Transform.Position.Y, ZombieMawShaman.GHOST_SKULL_HEIGHT, ZombieMawShaman.GHOST_SKULL_HEIGHT + ZombieMawShaman.GHOST_SKULL_BOB);

        // Healed and hit through the same thresholds: the one-off wall comes again, the cycles do not double.
        shaman.HP.RestoreToFull();
        HitTo(shaman, 0.65f);
        fx.Step(3f);
        // The wall is listed twice, as it is cast at each pass, while the fireball cycle must not
        // be started again.
        Assert.Equal(["SkillPurpleFireballs", "SkillWallOfBones", "SkillWallOfBones"], casts);
        // The same object in the slot shows that no second skull cycle has replaced it.
        Assert.Same(skull, shaman.GhostSkulls[0]);
    }

    [Fact]
    public void Dying_sends_the_skulls_in_the_sky_one_after_another_and_they_still_aim_once_the_shaman_is_gone()
    {
        using var fx = Fixture();
        var shaman = Send<ZombieMawShaman>(MawTemplates.Shaman(), 24f, s =>
        {
            s.GetComponent<Walker>()!.RangeStopDistance = new RangedFloat(22f, 22f);
            s.GhostSkullCount = 3;
            s.GhostSkullCooldown = 0.3f;
            s.GhostSkullScaleTime = 1f;
            s.GhostSkullLaunchDuration = 0.4f;
            s.GhostSkullLaunchDelay = 3f;
            s.SpawnGhostSkullHPThreshold = 0.9f;
            s.SpawnMinionsHPThreshold = 0f;
            s.PurpleFireballsHPThreshold = 0.8f;
            s.BigPurpleFireballHPThreshold = 0f;
            s.WallOfBonesHPThreshold = 0f;
        });
        Assert.True(fx.StepUntil(() => shaman.InitialPositionReached, 20f));
        // 85 percent lies between the skull threshold of 0.9 and the fireball threshold of 0.8, so
        // just the skulls are set off.
        HitTo(shaman, 0.85f);
        Assert.True(fx.StepUntil(() => shaman.GhostSkulls.All(s => s.IsAlive()), 5f));
        // Longer than the scale time of 1 second, so the last skull has finished growing before
        // the shaman dies.
        fx.Step(1.2f);
        // Copied while the shaman exists, because its object is destroyed during the flight and
        // the skulls are still needed afterwards.
        var skulls = shaman.GhostSkulls.ToList();
        Assert.Equal([15f, 20f, 25f], skulls.ConvertAll(s => MathF.Round(s!.Transform.Position.X)).Order());

        shaman.Die();
        var launchedAt = new List<float>();
        for (var t = 0f; t < 9f; t += 0.02f)
        {
            fx.Step(0.02f);
            // Matches the single step nearest to 2 seconds, after the first skull has left at 1.4
            // and before the second at 4.4.
            if (MathF.Abs(t - 2f) < 0.01f)
            {
                // The shaman's object goes before the last skulls leave.
                SceneObject.Destroy(shaman.SceneObject);
            }
            foreach (var s in skulls)
            {
                // The list holds pairs, a skull's hash code followed by its launch time. The code
                // marks the skull as recorded, so a later step does not add it again.
                if (s!.IsLaunched && !launchedAt.Contains(s.GetHashCode()))
                {
                    launchedAt.Add(s.GetHashCode());
                    launchedAt.Add(t);
                    Assert.True(s.RB!.Velocity.X < 0f, "a skull flies at the hero");
                }
            }
        }

        // The times sit at the odd places, behind their hash codes.
        var times = new List<float> { launchedAt[1], launchedAt[3], launchedAt[5] };
        // The launches are 3 seconds apart, which is the tuned launch delay: 1.4, 4.4 and 7.4.
        Assert.Equal(1.4f, times[0], 0.1f);
        Assert.Equal(4.4f, times[1], 0.1f);
        Assert.Equal(7.4f, times[2], 0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shamans_two_linked_spirits_carry_its_place_in_the_wave_which_ends_with_the_last_of_them(bool spiritShips)
    {
        using var fx = new Battles.BattleFixture();
        BattleTemplates.Register();
        // The linked spirits need ConnectedCharacters on their template, so a plain walker is
        // registered with that component added.
        Engine.Content.Resources.Register("Tests/LinkedSpirit", () =>
        {
            var spirit = Game.Tests.Characters.CharacterFixture.Template<Varnhold.Characters.Gear.EquipmentEnemy>(CharacterKind.Walker);
            spirit.AddComponent<ConnectedCharacters>();
            return spirit;
        });
        var definition = new SpawnWrapperSO
        {
            ID = MawEnemies.SHAMAN,
            Type = EnemyType.Infantry,
            EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + MawEnemies.SHAMAN },
        };
        fx.Units.Add(definition);
        fx.Unit("G", EnemyType.Swordsman);
        // The second wave is there so that the end of the first shows as the wave index going from
        // 0 to 1.
        fx.Start(Battles.BattleFixture.Wave(MawEnemies.SHAMAN), Battles.BattleFixture.Wave("G"));
        fx.Step(3f);
        var shaman = (ZombieMawShaman)fx.Living().Find(c => c.ID == MawEnemies.SHAMAN)!;
        // Set on the living shaman, as it is needed at its death. Null stands for a spirit that is
        // not shipped.
        shaman.LesserSpirit = spiritShips ? Definition("LesserSpirit", "Tests/LinkedSpirit") : null;

        shaman.Die();
        if (!spiritShips)
        {
            // Nothing carries its place, so its own death counts.
            fx.Step(1.5f);
            Assert.Equal(1, EnemySpawner.CurrentWaveIndex);
            return;
        }
        var spirits = SceneManager.FindAllOfType<Character>().FindAll(c => c.ID == "LesserSpirit");
        Assert.Equal(2, spirits.Count);
        // The spirits start immune, so the blow that killed the shaman cannot take them along, and
        // 0.6 seconds later they can be hurt.
        Assert.All(spirits, s => Assert.True(s.IsImmune));
        fx.Step(0.6f);
        Assert.All(spirits, s => Assert.False(s.IsImmune));
        // The shaman is dead, yet its wave must stay open while the spirits hold its place.
        Assert.Equal(0, EnemySpawner.CurrentWaveIndex);

        spirits[0].Die();
        // The same wait that ends the wave in the case without spirits, so an unchanged index
        // shows that one spirit is enough to hold it.
        fx.Step(1.5f);
        Assert.Equal(0, EnemySpawner.CurrentWaveIndex);
        spirits[1].Die();
        fx.Step(1.5f);
        Assert.Equal(1, EnemySpawner.CurrentWaveIndex);
    }
}
