/*
 * Loads the combat test scene as a whole and checks what has come about after set spans of stepped
 * time. Both tests register the scene's builder under its name, load it by that name and step 1.5
 * seconds before looking anything up. They hold no references from the build, so they find
 * characters by component type or object name.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Scenes;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Characters;

public class CombatSceneTests
{
    [Fact]
    public void The_combat_scene_aims_by_itself_fires_and_bleeds_from_its_pool()
    {
        using var fx = new CharacterFixture();
        fx.Host.Loop.Scenes.Register(-1, CombatTestScene.NAME, CombatTestScene.Build);
        fx.Host.LoadScene(CombatTestScene.NAME);
        fx.Step(1.5f);

        var archer = SceneManager.FindFirstOfType<CharacterShooter>()!;
        Assert.True(archer.RangedWeapon!.ShotsFired >= 1);
        // A sum below twice START_COUNT shows that blood has been taken from the two stacks.
        Assert.True(BloodPool.BloodRegularStack.Count + BloodPool.BloodCriticalStack.Count < 2 * BloodPool.START_COUNT);
        Assert.Equal(new Vector3(0f, 2f, -10f), Engine.Rendering.Camera.Main!.Transform.Position);
    }

    [Fact]
    public void The_combat_target_gets_the_buff_and_the_debuff_and_its_helmet_breaks_and_comes_back()
    {
        using var fx = new CharacterFixture();
        fx.Host.Loop.Scenes.Register(-1, CombatTestScene.NAME, CombatTestScene.Build);
        fx.Host.LoadScene(CombatTestScene.NAME);
        fx.Step(1.5f);

        var target = SceneObject.Find("Target")!.GetComponent<Character>()!;
        Assert.Equal(2, target.Buffs!.Count);
        // Kept to show later that the returned helmet is another object, not this one repaired.
        var first = target.GetComponentInChildren<HelmetController>()!;
        fx.Step(1.5f);
        Assert.True(first.IsFallen);
        fx.Step(3.5f);
        var next = target.GetComponentInChildren<HelmetController>();
        Assert.NotNull(next);
        Assert.NotSame(first, next);
        Assert.False(next.IsFallen);
    }
}
