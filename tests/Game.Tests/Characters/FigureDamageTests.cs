/*
 * Checks what a hit does to an enemy archer built from its authored template: health taken, smash
 * hits moving along a limb, death, ice and fire. Enemy spawns a figure and steps it briefly, Part
 * fetches a limb, Arrow builds a hit, and the tests call TakeDamage on the part and read the
 * owning character. Results show up in health, in the character's events and, after a kill, in the
 * physics bodies, joints and layers of the parts. Stepped time matters, because thawing, burning,
 * falling and removal only progress while the fixture steps.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Reactions;
using Varnhold.Content.Templates.Characters;
using Varnhold.Core;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Characters;

/// <summary>Hits on the authored stick figures: intake, passing up the limb, death and the ragdoll, ice.</summary>
public class FigureDamageTests
{
    /// <summary>
    /// The short step comes before the return, so callers hit a figure the scene has already run
    /// for 0.04 seconds.
    /// </summary>
    private static Character Enemy(CharacterFixture fx, float x = 0f)
    {
        var enemy = SceneObject.Instantiate(FighterTemplates.EnemyArcher(), new Vector3(x, 0f, 0f), Quaternion.Identity).GetComponent<Character>()!;
        fx.Step(0.04f);
        return enemy;
    }

    private static Bodypart Part(Character c, BodypartType type) => c.StickmanBodyparts!.GetBodypart(type)!;

    /// <summary>
    /// Each call creates a new scene object with a Projectile, so a test that counts allocations
    /// has to build its hit before it starts measuring. ReactOnDamage is off, which keeps these
    /// hits to their damage.
    /// </summary>
    private static DamageInfo Arrow(float damage, DamageType type = DamageType.Physical, bool critical = false) => new()
    {
        Damage = damage,
        Type = type,
        IsCritical = critical,
        Projectile = new SceneObject("Arrow").AddComponent<Projectile>(),
        ReactOnDamage = false,
    };

    // type, hit count of a resistance of that type (0: none), its multiplier, armour, fire resistance, damage → health taken
    [Theory]
    [InlineData(DamageType.Physical, 0, 1f, 0f, 0f, 40f, 40f)]
    [InlineData(DamageType.Physical, 0, 1f, 50f, 0f, 40f, 26f)] // armour 50 at level 1: 35 %
    [InlineData(DamageType.Fire, 2, 1f, 0f, 30f, 40f, 30f)] // fire resistance 30 at level 1: 25 %
    [InlineData(DamageType.Ice, 2, 2f, 0f, 30f, 20f, 40f)] // a weakness doubles; the fire resistance does not count for ice
    [InlineData(DamageType.Ice, DamageResistance.IMMUNE, 0.5f, 0f, 0f, 20f, 10f)] // immune to the reaction, not to the hit
    [InlineData(DamageType.Physical, 0, 1f, 0f, 0f, 12.5f, 12f)] // halves go to the even neighbour
    [InlineData(DamageType.Physical, 0, 1f, 0f, 0f, 13.5f, 14f)]
    [InlineData(DamageType.Physical, 0, 1f, 0f, 0f, 0.4f, 0f)]
    public void A_hit_takes_health_after_resistance_armour_and_element_rounded_half_to_even(DamageType type, int hits, float multiplier,
        float armour, float fireResist, float damage, float taken)
    {
        using var fx = new CharacterFixture();
        var enemy = Enemy(fx);
        // A count of zero leaves the figure's own resistances untouched. IMMUNE has to be above
        // zero for its row to get here.
        if (hits > 0)
        {
            enemy.AddResistance(new DamageResistance { Type = type, HitsCount = hits });
            // The multiplier is set on the entry the figure hands back, so it is the one the hit
            // will meet.
            enemy.GetDamageResistance(type)!.Multiplier = multiplier;
        }
        enemy.Armor.Base = armour;
        enemy.ElementalResists.FireResist.Base = fireResist;
        var damaged = 0;
        enemy.Events!.OnDamaged += (_, _, _, _, _) => damaged++;

        Part(enemy, BodypartType.Body).TakeDamage(Arrow(damage, type));

        // Worked through: 40 less 35 % is 26, 40 less 25 % is 30, 20 × 2 is 40 and 20 × 0.5 is 10.
        // Rounding comes last, so 12.5 gives 12 and 13.5 gives 14.
        Assert.Equal(taken, enemy.HP.Full - enemy.HP.Value);
        // A hit that rounds down to nothing, such as 0.4, raises no damage event at all.
        Assert.Equal(taken > 0f ? 1 : 0, damaged);
        Assert.False(enemy.IsFrozen);
    }

    [Theory]
    [InlineData(false, false, 40f)]
    [InlineData(true, false, 40f)]
    [InlineData(true, true, 100f)]
    public void A_critical_arrow_in_the_head_kills_only_under_the_headshot_rule(bool headshotsKill, bool dieFromHeadshot, float taken)
    {
        using var fx = new CharacterFixture();
        var enemy = Enemy(fx);
        Settings.HeadshotsKills = headshotsKill;
        enemy.DieFromHeadshot = dieFromHeadshot;
        // As a plain critical this takes 20 × 2 = 40. Only with both the global setting and the
        // figure's own flag on does it take 100 and kill; the setting alone still gives 40.
        var arrow = Arrow(20f, critical: true);
        arrow.CriticalCoefficient = 2f;
        Part(enemy, BodypartType.Head).TakeDamage(arrow);
        Assert.Equal(taken, enemy.HP.Full - enemy.HP.Value);
        Assert.Equal(taken >= 100f, enemy.IsDead);
    }

    [Fact]
    public void A_smash_on_a_hand_climbs_the_limb_to_the_body_unless_the_figure_is_immune_to_smash()
    {
        using var fx = new CharacterFixture();
        var enemy = Enemy(fx);
        var hand = Part(enemy, BodypartType.RArmHand);
        // Each part passes a smash on to the part above it, so it lands where the chain starts.
        var forearm = Part(enemy, BodypartType.Body);
        // The variable forearm holds the Body part, the end of the chain. Both counters run on
        // through the test, so the second comparison includes the first smash.
        var (handHits, forearmHits) = (0, 0);
        hand.OnHit += _ => handHits++;
        forearm.OnHit += _ => forearmHits++;

        Assert.True(hand.TakeDamage(new DamageInfo { Damage = 5f, Type = DamageType.Smash }));
        Assert.Equal((0, 1), (handHits, forearmHits));

        // With smash immunity the hand keeps the hit, so its own counter rises and the body's
        // stays at 1. Immunity stops only the passing on: both smashes cost 5, which makes the 10
        // points below.
        enemy.AddResistance(new DamageResistance { Type = DamageType.Smash, HitsCount = DamageResistance.IMMUNE });
        hand.TakeDamage(new DamageInfo { Damage = 5f, Type = DamageType.Smash });
        Assert.Equal((1, 1), (handHits, forearmHits));
        Assert.Equal(10f, enemy.HP.Full - enemy.HP.Value);

        // An immune figure answers false to an ordinary hit, but DeadlyFire still gets through and
        // answers true.
        enemy.IsImmune = true;
        Assert.False(hand.TakeDamage(new DamageInfo { Damage = 5f }));
        Assert.True(hand.TakeDamage(new DamageInfo { Damage = 5f, Type = DamageType.DeadlyFire, ReactOnDamage = false }));
    }

    [Fact]
    public void Death_raises_its_events_in_order_and_leaves_a_jointed_ragdoll_on_the_dead_layers()
    {
        using var fx = new CharacterFixture();
        var enemy = Enemy(fx);
        var killer = Enemy(fx, 20f);
        var order = new List<string>();
        var events = enemy.Events!;
        events.OnPreDie += () => order.Add("PreDie");
        events.OnDie += _ => order.Add("Die");
        events.OnSpawnerDie += () => order.Add("Spawner");
        events.OnDieReward += () => order.Add("Reward");
        events.OnDiedFrom += _ => order.Add("DiedFrom");
        killer.Events!.OnKill += (_, _) => order.Add("Kill");
        // Aiming is recorded too, because dying ends it, and that has to come after the death and
        // kill events.
        events.OnAiming += (_, aiming) => order.Add("Aiming " + aiming);

        var arrow = Arrow(500f);
        // The owner is what links the hit to the killer, whose OnKill is expected in the list.
        arrow.Owner = killer;
        Part(enemy, BodypartType.Body).TakeDamage(arrow);

        Assert.Equal(["PreDie", "Die", "Spawner", "Reward", "DiedFrom", "Kill", "Aiming False"], order);
        Assert.True(enemy.IsDead);
        fx.Step(0.02f);
        Assert.Same(arrow.Owner, enemy.DiedFrom!.Owner);
        Assert.Empty(enemy.GetComponentsInChildren<CriticalPointMarker>(true));
        // The dead figure hangs under no parent, and its parts sit directly under its root instead
        // of nested limb in limb. The joints then hold the parts together.
        Assert.Null(enemy.Transform.Parent);
        foreach (var part in enemy.StickmanBodyparts!.AllBodyparts)
        {
            Assert.Equal(BodyType2D.Dynamic, part.GetComponent<Body2D>()!.BodyType);
            Assert.Same(enemy.Transform, part.Transform.Parent);
            var hinge = part.GetComponent<HingeJoint2D>();
            // The body is exempt because the other parts hang from it; each of them needs an
            // enabled hinge.
            Assert.True(part.Type == BodypartType.Body || hinge is { Enabled: true }, part.Type + " lost its joint");
            // Only these four arm types go to the hands layer. Any other type, RArmHand included,
            // is expected with the dead bodies.
            var arm = part.Type is BodypartType.LArm or BodypartType.LArmPart or BodypartType.RArm or BodypartType.RArmPart;
            Assert.Equal(arm ? "DeadmanHands" : "Deadbodies", Layers.LayerToName(part.SceneObject.Layer));
        }
        fx.Step(1f);
        Assert.True(enemy.StickmanBodyparts!.GetBodypart(BodypartType.Head)!.Transform.Position.Y < 2.3f, "the ragdoll did not fall");
        // Together with the earlier steps this is 0.02 + 1 + 9.1 = 10.12 seconds after death, by
        // which time the corpse must be gone.
        fx.Step(9.1f);
        Assert.False(enemy.IsAlive());
    }

    [Fact]
    public void Steady_hits_on_a_part_make_no_records_and_the_killing_hit_stays_the_death_record_through_later_hits()
    {
        using var fx = new CharacterFixture();
        var enemy = Enemy(fx);
        var body = Part(enemy, BodypartType.Body);
        // One hit without damage or blood is reused throughout, so neither building it nor its
        // effects count towards the measured bytes.
        var graze = Arrow(0f);
        graze.SpawnBlood = false;
        // These hits come before the measurement so that one-time allocations, such as those of
        // first calls, are already made.
        for (var i = 0; i < 3; i++)
        {
            body.TakeDamage(graze);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            body.TakeDamage(graze);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        body.TakeDamage(Arrow(500f));
        var death = enemy.DiedFrom!;
        // Later hits differ in amount and type, and one comes after a step, so an overwritten
        // death record would show in any of the checks below.
        body.TakeDamage(Arrow(3f, DamageType.Fire));
        fx.Step(0.1f);
        body.TakeDamage(Arrow(4f, DamageType.Ice));

        Assert.True(enemy.IsDead);
        Assert.Same(death, enemy.DiedFrom);
        Assert.Equal(500f, death.Damage);
        Assert.Equal(DamageType.Physical, death.Type);
    }

    [Fact]
    public void Ice_freezes_and_thaws_and_a_frozen_corpse_shatters_at_the_next_hit_after_its_freeze_frame()
    {
        using var fx = new CharacterFixture();
        var enemy = Enemy(fx);
        var body = Part(enemy, BodypartType.Body);
        var ice = new DamageInfo { Damage = 5f, Type = DamageType.Ice };
        body.TakeDamage(ice);
        Assert.False(enemy.IsFrozen); // the default ice resistance lets every second hit freeze
        body.TakeDamage(ice);
        Assert.True(enemy.IsFrozen);
        Assert.Equal(0f, enemy.Animator!.Speed);
        fx.Step(2.1f);
        Assert.False(enemy.IsFrozen);

        // ResistBreak of 2 lets this single hit freeze, where the plain ice above needed two. The
        // figure must be frozen when the killing hit lands to become a frozen corpse.
        body.TakeDamage(new DamageInfo(ice) { ResistBreak = 2 });
        body.TakeDamage(new DamageInfo { Damage = 500f, ReactOnDamage = false });
        Assert.True(enemy.IsDead);
        Assert.False(enemy.IsBroken);
        Assert.Equal("FrozenDeadbodies", Layers.LayerToName(body.SceneObject.Layer));
        Assert.Equal(BodyType2D.Kinematic, body.GetComponent<Body2D>()!.BodyType);
        // The killing hit leaves the corpse whole and kinematic. Time has to pass before another
        // hit, even one of 1 point, can shatter it.
        fx.Step(0.04f);
        body.TakeDamage(new DamageInfo { Damage = 1f });
        Assert.True(enemy.IsBroken);
        Assert.All(enemy.StickmanBodyparts!.AllBodyparts, p => Assert.False(p.GetComponent<HingeJoint2D>() is { Enabled: true }));
    }

    [Fact]
    public void Fire_burns_in_nine_quarter_second_ticks_and_thaws_a_frozen_figure()
    {
        using var fx = new CharacterFixture();
        var enemy = Enemy(fx);
        var body = Part(enemy, BodypartType.Body);
        body.TakeDamage(new DamageInfo { Damage = 5f, Type = DamageType.Ice, ResistBreak = 2 });
        Assert.True(enemy.IsFrozen);
        var ticks = 0;
        // Read after the ice hit, so its 5 points are not counted as burning.
        var before = enemy.HP.Value;
        enemy.Events!.OnDamaged += (_, info, _, _, _) => ticks += info.IsDamageOverTime ? 1 : 0;
        body.TakeDamage(new DamageInfo { Damage = 8f, Type = DamageType.Fire, ResistBreak = 2, DamageCoefficient = 0f });
        Assert.False(enemy.IsFrozen);
        // Nine ticks a quarter of a second apart need 2.25 seconds, so three seconds also show
        // that no tenth tick follows. The 18 points fit nine ticks of 2, a quarter of the hit's 8,
        // with nothing from the direct hit, whose coefficient is zero.
        fx.Step(3f);
        Assert.Equal(9, ticks);
        Assert.Equal(18f, before - enemy.HP.Value);
    }
}
