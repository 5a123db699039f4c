/*
 * Runs the skeleton dark lord's fight in a simulated boss scene and checks how its stages advance,
 * how it dies and how its health holds up. Arrive sends the boss and waits until its object is
 * active; the tests then advance time with Step or StepUntil and read the boss's recorded Stages.
 * Several StepUntil conditions also act: they call KillSummons at each poll, so the field is
 * cleared while the test waits. The host must be disposed by the test that creates it, and
 * AssertNoErrors comes last where it is used.
 */
using Varnhold.Bosses.Skeletons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The skeleton dark lord sent in the boss scene: five stages that move on by time and by its summons' deaths.</summary>
public class SkeletonDarkLordTests
{
    private static void Hit(Character who, float damage) =>
        who.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = damage });

    // Kills every living summon on the field; how many fell.
    private static int KillSummons(SkeletonDarkLord lord)
    {
        // Counts hits dealt, not deaths confirmed: each match takes twice its full health and is
        // counted at once. The boss itself, the dead, the immune, other character types and
        // inactive objects are passed over.
        var killed = 0;
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (c != lord && c is { IsDead: false, IsImmune: false, Type: CharacterType.EnemyAI } && c.SceneObject.ActiveInHierarchy)
            {
                Hit(c, c.HP.Full * 2f);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>
    /// True while at least one summoning skill under the boss is unfinished. The search is asked to
    /// include inactive children, so a skill on a switched-off object counts too.
    /// </summary>
    private static bool Spawning(SkeletonDarkLord lord)
    {
        foreach (var skill in lord.GetComponentsInChildren<Skills.SkillSummonEnemies>(true))
        {
            if (!skill.IsFinished)
            {
                return true;
            }
        }
        return false;
    }

    private static SkeletonDarkLord Arrive(BossesSceneHost fx)
    {
        var lord = fx.Send<SkeletonDarkLord>(SkeletonBosses.DARK_LORD);
        fx.Step(0.1f);
        // The boss must first exist switched off; without this check, one that appeared at once
        // would pass the wait below.
        Assert.False(lord.SceneObject.ActiveSelf);
        Assert.True(fx.StepUntil(() => lord.SceneObject.ActiveSelf, 3f), "it never appeared");
        fx.Step(0.1f);
        return lord;
    }

    [Fact]
    public void A_hero_who_never_shoots_still_ends_the_evasion_stage()
    {
        using var fx = new BossesSceneHost();
        var lord = Arrive(fx);
        Assert.Equal([1], lord.Stages);
        Assert.True(lord.SkillEvade!.IsOnCooldown);

        // Nothing comes at it, so only the auto-cast, its first delay plus ten seconds on, moves the fight on.
        fx.Step(lord.Stage1Delay + SkeletonDarkLord.SHADOW_POWER_AUTO_CAST_DELAY - 0.5f);
        // The step stops half a second short of the two delays added together, so a stage that
        // ended too early shows up here.
        Assert.Equal([1], lord.Stages);
        Assert.True(fx.StepUntil(() => lord.Stages.Count == 2, 4f), "stage 1 never ended");
        Assert.True(fx.StepUntil(() => !lord.SceneObject.ActiveSelf, 6f), "it never vanished");
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_summon_killed_while_the_rest_are_still_coming_does_not_move_the_stage_on()
    {
        using var fx = new BossesSceneHost();
        var lord = Arrive(fx);
        // The duplicates, killed each as it comes.
        Assert.True(fx.StepUntil(() => lord.SummonsAlive > 0, 20f), "no duplicate came");
        // The kill sits inside the condition, so duplicates that come later in the same summon are
        // hit as well, until the third stage is recorded.
        Assert.True(fx.StepUntil(() =>
        {
            KillSummons(lord);
            return lord.Stages.Count == 3;
        }, 15f), "the duplicates never let it back");

        // The stage-3 minions: the first one falls while the summon is still spawning the others.
        Assert.True(fx.StepUntil(() => Spawning(lord) && lord.SummonsAlive == 1 && KillSummons(lord) == 1, 10f), "no minion came");
        // The condition above reads left to right and stops at the first false part, so the kill
        // happens only when the cast is unfinished and exactly one minion lives. That leaves zero
        // alive with more to come, the moment when a check of the count alone would end the stage
        // early.
        Assert.Equal(0, lord.SummonsAlive);
        Assert.True(Spawning(lord));
        Assert.True(fx.StepUntil(() => !Spawning(lord), 8f), "the summon never finished");
        Assert.Equal(3, lord.Stages.Count);
        Assert.True(lord.SummonsAlive > 0);
        Assert.True(fx.StepUntil(() =>
        {
            KillSummons(lord);
            return lord.SummonsAlive == 0;
        }, 3f));
        Assert.True(fx.StepUntil(() => lord.Stages.Count == 4, 2f), "the last minion's death did not move it on");
        fx.AssertNoErrors();
    }

    [Fact]
    public void Beaten_through_its_summons_it_dies_once_and_its_wave_ends_once()
    {
        using var fx = new BossesSceneHost();
        var lord = Arrive(fx);
        var deaths = 0;
        // Both counters are hooked up before any summon is killed, so a death or reward at any
        // later point of the fight is counted.
        lord.Events!.OnDie += _ => deaths++;
        var paid = 0;
        lord.Events.OnDieReward += () => paid++;
        Assert.True(fx.StepUntil(() =>
        {
            KillSummons(lord);
            return lord.SkillShield is not null;
        }, 60f), "it never raised its shield");
        Assert.True(lord.IsUnkillable);
        Assert.True(lord.SkillEvade!.IsOnCooldown);
        // The boss itself is never hit in this test: killing summons and letting time pass must be
        // enough to bring its death.
        Assert.True(fx.StepUntil(() =>
        {
            KillSummons(lord);
            return lord.IsDead;
        }, 20f), "it never left");
        Assert.Equal([1, 2, 3, 4, 5, 6], lord.Stages);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded == 1, 3f));
        // A late second death call counts nothing.
        lord.Die(new DamageInfo());
        fx.Step(1f);
        Assert.Equal(1, deaths);
        Assert.Equal(1, paid);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        fx.AssertNoErrors();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void Its_health_stays_finite_under_an_HP_multiplier_and_a_heavy_hit_heals_back(float hpPercent)
    {
        using var fx = new BossesSceneHost();
        var lord = Arrive(fx);
        lord.HPPercent.AddIncreaser("multiplier", hpPercent);
        Assert.True(float.IsFinite(lord.HP.Full));
        Assert.True(float.IsFinite(lord.HPRegen.Value));
        // Whatever half of full health takes away must be back within 1.1 s. The exact comparison
        // also requires the healing to stop at full and not overshoot.
        Hit(lord, lord.HP.Full / 2f);
        Assert.False(lord.IsDead);
        fx.Step(1.1f);
        Assert.False(lord.IsDead);
        Assert.Equal(lord.HP.Full, lord.HP.Value);
    }
}
