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
}
