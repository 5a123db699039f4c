/*
 * Steps through the weapons of the fight range hero, from the bow through the ranged kinds to the
 * sword and round to the bow. The test relies on the selector using the same order as
 * HeldWeaponTemplates.Ranged, with the bow first and the sword after the last ranged kind.
 */
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class FightRangeWeaponsTests
{
    [Fact]
    public void The_weapon_key_puts_each_weapon_in_the_heros_hand_named_above_it_and_back_to_the_bow()
    {
        using var fx = new CharacterFixture();
        fx.Host.Loop.Scenes.Register(-1, FightRangeScene.NAME, FightRangeScene.Build);
        fx.Host.LoadScene(FightRangeScene.NAME);
        fx.Step(0.1f);
        var selector = SceneManager.FindFirstOfType<FightRangeWeapons>()!;
        var hero = selector.GetComponent<CharacterShooter>()!;
        var kinds = HeldWeaponTemplates.Ranged();
        Assert.Equal("Bow", selector.Label!.Text);
        for (var i = 1; i < kinds.Length; i++)
        {
            selector.Next();
            fx.Step(0.3f);
            var (name, make) = kinds[i];
            Assert.Equal(name, selector.Label.Text);
            // make() builds another weapon just to learn its type, which is compared with the one
            // in the hero's hand.
            Assert.Equal(make().GetType(), hero.RangedWeapon!.GetType());
            // Exactly one ranged weapon shows that the previous one was taken away and not left
            // under the hero.
            Assert.Single(hero.GetComponentsInChildren<RangedWeapon>());
        }

        // Last the sword, swung with Space through a whole attack; then round to the bow again.
        selector.Next();
        fx.Step(0.1f);
        Assert.Equal("Sword", selector.Label.Text);
        var sword = Assert.IsType<MeleeWeapon>(hero.Weapon);
        Assert.Empty(hero.GetComponentsInChildren<RangedWeapon>());
        var attacks = 0;
        hero.Events!.OnAttack += _ => attacks++;
        selector.Swing();
        fx.Step(0.4f);
        Assert.Equal(1, attacks);
        // The angle may be reported as -120 or as 240; a value that is not negative has 360 taken
        // off, so both compare as -120, to the nearest degree.
        Assert.Equal(-120f, sword.Transform.LocalEulerAngles.Z < 0f ? sword.Transform.LocalEulerAngles.Z : sword.Transform.LocalEulerAngles.Z - 360f, 0);
        selector.Next();
        fx.Step(0.1f);
        Assert.Equal("Bow", selector.Label.Text);
        Assert.IsType<BowController>(hero.RangedWeapon);
        Assert.NotNull(hero.ShootPoint);
    }
}
