/*
 * Tests a shield made of separate pieces that take damage for the arm holding it. Armed builds the
 * fighter, Arrow makes a projectile hit, and the tests strike a piece and then look at the shared
 * durability, the pieces' layers, the arm's hits and the owner. Damage to any piece wears the one
 * shield, while certain damage types also pass to the arm. A first step after spawning lets the
 * components start before they are hit.
 */
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Shields;
using Varnhold.Content.Templates;
using Varnhold.Core.Templates;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Progression.Quests;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Characters;

public class ShieldTests
{
    /// <summary>A fighter whose arm holds a two-piece shield of the given material.</summary>
    private static (Character Owner, ShieldController Shield, Bodypart Arm) Armed(ColliderMaterialType material, int pieces = 2)
    {
        var root = CharacterFixture.Template<Equipment>(CharacterKind.Throwr);
        var arm = new SceneObject("Arm", root.Transform);
        arm.AddComponent<Bodypart>().Type = BodypartType.LArm;
        var shield = new SceneObject("Shield", arm.Transform);
        shield.AddComponent<ShieldController>();
        // A sprite without a ShieldPartController, so it is not among the pieces that can be
        // struck.
        new SceneObject("Whole", shield.Transform).AddComponent<SpriteRenderer>();
        for (var i = 0; i < pieces; i++)
        {
            // Starting on a known layer matters to the test that watches a piece switch away from
            // it and back.
            var piece = new SceneObject("Piece" + i, shield.Transform) { Layer = Layers.NameToLayer("Characters") };
            piece.AddComponent<SpriteRenderer>();
            piece.AddComponent<Body2D>().BodyType = BodyType2D.Kinematic;
            piece.AddComponent<BoxCollider2D>();
            piece.AddComponent<ColliderMaterial>().Type = material;
            piece.AddComponent<ShieldPartController>();
        }
        var owner = CharacterFixture.Spawn(root);
        // Looked up again on the spawned owner, because the objects built above belong to the
        // template.
        return (owner, owner.GetComponentInChildren<ShieldController>()!, owner.GetComponentInChildren<Bodypart>()!);
    }

    /// <summary>
    /// The coefficient travels on the projectile and multiplies the damage to shields: 50 with a
    /// coefficient of 2 wears off 100.
    /// </summary>
    private static DamageInfo Arrow(float damage, float shieldCoefficient = 1f, DamageType type = DamageType.Physical)
    {
        var projectile = new SceneObject("Arrow").AddComponent<Projectile>();
        projectile.ShldsDamageCoef = shieldCoefficient;
        return new DamageInfo { Damage = damage, Projectile = projectile, Type = type };
    }

    [Fact]
    public void The_shield_takes_hits_in_place_of_its_owner_and_breaks_when_worn_through()
    {
        using var fx = new CharacterFixture();
        var (owner, shield, arm) = Armed(ColliderMaterialType.Wood);
        fx.Step(0.02f);
        var armHits = 0;
        arm.OnHit += _ => armHits++;
        var breaks = 0;
        shield.OnShieldBreak += () => breaks++;
        // Held before the shield breaks, so that the break can advance it.
        var quest = Quests.HeldQuest.Of(QuestManager.QuestType.BreakShields);
        var piece = shield.Parts[0];

        // The shield starts with 500. Four hits of 50 × 2 leave 100 and a fifth uses up the rest,
        // so the break falls exactly on the last hit.
        for (var i = 0; i < 4; i++)
        {
            Assert.True(piece.TakeDamage(Arrow(50f, 2f)));
        }
        Assert.False(shield.IsBroken);
        Assert.Equal(100f, shield.CurrentDurability);
        piece.TakeDamage(Arrow(50f, 2f));

        Assert.True(shield.IsBroken);
        Assert.Equal(1, breaks);
        // Neither the arm nor the owner's hit points may notice any of the five hits, the breaking
        // one included.
        Assert.Equal(0, armHits);
        Assert.Equal(owner.HP.Full, owner.HP.Value);
        Assert.Equal(1, quest.CurrentProgress);
    }

    [Fact]
    public void Projectile_hits_on_a_two_piece_shield_alternate_the_first_piece_layer()
    {
        using var fx = new CharacterFixture();
        var (_, shield, _) = Armed(ColliderMaterialType.Wood);
        fx.Step(0.02f);
        var first = shield.Parts[0].SceneObject;
        // The second piece is struck, yet it is the first whose layer changes: one projectile hit
        // moves it to the ignoring layer and the next brings it back.
        shield.Parts[1].TakeDamage(Arrow(10f));
        Assert.Equal("CharactersAndProjectilesIgnore", Layers.LayerToName(first.Layer));
        shield.Parts[1].TakeDamage(Arrow(10f));
        Assert.Equal("Characters", Layers.LayerToName(first.Layer));
        // A hit without a projectile leaves the layer alone.
        shield.Parts[1].TakeDamage(new DamageInfo { Damage = 10f });
        Assert.Equal("Characters", Layers.LayerToName(first.Layer));
    }

    /// <summary>
    /// Lightning passes through iron but not through wood, a smash passes even through wood, and a
    /// plain physical hit stays with the shield.
    /// </summary>
    [Theory]
    [InlineData(ColliderMaterialType.Iron, DamageType.Lightning, 1)]
    [InlineData(ColliderMaterialType.Wood, DamageType.Lightning, 0)]
    [InlineData(ColliderMaterialType.Wood, DamageType.Smash, 1)]
    [InlineData(ColliderMaterialType.Iron, DamageType.Physical, 0)]
    public void Smash_and_conducted_lightning_reach_the_arm_holding_the_shield(ColliderMaterialType material, DamageType type, int armHits)
    {
        using var fx = new CharacterFixture();
        var (_, shield, arm) = Armed(material);
        fx.Step(0.02f);
        var hits = new List<DamageInfo>();
        // A part lends its record for the length of the hit: kept.
        arm.OnHit += h => hits.Add(h.Keep());
        shield.Parts[0].TakeDamage(Arrow(10f, 1f, type));
        Assert.Equal(armHits, hits.Count);
        // The hit passed to the arm no longer names the arrow, although the one given to the piece
        // did.
        Assert.All(hits, h => Assert.Null(h.Projectile));
    }

    [Fact]
    public void Fire_on_a_wooden_piece_burns_in_quarter_second_ticks()
    {
        using var fx = new CharacterFixture();
        TemplateTables.Author(new SceneObject("TemplatesManager").AddComponent<TemplatesManager>()).InitManager();
        var (_, shield, _) = Armed(ColliderMaterialType.Wood);
        // Far above the 40 + 9 × 10 = 130 dealt here, so wear cannot end the burning early.
        shield.Durability = 10000f;
        fx.Step(0.02f);
        var ticks = new List<float>();
        shield.Parts[0].OnDamageTaken += (info, _) => ticks.Add(info.Damage);

        shield.Parts[0].TakeDamage(new DamageInfo { Damage = 40f, Type = DamageType.Fire, EffectCoefficient = 1f, EffectDuration = 2f });
        fx.Step(2.5f);

        // One entry is the hit itself. Two seconds at 0.25 s hold eight intervals, and nine ticks
        // are expected, one more than the intervals. Each tick deals 10, a quarter of the 40.
        Assert.Equal(1 + 9, ticks.Count);
        Assert.All(ticks.Skip(1), d => Assert.Equal(10f, d));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_owners_death_drops_the_shield_unless_it_stays_on_the_corpse(bool fallOnDeath)
    {
        using var fx = new CharacterFixture();
        var (owner, shield, _) = Armed(ColliderMaterialType.Wood);
        shield.FallOnDeath = fallOnDeath;
        fx.Step(0.02f);
        // Death is raised as an event, with no damage dealt, so the shield's state can only come
        // from its reaction to that event.
        owner.Events!.EventOnDieInvoke();
        Assert.Equal(fallOnDeath, shield.IsFallen);
        Assert.Equal(!fallOnDeath, shield.IsEquipped);
    }

    [Fact]
    public void An_immune_owner_refuses_every_hit_on_the_shield()
    {
        using var fx = new CharacterFixture();
        var (owner, shield, _) = Armed(ColliderMaterialType.Wood);
        fx.Step(0.02f);
        owner.IsImmune = true;
        Assert.False(shield.Parts[0].TakeDamage(Arrow(100f)));
        // A refused hit costs nothing: the durability is still the full 500.
        Assert.Equal(500f, shield.CurrentDurability);
    }
}
