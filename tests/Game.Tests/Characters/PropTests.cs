/*
 * Tests breakable things: single items, items worn on a body part, blocks that tumble when broken,
 * and props that break in stages. Each test sends DamageInfo records to TakeDamage, whose result
 * tells whether the hit was accepted, and then reads durability, events or physics. Steps matter
 * after a break, since falling, removal and the move to the next stage happen over time.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Props;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Characters;

public class PropTests
{
    /// <summary>
    /// Durability is set on the template, so the instance starts with it. The body is kinematic and
    /// does not fall by itself while the item is whole.
    /// </summary>
    private static T Prop<T>(float durability, Transform? parent = null) where T : DamageableItem, new()
    {
        var template = SceneObject.CreateTemplate("Prop");
        var prop = template.AddComponent<T>();
        prop.Durability = durability;
        template.AddComponent<Body2D>().BodyType = BodyType2D.Kinematic;
        template.AddComponent<BoxCollider2D>();
        return SceneObject.Instantiate(template, parent).GetComponent<T>()!;
    }

    /// <summary>
    /// One hit of 30 uses up 30; critical hits of 10 × 1.5 = 15 need two; and when hits are
    /// counted, a durability of 3 takes three hits even at 1000 damage each.
    /// </summary>
    [Theory]
    [InlineData(false, false, 30f, 1)]
    [InlineData(false, true, 10f, 2)]
    [InlineData(true, false, 1000f, 3)]
    public void Items_break_on_the_hit_that_uses_up_their_durability(bool hitsInsteadOfDamage, bool critical, float damage, int hitsToBreak)
    {
        using var fx = new CharacterFixture();
        var item = Prop<DamageableItem>(hitsInsteadOfDamage ? 3f : 30f);
        item.HitsInsteadOfDamage = hitsInsteadOfDamage;
        var hits = 0;
        // The limit of ten makes an item that will not break fail the assert below and not loop
        // forever.
        while (!item.IsBroken && hits < 10)
        {
            Assert.True(item.TakeDamage(new DamageInfo { Damage = damage, IsCritical = critical, CriticalCoefficient = 1.5f }));
            hits++;
        }
        Assert.Equal(hitsToBreak, hits);
    }

    [Fact]
    public void An_unbreakable_item_takes_hits_without_counting_them()
    {
        using var fx = new CharacterFixture();
        var item = Prop<DamageableItem>(10f);
        item.Unbreakable = true;
        var damaged = 0;
        item.OnDamaged += _ => damaged++;
        // The hit is still accepted, but durability stays at 10 and the damage event is not
        // raised.
        Assert.True(item.TakeDamage(new DamageInfo { Damage = 100f }));
        Assert.Equal((10f, 0, false), (item.CurrentDurability, damaged, item.IsBroken));
    }

    [Fact]
    public void A_smash_on_a_worn_item_also_hits_the_body_part_wearing_it()
    {
        using var fx = new CharacterFixture();
        var root = CharacterFixture.Template<Varnhold.Characters.Gear.Equipment>(CharacterKind.Walker);
        var head = new SceneObject("Head", root.Transform);
        head.AddComponent<Bodypart>().Type = BodypartType.Head;
        var owner = CharacterFixture.Spawn(root);
        var part = owner.GetComponentInChildren<Bodypart>()!;
        // Being a child of the head is what makes the item worn by this character.
        var item = Prop<DamageableItem>(100f, part.Transform);
        var partHits = 0;
        part.OnHit += _ => partHits++;
        item.TakeDamage(new DamageInfo { Damage = 5f, Type = DamageType.Smash });
        // The second hit has the default type and stops at the item, so the part counts one hit
        // from the two.
        item.TakeDamage(new DamageInfo { Damage = 5f });
        Assert.Equal(1, partHits);
        // The owner's immunity also covers what it wears: the hit is refused.
        owner.IsImmune = true;
        Assert.False(item.TakeDamage(new DamageInfo { Damage = 5f }));
    }

    [Fact]
    public void A_block_tumbles_away_from_the_hit_and_one_broken_without_a_record_just_falls()
    {
        using var fx = new CharacterFixture();
        var hit = Prop<DamageableBlock>(10f);
        var quiet = Prop<DamageableBlock>(10f);
        fx.Step(0.02f);
        // The push goes right and lands 0.5 above the origin, so it turns the block clockwise,
        // which is a negative angular velocity.
        hit.TakeDamage(new DamageInfo { Damage = 10f, Velocity = new Vector3(20f, 0f, 0f), Position = new Vector3(0f, 0.5f, 0f) });
        // Broken directly, with no hit to take a direction from, the block still becomes dynamic,
        // loses its collider and moves to the layer that ignores everything.
        quiet.BreakPart();
        fx.Step(0.1f);

        Assert.True(hit.RB!.Velocity.X > 0f);
        Assert.True(hit.RB.AngularVelocity < 0f);
        Assert.Equal("IgnoreAll", Layers.LayerToName(quiet.SceneObject.Layer));
        Assert.Equal(BodyType2D.Dynamic, quiet.RB!.BodyType);
        Assert.False(quiet.Collider!.Enabled);
        fx.Step(3f);
        Assert.False(quiet.IsAlive());
        Assert.False(hit.IsAlive());
    }

    [Fact]
    public void A_three_stage_prop_needs_three_breaks_and_refuses_hits_between_stages()
    {
        using var fx = new CharacterFixture();
        var template = SceneObject.CreateTemplate("Tower");
        template.AddComponent<DamageableItemController>();
        for (var i = 0; i < 3; i++)
        {
            new SceneObject("Stage" + i, template.Transform).AddComponent<DamageableItem>().Durability = 10f;
        }
        var controller = SceneObject.Instantiate(template).GetComponent<DamageableItemController>()!;
        var destroyed = 0;
        controller.OnDestroyedEvent.AddListener(() => destroyed++);

        for (var stage = 0; stage < 3; stage++)
        {
            Assert.True(controller.TakeDamage(new DamageInfo { Damage = 10f }));
            // The first hit used up the stage, and the next stage accepts damage only after a
            // step, so a second hit in the same frame is refused.
            Assert.False(controller.TakeDamage(new DamageInfo { Damage = 10f }));
            fx.Step(0.02f);
        }

        Assert.Equal(1, destroyed);
        // With the last stage gone, further hits are refused and the destroyed event has been
        // raised once.
        Assert.False(controller.TakeDamage(new DamageInfo { Damage = 10f }));
    }
}
