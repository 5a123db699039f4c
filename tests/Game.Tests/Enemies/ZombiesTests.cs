/*
 * Steps single zombies against a hero to check three behaviours: the immune, tinted rise, the
 * bolter's rush and roar, and the big zombie's throws before it runs in and bursts. Each test
 * makes an enemy from its ZombieEnemies template, sends it through EnemyFixture and then steps
 * time until a state appears or a limit runs out. Enemies come in from the right and move towards
 * lower x, so getting closer to the hero shows as a falling x.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Enemies;
using Varnhold.Enemies.Zombies;
using Varnhold.Engine.Rendering;

namespace Varnhold.Game.Tests.Enemies;

public class ZombiesTests
{
    [Fact]
    public void A_risen_zombie_is_immune_and_tinted_until_its_rising_ends_then_its_sprites_blend_back_to_their_own_colours()
    {
        using var fx = new EnemyFixture();
        var template = ZombieEnemies.Create(ZombieEnemies.ZOMBIE)!;
        var zombie = (Zombie)EnemyFixture.Send(template, new Vector3(8f, 0f, 0f));
        var sprites = zombie.GetComponentsInChildren<SpriteRenderer>(true);
        // Read before the first step, because the rise then paints every sprite with SpawnColor.
        // Inactive children are included in the search.
        var own = sprites.ConvertAll(s => s.Color);
        // At least one sprite must not be white, or a blend that simply ended on white would pass
        // too.
        Assert.Contains(own, c => c != Color.White);

        fx.Step(0.1f);
        Assert.True(zombie.IsImmune);
        Assert.True(zombie.Mask!.ActiveSelf);
        Assert.All(sprites, s => Assert.Equal(zombie.SpawnColor, s.Color));
        zombie.TakeHealthHit(5f);
        Assert.Equal(zombie.HP.Full, zombie.HP.Value);

        Assert.True(fx.StepUntil(() => !zombie.IsImmune, 3f));
        Assert.False(zombie.Mask.ActiveSelf);
        // The blend back starts when immunity ends and must be complete within 0.6 s, since the
        // colours are compared exactly.
        fx.Step(0.6f);
        for (var i = 0; i < sprites.Count; i++)
        {
            Assert.Equal(own[i], sprites[i].Color);
        }
        zombie.TakeHealthHit(5f);
        Assert.Equal(zombie.HP.Full - 5f, zombie.HP.Value);
    }

    [Theory]
    [InlineData(9f, true)]
    [InlineData(1.5f, false)]
    public void A_bolter_rushes_to_x_2_roars_and_runs_on_but_one_that_starts_left_of_it_just_walks(float x, bool roars)
    {
        using var fx = new EnemyFixture();
        fx.Hero.Transform.Position = new Vector3(-8f, 0f, 0f);
        var bolter = (Zombie)EnemyFixture.Send(ZombieEnemies.Create(ZombieEnemies.BOLTER)!, new Vector3(x, 0f, 0f));
        var walker = bolter.GetComponent<Walker>()!;
        var roared = false;
        // The flag latches: once the Roar state is seen it stays true and ends the stepping. A
        // bolter that should not roar is watched for the full 8 s, and the result is compared with
        // the expected one.
        Assert.True(fx.StepUntil(() => roared |= bolter.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Roar"), 8f) == roars);
        if (roars)
        {
            // Stepping stopped as the roar began, so this is the place where the bolter halted.
            Assert.InRange(bolter.Transform.Position.X, Zombie.STOP_DISTANCE - 0.3f, Zombie.STOP_DISTANCE + 0.3f);
            Assert.False(walker.CanRun);
            Assert.True(fx.StepUntil(() => walker.CanRun, 2f));
            fx.Step(0.5f);
            Assert.True(walker.IsRunning);
        }
        else
        {
            Assert.False(walker.CanRun);
            Assert.True(bolter.Transform.Position.X < x - 1f);
        }
    }

    [Fact]
    public void The_big_zombie_throws_twice_stepping_closer_between_and_only_then_runs_at_its_target_to_burst()
    {
        using var fx = new EnemyFixture();
        fx.Hero.Transform.Position = new Vector3(-14f, 0f, 0f);
        var big = (ZombieBigExplosive)EnemyFixture.Send(ZombieEnemies.Create(ZombieEnemies.BIG_EXPLOSIVE)!, new Vector3(12f, 0f, 0f));
        var walker = big.GetComponent<Walker>()!;
        var throws = new List<float>();
        // Notes the x position at each throw, which gives both the number of throws and the
        // distance walked between them.
        big.Shooter!.OnPostAttack(() => throws.Add(big.Transform.Position.X));
        var enragedAt = -1;

        Assert.True(fx.StepUntil(() =>
        {
            // Records how many throws had been made at the first step where the zombie is enraged.
            if (big.IsEnraged && enragedAt < 0)
            {
                enragedAt = throws.Count;
            }
            return big.IsEnraged;
        }, 40f), "throws: " + throws.Count);

        Assert.Equal(ZombieBigExplosive.NUMBER_OF_ATTACKS, enragedAt);
        // The second throw has to come from nearly a whole STOP_DISTANCE nearer to the hero, with
        // half a unit of slack.
        Assert.True(throws[1] < throws[0] - ZombieBigExplosive.STOP_DISTANCE + 0.5f);
        Assert.True(walker.CurrentDistance < big.EnrageDistance);
        Assert.True(walker.CanRun);
        Assert.True(fx.StepUntil(() => big.IsDead, 10f));
    }
}
