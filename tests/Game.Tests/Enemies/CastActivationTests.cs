/*
 * Drives enemy casts through their animator clips and checks that the activation of each one comes
 * from the clip and not from the cast timeout. Three of the tests queue a cast of their own
 * through CastSkill, with a trigger as its start and a counter as its activation, then set the
 * clashing trigger by hand at a chosen moment. The ice mage and level tests let the enemies cast
 * by themselves and rest on the captured log alone. The log capture has to be in place before the
 * enemies come in, as the closing check reads what was logged since.
 */
using System.Numerics;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Enemies;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;

namespace Varnhold.Game.Tests.Enemies;

/// <summary>A fire mage's or phantom's cast reaches its activation on its clip's event, even when its shot comes due mid-cast.</summary>
public class CastActivationTests
{
    /// <summary>
    /// The same string is set as the trigger and then looked up as the state name, so a row only
    /// works for an enemy whose cast trigger and state share a name.
    /// </summary>
    [Theory]
    [InlineData(DemonBosses.FIRE_MAGE, "SummonSkullFireballs")]
    [InlineData(DemonBosses.PHANTOM, "ActivateSkill")]
    [InlineData(DemonBosses.GREAT_PHANTOM, "CastGreatFireball")]
    // The last season's phantoms shoot from their walk too, but never out of a cast.
    [InlineData(PhantomBosses.HOLE, "ActivateSkill")]
    [InlineData(PhantomBosses.GORGON, "Slash")]
    public void A_shot_due_mid_cast_waits_and_the_cast_reaches_its_activation(string id, string castTrigger)
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        using var log = new LogCapture();
        var enemy = EnemyFixture.Send(Resources.Load<SceneObject>(BattleTemplates.ENEMIES + id)!, new Vector3(14f, -9f, 0f));
        fx.Step(1.5f);
        var caster = enemy.GetComponent<CasterEnemy>()!;
        var animator = enemy.Animator!;
        var activated = 0;
        caster.CastSkill(() => animator.SetTrigger(castTrigger)).OnActivate(() => activated++);
        // The shot must come after the clip has begun; set any earlier, it would compete with the
        // cast's start and not with its running clip.
        Assert.True(fx.StepUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName(castTrigger), 3f), "the cast's clip never started");
        // The shooter's next throw comes due while the arms are still raised.
        fx.Step(0.1f);
        // The throw's bool and trigger are set by hand, so its moment does not hang on the enemy's
        // own shooting timer.
        animator.SetBool("CanAttack", true);
        animator.SetTrigger("Fire");
        fx.Step(1.5f);
        // Exactly one: a lost activation gives 0 and a repeated one 2. The count alone can't tell
        // the clip's event from the timeout, which runs the activation as well, so the log is
        // checked too.
        Assert.Equal(1, activated);
        Assert.False(log.Contains("got no activation", LogLevel.Warning));
    }
    [Fact]
    public void The_ice_mages_casts_while_it_walks_in_all_reach_their_activation()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        using var log = new LogCapture();
        var enemy = EnemyFixture.Send(Resources.Load<SceneObject>(BattleTemplates.ENEMIES + "Caster")!, new Vector3(30f, -9f, 0f));
        var casts = 0;
        var inCast = false;
        var castWalking = false;
        for (var t = 0f; t < 30f && !fx.Hero.IsDead; t += 0.02f)
        {
            // Read before the step and compared with the state after it, so that a cast is put
            // down to the walk only when the two states are one step apart.
            var walking = enemy.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Walk");
            fx.Step(0.02f);
            var now = enemy.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Cast");
            // Only the step that enters the state counts: Walk, Cast, Cast, Idle, Cast makes two
            // casts, the first of them from the walk.
            castWalking |= now && !inCast && walking;
            casts += now && !inCast ? 1 : 0;
            inCast = now;
        }
        Assert.True(casts >= 2, $"cast {casts} times");
        // Its first shard comes while it is still on its way in: it stops for the cast and walks on.
        Assert.True(castWalking, "no cast started from the walk");
        Assert.False(log.Contains("got no activation", LogLevel.Warning), "a cast never reached its activation");
    }

    [Theory]
    [InlineData(MawEnemies.WALKER)]
    [InlineData(MawEnemies.AXE)]
    [InlineData(MawEnemies.SHAMAN)]
    public void A_maw_opened_again_before_the_last_one_closed_reaches_its_activation(string id)
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        using var log = new LogCapture();
        var enemy = EnemyFixture.Send(Resources.Load<SceneObject>(BattleTemplates.ENEMIES + id)!, new Vector3(14f, -9f, 0f));
        fx.Step(0.5f);
        var caster = enemy.GetComponent<CasterEnemy>()!;
        var animator = enemy.Animator!;
        var activated = 0;
        caster.CastSkill(() => animator.SetTrigger("OpenMouth")).OnActivate(() => activated++);
        // The jaws are read from animator layer 1, while the casts in the other tests are read
        // from layer 0.
        Assert.True(fx.StepUntil(() => animator.GetCurrentAnimatorStateInfo(1).IsName("MawOpen"), 3f), "the maw never opened");
        // The close of an earlier cast's payload comes while this one's jaws are still parting.
        fx.Step(0.1f);
        // No cast here asks for this close; it plays the part of one left over from an earlier
        // cast, and must not stop the opening clip from reaching its event.
        animator.SetTrigger("CloseMouth");
        fx.Step(1f);
        Assert.Equal(1, activated);
        Assert.False(log.Contains("got no activation", LogLevel.Warning));
    }

    [Theory]
    [InlineData("ZombieWizardInfantry", "Summon", "Summon")]
    [InlineData("ZombieFatMage", "SkillBigSkull", "BigSkull")]
    public void A_zombie_mages_throw_and_cast_wait_for_each_other_and_each_reaches_its_end(string id, string castTrigger, string castState)
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        using var log = new LogCapture();
        var enemy = EnemyFixture.Send(Resources.Load<SceneObject>(BattleTemplates.ENEMIES + id)!, new Vector3(14f, -9f, 0f));
        var caster = enemy.GetComponent<CasterEnemy>()!;
        var animator = enemy.Animator!;
        // The enemy throws by its own timer here, hence the long wait; the cast is then asked for
        // 0.1 s into that throw.
        Assert.True(fx.StepUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("Throw"), 10f), "it never threw");
        // A cast asked for mid-throw waits for the shot to fly.
        var activated = 0;
        fx.Step(0.1f);
        caster.CastSkill(() => animator.SetTrigger(castTrigger)).OnActivate(() => activated++);
        fx.Step(0.1f);
        // The throw must still be running 0.2 s after it was first seen, which shows that the cast
        // was queued behind it; the next wait shows that it was not lost.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Throw"), "the cast cut the throw short");
        Assert.True(fx.StepUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName(castState), 3f), "the cast's clip never started");
        // A throw due mid-cast waits for the cast's activation.
        fx.Step(0.1f);
        animator.SetBool("CanAttack", true);
        animator.SetTrigger("Fire");
        fx.Step(0.1f);
        // Checked shortly after the trigger, while the cast's clip should still be playing; a
        // throw that cut in would already show as another state.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(castState), "the throw cut the cast short");
        fx.Step(1.5f);
        Assert.Equal(1, activated);
        Assert.False(log.Contains("got no activation", LogLevel.Warning));
    }

    [Theory]
    // Its eye's hits call a megaball while its shooting loop runs.
    [InlineData(370, PhantomBosses.HOLE)]
    // Its maw opens again while the last payload's close is still to come.
    [InlineData(465, MawEnemies.AXE)]
    public void In_a_level_played_to_its_win_every_cast_of_its_casters_reaches_its_activation(int level, string kind)
    {
        using var campaign = new CampaignHost { RealBattle = true };
        using var log = new LogCapture();
        var play = new BossLevelPlay(campaign);
        play.Enter(level);
        // Levels that are multiples of ten get the boss way of aiming: 370 takes the first set of
        // options, 465 the plain one.
        var shots = level % 10 == 0
            ? new PlayerShots(campaign.Host) { WatchFrames = 40, TrueFlight = true, ShootsDown = true, KeepsOn = BossLevelPlay.KeepsOn, Choose = BossLevelPlay.Aim, SpotRadius = 0.7f }
            : new PlayerShots(campaign.Host) { WatchFrames = 40 };
        play.ShootUntilWon(level, shots, 600);
        var late = new List<string>();
        foreach (var (_, text) in log.Lines)
        {
            // Only warnings that begin with the row's enemy count, so a late cast of another enemy
            // in the level does not fail it.
            if (text.StartsWith(kind, StringComparison.Ordinal) && text.Contains("got no activation", StringComparison.Ordinal))
            {
                late.Add(text);
            }
        }
        Assert.True(late.Count == 0, string.Join("\n", late));
    }
}
