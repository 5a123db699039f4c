/*
 * Runs the fight range scene with no player input and checks how its exchange ends. The test
 * registers and loads the scene, picks the enemy archer and the enemy walker out of the spawned
 * characters, and records the archer's direct hits through its damage event while the fixture
 * steps the scene. The listener has to be attached before that step, since the shots all land
 * within it.
 */
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Characters;

public class FightRangeSceneTests
{
    [Fact]
    public void Left_alone_the_hero_shoots_the_enemy_archer_through_every_damage_type_into_a_ragdoll()
    {
        using var fx = new CharacterFixture();
        fx.Host.Loop.Scenes.Register(-1, FightRangeScene.NAME, FightRangeScene.Build);
        fx.Host.LoadScene(FightRangeScene.NAME);
        var enemies = new List<Character>();
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (c.Type == CharacterType.EnemyAI)
            {
                enemies.Add(c);
            }
        }
        var archer = enemies.Find(c => c is CharacterShooter)!;
        var walker = enemies.Find(c => c is CharacterWalker)!;
        var types = new List<DamageType>();
        // Ticks of damage over time are left out, so lingering effects add no entries between the
        // six direct hits.
        archer.Events!.OnDamaged += (_, info, _, _, _) =>
        {
            if (!info.IsDamageOverTime)
            {
                types.Add(info.Type);
            }
        };

        fx.Step(7f);

        Assert.True(archer.IsDead);
        Assert.Equal([DamageType.Physical, DamageType.Ice, DamageType.Fire, DamageType.Poison, DamageType.Lightning, DamageType.Physical], types);
        Assert.Equal(BodyType2D.Dynamic, archer.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.GetComponent<Body2D>()!.BodyType);
        Assert.False(walker.IsDead);
        Assert.InRange(walker.Transform.Position.X, FightRangeScene.WALKER_STOP_X - 0.6f, FightRangeScene.WALKER_STOP_X + 0.1f);
    }
}
