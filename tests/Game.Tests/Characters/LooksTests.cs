/*
 * Exercises the cosmetic parts of a character: outfit variants, finger sorting, the scaled spawn
 * and the relay of a death to attached objects. The tests on a whole character build a template,
 * spawn a copy and read their results from the copy, so lookups run again after the spawn. Time
 * moves only through the fixture's Step, which makes the order of steps and asserts the timeline
 * of each test.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Looks;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Game.Tests.Characters;

public class LooksTests
{
    [Fact]
    public void A_variant_group_shows_exactly_one_look_and_hides_the_others_links()
    {
        using var fx = new CharacterFixture();
        var root = new SceneObject("Mannequin");
        var mannequin = root.AddComponent<ArmorMannequin>();
        var looks = new List<Transform>();
        var links = new List<SceneObject>();
        // Looks and linked objects are stored under the same index, so the last loop can compare
        // each look with its own link.
        for (var i = 0; i < 3; i++)
        {
            var look = new SceneObject("Look" + i, root.Transform);
            var linked = new SceneObject("Linked" + i, root.Transform);
            look.AddComponent<LinkedSceneObject>().LinkedObject = linked;
            looks.Add(look.Transform);
            links.Add(linked);
        }
        mannequin.Variants.Add(new ArmorMannequin.OutfitVariants { Outfits = [.. looks] });

        mannequin.RandomizeOutfit();

        // The picked index is left open because the choice is random; only the number of active
        // looks and the agreement of each pair are fixed.
        Assert.Equal(1, looks.Count(l => l.SceneObject.ActiveSelf));
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(looks[i].SceneObject.ActiveSelf, links[i].ActiveSelf);
        }
    }

    [Fact]
    public void Fingers_take_the_orders_of_the_item_pair_and_get_them_back_when_the_weapon_drops()
    {
        using var fx = new CharacterFixture();
        var template = CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Wizard);
        var hand = new SceneObject("Hand", template.Transform);
        var sorter = hand.AddComponent<HandFingersSorter>();
        sorter.SortingGroup = hand.AddComponent<SortingGroup>();
        // The resting orders 1 and 2 differ from the pair's 5 and 7, so both the switch and the
        // return show up in the asserts.
        sorter.SortingGroup.SortingOrder = 1;
        sorter.FingerRenderer = new SceneObject("Finger", hand.Transform).AddComponent<SpriteRenderer>();
        sorter.FingerRenderer.SortingOrder = 2;
        sorter.WeaponAnimators.Add(new HandFingersSorter.ItemOutfitType
        {
            PrimaryType = OutfitType.Staff,
            SecondaryType = OutfitType.SpellBook,
            HolderSortingOrder = 5,
            FingerSortingOrder = 7,
        });
        var c = CharacterFixture.Spawn(template);
        var e = c.Equipment!;
        e.Primary = CharacterFixture.Weapon(OutfitType.Staff, "Staff");
        // A weapon falls only with a body of its own to fall with.
        e.Primary.FinalTemplate!.AddComponent<Body2D>();
        e.Secondary = CharacterFixture.Item<SortingGroup>(OutfitType.SpellBook, "Book");
        e.ChangeEquipment(null);
        fx.Step(0.02f);

        var s = c.GetComponentInChildren<HandFingersSorter>()!;
        Assert.Equal((5, 7), (s.SortingGroup!.SortingOrder, s.FingerRenderer!.SortingOrder));
        // Dropping the weapon breaks up the staff and book pair, and the orders fall back to 1 and
        // 2 with no further step.
        c.Weapon!.Drop();
        Assert.Equal((1, 2), (s.SortingGroup.SortingOrder, s.FingerRenderer.SortingOrder));
    }

    [Fact]
    public void Custom_spawn_hides_then_grows_the_character_while_it_cannot_be_hurt()
    {
        using var fx = new CharacterFixture();
        var template = CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Archer);
        var spawn = template.AddComponent<CharacterCustomSpawn>();
        spawn.DoScale = true;
        spawn.SpawnParticle = SceneObject.CreateTemplate("Puff");
        var c = CharacterFixture.Spawn(template);

        fx.Step(0.02f);
        Assert.False(c.SceneObject.ActiveSelf);
        // The "(Clone)" suffix picks out the spawned puff, not the template it came from.
        Assert.NotNull(SceneObject.Find("Puff(Clone)"));
        // At 0.28 s in total the character is visible but below half size and still immune; at
        // 1.08 s it has full scale and can be hurt.
        fx.Step(0.26f);
        Assert.True(c.SceneObject.ActiveSelf);
        Assert.True(c.IsImmune);
        Assert.True(c.Transform.LocalScale.X < 0.5f);
        fx.Step(0.8f);
        Assert.False(c.IsImmune);
        Assert.Equal(Vector3.One, c.Transform.LocalScale);
    }

    [Fact]
    public void Attached_objects_hear_their_characters_death()
    {
        using var fx = new CharacterFixture();
        var template = CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Archer);
        new SceneObject("Flag", template.Transform).AddComponent<AttachToCharacter>();
        var c = CharacterFixture.Spawn(template);
        var attach = c.GetComponentInChildren<AttachToCharacter>()!;
        var (started, ended) = (0, 0);
        // Listeners go on before the first step, so a start raised during that step is counted.
        attach.OnStart.AddListener(() => started++);
        attach.OnEnd.AddListener(() => ended++);
        fx.Step(0.02f);
        c.Events!.EventOnDieInvoke();
        Assert.Equal((1, 1), (started, ended));
    }
}
