/*
 * Checks that the items a hero holds choose the animator controller that moves its shots. Dressed
 * spawns a hero, fills the weapon slots of its owner's inventory and tells the equipment to
 * change, after which a short step lets the choice take effect. The second test goes on changing
 * the first slot of that same inventory, to see when the controller is kept.
 */
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Characters;

public class HeroAnimatorsTests
{
    /// <summary>
    /// The slots have to be filled before ChangeEquipment, which is what makes the hero take them
    /// up. The inventory is returned so a test can swap an item and call ChangeEquipment again. A
    /// secondary of None leaves the second slot empty.
    /// </summary>
    private static (Character Hero, EquipmentPlayer Equipment, OutfitsManager.EquipmentData Data) Dressed(SceneObject template, OutfitOwner owner,
        OutfitType primary, OutfitType secondary)
    {
        var hero = CharacterFixture.Spawn(template);
        var data = OutfitsManager.GetInventory(owner);
        data.Slot1 = CharacterFixture.Weapon(primary, "Held");
        data.Slot2 = secondary == OutfitType.None ? null : CharacterFixture.Item<Weapon>(secondary, "Second");
        var equipment = (EquipmentPlayer)hero.Equipment!;
        equipment.ChangeEquipment(null);
        return (hero, equipment, data);
    }

    [Theory]
    [InlineData(CharacterKind.Archer, OutfitType.Bow, OutfitType.Quiver, "HeroArcher")]
    [InlineData(CharacterKind.Throwr, OutfitType.Spear, OutfitType.Shield, "HeroThrower")]
    [InlineData(CharacterKind.Throwr, OutfitType.Axe, OutfitType.None, "HeroThrower")]
    [InlineData(CharacterKind.Wizard, OutfitType.Staff, OutfitType.SpellBook, "HeroWizard")]
    [InlineData(CharacterKind.Wizard, OutfitType.Wand, OutfitType.SpellBook, "HeroWizardFlick")]
    [InlineData(CharacterKind.Wizard, OutfitType.Orb, OutfitType.None, "HeroWizardFlick")]
    public void The_items_in_hand_pick_how_the_heros_shots_move(CharacterKind kind, OutfitType primary, OutfitType secondary, string controller)
    {
        using var fx = new CharacterFixture();
        // The inventory has to belong to the same class as the hero, or the items would go to
        // slots this hero does not wear. Any kind other than archer and thrower falls to the
        // wizard's.
        var owner = kind switch { CharacterKind.Archer => OutfitOwner.ArcherP1, CharacterKind.Throwr => OutfitOwner.ThrowrP1, _ => OutfitOwner.WizardP1 };
        var (hero, _, _) = Dressed(ClassHeroTemplates.For(kind)!, owner, primary, secondary);
        fx.Step(0.05f);

        // The staff and the wand rows share a spell book yet expect different controllers, so the
        // main item decides there. Spear with shield and axe alone both give the thrower's.
        Assert.Equal(controller, hero.Animator!.Controller!.Name);
    }

    [Fact]
    public void A_change_to_an_item_shot_the_same_way_lets_a_shot_play_on_and_a_pair_without_a_style_keeps_the_look()
    {
        using var fx = new CharacterFixture();
        var (hero, equipment, data) = Dressed(ClassHeroTemplates.HeroWizard(), OutfitOwner.WizardP1, OutfitType.Wand, OutfitType.None);
        fx.Step(0.05f);
        // Kept as a reference, so the later checks ask for the very same controller and not just
        // one of the same name.
        var flick = hero.Animator!.Controller;
        Assert.Equal("HeroWizardFlick", flick!.Name);

        hero.Animator.SetTrigger("Fire");
        fx.Step(0.1f);
        Assert.True(hero.Animator.GetCurrentAnimatorStateInfo(0).IsName("Fire"));
        // Wand and orb share a controller. The swap is made while the Fire state plays, and that
        // state must still be current afterwards, which shows the shot was not cut off.
        data.Slot1 = CharacterFixture.Weapon(OutfitType.Orb, "Orb");
        equipment.ChangeEquipment(null);
        fx.Step(0.02f);
        Assert.Same(flick, hero.Animator.Controller);
        Assert.True(hero.Animator.GetCurrentAnimatorStateInfo(0).IsName("Fire"));

        // A club has no shooting style for a wizard, so the hero keeps the last controller instead
        // of being left without one.
        data.Slot1 = CharacterFixture.Weapon(OutfitType.Melee, "Club");
        equipment.ChangeEquipment(null);
        fx.Step(0.05f);
        Assert.Same(flick, hero.Animator.Controller);
    }
}
