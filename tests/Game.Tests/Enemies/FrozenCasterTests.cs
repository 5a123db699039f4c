/*
 * Checks that freezing a caster pauses its cast instead of losing it. Ready brings each kind of
 * enemy to the point where a cast can start and packs it with the call that starts the cast and a
 * test for its activation. The first test freezes each of them in mid-cast for longer than
 * CAST_TIMEOUT and waits for the activation after the thaw. The second uses the plain caster to
 * pin down when the timeout starts to count and in which order the steps of queued casts run.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Enemies;
using Varnhold.Enemies.BloodMage;
using Varnhold.Enemies.FlyingZombies;
using Varnhold.Enemies.Spiders;
using Varnhold.Enemies.Stickmen;
using Varnhold.Enemies.ZombieMages;

namespace Varnhold.Game.Tests.Enemies;

public class FrozenCasterTests
{
    // An enemy ready to fight, the call that starts one of its casts (none when it casts on its own), and what
    // shows that the cast's activation came: it shoots again, or its skill is out (and with it the skill's loop).
    private sealed record Family(Character Enemy, Action Cast, Func<int, bool> Acted);

    /// <summary>
    /// Each branch steps time until its enemy has arrived or its own cast has begun, since a cast
    /// asked for too early would not test the freeze. The returned test receives the number of
    /// skill activations counted by the caller; some kinds ignore it and look at the enemy's own
    /// state.
    /// </summary>
    private static Family Ready(EnemyFixture fx, string family)
    {
        BattleTemplates.Register();
        switch (family)
        {
            case "archer ninja":
                {
                    var ninja = (StickmanArcherNinja)EnemyFixture.Send(RangerEnemies.Create(RangerEnemies.NINJA)!, new Vector3(10f, 0f, 0f));
                    Assert.True(fx.StepUntil(() => ninja.InitialPositionReached, 3f));
                    // The dodge needs a point to react to, so the body's present position is kept
                    // for the later call.
                    var body = ninja.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.Transform.Position;
                    return new Family(ninja, () => ninja.Dodge(1, body), _ => ninja.ShootEnabled);
                }
            case "spider queen":
                {
                    var queen = (SpiderQueen)EnemyFixture.Send(SpiderEnemies.Create(SpiderEnemies.QUEEN)!, new Vector3(10f, 0f, 0f));
                    Assert.True(fx.StepUntil(() => queen.InitialPositionReached, 4f));
                    // Both signs are needed: the skill has come out, and the queen has been given
                    // back her shooting.
                    return new Family(queen, queen.CastCocoons, skills => skills > 0 && queen.ShootEnabled);
                }
            case "druid":
                {
                    var druid = (StickmanDruid)EnemyFixture.Send(RangerEnemies.Create(RangerEnemies.DRUID)!, new Vector3(10f, 0f, 0f));
                    fx.Step(1f);
                    return new Family(druid, druid.SpawnPlants, skills => skills > 0 && druid.ShootEnabled);
                }
            case "blood mage":
                {
                    var mage = (ZombieBloodMage)EnemyFixture.Send(BloodMageEnemies.Create(BloodMageEnemies.BLOOD_MAGE)!, new Vector3(8f, 3f, 0f));
                    Assert.True(fx.StepUntil(() => mage.IsHovering && mage.Transform.Position.X < 12f, 8f));
                    return new Family(mage, mage.CastVolley, skills => skills > 0);
                }
            case "shooting skull":
                {
                    var skull = (ZombieShootingSkull)EnemyFixture.Send(FlyingZombieEnemies.Create(FlyingZombieEnemies.SKULL)!, new Vector3(8f, 0f, 0f));
                    fx.Step(0.1f);
                    return new Family(skull, skull.CastShockwave, skills => skills > 0);
                }
            case "wizard curser":
                {
                    var curser = (ZombieWizardCurser)EnemyFixture.Send(ZombieMageTemplates.WizardCurser(), new Vector3(8f, 0f, 0f));
                    // The curser casts on its own, so the wait ends when its skill becomes active.
                    // The limit is its longest possible delay after spawning plus a small margin,
                    // and the cast call stays empty.
                    Assert.True(fx.StepUntil(() => curser.CasterEnemy!.IsSkillActive, curser.DelayAfterSpawn.MaxValue + 0.1f));
                    return new Family(curser, () => { }, _ => curser.Casts == 1);
                }
            case "wizard on foot":
                {
                    var wizard = (ZombieWizardInfantry)EnemyFixture.Send(ZombieMageTemplates.WizardOnFoot(), new Vector3(12f, 0f, 0f));
                    Assert.True(fx.StepUntil(() => wizard.CasterEnemy!.IsSkillActive, 8f));
                    // The wizard's cast is already running as well; its activation shows as the
                    // first count in Casts.
                    return new Family(wizard, () => { }, _ => wizard.Casts == 1);
                }
            // A misspelt family fails here instead of passing with nothing tested.
            default:
                throw new ArgumentException(family);
        }
    }

    // The ice reaction, as a frost shot brings it: it holds for the given time and then thaws.
    private static void Freeze(Character c, float seconds)
    {
        var body = c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!;
        // The hit goes through the body part's normal damage path, and the check below makes sure
        // that the enemy is frozen at once. Callers can therefore count the freeze from this call.
        body.TakeDamage(new DamageInfo { Damage = 1f, Type = DamageType.Ice, ResistBreak = 100, EffectDuration = seconds });
        Assert.True(c.IsFrozen);
    }

    [Theory]
    [InlineData("archer ninja")]
    [InlineData("spider queen")]
    [InlineData("druid")]
    [InlineData("blood mage")]
    [InlineData("shooting skull")]
    [InlineData("wizard curser")]
    [InlineData("wizard on foot")]
    public void A_caster_frozen_mid_cast_longer_than_the_cast_timeout_still_finishes_the_cast_once_it_thaws(string family)
    {
        using var fx = new EnemyFixture();
        var (enemy, cast, acted) = Ready(fx, family);
        var caster = enemy.GetComponent<CasterEnemy>()!;
        var skills = 0;
        // Subscribed after Ready, so skills activated while the enemy was getting into place are
        // not counted.
        enemy.Events!.OnSkillActivate += (_, _) => skills++;
        cast();
        fx.Step(0.1f);
        Assert.True(caster.IsSkillActive);

        // The freeze outlasts the timeout by 1 s and the step by 0.5 s, so the enemy is still
        // frozen when the check is made. Had frozen time counted, the timeout would have ended the
        // cast by then.
        Freeze(enemy, CasterEnemy.CAST_TIMEOUT + 1f);
        fx.Step(CasterEnemy.CAST_TIMEOUT + 0.5f);
        Assert.True(enemy.IsFrozen);
        Assert.True(caster.IsSkillActive, "the frozen cast waits for its clip");
        Assert.False(acted(skills));

        // About half a second of the freeze is left, well within this limit.
        Assert.True(fx.StepUntil(() => !enemy.IsFrozen, 1f));
        // Mostly the thawed clip reaches its activation; a shot triggered while it was frozen may cut it short, and then the
        // timeout gives the activation once it has run out in unfrozen time.
        Assert.True(fx.StepUntil(() => acted(skills), CasterEnemy.CAST_TIMEOUT + 0.5f));
    }

    [Fact]
    public void A_cast_started_while_frozen_counts_its_timeout_from_the_thaw_and_still_runs_its_steps_when_it_gives_way()
    {
        using var fx = new EnemyFixture();
        var enemy = fx.Send(EnemyTemplates.CASTER, new Vector3(30f, 0f, 0f));
        var caster = enemy.GetComponent<CasterEnemy>()!;
        // Empties the queue, so that the calls recorded come from the two casts below.
        caster.ClearSkillQueue();
        Freeze(enemy, CasterEnemy.CAST_TIMEOUT + 1f);
        var calls = new List<string>();

        // The first cast calls its trigger straight away, even though the enemy is frozen. Its
        // other steps wait, and the second cast queues behind it.
        caster.CastSkill(() => calls.Add("trigger 1")).OnBegin(() => calls.Add("begin 1")).OnActivate(() => calls.Add("activate 1"));
        caster.CastSkill(() => calls.Add("trigger 2"));
        fx.Step(CasterEnemy.CAST_TIMEOUT + 0.5f);
        Assert.Equal(["trigger 1"], calls);

        Assert.True(fx.StepUntil(() => !enemy.IsFrozen, 1f));
        // This ends 0.2 s or so short of the timeout, counted from the thaw, and nothing new may
        // have run. The next 0.4 s cross it.
        fx.Step(CasterEnemy.CAST_TIMEOUT - 0.2f);
        Assert.Equal(["trigger 1"], calls);
        fx.Step(0.4f);
        // When the timeout ends the first cast, its begin step still runs before its activation,
        // and the second cast is triggered after both.
        Assert.Equal(["trigger 1", "begin 1", "activate 1", "trigger 2"], calls);
    }
}
