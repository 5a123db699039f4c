/*
 * Pins down the arithmetic of character parameters: how one value is built from base, bonuses and
 * multipliers, and how health, mana, armour and resistances build on it. Tests of the bare formula
 * create a CharacterParam alone, while the rest spawn a character, because its level, kind and
 * global modifiers take part in the result. The expected numbers are exact, so a change to a
 * formula or to a class's starting values shows up here.
 */
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Parameters;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Game.Tests.Characters;

public class CharacterParamTests
{
    /// <summary>
    /// The value is (base + bonuses) × (1 + increase) × (1 − decrease), as in 10 × 1.5 × 0.5 = 7.5.
    /// A decrease of 1.5 gives 0 and not a negative value, and a decrease of −1 changes nothing.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Values => new()
    {
        // base, bonus a, bonus b, increase, decrease, value
        { 10f, 0f, 0f, 0f, 0f, 10f },
        { 10f, 5f, -2f, 0f, 0f, 13f },
        { 10f, 0f, 0f, 0.5f, 0f, 15f },
        { 10f, 0f, 0f, 0.5f, 0.5f, 7.5f },
        { 10f, 0f, 0f, 0f, 1.5f, 0f },
        { 10f, 0f, 0f, 0f, -1f, 10f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Value_combines_base_bonuses_and_both_multipliers(float b, float bonusA, float bonusB, float increase, float decrease, float value)
    {
        var p = new CharacterParam { Base = b, MultiplierIncrease = increase, MultiplierDecrease = decrease };
        p.AddIncreaser("a", bonusA);
        p.AddIncreaser("b", bonusB);
        Assert.Equal(value, p.Value, 4);
    }

    [Fact]
    public void Global_modifier_and_damage_percent_scale_only_what_benefits()
    {
        using var fx = new CharacterFixture();
        var c = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Archer));
        c.GlobalModifier.AddIncreaser("boss", 1f);
        c.DamagePercent.Base = 1.5f;
        c.BaseDamage.Base = 10f;

        Assert.Equal(2f, c.GlobalModifier.Value);
        // Both factors apply: 10 × 1.5 × 2 = 30.
        Assert.Equal(30f, c.BaseDamage.Value);
        Assert.Equal(600f, c.CritDamage.Value);
        // The percentage is not itself scaled by the global modifier, which would otherwise count
        // twice in damage. Health below takes only the global factor, going from 100 to 200.
        Assert.Equal(1.5f, c.DamagePercent.Value);
        Assert.Equal(200f, c.HP.Full);
    }

    [Fact]
    public void Hit_points_stay_between_zero_and_full_and_percent_raises_the_maximum()
    {
        using var fx = new CharacterFixture();
        var c = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Archer));
        var changes = new List<float>();
        c.HP.OnChanged += changes.Add;

        c.HP.Damage(30f);
        c.HP.Restore(-5f);
        c.HP.Restore(100f);
        c.HP.Damage(500f);

        // There are four calls but three changes: restoring a negative amount does nothing and
        // raises no event. The restore of 100 stops at full, and the damage of 500 stops at 0.
        Assert.Equal([70f, 100f, 0f], changes);
        Assert.Equal(0f, c.HP.Value);
        c.HPPercent.Base = 50f;
        // The percent is in whole points, so 50 raises 100 to 150.
        Assert.Equal(150f, c.HP.Full);
        Assert.Equal(150f, CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Throwr)).HP.Base);
    }

    [Theory]
    [InlineData(CharacterKind.Wizard, 158f)]
    [InlineData(CharacterKind.Archer, 104f)]
    public void Mana_grows_with_the_class_level(CharacterKind kind, float full)
    {
        using var fx = new CharacterFixture();
        // Mana takes its level from this saved key, not from the fixture's class level, and the
        // key is written before the character is spawned.
        Storage.SetInt(kind + "_lv", 5);
        var c = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(kind));
        Assert.Equal(full, c.MP.Full);
    }

    [Fact]
    public void Armour_and_resistances_are_measured_against_the_class_level()
    {
        using var fx = new CharacterFixture(classLevel: 2);
        var c = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Archer));
        c.Armor.Base = 100f;
        c.ElementalResists.FireResist.Base = 100f;
        // The same 100 points give different percentages, 35 for armour and 31.25 for a
        // resistance, both at class level 2.
        Assert.Equal(35f, c.Armor.Percent, 4);
        Assert.Equal(31.25f, c.ElementalResists.FireResist.Percent, 4);
        // Blackhole damage shares the shadow resistance. Physical damage has none, so callers must
        // expect null, whereas the damage percent lookup answers 0 for a type without a value.
        Assert.Same(c.ElementalResists.ShadowResist, c.ElementalResists.GetResist(DamageType.Blackhole));
        Assert.Null(c.ElementalResists.GetResist(DamageType.Physical));
        Assert.Equal(0f, c.ElementalDamagePercent.GetValue(DamageType.Smash));
    }

    [Fact]
    public void A_second_bonus_under_one_key_is_refused_without_throwing()
    {
        using var log = new LogCapture();
        var p = new CharacterParam();
        Assert.True(p.AddIncreaser("7", 5f));
        // The first bonus stays at 5; the second is neither added to it nor put in its place.
        Assert.False(p.AddIncreaser("7", 9f));
        Assert.Equal(5f, p.Value);
        Assert.True(log.Contains("already has a bonus", LogLevel.Error));
        var cleared = 0;
        p.OnClear += () => cleared++;
        p.ClearIncreasers();
        p.ClearIncreasers();
        // OnClear is raised even when there was nothing left to clear.
        Assert.Equal(2, cleared);
    }

    [Fact]
    public void Heroes_regenerate_once_a_second_until_they_die()
    {
        using var fx = new CharacterFixture();
        // The two differ only in character type, which decides who regenerates.
        var hero = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Archer, CharacterType.Player1));
        var enemy = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Archer));
        hero.HP.Damage(10f);
        enemy.HP.Damage(10f);
        hero.MP.Drain(10f);

        fx.Step(3.2f);

        // Three whole seconds fit into 3.2 s, so 90 rises by 1 each second to 93. The enemy stays
        // at 90.
        Assert.Equal(93f, hero.HP.Value);
        Assert.Equal(90f, enemy.HP.Value);
        Assert.Equal(93f, hero.MP.Value);
    }

    [Fact]
    public void Two_player_replacements_report_their_fixed_values()
    {
        using var fx = new CharacterFixture();
        var c = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Archer));
        var hp = new CharacterParamHPHotseat { Base = 5f };
        var armor = new CharacterParamArmorHotseat { Base = 50f };
        var damage = new CharacterParamDamageHotseat { Base = 3f };
        // These parameters are created outside a character, so each has to be tied to one by hand.
        hp.Init(c);
        armor.Init(c);
        damage.Init(c);
        // The base is stored and can be read back, but it does not influence the reported 1000
        // health, 0 armour or 100 damage.
        Assert.Equal(1000f, hp.Full);
        Assert.Equal(5f, hp.Base);
        Assert.Equal(0f, armor.Percent);
        Assert.Equal(100f, damage.Value);
    }
}
