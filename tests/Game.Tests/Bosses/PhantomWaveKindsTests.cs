/*
 * Sends one lesser phantom per test into a BossesSceneHost and provokes the single behaviour that
 * sets it apart: rage, a casting loop, a shield, a restarted attack, a bursting death or buried
 * crystals. Hit does body damage as a share of full health, and KnockOff removes a helmet. The
 * tests move objects, set animator triggers or call clip events directly where waiting for the
 * fight would be slow or uncertain. Some results are read in the same moment as the blow and
 * others only after fx.Step, and that order is part of what is checked.
 */
using System.Numerics;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The fourth season's lesser phantoms, each sent in the boss scene: the one habit each of them has.</summary>
public class PhantomWaveKindsTests
{
    /// <summary>
    /// A share of full health keeps the tests independent of the phantom's actual health: 0.02
    /// stings, 2 kills. The damage type matters only to the frozen totem, which needs Ice.
    /// </summary>
    private static void Hit(Character who, float share, DamageType type = DamageType.Physical) =>
        who.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = who.HP.Full * share, Type = type });

    // Measured from the hero: with the hero left of the middle, a world x below the threshold can be far enough.
    [Theory]
    [InlineData(-1f, false)]
    [InlineData(0f, true)]
    [InlineData(6f, true)]
    public void The_walker_enrages_only_when_hit_at_its_distance_from_the_hero(float beyond, bool enraged)
    {
        using var fx = new BossesSceneHost();
        var walker = fx.Send<PhantomWalkerEnrager>(PhantomWaveKinds.ENRAGER);
        fx.Step(0.5f);
        var heroX = fx.Hero.Transform.Position.X;
        // The threshold moves with the hero: with the hero at -5 and a minimum distance of 12 it
        // lies at x 7. Beyond -1 then gives 6 and stays calm, while beyond 0 gives exactly 7 and
        // already enrages.
        walker.Transform.Position = walker.Transform.Position with { X = heroX + walker.MinDistanceFromPlayer + beyond };
        Hit(walker, 0.02f);
        // No step lies between the hit and this check, so the rage must be decided inside the hit
        // itself.
        Assert.Equal(enraged, walker.IsEnraged);
        fx.Step(1.5f);
        // The rage clip lets it run from then on; a calm walker keeps walking.
        Assert.Equal(enraged, walker.Walker!.CanRun);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_walker_hit_close_by_can_still_be_enraged_by_a_later_hit_from_afar_once()
    {
        using var fx = new BossesSceneHost();
        var walker = fx.Send<PhantomWalkerEnrager>(PhantomWaveKinds.ENRAGER);
        fx.Step(0.5f);
        var heroX = fx.Hero.Transform.Position.X;
        // The hero stands left of the world's middle, so the distance, not the world x, decides.
        Assert.True(heroX < 0f);
        // Three units short of the threshold, so this first hit must neither enrage the walker nor
        // use up its chance to be enraged later.
        walker.Transform.Position = walker.Transform.Position with { X = heroX + walker.MinDistanceFromPlayer - 3f };
        Hit(walker, 0.02f);
        Assert.False(walker.IsEnraged);
        walker.Transform.Position = walker.Transform.Position with { X = heroX + walker.MinDistanceFromPlayer + 2f };
        var rages = 0;
        for (var i = 0; i < 3; i++)
        {
            var before = walker.IsEnraged;
            Hit(walker, 0.02f);
            // Counts changes from calm to enraged rather than enraged hits. The first of the three
            // hits adds 1 and the others add 0, while a rage that lapsed and began again would
            // push the sum past 1.
            rages += !before && walker.IsEnraged ? 1 : 0;
            fx.Step(0.3f);
        }
        Assert.Equal(1, rages);
        Assert.True(fx.StepUntil(() => walker.Walker!.CanRun, 2f));
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_flame_wizard_casts_within_a_second_and_again_a_cooldown_after_the_skill_ends()
    {
        using var fx = new BossesSceneHost();
        var wizard = fx.Send<PhantomWizardFlame>(PhantomWaveKinds.FLAME);
        // Its delay after spawning draws from 0 to 1 s; the clip reaches its activation 0.6 s in.
        Assert.True(fx.StepUntil(() => wizard.Casts == 1, 1.7f), "the first cast came late");
        var skill = wizard.Skill!;
        Assert.True(wizard.Particles[0].IsPlaying);
        // Counted from the cast's start the next one would activate at cooldown + 0.6 s; it waits for the skill's end.
        fx.Step(skill.Cooldown + 0.6f + skill.Duration * 0.5f);
        Assert.Equal(1, wizard.Casts);
        // Checks emission rather than playing, since particles already in the air may outlast the
        // moment the effect is told to stop.
        Assert.False(wizard.Particles[0].IsEmitting);
        // With a cooldown of 4 s and a duration of 2 s, the step above covers 5.6 s of the roughly
        // 6.6 s between activations. The limit here is then 3 s, enough for the remaining second
        // with some slack.
        Assert.True(fx.StepUntil(() => wizard.Casts == 2, skill.Duration + 1f), "the loop stopped");
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_ghost_wizard_raises_one_shield_when_it_loses_its_helmet_and_drops_its_other_casts()
    {
        using var fx = new BossesSceneHost();
        var wizard = fx.Send<PhantomWizardGhost>(PhantomWaveKinds.GHOST);
        fx.Step(1f);
        Assert.Null(wizard.ActiveSkill);
        var other = 0;
        // A cast the wizard did not ask for itself. Its activation callback would raise the
        // counter, so a count still at zero at the end shows that the cast was dropped.
        wizard.CasterEnemy!.CastSkill(null).OnActivate(() => other++);
        var helmets = wizard.GetComponentsInChildren<HelmetController>();
        Assert.Equal(2, helmets.Count);
        KnockOff(helmets[0]);
        Assert.True(fx.StepUntil(() => wizard.ActiveSkill is not null, 2f), "no shield came up");
        var shield = wizard.ActiveSkill;
        Assert.IsType<SkillEnergyShield>(shield);
        // The second helmet lost while the shield stands casts nothing new.
        KnockOff(helmets[1]);
        fx.Step(1.5f);
        // Same instance, not just the same type: a second shield replacing the first would fail
        // here.
        Assert.Same(shield, wizard.ActiveSkill);
        Assert.Equal(0, other);
        Assert.False(wizard.IsDead);
        fx.AssertNoErrors();
    }

    /// <summary>
    /// Each blow carries the helmet's full durability, and the loop stops as soon as it falls. The
    /// cap of 20 turns a helmet that never falls into a failed assertion instead of an endless
    /// loop.
    /// </summary>
    private static void KnockOff(HelmetController helmet)
    {
        for (var i = 0; i < 20 && !helmet.IsFallen; i++)
        {
            helmet.TakeDamage(new DamageInfo { Damage = helmet.Durability });
        }
        Assert.True(helmet.IsFallen);
    }

    [Fact]
    public void Only_a_ring_wizards_shot_that_ends_before_its_launch_restarts_the_attack()
    {
        using var fx = new BossesSceneHost();
        var wizard = fx.Send<PhantomWizardRing>(PhantomWaveKinds.RING);
        fx.Step(0.5f);
        var shooter = wizard.Shooter!;
        var animator = wizard.Animator!;

        // A shot that breaks in the hand: "Fire" is reset and the next attack is on its way.
        var spoilt = shooter.CreateProjectile(0)!;
        // Set by hand so that its reset can be seen. The scene is not stepped before the check,
        // which leaves the animator no chance to consume the trigger on its own.
        animator.SetTrigger("Fire");
        spoilt.OnEndInvoke(Vector2.Zero);
        Assert.False(animator.IsTriggerSet("Fire"));
        Assert.True(shooter.IsAttackPending);

        // A shot that flew and landed is the shooter's own business.
        var thrown = shooter.CreateProjectile(0)!;
        // The launch is the only difference from the spoilt shot above; with it, the same end call
        // must leave the trigger alone.
        thrown.Launch(new Vector3(-5f, 2f, 0f), true);
        animator.SetTrigger("Fire");
        thrown.OnEndInvoke(Vector2.Zero);
        Assert.True(animator.IsTriggerSet("Fire"));
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_dying_totem_throws_its_parts_out_to_their_own_sides()
    {
        using var fx = new BossesSceneHost();
        var totem = fx.Send<PhantomTotem>(PhantomWaveKinds.TOTEM);
        fx.Step(1f);
        // Copied while the totem is whole, so parts that come loose or vanish in its death can
        // still be examined.
        var parts = totem.StickmanBodyparts!.AllBodyparts.ToArray();
        Hit(totem, 2f);
        Assert.True(totem.IsDead);
        Assert.True(totem.DestroyParticle!.IsPlaying);
        var x = totem.Transform.Position.X;
        var pushed = 0;
        foreach (var part in parts)
        {
            // Destroyed parts and parts without a body have no velocity to read, and a part within
            // 0.2 of the middle has no clear side. With the totem at x 10, a part at 10.1 is
            // skipped, while one at 10.6 must fly right.
            if (!part.IsAlive() || part.GetComponent<Body2D>() is not { } body || MathF.Abs(body.Transform.Position.X - x) < 0.2f)
            {
                continue;
            }
            Assert.Equal(MathF.Sign(body.Transform.Position.X - x), MathF.Sign(body.Velocity.X));
            Assert.True(body.Velocity.Y > 0f);
            pushed++;
        }
        // Without this the loop could skip every part and the test would pass having checked
        // nothing.
        Assert.True(pushed >= 2, "no part flew off");
        fx.Step(0.5f);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded == 1, 3f));
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_frozen_totem_falls_whole_but_still_bursts_its_effect()
    {
        using var fx = new BossesSceneHost();
        var totem = fx.Send<PhantomTotem>(PhantomWaveKinds.TOTEM);
        fx.Step(1f);
        // Six hits of 5% ask for at most 30% of its health, so the cold can build up without being
        // meant to kill.
        for (var i = 0; i < 6 && !totem.IsFrozen; i++)
        {
            Hit(totem, 0.05f, DamageType.Ice);
        }
        Assert.True(totem.IsFrozen);
        Hit(totem, 2f);
        Assert.True(totem.IsDead);
        Assert.True(totem.DestroyParticle!.IsPlaying);
        fx.Step(0.1f);
        foreach (var part in totem.StickmanBodyparts!.AllBodyparts)
        {
            if (part.GetComponent<Body2D>() is { } body)
            {
                // Whole means no sideways throw: a little drift is tolerated, but not the outward
                // push an unfrozen totem gives its parts.
                Assert.True(MathF.Abs(body.Velocity.X) < 0.5f);
            }
        }
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_worms_crystals_take_no_damage_until_its_clip_brings_them_up()
    {
        using var fx = new BossesSceneHost();
        var worm = fx.Send<PhantomWorm>(PhantomWaveKinds.WORM);
        fx.Step(0.5f);
        var logics = worm.GetComponent<PhantomAdditionalLogics>()!;
        var crystal = logics.Crystals[0].Crystal!;
        Assert.True(crystal.Unbreakable);
        // Buried is a matter of depth as well as of the collider: z is moved to HIDDEN_Z while the
        // crystal object itself stays in place for the clip to raise.
        Assert.Equal(PhantomWorm.HIDDEN_Z, crystal.Transform.Position.Z, 4);
        Assert.False(crystal.GetComponent<Collider2D>()!.Enabled);
        crystal.TakeDamage(new DamageInfo { Damage = 1e6f });
        Assert.False(crystal.IsBroken);

        // Its spit raises them first and buries them last.
        var spit = (AnimationClip)worm.Animator!.Controller!.Layers[0].StateMachine.States.First(s => s.Name == "Fire").Motion!;
        var events = spit.Events.Select(e => e.FunctionName).ToArray();
        // The order of these two events is what opens and closes the window for damage; were the
        // last one missing, the crystals would stay exposed after the spit.
        Assert.Equal("EnableCrystal", events[0]);
        Assert.Equal("DisableCrystal", events[^1]);
        // Called directly in place of playing the clip, so the check does not depend on when the
        // worm decides to spit.
        worm.EnableCrystal();
        Assert.Equal(PhantomWorm.SHOWN_Z, crystal.Transform.Position.Z, 4);
        Assert.True(crystal.GetComponent<Collider2D>()!.Enabled);
        foreach (var entry in logics.Crystals.ToArray())
        {
            entry.Crystal!.TakeDamage(new DamageInfo { Damage = 1e6f });
        }
        // The body was never hit: breaking all the crystals is what kills the worm, with the same
        // damage that did nothing while they were buried.
        Assert.True(worm.IsDead);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded == 1, 3f));
        fx.AssertNoErrors();
    }
}
