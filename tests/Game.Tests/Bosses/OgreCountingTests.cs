using System.Numerics;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Core.Cameras;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The ogres that a piece stands for in the wave: each is counted once, whichever falls first.</summary>
public class OgreCountingTests
{
    private static void Kill(Character character) =>
        character.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = character.HP.Full * 3f });

    public enum BarrelEnd
    {
        // The barrel is shot to pieces, then the ogre falls.
        BarrelThenOgre,
        // The ogre falls first, then the rolling barrel is shot to pieces.
        OgreThenBarrel,
        // The ogre falls and shots drive its barrel back past the right edge, where it goes off.
        OgreThenPastTheEdge,
    }

    [Theory]
    [InlineData(BarrelEnd.BarrelThenOgre)]
    [InlineData(BarrelEnd.OgreThenBarrel)]
    [InlineData(BarrelEnd.OgreThenPastTheEdge)]
    public void The_barrel_counts_for_its_ogre_once_in_either_order(BarrelEnd order)
    {
        using var fx = new BossesSceneHost();
        var ogre = fx.Send<OgreWithBarrel>(OgreBosses.BARREL);
        var paid = 0;
        var reward = ogre.Events!.OnDieReward;
        ogre.Events.OnDieReward = () =>
        {
            paid++;
            reward?.Invoke();
        };
        var barrel = ogre.Barrel!;
        // Pushed in from beyond the right edge, where a loose barrel would go off at once.
        var edge = CameraController.GetCameraBounds().Right;
        Assert.True(fx.StepUntil(() => barrel.Transform.Position.X < edge - 4f, 15f), "the ogre never pushed its barrel in");
        Assert.True(barrel.Durability > 0f);

        if (order == BarrelEnd.BarrelThenOgre)
        {
            barrel.TakeDamage(new DamageInfo { Damage = barrel.Durability });
            Assert.True(barrel.IsExploded);
            fx.Step(0.5f);
            Assert.Equal(1, fx.Spawner.WavesEnded);
            Kill(ogre);
        }
        else
        {
            Kill(ogre);
            Assert.True(ogre.IsDead);
            Assert.True(barrel.IsOgreDead);
            fx.Step(1f);
            // The ogre alone does not end the wave: its barrel still stands.
            Assert.Equal(0, fx.Spawner.WavesEnded);
            Assert.Equal(0, paid);
            if (order == BarrelEnd.OgreThenBarrel)
            {
                barrel.TakeDamage(new DamageInfo { Damage = barrel.Durability });
            }
            else
            {
                Assert.True(fx.StepUntil(() =>
                {
                    if (!barrel.IsExploded)
                    {
                        barrel.TakeDamage(new DamageInfo { Damage = 0.01f, Velocity = new Vector3(40f, 0f, 0f) });
                    }
                    return barrel.IsExploded;
                }, 10f), "the barrel never went off past the edge");
                Assert.True(barrel.Transform.Position.X > edge + BarrelController.EDGE_MARGIN - 1f);
            }
        }
        fx.Step(1f);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(1, paid);
        fx.AssertNoErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_siege_ogre_counts_once_when_both_it_and_its_tower_are_down(bool towerFirst)
    {
        using var fx = new BossesSceneHost();
        var ogre = fx.Send<OgreWalkerTower>(OgreBosses.SIEGE);
        var paid = 0;
        var reward = ogre.Events!.OnDieReward;
        ogre.Events.OnDieReward = () =>
        {
            paid++;
            reward?.Invoke();
        };
        // The gate rocks for a while, then falls open and the goblins come.
        Assert.True(fx.StepUntil(() => ogre.IsGateOpen && ogre.TowerMain!.MeleeReleased > 0, 15f), "the gate never opened");
        var tower = ogre.TowerMain!;
        Assert.Null(tower.Transform.Parent);

        if (towerFirst)
        {
            tower.TakeDamage(new DamageInfo { Damage = tower.Durability });
            Assert.True(tower.IsBroken);
            fx.Step(0.5f);
            Assert.Equal(0, fx.Spawner.WavesEnded);
            Kill(ogre);
        }
        else
        {
            Kill(ogre);
            fx.Step(0.5f);
            // Its tower still fights on: no kill yet.
            Assert.Equal(0, fx.Spawner.WavesEnded);
            Assert.Equal(0, paid);
            tower.TakeDamage(new DamageInfo { Damage = tower.Durability });
        }
        fx.Step(1f);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(1, paid);
        // Breaking the tower took everyone in it down, and no goblin is sent after.
        var released = tower.MeleeReleased;
        fx.Step(4f);
        Assert.Equal(released, tower.MeleeReleased);
        Assert.True(tower.Archer is null || tower.Archer.IsDead);
        fx.AssertNoErrors();
    }
}
