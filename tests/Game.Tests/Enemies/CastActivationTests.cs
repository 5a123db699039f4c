using System.Numerics;
using Varnhold.Content.Templates.Battle;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Enemies;

/// <summary>Every cast of an enemy that walks in from afar and shoots between its casts starts on its clip's events.</summary>
public class CastActivationTests
{
    [Theory]
    [InlineData("Caster", "Cast")]
    [InlineData("ZombieWizardInfantry", "Summon")]
    public void Casts_of_a_caster_walking_in_and_shooting_all_reach_their_activation(string id, string castState)
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        using var log = new LogCapture();
        var enemy = EnemyFixture.Send(Resources.Load<SceneObject>(BattleTemplates.ENEMIES + id)!, new Vector3(30f, -9f, 0f));
        var casts = 0;
        var inCast = false;
        for (var t = 0f; t < 30f && !fx.Hero.IsDead; t += 0.02f)
        {
            fx.Step(0.02f);
            var now = enemy.Animator!.GetCurrentAnimatorStateInfo(0).IsName(castState);
            casts += now && !inCast ? 1 : 0;
            inCast = now;
        }
        Assert.True(casts >= 2, $"{id} cast {casts} times");
        Assert.False(log.Contains("got no activation", LogLevel.Warning), $"{id} had a cast that never reached its activation");
    }
}
