using Varnhold.Bosses;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The goblin war balloon sent in the boss scene: its crew, its parts and its one death.</summary>
public class GoblinBalloonTests
{
    private static void Hit(BaloonPart part, float damage) => part.TakeDamage(new DamageInfo { Damage = damage });

    [Fact]
    public void The_balloon_drifts_in_with_an_archer_aboard_and_drops_raiders_to_the_ground()
    {
        using var fx = new BossesSceneHost();
        var balloon = fx.Send<GretchinBalloonController>(GoblinBosses.BALLOON);
        fx.Step(1f);
        Assert.NotNull(balloon.Gunner);
        Assert.Equal(GoblinBosses.ARCHER, balloon.Gunner!.ID);
        Assert.True(fx.StepUntil(() => Raider() is { } r && r.Transform.Position.Y < -9f, 10f));
        Assert.Equal(1, fx.Spawner.TotalEnemies);
        fx.AssertNoErrors();
    }

    private static Character? Raider()
    {
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (c.ID == GoblinBosses.MELEE && c.Transform.Parent is null)
            {
                return c;
            }
        }
        return null;
    }
}
