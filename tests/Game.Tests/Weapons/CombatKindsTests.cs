/*
 * Runs the combat test scene and checks that the archer shoots each projectile kind the selector
 * offers. Each pass confirms that the weapon holds the selector's current kind, lets time run,
 * compares the shot count and then moves the selector on.
 */
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class CombatKindsTests
{
    [Fact]
    public void The_selector_cycles_every_kind_through_the_archers_bow_and_each_one_flies()
    {
        using var fx = new CharacterFixture();
        fx.Host.Loop.Scenes.Register(-1, CombatTestScene.NAME, CombatTestScene.Build);
        fx.Host.LoadScene(CombatTestScene.NAME);
        fx.Step(0.1f);
        var selector = SceneManager.FindFirstOfType<ProjectileKindSelector>()!;
        var weapon = SceneManager.FindFirstOfType<CharacterShooter>()!.RangedWeapon!;
        var seen = new HashSet<string>();
        for (var i = 0; i < selector.Kinds.Length; i++)
        {
            Assert.Same(selector.Current, weapon.DefaultProjectile);
            var before = weapon.ShotsFired;
            fx.Step(1.3f);
            Assert.True(weapon.ShotsFired > before, selector.Current!.SceneObject.Name + " was not fired");
            seen.Add(selector.Current.SceneObject.Name);
            selector.Next();
        }
        // The set drops duplicates, so equal counts mean that the selector visited each kind under
        // its own name and did not stall or repeat.
        Assert.Equal(selector.Kinds.Length, seen.Count);
        var stuck = SceneManager.FindAllOfType<StackedProjectileMarker>();
        Assert.NotEmpty(stuck);
    }
}
