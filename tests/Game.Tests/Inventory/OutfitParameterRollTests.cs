/*
 * Pins down the numbers item parameters roll to, along with the factory, the level check, the
 * improvement bonus and the display texts. Most cases get a parameter from GetParameter and pass
 * it a bare Outfit, because the item's kind, the level and the rarity decide the result. Common
 * rolls and the maximum flag give one value each and are compared directly, while a legendary roll
 * varies and is sampled against its band. A change to a formula shows here as a wrong number in a
 * named case.
 */
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Inventory;

namespace Varnhold.Game.Tests.Inventory;

public sealed class OutfitParameterRollTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Only for types the factory knows; for others it returns null and the first use would throw.
    /// </summary>
    private static OutfitParameter Make(ParameterType type) => OutfitParameter.GetParameter(type)!;

    /// <summary>
    /// The kind of item scales the value: at level 10, HP is 240 on armour and a fifth of that, 48,
    /// on a helmet. A quiver gives twice a bow's CritChance at levels 1 and 45. Quantity is not
    /// rolled and stays 0.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.HP, OutfitType.Armor, 10, 240f)]
    [InlineData(ParameterType.HP, OutfitType.Helmet, 10, 48f)]
    [InlineData(ParameterType.MP, OutfitType.SpellBook, 5, 50f)]
    [InlineData(ParameterType.MP, OutfitType.Shield, 5, 10f)]
    [InlineData(ParameterType.MP, OutfitType.Wand, 5, 20f)]
    [InlineData(ParameterType.Damage, OutfitType.Bow, 12, 164f)]
    [InlineData(ParameterType.Armor, OutfitType.Armor, 1, 81f)]
    [InlineData(ParameterType.Armor, OutfitType.Shield, 1, 41f)]
    [InlineData(ParameterType.Armor, OutfitType.Helmet, 1, 21f)]
    [InlineData(ParameterType.HPRegen, OutfitType.Armor, 10, 2f)]
    [InlineData(ParameterType.HPRegen, OutfitType.Helmet, 10, 0.4f)]
    [InlineData(ParameterType.MPRegen, OutfitType.Bow, 1, 0.1f)]
    [InlineData(ParameterType.CritChance, OutfitType.Bow, 1, 0.8f)]
    [InlineData(ParameterType.CritChance, OutfitType.Quiver, 1, 1.6f)]
    [InlineData(ParameterType.CritChance, OutfitType.Bow, 45, 3f)]
    [InlineData(ParameterType.CritChance, OutfitType.Quiver, 45, 6f)]
    [InlineData(ParameterType.CritDamage, OutfitType.Bow, 1, 6f)]
    [InlineData(ParameterType.CritDamage, OutfitType.Quiver, 1, 8f)]
    [InlineData(ParameterType.HPPercent, OutfitType.Armor, 3, 1f)]
    [InlineData(ParameterType.HPPercent, OutfitType.Helmet, 3, 0.8f)]
    [InlineData(ParameterType.PoisonDamagePercent, OutfitType.Armor, 5, 2f)]
    [InlineData(ParameterType.PoisonDamagePercent, OutfitType.Bow, 5, 1.4f)]
    [InlineData(ParameterType.FireResist, OutfitType.Armor, 1, 20f)]
    [InlineData(ParameterType.Durability, OutfitType.Helmet, 1, 42f)]
    [InlineData(ParameterType.MPPercent, OutfitType.Armor, 30, 0f)]
    [InlineData(ParameterType.Quantity, OutfitType.Arrow, 30, 0f)]
    [InlineData(ParameterType.GlobalModifier, OutfitType.Wings, 1, 0.05f)]
    public void A_common_roll_follows_the_level_and_the_item_kind(ParameterType type, OutfitType kind, int level, float expected)
    {
        // The item supplies only its kind, since level and rarity are passed to the roll itself.
        var item = new Outfit { Type = kind };
        // Compared without tolerance, so a common roll may have no random spread.
        Assert.Equal(expected, Make(type).GenerateNewValue(item, level, ItemRarity.Common, false));
    }

    /// <summary>
    /// Rarity raises the top: HP on level 10 armour goes from 240 when common to 336 when uncommon,
    /// 1.4 times as much. GlobalModifier on rare wings is 0.15 at levels 1 and 45 alike, so there
    /// the level has no effect.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.Damage, OutfitType.Bow, 45, ItemRarity.Legendary, 4090f)]
    [InlineData(ParameterType.HP, OutfitType.Armor, 10, ItemRarity.Uncommon, 336f)]
    [InlineData(ParameterType.Armor, OutfitType.Armor, 1, ItemRarity.Rare, 130f)]
    [InlineData(ParameterType.CritChance, OutfitType.Bow, 1, ItemRarity.Epic, 10f)]
    [InlineData(ParameterType.HPPercent, OutfitType.Armor, 1, ItemRarity.Legendary, 24f)]
    [InlineData(ParameterType.GlobalModifier, OutfitType.Wings, 1, ItemRarity.Rare, 0.15f)]
    [InlineData(ParameterType.GlobalModifier, OutfitType.Wings, 45, ItemRarity.Rare, 0.15f)]
    [InlineData(ParameterType.GlobalModifier, OutfitType.Pet, 45, ItemRarity.Legendary, 0.3f)]
    public void The_maximum_flag_gives_the_top_of_the_rarity_range(ParameterType type, OutfitType kind, int level, ItemRarity rarity, float expected)
    {
        var item = new Outfit { Type = kind };
        Assert.Equal(expected, Make(type).GenerateNewValue(item, level, rarity, true));
    }

    [Fact]
    public void A_legendary_level_45_damage_is_a_whole_number_in_its_rarity_band()
    {
        var item = new Outfit { Type = OutfitType.Bow };
        var damage = Make(ParameterType.Damage);
        var seen = new HashSet<float>();
        for (var i = 0; i < 300; i++)
        {
            var roll = damage.GenerateNewValue(item, 45, ItemRarity.Legendary, false);
            // 4090 is the maximum expected for this roll above, and 3681 is nine tenths of it.
            Assert.InRange(roll, 3681f, 4090f);
            Assert.Equal(MathF.Floor(roll), roll);
            seen.Add(roll);
        }
        // The band holds 410 whole numbers, so 300 rolls with 50 or fewer different results would
        // mean the roll hardly spreads.
        Assert.True(seen.Count > 50);
    }

    /// <summary>
    /// 0 and 999 match no parameter and must give null rather than throw, which matters for numbers
    /// read from a save.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(999, null)]
    [InlineData(10, typeof(OutfitParamHP))]
    [InlineData(230, typeof(OutfitParamElementalDamagePercent))]
    [InlineData(340, typeof(OutfitParamElementalResist))]
    [InlineData(400, typeof(OutfitParamQuantity))]
    [InlineData(900, typeof(OutfitParamGlobalModifier))]
    public void The_factory_makes_the_kind_of_a_type_and_keeps_the_stored_type(int type, Type? kind)
    {
        var parameter = OutfitParameter.GetParameter(type);
        if (kind is null)
        {
            Assert.Null(parameter);
            return;
        }
        Assert.IsType(kind, parameter);
        // The parameter must report the number it was made from, because saved records identify
        // parameters by it.
        Assert.Equal((ParameterType)type, parameter!.Type);
        Assert.Equal(0f, parameter.Value);
        Assert.Equal(kind != typeof(OutfitParamGlobalModifier), parameter.ShowInInfoBox);
    }

    /// <summary>
    /// 164 is exactly the common bow damage at level 12. 165 lies just above it and gives 13, so a
    /// value between two levels counts as the higher one, while 21 gives 0.
    /// </summary>
    [Theory]
    [InlineData(164f, 12)]
    [InlineData(165f, 13)]
    [InlineData(21f, 0)]
    public void Check_level_finds_the_level_a_common_value_was_rolled_at(float value, int expected)
    {
        // MainParameters decides what GetParameters creates, so the first entry is the Damage
        // parameter.
        var item = new Outfit { Type = OutfitType.Bow, ItemLevel = 12, MainParameters = [ParameterType.Damage] };
        var damage = item.GetParameters()[0];
        damage.Value = value;
        Assert.Equal(expected, damage.CheckLevel(item));
        // An armour parameter reports 0 for this bow, even with a value as high as 500.
        Assert.Equal(0, new OutfitParamArmor { Value = 500f }.CheckLevel(item));
    }

    /// <summary>
    /// The bonus is a share of a fresh roll, not of the input: 10 percent of 240 is 24, and 100.5
    /// plus 24 loses its fraction to give 124. The minimum raises the total only: with 30 it
    /// becomes 130, but the reported bonus stays 24. CritChance keeps its fraction, 1 plus half of
    /// 0.8 giving 1.4.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.HP, OutfitType.Armor, 10, 100.5f, 10, 0f, 124f, 24f)]
    [InlineData(ParameterType.HP, OutfitType.Armor, 10, 100f, 10, 30f, 130f, 24f)]
    [InlineData(ParameterType.CritChance, OutfitType.Bow, 1, 1f, 50, 0f, 1.4f, 0.4f)]
    public void The_improvement_roll_adds_a_percent_of_a_fresh_roll_at_least_the_minimum(
        ParameterType type, OutfitType kind, int level, float input, int percent, float minimum, float expected, float expectedBonus)
    {
        var item = new Outfit { Type = kind, ItemLevel = level };
        // Compared to five decimals because sums of floats such as 1 and 0.4 needn't be exact.
        Assert.Equal(expected, Make(type).GeneratePercentedTotal(item, input, percent, minimum, out var bonus), 5);
        Assert.Equal(expectedBonus, bonus, 5);
    }

    [Fact]
    public void Display_texts_are_the_built_in_ones_and_empty_for_none_and_the_global_modifier()
    {
        Assert.Equal("Health Regen", OutfitParameter.GetParameterString(ParameterType.HPRegen));
        Assert.Equal("Poison Resist", OutfitParameter.GetParameterString(ParameterType.PoisonResist));
        // These two types have no text to show and return an empty string, not null.
        Assert.Equal("", OutfitParameter.GetParameterString(ParameterType.None));
        Assert.Equal("", OutfitParameter.GetParameterString(ParameterType.GlobalModifier));
    }
}
