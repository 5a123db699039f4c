/*
 * Runs timed debuffs on spawned characters and checks their ticks, their effect on damage and whom
 * they strike. Fighter builds a simple archer with a body part to hit, while Standing places one
 * at a chosen distance with a collider and a hit counter. In the tests a debuff is made from a
 * BuffSO with GetBuff, handed to the character's Buffs and then driven by stepping the fixture.
 * The checks fall between steps, so the step lengths must fit the durations and intervals.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Characters.Gear;
using Varnhold.Core;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Characters;

public class DebuffTests
{
    private static (Character Character, Bodypart Body) Fighter()
    {
        var root = CharacterFixture.Template<Equipment>(CharacterKind.Archer);
        new SceneObject("Arm", root.Transform).AddComponent<Bodypart>().Type = BodypartType.LArm;
        new SceneObject("Body", root.Transform).AddComponent<Bodypart>().Type = BodypartType.Body;
        root.AddComponent<StickmanBodyparts>();
        var c = CharacterFixture.Spawn(root);
        // Gives the fighter damage of its own, so that a percentage reduction has something to
        // lower.
        c.BaseDamage.Base = 10f;
        return (c, c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!);
    }

    [Fact]
    public void Damage_over_time_hits_the_body_every_quarter_second_from_one_interval_after_it_began()
    {
        using var fx = new CharacterFixture();
        var (c, body) = Fighter();
        var hits = new List<DamageInfo>();
        // A part lends its record for the length of the hit: kept.
        body.OnHit += h => hits.Add(h.Keep());
        var asset = new BuffSO { Type = BuffType.DamageOverTime, Duration = 1.1f };
        asset.DamageInfo.Damage = 3f;
        c.Buffs!.AddBuff(asset.GetBuff(), null);
        // Hits are due at 0.25, 0.5, 0.75 and 1 second. The steps end at 0.2 (none yet), 0.3 (one)
        // and 1.8 (four); the next would come at 1.25, after the debuff's 1.1 seconds.
        fx.Step(0.2f);
        Assert.Empty(hits);
        fx.Step(0.1f);
        Assert.Single(hits);
        fx.Step(1.5f);
        Assert.Equal(4, hits.Count);
        Assert.All(hits, h => Assert.Equal(3f, h.Damage));
    }

    [Fact]
    public void Damage_reduction_lowers_damage_to_nothing_at_most_and_restores_it()
    {
        using var fx = new CharacterFixture();
        var (c, _) = Fighter();
        var full = c.BaseDamage.Value;
        var asset = new BuffSO { Type = BuffType.DamageReduction, Duration = 1f, Amount = 0.4f, Stacking = true };
        c.Buffs!.AddBuff(asset.GetBuff(), null);
        Assert.Equal(full * 0.6f, c.BaseDamage.Value, 3);
        c.Buffs.AddBuff(new BuffSO { Type = BuffType.DamageReduction, Duration = 1f, Amount = 0.8f }.GetBuff(), null);
        // The reductions add up to 1.2 and the result stops at zero. Multiplied, they would leave
        // 0.6 × 0.2 = 0.12 of the damage.
        Assert.Equal(0f, c.BaseDamage.Value, 3);
        fx.Step(1.1f);
        Assert.Equal(full, c.BaseDamage.Value, 3);
    }

    [Fact]
    public void A_lightning_capacitor_without_an_owner_discharges_without_failing()
    {
        using var fx = new CharacterFixture();
        using var log = new LogCapture();
        var (c, _) = Fighter();
        c.Buffs!.AddBuff(new BuffSO { Type = BuffType.LightningCapacitor, Duration = 2.5f }.GetBuff(), null);
        // Steps past the full 2.5 seconds, so both the discharges and the removal of the debuff
        // are covered.
        fx.Step(3f);
        Assert.Equal(0, c.Buffs.Count);
        // Reads the log as well, so an error that was logged rather than thrown also fails the
        // test.
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Hits are counted in a one-element array because the caller needs to see counts made after
    /// this method has returned; a plain int in the tuple would stay at 0.
    /// </summary>
    private static (Character Character, int[] Hits) Standing(float x, string tag = "Untagged")
    {
        var root = CharacterFixture.Template<Equipment>(CharacterKind.Archer);
        root.Tag = tag;
        // The body carries the same tag as the root, so both name the same side.
        var body = new SceneObject("Body", root.Transform) { Tag = tag };
        body.AddComponent<Bodypart>().Type = BodypartType.Body;
        body.AddComponent<Body2D>().BodyType = BodyType2D.Kinematic;
        body.AddComponent<CircleCollider2D>().Radius = 0.5f;
        root.AddComponent<StickmanBodyparts>();
        var c = SceneObject.Instantiate(root, new Vector3(x, 0f, 0f), Quaternion.Identity).GetComponent<Character>()!;
        var hits = new int[1];
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.OnHit += _ => hits[0]++;
        return (c, hits);
    }

    /// <summary>
    /// Without an owner, the near character and the one tagged Player are struck, which makes 2.
    /// With the Player one as owner, its side is spared, which leaves 1.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_capacitor_strikes_every_living_character_near_its_carrier_but_the_carrier_and_the_owners_side(bool withOwner, int struck)
    {
        using var fx = new CharacterFixture();
        var settings = new SceneObject("Settings").AddComponent<Settings>();
        settings.InitManager();
        // Lets the mask cover all layers, so that distance and side decide who is struck, not the
        // layer.
        settings.ExplosionLayerMask = Layers.ALL;
        var (carrier, carrierHits) = Standing(0f);
        var (_, nearHits) = Standing(3f);
        var (friend, friendHits) = Standing(6f, "Player");
        var (_, farHits) = Standing(30f);
        var debuff = new BuffSO { Type = BuffType.LightningCapacitor, Duration = 1.5f }.GetBuff()!;
        carrier.Buffs!.AddBuff(debuff, withOwner ? friend : null);
        fx.Step(1.2f);
        Assert.Equal(0, carrierHits[0]);
        Assert.Equal(0, farHits[0]);
        Assert.Equal(struck, nearHits[0] + friendHits[0]);
        // The near character is struck once in both cases, so the difference in the total is down
        // to the friend: 2 - 1 = 1 hit without an owner, 1 - 1 = 0 with one.
        Assert.Equal(1, nearHits[0]);
    }
}
