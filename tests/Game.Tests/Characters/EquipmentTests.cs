/*
 * Checks what equipping puts on a character's holders: weapons in the right hand, helmet and
 * armour pieces on their points, and an enemy's values scaled by level. The tests spawn a
 * character from a template, set outfits on its Equipment, call one of the equip methods and look
 * at the holders' children. Held turns a holder's first child into a plain name for comparison.
 * Armour builds a suit that the player equipment tests use too, so a change to its pieces affects
 * both.
 */
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Looks;
using Varnhold.Characters.Shields;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Characters;

public class EquipmentTests
{
    /// <summary>
    /// Gives the name of the first child without the suffix that spawned copies carry, or null when
    /// the holder is missing or empty.
    /// </summary>
    private static string? Held(Transform? holder) =>
        holder is { ChildCount: > 0 } ? holder.GetChild(0).Name.Replace("(Clone)", "", StringComparison.Ordinal) : null;

    /// <summary>
    /// The hammer row covers a weapon an archer cannot hold: both hands stay empty.
    /// </summary>
    [Theory]
    [InlineData(OutfitType.Bow, null, "Bow")]
    [InlineData(OutfitType.Crossbow, "Crossbow", null)]
    [InlineData(OutfitType.Hammer, null, null)]
    public void An_archer_holds_a_crossbow_in_the_main_hand_and_a_bow_in_the_second(OutfitType type, string? main, string? second)
    {
        using var fx = new CharacterFixture();
        var c = CharacterFixture.Spawn(CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Archer));
        c.Equipment!.Primary = CharacterFixture.Weapon(type, type.ToString());
        c.Equipment.ChangeEquipment(null);
        Assert.Equal(main, Held(c.Equipment.MainHand));
        Assert.Equal(second, Held(c.Equipment.SecondHand));
    }

    [Fact]
    public void A_second_item_keeps_the_archers_bow()
    {
        using var fx = new CharacterFixture();
        var c = CharacterFixture.Spawn(CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Archer));
        var e = c.Equipment!;
        // The bow and the quiver both call for the second hand. The bow has to win, or the archer
        // would be left without a weapon.
        e.SetCustomEquipment(CharacterFixture.Weapon(OutfitType.Bow, "Bow"), null, null, CharacterFixture.Item<Quiver>(OutfitType.Quiver, "Quiver"));
        e.ChangeEquipment(null);
        fx.Step(0.02f);
        Assert.Equal("Bow", Held(e.SecondHand));
        Assert.IsType<Weapon>(c.Weapon);
    }

    [Fact]
    public void Re_equipping_replaces_what_a_holder_held()
    {
        using var fx = new CharacterFixture();
        var c = CharacterFixture.Spawn(CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Throwr));
        var e = c.Equipment!;
        e.ChangeEquipment(CharacterFixture.Weapon(OutfitType.Spear, "Spear"), e.MainHand);
        e.ChangeEquipment(CharacterFixture.Weapon(OutfitType.Axe, "Axe"), e.MainHand);
        // An outfit without a template has nothing to spawn, and equipping it in the other hand
        // must not disturb the axe.
        e.ChangeEquipment(new Outfit { Type = OutfitType.Axe, Name = "NoTemplate" }, e.SecondHand);
        fx.Step(0.02f);
        Assert.Equal(1, e.MainHand!.ChildCount);
        Assert.Equal("Axe", Held(e.MainHand));
        // Without a holder nothing is spawned, and the call returns null instead of throwing.
        Assert.Null(e.SpawnTemplate(null, CharacterFixture.Weapon(OutfitType.Axe, "Axe").FinalTemplate, true));
    }

    [Fact]
    public void Enemy_level_scales_health_damage_helmet_and_shield()
    {
        using var fx = new CharacterFixture();
        var template = CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Throwr);
        var c = CharacterFixture.Spawn(template);
        var e = (EquipmentEnemy)c.Equipment!;
        c.HP.Base = 100f;
        e.Level = 5;
        // Level and coefficients are set before ChangeEquipment, since the values checked below
        // are those found after that call.
        e.SetCustomCoefficients(2f, 1f, 0.5f, 1f, 1f);
        e.Helmet = CharacterFixture.Item<HelmetController>(OutfitType.Helmet, "Helmet", new OutfitParamDurability { Value = 3f });
        e.Secondary = CharacterFixture.Item<ShieldController>(OutfitType.Shield, "Shield");
        e.ChangeEquipment(null);
        fx.Step(0.02f);

        // The full health ends up below the base of 100 set above, so the level does not simply
        // add to it.
        Assert.Equal(90f, c.HP.Full);
        Assert.Equal(95f, c.BaseDamage.Value);
        // The helmet's own durability of 3 comes out multiplied by 7.5.
        Assert.Equal(22.5f, e.HeadArmor!.SceneObject.GetComponentInChildren<HelmetController>()!.Durability);
        Assert.Equal(45f, e.SecondHand!.SceneObject.GetComponentInChildren<ShieldController>()!.Durability);
    }

    [Fact]
    public void Armour_spreads_over_the_points_and_keeps_the_helmet_on_the_head()
    {
        using var fx = new CharacterFixture();
        var c = CharacterFixture.Spawn(CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Throwr));
        var e = c.Equipment!;
        e.Helmet = CharacterFixture.Item<HelmetController>(OutfitType.Helmet, "Helmet");
        e.Armor = Armour();
        e.ChangeEquipment(null);
        fx.Step(0.02f);

        Assert.NotNull(e.HeadArmor!.SceneObject.GetComponentInChildren<HelmetController>());
        // The head point holds two objects, the helmet and the suit's head piece, so putting on
        // armour must not clear the helmet away.
        Assert.Equal(2, e.HeadArmor.ChildCount);
        var body = e.BodyArmor!.GetChild(0);
        // The template's body piece has two looks; one is left on the spawned copy.
        Assert.Equal(1, body.ChildCount);

        // A suit without a template empties the body point, but the helmet on the head point has
        // to survive that as well.
        e.SpawnArmor(new Outfit { Type = OutfitType.Armor, Name = "Bare" });
        Assert.Equal(0, e.BodyArmor.ChildCount);
        Assert.NotNull(e.HeadArmor.SceneObject.GetComponentInChildren<HelmetController>());
    }

    [Fact]
    public void Wizard_blend_jumps_first_then_moves_in_four_tenths_of_a_second()
    {
        using var fx = new CharacterFixture();
        var template = CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Wizard);
        template.AddComponent<Engine.Animation.Animator>();
        var c = CharacterFixture.Spawn(template);
        var e = c.Equipment!;
        e.ChangeEquipment(CharacterFixture.Weapon(OutfitType.Orb, "Orb"), e.MainHand);
        var logics = (EquipmentLogicsWizard)e.Logics;
        // Read without any step in between: the first weapon sets the blend at once, with no
        // movement from a starting value.
        Assert.Equal(new System.Numerics.Vector3(1f, -1f, 0f), logics.CurrentAnimatorWeapon);

        e.ChangeEquipment(CharacterFixture.Weapon(OutfitType.Staff, "Staff"), e.MainHand);
        // Halfway through the 0.4 seconds, X must lie strictly between the orb's 1 and the staff's
        // -1.
        fx.Step(0.2f);
        Assert.InRange(logics.CurrentAnimatorWeapon.X, -0.99f, 0.99f);
        // Brings the total to 0.5 seconds, past the end of the move, so the value must rest
        // exactly on the target.
        fx.Step(0.3f);
        Assert.Equal(new System.Numerics.Vector3(-1f, -1f, 0f), logics.CurrentAnimatorWeapon);
        // The staff was equipped with the main hand as its holder, yet it ends up in the second
        // one: the wizard's hand logic overrides the holder passed in.
        Assert.Equal("Staff", Held(e.SecondHand));
    }

    [Fact]
    public void A_kind_without_hand_logic_is_refused()
    {
        using var fx = new CharacterFixture();
        var c = CharacterFixture.Spawn(CharacterFixture.Template<EquipmentEnemy>(CharacterKind.None));
        // Spawning such a character works; the exception comes when Logics is read.
        Assert.Throws<ArgumentOutOfRangeException>(() => c.Equipment!.Logics);
    }

    /// <summary>An armour suit with a head and a body piece; the body has two looks, one of which shows.</summary>
    internal static ArmorOutfit Armour()
    {
        var root = SceneObject.CreateTemplate("Armour");
        var mannequin = root.AddComponent<ArmorMannequin>();
        mannequin.HeadArmor = new SceneObject("(Head_Armor)", root.Transform);
        mannequin.BodyArmor = new SceneObject("(Body_Armor)", root.Transform);
        var a = new SceneObject("LookA", mannequin.BodyArmor.Transform);
        var b = new SceneObject("LookB", mannequin.BodyArmor.Transform);
        // Groups the two looks as variants of one another, which is why one of them remains after
        // spawning.
        mannequin.Variants.Add(new ArmorMannequin.OutfitVariants { Outfits = [a.Transform, b.Transform] });
        return new ArmorOutfit { Type = OutfitType.Armor, Name = "Armour", FinalTemplate = root };
    }

    /// <summary>
    /// A plain component with no behaviour, enough to give the quiver item a template to spawn.
    /// </summary>
    private sealed class Quiver : SceneComponent
    {
    }
}
