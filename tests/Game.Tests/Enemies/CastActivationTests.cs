using System.Numerics;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Enemies;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Enemies;

/// <summary>A fire mage's or phantom's cast reaches its activation on its clip's event, even when its shot comes due mid-cast.</summary>
public class CastActivationTests
{
    [Theory]
    [InlineData(DemonBosses.FIRE_MAGE, "SummonSkullFireballs")]
    [InlineData(DemonBosses.PHANTOM, "ActivateSkill")]
    [InlineData(DemonBosses.GREAT_PHANTOM, "CastGreatFireball")]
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
        Assert.True(fx.StepUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName(castTrigger), 3f), "the cast's clip never started");
        // The shooter's next throw comes due while the arms are still raised.
        fx.Step(0.1f);
        animator.SetBool("CanAttack", true);
        animator.SetTrigger("Fire");
        fx.Step(1.5f);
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
            var walking = enemy.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Walk");
            fx.Step(0.02f);
            var now = enemy.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Cast");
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
        Assert.True(fx.StepUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("Throw"), 10f), "it never threw");
        // A cast asked for mid-throw waits for the shot to fly.
        var activated = 0;
        fx.Step(0.1f);
        caster.CastSkill(() => animator.SetTrigger(castTrigger)).OnActivate(() => activated++);
        fx.Step(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Throw"), "the cast cut the throw short");
        Assert.True(fx.StepUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName(castState), 3f), "the cast's clip never started");
        // A throw due mid-cast waits for the cast's activation.
        fx.Step(0.1f);
        animator.SetBool("CanAttack", true);
        animator.SetTrigger("Fire");
        fx.Step(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(castState), "the throw cut the cast short");
        fx.Step(1.5f);
        Assert.Equal(1, activated);
        Assert.False(log.Contains("got no activation", LogLevel.Warning));
    }
}
