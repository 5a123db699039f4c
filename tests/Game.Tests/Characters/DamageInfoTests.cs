/*
 * Checks the record that describes a hit: copying it, lending it out again and working out its
 * amounts. Filled gives the first two tests a record with distinctive values, and they compare
 * records field by field through reflection, so a skipped or stale field shows up. The last test
 * sets elemental boosts on a spawned owner and reads the computed amounts before and after that
 * owner is destroyed.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Effects;
using Varnhold.Characters.Gear;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Characters;

public class DamageInfoTests
{
    // Every field away from what a new record holds.
    private static DamageInfo Filled()
    {
        var owner = CharacterFixture.Spawn(CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Archer));
        var effect = new SceneObject("Effect").AddComponent<DamageEffect>();
        var projectile = new SceneObject("Arrow").AddComponent<Projectile>();
        // A field added to DamageInfo needs a value here that differs from its default; otherwise
        // the tests below would pass even if copying or resetting missed it.
        return new DamageInfo
        {
            Owner = owner,
            Damage = 12f,
            Velocity = new Vector3(1, 2, 3),
            Position = new Vector3(4, 5, 6),
            Projectile = projectile,
            IsExplosion = true,
            IsDamageOverTime = true,
            IsCritical = true,
            ReactOnDamage = false,
            Type = DamageType.Poison,
            DamageCoefficient = 2f,
            CriticalCoefficient = 3f,
            EffectCoefficient = 4f,
            EffectDuration = 5f,
            EffectTemplate = effect,
            ResistBreak = 6,
            PushCoefficient = 7f,
            SpawnBlood = false,
            ShowPopup = false,
        };
    }

    [Fact]
    public void A_copy_keeps_every_field_including_the_reaction_switch()
    {
        using var fx = new CharacterFixture();
        var source = Filled();

        var copy = new DamageInfo(source);

        foreach (var field in typeof(DamageInfo).GetFields())
        {
            Assert.Equal(field.GetValue(source), field.GetValue(copy));
        }
    }

    [Fact]
    public void A_lent_record_starts_as_new_and_is_lent_again_unless_a_receiver_kept_it()
    {
        using var fx = new CharacterFixture();
        var blank = new DamageInfo();
        var lender = new DamageInfoLender();
        var first = lender.Lend();
        // Fills the record before it goes back, so anything the lender failed to reset would show
        // in the comparison with the blank one.
        first.CopyFrom(Filled());
        lender.TakeBack(first);

        var again = lender.Lend();
        Assert.Same(first, again);
        foreach (var field in typeof(DamageInfo).GetFields())
        {
            Assert.Equal(field.GetValue(blank), field.GetValue(again));
        }
        // A hit inside a hit (a death's blast on the same part) gets a record of its own.
        var inner = lender.LendCopy(again);
        // The outer record is still out at this point, so the lender must not hand out the same
        // object twice.
        Assert.NotSame(again, inner);
        lender.TakeBack(inner);
        // Keep marks the record before it is handed back, so the lender must not lend it again.
        // The inner record came back unmarked and is free for reuse.
        lender.TakeBack(again.Keep());

        var next = lender.Lend();
        Assert.NotSame(again, next);
        Assert.True(again.IsKept);
        Assert.False(next.IsKept);
    }

    [Fact]
    public void Amounts_use_the_owners_elemental_boost_while_the_owner_lives()
    {
        using var fx = new CharacterFixture();
        var owner = CharacterFixture.Spawn(CharacterFixture.Template<EquipmentEnemy>(CharacterKind.Archer));
        owner.ElementalDamagePercent.FireDamagePercent.Base = 50f;
        owner.ElementalDamagePercent.ShadowDamagePercent.Base = 20f;
        var fire = new DamageInfo { Owner = owner, Damage = 10f, Type = DamageType.Fire, DamageCoefficient = 2f, CriticalCoefficient = 3f, EffectCoefficient = 0.5f };

        // The fire boost of 50% gives a factor of 1.5: 10 × 2 × 1.5 = 30, and the critical amount
        // is 30 × 3 = 90.
        Assert.Equal(30f, fire.DamageAmount, 4);
        Assert.Equal(90f, fire.CriticalDamageAmount, 4);
        // The effect amount leaves out DamageCoefficient: 10 × 1.5 × 0.5 = 7.5.
        Assert.Equal(7.5f, fire.EffectDamageAmount, 4);
        Assert.Equal(10f, new DamageInfo { Owner = owner, Damage = 10f }.DamageAmount);
        // Blackhole damage draws on the shadow boost of 20%: 10 × 1.2 = 12.
        Assert.Equal(12f, new DamageInfo { Owner = owner, Damage = 10f, Type = DamageType.Blackhole }.DamageAmount, 4);

        SceneObject.Destroy(owner.SceneObject);
        fx.Step(0.02f);
        // The record still names the destroyed owner, but the factor drops from 1.5 to 1.
        Assert.Equal(1f, fire.ElementalCoefficient);
    }
}
