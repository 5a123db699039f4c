/*
 * Checks how a player's equipment follows the stored inventory record of its owner: item bonuses,
 * shield flags, shop previews and set bonuses. Hero spawns a character whose record is the
 * ThrowrP1 one, and the tests edit that shared record in OutfitsManager. Changing a slot there
 * does nothing visible until ChangeEquipment(null), SwitchWeaponSlot or SetInventory makes the
 * equipment read it, so edits come first and checks after. Previews go through the shop controller
 * and leave the stored record as it was.
 */
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Shields;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Characters;

public class EquipmentPlayerTests
{
    private sealed class BreakableShield : ShieldController
    {
        /// <summary>
        /// Breaks the shield at once, without wearing its durability down through hits.
        /// </summary>
        public void Break() => BreakShield();
    }

    /// <summary>
    /// The default kind and Player1 together give the owner ThrowrP1. A test that passes another
    /// kind must edit the record of the matching owner.
    /// </summary>
    private static (Character Hero, EquipmentPlayer Equipment) Hero(CharacterKind kind = CharacterKind.Throwr)
    {
        var hero = CharacterFixture.Spawn(CharacterFixture.Template<EquipmentPlayer>(kind, CharacterType.Player1, playerHub: true));
        return (hero, (EquipmentPlayer)hero.Equipment!);
    }

    [Fact]
    public void Worn_items_become_bonuses_and_the_same_record_twice_spawns_nothing_new()
    {
        using var fx = new CharacterFixture();
        var (hero, e) = Hero();
        var spear = CharacterFixture.Weapon(OutfitType.Spear, "Spear", new OutfitParamDamage { Value = 5f });
        var helmet = CharacterFixture.Item<HelmetController>(OutfitType.Helmet, "Helmet", new OutfitParamHP { Value = 20f });
        var equipped = 0;
        // Counts the events of both calls below: OnEquipped is raised even when the second call
        // finds nothing to change.
        hero.Events!.OnEquipped += _ => equipped++;
        var data = OutfitsManager.GetInventory(OutfitOwner.ThrowrP1);
        data.Slot1 = spear;
        data.Helmet = helmet;

        e.ChangeEquipment(null);
        var held = e.MainHand!.GetChild(0);
        e.ChangeEquipment(null);

        // The same child object is still in the hand, so the unchanged spear was neither destroyed
        // nor spawned again.
        Assert.Same(held, e.MainHand.GetChild(0));
        Assert.Equal(5f, hero.BaseDamage.Value);
        // The helmet adds its 20 once to a health of 150; added again by the second call, it would
        // give 190.
        Assert.Equal(170f, hero.HP.Full);
        Assert.Equal(2, equipped);
    }

    [Fact]
    public void An_item_with_two_parameters_of_one_type_still_adds_the_rest()
    {
        using var fx = new CharacterFixture();
        var (hero, e) = Hero();
        var data = OutfitsManager.GetInventory(OutfitOwner.ThrowrP1);
        data.Slot1 = CharacterFixture.Weapon(OutfitType.Spear, "Spear",
            new OutfitParamDamage { Value = 5f }, new OutfitParamDamage { Value = 7f }, new OutfitParamArmor { Value = 3f });

        e.ChangeEquipment(null);

        // The first of two parameters of one type counts: 5, not 7 or 12. The armour parameter
        // behind the duplicate must still be added.
        Assert.Equal(5f, hero.BaseDamage.Value);
        Assert.Equal(3f, hero.Armor.Value);
        Assert.Same(data.Slot1, e.Primary);

        var axe = CharacterFixture.Weapon(OutfitType.Axe, "Axe", new OutfitParamDamage { Value = 2f });
        OutfitsManager.GetInventory(OutfitOwner.ThrowrP1).Slot2 = axe;
        // The axe has to be in Slot2 of the record before the switch, which reads the slot from
        // there.
        e.SwitchWeaponSlot(2);
        // The spear's 5 damage and 3 armour are taken off before the axe's 2 counts; left in
        // place, they would give 7 and 3.
        Assert.Equal(2f, hero.BaseDamage.Value);
        Assert.Equal(0f, hero.Armor.Value);
    }

    [Fact]
    public void Shield_flags_follow_the_shield_actually_held()
    {
        using var fx = new CharacterFixture();
        var (_, e) = Hero();
        var data = OutfitsManager.GetInventory(OutfitOwner.ThrowrP1);
        data.Second = CharacterFixture.Item<BreakableShield>(OutfitType.Shield, "Shield");
        e.ChangeEquipment(null);
        Assert.True(e.HoldsShield);

        e.SecondHand!.SceneObject.GetComponentInChildren<BreakableShield>()!.Break();
        Assert.True(e.ShieldBroken);

        // A new shield has to clear the broken flag left by the last one.
        data.Second = CharacterFixture.Item<BreakableShield>(OutfitType.Shield, "Shield");
        e.ChangeEquipment(null);
        Assert.True(e.HoldsShield);
        Assert.False(e.ShieldBroken);

        // A book fills the same slot, so HoldsShield must depend on what the item is and not on
        // the slot being taken.
        data.Second = CharacterFixture.Item<SceneComponentStub>(OutfitType.SpellBook, "Book");
        e.ChangeEquipment(null);
        Assert.False(e.HoldsShield);
    }

    [Fact]
    public void A_record_of_another_owner_is_ignored_and_the_inventory_is_followed()
    {
        using var fx = new CharacterFixture();
        var (hero, e) = Hero();
        var other = new OutfitsManager.EquipmentData { Owner = OutfitOwner.WizardP1, Slot1 = CharacterFixture.Weapon(OutfitType.Spear, "Spear") };
        // This record belongs to the wizard, so the hero's primary stays empty.
        OutfitsManager.SetInventory(other);
        Assert.Null(e.Primary);

        var mine = new OutfitsManager.EquipmentData { Owner = OutfitOwner.ThrowrP1, Slot1 = CharacterFixture.Weapon(OutfitType.Axe, "Axe") };
        OutfitsManager.SetInventory(mine);
        // No ChangeEquipment call is needed here: setting the owner's record is enough for the
        // equipment to take it up.
        Assert.Same(mine.Slot1, e.Primary);
        Assert.Equal(OutfitOwner.ThrowrP1, hero.AsOwner);
    }

    [Fact]
    public void Previewing_swaps_one_entry_and_hiding_restores_the_stored_record()
    {
        using var fx = new CharacterFixture();
        var (_, e) = Hero();
        var data = OutfitsManager.GetInventory(OutfitOwner.ThrowrP1);
        data.Slot1 = CharacterFixture.Weapon(OutfitType.Spear, "Spear");
        data.Helmet = CharacterFixture.Item<HelmetController>(OutfitType.Helmet, "Helmet");
        e.ChangeEquipment(null);

        var shopHelmet = CharacterFixture.Item<HelmetController>(OutfitType.Helmet, "ShopHelmet");
        Stores.ShopUIController.ShowItemPreview(shopHelmet);
        Assert.Same(shopHelmet, e.Helmet);
        // A staff that belongs to the wizard cannot be previewed on this hero, so the spear from
        // the record stays in place.
        Stores.ShopUIController.ShowItemPreview(new Outfit { Type = OutfitType.Staff, BelongsTo = CharacterKind.Wizard });
        Assert.Same(data.Slot1, e.Primary);
        Stores.ShopUIController.HideItemPreview();
        Assert.Same(data.Helmet, e.Helmet);
    }

    [Fact]
    public void Set_bonuses_turn_on_with_a_complete_set_and_off_without_it()
    {
        using var fx = new CharacterFixture();
        var (hero, e) = Hero();
        var helmet = CharacterFixture.Item<HelmetController>(OutfitType.Helmet, "Helmet");
        var armour = EquipmentTests.Armour();
        (helmet.ID, armour.ID) = ("SetHelmet", "SetArmour");
        var improvement = new SkillImprovementSO();
        var set = new SetBonusSO
        {
            SetOutfit = [helmet, armour],
            PermanentBuffs = [new BuffSO { Type = BuffType.Speed, Amount = 0.2f }],
            SkillImprovements = [improvement],
        };
        // The set is listed on the armour alone, yet it counts as complete when both pieces are
        // worn.
        armour.SetBonuses.Add(set);
        var data = OutfitsManager.GetInventory(OutfitOwner.ThrowrP1);
        data.Armor = armour;
        data.Helmet = helmet;

        e.ChangeEquipment(null);
        // Changes the weapon, which is no part of the set, and equips again. The buff and the
        // improvement must then still be there once, not twice.
        data.Slot1 = CharacterFixture.Weapon(OutfitType.Spear, "OtherSpear");
        e.ChangeEquipment(null);
        Assert.Equal([set], e.SetBonuses);
        Assert.Single(hero.Buffs!.AppliedBuffs);
        Assert.Equal([improvement], e.SkillImprovements);

        // A reloaded helmet is another object of the same ID: the set still holds.
        data.Helmet = Outfit.CloneWithParameters(helmet);
        e.ChangeEquipment(null);
        Assert.Equal([set], e.SetBonuses);

        // Another ID breaks the set, and the buff and skill improvement it gave must go with it.
        data.Helmet = CharacterFixture.Item<HelmetController>(OutfitType.Helmet, "Other");
        data.Helmet.ID = "OtherHelmet";
        e.ChangeEquipment(null);
        Assert.Empty(e.SetBonuses);
        Assert.Empty(hero.Buffs.AppliedBuffs);
        Assert.Empty(e.SkillImprovements);
    }

    [Fact]
    public void Preview_records_fill_gaps_with_the_defaults()
    {
        using var fx = new CharacterFixture();
        var bow = CharacterFixture.Weapon(OutfitType.Bow, "Bow");
        OutfitsManager.DefaultBow = bow;
        OutfitsManager.DefaultArmor = new Outfit { Type = OutfitType.Armor };
        var gun = CharacterFixture.Weapon(OutfitType.Pistol, "Pistol");
        // An archer has no use for the pistol and the null entry is passed over, so Slot1 falls
        // back to the default bow and the missing armour to the default one.
        var data = EquipmentPlayer.CreateEquipmentData([gun, null], CharacterKind.Archer, OutfitOwner.ArcherP1);
        Assert.Same(bow, data.Slot1);
        Assert.Same(OutfitsManager.DefaultArmor, data.Armor);
        Assert.Equal(OutfitOwner.ArcherP1, data.Owner);
    }

    /// <summary>
    /// An ordinary component for the book's template, so that what ends up in the second hand is no
    /// shield.
    /// </summary>
    private sealed class SceneComponentStub : SceneComponent
    {
    }
}
