/*
 * Kills a caster during a cast it began by itself, then lets the cast timeout run out to see that
 * the dropped cast is not reported as one without activation.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Battle;
using Varnhold.Enemies;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Enemies;

/// <summary>A caster that dies mid-cast: its cast is dropped with it.</summary>
public class CasterDeathTests
{
    [Fact]
    public void A_caster_killed_mid_cast_drops_its_cast_without_a_warning()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        using var log = new LogCapture();
        var enemy = EnemyFixture.Send(Resources.Load<SceneObject>(BattleTemplates.ENEMIES + "Caster")!, new Vector3(14f, -9f, 0f));
        var caster = enemy.GetComponent<CasterEnemy>()!;
        Assert.True(fx.StepUntil(() => enemy.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Cast"), 10f), "it never cast");
        Assert.True(caster.IsSkillActive);
        // Twice the full health in one hit, so that it dies at once, still inside the cast.
        enemy.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = enemy.HP.Full * 2f });
        Assert.True(enemy.IsDead);
        // Goes a second past the timeout; checked any sooner, the log would be empty even if the
        // cast were still waiting.
        fx.Step(CasterEnemy.CAST_TIMEOUT + 1f);
        Assert.False(log.Contains("got no activation", LogLevel.Warning), "a dead caster's cast was reported late");
    }
}
