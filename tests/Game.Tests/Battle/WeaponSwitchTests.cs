/*
 * Checks the in-battle weapon row together with the inventory and the hero it acts on: a slot's
 * button changes the weapon or arrow, attack events use up arrows, and aiming disables the
 * buttons. The single-player row tests start from Row, which stores the inventory, spawns a hero
 * from a template and wires three slots made by Slot. They then press buttons and raise the hero's
 * events, and read the outcome from the slots, the equipment and OutfitsManager. The inventory and
 * the hotseat and playing flags are static, so each test opens a CharacterFixture before touching
 * them.
 */
using Varnhold.Battle;
using Varnhold.Battle.Hud;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Characters;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Battle;

public class WeaponSwitchTests
{
    /// <summary>
    /// Stores the inventory before the hero is spawned and the row is activated, so both start from
    /// it. The returned hero is the one the spawner holds after the step, so it can be read only
    /// once frames have run.
    /// </summary>
    private static (WeaponChangeButtons Row, Character Hero) Row(CharacterFixture fx, CharacterKind kind, OutfitsManager.EquipmentData data)
    {
        OutfitsManager.SetInventory(data);
        var template = CharacterFixture.Template<EquipmentPlayer>(kind, CharacterType.Player1, playerHub: true, shooter: true);
        var spawner = new SceneObject("PlayerSpawner").AddComponent<PlayerSpawner>();
        TestHeroes.Use(spawner, template);
        var rowObject = new SceneObject("WeaponChangeButtons");
        // The row stays inactive until its spawner and three slots are assigned, so whatever it
        // does on becoming active finds them set. Activating it earlier would let it start half
        // wired.
        rowObject.SetActive(false);
        var row = rowObject.AddComponent<WeaponChangeButtons>();
        row.ConnectedSpawner = spawner;
        (row.Slot1, row.Slot2, row.Slot3) = (Slot(rowObject, "Slot1"), Slot(rowObject, "Slot2"), Slot(rowObject, "Slot3"));
        rowObject.SetActive(true);
        fx.Step(0.1f);
        return (row, spawner.CurrentCharacter!);
    }

    /// <summary>
    /// Builds one slot as a child of the row, with the parts the row tests use. The counter text
    /// sits on an object of its own, so the counter can be hidden while the slot stays visible. No
    /// item image is assigned here; the icon test, which needs one, sets it itself.
    /// </summary>
    private static WeaponSlotController Slot(SceneObject row, string name)
    {
        var o = new SceneObject(name, row.Transform);
        var slot = o.AddComponent<WeaponSlotController>();
        slot.Button = o.AddComponent<Button>();
        slot.BlackOutline = new SceneObject("Outline", o.Transform).AddComponent<Image>();
        slot.CounterHolder = new SceneObject("Counter", o.Transform);
        slot.CounterTF = slot.CounterHolder.AddComponent<Text>();
        return slot;
    }

    [Fact]
    public void A_thrower_switches_its_weapon_mid_battle_and_the_row_stays_as_it_is()
    {
        using var fx = new CharacterFixture();
        var axe = CharacterFixture.Weapon(OutfitType.Axe, "Axe");
        var spear = CharacterFixture.Weapon(OutfitType.Spear, "Spear");
        var shuriken = CharacterFixture.Weapon(OutfitType.Shuriken, "Shuriken");
        var (row, hero) = Row(fx, CharacterKind.Throwr,
            new OutfitsManager.EquipmentData { Owner = OutfitOwner.ThrowrP1, Slot1 = axe, Slot2 = spear, Slot3 = shuriken });
        var equipment = (EquipmentPlayer)hero.Equipment!;
        // With null passed, the equipment ends up holding the Slot1 weapon, which gives the
        // presses below a known starting point.
        equipment.ChangeEquipment(null);
        Assert.Same(axe, equipment.Primary);
        Assert.True(row.Slot1!.SceneObject.ActiveSelf && row.Slot2!.SceneObject.ActiveSelf && row.Slot3!.SceneObject.ActiveSelf);
        Assert.Same(row.Slot1, row.CurrentSlot);

        // The presses go to slot 3 and then back to slot 2, so the result has to follow the
        // pressed button and not a fixed cycle through the row.
        row.Slot3.Button!.Press();
        Assert.Same(shuriken, equipment.Primary);
        Assert.Same(row.Slot3, row.CurrentSlot);
        Assert.True(row.Slot3.IsCurrent);
        Assert.False(row.Slot1.IsCurrent);
        // Primary is only a reference to the outfit; this also requires a weapon object below the
        // main hand after the switch.
        Assert.NotNull(equipment.MainHand!.SceneObject.GetComponentInChildren<Weapon>());

        row.Slot2.Button!.Press();
        Assert.Same(spear, equipment.Primary);
        Assert.Same(row.Slot2, row.CurrentSlot);
    }

    [Fact]
    public void A_special_arrow_is_used_up_shot_by_shot_and_then_the_default_arrow_is_back()
    {
        using var fx = new CharacterFixture();
        // Two arrows give a short trace: the counter shows 2, the first attack leaves 1, and the
        // second empties the slot, clears the projectile and removes the item from the inventory.
        var fire = CharacterFixture.Item<Projectile>(OutfitType.Arrow, "FireArrow", new OutfitParamQuantity { Value = 2f });
        fire.ID = "FireArrow";
        var (row, hero) = Row(fx, CharacterKind.Archer, new OutfitsManager.EquipmentData { Owner = OutfitOwner.ArcherP1, Slot2 = fire });
        var shooter = (CharacterShooter)hero;
        Assert.True(row.Slot2!.SceneObject.ActiveSelf);
        Assert.False(row.Slot3!.SceneObject.ActiveSelf);
        Assert.Equal("2", row.Slot2.CounterTF!.Value);

        row.Slot2.Button!.Press();
        // The shooter is given the very projectile component of the item's final template, not an
        // instance made from it, so identity can be compared.
        Assert.Same(fire.FinalTemplate!.GetComponent<Projectile>(), shooter.CurrentProjectile);
        // Raising the attack event is enough to use up an arrow; the hero does not have to fire a
        // real shot.
        hero.Events!.EventOnAttackInvoke();
        Assert.Equal("1", row.Slot2.CounterTF.Value);
        hero.Events.EventOnAttackInvoke();
        Assert.Null(shooter.CurrentProjectile);
        Assert.False(row.Slot2.SceneObject.ActiveSelf);
        // Slot1 is hidden too: with the special arrows gone there is nothing left to switch
        // between, which is the same state an archer without any starts in.
        Assert.False(row.Slot1!.SceneObject.ActiveSelf);
        Assert.Null(OutfitsManager.GetInventory(OutfitOwner.ArcherP1).Slot2);
    }

    [Fact]
    public void Auto_fire_shots_use_no_arrow_and_aiming_locks_the_buttons()
    {
        using var fx = new CharacterFixture();
        var fire = CharacterFixture.Item<Projectile>(OutfitType.Arrow, "FireArrow", new OutfitParamQuantity { Value = 5f });
        var (row, hero) = Row(fx, CharacterKind.Archer, new OutfitsManager.EquipmentData { Owner = OutfitOwner.ArcherP1, Slot2 = fire });
        row.Slot2!.Button!.Press();
        ((CharacterShooter)hero).InfiniteProjectiles = true;
        // The flag is set before the event, so the attack that would otherwise bring the quantity
        // from 5 to 4 leaves it at 5.
        hero.Events!.EventOnAttackInvoke();
        Assert.Equal(5f, fire.GetQuantity());

        // Aiming disables the buttons of the chosen slot and of the other one alike, and the event
        // with false gives the press back.
        hero.Events.EventOnAimingInvoke(true);
        Assert.False(row.Slot1!.Button!.Interactable);
        Assert.False(row.Slot2.Button.Interactable);
        hero.Events.EventOnAimingInvoke(false);
        Assert.True(row.Slot2.Button.Interactable);
    }

    [Fact]
    public void An_archer_without_special_arrows_sees_no_buttons()
    {
        using var fx = new CharacterFixture();
        var (row, _) = Row(fx, CharacterKind.Archer, new OutfitsManager.EquipmentData { Owner = OutfitOwner.ArcherP1 });
        // The conditions are joined with "or" inside a single False, so one visible slot is enough
        // to fail the test.
        Assert.False(row.Slot1!.SceneObject.ActiveSelf || row.Slot2!.SceneObject.ActiveSelf || row.Slot3!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each row gives the expected anchored position, the turn in degrees and the side of the
    /// square icon. Spear and Orb sit centred and upright and differ only in size, 45 against 35,
    /// while Staff and Rod share one layout.
    /// </summary>
    [Theory]
    [InlineData(OutfitType.Spear, 0f, 0f, 0f, 45f)]
    [InlineData(OutfitType.Axe, -3.5f, -6f, -30f, 45f)]
    [InlineData(OutfitType.Orb, 0f, 0f, 0f, 35f)]
    [InlineData(OutfitType.Staff, -10f, -20f, -30f, 80f)]
    [InlineData(OutfitType.Rod, -10f, -20f, -30f, 80f)]
    public void Each_weapon_kind_places_its_icon_in_the_button(OutfitType type, float x, float y, float turn, float size)
    {
        using var fx = new CharacterFixture();
        var o = new SceneObject("Slot");
        o.UseTransform<RectTransform>();
        var slot = o.AddComponent<WeaponSlotController>();
        slot.ItemImage = new SceneObject("Item", o.Transform).AddComponent<Image>();
        slot.SetItemImageRect(new Outfit { Type = type });
        var rect = slot.ItemImage.RectTransform!;
        Assert.Equal(new System.Numerics.Vector2(x, y), rect.AnchoredPosition);
        // An angle may be read back in the range 0 to 360, so a turn of -30 can come back as 330.
        // Anything above 180 is therefore lowered by 360 (330 - 360 = -30) before comparing.
        Assert.Equal(turn, rect.LocalEulerAngles.Z is > 180f ? rect.LocalEulerAngles.Z - 360f : rect.LocalEulerAngles.Z, 3);
        Assert.Equal(new System.Numerics.Vector2(size, size), rect.SizeDelta);
    }

    /// <summary>
    /// In hotseat play the row keeps its own count for the battle. Two attacks use up the row's two
    /// arrows, yet the item still has quantity 2 and stays in Slot2 of the inventory.
    /// </summary>
    [Fact]
    public void The_two_player_row_counts_arrows_for_the_battle_and_leaves_the_inventory_alone()
    {
        using var fx = new CharacterFixture();
        // Both flags are set before the hero and the row exist, so both are built in hotseat mode
        // with play not yet running. Play is switched on only for the shooting.
        Varnhold.Core.Scenes.ScenesLoader.IsHotseat = true;
        Varnhold.Progression.LevelsManager.IsPlaying = false;
        var fire = CharacterFixture.Item<Projectile>(OutfitType.Arrow, "FireArrow", new OutfitParamQuantity { Value = 2f });
        OutfitsManager.SetInventory(new OutfitsManager.EquipmentData { Owner = OutfitOwner.ArcherP1, Slot2 = fire });
        var template = CharacterFixture.Template<EquipmentPlayer>(CharacterKind.Archer, CharacterType.Player1, playerHub: true, shooter: true);
        var spawner = new SceneObject("PlayerSpawner").AddComponent<PlayerSpawner>();
        TestHeroes.Use(spawner, template);
        // Wired by hand because Row adds the single-player component. The order is the same:
        // assign everything while inactive, activate, then step.
        var rowObject = new SceneObject("Row");
        rowObject.SetActive(false);
        var row = rowObject.AddComponent<WeaponChangeButtonsHotseat>();
        row.ConnectedSpawner = spawner;
        (row.Slot1, row.Slot2, row.Slot3) = (Slot(rowObject, "Slot1"), Slot(rowObject, "Slot2"), Slot(rowObject, "Slot3"));
        rowObject.SetActive(true);
        fx.Step(0.1f);
        var hero = spawner.CurrentCharacter!;
        Assert.True(row.Slot2!.SceneObject.ActiveSelf);
        // Before play starts the slot is visible but its counter is not, unlike the single-player
        // row, which shows the quantity at once.
        Assert.False(row.Slot2.CounterHolder!.ActiveSelf);

        Varnhold.Progression.LevelsManager.IsPlaying = true;
        row.Slot2.Button!.Press();
        hero.Events!.EventOnAttackInvoke();
        Assert.True(row.Slot2.SceneObject.ActiveSelf);
        hero.Events.EventOnAttackInvoke();
        Assert.False(row.Slot2.SceneObject.ActiveSelf);
        // Running out selects Slot1 again with no special projectile set, so the default arrow is
        // back in use.
        Assert.Same(row.Slot1, row.CurrentSlot);
        Assert.Null(((CharacterShooter)hero).CurrentProjectile);
        Assert.Equal(2f, fire.GetQuantity());
        Assert.Same(fire, OutfitsManager.GetInventory(OutfitOwner.ArcherP1).Slot2);
    }
}
